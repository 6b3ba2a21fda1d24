namespace Game.Tests.Motion;

/// <summary>
/// A small level (rows top to bottom, placed top-left in a walled 18 x 10 level) built through the level
/// runtime and brought to rest, then driven frame by frame: the robots' sprites, gravity and holds as they
/// stand in each frame.
/// </summary>
sealed class MotionLevel : IDisposable
{
    public const float Dt = 1f / 60f;

    public readonly LevelReplay replay;
    public readonly string small;
    public readonly List<string> errors = new();

    public LevelPlayArea area => replay.area;
    public GridMoverSystem driver => area.driver;
    public GrandInputSystem input => area.input;

    MotionLevel(LevelReplay replay, string small)
    {
        this.replay = replay;
        this.small = small;
        Log.OnLog += OnLog;
    }

    public static MotionLevel Load(string small, List<RobotManager.IdSetup>? kinds = null)
    {
        Log.toConsole = false;
        var replay = LevelReplay.Load(ReplayField.LevelText(small), out var error, kinds: kinds);
        Assert.True(replay != null, "level did not load: " + error);
        return new MotionLevel(replay!, small);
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

    public void Frame() => EngineLoop.Frame(Dt);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>One frame with the direction held, then released.</summary>
    public void Press(Vector2Int direction)
    {
        input.SetInput(direction);
        Frame();
        input.SetInput(Vector2Int.zero);
    }

    public bool Settle() => replay.Settle();

    public string Grid() => ReplayField.Crop(replay.Snapshot(), small);

    public RobotTag Robot(char code, int index = 0) =>
        area.robotManager.spawnedRobots.Where(r => r.IsAlive() && r.id == code.ToString()).ElementAt(index);

    public UberGridMover Mover(char code, int index = 0) => Robot(code, index).GetComponent<UberGridMover>()!;
    public ArtMover Art(char code, int index = 0) => Robot(code, index).GetComponent<ArtMover>()!;
    public UberGridGravity Gravity(char code, int index = 0) => Robot(code, index).GetComponent<UberGridGravity>()!;

    public static Vector3 ColliderPosition(UberGridMover m) => m.cols[0].transform.position;

    /// <summary>The level cell (x, y) of a small-level row and column.</summary>
    public static Vector3Int CellAt(int row, int column) => new(TilemapPainterCore.GridMinX + column, TilemapPainterCore.GridMaxY - row, 0);

    public Vector2Int CellOf(char code, int index = 0)
    {
        var r = Robot(code, index);
        Assert.True(LevelReplay.TryLogicalCell(r, r.GetComponent<GridMoverBase>(), out var cell));
        return cell;
    }

    public WinMan AddWinMan() => new GameObject("[WinMan]").AddComponent<WinMan>();

    public MusicSoundMan AddMusic() => new GameObject("[MusicSoundMan]").AddComponent<MusicSoundMan>();

    /// <summary>Crash particles on a robot, so its failed steps show crashes.</summary>
    public ArtMover WithCrashes(char code, List<(char robot, ArtMover.MoveDirection side)> log, int index = 0)
    {
        var art = Art(code, index);
        art.crashEffect = art.gameObject.AddComponent<RobotCrashEffect>();
        art.canCrash = true;
        art.OnCrashShown += side => log.Add((code, side));
        return art;
    }
}
