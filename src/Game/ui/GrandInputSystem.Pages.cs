public partial class GrandInputSystem
{
    /// <summary>The debug key also works on the options, main menu and pause pages, paused or not.</summary>
    static bool IsRepeatKeyPageShown()
    {
        var menu = MenuUI.instance;
        if (menu == null) return false;
        return Shown(menu.options) || Shown(menu.mainMenu) || Shown(menu.pauseMenu);
    }

    static bool Shown(GameObject? page) => page != null && page.activeSelf;
}
