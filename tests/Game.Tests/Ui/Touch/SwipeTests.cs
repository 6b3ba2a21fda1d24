/*
 * Feeds strokes of a simulated finger or mouse to the touch controls and checks which direction,
 * if any, the swipe event reports. The constructor builds the scene and gathers reported
 * directions in a list; the test runner makes a new instance for each case, so the list starts
 * empty. Strokes go through the base class's finger helpers, which advance the engine frame by
 * frame, so length and duration are both exact. The last test follows a swipe on to the button it
 * presses.
 */
namespace Game.Tests.TouchControls;

public class SwipeTests : TouchTestBase
{
    readonly List<Vector2Int> _swipes = new();
    static readonly Vector2 Start = new(400, 900);

    public SwipeTests()
    {
        BuildScene();
        Screen.SetSize(1080, 1920);   // shortest stroke: 108 px
        MenuSwipeControls.OnSwipe += _swipes.Add;
    }

    /// <summary>A stroke from <see cref="Start"/> by an offset, lifted after the given seconds.</summary>
    void Stroke(Vector2 offset, float seconds = 0.25f)
    {
        Down(Start);
        // The lift in Up takes a frame of its own, hence the minus one: 0.25 s is 16 frames, 15
        // moves and the lift. A time off the frame grid is rounded, so 0.3 s gives 19 frames,
        // about 0.297 s.
        int frames = Math.Max(1, (int)MathF.Round(seconds / Dt) - 1);
        for (int i = 1; i <= frames; i++) MoveTo(Start + offset * ((float)i / frames));
        Up(Start + offset);
    }

    /// <summary>
    /// The longer axis picks the direction, but the whole length decides whether the stroke counts:
    /// (100, 84) is about 131 px long and swipes, though neither axis reaches 108. An expected (0,
    /// 0) stands for no event.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 1, 0)]
    [InlineData(-300, 0, -1, 0)]
    [InlineData(0, 300, 0, 1)]
    [InlineData(0, -300, 0, -1)]
    [InlineData(300, 300, 0, 0)]     // exactly diagonal: no swipe
    [InlineData(-300, -300, 0, 0)]
    [InlineData(300, 299, 1, 0)]     // a pixel off the diagonal decides
    [InlineData(299, 300, 0, 1)]
    [InlineData(100, 84, 1, 0)]      // 40 degrees from the horizontal
    [InlineData(108, 0, 1, 0)]       // exactly the shortest stroke
    [InlineData(107, 0, 0, 0)]
    [InlineData(100, 0, 0, 0)]
    public void A_quick_stroke_swipes_by_the_table(int dx, int dy, int x, int y)
    {
        Stroke(new Vector2(dx, dy), 0.3f);
        if (x == 0 && y == 0) Assert.Empty(_swipes);
        else Assert.Equal(new[] { new Vector2Int(x, y) }, _swipes);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.484375f, true)]   // 31 frames of 1/64 s
    [InlineData(0.5f, false)]       // not sooner than half a second
    [InlineData(0.59375f, false)]
    public void A_stroke_must_end_within_half_a_second(float seconds, bool swipes)
    {
        Down(Start);
        // Read after the press frame, so the elapsed time counts the frames from there to the
        // lift. The loop stops one frame short because Up adds the last one, and its tiny margin
        // keeps rounding from adding another.
        float began = Time.unscaledTime;
        MoveTo(Start + new Vector2(300, 0));
        while (Time.unscaledTime - began + Dt < seconds - 1e-6f) Frame();
        Up(Start + new Vector2(300, 0));
        Assert.Equal(seconds, Time.unscaledTime - began, 5);
        Assert.Equal(swipes, _swipes.Count == 1);
    }

    [Fact]
    public void The_direction_is_the_one_measured_last_before_the_lift()
    {
        Down(Start);
        MoveTo(Start + new Vector2(300, 0));
        MoveTo(Start + new Vector2(20, 0));   // back towards the start
        Up(Start + new Vector2(20, 0));
        // The stroke did reach 300 px, but ended 20 px from its start. The list is not cleared, so
        // the second half also relies on nothing having been added here.
        Assert.Empty(_swipes);

        Down(Start);
        MoveTo(Start + new Vector2(300, 0));
        MoveTo(Start + new Vector2(0, -300));
        Up(Start + new Vector2(0, -300));
        Assert.Equal(new[] { new Vector2Int(0, -1) }, _swipes);
    }

    [Fact]
    public void No_swipe_while_a_panel_is_dragged()
    {
        parts.swipe.objectIsBeingDragged = true;
        Stroke(new Vector2(300, 0));
        Assert.Empty(_swipes);
        parts.swipe.objectIsBeingDragged = false;
        // The same stroke with the flag cleared shows that the flag alone held the first one back.
        Stroke(new Vector2(300, 0));
        Assert.Single(_swipes);
    }

    [Fact]
    public void A_stroke_may_begin_on_a_button()
    {
        // The button is 100 px square and centred on the start point, so the finger lands on it
        // and leaves it on the way up.
        PageButton(Start);
        Stroke(new Vector2(0, 300));
        Assert.Equal(new[] { new Vector2Int(0, 1) }, _swipes);
    }

    [Fact]
    public void Without_touch_support_the_mouse_swipes()
    {
        TouchSupport.supported = false;
        Input.SetMousePosition(Start);
        Input.SetMouseButton(0, true);
        Frame();
        Input.SetMousePosition(Start + new Vector2(-250, 0));
        Frame(3);
        Input.SetMouseButton(0, false);
        Frame();
        Assert.Equal(new[] { new Vector2Int(-1, 0) }, _swipes);
    }

    [Fact]
    public void A_swipe_presses_the_button_of_its_direction_only_while_the_button_is_shown()
    {
        var go = new GameObject("Next page");
        var fake = go.AddComponent<MenuSwipeFakeButtonPress>();
        // Far from the path of the strokes, so a click can come from the swipe but not from the
        // finger touching the button.
        var target = PageButton(new Vector2(900, 100));
        target.interactable = false;   // a swipe still presses it
        int clicks = 0;
        target.onClick.AddListener(() => clicks++);
        fake.swipeDir = new Vector2Int(-1, 0);
        fake.fakeButtonToPress = target;

        Stroke(new Vector2(300, 0));
        Assert.Equal(0, clicks);
        Stroke(new Vector2(-300, 0));
        Assert.Equal(1, clicks);

        target.gameObject.SetActive(false);
        Stroke(new Vector2(-300, 0));
        Assert.Equal(1, clicks);
        target.gameObject.SetActive(true);
        go.SetActive(false);   // a switched-off presser hears nothing
        Stroke(new Vector2(-300, 0));
        Assert.Equal(1, clicks);
    }
}
