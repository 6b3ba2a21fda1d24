/*
 * Builds the whole menu, turns it to the options page and judges the result by the controls'
 * screen rectangles. The constructor does this afresh for each test, as xUnit makes a new instance
 * every time. Click sends simulated mouse input to a button's centre instead of invoking its
 * event, so the button's place on screen matters too.
 */
namespace Game.Tests.Options;

/// <summary>The menu's options page as the game builds it: every control on screen, none over another, all reachable.</summary>
public class OptionsPageLayoutTests : OptionsTestBase
{
    readonly MenuScene.Parts _parts;

    public OptionsPageLayoutTests()
    {
        Input.SetMousePresent(true);
        new GameObject("input").AddComponent<KeymapInputMan>();
        _parts = MenuScene.Build(DefaultControls.CreateCanvas().transform);
        Frame();
        _parts.menu.SetPage(_parts.menu.options);
        // The page gets two frames to open and lay itself out before a test reads any rectangle.
        Frame(2);
    }

    [Fact]
    public void Every_control_is_on_screen_and_none_overlaps_another()
    {
        var controls = _parts.menu.options!.GetComponentsInChildren<Selectable>().Where(s => s.gameObject.activeInHierarchy).ToList();
        // Without this lower bound an empty list would pass both loops below.
        Assert.True(controls.Count >= 14, $"{controls.Count} controls");
        var screen = new Rect(0, 0, Screen.width, Screen.height);
        foreach (var s in controls)
        {
            var r = s.rectTransform.screenRect;
            Assert.True(r.xMin >= 0 && r.yMin >= 0 && r.xMax <= screen.width && r.yMax <= screen.height, $"{s.name} at {r}");
        }
        for (int i = 0; i < controls.Count; i++)
            for (int j = i + 1; j < controls.Count; j++)
                Assert.False(Overlap(controls[i].rectTransform.screenRect, controls[j].rectTransform.screenRect),
                    $"{controls[i].name} overlaps {controls[j].name}");
    }

    [Fact]
    public void A_pending_limit_is_applied_by_a_click_on_apply()
    {
        // Single throws if the name is missing or used twice, so renaming the control breaks this
        // test.
        var next = _parts.menu.options!.GetComponentsInChildren<Button>().Single(b => b.name == "Frame limit Next");
        Click(next);
        Assert.Equal(60, DisplaySettings.targetFrameRate);
        Click(_parts.buttons["Options Apply"]);
        Assert.Equal(120, DisplaySettings.targetFrameRate);
        Assert.Equal(120, Preferences.GetInt("FPSLimit"));
    }

    /// <summary>
    /// The comparisons are strict, so controls that only share an edge, one ending at 100 and the
    /// next starting at 100, do not overlap.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    static void Click(Button b)
    {
        Input.SetMousePosition(b.rectTransform.screenRect.center);
        Frame();
        // Move, press and release each get a frame of their own, since a press and release within
        // one frame would leave no frame in which the button is down.
        Input.SetMouseButton(0, true);
        Frame();
        Input.SetMouseButton(0, false);
        Frame();
    }
}
