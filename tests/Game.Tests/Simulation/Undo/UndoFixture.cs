/*
 * Builds the scene that the undo tests share. UndoScene creates the managers and counts what they
 * signal, and Robot adds a HandRobot whose child colliders are the positions that tests move and
 * check. CounterPart adds a value to a robot's snapshot through CounterState, and can be told to
 * fail on restore. Dispose must run after each test, because the scene listens to static events.
 */
namespace Game.Tests.Undo;

/// <summary>A grid mover placed by hand for undo tests: its colliders are child boxes; it never steps by itself.</summary>
sealed class HandRobot : GridMoverBase
{
    public Collider2D[] colliders = Array.Empty<Collider2D>();
    bool _justSpawned;

    public override int tier => 0;
    public override Collider2D[] cols => colliders;
    public override bool justSpawned { get => _justSpawned; set => _justSpawned = value; }
    public override bool canReceiveInput => true;
    public override bool HasMoreSteps(int t) => false;
    public override void PerformOneStep(int t) { }
    public override void ConflictCheck(int t) { }
    public override bool ConflictResolveStatic(int t) => false;
    public override bool ConflictResolve(int t) => false;
    public override void EndPerformOneStep() { }
    public override void EndTier(int t) { }

    /// <summary>
    /// Gives the world position of one collider, such as (0.5, 0.5), not a whole cell number. The
    /// robot's own transform plays no part, as Put moves only the collider's child object.
    /// </summary>
    public Vector2 Cell(int i = 0)
    {
        var p = colliders[i].transform.position;
        return new Vector2(p.x, p.y);
    }

    public void Put(float x, float y, int i = 0) => colliders[i].transform.position = new Vector3(x, y, 0);

    public void AddCollider(float x, float y)
    {
        var go = new GameObject(name + " col" + colliders.Length);
        go.transform.SetParent(transform, false);
        var box = go.AddComponent<BoxCollider2D>();
        // The world position is set after parenting, so x and y hold wherever the robot itself
        // stands. The new box goes to the end of a new array, and earlier indexes keep their
        // meaning.
        go.transform.position = new Vector3(x, y, 0);
        colliders = colliders.Append(box).ToArray();
    }
}

/// <summary>A payload of one number.</summary>
sealed class CounterState : UndoMan.SerializableUndoStateBase
{
    public int value;
    /// <summary>
    /// The type pattern also fails on null, so a missing or foreign payload counts as different.
    /// </summary>
    public override bool IsSameAs(UndoMan.SerializableUndoStateBase prev) => prev is CounterState c && c.value == value;
}

/// <summary>A robot component with state of its own that undo must bring back.</summary>
sealed class CounterPart : MonoBehaviour, UndoMan.IUndoMan
{
    public int value;
    public bool failOnSet;

    /// <summary>
    /// A new object per call keeps stored snapshots unaffected when value changes later.
    /// </summary>
    public UndoMan.SerializableUndoStateBase GetUndoState() => new CounterState { value = value };

    public void SetUndoState(UndoMan.SerializableUndoStateBase undoState)
    {
        // Throws before the assignment, so a failed restore leaves value as it was.
        if (failOnSet) throw new InvalidOperationException("restore failed");
        value = ((CounterState)undoState).value;
    }
}

/// <summary>A scene with the undo history, the input hub and the music manager, counting the undo signals.</summary>
sealed class UndoScene : EngineTest
{
    public readonly UndoMan undo;
    public readonly GrandInputSystem hub;
    public readonly MusicSoundMan music;
    public int onUndo, onSaveUndo, applied;
    public readonly List<string> warnings = new(), errors = new();

    public UndoScene()
    {
        Log.toConsole = false;
        var managers = new GameObject("[Managers]");
        undo = managers.AddComponent<UndoMan>();
        music = managers.AddComponent<MusicSoundMan>();
        hub = new GameObject(GrandInputSystem.ObjectName).AddComponent<GrandInputSystem>();
        GlobalSignals.OnUndo.Subscribe(CountUndo);
        GlobalSignals.OnSaveUndo.Subscribe(CountSave);
        UndoMan.OnUndoApplied += CountApplied;
        Log.OnLog += OnLog;
    }

    void CountUndo() => onUndo++;
    void CountSave() => onSaveUndo++;
    void CountApplied() => applied++;

    void OnLog(LogLevel level, string message, EngineObject? context)
    {
        if (level == LogLevel.Warning) warnings.Add(message);
        if (level == LogLevel.Error) errors.Add(message);
    }

    public HandRobot Robot(string name, float x, float y)
    {
        var go = new GameObject(name);
        var r = go.AddComponent<HandRobot>();
        r.AddCollider(x, y);
        return r;
    }

    public override void Dispose()
    {
        // Handlers are removed before base.Dispose, so signals raised during teardown are not
        // counted, and no handler of this scene lives on into the next test.
        GlobalSignals.OnUndo.Unsubscribe(CountUndo);
        GlobalSignals.OnSaveUndo.Unsubscribe(CountSave);
        UndoMan.OnUndoApplied -= CountApplied;
        Log.OnLog -= OnLog;
        base.Dispose();
    }
}
