namespace Game.Scripts.Animations;

/// <summary>The hovering skull: two legs animators follow each step; body and both eyelids turn with sideways steps.</summary>
public class HoverskullAnimations : MonoBehaviour
{
    public UberGridMover? _gridMover;
    public ArtMover? _artMover;
    public Animator? LegsAnimator, LegsAnimator2;
    public SpriteRenderer? BodyRenderer;
    public Sprite? BodyMovingRightSprite, BodyMovingLeftSprite;
    public SpriteRenderer? EyeLidRenderer, EyeLidRenderer2;
    public Color RightMainColor = Color.white, LeftMainColor = Color.white;

    public override void Awake()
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

    public void OnStepPerformed(UberGridMover.Move move)
    {
        var step = move.move;
        if (!AnimSteps.Known(step, this)) return;
        if (LegsAnimator != null)
        {
            LegBools.Step(LegsAnimator, step);
            LegBools.Step(LegsAnimator2, step);
        }
        if (step == AnimSteps.Left) Face(false);
        else if (step == AnimSteps.Right) Face(true);
    }

    void Face(bool right)
    {
        if (BodyRenderer != null && (right ? BodyMovingRightSprite : BodyMovingLeftSprite) is { } b) BodyRenderer.sprite = b;
        var c = right ? RightMainColor : LeftMainColor;
        if (EyeLidRenderer != null) EyeLidRenderer.color = c;
        if (EyeLidRenderer2 != null) EyeLidRenderer2.color = c;
    }

    public override void LateUpdate()
    {
        if (LevelMan.isGamePaused || LegsAnimator == null) return;
        if (_artMover != null && _artMover.IsMoving) return;
        LegBools.Rest(LegsAnimator);
        LegBools.Rest(LegsAnimator2);
    }
}
