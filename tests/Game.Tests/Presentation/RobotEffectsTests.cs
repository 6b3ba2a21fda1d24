/*
 * Levels written as digit rows, or small hand-built object rigs, are stepped frame by frame so
 * that short effects can be checked at known moments. Level tests keep their loaded level in the
 * inherited `_l`, press a direction and read animator states, particle systems or transforms. Rig
 * tests build their objects in code and drive `EngineLoop` themselves with an explicit frame
 * length. Expected values therefore follow from cell positions in the digit rows or from frame
 * counts multiplied by frame length.
 */
using Game.Tests.Motion;
using Game.Tests.Shared;

namespace Game.Tests.Presentation;

/// <summary>The win animation on the robot on the target, crash sparks, blinks and the win target's turn.</summary>
public class RobotEffectsTests : MotionLevelTestBase
{
    [Fact]
    public void When_the_win_starts_only_the_player_robot_on_the_target_cheers()
    {
        // Row 1 puts robots in columns 2 and 5 and the target in column 3. One press right brings
        // the first robot onto the target, while the second already stands against the wall in
        // column 6.
        _l = AnimLevel.Load("1111111 1037031 1111111");
        _l.AddWinMan();
        int wins = 0;
        // The event is static, so the handler is kept in a variable and removed in the `finally`,
        // even when no win comes.
        Action<WinMan.WinEventArgs> count = _ => wins++;
        WinMan.OnInstaWinEvent += count;
        try
        {
            _l.Press(new Vector2Int(1, 0));
            Assert.True(_l.FramesUntil(() => wins > 0, 60) >= 0, "no win");
            _l.Frame();
        }
        finally { WinMan.OnInstaWinEvent -= count; }

        // Which robot has index 0 is not assumed: after the press they stand in columns 3 and 5,
        // so the one with the smaller x is on the target.
        var onTarget = _l.Robot('3', 0).transform.position.x < _l.Robot('3', 1).transform.position.x ? 0 : 1;
        Assert.Equal("Win", _l.ArtAnimator('3', onTarget).currentStateName);
        Assert.NotEqual("Win", _l.ArtAnimator('3', 1 - onTarget).currentStateName);
        Assert.False(_l.ArtAnimator('3', 1 - onTarget).IsTriggerSet("RobotWin"));
        // The cheer holds while the level waits to end.
        _l.Frames(30);
        Assert.Equal("Win", _l.ArtAnimator('3', onTarget).currentStateName);
    }

    [Fact]
    public void A_robot_away_from_the_target_does_nothing_on_a_win()
    {
        // The robot starts in column 1, directly beside the target in column 2, so being next to
        // it must not count as being on it.
        _l = AnimLevel.Load("1111111 1370001 1111111");
        var handler = _l.Robot('3').GetComponent<RobotAnimHandler>()!;
        Assert.False(handler.PlayIfOnWinTarget());
        Assert.False(_l.ArtAnimator('3').IsTriggerSet("RobotWin"));
    }

    /// <summary>
    /// Builds a crash effect with its directional bursts; a name passed in `leaveOut` gets no
    /// particle system, and its field on the effect stays null.
    /// </summary>
    static (RobotCrashEffect fx, Dictionary<string, ParticleSystem> bursts) CrashRig(params string[] leaveOut)
    {
        var go = new GameObject("Fx");
        var fx = go.AddComponent<RobotCrashEffect>();
        var all = new Dictionary<string, ParticleSystem>();
        foreach (var n in new[] { "RightUp", "RightDown", "LeftUp", "LeftDown", "UpRight", "UpLeft", "DownRight", "DownLeft" })
        {
            if (leaveOut.Contains(n)) continue;
            var b = new GameObject(n).AddComponent<ParticleSystem>();
            b.transform.SetParent(go.transform, false);
            // The first word of a name is the main axis with length 1, the second the sideways
            // lean of 0.6: "LeftUp" flies along (-1, 0.6).
            b.direction = n switch
            {
                "RightUp" => new Vector2(1, 0.6f), "RightDown" => new Vector2(1, -0.6f),
                "LeftUp" => new Vector2(-1, 0.6f), "LeftDown" => new Vector2(-1, -0.6f),
                "UpRight" => new Vector2(0.6f, 1), "UpLeft" => new Vector2(-0.6f, 1),
                "DownRight" => new Vector2(0.6f, -1), _ => new Vector2(-0.6f, -1),
            };
            // Without spread the particles keep to the burst's direction, so a test can predict
            // the signs of their positions.
            b.spreadDegrees = 0f;
            b.burstCount = 5;
            b.startLifetimeMin = b.startLifetimeMax = 0.28f;
            all[n] = b;
        }
        ParticleSystem? Get(string n) => all.TryGetValue(n, out var b) ? b : null;
        fx.particleRightUp = Get("RightUp"); fx.particleRightDown = Get("RightDown");
        fx.particleLeftUp = Get("LeftUp"); fx.particleLeftDown = Get("LeftDown");
        fx.particleUpRight = Get("UpRight"); fx.particleUpLeft = Get("UpLeft");
        fx.particleDownRight = Get("DownRight"); fx.particleDownLeft = Get("DownLeft");
        // The new components get one frame before a test uses them.
        EngineLoop.Frame(1f / 60f);
        return (fx, all);
    }

    [Fact]
    public void A_side_missing_one_system_shows_nothing_while_the_other_sides_still_crash()
    {
        // Only "RightDown" is missing, so "RightUp" exists and could play; its silence shows that
        // a side needs both of its systems.
        var (fx, b) = CrashRig("RightDown");
        Assert.False(fx.canCrashRight);
        fx.CrashRight();
        Assert.False(b["RightUp"].isPlaying);

        fx.CrashLeft();
        fx.CrashUp();
        fx.CrashDown();
        foreach (var n in new[] { "LeftUp", "LeftDown", "UpRight", "UpLeft", "DownRight", "DownLeft" }) Assert.True(b[n].isPlaying, n);
    }

    [Fact]
    public void A_second_crash_within_the_burst_restarts_it_and_a_burst_ends_by_itself()
    {
        var (fx, b) = CrashRig();
        var burst = b["LeftUp"];
        fx.CrashLeft();
        // Six frames are 0.1 s, well inside the 0.28 s lifetime, so the burst is still running
        // when the second crash comes.
        EngineLoop.Frames(6, 1f / 60f);
        Assert.True(burst.isPlaying);
        Assert.True(burst.time > 0.05f);
        Assert.All(burst.particles.ToArray(), p => Assert.True(p.position.x < 0f && p.position.y > 0f));

        // The count must be 5 again, not 10: the old particles are dropped and the new ones start
        // at age 0.
        fx.CrashLeft();
        Assert.Equal(0f, burst.time);
        Assert.Equal(burst.burstCount, burst.particleCount);
        Assert.All(burst.particles.ToArray(), p => Assert.Equal(0f, p.age));

        // Thirty frames are 0.5 s, longer than the 0.28 s lifetime, so the burst ends with no call
        // to stop it.
        EngineLoop.Frames(30, 1f / 60f);
        Assert.False(burst.isPlaying);
        Assert.Equal(0, burst.particleCount);
    }

    [Fact]
    public void A_robot_walking_into_a_wall_throws_sparks_at_that_wall_from_where_it_is_drawn()
    {
        // The robot starts in column 3 with the wall in column 6. Two settled presses take it to
        // column 5, and the third runs into the wall.
        _l = AnimLevel.Load("1111111 1003001 1111111");
        var fx = _l.Robot('3').GetComponentInChildren<RobotCrashEffect>()!;
        Assert.True(_l.Art('3').canCrash);
        _l.Press(new Vector2Int(1, 0));
        Assert.True(_l.Settle());
        _l.Press(new Vector2Int(1, 0));
        Assert.True(_l.Settle());
        Assert.Equal(MotionLevel.CellAt(1, 5).x, _l.CellOf('3').x);
        // The sparks' object has followed the robot's cells.
        Assert.Equal(MotionLevel.ColliderPosition(_l.Mover('3')), fx.transform.position);

        // The sparks are checked without settling first, because a burst is short and would be
        // over by the time the level is at rest.
        _l.Press(new Vector2Int(1, 0));
        Assert.True(fx.particleRightUp!.isPlaying);
        Assert.True(fx.particleRightDown!.isPlaying);
        Assert.False(fx.particleLeftUp!.isPlaying);
    }

    [Fact]
    public void The_crash_sparks_follow_the_cells_vertical_first_like_the_sprite()
    {
        // The effect is a sibling of the cell, not its child, so moving the cell does not carry it
        // along; it can only follow through its own code.
        var root = new GameObject("Robot");
        var cell = new GameObject("Cell");
        cell.transform.SetParent(root.transform, false);
        var box = cell.AddComponent<BoxCollider2D>();
        var mover = root.AddComponent<UberGridMover>();
        mover._movingColliders = new Collider2D[] { box };
        var fxGo = new GameObject("Fx");
        fxGo.transform.SetParent(root.transform, false);
        var fx = fxGo.AddComponent<RobotCrashEffect>();
        EngineLoop.Frame(1f / 60f);

        // The cell jumps one unit in both axes. After 0.1 s the effect is at (0, 0.5), and after
        // 0.3 s at (0.5, 1): y is completed in 0.2 s before x begins, at five units per second.
        cell.transform.position = new Vector3(1f, 1f, 0f);
        EngineLoop.Frame(0.1f);
        Assert.Equal(0f, fx.transform.position.x);
        Assert.Equal(0.5f, fx.transform.position.y, 4);
        EngineLoop.Frames(2, 0.1f);
        Assert.Equal(1f, fx.transform.position.y, 4);
        Assert.Equal(0.5f, fx.transform.position.x, 4);
    }

    [Fact]
    public void Robot_eyelids_blink_on_their_own_timer_and_restart_when_switched_on_again()
    {
        _l = AnimLevel.Load("11111 10301 11111");
        var blinker = _l.Robot('3').GetComponentInChildren<Blinking>()!;
        var lids = blinker.FaceAnimator!;
        // Equal limits leave no random range, so the wait is exactly 0.5 s.
        blinker.BlinkRateMin = blinker.BlinkRateMax = 0.5f;
        // Switching off and on restarts the wait with the new rate. This blinker survives it and
        // does not ask to be replaced.
        blinker.gameObject.SetActive(false);
        blinker.gameObject.SetActive(true);
        Assert.True(blinker.IsAlive());
        Assert.False(blinker.shouldRespawn);

        // Half a second is 30 frames at 60 per second; the range leaves a little room for the
        // frames on which the timer starts and the state changes.
        int frames = _l.FramesUntil(() => lids.currentStateName == "Blink", 60);
        Assert.InRange(frames, 29, 33);
        Assert.True(_l.FramesUntil(() => lids.currentStateName == "Open", 30) > 0);
    }

    [Fact]
    public void A_free_standing_blinker_switched_off_and_on_is_replaced_by_a_copy_that_blinks_by_itself()
    {
        var holder = new GameObject("Holder");
        var template = new Template("Blinker", go =>
        {
            var a = go.AddComponent<Animator>();
            a.runtimeAnimatorController = ArtAnimationsControllers.Lids();
            var b = go.AddComponent<Blinking>();
            b.FaceAnimator = a;
            b.BlinkRateMin = b.BlinkRateMax = 0.2f;
        });
        var original = template.Instantiate(holder.transform);
        // The template is handed over before the first frame; after that frame the blinker already
        // holds an inactive copy under the same parent.
        original.GetComponent<Blinking>()!.copyTemplate = template;
        EngineLoop.Frame(1f / 60f);
        var first = original.GetComponent<Blinking>()!;
        var copy = first.copy!;
        Assert.Equal("Blinker copy", copy.name);
        Assert.False(copy.activeSelf);
        Assert.Same(holder.transform, copy.transform.parent);

        // Switching off marks the blinker for replacement; once it is on again, the next frame
        // destroys it and activates the copy.
        original.SetActive(false);
        Assert.True(first.shouldRespawn);
        original.SetActive(true);
        EngineLoop.Frame(1f / 60f);
        Assert.False(original.IsAlive());
        Assert.True(copy.activeSelf);
        Assert.False(copy.GetComponent<Blinking>()!.shouldRespawn);

        var lids = copy.GetComponent<Animator>()!;
        bool blinked = false;
        // Thirty frames are 0.5 s, enough for the 0.2 s wait. The state is read after each one so
        // that a brief blink is not missed.
        for (int i = 0; i < 30 && !blinked; i++)
        {
            EngineLoop.Frame(1f / 60f);
            blinked = lids.currentStateName == "Blink";
        }
        Assert.True(blinked);
    }

    /// <summary>
    /// A wall on the left of the 7 gives 1, a wall on its right gives -1.
    /// </summary>
    public static TheoryData<string, float> Turns => new()
    {
        // level, flag's x scale
        { "1111 1701 1111", 1f },
        { "11111 10071 11111", -1f },
        { "11111 17001 11111", 1f },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void The_win_target_leans_its_flag_to_the_wall_beside_it(string level, float scaleX)
    {
        _l = AnimLevel.Load(level);
        var flag = _l.Robot('7').transform.Find("Art")!;
        Assert.Equal(new Vector3(scaleX, 1f, 1f), flag.localScale);
    }

    [Fact]
    public void A_win_target_with_no_wall_beside_it_keeps_its_turn_and_moving_it_turns_it_again()
    {
        // The target starts in row 1, column 4, with a wall on its right. The first move takes it
        // to row 2, column 3, with free cells on both sides; the second to column 1, beside the
        // left wall.
        _l = AnimLevel.Load("1111111 1000711 1000001 1111111");
        var target = _l.Robot('7').transform;
        var flag = target.Find("Art")!;
        Assert.Equal(-1f, flag.localScale.x);
        // Moved (as the editor does) into the open: unchanged.
        target.position += new Vector3(-1f, -1f, 0f);
        _l.Frame();
        Assert.Equal(-1f, flag.localScale.x);
        // Next to the left wall: turned back at once.
        target.position += new Vector3(-2f, 0f, 0f);
        _l.Frame();
        Assert.Equal(1f, flag.localScale.x);
    }
}
