using static VemkaRobots.Engine.InputElement;

/// <summary>
/// The game's action bindings for player 0, in one place. Keyboard and gamepad reach every action the
/// game names; the editor's pad actions also have keys where a keyboard user needs them.
/// </summary>
public static class DefaultInputBindings
{
    const AxisPole Neg = AxisPole.Negative;

    public static InputMap Create()
    {
        var m = new InputMap();
        var X = InputActionType.Axis;
        var B = InputActionType.Button;

        m.Add("MoveX", X, Key(KeyCode.RightArrow), Key(KeyCode.LeftArrow, Neg), Key(KeyCode.D), Key(KeyCode.A, Neg),
            Pad(GamepadButton.DpadRight), Pad(GamepadButton.DpadLeft, Neg), Stick(GamepadAxis.LeftX));
        m.Add("MoveY", X, Key(KeyCode.UpArrow), Key(KeyCode.DownArrow, Neg), Key(KeyCode.W), Key(KeyCode.S, Neg),
            Pad(GamepadButton.DpadUp), Pad(GamepadButton.DpadDown, Neg), Stick(GamepadAxis.LeftY));
        m.Add("Undo", B, Key(KeyCode.Z), Key(KeyCode.U), Pad(GamepadButton.West));
        m.Add("Reset", B, Key(KeyCode.R), Pad(GamepadButton.North));
        m.Add("Cancel", B, Key(KeyCode.Escape), Key(KeyCode.Backspace), Pad(GamepadButton.East), Pad(GamepadButton.Start));
        // Confirms what has the focus where a button alone would not hear it (the level card's play).
        m.Add("Submit", B, Key(KeyCode.Return), Key(KeyCode.KeypadEnter), Key(KeyCode.Space), Pad(GamepadButton.South));
        m.Add("Help", B, Key(KeyCode.H), Key(KeyCode.F1), Pad(GamepadButton.Select));
        m.Add("Music", B, Key(KeyCode.M));
        m.Add("Sound", B, Key(KeyCode.N));
        // The level browser has no reset, so the pad's reset button makes a new level there.
        m.Add("MyLevelsNewLevel", B, Key(KeyCode.Insert), Pad(GamepadButton.North));

        m.Add("EditorMoveX", X, Key(KeyCode.RightArrow), Key(KeyCode.LeftArrow, Neg), Key(KeyCode.D), Key(KeyCode.A, Neg),
            Pad(GamepadButton.DpadRight), Pad(GamepadButton.DpadLeft, Neg), Stick(GamepadAxis.LeftX));
        m.Add("EditorMoveY", X, Key(KeyCode.UpArrow), Key(KeyCode.DownArrow, Neg), Key(KeyCode.W), Key(KeyCode.S, Neg),
            Pad(GamepadButton.DpadUp), Pad(GamepadButton.DpadDown, Neg), Stick(GamepadAxis.LeftY));
        m.Add("EditorCancel", B, Key(KeyCode.Escape), Pad(GamepadButton.East));
        m.Add("EditorJoyClick", B, Key(KeyCode.Space), Key(KeyCode.Return), Key(KeyCode.KeypadEnter), Pad(GamepadButton.South));
        // Shoulders step through the robot kinds: left goes back, right goes on.
        m.Add("EditorBotSelect", X, Key(KeyCode.E), Key(KeyCode.Q, Neg),
            Pad(GamepadButton.RightShoulder), Pad(GamepadButton.LeftShoulder, Neg));
        m.Add("EditorBotDeselect", B, Key(KeyCode.Tab), Pad(GamepadButton.West));
        m.Add("EditorMenuPlaySelect", B, Key(KeyCode.P), Pad(GamepadButton.North));
        // Held for upper case on the on-screen keyboard, so it sits on the triggers, away from the face buttons.
        m.Add("EditorJoystickShift", B, Pad(GamepadButton.LeftTrigger), Pad(GamepadButton.RightTrigger),
            Stick(GamepadAxis.LeftTrigger), Stick(GamepadAxis.RightTrigger));
        return m;
    }
}
