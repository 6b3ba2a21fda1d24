/*
 * An integer pair with componentwise arithmetic and exact equality, so it can serve as a
 * dictionary or set key. Converting to Vector2 is implicit, while going back needs FloorToInt or
 * RoundToInt, which makes the caller choose the rounding. The explicit cast to Vector3Int sets z
 * to 0.
 */
namespace VemkaRobots.Engine;

/// <summary>An integer cell vector (x, y): cells, directions and whole-cell moves.</summary>
public struct Vector2Int : IEquatable<Vector2Int>
{
    public int x, y;
    public Vector2Int(int x, int y) { this.x = x; this.y = y; }

    public static readonly Vector2Int zero = new(0, 0);
    public static readonly Vector2Int one = new(1, 1);
    public static readonly Vector2Int up = new(0, 1);
    public static readonly Vector2Int down = new(0, -1);
    public static readonly Vector2Int left = new(-1, 0);
    public static readonly Vector2Int right = new(1, 0);

    /// <summary>
    /// Computed in int, so the result is exact only while the sum stays within 2147483647; x = y =
    /// 32768 is already one past it.
    /// </summary>
    public readonly int sqrMagnitude => x * x + y * y;

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);
    public static Vector2Int operator -(Vector2Int a) => new(-a.x, -a.y);
    public static Vector2Int operator *(Vector2Int a, int d) => new(a.x * d, a.y * d);
    public static Vector2Int operator *(Vector2Int a, Vector2Int b) => new(a.x * b.x, a.y * b.y);
    public static bool operator ==(Vector2Int a, Vector2Int b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(Vector2Int a, Vector2Int b) => !(a == b);
    public static implicit operator Vector2(Vector2Int v) => new(v.x, v.y);
    public static explicit operator Vector3Int(Vector2Int v) => new(v.x, v.y, 0);

    /// <summary>
    /// Floors towards negative infinity, so -0.5 falls in cell -1, where a plain cast would give 0
    /// and merge the cells on both sides of zero.
    /// </summary>
    public static Vector2Int FloorToInt(Vector2 v) => new((int)MathF.Floor(v.x), (int)MathF.Floor(v.y));
    /// <summary>
    /// Halves go to the even neighbour, so 0.5 gives 0 and 1.5 gives 2.
    /// </summary>
    public static Vector2Int RoundToInt(Vector2 v) => new((int)MathF.Round(v.x), (int)MathF.Round(v.y));

    public readonly bool Equals(Vector2Int o) => x == o.x && y == o.y;
    public override readonly bool Equals(object? obj) => obj is Vector2Int v && Equals(v);
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public override readonly string ToString() => $"({x}, {y})";
}
