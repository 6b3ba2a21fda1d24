/*
 * Covers the snail's stepper, which counts sideways attempts and alternates a run that moves with
 * a run that stands. The tests play moves on a flat floor and compare the grid, the stepper's
 * counters and the sprites it switches. They also check that undo restores the run, and that with
 * no other squashable robot alive an attempt holds input through the level's list of inhibitors
 * until a short pause ends or the stepper is switched off.
 */
namespace Game.Tests.Kinds;

/// <summary>The snail's stepper: moving and standing runs, its looks, undo, and the input pause.</summary>
public class SnailStepperTests : EngineTest
{
    KindLevel? _l;

    public SnailStepperTests()
    {
        Log.toConsole = false;
    }

    public override void Dispose() { _l?.Dispose(); base.Dispose(); }

    // The snail (two by two) alone on a floor with room to its right; the second level has a main robot too.
    const string Alone = "111111111 100000001 1s0000001 111111111";
    const string WithMain = "111111111 100000031 1s0000001 111111111";

    UberStepperMover Stepper() => _l!.Get<UberStepperMover>('s');

    /// <summary>
    /// With runs of 2 and 1, RRRR is move, move, stand, move, so the snail goes from column 1 to
    /// column 4. With 1 and 2 it is move, stand, stand, move and ends in column 3.
    /// </summary>
    public static TheoryData<string, string, string, int, int> Runs => new()
    {
        // name, moves, expected grid, attempts in a moving run, attempts in a standing run
        { "moves on the first attempt", "R", "111111111 100000001 10s000001 111111111", 1, 1 },
        { "stands on the second", "RR", "111111111 100000001 10s000001 111111111", 1, 1 },
        { "moves on every other attempt", "RRRR", "111111111 100000001 100s00001 111111111", 1, 1 },
        { "left moves count too", "RRL", "111111111 100000001 1s0000001 111111111", 1, 1 },
        { "up is no attempt", "RUR", "111111111 100000001 10s000001 111111111", 1, 1 },
        { "two moving attempts, then one standing", "RRRR", "111111111 100000001 1000s0001 111111111", 2, 1 },
        { "one moving attempt, then two standing", "RRRR", "111111111 100000001 100s00001 111111111", 1, 2 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_snail_alternates_a_run_of_moving_attempts_with_a_run_of_standing_ones(string name, string moves, string expected,
        int steps, int stop)
    {
        _l = KindLevel.Load(Alone);
        var stepper = Stepper();
        // The run lengths are set before the first attempt, so the counting starts with them.
        stepper.stepsBeforeStopping = steps;
        stepper.stopDurationInSteps = stop;
        _l.Play(moves);
        Assert.True(SimHarness.Normalize(expected) == _l.Grid(), name + "\n" + _l.Grid());
        Assert.Empty(_l.errors);
    }

    [Fact]
    public void The_look_follows_the_run()
    {
        _l = KindLevel.Load(Alone);
        var s = Stepper();
        var moving = s.movingRenderers[0];
        var stopped = s.spritesStopped[0];
        Assert.True(moving.enabled);
        Assert.False(stopped.activeSelf);

        _l.Play("R");
        // isStopped tells what the next attempt will do: the snail has just moved, and its look
        // already announces the standing one.
        Assert.True(s.isStopped);
        Assert.False(moving.enabled);
        Assert.True(stopped.activeSelf);

        _l.Play("R");
        Assert.False(s.isStopped);
        Assert.True(moving.enabled);
        Assert.False(stopped.activeSelf);

        _l.Play("R");
        Assert.True(stopped.activeSelf);
    }

    [Fact]
    public void Undo_after_a_standing_attempt_brings_back_the_run_and_its_look()
    {
        _l = KindLevel.Load(Alone);
        var s = Stepper();
        _l.Play("RR");
        Assert.False(s.isStopped);
        _l.Play("Z");
        Assert.True(s.isStopped);
        // The state after the first R is back: the moving run was complete, so the standing run
        // begins with its counter at 0.
        Assert.Equal(0, s.curSteps);
        Assert.True(s.spritesStopped[0].activeSelf);
        Assert.False(s.movingRenderers[0].enabled);
        // The snail did not move on the undone attempt, yet the attempt is a move of its own to undo.
        Assert.Equal(SimHarness.Normalize("111111111 100000001 10s000001 111111111"), _l.Grid());
        _l.Play("Z");
        Assert.False(s.isStopped);
        Assert.Equal(SimHarness.Normalize(Alone), _l.Grid());
    }

    [Theory]
    [InlineData(Alone, true)]
    [InlineData(WithMain, false)]
    public void With_no_other_squashable_robot_alive_each_attempt_pauses_input(string level, bool pauses)
    {
        _l = KindLevel.Load(level);
        var s = Stepper();
        // Known as soon as the level has loaded, before any attempt.
        Assert.Equal(!pauses, s.foundOtherBots);
        _l.Press(new Vector2Int(1, 0));
        Assert.Equal(pauses, s.blockedMovement);
        Assert.Equal(pauses, _l.InputHeldBy(s));
        if (!pauses) return;

        // Held for its 0.2 s of game time, then let go.
        _l.Frames(10);
        // At 60 frames a second 0.2 s is 12 frames, so input is still held after 10 and free after
        // 14.
        Assert.True(_l.InputHeldBy(s));
        _l.Frames(4);
        Assert.False(_l.InputHeldBy(s));
        Assert.False(s.blockedMovement);
    }

    [Fact]
    public void A_stepper_switched_off_during_its_pause_lets_go_of_input()
    {
        _l = KindLevel.Load(Alone);
        var s = Stepper();
        _l.Press(new Vector2Int(1, 0));
        Assert.True(_l.InputHeldBy(s));
        s.enabled = false;
        // No frame runs in between, so switching the stepper off must itself release input and not
        // leave it to the timer.
        Assert.False(_l.InputHeldBy(s));
        Assert.False(s.blockedMovement);
        Assert.True(_l.replay.Settle());
        Assert.Empty(_l.area.input.inputInhibitors);
    }

    [Fact]
    public void A_stepper_switched_off_stops_counting()
    {
        _l = KindLevel.Load(Alone);
        var s = Stepper();
        s.enabled = false;
        // Switched off before its first attempt, the stepper must ignore all four: its counter
        // stays at 0 and its run does not change.
        _l.Play("RRRR");
        Assert.Equal(0, s.curSteps);
        Assert.False(s.isStopped);
    }
}
