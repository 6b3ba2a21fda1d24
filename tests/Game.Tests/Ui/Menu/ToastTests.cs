/*
 * Checks how long toasts from MenuUiFeedbackMan live and how they look. Message adds an entry to
 * spawnedFeedbacks at once, and later frames remove entries whose time has passed, so the tests
 * count frames of Dt and read that list. The last two tests deal with looks: a template set by the
 * scene, and the game's plain one laid out on a canvas.
 */
namespace Game.Tests.Menus;

public class ToastTests : MenuTestBase
{
    readonly MenuUiFeedbackMan _toasts;

    public ToastTests()
    {
        _toasts = new GameObject("toasts").AddComponent<MenuUiFeedbackMan>();
        Frame();
    }

    /// <summary>
    /// Passing true also finds labels on inactive objects, so this lists what was spawned, in
    /// order, whether or not it is visible.
    /// </summary>
    string[] Shown() => _toasts.spawnedFeedbacks.Select(f => f.spawned.GetComponentInChildren<Text>(true)!.text).ToArray();

    /// <summary>
    /// A toast goes only when time is past its delete time, not equal to it. The second, due at 2
    /// Dt, is still there after frame 2 and gone after frame 3; the first, due at 4 Dt, goes in
    /// frame 5.
    /// </summary>
    [Fact]
    public void Each_message_is_a_toast_of_its_own_that_goes_in_the_first_frame_past_its_time()
    {
        float t0 = Time.time;
        _toasts.Message("Saved", 4 * Dt);
        _toasts.Message("Saved", 2 * Dt);
        Assert.Equal(new[] { "Saved", "Saved" }, Shown());
        var objects = _toasts.spawnedFeedbacks.Select(f => f.spawned).ToArray();
        Assert.All(objects, o => Assert.Same(_toasts.transform, o.transform.parent));

        Frame(2);                                    // time is exactly the second toast's delete time
        Assert.Equal(t0 + 2 * Dt, Time.time);
        Assert.Equal(2, Shown().Length);
        Frame();
        Assert.Same(objects[0], Assert.Single(_toasts.spawnedFeedbacks).spawned);
        Assert.False(objects[1].IsAlive());
        Frame();                                     // the first one's time now
        Assert.Single(_toasts.spawnedFeedbacks);
        Frame();
        Assert.Empty(_toasts.spawnedFeedbacks);
        Assert.False(objects[0].IsAlive());
    }

    /// <summary>
    /// The delete time is now or already past, yet the toast is spawned anyway and removed only by
    /// the next frame.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_toast_without_time_still_shows_for_one_frame(float delay)
    {
        _toasts.Message("Hi", delay);
        Assert.Single(_toasts.spawnedFeedbacks);
        Frame();
        Assert.Empty(_toasts.spawnedFeedbacks);
    }

    [Fact]
    public void Toasts_run_on_game_time()
    {
        _toasts.Message("Paused", 2 * Dt);
        Time.timeScale = 0;
        // Ten frames would be well past 2 Dt, but at time scale 0 game time stands still. The
        // three frames afterwards bring it to 3 Dt.
        Frame(10);
        Assert.Single(_toasts.spawnedFeedbacks);
        Time.timeScale = 1;
        Frame(3);
        Assert.Empty(_toasts.spawnedFeedbacks);
    }

    [Fact]
    public void The_scenes_toast_look_is_used_and_its_first_label_gets_the_text()
    {
        // The label sits two levels down, so it must be searched for through all descendants and
        // not just direct children.
        _toasts.feedbackTemplate = new Template("Fancy", root =>
        {
            var box = new GameObject("box");
            box.transform.SetParent(root.transform, false);
            var inner = new GameObject("inner");
            inner.transform.SetParent(box.transform, false);
            inner.AddComponent<Text>();
        });
        _toasts.Message("Copied to clipboard", 2f);
        var toast = Assert.Single(_toasts.spawnedFeedbacks).spawned;
        Assert.StartsWith("Fancy", toast.name);
        Assert.True(toast.activeSelf);
        Assert.Equal("Copied to clipboard", toast.transform.Find("box/inner")!.gameObject.GetComponent<Text>()!.text);
    }
    [Theory]
    [InlineData("Saved Gap Walk", 1)]
    [InlineData("Exported to\n/home/player/.local/share/VemkaRobots/VemkaRobotsLevels.txt", 2)]
    public void A_toast_of_the_game_look_shows_every_line_of_its_message(string message, int lines)
    {
        var canvas = DefaultControls.CreateCanvas();
        var toast = MenuToastLook.Plain.Instantiate(canvas.transform);
        var text = toast.GetComponentInChildren<Text>(true)!;
        text.text = message;
        Canvas.ForceUpdateCanvases();
        var layout = text.GetLayout();
        // Visible lines and laid-out lines must both match: fewer visible means text is cut off,
        // more laid out means a line was wrapped. The long path must therefore fit on one line.
        Assert.Equal(lines, text.VisibleLines(layout).Count);
        Assert.Equal(lines, layout.lines.Count);
        // Only the one-line message has to keep the full font size; the size of the longer one is
        // left open.
        if (lines == 1) Assert.Equal(MenuToastLook.FontSize, layout.fontSize);
    }
}
