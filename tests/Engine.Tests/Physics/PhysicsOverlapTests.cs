/*
 * Checks which colliders overlap and point queries find, and under which filters, layers and
 * settings. Most tests stack or line up unit cells made by Cell, query them, and compare counts or
 * names in world order, which is the order the colliders were created in. Area queries work on
 * boxes shrunk by a small skin, so neighbours sharing an edge do not overlap, while point queries
 * use the whole box. The last tests cover a collider's bounds and the body it is attached to.
 */
using static Engine.Tests.PhysicsTestKit;

namespace Engine.Tests;

public class PhysicsOverlapTests : EngineTest
{
    public PhysicsOverlapTests() { }

    [Theory]
    [InlineData(1f, 0f, false)]     // shares an edge
    [InlineData(0f, -1f, false)]    // shares an edge below
    [InlineData(1f, 1f, false)]     // shares a corner
    [InlineData(-1f, 1f, false)]    // shares a corner
    [InlineData(2f, 0f, false)]     // a cell apart
    [InlineData(0f, 0f, true)]      // same cell
    [InlineData(0.5f, 0.5f, true)]  // half a cell across
    [InlineData(0.97f, 0f, true)]   // deeper than both skins
    public void WholeCellBoxesOverlapOnlyWhenTheyShareArea(float dx, float dy, bool expected)
    {
        var a = Cell(0, 0, "a");
        var b = Cell(0, 0, "b");
        // Shifted by 0.97, b begins at 0.98 once shrunk and a ends at 0.99, so they share 0.01.
        // Shifted by 1 they are 0.02 apart.
        b.transform.position += new Vector3(dx, dy);
        var buf = new Collider2D[4];
        Assert.Equal(expected ? 1 : 0, a.OverlapCollider(All, buf));
        Assert.Equal(expected ? 1 : 0, b.OverlapCollider(All, buf));
        Assert.Equal(expected, a.IsTouching(b));
    }

    [Fact]
    public void ABoxContainingAnotherOverlapsIt()
    {
        var big = Cell(0, 0, "big");
        // Centred on (0.5, 0.5), the box spans -1 to 2 on both axes, so the small cell fills its
        // upper right corner and no outlines cross.
        big.size = new Vector2(3, 3);
        var small = Cell(1, 1, "small");
        var buf = new Collider2D[4];
        Assert.Equal(new[] { "small" }, Names(buf, big.OverlapCollider(All, buf)));
        Assert.Equal(new[] { "big" }, Names(buf, small.OverlapCollider(All, buf)));
    }

    [Fact]
    public void OverlapColliderLeavesOutOnlyItselfAndAFullBufferStopsInWorldOrder()
    {
        var a = Cell(0, 0, "a");
        var sibling = a.gameObject.AddComponent<BoxCollider2D>(); // same object, same body: still reported
        for (int i = 0; i < 4; i++) Cell(0, 0, "o" + i);
        // Five colliders overlap a but the buffer holds three; the query stops when it is full and
        // returns 3, not the total.
        var buf = new Collider2D[3];
        Assert.Equal(3, a.OverlapCollider(All, buf));
        Assert.Same(sibling, buf[0]);
        Assert.Equal(new[] { "o0", "o1" }, Names(buf, 3).Skip(1));

        // The list starts with a in it to show that old contents are replaced, not added to.
        var list = new List<Collider2D> { a };
        Assert.Equal(5, a.OverlapCollider(All, list));
        Assert.DoesNotContain(a, list);
    }

    /// <summary>
    /// Each entry takes a collider out of the world in a different way; the text names the case
    /// when a test fails.
    /// </summary>
    public static TheoryData<string, Action<BoxCollider2D>> Removals => new()
    {
        { "collider disabled", c => c.enabled = false },
        { "object inactive", c => c.gameObject.SetActive(false) },
        { "parent inactive", c => { var p = new GameObject("p"); c.transform.SetParent(p.transform); p.SetActive(false); } },
        { "object destroyed", c => EngineObject.Destroy(c.gameObject) },
        { "collider destroyed", c => EngineObject.Destroy(c) },
        { "body not simulated", c => c.gameObject.AddComponent<Rigidbody2D>().simulated = false },
    };

    [Theory]
    [MemberData(nameof(Removals))]
    public void CollidersOutOfTheWorldAreNeverFound(string why, Action<BoxCollider2D> remove)
    {
        var probe = Cell(0, 0, "probe");
        var gone = Cell(1, 0, "gone");
        remove(gone);
        var cols = new Collider2D[4];
        var hits = new RaycastHit2D[4];
        // Moved after the removal, so this also shows that changing the position does not bring a
        // removed collider back.
        gone.transform.position = new Vector3(0.5f, 0.5f); // right on top of the probe
        Assert.Equal(0, probe.OverlapCollider(All, cols));
        Assert.Equal(1, Physics2D.OverlapPoint(Center(0, 0), All, cols)); // the probe only
        Assert.Equal(1, Physics2D.OverlapBox(Center(0, 0), Vector2.one, 0, All, cols));
        // The ray runs from x = -1 to 4 through the shared cell, so it would meet both colliders
        // if the removed one still counted.
        Assert.Equal(1, Physics2D.Raycast(new Vector2(-1, 0.5f), Vector2.right, All, hits, 5));
        Assert.Equal(0, probe.Cast(Vector2.right, All, hits, 5));
        Assert.False(gone.OverlapPoint(Center(0, 0)), why);
        // A removed collider cannot query either: the probe lies right on top of it, yet its cast
        // finds nothing.
        Assert.Equal(0, gone.Cast(Vector2.left, All, hits, 5));
    }

    [Fact]
    public void ACollisionEnabledAgainIsFoundAgain()
    {
        var a = Cell(0, 0, "a");
        var b = Cell(0, 0, "b");
        // Turned off and on with no query between, so the collider must be back in the world by
        // the next one.
        b.enabled = false;
        b.enabled = true;
        var buf = new Collider2D[2];
        Assert.Equal(new[] { "b" }, Names(buf, a.OverlapCollider(All, buf)));
    }

    [Fact]
    public void TriggersAreSeenOnlyWhenTheFilterOrTheSettingAllows()
    {
        var solid = Cell(0, 0, "solid");
        var trig = Cell(0, 0, "trigger", trigger: true);
        var buf = new Collider2D[4];
        var noTriggers = All; noTriggers.useTriggers = false;
        Assert.Equal(new[] { "trigger" }, Names(buf, solid.OverlapCollider(All, buf)));
        Assert.Equal(0, solid.OverlapCollider(noTriggers, buf));
        Assert.Equal(0, solid.OverlapCollider(default, buf)); // the default filter leaves triggers out
        Assert.Equal(new[] { "solid" }, Names(buf, trig.OverlapCollider(noTriggers, buf))); // a trigger itself may query

        // Both colliders contain the point; the solid one was created first and is returned.
        Assert.Same(solid, Physics2D.OverlapPoint(Center(0, 0)));
        // With the solid one off, the trigger is the sole candidate, so the null results below can
        // come just from the setting.
        solid.enabled = false;
        Assert.Same(trig, Physics2D.OverlapPoint(Center(0, 0)));
        // This setting governs the queries that take no filter; those above that take one go by
        // its useTriggers.
        Physics2D.queriesHitTriggers = false;
        Assert.Null(Physics2D.OverlapPoint(Center(0, 0)));
        Assert.Null(Physics2D.OverlapBox(Center(0, 0), Vector2.one, 0));
        Assert.False(Physics2D.Raycast(new Vector2(-1, 0.5f), Vector2.right));
    }

    [Fact]
    public void LayerMasksAndTheCollisionMatrixDecideWhatAFilterSees()
    {
        Layers.SetName(8, "Robots");
        Layers.SetName(9, "Walls");
        Layers.SetName(10, "Ghosts");
        var robot = Cell(0, 0, "robot", layer: 8);
        Cell(0, 0, "wall", layer: 9);
        Cell(0, 0, "ghost", layer: 10);
        Physics2D.IgnoreLayerCollision(8, 10);
        // The pair was set as (8, 10) and is read as (10, 8), so the order of the layers does not
        // matter.
        Assert.True(Physics2D.GetIgnoreLayerCollision(10, 8)); // symmetric
        Assert.Equal(8, LayerMask.NameToLayer("Robots"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
        Assert.Equal("Walls", LayerMask.LayerToName(9));
        Assert.Equal((1 << 9) | (1 << 10), LayerMask.GetMask("Walls", "Ghosts"));

        var buf = new Collider2D[4];
        // Layer 8's row of the matrix serves as the mask: it has layer 9's bit but not layer 10's,
        // so the ghost is left out.
        var byMatrix = All.SetLayerMask(Physics2D.GetLayerCollisionMask(8));
        Assert.Equal(new[] { "wall" }, Names(buf, robot.OverlapCollider(byMatrix, buf)));
        // An explicit mask finds the ghost although the matrix ignores that pair: the query obeys
        // its filter and does not consult the matrix itself.
        Assert.Equal(new[] { "ghost" }, Names(buf, robot.OverlapCollider(All.SetLayerMask(LayerMask.GetMask("Ghosts")), buf)));

        // A layer that collides with nothing sees nothing through its own collision mask.
        Physics2D.SetLayerCollisionMask(8, 0);
        Assert.Equal(0, Physics2D.GetLayerCollisionMask(8));
        // Clearing layer 8's row also clears its bit in the other rows, which keeps the matrix
        // symmetric.
        Assert.True(Physics2D.GetIgnoreLayerCollision(9, 8));
        Assert.Equal(0, robot.OverlapCollider(All.SetLayerMask(Physics2D.GetLayerCollisionMask(8)), buf));
        var hits = new RaycastHit2D[4];
        // The wall and ghost share the robot's cell and would be hit at distance 0, so a count of
        // 0 shows that the empty mask applies to casts too.
        Assert.Equal(0, robot.Cast(Vector2.up, All.SetLayerMask(Physics2D.GetLayerCollisionMask(8)), hits, 1));

        // The matrix belongs to the current host: while a new one is in place, layer 8 collides
        // with all layers again.
        using (new HeadlessHost()) Assert.Equal(Physics2D.AllLayers, Physics2D.GetLayerCollisionMask(8));
    }

    [Fact]
    public void DepthFilterUsesTheObjectsZ()
    {
        var a = Cell(0, 0, "a");
        var near = Cell(0, 0, "near");
        var far = Cell(0, 0, "far");
        // The x and y stay the same, so the depth range alone tells the two apart: z = 0 lies in
        // -1 to 1 and z = 5 in 4 to 6.
        far.transform.position += new Vector3(0, 0, 5);
        var buf = new Collider2D[4];
        Assert.Equal(new[] { "near" }, Names(buf, a.OverlapCollider(All.SetDepth(-1, 1), buf)));
        Assert.Equal(new[] { "far" }, Names(buf, a.OverlapCollider(All.SetDepth(4, 6), buf)));
        _ = near;
    }

    // The point rule: lower and left edges belong to a box, upper and right edges do not.
    [Theory]
    [InlineData(0.5f, 0.5f, true)]   // centre
    [InlineData(0f, 0.5f, true)]     // left edge
    [InlineData(0.5f, 0f, true)]     // lower edge
    [InlineData(0f, 0f, true)]       // lower-left corner
    [InlineData(1f, 0.5f, false)]    // right edge
    [InlineData(0.5f, 1f, false)]    // upper edge
    [InlineData(1f, 1f, false)]      // upper-right corner
    [InlineData(0.995f, 0.5f, true)] // inside the skin: points use the whole box
    [InlineData(-0.5f, 0.5f, false)] // centre offset by a whole cell
    public void PointInsideALoneBox(float x, float y, bool inside)
    {
        var box = Cell(0, 0);
        Assert.Equal(inside, box.OverlapPoint(new Vector2(x, y)));
        // A miss returns null, which is not equal to the box, so one comparison covers both
        // outcomes.
        Assert.Equal(inside, Physics2D.OverlapPoint(new Vector2(x, y)) == box);
    }

    [Theory]
    [InlineData(1f, 0.5f, "10")]  // shared vertical edge: the right box
    [InlineData(0.5f, 1f, "01")]  // shared horizontal edge: the upper box
    [InlineData(1f, 1f, "11")]    // corner of four: the upper-right box
    [InlineData(1.5f, 1.5f, "11")]
    [InlineData(0.5f, 0.5f, "00")]
    public void APointOnSharedEdgesBelongsToExactlyOneCell(float x, float y, string expected)
    {
        for (int cx = 0; cx < 2; cx++)
            for (int cy = 0; cy < 2; cy++)
                Cell(cx, cy, $"{cx}{cy}");
        var buf = new Collider2D[8];
        Assert.Equal(new[] { expected }, Names(buf, Physics2D.OverlapPoint(new Vector2(x, y), All, buf)));
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0.9f, 1)]
    [InlineData(1.1f, 9)] // reaches past the neighbours' skins
    [InlineData(3f, 9)]
    public void OverlapBoxOnACellCentreSeesItsNeighboursOnlyWhenItReachesIntoThem(float size, int expected)
    {
        // The cell at (-1, -1) is created first, so it comes first in world order.
        for (int x = -1; x <= 1; x++)
            for (int y = -1; y <= 1; y++)
                Cell(x, y, $"{x},{y}");
        var buf = new Collider2D[16];
        // At size 1.1 the box reaches from -0.05 to 1.05, past the neighbours' shrunk edges at
        // -0.01 and 1.01. At size 1 it stops at 0 and 1 and misses them.
        int n = Physics2D.OverlapBox(Center(0, 0), new Vector2(size, size), 0, All, buf);
        Assert.Equal(expected, n);
        if (expected == 1) Assert.Equal("0,0", buf[0].name);
        // The version without a buffer returns the first match in world order, not the nearest,
        // hence the corner cell when all nine match.
        Assert.Equal(expected == 1 ? "0,0" : "-1,-1", Physics2D.OverlapBox(Center(0, 0), new Vector2(size, size), 0)!.name);
    }

    [Fact]
    public void OverlapBoxTurnedAQuarterSwapsItsSides()
    {
        Cell(0, 0, "centre");
        Cell(1, 0, "right");
        Cell(0, 1, "up");
        var buf = new Collider2D[4];
        // Unturned and centred on (1, 0.5), it spans x -0.25 to 2.25 and y 0.25 to 0.75. Turned by
        // 90 degrees about (0.5, 1), those spans change places and it reaches the upper cell
        // instead.
        var wide = new Vector2(2.5f, 0.5f);
        Assert.Equal(new[] { "centre", "right" }, Names(buf, Physics2D.OverlapBox(Center(0, 0) + new Vector2(0.5f, 0), wide, 0, All, buf)));
        Assert.Equal(new[] { "centre", "up" }, Names(buf, Physics2D.OverlapBox(Center(0, 0) + new Vector2(0, 0.5f), wide, 90, All, buf)));
    }

    [Fact]
    public void BoundsAreTheUnshrunkWorldBoxWithOffsetAndScale()
    {
        var parent = new GameObject("p");
        parent.transform.position = new Vector3(10, 0);
        parent.transform.localScale = new Vector3(2, -2, 1); // a mirrored robot keeps its box
        var box = Cell(0, 0, parent: parent.transform);
        box.transform.localPosition = new Vector3(1, 1);
        box.offset = new Vector2(0.5f, 0);
        box.size = new Vector2(1, 2);
        var b = box.bounds;
        // The local position (1, 1) scaled by (2, -2) and added to (10, 0) gives (12, -2); the
        // offset of 0.5 scales to 1, so the centre is (13, -2).
        Assert.Equal(new Vector2(13, -2), b.center);
        // Sizes use the absolute scale: 1 × 2 = 2 and 2 × 2 = 4, with no negative height from the
        // mirrored axis.
        Assert.Equal(new Vector2(2, 4), b.size);
        Assert.True(box.OverlapPoint(new Vector2(12.5f, -3.5f)));
    }

    [Fact]
    public void AttachedRigidbodyIsTheNearestBodyUpTheTreeAndFollowsChanges()
    {
        var root = new GameObject("root");
        var box = Cell(0, 0, parent: root.transform);
        Assert.Null(box.attachedRigidbody);
        // The body arrives after the collider, so the null answer above must not be kept.
        var body = root.AddComponent<Rigidbody2D>();
        Assert.Same(body, box.attachedRigidbody);
        var other = new GameObject("other");
        var otherBody = other.AddComponent<Rigidbody2D>();
        box.transform.SetParent(other.transform);
        Assert.Same(otherBody, box.attachedRigidbody);
        // Root still has its body, but the box hangs under other now, so no body is left above it.
        EngineObject.DestroyImmediate(otherBody);
        Assert.Null(box.attachedRigidbody);
    }
}
