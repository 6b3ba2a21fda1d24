/*
 * Drives TilemapPainterCore cell by cell and compares the saved grid rows and the number of change
 * notices. The first cell of a stroke sets the mode for the rest of it, Paint when it was empty
 * and Erase when it was a wall, so StrokeDownAtCell has to come before StrokeAtCell. Robots under
 * a painted cell are removed, and strokes do nothing outside the level area or while edit mode is
 * off.
 */
namespace Game.Tests.Editor;

public class TilemapPainterTests : EditorTestBase
{
    [Fact]
    public void The_cells_of_the_grid_text_are_the_cells_painted()
    {
        Assert.True(area.tilemap.HasTile(Cell(0, 0)));
        Assert.False(area.tilemap.HasTile(Cell(1, 1)));
        Assert.Equal('3', At(3, 7));
        Assert.Equal(0, tilemapChanged); // reading a level is no painter change
    }

    [Fact]
    public void A_stroke_started_on_an_empty_cell_paints_every_cell_it_reaches_and_never_erases()
    {
        Assert.True(painter.StrokeDownAtCell(Cell(5, 3)));
        Assert.Equal(TilemapPainterCore.Modes.Paint, painter.mode);
        painter.StrokeAtCell(Cell(6, 3));
        painter.StrokeAtCell(Cell(0, 3)); // a wall: stays a wall
        Assert.Equal("100001100000000001", Rows()[3]);
        // Three calls give three notices although only two cells changed: running over an existing
        // wall is reported too.
        Assert.Equal(3, tilemapChanged);
    }

    [Fact]
    public void A_stroke_started_on_a_wall_erases_every_wall_it_reaches_and_never_paints()
    {
        Assert.True(painter.StrokeDownAtCell(Cell(0, 3)));
        Assert.Equal(TilemapPainterCore.Modes.Erase, painter.mode);
        painter.StrokeAtCell(Cell(1, 3)); // empty: stays empty
        painter.StrokeAtCell(Cell(0, 4));
        Assert.Equal("000000000000000001", Rows()[3]);
        Assert.Equal("000000000000000001", Rows()[4]);
        // Again one notice per call, including the one for the empty cell that had nothing to
        // erase.
        Assert.Equal(3, tilemapChanged);
    }

    [Theory]
    [InlineData(-1, 3)]
    [InlineData(18, 3)]
    [InlineData(4, -1)]
    [InlineData(4, 10)]
    public void Cells_outside_the_level_area_are_neither_painted_nor_erased(int col, int row)
    {
        var before = area.levelMan.SerializeLevel();
        // Both the start of a stroke and its continuation must refuse the cell. The cases lie one
        // step beyond each edge of the area, columns 0 to 17 and rows 0 to 9.
        Assert.False(painter.StrokeDownAtCell(Cell(col, row)));
        Assert.False(painter.StrokeAtCell(Cell(col, row)));
        Assert.False(area.tilemap.HasTile(Cell(col, row)));
        Assert.Equal(before, area.levelMan.SerializeLevel());
        Assert.Equal(0, tilemapChanged);
    }

    [Fact]
    public void Painting_the_cell_of_a_robot_removes_it_and_the_save_shows_a_wall_there()
    {
        var main = Alive().Single(r => r.botType == RobotType.BotType.MainBot);
        painter.StrokeDownAtCell(Cell(3, 7));
        // The robot object itself has to go; a wall drawn over a living robot would leave two
        // things on one cell.
        Assert.False(main.IsAlive());
        Assert.Equal('1', At(3, 7));
        Assert.Equal('7', At(15, 7)); // the neighbourhood is untouched
    }

    [Fact]
    public void Painting_over_the_win_target_removes_it()
    {
        painter.StrokeDownAtCell(Cell(15, 7));
        Assert.DoesNotContain(Alive(), r => r.botType == RobotType.BotType.WinTarget);
        Assert.Equal('1', At(15, 7));
    }

    [Fact]
    public void Strokes_are_ignored_while_the_palette_is_hidden()
    {
        painter.editMode = false;
        int signals = 0;
        Subscriber count = () => signals++;
        GlobalSignals.OnEditorPlacementOrErase.Subscribe(count);
        // The signal is shared by the whole program, so the handler is removed even when a stroke
        // throws; left behind, it would keep running in later tests.
        try
        {
            painter.StrokeDownAtCell(Cell(5, 3));
            painter.StrokeAtCell(Cell(6, 3));
        }
        finally { GlobalSignals.OnEditorPlacementOrErase.Unsubscribe(count); }
        Assert.False(area.tilemap.HasTile(Cell(5, 3)));
        Assert.Equal(0, tilemapChanged);
        Assert.Equal(0, signals);
    }

    [Fact]
    public void Clearing_under_a_collider_that_covers_no_wall_tells_the_listeners_once()
    {
        var box = new GameObject("probe").AddComponent<BoxCollider2D>();
        box.transform.position = area.tilemap.GetCellCenterWorld(Cell(5, 3));
        painter.ClearTilesUnderCollider(box);
        // No wall lies under the box, so the single notice is the closing one, which comes whether
        // or not anything was cleared.
        Assert.Equal(1, tilemapChanged);

        // Three units wide and centred on column 1, the box now reaches the border wall in column
        // 0.
        box.size = new Vector2(3, 1);
        box.transform.position = area.tilemap.GetCellCenterWorld(Cell(1, 3));
        tilemapChanged = 0;
        painter.ClearTilesUnderCollider(box);
        Assert.Equal("000000000000000001", Rows()[3][..18]);
        Assert.Equal(2, tilemapChanged); // the one wall cleared, then the closing notice
    }
}
