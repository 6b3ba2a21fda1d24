/*
 * Plays a table of small levels through two theories that share the same cases, so one expected
 * grid pins two ways of running the robots. Plays hands a case to LevelScenario, while
 * PlaysOnTheTestField builds a SimHarness from the level text, feeds it the moves and compares the
 * resulting grid. A case with a diagonal move runs on the test field in both theories. xUnit makes
 * a new instance for each case, so _h holds the harness of one case and Dispose releases it.
 */
using Game.Tests.Shared;

/// <summary>Level rows, a move string and the rows expected after it, played through the real robots.</summary>
public class MoveScenarioTests : EngineTest
{
    SimHarness? _h;

    public MoveScenarioTests()
    {
    }

    /// <summary>
    /// A case that went through LevelScenario never sets _h, hence the null check. The harness goes
    /// first, while the base class's engine state is still there.
    /// </summary>
    public override void Dispose() { _h?.Dispose(); base.Dispose(); }

    /// <summary>
    /// Rows are separated by spaces, one character per cell, with 0 for empty and 1 for wall. A fat
    /// box is written once, at its lower-left cell, and also covers the cell to its right and the
    /// two above, which is why its levels have an empty row over it. For example, 1305001 with R
    /// puts main in column 1 and the reverse robot in column 3; both want column 2, so the expected
    /// row equals the start.
    /// </summary>
    public static TheoryData<string, string, string, string> Cases => new()
    {
        // name, level, moves, expected
        { "main walks right", "11111 13001 11111", "R", "11111 10301 11111" },
        { "main walks left twice", "11111 10031 11111", "LL", "11111 13001 11111" },
        { "main stops at a wall", "1111 1031 1111", "RRR", "1111 1031 1111" },
        { "main ignores up and down", "11111 10001 10301 11111", "UD", "11111 10001 10301 11111" },
        { "flyer moves down and up", "11111 100c1 10001 10001 11111", "DDU", "11111 10001 100c1 10001 11111" },
        { "diagonal up-right moves right only", "111111 100001 10c001 100001 111111", "E", "111111 100001 100c01 100001 111111" },
        { "diagonal down-left moves left only", "111111 100001 100c01 100001 111111", "Z", "111111 100001 10c001 100001 111111" },
        { "diagonal with a blocked horizontal part stays", "1111 1001 10c1 1001 1111", "E", "1111 1001 10c1 1001 1111" },
        { "flyer stops under the ceiling", "1111 10c1 1001 1111", "U", "1111 10c1 1001 1111" },
        { "reverse robot walks against the input", "111111 100051 111111", "R", "111111 100501 111111" },
        { "side-falling robot falls to its wall, then walks up only", "11111 10001 10a01 11111", "RU", "11111 1a001 10001 11111" },

        // pushes
        { "main pushes a small box", "1111111 1320001 1111111", "R", "1111111 1032001 1111111" },
        { "main pushes a small box to the wall", "1111111 1320001 1111111", "RRRR", "1111111 1000321 1111111" },
        { "main pushes a chain of two boxes", "1111111 1322001 1111111", "R", "1111111 1032201 1111111" },
        { "a chain against a wall stays", "11111 13221 11111", "R", "11111 13221 11111" },
        { "main pushes a fat box by one cell", "1111111 1000001 1360001 1111111", "R", "1111111 1000001 1036001 1111111" },
        { "two mains push a fat box through two cells: one cell", "1111111 1300001 1360001 1111111", "R", "1111111 1030001 1036001 1111111" },
        { "fat box pushes a small box", "11111111 10000001 13602001 11111111", "R", "11111111 10000001 10360201 11111111" },
        { "fat box against a wall stays", "111111 100001 136001 111111", "RR", "111111 100001 103601 111111" },
        { "main pushes another main", "1111111 1330001 1111111", "R", "1111111 1033001 1111111" },
        { "main pushes a flyer", "1111111 13c0001 1111111", "R", "1111111 103c001 1111111" },
        { "reverse robot pushes a box", "1111111 1002501 1111111", "R", "1111111 1025001 1111111" },
        { "flyer pushes a box up", "11111 10001 10201 10c01 11111", "U", "11111 10201 10c01 10001 11111" },
        { "a push ends at a poof block as at a wall", "1111111 1329001 1111111", "R", "1111111 1329001 1111111" },
        { "robots walk over the win target", "1111111 1370001 1111111", "RR", "1111111 1073001 1111111" },

        // robots moving towards each other
        { "main and reverse meet in the middle: both stay", "1111111 1305001 1111111", "R", "1111111 1305001 1111111" },
        { "main and reverse side by side cannot swap", "1111111 1035001 1111111", "R", "1111111 1035001 1111111" },
        { "opposite pushes on a box cancel out", "1111111 1325001 1111111", "R", "1111111 1325001 1111111" },
        { "flyer and reverse side by side cannot swap either", "1111111 100f501 1111111", "R", "1111111 100f501 1111111" },
        { "main pushes a side-falling robot once, its drawn sprite left behind does not count", "1111111 13a0001 1111111", "R", "1111111 103a001 1111111" },
        { "reverse robot pushes a side-falling robot", "1111111 100b501 1111111", "R", "1111111 10b5001 1111111" },
        { "reverse robot and an up-falling robot cannot swap", "1111111 1004501 1111111", "R", "1111111 1004501 1111111" },
        { "main and reverse walk apart", "1111111 1053001 1111111", "R", "1111111 1500301 1111111" },
        { "a box pushed into a reverse robot coming the other way: all stay", "11111111 13205001 11111111", "R", "11111111 13205001 11111111" },
    };

    /// <summary>Through the game's own level runtime: the level text is loaded and started, moves are key presses.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Plays(string name, string level, string moves, string expected)
    {
        // One letter outside LRUD, such as E or Z, sends the whole case to the test field. Without
        // this branch the diagonal cases would reach LevelScenario, whose moves are key presses.
        if (moves.Any(m => "LRUD".IndexOf(m) < 0))
        {
            PlaysOnTheTestField(name, level, moves, expected);
            return;
        }
        LevelScenario.Check(name, level, moves, expected);
    }

    /// <summary>On the simulation's own test field, where input may be diagonal.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void PlaysOnTheTestField(string name, string level, string moves, string expected)
    {
        // Kept in the field and not in a local, so that Dispose also releases it when an assertion
        // below throws.
        _h = new SimHarness(level);
        _h.PlayAll(moves);
        // Normalize brings the space-separated expectation into the form Grid() returns. The case
        // name and the actual grid form the failure message, since a bare True/False would not
        // show which cell differs.
        Assert.True(SimHarness.Normalize(expected) == _h.Grid(), name + "\n" + _h.Grid());
        // A matching grid is not enough: a case that ends in the right cells but logged an error
        // on the way still fails.
        Assert.Empty(_h.errors);
    }
}
