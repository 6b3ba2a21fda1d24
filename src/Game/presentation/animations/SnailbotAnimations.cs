/*
 * Steps start the walking and climbing animations, and LateUpdate ends the legs' movement and
 * watches gravity for landings. A landing starts DelayedGroundHit, which waits, plays the
 * animation and then spawns dust mirrored by CurrentDirection. That field is shared with Walk, and
 * hasLanded keeps one spell of support from starting more than one landing.
 */
namespace Game.Scripts.Animations;

/// <summary>
/// The snail's animation: it turns its body and heads with its sideways steps, leaves dust behind, climbs with
/// "Up", and lands with dust only when it comes down on solid ground (resting on a player robot is no landing).
/// </summary>
public class SnailbotAnimations : LandingStepAnimations
{
    public string _moveUpParameter = "Up", _moveDownParameter = "Down", _moveLeftParameter = "Left", _moveRightParameter = "Right";
    public string _isMovingParameter = "IsMoving", _isGroundedParameter = "IsGrounded", _startFallingParameter = "StartFalling";
    public const string LandTrigger = "Land";

    public RobotTag? _robotTag;
    public Animator? _animator;
    public Template? MovePuff, LandPuff;
    public Transform? MovePuffSpawnTransform, LandPuffSpawnTransformLeft, LandPuffSpawnTransformRight;
    public Animator? LegsAnimator;
    public Vector2 CurrentDirection = new(1f, 0f);
    public SpriteRenderer? BodyRenderer;
    public Sprite? BodyMovingRightSprite, BodyMovingLeftSprite;
    public List<SpriteRenderer> HeadRenderers = new();
    public Sprite? HeadRightSprite, HeadLeftSprite;

    public override void Awake()
    {
        base.Awake();
        _robotTag ??= GetComponent<RobotTag>();
        _animator ??= GetComponent<Animator>();
        CurrentDirection = new Vector2(1f, 0f);
    }

    public override void OnStepPerformed(UberGridMover.Move move)
    {
        var step = move.move;
        if (!AnimSteps.Known(step, this)) return;
        if (step == AnimSteps.Left) Walk(step, right: false);
        else if (step == AnimSteps.Right) Walk(step, right: true);
        else if (step == AnimSteps.Up) _animator?.SetTrigger(_moveUpParameter);
        // Down steps are its falls, which play nothing.
    }

    void Walk(Vector2Int step, bool right)
    {
        // Dust needs ground at the moment of the step; stepping left mirrors the puff with x sign
        // -1.
        if (MovePuff != null && _gravity != null && _gravity.IsGrounded)
            AnimPuffs.Spawn(MovePuff, MovePuffSpawnTransform, right ? 1 : -1, 1, false);
        CurrentDirection = new Vector2(step.x, step.y);
        LegsAnimator?.SetBool(LegBools.Moving, true);
        ShowFacing(BodyRenderer, right, BodyMovingRightSprite, BodyMovingLeftSprite);
        var head = right ? HeadRightSprite : HeadLeftSprite;
        // The heads change together or not at all: a missing sprite for this side leaves them as
        // they were.
        if (head != null)
            foreach (var r in HeadRenderers)
                if (r != null) r.sprite = head;
    }

    public override void LateUpdate()
    {
        if (LevelMan.isGamePaused || !GravityOn) return;
        if (_gravity!.IsAnythingBelow && _gravity.IsGrounded && !hasLanded) StartLanding();
        // The result is not needed, but the call is: it clears hasLanded when support is lost, and
        // without that no second landing would start.
        FallStarts();
        if (!ArtMoving && LegsAnimator != null) LegsAnimator.SetBool(LegBools.Moving, false);
    }

    protected override IEnumerator<object?> DelayedGroundHit()
    {
        yield return new WaitForSeconds(landDelay);
        _animator?.SetTrigger(LandTrigger);
        yield return new WaitForSeconds(landPuffDelay);
        // Facing is read after both waits, so a sideways step taken meanwhile counts. Facing right
        // gives the right puff 1 and the left puff -1; facing left swaps the signs.
        bool facingRight = CurrentDirection.x > 0;
        AnimPuffs.Spawn(LandPuff, LandPuffSpawnTransformRight, facingRight ? 1 : -1, 1, false);
        AnimPuffs.Spawn(LandPuff, LandPuffSpawnTransformLeft, facingRight ? -1 : 1, 1, false);
    }
}
