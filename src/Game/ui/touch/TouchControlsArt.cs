/// <summary>
/// The touch controls' pictures, drawn in code: a translucent ring for the joystick base, a knob, and an arrow
/// (pointing up; the images turn it) in a lit and an unlit look. Edges are smoothed by sampling each pixel 4x4.
/// </summary>
public static class TouchControlsArt
{
    public const int RingPixels = 192, KnobPixels = 128, ArrowPixels = 64;
    const int Samples = 4;

    static readonly Color RingLine = new(1f, 1f, 1f, 0.6f);
    static readonly Color RingFill = new(1f, 1f, 1f, 0.1f);
    static readonly Color Outline = new(0.05f, 0.08f, 0.15f, 0.45f);
    static readonly Color KnobFill = new(1f, 1f, 1f, 0.7f);
    static readonly Color ArrowLit = new(1f, 1f, 1f, 0.95f);
    static readonly Color ArrowUnlit = new(1f, 1f, 1f, 0.3f);

    /// <summary>A ring with a faint inside and a dark edge so it reads on light and dark backgrounds.</summary>
    public static Sprite Ring()
    {
        float c = RingPixels / 2f, outer = c - 3, inner = outer - 10;
        return Paint("TouchRing", RingPixels, (x, y) =>
        {
            float d = Dist(x, y, c, c);
            if (d > outer + 2.5f) return Color.clear;
            if (d > outer) return Outline;
            if (d >= inner) return RingLine;
            if (d >= inner - 2f) return Outline;
            return RingFill;
        });
    }

    public static Sprite Knob()
    {
        float c = KnobPixels / 2f, r = c - 3;
        return Paint("TouchKnob", KnobPixels, (x, y) =>
        {
            float d = Dist(x, y, c, c);
            if (d > r + 2.5f) return Color.clear;
            return d > r ? Outline : KnobFill;
        });
    }

    /// <summary>An arrow head pointing up, lit (chosen direction) or unlit.</summary>
    public static Sprite Arrow(bool lit)
    {
        var fill = lit ? ArrowLit : ArrowUnlit;
        var edge = lit ? Outline : Color.clear;
        const float s = ArrowPixels;
        // Triangle apex at the top, base across the lower part.
        Vector2 a = new(s * 0.5f, s * 0.88f), b = new(s * 0.1f, s * 0.2f), cc = new(s * 0.9f, s * 0.2f);
        return Paint(lit ? "TouchArrowLit" : "TouchArrowUnlit", ArrowPixels, (x, y) =>
        {
            float inside = InsideTriangle(new Vector2(x, y), a, b, cc);
            if (inside >= 2.5f) return fill;
            return inside >= 0 ? edge : Color.clear;
        });
    }

    static float Dist(float x, float y, float cx, float cy) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));

    /// <summary>Distance of a point inside the triangle from its nearest edge (negative outside).</summary>
    static float InsideTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
        => MathF.Min(EdgeDistance(p, a, b), MathF.Min(EdgeDistance(p, b, c), EdgeDistance(p, c, a)));

    static float EdgeDistance(Vector2 p, Vector2 from, Vector2 to)
    {
        var e = to - from;
        float len = e.magnitude;
        // The triangle is wound anticlockwise, so its inside lies to the left of every edge.
        return len > 0 ? ((e.x * (p.y - from.y)) - (e.y * (p.x - from.x))) / len : 0;
    }

    static Sprite Paint(string name, int size, Func<float, float, Color> shade)
    {
        var tex = new Texture2D(size, size) { name = name, filterMode = FilterMode.Bilinear };
        for (int py = 0; py < size; py++)
            for (int px = 0; px < size; px++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        var c = shade(px + (sx + 0.5f) / Samples, py + (sy + 0.5f) / Samples);
                        r += c.r * c.a; g += c.g * c.a; b += c.b * c.a; a += c.a;
                    }
                var col = a > 0 ? new Color(r / a, g / a, b / a, a / (Samples * Samples)) : Color.clear;
                tex.SetPixel(px, py, col);
            }
        tex.Apply();
        var sprite = Sprite.Create(tex, new Vector2(0.5f, 0.5f));
        sprite.name = name;
        return sprite;
    }
}
