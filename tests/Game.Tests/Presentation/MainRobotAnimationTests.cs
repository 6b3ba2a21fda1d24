/*
 * Checks how MainGuyRobotAnimations turns steps, falls and landings into animator states, body
 * sprites, leg movement and dust. AnimLevel.Load builds a small level from rows of text and lets
 * the starting landings pass. Some tests then call OnStepPerformed directly and look at the result
 * before any frame runs; others press a direction or reset hasLanded and step frames, so that
 * mover, gravity and sprite followers drive the animations. The level is kept in _l, through which
 * the robot's parts are looked up.
 */
using Game.Scripts.Animations;
using Game.Tests.Motion;
using Game.Tests.Shared;

namespace Game.Tests.Presentation;

/// <summary>The main robot's animation driver: steps, facing, dust, falls and landings, through real levels.</summary>
public class MainRobotAnimationTests : MotionLevelTestBase
{
    /// <summary>
    /// The robot starts facing right, so the rows for up and down expect right afterwards because
    /// nothing turned it.
    /// </summary>
    public static TheoryData<int, int, string, bool, bool> Steps => new()
    {
        // step, trigger, turns and puffs, facing right afterwards
        { -1, 0, "Left", true, false },
        { 1, 0, "Right", true, true },
        { 0, 1, "Up", false, true },
        { 0, -1, "Down", false, true },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_unit_step_sets_its_trigger_and_only_sideways_steps_turn_the_robot_and_raise_dust(int x, int y, string trigger, bool walks, bool facesRight)
    {
        _l = AnimLevel.Load("1111111 1003001 1111111");
        var d = _l.MainAnimations('3');
        var anim = _l.ArtAnimator('3');
        var body = _l.Body('3');

        d.OnStepPerformed(AnimLevel.Step(x, y));

        // No frame has run since the call, so the animator has not used up the trigger yet.
        Assert.True(anim.IsTriggerSet(trigger));
        foreach (var other in new[] { "Left", "Right", "Up", "Down" }.Where(t => t != trigger)) Assert.False(anim.IsTriggerSet(other));
        Assert.Same(facesRight ? d.BodyMovingRightSprite : d.BodyMovingLeftSprite, body.sprite);
        // A sideways step becomes the new direction; after up or down the starting direction (1,
        // 0) must still stand.
        Assert.Equal(walks ? new Vector2(x, y) : new Vector2(1, 0), d.CurrentDirection);
        Assert.Equal(walks, d.LegsAnimator!.GetBool("Moving"));
        var puffs = AnimLevel.Puffs("MovePuff");
        Assert.Equal(walks ? 1 : 0, puffs.Count);
        // The puff is mirrored through the sign of its x scale, so a step of -1 needs a negative
        // scale.
        if (walks) Assert.Equal(x, MathF.Sign(puffs[0].transform.localScale.x));
        Assert.Empty(_l.errors);
    }

    /// <summary>
    /// A diagonal, a double step, no step and a long drop: only the four steps of length one are
    /// known, and (0, -3) is not taken as three steps down.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(0, 0)]
    [InlineData(0, -3)]
    public void Any_other_step_is_reported_and_changes_nothing(int x, int y)
    {
        _l = AnimLevel.Load("1111111 1003001 1111111");
        var d = _l.MainAnimations('3');
        var anim = _l.ArtAnimator('3');
        var sprite = _l.Body('3').sprite;

        d.OnStepPerformed(AnimLevel.Step(x, y));

        // The whole list is compared, so the step must be reported exactly once and with its
        // vector.
        Assert.Equal(new[] { "Unknown movement registered: " + new Vector2Int(x, y) }, _l.errors);
        foreach (var t in new[] { "Left", "Right", "Up", "Down" }) Assert.False(anim.IsTriggerSet(t));
        Assert.Same(sprite, _l.Body('3').sprite);
        Assert.Equal(new Vector2(1, 0), d.CurrentDirection);
        Assert.Empty(AnimLevel.Puffs("MovePuff"));
    }

    [Fact]
    public void A_step_left_on_the_floor_plays_the_step_turns_left_and_walks_until_the_sprite_rests()
    {
        _l = AnimLevel.Load("1111111 1003001 1111111");
        var d = _l.MainAnimations('3');
        // Press runs one frame, so the trigger has already led the animator into its Step state.
        _l.Press(new Vector2Int(-1, 0));

        Assert.Equal("Step", _l.ArtAnimator('3').currentStateName);
        Assert.Same(d.BodyMovingLeftSprite, _l.Body('3').sprite);
        Assert.Equal(d.LeftMainColor, d.EyeLidRenderer!.color);
        var puff = Assert.Single(AnimLevel.Puffs("MovePuff"));
        Assert.True(puff.transform.localScale.x < 0);
        Assert.True(_l.Legs('3').GetBool("Moving"));
        Assert.True(_l.ArtAnimator('3').GetBool("IsMoving"));

        int frames = _l.FramesUntil(() => !_l.Legs('3').GetBool("Moving"));
        // The range also catches legs that never stop, since FramesUntil then returns -1.
        Assert.InRange(frames, 5, 30);
        Assert.False(_l.Art('3').IsMoving);
        Assert.False(_l.ArtAnimator('3').GetBool("IsMoving"));
        Assert.Equal("Idle", _l.ArtAnimator('3').currentStateName);
        // The puff plays once and removes itself.
        Assert.True(_l.FramesUntil(() => AnimLevel.Puffs("MovePuff").Count == 0) >= 0);
        Assert.Empty(_l.errors);
    }

    [Fact]
    public void A_fall_starts_once_and_lands_after_the_delay_with_two_puffs_just_after()
    {
        // The robot stands on a ledge in the second row. One step right puts it over a shaft that
        // is open down to the fifth row, a fall of three cells.
        _l = AnimLevel.Load("111111 130001 110001 110001 110001 111111");
        var d = _l.MainAnimations('3');
        var g = _l.Gravity('3');
        var anim = _l.ArtAnimator('3');
        int fallsEntered = 0, downSteps = 0;
        _l.Mover('3').OnPerformStep += m => { if (m.move == new Vector2Int(0, -1)) downSteps++; };
        // Each time is set with ??= or only while null, so it keeps the first moment of its event.
        float? unsupportedAt = null, supportAt = null, landAt = null, puffsAt = null;
        string last = anim.currentStateName;

        _l.Press(new Vector2Int(1, 0));
        // Ends once both landing puffs are seen. The limit of 400 frames makes a landing that
        // never comes fail the assertions below instead of looping forever.
        for (int i = 0; i < 400 && puffsAt == null; i++)
        {
            if (!g.IsAnythingBelow) unsupportedAt ??= Time.time;
            // The robot starts out supported by the ledge, so support counts only after it has
            // once been lost.
            if (unsupportedAt != null && g.IsAnythingBelow) supportAt ??= Time.time;
            if (anim.currentStateName != last)
            {
                if (anim.currentStateName == "Fall") fallsEntered++;
                if (anim.currentStateName == "Land") landAt ??= Time.time;
                last = anim.currentStateName;
            }
            if (landAt != null && AnimLevel.Puffs("LandPuff").Count == 2) puffsAt = Time.time;
            _l.Frame();
        }

        Assert.Equal(3, downSteps);
        Assert.Equal(1, fallsEntered);
        Assert.NotNull(supportAt);
        Assert.NotNull(landAt);
        Assert.NotNull(puffsAt);
        // Times are sampled once per frame, so the landing may show up to two frames late; the
        // 0.001 below allows for rounding only.
        Assert.InRange(landAt!.Value - supportAt!.Value, d.landDelay - 0.001f, d.landDelay + 2 * MotionLevel.Dt);
        Assert.InRange(puffsAt!.Value - landAt.Value, d.landPuffDelay - MotionLevel.Dt, d.landPuffDelay + 2 * MotionLevel.Dt);
        Assert.True(d.hasLanded);
        // Facing right: the right puff rolls right, the left one left.
        var puffs = AnimLevel.Puffs("LandPuff").OrderBy(p => p.transform.position.x).ToList();
        Assert.True(puffs[0].transform.localScale.x < 0 && puffs[1].transform.localScale.x > 0);
        // Row 4 is the bottom of the shaft, three rows below the starting row 1.
        Assert.Equal(_l.CellOf('3').y, MotionLevel.CellAt(4, 2).y);
        Assert.Empty(_l.errors);
    }

    [Fact]
    public void Landing_on_a_robot_whose_sprite_still_travels_waits_until_it_rests()
    {
        _l = AnimLevel.Load("11111 10301 10201 11111");
        var d = _l.MainAnimations('3');
        var boxArt = _l.Art('2').art!;
        // Clearing the flag makes the robot decide on its landing again although it has not moved.
        d.hasLanded = false;
        // The box's sprite is shoved aside: its follower brings it back over the next frames.
        boxArt.position += new Vector3(0.5f, 0f, 0f);
        _l.Frame();
        Assert.True(_l.Art('2').IsMoving);
        Assert.False(d.hasLanded);

        int frames = _l.FramesUntil(() => d.hasLanded);
        // Above 0 rules out both a landing that was already there and the -1 of one that never
        // came.
        Assert.True(frames > 0, "the landing never came");
        Assert.False(_l.Art('2').IsMoving);
    }

    [Fact]
    public void A_robot_resting_on_a_wall_lands_at_once()
    {
        _l = AnimLevel.Load("11111 10301 11111");
        var d = _l.MainAnimations('3');
        d.hasLanded = false;
        // A wall has no travelling sprite to wait for, so a single frame must do.
        _l.Frame();
        Assert.True(d.hasLanded);
    }

    [Fact]
    public void While_the_game_is_paused_nothing_is_updated_late_but_steps_still_trigger()
    {
        _l = AnimLevel.Load("1111111 1003001 1111111");
        var d = _l.MainAnimations('3');
        var anim = _l.ArtAnimator('3');
        var blocker = new GameObject("Blocker").AddComponent<DestroyObject>();
        _l.area.levelMan.AddGameBlocker(blocker);
        // Both values are wrong for a robot at rest, so the first late update would correct them.
        // That they survive 20 frames shows that none ran, and one frame after the release puts
        // both right.
        d.hasLanded = false;
        anim.SetBool("IsMoving", true);

        _l.Frames(20);
        Assert.False(d.hasLanded);
        Assert.True(anim.GetBool("IsMoving"));
        // This reaches the driver as a direct call and not through its frame update, so the pause
        // does not hold it back.
        d.OnStepPerformed(AnimLevel.Step(-1, 0));
        Assert.True(anim.IsTriggerSet("Left"));

        _l.area.levelMan.RemoveGameBlocker(blocker);
        _l.Frame();
        Assert.True(d.hasLanded);
        Assert.False(anim.GetBool("IsMoving"));
    }

    [Fact]
    public void A_side_falling_robot_walks_with_up_and_down_and_its_falls_play_nothing()
    {
        // The robot rests against the wall on its left, which is its floor. Walking is therefore
        // up and down for it, and sideways steps are its falls.
        _l = AnimLevel.Load("1111111 1a00001 1000001 1111111");
        var d = _l.MainAnimations('a');
        var anim = _l.ArtAnimator('a');
        Assert.True(d._isGravityVariantLeftRight);
        Assert.Equal(new Vector2(0, 1), d.CurrentDirection);

        // Sideways steps set no trigger here, but they are not reported as unknown either; the
        // last assertion covers that.
        d.OnStepPerformed(AnimLevel.Step(-1, 0));
        d.OnStepPerformed(AnimLevel.Step(1, 0));
        foreach (var t in new[] { "Left", "Right", "Up", "Down" }) Assert.False(anim.IsTriggerSet(t));

        // Seen from its wall, down is the robot's right and up its left, so the triggers and
        // sprites carry those names.
        d.OnStepPerformed(AnimLevel.Step(0, -1));
        Assert.True(anim.IsTriggerSet("Right"));
        Assert.Same(d.BodyMovingRightSprite, _l.Body('a').sprite);
        Assert.Equal(new Vector2(0, -1), d.CurrentDirection);
        Assert.True(d.LegsAnimator!.GetBool("Moving"));
        // Its step dust turns with its wall: moving "right" (down) mirrors both axes.
        var puff = Assert.Single(AnimLevel.Puffs("MovePuff"));
        Assert.True(puff.transform.localScale.x < 0 && puff.transform.localScale.y < 0);
        Assert.Equal(-90f, puff.transform.rotationZ, 3);

        d.OnStepPerformed(AnimLevel.Step(0, 1));
        Assert.True(anim.IsTriggerSet("Left"));
        Assert.Same(d.BodyMovingLeftSprite, _l.Body('a').sprite);
        Assert.Empty(_l.errors);
    }

    [Fact]
    public void The_reversed_robot_starts_facing_left()
    {
        _l = AnimLevel.Load("11111 10501 11111");
        var d = _l.MainAnimations('5');
        // No step has been made, so direction and sprite must agree from the start alone.
        Assert.Equal(new Vector2(-1, 0), d.CurrentDirection);
        Assert.Same(d.BodyMovingLeftSprite, _l.Body('5').sprite);
    }

    [Fact]
    public void A_preview_robot_in_the_air_keeps_its_idle_face()
    {
        // Placed without a level, so nothing lies below it and only the preview setting can keep
        // it from falling.
        var robot = RobotTemplates.Get('3')!.Instantiate(null, new Vector3(0.5f, 5.5f));
        robot.GetComponent<RobotTag>()!.SetPreview(true);
        // 20 frames give a fall time to show, if one were to start.
        EngineLoop.Frames(20, MotionLevel.Dt);
        Assert.False(robot.GetComponent<UberGridGravity>()!.enabled);
        Assert.Equal("Idle", robot.transform.Find("Art")!.GetComponent<Animator>()!.currentStateName);
        Assert.False(robot.GetComponent<MainGuyRobotAnimations>()!._wasFalling);
    }
}
