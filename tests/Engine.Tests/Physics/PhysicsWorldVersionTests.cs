/*
 * Repeats casts against a small scene, World, and changes one thing in between to catch answers
 * kept too long. The theory runs each row of Changes on a new World; the facts cover tiles and
 * grid cell size, casts asked with other arguments, and the version counter itself. Filter
 * supplies the same limits to the casts, so that trigger, layer and depth changes can alter an
 * answer. The last two tests look at the opposite side: moving a transform that carries no
 * collider must leave Physics2D.worldVersion alone.
 */
using static Engine.Tests.PhysicsTestKit;

namespace Engine.Tests;

/// <summary>
/// Casts and the trigger pass keep their answers while the physics world's version stands. Every change a query
/// answer depends on must move the version, or a kept answer goes stale: each row changes one thing between two
/// identical casts and expects the second cast to see it, exactly as a cast in a world built that way would.
/// </summary>
public class PhysicsWorldVersionTests : EngineTest
{
    /// <summary>
    /// Reused by successive casts, so entries beyond the returned count may be left over from an
    /// earlier one.
    /// </summary>
    readonly RaycastHit2D[] _hits = new RaycastHit2D[8];

    /// <summary>A mover at (0, 0) casting right one cell at a neighbour in (1, 0) under a holder object.</summary>
    public sealed class World
    {
        /// <summary>
        /// The two boxes share the edge x = 1, so a one-unit cast to the right hits next until
        /// something changes.
        /// </summary>
        public readonly BoxCollider2D mover, next;
        public readonly GameObject holder;
        public readonly Tilemap map;
        public readonly Tile wall = new("wall");

        public World()
        {
            // Stays at the origin, so moving, scaling or turning it carries next along. Scaled by
            // 3, next's centre goes from (1.5, 0.5) to (4.5, 1.5) and its left face to x = 3,
            // beyond the mover's reach of x = 2.
            holder = new GameObject("holder");
            mover = Cell(0, 0, "mover");
            next = Cell(1, 0, "next", parent: holder.transform);
            var grid = new GameObject("grid");
            // The Grid sits on the parent of the tilemap, so a change of cell size must reach a
            // collider further down. The map starts empty and adds no hit of its own.
            grid.AddComponent<Grid>();
            var tiles = new GameObject("tiles");
            tiles.transform.SetParent(grid.transform, false);
            map = tiles.AddComponent<Tilemap>();
            tiles.AddComponent<TilemapCollider2D>();
        }
    }

    /// <summary>
    /// Each row holds a label, whether next must be hit afterwards, and the change. In the row that
    /// makes next tall, the offset first lifts its centre to y = 2, where it spans 1.5..2.5 and
    /// misses; the cast inside the row lets that miss be kept. With height 4 it spans 0..4 and
    /// meets the mover's row again. The row with one shared body relies on a cast passing over
    /// colliders of the mover's own body.
    /// </summary>
    public static TheoryData<string, bool, Action<World>> Changes => new()
    {
        { "neighbour moved away", false, w => w.next.transform.position = Center(5, 5) },
        { "neighbour's parent moved away", false, w => w.holder.transform.position = new Vector3(0, 3) },
        { "neighbour's parent scaled", false, w => w.holder.transform.localScale = new Vector3(3, 3, 1) },
        { "neighbour's parent turned a quarter", false, w => w.holder.transform.localRotationZ = 90 },
        { "neighbour's offset", false, w => w.next.offset = new Vector2(0, 2) },
        { "neighbour disabled", false, w => w.next.enabled = false },
        { "neighbour's object deactivated", false, w => w.next.gameObject.SetActive(false) },
        { "neighbour's parent deactivated", false, w => w.holder.SetActive(false) },
        { "neighbour destroyed", false, w => EngineObject.Destroy(w.next.gameObject) },
        { "neighbour's collider destroyed", false, w => EngineObject.Destroy(w.next) },
        { "neighbour becomes a trigger (filter without triggers)", false, w => w.next.isTrigger = true },
        { "neighbour's layer (filter of layer 0)", false, w => w.next.gameObject.layer = 3 },
        { "neighbour's body switched out", false, w => w.next.gameObject.AddComponent<Rigidbody2D>().simulated = false },
        { "neighbour and mover made one body", false, w => { w.holder.AddComponent<Rigidbody2D>(); w.mover.transform.SetParent(w.holder.transform); } },
        { "neighbour moved under a parent far away", false, w => w.next.transform.SetParent(new GameObject("far") { transform = { position = new Vector3(9, 9) } }.transform, false) },
        { "mover moved", false, w => w.mover.transform.position = Center(0, 4) },
        { "neighbour moved further in z than the filter sees", false, w => w.next.transform.position = new Vector3(1.5f, 0.5f, 5) },
        // And changes that bring a hit where there was none.
        { "neighbour gone then back", true, w => { w.next.enabled = false; w.next.enabled = true; } },
        { "neighbour lifted off the row, then made tall enough to reach it", true, w => { w.next.offset = new Vector2(0, 1.5f); w.mover.Cast(Vector2.right, Filter(), new RaycastHit2D[8], 1f); w.next.size = new Vector2(1, 4); } },
        { "neighbour's body switched out and in", true, w => { var b = w.next.gameObject.AddComponent<Rigidbody2D>(); b.simulated = false; b.simulated = true; } },
    };

    /// <summary>
    /// Each limit makes one kind of change visible: triggers are left out, only layer 0 passes, and
    /// depth must lie in -1..1, so a neighbour moved to z = 5 drops out.
    /// </summary>
    static ContactFilter2D Filter()
    {
        var f = new ContactFilter2D { useTriggers = false };
        f.SetLayerMask(1 << 0);
        f.SetDepth(-1, 1);
        return f;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_kept_cast_answer_follows_every_change_of_the_world(string what, bool hitAfter, Action<World> change)
    {
        var w = new World();
        Assert.Equal(new[] { "next" }, Names(_hits, w.mover.Cast(Vector2.right, Filter(), _hits, 1f)));
        // Asks the same again before the change, so that a kept answer has had its chance to be
        // used.
        Assert.Equal(new[] { "next" }, Names(_hits, w.mover.Cast(Vector2.right, Filter(), _hits, 1f)));
        change(w);
        int n = w.mover.Cast(Vector2.right, Filter(), _hits, 1f);
        // A hit counts only if it is the single one and belongs to next. Any other outcome reads
        // as "not hit", and the message lists what was found instead.
        Assert.True(hitAfter == (n == 1 && _hits[0].collider == w.next), $"{what}: {string.Join(", ", Names(_hits, n))}");
    }

    [Fact]
    public void A_kept_cast_answer_follows_the_tiles_and_the_grid()
    {
        var w = new World();
        // Otherwise next would fill the same cell as the tile and be hit along with it.
        w.next.enabled = false;
        Assert.Equal(0, w.mover.Cast(Vector2.right, Filter(), _hits, 1f));
        w.map.SetTile(new Vector3Int(1, 0), w.wall);
        Assert.Equal(new[] { "tiles" }, Names(_hits, w.mover.Cast(Vector2.right, Filter(), _hits, 1f)));
        w.map.SetTile(new Vector3Int(1, 0), null);
        Assert.Equal(0, w.mover.Cast(Vector2.right, Filter(), _hits, 1f));
        // With cells of one unit this tile spans x 3..4, while the cast reaches only to x = 2.
        w.map.SetTile(new Vector3Int(3, 0), w.wall);
        Assert.Equal(0, w.mover.Cast(Vector2.right, Filter(), _hits, 1f));
        // Cells of a third of a unit bring the tile of cell 3 to cover 1..1.33: in reach.
        w.map.GetComponentInParent<Grid>()!.cellSize = new Vector3(1f / 3f, 1f / 3f, 0);
        Assert.Equal(new[] { "tiles" }, Names(_hits, w.mover.Cast(Vector2.right, Filter(), _hits, 1f)));
    }

    [Fact]
    public void A_cast_asked_differently_is_not_answered_from_the_last_one()
    {
        var w = new World();
        Assert.Single(Names(_hits, w.mover.Cast(Vector2.right, Filter(), _hits, 1f)));
        Assert.Equal(0, w.mover.Cast(Vector2.left, Filter(), _hits, 1f));
        // The neighbour touches the mover, but a reach of 0.01 is too short to report it, so
        // distance must be part of what tells two casts apart.
        Assert.Equal(0, w.mover.Cast(Vector2.right, Filter(), _hits, 0.01f));
        Assert.Equal(0, w.mover.Cast(Vector2.right, Filter().SetLayerMask(1 << 2), _hits, 1f));
        // The first question again, after others gave 0: their empty answers must not be returned
        // for it.
        Assert.Single(Names(_hits, w.mover.Cast(Vector2.right, Filter(), _hits, 1f)));
        // A smaller buffer takes the nearest hits of the kept answer.
        Cell(2, 0, "beyond");
        // The new box spans x 2..3 and the mover's right face travels from 1 to 3, so both boxes
        // are met.
        Assert.Equal(2, w.mover.Cast(Vector2.right, Filter(), _hits, 2f));
        // One slot for two hits: the count is cut to 1, and the slot must hold the nearer box.
        var one = new RaycastHit2D[1];
        Assert.Equal(new[] { "next" }, Names(one, w.mover.Cast(Vector2.right, Filter(), one, 2f)));
    }

    [Fact]
    public void Moving_what_carries_no_collider_leaves_the_world_as_it_was()
    {
        var w = new World();
        var sprite = new GameObject("sprite");
        sprite.transform.SetParent(w.mover.transform, false);
        var ui = new GameObject("label");
        // Read after the set-up, since creating the objects may move the version as well.
        int before = Physics2D.worldVersion;
        sprite.transform.localPosition = new Vector3(0.3f, 0.2f);
        sprite.transform.localScale = new Vector3(2, 2, 1);
        ui.transform.position = new Vector3(4, 4);
        ui.layer = 5;
        w.next.transform.position = w.next.transform.position; // the same place again is no move
        Assert.Equal(before, Physics2D.worldVersion);
        // The counterpart: the mover does carry a collider, so this move must change the number.
        w.mover.transform.position += new Vector3(0, 1);
        Assert.NotEqual(before, Physics2D.worldVersion);
    }

    [Fact]
    public void The_counts_of_colliders_below_follow_moves_between_parents_and_destruction()
    {
        var w = new World();
        var a = new GameObject("a");
        var b = new GameObject("b");
        w.holder.transform.SetParent(a.transform);
        // The holder has no collider itself; the 1 is next, one level further down.
        Assert.Equal(1, a.transform.collidersBelow);
        w.holder.transform.SetParent(b.transform);
        Assert.Equal(0, a.transform.collidersBelow);
        Assert.Equal(1, b.transform.collidersBelow);
        // Only enabled colliders are counted, so the number drops although next keeps its place in
        // the tree.
        w.next.enabled = false;
        Assert.Equal(0, b.transform.collidersBelow);
        // Enabled again first, so that destroying the holder has a count of 1 to take away from b.
        w.next.enabled = true;
        EngineObject.Destroy(w.holder);
        Assert.Equal(0, b.transform.collidersBelow);
        int before = Physics2D.worldVersion;
        // With no collider left below, b moves without touching the version.
        b.transform.position = new Vector3(3, 3);
        Assert.Equal(before, Physics2D.worldVersion);
    }
}
