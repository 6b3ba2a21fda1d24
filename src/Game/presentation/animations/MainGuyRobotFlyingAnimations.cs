/*
 * Each valid step fires one trigger on the body animator, sets the legs' bools and, if sideways,
 * turns the body sprite and eyelid colour. LateUpdate reports whether the drawn sprite is still
 * travelling and rests the legs once it is not, so the step event starts the movement's animation
 * and the sprite follower ends it.
 */
namespace Game.Scripts.Animations;

/// <summary>The flying main robot's lighter driver: a trigger per step and a legs animator, no gravity.</summary>
public class MainGuyRobotFlyingAnimations : RobotStepAnimations
{
    public string _moveUpParameter = "Up", _moveDownParameter = "Down", _moveLeftParameter = "Left", _moveRightParameter = "Right";
    public string _isMovingParameter = "IsMoving";

    public Animator? _animator;
    public Animator? LegsAnimator;
    public SpriteRenderer? BodyRenderer;
    public Sprite? BodyMovingRightSprite, BodyMovingLeftSprite;
    public SpriteRenderer? EyeLidRenderer;
    public Color RightMainColor = Color.white, LeftMainColor = Color.white;

    public override void Awake()
    {
        FindMoverParts();
        _animator ??= GetComponent<Animator>();
    }

    public override void OnStepPerformed(UberGridMover.Move move)
    {
        var step = move.move;
        // This check must come first: the choice below and LegBools.Direction both treat whatever
        // is not left, right or up as down, so a vector such as (2, 0) would play a down step.
        if (!AnimSteps.Known(step, this)) return;
        string trigger = step == AnimSteps.Left ? _moveLeftParameter
            : step == AnimSteps.Right ? _moveRightParameter
            : step == AnimSteps.Up ? _moveUpParameter
            : _moveDownParameter;
        _animator?.SetTrigger(trigger);
        LegBools.Step(LegsAnimator, step);
        if (Sideways(step) is bool right) Face(right);
    }

    void Face(bool right)
    {
        ShowFacing(BodyRenderer, right, BodyMovingRightSprite, BodyMovingLeftSprite);
        if (EyeLidRenderer != null) EyeLidRenderer.color = right ? RightMainColor : LeftMainColor;
    }

    public override void LateUpdate()
    {
        if (LevelMan.isGamePaused) return;
        bool moving = ArtMoving;
        _animator?.SetBool(_isMovingParameter, moving);
        if (!moving) LegBools.Rest(LegsAnimator);
    }
}
