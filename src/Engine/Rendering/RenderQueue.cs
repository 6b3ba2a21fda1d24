namespace VemkaRobots.Engine;

/// <summary>
/// What the cameras draw and in which order: every visible renderer and tilemap renderer of the scene, by ascending
/// sorting order, then farther first (larger z), then older first. The host walks the list once per camera.
/// </summary>
public sealed class RenderQueue
{
    readonly struct Entry
    {
        public readonly Behaviour what;
        public readonly int order;
        public readonly float z;
        public readonly int id;
        public Entry(Behaviour what, int order, float z) { this.what = what; this.order = order; this.z = z; id = what.instanceId; }
    }

    readonly List<Entry> _entries = new();
    readonly List<Behaviour> _items = new();

    /// <summary>The drawables of the last <see cref="Collect"/>, in drawing order.</summary>
    public IReadOnlyList<Behaviour> items => _items;

    public void Collect(Scene? scene)
    {
        _entries.Clear();
        _items.Clear();
        if (scene == null) return;
        foreach (var r in scene.LiveBehaviours<Renderer>())
            if (r.isVisible) _entries.Add(new Entry(r, r.sortingOrder, r.transform.position.z));
        foreach (var t in scene.LiveBehaviours<TilemapRenderer>())
            if (t.isVisible && t.tilemap!.tileCount > 0) _entries.Add(new Entry(t, t.sortingOrder, t.transform.position.z));
        _entries.Sort(static (a, b) =>
        {
            int c = a.order.CompareTo(b.order);
            if (c == 0) c = b.z.CompareTo(a.z);
            return c != 0 ? c : a.id.CompareTo(b.id);
        });
        foreach (var e in _entries) _items.Add(e.what);
    }

    /// <summary>Whether a camera draws this item: its object's layer is in the camera's culling mask.</summary>
    public static bool Sees(Camera cam, Behaviour item) => cam.SeesLayer(item.gameObject.layer);
}
