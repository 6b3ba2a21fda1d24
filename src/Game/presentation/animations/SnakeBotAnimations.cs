using Game.Scripts.Animations;

/// <summary>The snake's head: "Moving" while its sprite travels, back to rest even while a menu pauses the game.</summary>
public class SnakeBotAnimations : RobotStepAnimations
{
    public string _moveParameter = "Moving";
    public Animator? _animator;

    public override void Awake()
    {
        FindMoverParts();
        _animator ??= GetComponent<Animator>();
    }

    public override void OnStepPerformed(UberGridMover.Move move)
    {
        if (AnimSteps.Known(move.move, this)) _animator?.SetBool(_moveParameter, true);
    }

    public override void LateUpdate()
    {
        if (ArtMoving) return;
        _animator?.SetBool(_moveParameter, false);
    }
}
