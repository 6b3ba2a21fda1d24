/*
 * Builds a hint guide with a speech text, short line lists, a seeded random source and a silent
 * sound, then checks what it says and when. Showing the guide makes it speak, and SetRandomHint
 * stands for a press on the logo. The FirstLaunch preference decides between the fixed first line
 * and a random one, so tests of random lines set it to 1 before building the guide. Tips and the
 * sound come after delays, which the tests cross by running frames of known length.
 */
namespace Game.Tests.Help;

/// <summary>The hint guide: the first-launch line and mark, random lines and tips that never repeat, the logo sound, the size toggle.</summary>
public class HintGuideTests : HelpTestBase
{
    public HintGuideTests() { }

    protected override void ResetAfterScene()
    {
        base.ResetAfterScene();

    }

    /// <summary>
    /// The guide speaks as soon as it wakes, so its text, lines and random source are all set
    /// before the build ends. The fixed seed makes a failing pick repeatable.
    /// </summary>
    HintSnakeText Guide(int seed = 1, params string[] lines)
    {
        Scene.active!.BeginBuild();
        var go = new GameObject("guide");
        var guide = go.AddComponent<HintSnakeText>();
        guide.HintGuyText = new GameObject("speech").AddComponent<Text>();
        // A call without lines gets these two, so an empty list cannot be asked for through the
        // parameter.
        guide.HintGuyLines = lines.Length > 0 ? lines : new[] { "one", "two" };
        guide.HintGuyTipLines = new[] { "tip a", "tip b", "tip c" };
        guide.random = new Random(seed);
        var sound = new GameObject("logo sound").AddComponent<SmartSound>();
        sound.Reset();
        // 44100 samples at 44100 per second on one channel make a clip of exactly one second.
        sound.audio!.clip = AudioClip.Create("logo", new float[44100], 1, 44100);
        guide.logoSound = sound;
        Scene.active!.EndBuild();
        return guide;
    }

    static string Said(HintSnakeText g) => g.HintGuyText!.text;

    /// <summary>
    /// Turning the object off and on runs the guide's showing again, which picks a new line.
    /// </summary>
    static void ShowAgain(HintSnakeText g)
    {
        g.gameObject.SetActive(false);
        g.gameObject.SetActive(true);
    }

    [Fact]
    public void The_first_showing_says_the_first_line_and_marks_it_and_a_reset_mark_brings_it_back()
    {
        var g = Guide();
        Assert.Same(g, HintSnakeText.Instance);
        Assert.Equal("Press the logo for tips!", Said(g));
        Assert.Equal(1, Preferences.GetInt("FirstLaunch", -1));
        Assert.Equal("FirstLaunch", g.GetFirstTimeLaunchID());

        ShowAgain(g);
        Assert.Contains(Said(g), g.HintGuyLines);

        Preferences.SetInt(g.GetFirstTimeLaunchID(), 0);   // what the progress reset does
        ShowAgain(g);
        Assert.Equal("Press the logo for tips!", Said(g));
        Assert.Equal(1, Preferences.GetInt("FirstLaunch", -1));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_lines_and_tips_never_repeat_the_one_before(int seed)
    {
        Preferences.SetInt("FirstLaunch", 1);
        var g = Guide(seed, "one", "two");
        var said = new List<string> { Said(g) };
        for (int i = 0; i < 20; i++) { ShowAgain(g); said.Add(Said(g)); }
        // With two lines this demands strict alternation over all 21 showings.
        for (int i = 1; i < said.Count; i++) Assert.NotEqual(said[i - 1], said[i]);

        var tips = new List<string>();
        for (int i = 0; i < 20; i++)
        {
            g.SetRandomHint();
            // Two frames of 0.1 s outlast the tip delay, which ends between 0.05 s and 0.15 s.
            EngineLoop.Frames(2, 0.1f);
            tips.Add(Said(g));
            Assert.Equal(Said(g), g.lastTipLine);
        }
        Assert.All(tips, t => Assert.Contains(t, g.HintGuyTipLines));
        for (int i = 1; i < tips.Count; i++) Assert.NotEqual(tips[i - 1], tips[i]);
    }

    [Fact]
    public void A_repeat_is_noted_only_when_debugging()
    {
        Preferences.SetInt("FirstLaunch", 1);
        var g = Guide(1, "only");
        ShowAgain(g);
        Assert.Equal("only", Said(g));   // one line can only repeat itself
        Assert.DoesNotContain(logs, l => l.message.StartsWith("Tried to say"));

        g.DebugMe = true;
        ShowAgain(g);
        Assert.Contains(logs, l => l.message == "Tried to say the same random line twice. Picked a different line");
    }

    [Fact]
    public void The_tip_shows_after_its_short_delay()
    {
        var g = Guide();
        g.SetRandomHint();
        // At 0.05 s the old words still stand; the two frames after it bring the clock to 0.15 s,
        // past the delay.
        EngineLoop.Frame(0.05f);
        Assert.Equal("Press the logo for tips!", Said(g));
        EngineLoop.Frames(2, 0.05f);
        Assert.Contains(Said(g), g.HintGuyTipLines);
    }

    [Fact]
    public void The_logo_sound_plays_after_its_delay_unless_the_logo_was_pressed()
    {
        var g = Guide();
        // Silent at 1.5 s and playing at 1.7 s, so the delay ends between the two.
        EngineLoop.Frames(15, 0.1f);
        Assert.False(g.logoSound!.audio!.isPlaying);
        EngineLoop.Frames(2, 0.1f);
        Assert.True(g.logoSound.audio.isPlaying);

        g.logoSound.audio.Stop();
        ShowAgain(g);
        EngineLoop.Frames(5, 0.1f);
        // Pressed at 0.5 s, before the sound is due; the 2 s that follow would reach the delay if
        // the press had not called the sound off.
        g.SetRandomHint();
        EngineLoop.Frames(20, 0.1f);
        Assert.False(g.logoSound.audio.isPlaying);

        ShowAgain(g);   // hiding the guide lets the sound play again
        // The sound starts between 1.5 s and 1.7 s, so the one-second clip is still running at 2
        // s.
        EngineLoop.Frames(20, 0.1f);
        Assert.True(g.logoSound.audio.isPlaying);
    }

    [Fact]
    public void The_size_toggle_flips_and_tells_the_animator()
    {
        var snake = new GameObject("snake").AddComponent<HintSnake>();
        snake._animator = snake.gameObject.AddComponent<Animator>();
        // The controller declares the Maximized bool, so the value the toggle sends can be read
        // back from the animator.
        snake._animator.runtimeAnimatorController = new AnimatorController("guide").AddBool("Maximized");
        snake.ToggleHintSize();
        Assert.True(snake.Maximized);
        Assert.True(snake._animator.GetBool("Maximized"));
        snake.ToggleHintSize();
        Assert.False(snake._animator.GetBool("Maximized"));
    }

    // Scene data may leave either list empty; a showing or a logo press then keeps the last words, never throws.
    [Fact]
    public void Empty_line_and_tip_lists_say_nothing_new_and_throw_nothing()
    {
        var g = Guide();
        // Emptied after the first showing, which leaves the first-launch line as the last words to
        // keep.
        g.HintGuyLines = Array.Empty<string>();
        g.HintGuyTipLines = Array.Empty<string>();
        ShowAgain(g);
        Assert.Equal("Press the logo for tips!", Said(g));
        g.SetRandomHint();
        // Ten seconds of frames, far beyond both the tip delay and the sound delay, give any late
        // change time to show.
        EngineLoop.Frames(20, Dt);
        Assert.Equal("Press the logo for tips!", Said(g));
        Assert.DoesNotContain(logs, l => l.level == LogLevel.Error);
    }
}
