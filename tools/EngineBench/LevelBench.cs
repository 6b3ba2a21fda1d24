using System.Diagnostics;

/// <summary>
/// What a full level costs headless: one frame of the real game scene with a level of 30 robots of mixed kinds
/// (at rest and during play), and the level runner's replay speed in moves per second.
/// </summary>
static class LevelBench
{
    public const string MixedLevel = MixedLevelText.Text;

    /// <summary>A walk that pushes, blocks, turns and undoes, repeated by the replay measure.</summary>
    public const string Moves = "RRLURDDLLRRLZLR";

    const float Dt = 1f / 60f;
    /// <summary>Frames between two presses in the play measure: a press, then its sprites travelling and settling.</summary>
    const int FramesPerPress = 15;

    /// <summary>Extra frames run after the measures, for a sampling profiler to look at one phase alone ("rest" or "play").</summary>
    public static string? profilePhase;
    public static int profileFrames = 20000;

    public static void FrameOfFullLevel(int frames, int warmup)
    {
        using var host = new HeadlessHost(sceneName: "Bench");
        GameBoot.Register();
        SceneManager.LoadSceneNow(GameScene.Name);
        EngineLoop.Frame(Dt); // the scene opens on its first page; the level below starts play
        var level = VemkaLevel.GetLevelFromString(MixedLevel);
        LevelMan.instance!.LoadLevelPlayMode(level, level.levelName, level.creatorName);
        int robots = RobotManager.instance!.spawnedRobots.Count(r => r.IsAlive());
        int movers = GridMoverSystem.instance!.movers.Count;
        // Long enough at rest and in play that tiered compilation has finished before anything is measured.
        for (int i = 0; i < warmup; i++) EngineLoop.Frame(Dt);
        var warm = Play(warmup);
        Input.ResetAll();
        for (int i = 0; i < 60; i++) EngineLoop.Frame(Dt);

        var rest = Measure(frames, _ => { });
        var play = Play(frames);
        Input.ResetAll();

        Console.WriteLine($"Game scene frame, full level ({robots} robots, {movers} grid movers, 18x10), {frames} frames each after {warmup} + {warmup} warm-up frames:");
        Console.WriteLine($"  at rest:      {Summary(rest.us)}, {Bytes(rest.bytes)}");
        Console.WriteLine($"  during play:  {Summary(play.all.us)}, {Bytes(play.all.bytes)}  (a press every {FramesPerPress} frames)");
        Console.WriteLine($"  press frames: {Summary(play.press.us)}, {Bytes(play.press.bytes)}  (the frame that simulates the move)");
        Console.WriteLine($"  other frames of play: {Summary(play.other.us)}, {Bytes(play.other.bytes)}");
        if (profilePhase == "rest") Measure(profileFrames, _ => { });
        else if (profilePhase == "play") Play(profileFrames);
    }

    readonly record struct Samples(double[] us, long[] bytes);

    static (Samples all, Samples press, Samples other) Play(int frames)
    {
        const string keys = "RRLLUDRL";
        var all = Measure(frames, i =>
        {
            int phase = i % FramesPerPress;
            Input.SetKeyState(Key(keys[i / FramesPerPress % keys.Length]), phase == 0);
        });
        Samples Pick(bool press)
        {
            var idx = Enumerable.Range(0, frames).Where(i => (i % FramesPerPress == 0) == press).ToArray();
            return new Samples(idx.Select(i => all.us[i]).ToArray(), idx.Select(i => all.bytes[i]).ToArray());
        }
        return (all, Pick(true), Pick(false));
    }

    public static void ReplaySpeed(int repeats)
    {
        Log.toConsole = false;
        foreach (var (name, text) in new[] { ("default level", LevelDatabase.GetDefaultLevel()), ("full level", MixedLevel) })
            foreach (float dt in new[] { LevelReplay.DefaultFrameDelta, 0.1f })
            {
                long moves = 0, frames = 0;
                var load = new Stopwatch();
                var play = new Stopwatch();
                for (int r = 0; r < repeats; r++)
                {
                    load.Start();
                    using var replay = LevelReplay.Load(text, out var error, dt) ?? throw new InvalidOperationException(error);
                    load.Stop();
                    long before = replay.framesStepped;
                    play.Start();
                    if (!replay.Play(Moves)) throw new InvalidOperationException(replay.error);
                    play.Stop();
                    moves += replay.movesPlayed;
                    frames += replay.framesStepped - before;
                }
                double s = play.Elapsed.TotalSeconds;
                Console.WriteLine($"Level replay, {name}, dt {dt:0.###} s: {moves / s:0} moves/s, {frames / s:0} frames/s while playing " +
                    $"({frames / (double)moves:0.0} frames a move); a load takes {load.Elapsed.TotalMilliseconds / repeats:0.0} ms " +
                    $"({repeats} runs of {Moves.Length} moves)");
            }
    }

    static KeyCode Key(char c) => c switch
    {
        'L' => KeyCode.LeftArrow,
        'R' => KeyCode.RightArrow,
        'U' => KeyCode.UpArrow,
        _ => KeyCode.DownArrow,
    };

    static Samples Measure(int frames, Action<int> before)
    {
        var samples = new double[frames];
        var bytes = new long[frames];
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            before(i);
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            EngineLoop.Frame(Dt);
            sw.Stop();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - b0;
            samples[i] = sw.Elapsed.TotalMicroseconds;
        }
        return new Samples(samples, bytes);
    }

    /// <summary>Bytes allocated per frame: the median and the largest.</summary>
    static string Bytes(long[] perFrame)
    {
        var s = (long[])perFrame.Clone();
        Array.Sort(s);
        return $"allocated median {s[s.Length / 2]} B, max {s[^1]} B per frame";
    }

    public static string Summary(double[] samples)
    {
        var s = (double[])samples.Clone();
        Array.Sort(s);
        double p95 = s[Math.Max(0, (int)Math.Ceiling(s.Length * 0.95) - 1)];
        return $"mean {s.Average():0.0} us, median {s[s.Length / 2]:0.0} us, p95 {p95:0.0} us";
    }
}
