/*
 * Checks how a squashable robot is flattened, what it looks like meanwhile and how undo restores
 * it. On the ledge level a snail falls on two main robots, either through whole moves played to
 * rest or through SquashFrameByFrame, which returns on the frame of the squash so that later frame
 * counts start there. Other tests call DestroyBot, UndestroyBot or the undo state methods directly
 * on small levels. The level of the running test is kept in _l, which Dispose tears down before
 * the base class cleans up.
 */
namespace Game.Tests.Kinds;

/// <summary>Squashable robots: flattened by a falling snail, brought back by undo, and their looks meanwhile.</summary>
public class DestroyableBotTests : EngineTest
{
    KindLevel? _l;

    public DestroyableBotTests()
    {
        Log.toConsole = false;
    }

    public override void Dispose() { _l?.Dispose(); base.Dispose(); }

    // A snail on a ledge above two main robots held by a wall; its third right attempt takes it over the edge.
    const string Ledge = "11111111 10000001 1s000001 11100001 10033111 11111111";
    /// <summary>
    /// The snail covers two columns and two rows, with s at its lower left. Its first attempt moved
    /// it and its second stood, so its left half still rests on the last ledge cell, column 2
    /// counted from 0.
    /// </summary>
    const string BeforeFall = "11111111 10000001 10s00001 11100001 10033111 11111111";
    /// <summary>
    /// The snail now fills columns 3 and 4, where the robots stood. Its upper half is beside the
    /// ledge, so a move to the left is blocked there although the floor cells to the left are free;
    /// the RRRLL row relies on this.
    /// </summary>
    const string Squashed = "11111111 10000001 10000001 11100001 100s0111 11111111";

    public static TheoryData<string, string, string> Replays => new()
    {
        // name, moves, expected
        { "the snail lands on the robots and flattens them into the floor", "RRR", Squashed },
        { "undo brings them back and the snail up again", "RRRZ", BeforeFall },
        { "squashed robots take no moves", "RRRLL", Squashed },
        { "undo, then the fall again", "RRRZR", Squashed },
        { "undo, then a standing attempt", "RRRZLZ", BeforeFall },
        { "undo, then two more moves: over the edge again", "RRRZRR", Squashed },
    };

    [Theory]
    [MemberData(nameof(Replays))]
    public void A_falling_snail_squashes_and_undo_restores(string name, string moves, string expected)
    {
        _l = KindLevel.Load(Ledge);
        _l.Play(moves);
        // Normalize brings the handwritten rows to the form Grid returns, so the two strings can
        // be compared.
        Assert.True(SimHarness.Normalize(expected) == _l.Grid(), name + "\n" + _l.Grid());
        Assert.Empty(_l.errors);
    }

    [Fact]
    public void A_squashed_robot_leaves_the_simulation_and_comes_back_whole()
    {
        _l = KindLevel.Load(Ledge);
        _l.Play("RRR");
        // A squashed robot must have its mover disabled, its extra colliders off and its mover
        // gone from the driver's list. The loop after the undo checks the same three things the
        // other way round.
        foreach (var robot in _l.Robots('3'))
        {
            var bot = robot.GetComponent<DestroyableBot>()!;
            Assert.True(bot.isDestroyed);
            Assert.False(robot.GetComponent<UberGridMover>()!.enabled);
            Assert.All(bot.extraColliders, c => Assert.False(c.enabled));
            Assert.DoesNotContain(robot.GetComponent<UberGridMover>()!, _l.area.driver.movers.ToList());
        }
        _l.Play("Z");
        foreach (var robot in _l.Robots('3'))
        {
            var bot = robot.GetComponent<DestroyableBot>()!;
            Assert.False(bot.isDestroyed);
            Assert.True(robot.GetComponent<UberGridMover>()!.enabled);
            Assert.All(bot.extraColliders, c => Assert.True(c.enabled));
            Assert.Contains(robot.GetComponent<UberGridMover>()!, _l.area.driver.movers.ToList());
        }
    }

    /// <summary>Plays two moves to rest, then the third press frame by frame until the robots are squashed.</summary>
    DestroyableBot SquashFrameByFrame()
    {
        _l = KindLevel.Load(Ledge);
        // Two attempts leave the snail at the edge with a moving attempt due next, so the single
        // press below is enough to carry it over.
        _l.Play("RR");
        var bot = _l.Get<DestroyableBot>('3');
        _l.Press(new Vector2Int(1, 0));
        // Stopping on the frame that sets isDestroyed lets callers count frames from the squash.
        // The cap of 200 turns a squash that does not come into a failed assert instead of an
        // endless loop.
        for (int i = 0; i < 200 && !bot.isDestroyed; i++) _l.Frame();
        Assert.True(bot.isDestroyed);
        return bot;
    }

    [Fact]
    public void Squashed_it_flattens_puffs_and_takes_its_dead_look_after_its_delays()
    {
        var bot = SquashFrameByFrame();
        var flat = bot.aliveGraphic!;
        // On the frame of the squash the looks are still unchanged, because both the particles and
        // the dead look wait for a delay.
        Assert.True(flat.activeSelf);
        Assert.False(bot.deathGraphic!.activeSelf);
        Assert.False(bot.deathParticles[0].isPlaying);

        // After 15 frames, a quarter of a second at 60 a second, the particles have started but
        // the dead look has not; after 30 the dead look has replaced the alive one.
        _l!.Frames(15);
        Assert.True(bot.deathParticles[0].isPlaying);
        Assert.False(bot.deathGraphic.activeSelf);
        _l.Frames(15);
        Assert.True(bot.deathGraphic.activeSelf);
        Assert.False(flat.activeSelf);

        // Flat after its second.
        _l.Frames(40);
        // By now 15 + 15 + 40 = 70 frames have run, a little more than the one second the
        // flattening takes, so scale and offset must equal their end values exactly.
        Assert.Equal(bot.destroyedScale, bot.scaleTo!.localScale);
        Assert.Equal(bot.destroyedOffsetPos, bot.scaleTo.localPosition);
    }

    [Fact]
    public void An_undo_within_the_first_moments_stops_the_pending_particles_and_dead_look()
    {
        var bot = SquashFrameByFrame();
        // Six frames fall short of the 15 at which the test above sees particles. Undo is called
        // directly because Play would run on to rest and skip the state right after the undo.
        _l!.Frames(6);
        _l.area.undo.Undo();
        Assert.False(bot.isDestroyed);
        Assert.True(bot.reverseDeathParticles[0].isPlaying);
        // Sixty frames go beyond both delays, so particles or a dead look still pending from the
        // squash would have appeared.
        _l.Frames(60);
        Assert.False(bot.deathParticles[0].isPlaying);
        Assert.False(bot.deathGraphic!.activeSelf);
        // The flattening played backwards ends whole.
        Assert.Equal(bot.nonDestroyedScale, bot.scaleTo!.localScale);
        Assert.Equal(bot.nonDestroyedOffsetPos, bot.scaleTo.localPosition);
        Assert.True(bot.GetComponent<UberGridMover>()!.enabled);
        Assert.True(_l.replay.Settle());
        Assert.Equal(SimHarness.Normalize(BeforeFall), _l.Grid());
    }

    [Fact]
    public void An_undo_after_the_dead_look_shows_the_alive_look_again()
    {
        var bot = SquashFrameByFrame();
        _l!.Frames(30);
        Assert.True(bot.deathGraphic!.activeSelf);
        _l.area.undo.Undo();
        Assert.False(bot.deathGraphic.activeSelf);
        Assert.True(bot.movingLookShown());
    }

    [Fact]
    public void Squashing_twice_or_restoring_a_whole_robot_changes_nothing()
    {
        _l = KindLevel.Load("11111 13001 11111");
        var bot = _l.Get<DestroyableBot>('3');
        int destroyed = 0, restored = 0;
        // The delegates are kept in locals so that the finally block can unsubscribe the same
        // ones; the signals are static and would otherwise go on calling them after this test.
        Subscriber onDestroy = () => destroyed++, onRestore = () => restored++;
        GlobalSignals.OnDestroyBot.Subscribe(onDestroy);
        GlobalSignals.OnUnDestroyBot.Subscribe(onRestore);
        try
        {
            // The robot is whole here, so restoring it must raise no signal. Below, the second
            // call of each pair must leave its count at 1.
            bot.UndestroyBot();
            Assert.Equal(0, restored);
            bot.DestroyBot();
            bot.DestroyBot();
            Assert.Equal(1, destroyed);
            bot.UndestroyBot();
            bot.UndestroyBot();
            Assert.Equal(1, restored);
        }
        finally
        {
            GlobalSignals.OnDestroyBot.Unsubscribe(onDestroy);
            GlobalSignals.OnUnDestroyBot.Unsubscribe(onRestore);
        }
    }

    [Theory]
    [InlineData("flyer", "11111 10c01 11111", 'c', false)]
    [InlineData("main on another main", "11111 10301 10301 11111", '3', false)]
    [InlineData("main on the floor", "11111 10301 11111", '3', true)]
    public void Only_a_walker_squashed_on_the_ground_shows_the_dead_look(string name, string level, char code, bool deadLook)
    {
        _l = KindLevel.Load(level);
        var bot = _l.Get<DestroyableBot>(code);
        bot.DestroyBot();
        // Thirty frames is when the dead look is on in the timing test, so a robot without it by
        // now is taken to have none. The alive graphic goes off in all three cases.
        _l.Frames(30);
        Assert.True(deadLook == bot.deathGraphic!.activeSelf, name);
        Assert.False(bot.aliveGraphic!.activeSelf);
    }

    [Fact]
    public void A_reversed_robot_flattens_mirrored_throughout()
    {
        _l = KindLevel.Load("11111 10501 11111");
        var bot = _l.Get<DestroyableBot>('5');
        bot.DestroyBot();
        for (int i = 0; i < 70; i++)
        {
            // The sign is checked on every frame, since a blend that started or ended at a
            // positive x would flip the robot for a while and could still finish correctly.
            _l.Frame();
            Assert.True(bot.scaleTo!.localScale.x < 0f);
        }
        // Mirroring negates the x scale alone; y, z and the offset position are those of a robot
        // that is not reversed.
        Assert.Equal(new Vector3(-bot.destroyedScale.x, bot.destroyedScale.y, bot.destroyedScale.z), bot.scaleTo!.localScale);
        Assert.Equal(bot.destroyedOffsetPos, bot.scaleTo.localPosition);
    }

    [Fact]
    public void Every_snapshot_records_whether_the_robot_is_squashed()
    {
        _l = KindLevel.Load("11111 13001 11111");
        var bot = _l.Get<DestroyableBot>('3');
        // Taken before the squash and read after it, this state must still say false, so it has to
        // hold its own value and not follow the robot.
        var whole = (DestroyableBot.DestroyableUndoState)bot.GetUndoState();
        bot.DestroyBot();
        var flat = (DestroyableBot.DestroyableUndoState)bot.GetUndoState();
        Assert.False(whole.isDestroyed);
        Assert.True(flat.isDestroyed);
        Assert.False(flat.IsSameAs(whole));
        Assert.True(flat.IsSameAs(bot.GetUndoState()));
        bot.SetUndoState(whole);
        Assert.False(bot.isDestroyed);
    }

    [Fact]
    public void The_snail_pauses_input_once_no_other_robot_is_alive_and_stops_when_undo_brings_one_back()
    {
        _l = KindLevel.Load(Ledge);
        var stepper = _l.Get<UberStepperMover>('s');
        Assert.True(stepper.foundOtherBots);
        _l.Play("RRR");
        Assert.False(stepper.foundOtherBots);
        Assert.True(stepper.foundDestroyedBot);
        // The fall used up the moving attempt, so this press is a standing one. It still makes an
        // undo step of its own, which is why two undos are needed to get the robots back.
        _l.Press(new Vector2Int(-1, 0));
        Assert.True(stepper.blockedMovement);
        Assert.True(_l.replay.Settle());
        // The first undo takes back only that standing attempt; the second the fall.
        _l.Play("Z");
        Assert.False(stepper.foundOtherBots);
        _l.Play("Z");
        Assert.True(stepper.foundOtherBots);
        _l.Press(new Vector2Int(1, 0));
        Assert.False(stepper.blockedMovement);
    }
}

/// <summary>
/// Looks through the scripts the squash disables and picks out the sprite renderers, which must all
/// be enabled. With no sprite renderer in the list the result is true.
/// </summary>
static class DestroyableBotTestExtensions
{
    /// <summary>The robot's own look (the sprite the squash switches off) is on again.</summary>
    public static bool movingLookShown(this DestroyableBot bot) =>
        bot.scriptsToDisableOnDestroy.OfType<SpriteRenderer>().All(r => r.enabled);
}
