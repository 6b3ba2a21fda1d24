namespace VemkaRobots.Engine;

/// <summary>How an action's value turns into presses: the button repeat and the thresholds.</summary>
public sealed class InputBehaviour
{
    public const float DefaultRepeatRate = 3f;
    public const float DefaultRepeatDelay = 0.5f;
    public const float DefaultAxisButtonThreshold = 0.5f;
    public const float DefaultJoystickAxisDeadZone = 0.1f;

    public readonly int id;
    public string name;
    /// <summary>Repeats per second once a held button starts repeating; 0 or less means no repeats.</summary>
    public float buttonRepeatRate = DefaultRepeatRate;
    /// <summary>Seconds a button is held before it starts repeating.</summary>
    public float buttonRepeatDelay = DefaultRepeatDelay;
    /// <summary>An axis counts as a pressed button past this value (strictly), on either side.</summary>
    public float axisButtonThreshold = DefaultAxisButtonThreshold;
    /// <summary>Stick values below this magnitude read as 0 through GetAxis (GetAxisRaw keeps them).</summary>
    public float joystickAxisDeadZone = DefaultJoystickAxisDeadZone;

    public InputBehaviour(int id, string name) { this.id = id; this.name = name; }

    internal void ResetToDefaults()
    {
        buttonRepeatRate = DefaultRepeatRate;
        buttonRepeatDelay = DefaultRepeatDelay;
        axisButtonThreshold = DefaultAxisButtonThreshold;
        joystickAxisDeadZone = DefaultJoystickAxisDeadZone;
    }
}
