/*
 * Tests how keyboard, gamepad and mouse state becomes named actions for player 0, along with
 * repeats, dead zones, device tracking and vibration. A test writes state through Input, runs
 * EngineLoop.Frame with a chosen time step and only then reads the player, because presses,
 * repeats and deltas are worked out per frame. Pad builds gamepad snapshots, and RepeatFrames
 * turns a held key into a list of frame indices. Input state carries over between the steps of a
 * test, so a key set down stays down until the test releases or resets it.
 */
namespace Game.Tests.Ui;

public class InputMappingTests : EngineTest
{
    readonly InputPlayer _p;

    public InputMappingTests()
    {
        _p = InputMapping.GetPlayer(0);
    }

    /// <summary>
    /// Starts from a fresh state each time, so an axis or button that is not named is at rest, and
    /// Pad() with no arguments lets go of everything. Nothing reaches the player until SetGamepad
    /// and a frame.
    /// </summary>
    static GamepadState Pad(float leftX = 0, float leftY = 0, params GamepadButton[] held)
    {
        var s = new GamepadState { connected = true, name = "Test pad" };
        s.axes[(int)GamepadAxis.LeftX] = leftX;
        s.axes[(int)GamepadAxis.LeftY] = leftY;
        foreach (var b in held) s.buttons[(int)b] = true;
        return s;
    }

    /// <summary>Holds the key for n frames of dt and returns the frame indices (0 = the press) that repeated.</summary>
    List<int> RepeatFrames(KeyCode key, string action, bool negative, int frames, float dt)
    {
        var hits = new List<int>();
        // Set before the loop so that index 0 is the frame of the press. The key is still down on
        // return, so a caller that wants a second press has to reset the input first.
        Input.SetKeyState(key, true);
        for (int i = 0; i < frames; i++)
        {
            EngineLoop.Frame(dt);
            bool r = negative ? _p.GetNegativeButtonRepeating(action) : _p.GetButtonRepeating(action);
            if (r) hits.Add(i);
        }
        return hits;
    }

    /// <summary>
    /// At 60 frames per second a 0.5 s delay is 30 frames and a rate of 3 is 20 frames, hence 30,
    /// 50, 70. With 0.1 s frames, repeats fall due at 0.5, 0.833, 1.167, 1.5 and 1.833 s and show
    /// on the first frame at or after each: 5, 9, 12, 15, 19. Counting on from the late frame 9
    /// would give 13, so lateness must not add up. A rate of 0 gives no repeats, and a delay of 0
    /// lets them start on the frame after the press.
    /// </summary>
    public static TheoryData<float, float, float, int, int[]> RepeatTimelines => new()
    {
        // delay, rate, frame delta, frames held, frames that repeat
        { 0.5f, 3f, 1f / 60f, 120, new[] { 0, 30, 50, 70, 90, 110 } },
        { 0.2f, 10f, 1f / 60f, 40, new[] { 0, 12, 18, 24, 30, 36 } },
        { 0.5f, 3f, 0.1f, 20, new[] { 0, 5, 9, 12, 15, 19 } },
        { 0.5f, 0f, 1f / 60f, 120, new[] { 0 } },
        { 0f, 20f, 0.05f, 5, new[] { 0, 1, 2, 3, 4 } },
    };

    [Theory, MemberData(nameof(RepeatTimelines))]
    public void Repeating_press_fires_on_press_then_after_delay_at_rate(float delay, float rate, float dt, int frames, int[] expected)
    {
        _p.defaultInputBehaviour.buttonRepeatDelay = delay;
        _p.defaultInputBehaviour.buttonRepeatRate = rate;
        Assert.Equal(expected, RepeatFrames(KeyCode.Z, "Undo", negative: false, frames, dt));
    }

    [Fact]
    public void Negative_repeating_follows_the_negative_side_only()
    {
        _p.defaultInputBehaviour.buttonRepeatDelay = 0.5f;
        _p.defaultInputBehaviour.buttonRepeatRate = 3f;
        Assert.Equal(new[] { 0, 30, 50 }, RepeatFrames(KeyCode.LeftArrow, "MoveX", negative: true, 60, 1f / 60f));
        // Releases the arrow and lets a frame see it, so that the next call begins with a new
        // press.
        Input.ResetAll(); EngineLoop.Frame(1f / 60f);
        Assert.Empty(RepeatFrames(KeyCode.LeftArrow, "MoveX", negative: false, 60, 1f / 60f));
        // Shows that the arrow was read as negative, so the empty list above does not come from
        // missing input.
        Assert.Equal(-1f, _p.GetAxisRaw("MoveX"));
    }

    [Fact]
    public void A_stall_gives_one_repeat_not_a_burst()
    {
        Input.SetKeyState(KeyCode.Z, true);
        EngineLoop.Frame(1f / 60f);
        // Repeats that fall due within this long frame collapse into one, and the short frame
        // after it must not pay out the rest.
        EngineLoop.Frame(3f);
        Assert.True(_p.GetButtonRepeating("Undo"));
        EngineLoop.Frame(1f / 60f);
        Assert.False(_p.GetButtonRepeating("Undo"));
    }

    [Fact]
    public void Press_and_release_edges_last_one_frame_and_reads_agree()
    {
        Input.SetKeyState(KeyCode.R, true);
        EngineLoop.Frame(0.1f);
        Assert.True(_p.GetButtonDown("Reset"));
        Assert.True(_p.GetButtonDown("Reset"));   // a second reader in the same frame
        Assert.True(_p.GetButton("Reset"));
        Assert.True(_p.GetAnyButtonDown());
        // The key is still down in this second frame, which ends the edge while the held state
        // goes on.
        EngineLoop.Frame(0.1f);
        Assert.False(_p.GetButtonDown("Reset"));
        Assert.True(_p.GetButton("Reset"));
        Input.SetKeyState(KeyCode.R, false);
        EngineLoop.Frame(0.1f);
        Assert.True(_p.GetButtonUp("Reset"));
        Assert.False(_p.GetButton("Reset"));
        EngineLoop.Frame(0.1f);
        Assert.False(_p.GetButtonUp("Reset"));
    }

    [Theory]
    [InlineData(0.5f, false, false)]
    [InlineData(0.51f, true, false)]
    [InlineData(-0.5f, false, false)]
    [InlineData(-0.51f, false, true)]
    [InlineData(1f, true, false)]
    public void Stick_reads_as_a_button_past_the_threshold_strictly(float x, bool positive, bool negative)
    {
        // A value of 0.5 still reads as released on both sides, and 0.51 as pressed. The repeating
        // reads agree because the first frame past the threshold counts as a press. The raw axis
        // returns x whatever the threshold says.
        Input.SetGamepad(0, Pad(leftX: x));
        EngineLoop.Frame(0.1f);
        Assert.Equal(positive, _p.GetButton("MoveX"));
        Assert.Equal(negative, _p.GetNegativeButton("MoveX"));
        Assert.Equal(positive, _p.GetButtonRepeating("MoveX"));
        Assert.Equal(negative, _p.GetNegativeButtonRepeating("MoveX"));
        Assert.Equal(x, _p.GetAxisRaw("MoveX"));
    }

    [Fact]
    public void Raw_axis_keeps_a_resting_stick_that_the_dead_zone_hides()
    {
        Input.SetGamepad(0, Pad(leftY: 0.05f));
        EngineLoop.Frame(0.1f);
        // A tilt of 0.05 comes through GetAxisRaw unchanged, while GetAxis applies the dead zone
        // and gives 0.
        Assert.Equal(0.05f, _p.GetAxisRaw("MoveY"));
        Assert.Equal(0f, _p.GetAxis("MoveY"));
    }

    [Theory]
    [InlineData(new[] { KeyCode.LeftArrow, KeyCode.RightArrow }, 0f, 0f)]
    [InlineData(new[] { KeyCode.A, KeyCode.LeftArrow }, 0f, -1f)]
    [InlineData(new[] { KeyCode.RightArrow }, -0.3f, 1f)]
    [InlineData(new KeyCode[0], -0.8f, -0.8f)]
    public void Bindings_of_one_action_combine_by_the_strongest(KeyCode[] keys, float stick, float expected)
    {
        foreach (var k in keys) Input.SetKeyState(k, true);
        // Slot 1 is used here, so player 0 has to read a pad that is not in the first slot.
        Input.SetGamepad(1, Pad(leftX: stick));
        EngineLoop.Frame(0.1f);
        // The strongest value wins and values are not summed: A with Left gives -1, not -2, and
        // Right with a stick at -0.3 gives 1, not 0.7. Left and Right are equally strong and
        // opposite, so they cancel to 0.
        Assert.Equal(expected, _p.GetAxisRaw("MoveX"));
    }

    /// <summary>
    /// A row names an action, a key or KeyCode.None, a pad button or null, and whether the input
    /// drives the negative side. One button may serve several actions: North appears under Reset,
    /// MyLevelsNewLevel and EditorMenuPlaySelect.
    /// </summary>
    public static TheoryData<string, KeyCode, GamepadButton?, bool> DefaultBindings => new()
    {
        { "MoveX", KeyCode.D, null, false }, { "MoveX", KeyCode.A, null, true },
        { "MoveX", KeyCode.None, GamepadButton.DpadRight, false }, { "MoveX", KeyCode.None, GamepadButton.DpadLeft, true },
        { "MoveY", KeyCode.W, null, false }, { "MoveY", KeyCode.DownArrow, null, true },
        { "MoveY", KeyCode.None, GamepadButton.DpadUp, false },
        { "Undo", KeyCode.Z, null, false }, { "Undo", KeyCode.U, null, false }, { "Undo", KeyCode.None, GamepadButton.West, false },
        { "Reset", KeyCode.R, null, false }, { "Reset", KeyCode.None, GamepadButton.North, false },
        { "Cancel", KeyCode.Escape, null, false }, { "Cancel", KeyCode.Backspace, null, false },
        { "Cancel", KeyCode.None, GamepadButton.East, false }, { "Cancel", KeyCode.None, GamepadButton.Start, false },
        { "Help", KeyCode.H, null, false }, { "Help", KeyCode.F1, null, false }, { "Help", KeyCode.None, GamepadButton.Select, false },
        { "Music", KeyCode.M, null, false }, { "Sound", KeyCode.N, null, false },
        { "MyLevelsNewLevel", KeyCode.None, GamepadButton.North, false },
        { "EditorCancel", KeyCode.None, GamepadButton.East, false },
        { "EditorJoyClick", KeyCode.None, GamepadButton.South, false },
        { "EditorBotSelect", KeyCode.None, GamepadButton.RightShoulder, false },
        { "EditorBotSelect", KeyCode.None, GamepadButton.LeftShoulder, true },
        { "EditorBotDeselect", KeyCode.None, GamepadButton.West, false },
        { "EditorMenuPlaySelect", KeyCode.None, GamepadButton.North, false },
        { "EditorJoystickShift", KeyCode.None, GamepadButton.LeftTrigger, false },
        { "EditorMoveX", KeyCode.None, GamepadButton.DpadLeft, true },
        { "EditorMoveY", KeyCode.None, GamepadButton.DpadDown, true },
    };

    [Theory, MemberData(nameof(DefaultBindings))]
    public void Default_bindings_reach_every_named_action(string action, KeyCode key, GamepadButton? button, bool negative)
    {
        if (key != KeyCode.None) Input.SetKeyState(key, true);
        if (button is { } b) Input.SetGamepad(0, Pad(0, 0, b));
        EngineLoop.Frame(0.1f);
        // Both sides are checked, so a binding that pressed the positive and negative side at once
        // would fail too.
        Assert.Equal(!negative, _p.GetButtonDown(action));
        Assert.Equal(negative, _p.GetNegativeButtonDown(action));
    }

    [Fact]
    public void Sticks_feed_the_move_axes_with_y_up()
    {
        // One stick position feeds both MoveX and EditorMoveX, and pushing it up has to give +1 on
        // MoveY, not -1.
        Input.SetGamepad(0, Pad(leftX: -1, leftY: 1));
        EngineLoop.Frame(0.1f);
        Assert.Equal(-1f, _p.GetAxisRaw("MoveX"));
        Assert.Equal(1f, _p.GetAxisRaw("MoveY"));
        Assert.Equal(-1f, _p.GetAxisRaw("EditorMoveX"));
    }

    [Fact]
    public void An_unknown_action_reads_released_and_is_reported_once()
    {
        var warnings = new List<string>();
        void OnLog(LogLevel l, string m, EngineObject? c) { if (l == LogLevel.Warning) warnings.Add(m); }
        Log.OnLog += OnLog;
        try
        {
            Input.SetKeyState(KeyCode.Z, true);
            EngineLoop.Frame(0.1f);
            Assert.False(_p.GetButton("Jump"));
            Assert.Equal(0f, _p.GetAxis("Jump"));
            // Two reads through different methods have to share one report. The filter on the name
            // keeps unrelated warnings out of the count.
            Assert.Single(warnings, w => w.Contains("\"Jump\""));
        }
        finally { Log.OnLog -= OnLog; }
    }

    [Fact]
    public void Last_active_controller_follows_the_device_in_use()
    {
        Assert.Null(_p.lastActiveController);
        Input.SetKeyState(KeyCode.Q, true);
        EngineLoop.Frame(0.5f);
        Assert.Same(_p.controllers.keyboard, _p.lastActiveController);
        Assert.Equal(0.5, _p.lastActiveControllerTime, 5);

        Input.SetKeyState(KeyCode.Q, false);
        Input.SetGamepad(2, Pad(0, 0, GamepadButton.South));
        EngineLoop.Frame(0.5f);
        var pad = Assert.Single(_p.controllers.joysticks);
        Assert.Equal(2, pad.padIndex);
        Assert.Same(pad, _p.lastActiveController);

        Input.SetGamepad(2, Pad());
        // The three frames so far end at 0.5, 1.0 and 1.5 s. The pad was last active at 1.0, with
        // South down; its release at 1.5 moves only the time of the last change.
        EngineLoop.Frame(0.5f);
        Assert.Same(pad, _p.lastActiveController);      // a frame without input changes nothing
        Assert.Equal(1.0, pad.lastActiveTime, 5);
        Assert.Equal(1.5, pad.lastTimeAnyElementChanged, 5); // the button's release is a change

        Input.SetMousePosition(new Vector2(10, 10));
        EngineLoop.Frame(0.5f);
        Assert.Same(_p.controllers.mouse, _p.lastActiveController);
    }

    [Fact]
    public void Joystick_axis_delta_is_against_the_previous_frame()
    {
        Input.SetGamepad(0, Pad(leftX: 1));
        EngineLoop.Frame(0.1f);
        var pad = _p.controllers.joysticks[0];
        Assert.True(pad.AnyAxisChanged());
        EngineLoop.Frame(0.1f);
        Assert.False(pad.AnyAxisChanged());   // held still at full deflection
        // The previous value is already 1 in the second frame, so the delta is 1 - 1 = 0 although
        // the stick is fully over.
        Assert.Equal(1f, pad.GetAxisPrev(GamepadAxis.LeftX));
        Input.SetGamepad(0, Pad(leftX: 0.4f));
        EngineLoop.Frame(0.1f);
        // The delta is 0.4 - 1 = -0.6: its sign gives the direction of movement, not the side the
        // stick is on.
        Assert.Equal(-0.6f, pad.GetAxisDelta(GamepadAxis.LeftX), 5);
    }

    [Fact]
    public void Vibration_keeps_the_requested_level_for_its_duration()
    {
        Input.SetGamepad(0, Pad());
        EngineLoop.Frame(0.1f);
        var pad = _p.controllers.joysticks[0];
        // Index 1 gets level 0.7 for 1 s. Index 0 gets no duration, so time alone does not end it.
        _p.SetVibration(1, 0.7f, 1f);
        _p.SetVibration(0, 3f);
        Assert.Equal((0.7f, 1f), pad.GetRequestedVibration(1));
        Assert.Equal(0.7f, pad.GetVibration(1));
        Assert.Equal(1f, pad.GetVibration(0));   // clamped, and held until changed
        // Ten frames of 0.101 s add up to 1.01 s, just past the duration asked for, so float
        // rounding cannot decide the result.
        EngineLoop.Frames(10, 0.101f);
        Assert.Equal(0f, pad.GetVibration(1));
        Assert.Equal(1f, pad.GetVibration(0));
        // Ends the level at index 0, which has no time limit of its own.
        _p.StopVibration();
        Assert.Equal(0f, pad.GetVibration(0));
    }

    [Fact]
    public void Reset_forgets_presses_and_restores_the_default_behaviour()
    {
        // The odd rate lets the later check tell a restored default from a setting that was never
        // touched.
        _p.defaultInputBehaviour.buttonRepeatRate = 99;
        Input.SetKeyState(KeyCode.Z, true);
        EngineLoop.Frame(0.1f);
        int resets = 0;
        void OnReset() => resets++;
        InputMapping.OnReset += OnReset;
        try { InputMapping.Reset(); } finally { InputMapping.OnReset -= OnReset; }
        Assert.Equal(1, resets);
        Assert.Equal(InputBehaviour.DefaultRepeatRate, _p.defaultInputBehaviour.buttonRepeatRate);
        Assert.Null(_p.lastActiveController);
        // The reset keeps the same player object, so a reference taken earlier, such as _p, is
        // still the current one.
        Assert.Same(_p, InputMapping.GetPlayer(0));
    }
}
