/*
 * Checks collider casts, box casts and rays on a grid of unit cells, where Cell(x, y) fills x to x
 * + 1 and y to y + 1. Tests build a few named cells, run a query into the shared hit buffer and
 * compare the names, in order, with those expected. Many expected distances come from the skin of
 * 0.01 by which boxes are shrunk: two cells that share an edge are 0.02 apart for a collider cast.
 */
using static Engine.Tests.PhysicsTestKit;

namespace Engine.Tests;

public class PhysicsCastTests : EngineTest
{
    /// <summary>
    /// Shared by the queries of a test and overwritten from index 0, so just the first n entries, n
    /// being the returned count, belong to the latest query.
    /// </summary>
    readonly RaycastHit2D[] _hits = new RaycastHit2D[8];

    public PhysicsCastTests() { }

    /// <summary>
    /// Takes float noise out of a vector so that it can be compared with exact equality.
    /// </summary>
    static Vector2 Round(Vector2 v) => new(MathF.Round(v.x, 4), MathF.Round(v.y, 4));

    public static TheoryData<int, int> Directions => new() { { 1, 0 }, { -1, 0 }, { 0, 1 }, { 0, -1 } };

    [Theory]
    [MemberData(nameof(Directions))]
    public void ACastOfOneCellHitsAnOccupiedNeighbour(int dx, int dy)
    {
        var mover = Cell(0, 0, "mover");
        Cell(dx, dy, "next");
        Cell(2 * dx, 2 * dy, "beyond");
        // The near cell is 0.02 away and the far one 1.02, so a cast of length 1 takes in the
        // first and stops short of the second.
        int n = mover.Cast(new Vector2(dx, dy), All, _hits, 1f);
        Assert.Equal(new[] { "next" }, Names(_hits, n));
        var h = _hits[0];
        Assert.Equal(2 * Physics2D.skin, h.distance, 4);
        Assert.Equal(new Vector2(-dx, -dy), h.normal);
        // The fraction is the distance divided by the cast length; they are equal here because the
        // length is 1.
        Assert.Equal(h.distance, h.fraction, 4);
        Assert.Equal(Center(0, 0) + new Vector2(dx, dy) * h.distance, h.centroid);
        // The contact lies on the neighbour's near face, in the middle of the touching part.
        Assert.Equal(dx != 0 ? 0.5f + dx * 0.5f : 0.5f, h.point.x, 1);
        // With dy = 1 the expected y is 1 and with dy = -1 it is 0, the edge shared with the
        // neighbour. Comparing to one decimal leaves room for the skin.
        Assert.Equal(dy != 0 ? 0.5f + dy * 0.5f : 0.5f, h.point.y, 1);
    }

    [Theory]
    [MemberData(nameof(Directions))]
    public void ACastOfOneCellIntoAnEmptyNeighbourDoesNotReachTwoCellsAway(int dx, int dy)
    {
        var mover = Cell(0, 0, "mover");
        Cell(2 * dx, 2 * dy, "beyond");
        Assert.Equal(0, mover.Cast(new Vector2(dx, dy), All, _hits, 1f));
        // Box casts and rays leave nothing out: they find the mover they start in, and only that.
        Assert.Equal(new[] { "mover" }, Names(_hits, Physics2D.BoxCast(Center(0, 0), Vector2.one, 0, new Vector2(dx, dy), All, _hits, 1f)));
        Assert.Equal(new[] { "mover" }, Names(_hits, Physics2D.Raycast(Center(0, 0), new Vector2(dx, dy), All, _hits, 1f)));
    }

    [Fact]
    public void CastsSlideAlongDiagonalNeighboursWithoutHittingThem()
    {
        var mover = Cell(0, 0, "mover");
        Cell(1, 1, "upRight");
        Cell(1, -1, "downRight");
        Cell(-1, 1, "upLeft");
        // The mover's shrunk box ends at y = 0.99 and the upper neighbours begin at 1.01, so it
        // passes between the rows however far it travels.
        Assert.Equal(0, mover.Cast(Vector2.right, All, _hits, 3f));
        Assert.Equal(0, mover.Cast(Vector2.left, All, _hits, 3f));
        Assert.Equal(new[] { "mover" }, Names(_hits, Physics2D.BoxCast(Center(0, 0), Vector2.one, 0, Vector2.right, All, _hits, 3f)));
        // A ray along the line between two rows meets no solid: the skins keep it free.
        Assert.Equal(0, Physics2D.Raycast(new Vector2(-1, 1f), Vector2.right, All, _hits, 5f));
    }

    /// <summary>
    /// The cells are made out of order (three, one, two) so that a result in creation order would
    /// fail. The two at x = 5 tie on distance, and there creation order decides.
    /// </summary>
    [Fact]
    public void HitsComeNearestFirstAndEqualDistancesInTheOrderCollidersCameAlive()
    {
        var mover = Cell(0, 0, "mover");
        Cell(3, 0, "three");
        Cell(1, 0, "one");
        Cell(2, 0, "two");
        var a = Cell(5, 0, "fiveA");
        var b = Cell(5, 0, "fiveB");
        int n = mover.Cast(Vector2.right, All, _hits, 10f);
        Assert.Equal(new[] { "one", "two", "three", "fiveA", "fiveB" }, Names(_hits, n));
        Assert.True(_hits[0].distance < _hits[1].distance && _hits[1].distance < _hits[2].distance);
        Assert.Equal(0.02f, _hits[0].distance, 4);
        Assert.Equal(1.02f, _hits[1].distance, 4);
        // 1.02 travelled out of a cast length of 10 gives 0.102.
        Assert.Equal(0.102f, _hits[1].fraction, 3);

        var two = new RaycastHit2D[2];
        Assert.Equal(2, mover.Cast(Vector2.right, All, two, 10f)); // a full buffer keeps the nearest
        Assert.Equal(new[] { "one", "two" }, Names(two, 2));
        _ = (a, b);
    }

    [Fact]
    public void ACastNeverHitsItsOwnBody()
    {
        // A robot: one body, two cells, and a wall two cells to the right.
        var robot = new GameObject("robot");
        // The body sits on the parent, so both child cells belong to it and are siblings for the
        // cast.
        robot.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        var left = Cell(0, 0, "left", parent: robot.transform);
        Cell(1, 0, "right", parent: robot.transform);
        Cell(2, 0, "wall");
        // With the default setting the sibling at x = 1 is passed over and the wall, 1.02 away, is
        // the first hit.
        Assert.Equal(new[] { "wall" }, Names(_hits, left.Cast(Vector2.right, All, _hits, 2f)));
        Assert.Equal(new[] { "right", "wall" }, Names(_hits, left.Cast(Vector2.right, All, _hits, 2f, ignoreSiblingColliders: false)));

        // Without a body, the colliders of the same object are its body; others are not.
        var lone = Cell(0, 3, "lone");
        var part = lone.gameObject.AddComponent<BoxCollider2D>();
        // The offset puts the second box in the cell at x = 1, between the caster and the
        // stranger, where it would be hit if it did not count as the same body.
        part.offset = new Vector2(1, 0);
        Cell(2, 3, "stranger");
        Assert.Equal(new[] { "stranger" }, Names(_hits, lone.Cast(Vector2.right, All, _hits, 2f)));
    }

    [Fact]
    public void ACastSeesTriggersOnlyWhenTheFilterAllows()
    {
        var mover = Cell(0, 0, "mover");
        Cell(1, 0, "trigger", trigger: true);
        Cell(2, 0, "wall");
        var solidOnly = All; solidOnly.useTriggers = false;
        Assert.Equal(new[] { "trigger", "wall" }, Names(_hits, mover.Cast(Vector2.right, All, _hits, 2f)));
        Assert.Equal(new[] { "wall" }, Names(_hits, mover.Cast(Vector2.right, solidOnly, _hits, 2f)));
    }

    [Fact]
    public void RaysFromACellCentreReachTheNeighbourAndReportTheCellTheyStartIn()
    {
        Cell(0, 0, "home");
        Cell(1, 0, "next");
        Cell(2, 0, "beyond");
        // The ray runs from x = 0.5 to 1.5: it starts in home, crosses next's edge at 1 and ends
        // before beyond at 2.
        int n = Physics2D.Raycast(Center(0, 0), Vector2.right, All, _hits, 1f);
        Assert.Equal(new[] { "home", "next" }, Names(_hits, n));
        Assert.Equal(0f, _hits[0].distance);
        // A collider the ray starts in has no entry face, so its normal is the reverse of the
        // ray's direction.
        Assert.Equal(Vector2.left, _hits[0].normal);
        // Measured to next's full edge at x = 1; the skin does not lengthen it to 0.51.
        Assert.Equal(0.5f, _hits[1].distance, 4);
        Assert.Equal(new Vector2(1f, 0.5f), Round(_hits[1].point));

        Physics2D.queriesStartInColliders = false;
        Assert.Equal(new[] { "next" }, Names(_hits, Physics2D.Raycast(Center(0, 0), Vector2.right, All, _hits, 1f)));
        // The setting is static and the queries below expect home again, so it has to be turned
        // back on first.
        Physics2D.queriesStartInColliders = true;

        var all = Physics2D.RaycastAll(Center(0, 0), Vector2.right);
        Assert.Equal(new[] { "home", "next", "beyond" }, all.Select(h => h.collider!.name));
        Assert.Equal("next", Physics2D.Raycast(new Vector2(0.995f, 0.5f), Vector2.right).collider!.name); // within home's skin
    }

    [Fact]
    public void ARayStartingOnAnEdgeDoesNotHitTheBoxBehindIt()
    {
        Cell(0, 0, "left");
        Cell(1, 0, "right");
        var edge = new Vector2(1f, 0.5f);
        // The start lies on both boxes' edges at x = 1, so the direction decides: the ray hits the
        // box it heads into, at distance 0.
        Assert.Equal(new[] { "left" }, Names(_hits, Physics2D.Raycast(edge, Vector2.left, All, _hits, 1f)));
        Assert.Equal(new[] { "right" }, Names(_hits, Physics2D.Raycast(edge, Vector2.right, All, _hits, 1f)));
        Assert.Equal(0f, _hits[0].distance, 4);
        // A ray ending exactly on a box's edge reaches it; one stopping short of the edge does not.
        Assert.Equal(new[] { "right", "left" }, Names(_hits, Physics2D.Raycast(Center(1, 0), Vector2.left, All, _hits, 0.5f)));
        Assert.Equal(0.5f, _hits[1].distance, 4);
        Assert.Equal(new[] { "right" }, Names(_hits, Physics2D.Raycast(Center(1, 0), Vector2.left, All, _hits, 0.49f)));
        // Sliding exactly along the shared edge of two boxes below hits neither.
        Cell(0, -1, "below0");
        Cell(1, -1, "below1");
        // The ray covers x from -0.5 to 0.5 at y = 0, which is also the lower edge of the cell
        // named left; the skins above and below leave the line clear.
        Assert.Empty(Names(_hits, Physics2D.Raycast(new Vector2(-0.5f, 0f), Vector2.right, All, _hits, 1f)));
    }

    [Fact]
    public void ARayWithoutDirectionOrLengthFindsTheCollidersAtItsOriginByThePointRule()
    {
        Cell(0, 0, "a");
        Cell(1, 0, "b");
        // The point (1, 0.5) is on a's right edge and b's left edge. A box owns its left edge but
        // not its right one, so b alone is found.
        Assert.Equal(new[] { "b" }, Names(_hits, Physics2D.Raycast(new Vector2(1, 0.5f), Vector2.zero, All, _hits, 0f)));
        Assert.Equal(new[] { "a" }, Names(_hits, Physics2D.Raycast(Center(0, 0), Vector2.up, All, _hits, 0f)));
        Assert.Equal("b", Physics2D.Raycast(Center(1, 0), Vector2.zero).collider!.name);
        Assert.False(Physics2D.Raycast(new Vector2(5, 5), Vector2.zero));
    }

    [Fact]
    public void ACastStartingInsideAColliderHitsItAtDistanceZero()
    {
        var mover = Cell(0, 0, "mover");
        Cell(0, 0, "overlapped");
        Cell(1, 0, "next");
        Assert.Equal(new[] { "overlapped", "next" }, Names(_hits, mover.Cast(Vector2.right, All, _hits, 1f)));
        Assert.Equal(0f, _hits[0].distance);
        Assert.Equal(new[] { "overlapped" }, Names(_hits, mover.Cast(Vector2.zero, All, _hits, 1f))); // no travel: overlaps only
        // With this off, the collider already overlapped is dropped from the result, while the one
        // ahead is still hit.
        Physics2D.queriesStartInColliders = false;
        Assert.Equal(new[] { "next" }, Names(_hits, mover.Cast(Vector2.right, All, _hits, 1f)));
    }

    [Fact]
    public void BoxCastUsesItsBoxAsGivenAndReportsTheNearest()
    {
        Cell(1, 0, "next");
        Cell(3, 0, "far");
        Assert.Equal(new[] { "next" }, Names(_hits, Physics2D.BoxCast(Center(0, 0), Vector2.one, 0, Vector2.right, All, _hits, 1f)));
        // The box keeps its full size, so its right edge is at 1 and one skin, next's own,
        // separates them: 0.01 instead of a collider cast's 0.02.
        Assert.Equal(0.01f, _hits[0].distance, 4);
        var nearest = Physics2D.BoxCast(Center(0, 0), new Vector2(0.5f, 0.5f), 0, Vector2.right, 5f);
        Assert.Equal("next", nearest.collider!.name);
        // A half-unit box has its right edge at 0.75, and next's shrunk edge is at 1.01, which
        // leaves 0.26.
        Assert.Equal(0.26f, nearest.distance, 4);
    }

    [Fact]
    public void NormalAngleFilterKeepsHitsFacingTheWantedWay()
    {
        var mover = Cell(0, 0, "mover");
        Cell(1, 0, "wall");
        Assert.Equal(1, mover.Cast(Vector2.right, All.SetNormalAngle(170, 190), _hits, 1f)); // normal points left: 180°
        Assert.Equal(0, mover.Cast(Vector2.right, All.SetNormalAngle(0, 90), _hits, 1f));
    }

    [Fact]
    public void SimpleRaycastUsesTheLayerMaskAndReturnsTheNearest()
    {
        Cell(1, 0, "near", layer: 3);
        Cell(2, 0, "far", layer: 4);
        Assert.Equal("near", Physics2D.Raycast(Center(0, 0), Vector2.right).collider!.name);
        // The mask has just layer 4's bit, so the ray passes through the nearer cell on layer 3.
        Assert.Equal("far", Physics2D.Raycast(Center(0, 0), Vector2.right, 10f, 1 << 4).collider!.name);
        Assert.False(Physics2D.Raycast(Center(0, 0), Vector2.right, 10f, 1 << 5));
        // From x = 0.5 a length of 0.4 ends at 0.9, short of the first edge at 1.
        Assert.Empty(Physics2D.RaycastAll(Center(0, 0), Vector2.right, 0.4f));
        Assert.Equal(new[] { "near", "far" }, Names(_hits, Physics2D.RaycastNonAlloc(Center(0, 0), Vector2.right, _hits, 2f)));
        Physics2D.queriesHitTriggers = false;
        // The first entry is still the near cell from the query above. As a trigger it is skipped
        // once queriesHitTriggers is off.
        _hits[0].collider!.isTrigger = true;
        Assert.Equal(new[] { "far" }, Names(_hits, Physics2D.RaycastNonAlloc(Center(0, 0), Vector2.right, _hits, 2f)));
    }
}
