/*
 * Checks the step between level text and wall tiles: TilemapPainterCore reads and writes the
 * tilemap, LevelText.Parse picks out the grid rows, and two helpers convert between cell and text
 * positions. The field spans x from -9 to 8 and y from 5 down to -4, with text row 0 at the top.
 * Most tests build a tilemap through LevelFixture, load a text into it and check tiles, bounds or
 * the text written back.
 */
namespace Game.Tests.Levels;

public class TileGridTextTests : EngineTest
{
    public TileGridTextTests() { }

    /// <summary>
    /// The last row ends in a break too, which makes 10 * (18 + 1) = 190 characters.
    /// </summary>
    static readonly string EmptyRows = string.Concat(Enumerable.Repeat(new string('0', 18) + "\n", 10));

    [Fact]
    public void Empty_tilemap_gives_ten_rows_of_eighteen_zeros_and_ignores_tiles_outside_the_field()
    {
        var b = LevelFixture.Build();
        Assert.Equal(EmptyRows, TilemapPainterCore.SerializeTilemap(b.tilemap));
        // One cell beyond each edge: left, right, top and bottom.
        foreach (var outside in new[] { new Vector3Int(-10, 0), new Vector3Int(9, 0), new Vector3Int(0, 6), new Vector3Int(0, -5) })
            b.tilemap.SetTile(outside, b.painter.tile);
        Assert.Equal(190, TilemapPainterCore.SerializeTilemap(b.tilemap).Length);
        Assert.Equal(EmptyRows, TilemapPainterCore.SerializeTilemap(b.tilemap));
    }

    [Fact]
    public void Reader_and_writer_agree_with_the_runtime_placement()
    {
        var b = LevelFixture.Build();
        string text = LevelFixture.Level("A") + "\n";
        TilemapPainterCore.DeserializeToTilemap(b.tilemap, text, false, true, -9, -5);
        // Ten rows and the final empty line: width 18, height 11, origin (-9, -5); row 0 on y = 5.
        Assert.Equal(new Vector3Int(-9, -5, 0), b.tilemap.origin);
        Assert.Equal(18, b.tilemap.size.x);
        Assert.Equal(11, b.tilemap.size.y);
        // Text column is x + 9 and text row is 5 - y, so these cells are (0, 0), then (2, 2), (17,
        // 9) and (9, 9).
        Assert.True(b.tilemap.HasTile(new Vector3Int(-9, 5)));
        Assert.False(b.tilemap.HasTile(new Vector3Int(-7, 3)));
        Assert.True(b.tilemap.HasTile(new Vector3Int(8, -4)));
        Assert.Same(b.painter.tile, b.tilemap.GetTile(new Vector3Int(0, -4)));
        // Robot codes are not walls.
        Assert.False(b.tilemap.HasTile(new Vector3Int(-6, -2)));
        // Only walls survive the round trip: codes 3 and 7 set no tile and come back as 0.
        string expected = LevelFixture.Grid.Replace('3', '0').Replace('7', '0') + "\n";
        Assert.Equal(expected, TilemapPainterCore.SerializeTilemap(b.tilemap));
    }

    [Fact]
    public void Ten_lines_without_final_break_land_one_row_lower_as_on_preview_cards()
    {
        var b = LevelFixture.Build();
        var rows = new string[10];
        for (int i = 0; i < 10; i++) rows[i] = i == 0 ? "1" + new string('0', 17) : new string('0', 18);
        // Without the final break the height is 10 instead of 11, so row 0 lands on y = -5 + 10 -
        // 1 = 4.
        TilemapPainterCore.DeserializeToTilemap(b.tilemap, "#VemkaRobots P\n" + string.Join("\n", rows), false, true, -9, -5);
        Assert.Equal(10, b.tilemap.size.y);
        Assert.True(b.tilemap.HasTile(new Vector3Int(-9, 4)));
        Assert.Equal(1, b.tilemap.tileCount);
    }

    [Fact]
    public void Reader_clears_old_tiles_restores_the_transforms_and_sets_nothing_without_a_painter()
    {
        var b = LevelFixture.Build(withPainter: false);
        b.tilemap.SetTile(new Vector3Int(0, 0), new Tile());
        // Values other than the defaults, on the tilemap and on its holder, so that a reader which
        // resets them and does not put them back is caught.
        b.tilemap.transform.localPosition = new Vector3(3, 4, 0);
        b.tilemap.transform.localScale = new Vector3(2, 2, 1);
        b.holder.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        TilemapPainterCore.DeserializeToTilemap(b.tilemap, LevelFixture.Level("A"), false, true, -9, -5);
        Assert.Equal(0, b.tilemap.tileCount);
        Assert.Equal(new Vector3(3, 4, 0), b.tilemap.transform.localPosition);
        Assert.Equal(new Vector3(2, 2, 1), b.tilemap.transform.localScale);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), b.holder.transform.localScale);
    }

    /// <summary>
    /// The text is 18 wide and, with its final break, 11 high; -11 / 2 is cut towards zero to -5.
    /// In the third case the larger of -20 and -9, and of -20 and -5, is taken; in the last the
    /// given position is used as it is.
    /// </summary>
    [Theory]
    [InlineData(false, true, -9, -5, -9, -5)]   // the runtime's placement
    [InlineData(true, false, 0, 0, -9, -5)]     // centred: (-18 / 2, -11 / 2)
    [InlineData(false, true, -20, -20, -9, -5)] // centred when smaller takes the larger origin
    [InlineData(false, false, 2, 3, 2, 3)]
    public void Origin_follows_the_placement_options(bool centred, bool whenSmaller, int px, int py, int ox, int oy)
    {
        var b = LevelFixture.Build();
        TilemapPainterCore.DeserializeToTilemap(b.tilemap, LevelFixture.Level("A") + "\n", centred, whenSmaller, px, py);
        Assert.Equal(new Vector3Int(ox, oy, 0), b.tilemap.origin);
    }

    [Fact]
    public void A_creator_line_anywhere_after_the_title_is_no_grid_row()
    {
        Assert.Equal(new[] { "x", "y" }, LevelText.Parse("#VemkaRobots A\nx\ny\nby late").rows);
        Assert.Equal(new[] { "x" }, LevelText.Parse("#VemkaRobots A\nx").rows);
        // Without a title line the rows start at the first line, whereas
        // VemkaLevel.GetLevelFromString then yields an empty grid.
        Assert.Equal(new[] { "000", "111" }, LevelText.Parse("000\n111").rows);
    }

    [Fact]
    public void Cell_and_text_positions_convert_both_ways()
    {
        var b = LevelFixture.Build();
        Assert.Equal(new Vector3Int(0, 0, 0), b.tilemap.CellPosToSerializedPos(new Vector3Int(-9, 5)));
        Assert.Equal(new Vector3Int(17, 9, 0), b.tilemap.CellPosToSerializedPos(new Vector3Int(8, -4)));
        // These are the bounds that a text with a final break leaves; the height of 11 puts row 0
        // at y = -5 + 11 - 1 = 5.
        b.tilemap.origin = new Vector3Int(-9, -5, 0);
        b.tilemap.size = new Vector3Int(18, 11, 1);
        Assert.Equal(new Vector3Int(-9, 5, 0), b.tilemap.SerializedPosToCellPos(0, 0));
        Assert.Equal(new Vector3Int(8, -4, 0), b.tilemap.SerializedPosToCellPos(17, 9));
        Assert.Equal(new Vector3(2, -3, 0), new Vector2Int(2, -3).GetVector3());
    }
}
