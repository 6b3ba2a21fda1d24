using Fernwick.Pixostaff;

/// <summary>
/// Films a level whenever the share menu is given one: the card is shown with the level's name, creator and
/// preview robots, a recording with its countdown starts (cancelling one under way), and when its preview is
/// ready the card is hidden again. A recording or a scrap that another owner starts meanwhile takes the camera
/// back, so the card is hidden then too.
/// </summary>
public class GifRecordManager : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public GifRecordManager? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    static ref GifRecordManager? _instance => ref PerEngineNow._instance;
    public static GifRecordManager? instance => SceneLookup.Find(ref _instance);

    /// <summary>The level card that is filmed (shown only while it is being recorded).</summary>
    public WorldMapLevelDisplay? gifLevelDisplay;
    public List<GameObject> toActivateWhileRecording = new();
    public Action? onDone;

    PixostaffRecordPreviewController? _subscribed;
    bool _starting;

    /// <summary>The card is shown, filmed by the capture camera.</summary>
    public bool filmingCard => gifLevelDisplay != null && gifLevelDisplay.gameObject.activeSelf;

    public void RecordGifOfLevel(VemkaLevel level, Action? onDone)
    {
        gifLevelDisplay?.gameObject.SetActive(true);
        foreach (var go in toActivateWhileRecording) go?.SetActive(true);
        foreach (var label in GetComponentsInChildren<MenuShowLevelInfo>())
            if (label.isActiveAndEnabled) label.RefreshNames(level);
        if (gifLevelDisplay != null)
        {
            gifLevelDisplay.level = level;
            gifLevelDisplay.Set(null);
        }
        var controller = PixostaffRecordPreviewController.instance;
        if (controller == null)
        {
            Log.Warning("[Pixostaff] No record-preview controller in the scene; nothing is recorded");
            HideCard();
            return;
        }
        if (_subscribed != null) _subscribed.OnRecordingStateChanged -= OnStateChanged;
        controller.OnRecordingStateChanged += OnStateChanged;
        _subscribed = controller;
        this.onDone = onDone;
        _starting = true;
        try
        {
            controller.ScrapRecordingAndShowCamera();
            controller.RecordAndPreviewOnSameScreen();
        }
        finally { _starting = false; }
    }

    void OnStateChanged(PixostaffRecordPreviewController.RecordingState state)
    {
        if (state == PixostaffRecordPreviewController.RecordingState.ShowingPreview)
        {
            onDone?.Invoke();
            HideCard();
            return;
        }
        // Not the card's recording: the level in play is filmed now, or the live camera is back.
        if (!_starting) HideCard();
    }

    void HideCard()
    {
        gifLevelDisplay?.gameObject.SetActive(false);
        foreach (var go in toActivateWhileRecording) go?.SetActive(false);
    }
}
