/// <summary>
/// Where the menus hand a level to the level editor: a new level from the level browser's make-new cell, a
/// remix from a level card. The editor sets <see cref="openNew"/> and <see cref="openRemix"/> when it is built;
/// until then a new level opens the editor's page and a remix is saved as a copy of its own.
/// </summary>
[MinimalStandIn]
public static class LevelEditorEntry
{
    public const string RemixSuffix = " (remix)";
    public const float ToastSeconds = 2f;

    /// <summary>Opens the editor on a new level; set by the editor.</summary>
    public static Action? openNew;
    /// <summary>Opens the editor on a copy of the level; set by the editor.</summary>
    public static Action<VemkaLevel>? openRemix;

    public static void NewLevel()
    {
        if (openNew != null) { openNew(); return; }
        var menu = MenuUI.instance;
        menu?.SetPage(menu.editMode);
    }

    public static void Remix(VemkaLevel level)
    {
        if (openRemix != null) { openRemix(level); return; }
        var copy = RemixCopy(level);
        LevelDatabase.SaveLevel(copy.levelName, copy, true);
        MenuUiFeedbackMan.instance?.Message("Saved a copy as \"" + copy.levelName + "\" in My Levels", ToastSeconds);
    }

    /// <summary>The player's own copy of a level: the remix name, made by the player, not yet won.</summary>
    public static VemkaLevel RemixCopy(VemkaLevel level)
    {
        var copy = VemkaLevel.GetLevelFromString(level.GetLevelString(false));
        copy.levelName = level.levelName.EndsWith(RemixSuffix, StringComparison.Ordinal) ? level.levelName : level.levelName + RemixSuffix;
        copy.levelType = VemkaLevelType.UserMade;
        copy.winStatus = VemkaLevelWinStatus.None;
        copy.winMoves = 0;
        return copy;
    }

    internal static void ResetStaticsForTests()
    {
        openNew = null;
        openRemix = null;
    }
}
