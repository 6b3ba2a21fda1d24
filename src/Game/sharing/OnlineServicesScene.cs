/// <summary>
/// The game scene's outside services: analytics with its level listener and editor listener, rich presence and
/// the store review prompt. What they talk to is the host's (<see cref="OsServices"/>): on the desktop a local
/// analytics file, the chat client's local socket, and no store.
/// </summary>
public static class OnlineServicesScene
{
    public sealed class Parts
    {
        public AnalyticsManager analytics = null!;
        public AnalLevels levels = null!;
        public AnalLevelEditor editor = null!;
        public AnalPasteNPlay mainMenu = null!;
        public DiscordManager presence = null!;
        public GoogleManager review = null!;
    }

    public static Parts Build(MenuScene.Parts menus)
    {
        var p = new Parts();
        var go = new GameObject("[AnalyticsManager]");
        p.analytics = go.AddComponent<AnalyticsManager>();
        p.levels = go.AddComponent<AnalLevels>();
        p.editor = go.AddComponent<AnalLevelEditor>();
        p.mainMenu = go.AddComponent<AnalPasteNPlay>();
        menus.buttons.TryGetValue(PasteAndPlayButton, out p.mainMenu.pasteNPlay);
        menus.buttons.TryGetValue(RemixButton, out p.mainMenu.mainMenuRemix);
        p.presence = new GameObject("[DiscordManager]").AddComponent<DiscordManager>();
        p.review = new GameObject("[GoogleManager]").AddComponent<GoogleManager>();
        return p;
    }

    /// <summary>The main menu's buttons whose clicks are reported, by their names in the menu's button list.</summary>
    public const string PasteAndPlayButton = "Paste and Play", RemixButton = "Level Editor";
}
