/*
 * Checks how a robot's drawn sprite follows its colliders, which jump to the new cell at once
 * while the sprite travels there over several frames. Each test loads a small level from text,
 * gives it an input or calls a handler, then steps frames and compares the sprite's position with
 * the collider's. While the sprite is away, its ArtMover is registered as an inhibitor for input
 * and for artwork movement. Other tests cover the half-cell bump and the crash shown after a
 * blocked step. A last test checks that a preview robot takes no part in any of this.
 */
namespace Game.Tests.Motion;

/// <summary>The drawn sprite travelling after its colliders: holds while away, the one-frame lag, path, bumps and crashes.</summary>
public class ArtFollowerTests : EngineTest
{
    /// <summary>
    /// Null until a test has loaded its level, which is why Dispose uses a null check.
    /// </summary>
    MotionLevel? _l;

    public ArtFollowerTests()
    {
    }

    /// <summary>
    /// The level is disposed before the engine base class takes its own state down.
    /// </summary>
    public override void Dispose() { _l?.Dispose(); base.Dispose(); }

    /// <summary>
    /// True when the follower is registered in both sets, the one that blocks input and the
    /// driver's own. The level must be loaded before this is called.
    /// </summary>
    bool Holds(ArtMover art) => _l!.input.inputInhibitors.Contains(art) && _l.driver.artMoveInhibitors.Contains(art);

    [Fact]
    public void A_step_holds_input_and_falls_until_the_sprite_arrives_and_reads_as_moving_one_frame_longer()
    {
        _l = MotionLevel.Load("111111 130001 111111");
        var art = _l.Art('3');
        var mover = _l.Mover('3');
        Assert.False(art.IsMoving);
        Assert.False(Holds(art));

        double start = Time.timeAsDouble - MotionLevel.Dt;
        _l.Press(new Vector2Int(1, 0));
        Assert.True(art.IsMoving);
        Assert.True(Holds(art));
        // The input system itself reports no direction while the hold is on, so a key pressed now
        // has no effect.
        Assert.Equal(Vector2.zero, GrandInputSystem.GetInput());

        int frames = 1;
        // The colliders already stand in the target cell, so the loop measures the sprite catching
        // up. The cap of 100 frames ends it if the sprite does not arrive.
        while (!MotionLevel.ColliderPosition(mover).Equals(art.art!.position) && frames < 100)
        {
            Assert.True(Holds(art));
            _l.Frame();
            frames++;
        }
        // 0.2 s at 5 cells per second, give or take the rounding of one frame.
        double travelled = Time.timeAsDouble - start;
        Assert.InRange(travelled, 0.2 - 1e-4, 0.2 + MotionLevel.Dt + 1e-4);
        Assert.False(Holds(art));
        // In the arrival frame the holds are gone but IsMoving is still true; it turns false one
        // frame later. Code that waits on IsMoving therefore runs a frame behind code that waits
        // on the holds.
        Assert.True(art.IsMoving);
        Assert.False(_l.driver.IsAnimatingArtMovements);

        _l.Frame();
        Assert.False(art.IsMoving);
        Assert.Empty(_l.errors);
    }

    [Fact]
    public void A_held_direction_makes_the_next_step_only_after_the_sprite_arrived()
    {
        _l = MotionLevel.Load("11111111 13000001 11111111");
        var mover = _l.Mover('3');
        var art = _l.Art('3');
        float x0 = MotionLevel.ColliderPosition(mover).x;
        // The direction is set once and stays set, unlike a single press, so a second step can
        // start without new input.
        _l.input.SetInput(new Vector2Int(1, 0));
        _l.Frame();
        Assert.Equal(x0 + 1, MotionLevel.ColliderPosition(mover).x);
        int frames = 1;
        // During the whole journey the collider must stay one cell from its start, although the
        // direction is still held.
        while (Holds(art) && frames++ < 100)
        {
            Assert.Equal(x0 + 1, MotionLevel.ColliderPosition(mover).x);
            _l.Frame();
        }
        // The holds end in the arrival frame; the next frame takes the held direction again.
        Assert.Equal(x0 + 1, MotionLevel.ColliderPosition(mover).x);
        _l.Frame();
        // The input is cleared after the second step has begun, so x0 + 2 comes from the held
        // direction and no third step follows.
        _l.input.SetInput(Vector2Int.zero);
        Assert.Equal(x0 + 2, MotionLevel.ColliderPosition(mover).x);
    }

    public static TheoryData<string, char, float, float, bool> Diagonals => new()
    {
        // level, robot, collider offset x, y, vertical first
        { "1111111 1000001 100c001 1000001 1000001 1111111", 'c', 1f, -1f, true },
        { "1111111 1000001 1000001 1a00001 1111111", 'a', 2f, 1f, false },
    };

    [Theory]
    [MemberData(nameof(Diagonals))]
    public void A_diagonal_offset_is_travelled_one_axis_at_a_time(string level, char code, float dx, float dy, bool verticalFirst)
    {
        _l = MotionLevel.Load(level);
        var mover = _l.Mover(code);
        var art = _l.Art(code).art!;
        Vector3 from = art.position;
        // The collider is moved directly, past the mover, because an input step changes one axis
        // at a time and could not create a diagonal gap.
        mover.cols[0].transform.position += new Vector3(dx, dy, 0);

        _l.Frame();
        // After one frame exactly one axis may have changed. For the offset (1, -1) the sprite
        // keeps its x and has started on y; for (2, 1) it keeps its y and has started on x.
        if (verticalFirst)
        {
            Assert.Equal(from.x, art.position.x);
            Assert.NotEqual(from.y, art.position.y);
        }
        else
        {
            Assert.Equal(from.y, art.position.y);
            Assert.NotEqual(from.x, art.position.x);
        }
        // Whatever the robot does next (a side-falling robot falls back), the sprite ends on its collider.
        Assert.True(_l.Settle());
        Assert.Equal(MotionLevel.ColliderPosition(mover), art.position);
    }

    [Fact]
    public void A_step_against_a_wall_bumps_half_a_cell_and_crashes_towards_the_wall()
    {
        // Robot 3 stands directly beside the right wall, so the step to the right is blocked at
        // once.
        _l = MotionLevel.Load("11111 10031 11111");
        var crashes = new List<(char, ArtMover.MoveDirection)>();
        var art = _l.WithCrashes('3', crashes);
        var mover = _l.Mover('3');
        Vector3 rest = art.art!.position;
        var positions = new List<float>();
        // Every sprite position is recorded because the farthest point of the bump lies in the
        // middle of the movement and would be missed at its end.
        art.OnArtPositionUpdate += p => positions.Add(p.x);

        _l.Press(new Vector2Int(1, 0));
        // A blocked step leaves the collider where it was; the bump is played by the sprite alone.
        Assert.Equal(rest, MotionLevel.ColliderPosition(mover));
        Assert.True(art.glitching);
        Assert.True(Holds(art));
        Assert.Equal(new[] { ('3', ArtMover.MoveDirection.Right) }, crashes);

        for (int i = 0; i < 60 && art.glitching; i++) _l.Frame();
        Assert.False(art.glitching);
        // This compares the clock itself and not a difference, so it relies on the clock starting
        // near zero for the test.
        Assert.InRange(Time.timeAsDouble, 0.07, 0.07 + 0.2);
        // The farthest recorded point is half a cell from rest, compared to four decimals.
        Assert.Equal(rest.x + 0.5f, positions.Max(), 4);

        Assert.True(_l.Settle());
        Assert.Equal(rest, art.art.position);
        Assert.False(Holds(art));
        // The crash was counted right after the press, and settling must not add a second one.
        Assert.Single(crashes);
    }

    [Fact]
    public void Two_robots_blocking_each_other_only_bump()
    {
        // A single empty cell lies between the two robots. Neither may enter it, and the final
        // grid has to equal the loaded one.
        _l = MotionLevel.Load("1111111 1305001 1111111");
        var crashes = new List<(char, ArtMover.MoveDirection)>();
        var main = _l.WithCrashes('3', crashes);
        var reverse = _l.WithCrashes('5', crashes);
        _l.Press(new Vector2Int(1, 0));
        Assert.True(main.glitching);
        Assert.True(reverse.glitching);
        Assert.True(_l.Settle());
        // Both sprites bump, but a robot blocked by nothing except another robot shows no crash.
        Assert.Empty(crashes);
        Assert.Equal("1111111 1305001 1111111".Replace(' ', '\n'), _l.Grid());
    }

    [Fact]
    public void A_small_box_pushed_from_the_left_into_a_wall_crashes_on_its_right()
    {
        _l = MotionLevel.Load("111111 100321 111111");
        var crashes = new List<(char, ArtMover.MoveDirection)>();
        _l.WithCrashes('3', crashes);
        _l.WithCrashes('2', crashes);
        _l.Press(new Vector2Int(1, 0));
        Assert.True(_l.Settle());
        // Both robots are watched, so the list also shows that the pusher reports no crash. The
        // one touching the wall does, on the side facing it.
        Assert.Equal(new[] { ('2', ArtMover.MoveDirection.Right) }, crashes);
    }

    public static TheoryData<int, int, string, bool, bool, bool, bool> CrashRules => new()
    {
        // move x, y, blocked by ("" none, or a robot code), unknown collider, crashed before → crash shown, crashed after
        { 1, 0, "", true, false, true, true },      // a wall ahead
        { 0, -1, "", true, false, true, true },     // a fall onto a wall
        { 1, 0, "3", false, false, false, false },  // another robot alone: bump only
        { 1, 0, "3", true, false, true, false },    // a robot and a wall sideways: crash, the flag untouched
        { 0, 1, "3", true, false, true, true },     // a robot and a wall vertically
        { 0, -1, "9", false, false, true, true },   // onto a crumbling block: once ...
        { 0, -1, "9", false, true, false, true },   // ... until the sprite rests
        { 1, 0, "9", false, true, true, true },     // into one sideways: every time
    };

    [Theory]
    [MemberData(nameof(CrashRules))]
    public void A_failed_step_crashes_by_what_blocked_it(int x, int y, string blocker, bool unknown, bool crashedBefore, bool shows, bool crashedAfter)
    {
        // The level holds both a 3 and a 9, so each blocker code in the table can be looked up as
        // a real robot.
        _l = MotionLevel.Load("11111 10301 10901 11111");
        var crashes = new List<(char, ArtMover.MoveDirection)>();
        var art = _l.WithCrashes('3', crashes);
        // The handler is called directly, without a step by the mover, so the direction it would
        // have set has to be filled in by hand.
        art.direction = ArtMover.ToDirection(new Vector2Int(x, y));
        art.crashed = crashedBefore;
        // An empty code becomes null, meaning that no robot was in the way.
        RobotTag? other = blocker.Length == 0 ? null : _l.Robot(blocker[0]);

        art.GridMover_OnFailMoveDirectionEvent(new Vector2Int(x, y), other, unknown);

        Assert.Equal(shows ? 1 : 0, crashes.Count);
        Assert.Equal(crashedAfter, art.crashed);
        // The bump happens in all rows, also where no crash is shown. With 9 below and the flag
        // already set, for instance, the sprite bumps, shows nothing and keeps the flag.
        Assert.True(art.glitching);
    }

    [Fact]
    public void Without_crash_particles_a_failed_step_still_bumps()
    {
        _l = MotionLevel.Load("11111 10031 11111");
        var art = _l.Art('3');
        art.crashEffect = null;
        art.canCrash = false;
        var shown = new List<ArtMover.MoveDirection>();
        // The listener stays silent when the effect is missing and crashing is switched off, while
        // the bump above does not depend on either.
        art.OnCrashShown += shown.Add;
        _l.Press(new Vector2Int(1, 0));
        Assert.True(art.glitching);
        Assert.Empty(shown);
    }

    [Fact]
    public void Move_commands_set_the_sprite_collider_directions()
    {
        _l = MotionLevel.Load("1111111 1030001 1111111");
        var art = _l.Robot('3').transform.Find("Art")!.GetComponent<ArtCollider>()!;
        _l.Press(new Vector2Int(1, 0));
        Assert.Equal(ArtCollider.MovingDirection.Right, art.direction);
        Assert.Equal(ArtCollider.MovingDirection.Right, art.fakeDirection);
        // The first step must finish before the second press, because input is held while the
        // sprite travels and the press would be ignored.
        Assert.True(_l.Settle());
        // Up is asked for but filtered out: the requested direction changes, the actual one stays.
        _l.Press(new Vector2Int(0, 1));
        Assert.Equal(ArtCollider.MovingDirection.Right, art.direction);
        Assert.Equal(ArtCollider.MovingDirection.Up, art.fakeDirection);
    }
}

/// <summary>
/// Covers a robot placed for display: after IsPreview is set, its moving parts must stay off and
/// leave no trace in the level.
/// </summary>
public class MotionPreviewTests : EngineTest
{
    MotionLevel? _l;

    public MotionPreviewTests()
    {
    }

    public override void Dispose() { _l?.Dispose(); base.Dispose(); }

    [Fact]
    public void A_preview_robot_switches_its_follower_gravity_and_sprite_collider_off_for_good()
    {
        _l = MotionLevel.Load("11111 10001 11111");
        // The robot is built from its template by hand, and the loaded level contains no other
        // one. Inhibitors found later could therefore come from this robot alone.
        var robot = RobotTemplates.Get('3')!.Instantiate(null, new Vector3(0.5f, 3.5f, 0));
        // The flag is set before the first frame runs. The three frames that follow give the
        // components the chance to switch themselves on again.
        robot.GetComponent<RobotTag>()!.IsPreview = true;
        _l.Frames(3);
        Assert.False(robot.GetComponent<ArtMover>()!.enabled);
        Assert.False(robot.GetComponent<UberGridGravity>()!.enabled);
        var artCollider = robot.transform.Find("Art")!.GetComponent<ArtCollider>()!;
        Assert.False(artCollider.enabled);
        Assert.False(artCollider.col2D!.enabled);
        // A hold left behind by the preview would block the player's input, and a queued move
        // would show that gravity or input had still reached its mover.
        Assert.Empty(_l.input.inputInhibitors);
        Assert.Empty(robot.GetComponent<UberGridMover>()!._queuedMoves);
    }
}
