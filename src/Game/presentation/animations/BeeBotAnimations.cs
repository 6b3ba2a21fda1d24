/*
 * Steps arrive in OnStepPerformed through the subscription of RobotStepAnimations, set one
 * direction bool on the animator and, if sideways, swap the body and head sprites. LateUpdate then
 * mirrors whether the sprite is still travelling and clears the direction bools once it has
 * stopped, so a step's bool lasts as long as its drawn movement.
 */
namespace Game.Scripts.Animations;

/// <summary>The bee-like flyer: a direction bool per step (not a trigger), body and head turned with sideways steps.</summary>
public class BeeBotAnimations : RobotStepAnimations
{
    public string _isMovingParameter = "IsMoving";

    public Animator? _animator;
    public SpriteRenderer? BodyRenderer;
    public Sprite? BodyMovingRightSprite, BodyMovingLeftSprite;
    public SpriteRenderer? HeadRenderer;
    public Sprite? HeadMovingRightSprite, HeadMovingLeftSprite;

    public override void Awake()
    {
        FindMoverParts();
        _animator ??= GetComponent<Animator>();
    }

    public override void OnStepPerformed(UberGridMover.Move move)
    {
        var step = move.move;
        if (!AnimSteps.Known(step, this)) return;
        // LegBools' own "Moving" is left out because LateUpdate drives _isMovingParameter on this
        // same animator.
        LegBools.Step(_animator, step, moving: false);
        if (Sideways(step) is bool right) Face(right);
    }

    void Face(bool right)
    {
        ShowFacing(BodyRenderer, right, BodyMovingRightSprite, BodyMovingLeftSprite);
        ShowFacing(HeadRenderer, right, HeadMovingRightSprite, HeadMovingLeftSprite);
    }

    public override void LateUpdate()
    {
        if (LevelMan.isGamePaused || _animator == null) return;
        bool moving = ArtMoving;
        _animator.SetBool(_isMovingParameter, moving);
        if (moving) return;
        _animator.SetBool(LegBools.Left, false);
        _animator.SetBool(LegBools.Right, false);
        _animator.SetBool(LegBools.Up, false);
        _animator.SetBool(LegBools.Down, false);
    }
}
