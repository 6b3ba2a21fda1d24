using System.Globalization;

namespace VemkaRobots.Desktop;

/// <summary>Command-line options: <c>--frames N</c>, <c>--screenshot PATH</c>, <c>--size WxH</c>, <c>--scene NAME</c>.</summary>
sealed class HostOptions
{
    /// <summary>Frames to render before leaving with exit code 0; 0 runs until the window closes.</summary>
    public int frames;
    public string? screenshotPath;
    public int width, height;
    /// <summary>A scene to start in instead of the first one (host checks).</summary>
    public string? scene;

    public static bool TryParse(string[] args, out HostOptions options, out string? error)
    {
        options = new HostOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (a)
            {
                case "--frames":
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out options.frames) || options.frames <= 0)
                    { error = "--frames needs a whole number above 0"; return false; }
                    break;
                case "--screenshot":
                    options.screenshotPath = Next();
                    if (string.IsNullOrWhiteSpace(options.screenshotPath)) { error = "--screenshot needs a file path"; return false; }
                    break;
                case "--size":
                    if (!TryParseSize(Next(), out options.width, out options.height)) { error = $"--size needs WIDTHxHEIGHT of at least {MinWidth}x{MinHeight}, e.g. 1280x720"; return false; }
                    break;
                case "--scene":
                    options.scene = Next();
                    if (string.IsNullOrWhiteSpace(options.scene)) { error = "--scene needs a scene name"; return false; }
                    break;
                default:
                    error = $"unknown option '{a}' (known: --frames N, --screenshot PATH, --size WxH, --scene NAME)";
                    return false;
            }
        }
        return true;
    }

    /// <summary>The smallest window the game draws into; a smaller one is refused rather than quietly enlarged.</summary>
    public const int MinWidth = 320, MinHeight = 180;

    static bool TryParseSize(string? s, out int w, out int h)
    {
        w = h = 0;
        if (s == null) return false;
        var parts = s.ToLowerInvariant().Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out h)
            && w >= MinWidth && h >= MinHeight && w <= 16384 && h <= 16384;
    }
}
