/*
 * Checks how SmartRange2 turns a fraction into a value: a constant ignores it, a range
 * interpolates after clamping it, and a curve reshapes it first. The argument -1 is special and
 * asks for a random fraction instead. AnimationCurve is tested along with it, since the shaped
 * modes depend on its evaluation.
 */
namespace Game.Tests.Core;

public class SmartRange2Tests : EngineTest
{
    public SmartRange2Tests()
    {
    }

    /// <summary>
    /// With 0.5 the result is 0.9 + 0.5 * 0.2 = 1.0. Note that -0.5 is clamped to 0 and does not
    /// draw at random as -1 does.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.0f)]
    [InlineData(0f, 0.9f)]
    [InlineData(1f, 1.1f)]
    [InlineData(2f, 1.1f)]   // the fraction is clamped
    [InlineData(-0.5f, 0.9f)]
    public void RandomRangeInterpolatesAClampedFraction(float input, float expected)
    {
        Assert.Equal(expected, new SmartRange2(0.9f, 1.1f).Value(input), 5);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(0.3f)]
    [InlineData(7f)]
    public void ConstantIgnoresItsArgument(float input)
    {
        Assert.Equal(1.25f, new SmartRange2(1.25f).Value(input));
    }

    [Fact]
    public void MinusOneDrawsAFreshFractionEachCallInsideTheRange()
    {
        var range = new SmartRange2(2f, 3f);
        var values = Enumerable.Range(0, 200).Select(_ => range.Value(-1f)).ToList();
        Assert.All(values, v => Assert.InRange(v, 2f, 3f));
        // More than 100 distinct values in 200 calls rules out a fraction drawn once and then
        // reused.
        Assert.True(values.Distinct().Count() > 100);
    }

    [Fact]
    public void DistributionCurveShapesTheFractionAndAnEmptyCurveActsAsARange()
    {
        // End slopes of 0 and 2 make this curve exactly t squared, so 0.5 becomes 0.25 and the
        // value 10 + 0.25 * 10 = 12.5.
        var squared = new AnimationCurve(new Keyframe(0, 0, 0, 0), new Keyframe(1, 1, 2, 2));
        var shaped = new SmartRange2(10f, 20f, squared);
        Assert.Equal(12.5f, shaped.Value(0.5f), 4);

        // A curve without keys leaves the fraction as it is, giving 15 and not the low end.
        var empty = new SmartRange2(new Vector2(10f, 20f), new AnimationCurve());
        Assert.Equal(15f, empty.Value(0.5f), 5);

        var lazy = new SmartRange2(0f, 1f, tooLazyToInit: true);
        // The default easing passes through the middle, so 0.5 alone could not tell it from a
        // straight line; the check at 0.1 does.
        Assert.Equal(0.5f, lazy.Value(0.5f), 5);
        Assert.True(lazy.Value(0.1f) < 0.1f); // eased in
        Assert.Equal(0.3f, new SmartRange2(0f, 1f, tooLazyToInit: false).Value(0.3f), 5);
    }

    [Fact]
    public void UnknownModeWarnsAndGivesZero()
    {
        var warnings = new List<string>();
        void OnLog(LogLevel l, string m, EngineObject? _) { if (l == LogLevel.Warning) warnings.Add(m); }
        Log.OnLog += OnLog;
        try
        {
            // The cast puts in a mode that Value does not handle, to reach its fallback.
            var range = new SmartRange2(1f, 2f) { _mode = (SmartRange2.Mode)7 };
            Assert.Equal(0f, range.Value(0.5f));
        }
        finally { Log.OnLog -= OnLog; }
        Assert.Contains(warnings, w => w.Contains(" unhandled mode == 7"));
    }

    [Fact]
    public void DefaultsAreARangeOfZeroToOne()
    {
        var range = new SmartRange2();
        Assert.Equal(SmartRange2.Mode.RandomRange, range._mode);
        Assert.Equal(0.25f, range.Value(0.25f), 5);
    }

    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0f, 2f)]
    [InlineData(0.5f, 3f)]
    [InlineData(1f, 4f)]
    [InlineData(5f, 4f)]
    public void LinearCurveIsStraightAndFlatOutside(float t, float expected)
    {
        // Between the keys 0.5 gives 2 + 0.5 * 2 = 3; before the first and after the last key the
        // end value holds.
        Assert.Equal(expected, AnimationCurve.Linear(0f, 2f, 1f, 4f).Evaluate(t), 5);
    }
}
