/// <summary>The way into the editor with a level: the level card's remix, My Levels' new and edit, the main menu's new level.</summary>
public static class EditorEntry
{
    /// <summary>Builds the level text into the live level and opens the editor page on it; false when the text has no title.</summary>
    public static bool OpenWithLevel(string levelText)
    {
        var lm = LevelMan.instance;
        var menu = MenuUI.instance;
        if (lm == null || menu == null || !lm.LoadLevel_DeserializeSpawn(levelText)) return false;
        // Already in the editor, the page does not open again, so the new level becomes the baseline here.
        if (menu.editMode != null && menu.editMode.activeSelf) TilemapPainterUI.instance?.utilityMenu?.TakeLiveLevelAsBaseline();
        else menu.SetPage(menu.editMode);
        return true;
    }

    /// <summary>Opens the editor on a stored level by its name.</summary>
    public static bool OpenStored(string levelName) =>
        LevelDatabase.HasLevelWithName(levelName) && OpenWithLevel(LevelDatabase.LoadVemkaLevel(levelName).GetLevelString(true));
}
