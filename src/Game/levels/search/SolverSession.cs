/// <summary>
/// The solver's fast path over the game's own simulation. It builds the level once, as the level runner does, and
/// then, layout after layout: puts a captured state back in place (no robot is rebuilt), issues one move through
/// the grid driver and steps the engine's frames, with sprites placed on their cells at once, until nothing moves,
/// falls or crumbles any more. What it reads afterwards is what normal play would show at rest.
/// </summary>
public sealed class SolverSession : IDisposable
{
    /// <summary>Frames one move may take to come to rest; a layout that is still busy then is a dead state.</summary>
    public int settleFrameLimit = 120;
    /// <summary>Game seconds per frame while settling (sprites do not travel, so only timed pauses see it).</summary>
    public float frameDelta = 1f / 60f;

    public static readonly (char letter, Vector2Int direction)[] Moves =
    {
        ('L', new Vector2Int(-1, 0)), ('R', new Vector2Int(1, 0)), ('U', new Vector2Int(0, 1)), ('D', new Vector2Int(0, -1)),
    };

    readonly LevelReplay _replay;
    readonly SolverLayout _layout;
    readonly GridMoverSystem _driver;

    public int framesStepped { get; private set; }

    SolverSession(LevelReplay replay)
    {
        _replay = replay;
        _driver = replay.area.driver;
        _layout = new SolverLayout(replay.area);
    }

    /// <summary>The level built and come to rest as in play; null and an error for a text the runner cannot play.</summary>
    public static SolverSession? Load(string levelText, out string? error)
    {
        var replay = LevelReplay.Load(levelText, out error);
        if (replay == null) return null;
        replay.area.driver.placeSpritesAtOnce = true;
        // Moves go straight to the grid driver, so no frame needs device input, input mapping or audio.
        replay.host.searchFrames = true;
        SwitchOffPresentation();
        var session = new SolverSession(replay);
        return session;
    }

    /// <summary>
    /// What only shows or sounds (animators and animation drivers, sparks, particles, blinking, puffs)
    /// is switched off: no rule reads it, and the search needs none of it.
    /// </summary>
    static void SwitchOffPresentation()
    {
        var scene = Scene.active;
        if (scene == null) return;
        foreach (var b in scene.FindObjectsOfType<Behaviour>(true))
            if (IsPresentation(b)) b.enabled = false;
    }

    static bool IsPresentation(Behaviour b) =>
        b is Animator or ParticleSystem or LineRenderer
            or RobotCrashEffect or Blinking or Win_AutoRotate or DestroyObject or BeebotLeg or RobotAnimHandler
        || b.GetType().Namespace == "Game.Scripts.Animations";

    /// <summary>The live layout as a state: its comparison key and what it takes to put it back.</summary>
    public SolverState Capture() => _layout.Capture();

    /// <summary>Puts a captured state back in place: cells, private states, sprites on their cells, trigger memory.</summary>
    public void Restore(SolverState state) => _layout.Restore(state);

    /// <summary>
    /// Plays one move from the live layout to rest. False when the layout does not come to rest within
    /// <see cref="settleFrameLimit"/> frames or a simulation run is cut short: a dead state.
    /// </summary>
    public bool Apply(Vector2Int direction)
    {
        _driver.IssueMove(direction, keepUndoHistory: false);
        if (_driver.lastRunCutShort) return false;
        for (int i = 0; i < settleFrameLimit; i++)
        {
            long notices = Physics2D.triggerNoticeCount;
            EngineLoop.Frame(frameDelta);
            framesStepped++;
            if (_driver.lastRunCutShort) return false;
            if (Physics2D.triggerNoticeCount == notices && !_layout.AnyStepQueued()) return true;
        }
        return false;
    }

    /// <summary>A player robot stands on a win target at rest, with nothing forbidding the win.</summary>
    public bool IsWon() => _layout.IsWon();

    /// <summary>The layout as the level runner prints it.</summary>
    public string Grid() => _replay.Snapshot();

    public void Dispose() => _replay.Dispose();
}
