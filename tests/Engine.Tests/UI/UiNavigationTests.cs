/*
 * Tests moving the focus between controls by keyboard and gamepad, and how submit, cancel and
 * select events reach the focused object. Tests place buttons at known positions, set the first
 * focus on the event system, send input and then compare the selected object. Tap, Frame and
 * ButtonAt come from the shared base, while Pad feeds one gamepad state and runs a frame. Input
 * state persists between frames, so a pad button or stick has to be released before a later push
 * counts as new.
 */
namespace Engine.Tests;

public class UiNavigationTests : UiTestBase
{
    readonly Button[,] _grid = new Button[3, 3];

    void MakeGrid()
    {
        // The first index runs rightwards and the second upwards, since y grows towards the top.
        // The centre button is at (600, 500).
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                _grid[i, j] = ButtonAt($"b{i}{j}", new Vector2(400 + 200 * i, 300 + 200 * j));
    }

    GameObject? selected => eventSystem.currentSelectedGameObject;

    static void Pad(Action<GamepadState> set)
    {
        // Starts from a blank state on each call, so whatever the callback leaves unset is
        // released. An empty callback therefore lets go of everything.
        var s = new GamepadState { connected = true };
        set(s);
        Input.SetGamepad(0, s);
        Frame();
    }

    [Theory]
    [InlineData(KeyCode.RightArrow, 2, 1)]
    [InlineData(KeyCode.LeftArrow, 0, 1)]
    [InlineData(KeyCode.UpArrow, 1, 2)]
    [InlineData(KeyCode.DownArrow, 1, 0)]
    public void Automatic_navigation_goes_to_the_nearest_control_in_that_direction(KeyCode key, int i, int j)
    {
        MakeGrid();
        eventSystem.SetSelectedGameObject(_grid[1, 1].gameObject);
        Frame();
        Tap(key);
        Assert.Same(_grid[i, j].gameObject, selected);
    }

    [Fact]
    public void Explicit_navigation_uses_only_the_named_targets()
    {
        MakeGrid();
        var centre = _grid[1, 1];
        // The target on the right really lies up and to the left, so only the explicit link can
        // explain reaching it. No target is named for up, so that key leaves the focus alone.
        centre.navigation = new Navigation { mode = Navigation.Mode.Explicit, selectOnRight = _grid[0, 2] };
        eventSystem.SetSelectedGameObject(centre.gameObject);
        Tap(KeyCode.UpArrow);
        Assert.Same(centre.gameObject, selected);
        Tap(KeyCode.RightArrow);
        Assert.Same(_grid[0, 2].gameObject, selected);
    }

    [Fact]
    public void Horizontal_mode_moves_sideways_only_and_none_stays_put()
    {
        MakeGrid();
        var centre = _grid[1, 1];
        centre.navigation = new Navigation { mode = Navigation.Mode.Horizontal };
        eventSystem.SetSelectedGameObject(centre.gameObject);
        Tap(KeyCode.DownArrow);
        Assert.Same(centre.gameObject, selected);
        Tap(KeyCode.LeftArrow);
        Assert.Same(_grid[0, 1].gameObject, selected);
        // The move is decided by the control that holds the focus, so its own mode must be None;
        // the centre's mode no longer matters.
        _grid[0, 1].navigation = new Navigation { mode = Navigation.Mode.None };
        Tap(KeyCode.RightArrow);
        Assert.Same(_grid[0, 1].gameObject, selected);
    }

    [Fact]
    public void Automatic_navigation_skips_controls_that_take_no_input()
    {
        var a = ButtonAt("a", new(300, 500));
        var b = ButtonAt("b", new(500, 500));
        var c = ButtonAt("c", new(700, 500));
        // The nearest control to the right of a now takes no input, so the search has to look past
        // it to c.
        b.interactable = false;
        eventSystem.SetSelectedGameObject(a.gameObject);
        Tap(KeyCode.RightArrow);
        Assert.Same(c.gameObject, selected);
        // Nor into hidden ones.
        c.gameObject.SetActive(false);
        eventSystem.SetSelectedGameObject(a.gameObject);
        Tap(KeyCode.RightArrow);
        Assert.Same(a.gameObject, selected);
    }

    [Fact]
    public void A_held_direction_moves_once_then_repeats_after_the_delay()
    {
        // Twelve buttons from y = 1000 down in steps of 70, so a higher index is further down and
        // the held key has room to repeat.
        var column = Enumerable.Range(0, 12).Select(k => ButtonAt($"c{k}", new Vector2(500, 1000 - 70 * k), new Vector2(100, 50))).ToArray();
        eventSystem.SetSelectedGameObject(column[0].gameObject);
        int Index() => Array.FindIndex(column, b => b.gameObject == selected);

        Input.SetKeyState(KeyCode.DownArrow, true);
        Frame();
        Assert.Equal(1, Index());
        // The key has now been held for 29 frames in all and must not have repeated yet.
        Frame(28);
        Assert.Equal(1, Index());
        Frame(31); // about one second held
        // A range leaves room for tuning the repeat rate while still requiring several moves and
        // ruling out one per frame.
        Assert.InRange(Index(), 4, 7);

        Input.SetKeyState(KeyCode.DownArrow, false);
        Frame();
        int before = Index();
        // Release resets the repeat, so a new press moves at once and by one step.
        Tap(KeyCode.DownArrow);
        Assert.Equal(before + 1, Index());
    }

    [Fact]
    public void Pad_dpad_and_left_stick_navigate_too()
    {
        MakeGrid();
        eventSystem.SetSelectedGameObject(_grid[1, 1].gameObject);
        Pad(s => s.buttons[(int)GamepadButton.DpadRight] = true);
        Assert.Same(_grid[2, 1].gameObject, selected);
        Pad(_ => { });
        Pad(s => s.axes[(int)GamepadAxis.LeftY] = 0.9f);
        Assert.Same(_grid[2, 2].gameObject, selected);
        // A stick barely pushed does nothing.
        Pad(_ => { });
        Pad(s => s.axes[(int)GamepadAxis.LeftX] = -0.3f);
        Assert.Same(_grid[2, 2].gameObject, selected);
    }

    [Fact]
    public void Submit_presses_the_focused_button_with_enter_or_pad_south()
    {
        var b = ButtonAt("b", new(500, 500));
        int clicks = 0;
        b.onClick.AddListener(() => clicks++);
        // Nothing is focused yet, so Enter has no target and the button is not pressed.
        Tap(KeyCode.Return);
        Assert.Equal(0, clicks);
        eventSystem.SetSelectedGameObject(b.gameObject);
        Tap(KeyCode.Return);
        Assert.Equal(1, clicks);
        Pad(s => s.buttons[(int)GamepadButton.South] = true);
        Assert.Equal(2, clicks);
        // Releases the pad button, so that it cannot add to the count in the last check.
        Pad(_ => { });
        b.interactable = false;
        Tap(KeyCode.Return);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Cancel_goes_to_the_focused_object_with_escape_or_pad_east()
    {
        var probe = Box("p", new(500, 500), new(50, 50)).gameObject.AddComponent<UiEventProbe>();
        eventSystem.SetSelectedGameObject(probe.gameObject);
        Tap(KeyCode.Escape);
        Pad(s => s.buttons[(int)GamepadButton.East] = true);
        // The select event comes from setting the focus; each cancel comes from one of the two
        // inputs.
        Assert.Equal(new[] { "select", "cancel", "cancel" }, probe.events);
    }

    /// <summary>
    /// Tries to pass the focus on while it is still being told that it received it, the nested
    /// change that the event system must refuse.
    /// </summary>
    class Grabby : MonoBehaviour, ISelectHandler
    {
        public GameObject? other;
        public void OnSelect(BaseEventData d) => EventSystem.current!.SetSelectedGameObject(other);
    }

    [Fact]
    public void Moving_the_focus_from_inside_a_select_handler_is_refused_with_an_error()
    {
        var a = Box("a", new(100, 100), new(10, 10)).gameObject;
        var b = Box("b", new(300, 100), new(10, 10)).gameObject;
        a.AddComponent<Grabby>().other = b;
        var errors = new List<string>();
        void OnLog(LogLevel l, string m, EngineObject? c) { if (l == LogLevel.Error) errors.Add(m); }
        // The log event is static and outlives the test, so the handler is removed in a finally
        // block even if selecting throws.
        Log.OnLog += OnLog;
        try { eventSystem.SetSelectedGameObject(a); }
        finally { Log.OnLog -= OnLog; }
        Assert.Same(a, selected);
        Assert.Single(errors);
    }

    [Fact]
    public void Focus_shows_in_the_tint_and_a_destroyed_focus_reads_as_none()
    {
        var b = ButtonAt("b", new(500, 500));
        // With no fade the tint takes its final value at once, so it can be compared without
        // running frames.
        b.colors = b.colors with { fadeDuration = 0 };
        eventSystem.SetSelectedGameObject(b.gameObject);
        Assert.Equal(Selectable.SelectionState.Selected, b.currentSelectionState);
        Assert.Equal(b.colors.selectedColor, b.targetGraphic!.tintColor);
        // Losing interactability also drops the focus, which is why it has to be set again below.
        b.interactable = false;
        Assert.Null(selected);
        Assert.Equal(b.colors.disabledColor, b.targetGraphic.tintColor);
        b.interactable = true;
        eventSystem.SetSelectedGameObject(b.gameObject);
        EngineObject.Destroy(b.gameObject);
        Assert.Null(selected);
        // Has no assertion after it: the step passes if navigating with a destroyed focus does not
        // throw.
        Tap(KeyCode.DownArrow);
    }

    [Fact]
    public void Selectable_list_follows_enabling_in_order()
    {
        var a = ButtonAt("a", new(100, 100));
        var b = ButtonAt("b", new(300, 100));
        Assert.Equal(new[] { a, b }, Selectable.allSelectablesArray);
        // Disabling removes a from the list and enabling appends it, so it ends up behind b.
        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        Assert.Equal(new Selectable[] { b, a }, Selectable.allSelectablesArray);
        // A buffer shorter than the list is filled from the front, and the return value counts
        // what was written, not the two that exist.
        var buffer = new Selectable[1];
        Assert.Equal(1, Selectable.AllSelectablesNoAlloc(buffer));
        Assert.Same(b, buffer[0]);
    }
}
