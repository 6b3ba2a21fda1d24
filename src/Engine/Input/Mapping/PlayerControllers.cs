namespace VemkaRobots.Engine;

/// <summary>The devices assigned to a player: the keyboard, the mouse and every connected gamepad.</summary>
public sealed class PlayerControllers
{
    readonly Joystick[] _slots;
    readonly List<Joystick> _connected = new();

    public KeyboardController keyboard { get; } = new();
    public MouseController mouse { get; } = new();
    public bool hasKeyboard => true;
    public bool hasMouse => mouse.isConnected;
    /// <summary>Connected gamepads, in slot order.</summary>
    public IReadOnlyList<Joystick> joysticks => _connected;
    public int joystickCount => _connected.Count;

    public Controller? lastActiveController { get; private set; }

    internal PlayerControllers()
    {
        _slots = new Joystick[Input.MaxGamepads];
        for (int i = 0; i < _slots.Length; i++) _slots[i] = new Joystick(i);
    }

    /// <summary>Every controller of the player, keyboard and mouse first.</summary>
    public IEnumerable<Controller> all
    {
        get
        {
            yield return keyboard;
            if (hasMouse) yield return mouse;
            foreach (var j in _connected) yield return j;
        }
    }

    public Joystick? GetJoystick(int padIndex) => padIndex >= 0 && padIndex < _slots.Length && _slots[padIndex].isConnected ? _slots[padIndex] : null;

    internal void Refresh(double now)
    {
        _connected.Clear();
        foreach (var j in _slots) if (j.isConnected) _connected.Add(j);

        keyboard.Refresh(now);
        mouse.Refresh(now);
        foreach (var j in _slots) j.Refresh(now);

        // Within one frame a gamepad wins over the keyboard, and both over the mouse.
        Controller? active = null;
        foreach (var j in _connected) if (j.activeThisFrame) { active = j; break; }
        active ??= keyboard.activeThisFrame ? keyboard : null;
        active ??= hasMouse && mouse.activeThisFrame ? mouse : null;
        if (active != null) lastActiveController = active;
    }

    internal IEnumerable<Joystick> slots => _slots;

    internal void ResetState()
    {
        keyboard.ResetState();
        mouse.ResetState();
        foreach (var j in _slots) j.ResetState();
        _connected.Clear();
        lastActiveController = null;
    }
}
