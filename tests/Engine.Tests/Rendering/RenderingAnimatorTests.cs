/*
 * Steps an Animator through small state graphs and checks the state, the sprite shown, triggers,
 * events and warnings. RobotController builds the usual graph, and Robot puts an Animator with
 * that or a given controller beside a SpriteRenderer. Assigning the controller enters the default
 * state at once; parameters set afterwards act when EngineLoop runs a frame of Dt seconds.
 * Expected frames follow from time, so frame counts in the tests are chosen against sprite count
 * and fps. Log messages go to _log through Record, hooked up in the constructor and released in
 * Dispose.
 */
namespace Engine.Tests;

public class RenderingAnimatorTests : EngineTest
{
    /// <summary>
    /// At 60 steps a second, 15 frames make 0.25 s, which is one Idle sprite at 4 fps or a whole
    /// Hop of 3 sprites at 12 fps.
    /// </summary>
    const float Dt = 1f / 60f;
    readonly List<(LogLevel level, string msg)> _log = new();
    readonly Sprite[] _idle, _hop, _fall;

    public RenderingAnimatorTests()
    {
        Log.toConsole = false;
        Log.OnLog += Record;
        // The sprites share one texture and are told apart by reference, which is why the tests
        // use Assert.Same on these arrays.
        var tex = new Texture2D(16, 16);
        Sprite S(string n) { var s = Sprite.Create(tex, new Vector2(0.5f, 0.5f), 16); s.name = n; return s; }
        _idle = new[] { S("idle0"), S("idle1") };
        _hop = new[] { S("hop0"), S("hop1"), S("hop2") };
        _fall = new[] { S("fall0") };
    }

    void Record(LogLevel l, string m, EngineObject? _) => _log.Add((l, m));
    /// <summary>
    /// Log.OnLog is static and would go on calling this instance after its test if the handler
    /// stayed.
    /// </summary>
    public override void Dispose() { Log.OnLog -= Record; base.Dispose(); }

    /// <summary>Idle (2 frames at 4 fps, loops) --Up--> Hop (3 frames at 12 fps, once) --end--> Idle; any state --Falling--> Fall.</summary>
    AnimatorController RobotController()
    {
        var c = new AnimatorController("Robot").AddTrigger("Up").AddBool("Falling").AddFloat("Speed").AddInt("Mood");
        // The state added first is the one an Animator starts in.
        var idle = c.AddState("Idle", _idle, 4f);
        var hop = c.AddState("Hop", _hop, 12f, loop: false);
        var fall = c.AddState("Fall", _fall, 1f);
        idle.AddTransition("Hop").When("Up");
        hop.AddTransition("Idle").AfterExitTime();
        // Falling is a bool and stays true, so without NotToSelf this transition would apply again
        // while already in Fall and restart it.
        c.AddAnyStateTransition("Fall").When("Falling").NotToSelf();
        fall.AddTransition("Idle").WhenNot("Falling");
        return c;
    }

    (Animator anim, SpriteRenderer rend) Robot(AnimatorController? c = null)
    {
        var go = new GameObject("Robot");
        var rend = go.AddComponent<SpriteRenderer>();
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = c ?? RobotController();
        return (anim, rend);
    }

    class TriggerOnUpdate : MonoBehaviour
    {
        public Animator? anim;
        public bool fire;
        /// <summary>
        /// Fires from inside Update and clears the flag, so the trigger is set in one frame only.
        /// </summary>
        public override void Update() { if (fire) { anim!.SetTrigger("Up"); fire = false; } }
    }

    [Fact]
    public void Starts_in_the_default_state_showing_its_first_frame_and_loops_by_time()
    {
        var (anim, rend) = Robot();
        Assert.Equal("Idle", anim.currentStateName);
        Assert.Same(_idle[0], rend.sprite);
        EngineLoop.Frames(15, Dt); // 0.25 s at 4 fps: second frame
        Assert.Same(_idle[1], rend.sprite);
        EngineLoop.Frames(15, Dt); // 0.5 s: round again
        Assert.Same(_idle[0], rend.sprite);
        // 30 frames are 0.5 s, one full play of two sprites at 4 fps. The value reads 1 there and
        // does not wrap to 0, though the sprite has.
        Assert.Equal(1f, anim.normalizedTime, 2);
    }

    [Fact]
    public void A_trigger_set_in_an_update_switches_state_in_that_frame_and_is_used_up()
    {
        var (anim, rend) = Robot();
        var driver = anim.gameObject.AddComponent<TriggerOnUpdate>();
        driver.anim = anim;
        EngineLoop.Frame(Dt);
        driver.fire = true;
        EngineLoop.Frame(Dt);
        Assert.True(anim.IsInState("Hop"));
        // The state info also accepts the name with its layer in front.
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Base Layer.Hop"));
        Assert.Same(_hop[0], rend.sprite);
        Assert.False(anim.IsTriggerSet("Up"));
        // A non-looping state holds its last frame until its exit-time transition, which comes at one full play (0.25 s).
        EngineLoop.Frames(14, Dt);
        // 14 frames after entry are 0.233 s; times 12 fps gives 2.8, so the third sprite shows and
        // the play is not yet full. The frame after that reaches 0.25 s.
        Assert.Same(_hop[2], rend.sprite);
        Assert.True(anim.IsInState("Hop"));
        EngineLoop.Frame(Dt);
        Assert.True(anim.IsInState("Idle"));
        Assert.Same(_idle[0], rend.sprite);
    }

    [Fact]
    public void A_trigger_no_transition_uses_stays_set_until_one_does_or_it_is_reset()
    {
        var (anim, _) = Robot();
        anim.SetBool("Falling", true);
        EngineLoop.Frame(Dt);
        Assert.True(anim.IsInState("Fall"));
        // No transition open to Fall asks for "Up", so nothing uses the trigger up while the robot
        // falls.
        anim.SetTrigger("Up");
        EngineLoop.Frames(3, Dt);
        Assert.True(anim.IsInState("Fall")); // not re-entered: the any-state transition does not go to itself
        Assert.True(anim.IsTriggerSet("Up"));
        anim.SetBool("Falling", false);
        EngineLoop.Frame(Dt); // Fall -> Idle
        EngineLoop.Frame(Dt); // Idle -> Hop with the waiting trigger
        Assert.True(anim.IsInState("Hop"));

        anim.Play("Idle");
        anim.SetTrigger("Up");
        // Withdraws the trigger before a frame can act on it; left set, it would take Idle to Hop.
        anim.ResetTrigger("Up");
        EngineLoop.Frame(Dt);
        Assert.True(anim.IsInState("Idle"));
    }

    /// <summary>
    /// Greater and Less are tried on the float "Speed", Equals and NotEqual on the int "Mood"; the
    /// threshold is a float for both. The row with 0.5 against 0.5 shows that Greater is strict.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.6f, 0, true)]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.5f, 0, false)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.4f, 0, true)]
    [InlineData(AnimatorConditionMode.Equals, 2f, 0f, 2, true)]
    [InlineData(AnimatorConditionMode.Equals, 2f, 0f, 3, false)]
    [InlineData(AnimatorConditionMode.NotEqual, 2f, 0f, 3, true)]
    public void Number_conditions(AnimatorConditionMode mode, float threshold, float speed, int mood, bool moves)
    {
        var c = new AnimatorController("N").AddFloat("Speed").AddInt("Mood");
        c.AddState("A");
        c.AddState("B");
        var t = c.FindState("A")!.AddTransition("B");
        t.conditions.Add(new AnimatorCondition(mode, mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less ? "Speed" : "Mood", threshold));
        var (anim, _) = Robot(c);
        // Both parameters are set in every row, though the condition reads only one, so that their
        // values can be read back below.
        anim.SetFloat("Speed", speed);
        anim.SetInteger("Mood", mood);
        EngineLoop.Frame(Dt);
        Assert.Equal(moves ? "B" : "A", anim.currentStateName);
        Assert.Equal(speed, anim.GetFloat("Speed"));
        Assert.Equal(mood, anim.GetInteger("Mood"));
    }

    /// <summary>
    /// In a looping state an exit time of 0.5 comes round in every pass, at 0.5, 1.5 and so on. A
    /// condition that becomes true between those points has to wait for the next one.
    /// </summary>
    [Fact]
    public void A_looping_state_takes_an_exit_time_below_one_on_the_next_pass_only()
    {
        var c = new AnimatorController("L").AddBool("Go");
        c.AddState("Loop", _idle, 2f); // one play lasts 1 s
        c.AddState("Next");
        c.FindState("Loop")!.AddTransition("Next").AfterExitTime(0.5f).When("Go");
        var (anim, _) = Robot(c);
        EngineLoop.Frames(45, Dt); // 0.75 plays: past 0.5 without "Go"
        anim.SetBool("Go", true);
        EngineLoop.Frames(30, Dt); // up to 1.25 plays: the 1.5 point not yet reached
        Assert.Equal("Loop", anim.currentStateName);
        // 91 frames in all make 1.517 plays. The 90th lands on 1.5 itself, where float rounding
        // could decide, so one more is run.
        EngineLoop.Frames(16, Dt);
        Assert.Equal("Next", anim.currentStateName);
    }

    [Fact]
    public void Unknown_names_are_reported_once_and_change_nothing()
    {
        var (anim, _) = Robot();
        anim.SetTrigger("Nope");
        // The same wrong name again: the count below must stay at 1.
        anim.SetTrigger("Nope");
        // Setting a bool as a float is reported with the real type and leaves the value false.
        anim.SetFloat("Falling", 1f); // wrong type
        anim.Play("Nowhere");
        Assert.Equal("Idle", anim.currentStateName);
        Assert.Equal(1, _log.Count(e => e.msg.Contains("'Nope' does not exist")));
        Assert.Single(_log, e => e.msg.Contains("'Falling' is a Bool"));
        Assert.Single(_log, e => e.msg.Contains("'Nowhere'"));
        Assert.False(anim.GetBool("Falling"));
    }

    [Fact]
    public void Switching_off_and_on_starts_afresh_unless_told_to_keep_the_state()
    {
        var (anim, rend) = Robot();
        anim.SetBool("Falling", true);
        EngineLoop.Frame(Dt);
        anim.enabled = false;
        EngineLoop.Frames(5, Dt);
        // Disabling alone keeps the state; it is the enabling that goes back to Idle and resets
        // the parameters, without a frame in between.
        Assert.True(anim.IsInState("Fall"));
        anim.enabled = true;
        Assert.True(anim.IsInState("Idle"));
        Assert.False(anim.GetBool("Falling"));

        anim.keepAnimatorStateOnDisable = true;
        // Has to be set again, because the restart above put it back to false.
        anim.SetBool("Falling", true);
        EngineLoop.Frame(Dt);
        anim.gameObject.SetActive(false);
        anim.gameObject.SetActive(true);
        Assert.True(anim.IsInState("Fall"));
        Assert.Same(_fall[0], rend.sprite);
    }

    [Fact]
    public void Events_fire_once_per_pass_and_at_the_start_on_entry()
    {
        var c = new AnimatorController("E");
        var calls = new List<string>();
        c.AddState("Spin", _idle, 2f) // 1 s per play
            .AddEvent(0f, _ => calls.Add("start"))
            .AddEvent(0.5f, _ => calls.Add("half"));
        var (anim, _) = Robot(c);
        // The event at time 0 fires while the controller is being assigned, before any frame has
        // run.
        Assert.Equal(new[] { "start" }, calls);
        // Starts fall at 0, 1 and 2 plays and halves at 0.5, 1.5 and 2.5. The last half is reached
        // by the 150th frame, so fewer frames would leave it out.
        EngineLoop.Frames(150, Dt); // 2.5 plays
        Assert.Equal(new[] { "start", "half", "start", "half", "start", "half" }, calls);
    }

    [Fact]
    public void Speed_zero_and_unscaled_time()
    {
        var (anim, rend) = Robot();
        anim.speed = 0f;
        EngineLoop.Frames(30, Dt);
        Assert.Same(_idle[0], rend.sprite);
        anim.speed = 1f;
        Time.timeScale = 0f;
        // Unscaled time ignores the timeScale of 0, so 15 frames still add 0.25 s and move on by
        // one sprite.
        anim.updateMode = AnimatorUpdateMode.UnscaledTime;
        EngineLoop.Frames(15, Dt);
        Assert.Same(_idle[1], rend.sprite);
    }

    [Fact]
    public void Without_a_sprite_renderer_or_frames_nothing_breaks()
    {
        var go = new GameObject("Bare");
        var anim = go.AddComponent<Animator>();
        // Runs a frame with neither controller nor renderer; the state name is then empty, not
        // null.
        EngineLoop.Frame(Dt);
        Assert.Equal("", anim.currentStateName);
        var c = new AnimatorController("Empty");
        c.AddState("Blank");
        anim.runtimeAnimatorController = c;
        EngineLoop.Frames(3, Dt);
        Assert.True(anim.IsInState("Blank"));
        // A state without sprites reports a length of 1 s, not 0.
        Assert.Equal(1f, anim.GetCurrentAnimatorStateInfo(0).length);
    }
}
