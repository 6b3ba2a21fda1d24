// Minimal form of gravity: the per-robot settings the robot templates carry. Robots do not fall yet.
[MinimalStandIn]
[ExecutionOrder(3)]
public class UberGridGravity : MonoBehaviour
{
    /// <summary>Direction of fall, in cells.</summary>
    public Vector2Int gravity = new(0, -1);
    public bool canSquashBots;
    public bool playLandSound = true;
}
