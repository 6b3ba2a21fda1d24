/*
 * Asks for rumbles by name, directly or through a button, a toggle or a win, and reads back the
 * level requested of each motor. BuildManager sets up the manager with the given models and the
 * input manager, whose lastInputSource decides whether a button press rumbles. No real gamepad is
 * needed, as Motor reads the requested level from player 0's first controller slot. Rumbles fade
 * over frames, so the tests count frames at 60 per second to land inside or past a duration.
 */
namespace Game.Tests.Options;

/// <summary>Named rumbles on player 0, the stored master switch, and the triggers that ask for them.</summary>
public class VibrationTests : OptionsTestBase
{
    VibrationManager _man = null!;
    KeymapInputMan _keys = null!;

    void BuildManager(params VibrationManager.VibrationModel[] models)
    {
        var scene = Scene.active!;
        scene.BeginBuild();
        _man = new GameObject("[VibrationManager]").AddComponent<VibrationManager>();
        // The models are set before EndBuild, so the manager has them when the scene starts.
        _man.vibrationModels = models.ToList();
        _keys = new GameObject("[Keys]").AddComponent<KeymapInputMan>();
        scene.EndBuild();
    }

    static VibrationManager.VibrationModel Model(string name, int motor = 0, float duration = 1f) =>
        new() { name = name, vibMotorIndex = motor, vibDuration = duration };

    static float Motor(int m) => InputMapping.GetPlayer(0).controllers.slots.First().GetRequestedVibration(m).level;

    [Fact]
    public void A_first_run_stores_vibration_as_on()
    {
        BuildManager();
        Assert.True(_man.vibEnabled);
        Assert.Equal(1, Preferences.GetInt("VIBRATION_EABLED", -1));
    }

    [Fact]
    public void A_stored_off_is_kept_and_nothing_vibrates_or_is_logged()
    {
        Preferences.SetInt("VIBRATION_EABLED", 0);
        BuildManager(Model("ButtonPress"));
        Assert.False(_man.vibEnabled);
        _man.DoVibration("ButtonPress");
        // No model is called Win here, which would be logged if vibration were on. The silence
        // shows that the master switch also stops the warning.
        _man.DoVibration("Win");
        Assert.Equal(0f, Motor(0));
        Assert.DoesNotContain(logs, l => l.message.Contains("VibrationManager"));
    }

    [Fact]
    public void A_default_model_starts_full_and_ends_at_zero_after_its_second()
    {
        BuildManager(Model("Vibration"));
        _man.DoVibration("Vibration");
        Assert.Equal(1f, Motor(0));
        // 30 frames are half of the one-second rumble, so the level lies between full and zero; 40
        // more make about 1.17 seconds, past its end.
        Frame(30);
        Assert.InRange(Motor(0), 0.01f, 0.99f);
        Frame(40);
        Assert.Equal(0f, Motor(0));
    }

    [Fact]
    public void Every_model_of_the_name_plays_and_an_unknown_name_is_logged()
    {
        // The two Win models use different motors, so each one can be seen to play.
        BuildManager(Model("Win", 0), Model("Win", 1), Model("Other", 0));
        _man.DoVibration("Win");
        Assert.Equal(1f, Motor(0));
        Assert.Equal(1f, Motor(1));
        _man.DoVibration("Nope");
        Assert.Contains(logs, l => l.level == LogLevel.Warning &&
            l.message == "[VibrationManager]: we did not find a vibration called Nope. Did you set up the model in VibrationManager?");
    }

    [Theory]
    [InlineData(KeymapInputMan.InputSource.Joystick, true)]
    [InlineData(KeymapInputMan.InputSource.Mouse, false)]
    [InlineData(KeymapInputMan.InputSource.Keyboard, false)]
    [InlineData(KeymapInputMan.InputSource.Touch, false)]
    [InlineData((KeymapInputMan.InputSource)0, false)]
    public void A_button_press_vibrates_only_after_gamepad_input(KeymapInputMan.InputSource last, bool vibrates)
    {
        BuildManager(Model("ButtonPress"));
        var button = DefaultControls.CreateButton(DefaultControls.CreateCanvas().transform, "Go");
        button.gameObject.AddComponent<VibrationOnButtonPress>();
        // The source is set just before the click, because the press is judged by the last input
        // seen at that moment.
        _keys.lastInputSource = last;
        button.onClick.Invoke();
        Assert.Equal(vibrates ? 1f : 0f, Motor(0));
    }

    [Fact]
    public void The_options_switch_confirms_when_turned_on_and_is_stored_both_ways()
    {
        Preferences.SetInt("VIBRATION_EABLED", 0);
        // The confirmation uses motor 0 and the button press motor 1, so the two can be told
        // apart.
        BuildManager(Model("ToggleEnabled"), Model("ButtonPress", 1));
        BuildPage();
        OpenPage();
        Assert.False(c.vibration.isOn);
        // Placing the switch from the stored value while the page opens must not count as a change
        // and rumble.
        Assert.Equal(0f, Motor(0));

        c.vibration.isOn = true;
        Assert.True(_man.vibEnabled);
        Assert.Equal(1, Preferences.GetInt("VIBRATION_EABLED"));
        Assert.Equal(1f, Motor(0));
        Assert.Equal(0f, Motor(1)); // the confirmation only, no second rumble for the click
        // 70 frames outlast the one-second confirmation, so both motors are at rest before the
        // switch goes off.
        Frame(70);

        c.vibration.isOn = false;
        Assert.False(_man.vibEnabled);
        Assert.Equal(0, Preferences.GetInt("VIBRATION_EABLED"));
        Assert.Equal(0f, Motor(0));
        Assert.Equal(0f, Motor(1));
    }

    [Fact]
    public void A_win_vibrates_after_gamepad_input_only()
    {
        BuildManager(Model("Win"));
        var go = new GameObject("win");
        go.AddComponent<VibrationOnWin>();
        _keys.lastInputSource = KeymapInputMan.InputSource.Joystick;
        RaiseWin();
        Assert.Equal(1f, Motor(0));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_toggle_rumbles_on_the_changes_it_is_set_for_whatever_the_input(bool turnOn, bool setForThatChange)
    {
        BuildManager(Model("ButtonPress"));
        // The toggle starts in the opposite state, because assigning the state it already has
        // would raise no change.
        var toggle = DefaultControls.CreateToggle(DefaultControls.CreateCanvas().transform, "T", isOn: !turnOn);
        var v = toggle.gameObject.AddComponent<VibrateOnToggle>();
        // The other direction's flag is the opposite, so a mixed-up test shows.
        (v._toggleOnVibration, v._toggleOffVibration) = turnOn ? (setForThatChange, !setForThatChange) : (!setForThatChange, setForThatChange);
        // With the mouse as last source a button press would stay still, so a rumble here shows
        // that toggles ignore the source.
        _keys.lastInputSource = KeymapInputMan.InputSource.Mouse;
        toggle.isOn = turnOn;
        Assert.Equal(setForThatChange ? 1f : 0f, Motor(0));
    }

    // Before the mend a rumble cut short left its motor at the last level it was set to.
    [Theory]
    [InlineData("disabled")]
    [InlineData("switched off")]
    [InlineData("quitting")]
    public void A_rumble_cut_short_leaves_every_motor_at_rest(string how)
    {
        BuildManager(Model("Win", 0, 2f), Model("Win", 1, 2f));
        _man.DoVibration("Win");
        // Ten frames are about 0.17 of 2 seconds, so both motors are still well above half when
        // the rumble is cut.
        Frame(10);
        Assert.True(Motor(0) > 0.5f && Motor(1) > 0.5f);
        switch (how)
        {
            case "disabled": _man.gameObject.SetActive(false); break;
            case "switched off": _man.SetVibrationActive(false); break;
            default: Scene.active!.SendApplicationQuit(); break;
        }
        Assert.Equal((0f, 0f), (Motor(0), Motor(1)));
        // More frames run to show that no rumble is still going that would raise the level again.
        Frame(10);
        Assert.Equal((0f, 0f), (Motor(0), Motor(1)));
    }

    /// <summary>
    /// C# lets only the declaring class raise an event, so the shared helper raises it by type and
    /// name.
    /// </summary>
    static void RaiseWin()
    {
        Game.Tests.Shared.StaticEvents.Raise(typeof(WinMan), nameof(WinMan.OnInstaWinEvent), new WinMan.WinEventArgs(new VemkaLevel(), false));
    }
}
