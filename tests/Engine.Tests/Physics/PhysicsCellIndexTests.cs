/*
 * Compares two ways of answering the same physics queries: walking the colliders, with
 * cellIndexOff set, and using the cell index. Crowd builds a repeatable world, Answers turns the
 * results of many queries into text lines, and the first test requires both lists to be equal,
 * order included. The second test moves a collider between queries to show that an outdated index
 * is not used.
 */
using static Engine.Tests.PhysicsTestKit;

namespace Engine.Tests;

/// <summary>Queries served by the cell index answer as the full walk does, in the same order.</summary>
public class PhysicsCellIndexTests : EngineTest
{
    readonly Collider2D[] _a = new Collider2D[64];
    readonly RaycastHit2D[] _h = new RaycastHit2D[64];

    /// <summary>A crowded world: whole cells, wider and offset boxes, sprites between cells, triggers, layers, one large box.</summary>
    static List<BoxCollider2D> Crowd(int seed)
    {
        // A fixed seed gives the same world on each run. The draws below share one generator, so
        // adding or reordering one changes the boxes after it.
        var rng = new Random(seed);
        var boxes = new List<BoxCollider2D>();
        for (int i = 0; i < 300; i++)
        {
            var b = Cell(rng.Next(-6, 6), rng.Next(-4, 4), "c" + i, trigger: rng.Next(5) == 0, layer: rng.Next(3));
            if (rng.Next(4) == 0) b.size = new Vector2(rng.Next(1, 3), rng.Next(1, 3));
            if (rng.Next(6) == 0) b.offset = new Vector2(0.5f, -0.5f);
            if (rng.Next(5) == 0) b.transform.position += new Vector3((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f, 0);
            boxes.Add(b);
        }
        // The large box is left out of the returned list: it can turn up in answers but runs no
        // queries itself.
        Cell(0, 0, "wide").size = new Vector2(12, 9);
        return boxes;
    }

    /// <summary>Every query kind the index serves, for each box, as one line of names and distances.</summary>
    List<string> Answers(List<BoxCollider2D> boxes)
    {
        var lines = new List<string>();
        var filters = new[] { All, ContactFilter2D.NoFilter().SetLayerMask(1 << 1), new ContactFilter2D { useLayerMask = true, layerMask = 1 } };
        var dirs = new[] { Vector2.right, Vector2.left, Vector2.up, Vector2.down };
        foreach (var f in filters)
            foreach (var c in boxes)
            {
                lines.Add("overlap " + string.Join(",", Names(_a, c.OverlapCollider(f, _a))));
                foreach (var d in dirs)
                {
                    int n = c.Cast(d, f, _h, 1f);
                    lines.Add("cast " + string.Join(",", _h.Take(n).Select(h => h.collider!.name + "@" + h.distance.ToString("0.####"))));
                    // A cast of length zero reports overlaps, so names without distances are
                    // enough.
                    n = c.Cast(d, f, _h, 0f);
                    lines.Add("still " + string.Join(",", _h.Take(n).Select(h => h.collider!.name)));
                }
            }
        return lines;
    }

    [Fact]
    public void Indexed_queries_answer_as_the_full_walk_in_the_same_order()
    {
        var boxes = Crowd(3);
        Physics2D.cellIndexOff = true;
        var walked = Answers(boxes);
        // The switch is static, so it must be cleared before the second pass or the walk would be
        // compared with itself.
        Physics2D.cellIndexOff = false;
        var indexed = Answers(boxes);
        Assert.Equal(walked, indexed);
        // These two checks guard against a pass in which both lists agree merely because nothing
        // was hit.
        Assert.Contains(walked, l => l.StartsWith("cast c", StringComparison.Ordinal));
        Assert.Contains(walked, l => l.StartsWith("overlap c", StringComparison.Ordinal));
    }

    [Fact]
    public void The_index_follows_the_world_when_a_collider_moves()
    {
        var a = Cell(0, 0, "a");
        var b = Cell(3, 0, "b");
        Assert.Equal(0, a.OverlapCollider(All, _a));
        Assert.Equal(0, a.OverlapCollider(All, _a)); // the second query of this world is indexed
        b.transform.position = a.transform.position;
        Assert.Equal(new[] { "b" }, Names(_a, a.OverlapCollider(All, _a)));
        // Asked twice because the move made a new world: the first query answers without the
        // index, the second with it.
        Assert.Equal(new[] { "b" }, Names(_a, a.OverlapCollider(All, _a)));
        b.transform.position += Vector3.right;
        Assert.Equal(0, a.OverlapCollider(All, _a));
        // b now shares just an edge with a, so it no longer overlaps but lies 0.02 ahead, within a
        // cast of length 1.
        Assert.Equal(new[] { "b" }, Names(_h, a.Cast(Vector2.right, All, _h, 1f)));
    }
}
