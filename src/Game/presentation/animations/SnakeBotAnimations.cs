using Game.Scripts.Animations;

/// <summary>The snake's head: "Moving" while its sprite travels, back to rest even while a menu pauses the game.</summary>
public class SnakeBotAnimations : MonoBehaviour
{
    public string _moveParameter = "Moving";
    public UberGridMover? _gridMover;
    public ArtMover? _artMover;
    public Animator? _animator;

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
        if (AnimSteps.Known(move.move, this)) _animator?.SetBool(_moveParameter, true);
    }

    public override void LateUpdate()
    {
        if (_artMover != null && _artMover.IsMoving) return;
        _animator?.SetBool(_moveParameter, false);
    }
}
