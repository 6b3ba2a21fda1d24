/*
 * Checks how the levels built into the world map scene are copied into the level database when the
 * map starts, and what happens to a record already stored there. Each test puts records in the
 * store before or after building a map, then reads them back. A missing level is saved as the
 * scene has it, a stored one whose text differs is replaced but stays open if it was open, and an
 * identical one keeps its progress.
 */
namespace Game.Tests.WorldMapArea;

public class BuiltInCopyTests : WorldMapTestBase
{
    /// <summary>
    /// The very last digit is 0 in a border otherwise made of 1s. The rows marked "grid" store this
    /// so that their text differs from the scene's.
    /// </summary>
    const string ChangedGrid =
        "111111111111111111\n111111111111111111\n110000000000000011\n110000000000000011\n110000000000000011\n" +
        "110000000000000011\n110000000000000011\n110000000000000011\n111111111111111111\n111111111111111110";

    // The scene's record carries status LockedLevel and best 3; the stored one carries the given status and best 12.
    // A best count is read back only with the Won status, so any other outcome reads 0.
    [Theory]
    [InlineData("missing", null, false, VemkaLevelWinStatus.LockedLevel, 0)]
    [InlineData("missing", null, true, VemkaLevelWinStatus.LockedLevel, 0)] // saved as the scene carries it
    [InlineData("grid", VemkaLevelWinStatus.Won, false, VemkaLevelWinStatus.Unlocked, 0)]
    [InlineData("grid", VemkaLevelWinStatus.Unlocked, false, VemkaLevelWinStatus.Unlocked, 0)]
    [InlineData("grid", VemkaLevelWinStatus.LockedLevel, false, VemkaLevelWinStatus.LockedLevel, 0)]
    [InlineData("grid", VemkaLevelWinStatus.LockedLevel, true, VemkaLevelWinStatus.Unlocked, 0)]
    [InlineData("grid", VemkaLevelWinStatus.None, false, VemkaLevelWinStatus.LockedLevel, 0)]
    [InlineData("creator", VemkaLevelWinStatus.Won, false, VemkaLevelWinStatus.Unlocked, 0)]
    [InlineData("creator", VemkaLevelWinStatus.LockedLevel, false, VemkaLevelWinStatus.LockedLevel, 0)]
    [InlineData("identical", VemkaLevelWinStatus.Won, false, VemkaLevelWinStatus.Won, 12)]
    [InlineData("identical", VemkaLevelWinStatus.Won, true, VemkaLevelWinStatus.Won, 12)]
    [InlineData("identical", VemkaLevelWinStatus.Unlocked, false, VemkaLevelWinStatus.Unlocked, 0)]
    [InlineData("identical", VemkaLevelWinStatus.LockedLevel, false, VemkaLevelWinStatus.LockedLevel, 0)]
    [InlineData("identical", VemkaLevelWinStatus.LockedLevel, true, VemkaLevelWinStatus.Unlocked, 0)]
    [InlineData("identical", VemkaLevelWinStatus.Unlocked, true, VemkaLevelWinStatus.Unlocked, 0)]
    public void Built_in_levels_are_copied_into_the_store_by_the_three_rules(string stored, VemkaLevelWinStatus? storedStatus,
        bool unlockedByDefault, VemkaLevelWinStatus expectedStatus, int expectedBest)
    {
        // The record must be in the store before Build, because building with the copy switched on
        // does the copying. Any word other than the two named ones, here "identical", stores the
        // scene's own text.
        if (stored != "missing")
        {
            var s = stored switch
            {
                "grid" => Record("W0E0", storedStatus!.Value, 12, grid: ChangedGrid),
                "creator" => Record("W0E0", storedStatus!.Value, 12, creator: "Someone Else"),
                _ => Record("W0E0", storedStatus!.Value, 12),
            };
            LevelDatabase.SaveLevel("W0E0", s, true);
        }

        Build(new[] { 1 }, withCopy: true, setUp: e =>
        {
            // Differs from the stored 12, so the result tells which record survived: an identical
            // won level reads 12, not 3.
            e.level.winMoves = 3;
            e.unlockedByDefault = unlockedByDefault;
        });

        var after = Stored("W0E0");
        // A won level whose text changed drops to Unlocked, since the win belonged to another
        // layout. The default unlock raises a stored locked level but leaves a missing one locked.
        Assert.Equal((expectedStatus, expectedBest), (after.winStatus, after.winMoves));
        Assert.Equal(Record("W0E0").GetLevelString(false), after.GetLevelString(false)); // the scene's text stands
    }

    [Fact]
    public void A_second_run_on_an_unchanged_scene_keeps_progress_and_secret_worlds_are_not_copied()
    {
        // The negative count makes the second world a secret one, so its first level must be
        // absent from the database.
        var m = Build(new[] { 2, -1 }, withCopy: true);
        Assert.False(LevelDatabase.HasLevelWithName("W1E0"));
        Store("W0E0", VemkaLevelWinStatus.Won, 7);
        Store("W0E1", VemkaLevelWinStatus.Unlocked, 0);

        // Building already ran the copy once; this repeats it over progress made since, which must
        // survive because the texts are identical.
        m.root.GetComponent<WorldMapInitLevels>()!.InitAllLevelsFromWorldMap();
        Assert.Equal((VemkaLevelWinStatus.Won, 7), (Stored("W0E0").winStatus, Stored("W0E0").winMoves));
        Assert.Equal(VemkaLevelWinStatus.Unlocked, Stored("W0E1").winStatus);
    }

    [Fact]
    public void A_wipe_through_the_level_runtime_copies_the_levels_back()
    {
        var m = Build(new[] { 1 }, withCopy: true);
        Store("W0E0", VemkaLevelWinStatus.Won, 7);
        var levelMan = new GameObject("levels").AddComponent<LevelMan>();
        levelMan.DeletePrefsAndReloadLevels();
        // Reading the record at all shows it was copied back after the wipe, and its locked status
        // shows the earlier win did not survive.
        Assert.Equal((VemkaLevelWinStatus.LockedLevel, 0), (Stored("W0E0").winStatus, Stored("W0E0").winMoves));
    }
}
