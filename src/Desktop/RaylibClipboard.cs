using static Raylib_cs.Raylib;

namespace VemkaRobots.Desktop;

/// <summary>The system clipboard through the window library (it needs the window open).</summary>
sealed class RaylibClipboard : IClipboard
{
    public string GetText()
    {
        try { return GetClipboardText_() ?? ""; }
        catch (Exception e) { Log.Warning($"Clipboard could not be read: {e.Message}"); return ""; }
    }

    public void SetText(string text) => SetClipboardText(text ?? "");
}
