using System.Text.Json;

/// <summary>
/// A typed key-value store kept in one JSON file of the data folder. The file is read once, on first access,
/// and the model cached for the rest of the run; every change rewrites the whole file (atomically, so a crash
/// mid-write leaves the previous file). A file that cannot be read is logged and kept aside as a backup before
/// an empty store takes its place.
/// </summary>
public sealed class FileKeyValueStore
{
    public const string WrongFormatMessage = "SAVE FILE IN WRONG FORMAT, CREATING NEW SAVE FILE : ";

    public string fileName { get; }
    public string filePath => Path.Combine(AppPaths.dataFolder, fileName);

    KeyValueStoreModel? _model;
    // Set when the file could be neither read nor moved out of the way: it is then never written over this run.
    bool _fileProtected;
    // The file's time and length when it last held the cached model (read from it or written to it whole).
    (DateTime time, long length)? _fileStamp;

    public FileKeyValueStore(string fileName) { this.fileName = fileName; }

    /// <summary>Whether the file has been read this run.</summary>
    public bool isCached => _model != null;

    // ---- typed operations ----

    public void SetString(string key, string value) => Change(m => KeyValueStoreModel.Set(m.StringData, key, value ?? ""));
    public void SetInt(string key, int value) => Change(m => KeyValueStoreModel.Set(m.IntData, key, value));
    public void SetFloat(string key, float value) => Change(m => KeyValueStoreModel.Set(m.FloatData, key, value));
    public void SetBool(string key, bool value) => Change(m => KeyValueStoreModel.Set(m.BoolData, key, value));

    public string GetString(string key, string defaultValue = "") => TryGetString(key, out var v) ? v : defaultValue;
    public int GetInt(string key, int defaultValue = 0) => KeyValueStoreModel.TryGet(Access().IntData, key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => KeyValueStoreModel.TryGet(Access().FloatData, key, out var v) ? v : defaultValue;
    public bool GetBool(string key, bool defaultValue = false) => KeyValueStoreModel.TryGet(Access().BoolData, key, out var v) ? v : defaultValue;

    public bool TryGetString(string key, out string value) => KeyValueStoreModel.TryGet(Access().StringData, key, out value);

    /// <summary>The key stands in any of the four typed lists.</summary>
    public bool HasKey(string key) => Access().HasKey(key);

    /// <summary>Removes the key from all four lists.</summary>
    public void DeleteKey(string key) => Change(m => m.DeleteKey(key));

    public void DeleteAll() => Change(m => m.Clear());

    /// <summary>
    /// Writes the cached model to the file unless the file already holds it (the flush on quit, pause and focus
    /// changes): every change is written at once, so this writes after a failed write or when the file went away or
    /// was changed from outside. A store not read this run has nothing to write.
    /// </summary>
    public void Save()
    {
        if (_model == null || (_fileStamp != null && _fileStamp == Stamp(filePath))) return;
        Access();
        WriteModel();
    }

    /// <summary>Forgets the cached model so the next access reads the file again (tests and tools only).</summary>
    public void DropCache()
    {
        _model = null;
        _fileProtected = false;
        _fileStamp = null;
    }

    // ---- access, reading and writing ----

    void Change(Action<KeyValueStoreModel> change)
    {
        change(Access());
        WriteModel();
    }

    KeyValueStoreModel Access()
    {
        string path = filePath;
        if (!File.Exists(path) && !_fileProtected)
        {
            WriteText(path, KeyValueStoreJson.Write(new KeyValueStoreModel()));
            // A cached model is now ahead of the empty file; without one the file is read next, so it matches.
            if (_model != null) _fileStamp = null;
        }
        return _model ??= Load(path);
    }

    KeyValueStoreModel Load(string path)
    {
        string text;
        try
        {
            text = AtomicFile.ReadAllTextStrict(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Nothing there to lose: the empty store could not be created; later writes try again.
            return new KeyValueStoreModel();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.DecoderFallbackException)
        {
            // Bytes that are not UTF-8 would come back as replacement characters on the next write: kept aside instead.
            Log.Error($"Level store file {path} could not be read: {e.Message}");
            return ReplaceUnreadable(path);
        }

        try
        {
            var read = KeyValueStoreJson.Read(text);
            _fileStamp = Stamp(path);
            return read;
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            Log.Error(WrongFormatMessage + e.Message);
            return ReplaceUnreadable(path);
        }
    }

    // The old file goes aside as a backup first; when even that fails it is left alone and the run works from memory.
    KeyValueStoreModel ReplaceUnreadable(string path)
    {
        var model = new KeyValueStoreModel();
        if (AtomicFile.KeepAside(path) == null)
        {
            _fileProtected = true;
            Log.Error($"Level store file {path} could not be kept aside; it stays untouched and changes in this run are not saved to it");
            return model;
        }
        WriteText(path, KeyValueStoreJson.Write(model));
        return model;
    }

    void WriteModel()
    {
        if (_fileProtected || _model == null) return;
        _fileStamp = null;
        string text;
        try { text = KeyValueStoreJson.Write(_model); }
        catch (Exception e)
        {
            Log.Error($"Level store {fileName} could not be written: {e.Message}");
            return;
        }
        WriteText(filePath, text);
    }

    static (DateTime, long)? Stamp(string path)
    {
        var f = new FileInfo(path);
        return f.Exists ? (f.LastWriteTimeUtc, f.Length) : null;
    }

    // A failed write leaves the previous file whole and the cache as it is; the next change or flush tries again.
    void WriteText(string path, string text)
    {
        try
        {
            AtomicFile.WriteAllText(path, text);
            _fileStamp = Stamp(path);
            SaveFailureNotice.Succeeded(fileName);
        }
        catch (Exception e)
        {
            // Once per run of failures: a store that cannot be written is tried again on every change and flush,
            // and a line each time filled the log (on a full disk, the log's own disk).
            if (!SaveFailureNotice.isFailing(fileName)) Log.Error($"Level store {fileName} could not be written: {e.Message}");
            SaveFailureNotice.Failed(fileName);
        }
    }
}
