/// <summary>
/// The direction rules shared by the joystick and the swipe detector: whether a drag lies within an angle of an
/// axis, and which axes a drag selects.
/// </summary>
public static class TouchDirections
{
    /// <summary>
    /// True when the unsigned angle between <paramref name="v"/> and the unit <paramref name="axis"/> is below
    /// <paramref name="maxDegrees"/>. Compared through squared cosines rather than an arc-cosine, so a drag that lies
    /// exactly on a boundary (a pixel-exact diagonal) always falls the same way: outside. A zero drag is within nothing.
    /// </summary>
    public static bool WithinAngle(Vector2 v, Vector2 axis, float maxDegrees)
    {
        double dot = (double)v.x * axis.x + (double)v.y * axis.y;
        double lenSq = (double)v.x * v.x + (double)v.y * v.y;
        if (lenSq == 0 || !(maxDegrees > 0)) return false;
        if (maxDegrees >= 180) return true;
        double cos = Math.Cos(maxDegrees * Math.PI / 180.0);
        // Snapped to float so that the usual angles give their exact squares (60 degrees: 0.25, 45 degrees: 0.5).
        double cosSq = (float)(cos * cos);
        if (cos >= 0) return dot > 0 && dot * dot > lenSq * cosSq;
        return dot >= 0 || dot * dot < lenSq * cosSq;
    }

    /// <summary>
    /// The axes a drag selects: y is -1 within the angle of down, else +1 within the angle of up; x is -1 within the
    /// angle of left, else +1 within the angle of right. Angles above 45 degrees can select both axes (a diagonal).
    /// </summary>
    public static Vector2Int Pick(Vector2 v, float maxDegrees)
    {
        int y = WithinAngle(v, Vector2.down, maxDegrees) ? -1 : WithinAngle(v, Vector2.up, maxDegrees) ? 1 : 0;
        int x = WithinAngle(v, Vector2.left, maxDegrees) ? -1 : WithinAngle(v, Vector2.right, maxDegrees) ? 1 : 0;
        return new Vector2Int(x, y);
    }

    /// <summary><paramref name="v"/> shortened to <paramref name="maxLength"/> when it is longer.</summary>
    public static Vector2 ClampMagnitude(Vector2 v, float maxLength)
    {
        float sq = v.sqrMagnitude;
        if (sq <= maxLength * maxLength) return v;
        return v * (maxLength / MathF.Sqrt(sq));
    }

    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        float sq = v.sqrMagnitude;
        if (sq <= maxLength * maxLength) return v;
        return v * (maxLength / MathF.Sqrt(sq));
    }
}
