/*
 * Checks falls, movement limits and tier order of the older mover in small levels. Gravity puts a
 * fall into the mover's queue in one frame and the driver performs it in the next, so the tests
 * look at _queuedMoves between frames and at the robot's cell afterwards. Floors are opened by
 * removing a tile under a robot that has already landed. The tier test skips the frame loop and
 * calls Simulate on hand-made moves.
 */
namespace Game.Tests.Legacy;

/// <summary>The older mover's gravity, its movement limits and its tier order.</summary>
public class SimpleGridoGravityTests : EngineTest
{
    LegacyLevel? _l;

    public SimpleGridoGravityTests()
    {
    }

    public override void Dispose() { _l?.Dispose(); base.Dispose(); }

    [Fact]
    public void Without_support_one_fall_a_frame_is_queued_and_performed_by_the_next_frame()
    {
        var l = _l = LegacyLevel.Load("11111 10g01 10001 10001 11111");
        var m = l.Mover('g');
        var landed = l.CellOf('g');
        // The robot is drawn in the second row, y = 4, and has already dropped two cells to y = 2
        // by the time loading returns.
        Assert.Equal(new Vector2Int(-7, 2), landed);   // it fell to the floor while the level started
        Assert.Empty(m._queuedMoves);

        // Removing the floor tile takes the support away. The next frame only queues the fall, and
        // that waiting move alone is enough to refuse input.
        l.area.tilemap.SetTile(new Vector3Int(landed.x, landed.y - 1, 0), null);
        l.Frame();
        var fall = Assert.Single(m._queuedMoves);
        Assert.True(fall.gravity);
        Assert.Equal(0, fall.tier);
        Assert.Equal(new Vector2Int(0, -1), fall.move);
        Assert.False(m.canReceiveInput);

        l.Frame();
        Assert.Equal(landed + Vector2Int.down, l.CellOf('g'));
        Assert.Empty(l.errors);
    }

    [Fact]
    public void A_paused_game_queues_no_fall()
    {
        var l = _l = LegacyLevel.Load("11111 10g01 10001 11111");
        var m = l.Mover('g');
        var cell = l.CellOf('g');
        var blocker = new GameObject("menu").AddComponent<SpriteRenderer>();
        // The blocker is added before the floor is opened, so no frame runs in which the robot is
        // both unsupported and unpaused.
        l.area.levelMan.AddGameBlocker(blocker);
        l.area.tilemap.SetTile(new Vector3Int(cell.x, cell.y - 1, 0), null);
        l.Frames(3);
        Assert.Empty(m._queuedMoves);
        Assert.Equal(cell, l.CellOf('g'));
    }

    [Fact]
    public void A_step_of_the_tier_is_performed_even_behind_a_push_queued_for_a_later_tier()
    {
        var l = _l = LegacyLevel.Load("11111 10001 10o01 10001 11111");
        var m = l.Mover('o');
        var start = l.CellOf('o');
        // The push for tier 1 is queued first, with the tier 0 fall behind it. Looking only at the
        // head of the queue would miss the fall while tier 0 runs. Both are performed in one
        // Simulate, so the robot ends one right and one down.
        m.AddMoves(new SimpleGridoMover.Move { moveOwner = m, external = true, tier = 1, move = Vector2Int.right });
        m.AddMoves(new SimpleGridoMover.Move { moveOwner = m, gravity = true, move = Vector2Int.down });
        l.driver.Simulate();
        Assert.Equal(start + new Vector2Int(1, -1), l.CellOf('o'));
        Assert.Empty(m._queuedMoves);
        Assert.Empty(l.errors);
    }

    static BoxCollider2D LimitsAt(Vector3 position)
    {
        var go = new GameObject("limits") { layer = RobotTemplates.LevelAreaLayer };
        go.transform.position = position;
        return go.AddComponent<BoxCollider2D>();
    }

    [Fact]
    public void A_step_into_the_movement_limits_is_reverted_and_a_robot_inside_them_ignores_commands()
    {
        var l = _l = LegacyLevel.Load("111111 10o001 111111");
        var m = l.Mover('o');
        var start = l.CellOf('o');
        var at = m.cols[0].transform.position;
        // The limits cover the free cell to the right, so no wall or robot can be the cause of the
        // revert. The step left stays outside them and succeeds.
        m.movementLimits = LimitsAt(at + new Vector3(1, 0, 0));
        l.Press(KeyCode.RightArrow);
        Assert.Equal(start, l.CellOf('o'));
        Assert.True(m.hasBeenReverted);
        l.Press(KeyCode.LeftArrow);
        Assert.Equal(start + Vector2Int.left, l.CellOf('o'));

        // With the limits now over the robot itself, the command is dropped before its event
        // fires. That differs from the first case, where a step was tried and taken back.
        m.movementLimits.transform.position = m.cols[0].transform.position;
        int commands = 0;
        m.OnMoveCommandEvent += _ => commands++;
        l.Press(KeyCode.RightArrow);
        Assert.Equal(0, commands);
        Assert.Equal(start + Vector2Int.left, l.CellOf('o'));
    }
}
