/*
 * Checks the older mover's path from command to final cell: a command is scaled by the robot's
 * speed and queued, the driver performs the queue tier by tier, and conflicts either push a
 * movable box or revert the step. Some tests press keys and compare cells or the whole grid;
 * others queue external moves by hand and call Simulate to see how pushes of one tier are merged.
 * The marks hasBeenReverted and canceled are read after the run.
 */
namespace Game.Tests.Legacy;

/// <summary>The older grid mover in a level: its steps, what blocks it, its pushes and their reverts.</summary>
public class SimpleGridoMoverTests : EngineTest
{
    LegacyLevel? _l;

    public SimpleGridoMoverTests()
    {
    }

    public override void Dispose() { _l?.Dispose(); base.Dispose(); }

    LegacyLevel Load(string small) => _l = LegacyLevel.Load(small);

    /// <summary>
    /// The key direction is multiplied by the speed on each axis. An 'r' robot has speed (-1, 1),
    /// so the right key takes it left while the down key still takes it down.
    /// </summary>
    [Theory]
    [InlineData("11111 10o01 11111", KeyCode.RightArrow, 1, 0)]
    [InlineData("11111 10o01 11111", KeyCode.LeftArrow, -1, 0)]
    [InlineData("1111 1001 1o01 1111", KeyCode.UpArrow, 0, 1)]
    [InlineData("1111 1r01 1001 1111", KeyCode.DownArrow, 0, -1)]
    [InlineData("11111 10r01 11111", KeyCode.RightArrow, -1, 0)]
    public void A_key_moves_the_robot_one_cell_by_its_speed(string small, KeyCode key, int dx, int dy)
    {
        var l = Load(small);
        char code = small.Contains('o') ? 'o' : 'r';
        var start = l.CellOf(code);
        l.Press(key);
        Assert.Equal(start + new Vector2Int(dx, dy), l.CellOf(code));
        Assert.Empty(l.errors);
    }

    [Fact]
    public void A_speed_of_two_moves_two_cells_in_one_step()
    {
        var l = Load("111111 1o0001 111111");
        var m = l.Mover('o');
        // Right times (2, 1) gives (2, 0), which is performed as a single step of two cells and
        // not as two steps of one.
        m.moveSpeed = new Vector2Int(2, 1);
        var steps = new List<Vector2Int>();
        m.OnPerformStep += s => steps.Add(s.move);
        var start = l.CellOf('o');
        l.Press(KeyCode.RightArrow);
        Assert.Equal(start + new Vector2Int(2, 0), l.CellOf('o'));
        Assert.Equal(new[] { new Vector2Int(2, 0) }, steps);
    }

    [Fact]
    public void Split_moves_queue_unit_steps_horizontal_and_vertical_in_turn()
    {
        var l = Load("111111 1o0001 111111");
        var m = l.Mover('o');
        m.moveSpeed = new Vector2Int(2, 1);
        m.splitMoveInto1AtATime = true;
        // The command is given directly, without a frame, so the queue can be read before the
        // driver empties it. (1, 1) times (2, 1) is (2, 1): the axes take turns until y is used
        // up, and the rest of x follows.
        m.OnMoveCommand(new Vector2Int(1, 1));
        Assert.Equal(new[] { new Vector2Int(1, 0), new Vector2Int(0, 1), new Vector2Int(1, 0) }, m._queuedMoves.Select(q => q.move));
        Assert.All(m._queuedMoves, q => Assert.Equal(m.tier, q.tier));
        Assert.False(m.canReceiveInput);
    }

    [Theory]
    [InlineData("1111 1o11 1111")]      // a wall tile
    [InlineData("11111 1o301 11111")]   // a robot of the newer generation
    [InlineData("11111 1oo11 11111")]   // an older robot that takes no push, itself stopped by a wall
    public void Walls_and_robots_that_take_no_push_stop_the_step(string small)
    {
        var l = Load(small);
        // The cells are noted before the key press, one for each older robot, because the last
        // level has two of them and both must stay.
        var starts = l.Robots('o').Select(r => l.CellOf('o', l.Robots('o').ToList().IndexOf(r))).ToList();
        l.Press(KeyCode.RightArrow);
        for (int i = 0; i < starts.Count; i++)
        {
            var m = l.Mover('o', i);
            Assert.Equal(starts[i], l.CellOf('o', i));
            Assert.True(m.hasBeenReverted);
            // A reverted step must leave nothing behind: a move remaining in any of these lists
            // could be performed or undone again in a later run.
            Assert.Null(m.problematicMove);
            Assert.Empty(m._doneMoves);
            Assert.Empty(m._reverseMoves);
            Assert.Empty(m._queuedMoves);
        }
        Assert.Empty(l.errors);
    }

    /// <summary>
    /// In the opo row the front robot takes no push; it moves by its own command and so clears the
    /// way for the box. In the op3 row the newer robot is stopped by the wall, and the box and its
    /// pusher stay with it.
    /// </summary>
    [Theory]
    [InlineData("1111111 1op0001 1111111", "1111111\n10op001\n1111111")]
    [InlineData("1111111 1opp001 1111111", "1111111\n10opp01\n1111111")]
    [InlineData("1111111 1op1001 1111111", "1111111\n1op1001\n1111111")]
    [InlineData("1111111 1opp101 1111111", "1111111\n1opp101\n1111111")]
    [InlineData("1111111 1opo001 1111111", "1111111\n10opo01\n1111111")]
    [InlineData("1111111 1op3101 1111111", "1111111\n1op3101\n1111111")]
    public void Pushes_carry_boxes_along_and_a_blocked_chain_undoes_every_pusher(string small, string expected)
    {
        var l = Load(small);
        l.Press(KeyCode.RightArrow);
        Assert.Equal(expected, l.Grid());
        Assert.Empty(l.errors);
    }

    [Fact]
    public void A_blocked_box_is_bumped_and_marks_itself_reverted_so_no_later_push_moves_it()
    {
        var l = Load("1111111 1op1001 1111111");
        var box = l.Mover('p');
        var pusher = l.Mover('o');
        var pushes = new List<SimpleGridoMover.Move>();
        box.OnPerformStep += pushes.Add;
        l.Press(KeyCode.RightArrow);
        var push = Assert.Single(pushes);
        Assert.True(push.external);
        Assert.Equal(Vector2Int.right, push.move);
        Assert.True(box.hasBeenReverted);
        // Only the box that met the wall carries the mark. Its pusher is back in its old cell too,
        // but because the push it caused was undone, not through a conflict of its own.
        Assert.False(pusher.hasBeenReverted);
        // The pusher's own step went back with the box's, through the push's contributing move.
        var cause = Assert.Single(push.contributingMoves);
        // Contributing moves are stored as numbers, and TryGetMove turns such a number back into
        // the move, here the pusher's own step.
        Assert.True(SimpleGridoMover.Move.TryGetMove(cause, out var pusherStep));
        Assert.Same(pusher, pusherStep.moveOwner);

        // A later push in the same move meets a reverted box and is refused at once.
        pusher.MoveCollidersRaw(Vector2Int.right);
        // The colliders are shifted onto the box by hand so that the check has an overlap to
        // judge. The opposite shift below restores them, since a raw move queues nothing that
        // would be undone.
        pusher.ConflictCheck(0);
        Assert.Equal(ConflictCheckData.RevertedMovable, pusher.data.conflictId);
        Assert.True(pusher.data.hasConflict);
        pusher.MoveCollidersRaw(Vector2Int.left);

        // The next command clears the mark.
        box.OnMoveCommand(Vector2Int.right);
        Assert.False(box.hasBeenReverted);
    }

    /// <summary>
    /// Pushes are summed per axis: right and left give 0, and in the last row the down push is left
    /// over, so the box still moves one cell down.
    /// </summary>
    public static TheoryData<Vector2Int[], Vector2Int> OpposedPushes => new()
    {
        { new[] { Vector2Int.right, Vector2Int.left }, Vector2Int.zero },
        { new[] { Vector2Int.down, Vector2Int.up }, Vector2Int.zero },
        { new[] { Vector2Int.right, Vector2Int.left, Vector2Int.down }, Vector2Int.down },
    };

    [Theory]
    [MemberData(nameof(OpposedPushes))]
    public void Pushes_of_one_tier_from_both_sides_of_an_axis_cancel_and_mark_the_box_reverted(Vector2Int[] pushes, Vector2Int expected)
    {
        // The box has a free cell on every side, so staying in place can only come from the pushes
        // cancelling out.
        var l = Load("11111 10001 10p01 10001 11111");
        var box = l.Mover('p');
        var start = l.CellOf('p');
        var queued = pushes.Select(v => new SimpleGridoMover.Move { moveOwner = box, external = true, move = v }).ToList();
        queued.ForEach(box.AddMoves);
        l.driver.Simulate();
        Assert.Equal(start + expected, l.CellOf('p'));
        // The mark is set even in the row where the box moves, since one opposed axis is enough.
        // The queued pushes are all canceled as well, including the down push whose direction is
        // still carried out.
        Assert.True(box.hasBeenReverted);
        Assert.All(queued, m => Assert.True(m.canceled));
        Assert.Empty(box._queuedMoves);
    }

    [Fact]
    public void Pushes_from_the_left_and_from_above_merge_into_one_diagonal_step()
    {
        var l = Load("11111 10p01 10001 11111");
        var box = l.Mover('p');
        var steps = new List<SimpleGridoMover.Move>();
        box.OnPerformStep += steps.Add;
        var a = new SimpleGridoMover.Move { moveOwner = box, external = true, move = Vector2Int.right };
        // The numbers 101 and 102 only serve to be recognised. The merged step must list both, so
        // that a revert could be traced back to every pusher.
        a.contributingMoves.Add(101);
        var b = new SimpleGridoMover.Move { moveOwner = box, external = true, move = Vector2Int.down };
        b.contributingMoves.Add(102);
        var start = l.CellOf('p');
        box.AddMoves(a);
        box.AddMoves(b);
        l.driver.Simulate();
        var step = Assert.Single(steps);
        Assert.Equal(new Vector2Int(1, -1), step.move);
        Assert.Equal(new[] { 101, 102 }, step.contributingMoves);
        // The two pushes are replaced by the merged step and marked canceled; if they were
        // performed as well, the box would travel twice.
        Assert.True(a.canceled && b.canceled);
        Assert.Equal(start + new Vector2Int(1, -1), l.CellOf('p'));
    }

    [Fact]
    public void Summed_pushes_are_clamped_to_one_cell_per_axis()
    {
        var l = Load("111111 10p001 111111");
        var box = l.Mover('p');
        var start = l.CellOf('p');
        // Two pushes to the right add up to 2 and are cut to 1. Two free cells lie ahead of the
        // box, so it is the clamp and not a wall that stops it after one.
        for (int i = 0; i < 2; i++) box.AddMoves(new SimpleGridoMover.Move { moveOwner = box, external = true, move = Vector2Int.right });
        l.driver.Simulate();
        Assert.Equal(start + Vector2Int.right, l.CellOf('p'));
    }
}
