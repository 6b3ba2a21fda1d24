using System.Reflection;

public partial class GrandInputSystem
{
    static readonly string[] RepeatKeyPageFields = { "options", "mainMenu", "pauseMenu" };

    /// <summary>The debug key also works on the options, main menu and pause pages, paused or not.</summary>
    static bool IsRepeatKeyPageShown()
    {
        var menu = MenuUI.instance;
        if (menu == null) return false;
        // Read by name: the page controller in the tree is still the minimal form without these pages.
        foreach (var field in RepeatKeyPageFields)
        {
            var page = typeof(MenuUI).GetField(field, BindingFlags.Public | BindingFlags.Instance)?.GetValue(menu) as GameObject;
            if (page != null && page.activeSelf) return true;
        }
        return false;
    }
}
