/*
 * Checks that engine state belongs to the engine a piece of code runs under, not to the process.
 * One test plays the same level on several threads and compares the results with a run alone;
 * another nests a second HeadlessHost inside the test's own engine and looks at both sides. The
 * last ones check that a new thread takes over the engine it was started from, and by reflection
 * that no static reset methods exist.
 */
using System.Reflection;
using Game.Tests.Shared;

namespace Game.Tests.Core;

/// <summary>Engines are independent: each has its own scene, statics and storage, one per thread if need be.</summary>
public class HeadlessHostTests : EngineTest
{
    const string Moves = "RRLURDDLLRRLUU";

    [Fact]
    public void Engines_on_several_threads_play_the_full_level_exactly_as_one_engine_alone()
    {
        // The run alone comes first and gives the value that each thread's result has to match.
        string? alone = LevelReplay.Run(MixedLevelText.Text, Moves, out var error);
        Assert.True(alone != null, error);

        var results = new string?[4];
        var threads = Enumerable.Range(0, results.Length).Select(i => new Thread(() =>
        {
            // Each thread writes only its own slot and the array is read after all joins, so no
            // lock is needed.
            results[i] = LevelReplay.Run(MixedLevelText.Text, Moves, out _);
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.All(results, r => Assert.Equal(alone, r));
    }

    [Fact]
    public void A_new_engine_starts_with_its_own_scene_signals_time_and_storage()
    {
        int heard = 0;
        GlobalSignals.OnUndo.Subscribe(() => heard++);
        // Three frames set the outer count apart from the 0 that a new engine starts with.
        EngineLoop.Frames(3);
        var outerScene = Scene.active;
        Preferences.SetInt("key", 7);
        // Creating the host makes it the current engine; disposing it brings the outer one back,
        // as the checks after the block confirm.
        using (var inner = new HeadlessHost())
        {
            Assert.NotSame(outerScene, Scene.active);
            Assert.Equal(0, Time.frameCount);
            Assert.False(Preferences.HasKey("key"));
            Assert.NotEqual(engine.root, inner.root);
            // The same expression now reaches the inner engine's signal, so the outer subscriber
            // stays at 0.
            GlobalSignals.OnUndo.Trigger();
            Assert.Equal(0, heard);
        }
        Assert.Same(outerScene, Scene.active);
        Assert.Equal(3, Time.frameCount);
        GlobalSignals.OnUndo.Trigger();
        Assert.Equal(1, heard);
    }

    [Fact]
    public void Work_started_from_an_engine_runs_under_it()
    {
        Scene? seen = null;
        // The thread is handed nothing; it has to find the scene through the engine that was
        // current when it started.
        var worker = new Thread(() => seen = Scene.active);
        worker.Start();
        worker.Join();
        Assert.Same(Scene.active, seen);
    }

    [Fact]
    public void No_class_of_the_game_or_the_engine_carries_a_reset_for_tests()
    {
        var resets = new[] { typeof(LevelMan).Assembly, typeof(Scene).Assembly }
            .SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(m => !m.IsSpecialName && (m.Name.Contains("ForTests") || m.Name.StartsWith("ResetStatics", StringComparison.Ordinal)))
                .Select(m => t.Name + "." + m.Name))
            .ToList();
        Assert.Empty(resets);
    }
}
