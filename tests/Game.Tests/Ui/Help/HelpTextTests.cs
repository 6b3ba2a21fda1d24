/*
 * Drives the help setting from each of its sources and checks the static setting, the stored
 * preference and the objects shown. Manager must run before Label, so that a label wakes with the
 * setting already loaded. PressHelp then acts through real input frames, while the toggle and
 * button tests go through HelpUITextToggler. Preferences are written before Manager, because the
 * stored value is read as the manager starts.
 */
namespace Game.Tests.Help;

/// <summary>The help switch: loaded, stored on every refresh, flipped by the help action, a toggle or a button, and followed by labels.</summary>
public class HelpTextTests : HelpTestBase
{
    /// <summary>
    /// The default is set inside the scene build, so it is in place when the manager wakes and
    /// chooses between it and the stored value.
    /// </summary>
    HelpUITextManager Manager(bool showDefault = true)
    {
        var scene = Scene.active!;
        scene.BeginBuild();
        new GameObject("[KeymapInputMan]").AddComponent<KeymapInputMan>();
        var m = new GameObject("[Help]").AddComponent<HelpUITextManager>();
        m.showHelpDefault = showDefault;
        scene.EndBuild();
        return m;
    }

    /// <summary>
    /// The component sits on an object of its own, so hiding the text object does not disable the
    /// component that must show it again.
    /// </summary>
    static (HelpUIText help, GameObject label, GameObject extra) Label()
    {
        // Built as the scene builds: fields set before the label wakes.
        Scene.active!.BeginBuild();
        var help = new GameObject("help").AddComponent<HelpUIText>();
        var label = new GameObject("label");
        help._text = label.AddComponent<Text>();
        help.showThisWithHelpText = new GameObject("icon");
        Scene.active!.EndBuild();
        return (help, label, help.showThisWithHelpText);
    }

    /// <summary>
    /// The second frame, with the key up, lets a following call count as a new press.
    /// </summary>
    static void PressHelp()
    {
        Input.SetKeyState(KeyCode.H, true);
        EngineLoop.Frame(Dt);
        Input.SetKeyState(KeyCode.H, false);
        EngineLoop.Frame(Dt);
    }

    [Theory]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(7, false, true)]   // any stored number but 0 means on
    public void The_stored_choice_wins_over_the_default_and_is_stored_back(int? stored, bool showDefault, bool expected)
    {
        // A null case writes nothing, which leaves the default to decide.
        if (stored is int s) Preferences.SetInt(HelpUITextManager.PrefKey, s);
        Manager(showDefault);
        Assert.Equal(expected, HelpUITextManager.showHelpSetting);
        // The fallback of -1 tells a value that was never stored from a stored 0.
        Assert.Equal(expected ? 1 : 0, Preferences.GetInt(HelpUITextManager.PrefKey, -1));
    }

    [Fact]
    public void The_help_action_flips_labels_and_stores_the_choice()
    {
        Manager();
        var (_, label, extra) = Label();
        EngineLoop.Frame(Dt);
        Assert.True(label.activeSelf);
        Assert.True(extra.activeSelf);

        PressHelp();
        Assert.False(HelpUITextManager.showHelpSetting);
        Assert.False(label.activeSelf);
        Assert.False(extra.activeSelf);
        Assert.Equal(0, Preferences.GetInt(HelpUITextManager.PrefKey, -1));

        PressHelp();
        Assert.True(label.activeSelf);
        Assert.Equal(1, Preferences.GetInt(HelpUITextManager.PrefKey, -1));
    }

    [Fact]
    public void The_help_action_does_nothing_while_a_text_field_holds_the_keyboard()
    {
        Manager();
        var (_, label, _) = Label();
        var field = new GameObject("field").AddComponent<InputField>();
        // The field serves as the owner of the hold, and the same object must be passed to release
        // it.
        KeymapInputMan.InhibitKeyboardInput(field);

        PressHelp();
        Assert.True(HelpUITextManager.showHelpSetting);
        Assert.True(label.activeSelf);

        KeymapInputMan.UninhibitKeyboardInput(field);
        PressHelp();
        Assert.False(label.activeSelf);
    }

    [Fact]
    public void A_label_shown_while_help_is_off_starts_hidden_and_a_disabled_one_stops_following()
    {
        Preferences.SetInt(HelpUITextManager.PrefKey, 0);
        Manager();
        var (help, label, _) = Label();
        Assert.False(label.activeSelf);

        help.enabled = false;
        // The setting is turned on and the refresh sent by hand, so a label that still followed
        // would appear.
        HelpUITextManager.showHelpSetting = true;
        HelpUITextManager.InvokeHelpRefresh();
        Assert.False(label.activeSelf);
    }

    [Fact]
    public void A_toggle_shows_the_setting_and_sets_it()
    {
        Preferences.SetInt(HelpUITextManager.PrefKey, 0);
        Manager();
        var (_, label, _) = Label();
        var go = new GameObject("toggler");
        var toggle = go.AddComponent<Toggle>();
        // Starts on, against the stored 0, so finding it off later proves that the toggler copied
        // the setting; no notification is sent that could change the setting first.
        toggle.SetIsOnWithoutNotify(true);
        var toggler = go.AddComponent<HelpUITextToggler>();
        toggler._toggle = toggle;
        toggler.enabled = false; toggler.enabled = true;   // fields set after waking, as a builder does
        Assert.False(toggle.isOn);

        // Assigning isOn raises the toggle's change event, which carries the choice to the
        // setting, the label and the store.
        toggle.isOn = true;
        Assert.True(HelpUITextManager.showHelpSetting);
        Assert.True(label.activeSelf);
        Assert.Equal(1, Preferences.GetInt(HelpUITextManager.PrefKey, -1));

        PressHelp();
        Assert.False(toggle.isOn);   // the help action is shown on the toggle

        // The setting is off after the key press, so it would turn on here if the disabled toggler
        // still listened.
        toggler.enabled = false;
        toggle.isOn = true;
        Assert.False(HelpUITextManager.showHelpSetting);
    }

    [Fact]
    public void A_button_flips_the_setting()
    {
        Manager();
        var (_, label, _) = Label();
        var go = new GameObject("button");
        var button = go.AddComponent<Button>();
        var toggler = go.AddComponent<HelpUITextToggler>();
        toggler._button = button;
        // Enabling again makes the toggler pick up the button assigned after it first woke.
        toggler.enabled = false; toggler.enabled = true;

        button.onClick.Invoke();
        Assert.False(label.activeSelf);
        Assert.Equal(0, Preferences.GetInt(HelpUITextManager.PrefKey, -1));
        button.onClick.Invoke();
        Assert.True(label.activeSelf);
    }
}
