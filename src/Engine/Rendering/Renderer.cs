namespace VemkaRobots.Engine;

/// <summary>
/// Something a camera draws. Drawn while enabled and active, in ascending <see cref="sortingOrder"/>;
/// among equal orders the farther (larger z) first, then in creation order.
/// </summary>
public abstract class Renderer : Behaviour
{
    public int sortingOrder;
    public string sortingLayerName = "Default";

    /// <summary>The drawn area in world space.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>Visible to cameras: enabled, active, and with something to draw.</summary>
    public bool isVisible => isActiveAndEnabled && HasContent();

    protected virtual bool HasContent() => true;
}
