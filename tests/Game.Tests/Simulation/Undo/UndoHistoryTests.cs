/*
 * Drives UndoMan directly: a test places robots, calls SaveUndoState before each pretended move,
 * places them again and then calls Undo or Redo. Results are read from collider positions,
 * stepCounter and the signal counts in UndoScene. A save is stored only when it differs from the
 * snapshot before it. An undo takes snapshots off the end until one differs from the present, or
 * until the last one, and applies that one.
 */
namespace Game.Tests.Undo;

/// <summary>Snapshots, their comparison and undo, with robots positioned by hand.</summary>
public class UndoHistoryTests : EngineTest
{
    readonly UndoScene _s;

    /// <summary>
    /// The test runner makes a new instance for each case, so every case starts with an empty
    /// history and zero counts.
    /// </summary>
    public UndoHistoryTests() => _s = new UndoScene();

    public override void Dispose() { _s.Dispose(); base.Dispose(); }

    /// <summary>Each number is the robot's x when a move starts; the robot then stands at <paramref name="presentX"/>.</summary>
    [Theory]
    [InlineData("0 1", 2f, 2, 1f, 1, 1)]       // moves A→B, B→C: undo goes back one move
    [InlineData("0 1", 1f, 2, 0f, 2, 0)]       // A→B, then a blocked move: B equals the present, A is applied
    [InlineData("0", 0f, 1, 0f, 1, 0)]         // one snapshot equal to the present is applied anyway
    [InlineData("0 1 1 1", 1f, 2, 0f, 2, 0)]   // moves that changed nothing store nothing
    [InlineData("0 1 0", 0f, 3, 1f, 2, 1)]     // a layout seen before counts again when it comes back
    [InlineData("0 1 2", 2f, 3, 1f, 2, 1)]
    public void Undo_takes_off_equal_snapshots_and_applies_the_first_that_differs(
        string saves, float presentX, int stored, float appliedX, int undoSignals, int left)
    {
        var r = _s.Robot("Main", 0.5f, 0.5f);
        // With "0 1 1 1", the saves at 0.5 and 1.5 are stored and the two repeats are not, so
        // stepCounter and onSaveUndo both end at 2.
        foreach (var x in saves.Split(' ').Select(float.Parse))
        {
            r.Put(x + 0.5f, 0.5f);
            _s.undo.SaveUndoState();
        }
        r.Put(presentX + 0.5f, 0.5f);
        Assert.Equal(stored, _s.undo.stepCounter);
        Assert.Equal(stored, _s.onSaveUndo);

        // With "0 1 0" and the robot at 0, the newest snapshot equals the present and is taken
        // off. The one at 1 differs, so it is taken off and applied. That makes two undo signals,
        // one applied signal and one snapshot left.
        Assert.True(_s.undo.Undo());

        Assert.Equal(appliedX + 0.5f, r.Cell().x);
        Assert.Equal(undoSignals, _s.onUndo);
        Assert.Equal(1, _s.applied);
        Assert.Equal(left, _s.undo.stepCounter);
        Assert.Equal(left > 0, _s.undo.canUndo);
        Assert.True(r.isUndoing);
    }

    [Fact]
    public void Two_moves_undo_one_by_one_to_the_start()
    {
        var a = _s.Robot("Main", 0.5f, 0.5f);
        var b = _s.Robot("Box", 3.5f, 0.5f);
        _s.undo.SaveUndoState();
        a.Put(1.5f, 0.5f); b.Put(4.5f, 0.5f);
        _s.undo.SaveUndoState();
        a.Put(2.5f, 0.5f); b.Put(4.5f, 1.5f);

        // A snapshot covers the whole scene, so one undo brings back both robots. Here the present
        // differs from the newest snapshot both times, so each undo takes off exactly one and the
        // totals are two and two.
        Assert.True(_s.undo.Undo());
        Assert.Equal(new Vector2(1.5f, 0.5f), a.Cell());
        Assert.Equal(new Vector2(4.5f, 0.5f), b.Cell());
        Assert.Equal(1, _s.undo.stepCounter);

        Assert.True(_s.undo.Undo());
        Assert.Equal(new Vector2(0.5f, 0.5f), a.Cell());
        Assert.Equal(new Vector2(3.5f, 0.5f), b.Cell());
        Assert.False(_s.undo.canUndo);
        Assert.Equal((2, 2), (_s.onUndo, _s.applied));
    }

    [Fact]
    public void An_empty_history_undoes_nothing_and_raises_nothing()
    {
        var r = _s.Robot("Main", 0.5f, 0.5f);
        Assert.False(_s.undo.Undo());
        Assert.False(_s.undo.Redo());
        Assert.Equal(new Vector2(0.5f, 0.5f), r.Cell());
        Assert.Equal((0, 0), (_s.onUndo, _s.applied));
        Assert.False(r.isUndoing);
    }

    [Theory]
    [InlineData(1e-6f, false)]   // squared distance 1e-12: the same cell
    [InlineData(1e-4f, true)]    // squared distance 1e-8: a change
    public void Positions_closer_than_the_tolerance_are_the_same(float offset, bool stored)
    {
        // Floats near 0.5 lie about 6e-8 apart, so even the offset of 1e-6 survives the addition.
        // The two cases lie on either side of the tolerance without fixing its exact value.
        var r = _s.Robot("Main", 0.5f, 0.5f);
        _s.undo.SaveUndoState();
        r.Put(0.5f + offset, 0.5f);
        _s.undo.SaveUndoState();
        Assert.Equal(stored ? 2 : 1, _s.undo.stepCounter);
    }

    [Fact]
    public void A_change_of_a_component_state_alone_is_a_change_and_is_restored()
    {
        var r = _s.Robot("Snail", 0.5f, 0.5f);
        var part = r.gameObject.AddComponent<CounterPart>();
        _s.undo.SaveUndoState();
        // The robot stays in place, so only the payload can make the second snapshot differ. The
        // history holds 0 and 3 while the live value becomes 5, and the two undos therefore give 3
        // and then 0.
        part.value = 3;
        _s.undo.SaveUndoState();
        Assert.Equal(2, _s.undo.stepCounter);

        part.value = 5;
        Assert.True(_s.undo.Undo());
        Assert.Equal(3, part.value);
        Assert.True(_s.undo.Undo());
        Assert.Equal(0, part.value);
    }

    [Fact]
    public void Robots_added_or_gone_since_a_snapshot_make_no_difference_and_are_skipped_on_apply()
    {
        var a = _s.Robot("A", 0.5f, 0.5f);
        var b = _s.Robot("B", 2.5f, 0.5f);
        _s.undo.SaveUndoState();
        // C is missing from the first snapshot and is left out of the comparison. A and B have not
        // moved, so the second save stores nothing.
        _s.Robot("C", 5.5f, 0.5f);
        _s.undo.SaveUndoState();
        Assert.Equal(1, _s.undo.stepCounter);

        a.Put(1.5f, 0.5f);
        // DestroyImmediate removes B before the undo runs, whereas Destroy would only take effect
        // later. The missing robot costs a warning, and A is still restored.
        EngineObject.DestroyImmediate(b.gameObject);
        Assert.True(_s.undo.Undo());
        Assert.Equal(new Vector2(0.5f, 0.5f), a.Cell());
        Assert.Contains("[UndoMan] Robot missing", _s.warnings);
    }

    [Fact]
    public void A_robot_with_more_colliders_than_stored_gets_the_stored_ones_and_an_error_per_missing_one()
    {
        var r = _s.Robot("Fat", 0.5f, 0.5f);
        _s.undo.SaveUndoState();
        r.Put(1.5f, 0.5f);
        r.AddCollider(2.5f, 0.5f);
        r.AddCollider(3.5f, 0.5f);

        Assert.True(_s.undo.Undo());
        Assert.Equal(new Vector2(0.5f, 0.5f), r.Cell(0));
        Assert.Equal(new Vector2(2.5f, 0.5f), r.Cell(1));
        // Three colliders are live and one is stored, which gives two errors. Collider 0 is put
        // back and the extra ones keep their places.
        Assert.Equal(2, _s.errors.Count(e => e == "[UndoMan] Error with the Undo state: not enough colliders on robot Fat"));
    }

    [Fact]
    public void A_component_that_fails_to_restore_does_not_stop_the_other_robots()
    {
        var a = _s.Robot("A", 0.5f, 0.5f);
        a.gameObject.AddComponent<CounterPart>().failOnSet = true;
        var b = _s.Robot("B", 2.5f, 0.5f);
        _s.undo.SaveUndoState();
        b.Put(3.5f, 0.5f);

        // A throws during its restore. The undo still reports success, logs one error and puts B
        // back.
        Assert.True(_s.undo.Undo());
        Assert.Equal(new Vector2(2.5f, 0.5f), b.Cell());
        Assert.Single(_s.errors);
    }

    [Fact]
    public void Redo_reapplies_an_undone_state_that_differs_from_the_present_and_raises_no_undo_signals()
    {
        var r = _s.Robot("Main", 0.5f, 0.5f);
        _s.undo.SaveUndoState();
        r.Put(1.5f, 0.5f);
        _s.undo.SaveUndoState();
        r.Put(2.5f, 0.5f);
        _s.undo.Undo();
        _s.undo.Undo();
        Assert.Equal(0.5f, r.Cell().x);
        // The two undos have already raised signals, so the counts are kept here and compared as
        // differences.
        int undos = _s.onUndo, saves = _s.onSaveUndo, applied = _s.applied;

        // The robot stands at 0.5, so the undone state at 0.5 is dropped as equal and the one at
        // 1.5 is applied. The history grows from 0 to 1, so the redone move can be undone again.
        Assert.True(_s.undo.Redo());
        Assert.Equal(1.5f, r.Cell().x);
        Assert.Equal(1, _s.undo.stepCounter);
        Assert.Equal((undos, saves, applied + 1), (_s.onUndo, _s.onSaveUndo, _s.applied));

        // The state an undo applies is the present one, so it is dropped rather than redone.
        _s.undo.Undo();
        Assert.Single(_s.undo.redoStates);
        Assert.False(_s.undo.Redo());
        Assert.Empty(_s.undo.redoStates);

        r.Put(1.5f, 0.5f);
        _s.undo.SaveUndoState();
        _s.undo.Undo();
        // The undo just before fills the redo list again. A new save must empty it, because the
        // undone states no longer follow from the present.
        _s.undo.SaveUndoState();
        Assert.Empty(_s.undo.redoStates);
    }

    [Fact]
    public void ClearAll_empties_history_and_redo_list()
    {
        var r = _s.Robot("Main", 0.5f, 0.5f);
        _s.undo.SaveUndoState();
        r.Put(1.5f, 0.5f);
        _s.undo.SaveUndoState();
        // The snapshot at 1.5 equals the present, so this undo takes off both. The redo list
        // therefore has entries when ClearAll runs.
        _s.undo.Undo();
        _s.undo.ClearAll();
        Assert.Equal(0, _s.undo.stepCounter);
        Assert.Empty(_s.undo.redoStates);
        Assert.False(_s.undo.Undo());
    }
}
