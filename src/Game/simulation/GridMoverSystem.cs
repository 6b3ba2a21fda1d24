using System.Collections;

/// <summary>
/// The grid driver: once per frame it settles queued steps, turns the single directional input into one
/// move command per ready mover and simulates the move tier by tier to its end, within the same frame.
/// </summary>
public class GridMoverSystem : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public GridMoverSystem? _instance;
        public Action<Vector2Int>? OnSuccessfulMove;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public int maxSimulationsPerCommand = 666;
    public int minTieres = 0;
    public int maxTieres = 10;
    public bool debugEnabled = true;
    /// <summary>
    /// Sprites, and the block proxies that follow them, jump onto their cells at once and never bump: the rules
    /// play the same, in fewer frames. Set by the solver's headless search; off in play.
    /// </summary>
    public bool placeSpritesAtOnce;
    public DebugThings debugSettings = new();
    public bool debugSimulatePause;
    public bool debugSimulateNext;
    public KeyCode debugSimulateNextButton = KeyCode.Space;
    /// <summary>Frames with directional input after which every mover is made ready.</summary>
    public int readyAfterInputFrames = 11;

    static ref GridMoverSystem? _instance => ref PerEngineNow._instance;
    public static GridMoverSystem? instance => SceneLookup.Find(ref _instance);

    /// <summary>Raised after each issued move with the frame's direction (both axes).</summary>
    public static event Action<Vector2Int>? OnSuccessfulMove { add => PerEngineNow.OnSuccessfulMove += value; remove => PerEngineNow.OnSuccessfulMove -= value; }

    public readonly GridMoverSet movers = new();
    public readonly HashSet<Component> artMoveInhibitors = new(ReferenceEqualityComparer.Instance);

    public bool simulating;
    /// <summary>The last run stopped at <see cref="maxSimulationsPerCommand"/> passes, its layout unresolved.</summary>
    public bool lastRunCutShort;
    public bool justResetLevel;
    public int count;

    Routine? _pausedSimulation;

    /// <summary>
    /// Counts the changes of the layout: a simulation that left a step standing, a mover coming or going, an undo.
    /// Gravity holds a robot whose fall met another faller only while this stays the same (see UberGridGravity).
    /// </summary>
    public int layoutVersion { get; private set; }

    public void NoteLayoutChange() => layoutVersion++;

    public static void Register(IGridSystemMover mover)
    {
        var d = instance;
        if (d != null && d.movers.Add(mover)) d.layoutVersion++;
    }

    /// <summary>Uses only the cached driver: a mover disabled after the driver is gone does nothing.</summary>
    public static void Unregister(IGridSystemMover mover)
    {
        var d = _instance;
        if (d != null && d.movers.Remove(mover)) d.layoutVersion++;
    }

    public void AddAnimationInhibitor(Component whoHasToAnimate) => artMoveInhibitors.Add(whoHasToAnimate);
    public void RemoveAnimationInhibitor(Component whoFinishedAnimating) => artMoveInhibitors.Remove(whoFinishedAnimating);
    public bool IsAnimatingArtMovements => artMoveInhibitors.Count > 0;

    public static string Color(bool val) => DebugExt.Color(val ? "12ff00" : "ff2300");
    public static string endColor => DebugExt.endColor;

    public void PauseEditor() { }

    public void OnReset() => justResetLevel = true;
    public void OnReset(string levelName, string creatorName) => justResetLevel = true;

    public override void OnEnable()
    {
        GlobalSignals.OnResetLevel.Subscribe(OnReset);
        GlobalSignals.OnLevelStart.Subscribe(OnReset);
    }

    public override void OnDisable()
    {
        GlobalSignals.OnResetLevel.Unsubscribe(OnReset);
        GlobalSignals.OnLevelStart.Unsubscribe(OnReset);
        // A paused step-through run stops with its object; do not leave the game blocked behind it.
        if (simulating && _pausedSimulation != null && !gameObject.activeInHierarchy)
        {
            StopCoroutine(_pausedSimulation);
            EndSimulation();
        }
    }

    public override void Update()
    {
        if (Input.GetKeyDown(debugSimulateNextButton)) debugSimulateNext = true;
        if (simulating) return;

        Simulate();
        // A settling run held in step-through mode owns the frame: issuing a move now would start
        // a second simulation on top of the paused one.
        if (simulating) return;

        Vector2 raw = GrandInputSystem.GetInput();
        var direction = new Vector2Int(Sign(raw.x), Sign(raw.y));

        for (int i = 0; i < movers.SlotCount; i++)
            if (movers[i] is { } m && !m.canReceiveInput) return;

        if (direction == Vector2Int.zero)
        {
            if (justResetLevel)
            {
                count = 0;
                if (AnyJustSpawned())
                {
                    justResetLevel = false;
                    return;
                }
            }
            SetAllReady();
            return;
        }

        count++;
        if (count >= readyAfterInputFrames)
        {
            SetAllReady();
            if (movers.Count > 0) count = 0;
        }
        if (AnyJustSpawned()) return;

        IssueMove(direction);
    }

    /// <summary>
    /// Issues one move to every ready mover and simulates it to its end: the undo snapshot, the move signals, the
    /// commands, the tiered run. The frame's input reaches it through <see cref="Update"/>; the solver calls it
    /// directly with the game at rest, and keeps no undo history (it puts its own states back).
    /// </summary>
    public void IssueMove(Vector2Int direction, bool keepUndoHistory = true)
    {
        if (keepUndoHistory) UndoMan.instance?.SaveUndoState();
        GlobalSignals.OnPreMove.Trigger(direction);
        GlobalSignals.OnMove.Trigger(direction);

        // Moves go axis by axis; a diagonal issues its horizontal part only.
        var command = direction.x != 0 ? new Vector2Int(direction.x, 0) : new Vector2Int(0, direction.y);
        for (int i = 0; i < movers.SlotCount; i++)
            if (movers[i] is { } m && !m.justSpawned) m.OnMoveCommand(command);

        Simulate();
        PerEngineNow.OnSuccessfulMove?.Invoke(direction);
    }

    static int Sign(float v) => v > 0 ? 1 : v < 0 ? -1 : 0;

    bool AnyJustSpawned()
    {
        for (int i = 0; i < movers.SlotCount; i++)
            if (movers[i] is { } m && m.justSpawned) return true;
        return false;
    }

    void SetAllReady()
    {
        for (int i = 0; i < movers.SlotCount; i++)
            if (movers[i] is { } m) m.justSpawned = false;
    }

    /// <summary>
    /// Runs one tiered simulation. It finishes inside the call; only in step-through mode does it pause,
    /// and the rest then runs as a routine of the driver over the following frames.
    /// </summary>
    public void Simulate()
    {
        // With nothing queued at any tier (most frames) a run only opens and closes: no routine is needed for that.
        if (!debugSimulatePause && !AnyStepsQueued())
        {
            simulating = true;
            lastRunCutShort = false;
            LevelMan.instance?.AddGameBlocker(this);
            EndSimulation();
            return;
        }
        var run = SimulateRoutine();
        if (!run.MoveNext()) return;
        _pausedSimulation = StartCoroutine(ResumeLater(run));
    }

    static IEnumerator ResumeLater(IEnumerator run)
    {
        do yield return run.Current;
        while (run.MoveNext());
    }

    IEnumerator SimulateRoutine()
    {
        simulating = true;
        lastRunCutShort = false;
        UberGridMover.ForgetHitInfo();
        LevelMan.instance?.AddGameBlocker(this);

        int currentTier = minTieres;
        int maxTier = maxTieres;
        while (currentTier <= maxTier)
        {
            int monteCarloTier = maxSimulationsPerCommand;
            bool stepped = false;

            while (AnyHasMoreSteps(currentTier) && monteCarloTier-- > 0)
            {
                if (debugEnabled) Log.Info(DebugExt.Color("905050") + "TIER " + currentTier + "; Begin Perform Steps " + DebugExt.endColor, this);

                for (int i = 0; i < movers.SlotCount; i++)
                {
                    if (movers[i] is not { } m) continue;
                    if (debugEnabled && m is GridMoverBase gm) PerformTraced(gm, currentTier);
                    else m.PerformOneStep(currentTier);
                }

                if (debugSimulatePause) yield return StepThroughPause();

                bool anyChangesFromConflictResolution;
                do
                {
                    anyChangesFromConflictResolution = false;
                    if (debugEnabled) Log.Info(DebugExt.Color("905050") + " Begin Conflict Checks" + DebugExt.endColor, this);
                    for (int i = 0; i < movers.SlotCount; i++)
                        movers[i]?.ConflictCheck(currentTier);

                    if (debugSimulatePause) yield return StepThroughPause();

                    if (debugEnabled) Log.Info(DebugExt.Color("905050") + " Begin Conflict Resolves" + DebugExt.endColor, this);
                    bool anyStatic = false;
                    for (int i = 0; i < movers.SlotCount; i++)
                        if (movers[i] is { } m && m.ConflictResolveStatic(currentTier)) anyStatic = true;

                    if (anyStatic) anyChangesFromConflictResolution = true;
                    else
                    {
                        for (int i = 0; i < movers.SlotCount; i++)
                        {
                            if (movers[i] is not { } m) continue;
                            bool val = m.ConflictResolve(currentTier);
                            if (val) anyChangesFromConflictResolution = true;
                            if (debugEnabled && m is GridMoverBase gm)
                                Log.Info(Color(val) + "3. " + gm.name + ": undo? " + (val ? "True" : "False") + endColor, gm);
                        }
                    }
                }
                while (anyChangesFromConflictResolution && monteCarloTier-- > 0);

                if (monteCarloTier <= 0)
                {
                    lastRunCutShort = true;
                    Log.Error("Too many iterations of collision resolvement triggered. Exited.", this);
                }

                for (int i = 0; i < movers.SlotCount; i++)
                    movers[i]?.EndPerformOneStep();
                stepped = true;
            }

            if (stepped)
            {
                for (int i = 0; i < movers.SlotCount; i++)
                    movers[i]?.EndTier(currentTier);
                if (monteCarloTier <= 0) lastRunCutShort = true;
                if (monteCarloTier <= 0)
                    Log.Error("[GridMoverSystem] Could not resolve in " + maxSimulationsPerCommand + " simulations! Something is wrong with the LOGIC!!! Or maybe it genuinely takes more than that many simulations to resolve this weird setup... are there that many boxes to be pushed around?", this);
            }
            if (debugEnabled && stepped) Log.Info("[GridMoverSystem][TIER] End tier " + currentTier, this);
            currentTier++;
        }

        EndSimulation();
    }

    void EndSimulation()
    {
        simulating = false;
        _pausedSimulation = null;
        // Pushes hold their source steps themselves; ids need only be found while the run that made them lasts.
        UberGridMover.Move.ClearHistory();
        LevelMan.instance?.RemoveGameBlocker(this);
    }

    bool AnyStepsQueued()
    {
        for (int tier = minTieres; tier <= maxTieres; tier++)
            if (AnyHasMoreSteps(tier)) return true;
        return false;
    }

    bool AnyHasMoreSteps(int tier)
    {
        for (int i = 0; i < movers.SlotCount; i++)
            if (movers[i] is { } m && m.HasMoreSteps(tier)) return true;
        return false;
    }

    IEnumerator StepThroughPause()
    {
        while (debugSimulatePause)
        {
            yield return null;
            if (debugSimulateNext)
            {
                debugSimulateNext = false;
                yield break;
            }
        }
    }

    void PerformTraced(GridMoverBase m, int currentTier)
    {
        var c = m.cols;
        Vector3 before = c.Length > 0 ? c[0].transform.position : default;
        m.PerformOneStep(currentTier);
        Vector3 after = c.Length > 0 ? c[0].transform.position : default;
        Vector3 d = after - before;
        bool moved = d != Vector3.zero;
        string tail = !moved ? "nonne"
            : d == Vector3.up ? "up"
            : d == Vector3.right ? "right"
            : d == Vector3.down ? "down"
            : d == Vector3.left ? "left"
            : "from " + before + " to " + after;
        string line = "1. " + m.name + " move " + tail;
        Log.Info(moved ? DebugExt.Color("90ff00") + line + DebugExt.endColor : line, m);
    }
}
