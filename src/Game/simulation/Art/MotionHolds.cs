/// <summary>
/// The managers the sprite follower and gravity hold things with, as found when a hold is released: a release
/// from a disable hook must never bring a manager into being (the input hub would otherwise make one while
/// the scene is being torn down).
/// </summary>
static class MotionHolds
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public GrandInputSystem? _inputHub;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    static ref GrandInputSystem? _inputHub => ref PerEngineNow._inputHub;

    /// <summary>The scene's input hub when it has one; creates nothing.</summary>
    public static GrandInputSystem? ExistingInputHub => SceneLookup.Find(ref _inputHub);

    /// <summary>Positions closer than this (squared distance) count as the same.</summary>
    public const float SamePositionSqr = 9.99999944e-11f;

    public static bool Same(Vector3 a, Vector3 b) => (a - b).sqrMagnitude < SamePositionSqr;
}
