/// <summary>
/// A small value source: a constant, a uniform value in a range, or a range value whose random fraction is
/// first shaped by a curve. Used for the random pitch of sounds.
/// </summary>
[Serializable]
public class SmartRange2
{
    public enum Mode { Constant = 0, RandomRange = 1, DistributionCurve = 2 }

    /// <summary>Passed to <see cref="Value"/> to have the range draw its own random fraction.</summary>
    public const float DrawRandom = -1f;

    public Mode _mode = Mode.RandomRange;
    public float _constValue;
    /// <summary>x is the low end, y the high end.</summary>
    public Vector2 _range = new(0f, 1f);
    public AnimationCurve _distributionCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    static System.Random _random => System.Random.Shared;

    public SmartRange2() { }

    public SmartRange2(float constant)
    {
        _mode = Mode.Constant;
        _constValue = constant;
    }

    public SmartRange2(float rangeX, float rangeY) : this(new Vector2(rangeX, rangeY)) { }

    public SmartRange2(Vector2 range)
    {
        _mode = Mode.RandomRange;
        _range = range;
    }

    /// <summary>A curve-shaped range: eased in and out when asked, else straight.</summary>
    public SmartRange2(float rangeX, float rangeY, bool tooLazyToInit) : this(new Vector2(rangeX, rangeY), tooLazyToInit) { }

    public SmartRange2(Vector2 range, bool tooLazyToInit)
    {
        _mode = Mode.DistributionCurve;
        _range = range;
        _distributionCurve = tooLazyToInit ? AnimationCurve.EaseInOut(0f, 0f, 1f, 1f) : AnimationCurve.Linear(0f, 0f, 1f, 1f);
    }

    public SmartRange2(Vector2 range, AnimationCurve distributionCurve)
    {
        _mode = Mode.DistributionCurve;
        _range = range;
        _distributionCurve = distributionCurve;
    }

    public SmartRange2(float rangeX, float rangeY, AnimationCurve distributionCurve) : this(new Vector2(rangeX, rangeY), distributionCurve) { }

    /// <summary>The value for a fraction 0..1 (clamped); exactly -1 draws a fresh random fraction.</summary>
    public float Value(float randomInput01)
    {
        float r = randomInput01 == DrawRandom ? RandomFraction() : randomInput01;
        switch (_mode)
        {
            case Mode.Constant:
                return _constValue;
            case Mode.RandomRange:
                return Mathf.Lerp(_range.x, _range.y, r);
            case Mode.DistributionCurve:
                if (_distributionCurve != null && _distributionCurve.length > 0) r = _distributionCurve.Evaluate(r);
                return Mathf.Lerp(_range.x, _range.y, r);
            default:
                Log.Warning(ToString() + " unhandled mode == " + _mode);
                return 0f;
        }
    }

    /// <summary>Uniform over the closed range 0..1, both ends included.</summary>
    static float RandomFraction()
    {
        const int steps = 1 << 24;
        lock (_random) return _random.Next(0, steps + 1) / (float)steps;
    }
}
