// Minimal form of the undo marker: colliders that carry it are passed over by the grid movers.
public class UndoAntiGravityCollision : MonoBehaviour
{
}
