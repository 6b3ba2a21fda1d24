/*
 * Exercises a tilemap from the outside: storing and clearing tiles, the version counter, the cell
 * area, world and cell conversion, walking the tiles and renderer visibility. The constructor
 * builds a Grid object with a Tilemap child, and xunit constructs the class anew for each test
 * case, so tiles set in one test never reach another. Where change tracking matters, a test saves
 * the version, acts, then compares. The conversion tests move or scale the map's own transform and
 * the parent grid, because both take part in the result.
 */
using static Engine.Tests.PhysicsTestKit;

namespace Engine.Tests;

public class TilemapTests : EngineTest
{
    readonly Tilemap _map;
    readonly Tile _wall = new("wall"), _glass = new("glass");

    public TilemapTests()
    {
        var grid = new GameObject("Grid");
        grid.AddComponent<Grid>();
        var go = new GameObject("Tilemap");
        go.transform.SetParent(grid.transform);
        _map = go.AddComponent<Tilemap>();
    }

    static Vector3Int C(int x, int y) => new(x, y, 0);

    [Fact]
    public void CellsHoldTilesUntilClearedAndChangesBumpTheVersion()
    {
        // The version is compared with "greater than", so callers may rely on it rising with a
        // change but not on the size of the step.
        int v = _map.version;
        _map.SetTile(C(1, 2), _wall);
        Assert.True(_map.HasTile(C(1, 2)));
        Assert.Same(_wall, _map.GetTile(C(1, 2)));
        Assert.Same(_wall, _map.GetTile<Tile>(C(1, 2)));
        Assert.Null(_map.GetTile(C(2, 1)));
        Assert.True(_map.version > v);

        v = _map.version;
        _map.SetTile(C(1, 2), _wall); // no change
        _map.SetTile(C(5, 5), null);  // nothing to clear
        Assert.Equal(v, _map.version);

        _map.SetTile(C(1, 2), _glass);
        Assert.Same(_glass, _map.GetTile(C(1, 2)));
        Assert.True(_map.version > v);

        v = _map.version;
        _map.SetTile(C(1, 2), null);
        Assert.False(_map.HasTile(C(1, 2)));
        Assert.True(_map.version > v);

        v = _map.version;
        _map.color = new Color(1, 0, 0);
        Assert.True(_map.version > v);
        Assert.Equal(new Color(1, 0, 0), _map.color);
    }

    [Fact]
    public void TheCellAreaGrowsWithTilesAndShrinksOnlyWhenCompressed()
    {
        Assert.Equal(Vector3Int.zero, _map.size);
        // The first tile sets the area to that one cell; the area is not stretched to include the
        // zero origin it had while empty.
        _map.SetTile(C(-9, -4), _wall);
        Assert.Equal(new BoundsInt(C(-9, -4), new Vector3Int(1, 1, 1)), _map.cellBounds);
        // Both end cells count: -9 to 8 is 18 columns and -4 to 5 is 10 rows.
        _map.SetTile(C(8, 5), _wall);
        Assert.Equal(C(-9, -4), _map.origin);
        Assert.Equal(new Vector3Int(18, 10, 1), _map.size);

        _map.SetTile(C(8, 5), null);
        Assert.Equal(new Vector3Int(18, 10, 1), _map.size); // removal keeps the area
        _map.CompressBounds();
        Assert.Equal(new BoundsInt(C(-9, -4), new Vector3Int(1, 1, 1)), _map.cellBounds);

        // The area can also be set by hand without tiles. The upper edge is exclusive: yMin -5
        // plus height 10 gives yMax 5.
        _map.origin = C(-9, -5);
        _map.size = new Vector3Int(18, 10, 1);
        Assert.Equal(-5, _map.cellBounds.yMin);
        Assert.Equal(5, _map.cellBounds.yMax);

        int v = _map.version;
        _map.ClearAllTiles();
        Assert.Equal(0, _map.tileCount);
        Assert.Equal(new BoundsInt(Vector3Int.zero, Vector3Int.zero), _map.cellBounds);
        Assert.True(_map.version > v);
        _map.CompressBounds();
        Assert.Equal(Vector3Int.zero, _map.size);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0, 0)]
    [InlineData(0.5f, 0.5f, 0f, 0, 0)]
    [InlineData(0.999f, 0.999f, 0f, 0, 0)]
    [InlineData(1f, 1f, 0f, 1, 1)]
    [InlineData(-0.5f, -0.001f, 0f, -1, -1)]
    [InlineData(-9f, 5.5f, 0f, -9, 5)]
    [InlineData(3.5f, 2.5f, 0.5f, 3, 2)] // a map moved by half a cell
    public void WorldToCellFloorsAndCellToWorldIsTheCorner(float x, float y, float shift, int cx, int cy)
    {
        // The map and the probed point move by the same shift, so the expected cell stays as if
        // nothing had moved. The row with -0.5 and -0.001 expects cell (-1, -1), which tells
        // flooring from rounding towards zero.
        _map.transform.position = new Vector3(shift, 0);
        var p = new Vector3(x + shift, y);
        Assert.Equal(C(cx, cy), _map.WorldToCell(p));
        Assert.Equal(new Vector3(cx + shift, cy), _map.CellToWorld(C(cx, cy)));
        Assert.Equal(new Vector3(cx + 0.5f + shift, cy + 0.5f), _map.GetCellCenterWorld(C(cx, cy)));
        Assert.Equal(C(cx, cy), _map.WorldToCell(_map.GetCellCenterWorld(C(cx, cy))));
    }

    [Fact]
    public void ScaledMapsAndLargerCellsConvertThroughTheirTransformAndGrid()
    {
        // A cell of 2 units at scale 0.5 covers 1 world unit, so cell (3, 1) starts at (3, 1) and
        // the point (3.2, 1.9) still falls inside it.
        _map.transform.parent!.GetComponent<Grid>()!.cellSize = new Vector3(2, 2, 0);
        _map.transform.localScale = new Vector3(0.5f, 0.5f, 1); // a preview drawn at half size
        Assert.Equal(new Vector3(3, 1), _map.CellToWorld(C(3, 1)));
        Assert.Equal(C(3, 1), _map.WorldToCell(new Vector3(3.2f, 1.9f)));
    }

    [Fact]
    public void AllTilesWalksRowsBottomToTopAsASnapshot()
    {
        // Tiles are placed out of order, so the expected sequence can only come from the walk
        // itself: lower y first, then x from left to right.
        _map.SetTile(C(2, 1), _wall);
        _map.SetTile(C(0, 0), _glass);
        _map.SetTile(C(-1, 1), _wall);
        _map.SetTile(C(1, 0), _wall);
        var seen = new List<string>();
        foreach (var (cell, tile) in _map.AllTiles())
        {
            seen.Add($"{cell.x},{cell.y}:{tile.name}");
            _map.SetTile(cell, null); // changing the map while walking is safe
        }
        Assert.Equal(new[] { "0,0:glass", "1,0:wall", "-1,1:wall", "2,1:wall" }, seen);
        Assert.Equal(0, _map.tileCount);
        Assert.Empty(_map.AllTiles());
    }

    [Fact]
    public void TheRendererIsVisibleOnlyWhileEnabledAndActive()
    {
        var r = _map.gameObject.AddComponent<TilemapRenderer>();
        r.sortingOrder = 3;
        Assert.True(r.isVisible);
        Assert.Same(_map, r.tilemap);
        r.enabled = false;
        Assert.False(r.isVisible);
        r.enabled = true;
        // Switching off the parent is enough, since visibility follows the whole hierarchy and not
        // just the renderer's own flag.
        _map.transform.parent!.gameObject.SetActive(false);
        Assert.False(r.isVisible);
        // A renderer with no Tilemap beside it has nothing to show and reports not visible.
        Assert.False(new GameObject("bare").AddComponent<TilemapRenderer>().isVisible);
    }

    [Fact]
    public void TilesAreWhiteByDefault()
    {
        Assert.Equal(Color.white, new Tile().color);
        Assert.Equal(Color.white, _map.color);
        Assert.Equal("wall", _wall.ToString());
    }
}
