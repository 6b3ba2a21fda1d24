namespace Game.Scripts.Animations;

/// <summary>The flying main robot's lighter driver: a trigger per step and a legs animator, no gravity.</summary>
public class MainGuyRobotFlyingAnimations : MonoBehaviour
{
    public string _moveUpParameter = "Up", _moveDownParameter = "Down", _moveLeftParameter = "Left", _moveRightParameter = "Right";
    public string _isMovingParameter = "IsMoving";

    public UberGridMover? _gridMover;
    public Animator? _animator;
    public ArtMover? _artMover;
    public Animator? LegsAnimator;
    public SpriteRenderer? BodyRenderer;
    public Sprite? BodyMovingRightSprite, BodyMovingLeftSprite;
    public SpriteRenderer? EyeLidRenderer;
    public Color RightMainColor = Color.white, LeftMainColor = Color.white;

    public override void Awake()
    {
        _gridMover ??= GetComponent<UberGridMover>();
        _animator ??= GetComponent<Animator>();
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
        string trigger = step == AnimSteps.Left ? _moveLeftParameter
            : step == AnimSteps.Right ? _moveRightParameter
            : step == AnimSteps.Up ? _moveUpParameter
            : _moveDownParameter;
        _animator?.SetTrigger(trigger);
        LegBools.Step(LegsAnimator, step);
        if (step == AnimSteps.Left) Face(false);
        else if (step == AnimSteps.Right) Face(true);
    }

    void Face(bool right)
    {
        if (BodyRenderer != null && (right ? BodyMovingRightSprite : BodyMovingLeftSprite) is { } s) BodyRenderer.sprite = s;
        if (EyeLidRenderer != null) EyeLidRenderer.color = right ? RightMainColor : LeftMainColor;
    }

    public override void LateUpdate()
    {
        if (LevelMan.isGamePaused) return;
        bool moving = _artMover != null && _artMover.IsMoving;
        _animator?.SetBool(_isMovingParameter, moving);
        if (!moving) LegBools.Rest(LegsAnimator);
    }
}
