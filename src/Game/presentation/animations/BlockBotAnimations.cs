namespace Game.Scripts.Animations;

/// <summary>A robot that only falls and lands: grounded state, fall start, and landing dust that ignores facing.</summary>
public class BlockBotAnimations : MonoBehaviour
{
    public float landDelay = 0.125f;
    public float landPuffDelay = 0.025f;
    public string _isGroundedParameter = "IsGrounded", _startFallingParameter = "StartFalling";

    public UberGridMover? _gridMover;
    public UberGridGravity? _gravity;
    public ArtMover? _artMover;
    public Animator? _animator;
    public bool _wasFalling;
    public Template? LandPuff;
    public Transform? LandPuffSpawnTransformLeft, LandPuffSpawnTransformRight;
    public bool hasLanded;

    public override void Awake()
    {
        _gridMover ??= GetComponent<UberGridMover>();
        _gravity ??= GetComponent<UberGridGravity>();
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

    /// <summary>Its steps play nothing; other vectors are still reported.</summary>
    public void OnStepPerformed(UberGridMover.Move move) => AnimSteps.Known(move.move, this);

    public override void LateUpdate()
    {
        if (LevelMan.isGamePaused || _gravity == null || !_gravity.isActiveAndEnabled) return;
        _animator?.SetBool(_isGroundedParameter, _gravity.IsGrounded);
        if (_gravity.IsAnythingBelow && !hasLanded)
        {
            hasLanded = true;
            StopAllCoroutines();
            StartCoroutine(DelayedGroundHit());
        }
        bool unsupported = !_gravity.IsAnythingBelow;
        if (unsupported != _wasFalling)
        {
            if (unsupported)
            {
                _animator?.SetTrigger(_startFallingParameter);
                hasLanded = false;
            }
            _wasFalling = unsupported;
        }
    }

    IEnumerator<object?> DelayedGroundHit()
    {
        yield return new WaitForSeconds(landDelay);
        yield return new WaitForSeconds(landPuffDelay);
        AnimPuffs.Spawn(LandPuff, LandPuffSpawnTransformRight, -1, 1, false);
        AnimPuffs.Spawn(LandPuff, LandPuffSpawnTransformLeft, 1, 1, false);
    }
}
