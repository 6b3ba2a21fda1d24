/*
 * Drives loaded levels frame by frame and inspects the gravity component, the queued moves and the
 * inhibitor lists between frames. Most tests take away a wall tile under a resting robot, or walk
 * it off a ledge, and then follow the fall. A fall takes two steps: one frame finds no support and
 * queues a one-cell move, and a later frame performs it, so the checks depend on the exact number
 * of frames played. The snail tests instead start from a robot resting on two others and vary what
 * may be squashed.
 */
namespace Game.Tests.Motion;

/// <summary>The per-frame support test: holds, the one-cell fall queue, pauses, landing and squashing.</summary>
public class GravityTests : EngineTest
{
    /// <summary>
    /// Holds the level of the running test; the helpers below read it, so a test must load a level
    /// before calling them.
    /// </summary>
    MotionLevel? _l;

    public GravityTests()
    {
    }

    public override void Dispose()
    {
        // The level goes first, while the engine set up by the base class still exists.
        _l?.Dispose();

        base.Dispose();
    }

    bool InputHeldBy(Component c) => _l!.input.inputInhibitors.Contains(c);

    /// <summary>A main robot resting on a wall tile that the test can take away.</summary>
    MotionLevel OnRemovableFloor(out WinMan win, out MusicSoundMan music)
    {
        // The main robot stands in row 1 on the wall of row 2, with one empty row beneath, so
        // removing the tile gives a fall of exactly two cells.
        _l = MotionLevel.Load("11111 10301 11111 10001 11111");
        win = _l.AddWinMan();
        music = _l.AddMusic();
        // One frame lets the support test run while the floor is still there, so the tests start
        // from a grounded robot.
        _l.Frame();
        return _l;
    }

    /// <summary>
    /// Column 2, row 2 is the tile directly below the robot in the levels that use this helper.
    /// </summary>
    void RemoveFloorUnderMain() => _l!.area.tilemap.SetTile(MotionLevel.CellAt(2, 2), null);

    [Fact]
    public void Without_support_input_and_win_are_held_and_one_fall_is_queued_at_once()
    {
        OnRemovableFloor(out var win, out var music);
        var g = _l!.Gravity('3');
        var mover = _l.Mover('3');
        float y0 = MotionLevel.ColliderPosition(mover).y;
        Assert.True(g.IsGrounded);

        RemoveFloorUnderMain();
        _l.Frame();
        Assert.False(g.IsAnythingBelow);
        Assert.False(g.IsGrounded);
        Assert.True(InputHeldBy(g));
        Assert.Contains(g, win.winInhibitors);
        Assert.Contains(g, music.fallingInhibitors);
        // Exactly one move may be queued: the fall goes cell by cell, and support is tested again
        // before the next cell.
        var fall = Assert.Single(mover._queuedMoves);
        Assert.Equal(new Vector2Int(0, -1), fall.move);
        Assert.Equal(mover.tier, fall.tier);
        Assert.False(fall.isPush);

        // This frame performs the queued move, so the collider jumps a whole cell while the sprite
        // follows over later frames.
        _l.Frame();
        Assert.Equal(y0 - 1, MotionLevel.ColliderPosition(mover).y);
        // The sprite now travels: nothing more is queued until it has caught up.
        var art = _l.Art('3');
        while (art.IsMoving && _l.driver.IsAnimatingArtMovements)
        {
            Assert.Empty(mover._queuedMoves);
            _l.Frame();
        }
        Assert.True(_l.Settle());
        // Row 1 to row 3 makes two cells in total, and the holds on input, win and music must all
        // be gone by then.
        Assert.Equal(y0 - 2, MotionLevel.ColliderPosition(mover).y);
        Assert.True(g.IsGrounded);
        Assert.False(InputHeldBy(g));
        Assert.Empty(win.winInhibitors);
        Assert.Empty(music.fallingInhibitors);
    }

    [Fact]
    public void Walking_off_a_ledge_holds_at_once_but_falls_only_once_the_sprite_has_arrived()
    {
        // The robot steps from column 1 to column 2, where row 2 is empty and row 3 is floor.
        _l = MotionLevel.Load("111111 130001 110001 111111");
        var win = _l.AddWinMan();
        var g = _l.Gravity('3');
        var mover = _l.Mover('3');
        var art = _l.Art('3');
        _l.Press(new Vector2Int(1, 0));
        Assert.True(InputHeldBy(g));
        Assert.Contains(g, win.winInhibitors);
        Assert.Empty(mover._queuedMoves);

        float y0 = MotionLevel.ColliderPosition(mover).y;
        int frames = 0;
        // The sprite stays in this list while it travels; the frame count stops the loop if it
        // never arrives.
        while (_l.driver.artMoveInhibitors.Contains(art) && frames++ < 100)
        {
            Assert.Empty(mover._queuedMoves);
            _l.Frame();
        }
        // The arrival frame queues the fall; the next frame's settling simulation performs it.
        Assert.Single(mover._queuedMoves);
        // Queuing alone must not move the collider; the height changes only in the next frame.
        Assert.Equal(y0, MotionLevel.ColliderPosition(mover).y);
        _l.Frame();
        Assert.Equal(y0 - 1, MotionLevel.ColliderPosition(mover).y);
    }

    [Fact]
    public void While_the_game_is_paused_nothing_changes()
    {
        OnRemovableFloor(out var win, out var music);
        var g = _l!.Gravity('3');
        var mover = _l.Mover('3');
        // The pause only needs some component as its key, so a tag on an empty object will do.
        var blocker = new GameObject("blocker").AddComponent<RobotTag>();
        _l.area.levelMan.AddGameBlocker(blocker);
        RemoveFloorUnderMain();
        _l.Frames(5);
        // The floor is already gone, so these are the values from before the pause, kept because
        // the support test did not run.
        Assert.True(g.IsGrounded);
        Assert.True(g.IsAnythingBelow);
        Assert.False(InputHeldBy(g));
        Assert.Empty(win.winInhibitors);
        Assert.Empty(music.fallingInhibitors);
        Assert.Empty(mover._queuedMoves);

        // With the blocker removed, a single frame is enough to notice the missing floor and queue
        // the fall.
        _l.area.levelMan.RemoveGameBlocker(blocker);
        _l.Frame();
        Assert.Single(mover._queuedMoves);
    }

    [Fact]
    public void With_every_collider_off_the_robot_is_not_grounded_and_nothing_else_changes()
    {
        OnRemovableFloor(out var win, out _);
        var g = _l!.Gravity('3');
        var mover = _l.Mover('3');
        RemoveFloorUnderMain();
        mover.cols[0].enabled = false;
        _l.Frames(3);
        Assert.False(g.IsGrounded);
        // Still true from the last full test although the tile is gone: without a collider only
        // the grounded flag is updated.
        Assert.True(g.IsAnythingBelow);
        Assert.False(InputHeldBy(g));
        Assert.Empty(win.winInhibitors);
        Assert.Empty(mover._queuedMoves);
    }

    [Fact]
    public void A_fall_blocked_by_another_faller_is_reverted_reported_and_held_until_the_layout_changes()
    {
        // A down-falling and an up-falling robot lose the wall between them and fall into the same cell.
        _l = MotionLevel.Load("11111 10301 11111 10401 11111");
        // Both robots report crashes into one list, so a single check covers the pair.
        var crashes = new List<(char, ArtMover.MoveDirection)>();
        var main = _l.WithCrashes('3', crashes);
        var up = _l.WithCrashes('4', crashes);
        var mainCell = _l.CellOf('3');
        var upCell = _l.CellOf('4');
        RemoveFloorUnderMain();
        _l.Frame();
        Assert.Single(_l.Mover('3')._queuedMoves);
        Assert.Single(_l.Mover('4')._queuedMoves);

        // Both falls aim at the cell in row 2, so neither can be completed and both robots must be
        // back in their own cells.
        _l.Frame();
        Assert.Equal(mainCell, _l.CellOf('3'));
        Assert.Equal(upCell, _l.CellOf('4'));
        Assert.True(main.glitching);
        Assert.True(up.glitching);
        // Each was stopped by the other robot alone: a bump, no crash.
        Assert.Empty(crashes);
        Assert.Empty(_l.Mover('3')._queuedMoves);

        // Trying again would meet the other faller again, for ever: both stand held, input and win free.
        for (int i = 0; i < 100 && _l.driver.IsAnimatingArtMovements; i++) _l.Frame();
        _l.Frames(5);
        Assert.Empty(_l.Mover('3')._queuedMoves);
        Assert.Empty(_l.Mover('4')._queuedMoves);
        Assert.True(_l.Gravity('3').isHeldByFaller);
        // The cell below is empty, yet the hold counts as ground; otherwise the input would stay
        // blocked.
        Assert.True(_l.Gravity('3').IsGrounded);
        Assert.False(InputHeldBy(_l.Gravity('4')));

        // Any change of the layout ends the hold, and the falls are tried again.
        _l.driver.NoteLayoutChange();
        _l.Frame();
        Assert.Single(_l.Mover('3')._queuedMoves);
        Assert.Single(_l.Mover('4')._queuedMoves);
    }

    /// <summary>
    /// The snail covers columns 2 and 3 of row 2 and so rests on both main robots in row 3.
    /// </summary>
    const string SnailOnMains = "111111 100001 10s001 103301 111111";

    /// <summary>The kind table with a snail that does not squash, so a level can start with it resting on robots.</summary>
    static List<RobotManager.IdSetup> GentleSnail()
    {
        var kinds = RobotTemplates.IdSetups();
        int i = kinds.FindIndex(k => k.robotIdOneChar == "s");
        var real = kinds[i].template;
        // The replacement runs the normal build steps first and then clears the flag, because the
        // component must exist before it can be changed.
        kinds[i] = new RobotManager.IdSetup('s', new Template(real!.name, root =>
        {
            real.BuildInto(root);
            root.GetComponent<UberGridGravity>()!.canSquashBots = false;
        }));
        return kinds;
    }

    /// <summary>
    /// Gives the robot the component or takes it away, and returns null when there is none left to
    /// check. Immediate destruction makes the removal count in the very next frame.
    /// </summary>
    static DestroyableBot? Squashable(Component robot, bool squashable)
    {
        var bot = robot.GetComponent<DestroyableBot>();
        if (squashable) return bot ?? robot.gameObject.AddComponent<DestroyableBot>();
        if (bot != null) EngineObject.DestroyImmediate(bot);
        return null;
    }

    [Fact]
    public void The_snail_on_player_robots_is_held_up_but_not_grounded_and_does_not_fall()
    {
        _l = MotionLevel.Load(SnailOnMains, GentleSnail());
        var win = _l.AddWinMan();
        var music = _l.AddMusic();
        var snailCell = _l.CellOf('s');
        _l.Frame();
        var g = _l.Gravity('s');
        Assert.True(g.IsAnythingBelow);
        Assert.False(g.IsGrounded);
        // Distinct counts robots, not list entries, so a robot listed twice would not pass for
        // two.
        Assert.Equal(2, g.robotsBelowLocal.Distinct().Count());
        Assert.False(InputHeldBy(g));
        Assert.DoesNotContain(g, win.winInhibitors);
        // Support by player robots stops the fall and frees input and win, but the music still
        // treats the snail as falling.
        Assert.Contains(g, music.fallingInhibitors);
        Assert.Empty(_l.Mover('s')._queuedMoves);
        _l.Frames(3);
        Assert.Equal(snailCell, _l.CellOf('s'));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_squashing_snail_destroys_the_robots_below_only_when_each_can_be_squashed(bool firstDestroyable, bool secondDestroyable, bool squashed)
    {
        _l = MotionLevel.Load(SnailOnMains, GentleSnail());
        var first = Squashable(_l.Robot('3', 0), firstDestroyable);
        var second = Squashable(_l.Robot('3', 1), secondDestroyable);
        // Switched on only after loading, so the next frame is the first in which the snail may
        // squash.
        _l.Gravity('s').canSquashBots = true;
        _l.Frame();
        foreach (var bot in new[] { first, second })
            if (bot != null) Assert.Equal(squashed, bot.isDestroyed);
    }

    [Fact]
    public void A_disabled_destroyable_robot_below_forbids_the_squash()
    {
        _l = MotionLevel.Load(SnailOnMains, GentleSnail());
        var first = Squashable(_l.Robot('3', 0), true)!;
        var second = Squashable(_l.Robot('3', 1), true)!;
        // The component is still present but disabled, and that alone must spare the other robot
        // as well.
        second.enabled = false;
        _l.Gravity('s').canSquashBots = true;
        _l.Frame();
        Assert.False(first.isDestroyed);
    }

    [Fact]
    public void A_landing_is_flagged_in_its_frame_only_and_sounds_once_after_a_short_delay()
    {
        _l = MotionLevel.Load("11111 10301 11111 10001 11111");
        var g = _l.Gravity('3');
        var sound = g.gameObject.AddComponent<SmartSound>();
        g.sound = sound;
        // Five seconds of samples at 44100 per second, long enough that a repeated landing sound
        // would overlap the first and raise the voice count to 2.
        g.alternateLandingSound = AudioClip.Create("land", new float[44100 * 5], 1, 44100);
        RemoveFloorUnderMain();

        var landed = new List<int>();
        double landedAt = 0, soundAt = 0;
        for (int i = 0; i < 200; i++)
        {
            _l.Frame();
            if (g.justLanded) { landed.Add(i); landedAt = Time.timeAsDouble; }
            if (soundAt == 0 && AudioSystem.playingVoiceCount > 0) soundAt = Time.timeAsDouble;
        }
        Assert.Single(landed);
        Assert.Equal(1, AudioSystem.playingVoiceCount);
        // The start is only noticed at a frame boundary, so up to one frame is allowed on top of
        // the 0.125 s; the tiny margins absorb rounding.
        Assert.InRange(soundAt - landedAt, 0.125 - 1e-6, 0.125 + MotionLevel.Dt + 1e-6);
    }

    [Fact]
    public void A_pause_right_after_a_landing_does_not_repeat_the_landing_sound()
    {
        _l = MotionLevel.Load("11111 10301 11111 10001 11111");
        var g = _l.Gravity('3');
        g.sound = g.gameObject.AddComponent<SmartSound>();
        g.alternateLandingSound = AudioClip.Create("land", new float[44100 * 5], 1, 44100);
        RemoveFloorUnderMain();
        // Stops in the landing frame itself, so the pause begins before the delayed sound has
        // started.
        for (int i = 0; i < 200 && !g.justLanded; i++) _l.Frame();
        Assert.True(g.justLanded);

        var blocker = new GameObject("pause").AddComponent<RobotTag>();
        _l.area.levelMan.AddGameBlocker(blocker);
        _l.Frames(30);
        // The flag must clear even while paused, since a flag left standing could start the sound
        // again.
        Assert.False(g.justLanded);
        Assert.Equal(1, AudioSystem.playingVoiceCount);
    }
}
