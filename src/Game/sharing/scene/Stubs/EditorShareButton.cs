// Minimal form of the editor utility menu's Share button: opens the share panel with the live level under the
// present user name. The level editor's own menu replaces it.
[MinimalStandIn]
public class EditorShareButton : MonoBehaviour
{
    public ShareMenu? shareMenu;
    Button? _button;

    public override void OnEnable()
    {
        _button ??= GetComponent<Button>();
        _button?.onClick.AddListener(OnShareClick);
    }

    public override void OnDisable()
    {
        _button?.onClick.RemoveListener(OnShareClick);
        // Leaving the editor closes the panel, but not for the recording page its own Record button opens.
        var pages = MenuUI.instance;
        if (pages == null || pages.CurrentMenu != pages.tweetAutoRecordMode) shareMenu?.gameObject.SetActive(false);
    }

    public void OnShareClick()
    {
        if (shareMenu == null) return;
        shareMenu.gameObject.SetActive(true);
        var level = LevelMan.SerializeVemkaLevel();
        level.creatorName = UsernameManager.instance?.username ?? "";
        shareMenu.SetLevel(level);
    }
}
