namespace VemkaRobots.Engine;

/// <summary>
/// A player of the input-mapping service: its controllers, its input behaviours and its actions read by
/// name. Values are this frame's; presses compare with the previous frame. An unknown action name is
/// reported once and then reads as released.
/// </summary>
public sealed class InputPlayer
{
    readonly Dictionary<string, ActionState> _states = new(StringComparer.Ordinal);
    readonly List<ActionState> _ordered = new();
    readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);
    readonly List<InputBehaviour> _behaviours = new() { new InputBehaviour(0, "Default") };

    public int id { get; }
    public string name { get; }
    public PlayerControllers controllers { get; } = new();
    public InputMap map { get; private set; } = new();

    /// <summary>The controller the player used last (none before any input).</summary>
    public Controller? lastActiveController => controllers.lastActiveController;
    public Controller? GetLastActiveController() => controllers.lastActiveController;
    public double lastActiveControllerTime => controllers.lastActiveController?.lastActiveTime ?? 0;

    internal InputPlayer(int id, string name) { this.id = id; this.name = name; }

    // ---- behaviours ----
    public IReadOnlyList<InputBehaviour> inputBehaviours => _behaviours;
    public InputBehaviour defaultInputBehaviour => _behaviours[0];
    public InputBehaviour? GetInputBehaviour(int behaviourId) =>
        behaviourId >= 0 && behaviourId < _behaviours.Count ? _behaviours[behaviourId] : null;

    // ---- actions ----
    public float GetAxis(string action) => Find(action)?.value ?? 0;
    public float GetAxisRaw(string action) => Find(action)?.valueRaw ?? 0;
    public float GetAxisPrev(string action) => Find(action)?.prevValue ?? 0;
    public float GetAxisRawPrev(string action) => Find(action)?.prevValueRaw ?? 0;

    public bool GetButton(string action) => Find(action)?.positive.held ?? false;
    public bool GetButtonDown(string action) => Find(action)?.positive.down ?? false;
    public bool GetButtonUp(string action) => Find(action)?.positive.up ?? false;
    /// <summary>True in the frame the button goes down, then while held after the repeat delay, at the repeat rate.</summary>
    public bool GetButtonRepeating(string action) => Find(action)?.positive.repeating ?? false;

    public bool GetNegativeButton(string action) => Find(action)?.negative.held ?? false;
    public bool GetNegativeButtonDown(string action) => Find(action)?.negative.down ?? false;
    public bool GetNegativeButtonUp(string action) => Find(action)?.negative.up ?? false;
    public bool GetNegativeButtonRepeating(string action) => Find(action)?.negative.repeating ?? false;

    /// <summary>Any action held, on either side.</summary>
    public bool GetAnyButton() { Sync(); foreach (var s in _ordered) if (s.positive.held || s.negative.held) return true; return false; }
    /// <summary>Any action pressed down in this frame, on either side.</summary>
    public bool GetAnyButtonDown() { Sync(); foreach (var s in _ordered) if (s.positive.down || s.negative.down) return true; return false; }
    public bool GetAnyButtonUp() { Sync(); foreach (var s in _ordered) if (s.positive.up || s.negative.up) return true; return false; }

    public bool HasAction(string action) => map.Contains(action);

    // ---- vibration ----
    /// <summary>Sets a motor of every gamepad of the player (level 0..1; seconds 0 or less: until changed).</summary>
    public void SetVibration(int motorIndex, float motorLevel, float seconds = 0)
    {
        foreach (var j in controllers.slots) j.SetVibration(motorIndex, motorLevel, seconds);
    }

    public void StopVibration() { foreach (var j in controllers.slots) j.StopVibration(); }

    // ---- service side ----
    internal void SetMap(InputMap newMap)
    {
        map = newMap;
        _states.Clear();
        _ordered.Clear();
        _reportedUnknown.Clear();
        foreach (var def in newMap.actions)
        {
            var s = new ActionState(def);
            _states[def.name] = s;
            _ordered.Add(s);
        }
    }

    internal void Step(double now)
    {
        controllers.Refresh(now);
        foreach (var s in _ordered) s.Step(now, GetInputBehaviour(s.def.behaviourId) ?? defaultInputBehaviour);
    }

    internal void ResetState()
    {
        controllers.ResetState();
        foreach (var s in _ordered) s.Clear();
        _reportedUnknown.Clear();
        _behaviours.RemoveRange(1, _behaviours.Count - 1);
        defaultInputBehaviour.ResetToDefaults();
    }

    static void Sync() => InputMapping.EnsureUpdated();

    ActionState? Find(string action)
    {
        Sync();
        if (action != null && _states.TryGetValue(action, out var s)) return s;
        if (_reportedUnknown.Add(action ?? "")) Log.Warning($"Input action \"{action}\" does not exist for player {id}");
        return null;
    }
}
