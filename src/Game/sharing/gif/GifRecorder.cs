/*
 * Drives the capture component through one recording and turns its frames into textures.
 * RecordAndPreview stops earlier work and starts a routine that copies the settings, records, and
 * waits on status until the capture's done event has run RecordingDone. Preview then builds the
 * textures over several game frames and raises PreviewDone. The status field is what links these
 * steps, so the order in which it is set matters.
 */
using System.Collections;

namespace Fernwick.Pixostaff;

/// <summary>
/// Records a fixed number of frames of one camera with the recorder component, then copies them into preview
/// textures a few per game frame so the loop can be shown while the game keeps running.
/// </summary>
public class GifRecorder : MonoBehaviour
{
    public enum RecordingStatus { NotInitialized = 0, Initialized = 1, Recording = 2, RecordingDone = 3, CalculatingPreview = 4, PreviewDone = 5 }

    public Camera? camera;
    public bool recordUpsideDown = true;
    public int framePerSecond = 15;
    public int repeat;
    public int quality = 95;
    public float duration = 3.0f;
    public int recordWidth = 450;
    public ThreadPriority workerPriority = ThreadPriority.BelowNormal;
    /// <summary>
    /// Init copies this into recorderParams, so a folder set only on the parameters is lost at the
    /// next Init.
    /// </summary>
    public string destinationFolder = "";
    public bool openFolderAfterSave;
    public int outputWidth = 450;

    public int processGifFramesPerGameFrame = 1;
    public bool separateGetAndSetPixelsForPerformance = true;

    public RecordingStatus status;
    /// <summary>
    /// Set by Record, not by Init: it only makes the first Record call run Init itself.
    /// </summary>
    public bool initialized;
    public PixostaffGifCapture? recorder;
    public GifCaptureParameters? recorderParams;
    public List<GifFileEncoder.Frame> FrameList = new();
    /// <summary>
    /// Each preview puts a new list here and fills it gradually, so readers should fetch the field
    /// again rather than keep the list.
    /// </summary>
    public List<Texture2D> textures = new();

    public event Action? RecordStart;
    public event Action? OnRecordingDone;
    public event Action? PreviewDone;
    public event Action<byte[]>? OnRecorderEncoderFinished;

    Routine? _recordRoutine, _previewRoutine;

    public override void Awake()
    {
        Init();
        // Init has to come first, because it finds or adds the capture component subscribed to
        // here.
        recorder!.OnRecordingDone += RecordingDone;
        recorder.OnEncoderFinished += b => OnRecorderEncoderFinished?.Invoke(b);
        // Back to Initialized while the file is encoded, unless a newer recording is under way: its status is its own.
        recorder.OnPreProcessingDone += () =>
        {
            if (status is not (RecordingStatus.Recording or RecordingStatus.RecordingDone or RecordingStatus.CalculatingPreview)) Init();
        };
    }

    /// <summary>
    /// Copies the fields into one reused parameter object, which the capture component also holds;
    /// a field changed later takes effect only at the next call. Status goes back to Initialized
    /// whatever it was.
    /// </summary>
    public void Init()
    {
        recorder ??= GetComponent<PixostaffGifCapture>() ?? gameObject.AddComponent<PixostaffGifCapture>();
        recorderParams ??= new GifCaptureParameters();
        recorderParams.camera = camera;
        recorderParams.recordUpsideDown = recordUpsideDown;
        recorderParams.framePerSecond = framePerSecond;
        recorderParams.repeat = repeat;
        recorderParams.quality = quality;
        recorderParams.duration = duration;
        recorderParams.recordWidth = recordWidth;
        recorderParams.workerPriority = workerPriority;
        recorderParams.destinationFolder = destinationFolder;
        recorderParams.outputWidth = outputWidth;
        recorder.Init(recorderParams);
        status = RecordingStatus.Initialized;
    }

    public void Record()
    {
        if (!initialized) { Init(); initialized = true; }
        recorder!.Record();
        status = RecordingStatus.Recording;
    }

    public RecordingStatus GetStatus() => status;

    public void RecordingDone()
    {
        // The capture clears its own list when the next recording starts; this copy keeps the
        // preview's frames.
        FrameList = recorder!.frames.ToList();
        OnRecordingDone?.Invoke();
        // Set after the event, so the waiting routine cannot move on to the preview before the
        // listeners have run.
        status = RecordingStatus.RecordingDone;
    }

    public void RecordAndPreview()
    {
        Stop();
        _recordRoutine = StartCoroutine(RecordAndPreviewRoutine());
    }

    IEnumerator RecordAndPreviewRoutine()
    {
        Init();
        RecordStart?.Invoke();
        Record();
        while (status == RecordingStatus.Recording) yield return null;
        // An Init call during the wait would leave Initialized here, and then no preview is built.
        if (status == RecordingStatus.RecordingDone) Preview();
    }

    public void Preview()
    {
        if (status == RecordingStatus.CalculatingPreview) return;
        _previewRoutine = StartCoroutine(PreviewRoutine());
    }

    IEnumerator PreviewRoutine()
    {
        status = RecordingStatus.CalculatingPreview;
        textures.Clear();
        textures = new List<Texture2D>();
        int count = 0;
        foreach (var frame in FrameList)
        {
            // With 1, a game frame passes before every picture; with 3, before the third, sixth
            // and so on. Zero or less acts like 1. The separate wait below adds one more per
            // picture, so 45 pictures at the defaults take about 90 game frames.
            if (++count >= processGifFramesPerGameFrame) { count = 0; yield return null; }
            var tex = new Texture2D(frame.width, frame.height) { name = "GifPreview", filterMode = FilterMode.Bilinear };
            var pixels = frame.pixelsBottomUp;
            if (separateGetAndSetPixelsForPerformance) yield return null;
            tex.SetPixels32(pixels);
            tex.Apply();
            textures.Add(tex);
        }
        status = RecordingStatus.PreviewDone;
        PreviewDone?.Invoke();
    }

    /// <summary>Stops the recording routines and drops a recording under way.</summary>
    public void Stop()
    {
        if (_recordRoutine != null) StopCoroutine(_recordRoutine);
        if (_previewRoutine != null) StopCoroutine(_previewRoutine);
        _recordRoutine = _previewRoutine = null;
        recorder?.CancelRecording();
        // With its routine gone, a status left at CalculatingPreview would make Preview return at
        // once. Finished states are kept.
        if (status is RecordingStatus.Recording or RecordingStatus.CalculatingPreview) status = RecordingStatus.Initialized;
    }
}
