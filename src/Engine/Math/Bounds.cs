namespace VemkaRobots.Engine;

/// <summary>An axis-aligned 2D box by centre and size (z ignored).</summary>
public struct Bounds
{
    public Vector2 center;
    public Vector2 size;
    public Bounds(Vector2 center, Vector2 size) { this.center = center; this.size = size; }

    public readonly Vector2 extents => size * 0.5f;
    public readonly Vector2 min => center - extents;
    public readonly Vector2 max => center + extents;

    public static Bounds FromMinMax(Vector2 min, Vector2 max) => new((min + max) * 0.5f, max - min);

    /// <summary>Point inside or on the edge.</summary>
    public readonly bool Contains(Vector2 p)
    {
        Vector2 lo = min, hi = max;
        return p.x >= lo.x && p.x <= hi.x && p.y >= lo.y && p.y <= hi.y;
    }

    public override readonly string ToString() => $"Center: {center}, Size: {size}";
}

/// <summary>An integer box of cells: origin is the lowest cell, size counts cells.</summary>
public struct BoundsInt
{
    public Vector3Int position;
    public Vector3Int size;
    public BoundsInt(Vector3Int position, Vector3Int size) { this.position = position; this.size = size; }

    public readonly int xMin => position.x;
    public readonly int yMin => position.y;
    public readonly int xMax => position.x + size.x;
    public readonly int yMax => position.y + size.y;
    public readonly bool Contains(Vector3Int c) => c.x >= xMin && c.x < xMax && c.y >= yMin && c.y < yMax;

    /// <summary>Every cell of the box, rows bottom to top, columns left to right.</summary>
    public readonly IEnumerable<Vector3Int> AllPositionsWithin()
    {
        for (int y = yMin; y < yMax; y++)
            for (int x = xMin; x < xMax; x++)
                yield return new Vector3Int(x, y, position.z);
    }

    public override readonly string ToString() => $"Position: {position}, Size: {size}";
}
