/// <summary>Tiers: a lower tier settles first, and a push waits for its pusher's tier.</summary>
public class TierTests : EngineTest
{
    SimHarness? _h;

    public TierTests()
    {
    }

    public override void Dispose() { _h?.Dispose(); base.Dispose(); }

    [Theory]
    // The flyer waits for tier 1: the main robot pushes it in tier 0, then it takes its own step too.
    [InlineData(0, 1, "1111111 1030c01 1111111")]
    // The flyer goes first and the main robot follows into the freed cell.
    [InlineData(1, 0, "1111111 103c001 1111111")]
    [InlineData(0, 0, "1111111 103c001 1111111")]
    public void Lower_tiers_settle_first(int mainTier, int flyerTier, string expected)
    {
        _h = new SimHarness("1111111 13c0001 1111111");
        _h.Mover('3')._tiere = mainTier;
        _h.Mover('c')._tiere = flyerTier;
        _h.PlayAll("R");
        Assert.Equal(SimHarness.Normalize(expected), _h.Grid());
    }

    [Fact]
    public void A_push_with_a_tier_below_the_current_one_waits_for_the_next_frames_settling_run()
    {
        _h = new SimHarness("1111111 1322001 1111111");
        var main = _h.Mover('3');
        var second = _h.Mover('2', 1);
        main._tiere = 3;
        _h.MakeReady();

        _h.input.SetInput(new Vector2Int(1, 0));
        _h.Frame();
        _h.input.SetInput(Vector2Int.zero);

        // The first box moved in tier 3 on the main robot's push; its own push carries its tier 0.
        Assert.Equal(-6, SimHarness.CellOf(second.gameObject).x);
        Assert.Single(second._queuedMoves);
        Assert.Equal(0, second._queuedMoves[0].tier);

        _h.Frame();
        Assert.Equal(SimHarness.Normalize("1111111 1032201 1111111"), _h.Grid());
        Assert.Empty(_h.errors);
    }

    [Fact]
    public void EndTier_drops_the_tiers_steps_and_keeps_pushes_of_other_tiers()
    {
        _h = new SimHarness("11111 10301 11111");
        var m = _h.Mover('3');
        var ended = new List<int>();
        m.OnEndTierEvent += ended.Add;
        var later = UberGridMover.Move.Push(m, new UberGridMover.Move(), new Vector2Int(1, 0), 5, new List<Vector3Int>());
        m.AddMove(new UberGridMover.Move { tier = 3, move = new Vector2Int(1, 0) });
        m.AddMove(later);
        m._doneMoves.Add(new UberGridMover.Move { tier = 3 });
        m._reverseMoves.Add(new UberGridMover.Move { tier = 3, reverted = true });

        m.EndTier(3);

        Assert.Equal(new[] { later }, m._queuedMoves);
        Assert.Empty(m._doneMoves);
        Assert.Empty(m._reverseMoves);
        Assert.Equal(new[] { 3 }, ended);
    }
}
