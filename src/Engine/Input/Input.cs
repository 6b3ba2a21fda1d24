/*
 * Buffers device state in two stages, so that a frame reads one fixed picture of the input however
 * often the host writes in between. The Set methods fill the "next" fields; BeginFrame moves the
 * current fields into the "prev" ones, then copies "next" into current. The getters read only
 * current and prev, and a press or release is a difference between those two. The state is reached
 * through HostLocal, one per engine, and the action mapping and the controllers read it through
 * the getters.
 */
namespace VemkaRobots.Engine;

/// <summary>
/// Raw device state. The host (or a test) writes the current state with the Set methods at any time before a frame;
/// at the start of each frame the engine takes it as this frame's state and derives presses and releases
/// against the previous frame. Screen coordinates have a bottom-left origin, y up.
/// </summary>
public static class Input
{
    public const int MaxGamepads = 4;
    /// <summary>
    /// Count closes the enum, so the arrays grow with new keys. Slot 0 belongs to None and is never
    /// set.
    /// </summary>
    const int KeyCount = (int)KeyCode.Count;

    // One engine's device state: written by the host between frames, and this frame's view.
    sealed class State
    {
        /// <summary>
        /// Written by the setters and left standing after a frame, except scroll and typed text,
        /// which BeginFrame empties. A held key therefore stays held until the host reports it up.
        /// </summary>
        public readonly bool[] keysNext = new bool[KeyCount], mouseNext = new bool[3];
        public Vector2 mousePosNext, scrollNext;
        public bool mousePresentNext = true;
        public readonly List<Touch> touchesNext = new();
        public readonly GamepadState[] padsNext = NewPads();
        public readonly System.Text.StringBuilder typedNext = new();

        public readonly bool[] keys = new bool[KeyCount], keysPrev = new bool[KeyCount];
        public readonly bool[] mouse = new bool[3], mousePrev = new bool[3];
        public readonly GamepadState[] pads = NewPads(), padsPrev = NewPads();
        public readonly List<Touch> touches = new();
        public Vector2 mousePrevPos, mousePosition, mouseScrollDelta;
        public bool mousePresent = true;
        public string inputString = "";
    }

    static State S => HostLocal<State>.value;
    static bool[] _keysNext => S.keysNext;
    static bool[] _mouseNext => S.mouseNext;
    /// <summary>
    /// Returned by ref so that an assignment or += through the property changes the field inside
    /// State.
    /// </summary>
    static ref Vector2 _mousePosNext => ref S.mousePosNext;
    static ref Vector2 _scrollNext => ref S.scrollNext;
    static ref bool _mousePresentNext => ref S.mousePresentNext;
    static List<Touch> _touchesNext => S.touchesNext;
    static GamepadState[] _padsNext => S.padsNext;
    static System.Text.StringBuilder _typedNext => S.typedNext;
    static bool[] _keys => S.keys;
    static bool[] _keysPrev => S.keysPrev;
    static bool[] _mouse => S.mouse;
    static bool[] _mousePrev => S.mousePrev;
    static GamepadState[] _pads => S.pads;
    static GamepadState[] _padsPrev => S.padsPrev;
    static List<Touch> _touches => S.touches;
    static ref Vector2 _mousePrevPos => ref S.mousePrevPos;

    /// <summary>
    /// Each slot needs its own object, because pad state moves between the stages by copying
    /// contents, not references.
    /// </summary>
    static GamepadState[] NewPads() => Enumerable.Range(0, MaxGamepads).Select(_ => new GamepadState()).ToArray();

    // ---- host side ----
    public static void SetKeyState(KeyCode key, bool down) { if (key > KeyCode.None && key < KeyCode.Count) _keysNext[(int)key] = down; }
    public static void SetMouse(Vector2 screenPosition, bool left, bool right, bool middle, Vector2 scroll)
    {
        _mousePosNext = screenPosition;
        _mouseNext[0] = left; _mouseNext[1] = right; _mouseNext[2] = middle;
        // Scroll adds up while position and buttons overwrite: two calls with a y scroll of 1 and
        // 2 before one frame give that frame 3.
        _scrollNext += scroll;
    }
    public static void SetMousePosition(Vector2 screenPosition) => _mousePosNext = screenPosition;
    public static void SetMouseButton(int button, bool down) { if (button is >= 0 and < 3) _mouseNext[button] = down; }
    /// <summary>
    /// Leaves the button state alone, so GetMouseButton can still be true with no mouse; the action
    /// mapping tests mousePresent itself.
    /// </summary>
    public static void SetMousePresent(bool present) => _mousePresentNext = present;
    /// <summary>
    /// Replaces the whole list, which then repeats each frame until the next call; pass an empty
    /// sequence once no finger is left.
    /// </summary>
    public static void SetTouches(IEnumerable<Touch> touches) { _touchesNext.Clear(); _touchesNext.AddRange(touches); }
    public static void SetGamepad(int index, GamepadState state) { if (index is >= 0 and < MaxGamepads) _padsNext[index].CopyFrom(state); }
    public static void AddTypedChar(char c) => _typedNext.Append(c);

    /// <summary>Releases everything (tests, and the host when the window loses focus).</summary>
    public static void ResetAll()
    {
        Array.Clear(_keysNext); Array.Clear(_mouseNext); _touchesNext.Clear(); _typedNext.Clear(); _scrollNext = default;
        foreach (var p in _padsNext) p.CopyFrom(new GamepadState());
        // Current and previous are cleared together, so keys held at the reset do not show up as
        // releases.
        Array.Clear(_keys); Array.Clear(_keysPrev); Array.Clear(_mouse); Array.Clear(_mousePrev); _touches.Clear();
        foreach (var p in _pads) p.CopyFrom(new GamepadState());
        foreach (var p in _padsPrev) p.CopyFrom(new GamepadState());
        inputString = ""; mouseScrollDelta = default;
        // The pointer goes home too, so a position left by one run never reads as a move in the next.
        _mousePosNext = default; _mousePrevPos = default; mousePosition = default;
        _mousePresentNext = true; mousePresent = true;
    }

    /// <summary>Takes the host's latest state as this frame's; the frame loop calls it first thing.</summary>
    internal static void BeginFrame()
    {
        // Previous must be saved before current is overwritten, or no edge would ever show. A key
        // set down and up again between two frames leaves no trace, as only the last write is
        // copied.
        Array.Copy(_keys, _keysPrev, KeyCount);
        Array.Copy(_keysNext, _keys, KeyCount);
        Array.Copy(_mouse, _mousePrev, 3);
        Array.Copy(_mouseNext, _mouse, 3);
        _mousePrevPos = mousePosition;
        mousePosition = _mousePosNext;
        mousePresent = _mousePresentNext;
        // Scroll is an amount, not a level: it is handed to one frame and zeroed, or it would
        // repeat in the next.
        mouseScrollDelta = _scrollNext; _scrollNext = default;
        for (int i = 0; i < MaxGamepads; i++) { _padsPrev[i].CopyFrom(_pads[i]); _pads[i].CopyFrom(_padsNext[i]); }
        _touches.Clear(); _touches.AddRange(_touchesNext);
        inputString = _typedNext.ToString(); _typedNext.Clear();
    }

    // ---- game side ----
    public static Vector2 mousePosition { get => S.mousePosition; private set => S.mousePosition = value; }
    /// <summary>
    /// Moving from (10, 5) to (13, 4) between frames gives (3, -1).
    /// </summary>
    public static Vector2 mouseDelta => mousePosition - _mousePrevPos;
    public static Vector2 mouseScrollDelta { get => S.mouseScrollDelta; private set => S.mouseScrollDelta = value; }
    public static bool mousePresent { get => S.mousePresent; private set => S.mousePresent = value; }
    public static string inputString { get => S.inputString; private set => S.inputString = value; }
    public static int touchCount => _touches.Count;
    public static Touch GetTouch(int i) => _touches[i];
    /// <summary>
    /// A live view that BeginFrame refills in place; copy it to keep touches beyond the frame.
    /// </summary>
    public static IReadOnlyList<Touch> touches => _touches;

    public static bool GetKey(KeyCode k) => k > KeyCode.None && k < KeyCode.Count && _keys[(int)k];
    /// <summary>
    /// GetKey runs first and rejects codes out of range, which guards the index into the previous
    /// array.
    /// </summary>
    public static bool GetKeyDown(KeyCode k) => GetKey(k) && !_keysPrev[(int)k];
    /// <summary>
    /// Repeats the range test, since a false GetKey could also mean an invalid key.
    /// </summary>
    public static bool GetKeyUp(KeyCode k) => k > KeyCode.None && k < KeyCode.Count && !_keys[(int)k] && _keysPrev[(int)k];
    public static bool anyKey { get { for (int i = 1; i < KeyCount; i++) if (_keys[i]) return true; return _mouse[0] || _mouse[1] || _mouse[2]; } }
    /// <summary>
    /// Keys only, unlike anyKey, which counts mouse buttons too; KeyboardController uses this as
    /// its own press test.
    /// </summary>
    public static bool anyKeyDown { get { for (int i = 1; i < KeyCount; i++) if (_keys[i] && !_keysPrev[i]) return true; return false; } }

    public static bool GetMouseButton(int b) => b is >= 0 and < 3 && _mouse[b];
    public static bool GetMouseButtonDown(int b) => b is >= 0 and < 3 && _mouse[b] && !_mousePrev[b];
    public static bool GetMouseButtonUp(int b) => b is >= 0 and < 3 && !_mouse[b] && _mousePrev[b];

    /// <summary>
    /// Hands out the live object, overwritten each frame. Pad indexes are not range-checked here or
    /// below: outside 0..3 they throw.
    /// </summary>
    public static GamepadState GetGamepad(int i) => _pads[i];
    public static bool GetGamepadButton(int pad, GamepadButton b) => _pads[pad].connected && _pads[pad].buttons[(int)b];
    public static bool GetGamepadButtonDown(int pad, GamepadButton b) => GetGamepadButton(pad, b) && !_padsPrev[pad].buttons[(int)b];
    /// <summary>
    /// A disconnected pad reads as not pressed, so losing a pad with a button held counts as a
    /// release.
    /// </summary>
    public static bool GetGamepadButtonUp(int pad, GamepadButton b) => !GetGamepadButton(pad, b) && _padsPrev[pad].buttons[(int)b];
    public static float GetGamepadAxis(int pad, GamepadAxis a) => _pads[pad].connected ? _pads[pad].axes[(int)a] : 0f;
}
