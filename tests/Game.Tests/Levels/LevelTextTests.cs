/*
 * Checks how a level text is split into title, creator, header line and grid rows, and that a
 * level keeps its data when written and read again. The table in Lines feeds LevelText.Parse
 * directly, one confusing text per row. The other two tests go through VemkaLevel, reading with
 * GetLevelFromString and writing with GetLevelString(true). The last of them draws random texts
 * from Pieces through the Texts generator, so writer and reader have to agree on input nobody
 * picked by hand.
 */
using CsCheck;

namespace Game.Tests.Levels;

/// <summary>The one rule for which line of a level text is which, and writer and reader agreeing on every text.</summary>
public class LevelTextTests
{
    /// <summary>
    /// A null creator or header means that no such line was recognised, while an untitled text has
    /// the title "". Because the pipe is the row separator, no case can hold a literal pipe.
    /// </summary>
    public static TheoryData<string, string, string, string?, string?, string> Lines => new()
    {
        // name, text ("|" for a line break), title, creator, header line, grid rows ("|" between)
        { "stored level", "uu0 |#VemkaRobots A|by B|110|011", "A", "B", "uu0 ", "110|011" },
        { "title that starts like a header is no header", "i made this #VemkaRobots X|by Y|1", "X", "Y", null, "1" },
        { "header must stand before the title", "#VemkaRobots A|dw5 |by B|1", "A", "B", null, "dw5 |1" },
        { "the last type line before the title is the header", "dw5 a|junk|il2 b|#VemkaRobots A|1", "A", null, "il2 b", "1" },
        { "a header holding the tag is the title line", "uu0 #VemkaRobots Z|#VemkaRobots A|1", "Z", null, null, "#VemkaRobots A|1" },
        { "creator lines anywhere after the title, the last wins", "#VemkaRobots A|x|by B|y|by C", "A", "C", null, "x|y" },
        { "a creator line before the title is passed over", "by B|#VemkaRobots A|1", "A", null, null, "1" },
        { "leading blanks before by keep the line a grid row", "#VemkaRobots A|by B|  by C|1", "A", "B", null, "  by C|1" },
        { "leading blank lines go, leading blanks of the first row stay", "#VemkaRobots A|by B||  |  11|1  ", "A", "B", null, "  11|1" },
        { "tag without a blank", "#VemkaRobotsA|1", "A", null, null, "1" },
        { "no title: the whole text is grid", "000|by x|111", "", null, null, "000|by x|111" },
        { "wider and taller than the field is cut to it",
            "#VemkaRobots A|" + string.Join("|", Enumerable.Repeat(new string('1', 20), 12)), "A", null, null,
            string.Join("|", Enumerable.Repeat(new string('1', 18), 10)) },
        { "line ends of every kind", "#VemkaRobots A\r\nby B\n\r1\r0", "A", "B", null, "1|0" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Lines_are_told_apart_by_one_rule(string name, string text, string title, string? creator, string? header, string rows)
    {
        // Only pipes are swapped, so the \r\n, \n\r and \r of the last case reach the parser as
        // written. There \n\r yields an empty line after the creator, which is dropped as a
        // leading blank line and leaves rows 1 and 0.
        var t = LevelText.Parse(text.Replace('|', '\n'));
        // The message carries the case name and the value found, which a bare Assert.True would
        // hide. The comparison tells null from "", so a missing creator must not come back as an
        // empty one.
        Assert.True(title == t.title, name + ": title " + t.title);
        Assert.True(creator == t.creator, name + ": creator " + t.creator);
        Assert.True(header == t.header, name + ": header " + t.header);
        Assert.True(rows == string.Join("|", t.rows), name + ": rows " + string.Join("|", t.rows));
    }

    [Fact]
    public void A_title_starting_with_a_type_letter_survives_any_number_of_saves()
    {
        // The title begins with i, which is also the type letter of imported levels. "by  Ann"
        // loses just "by ", so one blank stays in the name, and "  by 2" stays a grid row because
        // of its leading blanks.
        var level = VemkaLevel.GetLevelFromString("#VemkaRobots i made this: a maze\nby  Ann\n  by 2\n110\n011");
        // Each round reads what the last one wrote, so losing a single blank or letter per save
        // would add up and show.
        for (int i = 0; i < 3; i++) level = VemkaLevel.GetLevelFromString(level.GetLevelString(true));
        Assert.Equal("i made this: a maze", level.levelName);
        Assert.Equal(" Ann", level.creatorName);
        Assert.Equal("  by 2\n110\n011", level.levelCodeWithoutHeaders);
        Assert.Equal(VemkaLevelType.UserMade, level.levelType);
    }

    /// <summary>Texts built of the pieces that confuse a reader: tags, type letters, "by ", blanks, colons, line ends.</summary>
    static readonly string[] Pieces = { "#VemkaRobots", "#VemkaRobots ", "by ", " by ", "d", "i", "u", "w", "l", "n", "12", "-3", " ",
        "\n", "\r\n", "\r", ":", "x", "0", "1", "3", "a", "7", "\t" };

    /// <summary>
    /// Both bounds are inclusive, hence Length - 1. Arrays start at 0 pieces, so the empty text can
    /// be drawn too.
    /// </summary>
    static readonly Gen<string> Texts =
        Gen.Int[0, Pieces.Length - 1].Select(i => Pieces[i]).Array[0, 40].Select(parts => string.Concat(parts));

    [Fact]
    public void Writing_what_was_read_reads_back_the_same_record()
    {
        Texts.Sample(text =>
        {
            var read = VemkaLevel.GetLevelFromString(text);
            var again = VemkaLevel.GetLevelFromString(read.GetLevelString(true));
            // Writing strips emoji codes from the creator and puts the default name where nothing
            // visible remains, so the expected creator is worked out here instead of taken from
            // the first read.
            string creator = VemkaLevel.GetCreatorNameWithoutEmojis(read.creatorName);
            if (string.IsNullOrWhiteSpace(creator)) creator = VemkaLevel.DefaultCreatorName;
            // Returning false fails the sample. Moves survive only for a won level and otherwise
            // read back as 0. The last condition asks that a text already written once is written
            // identically from then on.
            return again.levelName == read.levelName
                && again.creatorName == creator
                && again.levelCodeWithoutHeaders == read.levelCodeWithoutHeaders
                && again.levelType == read.levelType
                && again.winStatus == read.winStatus
                && again.winMoves == (read.winStatus == VemkaLevelWinStatus.Won ? read.winMoves : 0)
                && again.devNotes == read.devNotes
                && again.GetLevelString(true) == VemkaLevel.GetLevelFromString(again.GetLevelString(true)).GetLevelString(true);
        }, seed: "0000VemkaTxt", iter: 20000, print: t => "\n" + t.Replace("\r", "\\r").Replace("\n", "\\n\n"));
    }
}
