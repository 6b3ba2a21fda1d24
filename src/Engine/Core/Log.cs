namespace VemkaRobots.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>Log lines to the console and to a log file; tests may listen to <see cref="OnLog"/>.</summary>
public static class Log
{
    static StreamWriter? _file;
    static readonly object _lock = new();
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
                _file?.Dispose();
                _file = new StreamWriter(path, append: true) { AutoFlush = true };
            }
            catch (Exception e)
            {
                _file = null;
                Console.Error.WriteLine($"[warning] log file not opened: {e.Message}");
            }
        }
    }

    public static void CloseFile() { lock (_lock) { _file?.Dispose(); _file = null; } }

    public static void Info(string message, EngineObject? context = null) => Write(LogLevel.Info, message, context);
    public static void Warning(string message, EngineObject? context = null) => Write(LogLevel.Warning, message, context);
    public static void Error(string message, EngineObject? context = null) => Write(LogLevel.Error, message, context);
    public static void Exception(Exception e, EngineObject? context = null) => Write(LogLevel.Error, e.ToString(), context);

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
                if (level == LogLevel.Info) Console.Out.WriteLine(prefix + line);
                else Console.Error.WriteLine(prefix + line);
            }
            _file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {prefix}{line}");
        }
    }
}
