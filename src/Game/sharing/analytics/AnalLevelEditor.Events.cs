public partial class AnalLevelEditor
{
    // The editor's test play, test win and save, and the share menu's copy, paste and load.
    public override void OnEnable()
    {
        MenuEditorUtility.OnPlayLevel += OnPlayLevel;
        MenuEditorUtility.OnWinEditorLevel += OnWinEditorLevel;
        MenuEditorUtility.OnSaveLevel += OnSaveLevel;
        ShareMenu.OnShareCopy += OnShareCopy;
        ShareMenu.OnSharePaste += OnSharePaste;
        ShareMenu.OnShareLoad += OnShareLoad;
    }

    public override void OnDisable()
    {
        MenuEditorUtility.OnPlayLevel -= OnPlayLevel;
        MenuEditorUtility.OnWinEditorLevel -= OnWinEditorLevel;
        MenuEditorUtility.OnSaveLevel -= OnSaveLevel;
        ShareMenu.OnShareCopy -= OnShareCopy;
        ShareMenu.OnSharePaste -= OnSharePaste;
        ShareMenu.OnShareLoad -= OnShareLoad;
    }
}
