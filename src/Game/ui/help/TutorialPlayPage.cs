/// <summary>Whether the play page is the one showing, as level tutorials need to know.</summary>
static class TutorialPlayPage
{
    public static bool isShown
    {
        get
        {
            var page = MenuUI.instance?.playMode;
            return page.IsAlive() && page!.activeInHierarchy;
        }
    }

    /// <summary>Whether the entry is set and names the given level.</summary>
    public static bool IsEntryFor(WorldMapLevelComponent? entry, string? levelName) =>
        entry.IsAlive() && levelName != null && entry!.level.levelName == levelName;
}
