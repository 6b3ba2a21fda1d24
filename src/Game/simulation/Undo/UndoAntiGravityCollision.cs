/// <summary>
/// Marker on a collider: the grid movers' conflict scan passes over it, and the editor keeps the tiles under a
/// placed robot's collider that carries it together with a crumbling-block proxy. No behaviour of its own.
/// </summary>
public class UndoAntiGravityCollision : MonoBehaviour
{
    GridMoverBase? _gridMover;
    /// <summary>The mover on this object or a parent.</summary>
    public GridMoverBase? gridMover => _gridMover.IsAlive() ? _gridMover : _gridMover = GetComponentInParent<GridMoverBase>();
}
