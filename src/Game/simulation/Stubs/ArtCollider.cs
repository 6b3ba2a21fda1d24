// Minimal form of the drawn sprite's collider: the two directions the grid movers read, kept up to date
// from the mover's command events. The art follower brings the rest.
[MinimalStandIn]
public class ArtCollider : MonoBehaviour
{
    public enum MovingDirection { Stationary = 0, Up = 1, Down = 2, Right = 3, Left = 4 }

    public MovingDirection direction = MovingDirection.Stationary;
    public MovingDirection fakeDirection = MovingDirection.Stationary;

    GridMoverBase? _gridMover;
    GridMoverBase? gridMover => _gridMover ??= gameObject.GetComponentInParent<GridMoverBase>();

    public override void OnEnable()
    {
        var m = gridMover;
        if (m == null) return;
        m.OnMoveCommandEvent += OnMoveCommand;
        m.OnFakeMoveCommandEvent += OnFakeMoveCommand;
    }

    public override void OnDisable()
    {
        var m = _gridMover;
        if (m == null) return;
        m.OnMoveCommandEvent -= OnMoveCommand;
        m.OnFakeMoveCommandEvent -= OnFakeMoveCommand;
    }

    void OnMoveCommand(Vector2Int move) => direction = ToDirection(move);

    void OnFakeMoveCommand(Vector2Int move) => fakeDirection = ToDirection(move);

    public static MovingDirection ToDirection(Vector2Int move) =>
        move == Vector2Int.up ? MovingDirection.Up
        : move == Vector2Int.down ? MovingDirection.Down
        : move == Vector2Int.right ? MovingDirection.Right
        : move == Vector2Int.left ? MovingDirection.Left
        : MovingDirection.Stationary;
}
