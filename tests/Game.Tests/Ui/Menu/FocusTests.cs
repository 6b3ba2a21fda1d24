/*
 * Checks who holds the UI focus as pages open and close and as the player changes between mouse,
 * touch, keyboard and gamepad. The constructor sets up a source tracker, a page manager, a canvas
 * and an event system, and Page adds a panel with two buttons whose first is the default focus.
 * Tests either set the last input source directly or produce it with MouseMoves and KeyTap, then
 * compare the event system's selected object. The last tests cover navigation between controls and
 * the highlighted mouse cursor.
 */
using Source = KeymapInputMan.InputSource;

namespace Game.Tests.Menus;

public class FocusTests : MenuTestBase
{
    readonly KeymapInputMan _keys;
    readonly PageManager _pages;
    readonly EventSystem _es;
    readonly Canvas _canvas;

    public FocusTests()
    {
        // The mouse is put in place and a frame is run before the tracker exists, so the tracker
        // starts with a resting pointer.
        Input.SetMousePresent(true);
        Input.SetMousePosition(new Vector2(5, 5));
        Frame();
        // The source tracker first, so pages see this frame's source.
        _keys = new GameObject("input").AddComponent<KeymapInputMan>();
        _pages = new GameObject("[PageManager]").AddComponent<PageManager>();
        _canvas = DefaultControls.CreateCanvas();
        _es = DefaultControls.CreateEventSystem();
        Frame();
    }

    GameObject? Focused => _es.currentSelectedGameObject;

    (UISelectedOnSceneObjectEnable page, Button first, Button second) Page(string name, bool shown = false)
    {
        UISelectedOnSceneObjectEnable page = null!;
        Button first = null!, second = null!;
        Build(() =>
        {
            var go = DefaultControls.CreateUIObject(name, _canvas.transform, new Vector2(400, 400));
            first = DefaultControls.CreateButton(go.transform, name + " first", name + " first");
            second = DefaultControls.CreateButton(go.transform, name + " second", name + " second");
            // Moved down so that the two buttons do not lie on the same spot.
            second.rectTransform.anchoredPosition = new Vector2(0, -100);
            page = go.AddComponent<UISelectedOnSceneObjectEnable>();
            page.selectable = first;
            page.defaultOwnSelectable = first;
            // Comes last, when the page already knows its default control, because showing the
            // page is what makes it claim the focus.
            go.SetActive(shown);
        });
        return (page, first, second);
    }

    /// <summary>
    /// Moves relative to the present position, so each call is a real movement however often it is
    /// repeated.
    /// </summary>
    void MouseMoves() { Input.SetMousePosition(Input.mousePosition + new Vector2(3, 0)); Frame(); }
    /// <summary>
    /// Returns right after the frame of the press, so the caller sees the focus as that frame left
    /// it. The release is only noticed in the next frame that is run.
    /// </summary>
    void KeyTap(KeyCode k = KeyCode.Q) { Input.SetKeyState(k, true); Frame(); Input.SetKeyState(k, false); }

    [Fact]
    public void The_last_page_shown_is_on_top_and_hiding_it_gives_the_top_back()
    {
        var menu = Page("menu");
        var dialog = Page("dialog");
        // No frames run in this test: the page manager must follow at once when a page is switched
        // on or off.
        menu.page.gameObject.SetActive(true);
        Assert.Same(menu.page, _pages.activePage);
        dialog.page.gameObject.SetActive(true);
        Assert.Same(dialog.page, _pages.activePage);
        dialog.page.gameObject.SetActive(false);
        Assert.Same(menu.page, _pages.activePage);
        menu.page.gameObject.SetActive(false);
        Assert.Null(_pages.activePage);
        Assert.Empty(_pages.pages);
    }

    [Fact]
    public void A_second_page_manager_removes_itself()
    {
        var second = new GameObject("second").AddComponent<PageManager>();
        Frame();
        Assert.False(second.IsAlive());
        // A page opened after the second manager is gone must be listed exactly once, and by the
        // first manager.
        var p = Page("menu");
        p.page.gameObject.SetActive(true);
        Assert.Equal(new[] { p.page }, _pages.pages);
    }

    [Theory]
    [InlineData((Source)0, false)]
    [InlineData(Source.Keyboard, true)]
    [InlineData(Source.Joystick, true)]
    [InlineData(Source.Mouse, false)]
    [InlineData(Source.Touch, false)]
    public void Focus_is_given_only_to_keyboard_and_gamepad_users(Source last, bool focused)
    {
        // Set by hand and followed by frames without any input, so the tracker has no reason to
        // change it.
        _keys.lastInputSource = last;
        var p = Page("menu");
        p.page.gameObject.SetActive(true);
        Frame(3);
        Assert.Equal(focused ? p.first.gameObject : null, Focused);
    }

    /// <summary>
    /// The focus goes through nothing, first, second, nothing and first again. A mouse movement
    /// arms the page, and the first key after it uses that up.
    /// </summary>
    [Fact]
    public void After_mouse_use_the_first_key_focuses_the_page_once_and_the_next_mouse_use_rearms_it()
    {
        MouseMoves();
        Assert.Equal(Source.Mouse, _keys.lastInputSource);
        var p = Page("menu");
        p.page.gameObject.SetActive(true);
        Frame(2);
        Assert.Null(Focused);

        KeyTap();                                     // focus in the frame of the key press
        Assert.Same(p.first.gameObject, Focused);

        _es.SetSelectedGameObject(p.second.gameObject); // the player moves on; more keys do not pull the focus back
        KeyTap();
        Frame();
        Assert.Same(p.second.gameObject, Focused);

        Input.SetTouches(new[] { new Touch { fingerId = 0, position = new Vector2(1, 1) } });
        Frame();
        Input.SetTouches(Array.Empty<Touch>());
        // The touch on empty space dropped the focus; touch use leaves the mark, so a key does not give it back.
        KeyTap();
        Assert.Null(Focused);

        // Unlike the touch, the mouse arms the page again, so the same key tap now brings the
        // focus back to the first button.
        MouseMoves();
        KeyTap();
        Assert.Same(p.first.gameObject, Focused);
    }

    [Fact]
    public void A_page_under_a_dialog_does_not_take_the_focus()
    {
        _keys.lastInputSource = Source.Keyboard;
        // Both pages want the focus. The dialog is shown last and so is on top, and its button
        // must still hold the focus after two frames.
        var menu = Page("menu", shown: true);
        var dialog = Page("dialog", shown: true);
        Frame(2);
        Assert.Same(dialog.first.gameObject, Focused);
    }

    [Fact]
    public void Hiding_the_focused_buttons_panel_gives_the_top_pages_default_control_the_focus_in_that_frame()
    {
        new GameObject("[UISelectionManager]").AddComponent<UISelectionManager>();
        _keys.lastInputSource = Source.Keyboard;
        var menu = Page("menu", shown: true);
        var dialog = Page("dialog", shown: true);
        Frame(2);
        Assert.Same(dialog.first.gameObject, Focused);
        // Changes the default of the covered page from first to second. When the dialog closes,
        // the focus must land on second, which shows that the current default is used and not the
        // one set at the start.
        menu.page.SelectedNewDefault(menu.second);
        dialog.page.gameObject.SetActive(false);
        Frame();
        Assert.Same(menu.second.gameObject, Focused);

        menu.page.gameObject.SetActive(false);        // hiding restores the page's own default
        Assert.Same(menu.first, menu.page.defaultOwnSelectable);
    }

    [Fact]
    public void A_page_can_hand_the_focus_to_a_control_when_it_is_hidden()
    {
        _keys.lastInputSource = Source.Keyboard;
        var menu = Page("menu", shown: true);
        var dialog = Page("dialog", shown: true);
        Frame(2);
        // No frame runs between hiding the dialog and the check, so the focus has to be handed
        // over while the page is being switched off.
        dialog.page.selectableOnDisable = menu.second;
        dialog.page.gameObject.SetActive(false);
        Assert.Same(menu.second.gameObject, Focused);
    }

    [Theory]
    [InlineData("none", true)]
    [InlineData("editor cursor", false)]
    [InlineData("text field", false)]
    public void A_direction_with_nothing_focused_focuses_the_first_usable_control(string blocker, bool focuses)
    {
        var manager = new GameObject("[UISelectionManager]").AddComponent<UISelectionManager>();
        var gizmo = new GameObject("gizmo").AddComponent<LevelEditTileSelectGizmoController>();
        Frame();
        // Its buttons are created before the expected one, so a search that overlooked visibility
        // could pick them first.
        Page("hidden");                               // hidden controls are not usable
        var first = DefaultControls.CreateButton(_canvas.transform, "first", "first");
        var off = DefaultControls.CreateButton(_canvas.transform, "off", "off");
        // Switched out of navigation, so this button must not count as usable either.
        off.navigation = new Navigation { mode = Navigation.Mode.None };
        if (blocker == "editor cursor") gizmo.isActive = true;
        // Any component can hold the gate; the gizmo merely serves as the holder here and stays
        // inactive.
        if (blocker == "text field") KeymapInputMan.InhibitKeyboardInput(gizmo);
        try
        {
            _keys.lastInputSource = Source.Keyboard;
            Frame(2);
            Assert.Null(Focused);                      // no direction, no focus
            Input.SetKeyState(KeyCode.D, true);
            Frame();
            Input.SetKeyState(KeyCode.D, false);
            Assert.Equal(focuses ? first.gameObject : null, Focused);
            // Holds in the blocked cases too: the search still finds the control, and it is only
            // the reaction to the direction key that is held back.
            Assert.Same(first, manager.FirstUsable());
        }
        finally { KeymapInputMan.UninhibitKeyboardInput(gizmo); }
    }

    /// <summary>
    /// Up is set to far, although that button lies to the right, so the explicit target must beat
    /// the position. Down and right are left empty and find their neighbours by position: below at
    /// (0, -300) and far at (800, 0).
    /// </summary>
    [Fact]
    public void Explicit_navigation_targets_win_and_an_empty_side_navigates_as_usual()
    {
        var a = DefaultControls.CreateUIObject("a", _canvas.transform, new Vector2(100, 100)).AddComponent<CustomSelectable>();
        var below = DefaultControls.CreateButton(_canvas.transform, "below", "below");
        below.rectTransform.anchoredPosition = new Vector2(0, -300);
        var far = DefaultControls.CreateButton(_canvas.transform, "far", "far");
        far.rectTransform.anchoredPosition = new Vector2(800, 0);
        a.upSelectable = far;
        Assert.Same(far, a.FindSelectableOnUp());
        Assert.Same(below, a.FindSelectableOnDown());
        Assert.Same(far, a.FindSelectableOnRight());
    }

    [Fact]
    public void Hovering_an_interactable_button_highlights_the_cursor_until_the_button_is_hidden()
    {
        var normal = new Texture2D(2, 2);
        var highlight = new Texture2D(2, 2);
        var cursor = new GameObject("[Cursor]").AddComponent<CursorController>();
        (cursor.texNormal, cursor.texHighlight) = (normal, highlight);
        var button = DefaultControls.CreateButton(_canvas.transform, "b", "b");
        var hover = button.gameObject.AddComponent<CursorButtonHighlight>();
        Frame();
        Assert.Same(normal, Cursor.texture);

        // The pointer event is called directly, so the result does not depend on where the mouse
        // is.
        hover.OnPointerEnter(new PointerEventData(_es));
        Frame();
        Assert.Equal(CursorController.CursorTypes.Highlight, cursor.curCursorType);
        Assert.Same(highlight, Cursor.texture);
        Assert.Equal(Vector2.zero, Cursor.hotspot);

        // No pointer exit is sent. Hiding the button must withdraw its request by itself, or the
        // cursor would stay highlighted.
        button.gameObject.SetActive(false);
        Frame();
        Assert.Equal(CursorController.CursorTypes.Normal, cursor.curCursorType);
        Assert.Same(normal, Cursor.texture);

        button.gameObject.SetActive(true);
        button.interactable = false;
        hover.OnPointerEnter(new PointerEventData(_es));
        Frame();
        // A button that cannot be pressed must not even register a request, which is stricter than
        // checking the cursor's look.
        Assert.Empty(cursor.ordersToMakeCursorHighlighted);
    }
}
