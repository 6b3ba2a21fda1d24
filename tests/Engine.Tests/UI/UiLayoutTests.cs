/*
 * Checks layout groups, the content size fitter and text wrapping against positions worked out by
 * hand. Tests build a panel, add a group and items, and call Canvas.ForceUpdateCanvases before
 * reading rectangles, since that call applies the layout. Panel fixes the top-left corner at a
 * known point and Item adds children to it. Screen rectangles are measured from the bottom, so an
 * expected y is 980 minus the offset from the panel's top minus the item's height. The label tests
 * need no canvas update, as they ask the text for its layout directly.
 */
namespace Engine.Tests;

public class UiLayoutTests : UiTestBase
{
    RectTransform Panel(Vector2 size)
    {
        var rt = DefaultControls.CreateUIObject("panel", root, size).GetComponent<RectTransform>()!;
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 1);
        rt.anchoredPosition = new Vector2(100, -100); // top-left corner at (100, 980)
        return rt;
    }

    /// <summary>
    /// The size given here survives only on axes the parent group does not control; elsewhere the
    /// group overwrites it.
    /// </summary>
    RectTransform Item(RectTransform parent, Vector2 size, string name = "item")
        => DefaultControls.CreateUIObject(name, parent.transform, size).GetComponent<RectTransform>()!;

    [Fact]
    public void Vertical_group_stacks_from_the_top_with_padding_and_spacing()
    {
        var panel = Panel(new Vector2(400, 600));
        var g = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        g.padding = new RectOffset(10, 10, 20, 20);
        g.spacing = 5;
        // Leaves the heights 50, 60 and 70 as given. Width is still controlled, so the items are
        // stretched to 400 - 10 - 10 = 380.
        g.childControlHeight = false;
        g.childForceExpandHeight = false;
        var items = new[] { Item(panel, new(50, 50)), Item(panel, new(50, 60)), Item(panel, new(50, 70)) };
        Canvas.ForceUpdateCanvases();
        AssertRect(new Rect(110, 980 - 20 - 50, 380, 50), items[0].screenRect);
        // Offsets add up from the top: 20 + 50 + 5 = 75 for the second item, then 75 + 60 + 5 =
        // 140 for the third.
        AssertRect(new Rect(110, 980 - 75 - 60, 380, 60), items[1].screenRect);
        AssertRect(new Rect(110, 980 - 140 - 70, 380, 70), items[2].screenRect);
        Assert.Equal(20 + 50 + 5 + 60 + 5 + 70 + 20, g.preferredHeight, 3);
    }

    [Fact]
    public void Horizontal_group_centres_fixed_size_children()
    {
        var panel = Panel(new Vector2(500, 200));
        var g = panel.gameObject.AddComponent<HorizontalLayoutGroup>();
        g.childAlignment = TextAnchor.MiddleCenter;
        g.childControlWidth = g.childControlHeight = false;
        g.childForceExpandWidth = g.childForceExpandHeight = false;
        g.spacing = 10;
        var a = Item(panel, new(100, 50));
        var b = Item(panel, new(100, 80));
        Canvas.ForceUpdateCanvases();
        // 210 wide in all, so 145 of the 290 spare on each side.
        AssertRect(new Rect(100 + 145, 980 - 75 - 50, 100, 50), a.screenRect);
        // The second child starts after the first and the gap: 145 + 100 + 10 = 255. Each child is
        // centred in height by itself, so 80 of 200 leaves 60 above, against 75 for the child of
        // 50.
        AssertRect(new Rect(100 + 255, 980 - 60 - 80, 100, 80), b.screenRect);
    }

    [Fact]
    public void Controlled_children_share_spare_room_by_their_flexible_sizes_and_skipped_ones_stay()
    {
        var panel = Panel(new Vector2(600, 100));
        var g = panel.gameObject.AddComponent<HorizontalLayoutGroup>();
        g.childForceExpandWidth = false;
        var a = Item(panel, new(1, 1));
        var b = Item(panel, new(1, 1));
        var ignored = Item(panel, new(30, 30), "ignored");
        var hidden = Item(panel, new(30, 30), "hidden");
        var ea = a.gameObject.AddComponent<LayoutElement>(); ea.preferredWidth = 100; ea.flexibleWidth = 1;
        var eb = b.gameObject.AddComponent<LayoutElement>(); eb.preferredWidth = 100; eb.flexibleWidth = 2;
        // This child and the inactive one below stay in the hierarchy but take no share; counting
        // either would change both widths checked here.
        ignored.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        hidden.gameObject.SetActive(false);
        Canvas.ForceUpdateCanvases();
        // The preferred widths use 200 of 600, and the spare 400 is split 1 to 2: about 133.3 for
        // a and 266.7 for b.
        Assert.Equal(100 + 400f / 3, a.rect.width, 2);
        Assert.Equal(100 + 800f / 3, b.rect.width, 2);
        // The panel's left edge at 100 plus a's width of about 233.3.
        Assert.Equal(100 + 100 + 400f / 3, b.screenRect.x, 2);
        Assert.Equal(30, ignored.rect.width, 3);
        Assert.Equal(100, a.rect.height, 3);
    }

    [Fact]
    public void Grid_fills_rows_of_fixed_columns_from_the_upper_left()
    {
        var panel = Panel(new Vector2(400, 400));
        var g = panel.gameObject.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(100, 50);
        g.spacing = new Vector2(10, 10);
        g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        g.constraintCount = 2;
        var items = Enumerable.Range(0, 5).Select(i => Item(panel, new(7, 7), $"c{i}")).ToArray();
        Canvas.ForceUpdateCanvases();
        // Columns are 100 + 10 apart and rows 50 + 10. Item 3 is in column 1, row 1, so its corner
        // is at x = 210 and y = 980 - 60 - 50 = 870. The items' own size of 7 by 7 gives way to
        // the cell size.
        for (int i = 0; i < 5; i++)
            AssertRect(new Rect(100 + 110 * (i % 2), 980 - 60 * (i / 2) - 50, 100, 50), items[i].screenRect);
        // Five items in two columns need three rows, with a gap between rows but none after the
        // last: 170.
        Assert.Equal(3 * 60 - 10, g.preferredHeight, 3);

        // Filling now starts at the right, so the first item moves to the second column, one step
        // of 110 along.
        g.startCorner = GridLayoutGroup.Corner.UpperRight;
        Canvas.ForceUpdateCanvases();
        Assert.Equal(100 + 110, items[0].screenRect.x, 3);
    }

    [Fact]
    public void Flexible_grid_fits_as_many_columns_as_the_width_allows()
    {
        var panel = Panel(new Vector2(350, 400));
        var g = panel.gameObject.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(100, 100);
        var items = Enumerable.Range(0, 4).Select(i => Item(panel, new(7, 7), $"c{i}")).ToArray();
        Canvas.ForceUpdateCanvases();
        // Three columns of 100 fit into 350, so the fourth item wraps round to the first column.
        Assert.Equal(100, items[1].screenRect.x - items[0].screenRect.x, 3);
        Assert.Equal(items[0].screenRect.x, items[3].screenRect.x, 3);
    }

    [Fact]
    public void Nested_groups_size_from_their_children_up_and_place_from_the_top_down()
    {
        var panel = Panel(new Vector2(500, 800));
        var outer = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        outer.childForceExpandHeight = false;
        outer.spacing = 10;
        var rows = new List<RectTransform>();
        for (int r = 0; r < 2; r++)
        {
            var row = Item(panel, new(1, 1), $"row{r}");
            var h = row.gameObject.AddComponent<HorizontalLayoutGroup>();
            h.padding = new RectOffset(0, 0, 5, 5);
            // Force-expanded children would make the row itself flexible and take the outer group's spare height.
            h.childForceExpandHeight = false;
            // Preferred heights are 40 in the first row and 60 in the second; with 5 of padding
            // above and below, the rows come to 50 and 70.
            for (int c = 0; c < 2; c++)
                Item(row, new(1, 1), $"cell{c}").gameObject.AddComponent<LayoutElement>().preferredHeight = 40 + 20 * r;
            rows.Add(row);
        }
        Canvas.ForceUpdateCanvases();
        Assert.Equal(50, rows[0].rect.height, 3);
        Assert.Equal(70, rows[1].rect.height, 3);
        // The second row lies below the first row and the gap: 980 - 50 - 10 - 70 = 850.
        Assert.Equal(980 - 50 - 10 - 70, rows[1].screenRect.y, 3);
        var cell = rows[1].transform.GetChild(1).gameObject.GetComponent<RectTransform>()!;
        // Two cells share the row's 500, so the second starts at 100 + 250 = 350. Its top is 60
        // down for the first row and gap, plus 5 of padding.
        AssertRect(new Rect(350, 980 - 60 - 5 - 60, 250, 60), cell.screenRect);
    }

    [Fact]
    public void Size_fitter_grows_a_scroll_content_to_its_list()
    {
        var scroll = DefaultControls.CreateScrollView(root, size: new Vector2(300, 200));
        var content = scroll.content!;
        var g = content.gameObject.AddComponent<VerticalLayoutGroup>();
        g.spacing = 10;
        g.childControlHeight = false;
        g.childForceExpandHeight = false;
        // Only the vertical axis is fitted. The height follows the group's preferred height, 350,
        // past the 200 of the view, while the width stays at 300.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < 6; i++) Item(content, new(10, 50));
        Canvas.ForceUpdateCanvases();
        Assert.Equal(6 * 50 + 5 * 10, content.rect.height, 3);
        Assert.Equal(300, content.rect.width, 3);
    }

    [Fact]
    public void Label_wraps_at_its_width_and_reports_the_wrapped_height()
    {
        var t = DefaultControls.CreateText(root, "aaaa bbbb cccc dddd", fontSize: 20, size: new Vector2(200, 100));
        var layout = t.GetLayout();
        // Approximate glyphs are 11 wide: "aaaa bbbb cccc" is 154, one more word would be 209.
        Assert.Equal(new[] { "aaaa bbbb cccc ", "dddd" }, layout.lines.Select(l => l.Text(layout.shownText)));
        Assert.Equal(2 * TextMetrics.LineHeight(20), t.preferredHeight, 3);
        // Preferred width ignores wrapping: 19 characters of 11 each. Preferred height above does
        // depend on the current width.
        Assert.Equal(209, t.preferredWidth, 3);

        // With no space to break at, the word must be split to stay within the width.
        t.text = "supercalifragilistic";
        Assert.All(t.GetLayout().lines, l => Assert.True(l.width <= 200));

        // A joined name too wide for a line breaks where one of its parts starts, not inside a part.
        foreach (var (text, expected) in new[]
        {
            ("AntiGravLeft", new[] { "AntiGrav", "Left" }),
            ("FlyingReverse", new[] { "Flying", "Reverse" }),
            ("AntiGravUp", new[] { "AntiGravUp" }),
            ("OneTwoThreeFour", new[] { "OneTwo", "ThreeFour" }),
            ("supercalifragilistic", new[] { "supercalif", "ragilistic" }),
        })
        {
            t.text = text;
            // At 11 per glyph, 120 holds ten characters. AntiGravUp has exactly ten and stays
            // whole; OneTwoThree would be eleven, so the break falls back to before Three. A word
            // without inner capitals is cut after the tenth character.
            t.rectTransform.sizeDelta = new Vector2(120, 100);
            layout = t.GetLayout();
            Assert.Equal(expected, layout.lines.Select(l => l.Text(layout.shownText)));
        }
        t.rectTransform.sizeDelta = new Vector2(200, 100);

        // With overflow on, width no longer breaks lines, so only the line feed does: two lines,
        // though the first is 209 wide in a box of 200.
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        t.text = "aaaa bbbb cccc dddd\nee";
        Assert.Equal(2, t.GetLayout().lines.Count);
    }

    [Fact]
    public void Label_measures_with_the_host_font_and_strips_markup()
    {
        // Replaces the approximate glyph widths with length times size, which makes "ab c" 4 * 10
        // = 40 wide. The tags must be gone before measuring for this to hold.
        TextMetrics.measureWidth = (s, size) => s.Length * size;
        var t = DefaultControls.CreateText(root, "<color=#ff0000>ab</color> c", fontSize: 10, size: new Vector2(500, 50));
        var layout = t.GetLayout();
        var line = Assert.Single(layout.lines);
        Assert.Equal(40, line.width, 3);
        Assert.Equal(Color.red, line.runs[0].color);
        // Text outside the tag carries no colour of its own, which is distinct from being white.
        Assert.Null(line.runs[1].color);
        Assert.Equal("ab c", t.textWithoutMarkup);
        // An unknown or unclosed tag stays as text.
        Assert.Equal("<wave>x", RichText.Strip("<wave>x"));
    }
}
