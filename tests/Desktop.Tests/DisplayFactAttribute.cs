namespace Desktop.Tests;

/// <summary>A test that needs a running X display; skipped, saying why, when there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!XDisplay.CanOpen(out string why)) Skip = $"No display for window tests: {why}";
    }
}

/// <summary>A window test that also drives the window with xdotool; skipped when either is missing.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (!XDisplay.CanOpen(out string why)) Skip = $"No display for window tests: {why}";
        else if (!Tools.Exists("xdotool")) Skip = "xdotool is not installed";
    }
}

static class Tools
{
    public static bool Exists(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, name)));
}
