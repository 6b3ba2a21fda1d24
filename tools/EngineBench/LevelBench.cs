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
        for (int i = 0; i < warmup; i++) EngineLoop.Frame(Dt);

        // Where a frame at rest goes: the hooks and routines, then the trigger notices and the rest of the frame.
        var split = new Stopwatch();
        double hooks = 0;
        Action start = () => split.Restart(), stop = () => hooks += split.Elapsed.TotalMicroseconds;
        EngineLoop.BeforeFrame += start;
        EngineLoop.AfterLateUpdate += stop;
        var rest = Measure(frames, _ => { });
        EngineLoop.BeforeFrame -= start;
        EngineLoop.AfterLateUpdate -= stop;
        string keys = "RRLLUDRL";
        var presses = new List<double>();
        var play = Measure(frames, i =>
        {
            int phase = i % FramesPerPress;
            var key = Key(keys[i / FramesPerPress % keys.Length]);
            Input.SetKeyState(key, phase == 0);
        }, (i, us) => { if (i % FramesPerPress == 0) presses.Add(us); });
        Input.ResetAll();

        Console.WriteLine($"Game scene frame, full level ({robots} robots, {movers} grid movers, 18x10), {frames} frames each:");
        Console.WriteLine($"  at rest:      {Summary(rest)}");
        Console.WriteLine($"                of which hooks and routines {hooks / frames:0.0} us, trigger notices and the rest {rest.Average() - hooks / frames:0.0} us");
        Console.WriteLine($"  during play:  {Summary(play)}  (a press every {FramesPerPress} frames)");
        Console.WriteLine($"  press frames: {Summary(presses.ToArray())}  (the frame that simulates the move)");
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

    static double[] Measure(int frames, Action<int> before, Action<int, double>? after = null)
    {
        var samples = new double[frames];
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            before(i);
            sw.Restart();
            EngineLoop.Frame(Dt);
            sw.Stop();
            samples[i] = sw.Elapsed.TotalMicroseconds;
            after?.Invoke(i, samples[i]);
        }
        return samples;
    }

    public static string Summary(double[] samples)
    {
        var s = (double[])samples.Clone();
        Array.Sort(s);
        double p95 = s[Math.Max(0, (int)Math.Ceiling(s.Length * 0.95) - 1)];
        return $"mean {s.Average():0.0} us, median {s[s.Length / 2]:0.0} us, p95 {p95:0.0} us";
    }
}
