/// <summary>
/// The solver's answer for a level must win when the level runner plays it at the normal 1/60 s frame, in exactly
/// as many moves as the answer has: the fast path (states put back in place, sprites placed at once) plays the
/// same game as normal play.
/// </summary>
public class SolverAnswerTests : EngineTest
{
    public SolverAnswerTests()
    {
        Log.toConsole = false;
    }

    public static TheoryData<string, string, int> Cases => new()
    {
        // name, level rows (the rest of the field is wall), shortest win
        { "walk to the target", "1111111 1300071 1111111", 4 },
        { "a box fills the pit", "11111111 10000001 13200071 11101111", 5 },
        { "two robots in step", "111111111 130000001 111110111 130000071 111111111", 6 },
        { "a reversed robot walks the other way", "111111111 100000001 170000051 111111111", 6 },
        { "a crumbling block gives way", "1111111 1000001 1300001 1111901 1111071 1111111", 4 },
        { "a crumbling block under a walk", "11111111 10000001 13000001 11119111 11110071 11111111", 7 },
        { "a fat box fills a deep pit", "1111111111 1000000001 1000000001 1360000071 1111001111 1111001111", 7 },
        { "a flyer carries a box up", "1111111 1000071 1020011 10c0001 1111111", 5 },
        { "a flying reversed robot", "11111111 10000071 10000001 1e000001 11111111", 7 },
        { "a bumblebuzz bridges a pit", "11111111 10000001 13f00071 11101111 11111111", 6 },
        // The tail fills the pit below the main robot's row up to the wall; the robot walks over it.
        { "a snake's tail is a bridge", "1111111111 1300000071 1111000081 1111111111", 7 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_answer_replays_through_the_level_runner_in_as_many_moves(string name, string level, int optimum)
    {
        string text = ReplayField.LevelText(level);
        var result = LayoutSolver.Solve(text, out var error, maxStates: 200_000);
        Assert.True(result != null, name + ": " + error);
        Assert.True(result!.verdict == LayoutSolver.Verdict.Solved, name + ": " + result.verdict);
        Assert.Equal(0, result.deadStates);

        using var replay = LevelReplay.Load(text, out error);
        Assert.True(replay != null, name + ": " + error);
        var outcome = replay!.PlayUntilWon(result.moves);
        Assert.True(outcome is { won: true }, name + ": " + result.moves + " does not win at the normal frame");
        Assert.Equal(result.moves.Length, outcome!.Value.steps);
        Assert.Equal(optimum, result.moves.Length);
    }

    [Fact]
    public void A_search_on_several_threads_finds_what_one_thread_finds()
    {
        // Each worker builds the level in an engine of its own; layers merged in order give the same search.
        string text = ReplayField.LevelText("11111111111 10000000001 10002000071 10c02000011 11111111111");
        var one = LayoutSolver.Solve(text, out var error, threads: 1);
        var three = LayoutSolver.Solve(text, out error, threads: 3);
        Assert.True(one != null && three != null, error);
        Assert.Equal(LayoutSolver.Verdict.Solved, three!.verdict);
        Assert.Equal(one!.moves, three.moves);
        Assert.Equal(one.layouts, three.layouts);
        Assert.Equal(one.expanded, three.expanded);
    }
}
