/*
 * Drives the options page's switches and checks their effect on the controls in play.
 * BuildWithOptions adds a hidden options page to the base scene; Set then opens it, changes a
 * switch and closes it, with a frame after opening and after closing so the controls catch up.
 * Each test then looks at the stored preferences, at which graphics are active and at the input
 * handed to the hub.
 */
namespace Game.Tests.TouchControls;

/// <summary>The options page's touch switches change what the play page draws and how it steers.</summary>
public class TouchSwitchTests : TouchTestBase
{
    OptionsPageControls.Controls _options = null!;
    GameObject _page = null!;

    /// <summary>Opens the options page, sets a switch, and goes back to play, as the player would.</summary>
    void Set(Toggle toggle, bool on)
    {
        _page.SetActive(true);
        Frame();
        toggle.isOn = on;
        _page.SetActive(false);
        Frame();
    }

    void BuildWithOptions()
    {
        BuildScene();
        var scene = Scene.active!;
        // The page is switched off before the build ends, so play starts with the options closed,
        // as Set expects.
        scene.BeginBuild();
        _page = DefaultControls.CreateUIObject("options", canvas.transform);
        _options = OptionsPageControls.Build(_page, canvas.transform, new Vector2(0, 350), Color.white);
        _page.SetActive(false);
        scene.EndBuild();
        Frame();
    }

    [Fact]
    public void On_a_desktop_the_control_switch_trades_the_joystick_for_the_d_pad_and_back()
    {
        TouchSupport.supported = false;
        BuildWithOptions();
        // Set to the keyboard so that the d-pad appearing later cannot be put down to a touch.
        sources.lastInputSource = KeymapInputMan.InputSource.Keyboard;
        Assert.True(_options.touchKind.isOn);
        Assert.False(controls.clickUi!.activeSelf);

        Set(_options.touchKind, false);
        Assert.True(TouchInputSystem.useClickUi);
        Assert.Equal(1, Preferences.GetInt(TouchInputSystem.ClickUiKey));
        Assert.Equal(1, Preferences.GetInt("SwapTouchControls"));
        // Without a touch screen the chosen d-pad shows whatever was used last: the mouse is the finger there.
        Assert.True(controls.clickUi.activeSelf);

        Set(_options.touchKind, true);
        Assert.False(controls.clickUi.activeSelf);
        Input.SetMousePosition(Centre);
        Input.SetMouseButton(0, true);
        Frame();
        Assert.True(controls.touchUI!.activeSelf);
    }

    [Fact]
    public void On_a_touch_screen_a_chosen_d_pad_still_shows_only_for_fingers()
    {
        BuildWithOptions();
        // The same choice as on the desktop, but with touch support the last input source decides
        // whether the d-pad is visible.
        Set(_options.touchKind, false);
        sources.lastInputSource = KeymapInputMan.InputSource.Keyboard;
        Frame();
        Assert.False(controls.clickUi!.activeSelf);
        sources.lastInputSource = KeymapInputMan.InputSource.Touch;
        Frame();
        Assert.True(controls.clickUi.activeSelf);
    }

    [Fact]
    public void The_graphics_switch_hides_the_joystick_base_while_it_still_steers()
    {
        TouchSupport.supported = false;
        BuildWithOptions();
        Set(_options.pointerUi, false);
        Assert.Equal(0, Preferences.GetInt(TouchInputSystem.PointerUiKey));
        Input.SetMousePosition(Centre);
        Input.SetMouseButton(0, true);
        Frame();
        Assert.False(controls.touchUI!.activeSelf);
        Input.SetMousePosition(Centre + new Vector2(0, 60));
        Frame();
        // The graphics are hidden, yet the 60 px drag still reaches the hub as one step up.
        Assert.Equal(new Vector2Int(0, 1), injected);
    }
}
