/// <summary>
/// Reads the live level into a <see cref="SolverState"/> and puts one back in place. It holds the level's robots
/// and their parts in a fixed order, taken once after the level was built, so two captures line up byte for byte.
/// Putting a state back goes through the robots' own undo entry points where they have one (squashed robots, the
/// snail's phase), so a robot comes back as undo would bring it, minus the shown parts.
/// </summary>
public sealed class SolverLayout
{
    /// <summary>
    /// The undo manager and the scene are kept only for Restore, which ends by clearing the first
    /// and settling the second's trigger pairs; the driver supplies the mover slots whose spawn
    /// wait Restore lifts.
    /// </summary>
    readonly GridMoverSystem _driver;
    readonly UndoMan _undo;
    readonly Scene _scene;
    /// <summary>
    /// This array and the parallel ones down to _snakes share one index: entry i of each belongs to
    /// _movers[i], and is null where that robot lacks the part. _blocks and _targets are picked
    /// from all the robots and have indices of their own.
    /// </summary>
    readonly UberGridMover[] _movers;
    readonly ArtMover?[] _art;
    readonly ArtCollider?[] _artCols;
    readonly PoofInteractor?[] _proxies;
    readonly StartPoofFinder?[] _finders;
    readonly DestroyableBot?[] _squashables;
    readonly UberStepperMover?[] _steppers;
    readonly SnakeFiller?[] _snakes;
    readonly PoofBot[] _blocks;
    readonly WinTrigger[] _targets;
    readonly int _keyLength, _extraLength;

    public SolverLayout(LevelPlayArea area)
    {
        _driver = area.driver;
        _undo = area.undo;
        _scene = Scene.active ?? throw new InvalidOperationException("No active scene");
        // Fixes the robot order for the life of this object, and with it the meaning of each byte
        // in a state. A robot that is not alive or sits on another tilemap at this moment is in no
        // capture.
        var robots = area.robotManager.spawnedRobots.Where(r => r.IsAlive() && r.tilemap == area.tilemap).ToList();
        _movers = robots.Select(r => r.GetComponent<UberGridMover>()).Where(m => m != null).Select(m => m!).ToArray();
        _art = _movers.Select(m => m.GetComponent<ArtMover>()).ToArray();
        _artCols = _movers.Select(m => m.gameObject.GetComponentInChildren<ArtCollider>(true)).ToArray();
        _proxies = _movers.Select(m => m.gameObject.GetComponentInChildren<PoofInteractor>(true)).ToArray();
        _finders = _movers.Select(m => m.gameObject.GetComponentInChildren<StartPoofFinder>(true)).ToArray();
        _squashables = _movers.Select(m => m.GetComponent<DestroyableBot>()).ToArray();
        _steppers = _movers.Select(m => m.GetComponent<UberStepperMover>()).ToArray();
        _snakes = _movers.Select(m => m.GetComponent<SnakeFiller>()).ToArray();
        _blocks = robots.Select(r => r.GetComponent<PoofBot>()).Where(b => b != null).Select(b => b!).ToArray();
        _targets = robots.Select(r => r.GetComponent<WinTrigger>()).Where(t => t != null).Select(t => t!).ToArray();

        // Both lengths are fixed here, so a mover's cell count must not change afterwards. Two
        // one-cell movers and one block give 2 * 4 + 2 * 4 + 1 * 8 = 24 key bytes and 12 extra
        // bytes.
        int cells = _movers.Sum(m => m.cols.Length);
        // Per cell collider 4 bytes; per mover a mark byte and 2 for the squash and snail; per block 8.
        _keyLength = cells * 4 + _movers.Length * 4 + _blocks.Length * 8;
        _extraLength = _movers.Length * 6;
    }

    public int moverCount => _movers.Length;

    /// <summary>
    /// One half of the solver's test for rest: a frame counts as settled when it raised no trigger
    /// notice and no mover here still has a queued step.
    /// </summary>
    public bool AnyStepQueued()
    {
        for (int i = 0; i < _movers.Length; i++)
            if (_movers[i]._queuedMoves.Count > 0) return true;
        return false;
    }

    /// <summary>
    /// One active target with the player on it is enough. The answer describes the live layout, so
    /// it must be asked before another state is restored.
    /// </summary>
    public bool IsWon()
    {
        if (!WinMan.IsWinAllowed) return false;
        foreach (var t in _targets)
            if (t.isActiveAndEnabled && t.PlayerOnTarget()) return true;
        return false;
    }

    // Positions of grid colliders are whole or half cells: twice a coordinate is a whole number.
    static short Half(float v) => (short)MathF.Round(v * 2f);

    /// <summary>
    /// Turns a reference into a number that can be stored: position plus one, with 0 for none. A
    /// proxy missing from the array also gives 0, because IndexOf returns -1. Proxy reverses this.
    /// </summary>
    int ProxyIndex(PoofInteractor? p)
    {
        if (!p.IsAlive()) return 0;
        return Array.IndexOf(_proxies, p) + 1;
    }

    /// <summary>
    /// Same numbering for blocks: 0 for none, otherwise the place in _blocks plus one, which
    /// Restore undoes when it sets firstPoof.
    /// </summary>
    int BlockIndex(PoofBot? b)
    {
        if (!b.IsAlive()) return 0;
        return Array.IndexOf(_blocks, b) + 1;
    }

    /// <summary>
    /// Writes the bytes in the exact order in which Restore reads them, movers first and then
    /// blocks; a field added to one must be added to the other and to the lengths set in the
    /// constructor.
    /// </summary>
    public SolverState Capture()
    {
        var key = new byte[_keyLength];
        var extra = new byte[_extraLength];
        int k = 0, e = 0;
        for (int i = 0; i < _movers.Length; i++)
        {
            var m = _movers[i];
            var cols = m.cols;
            for (int c = 0; c < cols.Length; c++)
            {
                var p = cols[c].transform.position;
                // Stored low byte first: x = -1.5 becomes -3, written as 253 and 255.
                short x = Half(p.x), y = Half(p.y);
                key[k++] = (byte)x; key[k++] = (byte)(x >> 8);
                key[k++] = (byte)y; key[k++] = (byte)(y >> 8);
            }
            var proxy = _proxies[i];
            var finder = _finders[i];
            // The low five bits are flags; bits 5 and 6 hold the failed tries, capped at 3 to fit.
            // Five tries are stored as 3 << 5 = 96 and come back as 3, so layouts with three or
            // more tries compare as equal in this field.
            int marks = (m.madeFirstMove ? 1 : 0) | (m.startOnPoof ? 2 : 0)
                | (proxy != null && proxy.justSpawned ? 4 : 0)
                | (proxy != null && proxy.collider != null && proxy.collider.enabled ? 8 : 0)
                | (finder != null && finder.foundPoof ? 16 : 0)
                | (finder != null ? Math.Min(finder.failedTries, 3) << 5 : 0);
            key[k++] = (byte)marks;
            key[k++] = (byte)(finder != null ? BlockIndex(finder.firstPoof) : 0);
            var sq = _squashables[i];
            key[k++] = (byte)(sq != null && sq.isDestroyed ? 1 : 0);
            var st = _steppers[i];
            // The top bit says stopped and the low seven bits hold the step count: stopped at step
            // 3 gives 128 + 3 = 131.
            key[k++] = (byte)(st == null ? 0 : (st.isStopped ? 128 : 0) | (st.curSteps & 127));

            extra[e++] = (byte)(sbyte)m.moveSpeed.x;
            extra[e++] = (byte)(sbyte)m.moveSpeed.y;
            var ac = _artCols[i];
            extra[e++] = (byte)(ac != null ? (int)ac.direction : 0);
            extra[e++] = (byte)(ac != null ? (int)ac.fakeDirection : 0);
            extra[e++] = (byte)(ac == null ? 0 : (ac.alreadyEnabled ? 1 : 0) | (ac.col2D != null && ac.col2D.enabled ? 2 : 0));
            // A filler byte that keeps six bytes per mover, the stride Restore advances by.
            extra[e++] = 0;
        }
        foreach (var b in _blocks)
        {
            // The clamp keeps the value inside a signed byte; values beyond 100 either way are
            // stored as the limit.
            key[k++] = (byte)(sbyte)Math.Clamp(b.stability, -100, 100);
            // The first trigger collider stands for them all: Restore gives its enabled flag to
            // each one of the block.
            key[k++] = (byte)((b.activated ? 1 : 0) | (b.alive ? 2 : 0) | (b.willPoof ? 4 : 0)
                | (b.mainCollider != null && b.mainCollider.enabled ? 8 : 0)
                | (b.triggerColliders.Length > 0 && b.triggerColliders[0].enabled ? 16 : 0));
            key[k++] = (byte)ProxyIndex(b.upContact);
            key[k++] = (byte)ProxyIndex(b.downContact);
            key[k++] = (byte)ProxyIndex(b.leftContact);
            key[k++] = (byte)ProxyIndex(b.rightContact);
            // The last two of the block's eight bytes stay zero, and Restore skips them likewise.
            k += 2;
        }
        // The state keeps these arrays and hashes the key at once, so neither may be written to
        // from here on.
        return new SolverState(key, extra);
    }

    public void Restore(SolverState s)
    {
        var key = s.key;
        var extra = s.extra;
        int k = 0, e = 0;
        for (int i = 0; i < _movers.Length; i++)
        {
            var m = _movers[i];
            var cols = m.cols;
            for (int c = 0; c < cols.Length; c++)
            {
                // Joins the two bytes and casts to short to recover the sign: 253 and 255 give
                // 65533, which becomes -3, and half of that is -1.5.
                short x = (short)(key[k] | key[k + 1] << 8), y = (short)(key[k + 2] | key[k + 3] << 8);
                k += 4;
                var t = cols[c].transform;
                // Depth is not part of a state, so the live z is kept.
                var p = new Vector3(x * 0.5f, y * 0.5f, t.position.z);
                if (t.position != p) t.position = p;
            }
            int marks = key[k++];
            int firstBlock = key[k++];
            bool squashed = key[k++] != 0;
            int phase = key[k++];

            m.madeFirstMove = (marks & 1) != 0;
            m.startOnPoof = (marks & 2) != 0;
            m.isUndoing = false;
            // A move given up at the frame limit can leave steps queued; left here, they would
            // leak into the next layout and keep AnyStepQueued true.
            m._queuedMoves.Clear();
            m._doneMoves.Clear();
            m._reverseMoves.Clear();

            var sq = _squashables[i];
            // The undo entry point is called only when the live flag differs from the stored one,
            // so a robot already in the right state is left alone.
            if (sq != null && sq.isDestroyed != squashed)
                sq.SetUndoState(new DestroyableBot.DestroyableUndoState { isDestroyed = squashed });
            var st = _steppers[i];
            // Either half differing, the stopped bit or the step count, is enough to set both
            // together.
            if (st != null && (st.isStopped != ((phase & 128) != 0) || st.curSteps != (phase & 127)))
                st.SetUndoState(new UberStepperMover.UndoState { isStopped = (phase & 128) != 0, curSteps = phase & 127 });

            m.moveSpeed = new Vector2Int((sbyte)extra[e], (sbyte)extra[e + 1]);
            var ac = _artCols[i];
            if (ac != null)
            {
                ac.direction = (ArtCollider.MovingDirection)extra[e + 2];
                ac.fakeDirection = (ArtCollider.MovingDirection)extra[e + 3];
                ac.alreadyEnabled = (extra[e + 4] & 1) != 0;
                if (ac.col2D != null) ac.col2D.enabled = (extra[e + 4] & 2) != 0;
            }
            e += 6;

            // The first cell leads: sprite and proxy are both put on it, which is why the cells
            // had to be placed above. A mover without cells uses its own transform.
            var first = cols.Length > 0 ? cols[0].transform.position : m.transform.position;
            var art = _art[i];
            if (art != null && art.art != null && art.art.position != first) art.art.position = first;
            var proxy = _proxies[i];
            if (proxy != null)
            {
                proxy.justSpawned = (marks & 4) != 0;
                if (proxy.collider != null) proxy.collider.enabled = (marks & 8) != 0;
                if (proxy.transform.position != first) proxy.transform.position = first;
            }
            var finder = _finders[i];
            if (finder != null)
            {
                finder.foundPoof = (marks & 16) != 0;
                finder.failedTries = (marks >> 5) & 3;
                // Stored numbers start at 1, so 1 means _blocks[0] and 0 means no block.
                finder.firstPoof = firstBlock > 0 ? _blocks[firstBlock - 1] : null;
            }
        }
        foreach (var b in _blocks)
        {
            // The cast brings back negative values: a stored 251 reads as -5.
            b.stability = (sbyte)key[k++];
            int f = key[k++];
            b.activated = (f & 1) != 0;
            b.alive = (f & 2) != 0;
            b.willPoof = (f & 4) != 0;
            if (b.mainCollider != null) b.mainCollider.enabled = (f & 8) != 0;
            foreach (var t in b.triggerColliders) t.enabled = (f & 16) != 0;
            b.upContact = Proxy(key[k++]);
            b.downContact = Proxy(key[k++]);
            b.leftContact = Proxy(key[k++]);
            b.rightContact = Proxy(key[k++]);
            k += 2;
            // The block's own history follows the undo history, which the solver keeps empty.
            b.poofStates.Clear();
        }
        // Runs after every mover's cells are in place; entries for movers that are not snakes are
        // null and skipped.
        foreach (var snake in _snakes)
            snake?.RefreshSnakeAndSetArtPosition();
        // This count is not part of a state, so each restored layout starts it from zero.
        foreach (var t in _targets) t.framesOverlapping = 0;
        _undo.ClearAll();
        // A robot brought back by undo waits for input-free frames before it takes moves; the solver's next move
        // comes from rest, where every robot is ready.
        for (int i = 0; i < _driver.movers.SlotCount; i++)
            if (_driver.movers[i] is { } mover) mover.justSpawned = false;
        // Must stay last: the trigger pairs depend on the positions and enabled flags set above.
        Physics2D.AcceptTriggerPairsAsTheyAre(_scene);
    }

    /// <summary>
    /// Reverses ProxyIndex: 0 gives null and 3 gives _proxies[2].
    /// </summary>
    PoofInteractor? Proxy(int index) => index > 0 ? _proxies[index - 1] : null;
}
