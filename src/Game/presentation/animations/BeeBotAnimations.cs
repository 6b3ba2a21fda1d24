namespace Game.Scripts.Animations;

/// <summary>The bee-like flyer: a direction bool per step (not a trigger), body and head turned with sideways steps.</summary>
public class BeeBotAnimations : MonoBehaviour
{
    public string _isMovingParameter = "IsMoving";

    public UberGridMover? _gridMover;
    public ArtMover? _artMover;
    public Animator? _animator;
    public SpriteRenderer? BodyRenderer;
    public Sprite? BodyMovingRightSprite, BodyMovingLeftSprite;
    public SpriteRenderer? HeadRenderer;
    public Sprite? HeadMovingRightSprite, HeadMovingLeftSprite;

    public override void Awake()
    {
        _gridMover ??= GetComponent<UberGridMover>();
        _artMover ??= GetComponent<ArtMover>();
        _animator ??= GetComponent<Animator>();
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
        LegBools.Step(_animator, step, moving: false);
        if (step == AnimSteps.Left) Face(false);
        else if (step == AnimSteps.Right) Face(true);
    }

    void Face(bool right)
    {
        if (BodyRenderer != null && (right ? BodyMovingRightSprite : BodyMovingLeftSprite) is { } b) BodyRenderer.sprite = b;
        if (HeadRenderer != null && (right ? HeadMovingRightSprite : HeadMovingLeftSprite) is { } h) HeadRenderer.sprite = h;
    }

    public override void LateUpdate()
    {
        if (LevelMan.isGamePaused || _animator == null) return;
        bool moving = _artMover != null && _artMover.IsMoving;
        _animator.SetBool(_isMovingParameter, moving);
        if (moving) return;
        _animator.SetBool(LegBools.Left, false);
        _animator.SetBool(LegBools.Right, false);
        _animator.SetBool(LegBools.Up, false);
        _animator.SetBool(LegBools.Down, false);
    }
}
