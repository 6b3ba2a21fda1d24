/*
 * Keeps the tweet button in step with the recording and the tweeter by polling them each frame.
 * SetInteractableButtonState works out canTweet and passes it to SetInteractive, which drives the
 * button, the bird and the spinner. Whether the level was won is checked only in OnClick, so a
 * button that looks ready can still answer with the refusal sound and a logged reason.
 */
using Fernwick.Pixostaff;

/// <summary>
/// Posts the share menu's level with its GIF. It posts only while the menu still holds the level it was
/// given, and only once that level was won: a level pasted or loaded after the win is not the one that was won.
/// </summary>
public class TwitterTweetButton : MonoBehaviour
{
    public Button? button;
    public GameObject? feedbackOnActiveTweet, feedbackOnInactiveTweet, feedbackOnUploadingCancel;
    public Graphic? birdImage;
    public GameObject? loadingSpinner;
    public bool canTweetPrevGifWhenPreviewIsScrapped;
    public bool canTweet;
    public SmartSound? soundCannotTweetYet;
    public bool interactiveState;
    /// <summary>
    /// SetInteractive runs every frame, so this limits the navigation refresh to once per
    /// activation; it is cleared when tweeting becomes impossible, which lets the next activation
    /// refresh again.
    /// </summary>
    public bool refreshedNav;
    public ShareMenu? menu;

    public override void Awake() => menu ??= GetComponentInParent<ShareMenu>(true);

    public override void OnEnable()
    {
        button ??= GetComponent<Button>();
        button?.onClick.AddListener(OnClick);
        SetInteractableButtonState();
    }

    public override void OnDisable() => button?.onClick.RemoveListener(OnClick);

    public override void Update() => SetInteractableButtonState();

    public void SetInteractableButtonState()
    {
        var controller = PixostaffRecordPreviewController.instance;
        var tweeter = PixostaffTweeter.instance;
        if (canTweetPrevGifWhenPreviewIsScrapped || controller?.recordingState == PixostaffRecordPreviewController.RecordingState.ShowingPreview)
        {
            GameObject? chosen;
            // A missing tweeter counts as TweetInactive. During UploadingCancel the button stays
            // clickable, with its own feedback object.
            switch (tweeter?.tweetableState ?? PixostaffTweeter.TweetableStates.TweetInactive)
            {
                case PixostaffTweeter.TweetableStates.UploadingCancel: chosen = feedbackOnUploadingCancel; canTweet = true; break;
                case PixostaffTweeter.TweetableStates.TweetActive: chosen = feedbackOnActiveTweet; canTweet = true; break;
                default: chosen = feedbackOnInactiveTweet; canTweet = false; refreshedNav = false; break;
            }
            SetFeedback(chosen);
            SetInteractive(canTweet);
        }
        else
        {
            refreshedNav = false;
            canTweet = false;
            SetInteractive(false);
        }
    }

    /// <summary>
    /// Switches on the one object that matches and the other two off; passing null switches all
    /// three off.
    /// </summary>
    public void SetFeedback(GameObject? whichFeedback)
    {
        foreach (var f in new[] { feedbackOnActiveTweet, feedbackOnInactiveTweet, feedbackOnUploadingCancel })
            f?.SetActive(f == whichFeedback);
    }

    public void SetInteractive(bool interactive)
    {
        interactiveState = interactive;
        if (button != null) button.interactable = interactive;
        if (birdImage != null) birdImage.enabled = interactive;
        loadingSpinner?.SetActive(!interactive);
        // This has to follow the assignment to button.interactable: the menu's navigation asks the
        // tweet button whether it is interactable, and would otherwise still link around it.
        if (interactive && !refreshedNav)
        {
            menu?.RefreshNavigation();
            refreshedNav = true;
        }
    }

    /// <summary>The won level is still the menu's text and the menu says it may be posted.</summary>
    bool levelIsWinnable => (WinMan.instance?.levelIsWinnable ?? false) && menu != null && menu.tweetable && menu.holdsLevelSet;

    public void OnClick()
    {
        bool winnable = levelIsWinnable;
        if (canTweet && winnable)
        {
            // The menu cannot be null here, since levelIsWinnable requires it, and for the same
            // reason the field's text equals the level that was set.
            PixostaffTweeter.instance?.TweetGifWithText(menu!.shareText?.text ?? "");
            return;
        }
        soundCannotTweetYet?.Play();
        Log.Info("Can't tweet - reason below");
        Log.Info("Can tweet = " + (canTweet ? "True" : "False") + " and Leve is winable - " + (winnable ? "True" : "False"));
    }
}
