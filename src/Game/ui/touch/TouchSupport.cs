/// <summary>
/// Whether the device reports real touches. Without them the touch controls and the swipe detector let mouse
/// button 0 play a finger. Phones have touch; the desktop host may say otherwise, and tests set it either way.
/// </summary>
public static class TouchSupport
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public bool? _override;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    static ref bool? _override => ref PerEngineNow._override;

    public static bool supported
    {
        get => _override ?? OsServices.isMobilePlatform;
        set => _override = value;
    }

    /// <summary>Back to the platform's answer.</summary>
    public static void ResetToPlatform() => _override = null;
}
