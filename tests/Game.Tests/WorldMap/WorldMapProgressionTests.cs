/*
 * Checks the world map manager and its entries on a small map made by Build, without the full
 * scene: the start page, page turns, flat level indexes, the par test and what a win sets off.
 * Records are stored before Build, and Seconds moves time on where the manager acts after a delay.
 * Entries join the table of level names and take their stored records when shown, so a test that
 * needs either shows the map or registers the entry by hand.
 */
namespace Game.Tests.WorldMapArea;

public class WorldMapProgressionTests : WorldMapTestBase
{
    /// <summary>
    /// Any other letter, such as the N in the cases, gives None, which is stored as a record,
    /// unlike "-".
    /// </summary>
    static VemkaLevelWinStatus S(char c) => c switch
    {
        'W' => VemkaLevelWinStatus.Won,
        'U' => VemkaLevelWinStatus.Unlocked,
        'L' => VemkaLevelWinStatus.LockedLevel,
        _ => VemkaLevelWinStatus.None,
    };

    // Stored statuses per world ("WU|UL": world 0 Won, Unlocked; world 1 Unlocked, Locked); "-" means nothing stored.
    [Theory]
    [InlineData("WU|UL", 1, 0, 1)]
    [InlineData("UU|WL", 0, 1, 0)]
    [InlineData("WL|LW", -1, -1, 0)]
    [InlineData("N-|--", -1, -1, 0)]
    [InlineData("UW|LL|UU", 2, 1, 2)]
    public void Start_page_is_the_world_of_the_last_entry_stored_exactly_Unlocked(string stored, int world, int entry, int page)
    {
        var worlds = stored.Split('|');
        for (int w = 0; w < worlds.Length; w++)
            for (int e = 0; e < worlds[w].Length; e++)
                if (worlds[w][e] != '-') Store($"W{w}E{e}", S(worlds[w][e]));
        var pages = new List<int>();
        WorldMapManager.OnPageChanged += pages.Add;

        var m = Build(worlds.Select(s => s.Length).ToArray());
        Assert.Empty(pages);
        Seconds(0.3f);

        Assert.Equal(new[] { page }, pages);
        // For "UW|LL|UU" the last U is entry 1 of world 2, so page 2 is picked; "WL|LW" has no U,
        // so page 0 is picked and lastWonLevel stays null.
        Assert.Equal(page, m.man._lastActiveWorldMap);
        Assert.Same(world < 0 ? null : m[world, entry], m.man.lastWonLevel);
        // The worlds stay hidden until the world map opens.
        Assert.All(m.worlds, w => Assert.False(w.gameObject.activeSelf));
    }

    [Fact]
    public void A_known_last_won_entry_skips_the_start_pick()
    {
        Store("W1E0", VemkaLevelWinStatus.Unlocked);
        var pages = new List<int>();
        WorldMapManager.OnPageChanged += pages.Add;
        var m = Build(new[] { 1, 1 });
        // Without this entry the stored Unlocked W1E0 would be picked after the delay and page 1
        // announced.
        m.man.lastWonLevel = m[0, 0];
        Seconds(0.5f);
        Assert.Empty(pages);
        Assert.Equal(0, m.man._lastActiveWorldMap);
    }

    [Fact]
    public void Secret_worlds_are_not_pages()
    {
        var m = Build(new[] { 2, -1, 1 });
        Assert.Equal(new[] { m.worlds[0], m.worlds[2] }, m.man.worldMaps);
    }

    [Fact]
    public void Showing_the_map_shows_only_the_current_world_and_pages_wrap()
    {
        var m = Build(new[] { 1, 1, 1 });
        var pages = new List<int>();
        WorldMapManager.OnPageChanged += pages.Add;

        m.man.SetActive(true);
        Assert.True(m.man.isActive);
        Assert.Equal(new[] { true, false, false }, m.worlds.Select(w => w.gameObject.activeSelf));
        // One page back from 0 wraps to 2, the last of three, and one forward from there wraps to
        // 0.
        m.man.SetNextPage(-1);
        Assert.Equal(2, m.man.GetActivePage());
        m.man.SetNextPage(+1);
        Assert.Equal(0, m.man.GetActivePage());
        // Opening the map announced page 0, then the two turns announced 2 and 0.
        Assert.Equal(new[] { 0, 2, 0 }, pages);

        m.man.SetActive(false);
        Assert.All(m.worlds, w => Assert.False(w.gameObject.activeSelf));
        Assert.Equal(3, pages.Count); // hiding raises nothing
    }

    [Fact]
    public void Flat_level_index_counts_over_the_pages_and_is_minus_one_when_absent()
    {
        var m = Build(new[] { 3, 2, -2 });
        Assert.Equal(0, m.man.GetLevelIndex(m[0, 0]));
        // World 0 holds indexes 0 to 2, so the second entry of world 1 is 3 + 1 = 4.
        Assert.Equal(4, m.man.GetLevelIndex(m[1, 1]));
        // Secret worlds are not among the pages, so their entries have no index.
        Assert.Equal(-1, m.man.GetLevelIndex(m[2, 0]));
        var loose = new GameObject("loose").AddComponent<WorldMapLevelComponent>();
        Assert.Equal(-1, m.man.GetLevelIndex(loose));
    }

    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(7, 8, true)]
    [InlineData(1, 10, true)]
    [InlineData(9, 8, false)]
    [InlineData(0, 5, false)]  // never won, or won without a count
    [InlineData(0, 0, false)]
    [InlineData(-1, 5, false)]
    public void Par_stands_when_the_best_count_is_above_zero_and_within_par(int best, int par, bool reached)
    {
        var m = Build(new[] { 2 });
        // The first entry's 3 moves are within its par, so the result hangs on the second alone: 7
        // moves against a par of 8 pass, 9 fail, and 0 fails even against a par of 0.
        m[0, 0].level.winMoves = 3;
        m[0, 1].level.winMoves = best;
        m[0, 1].zoboMoves = par;
        Assert.Equal(reached, m.worlds[0].ReachedWorldZoboScores());
    }

    [Fact]
    public void An_empty_world_counts_as_within_par()
    {
        var m = Build(new[] { 0 });
        Assert.True(m.worlds[0].ReachedWorldZoboScores());
    }

    [Fact]
    public void A_play_win_sets_the_last_won_entry_and_runs_the_par_test_an_editor_win_does_neither()
    {
        var m = Build(new[] { 2, 1 });
        foreach (var e in m.entries.SelectMany(x => x)) e.level.winMoves = 4;
        // The map is never shown here, so the entry is put in the table by hand; a win finds its
        // entry there by level name.
        WorldMapLevelComponent.levelNamesToWorldMapComponents["W1E0"] = m[1, 0];

        RaiseWin(m[1, 0].level, isEditor: true);
        Assert.Null(m.man.lastWonLevel);
        // The counts are already within par everywhere, so the missing message means that the
        // editor win skipped the par test, not that it failed it.
        Assert.DoesNotContain("All zobo scores reached!", Infos);

        RaiseWin(m[1, 0].level);
        Assert.Same(m[1, 0], m.man.lastWonLevel);
        Assert.Contains("All zobo scores reached!", Infos);
    }

    [Fact]
    public void The_par_celebration_shows_only_when_the_world_map_is_the_page()
    {
        var m = Build(new[] { 1 });
        m[0, 0].level.winMoves = 2;
        var notif = new GameObject("notif");
        notif.SetActive(false);
        m.man.zoboScoreNotifaction = notif;
        var menuGo = new GameObject("menu");
        // The menu object is never activated, so under Unity's rules its Awake does not run; the
        // test needs just its two page fields.
        menuGo.SetActive(false);
        var menu = menuGo.AddComponent<MenuUI>();
        menu.worldMap = new GameObject("worldMap");
        menu.CurrentMenu = new GameObject("myLevels");

        // This level has no entry on the map, yet its win still runs the par test, which holds
        // with 2 moves in the only entry.
        RaiseWin(Record("user level"));
        Seconds(0.2f);
        Assert.False(notif.activeSelf);
        Assert.Contains("current menu - myLevels", Infos);

        menu.CurrentMenu = menu.worldMap;
        RaiseWin(Record("user level"));
        Seconds(0.2f);
        Assert.True(notif.activeSelf);
    }

    [Fact]
    public void Entries_register_by_level_name_and_display_names_skip_blanks()
    {
        var m = Build(new[] { 2 });
        m.man.SetActive(true);
        Assert.Same(m[0, 1], m.man.GetCurrentWorldLevel(Record("W0E1")));
        Assert.Null(m.man.GetCurrentWorldLevel(Record("unknown")));

        // A display name made of blanks counts as unset, so the level name is used, as it is for a
        // level without an entry.
        m[0, 0].displaeName = "   ";
        m[0, 1].displaeName = "Second";
        Assert.Equal("W0E0", WorldMapLevelComponent.GetDisplayName(Record("W0E0")));
        Assert.Equal("Second", WorldMapLevelComponent.GetDisplayName(Record("W0E1")));
        Assert.Equal("unknown", WorldMapLevelComponent.GetDisplayName(Record("unknown")));
    }

    [Fact]
    public void Shown_entries_take_their_stored_record()
    {
        Store("W0E0", VemkaLevelWinStatus.Won, 6);
        var m = Build(new[] { 2 });
        m.man.SetActive(true);
        Assert.Equal((VemkaLevelWinStatus.Won, 6), (m[0, 0].level.winStatus, m[0, 0].level.winMoves));
        Assert.Equal(VemkaLevelWinStatus.LockedLevel, m[0, 1].level.winStatus); // nothing stored: the scene's record
    }

    [Fact]
    public void The_key_sequence_marks_every_level_won_and_lapses_after_a_second()
    {
        var m = Build(new[] { 1, 1 });
        void Press(KeyCode k) { Input.SetKeyState(k, true); Frames(1); Input.SetKeyState(k, false); Frames(1); }

        Input.SetKeyState(KeyCode.LeftControl, true);
        Press(KeyCode.U);
        // The pause throws away the U, so the N and L that follow complete nothing and no record
        // is saved.
        Seconds(1.1f); // too slow: starts over
        Press(KeyCode.N);
        Press(KeyCode.L);
        Assert.False(LevelDatabase.HasLevelWithName("W0E0"));

        Press(KeyCode.U);
        Press(KeyCode.N);
        Press(KeyCode.L);
        // Nothing was stored before, so the key sequence itself wrote these records, with a count
        // of 1.
        Assert.Equal((VemkaLevelWinStatus.Won, 1), (Stored("W0E0").winStatus, Stored("W0E0").winMoves));
        Assert.Equal(VemkaLevelWinStatus.Won, Stored("W1E0").winStatus);
        Input.SetKeyState(KeyCode.LeftControl, false);
    }
}
