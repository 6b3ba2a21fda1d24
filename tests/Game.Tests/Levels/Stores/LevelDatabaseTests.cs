/*
 * Checks how LevelDatabase spreads levels over two key-value stores: built-in (Dev) levels go to
 * the general store, user-made and imported ones to the user-level store. Each text sits under
 * "Level_" plus its name, and the names form a sorted index with a line break after each. The
 * index in the user-level store is the one that is read; the general store gets a copy, along with
 * LevelCount. Saving, deleting and looking up must therefore keep texts, both indexes and the
 * count in step, and the tests read the files to confirm it.
 */
namespace Game.Tests.Stores;

public class LevelDatabaseTests : StoreTestBase
{
    static readonly string Grid = string.Join("\n", VemkaLevel.DefaultGridRows);

    /// <summary>
    /// Parses a small text for name, creator and grid, then sets type, status and moves directly,
    /// so these do not depend on a header line being parsed.
    /// </summary>
    static VemkaLevel Level(string name, VemkaLevelType type = VemkaLevelType.UserMade,
        VemkaLevelWinStatus status = VemkaLevelWinStatus.Unlocked, int moves = 0)
    {
        var l = VemkaLevel.GetLevelFromString("#VemkaRobots " + name + "\nby Tester\n" + Grid);
        l.levelType = type;
        l.winStatus = status;
        l.winMoves = moves;
        return l;
    }

    static string Index(FileKeyValueStore store) => store.GetString(LevelDatabase.AllLevelsKey, "<none>");

    [Fact]
    public void Saved_names_form_a_sorted_index_in_the_user_level_store()
    {
        // Saved in reverse order on purpose, so that the sorting shows.
        LevelDatabase.SaveLevel("B", Level("B"), false);
        LevelDatabase.SaveLevel("A", Level("A"), false);

        Assert.Equal("A\nB\n", Index(LevelStores.userLevels));
        Assert.Equal(new[] { "A", "B" }, LevelDatabase.LoadAllLevelNames());
        Assert.Equal(2, IntInFile(GeneralPath, "LevelCount"));
        Assert.Equal(Level("A").GetLevelString(true), StringsInFile(UserPath)["Level_A"].Single());
        // The header reads as type, status and moves: u for user-made, u for unlocked, then 0.
        Assert.StartsWith("uu0 \n#VemkaRobots A\nby Tester\n", StringsInFile(UserPath)["Level_A"].Single());
    }

    [Fact]
    public void Overwrite_keeps_one_entry_and_one_text()
    {
        LevelDatabase.SaveLevel("A", Level("A"), true);
        // The overwriting level is won in 9 moves, which turns the header from "uu0 " into "uw9 ".
        // Index and text must still hold a single entry.
        LevelDatabase.SaveLevel("A", Level("A", status: VemkaLevelWinStatus.Won, moves: 9), true);

        Assert.Equal("A\n", Index(LevelStores.userLevels));
        var stored = StringsInFile(UserPath)["Level_A"].Single();
        Assert.StartsWith("uw9 ", stored);
        Assert.Equal(9, LevelDatabase.LoadVemkaLevel("A").winMoves);
    }

    [Fact]
    public void Without_overwrite_a_stored_level_stays_and_a_warning_is_logged()
    {
        LevelDatabase.SaveLevel("A", Level("A", moves: 0), false);
        LevelDatabase.SaveLevel("A", Level("A", status: VemkaLevelWinStatus.Won, moves: 5), false);
        // The same refusal through the overload that takes a text. Each of the two refused saves
        // logs its own warning, hence the count of 2 below.
        LevelDatabase.SaveLevel("A", Level("A", status: VemkaLevelWinStatus.Won, moves: 5).GetLevelString(true), false);

        Assert.Equal(VemkaLevelWinStatus.Unlocked, LevelDatabase.LoadVemkaLevel("A").winStatus);
        Assert.Equal(2, logs.Count(l => l.level == LogLevel.Warning
            && l.message == "Warning: Level Not Saved! The level A has already been saved!!"));
    }

    [Fact]
    public void Built_in_levels_go_to_the_general_store_and_their_index_copy_there()
    {
        LevelDatabase.SaveLevel("U", Level("U"), false);
        LevelDatabase.SaveLevel("D", Level("D", VemkaLevelType.Dev), false);

        Assert.Equal("U\n", Index(LevelStores.userLevels));
        // Saving the Dev level writes the user index plus the new name to the general store, while
        // the user index keeps just U. The count follows the longer list, so it is 2.
        Assert.Equal("D\nU\n", Index(LevelStores.general));
        Assert.True(StringsInFile(GeneralPath).ContainsKey("Level_D"));
        Assert.False(StringsInFile(UserPath).ContainsKey("Level_D"));
        Assert.Equal(2, IntInFile(GeneralPath, "LevelCount"));
        Assert.Equal(VemkaLevelType.Dev, LevelDatabase.LoadVemkaLevel("D").levelType);
    }

    [Fact]
    public void The_text_form_puts_every_name_in_the_user_level_index_and_rewrites_the_text()
    {
        string text = "dw12 notes\r\n#VemkaRobots D\r\nby :fire: Zobo\r\n" + Grid.Replace("\n", "\r\n");
        // Unlike the form that takes a VemkaLevel, this one lists even a Dev level in the user
        // index, although its text goes to the general store.
        LevelDatabase.SaveLevel("D", text, false);

        Assert.Equal("D\n", Index(LevelStores.userLevels));
        var stored = StringsInFile(GeneralPath)["Level_D"].Single();
        // The text is parsed and written anew: \r\n becomes \n and :fire: is dropped. The blank
        // behind the emoji code stays, so "by" is followed by two blanks.
        Assert.Equal("dw12 notes\n#VemkaRobots D\nby  Zobo\n" + Grid, stored);
    }

    [Theory]
    [InlineData("", new string[0])]
    [InlineData("\n\nA\n\n \nB\n\n", new[] { "A", "B" })]
    [InlineData("c\nb\na\n", new[] { "a", "b", "c" })]
    public void Level_names_are_read_from_the_index_without_blanks_sorted(string index, string[] expected)
    {
        // For the empty case nothing is stored, so that row covers a missing index. The c, b, a
        // row shows that names are sorted on reading too, not only on saving.
        if (index.Length > 0) LevelStores.userLevels.SetString(LevelDatabase.AllLevelsKey, index);
        Assert.Equal(expected, LevelDatabase.LoadAllLevelNames());
    }

    [Fact]
    public void The_general_index_is_never_read()
    {
        // A name found only in the general index does not show up in the list, so that copy must
        // not be relied on as a source.
        LevelStores.general.SetString(LevelDatabase.AllLevelsKey, "G\n");
        Assert.Empty(LevelDatabase.LoadAllLevelNames());
    }

    [Fact]
    public void Lookups_try_the_user_level_store_first_and_fall_back_to_the_default_level()
    {
        LevelDatabase.SaveLevel("X", Level("X", VemkaLevelType.Dev, moves: 0), false);
        // Overwrite is false, yet this save goes through, because the X stored before lies in the
        // other store. Both stores now hold an X, and the lookups below must pick the imported
        // one.
        LevelDatabase.SaveLevel("X", Level("X", VemkaLevelType.Imported), false);

        Assert.Equal(VemkaLevelType.Imported, LevelDatabase.LoadVemkaLevel("X").levelType);
        Assert.StartsWith("iu0 ", LevelDatabase.LoadLevel("X"));
        Assert.True(LevelDatabase.HasLevelWithName("X"));

        Assert.False(LevelDatabase.HasLevelWithName("missing"));
        // A missing name gives no null and no exception but the default level. Callers that need
        // to know the difference must ask HasLevelWithName.
        Assert.Equal(VemkaLevel.GetDefaultLevel().GetLevelString(true), LevelDatabase.LoadVemkaLevel("missing").GetLevelString(true));
        Assert.Equal(LevelDatabase.GetDefaultLevel(), LevelDatabase.LoadLevel("missing"));
    }

    [Fact]
    public void The_default_level_text_has_a_blank_in_its_title_and_no_final_line_break()
    {
        // The text starts at the title line, with neither a header line nor a creator line before
        // the ten grid rows.
        string expected = "#VemkaRobots Vemka Robots Level\n111111111111111111\n111111111111111111\n"
            + "110000000000000011\n110000000000000011\n110000000000000011\n110000000000000011\n110000000000000011\n"
            + "110300000000000711\n111111111111111111\n111111111111111111";
        Assert.Equal(expected, LevelDatabase.GetDefaultLevel());
    }

    [Fact]
    public void Deleting_a_user_level_removes_its_text_and_its_index_entry()
    {
        LevelDatabase.SaveLevel("A", Level("A"), false);
        LevelDatabase.SaveLevel("B", Level("B"), false);

        Assert.True(LevelDatabase.DeleteLevel("A"));

        Assert.False(LevelDatabase.HasLevelWithName("A"));
        Assert.Equal("B\n", Index(LevelStores.userLevels));
        // The count lives in the general store, so deleting a user level changes both files.
        Assert.Equal(1, IntInFile(GeneralPath, "LevelCount"));
        Assert.False(StringsInFile(UserPath).ContainsKey("Level_A"));
    }

    [Fact]
    public void Deleting_a_built_in_level_writes_the_user_index_without_it_to_the_general_store()
    {
        LevelDatabase.SaveLevel("U", Level("U"), false);
        LevelDatabase.SaveLevel("D", Level("D", VemkaLevelType.Dev), false);

        Assert.True(LevelDatabase.DeleteLevel("D"));

        Assert.False(LevelDatabase.HasLevelWithName("D"));
        // The general index is rebuilt from the user index, which never held D, so both now read
        // the same and the count drops to 1.
        Assert.Equal("U\n", Index(LevelStores.general));
        Assert.Equal("U\n", Index(LevelStores.userLevels));
        Assert.Equal(1, IntInFile(GeneralPath, "LevelCount"));
    }

    [Fact]
    public void Deleting_an_unknown_name_returns_false_and_writes_nothing()
    {
        LevelDatabase.SaveLevel("A", Level("A"), false);
        string user = File.ReadAllText(UserPath), general = File.ReadAllText(GeneralPath);
        var userTime = File.GetLastWriteTimeUtc(UserPath);
        // Moves both time stamps back an hour. A rewrite with identical text would pass the
        // content checks but would reset the time.
        File.SetLastWriteTimeUtc(UserPath, userTime.AddHours(-1));
        File.SetLastWriteTimeUtc(GeneralPath, userTime.AddHours(-1));

        Assert.False(LevelDatabase.DeleteLevel("nope"));

        Assert.Equal(user, File.ReadAllText(UserPath));
        Assert.Equal(general, File.ReadAllText(GeneralPath));
        Assert.Equal(userTime.AddHours(-1), File.GetLastWriteTimeUtc(UserPath));
        Assert.Equal(userTime.AddHours(-1), File.GetLastWriteTimeUtc(GeneralPath));
    }

    [Fact]
    public void Deleting_all_preferences_leaves_two_empty_files_and_empty_caches()
    {
        LevelDatabase.SaveLevel("A", Level("A"), false);
        // A Dev level and the extra int put data in the general file as well, so both files have
        // something to lose.
        LevelDatabase.SaveLevel("D", Level("D", VemkaLevelType.Dev), false);
        LevelStores.general.SetInt("Share_TUTORIAL_WAS_SEEN", 1);

        // Clears the files and the caches together; if a cache stayed filled, the lookups below
        // would still find the old entries.
        LevelDatabase.DeleteAllPreferences();

        Assert.Equal(EmptyStoreText, File.ReadAllText(UserPath));
        Assert.Equal(EmptyStoreText, File.ReadAllText(GeneralPath));
        Assert.False(LevelDatabase.HasLevelWithName("A"));
        Assert.False(LevelStores.general.HasKey("Share_TUTORIAL_WAS_SEEN"));
        Assert.Contains(logs, l => l.message == "Delete all");
    }

    [Theory]
    [InlineData("Two\nLines")]
    [InlineData("Two\r\nLines")]
    public void A_name_with_a_line_break_cannot_split_the_index(string name)
    {
        // The index separates names by line breaks, so this name stored as it is would read back
        // as two levels, Two and Lines. The break is taken out instead, and the raw spelling and
        // TwoLines both lead to the one entry.
        LevelDatabase.SaveLevel(name, Level("TwoLines"), false);

        Assert.Equal(new[] { "TwoLines" }, LevelDatabase.LoadAllLevelNames());
        Assert.True(LevelDatabase.HasLevelWithName(name));
        Assert.True(LevelDatabase.HasLevelWithName("TwoLines"));
        // Deleting by the raw name must clean it the same way as saving did, or the index entry
        // would be left behind.
        Assert.True(LevelDatabase.DeleteLevel(name));
        Assert.Empty(LevelDatabase.LoadAllLevelNames());
    }
}
