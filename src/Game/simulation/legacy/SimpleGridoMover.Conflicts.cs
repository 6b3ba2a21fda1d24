public partial class SimpleGridoMover
{
    /// <summary>
    /// Records in data what this mover's colliders overlap where they stand now and moves nothing.
    /// ConflictResolve acts on that record, so the check has to follow the step it judges.
    /// conflictId keeps just the latest finding, while limitedByUnmovableCollider stays set once
    /// raised.
    /// </summary>
    public override void ConflictCheck(int currentTier)
    {
        data = new ConflictCheckData();
        var own = cols;
        if (OverlapsMovementLimits())
        {
            data.limitedByMoveLimits = true;
            data.conflictId = ConflictCheckData.MoveLimits;
        }

        foreach (var col in own)
        {
            if (col == null || !col.isActiveAndEnabled) continue;
            // The buffer is shared, and OverlapsMovementLimits is handed it too, so no other
            // overlap query may run until these n hits are read.
            int n = col.OverlapCollider(ContactFilterManager.FilterFor(col), _overlapResults);
            for (int i = 0; i < n; i++)
            {
                var hit = _overlapResults[i];
                if (showDebug) Log.Info(DebugExt.Color("666666") + name + " overlap: " + hit.name + DebugExt.endColor, this);
                var mover = hit.gameObject.GetComponentInParent<SimpleGridoMover>();
                if (mover == this) continue;
                if (mover == null || !mover.movableExternally)
                {
                    // Walls, tiles and movers of the newer generation all block.
                    data.limitedByUnmovableCollider = true;
                    data.addMoveToParent = true;
                    data.conflictId = ConflictCheckData.UnmovableCollider;
                    continue;
                }
                while (mover.movableExternally && mover.parentMover != null) mover = mover.parentMover;
                // Read on the ancestor where the climb ended, not on the mover that was hit.
                if (mover.hasBeenReverted)
                {
                    data.limitedByUnmovableCollider = true;
                    data.addMoveToParent = true;
                    data.conflictId = ConflictCheckData.RevertedMovable;
                    return;
                }
                if (showDebug) Log.Info("Found external movable " + mover.name, this);
                // A duplicate would queue two pushes with the same contributing guid, and undoing
                // the merged step would then move this mover back twice.
                if (!data.movables.Contains(mover)) data.movables.Add(mover);
                data.conflictId = ConflictCheckData.NewMovable;
            }
            if (data.limitedByUnmovableCollider) break;
        }
        if (data.limitedByMoveLimits) data.addMoveToParent = false;
        Log.Info(DebugColor(data.hasConflict) + "2. " + name + ": " + data.conflictId + "; Unmovable collider? "
                 + (data.limitedByUnmovableCollider ? "True" : "False") + DebugEndColor, this);
    }

    /// <summary>This generation settles walls and movement limits in <see cref="ConflictResolve"/>; nothing is reverted here.</summary>
    public override bool ConflictResolveStatic(int currentTier) => false;

    /// <summary>
    /// Returns true when a step was undone. A blocked mover with no done step returns false, yet
    /// still counts as reverted.
    /// </summary>
    public override bool ConflictResolve(int currentTier)
    {
        bool blocked = data.hasConflict;
        // Another mover may have been reverted since the check, so the flag is read again before
        // pushing.
        if (!blocked)
            foreach (var m in data.movables)
                if (m.hasBeenReverted) { blocked = true; break; }

        if (blocked) ConflictResolve_RevertLastMove();
        else if (LastDoneOfTier(currentTier) is { } last)
            foreach (var m in data.movables) PushOther(m, last);

        bool undone = _reverseMoves.Count > 0;
        foreach (var r in _reverseMoves)
        {
            MoveBack(this, r.move);
            UndoContributing(r);
        }
        // HasMoreSteps counts this list, so a leftover would keep its tier running and be undone
        // again by the next resolve.
        _reverseMoves.Clear();
        // The bump starts from where the colliders came back to.
        if (blocked && problematicMove != null && undone) Bump(problematicMove.move);
        return undone;
    }

    /// <summary>
    /// Null when the tier has no done step, which keeps a mover that did not move from pushing
    /// others.
    /// </summary>
    Move? LastDoneOfTier(int currentTier)
    {
        bool any = false;
        foreach (var m in _doneMoves) if (m.tier == currentTier) { any = true; break; }
        return any ? _doneMoves[^1] : null;
    }

    /// <summary>
    /// Queues the step on the topmost parent, whose PerformOneStep carries it out later.
    /// AggregateExternal clamps it there: a step of (3, 0) pushes by (1, 0).
    /// </summary>
    void PushOther(SimpleGridoMover other, Move mine)
    {
        while (other.parentMover != null) other = other.parentMover;
        if (showDebug)
        {
            Log.Info(name + " Found BOX " + other.name + "; and we MOVE IT " + mine.move, this);
            Log.Info(other.name + " ext move contributing move from " + name, other);
        }
        var push = new Move { tier = mine.tier, moveOwner = other, move = mine.move, external = true };
        // This guid is how UndoContributing finds the pusher's step; AggregateExternal copies it
        // into the merged step.
        push.contributingMoves.Add(mine.guid);
        other.AddMoves(push);
    }

    /// <summary>The steps that caused an undone step are undone with it, down the chain of pushers.</summary>
    static void UndoContributing(Move move)
    {
        // If A pushed B and B pushed C, undoing C's step moves B back, then A. Causes are created
        // before the moves that list them, so the recursion ends.
        foreach (var id in move.contributingMoves)
        {
            if (!Move.TryGetMove(id, out var cause) || cause.moveOwner == null) continue;
            MoveBack(cause.moveOwner, cause.move);
            UndoContributing(cause);
        }
    }

    static void MoveBack(SimpleGridoMover owner, Vector2Int move)
    {
        if (owner.showDebug)
            foreach (var c in owner.cols)
                Log.Info("Reversing " + c.name + " towards " + Vector2IntExt.Negative(move), owner);
        owner.MoveCollidersRaw(Vector2IntExt.Negative(move));
    }

    /// <summary>The last done step goes to the reverse list (undone, and bumped, by the resolve that called this).</summary>
    public void ConflictResolve_RevertLastMove()
    {
        if (_doneMoves.Count > 0)
        {
            var last = _doneMoves[^1];
            // Once removed, the step can no longer be picked by LastDoneOfTier, and another revert
            // takes the one before it.
            _doneMoves.RemoveAt(_doneMoves.Count - 1);
            problematicMove = last;
            _reverseMoves.Insert(0, last);
        }
        else if (showDebug)
        {
            Log.Info("GRIDO " + name + " should revert but NOT MORE MOVES TO REVERTR", this);
        }
        // Set even with nothing to undo, so that a pusher resolving later sees the block and
        // reverts too.
        hasBeenReverted = true;
    }
}
