/*
 * Runs a table of small levels through the real level runtime and compares the rows left after the
 * moves with the rows expected. Each entry of the table becomes one run of the single theory
 * method, which hands all four strings to the shared scenario check. Nothing is shared between the
 * cases except the log switch set in the constructor, so a case can be added or reordered freely.
 * The table covers free falls, landings on other robots, ledges, and moves up or down on carriers.
 */
using Game.Tests.Shared;

namespace Game.Tests.Motion;

/// <summary>Level rows and moves in, rows out: falls, landings and the lifter rule, through the level runtime.</summary>
public class FallScenarioTests : EngineTest
{
    public FallScenarioTests()
    {
        // The switch is static, and xUnit builds a new instance for every case, so it is set again
        // before each level is loaded.
        Log.toConsole = false;
    }

    /// <summary>
    /// Rows are separated by spaces and read from top to bottom, with 1 as wall and 0 as empty. In
    /// the first case the 3 starts in row 1, column 2, and ends in row 3, just above the floor. An
    /// empty move string leaves only the falls to play out. A 6 also fills the cell to its right,
    /// which is why a wall under that second cell alone still holds it when the flyer leaves.
    /// </summary>
    public static TheoryData<string, string, string, string> Cases => new()
    {
        // name, level, moves, expected
        { "main falls down to the floor", "11111 10301 10001 10001 11111", "", "11111 10001 10001 10301 11111" },
        { "up-falling robot falls to the ceiling", "11111 10001 10001 10401 11111", "", "11111 10401 10001 10001 11111" },
        { "left-falling robot falls to the left wall", "1111111 10000a1 1111111", "", "1111111 1a00001 1111111" },
        { "right-falling robot falls to the right wall", "1111111 1b00001 1111111", "", "1111111 10000b1 1111111" },
        { "reverse robot falls", "11111 10501 10001 11111", "", "11111 10001 10501 11111" },
        { "small box falls", "11111 10201 10001 10001 11111", "", "11111 10001 10001 10201 11111" },
        { "fat box falls", "111111 100001 100001 106001 100001 100001 111111", "", "111111 100001 100001 100001 100001 106001 111111" },
        { "main lands on a box", "11111 10301 10001 10201 11111", "", "11111 10001 10301 10201 11111" },
        { "box lands on a main robot", "11111 10201 10001 10301 11111", "", "11111 10001 10201 10301 11111" },
        { "main lands on another main", "11111 10301 10001 10001 10301 11111", "", "11111 10001 10001 10301 10301 11111" },
        { "two robots stacked in the air fall together", "11111 10301 10301 10001 10001 11111", "", "11111 10001 10001 10301 10301 11111" },
        { "main rests on a poof block", "11111 10301 10901 10001 11111", "", "11111 10301 10901 10001 11111" },
        { "box rests on a flyer", "11111 10201 10c01 10001 11111", "", "11111 10201 10c01 10001 11111" },
        { "fat box half over a hole stays", "111111 100001 106001 101011 111111", "", "111111 100001 106001 101011 111111" },
        { "up-falling and down-falling robots rest on each other", "11111 10301 10401 11111", "", "11111 10301 10401 11111" },

        { "main walks off a ledge and falls", "111111 130001 110001 110001 111111", "R", "111111 100001 110001 113001 111111" },
        { "main walks off a ledge onto a box", "111111 130001 110001 112001 111111", "R", "111111 100001 113001 112001 111111" },
        { "left-falling robot walks up, then falls back to its wall", "11111 10001 1a001 11111", "U", "11111 1a001 10001 11111" },

        // a main or reversed robot moves down on its own only while what it stands on will move down
        { "main on a flyer: down takes both", "11111 10301 10c01 10001 10001 11111", "D", "11111 10001 10301 10c01 10001 11111" },
        { "main on a main on a flyer: down takes all three", "11111 10301 10301 10c01 10001 11111", "D", "11111 10001 10301 10301 10c01 11111" },
        { "reverse robot on a flyer: down takes both", "11111 10501 10c01 10001 11111", "D", "11111 10001 10501 10c01 11111" },
        { "box on a flyer: down takes both", "11111 10201 10c01 10001 11111", "D", "11111 10001 10201 10c01 11111" },
        { "main on the floor: down does nothing", "11111 10001 10301 11111", "D", "11111 10001 10301 11111" },
        { "main on a poof block: down does nothing", "11111 10301 10901 10001 11111", "D", "11111 10301 10901 10001 11111" },
        { "main on a box on the floor: down does nothing", "11111 10301 10201 11111", "D", "11111 10301 10201 11111" },
        { "fat box on two flyers: down takes all three", "111111 100001 106001 10cc01 100001 111111", "D", "111111 100001 100001 106001 10cc01 111111" },
        { "fat box on a flyer and a wall: down leaves it", "111111 100001 106001 10c101 100001 111111", "D", "111111 100001 106001 100101 10c001 111111" },
        { "flyer carries a main up", "11111 10001 10301 10c01 11111", "U", "11111 10301 10c01 10001 11111" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Plays(string name, string level, string moves, string expected)
    {
        // The name does not affect play; as the first argument it tells the cases apart in the
        // test report.
        LevelScenario.Check(name, level, moves, expected);
    }
}
