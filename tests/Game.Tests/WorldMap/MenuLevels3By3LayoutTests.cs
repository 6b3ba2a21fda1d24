/*
 * Checks the cell size that MenuLevels3By3Layout gives a three-column grid. BuildGrid makes a
 * page, a grid inside it and the layout component, and runs a frame; tests then change settings or
 * the width, run another frame and compare the cell size.
 */
using Game.Tests.Menus;

namespace Game.Tests.WorldMapArea;

/// <summary>The level browser's grid keeps three columns, its cells sized from the grid's width.</summary>
public class MenuLevels3By3LayoutTests : MenuTestBase
{
    MenuLevels3By3Layout _layout = null!;
    GridLayoutGroup _grid = null!;
    RectTransform _parent = null!;

    void BuildGrid(float width, float parentHeight, RectOffset padding, Vector2 spacing)
    {
        Build(() =>
        {
            Screen.SetResolution(1920, 1080, false);
            var canvas = DefaultControls.CreateCanvas();
            // The page's height differs from the grid's own 400, so the row cases prove which one
            // is used: three rows of 400 would give about 113, not 213.
            var parent = DefaultControls.CreateUIObject("page", canvas.transform, new Vector2(1200, parentHeight));
            _parent = RectTransform.Of(parent);
            var go = DefaultControls.CreateUIObject("grid", parent.transform, new Vector2(width, 400));
            _grid = go.AddComponent<GridLayoutGroup>();
            _grid.padding = padding;
            _grid.spacing = spacing;
            _grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            _grid.constraintCount = 3;
            _layout = go.AddComponent<MenuLevels3By3Layout>();
        });
        Frame();
    }

    [Theory]
    // The width share: 930 wide, 15 padding each side, 30 spacing -> 280 wide, 0.7 of it tall.
    [InlineData(MenuLevels3By3Layout.CellHeightType.RatioCellHeight, 0.7f, 3f, 280f, 196f)]
    [InlineData(MenuLevels3By3Layout.CellHeightType.RatioCellHeight, 1f, 3f, 280f, 280f)]
    // Rows of the parent's height: 700 high, 10 padding above and below, two gaps of 20 between three rows.
    [InlineData(MenuLevels3By3Layout.CellHeightType.FixedRowNumber, 0.7f, 3f, 280f, 640f / 3)]
    [InlineData(MenuLevels3By3Layout.CellHeightType.FixedRowNumber, 0.7f, 2f, 280f, 330f)]
    public void Cells_take_a_third_of_the_width_less_padding_and_spacing_and_a_height_by_ratio_or_rows(
        MenuLevels3By3Layout.CellHeightType type, float ratio, float rows, float w, float h)
    {
        BuildGrid(930, 700, new RectOffset(15, 15, 10, 10), new Vector2(30, 20));
        (_layout.cellHeightType, _layout.cellHeightRatio, _layout.numRows) = (type, ratio, rows);
        // The settings change after the first frame, so the layout has to recompute while running.
        Frame();
        AssertCell(w, h);
    }

    [Fact]
    public void A_grid_that_changes_width_gets_new_cells_the_next_frame_and_zero_rows_leave_the_size_alone()
    {
        BuildGrid(930, 700, new RectOffset(15, 15, 10, 10), new Vector2(30, 20));
        RectTransform.Of(_grid.gameObject).sizeDelta = new Vector2(630, 400);
        Frame();
        // (630 - 30 padding - 60 spacing) / 3 = 180, and the layout's default ratio of 0.7 makes
        // that 126 tall.
        AssertCell(180, 126);

        _layout.cellHeightType = MenuLevels3By3Layout.CellHeightType.FixedRowNumber;
        // Dividing the height by zero rows would give no usable size, so the earlier one must
        // remain.
        _layout.numRows = 0;
        Frame();
        AssertCell(180, 126);
    }

    void AssertCell(float w, float h)
    {
        // Compared to three decimals because a size such as 640 / 3 has no exact float value.
        Assert.Equal(w, _grid.cellSize.x, 3);
        Assert.Equal(h, _grid.cellSize.y, 3);
    }
}
