namespace VemkaRobots.Engine;

/// <summary>
/// One hit of a ray or shape cast. <see cref="distance"/> is how far the ray or shape travelled before it met the
/// collider (0 when it started inside); <see cref="centroid"/> is where the cast shape's centre was then;
/// <see cref="fraction"/> is distance over the cast's length (0 for an endless cast).
/// </summary>
public struct RaycastHit2D
{
    public Collider2D? collider;
    public Vector2 point;
    public Vector2 normal;
    public Vector2 centroid;
    public float distance;
    public float fraction;

    public readonly Transform? transform => collider?.transform;
    public readonly Rigidbody2D? rigidbody => collider?.attachedRigidbody;

    public static implicit operator bool(RaycastHit2D h) => h.collider is not null;

    public override readonly string ToString() => $"Hit({collider?.name ?? "none"} at {distance:0.###})";
}
