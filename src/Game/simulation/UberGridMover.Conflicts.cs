public partial class UberGridMover
{
    public override void ConflictCheck(int currentTier)
    {
        data.Reset();

        if (movementLimits != null && OverlapsMovementLimits())
        {
            data.limitedByMoveLimits = true;
            data.conflictId = "movelimits";
            TraceConflict();
            return;
        }

        var own = cols;
        for (int c = 0; c < own.Length; c++)
        {
            var col = own[c];
            int n = col.OverlapCollider(ContactFilterManager.FilterFor(col), _overlapResults);
            for (int h = 0; h < n; h++)
            {
                var hit = _overlapResults[h];
                if (hit == null) continue;
                var info = HitInfoOf(hit);
                var mover = info.mover;
                var block = info.block;

                if (mover == null && block == null) { NoteUnknownCollider(); return; }
                if (block != null && block.WillPoof()) continue;
                if (mover == null) { NoteUnknownCollider(); return; }
                if (info.passThrough) continue;

                var art = info.art;
                if (art != null && IgnoresArtCollider(art, mover)) continue;

                mover = info.topMover!;
                if (ReferenceEquals(mover, this)) continue;

                if (art != null && info.artOfSnakeOrSnail) continue;

                if (!data.overlaps.Contains(mover))
                {
                    data.overlaps.Add(mover);
                    data.conflictId = "other mover";
                }
            }
        }

        for (int i = 0; i < _doneMoves.Count; i++)
        {
            var done = _doneMoves[i];
            if (!done.isPush || !done.AllSourcesReverted()) continue;
            data.dependentMoveReverted = true;
            (data.movesToRevert ??= new List<Move>()).Add(done);
            data.conflictId = "dependent move reverted";
            return;
        }

        TraceConflict();
    }

    /// <summary>What the conflict check needs to know of a collider it overlaps; fixed while a simulation runs.</summary>
    sealed class HitInfo
    {
        public GridMoverBase? mover, topMover;
        public PoofBot? block;
        public ArtCollider? art;
        public bool passThrough, artOfSnakeOrSnail;
    }

    // A dense level's robots overlap the same colliders pass after pass; their parts and parents do not change while
    // a simulation runs (robots are built, squashed and switched off between simulations), so each is looked up once.
    static Dictionary<Collider2D, HitInfo> _hitInfo => PerEngineNow.hitInfo;

    /// <summary>Forgets the looked-up colliders; the grid driver calls it as each simulation starts.</summary>
    public static void ForgetHitInfo() => _hitInfo.Clear();

    static HitInfo HitInfoOf(Collider2D hit)
    {
        if (_hitInfo.TryGetValue(hit, out var info)) return info;
        var o = hit.gameObject;
        info = new HitInfo
        {
            mover = o.GetComponentInParent<GridMoverBase>(),
            block = o.GetComponentInParent<PoofBot>(),
            passThrough = o.GetComponent<PoofInteractor>() != null || o.GetComponent<UndoAntiGravityCollision>() != null
                || o.GetComponent<OutsideBounds>() != null,
            art = o.GetComponent<ArtCollider>(),
        };
        info.topMover = info.mover;
        if (info.mover is UberGridMover u)
        {
            while (u.hasParentMover) u = u.parentMover!;
            info.topMover = u;
        }
        info.artOfSnakeOrSnail = info.art != null && o.GetComponentInParent<RobotTag>() is { } tag
            && tag.botType is RobotType.BotType.Snake or RobotType.BotType.Snail;
        _hitInfo[hit] = info;
        return info;
    }

    void NoteUnknownCollider()
    {
        data.limitedByUnknownCollider = true;
        data.conflictId = "unknown collider";
        TraceConflict();
    }

    /// <summary>
    /// Whether a hit on another robot's drawn-sprite collider is ignored. The drawn sprite still stands
    /// where a robot was before this move, so counting it stops two robots from passing through each
    /// other; robots that move alike, and moves along the vertical, do not need it.
    /// </summary>
    bool IgnoresArtCollider(ArtCollider art, GridMoverBase hitMover)
    {
        var self = Tag?.botType ?? RobotType.BotType.Default;
        if (self is RobotType.BotType.Snake or RobotType.BotType.FatBox or RobotType.BotType.SmallBox or RobotType.BotType.Snail) return true;

        var otherTag = hitMover.GetComponent<RobotTag>();
        bool bothTagged = Tag != null && otherTag != null;
        if (bothTagged)
        {
            var other = otherTag!.botType;
            if (other == self) return true;
            switch (self)
            {
                case RobotType.BotType.MainBot when other is RobotType.BotType.AntiGravUp or RobotType.BotType.AntiGravLeft
                    or RobotType.BotType.AntiGravRight or RobotType.BotType.FlyingMain or RobotType.BotType.Flying:
                case RobotType.BotType.AntiGravUp or RobotType.BotType.AntiGravLeft or RobotType.BotType.AntiGravRight:
                case RobotType.BotType.ReverseBot when other is RobotType.BotType.AntiGravLeft or RobotType.BotType.AntiGravRight
                    or RobotType.BotType.FlyingReverse:
                case RobotType.BotType.FlyingMain when other is RobotType.BotType.MainBot or RobotType.BotType.Flying:
                case RobotType.BotType.FlyingReverse when other is RobotType.BotType.ReverseBot:
                    return true;
            }
            if (IsVertical(art.direction) || IsVertical(art.fakeDirection)) return true;
        }
        return self is RobotType.BotType.Default or RobotType.BotType.Snake or RobotType.BotType.Flying;
    }

    static bool IsVertical(ArtCollider.MovingDirection d) => d is ArtCollider.MovingDirection.Up or ArtCollider.MovingDirection.Down;

    void TraceConflict()
    {
        if (showDebug) Log.Info(DebugColor(data.hasConflict) + "2. " + name + ": " + data.conflictId + DebugEndColor, this);
    }

    RobotTag? FirstOverlapTag()
    {
        foreach (var m in data.overlaps)
            if (m.IsAlive()) return m.GetComponent<RobotTag>();
        return null;
    }

    public override bool ConflictResolveStatic(int currentTier)
    {
        var otherRobotTag = FirstOverlapTag();
        if (data.limitedByMoveLimits) return ConflictResolve_RevertLastMove(otherRobotTag, false);
        if (!data.limitedByUnknownCollider) return false;
        if (CanPushParent(currentTier))
        {
            PushParent(currentTier);
            return false;
        }
        return ConflictResolve_RevertLastMove(otherRobotTag, true);
    }

    public override bool ConflictResolve(int currentTier)
    {
        var otherRobotTag = FirstOverlapTag();
        if (data.dependentMoveReverted && data.movesToRevert != null)
            foreach (var m in data.movesToRevert)
                if (!m.reverted) return ConflictResolve_RevertLastMove(otherRobotTag, false);

        if (data.overlaps.Count == 0) return false;

        bool anyPermitted = false;
        for (int i = 0; i < data.overlaps.Count; i++)
        {
            var other = data.overlaps[i];
            if (!CanMoveOtherBot(other)) continue;
            // A push this step already made that left the robots overlapping (a snake pushed through its tail)
            // cannot clear the conflict: pushing again each pass would run the snake away.
            if (PushedAlreadyWithLastStep(other)) continue;
            QueueMoveOtherBot(other);
            anyPermitted = true;
        }
        if (anyPermitted) return false;

        if (CanPushParent(currentTier))
        {
            PushParent(currentTier);
            return false;
        }

        // The pusher resolves the conflict from its side, but only while it still can: a pusher whose last step
        // was reverted or cancelled can neither push again nor is it bound to revert, and two robots waiting on
        // each other that way would stay in one cell. Nor is a pusher that no longer overlaps this robot: it has
        // nothing to resolve, so waiting on it would leave this robot where it was pushed into a blocked cell.
        foreach (var other in data.overlaps)
            if (other is UberGridMover u && WasPushedBy(u) && u.CanStillResolve && u.data.overlaps.Contains(this)) return false;

        return ConflictResolve_RevertLastMove(otherRobotTag, false);
    }

    /// <summary>Undoes the last step that is not reverted yet and tells the sprite follower.</summary>
    public bool ConflictResolve_RevertLastMove(RobotTag? otherRobotTag, bool unkownCollider)
    {
        Move? last = null;
        for (int i = _doneMoves.Count - 1; i >= 0; i--)
            if (!_doneMoves[i].reverted) { last = _doneMoves[i]; break; }
        if (last == null)
        {
            if (showDebug) Log.Info("UberGrid " + name + " should revert but NOT MORE MOVES TO REVERTR", this);
            return false;
        }

        last.reverted = true;
        isUndoing = false;
        madeFirstMove = true;
        MoveCollidersRaw(Vector2IntExt.Negative(last.move));
        _reverseMoves.Add(last);
        if (showDebug) Log.Info("UberGrid " + name + " reverted " + last.move, this);

        InvokeFailMoveDirectionEvent(last.move);
        OnFailMoveSignal.Trigger(last.move, otherRobotTag, unkownCollider);
        return true;
    }

    /// <summary>The other robot has performed a standing push caused by this robot's last step.</summary>
    bool PushedAlreadyWithLastStep(GridMoverBase otherBot)
    {
        if (otherBot is not UberGridMover other || _doneMoves.Count == 0) return false;
        var mine = _doneMoves[^1];
        foreach (var d in other._doneMoves)
        {
            if (d.reverted || d.externalSourceMoves == null) continue;
            foreach (var src in d.externalSourceMoves)
                if (ReferenceEquals(src, mine)) return true;
        }
        return false;
    }

    /// <summary>The robot's last step in the tier stands, so it can still push or revert.</summary>
    bool CanStillResolve => _doneMoves.Count > 0 && !_doneMoves[^1].reverted;

    /// <summary>Some step done in this tier lists the other robot among its pushers.</summary>
    public bool WasPushedBy(UberGridMover otherUberBot)
    {
        for (int i = 0; i < _doneMoves.Count; i++)
            if (_doneMoves[i].HasSource(otherUberBot)) return true;
        return false;
    }

    public bool CanMoveOtherBot(GridMoverBase otherBot)
    {
        bool result = CanMoveOtherBot(otherBot, out string reason);
        if (showDebug) Log.Info("Can " + name + " move " + otherBot.name + "? " + (result ? "True" : "False") + " " + reason, this);
        return result;
    }

    bool CanMoveOtherBot(GridMoverBase otherBot, out string reason)
    {
        if (_doneMoves.Count == 0) { reason = "No moves."; return false; }
        var mine = _doneMoves[^1];
        if (mine.reverted) { reason = "last move reverted."; return false; }
        if (otherBot is not UberGridMover other) { reason = "no reason not to!"; return true; }

        bool pushedByOther = WasPushedBy(other);
        if (pushedByOther && other.WasPushedBy(this))
        {
            // They push each other: the one with more steps done in the tier wins, else the younger component.
            bool stronger = _doneMoves.Count != other._doneMoves.Count
                ? _doneMoves.Count > other._doneMoves.Count
                : GetInstanceID() > other.GetInstanceID();
            reason = "pushing each other, but I am " + (stronger ? "stronger" : "weaker");
            return stronger;
        }
        if (pushedByOther) { reason = "other pushed me already. "; return false; }
        if (!other.externalMovable) { reason = "other is not external movable"; return false; }
        if (other._doneMoves.Count == 0) { reason = "other has no moves!"; return true; }
        var theirs = other._doneMoves[^1];
        if (theirs.reverted) { reason = "other has reverted"; return false; }
        if ((theirs.move.x != 0 && mine.move.x == -theirs.move.x) || (theirs.move.y != 0 && mine.move.y == -theirs.move.y))
        {
            reason = "other moves opposite of me";
            return false;
        }
        if (steppedThisPass && other.steppedThisPass && mine.move.x * theirs.move.x + mine.move.y * theirs.move.y == 0)
        {
            // Two robots that stepped into one cell at right angles in the same pass would each push the other
            // on: both would go diagonally, past corners nobody checked. They meet as head-on steps do.
            reason = "other stepped into my cell at right angles";
            return false;
        }
        reason = "no reason not to!";
        return true;
    }

    /// <summary>Queues a copy of this robot's last step on the other robot, with this robot's own tier.</summary>
    public void QueueMoveOtherBot(GridMoverBase otherBot)
    {
        if (_doneMoves.Count == 0)
        {
            if (showDebug) Log.Error("UHHH " + name + " does not have last move to use to move other bot!", this);
            return;
        }
        var mine = _doneMoves[^1];
        if (otherBot is not UberGridMover other) return;
        foreach (var q in other._queuedMoves)
            if (q.isPush && q.HasSource(this)) return;
        other.AddMove(Move.Push(this, mine, mine.move, tier, GetOverlaps(this, other, MainLevelTilemap.instance?.levelTilemap)));
    }

    /// <summary>The recoil: a blocked child may push its parent back, unless the parent went along or against it.</summary>
    public bool CanPushParent(int currentTier)
    {
        if (!canMoveParent || _doneMoves.Count == 0) return false;
        var parent = parentMover;
        if (parent == null) return false;
        var child = _doneMoves[^1];
        if (child.reverted) return false;
        if (parent._doneMoves.Count == 0) return true;
        var parentLast = parent._doneMoves[^1];
        if (parentLast.reverted) return false;
        return child.move.x + parentLast.move.x != 0 && child.move.y + parentLast.move.y != 0;
    }

    public void PushParent(int currentTier)
    {
        var parent = parentMover;
        if (parent == null || _doneMoves.Count == 0) return;
        var last = _doneMoves[^1];
        parent.AddMove(Move.Push(this, last, Vector2IntExt.Negative(last.move), currentTier, new List<Vector3Int>()));
        if (showDebug) Log.Info("PARENT MOVE. Child: " + name + " -> " + parent.name, this);
    }

    /// <summary>The cells where the colliders of the two movers overlap, sampled at cell centres.</summary>
    public static List<Vector3Int> GetOverlaps(GridMoverBase thisMover, GridMoverBase otherMover, Tilemap? tilemap)
    {
        var result = new List<Vector3Int>();
        var mine = thisMover.cols;
        var theirs = otherMover.cols;
        if (mine.Length == 0) return result;

        var b = mine[0].bounds;
        Vector2 min = b.min, max = b.max;
        Grow(mine, ref min, ref max);
        Grow(theirs, ref min, ref max);

        int x0 = (int)MathF.Floor(min.x), x1 = (int)MathF.Ceiling(max.x);
        int y0 = (int)MathF.Floor(min.y), y1 = (int)MathF.Ceiling(max.y);
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                if (!AnyContains(mine, p) || !AnyContains(theirs, p)) continue;
                result.Add(tilemap != null
                    ? tilemap.WorldToCell(new Vector3(p.x, p.y, 0))
                    : new Vector3Int(x, y, 0));
            }
        return result;
    }

    static void Grow(Collider2D[] cs, ref Vector2 min, ref Vector2 max)
    {
        foreach (var c in cs)
        {
            var cb = c.bounds;
            min = new Vector2(MathF.Min(min.x, cb.min.x), MathF.Min(min.y, cb.min.y));
            max = new Vector2(MathF.Max(max.x, cb.max.x), MathF.Max(max.y, cb.max.y));
        }
    }

    static bool AnyContains(Collider2D[] cs, Vector2 p)
    {
        foreach (var c in cs)
            if (c.OverlapPoint(p)) return true;
        return false;
    }
}
