/*
 * Replays moves on one fixed level and reads the text that StepCounterViewer writes to its label.
 * Load builds the replay first and then the label and viewer on one object. Each test plays moves,
 * undos or a reset through the replay and disposes it at the end.
 */
namespace Game.Tests.Undo;

/// <summary>The move-count label follows moves, each snapshot an undo takes off, and resets.</summary>
public class StepCounterViewerTests : EngineTest
{
    const string Wall = "111111111111111111", Open = "110000000000000011";
    /// <summary>
    /// Each row is 18 cells wide. Robot 3 has one free cell on its left and eleven on its right, so
    /// a first L moves it, a second L is blocked, and the short runs of R stay free.
    /// </summary>
    const string LevelText = "#VemkaRobots Steps\nby Tester\n" + Wall + "\n" + Wall + "\n" + Open + "\n" + Open + "\n" + Open + "\n" +
                        Open + "\n" + Open + "\n110300000000000711\n" + Wall + "\n" + Wall;

    public StepCounterViewerTests()
    {
        Log.toConsole = false;
    }

    static (LevelReplay replay, StepCounterViewer viewer, Text label) Load()
    {
        var replay = LevelReplay.Load(LevelText, out var error);
        Assert.True(replay != null, error);
        var go = new GameObject("Steps");
        var label = go.AddComponent<Text>();
        var viewer = go.AddComponent<StepCounterViewer>();
        return (replay!, viewer, label);
    }

    [Fact]
    public void The_label_counts_moves_undos_and_reads_zero_with_its_words_after_a_full_reset()
    {
        var (replay, _, label) = Load();
        using (replay)
        {
            Assert.True(replay.Play("R"));
            Assert.Equal("Steps: 1 steps", label.text);
            Assert.True(replay.Play("RR"));
            Assert.Equal("Steps: 3 steps", label.text);
            Assert.True(replay.Play("Z"));
            Assert.Equal("Steps: 2 steps", label.text);
            Assert.True(replay.Play("X"));
            Assert.Equal("Steps: 0 steps", label.text);
        }
    }

    [Fact]
    public void An_undo_updates_the_label_for_every_snapshot_it_takes_off()
    {
        var (replay, _, label) = Load();
        using (replay)
        {
            Assert.True(replay.Play("LL"));   // the second move is blocked: two snapshots, the last equal to the present
            var seen = new List<string>();
            void Record() => seen.Add(label.text);
            GlobalSignals.OnUndo.Subscribe(Record);   // heard after the label's own handler
            try { Assert.True(replay.Play("Z")); }
            finally { GlobalSignals.OnUndo.Unsubscribe(Record); }
            // Two moves count 2. The single undo takes off both snapshots, and the label already
            // shows the lowered count at each signal: 1, then 0.
            Assert.Equal(new[] { "Steps: 1 steps", "Steps: 0 steps" }, seen);
        }
    }

    [Fact]
    public void Prefix_and_suffix_are_settings_and_a_switched_off_label_stays_as_it_is()
    {
        var (replay, viewer, label) = Load();
        using (replay)
        {
            viewer.prefix = "";
            viewer.suffix = "";
            Assert.True(replay.Play("R"));
            Assert.Equal("1", label.text);
            // The second R would make the label read 2, so an unchanged "1" shows that a disabled
            // viewer ignores the move.
            viewer.enabled = false;
            Assert.True(replay.Play("R"));
            Assert.Equal("1", label.text);
        }
    }
}
