/*
 * Exercises the parts of LevelMan that touch stored levels: resetting, giving up, wiping, and
 * building the live record. It also covers the seeding of the first levels and the delayed scene
 * switch. The constructor redirects the data folder before a test body runs, so saves and wipes
 * stay inside a private folder that Dispose gives back.
 */
namespace Game.Tests.Levels;

/// <summary>Reset, give-up and wipe, against stores in a private data folder.</summary>
public class LevelManSessionTests : EngineTest
{
    readonly IDisposable _folder;

    public LevelManSessionTests()
    {
        _folder = StorageTestRoot.Isolate(out _);

    }

    public override void Dispose()
    {
        _folder.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Full_reset_rebuilds_the_start_layout_under_the_live_name_and_reports_user_resets()
    {
        // Without an undo history every reset is a full one.
        var b = LevelFixture.Build();
        b.levelMan.LoadLevel_DeserializeSpawn(LevelFixture.Level("Unsaved"));
        // Copied, because the manager's list changes with the reset and the old robots must be
        // checked afterwards.
        var before = b.robots.spawnedRobots.ToList();
        var events = new List<string>();
        Subscriber onReset = () => events.Add("signal");
        GlobalSignals.OnResetLevel.Subscribe(onReset);
        LevelMan.OnUserResetLevel += l => events.Add("user:" + l.levelName + ":" + l.creatorName);
        try
        {
            // The flag marks a reset asked for by the user. Both calls raise the signal, but the
            // first alone adds the user event, which gives three entries. The creator in it is
            // "Player", although the level text says Tester.
            LevelMan.ResetLevel(true);
            LevelMan.ResetLevel(false);
        }
        finally { GlobalSignals.OnResetLevel.Unsubscribe(onReset); }
        Assert.Equal(new[] { "signal", "user:Unsaved:Player", "signal" }, events);
        Assert.All(before, r => Assert.False(r.IsAlive()));
        Assert.Equal("3@-6,-2 7@6,-2", LevelFixture.RobotCells(b));
        Assert.Equal("Unsaved", b.levelMan.curLevelName);
    }

    /// <summary>
    /// The prefix "dw5 note" is read as a dev level, won, in 5 moves, with the note "note". These
    /// fields come from the store under the live name, while the layout comes from the scene and
    /// the creator becomes "Player".
    /// </summary>
    [Fact]
    public void Live_record_keeps_the_stored_progress_and_takes_the_live_layout()
    {
        var b = LevelFixture.Build();
        var stored = VemkaLevel.GetLevelFromString("dw5 note\n" + LevelFixture.Level("Stored"));
        LevelDatabase.SaveLevel("Stored", stored, true);
        b.levelMan.LoadLevel_DeserializeSpawn(LevelFixture.Level("Stored"));
        // Emptying the scene makes it differ from the stored text, so a missing 3 proves that the
        // layout was taken live.
        b.robots.ClearRobots();
        var live = LevelMan.SerializeVemkaLevel();
        Assert.Equal((VemkaLevelType.Dev, VemkaLevelWinStatus.Won, 5, "note", "Player"),
            (live.levelType, live.winStatus, live.winMoves, live.devNotes, live.creatorName));
        Assert.DoesNotContain('3', live.levelCodeWithoutHeaders);
        Assert.Equal("Stored", LevelMan.GetCurVemkaLevel().levelName);
        b.levelMan.curLevelName = "Missing";
        // A name unknown to the store gives a default record instead of null.
        Assert.Equal("VemkaRobots Level", LevelMan.GetCurVemkaLevel().levelName);
    }

    /// <summary>
    /// Calls the give-up twice, without and with a listener. The event carries the record looked up
    /// by name, here the default one, and the robots in the scene stay alive.
    /// </summary>
    [Fact]
    public void Giving_up_reports_the_stored_record_and_leaves_the_level()
    {
        var b = LevelFixture.Build();
        b.levelMan.LoadLevel_DeserializeSpawn(LevelFixture.Level("Hard"));
        LevelMan.InvokeGiveUpLevel(); // no listener: nothing happens
        string? reported = null;
        LevelMan.OnUserGiveUpLevel += l => reported = l.levelName;
        var robots = b.robots.spawnedRobots.ToList();
        LevelMan.InvokeGiveUpLevel();
        Assert.Equal("VemkaRobots Level", reported); // nothing stored under "Hard"
        Assert.All(robots, r => Assert.True(r.IsAlive()));
    }

    [Fact]
    public void Wiping_the_stores_empties_both()
    {
        var b = LevelFixture.Build();
        LevelDatabase.SaveLevel("Mine", LevelFixture.Level("Mine"), true);
        Assert.True(LevelDatabase.HasLevelWithName("Mine"));
        b.levelMan.DeletePrefsAndReloadLevels();
        // Both the lookup by name and the list of names are checked, so neither may still know the
        // level after the wipe.
        Assert.False(LevelDatabase.HasLevelWithName("Mine"));
        Assert.Empty(LevelDatabase.LoadAllLevelNames());
    }

    [Fact]
    public void Seeding_stores_every_valid_text_under_its_own_title()
    {
        var b = LevelFixture.Build();
        var go = new GameObject("[InitLevelLoader]");
        // The object is inactive while the loader is added and filled; activating it starts the
        // seeding, which would otherwise run on an empty list.
        go.SetActive(false);
        var loader = go.AddComponent<InitLevelLoader>();
        loader.initLevels.AddRange(new[] { LevelFixture.Level("One"), "no title here", LevelFixture.Level("Two") });
        var lines = new List<string>();
        Action<LogLevel, string, EngineObject?> rec = (_, m, _) => lines.Add(m);
        Log.OnLog += rec;
        try { go.SetActive(true); }
        finally { Log.OnLog -= rec; }
        // Three texts go in, but the one without a title is skipped and not counted.
        Assert.Contains("Initialized with 2 initial levels", lines);
        Assert.Equal(new[] { "One", "Two" }, LevelDatabase.LoadAllLevelNames());
        Assert.Equal("Two", LevelDatabase.LoadVemkaLevel("Two").levelName);
    }

    [Fact]
    public void Scene_switch_waits_its_delay()
    {
        bool built = false;
        SceneManager.Register("Level 1", _ => built = true);
        try
        {
            new GameObject("[LoadScene]").AddComponent<LoadScene>();
            // 20 frames of 0.1 s make 2 s, at which the scene must not be built yet. Another 15
            // bring it to 3.5 s, so the delay has to end between the two.
            EngineLoop.Frames(20, 0.1f);
            Assert.False(built);
            EngineLoop.Frames(15, 0.1f);
            Assert.True(built);
        }
        finally {}
    }
}
