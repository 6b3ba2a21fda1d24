namespace VemkaRobots.Engine;

/// <summary>
/// The 2D physics world: the live colliders, the layer collision matrix, the query settings, the queries
/// (in Physics2DQueries.cs) and the per-frame trigger notices (in Physics2DTriggers.cs).
/// Main thread only; queries share scratch buffers and allocate nothing.
/// </summary>
public static partial class Physics2D
{
    public const int AllLayers = ~0;
    /// <summary>How far every collider box is shrunk on each side for overlaps and casts, so touching is not overlapping.</summary>
    public const float skin = 0.01f;

    /// <summary>The simple query forms (layer mask only) see trigger colliders while this is on.</summary>
    public static ref bool queriesHitTriggers => ref W.queriesHitTriggers;
    /// <summary>Rays and casts report colliders they start inside (at distance 0) while this is on.</summary>
    public static ref bool queriesStartInColliders => ref W.queriesStartInColliders;

    // One engine's physics world: settings, matrix, live colliders, trigger memory and query scratch.
    sealed partial class World
    {
        public bool queriesHitTriggers = true, queriesStartInColliders = true;
        public readonly int[] collisionMasks = NewMatrix();
        // Live colliders in the order they came alive; queries report equal distances in this order.
        public readonly List<Collider2D> colliders = new();
        public int version;
    }

    /// <summary>
    /// Rises whenever anything a query answer depends on may have changed: a collider coming into or leaving the world,
    /// a placement change of a transform carrying colliders, a collider's shape, trigger flag or layer, a body, a
    /// tilemap's tiles, the layer matrix. Answers kept against an unchanged version are still right.
    /// </summary>
    public static int worldVersion => W.version;

    internal static void NoteChanged() => W.version++;

    static World W => HostLocal<World>.value;
    static int[] _collisionMasks => W.collisionMasks;
    static List<Collider2D> _colliders => W.colliders;

    static int[] NewMatrix()
    {
        var m = new int[Layers.Count];
        Array.Fill(m, AllLayers);
        return m;
    }

    // ---- layer collision matrix (kept symmetric) ----

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (!ValidLayer(layer1) || !ValidLayer(layer2)) return;
        NoteChanged();
        if (ignore)
        {
            _collisionMasks[layer1] &= ~(1 << layer2);
            _collisionMasks[layer2] &= ~(1 << layer1);
        }
        else
        {
            _collisionMasks[layer1] |= 1 << layer2;
            _collisionMasks[layer2] |= 1 << layer1;
        }
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
        => ValidLayer(layer1) && ValidLayer(layer2) && (_collisionMasks[layer1] & (1 << layer2)) == 0;

    /// <summary>The layers this layer collides with, as a mask.</summary>
    public static int GetLayerCollisionMask(int layer) => ValidLayer(layer) ? _collisionMasks[layer] : 0;

    /// <summary>Sets the layers this layer collides with; the other rows follow so the matrix stays symmetric.</summary>
    public static void SetLayerCollisionMask(int layer, int layerMask)
    {
        if (!ValidLayer(layer)) return;
        for (int other = 0; other < Layers.Count; other++)
            IgnoreLayerCollision(layer, other, (layerMask & (1 << other)) == 0);
    }

    static bool ValidLayer(int layer)
    {
        if (layer >= 0 && layer < Layers.Count) return true;
        Log.Error($"Layer {layer} is outside 0..{Layers.Count - 1}");
        return false;
    }

    // ---- registry ----

    internal static void Register(Collider2D c)
    {
        if (c.registered) return;
        c.registered = true;
        _colliders.Add(c);
        c.transform.AddCollidersBelow(1);
    }

    internal static void Unregister(Collider2D c)
    {
        if (!c.registered) return;
        c.registered = false;
        _colliders.Remove(c);
        c.transform.AddCollidersBelow(-1);
    }

    /// <summary>Number of colliders in the world now (tests and tools).</summary>
    internal static int colliderCount => _colliders.Count;

    /// <summary>Same body: the same attached rigidbody, or the same object when neither has one.</summary>
    internal static bool SameBody(Collider2D a, Collider2D b)
    {
        var ra = a.attachedRigidbody;
        var rb = b.attachedRigidbody;
        if (ra is not null || rb is not null) return ReferenceEquals(ra, rb);
        return ReferenceEquals(a.gameObject, b.gameObject);
    }
}
