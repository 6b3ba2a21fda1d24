/*
 * Tests the hub that turns keys, sticks and injected directions into the direction used for play.
 * Most tests build it with Hub, set devices through Key or Stick, and call Frame, which steps a
 * sixtieth of a second and returns GrandInputSystem.GetInput. Along that path they check the axis
 * threshold, the inhibitors that silence input, and the presets that time the repeats of a held
 * direction. Reading is not passive: GetInput also drops destroyed inhibitors, so some tests
 * choose with care when to read.
 */
namespace Game.Tests.Ui;

public class InputHubTests : EngineTest
{
    readonly List<(LogLevel level, string message)> _log = new();

    public InputHubTests()
    {
        Log.OnLog += Record;
    }

    /// <summary>
    /// Log.OnLog is static and outlives the test, so the handler has to be removed or it would go
    /// on filling this instance's list.
    /// </summary>
    public override void Dispose() { Log.OnLog -= Record; base.Dispose(); }

    void Record(LogLevel l, string m, EngineObject? c) => _log.Add((l, m));

    /// <summary>
    /// An empty component that serves as the holder of an inhibition, so that tests can release it
    /// or destroy it.
    /// </summary>
    class Requester : MonoBehaviour { }

    static GrandInputSystem Hub(params RepeatDelaySetups[] presets)
    {
        var scene = Scene.active!;
        // The presets are added before EndBuild because the hub applies the first one as it is
        // enabled, without waiting for a frame. Called with no presets, this gives a hub that does
        // not space out a held direction.
        scene.BeginBuild();
        var hub = new GameObject("hub").AddComponent<GrandInputSystem>();
        hub.repeatRateSetups.AddRange(presets);
        scene.EndBuild();
        return hub;
    }

    static void Stick(float x, float y = 0)
    {
        // A fresh state replaces the whole pad, so each call sets both axes and an omitted y
        // returns to 0.
        var s = new GamepadState { connected = true };
        s.axes[(int)GamepadAxis.LeftX] = x;
        s.axes[(int)GamepadAxis.LeftY] = y;
        Input.SetGamepad(0, s);
    }

    static void Key(KeyCode k, bool down = true) => Input.SetKeyState(k, down);

    static Vector2 Frame()
    {
        EngineLoop.Frame(1f / 60f);
        return GrandInputSystem.GetInput();
    }

    [Fact]
    public void The_hub_makes_its_own_object_when_the_scene_has_none()
    {
        var hub = GrandInputSystem.instance;
        Assert.NotNull(hub);
        Assert.Equal("[GrandInputSystem]", hub!.gameObject.name);
        Assert.Same(hub, GrandInputSystem.instance);
        // Destroyed at once, not at the end of a frame, so that the next read of instance already
        // finds it gone and has to make another.
        EngineObject.DestroyImmediate(hub.gameObject);
        var again = GrandInputSystem.instance;
        Assert.NotSame(hub, again);
        Assert.True(again.IsAlive());
    }

    [Fact]
    public void The_scene_hub_is_found_rather_than_made()
    {
        var hub = Hub();
        Assert.Same(hub, GrandInputSystem.instance);
        Assert.Single(Scene.active!.FindObjectsOfType<GrandInputSystem>());
    }

    /// <summary>
    /// The cut lies at 0.5 and is strict: 0.5 reads as 0 and 0.51 as 1. The y axis gets the
    /// opposite value, so each row tests both signs.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.51f, 1f)]
    [InlineData(-0.51f, -1f)]
    [InlineData(0.1f, 0f)]
    [InlineData(1f, 1f)]
    public void Axes_are_cut_at_the_threshold_strictly(float stick, float expected)
    {
        Hub();
        Stick(stick, -stick);
        var v = Frame();
        Assert.Equal(new Vector2(expected, -expected), v);
    }

    [Fact]
    public void Without_quantising_the_raw_axes_pass_through()
    {
        var hub = Hub();
        hub.useOneZeros = false;
        Stick(0.3f);
        Assert.Equal(new Vector2(0.3f, 0), Frame());
        Stick(1e-6f);
        Assert.Equal(Vector2.zero, Frame());   // nearly zero reads as exactly zero
    }

    [Fact]
    public void Right_and_up_together_give_a_diagonal()
    {
        Hub();
        Key(KeyCode.RightArrow); Key(KeyCode.UpArrow);
        Assert.Equal(new Vector2(1, 1), Frame());
    }

    [Fact]
    public void An_injected_direction_wins_over_the_actions_but_not_over_an_inhibitor()
    {
        var hub = Hub();
        Key(KeyCode.UpArrow);
        // An injected direction stays in force over later frames until it is replaced; the held Up
        // key is hidden by it.
        hub.SetInput(new Vector2Int(0, -1));
        Assert.Equal(new Vector2(0, -1), Frame());

        var r = new GameObject("menu").AddComponent<Requester>();
        hub.InhibitInput(r);
        Assert.Equal(Vector2.zero, Frame());
        hub.UninhibitInput(r);

        // Zero withdraws the injected direction, and the key still held shows through again as y =
        // 1.
        hub.SetInput(Vector2Int.zero);
        Assert.Equal(new Vector2(0, 1), Frame());
    }

    [Fact]
    public void Inhibitors_form_a_set_and_a_destroyed_one_is_forgotten_on_the_next_read()
    {
        var hub = Hub();
        Key(KeyCode.LeftArrow);
        var a = new GameObject("a").AddComponent<Requester>();
        var b = new GameObject("b").AddComponent<Requester>();
        // Two requests from the same holder are undone by a single release, which a counter would
        // not allow.
        hub.InhibitInput(a); hub.InhibitInput(a);
        hub.UninhibitInput(a);
        Assert.Equal(new Vector2(-1, 0), Frame());

        hub.InhibitInput(b);
        Assert.Equal(Vector2.zero, Frame());
        EngineObject.Destroy(b.gameObject);        // never uninhibits
        // The frame carries out the destruction. The local Frame helper would also read the input,
        // and so drop the dead holder before the next assertion could see it listed.
        EngineLoop.Frame(1f / 60f);
        Assert.Single(hub.inputInhibitors);       // still listed until someone reads
        Assert.Equal(new Vector2(-1, 0), GrandInputSystem.GetInput());
        Assert.Empty(hub.inputInhibitors);

        hub.UninhibitInput(a);                     // never inhibited: harmless
    }

    [Fact]
    public void Enabling_the_hub_writes_its_first_preset_into_the_mapping()
    {
        // RepeatDelaySetups takes the delay first and the rate second: 0.2 seconds, then 10 per
        // second. No frame is stepped, so the values must be written on enabling.
        var hub = Hub(new RepeatDelaySetups(0.2f, 10), new RepeatDelaySetups());
        var b = KeymapInputMan.input.defaultInputBehaviour;
        Assert.Same(hub.repeatRateSetups[0], hub.curRepeatRate);
        Assert.Equal(10f, b.buttonRepeatRate);
        Assert.Equal(0.2f, b.buttonRepeatDelay);
    }

    /// <summary>
    /// The delay sets the first repeat and the rate the spacing after it. The default preset
    /// repeats first at frame 30, half a second, then every 20 frames, or 3 per second. With 0.2
    /// and 10 the first comes at 0.2 * 60 = 12 and the rest every 60 / 10 = 6 frames. Without
    /// presets each frame reads the direction.
    /// </summary>
    public static TheoryData<RepeatDelaySetups[], int, int[]> HeldTimelines => new()
    {
        // presets, frames held at 60 fps, frames reading +1
        { new[] { new RepeatDelaySetups() }, 90, new[] { 0, 30, 50, 70 } },
        { new[] { new RepeatDelaySetups(0.2f, 10) }, 30, new[] { 0, 12, 18, 24 } },
        { new RepeatDelaySetups[0], 5, new[] { 0, 1, 2, 3, 4 } },
    };

    [Theory, MemberData(nameof(HeldTimelines))]
    public void A_held_direction_steps_at_once_then_repeats_per_preset(RepeatDelaySetups[] presets, int frames, int[] expected)
    {
        Hub(presets);
        Key(KeyCode.RightArrow);
        var hits = new List<int>();
        for (int i = 0; i < frames; i++) if (Frame().x == 1) hits.Add(i);
        Assert.Equal(expected, hits);
    }

    [Fact]
    public void A_held_left_repeats_through_the_negative_press()
    {
        Hub(new RepeatDelaySetups());
        Stick(-1);
        // 31 reads cover frames 0 to 30: the step at once, 29 silent frames, then the first repeat
        // after half a second.
        var xs = Enumerable.Range(0, 31).Select(_ => Frame().x).ToArray();
        Assert.Equal(-1, xs[0]);
        Assert.All(xs[1..30], x => Assert.Equal(0, x));
        Assert.Equal(-1, xs[30]);
    }

    [Fact]
    public void The_debug_key_cycles_the_presets_and_says_so()
    {
        var hub = Hub(new RepeatDelaySetups(0.5f, 3), new RepeatDelaySetups(0.2f, 10));
        var toasts = new GameObject("toasts").AddComponent<MenuUiFeedbackMan>();
        var b = KeymapInputMan.input.defaultInputBehaviour;
        // Reads the messages in the order they were spawned, including texts on inactive objects.
        string[] Said() => toasts.spawnedFeedbacks.Select(f => f.spawned.GetComponentInChildren<Text>(true)!.text).ToArray();

        // The release needs its own frame, or the next press of the same key would not count as a
        // new one.
        Key(KeyCode.I); Frame(); Key(KeyCode.I, false); Frame();
        Assert.Same(hub.repeatRateSetups[1], hub.curRepeatRate);
        Assert.Equal((10f, 0.2f), (b.buttonRepeatRate, b.buttonRepeatDelay));
        Assert.Equal(new[] { "Set repeat rate: 10, d=0.2" }, Said());

        // The second press goes past the last of the two presets and wraps round to the first.
        Key(KeyCode.I); Frame();
        Frame();                                   // held: only the press counts
        Assert.Same(hub.repeatRateSetups[0], hub.curRepeatRate);
        Assert.Equal((3f, 0.5f), (b.buttonRepeatRate, b.buttonRepeatDelay));
        Assert.Equal(new[] { "Set repeat rate: 10, d=0.2", "Set repeat rate: 3, d=0.5" }, Said());
        Assert.All(toasts.spawnedFeedbacks, f => Assert.True(f.timeToDelete > Time.time));
    }

    [Fact]
    public void The_debug_key_does_nothing_while_play_is_inhibited_or_without_presets()
    {
        var hub = Hub(new RepeatDelaySetups(0.5f, 3), new RepeatDelaySetups(0.2f, 10));
        var toasts = new GameObject("toasts").AddComponent<MenuUiFeedbackMan>();
        var falling = new GameObject("robot").AddComponent<Requester>();
        hub.InhibitInput(falling);
        Key(KeyCode.I); Frame();
        Assert.Same(hub.repeatRateSetups[0], hub.curRepeatRate);

        EngineObject.Destroy(hub.gameObject);
        // Releasing the key makes the next press a fresh one, so the second half fails to cycle
        // for want of presets and not for want of a press.
        Key(KeyCode.I, false); Frame();
        var empty = Hub();
        Key(KeyCode.I); Frame();
        Assert.Null(empty.curRepeatRate);
        // Covers both halves: neither the inhibited press nor the one without presets may show a
        // message.
        Assert.Empty(toasts.spawnedFeedbacks);
    }

    [Fact]
    public void Any_directional_input_ignores_thresholds_inhibitors_and_repeat()
    {
        var hub = Hub(new RepeatDelaySetups());
        // 0.1 is under the 0.5 threshold, so GetInput gives zero while the unfiltered check still
        // sees the stick.
        Stick(0.1f);
        Assert.Equal(Vector2.zero, Frame());
        Assert.True(GrandInputSystem.AnyDirectionalInputPressed());

        hub.InhibitInput(new GameObject("m").AddComponent<Requester>());
        Assert.True(GrandInputSystem.AnyDirectionalInputPressed());

        Stick(0);
        Frame();
        Assert.False(GrandInputSystem.AnyDirectionalInputPressed());
        // An injected direction counts as well, and at once, without a frame in between.
        hub.SetInput(new Vector2Int(1, 0));
        Assert.True(GrandInputSystem.AnyDirectionalInputPressed());
    }

    [Fact]
    public void Print_inhibitors_writes_one_entry_listing_them()
    {
        var hub = Hub();
        var r = new GameObject("Snail").AddComponent<Requester>();
        hub.InhibitInput(r);
        hub.PrintInhibitors();
        Assert.Contains(_log, l => l.message == "Input inhibitors:\n" + r + "\n");
    }
}
