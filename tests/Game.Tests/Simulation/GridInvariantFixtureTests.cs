/*
 * Builds full level texts from a few rows or cells and replays each with a fixed move string.
 * Every case goes through the same check as the generated levels: it loads the level, tests the
 * grid rules at rest, then plays each move, and undoes and repeats it if the layout changed. A
 * case with no moves therefore tests only the settling after loading.
 */
namespace Game.Tests.Simulation;

/// <summary>
/// Layouts that once broke the grid's rules, each a level and a move string checked as the property test checks
/// generated ones: at rest within the frame bound, one robot per cell, inside the field, undo back to the layout.
/// </summary>
public class GridInvariantFixtureTests
{
    /// <summary>
    /// Rows are filled with empty cells on the right and missing rows are added at the bottom, so a
    /// case lists only the part that matters. Rows beyond the grid height are dropped, but a row
    /// that is too long is not cut, so keep each within the grid width.
    /// </summary>
    static string Field(params string[] rows)
    {
        var lines = new List<string> { "#VemkaRobots Fixture", "by Tester" };
        for (int r = 0; r < TilemapPainterCore.GridHeight; r++)
            lines.Add(r < rows.Length ? rows[r].PadRight(TilemapPainterCore.GridWidth, '0') : new string('0', TilemapPainterCore.GridWidth));
        return string.Join("\n", lines) + "\n";
    }

    /// <summary>A field walled all round with the given cells (column, row, code) inside.</summary>
    static string Walled(params (int col, int row, char code)[] cells)
    {
        var g = new char[TilemapPainterCore.GridHeight][];
        for (int r = 0; r < g.Length; r++)
        {
            g[r] = new string('0', TilemapPainterCore.GridWidth).ToCharArray();
            for (int c = 0; c < g[r].Length; c++)
                if (r == 0 || c == 0 || r == g.Length - 1 || c == g[r].Length - 1) g[r][c] = '1';
        }
        // Cells are written after the border, so one placed on the edge replaces the wall, and a
        // later cell wins over an earlier one. The tuple gives the column first while the array
        // takes the row first: (6, 5, 'a') lands in g[5][6].
        foreach (var (col, row, code) in cells) g[row][col] = code;
        return Field(g.Select(r => new string(r)).ToArray());
    }

    public static TheoryData<string, string, string> Cases => new()
    {
        // name, level, moves
        { "falls-right and falls-left with one empty cell between them come to rest", Field("1111111", "1b0a001", "1111111"), "" },
        { "a main robot above a falls-up robot with one empty cell between them comes to rest", Field("11111", "10301", "10001", "10401", "11111"), "L" },
        { "three side and up fallers meeting under a wall keep one cell each",
            Walled((6, 5, 'a'), (2, 6, 'b'), (3, 7, '4'), (4, 4, '1')), "" },
        { "a flyer pushing a box that a reverse flyer blocks, beside a snake's tail, reverts",
            Field("", "000000000000e", "", "", "", "000000000000600800", "", "00a0000000000c"), "UU" },
        { "a reverse robot squashed in mid-fall does not hold the input for ever",
            Field("", "000000000005", "", "00000000000000s", "0000000000b", "000000000006", "000000000000b", "00000000000000009"), "L" },
        { "undo puts robots held by fallers back at rest",
            Field("", "", "", "", "", "", "000005", "00000a", "0000c000a", "0000b0e"), "U" },
        { "a small box pushed about in a tight walled field stays inside", Walled((2, 2, '3'), (3, 3, '2'), (2, 3, '2')), "DDLU" },
        { "a falling snail and a falls-left robot stepping under it at right angles keep one cell each",
            Field("", "", "", "", "", "", "000005", "000000s", "00000000a", "000000a"), "" },
        { "undo gives back robots held by fallers when a squashed robot comes back with them",
            Field("", "", "", "", "000010", "00000s", "50000f0c", "", "4"), "L" },
        { "a snail does not squash a robot whose sprite only passes beneath it after an undo",
            Field("000003", "000005100", "", "00000s", "", "", "", "000004"), "R" },
        { "a snail pushed into a falls-left robot against a wall goes back once its pusher has stepped clear of it",
            Field("", "", "", "000000000000100000", "000000000000800000", "0000000001a0020a10", "00000000000s00ah00",
                "00000000s0004a0e00", "0000000000800h0000", "000000000000006000"), "URUDL" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Keeps_the_grid_rules(string name, string level, string moves)
    {
        // The check throws plain exceptions that do not know the case, so the name is put in front
        // of the message here.
        try { GridInvariantPropertyTests.Check(level, moves); }
        catch (Exception e) { Assert.Fail(name + ": " + e.Message); }
    }
}
