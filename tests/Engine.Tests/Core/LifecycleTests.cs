/*
 * Pins down the order in which behaviour hooks, coroutine steps, creation and destruction happen
 * within and between frames. Probes write their hook calls to a static list, and the tests step
 * EngineLoop by hand and compare the list with the expected sequence. The second class does the
 * same with frame numbers for coroutine waits. Both lists are static, so the test constructors
 * empty them, and tests sharing a list must not run in parallel.
 */
using System.Collections;

namespace Engine.Tests;

public class LifecycleTests : EngineTest
{
    static readonly List<string> Calls = new();

    class Probe : MonoBehaviour
    {
        public string id = "";
        public override void Awake() => Calls.Add(id + ".Awake");
        public override void OnEnable() => Calls.Add(id + ".OnEnable");
        public override void Start() => Calls.Add(id + ".Start");
        public override void Update() => Calls.Add(id + ".Update");
        public override void LateUpdate() => Calls.Add(id + ".LateUpdate");
        public override void OnDisable() => Calls.Add(id + ".OnDisable");
        public override void OnDestroy() => Calls.Add(id + ".OnDestroy");
    }

    /// <summary>
    /// Early and Late bracket a plain Probe, which has no order attribute and is expected to run
    /// between -999 and 3.
    /// </summary>
    [ExecutionOrder(-999)] class Early : Probe { }
    [ExecutionOrder(3)] class Late : Probe { }

    /// <summary>
    /// Logs its routine steps beside its own Update and LateUpdate, so the list shows where in the
    /// frame a step ran.
    /// </summary>
    class RoutineProbe : MonoBehaviour
    {
        public IEnumerator Body()
        {
            Calls.Add("r0");
            yield return null;
            Calls.Add("r1");
            yield return new WaitForSeconds(0.5f);
            Calls.Add("r2");
        }
        public override void Update() => Calls.Add("Update");
        public override void LateUpdate() => Calls.Add("LateUpdate");
    }

    public LifecycleTests()
    {
        // xUnit makes a new instance of the class for each test, so this runs before every one and
        // no calls leak from the last.
        Calls.Clear();
    }

    /// <summary>Spawns a probe in its update and destroys another, as effects and squashes do in the middle of a frame.</summary>
    class Spawner : MonoBehaviour
    {
        public Probe? victim;
        public int frames;
        public override void Update()
        {
            Calls.Add("spawner.Update");
            // Acts in its second update only. The first frame passes quietly, so the victim has
            // started and is fully live before it is destroyed.
            if (frames++ != 1) return;
            new GameObject("spawned").AddComponent<Spawned>();
            EngineObject.Destroy(victim!.gameObject);
        }
    }

    class Quiet : MonoBehaviour { }

    /// <summary>
    /// The id is set in the constructor because Awake runs inside AddComponent; set afterwards, it
    /// would come too late for the Awake and OnEnable entries.
    /// </summary>
    class Spawned : Probe { public Spawned() { id = "spawned"; } }

    [Fact]
    public void Behaviours_that_come_and_go_during_a_walk_keep_every_walk_whole_and_in_order()
    {
        // The forty idle behaviours, the spawner and the victim make 42 live behaviours, and the
        // first one visited is an idle one.
        for (int i = 0; i < 40; i++) new GameObject("quiet " + i).AddComponent<Quiet>();
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        var victim = new GameObject("victim").AddComponent<Probe>();
        victim.id = "victim";
        spawner.victim = victim;
        EngineLoop.Frame(0.1f);
        Calls.Clear();
        // A visit of the live behaviours (as the renderer makes) going on while behaviours come and go.
        var seen = new List<string>();
        foreach (var b in Scene.active!.LiveBehaviours<MonoBehaviour>())
        {
            // Runs a whole frame from inside the loop, at its first item, so the set of live
            // behaviours changes while the visit is still open.
            if (seen.Count == 0) EngineLoop.Frame(0.1f);
            seen.Add(b.name);
        }
        // The frame: the victim is gone at once, the new probe waits for its start in the next frame.
        Assert.Equal(new[] { "spawner.Update", "spawned.Awake", "spawned.OnEnable", "victim.OnDisable", "victim.OnDestroy" }, Calls);
        // The visit goes on over the behaviours it started with: the destroyed one drops out, the new one is not met.
        Assert.Equal(41, seen.Count);
        Assert.DoesNotContain("victim", seen);
        Assert.DoesNotContain("spawned", seen);
        Calls.Clear();
        EngineLoop.Frame(0.1f);
        // The new probe's Start comes before the spawner's Update, since waiting starts run ahead
        // of the frame's updates.
        Assert.Equal(new[] { "spawned.Start", "spawner.Update", "spawned.Update", "spawned.LateUpdate" }, Calls);
        // Still 42: the victim left and the spawned probe took its place in the count.
        Assert.Equal(42, Scene.active.LiveBehaviours<MonoBehaviour>().Count());
    }

    [Fact]
    public void ExecutionOrderHoldsForUpdatesAndForEnableHooksOfOneActivation()
    {
        var go = new GameObject("a");
        // The object is inactive while components are added, so all three wake in one activation.
        // They are added in reverse, so a pass cannot come from the order of adding.
        go.SetActive(false);
        var late = go.AddComponent<Late>(); late.id = "late";
        var mid = go.AddComponent<Probe>(); mid.id = "mid";
        var early = go.AddComponent<Early>(); early.id = "early";
        Assert.Empty(Calls); // inactive: nothing wakes yet
        go.SetActive(true);
        // Awake and OnEnable run as a pair per component, whereas Start, Update and LateUpdate
        // below each finish for all three before the next phase begins.
        Assert.Equal(new[] { "early.Awake", "early.OnEnable", "mid.Awake", "mid.OnEnable", "late.Awake", "late.OnEnable" }, Calls);
        Calls.Clear();
        EngineLoop.Frame(0.1f);
        Assert.Equal(new[] { "early.Start", "mid.Start", "late.Start", "early.Update", "mid.Update", "late.Update",
            "early.LateUpdate", "mid.LateUpdate", "late.LateUpdate" }, Calls);
    }

    [Fact]
    public void DestroyDisablesAtOnceAndRunsDestroyHookAtFrameEnd()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        var p = child.AddComponent<Probe>(); p.id = "c";
        EngineLoop.Frame(0.1f);
        Calls.Clear();
        EngineObject.Destroy(child);
        // Only the disable hook runs inside Destroy. The object already counts as dead, has left
        // its parent and can't be found, though OnDestroy is still to come.
        Assert.Equal(new[] { "c.OnDisable" }, Calls);
        Assert.False(child.IsAlive());
        Assert.False(p.IsAlive());
        Assert.Equal(0, parent.transform.childCount);
        Assert.Null(Scene.active!.FindObjectOfType<Probe>(true));
        EngineLoop.Frame(0.1f);
        Assert.Equal(new[] { "c.OnDisable", "c.OnDestroy" }, Calls);
    }

    [Fact]
    public void RoutineFirstStepRunsInsideStartAndLaterStepsBetweenUpdateAndLateUpdate()
    {
        var r = new GameObject("r").AddComponent<RoutineProbe>();
        var handle = r.StartCoroutine(r.Body());
        // StartCoroutine itself runs the body up to its first yield, before any frame has passed.
        Assert.Equal(new[] { "r0" }, Calls);
        EngineLoop.Frame(0.1f);
        Assert.Equal(new[] { "r0", "Update", "r1", "LateUpdate" }, Calls);
        // The half-second wait began during the previous frame, whose own 0.1 s does not count
        // towards it, so the fifth frame from here ends it.
        EngineLoop.Frames(4, 0.1f); // 0.4 s of the 0.5 s wait
        Assert.DoesNotContain("r2", Calls);
        EngineLoop.Frame(0.1f);
        Assert.Contains("r2", Calls);
        Assert.True(handle.isDone);
    }

    [Fact]
    public void RoutineStopsWhenItsObjectIsDeactivated()
    {
        var r = new GameObject("r").AddComponent<RoutineProbe>();
        var handle = r.StartCoroutine(r.Body());
        r.gameObject.SetActive(false);
        Assert.True(handle.isDone);
        // Activating the object again must not revive the routine: ten more frames would be ample
        // for r1 to appear.
        r.gameObject.SetActive(true);
        EngineLoop.Frames(10, 0.1f);
        Assert.DoesNotContain("r1", Calls);
    }

    [Fact]
    public void TemplateWakesWholeTreeInsideInstantiate()
    {
        // The builder sets the ids after AddComponent, yet the expected Awake entries carry them,
        // so hooks must wait until the whole tree is built.
        var t = new Template("Bot", root =>
        {
            var a = root.AddComponent<Probe>(); a.id = "root";
            var child = new GameObject("art");
            child.transform.SetParent(root.transform, false);
            var b = child.AddComponent<Early>(); b.id = "art";
        });
        var go = t.Instantiate(null, new Vector3(2, 3));
        Assert.StartsWith("Bot", go.name);
        Assert.Equal(new Vector3(2, 3), go.transform.position);
        // The child wakes before the root because its Early order of -999 applies across the whole
        // tree, not per object.
        Assert.Equal(new[] { "art.Awake", "art.OnEnable", "root.Awake", "root.OnEnable" }, Calls);
    }

    [Fact]
    public void SetParentKeepsWorldPlacement()
    {
        var a = new GameObject("a");
        a.transform.position = new Vector3(5, 1);
        var b = new GameObject("b");
        b.transform.position = new Vector3(2, 2);
        b.transform.SetParent(a.transform);
        Assert.Equal(new Vector3(2, 2), b.transform.position);
        // The local position is worked out to keep the world one: (2, 2) - (5, 1) = (-3, 1). With
        // the parent moved to the origin, that offset becomes the world position.
        Assert.Equal(new Vector3(-3, 1), b.transform.localPosition);
        a.transform.position = new Vector3(0, 0);
        Assert.Equal(new Vector3(-3, 1), b.transform.position);
    }
}

public class RoutineFrameTests : EngineTest
{
    static readonly List<int> Seen = new();

    class StartsInUpdate : MonoBehaviour
    {
        /// <summary>
        /// Guards against starting the routine twice. A test can also set it beforehand to keep
        /// Update from starting Body at all.
        /// </summary>
        public new bool started;
        public override void Update()
        {
            if (started) return;
            started = true;
            StartCoroutine(Body());
        }
        static IEnumerator Body()
        {
            Seen.Add(Time.frameCount);
            yield return null;
            Seen.Add(Time.frameCount);
            yield return new WaitForFrames(1);
            Seen.Add(Time.frameCount);
        }
    }

    public RoutineFrameTests() {Seen.Clear(); }

    [Fact]
    public void ARoutineStartedInAnUpdateWaitsForTheNextFrame()
    {
        new GameObject("a").AddComponent<StartsInUpdate>();
        // Body records frame 1 inside the Update that starts it, frame 2 after the null yield and
        // frame 3 after the one-frame wait. The fourth frame would expose a step that came late or
        // ran again.
        EngineLoop.Frames(4);
        Assert.Equal(new[] { 1, 2, 3 }, Seen);
    }

    [Fact]
    public void WaitsStartedBetweenFramesEndInTheNextFrame()
    {
        var b = new GameObject("b").AddComponent<StartsInUpdate>();
        // Keeps Body out of the way, so the behaviour only hosts the routine started below.
        b.started = true;
        EngineLoop.Frame(0.1f);
        int done = 0;
        IEnumerator OneFrame() { yield return new WaitForFrames(1); done = Time.frameCount; }
        // Started after frame 1 has ended, the one-frame wait must finish in frame 2, not count
        // that frame as a start and finish in frame 3.
        b.StartCoroutine(OneFrame());
        EngineLoop.Frames(3);
        Assert.Equal(2, done);
    }
}
