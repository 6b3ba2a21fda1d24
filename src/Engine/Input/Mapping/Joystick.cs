namespace VemkaRobots.Engine;

/// <summary>
/// A gamepad in one of the host's pad slots. Axis deltas are against the previous frame.
/// Vibration requests are stored per motor; the host reads <see cref="GetVibration"/> each frame.
/// </summary>
public sealed class Joystick : Controller
{
    public const int MotorCount = 2;
    /// <summary>A stick past this magnitude counts as in use for the last-active bookkeeping.</summary>
    public static float activityThreshold = 0.2f;

    readonly float[] _prevAxes = new float[(int)GamepadAxis.Count];
    readonly float[] _seenAxes = new float[(int)GamepadAxis.Count];
    readonly float[] _motorLevel = new float[MotorCount];
    readonly float[] _motorDuration = new float[MotorCount];
    readonly double[] _motorEnd = new double[MotorCount];

    internal Joystick(int padIndex) : base(padIndex) { }

    public override ControllerType type => ControllerType.Joystick;
    public int padIndex => id;
    public override bool isConnected => Input.GetGamepad(id).connected;
    public override string name { get { var n = Input.GetGamepad(id).name; return n.Length > 0 ? n : $"Gamepad {id}"; } }

    public int buttonCount => (int)GamepadButton.Count;
    public int axisCount => (int)GamepadAxis.Count;

    public bool GetButton(GamepadButton b) => Input.GetGamepadButton(id, b);
    public bool GetButtonDown(GamepadButton b) => Input.GetGamepadButtonDown(id, b);
    public bool GetButtonUp(GamepadButton b) => Input.GetGamepadButtonUp(id, b);
    public float GetAxis(GamepadAxis a) => Input.GetGamepadAxis(id, a);
    public float GetAxisPrev(GamepadAxis a) => _prevAxes[(int)a];
    public float GetAxisDelta(GamepadAxis a) => GetAxis(a) - _prevAxes[(int)a];

    public override bool GetAnyButton() { for (var b = (GamepadButton)0; b < GamepadButton.Count; b++) if (GetButton(b)) return true; return false; }
    public override bool GetAnyButtonDown() { for (var b = (GamepadButton)0; b < GamepadButton.Count; b++) if (GetButtonDown(b)) return true; return false; }
    public override bool GetAnyButtonUp() { for (var b = (GamepadButton)0; b < GamepadButton.Count; b++) if (GetButtonUp(b)) return true; return false; }

    /// <summary>True when some axis moved since the previous frame.</summary>
    public bool AnyAxisChanged() { for (var a = (GamepadAxis)0; a < GamepadAxis.Count; a++) if (GetAxisDelta(a) != 0) return true; return false; }

    protected override bool IsInUse()
    {
        if (GetAnyButton()) return true;
        for (var a = (GamepadAxis)0; a < GamepadAxis.Count; a++) if (MathF.Abs(GetAxis(a)) > activityThreshold) return true;
        return false;
    }
    protected override bool AnyElementChanged() => GetAnyButtonDown() || GetAnyButtonUp() || AnyAxisChanged();

    // The service refreshes once per frame, so the values seen at the last refresh are the previous frame's.
    protected override void BeginRefresh()
    {
        Array.Copy(_seenAxes, _prevAxes, _seenAxes.Length);
        for (var a = (GamepadAxis)0; a < GamepadAxis.Count; a++) _seenAxes[(int)a] = GetAxis(a);
    }

    // ---- vibration ----

    /// <summary>Sets motor <paramref name="motorIndex"/> to a level 0..1 for <paramref name="seconds"/> (0 or less: until changed).</summary>
    public void SetVibration(int motorIndex, float motorLevel, float seconds = 0)
    {
        if (motorIndex < 0 || motorIndex >= MotorCount) { Log.Warning($"Vibration motor {motorIndex} does not exist on {name}"); return; }
        if (float.IsNaN(motorLevel)) motorLevel = 0;
        _motorLevel[motorIndex] = Mathf.Clamp01(motorLevel);
        _motorDuration[motorIndex] = seconds > 0 ? seconds : 0;
        _motorEnd[motorIndex] = seconds > 0 ? Time.unscaledTimeAsDouble + seconds : double.PositiveInfinity;
    }

    public void StopVibration() { for (int m = 0; m < MotorCount; m++) { _motorLevel[m] = 0; _motorDuration[m] = 0; _motorEnd[m] = 0; } }

    /// <summary>The level the motor should run at now (0 once its duration has passed).</summary>
    public float GetVibration(int motorIndex)
    {
        if (motorIndex < 0 || motorIndex >= MotorCount) return 0;
        return Time.unscaledTimeAsDouble < _motorEnd[motorIndex] ? _motorLevel[motorIndex] : 0;
    }

    /// <summary>The level and duration last requested for the motor (duration 0: until changed).</summary>
    public (float level, float seconds) GetRequestedVibration(int motorIndex) =>
        motorIndex is >= 0 and < MotorCount ? (_motorLevel[motorIndex], _motorDuration[motorIndex]) : (0, 0);

    internal override void ResetState()
    {
        base.ResetState();
        Array.Clear(_prevAxes);
        Array.Clear(_seenAxes);
        StopVibration();
    }
}
