using Game.Tests.Shared;

namespace Game.Tests.Motion;

/// <summary>
/// A small level driven frame by frame: the robots' sprites, gravity and holds as they stand in each frame.
/// </summary>
sealed class MotionLevel : SmallLevel
{
    public GridMoverSystem driver => area.driver;
    public GrandInputSystem input => area.input;

    MotionLevel(LevelReplay replay, string small) : base(replay, small) { }

    public static MotionLevel Load(string small, List<RobotManager.IdSetup>? kinds = null) => new(Start(small, kinds), small);

    public bool Settle() => replay.Settle();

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
