/// <summary>A pixel size reduced to a small whole-number ratio: 1920 x 1080 is 16:9, 2560 x 1080 is 64:27.</summary>
public static class AspectRatio
{
    /// <summary>Past this many multiples no ratio is looked for; only a height outside the domain gets there.</summary>
    public const int MaxDenominator = 10000;

    public static Vector2 GetAspectRatio(int x, int y) => GetAspectRatio(new Vector2(x, y));
    public static Vector2 GetAspectRatio(int x, int y, bool debug) => GetAspectRatio(new Vector2(x, y), debug);

    public static Vector2 GetAspectRatio(Vector2 xy, bool debug)
    {
        var result = GetAspectRatio(xy);
        if (debug) Log.Info($"Aspect ratio of {xy.x} x {xy.y}: {result.x}:{result.y}");
        return result;
    }

    /// <summary>The first multiple of the width-over-height that is whole to two decimals, with that multiple.</summary>
    public static Vector2 GetAspectRatio(Vector2 xy)
    {
        float r = xy.x / xy.y;
        for (int i = 1; i <= MaxDenominator; i++)
        {
            float v = r * i;
            float twoDecimals = MathF.Round(v, 2, MidpointRounding.ToEven);
            if (twoDecimals == MathF.Round(v)) return new Vector2(twoDecimals, i);
        }
        return new Vector2(r, 1);
    }

    /// <summary>Two ratios are the same when their squared difference is below 1e-10.</summary>
    public static bool Same(Vector2 a, Vector2 b) => (a - b).sqrMagnitude < 1e-10f;
}
