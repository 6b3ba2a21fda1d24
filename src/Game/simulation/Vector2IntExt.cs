/// <summary>Cell-vector helpers of the grid movers.</summary>
public static class Vector2IntExt
{
    public static Vector2Int Negative(Vector2Int v) => new(-v.x, -v.y);
}
