namespace Fernwick.Pixostaff;

/// <summary>
/// The capture device's two buttons: the record button's picture follows the recording state, the tweet
/// button's the tweetable state, a ring turns while a post uploads and fills with its progress. A touch on
/// the device's pad lights the button under it (record in the lower half, tweet in the upper) and a press
/// darkens it.
/// </summary>
/// <remarks>
/// A button's picture is its texture; its highlight and tint make its colour together: tint × highlight ×
/// <see cref="restBrightness"/>, so a highlight above 1 brightens a picture that rests a little dimmed.
/// </remarks>
public class PixostaffButtonSetter : MonoBehaviour
{
    public enum RecordButtonMode { CanRecord = 0, Recording = 1, Previewing = 2 }
    public enum TweetButtonMode { TweetActive = 0, TweetInactive = 1, UploadingCancel = 2 }

    public PixostaffRecordPreviewController? controller;
    public PixostaffTweeter? tweeter;
    public RawImage? recordButton, tweetButton;
    public Texture2D? butRecord, butRecording, butPlaybackTrash;
    public Texture2D? butTweet, butTweetInactive, butTweetCancel;
    public PixostaffProgressRotate? progressRotate;
    public SetAlphaCutoffOnMaterial? progressBar;
    public bool doHighlights = true;
    public float highlightAmount = 1.4f;
    public float darkenAmount = 0.6f;
    /// <summary>The picture's level with no highlight: a full highlight shows it at full brightness.</summary>
    public float restBrightness = 1f / 1.4f;

    public RecordButtonMode recordMode { get; private set; }
    public TweetButtonMode tweetMode { get; private set; } = TweetButtonMode.TweetInactive;
    public float recordHighlight { get; private set; } = 1f;
    public float tweetHighlight { get; private set; } = 1f;
    public Color recordTint { get; private set; } = Color.white;
    public Color tweetTint { get; private set; } = Color.white;

    PixostaffRecordPreviewController? _listening;
    bool _wasRotating;

    PixostaffRecordPreviewController? Controller => controller ??= PixostaffRecordPreviewController.instance;
    PixostaffTweeter? Tweeter => tweeter ??= PixostaffTweeter.instance;

    public override void OnEnable()
    {
        _listening = Controller;
        if (_listening != null) _listening.OnRecordingStateChanged += OnRecordingStateChanged;
        SetRecordMode(RecordButtonMode.CanRecord);
    }

    public override void OnDisable()
    {
        if (_listening != null) _listening.OnRecordingStateChanged -= OnRecordingStateChanged;
        _listening = null;
    }

    void OnRecordingStateChanged(PixostaffRecordPreviewController.RecordingState state) => SetRecordMode(state switch
    {
        PixostaffRecordPreviewController.RecordingState.Recording => RecordButtonMode.Recording,
        PixostaffRecordPreviewController.RecordingState.ShowingPreview => RecordButtonMode.Previewing,
        _ => RecordButtonMode.CanRecord,
    });

    public void SetRecordMode(RecordButtonMode mode)
    {
        recordMode = mode;
        if (recordButton != null) recordButton.texture = mode switch
        {
            RecordButtonMode.Recording => butRecording,
            RecordButtonMode.Previewing => butPlaybackTrash,
            _ => butRecord,
        };
    }

    public void SetTweetMode(TweetButtonMode mode)
    {
        tweetMode = mode;
        if (tweetButton != null) tweetButton.texture = mode switch
        {
            TweetButtonMode.TweetActive => butTweet,
            TweetButtonMode.UploadingCancel => butTweetCancel,
            _ => butTweetInactive,
        };
    }

    public override void Update()
    {
        var t = Tweeter;
        if (t != null)
        {
            SetTweetMode(t.tweetableState switch
            {
                PixostaffTweeter.TweetableStates.TweetActive => TweetButtonMode.TweetActive,
                PixostaffTweeter.TweetableStates.UploadingCancel => TweetButtonMode.UploadingCancel,
                _ => TweetButtonMode.TweetInactive,
            });
            TweetIconFeedback.Follow(t, progressRotate, progressBar, ref _wasRotating);
        }
        Paint(recordButton, recordTint, recordHighlight);
        Paint(tweetButton, tweetTint, tweetHighlight);
    }

    void Paint(RawImage? button, Color tint, float highlight)
    {
        if (button == null) return;
        float k = restBrightness * highlight;
        button.color = new Color(Mathf.Clamp01(tint.r * k), Mathf.Clamp01(tint.g * k), Mathf.Clamp01(tint.b * k), Mathf.Clamp01(tint.a));
    }

    /// <summary>A touch at height y of the pad (0 bottom, 1 top) lights the button under it.</summary>
    public void OnTouch(float y)
    {
        if (!doHighlights) return;
        bool record = y < 0.5f;
        recordHighlight = record ? highlightAmount : 1f;
        tweetHighlight = record ? 1f : highlightAmount;
    }

    public void OnTouchReleased()
    {
        if (!doHighlights) return;
        recordHighlight = tweetHighlight = 1f;
    }

    /// <summary>A press at height y darkens the pressed button, see-through as much as darker.</summary>
    public void OnPress(float y)
    {
        if (!doHighlights) return;
        var dark = new Color(darkenAmount, darkenAmount, darkenAmount, darkenAmount);
        if (y >= 0.5f) tweetTint = dark;
        else recordTint = dark;
    }

    public void OnPressReleased()
    {
        if (!doHighlights) return;
        recordTint = tweetTint = Color.white;
    }
}
