using Game.Tests.Menus;

namespace Game.Tests.Sharing;

/// <summary>Panels that slide away while the mouse rests.</summary>
public class AutoHideTests : MenuTestBase
{
    UIMovement _panel = null!;
    UIManager _manager = null!;
    InputField _field = null!;
    GameObject _shade = null!;

    void BuildScene()
    {
        Build(() =>
        {
            Screen.SetResolution(1920, 1080, false);
            var canvas = DefaultControls.CreateCanvas();
            DefaultControls.CreateEventSystem();
            var managerGo = new GameObject("[UIManager]");
            var moverGo = new GameObject("mover");
            moverGo.transform.SetParent(managerGo.transform);
            _panel = moverGo.AddComponent<UIMovement>();
            var shown = new GameObject("shown").transform;
            var hidden = new GameObject("hidden").transform;
            hidden.position = new Vector3(0, -1000, 0);
            var panelGo = new GameObject("panel");
            (_panel._interfaceTransform, _panel._finalIT, _panel._initIT) = (panelGo.transform, shown, hidden);
            _field = DefaultControls.CreateInputField(canvas.transform);
            _panel.inputFieldsToKeepInterfaceOn.Add(_field);
            _shade = new GameObject("shade");
            _panel._onlyShowWhenVisible.Add(_shade);
            _manager = managerGo.AddComponent<UIManager>();
        });
        Input.SetMousePosition(new Vector2(1500, 900));   // top right: outside the keep-on rectangle
        Frame();
    }

    static void Seconds(float s) => Frame((int)MathF.Round(s * 64));

    [Fact]
    public void A_panel_hides_a_second_after_the_mouse_rests_but_not_before_three_seconds_and_a_move_brings_it_back()
    {
        BuildScene();
        Assert.True(_panel.interfaceVisible);
        Seconds(2.5f);
        Assert.True(_panel.interfaceVisible);          // the first three seconds
        Seconds(0.6f);
        Assert.False(_panel.interfaceVisible);
        Seconds(1f);
        Assert.Equal(-1000f, _panel._interfaceTransform!.position.y, 3);

        Input.SetMousePosition(new Vector2(1510, 900));
        Frame();
        Assert.True(_panel.interfaceVisible);
        Seconds(0.9f);
        Assert.True(_panel.interfaceVisible);
        Seconds(0.2f);
        Assert.False(_panel.interfaceVisible);
    }

    [Fact]
    public void A_mouse_that_drifts_two_pixels_a_frame_never_counts_as_moved()
    {
        BuildScene();
        for (int i = 0; i < 64 * 5; i++)
        {
            Input.SetMousePosition(new Vector2(1500 - 2 * (i + 1), 900));
            Frame();
        }
        Assert.False(_panel.interfaceVisible);
    }

    [Fact]
    public void A_focused_field_keeps_the_panel_shown_while_the_mouse_rests()
    {
        BuildScene();
        _field.ActivateInputField();
        Frame();
        Assert.True(_field.isFocused);
        Seconds(5f);
        Assert.True(_panel.interfaceVisible);
    }

    [Fact]
    public void A_locked_panel_keeps_its_state_and_a_page_that_goes_away_brings_its_panel_back()
    {
        BuildScene();
        Seconds(4f);
        Assert.False(_panel.interfaceVisible);
        _manager.gameObject.SetActive(false);
        Assert.True(_panel.interfaceVisible);
        Assert.Equal(0f, _panel._interfaceTransform!.position.y, 3);
        _manager.gameObject.SetActive(true);
        _panel.locked = true;
        Seconds(5f);
        Assert.True(_panel.interfaceVisible);
    }

    // The keep-on rectangle's edges on a 1920x1080 screen: x in (0, 0.68 w], the height from the top in
    // (0.55 h, h), that is y from the bottom in (0, 486).
    [Theory]
    [InlineData(5f, 5f, true)]          // bottom left: a resting pointer there keeps the panel shown
    [InlineData(1915f, 1075f, false)]   // top right
    [InlineData(0f, 100f, false)]       // the left edge itself is outside
    [InlineData(1f, 100f, true)]
    [InlineData(1305.6f, 100f, true)]   // the right edge is inside
    [InlineData(1306f, 100f, false)]
    [InlineData(600f, 485f, true)]
    [InlineData(600f, 486f, false)]     // 594 from the top: the top edge is outside
    [InlineData(600f, 0f, false)]       // the bottom row is outside
    [InlineData(600f, 1f, true)]
    public void The_keep_on_rectangle_counts_its_height_from_the_top_edge(float x, float y, bool shown)
    {
        BuildScene();
        Input.SetMousePosition(new Vector2(x, y));
        Frame();
        Seconds(5f);
        Assert.Equal(shown, _panel.interfaceVisible);
    }

    [Fact]
    public void A_slide_eases_in_and_out_and_the_shade_and_the_cursor_follow()
    {
        BuildScene();
        Assert.False(Cursor.visible);                  // hidden from the start
        Assert.True(_shade.activeSelf);
        Seconds(4f);
        Assert.False(_panel.interfaceVisible);
        Assert.False(_shade.activeSelf);
        Assert.Equal(-1000f, _panel._interfaceTransform!.position.y, 3);
        Assert.False(Cursor.visible);                  // a resting mouse never shows it

        Input.SetMousePosition(new Vector2(1520, 900));
        Frame();                                       // the slide's first step puts it at its start
        Assert.True(Cursor.visible);
        Assert.True(_shade.activeSelf);
        // 0.5 s slides at 64 frames a second: a quarter, half and three quarters of the way in time.
        foreach (var (frames, s) in new[] { (8, 0.15625f), (8, 0.5f), (8, 0.84375f), (8, 1f) })
        {
            Frame(frames);
            Assert.Equal(-1000f + 1000f * s, _panel._interfaceTransform.position.y, 2);
        }
    }

    [Fact]
    public void A_locked_panel_ignores_a_request_and_one_that_reverses_mid_slide_goes_back_from_where_it_is()
    {
        BuildScene();
        _panel.locked = true;
        _panel.SetInterfaceVisibility(false);
        Frame();
        Assert.True(_panel.interfaceVisible);
        Assert.Equal(0f, _panel._interfaceTransform!.position.y, 3);

        _panel.locked = false;
        for (int i = 0; i < 64 * 4 && _panel.interfaceVisible; i++) Frame();
        Assert.True(Time.time > 3f);                   // hides only after three seconds of game time
        Assert.False(_panel.interfaceVisible);
        Frame(16);                                     // half way down in time: s = 0.5
        float midway = _panel._interfaceTransform.position.y;
        Assert.Equal(-500f, midway, 0);
        Input.SetMousePosition(new Vector2(1520, 900));
        Frame();
        Assert.True(_panel.interfaceVisible);
        Assert.Equal(midway, _panel._interfaceTransform.position.y, 0);
        Frame(32);
        Assert.Equal(0f, _panel._interfaceTransform.position.y, 3);
    }
}
