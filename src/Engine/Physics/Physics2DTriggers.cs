namespace VemkaRobots.Engine;

// Trigger notices. Once per frame the engine loop asks for the pairs (a trigger collider and any other collider
// whose layers collide, not of the same body) whose solids overlap now, and compares them with last frame's:
// a new pair gets OnTriggerEnter2D, a pair gone gets OnTriggerExit2D, a pair that stays gets nothing.
// A pair is also gone when one side left the world (collider disabled, object deactivated or destroyed):
// blocks that count the robots standing on them must hear that a visitor left however it left, or they
// would count it forever. Notices go to every behaviour of each side's object (and of its body's object when
// the body sits higher up), enabled or not, as long as that object is active and not destroyed.
public static partial class Physics2D
{
    // This frame's pairs and the last frame's; the two swap each frame rather than being copied.
    sealed partial class World
    {
        public List<(Collider2D a, Collider2D b)> pairs = new(), nextPairs = new();
        public HashSet<long> pairKeys = new(), nextPairKeys = new();
        public readonly List<Behaviour> receivers = new();
        public Scene? triggerScene;
        public PhysicsBox[] frameBoxes = new PhysicsBox[64];
        public bool[] frameUsable = new bool[64];
        public long triggerNoticeCount;
        // The world's version when the pairs were last found: while it stands, the same pairs overlap.
        public int triggerVersion = -1;
    }

    static ref List<(Collider2D a, Collider2D b)> _pairs => ref W.pairs;
    static ref List<(Collider2D a, Collider2D b)> _nextPairs => ref W.nextPairs;
    static ref HashSet<long> _pairKeys => ref W.pairKeys;
    static ref HashSet<long> _nextPairKeys => ref W.nextPairKeys;
    static List<Behaviour> _receivers => W.receivers;
    static ref Scene? _triggerScene => ref W.triggerScene;
    static ref PhysicsBox[] _frameBoxes => ref W.frameBoxes;
    static ref bool[] _frameUsable => ref W.frameUsable;

    static void ResetTriggerState()
    {
        _pairs.Clear(); _nextPairs.Clear();
        _pairKeys.Clear(); _nextPairKeys.Clear();
        _triggerScene = null;
        W.triggerVersion = -1;
    }

    static long PairKey(Collider2D a, Collider2D b)
    {
        int x = a.instanceId, y = b.instanceId;
        if (x > y) (x, y) = (y, x);
        return ((long)x << 32) | (uint)y;
    }

    internal static void ProcessTriggers(Scene scene) => ProcessTriggers(scene, notify: true);

    /// <summary>
    /// Takes the pairs that overlap now as last frame's, telling nobody: a tool that puts a whole layout back in
    /// place (the solver) wants the next frame to hear only what changes after that.
    /// </summary>
    public static void AcceptTriggerPairsAsTheyAre(Scene scene) => ProcessTriggers(scene, notify: false);

    static void ProcessTriggers(Scene scene, bool notify)
    {
        // A new scene starts with no memory of the old one's pairs (their colliders are gone unheard).
        if (!ReferenceEquals(scene, _triggerScene)) { ResetTriggerState(); _triggerScene = scene; }

        var w = W;
        // Nothing in the world changed since the pairs were found: the same pairs overlap, so nobody is told anything.
        if (w.triggerVersion == w.version) return;
        w.triggerVersion = w.version;
        w.nextPairs.Clear();
        w.nextPairKeys.Clear();
        var colliders = w.colliders;
        int count = colliders.Count;
        if (w.frameBoxes.Length < count) w.frameBoxes = new PhysicsBox[Math.Max(count, w.frameBoxes.Length * 2)];
        if (w.frameUsable.Length < w.frameBoxes.Length) w.frameUsable = new bool[w.frameBoxes.Length];
        var boxes = w.frameBoxes;
        var usable = w.frameUsable;
        var masks = w.collisionMasks;
        var nextKeys = w.nextPairKeys;
        var nextPairs = w.nextPairs;
        // World boxes once per collider (solids for boxes, whole unshrunk areas for tilemaps as a first test),
        // from those the queries found for this version of the world.
        EnsureBoxes(w);
        var worldBoxes = w.worldBoxes;
        var state = w.boxState;
        bool anyTrigger = false;
        for (int i = 0; i < count; i++)
        {
            var c = colliders[i];
            bool ok = state[i] == HasBox && ReferenceEquals(c.gameObject.scene, scene);
            if (ok) boxes[i] = c is TilemapCollider2D ? worldBoxes[i] : worldBoxes[i].Shrunk(skin);
            usable[i] = ok;
            anyTrigger |= ok && c.isTrigger;
        }
        for (int i = 0; anyTrigger && i < count; i++)
        {
            var t = colliders[i];
            if (!t.isTrigger || !usable[i]) continue;
            int tMask = masks[t.gameObject.layer & 31];
            var tBox = boxes[i];
            for (int j = 0; j < count; j++)
            {
                // The box test first: it reads only the box array, and most colliders are far away.
                if (i == j || !usable[j] || !tBox.Overlaps(boxes[j])) continue;
                var o = colliders[j];
                // Two triggers make one pair: take it from the earlier one only.
                if (o.isTrigger && j < i) continue;
                if ((tMask & (1 << (o.gameObject.layer & 31))) == 0 || SameBody(t, o)) continue;
                bool overlap = t is TilemapCollider2D || o is TilemapCollider2D ? SolidsOverlap(t, o) : true;
                if (overlap && nextKeys.Add(PairKey(t, o))) nextPairs.Add((t, o));
            }
        }
        if (_pairs.Count == 0 && _nextPairs.Count == 0) return;

        // Swap first so that a handler querying or switching colliders sees a settled state.
        (_pairs, _nextPairs) = (_nextPairs, _pairs);
        (_pairKeys, _nextPairKeys) = (_nextPairKeys, _pairKeys);
        if (!notify) return;
        var oldPairs = _nextPairs; // last frame's, until the next frame clears them
        var oldKeys = _nextPairKeys;

        foreach (var (a, b) in oldPairs)
            if (!_pairKeys.Contains(PairKey(a, b))) Notify(a, b, enter: false);
        foreach (var (a, b) in _pairs)
            if (!oldKeys.Contains(PairKey(a, b))) Notify(a, b, enter: true);
    }

    /// <summary>Enter and exit notices sent so far (a tool waiting for rest asks whether a frame sent any).</summary>
    public static long triggerNoticeCount { get => W.triggerNoticeCount; private set => W.triggerNoticeCount = value; }

    static void Notify(Collider2D a, Collider2D b, bool enter)
    {
        triggerNoticeCount++;
        Send(a, b, enter);
        Send(b, a, enter);
    }

    /// <summary>Tells the behaviours of <paramref name="to"/>'s side about <paramref name="other"/>.</summary>
    static void Send(Collider2D to, Collider2D other, bool enter)
    {
        // A destroyed collider's object may live on and still hear (its other behaviours keep counting).
        _receivers.Clear();
        var go = to.gameObject;
        Collect(go);
        var body = to.isDestroyed ? null : to.attachedRigidbody;
        if (body is not null && !body.isDestroyed && !ReferenceEquals(body.gameObject, go)) Collect(body.gameObject);
        if (_receivers.Count == 0) return;
        // Handlers may add or remove components while being told, so work on a copy of the receivers.
        var list = _receivers.ToArray();
        foreach (var r in list)
        {
            if (r.isDestroyed || !r.gameObject.activeInHierarchy) continue;
            try
            {
                if (enter) r.OnTriggerEnter2D(other);
                else r.OnTriggerExit2D(other);
            }
            catch (Exception e) { Log.Exception(e, r); }
        }
    }

    static void Collect(GameObject go)
    {
        if (go.isDestroyed || !go.activeInHierarchy) return;
        foreach (var c in go.components)
            if (c is Behaviour b && !b.isDestroyed && c is not Collider2D) _receivers.Add(b);
    }
}
