namespace VemkaRobots.Engine;

/// <summary>
/// World placement of a local point through a transform chain in one loop, without the allocations or
/// recursion of the general transform calls: the queries do this for every collider they look at.
/// Rotation moves the point but boxes stay axis-aligned.
/// </summary>
internal static class PhysicsPlacement
{
    public static void Place(Transform t, float lx, float ly, out float wx, out float wy, out float sx, out float sy)
    {
        float px = lx, py = ly;
        sx = 1f; sy = 1f;
        for (Transform? p = t; p is not null; p = p.parent)
        {
            Vector3 ls = p.localScale;
            px *= ls.x; py *= ls.y;
            sx *= ls.x; sy *= ls.y;
            float r = p.localRotationZ;
            if (r != 0f)
            {
                float rad = r * Mathf.Deg2Rad, c = MathF.Cos(rad), s = MathF.Sin(rad);
                float rx = px * c - py * s;
                py = px * s + py * c;
                px = rx;
            }
            Vector3 lp = p.localPosition;
            px += lp.x; py += lp.y;
        }
        wx = px; wy = py;
    }
}
