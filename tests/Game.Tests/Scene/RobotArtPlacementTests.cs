/*
 * Loads a small level, presses a direction and checks how the robot's art answers, by mirrored
 * overlays or by the snake's animation state. The level is kept in _l, which the base class
 * disposes after the test, so a test should load just one. Settle has to report true before the
 * looks at rest are read, so a robot that is still moving fails the test.
 */
using Game.Tests.Presentation;
using Game.Tests.Shared;

namespace Game.Tests.SceneSetup;

/// <summary>The art pieces the robot templates carry: the overlay flipper and the snake head's animation.</summary>
public class RobotArtPlacementTests : MotionLevelTestBase
{
    static SpriteRenderer Overlay(GameObject robot, string name) => robot.transform.Find("Art/" + name)!.GetComponent<SpriteRenderer>()!;

    [Theory]
    [InlineData('3')]
    [InlineData('5')]
    [InlineData('c')]
    public void A_robot_turns_its_legs_and_face_with_its_sideways_steps_while_the_body_swaps_its_sprite(char code)
    {
        // The robot stands in the middle of a row seven cells wide with two free cells on each
        // side, so neither step meets a wall.
        _l = AnimLevel.Load("1111111 1000001 100" + code + "001 1111111");
        var robot = _l.Robot(code).gameObject;
        var flipper = robot.GetComponent<SpriteFlipperGrid>()!;
        Assert.True(flipper.canFlipLeftRight);
        Assert.Equal(new[] { Overlay(robot, "Legs"), Overlay(robot, "Face") }, flipper._spritesToFlip);
        var body = _l.Body(code);

        // The reversed robot walks against the key; its overlays follow where it actually goes.
        _l.Press(new Vector2Int(code == '5' ? 1 : -1, 0));
        Assert.True(_l.Settle());
        // With each of the three codes the robot has gone left here: 5 was pressed right and walks
        // the other way, 3 and c were pressed left. So flipX is true after a step to the left.
        Assert.True(Overlay(robot, "Legs").flipX);
        Assert.True(Overlay(robot, "Face").flipX);
        Assert.False(body.flipX);

        _l.Press(new Vector2Int(code == '5' ? -1 : 1, 0));
        Assert.True(_l.Settle());
        Assert.False(Overlay(robot, "Legs").flipX);
        Assert.False(Overlay(robot, "Face").flipX);
    }

    [Fact]
    public void Robots_without_drawn_overlays_carry_no_flipper()
    {
        _l = AnimLevel.Load("11111111 10000001 12f00801 11111111");
        Assert.Null(_l.Robot('2').GetComponent<SpriteFlipperGrid>());
        Assert.Null(_l.Robot('f').GetComponent<SpriteFlipperGrid>());
        Assert.Null(_l.Robot('8').GetComponent<SpriteFlipperGrid>());
    }

    [Fact]
    public void The_snake_head_rests_until_it_moves_and_slithers_while_its_sprite_travels()
    {
        _l = AnimLevel.Load("1111111 1800001 1111111");
        var art = _l.Robot('8').transform.Find("Art")!;
        var anim = art.GetComponent<Animator>()!;
        Assert.Equal(ArtSnakeMoves.Rest, anim.currentStateName);
        Assert.Same(ArtSnake.Head, art.GetComponent<SpriteRenderer>()!.sprite);

        _l.Press(new Vector2Int(1, 0));
        // Two frames in, the head is still in mid-step; waiting for Settle first would find it at
        // rest again.
        _l.Frames(2);
        Assert.Equal(ArtSnakeMoves.Slither, anim.currentStateName);
        Assert.True(_l.Settle());
        _l.Frames(2);
        Assert.Equal(ArtSnakeMoves.Rest, anim.currentStateName);
        Assert.Same(ArtSnake.Head, art.GetComponent<SpriteRenderer>()!.sprite);
    }
}
