/// <summary>
/// The sparks a robot throws on the side it bumped into. Its object travels after the robot's first collider
/// the way the drawn sprite does (vertical first, one axis at a time), so the sparks appear where the robot
/// is drawn. Two particle systems per side; a side missing one of them shows nothing.
/// </summary>
public class RobotCrashEffect : MonoBehaviour
{
    public GridMoverBase? _gridMover;
    public ParticleSystem? particleRightUp, particleRightDown, particleLeftUp, particleLeftDown;
    public ParticleSystem? particleUpRight, particleUpLeft, particleDownRight, particleDownLeft;
    public bool canCrashRight = true, canCrashLeft = true, canCrashUp = true, canCrashDown = true;
    /// <summary>Travel speed in cells per second.</summary>
    public float artMoveSpeed = 5f;
    /// <summary>Speed factor by the remaining distance.</summary>
    public AnimationCurve distToArtMoveSpeed = new(new Keyframe(0f, 1f), new Keyframe(1f, 1f));
    public Transform? trans;
    public new RobotTag? tag;

    GridMoverBase? mover => _gridMover.IsAlive() ? _gridMover : _gridMover = GetComponentInParent<GridMoverBase>();

    // The robot's sprite follower plays the crashes; a robot built without saying so gets this one.
    public override void Awake()
    {
        if (GetComponentInParent<ArtMover>() is { } follower && !follower.crashEffect.IsAlive()) follower.crashEffect = this;
    }

    public override void Start()
    {
        trans = transform;
        tag = mover?.GetComponent<RobotTag>();
        if (tag != null && tag.IsPreview)
        {
            enabled = false;
            return;
        }
        canCrashRight &= particleRightUp != null && particleRightDown != null;
        canCrashLeft &= particleLeftUp != null && particleLeftDown != null;
        canCrashUp &= particleUpRight != null && particleUpLeft != null;
        canCrashDown &= particleDownRight != null && particleDownLeft != null;
    }

    // Runs while the game is paused as well: it only follows what the simulation already did.
    public override void Update()
    {
        var m = mover;
        var t = trans ?? transform;
        if (m == null) return;
        var cols = m.cols;
        if (cols.Length == 0 || cols[0] == null) return;
        // Following a collider that hangs below this object would drag the collider along with it.
        if (cols[0].transform.IsChildOf(t)) return;
        Vector3 c = cols[0].transform.position, own = t.position;
        float dx = c.x - own.x, dy = c.y - own.y;
        if (dx != 0f && dy != 0f) dx = 0f;
        var target = new Vector3(own.x + dx, own.y + dy, c.z);
        float step = Time.deltaTime * artMoveSpeed * distToArtMoveSpeed.Evaluate(Vector3.Distance(own, target));
        t.position = Vector3.MoveTowards(own, target, step);
    }

    public void CrashRight() { if (canCrashRight) Burst(particleRightUp, particleRightDown); }
    public void CrashLeft() { if (canCrashLeft) Burst(particleLeftUp, particleLeftDown); }
    public void CrashUp() { if (canCrashUp) Burst(particleUpRight, particleUpLeft); }
    public void CrashDown() { if (canCrashDown) Burst(particleDownRight, particleDownLeft); }

    static void Burst(ParticleSystem? a, ParticleSystem? b)
    {
        if (a.IsAlive()) a!.Play();
        if (b.IsAlive()) b!.Play();
    }
}
