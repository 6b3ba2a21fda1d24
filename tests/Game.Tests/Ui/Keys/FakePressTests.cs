/*
 * Drives key and pad presses through simulated frames and checks what the press components do to
 * buttons and objects. The constructor runs before each test case and builds a keymap manager, a
 * click-counting Back button with its bridge, and a hidden blocker that the bridge watches. A test
 * then changes one circumstance, sends a press and reads the counters. The bridges act while
 * frames run, so a state change has to come before the frame that carries the press.
 */
namespace Game.Tests.Keys;

/// <summary>The press bridges: a click on the action going down, hiding on a key, the editor's home button, the details-card switch.</summary>
public class FakePressTests : KeyTestBase
{
    readonly Button _button;
    /// <summary>
    /// Returns the clicks counted so far on Back, so tests compare running totals and not clicks
    /// since the last check.
    /// </summary>
    readonly Func<int> _clicks;
    readonly UIButtonFakePressOnKeypress _bridge;
    readonly GameObject _blocker;

    public FakePressTests()
    {
        new GameObject("[KeymapInputMan]").AddComponent<KeymapInputMan>();
        (_button, _clicks) = CountingButton("Back");
        _bridge = _button.gameObject.AddComponent<UIButtonFakePressOnKeypress>();
        _blocker = new GameObject("dialog");
        _blocker.SetActive(false);
        _bridge.doNotPressWhenAnyAreActive.Add(_blocker);
        // Runs a frame with the blocker hidden so that the manager and the bridge have started
        // before a test sends its first key.
        Frame();
    }

    [Theory]
    [InlineData("free", 1)]
    [InlineData("keyboard gate closed", 0)]
    [InlineData("blocker shown", 0)]
    [InlineData("blocker inside a hidden parent", 1)]
    [InlineData("blocker destroyed", 1)]
    [InlineData("button not interactable", 0)]
    [InlineData("bridge switched off", 0)]
    public void Cancel_clicks_the_button_only_when_nothing_stands_in_the_way(string situation, int clicks)
    {
        // The free case matches no label and changes nothing, which makes it the control: the same
        // Escape has to give one click.
        switch (situation)
        {
            case "keyboard gate closed": CloseKeyboardGate(); break;
            case "blocker shown": _blocker.SetActive(true); break;
            // The blocker's own flag is on but its parent is off, so it is not active in the
            // hierarchy and must not block. A check of activeSelf alone would give 0 clicks here.
            case "blocker inside a hidden parent":
                var parent = new GameObject("hidden parent");
                parent.SetActive(false);
                _blocker.transform.SetParent(parent.transform);
                _blocker.SetActive(true);
                break;
            // The test leaves the destroyed object in the bridge's list, so a dead entry must
            // neither block the click nor break the check.
            case "blocker destroyed": EngineObject.DestroyImmediate(_blocker); break;
            case "button not interactable": _button.interactable = false; break;
            case "bridge switched off": _bridge.enabled = false; break;
        }
        Tap(KeyCode.Escape);
        Assert.Equal(clicks, _clicks());
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.Backspace)]
    public void One_press_of_a_cancel_key_held_for_many_frames_clicks_once(KeyCode key)
    {
        Key(key, true);
        // Thirty frames with the key down must add nothing after the first click, so the bridge
        // has to answer to the key going down and not to its held state.
        Frame(30);
        Key(key, false);
        // Lets the release register; without this frame the next Tap would not count as a new
        // press.
        Frame();
        Assert.Equal(1, _clicks());
        Tap(key);
        Assert.Equal(2, _clicks());
    }

    [Theory]
    [InlineData(GamepadButton.East)]
    [InlineData(GamepadButton.Start)]
    public void The_pad_cancel_buttons_click_too(GamepadButton button)
    {
        Pad(button, true);
        Frame();
        Pad(button, false);
        Frame();
        Assert.Equal(1, _clicks());
    }

    [Fact]
    public void Extra_actions_click_as_the_main_one_does_and_other_keys_do_not()
    {
        // Replacing the main action takes Escape away from the bridge, as that key belongs to
        // Cancel. H then clicks through the main action and M through the extra one, hence the
        // total of 2.
        _bridge.keymapAction = "Help";
        _bridge.extraKeymapActions.Add("Music");
        Tap(KeyCode.Escape);
        Assert.Equal(0, _clicks());
        Tap(KeyCode.H);
        Tap(KeyCode.M);
        Assert.Equal(2, _clicks());
    }

    [Fact]
    public void A_bridge_shown_by_a_press_does_not_hear_that_same_press()
    {
        // The pause button opens a page whose back button listens to the same key: one press must not do both.
        var (back, backClicks) = CountingButton("Resume");
        back.gameObject.AddComponent<UIButtonFakePressOnKeypress>();
        Frame();
        // Shown once before, as every page is after its first visit; hidden until the pause button shows it.
        back.gameObject.SetActive(false);
        _button.onClick.AddListener(() => back.gameObject.SetActive(true));
        Frame();
        // Pins that the pause button's bridge was created first. If bridges update in that order,
        // the back button's bridge is switched on before its own turn in the same frame, which is
        // the case where one press could count twice.
        Assert.True(_bridge.GetInstanceID() < back.GetComponent<UIButtonFakePressOnKeypress>()!.GetInstanceID());

        Tap(KeyCode.Escape);
        Assert.Equal(1, _clicks());
        Assert.Equal(0, backClicks());
        // This is a new press with the back button already shown, so now it clicks. The pause
        // button still listens too, which is why only backClicks is read.
        Tap(KeyCode.Escape);
        Assert.Equal(1, backClicks());
    }

    [Fact]
    public void A_bridge_shown_between_frames_hears_the_next_press()
    {
        _button.gameObject.SetActive(false);
        Frame();
        // No frame runs between showing the button and the tap, so the guard against the showing
        // press must not swallow a press that starts afterwards.
        _button.gameObject.SetActive(true);
        Tap(KeyCode.Escape);
        Assert.Equal(1, _clicks());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_close_key_hides_its_object_unless_a_text_field_holds_the_keyboard(bool typing, bool hidden)
    {
        var panel = new GameObject("panel");
        var close = panel.AddComponent<UiCloseViaKey>();
        var other = new GameObject("other");
        var closeOther = new GameObject("closer").AddComponent<UiCloseViaKey>();
        // Only this component gets an explicit target. The one on the panel is left unset and
        // points at its own object after the first frame, as the check below shows.
        closeOther.sceneObjectToDisable = other;
        Frame();
        Assert.Same(panel, close.sceneObjectToDisable);
        if (typing) CloseKeyboardGate();
        Tap(KeyCode.Escape);
        Assert.Equal(hidden, !panel.activeSelf);
        Assert.Equal(hidden, !other.activeSelf);
        // The Back bridge hears Escape as well, and the same closed gate silences it.
        Assert.Equal(typing ? 0 : 1, _clicks());
    }

    [Fact]
    public void The_home_button_is_pressed_only_after_an_editor_cancel_with_a_listed_control_focused()
    {
        var es = DefaultControls.CreateEventSystem();
        var (home, homeClicks) = CountingButton("Home");
        var (listed, _) = CountingButton("Save");
        var (unlisted, _) = CountingButton("Palette");
        es.SetSelectedGameObject(listed.gameObject);
        var bridge = home.gameObject.AddComponent<UtilityMenuHomeFakePress>();
        bridge.pressWhenAnyAreSelected.Add(listed.gameObject);
        Frame();
        Assert.Null(es.currentSelectedGameObject);   // cleared before the first frame

        es.SetSelectedGameObject(listed.gameObject);
        Tap(KeyCode.Escape);
        Assert.Equal(0, homeClicks());                // no editor cancel yet

        GlobalSignals.OnLevelEditorCancel.Trigger(true);
        // The signal's true value arms the bridge at once, with no frame in between.
        Assert.True(bridge.canFakePress);
        Tap(KeyCode.Escape);
        Assert.Equal(1, homeClicks());

        es.SetSelectedGameObject(unlisted.gameObject);
        Tap(KeyCode.Escape);
        Assert.Equal(1, homeClicks());

        es.SetSelectedGameObject(listed.gameObject);
        // Focus is back on the listed control so that interactable is the condition under test. It
        // is restored afterwards so that the next step depends on the signal.
        home.interactable = false;
        Tap(KeyCode.Escape);
        Assert.Equal(1, homeClicks());
        home.interactable = true;

        GlobalSignals.OnLevelEditorCancel.Trigger(false);
        Tap(KeyCode.Escape);
        Assert.Equal(1, homeClicks());

        bridge.enabled = false;
        GlobalSignals.OnLevelEditorCancel.Trigger(true);
        Assert.False(bridge.canFakePress);           // a switched-off bridge hears no cancel
    }

    [Fact]
    public void The_tracked_bridge_is_off_while_the_details_card_is_open_and_back_once_it_hides()
    {
        var card = new GameObject("details card").AddComponent<MenuLevelLoader>();
        card.gameObject.SetActive(false);
        var helper = new GameObject("helper").AddComponent<MultipleFakePressesHelper>();
        helper.fakePressToDisable = _bridge;
        helper.objectToTrack = card;
        Frame();

        card.gameObject.SetActive(true);
        // The card is shown before the signal because the helper gives the bridge back when it
        // finds the card hidden. The signal itself switches the bridge off, before any frame runs.
        GlobalSignals.OnDetailLevelViewerOpen.Trigger();
        Assert.False(_bridge.enabled);
        Tap(KeyCode.Escape);
        Frame(5);
        Assert.False(_bridge.enabled);
        Assert.Equal(0, _clicks());

        card.gameObject.SetActive(false);
        // No signal announces the hiding; this frame lets the helper find the card inactive and
        // enable the bridge again.
        Frame();
        Assert.True(_bridge.enabled);
        Assert.True(helper.disabledOnUpdate);
        Tap(KeyCode.Escape);
        Assert.Equal(1, _clicks());

        // Opened again: off again until the card hides, or until a scene event gives it back.
        card.gameObject.SetActive(true);
        GlobalSignals.OnDetailLevelViewerOpen.Trigger();
        Frame();
        Assert.False(_bridge.enabled);
        // The card is still active here, so it is this call that restores the bridge, without
        // waiting for a frame.
        helper.OnDetailLevelViewerClosed();
        Assert.True(_bridge.enabled);
    }
}
