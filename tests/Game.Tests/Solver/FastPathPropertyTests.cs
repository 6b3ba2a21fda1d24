using CsCheck;

/// <summary>
/// Over the shipped levels and random move strings: the solver's fast path (states put back in place, sprites placed
/// at once, no undo history) ends every move string in the layout, win and move count that the level runner reaches
/// playing the same moves at the normal 1/60 s frame.
/// </summary>
public class FastPathPropertyTests : EngineTest
{
    public FastPathPropertyTests()
    {
        Log.toConsole = false;
    }

    static readonly string[] Levels = ShippedLevels.Texts().ToArray();

    static readonly Gen<(int level, string moves)> LevelAndMoves =
        from level in Gen.Int[0, Levels.Length - 1]
        from moves in Gen.Char["LRUD"].Array[1, 14]
        select (level, new string(moves));

    [Fact]
    public void The_fast_path_plays_random_moves_as_the_level_runner_does()
    {
        // The seed fixes the first sample only; the others are new each run. A failure prints the level and the moves.
        LevelAndMoves.Sample(t => Check(Levels[t.level], t.moves), seed: "0N0XIzNsQ0O2", iter: 300, threads: 1,
            print: t => "\nlevel " + t.level + ", moves " + t.moves);
    }

    /// <summary>Three snails on ledges beside walls, with a flyer: the layout the strings below were found on.</summary>
    const string SnailLedges = "#VemkaRobots Snail Ledges\nby VemkaRobots\n"
        + "111111111111111111\n100000000000100001\n100000000001070001\n100000011110000001\n10s000000000000001\n"
        + "1001110000s0000001\n10000c100000000001\n1000000100s0000001\n101010001000000001\n111111111111111111\n";

    [Theory]
    // Strings the random ones found: a snail stepping off a ledge beside a wall fell a move late on the fast path.
    [InlineData("RDLLLL")]
    [InlineData("RLDLUDLLURLDU")]
    [InlineData("RDLLLLUULDLLDL")]
    public void The_fast_path_plays_these_moves_as_the_level_runner_does(string moves) => Check(SnailLedges, moves);

    static void Check(string level, string moves)
    {
        string fastGrid;
        bool fastWon = false;
        int fastSteps = 0;
        using (var session = SolverSession.Load(level, out var error))
        {
            Assert.True(session != null, error);
            var start = session!.Capture();
            session.Restore(start);
            UndoMan.UndoState? lastStored = null;
            foreach (char m in moves)
            {
                if (session.IsWon()) break;
                // The move counter is the undo history: a move stores its starting layout unless that is the
                // layout stored last, by the undo history's own comparison.
                var before = UndoMan.UndoState.FromCurrentState();
                if (lastStored == null || before.IsDifferent(lastStored)) { fastSteps++; lastStored = before; }
                var dir = SolverSession.Moves.First(x => x.letter == m).direction;
                Assert.True(session.Apply(dir), "the fast path did not come to rest");
            }
            fastWon = session.IsWon();
            fastGrid = session.Grid();
        }

        using var replay = LevelReplay.Load(level, out var err);
        Assert.True(replay != null, err);
        var outcome = replay!.PlayUntilWon(moves);
        Assert.True(outcome != null, replay.error);
        Assert.Equal(outcome!.Value.grid, fastGrid);
        Assert.Equal(outcome.Value.won, fastWon);
        Assert.Equal(outcome.Value.steps, fastSteps);
    }
}
