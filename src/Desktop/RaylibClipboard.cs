using static Raylib_cs.Raylib;

namespace VemkaRobots.Desktop;

/// <summary>The system clipboard through the window library (it needs the window open).</summary>
sealed class RaylibClipboard : IClipboard
{
    /// <summary>The log level the host runs at, put back after each read.</summary>
    const Raylib_cs.TraceLogLevel HostLevel = Raylib_cs.TraceLogLevel.Warning;

    public string GetText()
    {
        // An empty clipboard is normal, yet the window library warns about it on every read; the paste button reads
        // it five times a second, so those warnings are kept out of the log.
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        try { return GetClipboardText_() ?? ""; }
        catch (Exception e) { Log.Warning($"Clipboard could not be read: {e.Message}"); return ""; }
        finally { SetTraceLogLevel(HostLevel); }
    }

    public void SetText(string text) => SetClipboardText(text ?? "");
}
