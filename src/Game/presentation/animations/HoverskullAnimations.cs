/*
 * Each valid step sets "Moving" and one direction bool on the legs animators, and LateUpdate puts
 * them to rest once the drawn sprite has arrived. Facing changes only with sideways steps, so the
 * skull keeps its last side while moving up or down.
 */
namespace Game.Scripts.Animations;

/// <summary>The hovering skull: two legs animators follow each step; body and both eyelids turn with sideways steps.</summary>
public class HoverskullAnimations : RobotStepAnimations
{
    public Animator? LegsAnimator, LegsAnimator2;
    public SpriteRenderer? BodyRenderer;
    public Sprite? BodyMovingRightSprite, BodyMovingLeftSprite;
    public SpriteRenderer? EyeLidRenderer, EyeLidRenderer2;
    public Color RightMainColor = Color.white, LeftMainColor = Color.white;

    public override void OnStepPerformed(UberGridMover.Move move)
    {
        var step = move.move;
        if (!AnimSteps.Known(step, this)) return;
        // The first animator decides for both: without it neither is driven here or in LateUpdate,
        // while facing still changes. LegBools itself accepts a missing second one.
        if (LegsAnimator != null)
        {
            LegBools.Step(LegsAnimator, step);
            LegBools.Step(LegsAnimator2, step);
        }
        if (Sideways(step) is bool right) Face(right);
    }

    void Face(bool right)
    {
        ShowFacing(BodyRenderer, right, BodyMovingRightSprite, BodyMovingLeftSprite);
        var c = right ? RightMainColor : LeftMainColor;
        if (EyeLidRenderer != null) EyeLidRenderer.color = c;
        if (EyeLidRenderer2 != null) EyeLidRenderer2.color = c;
    }

    public override void LateUpdate()
    {
        if (LevelMan.isGamePaused || LegsAnimator == null) return;
        if (ArtMoving) return;
        LegBools.Rest(LegsAnimator);
        LegBools.Rest(LegsAnimator2);
    }
}
