using System.Text;

/// <summary>
/// Tells which kind of device the player used last, hands out the input-mapping player 0 through which
/// every named action is read, and keeps the keyboard gate that silences action shortcuts while typing.
/// </summary>
public class KeymapInputMan : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public KeymapInputMan? _instance;
        public InputPlayer? _input;
        public readonly HashSet<Component> _keyboardInputInhibitors = new(ReferenceEqualityComparer.Instance);
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    [Flags]
    public enum InputSource { Keyboard = 1, Mouse = 2, Joystick = 4, Touch = 8, All = 15 }

    const float ApproxEqualSqr = 1e-10f;

    static ref KeymapInputMan? _instance => ref PerEngineNow._instance;
    static ref InputPlayer? _input => ref PerEngineNow._input;

    public InputSource lastInputSource;
    public InputSource prevLast;
    public bool hideCursorWhenOtherInputUsed = true;
    static HashSet<Component> _keyboardInputInhibitors => PerEngineNow._keyboardInputInhibitors;
    Vector3 _prevMousePosition;
    public bool showGuiDebug;

    /// <summary>The scene's manager; never created by code, so the scene must hold one.</summary>
    public static KeymapInputMan? instance => SceneLookup.Find(ref _instance);

    /// <summary>The input-mapping player 0, fetched on first use and again after the service is reset.</summary>
    public static InputPlayer input => _input ??= InputMapping.GetPlayer(0);

    /// <summary>Closes the keyboard gate for the sender (a text field taking typing).</summary>
    public static void InhibitKeyboardInput(Component sender)
    {
        if (sender != null) _keyboardInputInhibitors.Add(sender);
    }

    public static void UninhibitKeyboardInput(Component sender)
    {
        if (sender != null) _keyboardInputInhibitors.Remove(sender);
    }

    /// <summary>
    /// True when no live component holds the gate, whatever the last source. A holder destroyed without
    /// letting go is forgotten here, so a text field removed mid-typing cannot silence the shortcuts for good.
    /// </summary>
    public static bool canUseKeyboard
    {
        get
        {
            _keyboardInputInhibitors.RemoveWhere(c => !c.IsAlive());
            return _keyboardInputInhibitors.Count == 0;
        }
    }

    public static IReadOnlyCollection<Component> keyboardInputInhibitors => _keyboardInputInhibitors;

    public override void Awake()
    {
        InputMapping.OnReset += DropCachedPlayer;
        _prevMousePosition = Input.mousePosition;
    }

    public override void OnDestroy() => InputMapping.OnReset -= DropCachedPlayer;

    static void DropCachedPlayer() => _input = null;

    public override void Update()
    {
        var old = lastInputSource;
        var controllers = input.controllers;

        bool escapeHeld = Input.GetKey(KeyCode.Escape);
        bool keyDown = controllers.keyboard.GetAnyButtonDown();

        bool mouseMoved = false, mouseButton = false;
        if (controllers.hasMouse)
        {
            Vector3 mouse = Input.mousePosition;
            if ((mouse - _prevMousePosition).sqrMagnitude >= ApproxEqualSqr)
            {
                mouseMoved = true;
                _prevMousePosition = mouse;
            }
            mouseButton = Input.GetMouseButton(0) || Input.GetMouseButton(1) || Input.GetMouseButton(2);
        }

        bool keyboard = keyDown && !escapeHeld;
        bool joystick = false;
        foreach (var pad in controllers.joysticks)
            if (pad.GetAnyButton() || pad.AnyAxisChanged()) { joystick = true; break; }
        bool touch = Input.touchCount > 0;

        if (mouseMoved || mouseButton || touch || keyboard || joystick)
            lastInputSource = joystick ? InputSource.Joystick
                : keyboard ? InputSource.Keyboard
                : touch ? InputSource.Touch
                : InputSource.Mouse;

        if (hideCursorWhenOtherInputUsed)
        {
            if (joystick || keyboard) Cursor.visible = false;
            if (mouseMoved) Cursor.visible = true;
            if (touch) Cursor.visible = false;
        }

        if (lastInputSource != old) prevLast = old;
    }

    /// <summary>The debug readout's two labels (the second empty without keyboard inhibitors).</summary>
    public (string sources, string inhibitors) DebugReadout()
    {
        string sources = "Last: " + lastInputSource + "\nPrev:" + prevLast;
        if (_keyboardInputInhibitors.Count == 0) return (sources, "");
        var sb = new StringBuilder("Inhibitors:");
        foreach (var c in _keyboardInputInhibitors) sb.Append(c).Append('\n');
        return (sources, sb.ToString());
    }
}
