/*
 * Drives the display controls through their click and toggle events and compares what the page
 * shows, what DisplaySettings and Screen hold, and what Preferences stores. BuildPage from the
 * base class creates the page hidden and runs one frame, then OpenPage shows it and runs another,
 * so a test that needs stored values writes them before BuildPage. Apply invokes the apply
 * button's click. A change of window size or mode is read from Screen.pendingRequest, where null
 * means that nothing was asked for.
 */
namespace Game.Tests.Options;

/// <summary>Display choices on the options page stay pending until Apply, which applies and stores them together.</summary>
public class DisplayOptionsTests : OptionsTestBase
{
    [Fact]
    public void The_first_run_stores_and_applies_a_limit_of_60()
    {
        BuildPage();
        OpenPage();
        Assert.Equal(60, Preferences.GetInt("FPSLimit"));
        Assert.Equal(60, DisplaySettings.targetFrameRate);
        // The fallback of -1 tells a stored 0 from a missing key, so this proves that v-sync off
        // was written.
        Assert.Equal(0, Preferences.GetInt("Vsync", -1));
        Assert.Equal("60", c.fpsText.text);
    }

    [Fact]
    public void A_frame_limit_step_is_pending_until_apply()
    {
        BuildPage();
        OpenPage();
        c.fpsNext.onClick.Invoke();
        Assert.Equal("120", c.fpsText.text);
        Assert.True(c.fpsLimiter.unsavedStar!.gameObject.activeSelf);
        // Until Apply the live limit and the stored one both keep the 60 of the first run, while
        // the label already reads 120.
        Assert.Equal(60, DisplaySettings.targetFrameRate);
        Assert.Equal(60, Preferences.GetInt("FPSLimit"));

        Apply();
        Assert.Equal(120, DisplaySettings.targetFrameRate);
        Assert.Equal(120, Preferences.GetInt("FPSLimit"));
        Assert.False(c.fpsLimiter.unsavedStar.gameObject.activeSelf);
    }

    [Fact]
    public void Stepping_back_from_the_first_limit_wraps_to_unlimited()
    {
        BuildPage();
        OpenPage();
        // From 60 the first step back gives 30, the lowest limit, and the second wraps round to
        // the unlimited entry.
        c.fpsPrevious.onClick.Invoke();
        Assert.Equal("30", c.fpsText.text);
        c.fpsPrevious.onClick.Invoke();
        Assert.Equal("Unlimited", c.fpsText.text);
        Apply();
        Assert.Equal(DisplaySettings.Unlimited, Preferences.GetInt("FPSLimit"));
    }

    [Fact]
    public void With_v_sync_on_the_steppers_do_nothing_and_the_label_says_v_sync_decides()
    {
        BuildPage();
        OpenPage();
        // Setting isOn notifies the page, so the label changes at once, but the live and stored
        // v-sync stay 0 until Apply.
        c.vSync.isOn = true;
        Assert.Equal("Determined by V-sync", c.fpsText.text);
        Assert.Equal(0, DisplaySettings.vSyncCount);
        Assert.Equal(0, Preferences.GetInt("Vsync"));
        c.fpsNext.onClick.Invoke();
        Assert.Equal("Determined by V-sync", c.fpsText.text);
        // The label cannot show whether the step moved the choice beneath it, so the option itself
        // is checked.
        Assert.Equal(60, c.fpsLimiter.currentFPSLimitOption);

        Apply();
        Assert.Equal(1, DisplaySettings.vSyncCount);
        Assert.Equal(1, Preferences.GetInt("Vsync"));
        // The label returns to the kept limit as soon as the switch goes off, with no second
        // Apply.
        c.vSync.isOn = false;
        Assert.Equal("60", c.fpsText.text);
    }

    [Fact]
    public void A_stored_v_sync_sets_the_switch_and_the_label_when_the_page_opens()
    {
        Preferences.SetInt("Vsync", 1);
        BuildPage();
        OpenPage();
        Assert.True(c.vSync.isOn);
        // A stored v-sync is live without Apply, since it is an earlier choice and not a pending
        // one.
        Assert.Equal(1, DisplaySettings.vSyncCount);
        Assert.Equal("Determined by V-sync", c.fpsText.text);
    }

    // A stored limit the page does not offer would otherwise be replaced by a limit of 0 on the next Apply.
    [Fact]
    public void A_stored_limit_the_page_does_not_offer_survives_an_apply_without_a_step()
    {
        Preferences.SetInt("FPSLimit", 45);
        BuildPage();
        OpenPage();
        Assert.Equal(45, DisplaySettings.targetFrameRate);
        Apply();
        Assert.Equal(45, DisplaySettings.targetFrameRate);
        Assert.Equal(45, Preferences.GetInt("FPSLimit"));
        // 45 has no place among the offered limits, and a step forward from it lands on 60, which
        // has one.
        c.fpsNext.onClick.Invoke();
        Assert.Equal("60", c.fpsText.text);
    }

    [Fact]
    public void The_present_screen_size_is_picked_and_stored_when_nothing_is_stored()
    {
        BuildPage();
        OpenPage();
        Assert.Equal("1920x1080 16:9", c.resolutionText.text);
        Assert.Equal(1920, Preferences.GetInt("ScreenWidth"));
        Assert.Equal(1080, Preferences.GetInt("ScreenHeight"));
        // The picked size is the one the screen already has, so storing it asks for no resize.
        Assert.Null(Screen.pendingRequest);
    }

    // The "<" button went to larger sizes before the mend.
    [Theory]
    [InlineData(1920, 1080, true, "1600x900 16:9")]
    [InlineData(1920, 1080, false, "2560x1440 16:9")]
    [InlineData(1366, 768, true, "1280x720 16:9")]
    public void The_smaller_button_steps_to_a_smaller_size_and_the_larger_one_to_a_larger(int w, int h, bool smaller, string shown)
    {
        Preferences.SetInt("ScreenWidth", w);
        Preferences.SetInt("ScreenHeight", h);
        BuildPage();
        OpenPage();
        // The captions are checked first, so that the direction tested is the one the player reads
        // on the button.
        Assert.Equal("<", c.resolutionPrevious.GetComponentInChildren<Text>()!.text);
        Assert.Equal(">", c.resolutionNext.GetComponentInChildren<Text>()!.text);
        (smaller ? c.resolutionPrevious : c.resolutionNext).onClick.Invoke();
        Assert.Equal(shown, c.resolutionText.text);
    }

    [Fact]
    public void The_resolution_steppers_wrap_both_ways()
    {
        Preferences.SetInt("ScreenWidth", 5120);
        Preferences.SetInt("ScreenHeight", 2880);
        BuildPage();
        OpenPage();
        Assert.Equal("5120x2880 16:9", c.resolutionText.text);
        // 5120x2880 is the last size in the table, so a step forward wraps to the first, 640x480.
        c.resolutionNext.onClick.Invoke();
        Assert.Equal("640x480 4:3", c.resolutionText.text);
        c.resolutionNext.onClick.Invoke();
        Assert.Equal("800x600 4:3", c.resolutionText.text);
        // Two steps back go from 800x600 to 640x480 and then across the wrap to 5120x2880.
        c.resolutionPrevious.onClick.Invoke();
        c.resolutionPrevious.onClick.Invoke();
        Assert.Equal("5120x2880 16:9", c.resolutionText.text);
    }

    [Fact]
    public void Resolution_and_full_screen_are_pending_until_apply()
    {
        BuildPage();
        OpenPage();
        c.resolutionPrevious.onClick.Invoke();
        c.fullscreen.isOn = true;
        Assert.Equal("1600x900 16:9", c.resolutionText.text);
        Assert.Null(Screen.pendingRequest);
        Assert.Equal(1920, Preferences.GetInt("ScreenWidth"));
        // The key is absent, not merely 0: opening the page stores the present size but no
        // full-screen choice.
        Assert.False(Preferences.HasKey("Fullscreen"));

        Apply();
        // Size and mode go out in one request, so both pending choices take effect together.
        Assert.Equal(new ScreenRequest(1600, 900, true), Screen.pendingRequest);
        Assert.Equal(1600, Preferences.GetInt("ScreenWidth"));
        Assert.Equal(900, Preferences.GetInt("ScreenHeight"));
        Assert.Equal(1, Preferences.GetInt("Fullscreen"));
    }

    [Fact]
    public void A_stored_full_screen_stays_full_screen_when_something_else_is_applied()
    {
        Preferences.SetInt("Fullscreen", 1);
        BuildPage();
        OpenPage();
        Assert.True(c.fullscreen.isOn);
        // Only the limit changes here, yet Apply sends a screen request as well. Its mode must
        // come from the stored switch, or applying a frame limit would drop the player out of full
        // screen.
        c.fpsNext.onClick.Invoke();
        Apply();
        Assert.Equal(new ScreenRequest(1920, 1080, true), Screen.pendingRequest);
    }

    [Fact]
    public void A_screen_size_outside_the_table_leaves_the_stepper_empty_and_apply_keeps_the_size()
    {
        // No entry of the table matches 1000x700, so nothing is picked and no size is stored,
        // neither on opening nor by Apply.
        Screen.SetSize(1000, 700);
        BuildPage();
        OpenPage();
        Assert.Equal("", c.resolutionText.text);
        Assert.False(Preferences.HasKey("ScreenWidth"));
        c.fullscreen.isOn = true;
        Apply();
        Assert.False(Preferences.HasKey("ScreenWidth"));
        // A change of mode alone: the window keeps its size (the screen's size is the game area's, not the window's).
        Assert.Equal(new ScreenRequest(1000, 700, true, keepSize: true), Screen.pendingRequest);
        // The empty stepper stays usable: one step back picks a size from the table.
        c.resolutionPrevious.onClick.Invoke();
        Assert.Equal("4096x2304 16:9", c.resolutionText.text);
    }

    [Fact]
    public void Leaving_the_page_keeps_the_pending_limit_and_its_marker()
    {
        BuildPage();
        OpenPage();
        c.fpsNext.onClick.Invoke();
        page.SetActive(false);
        Frame();
        // Opening the page again must not load the stored 60 over the pending 120, or the player's
        // unsaved step would be lost.
        OpenPage();
        Assert.Equal(120, c.fpsLimiter.currentFPSLimitOption);
        Assert.True(c.fpsLimiter.unsavedStar!.gameObject.activeSelf);
        Assert.Equal(60, DisplaySettings.targetFrameRate);
    }
}
