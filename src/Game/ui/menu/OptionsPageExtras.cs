/// <summary>
/// The options page's switches for the outside services, placed in the switches column after the game's own:
/// none yet.
/// </summary>
public static class OptionsPageExtras
{
    public static void AddTo(OptionsPageControls.Controls controls, Color textColor) { }
}
