/*
 * Runs crumbling blocks through small levels to check how their stability count falls, when they
 * vanish and what undo restores. A robot whose own gravity presses it onto a face takes one off
 * the count; at zero the block is activated, and it vanishes when the robot leaves. The prediction
 * tests look at willPoof, which lets other robots enter the block's cell in the same move in which
 * it is about to go. Load builds the level and can override the count, and
 * PredictedAsTheMoveStarts samples the flag through a global signal during a move.
 */
namespace Game.Tests.Kinds;

/// <summary>Crumbling blocks through the level runtime: wearing down by face, vanishing, prediction and undo.</summary>
public class PoofBlockTests : EngineTest
{
    KindLevel? _l;

    public PoofBlockTests()
    {
        Log.toConsole = false;
    }

    public override void Dispose() { _l?.Dispose(); base.Dispose(); }

    /// <summary>
    /// Loads a level, keeps it in _l for Dispose and, if a stability is given, writes it to all
    /// blocks coded 9. The write comes after the level has come to rest, so it replaces whatever
    /// falls at the start have worn off; null keeps that result.
    /// </summary>
    KindLevel Load(string level, int? stability = null)
    {
        _l = KindLevel.Load(level);
        if (stability is { } s)
            foreach (var b in _l.Robots('9')) b.GetComponent<PoofBot>()!.stability = s;
        return _l;
    }

    static string N(string rows) => SimHarness.Normalize(rows);

    /// <summary>
    /// Rows with empty moves test what happens while the level loads and settles. In the row with
    /// two robots, R puts the main on top of the block and the up-falling robot beneath it in one
    /// move, so the count goes from 2 to 0.
    /// </summary>
    public static TheoryData<string, string, string, int, int> Faces => new()
    {
        // name, level, moves, stability at the start, stability after
        { "main walks onto the top face", "1111 1301 1191 1111", "R", 1, 0 },
        { "main falls onto the top face", "111 131 101 191 111", "", 1, 0 },
        { "small box falls onto the top face", "111 121 101 191 111", "", 1, 0 },
        { "fat box falls onto the top face", "11111 10001 10601 10001 10911 11111", "", 1, 0 },
        { "up-falling robot walks under the bottom face", "1111 1191 1401 1111", "R", 1, 0 },
        { "right-falling robot comes down to the left face", "1111 1b11 1091 1111", "D", 1, 0 },
        { "left-falling robot comes down to the right face", "1111 11a1 1901 1111", "D", 1, 0 },
        { "main beside the block presses no face", "11111 13091 11111", "R", 1, 1 },
        { "flyer over the block presses no face", "1111 1c01 1191 1111", "R", 1, 1 },
        { "main standing on the block from the start", "11111 10301 11911 11111", "", 1, 1 },
        { "two robots on two faces wear it down twice", "1111 1301 1191 1401 1111", "R", 2, 0 },
        { "a count of 3 goes down by one", "1111 1301 1191 1111", "R", 3, 2 },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void A_robot_pressed_against_a_face_by_its_own_gravity_wears_the_block_down(string name, string level, string moves, int start, int after)
    {
        // The template's count is 1; others are set once the level rests (falls at the start have counted by then).
        var l = Load(level, start == 1 ? null : start);
        l.Play(moves);
        var block = l.Block();
        // The count, the activated flag and the sprite must agree: activated from 0 downwards, and
        // a sprite of its own for 3, 2 and 1, with the dead one for other values.
        Assert.True(after == block.stability, name + ": stability " + block.stability);
        Assert.Equal(after <= 0, block.activated);
        Assert.Equal(block.stability switch { 3 => ArtPoof.Happy, 2 => ArtPoof.Neutral, 1 => ArtPoof.Sad, _ => ArtPoof.Dead },
            block.spriteRenderer!.sprite);
        Assert.Empty(l.errors);
    }

    /// <summary>
    /// The start of the fourth row's name is also a switch: the test matches it to load that level
    /// with a count of 2, so keep the two in step when renaming. There the first R takes the count
    /// to 1 and the second walks off a block that is not worn out. The first row has the same level
    /// with the count left at 1, and loses its block.
    /// </summary>
    public static TheoryData<string, string, string, string> Leaving => new()
    {
        // name, level, moves, expected
        { "main walks on and off again: gone", "11111 13001 11911 11111", "RR", "11111 10031 11011 11111" },
        { "main falls on, then walks off onto another robot: gone", "11111 10301 10001 10931 11111", "R",
            "11111 10001 10031 10031 11111" },
        { "main on the block from the start walks off: it stays", "11111 10301 11911 11111", "R", "11111 10031 11911 11111" },
        { "a robot leaving a block that is not worn out leaves it standing", "11111 13001 11911 11111", "RR", "11111 10031 11911 11111" },
        { "up-falling robot walks away from under it: gone", "1111 1191 1401 1111", "RL", "1111 1101 1401 1111" },
    };

    [Theory]
    [MemberData(nameof(Leaving))]
    public void A_worn_out_block_vanishes_when_the_robot_that_wore_it_leaves(string name, string level, string moves, string expected)
    {
        // The fourth case starts with one more count, so one robot does not wear it out.
        var l = Load(level, name.StartsWith("a robot leaving", StringComparison.Ordinal) ? 2 : null);
        l.Play(moves);
        Assert.True(N(expected) == l.Grid(), name + "\n" + l.Grid());
        Assert.Empty(l.errors);
    }

    [Fact]
    public void A_vanished_block_turns_everything_off_and_one_undo_brings_it_back_after_its_delay()
    {
        var l = Load("11111 13001 11911 11111");
        // The first R wears the count from 1 to 0, and the second walks the robot off, which makes
        // the block vanish.
        l.Play("RR");
        var block = l.Block();
        Assert.False(block.alive);
        Assert.False(block.mainCollider!.enabled);
        Assert.All(block.triggerColliders, t => Assert.False(t.enabled));
        Assert.False(block.spriteRenderer!.enabled);
        Assert.True(block.poofParticles[0].isPlaying);

        // Undo is called directly so that the block can be checked before another frame runs.
        l.area.undo.Undo();
        // Back at once as a solid block that senses again, drawn only after a short while.
        Assert.True(block.alive);
        Assert.True(block.mainCollider.enabled);
        Assert.All(block.triggerColliders, t => Assert.True(t.enabled));
        // One undo goes back to the robot standing on the block, so the block returns worn out,
        // not whole.
        Assert.Equal(0, block.stability);
        Assert.True(block.activated);
        Assert.True(block.poofParticlesUndo!.isPlaying);
        // The sprite is still off 6 frames after the undo and on after 16, so its delay ends in
        // between, while the colliders were back at once.
        l.Frames(6);
        Assert.False(block.spriteRenderer.enabled);
        l.Frames(10);
        Assert.True(block.spriteRenderer.enabled);
        Assert.Equal(ArtPoof.Dead, block.spriteRenderer.sprite);
        Assert.True(l.replay.Settle());
        Assert.Equal(N("11111 10301 11911 11111"), l.Grid());

        // A second undo goes back to before the robot came: whole again, its count restored.
        l.area.undo.Undo();
        Assert.True(l.replay.Settle());
        Assert.Equal(1, block.stability);
        Assert.False(block.activated);
        Assert.Equal(ArtPoof.Sad, block.spriteRenderer.sprite);
        Assert.Equal(N("11111 13001 11911 11111"), l.Grid());
        Assert.Empty(l.errors);
    }

    [Fact]
    public void Undo_and_walking_off_again_makes_the_block_vanish_again()
    {
        var l = Load("11111 13001 11911 11111");
        // The undo puts the robot back on the worn-out block, and the last R must count as leaving
        // it again, so the contact has to survive the undo.
        l.Play("RRZR");
        Assert.Equal(N("11111 10031 11011 11111"), l.Grid());
        Assert.Empty(l.errors);
    }

    [Fact]
    public void The_block_keeps_one_undo_entry_per_snapshot()
    {
        var l = Load("11111 13001 11911 11111");
        var block = l.Block();
        l.Play("RR");
        // The block's own list of states must grow and shrink together with the undo step counter.
        // If they drifted apart, an undo would pair the block with the state of another step.
        Assert.Equal(l.area.undo.stepCounter, block.poofStates.Count);
        l.Play("Z");
        Assert.Equal(l.area.undo.stepCounter, block.poofStates.Count);
    }

    /// <summary>
    /// In the first row the upper main has fallen onto the block and worn it to 0. On R it steps
    /// right and drops to the floor, while the lower main enters the block's cell, giving 10331.
    /// With the count at -1 the block goes too, but only after the lower main was held back, giving
    /// 13031. In the last row L sends the reversed robot right and the main left.
    /// </summary>
    public static TheoryData<string, string, int?, string, string> Predictions => new()
    {
        // name, level, stability set after the start, moves, expected; the main below the falling one walks into
        // the block's cell in the same move only when the block is predicted to be gone.
        { "main walks off a worn-out block: the block is already gone for the move", "11111 10301 10001 13901 11111", null, "R",
            "11111 10001 10001 10331 11111" },
        { "a count below 0 makes no prediction", "11111 10301 10001 13901 11111", -1, "R", "11111 10001 10001 13031 11111" },
        { "a wall in the walking direction makes no prediction", "11111 10311 10011 13911 11111", null, "R",
            "11111 10011 10311 13911 11111" },
        { "vertical moves make no prediction", "11111 10301 10001 13901 11111", null, "U", "11111 10001 10301 13901 11111" },
        { "a reversed robot on top walks the other way", "11111 10501 10001 10931 11111", null, "L",
            "11111 10001 10001 10351 11111" },
    };

    [Theory]
    [MemberData(nameof(Predictions))]
    public void A_robot_about_to_walk_off_a_block_of_exactly_zero_clears_its_cell_for_the_move(string name, string level, int? stability,
        string moves, string expected)
    {
        var l = Load(level);
        // Null keeps the 0 to which the fall has worn the count. The row with -1 needs the write
        // to come after loading, or the fall would change it.
        if (stability is { } s) l.Block().stability = s;
        l.Play(moves);
        Assert.True(N(expected) == l.Grid(), name + "\n" + l.Grid());
        Assert.Empty(l.errors);
    }

    /// <summary>
    /// The 6 marks the lower left cell of the two by two box, which drops one row onto the block
    /// before the move. A robot drawn in the row of the 6 therefore ends up beside the upper half,
    /// and one drawn a row lower beside the lower half.
    /// </summary>
    public static TheoryData<string, string, string, bool> FatBoxRays => new()
    {
        // name, level (the fat box falls onto the block at the start), move, predicted
        { "pushed from behind along the lower back ray", "1111111 1000001 1060001 1300001 1391101 1111111", "R", true },
        { "pushed from behind along the upper back ray", "1111111 1000001 1360001 1100001 1191101 1111111", "R", true },
        { "a pusher behind that cannot move", "1111111 1000001 1060001 1300111 1391111 1111111", "R", false },
        { "nothing behind, a wall in front: the front rays play no part", "1111111 1000001 1060111 1000011 1191111 1111111", "R", false },
        { "a reversed robot in front on the first front ray", "1111111 1000001 1060501 1000111 1191111 1111111", "R", true },
        { "a reversed robot in front on the second front ray", "1111111 1000001 1060001 1000501 1191111 1111111", "R", true },
        { "a reversed robot in front that cannot move", "1111111 1000001 1060511 1000111 1191111 1111111", "R", false },
        { "moving left: pushed from behind on the right", "1111111 1000001 1006001 1000031 1011931 1111111", "L", true },
    };

    [Theory]
    [MemberData(nameof(FatBoxRays))]
    public void A_fat_box_on_a_worn_out_block_is_predicted_to_leave_by_its_four_rays(string name, string level, string move, bool predicted)
    {
        var l = Load(level);
        var block = l.Block();
        // Confirms the setup first: prediction needs a count of exactly 0, so without this check
        // the rows that expect false could pass on a block that was never worn out.
        Assert.True(block.activated && block.stability == 0, name + ": the fat box did not wear the block out");
        var fat = l.Get<UberGridMover>('6');
        Assert.True(predicted == PredictedAsTheMoveStarts(l, block, move), name);
        Assert.Empty(l.errors);
    }

    /// <summary>Plays the move and gives the block's prediction as the move starts.</summary>
    static bool PredictedAsTheMoveStarts(KindLevel l, PoofBot block, string move)
    {
        bool seen = false;
        // The flag is read while the signal is being raised, not after Play has returned, when the
        // move is over. If no signal comes, the result stays false. Unsubscribing by method name
        // works because delegates to the same local function and captured variables compare equal.
        void Watch(Vector2Int d) => seen = block.willPoof;
        GlobalSignals.OnPreMove.Subscribe(Watch);
        try { l.Play(move); }
        finally { GlobalSignals.OnPreMove.Unsubscribe(Watch); }
        return seen;
    }

    /// <summary>
    /// The robot on top falls one row, so what is drawn in the row below it is what it meets
    /// sideways. In the third row the main lands left of the box and can push it into the free cell
    /// beyond; in the fourth a wall fills that cell. A small box does not walk by itself, so it
    /// needs a pusher behind it.
    /// </summary>
    public static TheoryData<string, string, string, bool> OnTopRays => new()
    {
        // name, level (the robot on top falls onto the block at the start), move, predicted
        { "main with room to walk", "11111 10301 10001 10911 11111", "R", true },
        { "main walking into a wall", "11111 10311 10011 10911 11111", "R", false },
        { "main that pushes a box with room beyond", "111111 103001 100201 109111 111111", "R", true },
        { "main that pushes a box against a wall", "111111 103011 100211 109111 111111", "R", false },
        { "small box pushed from behind", "111111 102001 130001 119111 111111", "R", true },
        { "small box with nothing behind", "111111 102001 100001 119111 111111", "R", false },
    };

    [Theory]
    [MemberData(nameof(OnTopRays))]
    public void The_robot_on_top_decides_by_its_kind(string name, string level, string move, bool predicted)
    {
        var l = Load(level);
        var block = l.Block();
        Assert.True(block.activated && block.stability == 0, name + ": the robot did not wear the block out");
        Assert.True(predicted == PredictedAsTheMoveStarts(l, block, move), name);
        Assert.Empty(l.errors);
    }

    [Fact]
    public void Undo_clears_the_prediction()
    {
        var l = Load("11111 10311 10011 10911 11111");
        var block = l.Block();
        // Set by hand because this level makes no prediction of its own: it is the one from
        // OnTopRays where the main walks into a wall.
        block.willPoof = true;
        l.Play("RZ");
        Assert.False(block.willPoof);
    }

    [Fact]
    public void A_robot_that_starts_on_a_block_is_not_counted_later_either()
    {
        // The main starts on the block and bumps the wall, so it has moved; the up-falling robot then comes
        // under the block. Only that one counts, so its leaving does not make the block vanish.
        var l = Load("1111 1031 1191 1401 1111", stability: 2);
        var main = l.Get<UberGridMover>('3');
        l.Play("R");
        // Bumping the wall does not remove the mark, as the main still stands on its block. The
        // count went from 2 to 1 for the up-falling robot alone; had the main counted too, it
        // would be 0 and the block would vanish on L.
        Assert.True(main.startOnPoof);
        Assert.Equal(1, l.Block().stability);
        l.Play("L");
        Assert.Equal(N("1111 1301 1191 1401 1111"), l.Grid());
        Assert.Empty(l.errors);
    }

    [Fact]
    public void The_start_mark_goes_once_the_robot_stands_elsewhere()
    {
        var l = Load("11111 10301 11911 11111");
        var main = l.Get<UberGridMover>('3');
        var finder = l.Robot('3').GetComponentInChildren<StartPoofFinder>()!;
        Assert.True(main.startOnPoof);
        Assert.Same(l.Block(), finder.firstPoof);
        l.Play("R");
        // Stepping off clears the mark once the finder has used up its failed tries. The return
        // with L is then an ordinary arrival and takes the count from 1 to 0.
        Assert.False(main.startOnPoof);
        Assert.True(finder.failedTries >= finder.maxFailedTries);
        // Back on the block it counts like any other robot.
        l.Play("L");
        Assert.Equal(0, l.Block().stability);
    }

    [Fact]
    public void A_robot_that_falls_at_the_start_is_no_start_robot()
    {
        var l = Load("111 131 101 191 111");
        // The main starts one cell above the block, so it arrives by falling. It gets no start
        // mark and is registered as the contact on the upper face.
        Assert.False(l.Get<UberGridMover>('3').startOnPoof);
        Assert.Same(l.Robot('3').GetComponentInChildren<PoofInteractor>(), l.Block().upContact);
    }
}
