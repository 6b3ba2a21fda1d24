/*
 * Drives the floating joystick with simulated fingers and checks the direction it injects, the
 * arrows it lights and where its graphics are drawn. The scene is built in the constructor without
 * a grid driver, so an injected direction stays until the finger or the controls change it. Most
 * tests press with Down, drag with MoveTo and release with Up, while the two-finger test sets the
 * touch list by hand. The later tests cover touches that must not steer, such as those that start
 * on a button.
 */
namespace Game.Tests.TouchControls;

public class JoystickTests : TouchTestBase
{
    public JoystickTests() => BuildScene();

    // Joystick radius 100 px (0.1 of the 1000 px side), neutral zone 40 px, arrows chosen within 60 degrees.
    // Exactly 30 degrees from an axis is no whole-pixel drag (tan 30 is irrational), so rows straddle it:
    // 173/100 lies just past 30 degrees from up, 174/100 just short of it.
    [Theory]
    [InlineData(39, 0, 0, 0)]        // inside the neutral zone
    [InlineData(40, 0, 1, 0)]        // on its edge: counts
    [InlineData(0, -40, 0, -1)]
    [InlineData(0, 100, 0, 1)]
    [InlineData(-100, 0, -1, 0)]
    [InlineData(100, 100, 1, 1)]     // 45 degrees: a diagonal
    [InlineData(-100, -100, -1, -1)]
    [InlineData(-100, 100, -1, 1)]
    [InlineData(100, 174, 0, 1)]     // within 30 degrees of up: up alone
    [InlineData(100, 173, 1, 1)]     // just beyond: both axes
    [InlineData(174, -100, 1, 0)]
    [InlineData(173, -100, 1, -1)]
    [InlineData(-174, 100, -1, 0)]
    [InlineData(400, 0, 1, 0)]       // far beyond the radius
    [InlineData(2, 60, 0, 1)]
    public void A_drag_selects_the_directions_of_the_table(int dx, int dy, int x, int y)
    {
        Down(Centre);
        // The touch-down alone sets the origin and gives no direction; the drag from there does.
        Assert.Equal(Vector2Int.zero, injected);
        MoveTo(Centre + new Vector2(dx, dy));

        // An arrow is chosen within 60 degrees of its axis, so neighbouring arrows overlap and a
        // 45 degree drag lights both. At 100, 174 the drag is about 60.1 degrees from right, so up
        // stands alone; at 100, 173 it is about 59.97 and right joins in.
        Assert.Equal(new Vector2Int(x, y), injected);
        // Compared both ways, so an arrow that should be dark fails the test when lit, not just
        // the reverse.
        Assert.Equal(x == -1, controls.leftt!.sprite == controls.selected);
        Assert.Equal(x == 1, controls.right!.sprite == controls.selected);
        Assert.Equal(y == -1, controls.downn!.sprite == controls.selected);
        Assert.Equal(y == 1, controls.upppp!.sprite == controls.selected);
        Assert.All(new[] { controls.leftt, controls.right, controls.downn, controls.upppp },
            a => Assert.True(a.sprite == controls.selected || a.sprite == controls.deselected));
    }

    [Fact]
    public void The_base_shows_at_the_touch_down_and_hides_when_the_finger_lifts()
    {
        Down(new Vector2(300, 250));
        Assert.True(controls.touchUI!.activeSelf);
        AssertNear(new Vector2(300, 250), controls.touchUI.transform.position);
        MoveTo(new Vector2(380, 250));
        Assert.Equal(new Vector2Int(1, 0), injected);

        Up(new Vector2(380, 250));
        Assert.False(controls.touchUI.activeSelf);
        Assert.Equal(Vector2Int.zero, injected);
    }

    [Fact]
    public void With_the_pointer_graphics_off_the_joystick_steers_unseen()
    {
        TouchInputSystem.showPointerUi = false;
        // The default of -1 tells a stored 0 apart from a key that was not written at all.
        Assert.Equal(0, Preferences.GetInt(TouchInputSystem.PointerUiKey, -1));
        Down(Centre);
        MoveTo(Centre + new Vector2(0, -80));
        Assert.False(controls.touchUI!.activeSelf);
        Assert.Equal(new Vector2Int(0, -1), injected);
    }

    [Fact]
    public void The_knob_follows_the_finger_in_world_units_and_stops_at_its_reach()
    {
        // 100 screen pixels per world unit: orthographic size 5 on a 1000 px high screen.
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.orthographicSize = 5;
        // Placed off the origin so that a conversion ignoring the camera's position would fail:
        // the screen centre is world 3, 1.
        cam.transform.position = new Vector3(3, 1, -10);
        Frame();

        Down(Centre);
        // The start point lies on the plane z = 0, although the camera stands at z = -10.
        Assert.Equal(new Vector3(3, 1, 0), controls.startPosTouchUi);
        AssertNear(new Vector2(500, 500), controls.touchUI!.transform.position);

        MoveTo(Centre + new Vector2(150, 0));
        // 150 px are 1.5 world units, within the reach of 2, so the knob sits exactly under the
        // finger.
        AssertNear(new Vector2(650, 500), controls.touchJoy!.transform.position);
        MoveTo(Centre + new Vector2(0, -900));   // 9 world units away: the knob stops at 2
        // Two world units are 200 px, so the knob stops at 500 - 200 = 300 while the direction
        // still follows the finger.
        AssertNear(new Vector2(500, 300), controls.touchJoy.transform.position);
        Assert.Equal(new Vector2Int(0, -1), injected);

        // The ring is drawn around the knob's whole reach (200 px here), the arrows outside it.
        float ringRadius = controls.touchUI.GetComponent<RectTransform>()!.screenRect.width / 2;
        float knobRadius = controls.touchJoy.GetComponent<RectTransform>()!.screenRect.width / 2;
        // The ring may not be smaller than the reach, or the knob's centre would leave it, and may
        // exceed it by at most one knob radius.
        Assert.InRange(ringRadius, 200, 200 + knobRadius);
        Assert.True(Vector2.Distance(Centre, controls.upppp!.transform.position) > ringRadius);

        // The next touch-down starts with the knob on the base.
        Up(Centre + new Vector2(0, -900));
        Down(new Vector2(200, 700));
        // A knob left at its last offset would appear 200 px below the new base.
        AssertNear(new Vector2(200, 700), controls.touchJoy.transform.position);
    }

    /// <summary>
    /// Compares screen positions to two decimals, since they pass through world units and back, and
    /// leaves z out.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector3 actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
    }

    [Fact]
    public void A_touch_that_begins_on_a_button_never_moves_the_joystick()
    {
        var button = PageButton(new Vector2(200, 200));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        Down(new Vector2(200, 200));
        // Both drags go well past the neutral zone, so they would steer if the starting point on
        // the button were not taken into account.
        MoveTo(new Vector2(600, 200));
        MoveTo(new Vector2(600, 700));
        Assert.Equal(Vector2Int.zero, injected);
        Assert.False(controls.touchUI!.activeSelf);
        Up(new Vector2(600, 700));

        // The background still works for the next touch.
        Down(Centre);
        MoveTo(Centre + new Vector2(-90, 0));
        Assert.Equal(new Vector2Int(-1, 0), injected);
    }

    [Fact]
    public void A_press_the_hidden_background_never_saw_end_does_not_let_a_button_touch_steer()
    {
        Down(Centre);
        MoveTo(Centre + new Vector2(90, 0));
        controls.gameObject.SetActive(false);   // a page change while the finger is down
        // The finger lifts while the controls are hidden, so the background gets no release and
        // could keep believing it is pressed.
        Up(Centre + new Vector2(90, 0));
        controls.gameObject.SetActive(true);
        PageButton(new Vector2(200, 200));

        Down(new Vector2(200, 200));
        MoveTo(new Vector2(600, 200));
        Assert.Equal(Vector2Int.zero, injected);
        // The stale press must be gone from the background itself, not merely without effect on
        // this drag.
        Assert.False(parts.background.clickedOnBG);
    }

    [Fact]
    public void Hiding_the_controls_clears_their_direction_at_once()
    {
        Down(Centre);
        MoveTo(Centre + new Vector2(0, 90));
        Assert.Equal(new Vector2Int(0, 1), injected);

        controls.gameObject.SetActive(false);
        // Read before any frame runs, so switching off has to clear the direction itself; the
        // checks after the frame show that the game's combined input agrees.
        Assert.Equal(Vector2Int.zero, injected);
        Frame();
        Assert.Equal(Vector2.zero, GrandInputSystem.GetInput());
        Assert.False(GrandInputSystem.AnyDirectionalInputPressed());
    }

    [Fact]
    public void The_first_finger_keeps_control_while_a_second_one_comes_and_goes()
    {
        Down(Centre);
        Input.SetTouches(new[]
        {
            new Touch { fingerId = 0, position = Centre + new Vector2(90, 0), phase = TouchPhase.Moved },
            new Touch { fingerId = 1, position = new Vector2(100, 900), phase = TouchPhase.Began },
        });
        Frame();
        // The second finger now comes first in the list, so the controls must find theirs by
        // fingerId; taking the first entry would follow the wrong finger.
        Input.SetTouches(new[]
        {
            new Touch { fingerId = 1, position = new Vector2(100, 900), phase = TouchPhase.Moved },
            new Touch { fingerId = 0, position = Centre + new Vector2(90, 0), phase = TouchPhase.Stationary },
        });
        Frame();
        Assert.Equal(0, controls.touchIdForController);
        Assert.Equal(new Vector2Int(1, 0), injected);
    }
}
