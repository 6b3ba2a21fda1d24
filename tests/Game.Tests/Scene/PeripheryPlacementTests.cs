/*
 * Starts the real game scene and looks up the placed objects to check that they are present, wired
 * and active under the right conditions. Environment variables and the platform kind are set
 * before `StartGameScene`, so that the scene is built under them. Some tests then step frames to
 * see the objects react. The variables belong to the whole process, so they are cleared after a
 * test, and the class joins a shared collection, whose tests xUnit does not run in parallel with
 * one another.
 */
namespace Game.Tests.SceneSetup;

/// <summary>
/// The game scene carries the periphery where a player meets it: rumble triggers, the screen saver's attract
/// display, the desktop-only objects, and the debug panel only behind its developer switch.
/// </summary>
[Collection(ProcessWide.Name)]
public class PeripheryPlacementTests : GameSceneTestBase
{
    /// <summary>
    /// Setting a variable to null deletes it, so the next scene starts without this test's idle
    /// time or debug switch.
    /// </summary>
    protected override void ResetAfterScene()
    {
        base.ResetAfterScene();
        Environment.SetEnvironmentVariable(PlatformScene.IdleSecondsVariable, null);
        Environment.SetEnvironmentVariable(PlatformScene.DebugVariable, null);
    }

    [Fact]
    public void Rumbles_are_placed_on_the_win_the_options_switches_and_the_dialog()
    {
        StartGameScene();
        var scene = Scene.active!;
        Assert.NotNull(scene.FindObjectOfType<WinMan>()!.GetComponent<VibrationOnWin>());
        // The `true` includes inactive objects, which is needed because the options page is not
        // the page shown at start.
        var toggles = MenuUI.instance!.options!.GetComponentsInChildren<Toggle>(true);
        // The lower bound keeps the loop below from passing on an empty or shortened list.
        Assert.True(toggles.Length >= 8);
        foreach (var t in toggles)
            Assert.True(t.GetComponent<VibrateOnToggle>() != null || t.GetComponent<VibrationToggler>() != null, t.name);
        Assert.NotNull(scene.FindObjectOfType<AreYouSureMenu>(true)!.theMenuParent!.GetComponent<VibrationEvent>());
    }

    [Fact]
    public void The_attract_display_comes_after_the_idle_time_and_goes_at_a_key()
    {
        Environment.SetEnvironmentVariable(PlatformScene.IdleSecondsVariable, "2");
        StartGameScene();
        var saver = Scene.active!.FindObjectOfType<ScreenSaver>()!;
        Assert.Equal(2f, saver.minSecondsSinceInputForScreensaver);
        var attract = saver.activateForScreensaver.Single()!;
        Assert.Equal(PlatformScene.AttractName, attract.name);
        Assert.False(attract.activeSelf);

        // 150 frames are 2.5 s, just past the idle time of 2 s set above.
        Frames(150);
        Assert.True(attract.activeSelf);
        Assert.True(attract.GetComponent<Canvas>()!.sortingOrder > 0);
        var drifter = attract.GetComponent<AttractDisplay>()!.drifters[0]!;
        // Comparing positions five frames apart shows that the display moves and is not a still
        // picture.
        var before = drifter.anchoredPosition;
        Frames(5);
        Assert.NotEqual(before, drifter.anchoredPosition);

        Input.SetKeyState(KeyCode.Space, true);
        EngineLoop.Frame(Dt);
        Input.SetKeyState(KeyCode.Space, false);
        Assert.False(attract.activeSelf);
    }

    [Fact]
    public void A_bad_idle_time_keeps_the_minute_and_says_so()
    {
        // "soon" cannot be read as a number, so the 60 s remain and a warning names the variable.
        Environment.SetEnvironmentVariable(PlatformScene.IdleSecondsVariable, "soon");
        StartGameScene();
        Assert.Equal(60f, Scene.active!.FindObjectOfType<ScreenSaver>()!.minSecondsSinceInputForScreensaver);
        Assert.Contains(logs, l => l.level == LogLevel.Warning && l.message.Contains(PlatformScene.IdleSecondsVariable));
    }

    [Theory]
    [InlineData(PlatformKind.Desktop, true)]
    [InlineData(PlatformKind.Mobile, false)]
    public void Quit_and_the_window_sizes_are_for_desktops_only(PlatformKind kind, bool shown)
    {
        OsServices.platform = new FixedPlatformInfo(kind);
        try
        {
            StartGameScene();
            var switches = Scene.active!.FindObjectOfType<EnableBasedOnPlatformDetected>()!;
            // These two checks also prove that the list is not empty, without which the
            // `Assert.All` below would pass with nothing to look at.
            Assert.Contains(switches.sceneObjects, o => o!.GetComponent<Button>()?.name == "Quit");
            Assert.Contains(switches.sceneObjects, o => o!.GetComponent<ResolutionShit>() != null);
            Frames(1);
            Assert.All(switches.sceneObjects, o => Assert.Equal(shown, o!.activeSelf));
        }
        finally {}
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("1", true)]
    public void The_debug_panel_is_there_only_behind_its_switch(string? value, bool there)
    {
        Environment.SetEnvironmentVariable(PlatformScene.DebugVariable, value);
        StartGameScene();
        Assert.Equal(there, DebugCanvas.Instance != null);
        // Without the switch there is no panel whose text could be read, so the null case ends
        // here.
        if (!there) return;
        Frames(2);
        Assert.StartsWith("3: Last input", DebugCanvas.Instance!.debugTextThree!.text);
    }
}
