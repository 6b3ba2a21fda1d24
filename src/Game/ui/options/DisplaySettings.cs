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

    /// <summary>How a frame-rate option reads on the page.</summary>
    public static string FrameRateLabel(int fps) => fps == Unlimited ? "Unlimited" : fps.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
