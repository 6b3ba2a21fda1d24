/*
 * Runs whole levels from text and a string of move letters through LevelReplay. Run does it in one
 * call and returns the final grid, or null with an error, while Load returns a replay that can be
 * played, inspected and must be disposed. The tests compare grids row by row and finally check
 * where a replay keeps its data.
 */
namespace Game.Tests.Levels;

public class LevelReplayTests : EngineTest
{
    public LevelReplayTests()
    {
        Log.toConsole = false;
    }

    static string Level(params string[] rows) => "#VemkaRobots Replay\nby Tester\n" + string.Join("\n", rows);

    /// <summary>
    /// Ends each row with a line feed, the last one included, as the returned grid does.
    /// </summary>
    static string Rows(params string[] rows) => string.Concat(rows.Select(r => r + "\n"));

    const string Wall = "111111111111111111", Open = "110000000000000011";

    /// <summary>
    /// The main robot starts in column 3. Three steps left get it just to column 2, as column 1 is
    /// wall, and 12 steps right take it to column 15, the cell of the win target. The unknown code
    /// x stands in column 4, and the robot can step onto that cell.
    /// </summary>
    public static TheoryData<string, string, string, string> Replays => new()
    {
        { "no moves: the start layout", "", "110300000000000711", "110300000000000711" },
        { "one step right", "R", "110300000000000711", "110030000000000711" },
        { "walls stop the main robot", "LLL", "110300000000000711", "113000000000000711" },
        { "the main robot shows over the win target", new string('R', 12), "110300000000000711", "110000000000000311" },
        { "up and down do not move a walker", "UD", "110300000000000711", "110300000000000711" },
        { "an unknown code stays empty", "R", "1103x0000000000711", "110030000000000711" },
    };

    [Theory]
    [MemberData(nameof(Replays))]
    public void Level_text_and_moves_give_the_layout(string name, string moves, string startRow, string endRow)
    {
        string text = Level(Wall, Wall, Open, Open, Open, Open, Open, startRow, Wall, Wall);
        string? grid = LevelReplay.Run(text, moves, out var error);
        Assert.True(error == null, name + ": " + error);
        Assert.Equal(Rows(Wall, Wall, Open, Open, Open, Open, Open, endRow, Wall, Wall), grid);
    }

    /// <summary>
    /// The second text has a progress line in front and CR LF line ends; neither may change how the
    /// level plays.
    /// </summary>
    [Fact]
    public void Stored_text_with_header_plays_the_same()
    {
        string body = Level(Wall, Wall, Open, Open, Open, Open, Open, "110300000000000711", Wall, Wall);
        Assert.Equal(LevelReplay.Run(body, "RR", out _), LevelReplay.Run("dw3 notes\n" + body.Replace("\n", "\r\n"), "RR", out var error));
        Assert.Null(error);
    }

    /// <summary>
    /// Snapshot and SerializeLevel answer different questions after three steps: the first shows
    /// the robot in column 6, where it is now, the second still in column 3, where it started.
    /// </summary>
    [Fact]
    public void Layout_comes_from_the_colliders_while_the_live_text_keeps_the_start()
    {
        string text = Level(Wall, Wall, Open, Open, Open, Open, Open, "110300000000000711", Wall, Wall);
        using var replay = LevelReplay.Load(text, out var error)!;
        Assert.Null(error);
        Assert.True(replay.Play("RRR"));
        Assert.Equal(3, replay.movesPlayed);
        Assert.Contains("110000300000000711", replay.Snapshot());
        Assert.Contains("110300000000000711", replay.area.levelMan.SerializeLevel());
        Assert.Equal("Replay", replay.area.levelMan.curLevelName);
    }

    /// <summary>
    /// The row above must stay open, because a robot covering several cells is still written as a
    /// single character.
    /// </summary>
    [Fact]
    public void Big_kinds_show_on_their_anchor_cell_only()
    {
        string text = Level(Wall, Wall, Open, Open, Open, Open, Open, "110300060000000711", Wall, Wall);
        string? grid = LevelReplay.Run(text, "", out var error);
        Assert.Null(error);
        var rows = grid!.Split('\n');
        // The returned grid has no title line, so index 7 is row 7 itself.
        Assert.Equal("110300060000000711", rows[7]);
        Assert.Equal(Open, rows[6]);
    }

    /// <summary>
    /// Covers text with no title line, a blank title, and bad move letters. In "RqW" the R is
    /// known, so the error lists q and W alone, in their order.
    /// </summary>
    [Theory]
    [InlineData("just some words", "RR", "no \"#VemkaRobots")]
    [InlineData("#VemkaRobots \n000", "R", "no \"#VemkaRobots")]
    [InlineData("#VemkaRobots A\n000", "RqW", "unknown move letter(s): qW")]
    public void Bad_text_or_letters_give_one_error(string text, string moves, string expected)
    {
        Assert.Null(LevelReplay.Run(text, moves, out var error));
        Assert.Contains(expected, error);
    }

    /// <summary>
    /// Checks both cases in turn: a folder that is already redirected outlives the replay, while
    /// one the replay made itself is gone once it is disposed.
    /// </summary>
    [Fact]
    public void Replay_keeps_its_stores_out_of_the_player_data_folder()
    {
        string text = Level(Wall, Wall, Open, Open, Open, Open, Open, "110300000000000711", Wall, Wall);
        using (StorageTestRoot.Isolate(out var dir))
        {
            // A redirected data folder (as here) is used as it is.
            using (LevelReplay.Load(text, out _)!) Assert.StartsWith(dir, AppPaths.dataFolder);
            Assert.StartsWith(dir, AppPaths.dataFolder);

            // Otherwise the replay makes a private folder and drops it afterwards.
            AppPaths.ClearOverride();
            // Declared outside the using block, because the path is needed after the replay has
            // been disposed.
            string own;
            using (LevelReplay.Load(text, out _)!)
            {
                Assert.True(AppPaths.isOverridden);
                own = AppPaths.dataFolder;
                Assert.StartsWith(Path.GetTempPath(), own);
                // Saving a level puts data into the private folder, so the deletion is tested on a
                // folder that has been used.
                LevelDatabase.SaveLevel("X", LevelFixture.Level("X"), true);
                Assert.True(Directory.Exists(own));
            }
            Assert.False(AppPaths.isOverridden);
            Assert.False(Directory.Exists(own));
        }
    }
}
