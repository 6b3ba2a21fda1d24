/*
 * Checks sliders and toggles through three routes: values set from code, keys sent to the focused
 * control, and pointer input at screen points. Slider tests get their control from MakeSlider,
 * which records each notification in a shared list, so they can tell a changed value from a
 * reported one. Toggle tests keep such a list locally, and the group test also checks the order in
 * which several toggles report.
 */
namespace Engine.Tests;

public class UiSliderToggleTests : UiTestBase
{
    /// <summary>
    /// Starts empty for each test, since xUnit creates a new instance of the class per test.
    /// </summary>
    readonly List<float> _values = new();

    /// <summary>
    /// The order matters: whole numbers are switched on before the value is set, so that it is
    /// rounded, and the listener comes last, so that setup leaves nothing in the list.
    /// </summary>
    Slider MakeSlider(float min = 0, float max = 1, float value = 0.5f, bool whole = false)
    {
        var s = DefaultControls.CreateSlider(root, min: min, max: max);
        s.wholeNumbers = whole;
        s.SetValueWithoutNotify(value);
        s.onValueChanged.AddListener(_values.Add);
        return s;
    }

    [Theory]
    [InlineData(0f, 1f, 0.5f, false, KeyCode.RightArrow, 0.6f)]
    [InlineData(0f, 1f, 0.5f, false, KeyCode.LeftArrow, 0.4f)]
    [InlineData(0f, 1f, 0.95f, false, KeyCode.RightArrow, 1f)]
    [InlineData(0f, 10f, 7f, true, KeyCode.RightArrow, 8f)]
    [InlineData(0f, 10f, 0f, true, KeyCode.LeftArrow, 0f)]
    public void Focused_slider_steps_with_left_and_right(float min, float max, float start, bool whole, KeyCode key, float expected)
    {
        var s = MakeSlider(min, max, start, whole);
        eventSystem.SetSelectedGameObject(s.gameObject);
        // In each row the step is a tenth of the range, so 0.95 would reach 1.05 and is clamped to
        // 1.
        Tap(key);
        Assert.Equal(expected, s.value, 4);
        // The arrow key is spent on the value, so it must not also move the focus to another
        // control.
        Assert.Same(s.gameObject, eventSystem.currentSelectedGameObject);
        // Only the row that starts at its lower limit expects no change, and then no notification
        // either.
        if (expected == start) Assert.Empty(_values);
        else Assert.Equal(expected, Assert.Single(_values), 4);
    }

    [Fact]
    public void Set_value_clamps_rounds_and_only_notifies_when_asked()
    {
        var s = MakeSlider(0, 10, 0, whole: true);
        s.SetValueWithoutNotify(3.6f);
        Assert.Equal(4, s.value);
        Assert.Empty(_values);
        s.value = 42;
        Assert.Equal(10, s.value);
        // Setting the value it already has is silent, so the list holds a single 10, from the
        // clamped 42.
        s.value = 10;
        Assert.Equal(new[] { 10f }, _values);
        // Not a number leaves the old value in place.
        s.value = float.NaN;
        Assert.Equal(10, s.value);
    }

    [Fact]
    public void Fill_and_handle_follow_the_value()
    {
        var s = MakeSlider(0, 1, 0.25f);
        Assert.Equal(0.25f, s.fillRect!.anchorMax.x, 4);
        Assert.Equal(0f, s.fillRect.anchorMin.x, 4);
        Assert.Equal(0.25f, s.handleRect!.anchorMin.x, 4);
        // The direction mirrors the anchors: at a value of 0.25 the fill now runs from 0.75 to 1
        // and the handle sits at 1 - 0.25.
        s.direction = Slider.Direction.RightToLeft;
        s.UpdateVisuals();
        Assert.Equal(0.75f, s.fillRect.anchorMin.x, 4);
        Assert.Equal(0.75f, s.handleRect.anchorMax.x, 4);
    }

    [Fact]
    public void Clicking_and_dragging_along_the_track_sets_the_value()
    {
        var s = MakeSlider(0, 10, 0);
        // The default slider is 400 wide at the canvas centre (760..1160).
        Click(new(1060, 540));
        Assert.Equal(7.5f, s.value, 3);
        MouseDown(new(860, 540));
        Assert.Equal(2.5f, s.value, 3);
        // The pointer is far beyond the slider, but the drag keeps hold of it and the value stops
        // at the maximum.
        MouseTo(new(2000, 540));
        Assert.Equal(10f, s.value, 3);
        MouseUp(new(2000, 540));
        s.interactable = false;
        // The middle of the track would give 5 if the slider still listened.
        Click(new(960, 540));
        Assert.Equal(10f, s.value, 3);
    }

    [Fact]
    public void Toggle_click_flips_and_notifies_and_without_notify_stays_silent()
    {
        var t = DefaultControls.CreateToggle(root, "Sound", isOn: false);
        var changes = new List<bool>();
        t.onValueChanged.AddListener(changes.Add);
        t.SetIsOnWithoutNotify(true);
        Assert.True(t.isOn);
        Assert.Empty(changes);
        Click(t.rectTransform.screenRect.center);
        Assert.False(t.isOn);
        Assert.Equal(new[] { false }, changes);
        // The check mark fades out with the state.
        Frame(10);
        Assert.Equal(0f, t.graphic!.tintColor.a, 3);
        eventSystem.SetSelectedGameObject(t.gameObject);
        // Return submits to the focused toggle and flips it just as a click does.
        Tap(KeyCode.Return);
        Assert.True(t.isOn);
        Assert.Equal(new[] { false, true }, changes);
    }

    [Fact]
    public void Toggle_group_keeps_one_on_and_refuses_to_switch_the_last_off()
    {
        var group = DefaultControls.CreateUIObject("group", root).AddComponent<ToggleGroup>();
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var t = DefaultControls.CreateToggle(root, $"t{i}", $"t{i}", isOn: false);
            t.group = group;
            return t;
        }).ToArray();
        var log = new List<string>();
        // The copy k is needed because the listeners share the loop variable i, which is 3 by the
        // time they run.
        for (int i = 0; i < 3; i++) { int k = i; toggles[i].onValueChanged.AddListener(v => log.Add($"{k}:{v}")); }

        toggles[1].isOn = true;
        toggles[2].isOn = true;
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.isOn));
        // Switching one on switches the other off first, so toggle 1 reports before toggle 2.
        Assert.Equal(new[] { "1:True", "1:False", "2:True" }, log);

        log.Clear();
        // The group refuses to turn off its last toggle, and as nothing changed, nobody is
        // notified.
        toggles[2].isOn = false;
        Assert.True(toggles[2].isOn);
        Assert.Empty(log);

        group.allowSwitchOff = true;
        toggles[2].isOn = false;
        Assert.False(group.AnyTogglesOn());
    }
}
