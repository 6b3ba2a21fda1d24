/// <summary>Corners where the plain rules went wrong, kept sound.</summary>
public class FaultTests : EngineTest
{
    SimHarness? _h;

    public FaultTests()
    {
    }

    public override void Dispose() { _h?.Dispose(); base.Dispose(); }

    [Fact]
    public void Pushes_waiting_for_a_later_tier_do_not_starve_the_robots_own_step()
    {
        // Two tier-0 flyers push two tier-5 flyers into a tier-3 snail; each of those pushes the snail with
        // its own tier 5, so when tier 3 comes the snail holds its own step and two pushes of tier 5.
        _h = new SimHarness("""
            111111111
            1cc000001
            1ccs00001
            111111111
            """);
        _h.Mover('c', 0)._tiere = 0;
        _h.Mover('c', 1)._tiere = 5;
        _h.Mover('c', 2)._tiere = 0;
        _h.Mover('c', 3)._tiere = 5;
        _h.Mover('s')._tiere = 3;

        _h.PlayAll("R");

        Assert.Empty(_h.errors);
        Assert.Equal(SimHarness.Normalize("""
            111111111
            10c0c0001
            10c0cs001
            111111111
            """), _h.Grid());
    }

    [Fact]
    public void A_settling_run_paused_in_step_through_mode_keeps_the_frame_from_starting_a_second_simulation()
    {
        _h = new SimHarness("1111111 1300001 1111111");
        var main = _h.Mover('3');
        _h.MakeReady();
        int moves = 0;
        void Count(Vector2Int _) => moves++;
        GlobalSignals.OnMove.Subscribe(Count);
        try
        {
            _h.driver.debugSimulatePause = true;
            main.AddMove(new UberGridMover.Move { tier = 0, move = new Vector2Int(1, 0) });

            _h.input.SetInput(new Vector2Int(1, 0));
            _h.Frame();
            Assert.True(_h.driver.simulating);
            Assert.Equal(0, moves);
            Assert.Empty(main._queuedMoves);

            // Space releases one pause per press; the run ends after the last one.
            for (int i = 0; i < 20 && _h.driver.simulating; i++)
            {
                Input.SetKeyState(KeyCode.Space, i % 2 == 0);
                _h.Frame();
            }
            Assert.False(_h.driver.simulating);
            Assert.Equal(0, _h.levelMan.gameBlockerCount);
        }
        finally { GlobalSignals.OnMove.Unsubscribe(Count); }
    }

    [Fact]
    public void The_move_id_map_holds_no_more_than_the_current_simulations_moves()
    {
        _h = new SimHarness("111111111111 132000000001 111111111111");
        _h.PlayAll("RRRRRRL");
        Assert.InRange(UberGridMover.Move.historyCount, 0, 2);
        Assert.Equal(SimHarness.Normalize("111111111111 100000302001 111111111111"), _h.Grid());
    }
}
