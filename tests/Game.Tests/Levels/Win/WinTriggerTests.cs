/*
 * Checks how WinTrigger counts the frames in which a player robot's collider overlaps the target,
 * without loading a level. The constructor builds the managers, the target and a player whose two
 * colliders are parked away from it. A test then places one collider on the target, steps frames
 * and reads framesOverlapping and won. The trigger's event, the win announcement and the inside
 * signal all write to _order, so their sequence can be compared as one list.
 */
namespace Game.Tests.Win;

/// <summary>Win detection with robots placed directly: a target at (2, 1) and a player robot moved by hand.</summary>
public class WinTriggerTests : WinTestBase
{
    /// <summary>
    /// Both lie in the same row, six units apart, so a collider parked at Away does not touch the
    /// target.
    /// </summary>
    static readonly Vector3 Target = new(2, 1, 0), Away = new(-4, 1, 0);

    readonly LevelMan _levelMan;
    readonly WinMan _winMan;
    readonly WinTrigger _trigger;
    readonly GameObject _player, _cell, _art;
    readonly List<string> _order = new();
    /// <summary>
    /// Kept in a field because unsubscribing needs the same delegate that was subscribed.
    /// </summary>
    readonly Subscriber<bool> _onInside;

    public WinTriggerTests()
    {
        _levelMan = new GameObject("[LevelMan]").AddComponent<LevelMan>();
        new GameObject(GrandInputSystem.ObjectName).AddComponent<GrandInputSystem>();
        _winMan = new GameObject("[WinMan]").AddComponent<WinMan>();

        var target = new GameObject("7WinTarget");
        target.transform.position = Target;
        Child(target, "Collider").AddComponent<BoxCollider2D>();
        _trigger = target.AddComponent<WinTrigger>();
        _trigger.OnWin.AddListener(() => _order.Add("OnWin"));

        // A player robot as the templates build one: the marker on the root, the logical cell and the drawn
        // sprite's collider on children.
        _player = new GameObject("3MainBot");
        _player.AddComponent<PlayerWinTarget>();
        _cell = Child(_player, "Collider");
        _cell.AddComponent<BoxCollider2D>();
        _art = Child(_player, "Art");
        _art.AddComponent<BoxCollider2D>();
        _art.AddComponent<ArtCollider>();
        // Both colliders start off the target, so a test brings in exactly the one it is about.
        Place(_cell, Away);
        Place(_art, Away);

        WinMan.OnInstaWinEvent += _ => _order.Add("Winne");
        _onInside = inside => _order.Add("inside:" + inside);
        GlobalSignals.OnInsideWinTrigger.Subscribe(_onInside);
    }

    public override void Dispose()
    {
        // The signal is static, so a handler left on it would outlive this test and hear the
        // signals of later ones.
        GlobalSignals.OnInsideWinTrigger.Unsubscribe(_onInside);
        base.Dispose();
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        // With false the child keeps its local position of zero and so sits on its parent; the
        // target's collider lands on (2, 1) this way.
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    static void Place(GameObject go, Vector3 world) => go.transform.position = world;

    [Fact]
    public void Five_consecutive_frames_win_on_the_fifth_and_the_trigger_fires_once()
    {
        Place(_cell, Target);
        Frames(4);
        Assert.False(_trigger.won);
        Assert.Equal(4, _trigger.framesOverlapping);
        Assert.Empty(_order);

        Frames(1);
        Assert.True(_trigger.won);
        Assert.Equal(new[] { "OnWin", "Winne", "inside:True" }, _order);

        // The win blocks the game; even unblocked, a fired trigger stays quiet.
        _levelMan.RemoveGameBlocker(_winMan);
        // Ten frames would be enough for two more full counts of five.
        Frames(10);
        Assert.Equal(new[] { "OnWin", "Winne", "inside:True" }, _order);
    }

    [Fact]
    public void Leaving_the_target_starts_the_count_again()
    {
        Place(_cell, Target);
        Frames(4);
        Place(_cell, Away);
        Frames(1);
        Assert.Equal(0, _trigger.framesOverlapping);
        Place(_cell, Target);
        // Eight frames on the target in all, but only four in a row, so there is no win before the
        // next one.
        Frames(4);
        Assert.False(_trigger.won);
        Frames(1);
        Assert.True(_trigger.won);
    }

    [Fact]
    public void Paused_frames_neither_count_nor_reset()
    {
        // The component serves only as the identity under which the game is blocked and released.
        var menu = new GameObject("menu").AddComponent<SpriteRenderer>();
        Place(_cell, Target);
        Frames(3);
        _levelMan.AddGameBlocker(menu);
        Frames(10);
        Assert.Equal(3, _trigger.framesOverlapping);
        Assert.False(_trigger.won);

        _levelMan.RemoveGameBlocker(menu);
        // 3 frames before the pause and 2 after it make the five; the 10 paused ones add nothing.
        Frames(1);
        Assert.False(_trigger.won);
        Frames(1);
        Assert.True(_trigger.won);
    }

    [Fact]
    public void A_win_inhibitor_keeps_the_count_at_zero_until_it_is_removed()
    {
        var falling = new GameObject("falling").AddComponent<SpriteRenderer>();
        _winMan.AddWinInhibitor(falling);
        // Added twice but removed once below, and that must be enough: inhibitors are held per
        // object, not counted per call.
        _winMan.AddWinInhibitor(falling);
        Assert.False(WinMan.IsWinAllowed);

        Place(_cell, Target);
        Frames(20);
        Assert.Equal(0, _trigger.framesOverlapping);
        Assert.False(_trigger.won);

        _winMan.RemoveWinInhibitor(falling);
        Assert.True(WinMan.IsWinAllowed);
        // A pause keeps the count, but an inhibitor holds it at zero, so the full five frames are
        // needed from here.
        Frames(5);
        Assert.True(_trigger.won);
    }

    public static TheoryData<string, bool> Colliders => new()
    {
        { "logical cell", true },
        { "drawn sprite", false },
        { "crumbling-block proxy", false },
        { "collider of a robot that is no player", false },
        { "collider deep under the player's root", true },
    };

    [Theory]
    [MemberData(nameof(Colliders))]
    public void Only_a_player_robots_logical_collider_counts(string which, bool counts)
    {
        GameObject at;
        switch (which)
        {
            case "logical cell": at = _cell; break;
            case "drawn sprite": at = _art; break;
            case "crumbling-block proxy":
                // Lies under the player's root like the logical cell, so being below the player
                // marker is not enough to count.
                at = Child(_player, "Poof");
                at.AddComponent<BoxCollider2D>();
                at.AddComponent<PoofInteractor>();
                break;
            case "collider of a robot that is no player":
                // The root of this robot carries no PlayerWinTarget, which is all that sets it
                // apart from the logical cell.
                at = Child(new GameObject("2SmallBox"), "Collider");
                at.AddComponent<BoxCollider2D>();
                break;
            default:
                // Two levels below the root, so the player marker has to be found further up than
                // the direct parent.
                at = Child(Child(_player, "Body"), "Cell");
                at.AddComponent<BoxCollider2D>();
                break;
        }
        Place(at, Target);
        Frames(5);
        Assert.Equal(counts, _trigger.won);
    }

    [Fact]
    public void Switching_the_trigger_off_says_the_win_area_is_left()
    {
        // No robot was ever inside, yet the signal is sent, so listeners cannot be left believing
        // that one still is.
        _trigger.gameObject.SetActive(false);
        Assert.Equal(new[] { "inside:False" }, _order);
    }
}
