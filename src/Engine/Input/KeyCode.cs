namespace VemkaRobots.Engine;

/// <summary>Keyboard keys the engine knows; the host maps device keys onto these.</summary>
public enum KeyCode
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadEnter, KeypadPlus, KeypadMinus,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    Space, Return, Escape, Backspace, Tab, Delete, Insert, Home, End, PageUp, PageDown,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Minus, Equals, LeftBracket, RightBracket, Semicolon, Quote, Comma, Period, Slash, Backslash, BackQuote,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Count
}

/// <summary>Gamepad buttons in a layout-neutral naming (South = the bottom face button).</summary>
public enum GamepadButton
{
    South, East, West, North,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Select, Start, Guide, LeftStick, RightStick,
    Count
}

/// <summary>Gamepad axes in -1..1 (+y up for sticks; triggers 0..1).</summary>
public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger, Count }

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger on the screen, in screen pixels with a bottom-left origin.</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;
}

/// <summary>One gamepad's state for a frame, as the host read it.</summary>
public sealed class GamepadState
{
    public bool connected;
    public string name = "";
    public readonly bool[] buttons = new bool[(int)GamepadButton.Count];
    public readonly float[] axes = new float[(int)GamepadAxis.Count];

    public void CopyFrom(GamepadState o)
    {
        connected = o.connected;
        name = o.name;
        Array.Copy(o.buttons, buttons, buttons.Length);
        Array.Copy(o.axes, axes, axes.Length);
    }
}
