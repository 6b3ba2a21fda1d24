/*
 * Writes a chosen set of preferences, adds the component that reads them at start, runs a frame
 * and looks at what reached DisplaySettings, Screen or the camera. The preferences have to be
 * written first, because that component acts on what it finds stored. Most checks are about
 * restraint: a setting that is missing or incomplete has to leave the host's own value alone.
 */
namespace Game.Tests.Options;

/// <summary>At start the stored display settings are applied only as far as they are stored.</summary>
public class StartupDisplaySettingsTests : OptionsTestBase
{
    /// <summary>
    /// Null means that the key is not written at all, which differs from a stored 0: v-sync 0 lets
    /// the limit through, a missing v-sync does not.
    /// </summary>
    public record Stored(int? vsync, int? fps, int? width, int? height, int? full);
    /// <summary>
    /// A vSyncCount of -1, a HostDefault target and a null request each mean that this setting was
    /// left untouched.
    /// </summary>
    public record Expected(int vSyncCount, int target, ScreenRequest? request);

    /// <summary>
    /// The size rows show three outcomes: 1280 without a height asks for nothing, 100x900 is
    /// replaced by 1920x1080 in the stored mode, and 1000x700 is asked for as it stands although
    /// the page does not offer it.
    /// </summary>
    public static TheoryData<string, Stored, Expected> Cases => new()
    {
        { "nothing stored", new(null, null, null, null, null), new(-1, DisplaySettings.HostDefault, null) },
        { "v-sync on ignores the limit", new(1, 30, null, null, null), new(1, DisplaySettings.HostDefault, null) },
        { "v-sync off applies the limit", new(0, 30, null, null, null), new(0, 30, null) },
        { "v-sync off without a limit", new(0, null, null, null, null), new(0, DisplaySettings.HostDefault, null) },
        { "a limit without v-sync is left to the host", new(null, 30, null, null, null), new(-1, DisplaySettings.HostDefault, null) },
        { "both sides: windowed", new(null, null, 1280, 720, null), new(-1, DisplaySettings.HostDefault, new(1280, 720, false)) },
        { "both sides and full screen", new(null, null, 1280, 720, 1), new(-1, DisplaySettings.HostDefault, new(1280, 720, true)) },
        { "both sides and windowed", new(null, null, 1280, 720, 0), new(-1, DisplaySettings.HostDefault, new(1280, 720, false)) },
        { "one side only", new(null, null, 1280, null, 1), new(-1, DisplaySettings.HostDefault, null) },
        { "full screen alone", new(null, null, null, null, 1), new(-1, DisplaySettings.HostDefault, null) },
        { "a tiny stored size", new(null, null, 100, 900, 1), new(-1, DisplaySettings.HostDefault, new(1920, 1080, true)) },
        { "a size outside the table is still applied", new(null, null, 1000, 700, null), new(-1, DisplaySettings.HostDefault, new(1000, 700, false)) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Stored_settings_are_applied_only_as_far_as_they_are_stored(string why, Stored s, Expected e)
    {
        Store("Vsync", s.vsync); Store("FPSLimit", s.fps); Store("ScreenWidth", s.width); Store("ScreenHeight", s.height); Store("Fullscreen", s.full);
        new GameObject("start").AddComponent<GetSavedDisplaySettings>();
        Frame();
        // The values are compared inside Assert.True so that a failure names the row through its
        // text.
        Assert.True(e.vSyncCount == DisplaySettings.vSyncCount, why);
        Assert.True(e.target == DisplaySettings.targetFrameRate, why);
        Assert.True(e.request == Screen.pendingRequest, $"{why}: {Screen.pendingRequest}");
    }

    // Before the mend the stored size was asked for at start even when --size had chosen the window for the run.
    [Theory]
    [InlineData(1280, 720, null)]
    [InlineData(1920, 1080, 1)]
    public void A_size_from_the_command_line_wins_over_the_stored_one_for_that_run(int w, int h, int? full)
    {
        Store("ScreenWidth", w); Store("ScreenHeight", h); Store("Fullscreen", full); Store("Vsync", 0); Store("FPSLimit", 30);
        // The flag holds back only the screen request. The limit of 30 still applies, which needs
        // the v-sync of 0 stored above.
        DisplaySettings.sizeFromCommandLine = true;
        new GameObject("start").AddComponent<GetSavedDisplaySettings>();
        Frame();
        Assert.Null(Screen.pendingRequest);
        Assert.Equal(30, DisplaySettings.targetFrameRate);
        // The command line's size counts for this run only, so the stored one must not be
        // overwritten.
        Assert.Equal(w, Preferences.GetInt("ScreenWidth"));
    }

    [Theory]
    [InlineData(1, PostProcessLayer.Antialiasing.SubpixelMorphologicalAntialiasing)]
    [InlineData(0, PostProcessLayer.Antialiasing.None)]
    public void A_stored_anti_aliasing_choice_reaches_the_camera_before_the_page_is_opened(int stored, PostProcessLayer.Antialiasing mode)
    {
        Preferences.SetInt("AA", stored);
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var layer = cam.AddComponent<Camera>().gameObject.AddComponent<PostProcessLayer>();
        // No whole number equals 1 minus itself, so the camera starts in a mode other than the
        // expected one and the test cannot pass by doing nothing.
        layer.antialiasingMode = 1 - mode;
        BuildPage();
        Frame();
        Assert.Equal(mode, layer.antialiasingMode);
        // OpenPage was never called, so the choice reached the camera with the page still hidden.
        Assert.False(page.activeSelf);
    }

    [Fact]
    public void Without_a_stored_choice_the_camera_is_left_as_it_is()
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var layer = cam.AddComponent<Camera>().gameObject.AddComponent<PostProcessLayer>();
        // The camera starts with anti-aliasing on, so that a missing choice wrongly read as off
        // would show.
        layer.antialiasingMode = PostProcessLayer.Antialiasing.SubpixelMorphologicalAntialiasing;
        new GameObject("start").AddComponent<GetCameraDisplaySettings>();
        Frame();
        Assert.Equal(PostProcessLayer.Antialiasing.SubpixelMorphologicalAntialiasing, layer.antialiasingMode);
    }

    /// <summary>
    /// Null leaves the key absent instead of storing a default.
    /// </summary>
    static void Store(string key, int? v)
    {
        if (v is int i) Preferences.SetInt(key, i);
    }
}
