/*
 * Drives the event system with simulated mouse, wheel and touch input and checks which objects
 * hear which events, in what order. Most tests place boxes or buttons at known screen points, feed
 * input through the base class helpers, which each run at least one frame, and then compare the
 * list a UiEventProbe recorded or a click counter. The later tests change the scene from inside a
 * click or in the middle of a press, by hiding, destroying or laying out objects, and check that
 * the next press reaches what is then on screen. A few call ExecuteEvents directly and need no
 * frame.
 */
using Touch = VemkaRobots.Engine.Touch;

namespace Engine.Tests;

public class UiPointerTests : UiTestBase
{
    /// <summary>
    /// The image gives the pointer something to hit and the probe on the same object records what
    /// arrives. The centre is a screen point, since the box is placed under the canvas root.
    /// </summary>
    UiEventProbe ProbeAt(string name, Vector2 centre, Vector2 size)
        => Box(name, centre, size).gameObject.AddComponent<UiEventProbe>();

    /// <summary>
    /// Replaces the whole list of touches with this one before the frame runs, so a finger set by
    /// an earlier call is no longer reported once another finger is passed.
    /// </summary>
    static void TouchAt(int finger, Vector2 p, TouchPhase phase)
    {
        Input.SetTouches(new[] { new Touch { fingerId = finger, position = p, phase = phase } });
        Frame();
    }

    [Fact]
    public void Click_is_down_and_up_on_the_same_target()
    {
        // The hover, the press and the release each get their own frame. The list is compared
        // before the pointer leaves, which is why exit is checked separately as the last entry.
        var a = ProbeAt("a", new(500, 500), new(100, 100));
        MouseTo(new(500, 500));
        Click(new(500, 500));
        Assert.Equal(new[] { "enter", "down", "up", "click" }, a.events);
        MouseTo(new(900, 900));
        Assert.Equal("exit", a.events[^1]);
    }

    [Fact]
    public void Release_elsewhere_sends_up_to_the_press_target_and_no_click()
    {
        var a = ProbeAt("a", new(500, 500), new(100, 100));
        var b = ProbeAt("b", new(800, 500), new(100, 100));
        MouseDown(new(500, 500));
        MouseTo(new(800, 500));
        MouseUp(new(800, 500));
        // Moving 300 pixels with the button held also starts a drag, so the filter on "rag"
        // removes beginDrag, drag and endDrag. Exit comes before up because the pointer left in
        // the frame before the release, yet up still goes to the object that was pressed.
        Assert.Equal(new[] { "enter", "down", "exit", "up" }, a.events.Where(e => !e.Contains("rag")));
        Assert.DoesNotContain("click", a.events);
        // The release over b may count as a drop, which is not under test here, so it is filtered
        // out. What matters is that b hears neither down, up nor click.
        Assert.Equal(new[] { "enter" }, b.events.Where(e => e != "drop"));
    }

    [Fact]
    public void Enter_and_exit_walk_the_parents_up_to_the_common_one()
    {
        var parent = ProbeAt("parent", new(500, 500), new(400, 400));
        // Child centres count from the parent's lower left corner. The parent spans 300 to 700 on
        // both axes, so (100, 200) lands at (400, 500) on the screen and the right box at (600,
        // 500).
        var left = Box("left", new(100, 200), new(100, 100), parent.transform).gameObject.AddComponent<UiEventProbe>();
        var right = Box("right", new(300, 200), new(100, 100), parent.transform).gameObject.AddComponent<UiEventProbe>();
        MouseTo(new(400, 500));
        MouseTo(new(600, 500));
        Assert.Equal(new[] { "enter", "exit" }, left.events);
        Assert.Equal(new[] { "enter" }, right.events);
        // Moving from left to right stays within the parent, so it hears neither an exit nor a
        // second enter.
        Assert.Equal(new[] { "enter" }, parent.events);
    }

    [Fact]
    public void Drag_starts_past_the_threshold_and_ends_on_release()
    {
        var a = ProbeAt("a", new(500, 500), new(300, 300));
        MouseDown(new(500, 500));
        // Five pixels from the press point is still under the drag threshold, while the next move,
        // 20 pixels from it, is over.
        MouseTo(new(505, 500));
        Assert.DoesNotContain("beginDrag", a.events);
        MouseTo(new(520, 500));
        MouseTo(new(540, 510));
        MouseUp(new(540, 510));
        var drag = a.events.SkipWhile(e => e != "beginDrag").ToList();
        // The move to 520 yields both beginDrag and the first drag, and the move to 540 the
        // second. The click still comes, because press and release are on the same object and that
        // object is itself the one dragged.
        Assert.Equal(new[] { "beginDrag", "drag", "drag", "up", "click", "endDrag" }, drag);
        // The probe keeps references to the event data, so these fields are read as they stand
        // after the release, not as they were when the event was heard.
        var last = a.pointerData[^1];
        Assert.False(last.dragging);
        Assert.Equal(new Vector2(500, 500), last.pressPosition);
    }

    [Fact]
    public void Dragging_a_button_inside_a_scroll_view_scrolls_and_does_not_click()
    {
        var scroll = DefaultControls.CreateScrollView(root, size: new Vector2(400, 400));
        // Unrestricted movement lets the content follow the pointer without being pulled back, and
        // without inertia it stays where the drag left it. Otherwise the expected 50 would not be
        // exact and the button could still be moving at the click below.
        scroll.movementType = ScrollRect.MovementType.Unrestricted;
        scroll.inertia = false;
        var srt = scroll.rectTransform;
        srt.anchorMin = srt.anchorMax = Vector2.zero;
        srt.anchoredPosition = new Vector2(500, 500);
        scroll.content!.sizeDelta = new Vector2(0, 1000);
        var button = DefaultControls.CreateButton(scroll.content.transform, "In", size: new Vector2(200, 100));
        button.rectTransform.anchorMin = button.rectTransform.anchorMax = new Vector2(0.5f, 1);
        button.rectTransform.anchoredPosition = new Vector2(0, -100);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        // The view reaches up to 700 and the button's centre sits 100 below the top of the
        // content, so this presses the button. The button does not handle drags, so the scroll
        // view above it takes the drag and the click is dropped.
        MouseDown(new(500, 600));
        MouseTo(new(500, 650));
        MouseTo(new(500, 700));
        MouseUp(new(500, 700));
        Assert.Equal(0, clicks);
        // The drag counts from where it began (past the threshold), as the pointer's later travel.
        Assert.Equal(50, scroll.content.anchoredPosition.y, 1);
        Assert.False(button.isPointerDown);

        // A plain click on it still clicks.
        Click(button.rectTransform.screenRect.center);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Scroll_wheel_goes_to_the_scroll_handler_above_the_pointer()
    {
        var scroll = DefaultControls.CreateScrollView(root, size: new Vector2(400, 400));
        scroll.movementType = ScrollRect.MovementType.Clamped;
        var srt = scroll.rectTransform;
        srt.anchorMin = srt.anchorMax = Vector2.zero;
        srt.anchoredPosition = new Vector2(500, 500);
        scroll.content!.sizeDelta = new Vector2(0, 1000);
        // A frame runs first so that the layout is settled before the position is read; 1 is the
        // top of the content.
        Frame();
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        // The wheel pulled towards the player shows what lies further down.
        Input.SetMouse(new Vector2(500, 500), false, false, false, new Vector2(0, -2));
        Frame();
        Assert.Equal(2 * scroll.scrollSensitivity, scroll.content.anchoredPosition.y, 2);
        // Clamped: it cannot scroll past the top.
        Input.SetMouse(new Vector2(500, 500), false, false, false, new Vector2(0, 50));
        Frame();
        // A wheel turn of 50 would carry the content far past its start, so the clamp brings it
        // back to exactly 0.
        Assert.Equal(0, scroll.content.anchoredPosition.y, 2);
        scroll.verticalNormalizedPosition = 0;
        // Position 0 is the bottom: content 1000 high in a view 400 high can travel 1000 - 400 =
        // 600.
        Assert.Equal(600, scroll.content.anchoredPosition.y, 2);
    }

    [Fact]
    public void A_touch_presses_and_clicks_like_the_mouse_and_the_mouse_waits_meanwhile()
    {
        var b = ButtonAt("b", new(500, 500));
        int clicks = 0;
        b.onClick.AddListener(() => clicks++);
        var other = ProbeAt("other", new(900, 500), new(100, 100));
        // The mouse rests over the other probe before the first frame, so that probe would hear
        // enter at once if the mouse were handled alongside the finger.
        Input.SetMousePosition(new Vector2(900, 500));
        TouchAt(7, new(500, 500), TouchPhase.Began);
        Assert.True(b.isPointerDown);
        Assert.True(eventSystem.IsPointerOverGameObject(7));
        Assert.Empty(other.events);
        TouchAt(7, new(500, 500), TouchPhase.Ended);
        Assert.Equal(1, clicks);
        // A lifted finger hovers over nothing, so the button is left as well as released.
        Assert.False(b.isPointerInside);
        // The ended touch stays in the list until it is replaced. Only with the list empty does
        // the mouse get its turn, and then the probe under it is entered.
        Input.SetTouches(Array.Empty<Touch>());
        Frame();
        Assert.Equal(new[] { "enter" }, other.events);
    }

    [Fact]
    public void Pressing_a_control_focuses_it_and_pressing_empty_space_clears_the_focus()
    {
        var b = ButtonAt("b", new(500, 500));
        // The backdrop is a plain image with no control on it, so a press there hits something
        // that cannot take the focus.
        Box("backdrop", new(960, 200), new(300, 100));
        Click(new(500, 500));
        Assert.Same(b.gameObject, eventSystem.currentSelectedGameObject);
        Click(new(960, 200));
        Assert.Null(eventSystem.currentSelectedGameObject);
    }

    [Fact]
    public void Synthetic_click_presses_an_interactable_active_button_only()
    {
        var b = ButtonAt("b", new(500, 500));
        int clicks = 0;
        b.onClick.AddListener(() => clicks++);
        // No frame and no pointer position are involved: Execute calls the handler on the given
        // object straight away, so the button itself has to refuse when it is not interactable.
        var data = new PointerEventData(eventSystem);
        Assert.True(ExecuteEvents.Execute(b.gameObject, data, ExecuteEvents.pointerClickHandler));
        Assert.Equal(1, clicks);

        b.interactable = false;
        ExecuteEvents.Execute(b.gameObject, data, ExecuteEvents.pointerClickHandler);
        Assert.Equal(1, clicks);

        b.interactable = true;
        b.gameObject.SetActive(false);
        // For an inactive object the return value is false, meaning that no handler was run.
        Assert.False(ExecuteEvents.Execute(b.gameObject, data, ExecuteEvents.pointerClickHandler));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Hierarchy_execution_finds_the_first_handler_above()
    {
        var parent = ProbeAt("parent", new(500, 500), new(200, 200));
        var child = Box("child", new(100, 100), new(50, 50), parent.transform);
        // The child is a plain image without a click handler, so the search moves up to the
        // parent. ExecuteHierarchy returns the object that handled the event, and one entry in the
        // list shows that only the execution, not the lookup, called the handler.
        Assert.Same(parent.gameObject, ExecuteEvents.GetEventHandler<IPointerClickHandler>(child.gameObject));
        Assert.Same(parent.gameObject, ExecuteEvents.ExecuteHierarchy(child.gameObject, new PointerEventData(eventSystem), ExecuteEvents.pointerClickHandler));
        Assert.Equal(new[] { "click" }, parent.events);
    }

    [Fact]
    public void A_failing_click_listener_is_logged_and_the_others_still_run()
    {
        var b = ButtonAt("b", new(500, 500));
        var ran = new List<int>();
        b.onClick.AddListener(() => ran.Add(1));
        // The throwing listener sits between two others, so the result shows that the one after it
        // is still reached.
        b.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        b.onClick.AddListener(() => ran.Add(3));
        var errors = new List<string>();
        void OnLog(LogLevel l, string m, EngineObject? c) { if (l == LogLevel.Error) errors.Add(m); }
        Log.OnLog += OnLog;
        // The handler is removed even if the click throws, so that later tests do not write into
        // this list.
        try { Click(new(500, 500)); }
        finally { Log.OnLog -= OnLog; }
        Assert.Equal(new[] { 1, 3 }, ran);
        Assert.Contains(errors, e => e.Contains("boom"));
    }

    [Fact]
    public void A_non_interactable_group_disables_its_buttons()
    {
        var panel = Box("panel", new(500, 500), new(400, 400));
        var b = DefaultControls.CreateButton(panel.transform, "b", size: new Vector2(100, 50));
        int clicks = 0;
        b.onClick.AddListener(() => clicks++);
        // The group sits on the button's parent and the button's own interactable flag is left
        // alone, so the disabled state can only come from above.
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        Frame();
        Assert.Equal(Selectable.SelectionState.Disabled, b.currentSelectionState);
        Click(new(500, 500));
        Assert.Equal(0, clicks);
        group.interactable = true;
        Click(new(500, 500));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Lifting_a_finger_the_host_stops_reporting_or_switching_the_event_system_off_ends_presses_without_clicks()
    {
        var a = ProbeAt("a", new(500, 500), new(100, 100));
        TouchAt(1, new(500, 500), TouchPhase.Began);
        Input.SetTouches(Array.Empty<Touch>());
        Input.SetMousePosition(new Vector2(-100, -100));
        // The mouse takes over, but only after the finger's press has ended.
        TouchAt(2, new(900, 900), TouchPhase.Began);
        Assert.Equal(new[] { "enter", "down", "up", "exit" }, a.events);

        a.events.Clear();
        Input.SetTouches(Array.Empty<Touch>());
        MouseDown(new(500, 500));
        // Switching the event system off ends the held press at once, since no frame runs before
        // the list is compared.
        eventSystem.enabled = false;
        Assert.Equal(new[] { "enter", "down", "up", "exit" }, a.events);
    }

    /// <summary>Two pages over one spot: a button on the first whose click shows the second in its place.</summary>
    (Button first, UiEventProbe firstProbe, Button second, UiEventProbe secondProbe) PagesOverOneSpot(Action<Button, GameObject, GameObject> onFirstClick)
    {
        var pageA = Box("page A", new(960, 540), new(1920, 1080)).gameObject;
        var pageB = Box("page B", new(960, 540), new(1920, 1080)).gameObject;
        var first = DefaultControls.CreateButton(pageA.transform, "first", "first", new Vector2(200, 100));
        var second = DefaultControls.CreateButton(pageB.transform, "second", "second", new Vector2(200, 100));
        // Both pages cover the whole canvas and their buttons share its centre, so only the active
        // page decides which button the pointer finds.
        pageB.SetActive(false);
        // This listener is added before those of the test, so the page is already swapped when
        // they run.
        first.onClick.AddListener(() => onFirstClick(first, pageA, pageB));
        // Each probe is added after its button and so follows it in component order, which decides
        // what the probe still hears once the button's handler has hidden the object.
        return (first, first.gameObject.AddComponent<UiEventProbe>(), second, second.gameObject.AddComponent<UiEventProbe>());
    }

    public static TheoryData<string> WaysToHide => new() { "itself", "its page", "destroys its page" };

    [Theory]
    [MemberData(nameof(WaysToHide))]
    public void A_button_that_hides_itself_or_its_page_in_its_click_hears_its_click_once_and_the_page_shown_in_its_place_takes_the_next(string how)
    {
        int firstClicks = 0, secondClicks = 0;
        var (first, fp, second, sp) = PagesOverOneSpot((b, pageA, pageB) =>
        {
            if (how == "itself") b.gameObject.SetActive(false);
            else if (how == "its page") pageA.SetActive(false);
            else EngineObject.Destroy(pageA);
            pageB.SetActive(true);
        });
        // The counters run after the listener that hides the button, so a count of 1 also shows
        // that the remaining listeners are still called once the object is hidden or its page
        // destroyed.
        first.onClick.AddListener(() => firstClicks++);
        second.onClick.AddListener(() => secondClicks++);
        var spot = new Vector2(960, 540);
        MouseTo(spot);
        Click(spot);
        // The probe sits after the button's own handler, which hid the object: only the button heard the click.
        Assert.Equal(new[] { "enter", "select", "down", "up" }, fp.events);
        Assert.Equal(1, firstClicks);
        Assert.Empty(sp.events);

        // The very next press, with no frame between, goes to the page now shown.
        Click(spot);
        Assert.Equal(new[] { "enter", "select", "down", "up", "click" }, sp.events);
        Assert.Equal((1, 1), (firstClicks, secondClicks));
        // Still the four events from before: the hidden button hears neither an exit nor a
        // deselect when the second one takes over pointer and focus.
        Assert.Equal(4, fp.events.Count);
        Assert.False(second.isPointerDown);
        Assert.Equal(Selectable.SelectionState.Selected, second.currentSelectionState);
    }

    [Fact]
    public void A_button_hidden_while_it_is_held_hears_no_release_or_click_and_comes_back_unpressed()
    {
        var b = ButtonAt("b", new(500, 500));
        var probe = b.gameObject.AddComponent<UiEventProbe>();
        int clicks = 0;
        b.onClick.AddListener(() => clicks++);
        MouseDown(new(500, 500));
        Assert.True(b.isPointerDown);
        // The object is hidden between press and release, and the release gets its own frame
        // before it is shown again, so the release finds no active target.
        b.gameObject.SetActive(false);
        MouseUp(new(500, 500));
        b.gameObject.SetActive(true);
        Frame();
        // Hidden, it hears nothing; shown again under the pointer, it is entered again.
        Assert.Equal(new[] { "enter", "select", "down", "enter" }, probe.events);
        Assert.Equal(0, clicks);
        Assert.False(b.isPointerDown);

        // Shown again under a still pointer, it takes the next click whole; it kept the focus while hidden.
        Click(new(500, 500));
        Assert.Equal(new[] { "enter", "select", "down", "enter", "down", "up", "click" }, probe.events);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cells_a_click_spawns_or_shows_in_a_grid_are_laid_out_when_its_frame_ends_so_the_next_click_finds_them(bool showHiddenPage)
    {
        // A page turn: the click hides its button, destroys the grid's cells and makes new ones (or shows a page laid out
        // for the first time); the window lays them out before it draws, and so must a frame without one.
        var page = Box("page", new(960, 540), new(900, 600)).gameObject;
        var grid = page.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(200, 100);
        grid.spacing = new Vector2(20, 20);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        // The size of 10 by 10 differs from the grid's cell size, so a cell that has not been laid
        // out yet has a visibly different rectangle.
        Button Cell(string name) => DefaultControls.CreateButton(page.transform, name, name, new Vector2(10, 10));
        var old = Enumerable.Range(0, 2).Select(i => Cell("old" + i)).ToList();
        if (showHiddenPage) page.SetActive(false);
        var turn = ButtonAt("turn", new(960, 100));
        var made = new List<Button>();
        turn.onClick.AddListener(() =>
        {
            turn.gameObject.SetActive(false);
            // The old cells must not count in the new layout. The fifth new cell belongs in the
            // second row, second column; with two old cells still counted it would be seventh and
            // fall in the third row.
            foreach (var c in old) EngineObject.Destroy(c.gameObject);
            for (int i = 0; i < 5; i++) made.Add(Cell("new" + i));
            page.SetActive(true);
        });
        Frame();
        Click(new(960, 100));

        var fifth = made[4];
        // Read straight after the click's last frame. If the layout were still pending, the extra
        // frame below would move the cell and the two rectangles would differ.
        var at = fifth.rectTransform.screenRect;
        Frame();
        AssertRect(fifth.rectTransform.screenRect, at);
        int clicks = 0;
        fifth.onClick.AddListener(() => clicks++);
        Click(at.center);
        Assert.Equal(1, clicks);
    }
}
