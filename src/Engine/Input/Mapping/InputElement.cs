namespace VemkaRobots.Engine;

public enum InputActionType { Axis, Button }

/// <summary>Which side of an action a digital element drives.</summary>
public enum AxisPole { Positive, Negative }

public enum InputElementKind { Key, MouseButton, GamepadButton, GamepadAxis }

/// <summary>
/// One physical control bound to an action: a key, a mouse or gamepad button pressing one side of it,
/// or a gamepad axis feeding its full range (optionally inverted).
/// </summary>
public readonly record struct InputElement(InputElementKind kind, int code, AxisPole pole = AxisPole.Positive, bool invert = false)
{
    public static InputElement Key(KeyCode key, AxisPole pole = AxisPole.Positive) => new(InputElementKind.Key, (int)key, pole);
    public static InputElement Mouse(int button, AxisPole pole = AxisPole.Positive) => new(InputElementKind.MouseButton, button, pole);
    public static InputElement Pad(GamepadButton button, AxisPole pole = AxisPole.Positive) => new(InputElementKind.GamepadButton, (int)button, pole);
    public static InputElement Stick(GamepadAxis axis, bool invert = false) => new(InputElementKind.GamepadAxis, (int)axis, AxisPole.Positive, invert);

    public bool isDigital => kind != InputElementKind.GamepadAxis;

    public override string ToString() => kind switch
    {
        InputElementKind.Key => $"Key {(KeyCode)code}{PoleText}",
        InputElementKind.MouseButton => $"Mouse {code}{PoleText}",
        InputElementKind.GamepadButton => $"Pad {(GamepadButton)code}{PoleText}",
        _ => $"Axis {(GamepadAxis)code}{(invert ? " inverted" : "")}",
    };

    string PoleText => pole == AxisPole.Negative ? " -" : "";
}
