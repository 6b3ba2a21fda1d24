namespace VemkaRobots.Engine;

/// <summary>
/// Joins its object to another body. Bodies here have no dynamics, so the joint moves nothing: it records which
/// body holds the object (none: free), and whoever holds it moves it.
/// </summary>
public class FixedJoint2D : Behaviour
{
    public Rigidbody2D? connectedBody;

    /// <summary>Held by a body that still exists.</summary>
    public bool isConnected => connectedBody != null && !connectedBody.isDestroyed;
}
