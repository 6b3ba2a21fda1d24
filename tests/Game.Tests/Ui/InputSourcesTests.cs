/*
 * Tests KeymapInputMan, which keeps the last and the previous kind of input device, together with
 * code that depends on it: the cursor, objects shown per source and the keyboard gate. Apply sets
 * the devices from a set of flags and steps a frame, after which tests read the manager's state.
 * The gate is separate from the source: components close it by registering as inhibitors, and it
 * opens when no live one is left. One test also checks that a blocking object pauses play.
 */
using Source = KeymapInputMan.InputSource;

namespace Game.Tests.Ui;

public class InputSourcesTests : EngineTest
{
    readonly KeymapInputMan _man;

    public InputSourcesTests()
    {
        Input.SetMousePresent(true);
        Input.SetMousePosition(new Vector2(100, 100));
        // This frame passes before the manager exists, so the jump of the mouse to its resting
        // place is not taken for movement. The tests can then start with no source at all.
        EngineLoop.Frame(1f / 60f);
        _man = new GameObject("input").AddComponent<KeymapInputMan>();
        EngineLoop.Frame(1f / 60f);
    }

    class TextField : MonoBehaviour { }

    /// <summary>
    /// Powers of two, so that one frame can carry several acts at once, such as Key | Touch = 20.
    /// </summary>
    [Flags]
    public enum Act { None = 0, PadButton = 1, StickMoved = 2, Key = 4, EscapeHeld = 8, Touch = 16, MouseMoved = 32, MouseButton = 64 }

    /// <summary>
    /// Sets the full state of each device, so an act left out of the flags is a release. Only the
    /// mouse position carries over: it shifts by 3 when MouseMoved is given and otherwise stays.
    /// </summary>
    static void Apply(Act a)
    {
        var pad = new GamepadState { connected = true };
        pad.buttons[(int)GamepadButton.South] = a.HasFlag(Act.PadButton);
        pad.axes[(int)GamepadAxis.LeftX] = a.HasFlag(Act.StickMoved) ? 0.7f : 0f;
        Input.SetGamepad(0, pad);
        Input.SetKeyState(KeyCode.Q, a.HasFlag(Act.Key));
        Input.SetKeyState(KeyCode.Escape, a.HasFlag(Act.EscapeHeld));
        Input.SetTouches(a.HasFlag(Act.Touch) ? new[] { new Touch { fingerId = 0, position = new Vector2(5, 5) } } : Array.Empty<Touch>());
        if (a.HasFlag(Act.MouseMoved)) Input.SetMousePosition(Input.mousePosition + new Vector2(3, 0));
        Input.SetMouseButton(0, a.HasFlag(Act.MouseButton));
        EngineLoop.Frame(1f / 60f);
    }

    /// <summary>
    /// Rows with two devices show the order: gamepad, keyboard, touch, mouse. A held Escape shuts
    /// out the keyboard, so Key with EscapeHeld gives no source, and adding MouseButton lets the
    /// mouse take it.
    /// </summary>
    [Theory]
    [InlineData(Act.None, (Source)0)]
    [InlineData(Act.PadButton | Act.Key, Source.Joystick)]
    [InlineData(Act.StickMoved | Act.MouseMoved, Source.Joystick)]
    [InlineData(Act.Key | Act.Touch, Source.Keyboard)]
    [InlineData(Act.Touch | Act.MouseMoved, Source.Touch)]
    [InlineData(Act.EscapeHeld, (Source)0)]
    [InlineData(Act.Key | Act.EscapeHeld, (Source)0)]
    [InlineData(Act.Key | Act.EscapeHeld | Act.MouseButton, Source.Mouse)]
    [InlineData(Act.MouseButton, Source.Mouse)]
    [InlineData(Act.MouseMoved, Source.Mouse)]
    public void The_last_source_follows_a_fixed_priority(Act acts, Source expected)
    {
        Apply(acts);
        Assert.Equal(expected, _man.lastInputSource);
    }

    [Fact]
    public void A_stick_held_still_stops_counting_but_a_held_button_keeps_counting()
    {
        Apply(Act.StickMoved);
        Assert.Equal(Source.Joystick, _man.lastInputSource);
        // The stick stays at 0.7, which is no new movement, so the key press wins although the
        // gamepad ranks higher. The next two frames change nothing but the release of the key, and
        // Keyboard stays the last source.
        Apply(Act.StickMoved | Act.Key);
        Apply(Act.StickMoved);
        Apply(Act.StickMoved);
        Assert.Equal(Source.Keyboard, _man.lastInputSource);
        Assert.Equal(Source.Joystick, _man.prevLast);

        Apply(Act.PadButton);
        // Unlike the stick, a button counts for as long as it is down, so the gamepad outranks the
        // new key.
        Apply(Act.PadButton | Act.Key);            // a new key press while the button is held
        Assert.Equal(Source.Joystick, _man.lastInputSource);
    }

    [Fact]
    public void Mouse_movement_shows_the_cursor_a_still_mouse_button_does_not()
    {
        Apply(Act.Key);
        Assert.False(Cursor.visible);
        // The button alone makes the mouse the last source, but the cursor hidden by the key press
        // returns only with movement.
        Apply(Act.MouseButton);
        Assert.Equal(Source.Mouse, _man.lastInputSource);
        Assert.False(Cursor.visible);
        Apply(Act.MouseMoved);
        Assert.True(Cursor.visible);
        Apply(Act.Touch | Act.MouseMoved);         // touch hides it again, later in the same frame
        Assert.False(Cursor.visible);
    }

    [Fact]
    public void Without_a_mouse_its_movement_is_not_input()
    {
        Input.SetMousePresent(false);
        // The position still changes and the button still goes down; without a mouse present
        // neither is taken as a source.
        Apply(Act.MouseMoved | Act.MouseButton);
        Assert.Equal((Source)0, _man.lastInputSource);
    }

    [Fact]
    public void Per_source_objects_stay_hidden_before_any_input()
    {
        var target = new GameObject("hint");
        var all = new GameObject("all").AddComponent<EnablePerLastInputDetected>();
        all.onlyEnabledOnInputSource = Source.All;
        all.target = target;
        var padOnlyTarget = new GameObject("pad hint");
        // The source is left at its default here, which the assertions below show to react to the
        // gamepad and not to the keyboard.
        var padOnly = new GameObject("pad").AddComponent<EnablePerLastInputDetected>();
        padOnly.target = padOnlyTarget;

        Apply(Act.None);
        Assert.False(target.activeSelf);
        Assert.False(padOnlyTarget.activeSelf);
        Apply(Act.Key);
        // An idle frame keeps the recorded source and gives the objects time to follow it,
        // whichever component updates first.
        Apply(Act.None);
        Assert.True(target.activeSelf);
        Assert.False(padOnlyTarget.activeSelf);
        Apply(Act.PadButton);
        Apply(Act.None);
        Assert.True(padOnlyTarget.activeSelf);
    }

    [Fact]
    public void A_text_field_closes_the_gate_for_every_source()
    {
        var field = new GameObject("name field").AddComponent<TextField>();
        KeymapInputMan.InhibitKeyboardInput(field);
        Apply(Act.PadButton);
        // A closed gate does not stop the recording of sources; it only turns canUseKeyboard off.
        Assert.Equal(Source.Joystick, _man.lastInputSource);
        Assert.False(KeymapInputMan.canUseKeyboard);
        KeymapInputMan.UninhibitKeyboardInput(field);
        Assert.True(KeymapInputMan.canUseKeyboard);
    }

    [Fact]
    public void A_text_field_destroyed_while_holding_the_gate_does_not_keep_it_closed()
    {
        var field = new GameObject("name field").AddComponent<TextField>();
        var other = new GameObject("share field").AddComponent<TextField>();
        KeymapInputMan.InhibitKeyboardInput(field);
        KeymapInputMan.InhibitKeyboardInput(other);
        EngineObject.Destroy(field.gameObject);
        EngineLoop.Frame(1f / 60f);
        Assert.False(KeymapInputMan.canUseKeyboard);   // the live one still holds it
        KeymapInputMan.UninhibitKeyboardInput(other);
        Assert.True(KeymapInputMan.canUseKeyboard);
        // The destroyed field never released its hold, so its entry has to be dropped by the
        // manager itself.
        Assert.Empty(KeymapInputMan.keyboardInputInhibitors);
    }

    [Fact]
    public void Input_is_player_zero_and_is_fetched_again_after_a_service_reset()
    {
        Assert.Same(InputMapping.GetPlayer(0), KeymapInputMan.input);
        InputMapping.Reset();
        // The mapping must be looked up anew after the reset, while the manager stays the same
        // instance.
        Assert.Same(InputMapping.GetPlayer(0), KeymapInputMan.input);
        Assert.Same(_man, KeymapInputMan.instance);
    }

    [Fact]
    public void A_blocking_object_stops_play_while_shown()
    {
        var level = new GameObject("level").AddComponent<LevelMan>();
        var go = new GameObject("blocker");
        go.AddComponent<BlockInputWhileScriptEnabled>();
        // The held key would give a direction if nothing blocked it, so the zero below comes from
        // the blocker.
        Input.SetKeyState(KeyCode.RightArrow, true);
        EngineLoop.Frame(1f / 60f);
        Assert.Equal(Vector2.zero, GrandInputSystem.GetInput());
        Assert.True(LevelMan.isGamePaused);
        // Hiding the blocker has to lift both the pause and the inhibition at once; no frame is
        // stepped before the checks.
        go.SetActive(false);
        Assert.False(LevelMan.isGamePaused);
        Assert.Empty(GrandInputSystem.instance!.inputInhibitors);
    }

    [Fact]
    public void The_debug_readout_names_both_sources_and_the_gate_holders()
    {
        Apply(Act.Key);
        Apply(Act.MouseMoved);
        var field = new GameObject("name field").AddComponent<TextField>();
        KeymapInputMan.InhibitKeyboardInput(field);
        var (sources, holders) = _man.DebugReadout();
        Assert.Equal("Last: Mouse\nPrev:Keyboard", sources);
        Assert.Equal("Inhibitors:" + field + "\n", holders);
        // The holders are kept in static state, so the hold is given back instead of being left
        // for whatever runs next.
        KeymapInputMan.UninhibitKeyboardInput(field);
    }
}
