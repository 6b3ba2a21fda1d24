/// <summary>
/// The collider of a robot's drawn sprite: it travels with the art and remembers the robot's last actual and
/// requested move direction, which the conflict check reads to tell robots passing each other apart.
/// </summary>
public class ArtCollider : MonoBehaviour
{
    public enum MovingDirection { Stationary = 0, Up = 1, Down = 2, Right = 3, Left = 4 }

    public Collider2D? col2D;
    public bool alreadyEnabled;
    /// <summary>The last move command after the mover's filters.</summary>
    public MovingDirection direction = MovingDirection.Stationary;
    /// <summary>The last requested move, before the filters.</summary>
    public MovingDirection fakeDirection = MovingDirection.Stationary;

    GridMoverBase? _gridMover;
    GridMoverBase? gridMover => _gridMover.IsAlive() ? _gridMover : _gridMover = gameObject.GetComponentInParent<GridMoverBase>();

    public override void Start()
    {
        col2D ??= GetComponent<Collider2D>();
        var robot = gameObject.GetComponentInParent<RobotTag>();
        if (robot != null && robot.IsPreview)
        {
            enabled = false;
            if (col2D != null) col2D.enabled = false;
        }
    }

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

    void OnMoveCommand(Vector2Int move)
    {
        col2D ??= GetComponent<Collider2D>();
        if (alreadyEnabled || col2D != null)
        {
            if (col2D != null) col2D.enabled = true;
            alreadyEnabled = true;
        }
        direction = ToDirection(move);
    }

    void OnFakeMoveCommand(Vector2Int move) => fakeDirection = ToDirection(move);

    /// <summary>Switches the sprite's collider off until the next move command (for scene events).</summary>
    public void DisableArtCollider()
    {
        if (col2D != null) col2D.enabled = false;
        alreadyEnabled = false;
    }

    public static MovingDirection ToDirection(Vector2Int move) =>
        move == Vector2Int.up ? MovingDirection.Up
        : move == Vector2Int.down ? MovingDirection.Down
        : move == Vector2Int.right ? MovingDirection.Right
        : move == Vector2Int.left ? MovingDirection.Left
        : MovingDirection.Stationary;
}
