namespace Game.Tests.Shared;

/// <summary>
/// A small level (rows top to bottom, placed top-left in a walled 18 x 10 level) started through the level
/// runtime and brought to rest, with the errors logged while it lives; driven frame by frame or by the replay.
/// </summary>
abstract class SmallLevel : IDisposable
{
    public const float Dt = 1f / 60f;

    public readonly LevelReplay replay;
    public readonly string small;
    public readonly List<string> errors = new();

    public LevelPlayArea area => replay.area;

    protected SmallLevel(LevelReplay replay, string small)
    {
        this.replay = replay;
        this.small = small;
        Log.OnLog += OnLog;
    }

    /// <summary>The level started; one that does not load fails the test with its reason.</summary>
    protected static LevelReplay Start(string small, List<RobotManager.IdSetup>? kinds = null)
    {
        Log.toConsole = false;
        var replay = LevelReplay.Load(ReplayField.LevelText(small), out var error, kinds: kinds);
        Assert.True(replay != null, "level did not load: " + error);
        return replay!;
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
}
