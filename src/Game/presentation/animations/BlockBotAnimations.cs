namespace Game.Scripts.Animations;

/// <summary>A robot that only falls and lands: grounded state, fall start, and landing dust that ignores facing.</summary>
public class BlockBotAnimations : LandingStepAnimations
{
    public string _isGroundedParameter = "IsGrounded", _startFallingParameter = "StartFalling";

    public Animator? _animator;
    public Template? LandPuff;
    public Transform? LandPuffSpawnTransformLeft, LandPuffSpawnTransformRight;

    public override void Awake()
    {
        base.Awake();
        _animator ??= GetComponent<Animator>();
    }

    /// <summary>Its steps play nothing; other vectors are still reported.</summary>
    public override void OnStepPerformed(UberGridMover.Move move) => AnimSteps.Known(move.move, this);

    public override void LateUpdate()
    {
        if (LevelMan.isGamePaused || !GravityOn) return;
        _animator?.SetBool(_isGroundedParameter, _gravity!.IsGrounded);
        if (_gravity!.IsAnythingBelow && !hasLanded) StartLanding();
        if (FallStarts()) _animator?.SetTrigger(_startFallingParameter);
    }

    protected override IEnumerator<object?> DelayedGroundHit()
    {
        yield return new WaitForSeconds(landDelay);
        yield return new WaitForSeconds(landPuffDelay);
        AnimPuffs.Spawn(LandPuff, LandPuffSpawnTransformRight, -1, 1, false);
        AnimPuffs.Spawn(LandPuff, LandPuffSpawnTransformLeft, 1, 1, false);
    }
}
