namespace Game.Tests.Undo;

/// <summary>Undo, reset and the move count through the real level runtime and simulation.</summary>
public class UndoReplayTests : EngineTest
{
    const string Wall = "111111111111111111", Open = "110000000000000011";
    /// <summary>The main robot (3) two cells right of the left wall; the win target (7) far to the right.</summary>
    const string Start = "110300000000000711";

    public UndoReplayTests()
    {
        Log.toConsole = false;
    }

    static string LevelText(string row = Start) => "#VemkaRobots Undo\nby Tester\n" + string.Join("\n", Wall, Wall, Open, Open, Open, Open, Open, row, Wall, Wall);

    static string RobotRow(LevelReplay replay) => replay.Snapshot().Split('\n')[7];

    static LevelReplay Load()
    {
        var replay = LevelReplay.Load(LevelText(), out var error);
        Assert.True(replay != null, error);
        return replay!;
    }

    /// <summary>Moves (L R U D, Z undo, X reset), then the robots' row and the move count.</summary>
    [Theory]
    [InlineData("R", "110030000000000711", 1)]
    [InlineData("RR", "110003000000000711", 2)]
    [InlineData("RRZ", "110030000000000711", 1)]
    [InlineData("RRZZ", Start, 0)]
    [InlineData("LL", "113000000000000711", 2)]        // the blocked second move still stores its starting layout
    [InlineData("LLL", "113000000000000711", 2)]       // the third finds that layout stored already
    [InlineData("LLZ", Start, 0)]                      // one undo goes through the equal snapshot to the start
    [InlineData("UD", Start, 1)]                       // the first move of a level always stores the start
    [InlineData("Z", Start, 0)]
    [InlineData("X", Start, 0)]
    [InlineData("RX", Start, 0)]                       // fewer than two snapshots: the reset undoes once
    [InlineData("RRRX", Start, 0)]                     // otherwise the level is rebuilt
    [InlineData("RRRXR", "110030000000000711", 1)]     // and counting starts again
    public void Moves_undo_and_reset_leave_the_layout_and_the_move_count(string moves, string row, int steps)
    {
        using var replay = Load();
        Assert.True(replay.Play(moves), replay.error);
        Assert.Equal(row, RobotRow(replay));
        Assert.Equal(steps, replay.area.undo.stepCounter);
    }

    [Theory]
    [InlineData("R", 0, 1)]
    [InlineData("RR", 1, 0)]
    public void A_reset_with_fewer_than_two_snapshots_undoes_instead_of_rebuilding(string moves, int resets, int undoSignals)
    {
        using var replay = Load();
        Assert.True(replay.Play(moves), replay.error);
        int resetCount = 0, undoCount = 0;
        void OnReset() => resetCount++;
        void OnUndo() => undoCount++;
        GlobalSignals.OnResetLevel.Subscribe(OnReset);
        GlobalSignals.OnUndo.Subscribe(OnUndo);
        try { Assert.True(replay.Play("X"), replay.error); }
        finally
        {
            GlobalSignals.OnResetLevel.Unsubscribe(OnReset);
            GlobalSignals.OnUndo.Unsubscribe(OnUndo);
        }
        Assert.Equal((resets, undoSignals), (resetCount, undoCount));
        Assert.Equal(Start, RobotRow(replay));
    }

    [Fact]
    public void An_undone_move_plays_back_on_the_next_press()
    {
        using var replay = Load();
        Assert.True(replay.Play("RRZR"), replay.error);
        Assert.Equal("110003000000000711", RobotRow(replay));
        Assert.Equal(2, replay.area.undo.stepCounter);
    }

    [Fact]
    public void Loading_a_level_empties_the_history()
    {
        using var replay = Load();
        Assert.True(replay.Play("RRR"), replay.error);
        replay.area.levelMan.LoadLevel_DeserializeSpawn(LevelText());
        Assert.Equal(0, replay.area.undo.stepCounter);
        Assert.False(replay.area.undo.canUndo);
    }

    [Fact]
    public void A_fall_belongs_to_its_move_and_undo_puts_the_robot_back_on_its_ledge()
    {
        string text = "#VemkaRobots Ledge\nby Tester\n" + string.Join("\n", Wall, Wall, Open, Open, Open,
            "110300000000000011", "111100000000000011", "110000000000000711", Wall, Wall);
        using var replay = LevelReplay.Load(text, out var error)!;
        Assert.True(replay != null, error);

        Assert.True(replay.Play("R"), replay.error);
        var rows = replay.Snapshot().Split('\n');
        Assert.Equal(("110000000000000011", "110030000000000711"), (rows[5], rows[7]));
        Assert.Equal(1, replay.area.undo.stepCounter);

        Assert.True(replay.Play("Z"), replay.error);
        rows = replay.Snapshot().Split('\n');
        Assert.Equal(("110300000000000011", "110000000000000711"), (rows[5], rows[7]));
        Assert.Equal(0, replay.area.undo.stepCounter);

        Assert.True(replay.Play("R"), replay.error);
        Assert.Equal("110030000000000711", replay.Snapshot().Split('\n')[7]);
    }
}
