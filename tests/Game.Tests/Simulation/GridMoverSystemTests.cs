/// <summary>The driver's frame: readiness after a start, the held-direction count, the move signals and the budget.</summary>
public class GridMoverSystemTests : EngineTest
{
    SimHarness _h;
    /// <summary>
    /// Each list records one signal in the order it fired. xUnit builds a new instance of the class
    /// for every test, so the lists start empty and a test can compare the whole content instead of
    /// a difference.
    /// </summary>
    readonly List<Vector2Int> _onMove = new(), _onPreMove = new(), _successful = new();

    public GridMoverSystemTests()
    {
        // Words of the string are rows and characters are cells: robot '3' stands in the third
        // column, which is x = -7 in the level's coordinates. It has one free cell on either side
        // before the walls.
        _h = new SimHarness("11111 10301 11111");
        GlobalSignals.OnMove.Subscribe(OnMove);
        GlobalSignals.OnPreMove.Subscribe(OnPreMove);
        GridMoverSystem.OnSuccessfulMove += OnSuccessful;
    }

    public override void Dispose()
    {
        // The signals and the mover event are reached through static members, so a handler left
        // subscribed would outlive this test and keep its instance alive. They are released before
        // the harness goes down, and the base class is disposed last.
        GlobalSignals.OnMove.Unsubscribe(OnMove);
        GlobalSignals.OnPreMove.Unsubscribe(OnPreMove);
        GridMoverSystem.OnSuccessfulMove -= OnSuccessful;
        _h.Dispose();
        base.Dispose();
    }

    void OnMove(Vector2Int d) => _onMove.Add(d);
    void OnPreMove(Vector2Int d) => _onPreMove.Add(d);
    void OnSuccessful(Vector2Int d) => _successful.Add(d);

    GameObject Main => _h.robots[0];
    int MainX => SimHarness.CellOf(Main).x;

    void FrameWith(Vector2Int dir)
    {
        // The direction is set back to zero after the frame, so a plain Frame that follows is a
        // quiet one. Without that, the tests of readiness would go on holding the key.
        _h.input.SetInput(dir);
        _h.Frame();
        _h.input.SetInput(Vector2Int.zero);
    }

    [Fact]
    public void After_a_level_start_the_first_quiet_frame_only_clears_the_mark_and_the_second_makes_robots_ready()
    {
        GlobalSignals.OnLevelStart.Trigger("Level", "Player");
        Assert.True(_h.driver.justResetLevel);

        // Becoming ready takes two quiet frames: this one uses up the level mark and leaves
        // justSpawned set, so the direction sent next is swallowed and the robot stays at x = -7.
        // Only the later quiet frame clears justSpawned, and then the same direction moves it to
        // -6.
        _h.Frame();
        Assert.False(_h.driver.justResetLevel);
        Assert.True(Main.GetComponent<UberGridMover>()!.justSpawned);

        FrameWith(new Vector2Int(1, 0));
        Assert.Equal(-7, MainX);
        Assert.Empty(_onMove);

        _h.Frame();
        Assert.False(Main.GetComponent<UberGridMover>()!.justSpawned);
        FrameWith(new Vector2Int(1, 0));
        Assert.Equal(-6, MainX);
        Assert.Single(_onMove);
    }

    [Fact]
    public void A_direction_held_through_the_start_moves_in_the_frame_the_count_reaches_eleven()
    {
        GlobalSignals.OnResetLevel.Trigger();
        _h.input.SetInput(new Vector2Int(1, 0));
        // Ten held frames only raise the count, 1 to 10. The eleventh moves the robot without any
        // quiet frame and sets the count back to 0 in that same frame, so a count of 11 is not
        // seen from outside.
        for (int i = 1; i <= 10; i++)
        {
            _h.Frame();
            Assert.Equal(i, _h.driver.count);
        }
        Assert.Equal(-7, MainX);
        Assert.Empty(_onMove);

        _h.Frame();
        Assert.Equal(0, _h.driver.count);
        Assert.Equal(-6, MainX);
        Assert.Single(_onMove);
    }

    [Fact]
    public void A_quiet_frame_while_the_start_mark_is_set_restarts_the_count()
    {
        GlobalSignals.OnLevelStart.Trigger("Level", "Player");
        _h.input.SetInput(new Vector2Int(1, 0));
        // Five held frames stay well below the eleven that would force a move, so the drop from 5
        // to 0 can only come from the quiet frame.
        _h.Frames(5);
        Assert.Equal(5, _h.driver.count);
        _h.input.SetInput(Vector2Int.zero);
        _h.Frame();
        Assert.Equal(0, _h.driver.count);
    }

    [Fact]
    public void One_robot_not_yet_ready_holds_the_whole_move_but_the_count_grows()
    {
        _h.MakeReady();
        // The newcomer appears after MakeReady, so it is still unready. It stands to the right of
        // the main robot and the move goes left into a free cell, so what holds the robot back is
        // readiness and not a collision.
        _h.Spawn('3', new Vector2Int(-6, 4));
        FrameWith(new Vector2Int(-1, 0));
        Assert.Equal(-7, MainX);
        Assert.Empty(_onMove);
        Assert.Empty(_onPreMove);
        Assert.Equal(1, _h.driver.count);
    }

    [Fact]
    public void A_mover_that_cannot_take_input_ends_the_frame_before_readiness()
    {
        // The count staying at 0 shows that the frame ends before the held direction is counted.
        // The quiet frame after it clears no justSpawned mark either, not even that of the main
        // robot, which could take input itself.
        var blocker = new TestMover { canReceiveInput = false, justSpawned = true };
        GridMoverSystem.Register(blocker);
        FrameWith(new Vector2Int(1, 0));
        Assert.Equal(0, _h.driver.count);
        _h.Frame();
        Assert.True(blocker.justSpawned);
        Assert.True(Main.GetComponent<UberGridMover>()!.justSpawned);
    }

    [Theory]
    [InlineData(1, 1, 1, 0)]
    [InlineData(-1, 1, -1, 0)]
    [InlineData(1, -1, 1, 0)]
    [InlineData(0, -1, 0, -1)]
    [InlineData(0, 1, 0, 1)]
    public void Signals_carry_both_axes_while_movers_receive_the_horizontal_part_first(int x, int y, int cx, int cy)
    {
        // The probe records the commands it is given. For input (1, 1) the three signals carry (1,
        // 1), but the probe gets the single command (1, 0); the vertical part reaches it only when
        // the horizontal one is zero, as with (0, -1).
        var probe = new TestMover();
        GridMoverSystem.Register(probe);
        _h.MakeReady();
        FrameWith(new Vector2Int(x, y));

        var dir = new Vector2Int(x, y);
        Assert.Equal(new[] { dir }, _onPreMove);
        Assert.Equal(new[] { dir }, _onMove);
        Assert.Equal(new[] { dir }, _successful);
        Assert.Equal(new[] { new Vector2Int(cx, cy) }, probe.commands);
    }

    [Fact]
    public void The_simulation_runs_as_a_game_blocker()
    {
        _h.MakeReady();
        var seen = new List<bool>();
        // The pause flag is read from inside a step, the only moment at which it can be seen set.
        // Once the frame is over, both the flag and the simulating mark must be down again, or
        // later input would meet a paused game.
        Main.GetComponent<UberGridMover>()!.OnPerformStep += _ => seen.Add(LevelMan.isGamePaused);
        FrameWith(new Vector2Int(1, 0));
        Assert.Equal(new[] { true }, seen);
        Assert.False(LevelMan.isGamePaused);
        Assert.False(_h.driver.simulating);
    }

    [Fact]
    public void Resolves_that_never_settle_end_the_tier_at_the_budget_with_both_error_lines_and_the_next_tier_still_runs()
    {
        // This mover asks for a revert at every check, so neither tier can settle. Each tier
        // spends a full budget of its own, which gives twice the maximum in checks, and each logs
        // two errors, four in all. Both still reach their end call.
        var stuck = new TestMover("Stuck") { alwaysRevertStatic = true };
        stuck.steps[0] = 1;
        stuck.steps[1] = 1;
        GridMoverSystem.Register(stuck);

        _h.driver.Simulate();

        Assert.Equal(2 * _h.driver.maxSimulationsPerCommand, stuck.checks);
        Assert.Equal(new[] { "perform 0", "end 0", "perform 1", "end 1" }, stuck.calls);
        Assert.Equal(4, _h.errors.Count);
        Assert.Equal("Too many iterations of collision resolvement triggered. Exited.", _h.errors[0]);
        Assert.StartsWith("[GridMoverSystem] Could not resolve in 666 simulations!", _h.errors[1]);
        Assert.False(_h.driver.simulating);
    }

    [Fact]
    public void A_zero_budget_performs_nothing_and_reports_nothing()
    {
        var mover = new TestMover();
        mover.steps[0] = 1;
        GridMoverSystem.Register(mover);
        // With no budget the step is not even taken from the mover: it is still waiting in tier 0
        // afterwards, and running out is not reported as an error.
        _h.driver.maxSimulationsPerCommand = 0;

        _h.driver.Simulate();

        Assert.Empty(mover.calls);
        Assert.True(mover.HasMoreSteps(0));
        Assert.Empty(_h.errors);
    }

    [Fact]
    public void Tiers_without_steps_cost_nothing_and_an_empty_tier_range_only_blocks_and_unblocks()
    {
        var mover = new TestMover();
        mover.steps[4] = 1;
        GridMoverSystem.Register(mover);
        // A minimum above the maximum leaves no tier to visit, so the step in tier 4 survives this
        // run and is performed by the next one, whose range covers it. The blocker count of 0
        // shows that blocking and unblocking stay paired.
        _h.driver.minTieres = 5;
        _h.driver.maxTieres = 4;
        _h.driver.Simulate();
        Assert.Empty(mover.calls);

        _h.driver.minTieres = 0;
        _h.driver.maxTieres = 10;
        _h.driver.Simulate();
        Assert.Equal(new[] { "perform 4", "end 4" }, mover.calls);
        Assert.Equal(0, _h.levelMan.gameBlockerCount);
    }

    [Fact]
    public void Movers_are_visited_in_registration_order_and_a_newcomer_takes_the_place_freed_last()
    {
        var set = new GridMoverSet();
        var a = new TestMover("a"); var b = new TestMover("b"); var c = new TestMover("c");
        var d = new TestMover("d"); var e = new TestMover("e");
        set.Add(a); set.Add(b); set.Add(c);
        // Freed places are reused last in, first out. Removing a and then b frees places 0 and 1;
        // d takes place 1, e takes place 0, and c keeps place 2, hence e, d, c. Adding d again
        // returns false and changes nothing.
        set.Remove(a);
        set.Remove(b);
        set.Add(d);
        set.Add(e);
        Assert.False(set.Add(d));
        Assert.Equal(new[] { "e", "d", "c" }, set.ToList().Select(m => m.gameObject.name));
    }

    [Fact]
    public void Trace_lines_name_phases_and_movers_when_debugging_is_on()
    {
        _h.driver.debugEnabled = true;
        var lines = new List<string>();
        void Listen(LogLevel l, string m, EngineObject? c) => lines.Add(m);
        // OnLog is static, so the listener is taken off in the finally block even when a frame
        // throws; otherwise it would collect the lines of later tests.
        Log.OnLog += Listen;
        try
        {
            _h.MakeReady();
            FrameWith(new Vector2Int(1, 0));
        }
        finally { Log.OnLog -= Listen; }

        Assert.Contains("<color=#905050>TIER 0; Begin Perform Steps </color>", lines);
        Assert.Contains(lines, l => l == "<color=#90ff00>1. " + Main.name + " move right</color>");
        Assert.Contains("<color=#ff2300>3. " + Main.name + ": undo? False</color>", lines);
        Assert.Contains("[GridMoverSystem][TIER] End tier 0", lines);
    }
}
