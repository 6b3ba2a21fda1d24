using Bot = RobotType.BotType;

/// <summary>
/// Marks a robot that begins the level standing on a crumbling block, so that its being there does not wear
/// the block down. A short ray straight down finds the block; once the robot stands on anything else for two
/// frames the mark goes for good.
/// </summary>
public class StartPoofFinder : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public readonly RaycastHit2D[] _hits = new RaycastHit2D[42];
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    /// <summary>How far down the ray looks: from the robot's middle to its lower edge.</summary>
    public float rayLength = 0.5f;
    /// <summary>Frames without a block after which the finder gives up.</summary>
    public int maxFailedTries = 2;

    public GridMoverBase? _gridMover;
    public PoofBot? firstPoof;
    public bool downGrav;
    public bool foundPoof;
    public int failedTries;

    static readonly Vector2 Down = new(0f, -1f);
    // Asked every frame while the robot stands on its first block: one buffer for every finder, no array per frame.
    static RaycastHit2D[] _hits => PerEngineNow._hits;

    GridMoverBase? gridMover => _gridMover.IsAlive() ? _gridMover : _gridMover = GetComponentInParent<GridMoverBase>();

    public override void Start()
    {
        var kind = gridMover?.GetComponent<RobotTag>()?.botType ?? GetComponentInParent<RobotTag>()?.botType;
        downGrav = kind is Bot.MainBot or Bot.ReverseBot or Bot.SmallBox;
    }

    public override void Update()
    {
        var mover = gridMover;
        if (failedTries >= maxFailedTries)
        {
            if (mover != null) mover.startOnPoof = false;
            return;
        }

        if (downGrav)
        {
            var p = transform.position;
            int n = Physics2D.RaycastNonAlloc(new Vector2(p.x, p.y), Down, _hits, rayLength, PoofBot.RayLayers);
            for (int i = 0; i < n; i++)
            {
                var col = _hits[i].collider;
                if (col == null) continue;
                // The ray starts inside the robot itself; its own colliders are no ground to stand on.
                if (mover != null && ReferenceEquals(col.gameObject.GetComponentInParent<GridMoverBase>(), mover)) continue;
                var block = col.gameObject.GetComponentInParent<PoofBot>();
                if (block != null && (firstPoof == null || ReferenceEquals(block, firstPoof)))
                {
                    foundPoof = true;
                    if (firstPoof == null)
                    {
                        firstPoof = block;
                        if (mover != null) mover.startOnPoof = true;
                    }
                    continue;
                }
                if (mover != null) mover.startOnPoof = false;
                foundPoof = false;
            }
        }

        if (!foundPoof) failedTries++;
    }
}
