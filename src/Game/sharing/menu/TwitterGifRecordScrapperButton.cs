/*
 * Runs a recording of the menu's level from a pair of buttons. A record click loads the level from
 * the menu's text, remembers the current page, opens the recording page and starts the controller;
 * OnStateChanged then waits for the preview and goes back. A scrap click returns the controller to
 * the live camera. When toggling is on, one button root is shown at a time, and each swap
 * refreshes the menu's navigation.
 */
using Fernwick.Pixostaff;

/// <summary>
/// Records the level in play (on the recording page) or scraps the recording. When its preview is ready it
/// returns to the page that was showing before the click; the editor page is one the page controller never
/// remembers, so the page is kept here.
/// </summary>
public class TwitterGifRecordScrapperButton : MonoBehaviour
{
    public Button? recordButton, scrapTweetButton;
    public bool toggleBetweenTheTwoButtons = true;
    public GameObject? recordButtonRoot, scrapButtonRoot;

    PixostaffRecordPreviewController? _controller;
    ShareMenu? _menu;
    /// <summary>
    /// Keeps repeated record clicks from subscribing twice. OnDisable leaves the subscription in
    /// place, because opening the recording page can hide this button while the preview is still to
    /// come.
    /// </summary>
    bool _listening;
    GameObject? _returnPage;

    PixostaffRecordPreviewController? controller => _controller ??= GetComponent<PixostaffRecordPreviewController>() ?? PixostaffRecordPreviewController.instance;
    ShareMenu? menu => _menu ??= GetComponentInParent<ShareMenu>(true);

    public override void OnEnable()
    {
        recordButton?.onClick.AddListener(OnRecordClick);
        scrapTweetButton?.onClick.AddListener(OnScrapClick);
        if (toggleBetweenTheTwoButtons)
        {
            // Without a controller the comparison is false, so the record button is the one shown.
            bool previewing = controller?.recordingState == PixostaffRecordPreviewController.RecordingState.ShowingPreview;
            recordButtonRoot?.SetActive(!previewing);
            scrapButtonRoot?.SetActive(previewing);
            menu?.RefreshNavigation();
        }
    }

    public override void OnDisable()
    {
        recordButton?.onClick.RemoveListener(OnRecordClick);
        scrapTweetButton?.onClick.RemoveListener(OnScrapClick);
    }

    public void OnRecordClick()
    {
        var c = controller;
        if (c == null || menu == null) return;
        var level = menu.GetLevel();
        LevelMan.instance?.LoadLevel_DeserializeSpawn(level.GetLevelString(true));
        var pages = MenuUI.instance;
        if (pages != null)
        {
            // Must be read before SetPage, which changes the current page.
            _returnPage = pages.CurrentMenu;
            pages.SetPage(pages.tweetAutoRecordMode);
        }
        c.RecordAndPreviewOnSameScreen();
        if (!_listening) { c.OnRecordingStateChanged += OnStateChanged; _listening = true; }
        if (toggleBetweenTheTwoButtons)
        {
            recordButtonRoot?.SetActive(false);
            scrapButtonRoot?.SetActive(true);
            menu.RefreshNavigation();
        }
    }

    void OnStateChanged(PixostaffRecordPreviewController.RecordingState s)
    {
        // Other states leave the subscription standing, so the return happens at the next preview,
        // however many state changes come before it.
        if (s != PixostaffRecordPreviewController.RecordingState.ShowingPreview) return;
        controller!.OnRecordingStateChanged -= OnStateChanged;
        _listening = false;
        var pages = MenuUI.instance;
        if (pages == null) return;
        if (_returnPage != null) pages.SetPage(_returnPage);
        else pages.GoBack();
        _returnPage = null;
    }

    public void OnScrapClick()
    {
        controller?.ScrapRecordingAndShowCamera();
        if (!toggleBetweenTheTwoButtons) return;
        recordButtonRoot?.SetActive(true);
        scrapButtonRoot?.SetActive(false);
        menu?.RefreshNavigation();
    }
}
