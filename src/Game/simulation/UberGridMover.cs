public delegate void PerformStepDelegate(UberGridMover.Move move);

/// <summary>
/// The grid mover of every robot: receives one axis of the player's move, keeps its steps in three lists,
/// performs one step per pass tier by tier, folds the pushes it receives into one step and reports each
/// step. Conflicts and pushes are in the other part of this class.
/// </summary>
public partial class UberGridMover : GridMoverBase
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public readonly Collider2D[] _overlapResults = new Collider2D[42];
        public readonly Dictionary<Collider2D, HitInfo> hitInfo = new(ReferenceEqualityComparer.Instance);
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public int _tiere;
    bool _justSpawned;
    public Collider2D[] _movingColliders = Array.Empty<Collider2D>();
    /// <summary>Per-axis factor of every command: 0 blocks the axis, −1 reverses it.</summary>
    public Vector2Int moveSpeed = new(1, 1);
    public bool allowUpMove = true;
    public bool allowDownMove = true;
    public bool allowLeftMove = true;
    public bool allowRightMove = true;
    /// <summary>A region the robot may not occupy.</summary>
    public Collider2D? movementLimits;
    /// <summary>Other robots may push it.</summary>
    public bool externalMovable = true;
    public UberGridMover? _parentMover;
    public ArtMover? selfMover;
    public RobotTag? tagSelf;
    /// <summary>A blocked step may push the parent mover back.</summary>
    public bool canMoveParent = true;
    public bool showGizmos = true;
    public bool keepDebugMoveHistory;

    public readonly List<Move> _queuedMoves = new();
    public readonly List<Move> _doneMoves = new();
    public readonly List<Move> _reverseMoves = new();

    /// <summary>The one overlap buffer every mover shares; hits beyond its size are not seen.</summary>
    public static Collider2D[] _overlapResults => PerEngineNow._overlapResults;

    public event PerformStepDelegate? OnPerformStep;
    public event Action<int>? OnEndTierEvent;
    /// <summary>A move command arrived, before any filter.</summary>
    public event OnMoveAttemptDelegate? BeforeMoveAttempt;

    public ConflictDataUber data = ConflictDataUber.Default;

    public override int tier => _tiere;
    public override bool justSpawned { get => _justSpawned; set => _justSpawned = value; }
    public override bool canReceiveInput => true;

    public override Collider2D[] cols
    {
        get
        {
            if (_movingColliders.Length > 0) return _movingColliders;
            var found = new List<Collider2D>();
            foreach (var c in gameObject.GetComponents<Collider2D>()) found.Add(c);
            foreach (Transform child in transform.children)
                if (child.gameObject.activeSelf) found.AddRange(child.gameObject.GetComponentsInChildren<Collider2D>());
            _movingColliders = found.ToArray();
            return _movingColliders;
        }
    }

    public UberGridMover? parentMover
    {
        get
        {
            if (_parentMover == null && transform.parent != null)
                _parentMover = transform.parent.gameObject.GetComponentInParent<UberGridMover>();
            return _parentMover;
        }
    }

    public bool hasParentMover => parentMover != null;

    public bool showDebug => GridMoverSystem.instance is { debugEnabled: true } s && s.debugSettings.debugMoversThoughts;

    public ArtMover? GetArtMover() => selfMover;

    public override void Start()
    {
        selfMover = GetComponent<ArtMover>();
        tagSelf = GetComponent<RobotTag>();
        if (tagSelf != null && tagSelf.IsPreview)
        {
            // Previews on level cards and in the editor never take part in the simulation.
            enabled = false;
            var body = GetComponent<Rigidbody2D>();
            if (body != null && body.bodyType == RigidbodyType2D.Static) Destroy(body);
        }
    }

    RobotTag? Tag => tagSelf ??= GetComponent<RobotTag>();

    public void AddMove(Move move) => _queuedMoves.Add(move);

    public override void OnMoveCommand(Vector2Int move)
    {
        BeforeMoveAttempt?.Invoke(move);
        if (movementLimits != null && OverlapsMovementLimits()) return;
        OnFakeMoveCommand(move);

        int x = move.x * moveSpeed.x;
        int y = move.y * moveSpeed.y;
        if (x > 0 && !allowRightMove) x = 0;
        if (x < 0 && !allowLeftMove) x = 0;
        if (y > 0 && !allowUpMove) y = 0;
        if (y < 0 && !allowDownMove) y = 0;
        if (x == 0 && y == 0) return;

        var filtered = new Vector2Int(x, y);
        base.OnMoveCommand(filtered);

        var tag = Tag;
        if (tag == null)
        {
            Log.Warning("UberGrid " + name + " has no RobotTag and cannot take a command", this);
            return;
        }
        // Boxes never step on their own; they only move when pushed.
        if (tag.botType is RobotType.BotType.FatBox or RobotType.BotType.SmallBox) return;

        _queuedMoves.Add(new Move { tier = tier, move = filtered });
    }

    /// <summary>One of the robot's own colliders lies in its movement-limits region.</summary>
    bool OverlapsMovementLimits() => OwnColliderInside(movementLimits, _overlapResults);

    public override bool HasMoreSteps(int tier)
    {
        for (int i = 0; i < _queuedMoves.Count; i++)
            if (_queuedMoves[i].tier == tier) return true;
        return false;
    }

    /// <summary>The last pass of the simulation performed a step of this robot.</summary>
    public bool steppedThisPass { get; private set; }

    public override void PerformOneStep(int currentTier)
    {
        steppedThisPass = false;
        AggregateExternalMoves(currentTier);
        if (_queuedMoves.Count == 0) return;

        // Pushes of the tier first, then own steps of the tier, each in queue order; other tiers wait.
        int chosen = -1, bestKey = int.MaxValue;
        for (int i = 0; i < _queuedMoves.Count; i++)
        {
            var q = _queuedMoves[i];
            int key = (q.tier != currentTier ? 100 : 0) + (q.isPush ? 0 : 1);
            if (key < bestKey) { bestKey = key; chosen = i; }
        }
        var move = _queuedMoves[chosen];
        if (move.tier != currentTier) return;

        _queuedMoves.RemoveAt(chosen);
        madeFirstMove = true;
        GlobalSignals.OnMoveAll.Trigger();
        isUndoing = false;
        MoveCollidersRaw(move.move);
        steppedThisPass = true;
        _doneMoves.Add(move);
        OnPerformStep?.Invoke(move);
    }

    public override void EndPerformOneStep() { }

    public override void EndTier(int currentTier)
    {
        for (int i = 0; i < _doneMoves.Count; i++)
        {
            var d = _doneMoves[i];
            if (d.tier == currentTier && !d.reverted && d.move != Vector2Int.zero)
            {
                GridMoverSystem.instance?.NoteLayoutChange();
                break;
            }
        }
        RemoveTier(_doneMoves, currentTier);
        RemoveTier(_queuedMoves, currentTier);
        RemoveTier(_reverseMoves, currentTier);
        OnEndTierEvent?.Invoke(currentTier);
    }

    static void RemoveTier(List<Move> list, int tier)
    {
        int w = 0;
        for (int r = 0; r < list.Count; r++)
            if (list[r].tier != tier) list[w++] = list[r];
        list.RemoveRange(w, list.Count - w);
    }

    /// <summary>
    /// Folds the pushes queued for this tier: opposite pushes along an axis cancel out (leaving a reverted
    /// marker that names every pusher), the rest merge into one push whose step is the longest per-cell sum.
    /// </summary>
    void AggregateExternalMoves(int currentTier)
    {
        CancelOpposite(currentTier, horizontal: true);
        CancelOpposite(currentTier, horizontal: false);

        // Only pushes of the tier being simulated are merged: pushes that wait for another tier are not
        // this tier's business, and merging around them made an empty push that starved the robot's own step.
        int pushes = 0;
        for (int i = 0; i < _queuedMoves.Count; i++)
            if (_queuedMoves[i].isPush && _queuedMoves[i].tier == currentTier) pushes++;
        if (pushes < 2) return;

        var sources = new List<UberGridMover>();
        var ids = new List<int>();
        var sourceMoves = new List<Move>();
        var cells = new List<Vector3Int>();
        var sums = new List<Vector2Int>();
        for (int i = 0; i < _queuedMoves.Count;)
        {
            var q = _queuedMoves[i];
            if (!q.isPush || q.tier != currentTier) { i++; continue; }
            _queuedMoves.RemoveAt(i);
            if (q.externalOverlapPositions != null)
                foreach (var cell in q.externalOverlapPositions)
                {
                    int k = cells.IndexOf(cell);
                    if (k < 0) { cells.Add(cell); sums.Add(q.move); }
                    else sums[k] += q.move;
                }
            AppendSources(q, sources, ids, sourceMoves, unique: true);
        }

        var best = Vector2Int.zero;
        foreach (var s in sums)
            if (!(best.sqrMagnitude > s.sqrMagnitude)) best = s;

        // A robot steps one cell at a time: two pushers through the same cell do not throw it two cells (past
        // whatever stands in between), and pushes along both axes at once would move it on a diagonal, through a
        // corner nobody checked; like opposite pushes, those cancel out.
        // Pushes whose cells sum to nothing (opposite pushes over different cells, or pushes through a snake's tail,
        // which has no cells of the head's) move the robot nowhere: they cancel out as well, so that the pushers
        // revert rather than count a step of (0, 0) as done.
        if ((best.x != 0 && best.y != 0) || best == Vector2Int.zero)
        {
            _doneMoves.Add(new Move
            {
                reverted = true,
                move = Vector2Int.zero,
                tier = currentTier,
                externalOverlapPositions = cells,
                externalSources = sources,
                externalSourceMoveId = ids,
                externalSourceMoves = sourceMoves,
            });
            return;
        }
        best = new Vector2Int(Math.Clamp(best.x, -1, 1), Math.Clamp(best.y, -1, 1));

        _queuedMoves.Add(new Move
        {
            move = best,
            tier = currentTier,
            externalOverlapPositions = cells,
            externalSources = sources,
            externalSourceMoveId = ids,
            externalSourceMoves = sourceMoves,
        });
    }

    void CancelOpposite(int currentTier, bool horizontal)
    {
        bool positive = false, negative = false;
        foreach (var q in _queuedMoves)
        {
            if (!q.isPush || q.tier != currentTier) continue;
            int v = horizontal ? q.move.x : q.move.y;
            if (v > 0) positive = true;
            else if (v < 0) negative = true;
        }
        if (!positive || !negative) return;

        var sources = new List<UberGridMover>();
        var ids = new List<int>();
        var sourceMoves = new List<Move>();
        for (int i = 0; i < _queuedMoves.Count;)
        {
            var q = _queuedMoves[i];
            int v = horizontal ? q.move.x : q.move.y;
            if (!q.isPush || q.tier != currentTier || v == 0) { i++; continue; }
            _queuedMoves.RemoveAt(i);
            AppendSources(q, sources, ids, sourceMoves, unique: false);
            if (showDebug) Log.Info("UberGrid " + name + (horizontal ? " ext moves x canceled out" : " ext moves y canceled out"), this);
        }
        _doneMoves.Add(new Move
        {
            reverted = true,
            move = Vector2Int.zero,
            tier = currentTier,
            externalOverlapPositions = new List<Vector3Int>(),
            externalSources = sources,
            externalSourceMoveId = ids,
            externalSourceMoves = sourceMoves,
        });
    }

    static void AppendSources(Move q, List<UberGridMover> sources, List<int> ids, List<Move> sourceMoves, bool unique)
    {
        if (q.externalSourceMoveId != null)
            for (int k = 0; k < q.externalSourceMoveId.Count; k++)
            {
                int id = q.externalSourceMoveId[k];
                if (unique && ids.Contains(id)) continue;
                ids.Add(id);
                var src = q.externalSourceMoves != null && k < q.externalSourceMoves.Count ? q.externalSourceMoves[k] : Move.GetMove(id);
                if (src != null) sourceMoves.Add(src);
            }
        if (q.externalSources != null)
            foreach (var s in q.externalSources)
                if (!unique || !sources.Contains(s)) sources.Add(s);
    }
}
