/*
 * Times the moves that get through the touch controls, for the joystick and for the on-screen pad.
 * A test builds the scene with or without a grid driver, presses through the base class helpers
 * and steps frames, then compares the recorded move times with the touch-down time kept by the
 * controls. The injected direction is checked beside the move count, since it is what the driver
 * reads. Tests without a driver leave a direction unconsumed, so it can be inspected at leisure.
 */
namespace Game.Tests.TouchControls;

/// <summary>
/// One move at once, then nothing until 0.4 s after the touch-down, then a move in every frame. A bare grid driver
/// (no robots) makes a move in every frame it reads a direction, so its move count shows what the controls let through.
/// Each case runs with the driver ahead of the controls in the frame and behind them.
/// </summary>
public class HoldBackTests : TouchTestBase
{
    /// <summary>
    /// Holds times rather than directions, on the same clock as the controls' touch-down time, so
    /// the two can be compared directly.
    /// </summary>
    readonly List<float> _moves = new();

    void BuildWithDriver(bool driverFirst)
    {
        // The creation order sets who runs first: the driver is either handed to BuildScene or
        // made after it has finished.
        Action driver = () => new GameObject("[GridMoverSystem]").AddComponent<GridMoverSystem>().debugEnabled = false;
        BuildScene(driverFirst ? driver : null);
        if (!driverFirst) driver();
        GridMoverSystem.OnSuccessfulMove += Record;
    }

    void Record(Vector2Int dir) => _moves.Add(Time.time);

    public override void Dispose()
    {
        // The event is static, so the handler has to go. Removing one that was not added does
        // nothing, which covers the tests that call BuildScene themselves.
        GridMoverSystem.OnSuccessfulMove -= Record;
        base.Dispose();
    }

    /// <summary>
    /// The start counts and the end does not; passing Time.time + 1 as the end takes in all moves
    /// recorded so far.
    /// </summary>
    int MovesWithin(float from, float to) => _moves.Count(t => t >= from && t < to);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_joystick_moves_once_then_holds_back_until_the_delay_from_the_touch_down(bool driverFirst)
    {
        BuildWithDriver(driverFirst);
        Down(Centre);
        // The delay is measured from the touch-down, not from the first move, so the time is read
        // before the drag starts.
        float tap = controls.tapTime;
        MoveTo(Centre + new Vector2(80, 0));
        // Two frames are enough for the driver to see the direction in either order.
        Frame(2);
        Assert.Single(_moves);
        Assert.Equal(Vector2Int.zero, injected);

        // Until 0.4 s after the touch-down (25 frames of 1/64 s = 0.39 s): nothing more.
        while (Time.time + Dt < tap + controls.delayAfterFirstMove) Frame();
        Assert.Single(_moves);
        // Crosses the deadline with the finger still, so the direction must come back without a
        // new drag.
        Frame(3);
        Assert.Equal(new Vector2Int(1, 0), injected);
        Frame(10);
        // With one move per frame, ten frames plus up to three from the step before give 10 to 13;
        // the range absorbs the order of driver and controls.
        Assert.InRange(MovesWithin(tap + controls.delayAfterFirstMove, Time.time + 1), 10, 13);

        // Back in the neutral zone the moves stop.
        MoveTo(Centre + new Vector2(10, 0));
        int count = _moves.Count;
        Frame(5);
        // One late move is accepted, since a driver may act on a direction from before the finger
        // came back.
        Assert.InRange(_moves.Count - count, 0, 1);
        Assert.Equal(Vector2Int.zero, injected);
    }

    [Fact]
    public void A_joystick_drag_before_any_move_keeps_its_direction_until_the_driver_takes_it()
    {
        BuildScene();   // no driver: no move ever succeeds
        Down(Centre);
        MoveTo(Centre + new Vector2(0, 80));
        Frame(10);
        // One pixel more raises another drag with the same direction. That must not wipe the
        // direction, because no move has succeeded yet.
        MoveTo(Centre + new Vector2(0, 81));
        Assert.Equal(new Vector2Int(0, 1), injected);
        Assert.True(controls.firstMovePending);
    }

    Button ShowPad()
    {
        TouchInputSystem.useClickUi = true;
        sources.lastInputSource = KeymapInputMan.InputSource.Touch;
        // The pad appears when it is chosen and the last input was touch; the controls need a
        // frame to act on both.
        Frame();
        Assert.True(controls.clickUi!.activeSelf);
        return controls.clickUiUpppp!;
    }

    static Vector2 CentreOf(Button b) => b.transform.position;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_held_pad_button_moves_at_once_then_after_the_delay_in_every_frame(bool driverFirst)
    {
        BuildWithDriver(driverFirst);
        var up = ShowPad();
        Down(CentreOf(up));
        float press = controls.clickUiTouchTime;
        Assert.True(controls.clickUiTouching);
        Frame();
        Assert.Single(_moves);
        Assert.Equal(Vector2Int.zero, injected);

        // Sliding off the button keeps the press.
        MoveTo(new Vector2(100, 100));
        while (Time.time + Dt < press + controls.delayAfterFirstMove) Frame();
        Assert.Single(_moves);
        Frame(2);
        Assert.Equal(new Vector2Int(0, 1), injected);
        Frame(10);
        Assert.InRange(MovesWithin(press + controls.delayAfterFirstMove, Time.time + 1), 10, 13);

        Up(new Vector2(100, 100));
        Frame();
        // Counted a frame after the lift, because the lifting frame still reports the finger and
        // may yet give a move.
        int count = _moves.Count;
        Frame(5);
        Assert.Equal(count, _moves.Count);
        Assert.Equal(Vector2Int.zero, injected);
        Assert.False(controls.clickUiTouching);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_quick_tap_on_a_pad_button_makes_exactly_one_move_whatever_runs_first(bool driverFirst)
    {
        BuildWithDriver(driverFirst);
        var right = controls.clickUiRight!;
        ShowPad();
        Down(CentreOf(right));
        Up(CentreOf(right));
        // Thirty frames of 1/64 s are about 0.47 s, past the 0.4 s delay, so a press that stayed
        // stuck would show up as extra moves.
        Frame(30);
        Assert.Single(_moves);
        Assert.Equal(Vector2Int.zero, injected);
    }

    [Fact]
    public void Each_pad_button_presses_its_own_direction()
    {
        BuildScene();
        ShowPad();
        var cases = new (Button button, Vector2Int dir)[]
        {
            (controls.clickUiUpppp!, new(0, 1)), (controls.clickUiDownn!, new(0, -1)),
            (controls.clickUiLeftt!, new(-1, 0)), (controls.clickUiRight!, new(1, 0)),
        };
        foreach (var (button, dir) in cases)
        {
            Down(CentreOf(button));
            // With no driver to take the direction it can be read straight after the press.
            Assert.Equal(dir, controls.clickUiTouchDir);
            Assert.Equal(dir, injected);
            Up(CentreOf(button));
            Frame();   // the lifting frame still reports the finger
            Assert.Equal(Vector2Int.zero, injected);
        }
    }

    [Fact]
    public void With_the_last_input_from_the_keyboard_the_pad_hides_and_the_joystick_steers()
    {
        BuildScene();
        TouchInputSystem.useClickUi = true;
        sources.lastInputSource = KeymapInputMan.InputSource.Keyboard;
        sources.enabled = false;   // keep the source as set
        Frame();
        Assert.False(controls.clickUi!.activeSelf);

        Down(Centre);
        MoveTo(Centre + new Vector2(-70, 0));
        Assert.Equal(new Vector2Int(-1, 0), injected);
    }

    [Fact]
    public void Hiding_the_controls_during_a_pad_press_clears_the_press()
    {
        BuildScene();
        var up = ShowPad();
        Down(CentreOf(up));
        Assert.Equal(new Vector2Int(0, 1), injected);
        // No frame follows, so the clearing must happen while the object is being switched off.
        controls.gameObject.SetActive(false);
        Assert.Equal(Vector2Int.zero, injected);
        Assert.Equal(Vector2Int.zero, controls.clickUiTouchDir);
    }

    [Fact]
    public void Pad_presses_are_ignored_while_the_joystick_is_chosen()
    {
        BuildScene();
        var up = ShowPad();
        TouchInputSystem.useClickUi = false;
        // The handler is called directly and without a frame in between, so it has to check the
        // chosen control itself rather than rely on the pad being hidden.
        controls.OnDirectionDown(up.GetComponent<TouchClickUiButton>()!, new PointerEventData(null));
        Assert.False(controls.clickUiTouching);
        Assert.Equal(Vector2Int.zero, injected);
    }
}
