/// <summary>
/// Gravity of the older mover: each frame the game runs, one fall of one cell is queued on the mover while none
/// of its colliders has anything one cell along the fall direction. It holds no input, win or music.
/// </summary>
[ExecutionOrder(3)]
public class SimpleGridoGravity : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public readonly RaycastHit2D[] _hitsCache = new RaycastHit2D[HitBufferSize];
        public bool staticWarningPosted;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const int HitBufferSize = 42;

    /// <summary>Direction of fall, in cells.</summary>
    public Vector2Int gravityDir = new(0, -1);
    /// <summary>How far the support test looks, in cells.</summary>
    public float castDistance = 1f;

    SimpleGridoMover? _simpleGridoMover;
    SimpleGridoMover? mover => _simpleGridoMover.IsAlive() ? _simpleGridoMover : _simpleGridoMover = GetComponent<SimpleGridoMover>();

    Rigidbody2D? _staticRigidbody;
    Rigidbody2D? staticRigidbody
    {
        get
        {
            if (!_staticRigidbody.IsAlive()) _staticRigidbody = GetComponent<Rigidbody2D>();
            return _staticRigidbody != null && _staticRigidbody.bodyType == RigidbodyType2D.Static ? _staticRigidbody : null;
        }
    }

    static RaycastHit2D[] _hitsCache => PerEngineNow._hitsCache;
    static ref bool staticWarningPosted => ref PerEngineNow.staticWarningPosted;

    public override void Awake() => staticWarningPosted = false;

    /// <summary>What attaching the component in scene code does: a static body for the robot when it has none.</summary>
    public void Reset()
    {
        var body = GetComponent<Rigidbody2D>() ?? AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Static;
    }

    public override void Update()
    {
        if (LevelMan.isGamePaused) return;
        var m = mover;
        if (m == null) return;
        var dir = new Vector2(gravityDir.x, gravityDir.y);
        // Nothing to fall with: a fall would sit in the queue and hold the mover's input for good.
        if (!Array.Exists(m.cols, c => c != null && c.isActiveAndEnabled)) return;
        foreach (var col in m.cols)
        {
            if (col == null || !col.isActiveAndEnabled) continue;
            if (staticRigidbody == null && !staticWarningPosted)
            {
                staticWarningPosted = true;
                Log.Warning("BEWARE! We are missing a rigidbody on " + name + " which means gravity might not work properly ;(", this);
            }
            if (col.Cast(dir, ContactFilterManager.FilterFor(col), _hitsCache, castDistance) > 0) return;
        }
        m.AddMoves(new SimpleGridoMover.Move { moveOwner = m, move = gravityDir, gravity = true, tier = 0 });
    }
}
