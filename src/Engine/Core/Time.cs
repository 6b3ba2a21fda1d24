namespace VemkaRobots.Engine;

/// <summary>Game and real time of the frame loop of the current engine. Set by <see cref="EngineLoop"/>; read by everyone.</summary>
public static class Time
{
    sealed class State
    {
        public float timeScale = 1f, maximumDeltaTime = 1f / 3f, fixedDeltaTime = 0.02f;
        public double timeAsDouble, unscaledTimeAsDouble;
        public float deltaTime, unscaledDeltaTime, smoothDeltaTime;
        public int frameCount;
    }

    static State S => HostLocal<State>.value;

    public static ref float timeScale => ref S.timeScale;
    /// <summary>Largest game delta of one frame, so a stall does not leap the game forward.</summary>
    public static ref float maximumDeltaTime => ref S.maximumDeltaTime;
    public static ref float fixedDeltaTime => ref S.fixedDeltaTime;

    public static double timeAsDouble => S.timeAsDouble;
    public static double unscaledTimeAsDouble => S.unscaledTimeAsDouble;
    public static float time => (float)S.timeAsDouble;
    public static float unscaledTime => (float)S.unscaledTimeAsDouble;
    public static float deltaTime => S.deltaTime;
    public static float unscaledDeltaTime => S.unscaledDeltaTime;
    public static float smoothDeltaTime => S.smoothDeltaTime;
    public static int frameCount => S.frameCount;
    public static float realtimeSinceStartup => (float)S.unscaledTimeAsDouble;
    public static float fixedTime => time;

    internal static void Advance(float realDelta)
    {
        var s = S;
        if (realDelta < 0) realDelta = 0;
        // Counted at the start of a frame: during frame N and until the next one starts it reads N.
        s.frameCount++;
        s.unscaledDeltaTime = realDelta;
        s.unscaledTimeAsDouble += realDelta;
        float d = MathF.Min(realDelta, s.maximumDeltaTime) * s.timeScale;
        s.deltaTime = d;
        s.timeAsDouble += d;
        s.smoothDeltaTime = s.smoothDeltaTime == 0 ? d : s.smoothDeltaTime * 0.8f + d * 0.2f;
    }
}
