/// <summary>The grid mover's own rules: command filters, reverts and their reports, the push permission, merging and limits.</summary>
public class MoverRulesTests : EngineTest
{
    /// <summary>
    /// Set by each test to a level of its own; PushOn also reads it, so a test must build the
    /// harness before it makes a push.
    /// </summary>
    SimHarness? _h;

    public MoverRulesTests()
    {
    }

    public override void Dispose() { _h?.Dispose(); base.Dispose(); }

    /// <summary>
    /// Writes three mover events into one list, so a test can check their order as well as their
    /// values. It hears only what happens after it is constructed, so it must be created before the
    /// command is given.
    /// </summary>
    sealed class EventLog
    {
        public readonly List<string> lines = new();
        public EventLog(UberGridMover m)
        {
            // The attempt and fake events carry the input as given, while the command event
            // carries it after scaling by moveSpeed. With moveSpeed (-1, 1), input (1, 0) logs
            // attempt (1, 0), fake (1, 0), command (-1, 0).
            m.BeforeMoveAttempt += v => lines.Add("attempt " + v);
            m.OnFakeMoveCommandEvent += v => lines.Add("fake " + v);
            m.OnMoveCommandEvent += v => lines.Add("command " + v);
        }
    }

    /// <summary>
    /// The rows show how far a command gets. A horizontal speed of 0, or a left move with
    /// allowLeftMove off, stops after the fake event. The kinds 2 and 6 get as far as the command
    /// event, yet queue nothing. An expected queue move of (0, 0) stands for an empty queue.
    /// </summary>
    [Theory]
    [InlineData('3', -1, 1, true, 1, 0, "attempt (1, 0)|fake (1, 0)|command (-1, 0)", -1, 0)]
    [InlineData('3', 0, 1, true, 1, 0, "attempt (1, 0)|fake (1, 0)", 0, 0)]
    [InlineData('3', 1, 1, false, -1, 0, "attempt (-1, 0)|fake (-1, 0)", 0, 0)]
    [InlineData('3', 1, 1, false, 1, 0, "attempt (1, 0)|fake (1, 0)|command (1, 0)", 1, 0)]
    [InlineData('2', 1, 1, true, 1, 0, "attempt (1, 0)|fake (1, 0)|command (1, 0)", 0, 0)]
    [InlineData('6', 1, 1, true, 1, 0, "attempt (1, 0)|fake (1, 0)|command (1, 0)", 0, 0)]
    public void Commands_are_scaled_filtered_and_queued_by_kind(char code, int sx, int sy, bool allowLeft, int mx, int my, string events, int qx, int qy)
    {
        // The robot stands in the lower of two open rows, because kind 6 also needs the row above
        // it.
        _h = new SimHarness("11111111 10000001 1" + code + "000001 11111111");
        var m = _h.Mover(code);
        m.moveSpeed = new Vector2Int(sx, sy);
        m.allowLeftMove = allowLeft;
        var log = new EventLog(m);

        // Called directly, with no step played afterwards, so the queue can be inspected before
        // anything consumes it.
        m.OnMoveCommand(new Vector2Int(mx, my));

        Assert.Equal(events, string.Join("|", log.lines));
        if (qx == 0 && qy == 0) Assert.Empty(m._queuedMoves);
        else
        {
            var q = Assert.Single(m._queuedMoves);
            Assert.Equal(new Vector2Int(qx, qy), q.move);
            // Null sources mark the robot's own step; a push carries its pushers here.
            Assert.Null(q.externalSources);
            Assert.Equal(m.tier, q.tier);
        }
    }

    /// <summary>
    /// Makes a collider over one cell to serve as movementLimits. The half-cell offset is needed
    /// because a cell's coordinates name its lower-left corner while the box is centred on its
    /// transform. It sits on the level area layer, which robots do not collide with, so only the
    /// limits rule can stop the robot and not an ordinary collision.
    /// </summary>
    GameObject LimitsAt(Vector2Int cell)
    {
        var go = new GameObject("Limits") { layer = RobotTemplates.LevelAreaLayer };
        go.transform.position = new Vector3(cell.x + 0.5f, cell.y + 0.5f, 0);
        go.AddComponent<BoxCollider2D>();
        return go;
    }

    [Fact]
    public void A_robot_inside_its_movement_limits_ignores_commands()
    {
        // Column 2 of row 1 is cell (-7, 4): columns count up from x = -9 and rows count down from
        // y = 5. The limits below are put on that same cell, so the robot starts inside them.
        _h = new SimHarness("11111 10301 11111");
        var m = _h.Mover('3');
        m.movementLimits = LimitsAt(new Vector2Int(-7, 4)).GetComponent<Collider2D>();
        var log = new EventLog(m);
        m.OnMoveCommand(new Vector2Int(1, 0));
        // The command ends right after the attempt event, earlier than the filters for speed and
        // left moves, which still let the fake event through.
        Assert.Equal("attempt (1, 0)", string.Join("|", log.lines));
        Assert.Empty(m._queuedMoves);
    }

    [Fact]
    public void Stepping_into_the_movement_limits_reverts_without_the_unknown_collider_flag()
    {
        // The robot starts in cell (-8, 4), one to the left of the limits, so here the command is
        // accepted and it is the step that gets undone.
        _h = new SimHarness("111111 130001 111111");
        var m = _h.Mover('3');
        m.movementLimits = LimitsAt(new Vector2Int(-7, 4)).GetComponent<Collider2D>();
        var fails = new List<(Vector2Int, RobotTag?, bool)>();
        m.OnFailMoveSignal.Subscribe((v, t, u) => fails.Add((v, t, u)));
        _h.PlayAll("R");
        Assert.Equal("111111 130001 111111".Replace(' ', '\n'), _h.Grid());
        // One report, with no robot named and the last flag false. That flag is what tells this
        // revert from one caused by a wall, where it is true.
        Assert.Equal(new[] { (new Vector2Int(1, 0), (RobotTag?)null, false) }, fails);
    }

    [Fact]
    public void A_step_into_a_wall_is_reverted_and_reported_as_blocked_by_an_unknown_collider()
    {
        _h = new SimHarness("1111 1031 1111");
        var m = _h.Mover('3');
        var fails = new List<(Vector2Int, RobotTag?, bool)>();
        var dirs = new List<Vector2Int>();
        m.OnFailMoveSignal.Subscribe((v, t, u) => fails.Add((v, t, u)));
        // The direction event is a second, simpler report of the same failure, and one blocked
        // step must raise it once.
        m.OnFailMoveDirectionEvent += dirs.Add;
        _h.PlayAll("R");
        Assert.Equal(new[] { (new Vector2Int(1, 0), (RobotTag?)null, true) }, fails);
        Assert.Equal(new[] { new Vector2Int(1, 0) }, dirs);
        // A blocked step still counts as the first move.
        Assert.True(m.madeFirstMove);
    }

    [Fact]
    public void A_step_blocked_by_another_robot_names_that_robot()
    {
        // Main wants column 3 and the reverse robot wants column 2, so each would enter the cell
        // the other leaves. The swap is refused and main's report carries the other robot's tag in
        // place of the unknown-collider flag.
        _h = new SimHarness("1111111 1035001 1111111");
        var main = _h.Mover('3');
        var reverse = _h.Mover('5');
        var fails = new List<(Vector2Int, RobotTag?, bool)>();
        main.OnFailMoveSignal.Subscribe((v, t, u) => fails.Add((v, t, u)));
        _h.PlayAll("R");
        Assert.Equal(new[] { (new Vector2Int(1, 0), reverse.GetComponent<RobotTag>(), false) }, fails);
    }

    [Fact]
    public void Robots_that_push_each_other_settle_by_done_steps_then_by_the_younger_component()
    {
        _h = new SimHarness("11111 13301 11111");
        var a = _h.Mover('3', 0);
        var b = _h.Mover('3', 1);
        var aStep = new UberGridMover.Move { move = new Vector2Int(1, 0) };
        var bStep = new UberGridMover.Move { move = new Vector2Int(1, 0) };
        // Each robot's last done move is now a push by the other, a circle in which one side has
        // to give way. The moves are written straight into _doneMoves, so no step is played and
        // the colliders stay where they are.
        a._doneMoves.Add(UberGridMover.Move.Push(b, bStep, new Vector2Int(1, 0), 0, new List<Vector3Int>()));
        b._doneMoves.Add(UberGridMover.Move.Push(a, aStep, new Vector2Int(1, 0), 0, new List<Vector3Int>()));

        // Guards the assumption behind the tie-break: the second robot must have the higher
        // instance id, or the next two assertions would test the wrong way round.
        Assert.True(b.GetInstanceID() > a.GetInstanceID());
        Assert.True(b.CanMoveOtherBot(a));
        Assert.False(a.CanMoveOtherBot(b));

        // Inserted at the front so that the push stays last. Robot a now has two done moves
        // against one for b, and that outweighs b's younger component.
        a._doneMoves.Insert(0, aStep);
        Assert.True(a.CanMoveOtherBot(b));
        Assert.False(b.CanMoveOtherBot(a));
    }

    [Theory]
    [InlineData("no moves", false)]
    [InlineData("last move reverted", false)]
    [InlineData("pushed by the other", false)]
    [InlineData("other not movable", false)]
    [InlineData("other has no moves", true)]
    [InlineData("other reverted", false)]
    [InlineData("other moves opposite", false)]
    [InlineData("other moves along", true)]
    [InlineData("other moves across", true)]
    public void The_push_permission(string situation, bool expected)
    {
        _h = new SimHarness("11111 13301 11111");
        var me = _h.Mover('3', 0);
        var other = _h.Mover('3', 1);
        var right = new Vector2Int(1, 0);
        UberGridMover.Move Step(Vector2Int v, bool reverted = false) => new() { move = v, reverted = reverted };
        // Every situation but "no moves" starts from a step to the right, so each case below
        // changes one thing against a permitted push.
        if (situation != "no moves") me._doneMoves.Add(Step(right, situation == "last move reverted"));
        // Three situations have no branch because the line above already sets them up: "no moves",
        // "last move reverted" and "other has no moves".
        switch (situation)
        {
            // Appended after the robot's own step, so the push by the other is its last move.
            // Pushing back is then refused, although the other has no done moves at all.
            case "pushed by the other": me._doneMoves.Add(UberGridMover.Move.Push(other, Step(right), right, 0, new())); break;
            case "other not movable": other.externalMovable = false; break;
            case "other reverted": other._doneMoves.Add(Step(right, true)); break;
            case "other moves opposite": other._doneMoves.Add(Step(new Vector2Int(-1, 0))); break;
            case "other moves along": other._doneMoves.Add(Step(right)); break;
            case "other moves across": other._doneMoves.Add(Step(new Vector2Int(0, 1))); break;
        }
        Assert.Equal(expected, me.CanMoveOtherBot(other));
    }

    /// <summary>
    /// Builds a push without queueing it; the caller does that with AddMove. The source is the
    /// level's '3' robot, so the level must contain one. Each call creates a new pusher step, which
    /// keeps two pushes distinguishable even though they name the same source.
    /// </summary>
    UberGridMover.Move PushOn(UberGridMover target, Vector2Int move, int tier, params Vector2Int[] cells)
    {
        var source = _h!.Mover('3');
        return UberGridMover.Move.Push(source, new UberGridMover.Move { move = move }, move, tier,
            cells.Select(c => new Vector3Int(c.x, c.y, 0)).ToList());
    }

    /// <summary>
    /// Sums are taken per cell and the longest one counts, then it is cut to one cell. In the first
    /// row, cell 0 gets 1 + 1 = 2 and cell 1 gets 1, so the longest is 2 and the box moves 1. In
    /// the second the pushes share no cell and each sum is 1. In the third a push without cells
    /// must not spoil the result.
    /// </summary>
    [Theory]
    // Two pushes through one cell add up there, but a robot still moves one cell: a two-cell throw would jump
    // whatever stands in between.
    [InlineData(new[] { 0 }, new[] { 0, 1 }, 1)]
    [InlineData(new[] { 0 }, new[] { 1 }, 1)]
    [InlineData(new int[0], new[] { 1 }, 1)]
    public void Pushes_of_one_tier_merge_into_the_longest_sum_over_one_cell_and_move_one_cell_at_most(int[] cellsA, int[] cellsB, int expectedX)
    {
        // The box covers columns 3 and 4 with three free columns to its right, so a throw of two
        // cells would not be hidden by a wall.
        _h = new SimHarness("111111111 130000001 100600001 111111111");
        var box = _h.Mover('6');
        var at = SimHarness.CellOf(box.gameObject);
        Vector2Int[] Cells(int[] ys) => ys.Select(y => new Vector2Int(at.x, at.y + y)).ToArray();
        var a = PushOn(box, new Vector2Int(1, 0), 0, Cells(cellsA));
        var b = PushOn(box, new Vector2Int(1, 0), 0, Cells(cellsB));
        // Both pushes must be queued before the step is performed, since only moves waiting
        // together can merge.
        box.AddMove(a);
        box.AddMove(b);

        box.PerformOneStep(0);

        Assert.Equal(at.x + expectedX, SimHarness.CellOf(box.gameObject).x);
        var merged = Assert.Single(box._doneMoves);
        // The merged move keeps ids and steps as parallel lists in the order the pushes were
        // added. Later reverts look at the pushers' steps, so losing one here would break that
        // link.
        Assert.Equal(new[] { a.externalSourceMoveId![0], b.externalSourceMoveId![0] }, merged.externalSourceMoveId);
        Assert.Equal(new[] { a.externalSourceMoves![0], b.externalSourceMoves![0] }, merged.externalSourceMoves);
    }

    [Fact]
    public void Pushes_of_one_tier_along_both_axes_cancel_instead_of_moving_the_robot_on_a_diagonal()
    {
        _h = new SimHarness("111111111 130000001 100600001 111111111");
        var box = _h.Mover('6');
        var at = SimHarness.CellOf(box.gameObject);
        var cell = new Vector2Int(at.x, at.y);
        box.AddMove(PushOn(box, new Vector2Int(1, 0), 0, cell));
        // Together with the push to the right this sums to (1, -1), a diagonal the robot must not
        // take.
        box.AddMove(PushOn(box, new Vector2Int(0, -1), 0, cell));

        box.PerformOneStep(0);

        Assert.Equal(at, SimHarness.CellOf(box.gameObject));
        // The cancelled pushes leave the queue and become one reverted entry, so they are not
        // tried again but their two sources stay on record.
        var marker = Assert.Single(box._doneMoves);
        Assert.True(marker.reverted);
        Assert.Equal(2, marker.externalSourceMoveId!.Count);
        Assert.Empty(box._queuedMoves);
    }

    [Fact]
    public void Opposite_pushes_of_one_tier_cancel_and_leave_a_reverted_marker_naming_both_pushers()
    {
        _h = new SimHarness("11111 13201 11111");
        var box = _h.Mover('2');
        var at = SimHarness.CellOf(box.gameObject);
        var a = PushOn(box, new Vector2Int(1, 0), 0, at);
        var b = PushOn(box, new Vector2Int(-1, 0), 0, at);
        box.AddMove(a);
        box.AddMove(b);
        int steps = 0;
        // Counts performed steps, to show that the pushes are cancelled before any movement and
        // not carried out and undone.
        box.OnPerformStep += _ => steps++;

        box.PerformOneStep(0);

        Assert.Equal(0, steps);
        Assert.Empty(box._queuedMoves);
        var marker = Assert.Single(box._doneMoves);
        Assert.True(marker.reverted);
        Assert.Equal(Vector2Int.zero, marker.move);
        Assert.Equal(2, marker.externalSourceMoveId!.Count);
        Assert.Equal(at, SimHarness.CellOf(box.gameObject));
    }

    [Fact]
    public void A_push_goes_before_the_robots_own_step_and_pushes_of_other_tiers_wait()
    {
        _h = new SimHarness("1111111 1003001 1111111");
        var m = _h.Mover('3');
        var own = new UberGridMover.Move { tier = 0, move = new Vector2Int(-1, 0) };
        var push = PushOn(m, new Vector2Int(1, 0), 0);
        var later1 = PushOn(m, new Vector2Int(1, 0), 5);
        var later2 = PushOn(m, new Vector2Int(1, 0), 5);
        // The push is added last on purpose: queue order alone would perform the robot's own step
        // first.
        m.AddMove(own);
        m.AddMove(later1);
        m.AddMove(later2);
        m.AddMove(push);
        var performed = new List<UberGridMover.Move>();
        m.OnPerformStep += performed.Add;

        m.PerformOneStep(0);
        m.PerformOneStep(0);
        // A third call finds only the tier 5 pushes and must do nothing. They also stay two
        // separate entries, as merging happens when their tier is performed.
        m.PerformOneStep(0);

        Assert.Equal(new[] { push, own }, performed);
        Assert.Equal(new[] { later1, later2 }, m._queuedMoves);
    }

    [Fact]
    public void A_push_whose_pushers_steps_were_all_reverted_is_reverted_in_turn()
    {
        _h = new SimHarness("1111111 1302001 1111111");
        var box = _h.Mover('2');
        var at = SimHarness.CellOf(box.gameObject);
        var push = PushOn(box, new Vector2Int(1, 0), 0, at);
        box.AddMove(push);
        box.PerformOneStep(0);
        Assert.Equal(at.x + 1, SimHarness.CellOf(box.gameObject).x);

        // The push has a single source step, so reverting it leaves no pusher whose step still
        // stands.
        push.externalSourceMoves![0].reverted = true;
        // The check only records the conflict in data; the resolve call below acts on it and
        // returns true when it reverted something. Resolving without a check first would work on
        // stale data.
        box.ConflictCheck(0);
        Assert.True(box.data.dependentMoveReverted);
        Assert.Equal("dependent move reverted", box.data.conflictId);
        Assert.True(box.ConflictResolve(0));
        Assert.True(push.reverted);
        Assert.Equal(at, SimHarness.CellOf(box.gameObject));
    }

    [Fact]
    public void Overlap_cells_are_the_cells_both_robots_cover()
    {
        _h = new SimHarness("11111111 10000001 10360001 11111111");
        var main = _h.Mover('3');
        var fat = _h.Mover('6');
        // Moves the colliders without any rule or conflict check, which is the way to get the two
        // robots to overlap. Main goes from cell (-7, 3) to (-6, 3), the fat box's lower-left
        // cell.
        main.MoveCollidersRaw(new Vector2Int(1, 0));
        var cells = UberGridMover.GetOverlaps(main, fat, _h.tilemap);
        Assert.Equal(new[] { new Vector3Int(-6, 3, 0) }, cells);
        // A robot compared with itself yields all its cells. The order is part of the check:
        // column by column, from the lower cell up.
        Assert.Equal(new[] { new Vector3Int(-6, 3, 0), new Vector3Int(-6, 4, 0), new Vector3Int(-5, 3, 0), new Vector3Int(-5, 4, 0) },
            UberGridMover.GetOverlaps(fat, fat, _h.tilemap));
    }

    [Fact]
    public void A_frame_outside_the_level_area_keeps_robots_in_when_the_border_is_open()
    {
        // A flying robot, so that nothing falls out of the one-row level.
        _h = new SimHarness("c00000000000000000", frame: true);
        // The robot starts in the leftmost column, x = -9, so one step left would take it out of
        // the level.
        _h.PlayAll("L");
        Assert.Equal(-9, SimHarness.CellOf(_h.robots[0]).x);

        // The field can hold one harness, so the first is released by hand before it is replaced.
        _h.Dispose();
        _h = new SimHarness("c00000000000000000");
        _h.PlayAll("L");
        Assert.Equal(-10, SimHarness.CellOf(_h.robots[0]).x);
    }

    [Fact]
    public void Preview_robots_leave_the_simulation_and_lose_their_static_body()
    {
        _h = new SimHarness("11111 10301 11111");
        var m = _h.Mover('3');
        m.GetComponent<RobotTag>()!.IsPreview = true;
        // Setting the flag is not enough for the assertions below; the frame is what lets the
        // robot react to it.
        _h.Frame();
        Assert.False(m.enabled);
        Assert.False(_h.driver.movers.Contains(m));
        Assert.Null(m.GetComponent<Rigidbody2D>());
    }
}
