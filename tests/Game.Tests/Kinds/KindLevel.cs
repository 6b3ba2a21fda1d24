namespace Game.Tests.Kinds;

/// <summary>
/// A small level (rows top to bottom, placed top-left in a walled 18 x 10 level) started through the level
/// runtime and brought to rest; moves are played as the replay plays them, or frame by frame.
/// </summary>
sealed class KindLevel : IDisposable
{
    public const float Dt = 1f / 60f;

    public readonly LevelReplay replay;
    public readonly string small;
    public readonly List<string> errors = new();

    public LevelPlayArea area => replay.area;

    KindLevel(LevelReplay replay, string small)
    {
        this.replay = replay;
        this.small = small;
        Log.OnLog += OnLog;
    }

    public static KindLevel Load(string small)
    {
        Log.toConsole = false;
        var replay = LevelReplay.Load(ReplayField.LevelText(small), out var error);
        Assert.True(replay != null, "level did not load: " + error);
        return new KindLevel(replay!, small);
    }

    void OnLog(LogLevel level, string message, EngineObject? context)
    {
        if (level == LogLevel.Error) errors.Add(message);
    }

    public void Dispose()
    {
        Log.OnLog -= OnLog;
        replay.Dispose();
    }

    /// <summary>Plays the moves (L R U D, Z undo, X reset), each to rest.</summary>
    public void Play(string moves) => Assert.True(replay.Play(moves), replay.error);

    public string Grid() => ReplayField.Crop(replay.Snapshot(), small);

    public void Frame() => EngineLoop.Frame(Dt);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>One frame with the direction held, then released.</summary>
    public void Press(Vector2Int direction)
    {
        area.input.SetInput(direction);
        Frame();
        area.input.SetInput(Vector2Int.zero);
    }

    public IEnumerable<RobotTag> Robots(char code) =>
        area.robotManager.spawnedRobots.Where(r => r.IsAlive() && r.id == code.ToString());

    public RobotTag Robot(char code, int index = 0) => Robots(code).ElementAt(index);

    public T Get<T>(char code, int index = 0) where T : class => Robot(code, index).GetComponent<T>()!;

    public PoofBot Block(int index = 0) => Get<PoofBot>('9', index);

    public bool InputHeldBy(Component c) => area.input.inputInhibitors.Contains(c);
}
