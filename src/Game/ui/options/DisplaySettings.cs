/// <summary>
/// The frame pacing the game asks of the host: a frame-rate target and a v-sync count. The desktop host reads
/// them every frame and applies a change between frames; headless runs only record them.
/// </summary>
public static class DisplaySettings
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public int targetFrameRate = HostDefault;
        public int vSyncCount = -1;
        public bool antiAliasingActive;
        public bool sizeFromCommandLine;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    /// <summary>A frame-rate option of this value means no limit.</summary>
    public const int Unlimited = 300;
    /// <summary>No target asked for yet: the host keeps its own.</summary>
    public const int HostDefault = -1;

    /// <summary>Frames per second the host should hold to while v-sync is off; <see cref="HostDefault"/> leaves its own.</summary>
    public static ref int targetFrameRate => ref PerEngineNow.targetFrameRate;
    /// <summary>1 waits for the display's refresh, 0 does not; -1 until the game chose.</summary>
    public static ref int vSyncCount => ref PerEngineNow.vSyncCount;

    /// <summary>The picture's brightness step (0 unchanged), from the scene's colour grading; the host draws it.</summary>
    public static float brightness => PostProcessingManager.instance?.colorGrading?.brightness ?? 0f;

    /// <summary>Whether the window was opened with multisampling; the host sets it, since that is chosen only at start.</summary>
    public static ref bool antiAliasingActive => ref PerEngineNow.antiAliasingActive;

    /// <summary>The host was told the window size on the command line: that size holds for this run over a stored one.</summary>
    public static ref bool sizeFromCommandLine => ref PerEngineNow.sizeFromCommandLine;

    /// <summary>The stored anti-aliasing choice, read by the host before it opens the window.</summary>
    public static bool antiAliasingStored => Preferences.GetInt(AAOption.PrefKey, 0) == 1;

    /// <summary>How a frame-rate option reads on the page.</summary>
    public static string FrameRateLabel(int fps) => fps == Unlimited ? "Unlimited" : fps.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
