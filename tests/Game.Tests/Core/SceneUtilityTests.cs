/*
 * Covers small scene helpers by building objects in the test engine, stepping frames by hand and
 * reading the results: template placement, child lists and toggling, screen shake and flash, the
 * time scale slider and a chain of circles. Tests of timed effects pass explicit frame lengths
 * where the outcome depends on them. ScreenShake and ScreenFlash are driven through static calls
 * that act on a registered instance, so the component has to exist before the call.
 */
namespace Game.Tests.Core;

public class SceneUtilityTests : EngineTest
{
    /// <summary>
    /// Records the transform as Awake sees it, which tells placing before waking from placing
    /// afterwards; the final transform would look the same in both cases.
    /// </summary>
    class Probe : MonoBehaviour
    {
        public Vector3 positionOnAwake;
        public float rotationOnAwake;
        public Transform? parentOnAwake;
        public override void Awake()
        {
            positionOnAwake = transform.position;
            rotationOnAwake = transform.rotationZ;
            parentOnAwake = transform.parent;
        }
    }

    /// <summary>
    /// Runs before each test, so none starts with a shake or flash already registered.
    /// </summary>
    public SceneUtilityTests()
    {
        ScreenShake.instance = null;
        ScreenFlash.instance = null;
    }

    [Fact]
    public void InstantiateSmartPlacesAFreshTreeUnderTheParentBeforeItWakes()
    {
        var parent = new GameObject("parent");
        // The shifted and scaled parent tells world from local placement: (3, -4) taken as local
        // would end up at (16, 12).
        parent.transform.position = new Vector3(10, 20, 0);
        parent.transform.localScale = new Vector3(2, 2, 1);
        var template = new Template("thing", go =>
        {
            go.AddComponent<Probe>();
            new GameObject("child").transform.SetParent(go.transform, false);
        });

        var a = template.InstantiateSmart(new Vector3(3, -4, 0), 90f, parent.transform);
        var b = template.InstantiateSmart(new Vector3(5, 5, 0), 0f, parent.transform);

        Assert.NotSame(a, b);
        Assert.Same(parent.transform, a.transform.parent);
        Assert.Equal(new Vector3(3, -4, 0), a.transform.position);
        Assert.Equal(90f, a.transform.rotationZ);
        var probe = a.GetComponent<Probe>()!;
        Assert.Equal(new Vector3(3, -4, 0), probe.positionOnAwake);
        Assert.Equal(90f, probe.rotationOnAwake);
        Assert.Same(parent.transform, probe.parentOnAwake);
        // One child shows that the build action ran once for this instance and did not add to the
        // other one.
        Assert.Equal(1, a.transform.childCount);
        Assert.Equal(new[] { a.transform, b.transform }, parent.transform.GetChildren());
    }

    [Fact]
    public void InstantiateSmartWithoutParentMakesARoot()
    {
        var go = new Template("root", _ => { }).InstantiateSmart(new Vector3(1, 2, 0), null);
        Assert.Null(go.transform.parent);
        Assert.Contains(go, Scene.active!.roots);
    }

    [Fact]
    public void GetChildrenListsDirectChildrenInOrderAndIsACopy()
    {
        var root = new GameObject("root");
        Assert.Empty(root.transform.GetChildren());

        var names = new[] { "c", "a", "b" };
        foreach (var n in names) new GameObject(n).transform.SetParent(root.transform);
        // Sits one level deeper, so it would show up in the list below if the method went past
        // direct children.
        new GameObject("grandchild").transform.SetParent(root.transform.GetChild(0));

        var list = root.transform.GetChildren();
        Assert.Equal(names, list.Select(t => t.gameObject.name));
        // Emptying the returned list must leave the tree alone, so callers may change the list or
        // the children while looping.
        list.Clear();
        Assert.Equal(3, root.transform.childCount);
    }

    /// <summary>
    /// Builds a root whose child at index active is the only one switched on; -1 matches no index
    /// and leaves all of them off.
    /// </summary>
    static ToggleChildren MakeToggle(int children, int active)
    {
        var root = new GameObject("toggle");
        var toggle = root.AddComponent<ToggleChildren>();
        for (int i = 0; i < children; i++)
        {
            var c = new GameObject("c" + i);
            c.transform.SetParent(root.transform);
            c.SetActive(i == active);
        }
        return toggle;
    }

    [Theory]
    [InlineData(3, 0, 1)]
    [InlineData(3, 2, 0)] // last shown: wraps to the first
    [InlineData(3, -1, 0)] // none shown: the first
    [InlineData(1, 0, 0)]
    public void ToggleNextShowsExactlyTheNextChild(int children, int active, int expected)
    {
        var toggle = MakeToggle(children, active);
        toggle.ToggleNext();
        // Collects the indexes of all active children, so showing two or none fails as well as
        // showing the wrong one.
        var shown = toggle.transform.GetChildren().Select((c, i) => (c, i)).Where(p => p.c.gameObject.activeSelf).Select(p => p.i);
        Assert.Equal(new[] { expected }, shown);
        Assert.Same(toggle.transform.GetChild(expected), toggle.whichOne);
    }

    ScreenShake MakeShake(Vector3 at)
    {
        var cam = new GameObject("cam");
        // The position is set before the component is added, so the shake finds its home in place
        // when it wakes.
        cam.transform.position = at;
        return cam.AddComponent<ScreenShake>();
    }

    [Fact]
    public void ShakeOfNoLengthLeavesTheObjectWhereItWas()
    {
        var shake = MakeShake(new Vector3(1, 2, -10));
        ScreenShake.StartShaking(0f, 5f);
        EngineLoop.Frames(3);
        Assert.Equal(new Vector3(1, 2, -10), shake.transform.position);
    }

    [Fact]
    public void ShakeMovesByWholeStepsOfTheFadingAmountAndReturnsHome()
    {
        var home = new Vector3(1, 2, -10);
        var shake = MakeShake(home);
        ScreenShake.StartShaking(0.5f, 2f);
        // Twenty frames of 1/30 second make about 0.67 seconds, longer than the 0.5 second shake,
        // so it is over when the last check runs.
        for (int i = 0; i < 20; i++)
        {
            var d = shake.transform.position - home;
            Assert.Equal(shake.shakeDelta, d);
            // The offset goes only towards negative x and y, by no more than the amount of 2 that
            // was asked for.
            Assert.InRange(d.x, -2f, 0f);
            Assert.InRange(d.y, -2f, 0f);
            EngineLoop.Frame(1f / 30f);
        }
        Assert.Equal(home, shake.transform.position);
    }

    [Fact]
    public void ShakeRunsWhileGameTimeStands()
    {
        var shake = MakeShake(Vector3.zero);
        Time.timeScale = 0f;
        ScreenShake.StartShaking(0.1f, 1f);
        // Half a second of frames against a shake of 0.1: it can end only if it counts time that
        // timeScale does not stop.
        EngineLoop.Frames(10, 0.05f);
        Assert.Equal(Vector3.zero, shake.shakeDelta);
        Assert.Equal(Vector3.zero, shake.transform.position);
    }

    [Fact]
    public void RepeatedAndInterruptedShakesNeverLeaveTheObjectDisplaced()
    {
        var home = new Vector3(4, 4, 0);
        var shake = MakeShake(home);
        for (int round = 0; round < 30; round++)
        {
            ScreenShake.StartShaking(0.05f, 3f);
            // Runs 0 to 4 frames; in rounds with 0 the next shake starts before any frame has
            // passed.
            EngineLoop.Frames(round % 5); // some finish, some are cut short by the next one
        }
        EngineLoop.Frames(10);
        Assert.Equal(home, shake.transform.position);
        Assert.Equal(Vector3.zero, shake.shakeDelta);
    }

    [Fact]
    public void SecondShakeKeepsTheFirstInstanceAndSaysSo()
    {
        var warnings = new List<string>();
        void OnLog(LogLevel l, string m, EngineObject? _) { if (l == LogLevel.Warning) warnings.Add(m); }
        // The handler is taken off in the finally block, so a failed check does not leave it
        // attached.
        Log.OnLog += OnLog;
        try
        {
            var first = MakeShake(Vector3.zero);
            MakeShake(Vector3.one);
            Assert.Same(first, ScreenShake.instance);
        }
        finally { Log.OnLog -= OnLog; }
        Assert.Contains("More than one ScreenShake", warnings);
    }

    [Fact]
    public void FlashStartsOpaqueAndFadesLinearlyToNothing()
    {
        var flash = new GameObject("flash").AddComponent<ScreenFlash>();
        EngineLoop.Frame(0.125f); // its start hook makes the texture
        Assert.Null(flash.OnGUI());

        // The colour's alpha of 0.2 is not used: the first value read below is 1.
        ScreenFlash.Flash(0.5f, new Color(1f, 0.5f, 0f, 0.2f));
        var alphas = new List<float>();
        // Four frames of 0.125 seconds fill the half second. Each alpha is read before its frame,
        // at 0, 1/4, 1/2 and 3/4 of the way, and after the fourth frame nothing is drawn.
        for (int i = 0; i < 4; i++)
        {
            var tex = flash.OnGUI();
            Assert.NotNull(tex);
            var px = tex!.GetPixel(0, 0);
            Assert.Equal(1f, px.r, 2);
            Assert.Equal(0.5f, px.g, 2);
            alphas.Add(px.a);
            EngineLoop.Frame(0.125f);
        }
        Assert.Null(flash.OnGUI());
        // Rounding to quarters absorbs small errors in the pixel value: 0.749 becomes 0.75.
        Assert.Equal(new[] { 1f, 0.75f, 0.5f, 0.25f }, alphas.Select(a => MathF.Round(a * 4) / 4));
    }

    /// <summary>
    /// The rows fix both rules: 0.98 and 1.03 snap to 1 while 0.9 is kept, and values outside 0 to
    /// 2 are cut to the nearer end.
    /// </summary>
    [Theory]
    [InlineData(0.98f, 1f)]
    [InlineData(1.03f, 1f)]
    [InlineData(0.9f, 0.9f)]
    [InlineData(3f, 2f)]
    [InlineData(-1f, 0f)]
    public void TimescaleSliderSnapsNearOneAndStaysInRange(float slider, float expected)
    {
        var hack = new GameObject("ts").AddComponent<TimescaleHack>();
        hack.SetSliderValue(slider);
        EngineLoop.Frame(0.1f);
        Assert.Equal(expected, Time.timeScale, 5);
        Time.timeScale = 1f;
    }

    [Fact]
    public void BendyCirclesLayAChainBetweenTheEnds()
    {
        var start = new GameObject("start"); start.transform.position = new Vector3(0, 0, 0);
        var end = new GameObject("end"); end.transform.position = new Vector3(4, 8, 0);
        var holder = new GameObject("bendy");
        // Kept inactive while the fields are filled, so the component starts with its template,
        // count and ends already set.
        holder.SetActive(false);
        var bendy = holder.AddComponent<BendyCircles>();
        bendy.circleTemplate = new Template("circle", _ => { });
        bendy.circleCount = 5;
        bendy.startPos = start; bendy.endPos = end;
        bendy.ySmooth = true;
        holder.SetActive(true);
        EngineLoop.Frame(0.1f);

        Assert.Equal(5, holder.transform.childCount);
        var pos = bendy.spawnedCircles.Select(c => c.transform.position).ToArray();
        // Both ends carry a circle, so five circles leave four gaps of 4 / 4 = 1 in x.
        Assert.Equal(new[] { 0f, 1f, 2f, 3f, 4f }, pos.Select(p => p.x));
        Assert.Equal(0f, pos[0].y); Assert.Equal(8f, pos[4].y); Assert.Equal(4f, pos[2].y, 4);
        // On a straight line the second circle would be at y = 2; easing holds it below that and
        // leaves the middle one at 4.
        Assert.True(pos[1].y < 2f); // eased: slow near the ends

        // Switching the holder off has to remove the circles from the list and from the scene; one
        // frame runs before the check.
        holder.SetActive(false);
        EngineLoop.Frame(0.1f);
        Assert.Empty(bendy.spawnedCircles);
        Assert.Equal(0, holder.transform.childCount);
    }
}
