namespace VemkaRobots.Engine;

/// <summary>
/// The live set of objects and the per-frame hook dispatch. One scene is active at a time;
/// loading another destroys every root not marked to survive loading.
/// </summary>
public sealed partial class Scene
{
    /// <summary>The current engine's scene.</summary>
    public static Scene? active { get => EngineHost.current.activeScene; private set => EngineHost.current.activeScene = value; }

    readonly List<GameObject> _roots = new();
    readonly List<Behaviour> _behaviours = new();
    Behaviour[] _sorted = Array.Empty<Behaviour>();
    // The sorted behaviours whose type has an update or a late update of its own.
    Behaviour[] _updaters = Array.Empty<Behaviour>(), _lateUpdaters = Array.Empty<Behaviour>();
    int _sortedCount, _updaterCount, _lateUpdaterCount;
    // Behaviours that went live before their start; the start pass runs only while there are some.
    readonly List<Behaviour> _awaitingStart = new();
    bool _sortDirty;
    long _sequence;
    int _buildDepth;
    readonly List<GameObject> _pendingBuild = new();
    readonly List<Behaviour> _pendingOnDestroy = new();
    readonly HashSet<GameObject> _persistent = new();
    internal readonly List<Routine> routines = new();
    // Reused each frame: routines ticked may start or stop others, so the tick walks a copy.
    readonly List<Routine> _routineSnapshot = new();

    public string name { get; internal set; }
    /// <summary>Rises whenever a component is added to an object of this scene.</summary>
    public long componentVersion { get; private set; }
    internal void NoteComponentAdded(Component c) { componentVersion++; ForgetMissesFor(c); }
    public IReadOnlyList<GameObject> roots => _roots;

    public Scene(string name = "Scene") { this.name = name; }

    /// <summary>Replaces the active scene with an empty one, destroying everything in the old one (tests and start-up).</summary>
    public static Scene CreateNew(string name = "Scene")
    {
        active?.DestroyAll(includePersistent: true);
        active = new Scene(name);
        return active;
    }

    internal static void SetActive(Scene s) => active = s;

    internal void AddRoot(GameObject go) { if (!_roots.Contains(go)) { _roots.Add(go); Interlocked.Increment(ref Transform.hierarchyVersion); } }
    internal void RemoveRoot(GameObject go) { if (_roots.Remove(go)) Interlocked.Increment(ref Transform.hierarchyVersion); }
    internal int RootIndex(GameObject go) => _roots.IndexOf(go);
    internal void SetRootIndex(GameObject go, int index)
    {
        if (!_roots.Remove(go)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    public void DontDestroyOnLoad(GameObject go) => _persistent.Add(go.transform.root.gameObject);
    public bool IsPersistent(GameObject go) => _persistent.Contains(go.transform.root.gameObject);

    // ---- building: hooks wait until a whole tree is put together ----

    /// <summary>While building, new components and activations wait; <see cref="EndBuild"/> wakes them in execution order.</summary>
    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        if (_buildDepth == 0) return;
        if (--_buildDepth > 0) return;
        var pending = _pendingBuild.ToArray();
        _pendingBuild.Clear();
        var all = new List<Behaviour>();
        foreach (var go in pending)
            if (go.IsAlive()) go.CollectInChildren(all, includeInactive: true);
        Refresh(all.Distinct().ToList());
    }

    public bool isBuilding => _buildDepth > 0;

    // ---- registration and activation ----

    internal void RegisterBehaviour(Behaviour b)
    {
        b.sequence = ++_sequence;
        b.executionOrder = ExecutionOrderAttribute.Of(b.GetType());
        b.hooks = BehaviourHooks.Of(b.GetType());
        // Kept in execution order as they come: the newest goes after every other of its order.
        _behaviours.Insert(UpperBound(b.executionOrder), b);
        _sortDirty = true;
        RefreshBehaviour(b);
    }

    internal void UnregisterBehaviour(Behaviour b, bool deferOnDestroy)
    {
        int at = IndexOf(b);
        if (at >= 0) _behaviours.RemoveAt(at);
        _sortDirty = true;
        if (!b.awoken || b.destroyHookDone) return;
        if (deferOnDestroy) _pendingOnDestroy.Add(b);
        else CallDestroyHook(b);
    }

    void CallDestroyHook(Behaviour b)
    {
        if (b.destroyHookDone) return;
        b.destroyHookDone = true;
        try { b.OnDestroy(); } catch (Exception e) { Log.Exception(e, b); }
    }

    internal void RefreshBehaviour(Behaviour b)
    {
        if (_buildDepth > 0) { _pendingBuild.Add(b.gameObject); return; }
        Refresh(new List<Behaviour> { b });
    }

    internal void RefreshSubtree(GameObject go)
    {
        if (_buildDepth > 0) { _pendingBuild.Add(go); return; }
        var list = new List<Behaviour>();
        go.CollectInChildren(list, includeInactive: true);
        Refresh(list);
    }

    static bool Wanted(Behaviour b) => !b.isDestroyed && b.enabled && b.gameObject.activeInHierarchy;

    void Refresh(List<Behaviour> list)
    {
        list.Sort(CompareOrder);
        foreach (var b in list)
        {
            if (b.live && !Wanted(b))
            {
                b.live = false;
                CallDisable(b);
            }
        }
        foreach (var b in list)
        {
            if (b.isDestroyed || !b.gameObject.activeInHierarchy) continue;
            if (!b.awoken)
            {
                b.awoken = true;
                try { b.Awake(); } catch (Exception e) { Log.Exception(e, b); }
            }
            if (!b.live && Wanted(b))
            {
                b.live = true;
                if (!b.started) _awaitingStart.Add(b);
                try { b.OnEnable(); } catch (Exception e) { Log.Exception(e, b); }
            }
        }
    }

    internal void CallDisable(Behaviour b)
    {
        try { b.OnDisable(); } catch (Exception e) { Log.Exception(e, b); }
        // A routine stops with its owner's object, not with the behaviour's own switch.
        if (b.isDestroyed || !b.gameObject.activeInHierarchy) b.StopAllCoroutines();
    }

    /// <summary>The first index whose behaviour runs after every behaviour of this execution order.</summary>
    int UpperBound(int order)
    {
        int lo = 0, hi = _behaviours.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (_behaviours[mid].executionOrder <= order) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    /// <summary>Where the behaviour sits in the ordered list (by its order and sequence), or -1.</summary>
    int IndexOf(Behaviour b)
    {
        int lo = 0, hi = _behaviours.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int c = CompareOrder(_behaviours[mid], b);
            if (c == 0) return ReferenceEquals(_behaviours[mid], b) ? mid : _behaviours.IndexOf(b);
            if (c < 0) lo = mid + 1;
            else hi = mid - 1;
        }
        return -1;
    }

    static int CompareOrder(Behaviour a, Behaviour b)
    {
        int c = a.executionOrder.CompareTo(b.executionOrder);
        return c != 0 ? c : a.sequence.CompareTo(b.sequence);
    }

    // The sorted lists are rebuilt in place when behaviours come or go, unless a walk over them is under way
    // (a hook adding robots during an update, a renderer visiting live behaviours): then fresh ones are made and
    // the walk keeps the old. Effects spawned on every move would otherwise copy thousands of entries each time.
    int _walks;

    readonly struct Walk
    {
        public readonly Behaviour[] items;
        public readonly int count;
        public Walk(Behaviour[] items, int count) { this.items = items; this.count = count; }
    }

    Walk Sorted()
    {
        if (_sortDirty)
        {
            bool reuse = _walks == 0;
            Refill(ref _sorted, ref _sortedCount, reuse, 0);
            Refill(ref _updaters, ref _updaterCount, reuse, BehaviourHooks.Update);
            Refill(ref _lateUpdaters, ref _lateUpdaterCount, reuse, BehaviourHooks.LateUpdate);
            _sortDirty = false;
        }
        return new Walk(_sorted, _sortedCount);
    }

    /// <summary>The sorted behaviours that have the hook (all of them for 0) into the array, in place when allowed.</summary>
    void Refill(ref Behaviour[] into, ref int count, bool reuse, int hook)
    {
        var all = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_behaviours);
        int n = 0;
        if (hook == 0) n = all.Length;
        else foreach (var b in all) if ((b.hooks & hook) != 0) n++;
        if (!reuse || into.Length < n) into = new Behaviour[n + n / 4];
        else if (count > n) Array.Clear(into, n, count - n);
        if (hook == 0) all.CopyTo(into);
        else
        {
            int w = 0;
            foreach (var b in all) if ((b.hooks & hook) != 0) into[w++] = b;
        }
        count = n;
    }

    // ---- frame phases ----

    internal void RunStarts()
    {
        if (_awaitingStart.Count == 0) return;
        var walk = Sorted();
        _walks++;
        try
        {
            for (int i = 0; i < walk.count; i++)
            {
                var b = walk.items[i];
                if (!b.live || b.started || b.isDestroyed) continue;
                b.started = true;
                try { b.Start(); } catch (Exception e) { Log.Exception(e, b); }
            }
        }
        finally { _walks--; }
        // Those switched off before their start wait until they go live again (and are listed again then).
        _awaitingStart.RemoveAll(static b => b.started || b.isDestroyed || !b.live);
    }

    internal void RunUpdates()
    {
        Sorted();
        var items = _updaters;
        int count = _updaterCount;
        _walks++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var b = items[i];
                if (!b.live || !b.started || b.isDestroyed) continue;
                try { b.Update(); } catch (Exception e) { Log.Exception(e, b); }
            }
        }
        finally { _walks--; }
    }

    internal void RunRoutines()
    {
        if (routines.Count == 0) return;
        _routineSnapshot.Clear();
        _routineSnapshot.AddRange(routines);
        foreach (var r in _routineSnapshot) r.Tick();
        _routineSnapshot.Clear();
        routines.RemoveAll(r => r.isDone);
    }

    internal void RunLateUpdates()
    {
        Sorted();
        var items = _lateUpdaters;
        int count = _lateUpdaterCount;
        _walks++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var b = items[i];
                if (!b.live || !b.started || b.isDestroyed) continue;
                try { b.LateUpdate(); } catch (Exception e) { Log.Exception(e, b); }
            }
        }
        finally { _walks--; }
    }

    internal void FlushDestroyed()
    {
        while (_pendingOnDestroy.Count > 0)
        {
            var list = _pendingOnDestroy.ToArray();
            _pendingOnDestroy.Clear();
            foreach (var b in list) CallDestroyHook(b);
        }
    }

    /// <summary>The behaviours in order, in an array of their own (for the rare notices sent to all).</summary>
    Behaviour[] LiveNow()
    {
        var walk = Sorted();
        return walk.items.AsSpan(0, walk.count).ToArray();
    }

    public void SendApplicationPause(bool paused)
    {
        foreach (var b in LiveNow()) if (b.live) try { b.OnApplicationPause(paused); } catch (Exception e) { Log.Exception(e, b); }
    }

    public void SendApplicationFocus(bool focused)
    {
        foreach (var b in LiveNow()) if (b.live) try { b.OnApplicationFocus(focused); } catch (Exception e) { Log.Exception(e, b); }
    }

    public void SendApplicationQuit()
    {
        foreach (var b in LiveNow()) if (b.live) try { b.OnApplicationQuit(); } catch (Exception e) { Log.Exception(e, b); }
    }

    // ---- lookups ----

    /// <summary>Live behaviours in execution order (for engine systems that visit components of a kind).</summary>
    public IEnumerable<T> LiveBehaviours<T>() where T : class
    {
        var walk = Sorted();
        _walks++;
        try
        {
            for (int i = 0; i < walk.count; i++)
                if (walk.items[i] is { live: true, isDestroyed: false } b && b is T t) yield return t;
        }
        finally { _walks--; }
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        // Lookups run no hooks, so the roots cannot change under the walk.
        foreach (var root in _roots)
        {
            var c = root.GetComponentInChildren<T>(includeInactive);
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>As <see cref="FindObjectsOfType{T}(bool)"/>, into a list that is cleared first.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        foreach (var root in _roots) root.CollectInChildren(results, includeInactive);
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in _roots) root.CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal GameObject? FindByName(string n)
    {
        foreach (var root in _roots)
        {
            var found = FindIn(root, n);
            if (found != null) return found;
        }
        return null;
    }

    static GameObject? FindIn(GameObject go, string n)
    {
        if (!go.activeInHierarchy) return null;
        if (go.name == n) return go;
        foreach (var c in go.transform.children)
        {
            var f = FindIn(c.gameObject, n);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>Destroys every root (except the persistent ones unless asked) and runs their destroy hooks now.</summary>
    public void DestroyAll(bool includePersistent)
    {
        foreach (var root in _roots.ToArray())
        {
            if (!includePersistent && _persistent.Contains(root)) continue;
            EngineObject.DestroyImmediate(root);
        }
        if (includePersistent) _persistent.Clear();
        FlushDestroyed();
    }
}
