using System.Collections;

/// <summary>
/// The scene's undo history. Before every issued move it keeps a snapshot of every grid mover unless nothing
/// changed since the last one; undo puts an earlier snapshot back. The number of snapshots held is the move
/// counter of the running level.
/// </summary>
public partial class UndoMan : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public UndoMan? _instance;
        public Action? OnUndoApplied;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    /// <summary>Game seconds directional input stays paused after the last snapshot an undo took off.</summary>
    public float undoInputPauseSeconds = 0.25f;

    static ref UndoMan? _instance => ref PerEngineNow._instance;
    public static UndoMan? instance => SceneLookup.Find(ref _instance);

    /// <summary>Pause directional input and switch the music to its reverse layer while undoing.</summary>
    public bool inhibitInputOnUndo;
    /// <summary>The history, oldest first.</summary>
    public readonly List<UndoState> undoStates = new();
    /// <summary>States taken off by undo, most recent last.</summary>
    public readonly List<UndoState> redoStates = new();
    /// <summary>The running input-pause routine, if any.</summary>
    public Routine? delayMoveRoutine;

    /// <summary>Raised after a stored state was applied.</summary>
    public static event Action? OnUndoApplied { add => PerEngineNow.OnUndoApplied += value; remove => PerEngineNow.OnUndoApplied -= value; }

    // The hub and music manager this manager asked to hold still, so the release reaches the same ones.
    GrandInputSystem? _heldInput;
    MusicSoundMan? _heldMusic;

    /// <summary>The number of snapshots held: the move count of the running level.</summary>
    public int stepCounter => undoStates.Count;

    public bool canUndo => undoStates.Count > 0;

    /// <summary>Whether this manager holds directional input and the undoing music cue right now.</summary>
    public bool isPausingInput => _heldInput != null || _heldMusic != null;

    /// <summary>Called by the grid driver once per issued move, before the move's signals and commands.</summary>
    public void SaveUndoState()
    {
        var state = UndoState.FromCurrentState();
        if (undoStates.Count > 0 && !state.IsDifferent(undoStates[^1])) return;
        undoStates.Add(state);
        GlobalSignals.OnSaveUndo.Trigger();
        redoStates.Clear();
    }

    /// <summary>
    /// Takes snapshots off the end until one differs from the present layout (or none are left) and applies
    /// the last one taken. False, with nothing raised, when the history is empty.
    /// </summary>
    public bool Undo()
    {
        if (undoStates.Count == 0) return false;
        var present = UndoState.FromCurrentState();
        while (undoStates.Count > 0)
        {
            var state = undoStates[^1];
            undoStates.RemoveAt(undoStates.Count - 1);
            GlobalSignals.OnUndo.Trigger();
            if (inhibitInputOnUndo) RestartInputPause();

            // A snapshot equal to the present would undo nothing the player can see; go further back,
            // unless it is the last one.
            if (undoStates.Count > 0 && !state.IsDifferent(present)) continue;

            ApplyRobotStates(state);
            redoStates.Add(state);
            PerEngineNow.OnUndoApplied?.Invoke();
            return true;
        }
        return false;
    }

    /// <summary>Offered for completeness; nothing in the game calls it.</summary>
    public bool Redo()
    {
        var present = UndoState.FromCurrentState();
        while (redoStates.Count > 0)
        {
            var state = redoStates[^1];
            redoStates.RemoveAt(redoStates.Count - 1);
            if (!state.IsDifferent(present)) continue;
            ApplyRobotStates(state);
            undoStates.Add(state);
            PerEngineNow.OnUndoApplied?.Invoke();
            return true;
        }
        return false;
    }

    /// <summary>Empties the redo list and the history (a level was loaded or reset).</summary>
    public void ClearAll()
    {
        redoStates.Clear();
        undoStates.Clear();
    }

    /// <summary>Puts every mover's colliders back where the snapshot has them and restores its components' state.</summary>
    public void ApplyRobotStates(UndoState state)
    {
        GridMoverSystem.instance?.NoteLayoutChange();
        foreach (var entry in state.robotStates)
        {
            var robot = entry.robot;
            if (!robot.IsAlive())
            {
                Log.Warning("[UndoMan] Robot missing", this);
                continue;
            }
            var cols = robot.cols;
            for (int i = 0; i < cols.Length; i++)
            {
                if (i < entry.colPos.Count)
                {
                    robot.isUndoing = true;
                    cols[i].transform.position = entry.colPos[i];
                }
                else Log.Error("[UndoMan] Error with the Undo state: not enough colliders on robot " + robot.name, robot.gameObject);
            }
            foreach (var (component, payload) in entry.otherRobotUndoStates)
            {
                if (!component.IsAlive() || component is not IUndoMan undoable) continue;
                // One component failing to restore must not leave the rest of the robots unrestored.
                try { undoable.SetUndoState(payload); }
                catch (Exception e) { Log.Exception(e, component); }
            }
        }
    }

    void RestartInputPause()
    {
        // A switched-off manager could not run the routine that lets go again, so it holds nothing.
        if (!isActiveAndEnabled) return;
        _heldInput ??= GrandInputSystem.instance;
        _heldInput?.InhibitInput(this);
        _heldMusic ??= MusicSoundMan.instance;
        _heldMusic?.InhibitUndoing(this);
        if (delayMoveRoutine != null) StopCoroutine(delayMoveRoutine);
        delayMoveRoutine = StartCoroutine(DelayMove());
    }

    IEnumerator DelayMove()
    {
        yield return new WaitForSeconds(undoInputPauseSeconds);
        delayMoveRoutine = null;
        ReleaseInputPause();
    }

    void ReleaseInputPause()
    {
        if (_heldInput.IsAlive()) _heldInput!.UninhibitInput(this);
        if (_heldMusic.IsAlive()) _heldMusic!.UninhibitUndoing(this);
        _heldInput = null;
        _heldMusic = null;
    }

    public override void OnDisable()
    {
        // Switched off mid-pause, the routine may never finish: let go of input and music now, or the
        // level would stay frozen with the reverse layer playing.
        if (delayMoveRoutine != null) StopCoroutine(delayMoveRoutine);
        delayMoveRoutine = null;
        ReleaseInputPause();
    }

    public override void Update()
    {
        // The history grows all session: walk it only while some snapshot waits to show itself.
        if (UndoState.showRequests == 0) return;
        foreach (var state in undoStates)
        {
            if (!state.debugShowState) continue;
            state.debugShowState = false;
            state.LogPositions(this);
        }
    }
}
