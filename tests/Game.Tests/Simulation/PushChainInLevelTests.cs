namespace SimulationAudit;

/// <summary>The push-chain predicates inside a real level, where a trigger box covers the whole level area.</summary>
public class PushChainInLevelTests : EngineTest
{
    public PushChainInLevelTests() => AuditReplay.Reset();

    [Theory]
    [InlineData("nothing to the right", "1111111 1300001 1111111", true)]
    [InlineData("a wall to the right", "1111 1031 1111", false)]
    [InlineData("a free box to the right", "1111111 1320001 1111111", true)]
    [InlineData("a box chain against a wall", "11111 13221 11111", false)]
    [InlineData("a reverse robot to the right", "1111111 1350001 1111111", false)]
    [InlineData("a fat box with room", "11111111 10000001 10360001 11111111", true)]
    [InlineData("a fat box whose upper row is blocked", "11111111 10000101 10360001 11111111", false)]
    public void The_main_robot_could_move_right(string name, string level, bool expected)
    {
        using var replay = LevelReplay.Load(ReplayField.LevelText(level), out var error);
        Assert.True(replay != null, error);
        var main = AuditReplay.Mover(replay!, RobotType.BotType.MainBot);
        Assert.True(expected == main.FindOtherMover(new Vector2Int(1, 0), false), name);
    }

    /// <summary>
    /// The main robot falls onto a crumbling block (its count drops to 0), then pushes a box off it: the block
    /// predicts the leave through the box's chain test, so the robot beside the block already walks into its cell.
    /// </summary>
    [Fact]
    public void A_robot_walks_into_a_block_whose_rider_leaves_by_pushing_a_box()
    {
        const string level = "1111111 1030001 1002001 1391101 1111111";
        string got = AuditReplay.Play(level, "R", out var errors);
        Assert.Equal(AuditReplay.Rows("1111111 1000001 1003201 1031101 1111111"), got);
        Assert.Empty(errors);
    }
}
