/// <summary>
/// Where the menus hand a level to the level editor: a new level from the level browser's make-new cell, a remix
/// from a level card (and a level's edit in the browser). The editor edits the live level, so each builds the level
/// first and then opens the editor's page; the editor names a built-in or imported level's copy " (remix)" when it
/// is saved.
/// </summary>
public static class LevelEditorEntry
{
    public static void NewLevel() => Open(LevelDatabase.GetDefaultLevel());

    public static void Remix(VemkaLevel level) => Open(level.GetLevelString(true));

    static void Open(string levelText)
    {
        if (LevelMan.instance == null || MenuUI.instance == null)
        {
            Log.Warning("[LevelEditorEntry] No level runtime or menus in the scene; the editor is not opened");
            return;
        }
        EditorEntry.OpenWithLevel(levelText);
    }
}
