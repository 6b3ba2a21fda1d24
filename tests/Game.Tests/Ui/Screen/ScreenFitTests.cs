/*
 * Checks how the game fits its view to different screen shapes: ratio reduction, the black bars,
 * the canvas scaler, the camera size and the rectangle helpers. The constructor hooks three static
 * signals to one list, so a test can tell which of them fired, how often and in what order. Tests
 * that need bars go through Fit, which sets the screen size, builds camera and canvas, and steps
 * one frame before handing back the components. The others build the smallest scene they need.
 * Many expected values are plain arithmetic on the screen size, compared to a few decimal places.
 */
namespace Game.Tests.ScreenFit;

/// <summary>Bars per screen shape, the canvas scaler's retuning, the camera's fitted size and the rectangle helpers.</summary>
public class ScreenFitTests : EngineTest
{
    const float Dt = 1f / 60f;
    /// <summary>
    /// Names are appended in firing order, so a test can demand an exact list or look at the last
    /// entry alone.
    /// </summary>
    readonly List<string> _signals = new();
    /// <summary>
    /// Held in fields because Dispose must hand Unsubscribe the same delegate instances; a lambda
    /// written again there would be a different object.
    /// </summary>
    readonly Subscriber _letter, _pillar, _resize;

    public ScreenFitTests()
    {
        _letter = () => _signals.Add("letterbox");
        _pillar = () => _signals.Add("pillarbox");
        _resize = () => _signals.Add("resize");
        GlobalSignals.OnLetterboxSet.Subscribe(_letter);
        GlobalSignals.OnPillarboxSet.Subscribe(_pillar);
        GlobalSignals.OnCameraResize.Subscribe(_resize);
    }

    /// <summary>
    /// The signals are static and outlive the test instance, so handlers left behind would keep
    /// recording into a finished test's list.
    /// </summary>
    public override void Dispose()
    {
        GlobalSignals.OnLetterboxSet.Unsubscribe(_letter);
        GlobalSignals.OnPillarboxSet.Unsubscribe(_pillar);
        GlobalSignals.OnCameraResize.Unsubscribe(_resize);

        GC.SuppressFinalize(this);
        base.Dispose();
    }

    /// <summary>A main camera with the bars and the resize script, and a canvas retuned by the bars, all started.</summary>
    (Camera cam, Letterbox bars, CameraResizeScript resize, CanvasScaler scaler) Fit(int w, int h)
    {
        // The size goes in before the components exist, so their first calculation already sees
        // the shape under test.
        Screen.SetSize(w, h);
        var scene = Scene.active!;
        scene.BeginBuild();
        var camGo = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var cam = camGo.AddComponent<Camera>();
        var bars = camGo.AddComponent<Letterbox>();
        var resize = camGo.AddComponent<CameraResizeScript>();
        var canvasGo = new GameObject("canvas");
        canvasGo.AddComponent<Canvas>();
        var scaler = canvasGo.AddComponent<CanvasScaler>();
        canvasGo.AddComponent<HeightWidthCanvasWeight>();
        scene.EndBuild();
        // One frame runs after the build is closed, so callers read the state after start-up
        // rather than field defaults.
        EngineLoop.Frame(Dt);
        return (cam, bars, resize, scaler);
    }

    [Theory]
    [InlineData(1920, 1080, 16, 9)]
    [InlineData(1280, 720, 16, 9)]
    [InlineData(1920, 1200, 8, 5)]
    [InlineData(2560, 1080, 64, 27)]
    [InlineData(1024, 768, 4, 3)]
    [InlineData(1000, 1000, 1, 1)]
    public void Pixel_sizes_reduce_to_small_whole_ratios(int w, int h, float x, float y)
    {
        // Both sides are divided by their greatest common divisor: 1920 and 1080 share 120, giving
        // 16:9, while 2560 and 1080 share 40, giving 64:27.
        Assert.Equal(new Vector2(x, y), AspectRatio.GetAspectRatio(w, h));
        Assert.Equal(new Vector2(x, y), AspectRatio.GetAspectRatio(new Vector2(w, h), debug: true));
    }

    // screen, viewport (x, y, w, h), letterboxed, canvas reference and match
    [Theory]
    [InlineData(1024, 768, 0, 0.125f, 1, 0.75f, true, 1920, 1080, 0.6f)]
    [InlineData(1920, 1200, 0, 0.05f, 1, 0.9f, true, 1920, 900, 0.6f)]
    [InlineData(1920, 1080, 0, 0, 1, 1, false, 1100, 900, 1f)]
    [InlineData(2560, 1080, 0.125f, 0, 0.75f, 1, false, 1100, 900, 1f)]
    public void Bars_narrow_the_viewport_to_16_by_9_and_retune_the_canvas(int w, int h, float vx, float vy, float vw, float vh,
        bool letterboxed, float refW, float refH, float match)
    {
        // The bars take what 16:9 leaves over. At 1024x768 the full width allows 1024 * 9 / 16 =
        // 576 px of height, which is 0.75 of 768; the remaining 0.25 splits into 0.125 below and
        // above. At 2560x1080 the height allows 1920 px of width, again 0.75, with 0.125 on each
        // side.
        var (cam, bars, _, scaler) = Fit(w, h);
        Assert.Equal(vx, cam.rect.x, 4);
        Assert.Equal(vy, cam.rect.y, 4);
        Assert.Equal(vw, cam.rect.width, 4);
        Assert.Equal(vh, cam.rect.height, 4);
        Assert.Equal(letterboxed, bars.LetterboxActive);
        // A screen of exactly 16:9 has a full viewport yet still counts as pillarbox mode, so one
        // of the two flags is set in every row.
        Assert.Equal(!letterboxed, bars.PillarboxActive);
        // Comparing the whole list also proves that start-up announces the mode once and does not
        // send the other signal.
        Assert.Equal(new[] { letterboxed ? "letterbox" : "pillarbox" }, _signals);
        Assert.Equal(new Vector2(refW, refH), scaler.referenceResolution);
        Assert.Equal(match, scaler.matchWidthOrHeight);
    }

    [Fact]
    public void Bars_are_recomputed_when_settings_are_applied_and_the_resize_script_follows_the_mode()
    {
        var (cam, bars, resize, _) = Fit(1920, 1080);
        Assert.True(resize.pillarboxActive);
        Screen.SetSize(1024, 768);
        // No frame runs between the trigger and the checks, so both the bars and the resize script
        // must update inside the signal itself.
        GlobalSignals.OnSettingsApplied.Trigger();
        Assert.True(bars.LetterboxActive);
        Assert.Equal(0.75f, cam.rect.height, 4);
        Assert.True(resize.letterboxActive);
        Assert.False(resize.pillarboxActive);
    }

    // screen, adjust for 64:27 -> orthographic size with the defaults 5 and 8
    [Theory]
    [InlineData(1920, 1080, false, 5f)]
    [InlineData(1024, 768, false, 5f)]     // letterboxed to 16:9 first
    [InlineData(2560, 1080, true, 5f)]     // pillarboxed to 16:9, so no longer 64:27
    public void The_camera_fits_after_the_bars(int w, int h, bool adjust, float size)
    {
        var (cam, _, resize, _) = Fit(w, h);
        resize.ChangeCameraSize(adjust);
        Assert.Equal(size, cam.orthographicSize, 4);
        // Just the last entry is compared, because the bars have already put their own signal in
        // the list during Fit.
        Assert.Equal("resize", _signals[^1]);
    }

    // Without bars (the desktop host reports its 16:9 area as the screen; other shapes show the fit itself).
    [Theory]
    [InlineData(1920, 1080, false, 5f)]
    [InlineData(1024, 768, false, 6f)]      // 8 units each side need a taller view
    [InlineData(1920, 1200, false, 5f)]
    [InlineData(2560, 1080, true, 6.5f)]
    [InlineData(2560, 1080, false, 5f)]
    [InlineData(1080, 1920, false, 14.2222f)]
    public void The_camera_size_keeps_both_half_extents_in_view(int w, int h, bool adjust, float size)
    {
        Screen.SetSize(w, h);
        // No frame is stepped here, so the explicit call below is the one source of the single
        // resize signal expected.
        var cam = new GameObject("cam").AddComponent<Camera>();
        var resize = cam.gameObject.AddComponent<CameraResizeScript>();
        resize.ChangeCameraSize(adjust);
        // The half height must be at least 5 and the half width at least 8, where half width is
        // half height times aspect. At 1024x768 that needs 8 / (4/3) = 6; at 1080x1920 it needs 8
        // / 0.5625 = 14.2222; at 1920x1200 8 / 1.6 gives exactly 5.
        Assert.Equal(size, cam.orthographicSize, 3);
        Assert.Equal(new Vector2(w, h), resize.resolution);
        Assert.Equal(new[] { "resize" }, _signals);
        if (!adjust)
        {
            Assert.True(cam.orthographicSize >= resize.verticalOrthoSize - 1e-4f);
            // The tolerance is wider than for the height because the rounding error of the size is
            // multiplied by the aspect.
            Assert.True(cam.orthographicSize * cam.aspect >= resize.horizontalOrthoSize - 1e-3f);
        }
    }

    [Fact]
    public void The_game_scene_fit_keeps_the_whole_level_field_in_view_and_refits_on_a_new_screen_size()
    {
        var scene = Scene.active!;
        scene.BeginBuild();
        var cam = SceneCamera.Build();
        var resize = ScreenFitScene.AddTo(cam);
        scene.EndBuild();
        EngineLoop.Frame(Dt);
        Assert.Same(resize, CameraResizeScript.instance);
        // The camera still carries a CameraLevelFit, but it has to be switched off once the resize
        // script is in charge of the size.
        Assert.False(cam.GetComponent<CameraLevelFit>()!.enabled);
        Assert.Equal(5.25f, cam.orthographicSize, 4);
        var view = cam.viewBounds;
        // The field is 18 units wide and 10 high, so the check is made on the real view edges and
        // would also catch a camera of the right size in the wrong place.
        Assert.True(view.min.x <= -9 && view.max.x >= 9 && view.min.y <= -4 && view.max.y >= 6, $"view {view.min} {view.max}");

        Screen.SetSize(1000, 1000);
        EngineLoop.Frame(Dt);
        // On a square screen half width equals half height, so the 9 units to each side decide,
        // and 9.25 leaves 0.25 to spare.
        Assert.Equal(9.25f, cam.orthographicSize, 4);
        // One fit for the first screen size and one for the new size; the change is picked up by a
        // plain frame without any settings signal.
        Assert.Equal(2, _signals.Count(s => s == "resize"));
    }

    [Fact]
    public void A_rectangle_on_screen_stays_and_one_past_an_edge_is_pulled_back_inside()
    {
        var canvasGo = new GameObject("canvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        var go = new GameObject("card");
        go.transform.SetParent(canvasGo.transform, false);
        var rect = go.AddComponent<RectTransform>();
        // With both anchors in the lower left corner and a central pivot, anchoredPosition is the
        // card's centre measured from that corner.
        rect.anchorMin = rect.anchorMax = Vector2.zero;
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = new Vector2(400, 200);

        rect.anchoredPosition = new Vector2(600, 300);
        RectTransformUtility.KeepInsideScreen(rect, canvas);
        Assert.Equal(new Vector2(600, 300), rect.anchoredPosition);

        // The card reaches 200 units sideways and 100 up and down from its centre, so the nearest
        // allowed centre is 1920 - 200 = 1720 across and 0 + 100 = 100 up. Both axes are out at
        // once, so each must be corrected on its own.
        rect.anchoredPosition = new Vector2(1850, -20);
        RectTransformUtility.KeepInsideScreen(rect, canvas);
        Assert.Equal(1720f, rect.anchoredPosition.x, 3);
        Assert.Equal(100f, rect.anchoredPosition.y, 3);

        // Half the screen size: canvas units still span the whole screen.
        Screen.SetSize(960, 540);
        Assert.Equal(new Vector2(480, 270), RectTransformUtility.CanvasSpaceToScreenPosition(new Vector2(960, 540), canvas));
        Assert.Equal(new Vector2(960, 540), RectTransformUtility.ScreenPositionToCanvasSpace(new Vector2(480, 270), canvas));
        // The rectangle is given from the canvas centre, so -960, -540 is the lower left corner. A
        // pixel is now two canvas units: the mouse at 10 lands on 20, inside the 100 wide area,
        // while 60 lands on 120, outside it. Without the scaling 60 would wrongly count as inside.
        Assert.True(RectTransformUtility.RektContainsMousePos(new Vector2(10, 10), new Rect(-960, -540, 100, 100), canvas));
        Assert.False(RectTransformUtility.RektContainsMousePos(new Vector2(60, 10), new Rect(-960, -540, 100, 100), canvas));
    }

    [Fact]
    public void Panels_move_their_top_and_bottom_edges_per_bar_mode()
    {
        // Puts the bars into letterbox mode before the panel exists, so the adjuster has to read
        // the current mode rather than wait for a signal.
        Fit(1024, 768);
        var canvasGo = new GameObject("panel canvas");
        canvasGo.AddComponent<Canvas>();
        var go = new GameObject("panel");
        go.transform.SetParent(canvasGo.transform, false);
        var rect = go.AddComponent<RectTransform>();
        // With stretched anchors the offsets are distances from the parent's edges; moving the top
        // edge inwards makes offsetMax.y negative, hence -40 for a top of 40.
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        float left = rect.offsetMin.x;
        // The object is inactive while the adjuster is configured, otherwise it could be enabled
        // with default values before these are set.
        go.SetActive(false);
        var adjuster = go.AddComponent<RectTransformAdjuster>();
        adjuster.adjustForLetterbox = true;
        adjuster.letterboxTop = 40;
        adjuster.letterboxBottom = 30;
        adjuster.adjustForPillarbox = true;
        // A different value from the letterbox one, so applying the wrong mode would show as -5
        // instead of -40.
        adjuster.pillarboxTop = 5;
        go.SetActive(true);
        Assert.Equal(-40f, rect.offsetMax.y);
        Assert.Equal(30f, rect.offsetMin.y);
        Assert.Equal(left, rect.offsetMin.x);
    }

    [Fact]
    public void Fillers_take_the_camera_size_at_once_and_their_places_after_the_layout_settles()
    {
        var (cam, bars, _, _) = Fit(1024, 768);
        var fillerCam = new GameObject("filler cam").AddComponent<Camera>();
        var marker = new GameObject("right marker").AddComponent<RectTransform>();
        marker.anchoredPosition = new Vector2(12, 0);
        var panel = new GameObject("right filler").AddComponent<RectTransform>();
        var filler = new GameObject("fillers").AddComponent<LetterboxFiller>();
        filler.mainCamera = cam;
        filler.fillerCamera = fillerCam;
        filler.rightPosition = marker;
        filler.rightFiller = panel;
        EngineLoop.Frame(Dt);
        Assert.Equal(12f, panel.position.x);

        // Camera size and marker both change before the recalculation, which separates what is
        // copied at once from what follows later.
        cam.orthographicSize = 7;
        marker.anchoredPosition = new Vector2(20, 0);
        bars.CalculateBlackBars();
        Assert.Equal(7f, fillerCam.orthographicSize);
        Assert.Equal(12f, panel.position.x);
        // Fifteen frames of 1/60 s make 0.25 s, long enough for the delayed placement to have run.
        EngineLoop.Frames(15, Dt);
        Assert.Equal(20f, panel.position.x);
    }

    [Fact]
    public void A_level_preview_scales_linearly_with_its_parent_width()
    {
        var canvasGo = new GameObject("canvas");
        canvasGo.AddComponent<Canvas>();
        var parentGo = new GameObject("card");
        parentGo.transform.SetParent(canvasGo.transform, false);
        var parent = parentGo.AddComponent<RectTransform>();
        // Anchors at a single point make sizeDelta the actual width, so the scale can be worked
        // out from it directly.
        parent.anchorMin = parent.anchorMax = Vector2.zero;
        parent.sizeDelta = new Vector2(600, 100);
        var preview = new GameObject("preview");
        preview.transform.SetParent(parentGo.transform, false);
        var scale = preview.AddComponent<AutoScaleLevelDisplayToMatchParentRekt>();
        scale.linearSmallParentWidth = 400;
        scale.linearBigParentWidth = 800;
        scale.linearSmallScale = 0.5f;
        scale.linearBigScale = 1f;
        // A width of 600 lies halfway between 400 and 800, so the scale lies halfway between 0.5
        // and 1. At 1000 the same line gives 0.5 + 600 / 400 * 0.5 = 1.25.
        EngineLoop.Frame(Dt);
        Assert.Equal(0.75f, preview.transform.localScale.x, 4);
        parent.sizeDelta = new Vector2(1000, 100);
        EngineLoop.Frame(Dt);
        Assert.Equal(1.25f, preview.transform.localScale.x, 4); // not clamped past the big width
    }
}
