namespace VemkaRobots.Engine;

/// <summary>
/// The game's folders on this machine, following the XDG base directories on Linux:
/// data (level stores, logs, exports), config (preferences, credentials) and the user's documents.
/// None is ever empty. A headless engine keeps all three in a folder of its own.
/// </summary>
public static class AppPaths
{
    /// <summary>The application's folder name under the data and config bases; the application sets it first thing.</summary>
    public static string appFolderName { get; set; } = AppDomain.CurrentDomain.FriendlyName;

    static string? _root => EngineHost.current.storageRoot;

    public static string dataFolder => _root != null ? Path.Combine(_root, "data") : Path.Combine(XdgBase("XDG_DATA_HOME", ".local/share"), appFolderName);
    public static string configFolder => _root != null ? Path.Combine(_root, "config") : Path.Combine(XdgBase("XDG_CONFIG_HOME", ".config"), appFolderName);
    public static string documentsFolder => _root != null ? Path.Combine(_root, "documents") : XdgDocuments();

    /// <summary>The user's home folder (the override root in tests), for files that have no better place.</summary>
    public static string homeFolder => _root ?? Home();

    public static bool isOverridden => _root != null;

    /// <summary>Puts the current engine's data, config and documents under <paramref name="dir"/> (as "data", "config", "documents").</summary>
    public static void OverrideRoot(string dir) => EngineHost.current.storageRoot = Path.GetFullPath(dir);
    public static void ClearOverride() => EngineHost.current.storageRoot = null;

    /// <summary>The user's home, or a folder that surely exists when the environment has none.</summary>
    static string Home()
    {
        string? home = Environment.GetEnvironmentVariable("HOME");
        if (IsAbsolute(home)) return home!;
        home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (IsAbsolute(home)) return home;
        return Path.GetTempPath();
    }

    // Relative values of the XDG variables are invalid by the standard and are ignored.
    static string XdgBase(string variable, string fallbackUnderHome)
    {
        string? v = Environment.GetEnvironmentVariable(variable);
        return IsAbsolute(v) ? v! : Path.Combine(Home(), fallbackUnderHome);
    }

    static string XdgDocuments()
    {
        string? v = Environment.GetEnvironmentVariable("XDG_DOCUMENTS_DIR");
        if (IsAbsolute(v)) return v!;
        string? fromFile = ReadUserDirsEntry(Path.Combine(XdgBase("XDG_CONFIG_HOME", ".config"), "user-dirs.dirs"), "XDG_DOCUMENTS_DIR");
        if (IsAbsolute(fromFile)) return fromFile!;
        return Path.Combine(Home(), "Documents");
    }

    /// <summary>Reads one KEY="value" line of the user-dirs file, with $HOME expanded; none when absent or unreadable.</summary>
    internal static string? ReadUserDirsEntry(string file, string key)
    {
        try
        {
            if (!File.Exists(file)) return null;
            foreach (var raw in File.ReadLines(file))
            {
                string line = raw.Trim();
                if (line.StartsWith('#') || !line.StartsWith(key + "=", StringComparison.Ordinal)) continue;
                string value = line[(key.Length + 1)..].Trim().Trim('"');
                if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = Home() + value[5..];
                return value.Length > 0 ? value : null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {file}: {e.Message}");
        }
        return null;
    }

    static bool IsAbsolute(string? p) => !string.IsNullOrWhiteSpace(p) && Path.IsPathRooted(p);
}
