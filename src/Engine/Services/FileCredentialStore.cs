using System.Text.Json;

namespace VemkaRobots.Engine;

/// <summary>
/// Secrets in "credentials.json" in the config folder, a file only the user may read or write (mode 0600,
/// set when it is created, so it is never readable by others even for a moment). Written atomically on
/// every change. A damaged file is kept aside; values never reach the log.
/// </summary>
public sealed class FileCredentialStore : ICredentialStore
{
    public const string FileName = "credentials.json";
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    readonly object _lock = new();
    readonly string? _fixedPath;
    Dictionary<string, string>? _values;
    string? _loadedFrom;

    /// <summary>A store in the config folder as it is at each use (tests move it with <see cref="AppPaths.OverrideRoot"/>).</summary>
    public FileCredentialStore() { }
    public FileCredentialStore(string path) { _fixedPath = path; }

    public string filePath => _fixedPath ?? Path.Combine(AppPaths.configFolder, FileName);

    public string? Get(string key)
    {
        lock (_lock) return Values().TryGetValue(key, out var v) ? v : null;
    }

    public bool Set(string key, string value)
    {
        lock (_lock)
        {
            var values = Values();
            values[key] = value ?? "";
            return Write(values, key);
        }
    }

    public bool Delete(string key)
    {
        lock (_lock)
        {
            var values = Values();
            return values.Remove(key) && Write(values, key);
        }
    }

    bool Write(Dictionary<string, string> values, string key)
    {
        try
        {
            string path = filePath;
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(values), OwnerOnly);
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, OwnerOnly);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not store the protected entry \"{key}\": {e.GetType().Name}");
            return false;
        }
    }

    Dictionary<string, string> Values()
    {
        string path = filePath;
        if (_values != null && _loadedFrom == path) return _values;
        _loadedFrom = path;
        _values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            if (!File.Exists(path)) return _values;
            var parsed = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path));
            if (parsed != null) foreach (var (k, v) in parsed) if (v != null) _values[k] = v;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Protected storage could not be read ({e.GetType().Name}); it is kept aside and starts empty");
            AtomicFile.KeepAside(path);
        }
        return _values;
    }
}
