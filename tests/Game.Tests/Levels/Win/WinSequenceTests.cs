/*
 * Drives WinMan.Winne in the level scene and checks what it stores, announces, holds and opens
 * next. A typical test builds the scene, saves and starts a record with StartStored, fixes the
 * move count with Steps, calls Winne and then lets game time run with Seconds. Storage,
 * OnInstaWinEvent and the hold on game and input are checked right after the call, OnWinne and the
 * change of page or level only after the delay. The listeners added in the constructor fill _insta
 * and _winne, which the tests read as the log of both announcements.
 */
namespace Game.Tests.Win;

/// <summary>The win sequence in normal play: what is stored where, the two announcements and what follows.</summary>
public class WinSequenceTests : WinTestBase
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so both lists start empty and
    /// Assert.Single counts the wins of one case only.
    /// </summary>
    readonly List<WinMan.WinEventArgs> _insta = new(), _winne = new();

    public WinSequenceTests()
    {
        WinMan.OnInstaWinEvent += a => _insta.Add(a);
        WinMan.OnWinne += a => _winne.Add(a);
    }

    /// <summary>
    /// Replaces the source of the move count, so no moves have to be played. It must be set before
    /// Winne; a later call replaces the earlier count.
    /// </summary>
    static void Steps(int n) => WinMan.stepCountForTests = () => n;

    /// <summary>
    /// A stored best of 0 means there is none yet and must stay out of the minimum: min(0, 7) would
    /// store 0, while the first row expects 7.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 7)]   // first win: the present count
    [InlineData(9, 7, 7)]   // fewer moves lower the best
    [InlineData(5, 7, 5)]   // more moves keep it
    [InlineData(5, 5, 5)]
    public void Best_move_count_is_the_lower_of_the_stored_best_and_the_present_count(int oldBest, int steps, int expected)
    {
        var s = BuildLevelScene();
        // The level text keeps a best move count only with the won status.
        StartStored(s, Record("Hop", status: oldBest > 0 ? VemkaLevelWinStatus.Won : VemkaLevelWinStatus.Unlocked, best: oldBest));
        Steps(steps);

        s.win.Winne(null);

        // No frame has run since Winne, so the record must be written within the call itself and
        // not by the delayed part.
        var stored = Stored("Hop");
        Assert.Equal(VemkaLevelWinStatus.Won, stored.winStatus);
        Assert.Equal(expected, stored.winMoves);
    }

    [Fact]
    public void Winning_again_with_more_moves_keeps_the_first_best()
    {
        var s = BuildLevelScene();
        StartStored(s, Record("Twice"));
        Steps(6);
        s.win.Winne(null);
        // 61 frames let the first win run to its end, so the second one starts from a released
        // game.
        Seconds(1);
        // The record is read back from the store and carries the best of 6, against which the 11
        // moves of the second win are compared.
        s.levelMan.LoadLevelPlayMode(Stored("Twice"), "Twice", "");
        Steps(11);
        s.win.Winne(null);
        Assert.Equal(6, Stored("Twice").winMoves);
    }

    [Theory]
    [InlineData(VemkaLevelType.Dev, true)]
    [InlineData(VemkaLevelType.UserMade, false)]
    [InlineData(VemkaLevelType.Imported, false)]
    public void Built_in_levels_are_stored_in_the_general_store_the_others_in_the_user_level_store(VemkaLevelType type, bool general)
    {
        var s = BuildLevelScene();
        // This already saves the record as unlocked with 0 moves, so the won status and the 3
        // moves found below can only come from the win.
        StartStored(s, Record("Kind", type));
        Steps(3);

        s.win.Winne(null);

        // With the caches dropped, the reads below have to come from the files, which shows that
        // the win got that far.
        LevelStores.DropCaches();
        var (into, other) = general ? (LevelStores.general, LevelStores.userLevels) : (LevelStores.userLevels, LevelStores.general);
        Assert.False(other.HasKey("Level_Kind"));
        var stored = VemkaLevel.GetLevelFromString(into.GetString("Level_Kind", ""));
        Assert.Equal((type, VemkaLevelWinStatus.Won, 3), (stored.levelType, stored.winStatus, stored.winMoves));
    }

    [Fact]
    public void A_level_in_neither_store_is_won_as_the_default_record_under_the_default_title()
    {
        var s = BuildLevelScene();
        string defaultTitle = VemkaLevel.GetDefaultLevel().levelName;
        // Loaded straight from its text without being saved, so neither store knows the name.
        s.levelMan.LoadLevel_DeserializeSpawn(Game.Tests.Levels.LevelFixture.Level("Unsaved"));
        Steps(5);

        s.win.Winne(null);
        Seconds(1);

        Assert.False(LevelDatabase.HasLevelWithName("Unsaved"));
        var stored = Stored(defaultTitle);
        Assert.Equal((VemkaLevelWinStatus.Won, 5), (stored.winStatus, stored.winMoves));
        // Equal level text shows that the content stored is the default level's, not that of the
        // running level.
        Assert.Equal(VemkaLevel.GetDefaultLevel().GetLevelString(false), stored.GetLevelString(false));
        Assert.Equal(defaultTitle, Assert.Single(_winne).level.levelName);
        Assert.False(IsHeld(s));
    }

    [Fact]
    public void The_win_of_an_unstored_level_never_writes_over_a_stored_level_of_the_default_title()
    {
        var s = BuildLevelScene();
        string defaultTitle = VemkaLevel.GetDefaultLevel().levelName;
        var namesake = Record(defaultTitle, status: VemkaLevelWinStatus.Won, best: 4);
        LevelDatabase.SaveLevel(defaultTitle, namesake, true);
        s.levelMan.LoadLevel_DeserializeSpawn(Game.Tests.Levels.LevelFixture.Level("Unsaved"));
        // 2 moves would beat the stored 4, so any update of the namesake by this win would show up
        // as a best of 2.
        Steps(2);

        s.win.Winne(null);
        Seconds(1);

        Assert.False(LevelDatabase.HasLevelWithName("Unsaved"));
        var kept = Stored(defaultTitle);
        Assert.Equal((VemkaLevelWinStatus.Won, 4), (kept.winStatus, kept.winMoves));
        Assert.Equal(namesake.GetLevelString(false), kept.GetLevelString(false));
        Assert.Contains(Warnings, w => w.Contains("'Unsaved' is not stored"));
        // The rest of the sequence runs as usual.
        Assert.Single(_winne);
        Assert.False(IsHeld(s));
    }

    [Fact]
    public void The_unstored_default_level_itself_is_stored_won_under_its_own_title()
    {
        var s = BuildLevelScene();
        var level = VemkaLevel.GetDefaultLevel();
        s.levelMan.LoadLevel_DeserializeSpawn(level.GetLevelString(true));
        // Secures the premise: the running title is the default title, so storing under it is
        // right here, unlike for an unstored level of another name.
        Assert.Equal(level.levelName, s.levelMan.curLevelName);
        Steps(3);

        s.win.Winne(null);

        var stored = Stored(level.levelName);
        Assert.Equal((VemkaLevelWinStatus.Won, 3), (stored.winStatus, stored.winMoves));
    }

    [Fact]
    public void The_win_is_announced_at_once_and_again_after_the_delay_then_play_goes_back_to_the_levels_page()
    {
        var s = BuildLevelScene();
        StartStored(s, Record("Delay", status: VemkaLevelWinStatus.Won, best: 9));
        // BuildLevelScene points this at the world map; another page here shows that the return
        // follows the field.
        s.menu.lastActiveLevelsPage = s.myLevels;
        Steps(4);

        s.win.Winne(null);
        Assert.True(IsHeld(s));
        var insta = Assert.Single(_insta);
        Assert.False(insta.isEditor);
        // Announced with the record as it stood before the win.
        Assert.Equal(9, insta.level.winMoves);
        Assert.Empty(_winne);

        // 50 frames are about 0.83 seconds, still short of the delay. The 19 frames of
        // Seconds(0.3f) bring the total to 69, about 1.15 seconds, so the second announcement has
        // to fall between the two.
        Frames(50);
        Assert.Empty(_winne);
        Assert.True(IsHeld(s));
        Assert.Same(s.menu.playMode, s.menu.CurrentMenu);

        Seconds(0.3f);
        var winne = Assert.Single(_winne);
        Assert.False(winne.isEditor);
        Assert.Equal((VemkaLevelWinStatus.Won, 4), (winne.level.winStatus, winne.level.winMoves));
        Assert.False(IsHeld(s));
        Assert.Same(s.myLevels, s.menu.CurrentMenu);
    }

    [Fact]
    public void An_editor_play_test_win_stores_nothing_marks_the_level_winnable_and_returns_to_the_editor()
    {
        var s = BuildLevelScene();
        s.menu.SetPage(s.menu.editorPlayMode);
        var record = Record("Draft");
        // The level is stored beforehand so that a win has a record it could change; the last
        // assertion compares that record's full text.
        LevelDatabase.SaveLevel("Draft", record, true);
        s.levelMan.LoadLevel_DeserializeSpawn(record.GetLevelString(true));
        // This flag makes the win an editor one. The page set above does not replace it, and both
        // announcements carry it as isEditor.
        s.win.isEditorPlayMode = true;
        Steps(3);

        s.win.Winne(null);
        Assert.True(s.win.levelIsWinnable);
        Assert.True(Assert.Single(_insta).isEditor);
        Assert.True(IsHeld(s));

        Seconds(1);
        var winne = Assert.Single(_winne);
        Assert.True(winne.isEditor);
        Assert.Equal("Draft", winne.level.levelName);
        Assert.False(IsHeld(s));
        Assert.Same(s.editMode, s.menu.CurrentMenu);
        Assert.Equal(record.GetLevelString(true), Stored("Draft").GetLevelString(true));
    }

    [Fact]
    public void Going_back_before_any_levels_page_was_shown_opens_the_world_map()
    {
        // The scene is built with the world map as the last active levels page, and this test
        // leaves it so.
        var s = BuildLevelScene();
        StartStored(s, Record("Back"));
        s.win.Winne(null);
        Seconds(1);
        Assert.Same(s.worldMap, s.menu.CurrentMenu);
    }

    [Theory]
    [InlineData("B", "C")]
    [InlineData("C", "A")]      // wraps from the last to the first
    [InlineData("Dev1", "A")]   // a level missing from the index counts as before the first
    public void Next_level_is_the_one_after_the_running_level_in_the_user_level_index(string won, string next)
    {
        var s = BuildLevelScene();
        // Saved as C, A, B, yet the expected results follow the order of the names: a level
        // missing from the index leads to A, not to C, which was saved first.
        foreach (var n in new[] { "C", "A", "B" }) LevelDatabase.SaveLevel(n, Record(n), true);
        // A Dev level is saved in the general store, so Dev1 runs without ever entering the user
        // level index.
        StartStored(s, Record(won, won.StartsWith("Dev") ? VemkaLevelType.Dev : VemkaLevelType.UserMade));
        s.win.defaultWinBehaviour = WinMan.WinBehaviour.GoToNextLevel;
        var started = new List<string>();
        // Subscribed after StartStored, so the start of the level to be won is not in the list.
        LevelMan.OnStartLevel += l => started.Add(l.levelName);

        s.win.Winne(null);
        Seconds(1);

        Assert.Equal(new[] { next }, started);
        Assert.Equal(next, s.levelMan.curLevelName);
        Assert.Same(s.menu.playMode, s.menu.CurrentMenu);
        Assert.False(IsHeld(s));
    }

    [Fact]
    public void Next_level_with_an_empty_user_level_index_goes_back_instead()
    {
        var s = BuildLevelScene();
        // The Dev type keeps the level out of the user level index, which stays empty although a
        // level is stored and running.
        StartStored(s, Record("Lonely", VemkaLevelType.Dev));
        Assert.Empty(LevelDatabase.LoadAllLevelNames());
        s.win.defaultWinBehaviour = WinMan.WinBehaviour.GoToNextLevel;

        s.win.Winne(null);
        Seconds(1);

        Assert.Single(_winne);
        Assert.Same(s.worldMap, s.menu.CurrentMenu);
        Assert.Equal("Lonely", s.levelMan.curLevelName);
        Assert.False(IsHeld(s));
        Assert.Contains(Warnings, w => w.Contains("No next level"));
        Assert.DoesNotContain(logs, l => l.level == LogLevel.Error);
    }

    /// <summary>
    /// Each win takes 9 moves against a par of 10, so only the earlier record decides the flags.
    /// With an old best of 12 the level was won before but par was not, giving false and true; with
    /// 10 par was already met, giving false twice.
    /// </summary>
    [Theory]
    [InlineData(VemkaLevelWinStatus.Unlocked, 0, true, true)]
    [InlineData(VemkaLevelWinStatus.Won, 8, false, false)]   // won before within par (par 10)
    [InlineData(VemkaLevelWinStatus.Won, 10, false, false)]  // par is reached at equality
    [InlineData(VemkaLevelWinStatus.Won, 12, false, true)]   // won before, but over par
    public void A_world_map_entry_is_flagged_for_first_win_and_first_par(VemkaLevelWinStatus before, int oldBest, bool firstWin, bool firstPar)
    {
        var s = BuildLevelScene();
        var record = Record("Entry", VemkaLevelType.Dev, before, oldBest);
        var entryGo = new GameObject("entry");
        // Kept inactive while its fields are set, so that whatever the component does on waking
        // finds them filled.
        entryGo.SetActive(false);
        var entry = entryGo.AddComponent<WorldMapLevelComponent>();
        entry.level = record;
        entry.zoboMoves = 10;
        entry.winBehaviour = WinMan.WinBehaviour.GoToNextLevel;
        entryGo.SetActive(true);
        // The only name in the user level index, since the entry's own level is of the Dev type;
        // going to the next level must therefore end here.
        LevelDatabase.SaveLevel("Next", Record("Next"), true);
        StartStored(s, record);
        Steps(9);

        s.win.Winne(null);
        // The entry holds the stored win at once.
        Assert.Equal(VemkaLevelWinStatus.Won, entry.level.winStatus);
        // An old best of 0 gives 9, 8 stays 8, and 10 and 12 both drop to 9.
        Assert.Equal(oldBest == 0 ? 9 : Math.Min(oldBest, 9), entry.level.winMoves);
        // The record is updated at once, but the flags wait for the delayed part of the sequence.
        Assert.False(entry.freshlyWin);

        Seconds(1);
        Assert.Equal((true, firstWin, firstPar), (entry.freshlyWin, entry.firstTimeWin, entry.firstTimeZobo));
        // The entry's own win behaviour, not the default one.
        Assert.Equal("Next", s.levelMan.curLevelName);
    }

    [Fact]
    public void A_failing_listener_does_not_stop_the_sequence()
    {
        var s = BuildLevelScene();
        StartStored(s, Record("Sturdy"));
        // Added after the constructor's listener, so _insta is filled before the exception. The
        // proof that the sequence goes on is the later announcement and the released hold.
        WinMan.OnInstaWinEvent += _ => throw new InvalidOperationException("listener fault");

        s.win.Winne(null);
        Seconds(1);

        Assert.Equal(VemkaLevelWinStatus.Won, Stored("Sturdy").winStatus);
        Assert.Single(_insta);
        Assert.Single(_winne);
        Assert.False(IsHeld(s));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_manager_switched_off_mid_win_releases_the_game_and_the_input(bool wholeObject)
    {
        var s = BuildLevelScene();
        StartStored(s, Record("Cut"));
        s.win.Winne(null);
        Assert.True(IsHeld(s));

        // Under Unity's rules an inactive object stops its coroutines while a disabled component
        // does not, so the two ways of switching off are separate cases.
        if (wholeObject) s.win.gameObject.SetActive(false);
        else s.win.enabled = false;

        Assert.False(IsHeld(s));
        // 91 frames go well past the delay, so the second announcement is dropped and not merely
        // late.
        Seconds(1.5f);
        Assert.Empty(_winne);
        Assert.Same(s.menu.playMode, s.menu.CurrentMenu);
    }

    [Fact]
    public void A_win_reaching_a_switched_off_manager_holds_nothing()
    {
        var s = BuildLevelScene();
        StartStored(s, Record("Off"));
        s.win.gameObject.SetActive(false);

        // The static call still reaches the inactive manager and stores the win. A hold taken here
        // would have no running sequence to release it.
        WinMan.Win(null);

        Assert.False(IsHeld(s));
        Assert.Equal(VemkaLevelWinStatus.Won, Stored("Off").winStatus);
    }

    [Fact]
    public void The_win_key_wins_only_when_cheating_is_allowed()
    {
        var s = BuildLevelScene();
        StartStored(s, Record("Cheat"));

        Input.SetKeyState(KeyCode.K, true);
        Frames(1);
        Input.SetKeyState(KeyCode.K, false);
        // A frame with the key up makes the next press a new one.
        Frames(1);
        Assert.Empty(_insta);

        s.win.canCheatALevel = true;
        Input.SetKeyState(KeyCode.K, true);
        // The key stays down for three frames, yet only one win may be announced.
        Frames(3);
        Assert.Single(_insta);
        Assert.Equal(VemkaLevelWinStatus.Won, Stored("Cheat").winStatus);
    }
}
