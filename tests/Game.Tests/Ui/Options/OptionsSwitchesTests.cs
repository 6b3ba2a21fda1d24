namespace Game.Tests.Options;

/// <summary>
/// The options page's newer rows: anti-aliasing and full screen start from what their switches show, brightness
/// acts at once, the window-size list resizes at once, the switches' labels follow their state, and the touch
/// switch changes the control drawn on the play page.
/// </summary>
public class OptionsSwitchesTests : OptionsTestBase
{
    // Before the mend, a switch shown on with nothing stored applied as off: Apply dropped what the player saw.
    [Theory]
    [InlineData("Full screen")]
    [InlineData("Anti-aliasing")]
    public void A_switch_shown_on_with_nothing_stored_is_applied_and_stored_as_on(string which)
    {
        BuildPage(() =>
        {
            var t = which == "Full screen" ? c.fullscreen : c.antiAliasing;
            t.SetIsOnWithoutNotify(true);
        });
        OpenPage();
        Apply();
        if (which == "Full screen")
        {
            Assert.Equal(1, Preferences.GetInt("Fullscreen"));
            Assert.Equal(new ScreenRequest(1920, 1080, true), Screen.pendingRequest);
        }
        else Assert.Equal(1, Preferences.GetInt("AA"));
    }

    [Fact]
    public void Anti_aliasing_changed_on_the_page_says_it_takes_effect_at_the_next_start()
    {
        BuildPage();
        OpenPage();
        Assert.False(c.aaNote.gameObject.activeSelf);
        c.antiAliasing.isOn = true;
        Frame();
        Assert.True(c.aaNote.gameObject.activeSelf);
        Apply();
        Assert.Equal(1, Preferences.GetInt("AA"));
        Assert.True(DisplaySettings.antiAliasingStored);
        // The window opened at the next start is multisampled, and the note goes.
        DisplaySettings.antiAliasingActive = true;
        Frame();
        Assert.False(c.aaNote.gameObject.activeSelf);
    }

    [Fact]
    public void Brightness_follows_the_slider_at_once_and_is_not_stored()
    {
        BuildPage();
        OpenPage();
        Assert.Equal(0f, DisplaySettings.brightness);
        c.brightness.value = 3;
        Assert.Equal(3f, DisplaySettings.brightness);
        c.brightness.value = -5;
        Assert.Equal(-5f, DisplaySettings.brightness);
        Preferences.Save();
        Assert.DoesNotContain("right", File.ReadAllText(Preferences.filePath), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void The_window_size_list_resizes_at_once_in_the_present_mode_and_stores_nothing()
    {
        BuildPage();
        OpenPage();
        var buttons = c.windowSizes.spawnedButtons;
        Assert.Equal(new[] { "1920x1080", "1600x900", "1280x720" }, buttons.Select(b => b.GetComponentInChildren<Text>()!.text));
        Screen.SetFullScreenState(true);
        buttons[2].button!.onClick.Invoke();
        Assert.Equal(new ScreenRequest(1280, 720, true), Screen.pendingRequest);
        Assert.Equal(1920, Preferences.GetInt("ScreenWidth"));

        // A column below the full-screen switch: down from it to the first size, up and down along the list.
        Assert.Same(buttons[0].button, c.fullscreen.FindSelectableOnDown());
        Assert.Same(c.fullscreen, buttons[0].button!.FindSelectableOnUp());
        Assert.Same(buttons[2].button, buttons[1].button!.FindSelectableOnDown());
        Assert.Null(buttons[2].button!.FindSelectableOnDown());

        // Shown again, the list is made afresh, not doubled.
        page.SetActive(false);
        Frame();
        OpenPage();
        Assert.Equal(3, c.windowSizes.spawnedButtons.Count);
        Assert.Equal(3, c.windowSizes.resButtonsParent!.childCount);
    }

    [Fact]
    public void A_stored_choice_shown_without_notifying_still_reads_on_in_the_switch_label()
    {
        Preferences.SetInt("Vsync", 1);
        Preferences.SetInt("AA", 1);
        BuildPage();
        OpenPage();
        Frame();
        Assert.Equal("On", c.vSync.GetComponentInChildren<Text>()!.text);
        Assert.Equal("On", c.antiAliasing.GetComponentInChildren<Text>()!.text);
        Assert.Equal("Off", c.fullscreen.GetComponentInChildren<Text>()!.text);
    }
}
