using Bot = RobotType.BotType;

/// <summary>
/// The robot's sprite follower. The grid colliders jump whole cells inside the simulation; the drawn art
/// travels after them over the next frames. While it travels (or bumps) the robot holds the directional input
/// and the fall queue, so every move and every fall step starts from sprites at rest. It also sets the
/// robot's move-speed factors by kind on each issued move, and plays the bump and crash of a failed step.
/// Runs after the grid driver, so a sprite starts travelling in the frame its colliders moved.
/// </summary>
[ExecutionOrder(2)]
public partial class ArtMover : MonoBehaviour
{
    public enum MoveDirection { Stationary = 0, Up = 1, Down = 2, Right = 3, Left = 4 }
    public enum RayDirection { Right = 0, Left = 1, Up = 2, Down = 3 }

    /// <summary>The art root that travels.</summary>
    public Transform? art;
    /// <summary>Travel speed in cells per second.</summary>
    public float artMoveSpeed = 5f;
    /// <summary>Speed factor by the remaining distance.</summary>
    public AnimationCurve distToArtMoveSpeed = new(new Keyframe(0f, 1f), new Keyframe(1f, 1f));
    /// <summary>Seconds of the half-cell bump towards a blocked cell.</summary>
    public float glitchingDuratino = 0.07f;
    /// <summary>How far the bump reaches, as a share of the blocked step.</summary>
    public float bumpReach = 0.5f;
    /// <summary>Length of the downward ray of the lifter search.</summary>
    public float lifterRayLength = 1f;
    /// <summary>Length of the fat box's two lifter rays, and of its eight pusher rays.</summary>
    public float fatBoxRayLength = 1.5f;
    /// <summary>Offset of the fat box's side rays from its centre.</summary>
    public float fatBoxRayOffset = 0.5f;
    /// <summary>Length of the small box's four pusher rays.</summary>
    public float smallBoxRayLength = 1f;
    public RobotCrashEffect? crashEffect;

    public MoveDirection direction = MoveDirection.Stationary;
    /// <summary>The robot's kind (hides the object's text tag, which robots do not use).</summary>
    public new RobotTag? tag;
    /// <summary>Travel along y before x (robots that fall sideways travel x first).</summary>
    public bool moveYFirst = true;
    public bool isSmallBox, isBigBix;
    /// <summary>The bump is playing.</summary>
    public bool glitching;
    public bool canCrash;
    /// <summary>A crash was shown since the art last came to rest.</summary>
    public bool crashed;
    /// <summary>The art is at its first collider after this frame's travel.</summary>
    public bool _canReceiveInput = true;

    bool _isMoving;
    /// <summary>The art was away from the first collider at the start of this frame.</summary>
    public bool IsMoving => _isMoving;

    /// <summary>The art's new position, every frame (also at rest) and every bump step.</summary>
    public event Action<Vector3>? OnArtPositionUpdate;
    /// <summary>A crash effect was asked for, on this side of the robot (raised also without crash particles).</summary>
    public event Action<MoveDirection>? OnCrashShown;

    UberGridMover? _gridMover;
    public UberGridMover? gridMover => _gridMover.IsAlive() ? _gridMover : _gridMover = GetComponent<UberGridMover>();

    RobotTag? Tag => tag.IsAlive() ? tag : tag = gridMover?.GetComponent<RobotTag>() ?? GetComponent<RobotTag>();

    Collider2D? _ownCollider;
    Routine? _bump;

    public override void Start()
    {
        _ownCollider = GetComponent<Collider2D>();
        if (_ownCollider != null) _ownCollider.enabled = true;

        var t = Tag;
        var kind = t?.botType ?? Bot.Default;
        if (kind is Bot.AntiGravLeft or Bot.AntiGravRight) moveYFirst = false;
        isSmallBox = kind == Bot.SmallBox;
        isBigBix = kind == Bot.FatBox;
        canCrash = crashEffect != null;

        if (t != null && t.IsPreview)
        {
            // Previews on level cards and in the editor stand still for good.
            enabled = false;
            if (_ownCollider != null) _ownCollider.enabled = false;
        }
    }

    public override void OnEnable()
    {
        GlobalSignals.OnMove.Subscribe(OnGlobalDirection);
        var m = gridMover;
        if (m == null) return;
        m.OnFailMoveSignal.Subscribe(GridMover_OnFailMoveDirectionEvent);
        m.OnMoveCommandEvent += GridMover_OnMoveDirectionEvent;
    }

    public override void OnDisable()
    {
        GlobalSignals.OnMove.Unsubscribe(OnGlobalDirection);
        var m = _gridMover;
        if (m != null)
        {
            m.OnFailMoveSignal.Unsubscribe(GridMover_OnFailMoveDirectionEvent);
            m.OnMoveCommandEvent -= GridMover_OnMoveDirectionEvent;
        }
        // A bump cut short by the object going off would leave the flag set, and the art would then never travel
        // nor release its holds once the robot is back.
        StopBump();
        // Each hold goes on its own: a follower switched off mid-travel must not keep the level waiting.
        GridMoverSystem.instance?.RemoveAnimationInhibitor(this);
        MotionHolds.ExistingInputHub?.UninhibitInput(this);
    }

    Collider2D? FirstCollider() => gridMover?.FirstCollider();

    public override void Update()
    {
        var col = FirstCollider();
        if (col == null || art == null) return;

        Vector3 target = col.transform.position;
        _isMoving = !MotionHolds.Same(art.position, target);
        if (!_isMoving) crashed = false;

        Update_HandleMoving(col);
        _canReceiveInput = IsArtCloseToCollider(col);

        bool hold = !_canReceiveInput || glitching;
        var driver = GridMoverSystem.instance;
        var hub = GrandInputSystem.instance;
        if (hold)
        {
            hub?.InhibitInput(this);
            driver?.AddAnimationInhibitor(this);
        }
        else
        {
            hub?.UninhibitInput(this);
            driver?.RemoveAnimationInhibitor(this);
        }
    }

    bool IsArtCloseToCollider(Collider2D col) => art != null && MotionHolds.Same(art.position, col.transform.position);

    /// <summary>One bounded step towards the collider, one axis at a time (an L-shaped path).</summary>
    void Update_HandleMoving(Collider2D col)
    {
        if (glitching || art == null) return;
        Vector3 from = art.position;
        Vector3 to = col.transform.position;
        if (GridMoverSystem.instance is { placeSpritesAtOnce: true })
        {
            if (from != to) art.position = to;
            OnArtPositionUpdate?.Invoke(to);
            return;
        }
        float dx = to.x - from.x, dy = to.y - from.y;
        // A rounding residue on one axis is no offset: it must not hold the other axis back.
        bool hasX = dx * dx >= MotionHolds.SamePositionSqr, hasY = dy * dy >= MotionHolds.SamePositionSqr;
        if (hasX && hasY)
        {
            if (moveYFirst) dx = 0f;
            else dy = 0f;
        }
        var target = new Vector3(from.x + dx, from.y + dy, to.z);
        float step = Time.deltaTime * artMoveSpeed * distToArtMoveSpeed.Evaluate(Vector3.Distance(from, target));
        art.position = Vector3.MoveTowards(from, target, step);
        OnArtPositionUpdate?.Invoke(art.position);
    }

    /// <summary>On the issued move (before the commands): remember its direction and set the kind's speed factors.</summary>
    public void OnGlobalDirection(Vector2Int moveValue)
    {
        direction = moveValue.x == 1 ? MoveDirection.Right
            : moveValue.x == -1 ? MoveDirection.Left
            : moveValue.y == 1 ? MoveDirection.Up
            : MoveDirection.Down;

        var m = gridMover;
        var t = Tag;
        if (m == null || t == null) return;
        switch (t.botType)
        {
            case Bot.MainBot:
                m.moveSpeed = new Vector2Int(1, StandsOnLifter() ? 1 : 0);
                break;
            case Bot.ReverseBot:
                m.moveSpeed = new Vector2Int(-1, StandsOnLifter() ? 1 : 0);
                break;
            case Bot.SmallBox:
                m.moveSpeed = new Vector2Int(0, StandsOnLifter() ? 1 : 0);
                break;
            case Bot.FatBox:
                m.moveSpeed = new Vector2Int(0, StandsOnLifterBothSides() ? 1 : 0);
                break;
        }
    }

    /// <summary>The direction of the last move command that passed the mover's filters.</summary>
    public void GridMover_OnMoveDirectionEvent(Vector2Int move) => direction = ToDirection(move);

    public static MoveDirection ToDirection(Vector2Int move) =>
        move == Vector2Int.up ? MoveDirection.Up
        : move == Vector2Int.down ? MoveDirection.Down
        : move == Vector2Int.right ? MoveDirection.Right
        : move == Vector2Int.left ? MoveDirection.Left
        : MoveDirection.Stationary;
}
