/// <summary>
/// The trigger proxy crumbling blocks react to. It sits on a child of a robot and follows the robot's logical
/// collider at the speed of the drawn sprite, so a block hears a robot arrive and leave about when the player
/// sees it happen. A squashed robot's proxy stays off.
/// </summary>
public class PoofInteractor : MonoBehaviour
{
    /// <summary>Follow the robot's logical collider.</summary>
    public bool followArt = true;
    /// <summary>Follow speed, units per second.</summary>
    public float artMoveSpeed = 5f;
    /// <summary>Speed factor by the remaining distance.</summary>
    public AnimationCurve distToArtMoveSpeed = new(new Keyframe(0f, 1f), new Keyframe(1f, 1f));
    /// <summary>While set, blocks ignore this proxy; the robot's first move command clears it.</summary>
    public bool justSpawned;

    public Transform? trans;
    public Collider2D? collider;
    public DestroyableBot? destroyableBot;
    public new RobotTag? tag;

    GridMoverBase? _gridMover;
    GridMoverBase? _subscribed;

    public GridMoverBase? gridMover => _gridMover.IsAlive() ? _gridMover : _gridMover = GetComponentInParent<GridMoverBase>();

    public override void Awake()
    {
        trans = transform;
        collider = GetComponent<Collider2D>();
        destroyableBot = GetComponentInParent<DestroyableBot>();
        tag = GetComponentInParent<RobotTag>();
    }

    public override void Start()
    {
        if (GetRobotTag() is { IsPreview: true }) enabled = false;
    }

    public override void OnEnable()
    {
        GlobalSignals.OnMoveAll.Subscribe(OnMoveAll);
        _subscribed = gridMover;
        if (_subscribed != null) _subscribed.OnMoveCommandEvent += OnMoveCommand;
    }

    public override void OnDisable()
    {
        GlobalSignals.OnMoveAll.Unsubscribe(OnMoveAll);
        if (_subscribed != null) _subscribed.OnMoveCommandEvent -= OnMoveCommand;
        _subscribed = null;
    }

    /// <summary>Called by the robot registry right after spawning.</summary>
    public void OnSpawn()
    {
        if (collider != null) collider.enabled = true;
    }

    public RobotTag? GetRobotTag() => tag.IsAlive() ? tag : gridMover?.GetComponent<RobotTag>();

    void OnMoveAll() => SwitchColliderOn();

    void OnMoveCommand(Vector2Int move)
    {
        SwitchColliderOn();
        justSpawned = false;
    }

    void SwitchColliderOn()
    {
        if (destroyableBot.IsAlive() && destroyableBot!.isDestroyed) return;
        if (collider != null) collider.enabled = true;
    }

    public override void Update()
    {
        if (!followArt || trans == null) return;
        var first = gridMover?.FirstCollider();
        if (first == null) return;

        Vector3 from = trans.position;
        if (GridMoverSystem.instance is { placeSpritesAtOnce: true })
        {
            if (from != first.transform.position) trans.position = first.transform.position;
            return;
        }
        Vector3 delta = first.transform.position - from;
        // Vertical first, as the drawn sprites travel.
        if (delta.x != 0f && delta.y != 0f) delta.x = 0f;
        float step = Time.deltaTime * artMoveSpeed * distToArtMoveSpeed.Evaluate(delta.magnitude);
        trans.position = Vector3.MoveTowards(from, from + delta, step);
    }
}
