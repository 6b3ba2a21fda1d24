namespace Fernwick.Pixostaff;

public enum GifCaptureState { None, Recording, Paused, PreProcessing, Saving }

/// <summary>The settings a recording runs with, copied in by every initialisation.</summary>
public sealed class GifCaptureParameters
{
    public Camera? camera;
    public bool recordUpsideDown = true;
    public int framePerSecond = 15;
    public int repeat;
    public int quality = 95;
    public float duration = 3f;
    public int recordWidth = 450;
    public ThreadPriority workerPriority = ThreadPriority.BelowNormal;
    public string destinationFolder = "";
    public int outputWidth = 450;

    public int frameCount => Math.Max(1, (int)Math.Round(framePerSecond * duration));
}

/// <summary>
/// The GIF recorder itself: copies a fixed number of frames of one camera's render texture at the frame rate,
/// then on request encodes them on a worker thread and writes the file. Every notification of the worker
/// (progress, file saved, bytes) is handed to the main thread through <see cref="PixostaffMainThreadQueue"/>.
/// </summary>
public class PixostaffGifCapture : MonoBehaviour
{
    public GifCaptureParameters parameters = new();
    public readonly List<GifFileEncoder.Frame> frames = new();
    /// <summary>Recording and saving are apart: a new recording may start while the last one is still being saved.</summary>
    public GifCaptureState state => _recording ? GifCaptureState.Recording : _saveStage;

    readonly PixostaffMainThreadQueue _mainThread = new();
    bool _recording;
    GifCaptureState _saveStage = GifCaptureState.None;

    public event Action? OnRecordingDone;
    public event Action? OnPreProcessingDone;
    public event Action<float>? OnPreProcessingProgress;
    public event Action<int, float>? OnFileSaveProgress;
    public event Action<int, string>? OnFileSaved;
    public event Action<byte[]>? OnEncoderFinished;
    /// <summary>The save ended without a file (the reason is logged).</summary>
    public event Action? OnSaveFailed;

    double _startTime;
    int _recordingId;

    public void Init(GifCaptureParameters p)
    {
        parameters = p;
    }

    public void Record()
    {
        frames.Clear();
        _recordingId++;
        _startTime = Time.timeAsDouble;
        _recording = true;
        var rt = parameters.camera?.targetTexture;
        if (rt != null) rt.readable = true;
    }

    /// <summary>Drops a recording under way; its frames are discarded.</summary>
    public void CancelRecording()
    {
        if (!_recording) return;
        _recording = false;
        frames.Clear();
    }

    public override void Update()
    {
        _mainThread.Drain();
        if (!_recording) return;
        // One frame per 1/fps of game time since the start; a slow frame takes the frames it owes at once.
        int due = Math.Min(parameters.frameCount, (int)Math.Floor((Time.timeAsDouble - _startTime) * parameters.framePerSecond) + 1);
        while (frames.Count < due) frames.Add(Grab());
        if (frames.Count < parameters.frameCount) return;
        _recording = false;
        OnRecordingDone?.Invoke();
    }

    /// <summary>Main thread: the frames of the file being saved are prepared; the encoding goes on.</summary>
    internal void PreProcessingDone()
    {
        if (_saveStage == GifCaptureState.PreProcessing) _saveStage = GifCaptureState.Saving;
        OnPreProcessingDone?.Invoke();
    }

    GifFileEncoder.Frame Grab()
    {
        var rt = parameters.camera?.targetTexture;
        if (rt == null) return new GifFileEncoder.Frame { width = 1, height = 1, pixelsBottomUp = new Color32[1] };
        return new GifFileEncoder.Frame { width = rt.width, height = rt.height, pixelsBottomUp = (Color32[])rt.pixels.Clone() };
    }

    /// <summary>
    /// Encodes frames [from, to] and writes "name.gif" in the destination folder on a worker thread. The file is
    /// written under a temporary name and moved into place without replacing anything already there.
    /// </summary>
    public bool Save(int from, int to, string fileNameWithoutExtension)
    {
        if (state != GifCaptureState.None || frames.Count == 0) return false;
        from = Math.Clamp(from, 0, frames.Count - 1);
        to = Math.Clamp(to, from, frames.Count - 1);
        var chosen = frames.GetRange(from, to - from + 1).ToList();
        var p = parameters;
        var folder = p.destinationFolder;
        var path = Path.Combine(folder, fileNameWithoutExtension + ".gif");
        _saveStage = GifCaptureState.PreProcessing;
        var worker = new Thread(() => Encode(chosen, p, folder, path)) { IsBackground = true, Priority = p.workerPriority, Name = "GIF encoder" };
        worker.Start();
        return true;
    }

    void Encode(List<GifFileEncoder.Frame> chosen, GifCaptureParameters p, string folder, string path)
    {
        int id = Environment.CurrentManagedThreadId;
        try
        {
            bool preDone = false;
            var bytes = GifFileEncoder.Encode(chosen, p.outputWidth, p.framePerSecond, p.repeat,
                v =>
                {
                    _mainThread.Post(() => OnPreProcessingProgress?.Invoke(v));
                    if (v >= 1f && !preDone)
                    {
                        preDone = true;
                        _mainThread.Post(PreProcessingDone);
                    }
                },
                v => _mainThread.Post(() => OnFileSaveProgress?.Invoke(id, v)));
            Directory.CreateDirectory(folder);
            var temp = path + ".part";
            File.WriteAllBytes(temp, bytes);
            // Never over an older file: the names are made unique before the save, so a clash is a fault to report.
            File.Move(temp, path, overwrite: false);
            _mainThread.Post(() =>
            {
                _saveStage = GifCaptureState.None;
                OnEncoderFinished?.Invoke(bytes);
                OnFileSaved?.Invoke(id, path);
            });
        }
        catch (Exception e)
        {
            _mainThread.Post(() =>
            {
                _saveStage = GifCaptureState.None;
                Log.Error("[Pixostaff] The GIF could not be saved: " + e.Message);
                OnSaveFailed?.Invoke();
            });
        }
    }
}
