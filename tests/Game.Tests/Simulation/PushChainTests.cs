/// <summary>Whether a robot could move one cell sideways together with what it would push.</summary>
public class PushChainTests : EngineTest
{
    SimHarness? _h;

    public PushChainTests()
    {
    }

    public override void Dispose() { _h?.Dispose(); base.Dispose(); }

    /// <summary>
    /// The question is asked without playing a step, so the answer concerns the whole chain up to
    /// the first free cell or obstacle. A fat box needs both its rows free: with it in columns 3
    /// and 4, a wall in column 5 of either row gives false. A reverse robot asking to go right may
    /// enter an empty cell but not push a box.
    /// </summary>
    [Theory]
    [InlineData("nothing to the right", "1111111 1300001 1111111", '3', true)]
    [InlineData("a wall to the right", "1111 1031 1111", '3', false)]
    [InlineData("a free box to the right", "1111111 1320001 1111111", '3', true)]
    [InlineData("a box chain against a wall", "11111 13221 11111", '3', false)]
    [InlineData("a reverse robot to the right", "1111111 1350001 1111111", '3', false)]
    [InlineData("a reverse robot asking, a box to its right", "1111111 1520001 1111111", '5', false)]
    [InlineData("a reverse robot asking, nothing to its right", "1111111 1500001 1111111", '5', true)]
    [InlineData("a fat box before a wall", "1111111 1000001 1036101 1111111", '3', false)]
    [InlineData("a fat box with room", "11111111 10000001 10360001 11111111", '3', true)]
    [InlineData("a fat box whose upper row is blocked", "11111111 10000101 10360001 11111111", '3', false)]
    [InlineData("the fat box itself, a small box on its lower row, then a wall", "111111111 100000001 106021001 111111111", '6', false)]
    [InlineData("a poof block", "1111111 1390001 1111111", '3', false)]
    public void FindOtherMover_to_the_right(string name, string level, char asking, bool expected)
    {
        _h = new SimHarness(level);
        var m = _h.Mover(asking);
        // A fat box has its own test because it must look ahead along two rows; the other kinds
        // ask through FindOtherMover.
        bool answer = m.botTypeIs(RobotType.BotType.FatBox)
            ? m.FindOtherMoverBigBox(new Vector2Int(1, 0), false)
            : m.FindOtherMover(new Vector2Int(1, 0), false);
        Assert.True(expected == answer, name);
    }

    [Fact]
    public void A_robot_that_may_not_move_sideways_blocks_the_chain()
    {
        _h = new SimHarness("1111111 1320001 1111111");
        var main = _h.Mover('3');
        // Establishes that the chain is free, so the refusal below can only come from the changed
        // setting.
        Assert.True(main.FindOtherMover(new Vector2Int(1, 0), false));
        // Set on the pushed box, not on the asking robot. It blocks the chain even to the right,
        // whereas a robot's own command to the right passes with the same setting.
        _h.Mover('2').allowLeftMove = false;
        Assert.False(main.FindOtherMover(new Vector2Int(1, 0), false));
    }

    [Fact]
    public void Moving_in_reverse_every_robot_blocks_a_big_box()
    {
        _h = new SimHarness("111111111 100000001 106020001 111111111");
        var fat = _h.Mover('6');
        Assert.True(fat.FindOtherMoverBigBox(new Vector2Int(1, 0), false));
        // The box directly beside the fat box could be pushed a line earlier; only the reverse
        // argument has changed.
        Assert.False(fat.FindOtherMoverBigBox(new Vector2Int(1, 0), true));
    }
}

/// <summary>
/// Lets the tests ask a mover for its kind, which is stored on the RobotTag beside it; a mover
/// without that tag would throw.
/// </summary>
static class MoverTestExt
{
    public static bool botTypeIs(this UberGridMover m, RobotType.BotType t) => m.GetComponent<RobotTag>()!.botType == t;
}

/// <summary>The debug shove that ignores the rules: everything in the way goes along, unless a wall is there.</summary>
public class GridMoveUtilsTests : EngineTest
{
    SimHarness? _h;

    public GridMoveUtilsTests()
    {
    }

    public override void Dispose() { _h?.Dispose(); base.Dispose(); }

    /// <summary>
    /// In the first row main and two boxes move, giving three colliders, but two tags because the
    /// robot that starts the shove is not listed. In the second a wall ends the chain and no robot
    /// moves, not even part of the way.
    /// </summary>
    [Theory]
    [InlineData("1111111 1322001 1111111", true, "1111111 1032201 1111111", 3)]
    [InlineData("11111 13221 11111", false, "11111 13221 11111", 0)]
    public void Push(string level, bool expected, string after, int robots)
    {
        _h = new SimHarness(level);
        bool ok = GridMoveUtils.Push(_h.Mover('3'), new Vector2Int(1, 0), out var cols, out var tags, null);
        Assert.Equal(expected, ok);
        Assert.Equal(SimHarness.Normalize(after), _h.Grid());
        // The lists are checked only after a successful shove; their content after a refusal is
        // left open.
        if (ok) Assert.Equal(robots, cols.Count);
        if (ok) Assert.Equal(robots - 1, tags.Count);
    }
}
