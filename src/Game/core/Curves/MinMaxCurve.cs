/// <summary>
/// A value read at a time 0..1: a constant, a curve, or a random choice between two constants or two curves
/// (the choice is a fresh random blend each time it is read).
/// </summary>
public sealed class MinMaxCurve
{
    public enum Mode { Constant, Curve, TwoConstants, TwoCurves }

    public Mode mode;
    public float constant, constantMin, constantMax;
    public AnimationCurve? curve, curveMin, curveMax;

    static readonly Random Rng = new();

    public static MinMaxCurve Of(float value) => new() { mode = Mode.Constant, constant = value };
    public static MinMaxCurve Of(AnimationCurve c) => new() { mode = Mode.Curve, curve = c };
    public static MinMaxCurve Between(float min, float max) => new() { mode = Mode.TwoConstants, constantMin = min, constantMax = max };
    public static MinMaxCurve Between(AnimationCurve min, AnimationCurve max) => new() { mode = Mode.TwoCurves, curveMin = min, curveMax = max };

    public float Evaluate(float t) => Evaluate(t, (float)Rng.NextDouble());

    public float Evaluate(float t, float blend) => mode switch
    {
        Mode.Constant => constant,
        Mode.Curve => curve?.Evaluate(t) ?? 0f,
        Mode.TwoConstants => constantMin + (constantMax - constantMin) * blend,
        _ => Lerp(curveMin?.Evaluate(t) ?? 0f, curveMax?.Evaluate(t) ?? 0f, blend),
    };

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
