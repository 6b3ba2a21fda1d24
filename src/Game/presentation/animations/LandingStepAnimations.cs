namespace Game.Scripts.Animations;

/// <summary>
/// A robot animation driver that falls and lands: its gravity, whether it has landed, and the moment a fall
/// starts. The landing itself (what plays, which dust) is each driver's own.
/// </summary>
public abstract class LandingStepAnimations : RobotStepAnimations
{
    /// <summary>Game seconds from seeing support to the landing animation.</summary>
    public float landDelay = 0.125f;
    /// <summary>Game seconds from the landing animation to its dust.</summary>
    public float landPuffDelay = 0.025f;

    public UberGridGravity? _gravity;
    public bool _wasFalling;
    public bool hasLanded;

    public override void Awake()
    {
        FindMoverParts();
        FindGravity();
    }

    protected void FindGravity() => _gravity ??= GetComponent<UberGridGravity>();

    /// <summary>A switched-off gravity (preview robots) tests nothing: its flags would read as a robot in the air.</summary>
    protected bool GravityOn => _gravity != null && _gravity.isActiveAndEnabled;

    /// <summary>Marks the robot landed and starts the landing afresh.</summary>
    protected void StartLanding()
    {
        hasLanded = true;
        StopAllCoroutines();
        StartCoroutine(DelayedGroundHit());
    }

    /// <summary>The landing after <see cref="landDelay"/>: animation, then dust.</summary>
    protected abstract IEnumerator<object?> DelayedGroundHit();

    /// <summary>
    /// Follows the change between supported and unsupported; true on the frame a fall starts, which also makes
    /// the next support a fresh landing.
    /// </summary>
    protected bool FallStarts()
    {
        bool unsupported = !_gravity!.IsAnythingBelow;
        if (unsupported == _wasFalling) return false;
        _wasFalling = unsupported;
        if (unsupported) hasLanded = false;
        return unsupported;
    }
}
