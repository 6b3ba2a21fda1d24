/*
 * Checks how entries of the world map become unlocked: by a raised win, by the cheat and by the
 * lists that name the next level, with a look at the secret-level button and two authoring
 * helpers. The win tests share BuildChain, where a won entry lists a locked and a won one. They
 * raise a win, then compare the database, the entry's record in memory and its freshlyUnlocked
 * flag, which marks an unlock animation still to be played when the map is next shown.
 */
namespace Game.Tests.WorldMapArea;

public class UnlockTests : WorldMapTestBase
{
    Map BuildChain(float animDelay = 0f)
    {
        // W0E0 (won) unlocks W0E1 (locked) and W0E2 (won).
        Store("W0E0", VemkaLevelWinStatus.Won, 4);
        Store("W0E1", VemkaLevelWinStatus.LockedLevel);
        Store("W0E2", VemkaLevelWinStatus.Won, 9);
        // The true argument makes the search include inactive objects, which is needed because the
        // worlds are hidden until the map opens.
        var m = Build(new[] { 3 }, setUp: e => e.GetComponentInChildren<UnlockableComponent>(true)!.animDelay = animDelay);
        m[0, 0].unlocks.Add(m[0, 1]);
        m[0, 0].unlocks.Add(m[0, 2]);
        // Open and leave the map once, so the entries hold their stored records and are registered.
        m.man.SetActive(true);
        m.man.SetActive(false);
        return m;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // editor test wins unlock too
    public void A_win_unlocks_the_listed_locked_entries_and_saves_them_at_once(bool isEditor)
    {
        var m = BuildChain();
        // The raw stored text is kept, so the later comparison covers the whole record of the won
        // entry and not just its status.
        string wonBefore = LevelDatabase.LoadLevel("W0E2");

        RaiseWin(m[0, 0].level, isEditor);

        Assert.Equal(VemkaLevelWinStatus.Unlocked, Stored("W0E1").winStatus);
        Assert.Equal(VemkaLevelWinStatus.Unlocked, m[0, 1].level.winStatus);
        Assert.True(m[0, 1].unlockableComponent!.freshlyUnlocked);
        Assert.Equal(wonBefore, LevelDatabase.LoadLevel("W0E2"));
        Assert.False(m[0, 2].unlockableComponent!.freshlyUnlocked);
    }

    [Fact]
    public void A_win_of_a_level_without_an_entry_unlocks_nothing()
    {
        var m = BuildChain();
        RaiseWin(Record("user level"));
        Assert.Equal(VemkaLevelWinStatus.LockedLevel, Stored("W0E1").winStatus);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void The_unlock_animation_plays_the_next_time_the_map_is_shown_after_its_delay(float delay)
    {
        var m = BuildChain(delay);
        var lockVisuals = m[0, 1].unlockableComponent!;
        int played = 0;
        lockVisuals.OnFirstTimeUnlocked.AddListener(() => played++);

        RaiseWin(m[0, 0].level);
        Assert.Equal(0, played); // the map is hidden during play

        m.man.SetActive(true);
        if (delay > 0)
        {
            Assert.Equal(0, played);
            // With a delay of 0.5 the animation must still be waiting after 0.4 seconds and have
            // played after 0.5.
            Seconds(delay - 0.1f);
            Assert.Equal(0, played);
            Seconds(0.1f);
        }
        Assert.Equal(1, played);
        Assert.False(lockVisuals.freshlyUnlocked);

        // Playing cleared freshlyUnlocked, so showing the map again, even past the delay, leaves
        // the count at 1.
        m.man.SetActive(false);
        m.man.SetActive(true);
        Seconds(delay);
        Assert.Equal(1, played);
    }

    [Fact]
    public void The_unlock_cheat_unlocks_locked_levels_and_leaves_won_ones()
    {
        var m = BuildChain();
        m.unlocks.SetAllLevelsToUnlocked();
        Assert.Equal(VemkaLevelWinStatus.Won, Stored("W0E0").winStatus);
        Assert.Equal(VemkaLevelWinStatus.Unlocked, Stored("W0E1").winStatus);
        Assert.Equal((VemkaLevelWinStatus.Won, 9), (Stored("W0E2").winStatus, Stored("W0E2").winMoves));
    }

    [Fact]
    public void Next_level_lists_run_across_world_ends_without_repeats()
    {
        var m = Build(new[] { 2, 1 });
        // W0E1 is already in the list of W0E0, so filling the lists must leave it there once. W0E1
        // ends its world and gets W1E0; W1E0 is last of all and gets nothing.
        m[0, 0].unlocks.Add(m[0, 1]);
        m.unlocks.AddUnlockableNextLevel();
        Assert.Equal(new[] { m[0, 1] }, m[0, 0].unlocks);
        Assert.Equal(new[] { m[1, 0] }, m[0, 1].unlocks);
        Assert.Empty(m[1, 0].unlocks);
        m.unlocks.ResetAllUnlocksLists();
        Assert.All(m.entries.SelectMany(x => x), e => Assert.Empty(e.unlocks));
    }

    [Theory]
    [InlineData(VemkaLevelWinStatus.Unlocked, false)]
    [InlineData(VemkaLevelWinStatus.Won, true)]
    [InlineData(VemkaLevelWinStatus.LockedLevel, true)]
    public void A_secret_level_shows_its_unlocked_button_only_when_stored_Unlocked(VemkaLevelWinStatus status, bool showsLocked)
    {
        Store("W0E0", status);
        var m = Build(new[] { -1 });
        var go = new GameObject("secret");
        // The object stays inactive until the helper has its level and both buttons, because it
        // picks the button to show when it is activated.
        go.SetActive(false);
        var helper = go.AddComponent<SecretLevelsHelper>();
        helper.levelComponent = m[0, 0];
        helper.buttonLocked = new GameObject("locked");
        helper.buttonUnlocked = new GameObject("unlocked");
        go.SetActive(true);
        Assert.Equal((showsLocked, !showsLocked), (helper.buttonLocked.activeSelf, helper.buttonUnlocked.activeSelf));
    }
}

public class AuthoringTests : WorldMapTestBase
{
    [Fact]
    public void Stealing_levels_makes_one_entry_per_text_in_a_new_world()
    {
        var go = new GameObject("old list");
        var loader = go.AddComponent<InitLevelLoader>();
        var trick = go.AddComponent<InitLevelLoaderWorldMapTrick>();
        loader.initLevels.Add(Record("First").GetLevelString(true));
        loader.initLevels.Add(Record("Second").GetLevelString(true));
        // The object has no WorldMap added by the test; the one read below is there after this
        // call, with its entries in the order of the texts.
        trick.StealLevels();
        var world = go.GetComponent<WorldMap>()!;
        Assert.Equal(new[] { "First", "Second" }, world.levels.Select(e => e.level.levelName));
    }

    [Fact]
    public void Level_names_lose_their_leading_number()
    {
        var m = Build(new[] { 2 });
        // Only a number at the start goes: "12 Falling Up" becomes "Falling Up", while the digits
        // inside "W0E1" stay.
        m[0, 0].level.levelName = "12 Falling Up";
        m.man.RemoveNumbersFromLevelNames();
        Assert.Equal(new[] { "Falling Up", "W0E1" }, m.entries[0].Select(e => e.level.levelName));
    }
}
