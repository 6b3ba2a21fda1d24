/// <summary>Grid vector helpers shared by the movers, the editor cursor and the snake.</summary>
public static class VectorIntExtensions
{
    public static Vector3 GetVector3(this Vector2Int v) => new(v.x, v.y, 0);
}
