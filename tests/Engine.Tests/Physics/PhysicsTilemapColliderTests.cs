/*
 * Probes a tilemap collider that must act as one collider made of whole-cell boxes. The
 * constructor puts a Tilemap and a TilemapCollider2D on one object at the origin; tests set tiles
 * through Walls, place boxes with Cell, then cast, overlap or test points against the map. Queries
 * fill the shared buffers _hits and _cols and return a count, so a result must be read before the
 * next query writes over it. No engine frame is run: a query has to see tile and transform changes
 * straight away.
 */
using static Engine.Tests.PhysicsTestKit;

namespace Engine.Tests;

public class PhysicsTilemapColliderTests : EngineTest
{
    readonly Tilemap _map;
    readonly TilemapCollider2D _walls;
    readonly Tile _wall = new("wall");
    readonly RaycastHit2D[] _hits = new RaycastHit2D[8];
    readonly Collider2D[] _cols = new Collider2D[8];

    public PhysicsTilemapColliderTests()
    {
        var go = new GameObject("walls");
        _map = go.AddComponent<Tilemap>();
        _walls = go.AddComponent<TilemapCollider2D>();
    }

    void Walls(params (int x, int y)[] cells)
    {
        foreach (var (x, y) in cells) _map.SetTile(new Vector3Int(x, y), _wall);
    }

    [Fact]
    public void EveryTileIsAWholeCellBoxThatNeighboursTouchWithoutOverlapping()
    {
        Walls((0, 0), (2, 0));
        var between = Cell(1, 0, "between");
        var onTop = Cell(0, 0, "onTop");
        // The box spans x 1..2 and shares an edge with a tile on either side, so 0 here means that
        // shared edges do not count as overlap.
        Assert.Equal(0, between.OverlapCollider(All, _cols));
        Assert.Equal(new[] { "walls" }, Names(_cols, onTop.OverlapCollider(All, _cols)));
        Assert.True(_walls.OverlapPoint(Center(0, 0)));
        // A tile owns its left edge but not its right one, so a point on the border of two cells
        // belongs to one of them only.
        Assert.True(_walls.OverlapPoint(new Vector2(2, 0.5f)));   // left edge of tile (2, 0)
        Assert.False(_walls.OverlapPoint(new Vector2(1, 0.5f)));  // right edge of tile (0, 0), left of the empty cell
        Assert.False(_walls.OverlapPoint(Center(1, 0)));
        // The bounds run from the first tile to the last, x 0..3, and so include the empty cell 1.
        Assert.Equal(new Vector2(1.5f, 0.5f), _walls.bounds.center);
        Assert.Equal(new Vector2(3, 1), _walls.bounds.size);
    }

    [Fact]
    public void CastsIntoTilesHitTheNearestTileOnceAndMissTilesTwoCellsAway()
    {
        Walls((1, 0), (2, 0), (3, 0), (0, -2));
        var bot = Cell(0, 0, "bot");
        Assert.Equal(new[] { "walls" }, Names(_hits, bot.Cast(Vector2.right, All, _hits, 1f)));
        // The bot's right face already touches tile (1, 0) at x = 1, yet the hit is reported at
        // 0.02 and not at 0.
        Assert.Equal(0.02f, _hits[0].distance, 4);
        Assert.Equal(Vector2.left, _hits[0].normal);
        // The tile's top is at y = -1 and the bot's bottom at y = 0, so a reach of 1 ends in a
        // mere touch, which is no hit.
        Assert.Equal(0, bot.Cast(Vector2.down, All, _hits, 1f)); // the floor tile is two cells down
        Assert.Equal(1, bot.Cast(Vector2.down, All, _hits, 2f));

        // A ray along the row meets the map once, at its nearest tile.
        Assert.Equal(new[] { "bot", "walls" }, Names(_hits, Physics2D.Raycast(Center(0, 0), Vector2.right, All, _hits)));
        // From x = 0.5 to the tile's left face at x = 1. The bot comes first because the ray
        // starts inside it.
        Assert.Equal(0.5f, _hits[1].distance, 4);
        Assert.Equal(0, Physics2D.Raycast(Center(0, 1), Vector2.right, All, _hits)); // the row above is empty
        Assert.Equal(new[] { "walls", "bot" }, Names(_hits, Physics2D.Raycast(new Vector2(10, 0.5f), Vector2.left, All, _hits)));
        // From x = 10 back to the right face of tile (3, 0) at x = 4.
        Assert.Equal(6f, _hits[0].distance, 3);
    }

    [Fact]
    public void TilesSetOrClearedAreSeenAtOnceAndAMovedMapMovesItsBoxes()
    {
        var bot = Cell(0, 0, "bot");
        Assert.Equal(0, bot.Cast(Vector2.right, All, _hits, 1f));
        Walls((1, 0));
        Assert.Equal(1, bot.Cast(Vector2.right, All, _hits, 1f));
        _map.SetTile(new Vector3Int(1, 0), null);
        Assert.Equal(0, bot.Cast(Vector2.right, All, _hits, 1f));

        Walls((0, 0));
        _map.transform.position = new Vector3(1, 0);
        Assert.Equal(1, bot.Cast(Vector2.right, All, _hits, 1f)); // tile (0, 0) now fills world cell (1, 0)
        Assert.True(Physics2D.OverlapPoint(Center(1, 0)) == _walls);
        // The offset adds to the object's position: the tile now starts at x = 2, just where the
        // bot's one-unit reach ends.
        _walls.offset = new Vector2(1, 0);
        Assert.Equal(0, bot.Cast(Vector2.right, All, _hits, 1f));
    }

    [Fact]
    public void ALevelOfWallsStopsARobotWhereverItStands()
    {
        // The 18 x 10 field with a closed border, as the levels lay it out (cells x -9..8, y -4..5).
        for (int x = -9; x <= 8; x++) Walls((x, -4), (x, 5));
        for (int y = -4; y <= 5; y++) Walls((-9, y), (8, y));
        var bot = Cell(0, 0, "bot");
        int blockedDown = 0;
        for (int x = -8; x <= 7; x++)
            for (int y = -3; y <= 4; y++)
            {
                bot.transform.position = Center(x, y);
                Assert.Equal(0, bot.OverlapCollider(All, _cols));
                // Only the row y = -3 stands directly on the floor tiles at y = -4; one row higher
                // the cast ends touching them, which gives 0.
                int n = bot.Cast(Vector2.down, All, _hits, 1f);
                Assert.Equal(y == -3 ? 1 : 0, n);
                blockedDown += n;
                Assert.Equal(x == 7 ? 1 : 0, bot.Cast(Vector2.right, All, _hits, 1f));
            }
        // One blocked cast for each of the 16 columns, x -8..7.
        Assert.Equal(16, blockedDown);
    }

    [Fact]
    public void WithoutATilemapTheColliderHasNoShape()
    {
        // There is no Tilemap beside this collider to supply cells. The map from the constructor
        // is present too, but has no tiles and so adds no hits.
        var bare = new GameObject("bare").AddComponent<TilemapCollider2D>();
        var bot = Cell(0, 0, "bot");
        Assert.False(bare.OverlapPoint(Center(0, 0)));
        Assert.Equal(0, bot.OverlapCollider(All, _cols));
        Assert.Equal(0, bot.Cast(Vector2.up, All, _hits, 5f));
        Assert.Equal(Vector2.zero, bare.bounds.size);
    }
}
