namespace VemkaRobots.Engine;

/// <summary>A display mode: a size in pixels and a refresh rate (the game keeps its own resolution records apart).</summary>
public struct DisplayMode : IEquatable<DisplayMode>
{
    public int width, height;
    public int refreshRate;
    public DisplayMode(int width, int height, int refreshRate = 60) { this.width = width; this.height = height; this.refreshRate = refreshRate; }
    public readonly bool Equals(DisplayMode o) => width == o.width && height == o.height && refreshRate == o.refreshRate;
    public override readonly bool Equals(object? obj) => obj is DisplayMode r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(width, height, refreshRate);
    public override readonly string ToString() => $"{width} x {height} @ {refreshRate}Hz";
}

/// <summary>
/// A change of window size or full-screen state the game asked for; the host carries it out between frames.
/// <paramref name="keepSize"/> marks a change of mode alone: the window keeps the size it has.
/// </summary>
public readonly record struct ScreenRequest(int width, int height, bool fullScreen, bool keepSize = false);

/// <summary>
/// The game's picture on the display. <see cref="width"/> and <see cref="height"/> are the pixels of the area the
/// cameras draw into (the host's letterboxed game area); the host sets them before each frame.
/// Requests (<see cref="SetResolution"/>, <see cref="fullScreen"/>) are recorded for the host, which applies them
/// between frames and then reports the new state.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 1920, DefaultHeight = 1080;

    sealed class State
    {
        public int width = DefaultWidth, height = DefaultHeight;
        public float dpi = 96f;
        public DisplayMode currentResolution = new(DefaultWidth, DefaultHeight);
        public DisplayMode[] resolutions = { new(DefaultWidth, DefaultHeight) };
        public bool fullScreen;
        public ScreenRequest? request;
        public Vector2Int areaOrigin;
    }

    static State S => HostLocal<State>.value;

    public static int width { get => S.width; private set => S.width = value; }
    public static int height { get => S.height; private set => S.height = value; }
    public static float dpi { get => S.dpi; private set => S.dpi = value; }
    /// <summary>The monitor's own mode.</summary>
    public static DisplayMode currentResolution { get => S.currentResolution; private set => S.currentResolution = value; }
    /// <summary>Modes the game may offer; the host fills it.</summary>
    public static DisplayMode[] resolutions { get => S.resolutions; private set => S.resolutions = value; }

    /// <summary>
    /// Where the game area's top-left corner sits in the window, in window pixels (the width of the bar at the left and
    /// the height of the bar above); zero when the area fills the window. Only what reports window positions needs it.
    /// </summary>
    public static Vector2Int areaOrigin { get => S.areaOrigin; private set => S.areaOrigin = value; }

    static ref bool _fullScreen => ref S.fullScreen;
    static ref ScreenRequest? _request => ref S.request;

    /// <summary>Reads the present state; setting it asks the host to switch at the end of the frame.</summary>
    public static bool fullScreen
    {
        get => _fullScreen;
        set
        {
            // Without a size asked for in this frame only the mode changes; the game area's size is not the window's.
            var r = _request ?? new ScreenRequest(width, height, _fullScreen, keepSize: true);
            _request = r with { fullScreen = value };
        }
    }

    /// <summary>Asks for a window of this size (and mode); the latest request of a frame wins.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0) { Log.Warning($"Resolution {width}x{height} ignored: sizes must be positive"); return; }
        _request = new ScreenRequest(width, height, fullScreen);
    }

    /// <summary>The request waiting for the host, if any.</summary>
    public static ScreenRequest? pendingRequest => _request;

    // ---- host side ----

    /// <summary>Hands the waiting request to the host and forgets it.</summary>
    public static ScreenRequest? TakeRequest()
    {
        var r = _request;
        _request = null;
        return r;
    }

    public static void SetSize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
    }

    public static void SetAreaOrigin(int x, int y) => areaOrigin = new Vector2Int(Math.Max(0, x), Math.Max(0, y));

    public static void SetFullScreenState(bool on) => _fullScreen = on;

    public static void SetDisplayInfo(DisplayMode current, DisplayMode[] modes, float dotsPerInch)
    {
        currentResolution = current;
        resolutions = modes.Length > 0 ? modes : new[] { current };
        dpi = dotsPerInch > 0 ? dotsPerInch : 96f;
    }
}
