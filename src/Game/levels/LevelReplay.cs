using System.Text;

/// <summary>
/// Plays a level headless: builds a fresh scene with the play area, starts the level text through the level
/// runtime as a level card would, plays a move string as single key presses and reports where the robots are.
/// The core of the level runner tool and of replay tests ("level text + moves → grid").
/// Moves: L, R, U, D (one press of an arrow key each), Z (undo), X (reset); blanks and line breaks are skipped.
/// </summary>
public sealed class LevelReplay : IDisposable
{
    /// <summary>Frames stepped at most while waiting for the level to come to rest after a press.</summary>
    public int settleFrameLimit = 2000;
    /// <summary>Consecutive quiet frames that count as rest.</summary>
    public int quietFramesNeeded = 2;
    /// <summary>Game seconds per frame. Larger steps only let sprites and timed pauses finish in fewer frames.</summary>
    public float frameDelta;

    public const float DefaultFrameDelta = 1f / 60f;
    public const string MoveLetters = "LRUDZX";

    public readonly LevelPlayArea area;
    public int framesStepped { get; private set; }
    public int movesPlayed { get; private set; }
    /// <summary>The first error of the last load or play, or null.</summary>
    public string? error { get; private set; }

    readonly HeadlessHost _host;

    LevelReplay(HeadlessHost host, LevelPlayArea area, float frameDelta)
    {
        _host = host;
        this.area = area;
        this.frameDelta = frameDelta;
    }

    /// <summary>The engine the replay runs in; current on this thread from the load until the replay is disposed.</summary>
    public HeadlessHost host => _host;

    /// <summary>
    /// A fresh engine of its own holding the play area, with the level started and at rest. Returns null and an
    /// error for a text without a title line. The level stores go to a private temporary folder, or to the folder of
    /// the headless engine the caller runs in (tests), so a replay never touches the player's saves.
    /// </summary>
    public static LevelReplay? Load(string levelText, out string? error, float frameDelta = DefaultFrameDelta,
        List<RobotManager.IdSetup>? kinds = null, bool watchWin = false)
    {
        if (!LevelMan.IsValidLevelText(levelText))
        {
            error = "not a level text: no \"#VemkaRobots <title>\" line";
            return null;
        }
        var outer = EngineHost.current;
        var host = new HeadlessHost(outer is HeadlessHost ? outer.storageFolder : null, "LevelReplay");
        var replay = new LevelReplay(host, LevelPlayArea.Build(null, kinds), frameDelta);
        // As in the game scene, the win manager and the listener are there before the level's first frame, so a
        // win while the level starts (a robot falling onto or through the target) is not lost.
        if (watchWin) replay.WatchWin();
        var level = VemkaLevel.GetLevelFromString(levelText);
        var lm = replay.area.levelMan;
        bool failed = false;
        LevelMan.LevelDelegate onFail = _ => failed = true;
        LevelMan.OnLoadLevelFail += onFail;
        try { lm.LoadLevelPlayMode(level, level.levelName, level.creatorName); }
        finally { LevelMan.OnLoadLevelFail -= onFail; }
        if (failed)
        {
            replay.Dispose();
            error = "the level could not be built";
            return null;
        }
        // Fresh robots wait for input-free frames before they take moves; falls at the start play out too.
        replay.Step(2);
        if (!replay.Settle())
        {
            error = replay.error;
            replay.Dispose();
            return null;
        }
        error = null;
        return replay;
    }

    /// <summary>The letters of a move string this replay cannot play, "" when all are known.</summary>
    public static string UnknownMoves(string moves)
    {
        var sb = new StringBuilder();
        foreach (char c in moves)
            if (!char.IsWhiteSpace(c) && MoveLetters.IndexOf(char.ToUpperInvariant(c)) < 0 && sb.ToString().IndexOf(c) < 0) sb.Append(c);
        return sb.ToString();
    }

    /// <summary>Plays every move in order; false with <see cref="error"/> set at the first one that cannot be played.</summary>
    public bool Play(string moves)
    {
        error = null;
        string unknown = UnknownMoves(moves);
        if (unknown.Length > 0)
        {
            error = "unknown move letter(s): " + unknown + " (use " + MoveLetters + ")";
            return false;
        }
        foreach (char raw in moves)
        {
            if (char.IsWhiteSpace(raw)) continue;
            if (!PlayOne(char.ToUpperInvariant(raw))) return false;
        }
        return true;
    }

    bool PlayOne(char move)
    {
        switch (move)
        {
            case 'Z':
            case 'X':
                if (move == 'Z') UndoMan.instance?.Undo();
                else LevelMan.ResetLevel(true);
                Step(1);
                break;
            default:
                var key = KeyFor(move);
                Input.SetKeyState(key, true);
                Step(1);
                Input.SetKeyState(key, false);
                break;
        }
        movesPlayed++;
        return Settle();
    }

    static KeyCode KeyFor(char move) => move switch
    {
        'L' => KeyCode.LeftArrow,
        'R' => KeyCode.RightArrow,
        'U' => KeyCode.UpArrow,
        _ => KeyCode.DownArrow,
    };

    void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            EngineLoop.Frame(frameDelta);
            framesStepped++;
        }
    }

    /// <summary>Steps frames until nothing moves, falls, waits for readiness or is queued.</summary>
    public bool Settle()
    {
        int quiet = 0;
        for (int i = 0; i < settleFrameLimit; i++)
        {
            Step(1);
            quiet = IsBusy() ? 0 : quiet + 1;
            if (quiet >= quietFramesNeeded) return true;
        }
        error = "the level did not come to rest within " + settleFrameLimit + " frames after move " + movesPlayed;
        return false;
    }

    /// <summary>True while a simulation runs, a sprite travels, input is held back or a step waits in a queue.</summary>
    public bool IsBusy()
    {
        var d = area.driver;
        if (d.simulating || d.IsAnimatingArtMovements) return true;
        if (area.input.inputInhibitors.Count > 0) return true;
        // A win being counted is not rest: with coarse frames the level is quiet long before the trigger has seen
        // its player robot for the frames it needs, and stopping then would lose the win.
        foreach (var robot in area.robotManager.spawnedRobots)
        {
            if (!robot.IsAlive()) continue;
            var trigger = robot.gameObject.GetComponent<WinTrigger>();
            if (trigger != null && trigger.isActiveAndEnabled && !trigger.won && trigger.framesOverlapping > 0) return true;
        }
        for (int i = 0; i < d.movers.SlotCount; i++)
        {
            var m = d.movers[i];
            if (m == null) continue;
            if (m.justSpawned) return true;
            for (int tier = d.minTieres; tier <= d.maxTieres; tier++)
                if (m.HasMoreSteps(tier)) return true;
        }
        return false;
    }

    /// <summary>
    /// The layout now, as ten rows of 18 characters each ended by "\n": '1' wall, '0' empty, and each robot's code
    /// on its logical cell (the lower-left cell its grid colliders cover). Robots with a grid mover are drawn over
    /// those without one, so a robot standing on the win target shows.
    /// </summary>
    public string Snapshot()
    {
        var grid = TilemapPainterCore.SerializeTilemap(area.tilemap).ToCharArray();
        foreach (bool moversPass in new[] { false, true })
            foreach (var robot in area.robotManager.spawnedRobots)
            {
                if (!robot.IsAlive() || !robot.gameObject.activeInHierarchy || robot.tilemap != area.tilemap) continue;
                var mover = robot.gameObject.GetComponent<GridMoverBase>();
                if ((mover != null) != moversPass) continue;
                if (!TryLogicalCell(robot, mover, out var cell)) continue;
                int col = cell.x - TilemapPainterCore.GridMinX, row = TilemapPainterCore.GridMaxY - cell.y;
                if (col < 0 || col >= TilemapPainterCore.GridWidth || row < 0 || row >= TilemapPainterCore.GridHeight) continue;
                string id = robot.id;
                if (id.Length > 0) grid[col + row * LevelMan.GridRowStride] = id[0];
            }
        return new string(grid);
    }

    /// <summary>The lower-left cell of a robot's enabled grid colliders (its mover's, else its solid ones).</summary>
    public static bool TryLogicalCell(RobotTag robot, GridMoverBase? mover, out Vector2Int cell)
    {
        cell = default;
        IEnumerable<Collider2D> cols = mover != null
            ? mover.cols
            : robot.gameObject.GetComponentsInChildren<Collider2D>().Where(c => !c.isTrigger);
        bool any = false;
        int minX = int.MaxValue, minY = int.MaxValue;
        foreach (var c in cols)
        {
            if (c == null || !c.isActiveAndEnabled) continue;
            var min = c.bounds.min;
            minX = Math.Min(minX, (int)MathF.Floor(min.x + 0.5f));
            minY = Math.Min(minY, (int)MathF.Floor(min.y + 0.5f));
            any = true;
        }
        if (any) cell = new Vector2Int(minX, minY);
        return any;
    }

    /// <summary>What <see cref="PlayUntilWon"/> found: whether the level was won, and the layout and move count then (or at the end).</summary>
    public readonly record struct WinOutcome(bool won, string grid, int steps);

    /// <summary>
    /// Plays the moves with the win sequence running as in the game (a win manager is added when the scene has none)
    /// and stops at a win, or reports the win the level's start already made; null with <see cref="error"/> set when
    /// a move cannot be played.
    /// </summary>
    public WinOutcome? PlayUntilWon(string moves)
    {
        WatchWin();
        foreach (char move in moves)
        {
            if (_atWin != null) break;
            if (!Play(move.ToString())) return null;
        }
        return _atWin ?? new WinOutcome(false, Snapshot(), UndoMan.instance?.stepCounter ?? 0);
    }

    WinOutcome? _atWin;
    bool _watchingWin;

    /// <summary>The first win since the replay watched for one (from its load on when loaded with watchWin).</summary>
    public WinOutcome? win => _atWin;

    void WatchWin()
    {
        if (_watchingWin) return;
        _watchingWin = true;
        if (WinMan.instance == null) area.levelMan.gameObject.AddComponent<WinMan>();
        // The listener belongs to this replay's engine and goes with it.
        WinMan.OnInstaWinEvent += _ => _atWin ??= new WinOutcome(true, Snapshot(), UndoMan.instance?.stepCounter ?? 0);
    }

    /// <summary>Level text and moves in, layout out; null grid and an error when the text or a move cannot be played.</summary>
    public static string? Run(string levelText, string moves, out string? error, float frameDelta = DefaultFrameDelta)
    {
        string unknown = UnknownMoves(moves);
        if (unknown.Length > 0)
        {
            error = "unknown move letter(s): " + unknown + " (use " + MoveLetters + ")";
            return null;
        }
        using var replay = Load(levelText, out error, frameDelta);
        if (replay == null) return null;
        if (!replay.Play(moves))
        {
            error = replay.error;
            return null;
        }
        return replay.Snapshot();
    }

    /// <summary>Leaves the scene as it is and drops the private store folder, if this replay made one.</summary>
    /// <summary>Ends the replay's engine (its scene and any folder it made) and returns to the engine before it.</summary>
    public void Dispose() => _host.Dispose();
}
