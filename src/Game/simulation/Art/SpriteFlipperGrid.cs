using Bot = RobotType.BotType;

/// <summary>Turns a robot's sprites to face the direction of each move command it takes.</summary>
public class SpriteFlipperGrid : MonoBehaviour
{
    /// <summary>Moves smaller than this do not turn the sprites.</summary>
    public const float FlipThreshold = 0.01f;

    public bool canFlipLeftRight;
    public bool flipTheFlipper;
    public bool useNegativeScale;
    public Transform? negativeScaleTarget;
    public List<SpriteRenderer> _spritesToFlip = new();
    public RobotTag? robotTag;
    /// <summary>Robots that fall sideways turn by their vertical moves.</summary>
    public bool isGravityVariant;

    GridMoverBase? _gridMover;
    GridMoverBase? gridMover => _gridMover.IsAlive() ? _gridMover : _gridMover = GetComponent<GridMoverBase>();

    public override void Start()
    {
        robotTag = GetComponent<RobotTag>();
        isGravityVariant = robotTag != null && robotTag.botType is Bot.AntiGravLeft or Bot.AntiGravRight;
    }

    public override void OnEnable()
    {
        var m = gridMover;
        if (m != null) m.OnMoveCommandEvent += OnMoveCommand;
    }

    public override void OnDisable()
    {
        var m = _gridMover;
        if (m != null) m.OnMoveCommandEvent -= OnMoveCommand;
    }

    /// <summary>Refills the sprite list with every sprite renderer in the robot's children.</summary>
    public void GetAllSprites()
    {
        _spritesToFlip.Clear();
        _spritesToFlip.AddRange(gameObject.GetComponentsInChildren<SpriteRenderer>(true));
    }

    public void OnMoveCommand(Vector2Int move)
    {
        if (!canFlipLeftRight) return;
        float s = flipTheFlipper ? -1f : 1f;
        if (useNegativeScale)
        {
            if (negativeScaleTarget == null) return;
            if (isGravityVariant)
            {
                if (move.y != 0) negativeScaleTarget.localScale = new Vector3(1f, move.y * s, 1f);
            }
            else if (move.x != 0) negativeScaleTarget.localScale = new Vector3(move.x * s, 1f, 1f);
            return;
        }

        float v = isGravityVariant ? move.y : move.x * s;
        if (v <= FlipThreshold && v >= -FlipThreshold) return;
        if (_spritesToFlip.Count == 0) GetAllSprites();
        foreach (var sprite in _spritesToFlip)
            if (sprite != null) sprite.flipX = v < 0f;
    }
}
