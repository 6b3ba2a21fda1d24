/// <summary>
/// Faults the search must survive: layouts that never come to rest are dead states, counted and never expanded,
/// so a search always ends; and two captures of one layout are equal whatever the sprites and timers are doing.
/// </summary>
public class SolverFaultTests : EngineTest
{
    public SolverFaultTests()
    {
        Log.toConsole = false;
    }

    // A main robot above a deep shaft: stepping right drops it five cells to the win target.
    const string Shaft = "1111111 1300001 1110111 1110111 1110111 1110111 1110111 1117111 1111111";

    static SolverSession Load(string rows)
    {
        var session = SolverSession.Load(ReplayField.LevelText(rows), out var error);
        Assert.True(session != null, error);
        return session!;
    }

    [Fact]
    public void A_fall_longer_than_the_settle_bound_is_a_dead_state_and_the_search_ends()
    {
        using var session = Load(Shaft);
        // Too few frames for the fall: the layout is still busy when the bound runs out.
        session.settleFrameLimit = 3;
        var result = new LayoutSolver(session).Run();
        Assert.Equal(LayoutSolver.Verdict.Unsolvable, result.verdict);
        Assert.True(result.deadStates > 0);
    }

    [Fact]
    public void The_same_shaft_with_enough_frames_is_won_by_the_fall()
    {
        using var session = Load(Shaft);
        var result = new LayoutSolver(session).Run();
        Assert.Equal(LayoutSolver.Verdict.Solved, result.verdict);
        Assert.Equal("RR", result.moves);
        Assert.Equal(0, result.deadStates);
    }

    [Fact]
    public void A_simulation_cut_short_by_its_pass_limit_is_a_dead_state()
    {
        // A chain of pushes needs several passes; with one pass allowed the run stops unresolved.
        using var session = Load("111111111 132220071 111111111");
        GridMoverSystem.instance!.maxSimulationsPerCommand = 1;
        var result = new LayoutSolver(session).Run();
        Assert.NotEqual(LayoutSolver.Verdict.Solved, result.verdict);
        Assert.True(result.deadStates > 0);
    }

    [Fact]
    public void A_budget_too_small_for_the_space_answers_unknown()
    {
        using var session = Load("1111111111 1000000071 1000000001 1c02000001 1111111111");
        var result = new LayoutSolver(session) { maxStates = 5 }.Run();
        Assert.Equal(LayoutSolver.Verdict.Unknown, result.verdict);
        Assert.Equal(5, result.layouts);
    }

    [Fact]
    public void Captures_of_one_layout_are_equal_whatever_the_sprites_and_timers_show()
    {
        using var session = Load("111111111 100000001 132090071 111111111");
        Assert.True(session.Apply(new Vector2Int(1, 0)));
        var before = session.Capture();

        // Sprites dragged away, time run on, a bump and the block's sprite timer left running.
        foreach (var art in Scene.active!.FindObjectsOfType<ArtMover>())
            if (art.art != null) art.art.position += new Vector3(0.37f, -0.2f, 0);
        foreach (var proxy in Scene.active.FindObjectsOfType<PoofInteractor>())
            proxy.transform.position += new Vector3(0.25f, 0, 0);
        Assert.Equal(before, session.Capture());

        EngineLoop.Frames(1, 0.5f);

        var after = session.Capture();
        Assert.Equal(before, after);
        Assert.Equal(before.GetHashCode(), after.GetHashCode());
    }

    [Fact]
    public void A_restored_state_plays_on_as_the_captured_one_did()
    {
        using var session = Load("1111111111 1000000001 1320900071 1111011111");
        var start = session.Capture();
        Assert.True(session.Apply(new Vector2Int(1, 0)));
        var afterRight = session.Capture();
        Assert.True(session.Apply(new Vector2Int(1, 0)));
        var afterTwo = session.Capture();

        session.Restore(start);
        Assert.Equal(start, session.Capture());
        Assert.True(session.Apply(new Vector2Int(1, 0)));
        Assert.Equal(afterRight, session.Capture());
        session.Restore(afterRight);
        Assert.True(session.Apply(new Vector2Int(1, 0)));
        Assert.Equal(afterTwo, session.Capture());
        Assert.NotEqual(start, afterRight);
    }
}
