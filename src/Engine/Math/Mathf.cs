/*
 * Stateless helpers for limiting, blending, rounding, wrapping and gain conversion. Lerp,
 * SmoothStep and InverseLerp pass through Clamp01, so they stop at the ends of their range, while
 * LerpUnclamped runs past them. PingPong and Repeat return 0 for a length of 0 or less, which
 * avoids dividing by zero.
 */
namespace VemkaRobots.Engine;

public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Epsilon = float.Epsilon;

    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;
    /// <summary>
    /// NaN fails both comparisons and comes back unchanged, which is why Joystick.SetVibration
    /// replaces it before calling this.
    /// </summary>
    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> as t runs 0..1 (clamped), easing in and out (3t² − 2t³).</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return from + (to - from) * (t * t * (3f - 2f * t));
    }
    /// <summary>
    /// Equal ends return 0 instead of dividing by zero. A falling range works too: a = 10, b = 0, v
    /// = 7.5 gives -2.5 / -10 = 0.25.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));
    public static float MoveTowards(float current, float target, float maxDelta)
        => MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
    public static int FloorToInt(float v) => (int)MathF.Floor(v);
    public static int CeilToInt(float v) => (int)MathF.Ceiling(v);
    /// <summary>
    /// Halves round to the even neighbour: 0.5 gives 0, 1.5 gives 2 and 2.5 gives 2.
    /// </summary>
    public static int RoundToInt(float v) => (int)MathF.Round(v);
    /// <summary>Sign that is +1 for zero, as the grid code expects of a non-negative value.</summary>
    public static float Sign(float v) => v >= 0f ? 1f : -1f;
    public static float Abs(float v) => MathF.Abs(v);
    public static float Min(float a, float b) => a < b ? a : b;
    public static float Max(float a, float b) => a > b ? a : b;
    /// <summary>
    /// The tolerance is a millionth of the larger magnitude; the tiny floor lets 0 match 0 under
    /// the strict comparison.
    /// </summary>
    public static bool Approximately(float a, float b)
        => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-45f * 8);
    /// <summary>Decibels from a linear gain; silence is -80 dB.</summary>
    public static float LinearToDecibel(float linear) => linear <= 0.0001f ? -80f : 20f * MathF.Log10(linear);
    public static float DecibelToLinear(float db) => db <= -80f ? 0f : MathF.Pow(10f, db / 20f);
    public static float PingPong(float t, float length)
    {
        if (length <= 0) return 0;
        float m = t % (2 * length);
        // The remainder keeps the sign of t, so negatives are shifted up: t = -1 with length 3
        // gives m = 5, and the result is 3 - 2 = 1.
        if (m < 0) m += 2 * length;
        return length - MathF.Abs(m - length);
    }
    public static float Repeat(float t, float length) => length <= 0 ? 0 : t - MathF.Floor(t / length) * length;
}
