/*
 * Checks the animation drivers that turn grid steps into animator parameters, body sprites and
 * puffs. Each test loads a small level from text, finds a robot by its character and then works in
 * one of two ways. Pressing a direction runs a real move, so the driver also sees its sprite
 * travel and arrive; calling OnStepPerformed directly tests only the reaction to a step, with the
 * sprite staying put. Landing tests clear hasLanded by hand or let a box drop, then step frames
 * until the driver notices. The level is kept in the inherited field _l, which must be loaded
 * before anything else is read.
 */
using Game.Scripts.Animations;
using Game.Tests.Motion;
using Game.Tests.Shared;

namespace Game.Tests.Presentation;

/// <summary>The drivers of the flyers, the snail, the boxes and the snake, and what they share.</summary>
public class OtherKindsAnimationTests : MotionLevelTestBase
{
    /// <summary>
    /// These are the animator's parameter names as well as the directions, so the tests can loop
    /// over them to find a bool left on.
    /// </summary>
    static readonly string[] Directions = { "Left", "Right", "Up", "Down" };

    [Fact]
    public void A_bee_moving_up_sets_only_its_up_bool_and_rests_with_all_four_false()
    {
        // Spaces separate the rows, with the top row first, and the letter marks where the robot
        // starts.
        _l = AnimLevel.Load("11111 10001 10f01 10001 11111");
        var bee = _l.Robot('f').GetComponent<BeeBotAnimations>()!;
        var a = bee._animator!;
        _l.Press(new Vector2Int(0, 1));

        Assert.True(a.GetBool("Up"));
        foreach (var d in Directions.Where(d => d != "Up")) Assert.False(a.GetBool(d));
        Assert.True(a.GetBool("IsMoving"));
        // The bools are set during the press, but the animator needs a frame to change its state.
        _l.Frame();
        Assert.Equal("Fly", a.currentStateName);

        // Any result from 0 upwards counts as reached. Checks that use > 0 also require that the
        // condition did not hold at once.
        Assert.True(_l.FramesUntil(() => !_l.Art('f').IsMoving) >= 0);
        // Arrival is noticed by the driver on a following frame, so the bools are read only after
        // one more.
        _l.Frame();
        foreach (var d in Directions) Assert.False(a.GetBool(d));
        Assert.False(a.GetBool("IsMoving"));
        Assert.Empty(_l.errors);
    }

    [Fact]
    public void A_bee_turns_its_body_with_sideways_steps()
    {
        _l = AnimLevel.Load("11111 10f01 11111");
        var bee = _l.Robot('f').GetComponent<BeeBotAnimations>()!;
        bee.OnStepPerformed(AnimLevel.Step(-1, 0));
        Assert.Same(bee.BodyMovingLeftSprite, bee.BodyRenderer!.sprite);
        Assert.True(bee._animator!.GetBool("Left"));
        // The opposite step must clear the earlier bool as well as change the sprite, or the bee
        // would hold two directions.
        bee.OnStepPerformed(AnimLevel.Step(1, 0));
        Assert.Same(bee.BodyMovingRightSprite, bee.BodyRenderer.sprite);
        Assert.False(bee._animator.GetBool("Left"));
    }

    [Fact]
    public void A_hoverskull_without_legs_still_turns_its_body_and_eyelids()
    {
        _l = AnimLevel.Load("11111 10h01 11111");
        var skull = _l.Robot('h').GetComponent<HoverskullAnimations>()!;
        // The legs are kept in a local before being detached, so the test can still show that
        // nothing drives them.
        var legs = skull.LegsAnimator!;
        skull.LegsAnimator = null;
        var lid2 = new GameObject("Lid2").AddComponent<SpriteRenderer>();
        skull.EyeLidRenderer2 = lid2;
        // The two colours differ in each channel, so an eyelid that kept the wrong side's colour
        // would be noticed.
        skull.LeftMainColor = new Color(0.1f, 0.2f, 0.3f);
        skull.RightMainColor = new Color(0.9f, 0.8f, 0.7f);

        skull.OnStepPerformed(AnimLevel.Step(-1, 0));
        Assert.Same(skull.BodyMovingLeftSprite, skull.BodyRenderer!.sprite);
        Assert.Equal(skull.LeftMainColor, skull.EyeLidRenderer!.color);
        Assert.Equal(skull.LeftMainColor, lid2.color);
        Assert.False(legs.GetBool("Moving"));

        skull.OnStepPerformed(AnimLevel.Step(1, 0));
        Assert.Same(skull.BodyMovingRightSprite, skull.BodyRenderer.sprite);
        Assert.Equal(skull.RightMainColor, lid2.color);
    }

    [Fact]
    public void A_hoverskull_with_legs_moves_them_by_direction_and_rests_them_when_its_sprite_arrives()
    {
        _l = AnimLevel.Load("11111 10001 10h01 11111");
        var legs = _l.Robot('h').GetComponent<HoverskullAnimations>()!.LegsAnimator!;
        _l.Press(new Vector2Int(0, 1));
        Assert.True(legs.GetBool("Moving"));
        Assert.True(legs.GetBool("Up"));
        Assert.False(legs.GetBool("Down"));
        // The legs must keep moving until the sprite arrives, hence more than zero frames, and the
        // direction bool has to go out together with Moving.
        Assert.True(_l.FramesUntil(() => !legs.GetBool("Moving")) > 0);
        Assert.False(legs.GetBool("Up"));
    }

    [Fact]
    public void A_box_lands_with_puffs_that_never_follow_a_facing()
    {
        _l = AnimLevel.Load("11111 10201 10001 10001 11111");
        var block = _l.Robot('2').GetComponent<BlockBotAnimations>()!;
        // Clearing the flag stages a landing without a fall: the sprite is at rest, so the driver
        // sets the flag again within three frames.
        block.hasLanded = false;
        _l.Frames(3);
        Assert.True(block.hasLanded);
        // The puffs may come later than the landing itself, so they are awaited for up to 30
        // frames.
        Assert.True(_l.FramesUntil(() => AnimLevel.Puffs("LandPuff").Count == 2, 30) >= 0);
        // Sorting by x makes index 0 the left puff whatever order they were created in.
        var puffs = AnimLevel.Puffs("LandPuff").OrderBy(p => p.transform.position.x).ToList();
        // Left puff (x, y), right puff (−x, y): both blow in under the box.
        Assert.True(puffs[0].transform.localScale.x > 0);
        Assert.True(puffs[1].transform.localScale.x < 0);
    }

    [Fact]
    public void A_box_pushed_off_a_ledge_starts_falling_and_lands_once_more()
    {
        // The robot in column 1 pushes the box from column 2 to column 3, which is open for two
        // rows below, so the box drops after the push.
        _l = AnimLevel.Load("111111 132001 111001 111001 111111");
        var block = _l.Robot('2').GetComponent<BlockBotAnimations>()!;
        bool sawUnsupported = false;
        _l.Press(new Vector2Int(1, 0));
        // The unsupported state is passing, so it is noted frame by frame; reading the flag only
        // at the end would miss it. The 200 frames leave room for push, fall and landing.
        for (int i = 0; i < 200; i++)
        {
            if (!block.hasLanded) sawUnsupported = true;
            _l.Frame();
        }
        Assert.True(sawUnsupported);
        Assert.True(block.hasLanded);
        Assert.False(block._wasFalling);
    }

    [Fact]
    public void A_snail_turns_its_body_and_heads_with_its_sideways_steps()
    {
        _l = AnimLevel.Load("1111111 1000001 10s0001 1111111");
        var snail = _l.Robot('s').GetComponent<SnailbotAnimations>()!;
        var head = new GameObject("Head").AddComponent<SpriteRenderer>();
        // The added head gets a sprite of its own, so the check shows that the heads are turned
        // separately from the body.
        snail.HeadRenderers.Add(head);
        snail.HeadLeftSprite = ArtAnimations.Spark;

        snail.OnStepPerformed(AnimLevel.Step(-1, 0));
        Assert.Same(snail.BodyMovingLeftSprite, snail.BodyRenderer!.sprite);
        Assert.Same(ArtAnimations.Spark, head.sprite);
        Assert.Equal(new Vector2(-1, 0), snail.CurrentDirection);
        var puff = Assert.Single(AnimLevel.Puffs("MovePuff"));
        // A negative x scale mirrors the puff for a step to the left.
        Assert.True(puff.transform.localScale.x < 0);

        // Its down steps are falls: nothing plays.
        snail.OnStepPerformed(AnimLevel.Step(0, -1));
        Assert.Equal(new Vector2(-1, 0), snail.CurrentDirection);
        // The count is still one, left over from the sideways step, so the downward step added no
        // puff.
        Assert.Single(AnimLevel.Puffs("MovePuff"));
    }

    [Fact]
    public void A_snail_landing_on_the_ground_plays_land_and_puffs()
    {
        _l = AnimLevel.Load("1111111 1000001 10s0001 1111111");
        var snail = _l.Robot('s').GetComponent<SnailbotAnimations>()!;
        // The replacement controller has no transitions that could use up a trigger, so Land stays
        // set long enough to be read.
        var anim = TestAnimator(snail.gameObject, "Land", "Up");
        snail._animator = anim;
        snail.hasLanded = false;
        _l.Frame();
        Assert.True(snail.hasLanded);
        // More than zero frames are required: Land is not yet triggered on the frame that sets
        // hasLanded.
        Assert.True(_l.FramesUntil(() => anim.IsTriggerSet("Land"), 30) > 0);
        Assert.True(_l.FramesUntil(() => AnimLevel.Puffs("LandPuff").Count == 2, 10) >= 0);
    }

    [Fact]
    public void The_snake_stops_moving_when_its_head_rests_even_while_the_game_is_paused()
    {
        _l = AnimLevel.Load("1111111 1800001 1111111");
        var head = _l.Robot('8');
        // The template's driver works the head's own animator.
        var snake = head.GetComponent<SnakeBotAnimations>()!;
        var anim = snake._animator!;
        Assert.Same(head.transform.Find("Art")!.GetComponent<Animator>(), anim);
        _l.Press(new Vector2Int(1, 0));
        Assert.True(anim.GetBool("Moving"));
        _l.Frame();
        Assert.Equal(ArtSnakeMoves.Slither, anim.currentStateName);

        var blocker = new GameObject("Blocker").AddComponent<DestroyObject>();
        // Any registered blocker pauses the game. The head is already under way, and its driver
        // must still notice the arrival, or the snake would slither on the spot.
        _l.area.levelMan.AddGameBlocker(blocker);
        Assert.True(LevelMan.isGamePaused);
        Assert.True(_l.FramesUntil(() => !anim.GetBool("Moving")) > 0);
        Assert.False(_l.Art('8').IsMoving);
        // Moving is already false, but the state name follows only after another frame.
        _l.Frame();
        Assert.Equal(ArtSnakeMoves.Rest, anim.currentStateName);
    }

    /// <summary>
    /// Pairs a readable label for the test run with the character placed in the level; the test
    /// itself ignores the label.
    /// </summary>
    public static TheoryData<string, char> Drivers => new()
    {
        { "main", '3' }, { "flying main", 'c' }, { "bee", 'f' }, { "hoverskull", 'h' }, { "box", '2' }, { "snail", 's' }, { "snake", '8' },
    };

    [Theory]
    [MemberData(nameof(Drivers))]
    public void Every_driver_reports_an_unknown_step_once_and_ignores_it(string _, char code)
    {
        // The character is joined to a string and so stays a character. For '8' the row becomes
        // 180001, six wide like the others.
        _l = AnimLevel.Load("111111 100001 100001 1" + code + "0001 111111");
        var root = _l.Robot(code).gameObject;
        // Takes the handler of the first driver found on the robot. A new kind of driver needs its
        // own branch here, or the handler stays null and the next check fails.
        Action<UberGridMover.Move>? handler =
            root.GetComponent<MainGuyRobotAnimations>() is { } m ? m.OnStepPerformed
            : root.GetComponent<MainGuyRobotFlyingAnimations>() is { } fm ? fm.OnStepPerformed
            : root.GetComponent<BeeBotAnimations>() is { } b ? b.OnStepPerformed
            : root.GetComponent<HoverskullAnimations>() is { } h ? h.OnStepPerformed
            : root.GetComponent<BlockBotAnimations>() is { } bl ? bl.OnStepPerformed
            : root.GetComponent<SnailbotAnimations>() is { } s ? s.OnStepPerformed
            : root.GetComponent<SnakeBotAnimations>() is { } sn ? sn.OnStepPerformed
            : null;
        Assert.NotNull(handler);
        var body = root.transform.Find("Art")!.GetComponent<SpriteRenderer>()!.sprite;

        // A diagonal step matches none of the four directions. It must be reported exactly once
        // and leave both sprite and puffs untouched.
        handler!(AnimLevel.Step(-1, 1));

        Assert.Equal(new[] { "Unknown movement registered: (-1, 1)" }, _l.errors);
        Assert.Same(body, root.transform.Find("Art")!.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Empty(AnimLevel.Puffs("MovePuff"));
    }

    [Fact]
    public void A_flying_main_robot_sets_its_triggers_and_legs_per_step()
    {
        _l = AnimLevel.Load("11111 10001 10c01 10001 11111");
        var d = _l.Robot('c').GetComponent<MainGuyRobotFlyingAnimations>()!;
        var a = d._animator!;
        // Steps are handed over directly, so two can follow each other without waiting for a move
        // to finish.
        d.OnStepPerformed(AnimLevel.Step(0, -1));
        Assert.True(a.IsTriggerSet("Down"));
        Assert.True(d.LegsAnimator!.GetBool("Down"));
        Assert.True(d.LegsAnimator.GetBool("Moving"));
        d.OnStepPerformed(AnimLevel.Step(-1, 0));
        Assert.True(a.IsTriggerSet("Left"));
        // The second step must switch off the first direction's bool; triggers are set per step,
        // but the leg bools hold until cleared.
        Assert.False(d.LegsAnimator.GetBool("Down"));
        Assert.True(d.LegsAnimator.GetBool("Left"));
        Assert.Same(d.BodyMovingLeftSprite, d.BodyRenderer!.sprite);
        _l.Frames(2);
        // Its sprite never left: the legs rest at once.
        Assert.False(d.LegsAnimator.GetBool("Moving"));
        Assert.False(d.LegsAnimator.GetBool("Left"));
    }

    [Fact]
    public void A_bee_leg_follows_its_six_points()
    {
        _l = AnimLevel.Load("11111 10f01 11111");
        var leg = _l.Robot('f').GetComponentInChildren<BeebotLeg>()!;
        // Moving the art after loading and then running a frame tests that the line is kept up to
        // date, not just placed once.
        _l.Art('f').art!.position += new Vector3(0f, 0.25f, 0f);
        _l.Frame();
        for (int i = 0; i < BeebotLeg.PointCount; i++)
            Assert.Equal(leg.LegPointTransforms[i]!.position, leg.LegRenderer!.GetPosition(i));
    }

    /// <summary>
    /// Builds a controller with a single Idle state and no transitions. Moving becomes a bool and
    /// any other name a trigger, matching how the tests read them.
    /// </summary>
    static Animator TestAnimator(GameObject on, params string[] names)
    {
        var c = new AnimatorController("test");
        foreach (var n in names)
            if (n == "Moving") c.AddBool(n);
            else c.AddTrigger(n);
        c.AddState("Idle");
        var a = on.AddComponent<Animator>();
        a.runtimeAnimatorController = c;
        return a;
    }
}
