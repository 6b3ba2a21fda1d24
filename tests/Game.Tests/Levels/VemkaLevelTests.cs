/*
 * Pins the text form of a level record: an optional header line, a title line, a creator line and
 * the grid. One group of tests feeds regular and odd texts to VemkaLevel.GetLevelFromString and
 * checks the resulting fields; another writes records with GetLevelString, whose argument decides
 * whether the header is included, and reads them back. The rest cover updating an existing record
 * in place, the default level and the letters that stand for type and status.
 */
namespace Game.Tests.Levels;

public class VemkaLevelTests : EngineTest
{
    static readonly string Grid = VemkaLevel.DefaultGridText;

    public VemkaLevelTests()
    {
    }

    /// <summary>Expected fields of a parsed text; null means "not checked".</summary>
    public record Expect(VemkaLevelType type, VemkaLevelWinStatus status, int moves, string notes,
        string title, string creator, string? grid = null, bool? foundType = null, bool? foundStatus = null);

    /// <summary>
    /// Fixes the names and the grid, so that a case varies nothing but its header.
    /// </summary>
    static string WithHeader(string header) => header + "\n#VemkaRobots T\nby C\n" + Grid;

    /// <summary>
    /// In a header the first letter gives the type and the second the status; an unknown first
    /// letter voids the line. The text from index 2 to the next blank is tried as a count. If it
    /// does not parse, everything from index 2 becomes notes: "dwabc def" gives "abc def". The
    /// count is kept only for won levels, so "il7 x" gives 0 moves and the notes "x". Names and
    /// grid are read from the title line on: a creator line above it is ignored, and without a
    /// title the grid is empty and both names take their defaults.
    /// </summary>
    public static TheoryData<string, string, Expect> ReaderCases => new()
    {
        { "stored user level", "uu0 \n#VemkaRobots A\nby B\n" + Grid,
            new(VemkaLevelType.UserMade, VemkaLevelWinStatus.Unlocked, 0, "", "A", "B", Grid, true, true) },
        { "won dev level with notes", WithHeader("dw12 hello"),
            new(VemkaLevelType.Dev, VemkaLevelWinStatus.Won, 12, "hello", "T", "C", Grid, true, true) },
        { "move count only for won", WithHeader("il7 x"),
            new(VemkaLevelType.Imported, VemkaLevelWinStatus.LockedLevel, 0, "x", "T", "C") },
        { "status n is not found", WithHeader("dn"),
            new(VemkaLevelType.Dev, VemkaLevelWinStatus.None, 0, "", "T", "C", foundType: true, foundStatus: false) },
        { "unparsable count goes to notes", WithHeader("dwabc def"),
            new(VemkaLevelType.Dev, VemkaLevelWinStatus.Won, 0, "abc def", "T", "C") },
        { "blank at index 2 is part of notes", WithHeader("dw 5"),
            new(VemkaLevelType.Dev, VemkaLevelWinStatus.Won, 0, " 5", "T", "C") },
        { "negative count", WithHeader("dw-3 n"),
            new(VemkaLevelType.Dev, VemkaLevelWinStatus.Won, -3, "n", "T", "C") },
        { "other first letter is no header", WithHeader("xw12 hello"),
            new(VemkaLevelType.UserMade, VemkaLevelWinStatus.None, 0, "", "T", "C", foundType: false, foundStatus: false) },
        { "no title line", "111\n000\nby Z",
            new(VemkaLevelType.UserMade, VemkaLevelWinStatus.None, 0, "", "Name Your Level", "Player", "") },
        { "title tag with blanks only", "#VemkaRobots   \nby B\n" + Grid,
            new(VemkaLevelType.UserMade, VemkaLevelWinStatus.None, 0, "", "Name Your Level", "B", Grid) },
        { "title tag without blank", "#VemkaRobotsXY\n" + Grid,
            new(VemkaLevelType.UserMade, VemkaLevelWinStatus.None, 0, "", "XY", "Player", Grid) },
        { "no creator line", "#VemkaRobots A\n" + Grid,
            new(VemkaLevelType.UserMade, VemkaLevelWinStatus.None, 0, "", "A", "Player", Grid) },
        { "later creator line wins", "#VemkaRobots A\nby B\n" + Grid + "\nby Q",
            new(VemkaLevelType.UserMade, VemkaLevelWinStatus.None, 0, "", "A", "Q", Grid) },
        { "creator line before title is passed over", "by Early\n#VemkaRobots A\n" + Grid,
            new(VemkaLevelType.UserMade, VemkaLevelWinStatus.None, 0, "", "A", "Player", Grid) },
        { "lines between title and creator stay in the grid", "#VemkaRobots A\n110\nby B\n011",
            new(VemkaLevelType.UserMade, VemkaLevelWinStatus.None, 0, "", "A", "B", "110\n011") },
        { "second title line is a grid line", "#VemkaRobots A\nby B\n#VemkaRobots C\n000",
            new(VemkaLevelType.UserMade, VemkaLevelWinStatus.None, 0, "", "A", "B", "#VemkaRobots C\n000") },
        { "CRLF line ends", "dw4 z\r\n#VemkaRobots A\r\nby B\r\n" + Grid.Replace("\n", "\r\n") + "\r\n",
            new(VemkaLevelType.Dev, VemkaLevelWinStatus.Won, 4, "z", "A", "B", Grid) },
        { "LFCR line ends", "dw4 z\n\r#VemkaRobots A\n\rby B\n\r" + Grid.Replace("\n", "\n\r"),
            new(VemkaLevelType.Dev, VemkaLevelWinStatus.Won, 4, "z", "A", "B", Grid) },
        { "CR line ends", "dw4 z\r#VemkaRobots A\rby B\r" + Grid.Replace("\n", "\r"),
            new(VemkaLevelType.Dev, VemkaLevelWinStatus.Won, 4, "z", "A", "B", Grid) },
        { "empty text", "",
            new(VemkaLevelType.UserMade, VemkaLevelWinStatus.None, 0, "", "Name Your Level", "Player", "") },
    };

    [Theory]
    [MemberData(nameof(ReaderCases))]
    public void Reader_reads_each_case(string name, string text, Expect e)
    {
        // One text goes through the reader once; each message below starts with the case name, so
        // a failure points to its row in the table.
        var l = VemkaLevel.GetLevelFromString(text);
        Assert.True(e.type == l.levelType, name + ": type " + l.levelType);
        Assert.True(e.status == l.winStatus, name + ": status " + l.winStatus);
        Assert.True(e.moves == l.winMoves, name + ": moves " + l.winMoves);
        Assert.True(e.notes == l.devNotes, name + ": notes '" + l.devNotes + "'");
        Assert.True(e.title == l.levelName, name + ": title '" + l.levelName + "'");
        Assert.True(e.creator == l.creatorName, name + ": creator '" + l.creatorName + "'");
        if (e.grid != null) Assert.True(e.grid == l.levelCodeWithoutHeaders, name + ": grid '" + l.levelCodeWithoutHeaders + "'");
        if (e.foundType != null) Assert.True(e.foundType == l._foundLevelType, name + ": found type");
        if (e.foundStatus != null) Assert.True(e.foundStatus == l._foundWinStatus, name + ": found status");
    }

    /// <summary>
    /// An exact round trip needs the form that the writer emits: a count even when it is 0, then
    /// one blank even when the notes are empty. Further blanks inside or after the notes belong to
    /// them. Status n also returns unchanged, although the reader reports it as not found, because
    /// None is written as n.
    /// </summary>
    [Theory]
    [InlineData("uu0 \n#VemkaRobots A\nby B\n")]
    [InlineData("dw12 hello\n#VemkaRobots Built In\nby Dev Team\n")]
    [InlineData("il0 notes with  blanks \n#VemkaRobots X (1)\nby Someone\n")]
    [InlineData("un0 \n#VemkaRobots A\nby B\n")]
    public void Stored_text_reads_and_writes_back_unchanged(string headAndNames)
    {
        string text = headAndNames + Grid;
        Assert.Equal(text, VemkaLevel.GetLevelFromString(text).GetLevelString(true));
    }

    [Fact]
    public void Any_record_survives_repeated_saves()
    {
        foreach (VemkaLevelType type in Enum.GetValues<VemkaLevelType>())
        foreach (VemkaLevelWinStatus status in Enum.GetValues<VemkaLevelWinStatus>())
        foreach (string notes in new[] { "", "x", " lead", "a b c" })
        {
            var rec = new VemkaLevel
            {
                levelName = "N", creatorName = "C", levelType = type, winStatus = status,
                winMoves = 7, devNotes = notes, levelCodeWithoutHeaders = Grid,
            };
            // Reads and writes twice, so that a loss which only shows on the second save is
            // caught. The notes " lead" are the hard case: the first blank after the count
            // separates, the second belongs to the notes.
            var back = VemkaLevel.GetLevelFromString(VemkaLevel.GetLevelFromString(rec.GetLevelString(true)).GetLevelString(true));
            Assert.Equal(type, back.levelType);
            Assert.Equal(status, back.winStatus);
            Assert.Equal(notes, back.devNotes);
            // The record has 7 moves for every status, but the reader keeps a count only for a won
            // level.
            Assert.Equal(status == VemkaLevelWinStatus.Won ? 7 : 0, back.winMoves);
            Assert.Equal(Grid, back.levelCodeWithoutHeaders);
        }
    }

    /// <summary>
    /// The results match cutting the name at its colons and keeping every other piece: "a:b:c:d"
    /// gives a, b, c, d and keeps a and c. A single colon, as in "a:b", is left alone.
    /// </summary>
    [Theory]
    [InlineData(":fire: xy", " xy")]
    [InlineData("ab :smile: cd", "ab  cd")]
    [InlineData("a:b", "a:b")]
    [InlineData("a:b:c:d", "ac")]
    public void Creator_emoji_codes_are_dropped_when_written(string creator, string written)
    {
        var rec = new VemkaLevel { levelName = "A", creatorName = creator, levelCodeWithoutHeaders = Grid };
        Assert.Equal("#VemkaRobots A\nby " + written + "\n" + Grid, rec.GetLevelString(false));
    }

    /// <summary>
    /// Breaks are removed, not replaced by a blank. The title tag inside the first name therefore
    /// stays on the title line, where it can neither start a line of its own nor push a row into
    /// the grid.
    /// </summary>
    [Theory]
    [InlineData("Evil\n#VemkaRobots Other", "Me\r\nby X", "Evil#VemkaRobots Other", "Meby X")]
    [InlineData("Two\rLines", "Cr\n", "TwoLines", "Cr")]
    public void Names_never_carry_a_line_break_into_the_text(string title, string creator, string titleOut, string creatorOut)
    {
        var rec = new VemkaLevel { levelName = title, creatorName = creator, levelCodeWithoutHeaders = Grid };
        string text = rec.GetLevelString(true);
        Assert.Equal(13, text.Split('\n').Length); // header, title, creator and ten rows
        var back = VemkaLevel.GetLevelFromString(text);
        Assert.Equal(titleOut, back.levelName);
        Assert.Equal(creatorOut, back.creatorName);
        Assert.Equal(Grid, back.levelCodeWithoutHeaders);
    }

    [Fact]
    public void Header_line_is_type_status_count_blank_notes()
    {
        var rec = new VemkaLevel { levelName = "A", creatorName = "B", levelType = VemkaLevelType.Dev,
            winStatus = VemkaLevelWinStatus.Won, winMoves = 12, devNotes = "hi", levelCodeWithoutHeaders = "0" };
        Assert.Equal("dw12 hi\n#VemkaRobots A\nby B\n0", rec.GetLevelString(true));
        // Numbers without a letter of their own are written as u and n. The count 12 is written
        // although the status is no longer won, and the blank stays although the notes are empty.
        rec.levelType = (VemkaLevelType)9;
        rec.winStatus = (VemkaLevelWinStatus)3;
        rec.devNotes = "";
        Assert.StartsWith("un12 \n", rec.GetLevelString(true));
    }

    [Fact]
    public void Default_level_is_the_walled_box()
    {
        var d = VemkaLevel.GetDefaultLevel();
        Assert.Equal("VemkaRobots Level", d.levelName);
        Assert.Equal("Player", d.creatorName);
        Assert.Equal(VemkaLevelType.UserMade, d.levelType);
        Assert.Equal(VemkaLevelWinStatus.None, d.winStatus);
        Assert.Equal(0, d.winMoves);
        var rows = d.levelCodeWithoutHeaders.Split('\n');
        Assert.Equal(10, rows.Length);
        Assert.All(rows, r => Assert.Equal(18, r.Length));
        // Row 7, counted from 0, holds the robot codes: 3 in column 3 and 7 in column 15, next to
        // the right wall.
        Assert.Equal("110300000000000711", rows[7]);
    }

    [Fact]
    public void SetFromString_keeps_moves_and_notes_and_takes_type_and_status_only_from_a_header()
    {
        var rec = new VemkaLevel { levelName = "Old", creatorName = "Old", levelType = VemkaLevelType.Dev,
            winStatus = VemkaLevelWinStatus.Won, winMoves = 9, devNotes = "keep", levelCodeWithoutHeaders = "1" };
        // With no header, type and status stay as they were. The names do not: the missing creator
        // line sets "Player" instead of keeping "Old".
        rec.SetFromString("#VemkaRobots New\n0000");
        Assert.Equal(("New", "Player", VemkaLevelType.Dev, VemkaLevelWinStatus.Won, 9, "keep", "0000"),
            (rec.levelName, rec.creatorName, rec.levelType, rec.winStatus, rec.winMoves, rec.devNotes, rec.levelCodeWithoutHeaders));
        // The header now replaces type and status, but its count 3 and its notes "other" are
        // dropped, so the record keeps 9 moves even as a locked level.
        rec.SetFromString("il3 other\n#VemkaRobots New\nby Z\n0000");
        Assert.Equal((VemkaLevelType.Imported, VemkaLevelWinStatus.LockedLevel, 9, "keep", "Z"),
            (rec.levelType, rec.winStatus, rec.winMoves, rec.devNotes, rec.creatorName));
        // The second argument wins over the title in the text, which lets a caller store a pasted
        // level under a different name.
        rec.SetFromStringPasteNPlay("#VemkaRobots Pasted\n0", "Pasted (1)");
        Assert.Equal("Pasted (1)", rec.levelName);
    }

    [Fact]
    public void ValidateSerializedLevel_reads_a_grid_pasted_with_its_title_lines()
    {
        // The names inside the pasted text replace those of the record, and the grid is left with
        // its rows alone.
        var rec = new VemkaLevel { levelName = "Entry", levelCodeWithoutHeaders = "#VemkaRobots Inner\nby Q\n" + Grid };
        rec.ValidateSerializedLevel();
        Assert.Equal(("Inner", "Q", Grid), (rec.levelName, rec.creatorName, rec.levelCodeWithoutHeaders));
        // A bare grid has no title line, and reading it as a whole level would give "Name Your
        // Level" and an empty grid; the record's own name has to survive.
        var plain = new VemkaLevel { levelName = "Entry", levelCodeWithoutHeaders = Grid };
        plain.ValidateSerializedLevel();
        Assert.Equal("Entry", plain.levelName);
    }

    [Theory]
    [InlineData(VemkaLevelWinStatus.None, 'n')]
    [InlineData(VemkaLevelWinStatus.LockedLevel, 'l')]
    [InlineData(VemkaLevelWinStatus.Unlocked, 'u')]
    [InlineData(VemkaLevelWinStatus.Won, 'w')]
    public void Status_letters_map_both_ways(VemkaLevelWinStatus status, char letter)
    {
        Assert.Equal(letter, VemkaLevel.GetWinChar(status));
        Assert.Equal(status, VemkaLevel.GetWinStatus(letter));
        // A letter outside the four falls back to None, so reading an unknown status does not
        // throw.
        Assert.Equal(VemkaLevelWinStatus.None, VemkaLevel.GetWinStatus('x'));
        // The number is pinned separately, because the letter checks above would still pass if the
        // enum were renumbered.
        Assert.Equal(10, (int)VemkaLevelWinStatus.Won);
    }
}
