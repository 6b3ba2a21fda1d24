namespace VemkaRobots.Engine;

/// <summary>One graphic under a screen point, with its place in the drawing order (higher = nearer the viewer).</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public Graphic? graphic;
    public Canvas? canvas;
    public GraphicRaycaster? module;
    /// <summary>Position in the overall drawing order.</summary>
    public int depth;
    public int sortingOrder;
    public Vector2 screenPosition;
    /// <summary>Index in the list of hits (0 = topmost).</summary>
    public int index;

    public readonly bool isValid => gameObject.IsAlive();

    public void Clear() => this = default;

    public override readonly string ToString() => $"{gameObject?.name ?? "nothing"} (depth {depth}, order {sortingOrder})";
}
