using Fernwick.Pixostaff;

/// <summary>
/// Films a level whenever the share menu is given one: the card is shown and set to the level, a recording
/// with its countdown starts (cancelling one under way), and when its preview is ready the card is hidden again.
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

    /// <summary>The card that is filmed (shown only while recording).</summary>
    public GameObject? gifLevelDisplay;
    /// <summary>Draws the level on the card; the level card sets it when it is in the scene.</summary>
    public Action<VemkaLevel>? setCardLevel;
    public List<GameObject> toActivateWhileRecording = new();
    public Action? onDone;

    PixostaffRecordPreviewController? _subscribed;

    public void RecordGifOfLevel(VemkaLevel level, Action? onDone)
    {
        gifLevelDisplay?.SetActive(true);
        foreach (var go in toActivateWhileRecording) go?.SetActive(true);
        setCardLevel?.Invoke(level);
        var controller = PixostaffRecordPreviewController.instance;
        if (controller == null) { Log.Warning("[Pixostaff] No record-preview controller in the scene; nothing is recorded"); return; }
        controller.ScrapRecordingAndShowCamera();
        controller.RecordAndPreviewOnSameScreen();
        if (_subscribed != null) _subscribed.OnRecordingStateChanged -= OnStateChanged;
        controller.OnRecordingStateChanged += OnStateChanged;
        _subscribed = controller;
        this.onDone = onDone;
    }

    void OnStateChanged(PixostaffRecordPreviewController.RecordingState state)
    {
        if (state != PixostaffRecordPreviewController.RecordingState.ShowingPreview) return;
        onDone?.Invoke();
        gifLevelDisplay?.SetActive(false);
        foreach (var go in toActivateWhileRecording) go?.SetActive(false);
    }
}
