/*
 * Drives a ScreenSaver through simulated frames and checks when the object it controls turns on
 * and off. The constructor builds both; each test then moves the clock with RunUntil and changes
 * devices through Input. RunUntil takes a point on the test clock, not a duration, so 30 followed
 * by 60 gives sixty idle seconds in all. Input only counts once a frame has been stepped after it.
 */
namespace Game.Tests.Help;

/// <summary>The idle screen saver on the frame clock: on only after a full minute without input, off at any input.</summary>
public class ScreenSaverTests : HelpTestBase
{
    readonly GameObject _attract;
    readonly ScreenSaver _saver;

    public ScreenSaverTests()
    {
        _attract = new GameObject("attract");
        _saver = new GameObject("saver").AddComponent<ScreenSaver>();
        _saver.activateForScreensaver = new GameObject?[] { _attract };
    }

    [Fact]
    public void Counts_from_the_start_and_shows_only_after_the_full_idle_time()
    {
        RunUntil(30);
        Assert.False(_attract.activeSelf);
        // screensaverTime is the idle time less the 60 second limit, so 30 - 60 = -30, and it
        // turns positive once the limit is passed.
        Assert.Equal(-30, _saver.screensaverTime, 6);

        RunUntil(60);
        Assert.Equal(60, _saver._timeSinceInput, 6);
        Assert.False(_attract.activeSelf);   // exactly the idle time is not yet past it

        EngineLoop.Frame(Dt);
        Assert.True(_attract.activeSelf);
        Assert.True(_saver.screensaverTime > 0);
    }

    public static TheoryData<string> Inputs => new() { "mouse move", "wheel", "key held", "mouse button", "gamepad button", "gamepad stick" };

    /// <summary>
    /// Only sets the device state for one row of Inputs; the caller must step a frame before the
    /// saver can react.
    /// </summary>
    static void Give(string kind)
    {
        switch (kind)
        {
            case "mouse move": Input.SetMousePosition(new Vector2(40, 25)); break;
            case "wheel": Input.SetMouse(Vector2.zero, false, false, false, new Vector2(0, 1)); break;
            case "key held": Input.SetKeyState(KeyCode.A, true); break;
            case "mouse button": Input.SetMouseButton(0, true); break;
            case "gamepad button":
            {
                var pad = new GamepadState { connected = true };
                pad.buttons[(int)GamepadButton.South] = true;
                Input.SetGamepad(0, pad);
                break;
            }
            case "gamepad stick":
            {
                var pad = new GamepadState { connected = true };
                pad.axes[(int)GamepadAxis.LeftX] = 1f;
                Input.SetGamepad(0, pad);
                break;
            }
        }
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Any_input_switches_it_off_in_the_same_frame_and_restarts_the_count(string kind)
    {
        RunUntil(70);
        Assert.True(_attract.activeSelf);

        Give(kind);
        EngineLoop.Frame(Dt);
        Assert.False(_attract.activeSelf);
        Assert.Equal(0, _saver._timeSinceInput, 6);
    }

    [Fact]
    public void A_held_key_keeps_it_off_and_the_count_runs_from_the_release()
    {
        Input.SetKeyState(KeyCode.A, true);
        RunUntil(100);
        Assert.False(_attract.activeSelf);

        // The held key kept the count at zero up to 100, so at 160 the idle time has not passed
        // 60, and at 161 it has.
        Input.SetKeyState(KeyCode.A, false);
        RunUntil(160);
        Assert.False(_attract.activeSelf);
        RunUntil(161);
        Assert.True(_attract.activeSelf);
    }

    [Fact]
    public void Time_scale_does_not_change_the_idle_time()
    {
        // Scaled time stands still at zero, so reaching the limit shows that the saver counts
        // unscaled time.
        Time.timeScale = 0f;
        RunUntil(61);
        Assert.True(_attract.activeSelf);
    }
}
