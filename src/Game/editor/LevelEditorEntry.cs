/// <summary>
/// Where the menus hand a level to the level editor: a new level from the level browser's make-new cell, a remix
/// from a level card. The editor edits the live level, so each builds the level first and then opens the editor's
/// page; the editor names a built-in or imported level's copy " (remix)" when it is saved.
/// </summary>
public static class LevelEditorEntry
{
    public static void NewLevel() => Open(LevelDatabase.GetDefaultLevel());

    public static void Remix(VemkaLevel level) => Open(level.GetLevelString(true));

    static void Open(string levelText)
    {
        var lm = LevelMan.instance;
        var menu = MenuUI.instance;
        if (lm == null || menu == null)
        {
            Log.Warning("[LevelEditorEntry] No level runtime or menus in the scene; the editor is not opened");
            return;
        }
        if (!lm.LoadLevel_DeserializeSpawn(levelText)) return;
        menu.SetPage(menu.editMode);
    }
}
