using CsCheck;

namespace Game.Tests.Simulation;

/// <summary>
/// Over generated levels of every kind (walled and open, dense and sparse) and random moves: after every move
/// the layout is at rest within the frame bound, no two robot bodies share a cell, every robot is inside the
/// field, and undo gives back the layout before the move. A failure names the seed, the level text and the moves,
/// shrunk to a small case.
/// </summary>
// A minute of full-speed play: run alone, after the others, so that it does not starve their timed threads.
[CollectionDefinition(nameof(GridInvariantPropertyTests), DisableParallelization = true)]
public class GridInvariantPropertyCollection { }

[Collection(nameof(GridInvariantPropertyTests))]
public class GridInvariantPropertyTests
{
    /// <summary>Frames a move may take to come to rest; the game's own pacing at a coarse frame.</summary>
    const int RestFrameBound = 600;
    const float FrameDelta = 0.25f;
    const uint Stream = 5;

    /// <summary>Every robot kind, snakes and snails included.</summary>
    const string Codes = RandomLevelText.RobotCodes;

    static Gen<char> Cell(int wallWeight, int robotWeight) => Gen.Frequency(
        (100, Gen.Const('0')),
        (wallWeight, Gen.Const('1')),
        (robotWeight, Gen.Char[Codes]));

    /// <summary>A level text and a move string.</summary>
    internal static Gen<(string level, string moves)> LevelAndMovesGen => LevelAndMoves;
    static readonly Gen<(string level, string moves)> LevelAndMoves =
        from walled in Gen.Bool
        from wallWeight in Gen.Int[0, 60]
        from robotWeight in Gen.Int[1, 120]
        from cells in Cell(wallWeight, robotWeight).Array[TilemapPainterCore.GridWidth * TilemapPainterCore.GridHeight]
        from moves in Gen.Char["LRUD"].Array[1, 6]
        select (RandomLevelText.Build(cells, walled, clearTails: true), new string(moves));

    [Fact]
    public void Every_move_of_a_generated_level_keeps_the_grid_rules()
    {
        int iterations = int.TryParse(Environment.GetEnvironmentVariable("VEMKA_PROPERTY_ITER"), out int n) ? n : 1000;
        // Seeded so that CI plays the same levels every run; VEMKA_PROPERTY_SEED=random samples new ones with
        // CsCheck's shrinking, and a failure names its seed, level text and moves.
        if (Environment.GetEnvironmentVariable("VEMKA_PROPERTY_SEED") is { } seed)
        {
            LevelAndMoves.Sample((string level, string moves) => { Check(level, moves); }, seed: seed == "random" ? null : seed,
                iter: iterations, threads: 1, print: t => "\n" + t.Item1 + "moves: " + t.Item2);
            return;
        }
        for (int i = 0; i < iterations; i++)
        {
            var pcg = new PCG(uint.TryParse(Environment.GetEnvironmentVariable("VEMKA_PROPERTY_STREAM"), out uint st) ? st : Stream, (ulong)i);
            var (level, moves) = LevelAndMoves.Generate(pcg, null, out _);
            try { Check(level, moves); }
            catch (Exception e) { Assert.Fail("sample " + i + ": " + e.Message + "\n" + level + "moves: " + moves); }
        }
    }

    /// <summary>Plays the moves one by one, checking the rules after each and undoing and redoing every move that changed something.</summary>
    internal static void Check(string level, string moves)
    {
        Log.toConsole = false;
        using var replay = LevelReplay.Load(level, out var error, FrameDelta);
        if (replay == null) throw new Exception("could not load: " + error);
        replay.settleFrameLimit = RestFrameBound;
        var driver = replay.area.driver;
        Expect(GridInvariants.Broken(driver), "at the start");
        for (int i = 0; i < moves.Length; i++)
        {
            string m = moves[i].ToString();
            string before = GridInvariants.Layout(driver);
            if (!replay.Play(m)) throw new Exception("move " + i + " (" + m + "): " + replay.error);
            Expect(GridInvariants.Broken(driver), "after move " + i + " (" + m + ")");
            string after = GridInvariants.Layout(driver);
            if (after == before) continue;
            if (!replay.Play("Z")) throw new Exception("undo of move " + i + ": " + replay.error);
            string undone = GridInvariants.Layout(driver);
            if (undone != before) throw new Exception("undo of move " + i + " (" + m + ") did not give back the layout before it:\n" + before + "---\n" + undone);
            if (!replay.Play(m)) throw new Exception("move " + i + " again: " + replay.error);
            Expect(GridInvariants.Broken(driver), "after move " + i + " again");
        }
    }

    static void Expect(string? broken, string when)
    {
        if (broken != null) throw new Exception(broken + " " + when);
    }
}
