/*
 * Compares overlap queries made inside Physics2D.FreezeWorld with the same queries made outside
 * it. The freeze lasts until the returned object is disposed, so each using block marks the span
 * in which the world must stay still. The tests cover a crowded seeded world, nested freezes, and
 * a move made between two freezes.
 */
using static Engine.Tests.PhysicsTestKit;

namespace Engine.Tests;

/// <summary>Overlap queries in a frozen world answer as the full walk does, in the same order.</summary>
public class PhysicsFrozenWorldTests : EngineTest
{
    readonly Collider2D[] _a = new Collider2D[64], _b = new Collider2D[64];

    [Fact]
    public void Overlaps_in_a_frozen_world_are_those_of_the_full_walk_in_the_same_order()
    {
        var rng = new Random(3);
        var boxes = new List<BoxCollider2D>();
        for (int i = 0; i < 300; i++)
        {
            var b = Cell(rng.Next(-6, 6), rng.Next(-4, 4), "c" + i, trigger: rng.Next(5) == 0, layer: rng.Next(3));
            // Some wider and offset boxes, and a large one that the index keeps aside.
            if (rng.Next(4) == 0) b.size = new Vector2(rng.Next(1, 3), rng.Next(1, 3));
            if (rng.Next(6) == 0) b.offset = new Vector2(0.5f, -0.5f);
            boxes.Add(b);
        }
        Cell(0, 0, "wide").size = new Vector2(12, 9);
        var filters = new[] { All, ContactFilter2D.NoFilter().SetLayerMask(1 << 1), new ContactFilter2D { useLayerMask = true, layerMask = 1 } };
        foreach (var f in filters)
            foreach (var c in boxes)
            {
                int n = c.OverlapCollider(f, _a);
                int m;
                // Each query gets its own freeze, ended before the next unfrozen one, so the two
                // answers come by different routes.
                using (Physics2D.FreezeWorld()) m = c.OverlapCollider(f, _b);
                Assert.Equal(Names(_a, n), Names(_b, m));
            }
        // Makes sure some box overlaps more than one other; otherwise the order would go untested.
        Assert.Contains(boxes, c => c.OverlapCollider(All, _a) > 1);
    }

    [Fact]
    public void A_nested_freeze_keeps_the_index_until_the_outer_one_ends_and_a_new_one_sees_what_moved()
    {
        var a = Cell(0, 0, "a");
        var b = Cell(3, 0, "b");
        using (Physics2D.FreezeWorld())
        {
            // Ending the inner freeze must leave the outer one in force for the query that
            // follows.
            using (Physics2D.FreezeWorld()) { }
            Assert.Equal(0, a.OverlapCollider(All, _a));
        }
        // The move happens between freezes, so the next freeze has to take in the new position.
        b.transform.position = a.transform.position;
        using (Physics2D.FreezeWorld())
            Assert.Equal(new[] { "b" }, Names(_a, a.OverlapCollider(All, _a)));
    }
}
