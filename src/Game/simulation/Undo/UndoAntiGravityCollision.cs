// Minimal form of the undo marker: colliders that carry it are passed over by the grid movers.
[MinimalStandIn]
public class UndoAntiGravityCollision : MonoBehaviour
{
}
