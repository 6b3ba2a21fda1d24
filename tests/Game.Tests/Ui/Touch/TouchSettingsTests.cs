/*
 * Checks how the touch controls read, correct and store the player's choices, and how toggles,
 * help objects and the debug panel reflect them. Choices live in the preferences and are mirrored
 * in static members of TouchInputSystem, so a test must write a preference before the controls
 * wake. Tests that need other component settings use Controls; the rest build the whole scene
 * through the base class. The base class gives each test its own preference folder, which is what
 * makes a first run possible.
 */
namespace Game.Tests.TouchControls;

/// <summary>The stored choices: joystick graphics, kind of control, the swap toggle, and what they show.</summary>
public class TouchSettingsTests : TouchTestBase
{
    /// <summary>Controls built by hand so their settings can be changed before they wake.</summary>
    TouchInputSystem Controls(Action<TouchInputSystem> setup)
    {
        // Between BeginBuild and EndBuild a new component does not wake, so setup can still
        // influence what it reads and stores on waking. With a plain AddComponent the settings
        // would come too late.
        var scene = Scene.active!;
        scene.BeginBuild();
        var sys = new GameObject("controls").AddComponent<TouchInputSystem>();
        setup(sys);
        scene.EndBuild();
        EngineLoop.Frame(Dt);
        return sys;
    }

    [Fact]
    public void A_first_run_stores_the_joystick_with_its_graphics()
    {
        BuildScene();
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, Preferences.GetInt(TouchInputSystem.ClickUiKey, -1));
        Assert.Equal(1, Preferences.GetInt(TouchInputSystem.PointerUiKey, -1));
        Assert.False(TouchInputSystem.useClickUi);
        Assert.True(TouchInputSystem.showPointerUi);
    }

    [Fact]
    public void Without_the_joystick_as_default_a_first_run_stores_the_pad()
    {
        Controls(c => c.useSwipeAsDefault = false);
        Assert.Equal(1, Preferences.GetInt(TouchInputSystem.ClickUiKey, -1));
        Assert.True(TouchInputSystem.useClickUi);
    }

    [Theory]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(5, 2, true, true)]   // any positive number means on
    public void Stored_choices_are_kept(int pointer, int click, bool showPointer, bool clickUi)
    {
        // Both keys are written before the controls wake. The last assertion shows that the
        // joystick graphics choice is also written back in plain form: a stored 5 becomes 1.
        Preferences.SetInt(TouchInputSystem.PointerUiKey, pointer);
        Preferences.SetInt(TouchInputSystem.ClickUiKey, click);
        Controls(_ => { });
        Assert.Equal(showPointer, TouchInputSystem.showPointerUi);
        Assert.Equal(clickUi, TouchInputSystem.useClickUi);
        Assert.Equal(showPointer ? 1 : 0, Preferences.GetInt(TouchInputSystem.PointerUiKey));
    }

    /// <summary>
    /// Graphics are dropped when the setting asks for it and the device has no touch; a row lacking
    /// either condition stores 1.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    public void A_device_without_touch_may_drop_the_joystick_graphics(bool disableWhenUnavailable, bool touch, int stored)
    {
        TouchSupport.supported = touch;
        Controls(c => c.disableUiWhenTouchUnavailable = disableWhenUnavailable);
        Assert.Equal(stored, Preferences.GetInt(TouchInputSystem.PointerUiKey));
        Assert.Equal(stored == 1, TouchInputSystem.showPointerUi);
    }

    [Fact]
    public void The_debug_panel_shows_both_choices_when_it_is_shown()
    {
        var canvas = DefaultControls.CreateCanvas("debug");
        var debug = canvas.gameObject.AddComponent<DebugCanvas>();
        debug.debugTextOne = DefaultControls.CreateText(canvas.transform, "");
        debug.debugTextTwo = DefaultControls.CreateText(canvas.transform, "");
        // The pad is chosen explicitly, while the graphics choice is left unset and comes out as
        // its first-run value, so both lines read True. The panel exists before the controls wake.
        Preferences.SetInt(TouchInputSystem.ClickUiKey, 1);
        Controls(_ => { });
        Assert.Equal("1: Show pointer UI - True", debug.debugTextOne.text);
        Assert.Equal("2: Use click UI - True", debug.debugTextTwo.text);
    }

    [Fact]
    public void Without_touch_support_the_mouse_drives_the_joystick()
    {
        TouchSupport.supported = false;
        BuildScene();
        Input.SetMousePosition(Centre);
        Input.SetMouseButton(0, true);
        Frame();
        Assert.True(controls.touchUI!.activeSelf);
        // 60 px up from the press point, within the 100 px radius, is far enough to steer one step
        // up.
        Input.SetMousePosition(Centre + new Vector2(0, 60));
        Frame();
        Assert.Equal(new Vector2Int(0, 1), injected);

        Input.SetMouseButton(0, false);
        Frame();
        Assert.Equal(Vector2Int.zero, injected);
        Assert.False(controls.touchUI.activeSelf);
    }

    [Theory]
    [InlineData(null, false, true)]   // not stored: follows the default kind (the joystick)
    [InlineData(1, true, false)]
    [InlineData(0, false, true)]
    public void The_swap_toggle_starts_from_the_stored_choice(int? stored, bool graphicShown, bool toggleOn)
    {
        // Stored before the scene is built. The toggle shows the opposite of the number: 1 means
        // swapped, so the toggle is off and the graphic is shown.
        if (stored is int s) Preferences.SetInt("SwapTouchControls", s);
        BuildScene();
        var toggle = DefaultControls.CreateToggle(canvas.transform, "Swap");
        var graphic = new GameObject("crossed out");
        var helper = TouchControlsScene.AddSwapHelper(toggle, graphic);
        Frame();
        Assert.Same(controls, helper.touchInput);
        Assert.Equal(graphicShown, graphic.activeSelf);
        Assert.Equal(toggleOn, toggle.isOn);
    }

    [Fact]
    public void Pressing_the_swap_toggle_stores_the_opposite_of_its_state()
    {
        BuildScene();
        var toggle = DefaultControls.CreateToggle(canvas.transform, "Swap");
        TouchControlsScene.AddSwapHelper(toggle);
        Frame();
        // With nothing stored the toggle starts on, so switching it off is a real change and is
        // written as 1.
        toggle.isOn = false;
        Assert.Equal(1, Preferences.GetInt("SwapTouchControls", -1));
        toggle.isOn = true;
        Assert.Equal(0, Preferences.GetInt("SwapTouchControls", -1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Objects_follow_the_kind_of_control_when_shown(bool clickUi)
    {
        TouchInputSystem.useClickUi = clickUi;
        var scene = Scene.active!;
        // The holder must not wake before its two lists are filled, since it switches the objects
        // as it wakes. The null entry in the second list must be passed over without stopping the
        // rest.
        scene.BeginBuild();
        var holder = new GameObject("holder");
        var per = holder.AddComponent<EnablePerSwipeInput>();
        var padHelp = new GameObject("pad help");
        var joystickHelp = new GameObject("joystick help");
        per.swipeOff = new[] { padHelp };
        per.swipeOn = new[] { joystickHelp, null };
        scene.EndBuild();
        Assert.Equal(clickUi, padHelp.activeSelf);
        Assert.Equal(!clickUi, joystickHelp.activeSelf);
    }

    [Fact]
    public void Controls_built_before_the_hub_make_no_hub_of_their_own()
    {
        // BuildScene is avoided here because it creates the hub first. Switching the controls off
        // and on runs their enabling code again with the hub still absent, and the search includes
        // inactive objects.
        canvas = DefaultControls.CreateCanvas();
        parts = TouchControlsScene.Build(canvas.transform);
        EngineLoop.Frame(Dt);
        parts.controls.gameObject.SetActive(false);
        parts.controls.gameObject.SetActive(true);
        Assert.Null(Scene.active!.FindObjectOfType<GrandInputSystem>(true));
    }

    [Fact]
    public void The_page_controller_finds_the_built_controls()
    {
        BuildScene();
        Assert.Same(controls, TouchInputSystem.instance);
        Assert.Equal(TouchControlsScene.ControlsName, controls.gameObject.name);
        // The first sibling is drawn behind the later ones, which leaves page buttons above the
        // controls' background.
        Assert.Equal(0, controls.transform.GetSiblingIndex());
        Assert.Same(parts.swipe, MenuSwipeControls.instance);
    }
}
