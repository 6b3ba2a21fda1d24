/*
 * Turns the steps and gravity state of a robot into animator parameters, sprites and dust.
 * OnStepPerformed handles each step as it happens, while LateUpdate polls the sprite follower and
 * gravity on unpaused frames to detect landings and falls. The two paths share CurrentDirection,
 * set by walking and read by the landing dust, and hasLanded, which lets a landing start once per
 * spell of support. Initialization must run before both, since it finds the parts and derives the
 * variant flags from the robot's type.
 */
using Bot = RobotType.BotType;

namespace Game.Scripts.Animations;

/// <summary>
/// Puts the main robot's moves on screen (and those of its reversed, falling-sideways, falling-up and flying
/// variants): a trigger per step, the moving and grounded states, the start of a fall, the landing with its
/// dust, the step dust, and the body sprite and eyelid colour that show which way it faces. It only reads the
/// simulation; nothing here changes where a robot is.
/// </summary>
public class MainGuyRobotAnimations : LandingStepAnimations
{
    public string _moveUpParameter = "Up", _moveDownParameter = "Down", _moveLeftParameter = "Left", _moveRightParameter = "Right";
    public string _isMovingParameter = "IsMoving", _isGroundedParameter = "IsGrounded", _startFallingParameter = "StartFalling";
    public const string LandTrigger = "Land", LegsMovingBool = "Moving", FallingBool = "Falling";

    public RobotTag? _robotTag;
    public Animator? _animator;

    public bool _isGravityVariantLeftRight, _isGravityVarianUp, _isFlyingVariant;

    public Template? MovePuff, LandPuff;
    public Transform? MovePuffSpawnTransform, LandPuffSpawnTransformLeft, LandPuffSpawnTransformRight;
    public Animator? LegsAnimator;
    public Vector2 CurrentDirection = new(1f, 0f);
    public SpriteRenderer? BodyRenderer;
    public Sprite? BodyMovingRightSprite, BodyMovingLeftSprite;
    public SpriteRenderer? EyeLidRenderer;
    public Color RightMainColor = Color.white, LeftMainColor = Color.white;
    public Animator? FallingStuffController;
    public bool DebugThis;

    /// <summary>
    /// Read afresh on each use, so the dust follows the tag's present type, while the variant flags
    /// keep what Initialization saw.
    /// </summary>
    Bot Kind => _robotTag != null ? _robotTag.botType : Bot.Default;

    public override void Awake() => Initialization();

    public void Initialization()
    {
        // Awake does not call the base version, so mover, sprite follower and gravity are looked
        // up here; OnEnable subscribes to steps only if the mover is known.
        FindMoverParts();
        FindGravity();
        _robotTag ??= GetComponent<RobotTag>();
        _animator ??= GetComponent<Animator>();

        // Cleared first so that another call after a type change leaves no flag of the earlier
        // type. Kind needs the tag found above.
        _isGravityVariantLeftRight = _isGravityVarianUp = _isFlyingVariant = false;
        switch (Kind)
        {
            case Bot.AntiGravLeft or Bot.AntiGravRight:
                CurrentDirection = new Vector2(0f, 1f);
                _isGravityVariantLeftRight = true;
                break;
            case Bot.AntiGravUp:
                CurrentDirection = new Vector2(1f, 0f);
                _isGravityVarianUp = true;
                break;
            case Bot.ReverseBot:
                CurrentDirection = new Vector2(-1f, 0f);
                break;
            case Bot.FlyingMain or Bot.FlyingReverse or Bot.Flying:
                CurrentDirection = new Vector2(1f, 0f);
                _isFlyingVariant = true;
                break;
            default:
                CurrentDirection = new Vector2(1f, 0f);
                break;
        }
    }

    public override void OnStepPerformed(UberGridMover.Move move)
    {
        var step = move.move;
        if (!AnimSteps.Known(step, this)) return;

        if (_isGravityVariantLeftRight)
        {
            // Robots that fall sideways walk up and down; steps along their gravity axis (falls) play nothing.
            if (step == AnimSteps.Up) Walk(step, movingRight: false);
            else if (step == AnimSteps.Down) Walk(step, movingRight: true);
            return;
        }

        // Up and down steps fire only their trigger: CurrentDirection stays, so a robot that
        // walked left and then fell still lands facing left.
        if (step == AnimSteps.Left) Walk(step, movingRight: false);
        else if (step == AnimSteps.Right) Walk(step, movingRight: true);
        else if (step == AnimSteps.Up) _animator?.SetTrigger(_moveUpParameter);
        else _animator?.SetTrigger(_moveDownParameter);
    }

    /// <summary>
    /// For sideways-falling robots "right" means down: a step (0, -1) fires the right trigger,
    /// shows the right-hand sprite and stores (0, -1) as CurrentDirection.
    /// </summary>
    void Walk(Vector2Int step, bool movingRight)
    {
        _animator?.SetTrigger(movingRight ? _moveRightParameter : _moveLeftParameter);
        CreateMovePuff(movingRight);
        CurrentDirection = new Vector2(step.x, step.y);
        if (LegsAnimator != null && !_isFlyingVariant) LegsAnimator.SetBool(LegsMovingBool, true);
        Face(movingRight);
    }

    void Face(bool right)
    {
        ShowFacing(BodyRenderer, right, BodyMovingRightSprite, BodyMovingLeftSprite);
        if (EyeLidRenderer != null) EyeLidRenderer.color = right ? RightMainColor : LeftMainColor;
    }

    /// <summary>Dust behind a step, only while the robot stands on something.</summary>
    public void CreateMovePuff(bool MovingRight)
    {
        if (MovePuff == null || _gravity == null || !_gravity.IsGrounded) return;
        // The signs multiply the template's absolute scale: with a scale of (0.5, 0.5), a default
        // robot stepping left gets (-0.5, 0.5) unturned, while AntiGravLeft stepping down gets
        // (-0.5, -0.5) turned with the spawn point.
        var (sx, sy, turn) = Kind switch
        {
            Bot.AntiGravLeft => MovingRight ? (-1, -1, true) : (-1, 1, true),
            Bot.AntiGravRight => MovingRight ? (1, -1, true) : (1, 1, true),
            Bot.AntiGravUp => MovingRight ? (1, -1, false) : (-1, -1, false),
            _ => MovingRight ? (1, 1, false) : (-1, 1, false),
        };
        AnimPuffs.Spawn(MovePuff, MovePuffSpawnTransform, sx, sy, turn);
    }

    public override void LateUpdate()
    {
        if (LevelMan.isGamePaused) return;
        bool moving = ArtMoving;
        _animator?.SetBool(_isMovingParameter, moving);
        if (!GravityOn) return;

        _animator?.SetBool(_isGroundedParameter, _gravity!.IsGrounded);
        if (_gravity!.IsAnythingBelow && !hasLanded) TryLand();
        UpdateFalling();

        if (!moving && LegsAnimator != null && !_isFlyingVariant) LegsAnimator.SetBool(LegsMovingBool, false);
    }

    /// <summary>Lands once one robot below has come to rest, or at once on walls and robots without a sprite follower.</summary>
    void TryLand()
    {
        bool anyFollower = false;
        var belowAll = _gravity!.robotsBelowLocal;
        for (int i = 0; i < belowAll.Count; i++)
        {
            var below = belowAll[i];
            if (!below.IsAlive()) continue;
            var art = below.GetComponent<ArtMover>();
            if (art == null) continue;
            anyFollower = true;
            // A follower still travelling counts in anyFollower but lands nothing, so with all of
            // them moving the test is repeated next frame; one at rest is enough.
            if (art.IsMoving) continue;
            Land(below);
            return;
        }
        if (!anyFollower) Land(null);
    }

    void Land(RobotTag? below)
    {
        StartLanding();
        if (DebugThis && below != null) Log.Info("Ground hit on other bot", this);
    }

    public void UpdateFalling()
    {
        // True only on the frame support is lost, so the trigger fires once per fall; the falling
        // bool stays set until DelayedGroundHit clears it.
        if (!FallStarts()) return;
        _animator?.SetTrigger(_startFallingParameter);
        FallingStuffController?.SetBool(FallingBool, true);
    }

    protected override IEnumerator<object?> DelayedGroundHit()
    {
        yield return new WaitForSeconds(landDelay);
        // A fall can begin during either wait; it clears hasLanded without stopping this
        // coroutine, so the flag is checked after each one. With the default delays the animation
        // comes 0.125 s after support is seen and the dust at 0.15 s.
        if (!hasLanded) yield break;
        _animator?.SetTrigger(LandTrigger);
        FallingStuffController?.SetBool(FallingBool, false);
        yield return new WaitForSeconds(landPuffDelay);
        if (hasLanded) CreateLandPuffs();
    }

    /// <summary>Two puffs, one to each side, turned to blow away from the robot.</summary>
    public void CreateLandPuffs()
    {
        if (LandPuff == null) return;
        bool turn = _isGravityVariantLeftRight;
        (int, int) r, l;
        // Facing right, a default robot gives its right puff x sign 1 and its left puff -1; facing
        // left swaps them. Sideways fallers keep their x signs and take the y sign from
        // CurrentDirection.y instead: 1 facing up, -1 facing down.
        switch (Kind)
        {
            case Bot.AntiGravLeft:
                (r, l) = CurrentDirection.y > 0 ? ((-1, 1), (1, 1)) : ((-1, -1), (1, -1));
                break;
            case Bot.AntiGravRight:
                (r, l) = CurrentDirection.y > 0 ? ((1, 1), (-1, 1)) : ((1, -1), (-1, -1));
                break;
            case Bot.AntiGravUp:
                (r, l) = CurrentDirection.x > 0 ? ((1, -1), (-1, -1)) : ((-1, -1), (1, -1));
                break;
            default:
                (r, l) = CurrentDirection.x > 0 ? ((1, 1), (-1, 1)) : ((-1, 1), (1, 1));
                break;
        }
        AnimPuffs.Spawn(LandPuff, LandPuffSpawnTransformRight, r.Item1, r.Item2, turn);
        AnimPuffs.Spawn(LandPuff, LandPuffSpawnTransformLeft, l.Item1, l.Item2, turn);
    }
}
