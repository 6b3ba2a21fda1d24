namespace Game.Scripts.Animations;

/// <summary>
/// What every robot animation driver shares: it finds the robot's mover and sprite follower, hears each step the
/// mover performs while it is enabled, and can tell whether the drawn sprite is still travelling.
/// </summary>
public abstract class RobotStepAnimations : MonoBehaviour
{
    public UberGridMover? _gridMover;
    public ArtMover? _artMover;

    public override void Awake() => FindMoverParts();

    /// <summary>The mover and sprite follower on the robot, unless the scene set them.</summary>
    protected void FindMoverParts()
    {
        _gridMover ??= GetComponent<UberGridMover>();
        _artMover ??= GetComponent<ArtMover>();
    }

    public override void OnEnable()
    {
        if (_gridMover != null) _gridMover.OnPerformStep += OnStepPerformed;
    }

    public override void OnDisable()
    {
        if (_gridMover != null) _gridMover.OnPerformStep -= OnStepPerformed;
    }

    /// <summary>Every step the robot performs arrives here: its own, pushes and falls.</summary>
    public abstract void OnStepPerformed(UberGridMover.Move move);

    /// <summary>Whether the sprite is still on its way to the robot's cell.</summary>
    protected bool ArtMoving => _artMover != null && _artMover.IsMoving;

    /// <summary>True for a step right, false for a step left, none for up and down.</summary>
    protected static bool? Sideways(Vector2Int step) =>
        step == AnimSteps.Right ? true : step == AnimSteps.Left ? false : null;

    /// <summary>The sprite for the way the robot faces, when both the renderer and that sprite are set.</summary>
    protected static void ShowFacing(SpriteRenderer? renderer, bool right, Sprite? rightSprite, Sprite? leftSprite)
    {
        if (renderer != null && (right ? rightSprite : leftSprite) is { } s) renderer.sprite = s;
    }
}
