/// <summary>
/// The earlier generation of the robots' grid mover. It answers the same driver contract as the newer mover but
/// keeps its own rules: own steps before pushes, pushes of one tier summed into one clamped step, a blocked step
/// undone together with the steps that caused it, and its own sprite follower. Runs after the grid driver, so
/// the art starts travelling in the frame the colliders moved.
/// </summary>
[ExecutionOrder(2)]
public partial class SimpleGridoMover : GridMoverBase
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public readonly Collider2D[] _overlapResults = new Collider2D[42];
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public int _tier;
    bool _justSpawned;

    /// <summary>The mover's grid colliders; when empty, every collider under the object, found on first use.</summary>
    public Collider2D[] _movingColliders = Array.Empty<Collider2D>();
    /// <summary>Per-axis factor of each command; values above 1 give longer moves.</summary>
    public Vector2Int moveSpeed = new(1, 1);
    /// <summary>Queue a long command as unit steps, one horizontal and one vertical in turn.</summary>
    public bool splitMoveInto1AtATime;
    /// <summary>Other older movers may push it.</summary>
    public bool movableExternally;
    /// <summary>A region the mover may not occupy.</summary>
    public Collider2D? movementLimits;
    SimpleGridoMover? _parentMover;
    bool _parentLookedUp;

    public readonly List<Move> _queuedMoves = new();
    public readonly List<Move> _doneMoves = new();
    public readonly List<Move> _reverseMoves = new();
    /// <summary>The step reverted last in this move; bumps again at the end of its tier.</summary>
    public Move? problematicMove;
    /// <summary>Set by a revert, cleared by the next move command: a reverted mover blocks every push meanwhile.</summary>
    public bool hasBeenReverted;

    public bool _canReceiveInput = true;

    public ConflictCheckData data = new();

    public event PerformStepDelegate? OnPerformStep;
    public event Action? OnEndMoveEvent;
    public event Action<Vector3>? OnArtPositionUpdate;

    /// <summary>The one overlap buffer every older mover shares; hits beyond its size are not seen.</summary>
    public static Collider2D[] _overlapResults => PerEngineNow._overlapResults;

    public override int tier => _tier;
    public override bool justSpawned { get => _justSpawned; set => _justSpawned = value; }
    public override bool canReceiveInput => _canReceiveInput && _queuedMoves.Count == 0 && !glitching;

    public override Collider2D[] cols
    {
        get
        {
            if (_movingColliders.Length == 0) _movingColliders = gameObject.GetComponentsInChildren<Collider2D>();
            return _movingColliders;
        }
    }

    public SimpleGridoMover? parentMover
    {
        get
        {
            if (!_parentLookedUp)
            {
                _parentLookedUp = true;
                _parentMover = transform.parent != null ? transform.parent.gameObject.GetComponentInParent<SimpleGridoMover>() : null;
            }
            return _parentMover;
        }
    }

    public bool showDebug => GridMoverSystem.instance is { debugEnabled: true } s && s.debugSettings.debugMoversThoughts;

    /// <summary>What attaching the component in scene code does: an unset art is the child named "art".</summary>
    public void Reset()
    {
        if (art == null) art = transform.Find("art");
    }

    public void AddMoves(Move move) => _queuedMoves.Add(move);

    public override void OnMoveCommand(Vector2Int move)
    {
        if (OverlapsMovementLimits()) return;
        problematicMove = null;
        hasBeenReverted = false;

        var scaled = new Vector2Int(move.x * moveSpeed.x, move.y * moveSpeed.y);
        if (scaled == Vector2Int.zero) return;
        base.OnMoveCommand(scaled);

        if (!splitMoveInto1AtATime)
        {
            _queuedMoves.Add(new Move { tier = _tier, moveOwner = this, move = scaled });
            return;
        }
        int x = scaled.x, y = scaled.y;
        while (x != 0 || y != 0)
        {
            if (x != 0)
            {
                int sx = Math.Sign(x);
                _queuedMoves.Add(new Move { tier = _tier, moveOwner = this, move = new Vector2Int(sx, 0) });
                x -= sx;
            }
            if (y != 0)
            {
                int sy = Math.Sign(y);
                _queuedMoves.Add(new Move { tier = _tier, moveOwner = this, move = new Vector2Int(0, sy) });
                y -= sy;
            }
        }
    }

    /// <summary>One of the mover's own colliders lies in its movement-limits region.</summary>
    bool OverlapsMovementLimits() => OwnColliderInside(movementLimits, _overlapResults);

    public override bool HasMoreSteps(int tier)
    {
        foreach (var m in _queuedMoves) if (m.tier == tier) return true;
        foreach (var m in _reverseMoves) if (m.tier == tier) return true;
        return false;
    }

    public override void PerformOneStep(int currentTier)
    {
        CancelOpposedPushes(currentTier, m => m.move.x);
        CancelOpposedPushes(currentTier, m => m.move.y);
        if (_queuedMoves.Count == 0) return;

        var move = FirstQueued(currentTier);
        if (move.tier != currentTier) return;
        _queuedMoves.Remove(move);

        if (move.external) move = AggregateExternal(move, currentTier);

        MoveCollidersRaw(move.move);
        _doneMoves.Add(move);
        OnPerformStep?.Invoke(move);
    }

    bool IsPushOf(Move m, int currentTier) => m.external && m.tier == currentTier;

    /// <summary>
    /// Own steps of the tier first, then its pushes, each in queue order; moves of other tiers last, so a step of
    /// the tier is never held behind one the tier cannot perform.
    /// </summary>
    Move FirstQueued(int currentTier)
    {
        Move? push = null, other = null;
        foreach (var m in _queuedMoves)
        {
            if (m.tier != currentTier) other ??= m;
            else if (m.external) push ??= m;
            else return m;
        }
        return push ?? other!;
    }

    /// <summary>Pushes of the tier from both sides of one axis cancel out: all of that axis go, and the mover counts as reverted.</summary>
    void CancelOpposedPushes(int currentTier, Func<Move, int> axis)
    {
        bool plus = false, minus = false;
        foreach (var m in _queuedMoves)
        {
            if (!IsPushOf(m, currentTier)) continue;
            int a = axis(m);
            if (a > 0) plus = true;
            else if (a < 0) minus = true;
        }
        if (!plus || !minus) return;
        _queuedMoves.RemoveAll(m =>
        {
            if (!IsPushOf(m, currentTier) || axis(m) == 0) return false;
            m.canceled = true;
            return true;
        });
        hasBeenReverted = true;
    }

    /// <summary>Every push of the tier folded into one step, each axis clamped to one cell.</summary>
    Move AggregateExternal(Move first, int currentTier)
    {
        if (showDebug) Log.Info(name + " aggregating ext moves", this);
        var parts = new List<Move> { first };
        _queuedMoves.RemoveAll(m =>
        {
            if (!IsPushOf(m, currentTier)) return false;
            parts.Add(m);
            return true;
        });
        var agg = new Move { tier = currentTier, moveOwner = this, external = true };
        int x = 0, y = 0;
        foreach (var p in parts)
        {
            x += p.move.x;
            y += p.move.y;
            p.canceled = true;
            foreach (var id in p.contributingMoves)
            {
                agg.contributingMoves.Add(id);
                if (showDebug && Move.TryGetMove(id, out var src) && src.moveOwner != null)
                    Log.Info(name + " ext move contributing move from " + src.moveOwner.name, this);
            }
        }
        agg.move = new Vector2Int(Math.Clamp(x, -1, 1), Math.Clamp(y, -1, 1));
        return agg;
    }

    public override void EndPerformOneStep() { }

    public override void EndTier(int currentTier)
    {
        if (problematicMove != null && !problematicMove.gravity)
        {
            Bump(problematicMove.move);
            problematicMove = null;
        }
        OnEndMoveEvent?.Invoke();
        _doneMoves.Clear();
    }
}
