namespace VemkaRobots.Engine;

/// <summary>
/// An axis-aligned box by its corners: the one shape the 2D queries know. Colliders take part as their "solid",
/// the box shrunk by <see cref="Physics2D.skin"/> on every side, so that boxes on neighbouring whole cells
/// (sharing an edge or a corner) never overlap and never block a sweep that only slides along them.
/// </summary>
internal struct PhysicsBox
{
    public float minX, minY, maxX, maxY;

    public PhysicsBox(float minX, float minY, float maxX, float maxY)
    {
        this.minX = minX; this.minY = minY; this.maxX = maxX; this.maxY = maxY;
    }

    public static PhysicsBox FromCenterSize(Vector2 c, Vector2 size)
    {
        float hx = MathF.Abs(size.x) * 0.5f, hy = MathF.Abs(size.y) * 0.5f;
        return new PhysicsBox(c.x - hx, c.y - hy, c.x + hx, c.y + hy);
    }

    public readonly float centerX => (minX + maxX) * 0.5f;
    public readonly float centerY => (minY + maxY) * 0.5f;
    public readonly Vector2 center => new(centerX, centerY);

    public readonly Bounds ToBounds() => new(new Vector2(centerX, centerY), new Vector2(maxX - minX, maxY - minY));

    /// <summary>The solid of a collider box; a box thinner than two skins keeps only its centre line.</summary>
    public readonly PhysicsBox Shrunk(float s)
    {
        var b = new PhysicsBox(minX + s, minY + s, maxX - s, maxY - s);
        if (b.minX > b.maxX) b.minX = b.maxX = centerX;
        if (b.minY > b.maxY) b.minY = b.maxY = centerY;
        return b;
    }

    public readonly PhysicsBox Union(in PhysicsBox o)
        => new(MathF.Min(minX, o.minX), MathF.Min(minY, o.minY), MathF.Max(maxX, o.maxX), MathF.Max(maxY, o.maxY));

    /// <summary>Interiors share area; boxes that only touch do not overlap.</summary>
    public readonly bool Overlaps(in PhysicsBox o)
        => minX < o.maxX && o.minX < maxX && minY < o.maxY && o.minY < maxY;

    /// <summary>
    /// Point rule of the queries: the box holds its lower and left edges but not its upper and right ones,
    /// the way a tilemap gives every point exactly one cell. A point on an edge shared by two whole-cell
    /// boxes therefore belongs to the upper or right one only, never to both and never to neither.
    /// </summary>
    public readonly bool ContainsHalfOpen(Vector2 p) => p.x >= minX && p.x < maxX && p.y >= minY && p.y < maxY;

    /// <summary>
    /// Sweeps <paramref name="mover"/> along the unit direction <paramref name="dir"/> against this box.
    /// A hit needs real penetration: touching or sliding along an edge is no hit. A mover already inside hits at 0.
    /// </summary>
    public readonly bool Sweep(in PhysicsBox mover, Vector2 dir, float maxDistance, out float distance, out Vector2 normal, out bool startedInside)
    {
        float hx = (mover.maxX - mover.minX) * 0.5f, hy = (mover.maxY - mover.minY) * 0.5f;
        float ox = mover.centerX, oy = mover.centerY;
        // The mover's centre against this box grown by the mover's half size.
        float bMinX = minX - hx, bMaxX = maxX + hx, bMinY = minY - hy, bMaxY = maxY + hy;
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        int axis = -1;
        distance = 0; normal = Vector2.zero; startedInside = false;

        if (dir.x == 0f)
        {
            if (!(ox > bMinX && ox < bMaxX)) return false;
        }
        else
        {
            float inv = 1f / dir.x;
            float t1 = (bMinX - ox) * inv, t2 = (bMaxX - ox) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tEnter) { tEnter = t1; axis = 0; }
            if (t2 < tExit) tExit = t2;
        }
        if (dir.y == 0f)
        {
            if (!(oy > bMinY && oy < bMaxY)) return false;
        }
        else
        {
            float inv = 1f / dir.y;
            float t1 = (bMinY - oy) * inv, t2 = (bMaxY - oy) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tEnter) { tEnter = t1; axis = 1; }
            if (t2 < tExit) tExit = t2;
        }
        if (!(tEnter < tExit) || tExit <= 0f || tEnter > maxDistance) return false;
        if (tEnter < 0f || axis < 0)
        {
            startedInside = true;
            distance = 0f;
            normal = -dir;
            return true;
        }
        distance = tEnter;
        normal = axis == 0 ? new Vector2(dir.x > 0 ? -1f : 1f, 0f) : new Vector2(0f, dir.y > 0 ? -1f : 1f);
        return true;
    }
}
