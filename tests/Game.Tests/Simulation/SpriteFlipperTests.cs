/*
 * Each test loads a small level into _l, fits one robot with a flipper through Flipper, presses a
 * direction and reads the facing. That facing is read either from flipX on the sprites or from the
 * scale of the Art child. Flipper takes its robot from _l, so a level must be loaded before it is
 * called.
 */
namespace Game.Tests.Motion;

/// <summary>Sprites turning to face each move command.</summary>
public class SpriteFlipperTests : EngineTest
{
    MotionLevel? _l;

    public SpriteFlipperTests()
    {
    }

    public override void Dispose() { _l?.Dispose(); base.Dispose(); }

    SpriteFlipperGrid Flipper(char code, bool flipTheFlipper = false, bool negativeScale = false)
    {
        var robot = _l!.Robot(code).gameObject;
        // The robot is inactive while the component is added, so the settings are in place before
        // the flipper is enabled. The frame afterwards runs the scene once before any press.
        robot.SetActive(false);
        var f = robot.AddComponent<SpriteFlipperGrid>();
        f.canFlipLeftRight = true;
        f.flipTheFlipper = flipTheFlipper;
        f.useNegativeScale = negativeScale;
        f.negativeScaleTarget = robot.transform.Find("Art");
        robot.SetActive(true);
        _l.Frame();
        return f;
    }

    /// <summary>
    /// All is true for an empty list, so a robot without sprites would count as flipped. False
    /// means at least one sprite is unflipped.
    /// </summary>
    static bool Flipped(SpriteFlipperGrid f) => f.gameObject.GetComponentsInChildren<SpriteRenderer>().All(s => s.flipX);

    [Theory]
    [InlineData(false, 'L', true)]
    [InlineData(false, 'R', false)]
    [InlineData(true, 'L', false)]
    [InlineData(true, 'R', true)]
    public void Walkers_face_their_horizontal_moves(bool flipTheFlipper, char move, bool flipped)
    {
        _l = MotionLevel.Load("1111111 1003001 1111111");
        var f = Flipper('3', flipTheFlipper);
        _l.Press(new Vector2Int(move == 'L' ? -1 : 1, 0));
        Assert.Equal(flipped, Flipped(f));
    }

    [Fact]
    public void Side_falling_robots_face_their_vertical_moves_and_negative_scale_mirrors_the_target()
    {
        _l = MotionLevel.Load("11111 10001 1a001 10001 11111");
        var f = Flipper('a', negativeScale: true);
        _l.Press(new Vector2Int(0, -1));
        Assert.Equal(new Vector3(1, -1, 1), f.negativeScaleTarget!.localScale);
        Assert.True(_l.Settle());
        // A horizontal request is filtered out before it reaches the flipper.
        _l.Press(new Vector2Int(1, 0));
        Assert.Equal(new Vector3(1, -1, 1), f.negativeScaleTarget.localScale);
    }

    [Fact]
    public void Nothing_turns_while_flipping_is_off()
    {
        _l = MotionLevel.Load("1111111 1003001 1111111");
        var f = Flipper('3');
        f.canFlipLeftRight = false;
        _l.Press(new Vector2Int(-1, 0));
        Assert.False(Flipped(f));
    }
}
