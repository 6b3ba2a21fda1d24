namespace VemkaRobots.Engine;

/// <summary>Game and real time of the frame loop. Set by <see cref="EngineLoop"/>; read by everyone.</summary>
public static class Time
{
    public static float timeScale = 1f;
    /// <summary>Largest game delta of one frame, so a stall does not leap the game forward.</summary>
    public static float maximumDeltaTime = 1f / 3f;
    public static float fixedDeltaTime = 0.02f;

    public static double timeAsDouble { get; private set; }
    public static double unscaledTimeAsDouble { get; private set; }
    public static float time => (float)timeAsDouble;
    public static float unscaledTime => (float)unscaledTimeAsDouble;
    public static float deltaTime { get; private set; }
    public static float unscaledDeltaTime { get; private set; }
    public static float smoothDeltaTime { get; private set; }
    public static int frameCount { get; private set; }
    public static float realtimeSinceStartup => (float)unscaledTimeAsDouble;
    public static float fixedTime => time;

    internal static void Advance(float realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        // Counted at the start of a frame: during frame N and until the next one starts it reads N.
        frameCount++;
        unscaledDeltaTime = realDelta;
        unscaledTimeAsDouble += realDelta;
        float d = MathF.Min(realDelta, maximumDeltaTime) * timeScale;
        deltaTime = d;
        timeAsDouble += d;
        smoothDeltaTime = smoothDeltaTime == 0 ? d : smoothDeltaTime * 0.8f + d * 0.2f;
    }


    public static void Reset()
    {
        timeScale = 1f;
        maximumDeltaTime = 1f / 3f;
        timeAsDouble = unscaledTimeAsDouble = 0;
        deltaTime = unscaledDeltaTime = smoothDeltaTime = 0;
        frameCount = 0;
    }
}
