namespace VemkaRobots.Engine;

/// <summary>
/// A 2D affine map (rotation, scale, translation) from a UI element's own space to screen pixels.
/// Kept apart from <see cref="Transform"/> because a canvas maps to the screen, not to the world.
/// </summary>
public readonly struct UiMatrix
{
    // | a c tx |
    // | b d ty |
    public readonly float a, b, c, d, tx, ty;

    public UiMatrix(float a, float b, float c, float d, float tx, float ty)
    {
        this.a = a; this.b = b; this.c = c; this.d = d; this.tx = tx; this.ty = ty;
    }

    public static readonly UiMatrix identity = new(1, 0, 0, 1, 0, 0);

    public static UiMatrix TRS(Vector2 translation, float rotationDegrees, Vector2 scale)
    {
        float r = rotationDegrees * Mathf.Deg2Rad, cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new UiMatrix(cos * scale.x, sin * scale.x, -sin * scale.y, cos * scale.y, translation.x, translation.y);
    }

    public static UiMatrix operator *(UiMatrix m, UiMatrix n) => new(
        m.a * n.a + m.c * n.b, m.b * n.a + m.d * n.b,
        m.a * n.c + m.c * n.d, m.b * n.c + m.d * n.d,
        m.a * n.tx + m.c * n.ty + m.tx, m.b * n.tx + m.d * n.ty + m.ty);

    public Vector2 MultiplyPoint(Vector2 p) => new(a * p.x + c * p.y + tx, b * p.x + d * p.y + ty);
    public Vector2 MultiplyVector(Vector2 v) => new(a * v.x + c * v.y, b * v.x + d * v.y);

    public float determinant => a * d - b * c;

    /// <summary>The inverse map; a degenerate map (a zero scale) has none.</summary>
    public bool TryInvert(out UiMatrix inverse)
    {
        float det = determinant;
        if (MathF.Abs(det) < 1e-12f) { inverse = identity; return false; }
        float id = 1f / det;
        float ia = d * id, ib = -b * id, ic = -c * id, idd = a * id;
        inverse = new UiMatrix(ia, ib, ic, idd, -(ia * tx + ic * ty), -(ib * tx + idd * ty));
        return true;
    }

    /// <summary>Rotation in degrees of the x axis.</summary>
    public float rotationDegrees => MathF.Atan2(b, a) * Mathf.Rad2Deg;
    public Vector2 lossyScale => new(MathF.Sqrt(a * a + b * b), MathF.Sqrt(c * c + d * d));
}
