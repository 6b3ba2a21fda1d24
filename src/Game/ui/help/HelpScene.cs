/// <summary>
/// The game scene's help and idle kit: the help-text switch and the screen saver. Help labels, the hint guide,
/// tutorials and the attract display join as the pages that carry them are built.
/// </summary>
public static class HelpScene
{
    public sealed class Parts
    {
        public HelpUITextManager help = null!;
        public ScreenSaver screenSaver = null!;
    }

    public static Parts Build()
    {
        var p = new Parts();
        p.help = new GameObject("[HelpUITextManager]").AddComponent<HelpUITextManager>();
        p.screenSaver = new GameObject("[ScreenSaver]").AddComponent<ScreenSaver>();
        return p;
    }
}
