/*
 * Gives store tests a private data folder, a log record and two readers for the files written
 * there. The constructor redirects AppPaths first and then hooks the log; Dispose takes back this
 * static state, which would otherwise leak into the next test. The readers use System.Text.Json
 * instead of the store's own parser, so a store cannot hide its own format errors.
 */
using System.Text.Json;

namespace Game.Tests.Stores;

/// <summary>Each test gets its own empty data folder, fresh store caches and a record of the log.</summary>
public abstract class StoreTestBase : EngineTest
{
    readonly string _root;
    protected readonly string dataDir;
    protected readonly List<(LogLevel level, string message)> logs = new();
    readonly Action<LogLevel, string, EngineObject?> _record;

    protected StoreTestBase()
    {
        _root = Path.Combine(Path.GetTempPath(), "vemka-stores-" + Guid.NewGuid().ToString("N"));
        AppPaths.OverrideRoot(_root);
        // Read only after the override, so that the path lies below this test's root.
        dataDir = AppPaths.dataFolder;
        Directory.CreateDirectory(dataDir);

        // Kept in a field because Dispose has to unsubscribe this same delegate.
        _record = (l, m, _) => logs.Add((l, m));
        Log.OnLog += _record;
    }

    public override void Dispose()
    {
        Log.OnLog -= _record;

        AtomicFile.beforeRename = null;
        AppPaths.ClearOverride();
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
        base.Dispose();
    }

    protected string GeneralPath => Path.Combine(dataDir, "SteamCloud_VemkaRobots.sav");
    protected string UserPath => Path.Combine(dataDir, "SteamCloud_UserLevels_VemkaRobots.sav");

    protected const string EmptyStoreText = "{\"StringData\":[],\"IntData\":[],\"FloatData\":[],\"BoolData\":[]}";

    /// <summary>The string entries of a store file as another JSON reader sees them.</summary>
    protected static Dictionary<string, List<string>> StringsInFile(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var result = new Dictionary<string, List<string>>();
        foreach (var e in doc.RootElement.GetProperty("StringData").EnumerateArray())
        {
            var key = e.GetProperty("Key").GetString()!;
            // Values gather in file order, so a key stored twice yields a list of two and fails a
            // comparison with a one-item array.
            if (!result.TryGetValue(key, out var list)) result[key] = list = new List<string>();
            list.Add(e.GetProperty("Value").GetString()!);
        }
        return result;
    }

    protected static int IntInFile(string path, string key)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        foreach (var e in doc.RootElement.GetProperty("IntData").EnumerateArray())
            if (e.GetProperty("Key").GetString() == key) return e.GetProperty("Value").GetInt32();
        // Throwing keeps a missing key from passing as a stored 0.
        throw new KeyNotFoundException(key);
    }
}
