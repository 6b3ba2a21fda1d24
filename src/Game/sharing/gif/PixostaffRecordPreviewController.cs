/*
 * Sequences a recording on the device's screen and owns the state that its listeners follow.
 * RecordAndPreviewOnSameScreen clears earlier work, enters Recording and starts the countdown,
 * which ends by calling the recorder. The recorder's done event swaps the overlays, and its
 * PreviewDone event moves the state to ShowingPreview. ScrapRecordingAndShowCamera leads back to
 * Initialized from any point, and the record button chooses between the two by state.
 */
using System.Collections;

namespace Fernwick.Pixostaff;

/// <summary>
/// Runs one recording as the player sees it: a countdown, the recording with its marker and a flash at both
/// ends, then the recorded loop in place of the live camera. A new recording cancels the countdown and the
/// recording of the one before, so two never run at once.
/// </summary>
public class PixostaffRecordPreviewController : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public PixostaffRecordPreviewController? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public enum RecordingState { Initialized = 0, Recording = 1, ShowingPreview = 2 }

    /// <summary>
    /// Returned by ref so that the scene lookup works on the current engine's field itself, not on
    /// a copy.
    /// </summary>
    static ref PixostaffRecordPreviewController? _instance => ref PerEngineNow._instance;
    public static PixostaffRecordPreviewController? instance => SceneLookup.Find(ref _instance);

    public GifRecorder? recorder;
    public PixostaffTweeter? tweeter;
    public Pixostaff? equippable;
    public PixostaffSounds? sounds;

    RecordingState _state = RecordingState.Initialized;
    public RecordingState recordingState
    {
        get => _state;
        // Raises the event on every assignment, even of the same value, so listeners must cope
        // with repeats.
        set { _state = value; OnRecordingStateChanged?.Invoke(value); }
    }
    public event Action<RecordingState>? OnRecordingStateChanged;

    public RenderTexture? theCameraTexture;
    public int delayBeforeRecordingInSeconds = 3;
    public bool doMirrorStuff = true;
    public GifPreviewer? pixostaffPreviewerForMirroring;
    /// <summary>The countdown overlay; its colour's alpha follows the curve over each second.</summary>
    public Graphic? overlayOnCountdown;
    /// <summary>Shows the whole seconds left while counting down.</summary>
    public Text? countdownLabel;
    /// <summary>
    /// Receives the fraction of the current second, 0 up to 1; the default makes the overlay fade
    /// in from clear to full each second.
    /// </summary>
    public Func<float, float> overlayOnCountdownAlphaOverTime = t => Mathf.Clamp01(t);
    public GameObject? overlayWhileRecording, overlayBeforeAndAfter, overlayWhilePlayback;
    public float overlayBeforeAndAfterDuration = 0.1f;
    public SmartSound? resetCameraSound;

    /// <summary>
    /// Holds the countdown and the flashes, so one call can stop them all; finished ones stay
    /// listed until then. The recorder's routines are its own and need recorder.Stop.
    /// </summary>
    readonly List<Routine> _routines = new();

    public override void Awake()
    {
        equippable ??= GetComponent<Pixostaff>();
        sounds ??= GetComponent<PixostaffSounds>();
    }

    public override void Start()
    {
        if (recorder != null)
        {
            recorder.OnRecordingDone += OnRecorderDone;
            recorder.PreviewDone += () => recordingState = RecordingState.ShowingPreview;
        }
        InitRecording();
    }

    public void InitRecording()
    {
        overlayOnCountdown?.gameObject.SetActive(true);
        overlayWhileRecording?.SetActive(false);
        overlayBeforeAndAfter?.SetActive(false);
        overlayWhilePlayback?.SetActive(false);
        if (countdownLabel != null) countdownLabel.text = "";
        SetMirrorOnPreview(true);
    }

    public void SetMirrorOnPreview(bool mirrorOn)
    {
        if (!doMirrorStuff || pixostaffPreviewerForMirroring?.rawImage == null) return;
        // Starting at 1 with width -1 reads the texture from right to left. The live picture is
        // mirrored this way; the recorded loop is shown unflipped.
        pixostaffPreviewerForMirroring.rawImage.uvRect = mirrorOn ? new Rect(1, 0, -1, 1) : new Rect(0, 0, 1, 1);
    }

    void StopOwnRoutines()
    {
        foreach (var r in _routines) StopCoroutine(r);
        _routines.Clear();
        sounds?.StopAllSounds();
    }

    public void RecordAndPreviewOnSameScreen()
    {
        // The one before stops here: its countdown would otherwise start a second recording.
        StopOwnRoutines();
        recorder?.Stop();
        InitRecording();
        // Recording covers the countdown too, so the record button is already ignored before the
        // first frame is captured.
        recordingState = RecordingState.Recording;
        _routines.Add(StartCoroutine(Countdown()));
        sounds?.SnapshotWithCountdown(delayBeforeRecordingInSeconds, recorder?.duration ?? 3f);
    }

    IEnumerator Countdown()
    {
        double start = Time.timeAsDouble;
        var baseColor = overlayOnCountdown?.color ?? Color.white;
        while (Time.timeAsDouble - start < delayBeforeRecordingInSeconds)
        {
            // With a delay of 3, t = 0.4 shows "3" at alpha 0.4 and t = 2.5 shows "1" at alpha
            // 0.5. Rounding up means "0" is not shown before the loop ends. A delay of 0 skips the
            // loop and records at once.
            float t = (float)(Time.timeAsDouble - start);
            if (overlayOnCountdown != null) overlayOnCountdown.color = new Color(baseColor.r, baseColor.g, baseColor.b, overlayOnCountdownAlphaOverTime(t - MathF.Floor(t)));
            if (countdownLabel != null) countdownLabel.text = ((int)MathF.Ceiling(delayBeforeRecordingInSeconds - t)).ToString();
            yield return null;
        }
        // Puts back the alpha that the fade changed, so the next countdown starts from the same
        // colour.
        if (overlayOnCountdown != null) overlayOnCountdown.color = baseColor;
        if (countdownLabel != null) countdownLabel.text = "";
        overlayOnCountdown?.gameObject.SetActive(false);
        recorder?.RecordAndPreview();
        if (overlayWhileRecording != null)
        {
            overlayWhileRecording.SetActive(true);
            Flash();
        }
    }

    void Flash()
    {
        if (overlayBeforeAndAfter == null) return;
        overlayBeforeAndAfter.SetActive(true);
        _routines.Add(StartCoroutine(pTween.Wait(overlayBeforeAndAfterDuration, () => overlayBeforeAndAfter?.SetActive(false))));
    }

    /// <summary>
    /// Runs when the last frame is captured, before the preview textures exist: the state stays
    /// Recording until the recorder raises PreviewDone.
    /// </summary>
    void OnRecorderDone()
    {
        if (overlayWhileRecording != null)
        {
            overlayWhileRecording.SetActive(false);
            Flash();
        }
        overlayWhilePlayback?.SetActive(true);
        SetMirrorOnPreview(false);
    }

    /// <summary>Back to the live camera; a countdown or recording under way is dropped with it.</summary>
    public void ScrapRecordingAndShowCamera()
    {
        StopOwnRoutines();
        recorder?.Stop();
        if (countdownLabel != null) countdownLabel.text = "";
        overlayWhileRecording?.SetActive(false);
        recordingState = RecordingState.Initialized;
        SetMirrorOnPreview(true);
        // Must follow the state change above: that makes a listening previewer stop its loop and
        // set its default texture, which would otherwise replace the camera picture.
        if (pixostaffPreviewerForMirroring?.rawImage != null && theCameraTexture != null) pixostaffPreviewerForMirroring.rawImage.texture = theCameraTexture;
        resetCameraSound?.Play();
        overlayWhilePlayback?.SetActive(false);
    }

    public void SetCameraRenderTexture(RenderTexture? rt)
    {
        theCameraTexture = rt;
        // The capture reads its frames from this camera's target texture, so what is shown live is
        // also what gets recorded.
        if (recorder?.camera != null) recorder.camera.targetTexture = rt;
    }

    public void OnRecordButtonClicked()
    {
        // Recording has no case, so a press during the countdown, the capture or the preview
        // calculation does nothing.
        switch (recordingState)
        {
            case RecordingState.ShowingPreview: ScrapRecordingAndShowCamera(); break;
            case RecordingState.Initialized: RecordAndPreviewOnSameScreen(); break;
        }
    }

    public void OnTouchpadPressDown(Vector2 axis)
    {
        // A press at y = 0.2 works the record button; from 0.5 upwards it tweets.
        if (axis.y < 0.5f) OnRecordButtonClicked();
        else tweeter?.OnTweetButtonClicked();
    }

    public bool IsEquipped() => true;
}
