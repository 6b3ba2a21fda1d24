using System.Diagnostics;

namespace Fernwick.Pixostaff;

/// <summary>
/// Names the GIF of each recording and saves it when asked. The folder is made with the platform's path
/// joining under the documents folder (under the home folder when there is no documents folder) and created
/// when missing. Names carry the local time; a name already used in the folder or by an earlier recording of
/// this run gets a counter, so no recording ever replaces another's file.
/// </summary>
public class PixostaffRecordingSaver : MonoBehaviour
{
    public const string TimeFormat = "yyyy-MM-dd hh-mm-ss";

    public GifRecorder? gifRecorder;
    public string gifFileName = "RallyhopGif";
    public string gifDirectory = "Fernwick\\Rallyhop";
    public string nextSavedFilenameWithoutExtension = "";
    public string nextSavedGifPath = "";

    // Written and read on the main thread only: the recorder's notifications arrive through the main-thread queue.
    public float preProcessProgress;
    public float fileSaveProgress;
    public bool savingFile;
    public DateTime savingFileStartTime;

    public event Action<string>? FileSaved;

    /// <summary>Saves each recording as soon as its preview is ready, so the player keeps every GIF made.</summary>
    public bool saveOnPreview;

    /// <summary>Local time of a finished recording; tests set it.</summary>
    public Func<DateTime> clock = () => DateTime.Now;

    // A preview that is ready while the last file is still being written is saved as soon as that one is done.
    bool _saveWhenFree;

    readonly HashSet<string> _namesGiven = new(StringComparer.Ordinal);
    readonly Stopwatch _saveClock = new();
    PixostaffGifCapture? _recorder;

    public override void Start()
    {
        _recorder = gifRecorder?.recorder;
        if (_recorder != null)
        {
            _recorder.OnFileSaved += (_, path) => { fileSaveProgress = 1; OnFileSaved(path); };
            _recorder.OnFileSaveProgress += (_, v) => fileSaveProgress = v;
            _recorder.OnPreProcessingProgress += v => preProcessProgress = v;
            _recorder.OnSaveFailed += () => savingFile = false;
        }
        if (gifRecorder != null)
        {
            gifRecorder.OnRecordingDone += RecordingDone;
            gifRecorder.PreviewDone += () => { if (saveOnPreview) _saveWhenFree = true; };
        }
        preProcessProgress = fileSaveProgress = 0;
    }

    /// <summary>The folder the GIFs go to.</summary>
    public string folder
    {
        get
        {
            var docs = AppPaths.documentsFolder;
            var root = Directory.Exists(docs) ? docs : AppPaths.homeFolder;
            var parts = gifDirectory.Split(new[] { '\\', '/' }, StringSplitOptions.RemoveEmptyEntries)
                                    .Where(p => p != "." && p != "..").ToArray();
            return parts.Length == 0 ? root : Path.Combine(new[] { root }.Concat(parts).ToArray());
        }
    }

    public string GetNextGifSavePath() => nextSavedGifPath;

    public override void Update()
    {
        if (!_saveWhenFree || savingFile || _recorder == null || _recorder.state != GifCaptureState.None) return;
        _saveWhenFree = false;
        // Saved already (the tweeter asked first): nothing to do.
        if (File.Exists(nextSavedGifPath)) return;
        StartSavingToFile();
    }

    void RecordingDone()
    {
        var dir = folder;
        if (gifRecorder?.recorderParams != null) gifRecorder.recorderParams.destinationFolder = dir;
        if (gifRecorder != null) gifRecorder.destinationFolder = dir;
        nextSavedFilenameWithoutExtension = UniqueName(dir, gifFileName + " " + clock().ToString(TimeFormat, System.Globalization.CultureInfo.InvariantCulture));
        nextSavedGifPath = Path.Combine(dir, nextSavedFilenameWithoutExtension + ".gif");
        fileSaveProgress = 0;
        _saveWhenFree = false;
    }

    string UniqueName(string dir, string stem)
    {
        var name = stem;
        for (int n = 2; _namesGiven.Contains(name) || File.Exists(Path.Combine(dir, name + ".gif")); n++) name = $"{stem} ({n})";
        _namesGiven.Add(name);
        return name;
    }

    public void StartSavingToFile()
    {
        if (_recorder == null || savingFile || _recorder.state != GifCaptureState.None) return;
        if (string.IsNullOrEmpty(nextSavedFilenameWithoutExtension)) return;
        savingFile = true;
        preProcessProgress = fileSaveProgress = 0;
        _saveClock.Restart();
        savingFileStartTime = DateTime.Now;
        if (!_recorder.Save(0, _recorder.frames.Count - 1, nextSavedFilenameWithoutExtension))
        {
            savingFile = false;
            Log.Warning($"[Pixostaff] The recorder refused to save ({_recorder.frames.Count} frames, {_recorder.state})");
        }
    }

    void OnFileSaved(string path)
    {
        Log.Info("[Pixostaff] File saved after " + _saveClock.Elapsed.ToString(@"hh\:mm\:ss\.fff") + ": " + path);
        try { FileSaved?.Invoke(path); }
        finally { savingFile = false; }
    }
}
