/*
 * Checks which overlapping colliders get trigger notices, who hears them and in what order. Heeded
 * makes a box with a Listener, which writes "own name+other" on enter and "own name-other" on exit
 * into the static Heard list. Frame empties that list, runs one engine frame and returns what was
 * written. Notices report a change since the pass before, so tests first run a Frame to settle the
 * starting pairs, then change something and compare the next Frame.
 */
using static Engine.Tests.PhysicsTestKit;

namespace Engine.Tests;

public class PhysicsTriggerTests : EngineTest
{
    /// <summary>
    /// Static because the engine creates the Listeners, which hold no reference to the test. It
    /// outlives a test instance, so the constructor empties it.
    /// </summary>
    static readonly List<string> Heard = new();

    class Listener : MonoBehaviour
    {
        /// <summary>
        /// The name written first is the listening object's own, the second is that of the other
        /// collider's object. With a body above the collider the two sides can differ, as in
        /// "block+bot" against "bot+topSensor".
        /// </summary>
        public override void OnTriggerEnter2D(Collider2D other) => Heard.Add($"{name}+{other.name}");
        public override void OnTriggerExit2D(Collider2D other) => Heard.Add($"{name}-{other.name}");
    }

    public PhysicsTriggerTests()
    {
        Heard.Clear();
    }

    static BoxCollider2D Heeded(int x, int y, string name, bool trigger = false, int layer = 0)
    {
        var c = Cell(x, y, name, trigger, layer);
        c.gameObject.AddComponent<Listener>();
        return c;
    }

    static string[] Frame()
    {
        // Drops notices from earlier frames, so the result holds those of this frame alone;
        // ToArray keeps it intact when the list is cleared again.
        Heard.Clear();
        EngineLoop.Frame(1f / 60f);
        return Heard.ToArray();
    }

    [Fact]
    public void EnterOnceWhileOverlappingAndExitWhenMovedOut()
    {
        var pad = Heeded(0, 0, "pad", trigger: true);
        var bot = Heeded(1, 0, "bot");
        Assert.Empty(Frame()); // touching is not overlapping
        bot.transform.position = Center(0, 0);
        Assert.Equal(new[] { "pad+bot", "bot+pad" }, Frame());
        Assert.Empty(Frame());
        Assert.Empty(Frame());
        // Cell (0, 1) still shares an edge with the pad, and that is enough to end the overlap.
        bot.transform.position = Center(0, 1);
        Assert.Equal(new[] { "pad-bot", "bot-pad" }, Frame());
        Assert.Empty(Frame());
        _ = pad;
    }

    // A block that counts the robots on it must hear that a robot left, however it left.
    public static TheoryData<string, Action<BoxCollider2D>, string[]> Leavings => new()
    {
        { "collider disabled", c => c.enabled = false, new[] { "pad-bot", "bot-pad" } },
        { "object deactivated", c => c.gameObject.SetActive(false), new[] { "pad-bot" } },
        { "object destroyed", c => EngineObject.Destroy(c.gameObject), new[] { "pad-bot" } },
        { "collider destroyed", c => EngineObject.Destroy(c), new[] { "pad-bot", "bot-pad" } },
    };

    /// <summary>
    /// The rows differ in who can still hear. Deactivating or destroying the object silences the
    /// bot's Listener, so only the pad is told; losing just the collider leaves that Listener
    /// active and both sides are told.
    /// </summary>
    [Theory]
    [MemberData(nameof(Leavings))]
    public void LeavingTheWorldInsideATriggerSendsAnExitAtTheNextPass(string how, Action<BoxCollider2D> leave, string[] expected)
    {
        Heeded(0, 0, "pad", trigger: true);
        var bot = Heeded(0, 0, "bot");
        // Records the pair. Without this pass there would be no overlap to leave and so no exit.
        Frame();
        leave(bot);
        Assert.Equal(expected, Frame());
        Assert.Empty(Frame());
        // The label is there to name the row in the test report; this gives the parameter a use.
        Assert.NotNull(how);
    }

    [Fact]
    public void ATriggerSwitchedOffAndOnAgainEntersAgain()
    {
        var pad = Heeded(0, 0, "pad", trigger: true);
        Heeded(0, 0, "bot");
        Frame();
        // Switching the collider off ends the pair, so switching it on makes a new one although
        // neither box has moved.
        pad.enabled = false;
        Assert.Equal(new[] { "pad-bot", "bot-pad" }, Frame());
        pad.enabled = true;
        Assert.Equal(new[] { "pad+bot", "bot+pad" }, Frame());
    }

    [Fact]
    public void TwoTriggersMakeOnePairAndTwoSolidsMakeNone()
    {
        Heeded(0, 0, "a", trigger: true);
        Heeded(0, 0, "b", trigger: true);
        Heeded(3, 0, "c");
        Heeded(3, 0, "d");
        // Two triggers give one notice per side, not two. The solids c and d overlap as well but
        // have no trigger between them.
        Assert.Equal(new[] { "a+b", "b+a" }, Frame());
    }

    [Fact]
    public void LayersThatDoNotCollideAndCollidersOfOneBodyAreNeverPaired()
    {
        Heeded(0, 0, "pad", trigger: true, layer: 8);
        Heeded(0, 0, "ghost", layer: 9);
        Physics2D.IgnoreLayerCollision(8, 9);

        // A robot's own trigger proxy sits on its solid cell: same body, no notice.
        var robot = new GameObject("robot");
        robot.AddComponent<Rigidbody2D>();
        robot.AddComponent<Listener>();
        Cell(5, 0, "robotCell", parent: robot.transform);
        Cell(5, 0, "proxy", trigger: true, parent: robot.transform);
        Assert.Empty(Frame());

        // Lifting the rule is enough to form the pair at the next pass, with no move needed.
        Physics2D.IgnoreLayerCollision(8, 9, false);
        Assert.Equal(new[] { "pad+ghost", "ghost+pad" }, Frame());
    }

    [Fact]
    public void NoticesReachTheBodysObjectWhenTheColliderSitsOnAChild()
    {
        var block = new GameObject("block");
        block.AddComponent<Rigidbody2D>();
        block.AddComponent<Listener>();
        // The sensor's own object has no Listener; the notice goes up to the object with the
        // Rigidbody2D. The bot is still told of the sensor, the collider it met, and not of the
        // block.
        Cell(0, 1, "topSensor", trigger: true, parent: block.transform);
        var bot = Heeded(0, 2, "bot");
        Frame();
        bot.transform.position = Center(0, 1);
        Assert.Equal(new[] { "block+bot", "bot+topSensor" }, Frame());
    }

    [Fact]
    public void DisabledListenersHearTooButInactiveOnesDoNot()
    {
        var pad = Heeded(0, 0, "pad", trigger: true);
        // Switches off the Listener only. Its object and collider stay active, so the pair forms
        // and the notice still arrives.
        pad.GetComponent<Listener>()!.enabled = false;
        Heeded(0, 0, "bot");
        Assert.Equal(new[] { "pad+bot", "bot+pad" }, Frame());
    }

    [Fact]
    public void ATileUnderATriggerIsAnOverlap()
    {
        var walls = new GameObject("walls");
        var map = walls.AddComponent<Tilemap>();
        walls.AddComponent<TilemapCollider2D>();
        walls.AddComponent<Listener>();
        Heeded(2, 0, "pad", trigger: true);
        // Without tiles the map has no shape, so the pad overlaps nothing yet.
        Assert.Empty(Frame());
        map.SetTile(new Vector3Int(2, 0), new Tile("wall"));
        Assert.Equal(new[] { "pad+walls", "walls+pad" }, Frame()); // the trigger side first
        map.SetTile(new Vector3Int(2, 0), null);
        Assert.Equal(new[] { "pad-walls", "walls-pad" }, Frame());
    }

    [Fact]
    public void ANewSceneForgetsTheOldPairs()
    {
        Heeded(0, 0, "pad", trigger: true);
        Heeded(0, 0, "bot");
        Frame();
        // The pair is dropped without exit notices, and the next pass finds nothing to report.
        Scene.CreateNew();
        Assert.Empty(Frame());
    }
}
