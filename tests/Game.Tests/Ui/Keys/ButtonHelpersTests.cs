/*
 * Tests small components that sit on or beside a Button: a click rescued when a finger slides just
 * off, a press-down event, a focus mark, a badge that follows interactability, and a switch that
 * turns off raycast targets. The constructor sets up a camera, an event system and a canvas, so
 * touches and mouse moves find buttons by screen position. HackableButton returns an animated
 * button with a click counter. Finger steps one frame per call, so a gesture is a series of calls
 * in phase order, ended by clearing the touches.
 */
namespace Game.Tests.Keys;

/// <summary>The small button helpers: the slide-off press, the press-down event, the interactable badge, the ray switch.</summary>
public class ButtonHelpersTests : KeyTestBase
{
    readonly Camera _camera;
    readonly EventSystem _events;
    readonly Canvas _canvas;

    public ButtonHelpersTests()
    {
        Input.SetMousePresent(true);
        // The mouse rests in a corner, away from the buttons, so it never takes over a lifted finger's button.
        Input.SetMousePosition(new Vector2(1, 1));
        _camera = SceneCamera.Build();
        new GameObject("[KeymapInputMan]").AddComponent<KeymapInputMan>();
        _events = DefaultControls.CreateEventSystem();
        _canvas = DefaultControls.CreateCanvas();
    }

    /// <summary>The animator a hackable button needs: its states, the toolkit's triggers and the look's bools.</summary>
    static AnimatorController ButtonLooks()
    {
        var c = new AnimatorController("Button");
        // Released is made as a state but gets no trigger, and none of the transitions below leads
        // to it.
        foreach (var s in new[] { "Normal", "Highlighted", "Pressed", "Selected", "Released", "Disabled" })
        {
            c.AddState(s);
            if (s != "Released") c.AddTrigger(s);
        }
        foreach (var b in new[] { "IsMouseOrTouch", "IsTouch", "Highlighted", "Selected", "Released", "Normal" }) c.AddBool(b);
        // Transitions from any state let a trigger reach its state whatever is showing; NotToSelf
        // keeps a state from restarting when its trigger is set again.
        foreach (var s in new[] { "Normal", "Highlighted", "Pressed", "Selected", "Disabled" })
            c.AddAnyStateTransition(s).When(s).NotToSelf();
        c.defaultState = "Normal";
        return c;
    }

    (Button button, Func<int> clicks, ButtonHackableScript hack) HackableButton()
    {
        var button = DefaultControls.CreateButton(_canvas.transform, "Play", "Play", new Vector2(300, 120));
        button.transition = Selectable.Transition.Animation;
        button.gameObject.AddComponent<Animator>().runtimeAnimatorController = ButtonLooks();
        var hack = button.gameObject.AddComponent<ButtonHackableScript>();
        // The listener and the returned function share this variable, so the caller reads the
        // current count and not a copy from set-up.
        int n = 0;
        button.onClick.AddListener(() => n++);
        // One frame lets the new components start before a test touches the button.
        Frame();
        return (button, () => n, hack);
    }

    /// <summary>
    /// The fixed finger id makes successive calls one continuing touch. The touch stays listed
    /// after Ended until the caller sets an empty array.
    /// </summary>
    static void Finger(Vector2 at, TouchPhase phase)
    {
        Input.SetTouches(new[] { new Touch { fingerId = 1, position = at, phase = phase } });
        Frame();
    }

    Vector2 ScreenAt(Vector3 world)
    {
        var s = _camera.WorldToScreenPoint(world);
        return new Vector2(s.x, s.y);
    }

    /// <summary>
    /// The slide is in world units from the point where the finger left the button. Lifting up to
    /// 0.34 away still clicks and 0.5 or more does not, so the limit lies between those two.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 1)]
    [InlineData(0.2f, 1)]
    [InlineData(0.34f, 1)]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 0)]
    public void A_finger_that_slides_off_and_lifts_near_the_edge_still_clicks_once(float slide, int clicks)
    {
        var (button, count, hack) = HackableButton();
        var rect = button.rectTransform.screenRect;
        // Two pixels past the right edge: off the button, but as near to it as the test needs for
        // the fake press to be armed.
        var justOff = new Vector2(rect.xMax + 2, rect.center.y);

        Finger(rect.center, TouchPhase.Began);
        // A second frame with the finger at rest lets the animator arrive in Pressed before the
        // slide begins.
        Finger(rect.center, TouchPhase.Stationary);
        Assert.True(button.GetComponent<Animator>()!.IsInState("Pressed"));
        Finger(justOff, TouchPhase.Moved);
        Assert.True(hack.canFakePress);
        Assert.False(hack.mouseAboveThisButton);

        // The distance is added in world space and turned back into pixels, so the rows mean the
        // same whatever the scale of the camera.
        var exitWorld = _camera.ScreenToWorldPoint(new Vector3(justOff.x, justOff.y, 0));
        var lift = ScreenAt(exitWorld + new Vector3(slide, 0, 0));
        Finger(lift, TouchPhase.Moved);
        Finger(lift, TouchPhase.Ended);
        Input.SetTouches(Array.Empty<Touch>());
        // Ten frames leave room for a late press to arrive, and for a wrong second one to show up
        // in the count.
        Frame(10);

        Assert.Equal(clicks, count());
        Assert.False(hack.canFakePress);
    }

    [Fact]
    public void A_press_released_on_the_button_clicks_once_and_is_not_pressed_again()
    {
        var (button, count, hack) = HackableButton();
        var rect = button.rectTransform.screenRect;
        Finger(rect.center, TouchPhase.Began);
        Finger(rect.center, TouchPhase.Stationary);
        // A lift on the button already clicks in the ordinary way, so the helper must not add its
        // own press; alreadyPressed records that.
        Finger(rect.center, TouchPhase.Ended);
        Input.SetTouches(Array.Empty<Touch>());
        Frame(10);
        Assert.Equal(1, count());
        Assert.True(hack.alreadyPressed);
    }

    [Fact]
    public void A_mouse_that_slides_off_and_back_on_clicks_once()
    {
        var (button, count, _) = HackableButton();
        var rect = button.rectTransform.screenRect;
        Input.SetMousePosition(rect.center); Frame();
        Input.SetMouseButton(0, true); Frame();
        // The pointer leaves and returns with the button held down, so both the ordinary click and
        // the slide-off press could apply; the count must still be 1.
        Input.SetMousePosition(new Vector2(rect.xMax + 10, rect.center.y)); Frame();
        Input.SetMousePosition(rect.center); Frame();
        Input.SetMouseButton(0, false); Frame(10);
        Assert.Equal(1, count());
    }

    [Fact]
    public void The_selection_graphic_shows_only_while_its_button_has_the_focus()
    {
        var button = DefaultControls.CreateButton(_canvas.transform, "Options", "Options", new Vector2(300, 120));
        button.transition = Selectable.Transition.Animation;
        button.gameObject.AddComponent<Animator>().runtimeAnimatorController = ButtonLooks();
        var mark = DefaultControls.CreateImage(button.transform, "Focus mark", Color.white, new Vector2(10, 10));
        // The mark is in place before ButtonHackableScript is added, so the script can find it
        // among the children; hasSelectionGraphic confirms that.
        mark.gameObject.AddComponent<SelectionGraphic>();
        var hack = button.gameObject.AddComponent<ButtonHackableScript>();
        var (other, _) = CountingButton("Other");
        Frame();
        Assert.True(hack.hasSelectionGraphic);
        Assert.False(mark.enabled);
        _events.SetSelectedGameObject(button.gameObject);
        Frame();
        Assert.True(mark.enabled);
        // The focus goes to another button instead of being cleared, which is how it moves when a
        // user steps through a menu.
        _events.SetSelectedGameObject(other.gameObject);
        Frame();
        Assert.False(mark.enabled);
    }

    [Fact]
    public void The_press_down_event_fires_on_the_press_of_an_interactable_button_or_of_an_object_without_one()
    {
        var (button, _) = CountingButton("Hold");
        var down = button.gameObject.AddComponent<ButtonClickDownEvent>();
        int n = 0;
        down.OnClickDown.AddListener(() => n++);
        var plain = new GameObject("Plain").AddComponent<ButtonClickDownEvent>();
        int m = 0;
        plain.OnClickDown.AddListener(() => m++);
        Frame();

        // The handler is called directly, without a raycast, so the component's own check of the
        // button decides. Of the three presses only this first one counts; the next two meet a
        // button that is not interactable and one that is disabled.
        down.OnPointerDown(KeyBridge.FreshPointer());
        button.interactable = false;
        down.OnPointerDown(KeyBridge.FreshPointer());
        button.interactable = true;
        button.enabled = false;
        down.OnPointerDown(KeyBridge.FreshPointer());
        // This object has no Button to ask, so the press always goes through.
        plain.OnPointerDown(KeyBridge.FreshPointer());
        Assert.Equal(1, n);
        Assert.Equal(1, m);
    }

    [Fact]
    public void The_badge_follows_the_button_interactability_each_frame()
    {
        var (button, _) = CountingButton("Undo");
        var badge = new GameObject("badge");
        // Hidden at first, so the first frame has to switch it on; without that, a helper that did
        // nothing could pass the first check.
        badge.SetActive(false);
        button.gameObject.AddComponent<ButtonSwag>().activeWhenButtonInteractable = badge;
        Frame();
        Assert.True(badge.activeSelf);
        button.interactable = false;
        Frame();
        Assert.False(badge.activeSelf);
        button.interactable = true;
        Frame();
        Assert.True(badge.activeSelf);
    }

    [Fact]
    public void The_ray_switch_lets_rays_through_every_graphic_below_hidden_ones_too()
    {
        var panel = DefaultControls.CreateImage(_canvas.transform, "Panel", Color.white, new Vector2(400, 400));
        var button = DefaultControls.CreateButton(panel.transform, "Inside", "Inside", new Vector2(100, 50));
        // An inactive button tests that the search includes hidden children, and the check below
        // passes true to reach its graphics for the same reason.
        button.gameObject.SetActive(false);
        // A sibling of the panel and not a child, so it must keep its raycast target.
        var outside = DefaultControls.CreateImage(_canvas.transform, "Outside", Color.white, new Vector2(10, 10));
        panel.gameObject.AddComponent<UtilDisableRaycastTargetOnAllChildren>().DisableRaycastStuff();
        Assert.False(panel.raycastTarget);
        Assert.All(button.GetComponentsInChildren<Graphic>(true), g => Assert.False(g.raycastTarget));
        Assert.True(outside.raycastTarget);
    }
}
