namespace VemkaRobots.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>Log lines to the console and to a log file; tests may listen to <see cref="OnLog"/>.</summary>
public static class Log
{
    static StreamWriter? _file;
    static string? _path;
    static long _written;
    static bool _fileFailed;
    static readonly object _lock = new();
    /// <summary>Bytes a log file may hold before it is moved aside (one older file is kept, as path + ".1").</summary>
    public static long maxFileBytes = 1L << 20;
    // Listeners and the console switch belong to an engine, so a test hears the lines of its own engine only.
    sealed class State { public bool toConsole = true; public Action<LogLevel, string, EngineObject?>? onLog; }
    static State S => HostLocal<State>.value;

    public static ref bool toConsole => ref S.toConsole;

    /// <summary>Every line logged under the current engine, on the thread that logged it.</summary>
    public static event Action<LogLevel, string, EngineObject?>? OnLog { add => S.onLog += value; remove => S.onLog -= value; }

    /// <summary>Opens (appends to) a log file; a failure to open is reported once and logging carries on to the console.</summary>
    public static void OpenFile(string path)
    {
        lock (_lock)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                CloseQuietly();
                _path = path;
                _fileFailed = false;
                var info = new FileInfo(path);
                if (info.Exists && info.Length >= maxFileBytes) File.Move(path, path + ".1", overwrite: true);
                _file = new StreamWriter(path, append: true) { AutoFlush = true };
                _written = new FileInfo(path).Length;
            }
            catch (Exception e)
            {
                CloseQuietly();
                TryConsole($"[warning] log file not opened: {e.Message}");
            }
        }
    }

    public static void CloseFile() { lock (_lock) { CloseQuietly(); _path = null; } }

    static void CloseQuietly()
    {
        try { _file?.Dispose(); } catch (Exception) { }
        _file = null;
    }

    static void TryConsole(string line)
    {
        try { Console.Error.WriteLine(line); } catch (Exception) { }
    }

    public static void Info(string message, EngineObject? context = null) => Write(LogLevel.Info, message, context);
    public static void Warning(string message, EngineObject? context = null) => Write(LogLevel.Warning, message, context);
    public static void Error(string message, EngineObject? context = null) => Write(LogLevel.Error, message, context);
    public static void Exception(Exception e, EngineObject? context = null) => Write(LogLevel.Error, e.ToString(), context);

    /// <summary>
    /// Never throws: logging is what the game does when something failed (a full disk, a save that did not
    /// happen), so a log file that cannot be written is dropped, said once on the console, and play goes on.
    /// </summary>
    static void Write(LogLevel level, string message, EngineObject? context)
    {
        var s = S;
        s.onLog?.Invoke(level, message, context);
        string line = context == null ? message : $"{message} [{context.name}]";
        string prefix = level switch { LogLevel.Warning => "[warning] ", LogLevel.Error => "[error] ", _ => "" };
        lock (_lock)
        {
            if (s.toConsole)
            {
                try
                {
                    if (level == LogLevel.Info) Console.Out.WriteLine(prefix + line);
                    else Console.Error.WriteLine(prefix + line);
                }
                catch (Exception) { }
            }
            if (_file == null) return;
            string text = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {prefix}{line}";
            try
            {
                if (_written + text.Length > maxFileBytes && _path != null) Rotate();
                _file?.WriteLine(text);
                _written += text.Length + 1;
            }
            catch (Exception e)
            {
                CloseQuietly();
                if (!_fileFailed) TryConsole($"[warning] log file no longer written: {e.Message}");
                _fileFailed = true;
            }
        }
    }

    static void Rotate()
    {
        CloseQuietly();
        File.Move(_path!, _path + ".1", overwrite: true);
        _file = new StreamWriter(_path!, append: true) { AutoFlush = true };
        _written = 0;
    }
}
