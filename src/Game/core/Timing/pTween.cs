using System.Collections;

/// <summary>
/// Builders of frame-stepped routines for delays and value sweeps. A routine does nothing until a component
/// starts it (<c>StartCoroutine(pTween.To(...))</c>); the scheduler runs its first step inside that call and
/// then one step per frame, and drops it when the component's object is switched off.
/// Every routine but <see cref="FixedTo"/> tests its end at once, so a zero length ends inside the start call.
/// Routines are single-use: Reset throws NotSupportedException, as for any iterator.
/// </summary>
public static class pTween
{
    /// <summary>Calls back with start..end, linear, once per frame on game time; the last call is exactly end.</summary>
    public static IEnumerator To(float duration, float startValue, float endValue, Action<float> callback)
        => Sweep(duration, startValue, endValue, callback, realtime: false);

    /// <summary>A 0..1 sweep on game time.</summary>
    public static IEnumerator To(float duration, Action<float> callback)
        => Sweep(duration, 0f, 1f, callback, realtime: false);

    /// <summary>As <see cref="To(float,float,float,Action{float})"/> on real time, unaffected by the time scale.</summary>
    public static IEnumerator RealtimeTo(float duration, float startValue, float endValue, Action<float> callback)
        => Sweep(duration, startValue, endValue, callback, realtime: true);

    /// <summary>
    /// As <see cref="To(float,float,float,Action{float})"/> but stepped once per fixed step, its own time advancing
    /// by whole fixed-step lengths; makes no call at the start, the first one a fixed step later.
    /// </summary>
    public static IEnumerator FixedTo(float duration, float startValue, float endValue, Action<float> callback)
    {
        double t0 = Time.timeAsDouble;
        double end = t0 + duration;
        double t = t0;
        // The engine runs one fixed step per frame, so the next fixed step is the next frame.
        var nextStep = new NextFrame();
        yield return nextStep.Arm();
        while (t < end)
        {
            callback(Mathf.Lerp(startValue, endValue, (float)((t - t0) / duration)));
            t += Time.fixedDeltaTime;
            yield return nextStep.Arm();
        }
        callback(endValue);
    }

    /// <summary>Calls back once when the given game seconds have passed.</summary>
    public static IEnumerator Wait(float duration, Action callback)
    {
        double end = Time.timeAsDouble + duration;
        var next = new NextFrame();
        while (Time.timeAsDouble < end) yield return next.Arm();
        callback();
    }

    /// <summary>Calls back once the condition holds; the condition is asked once per frame, first at the start.</summary>
    public static IEnumerator WaitCondition(Func<bool> condition, Action callback)
    {
        var next = new NextFrame();
        while (!condition()) yield return next.Arm();
        callback();
    }

    /// <summary>Calls back once, the given number of frames after the start (0 or less: at once).</summary>
    public static IEnumerator WaitFrames(int frames, Action callback)
    {
        var next = new NextFrame();
        for (int i = 0; i < frames; i++) yield return next.Arm();
        callback();
    }

    static IEnumerator Sweep(float duration, float startValue, float endValue, Action<float> callback, bool realtime)
    {
        double t0 = Now(realtime);
        double end = t0 + duration;
        var next = new NextFrame();
        while (true)
        {
            double now = Now(realtime);
            if (now >= end) break;
            // The fraction is clamped, so a late frame never delivers a value outside start..end.
            callback(Mathf.Lerp(startValue, endValue, (float)((now - t0) / duration)));
            yield return next.Arm();
        }
        callback(endValue);
    }

    static double Now(bool realtime) => realtime ? Time.unscaledTimeAsDouble : Time.timeAsDouble;
}
