public partial class AnalLevelEditor
{
    // The share menu's three actions; the editor's own three join when the editor's events stand.
    public override void OnEnable()
    {
        ShareMenu.OnShareCopy += OnShareCopy;
        ShareMenu.OnSharePaste += OnSharePaste;
        ShareMenu.OnShareLoad += OnShareLoad;
    }

    public override void OnDisable()
    {
        ShareMenu.OnShareCopy -= OnShareCopy;
        ShareMenu.OnSharePaste -= OnSharePaste;
        ShareMenu.OnShareLoad -= OnShareLoad;
    }
}
