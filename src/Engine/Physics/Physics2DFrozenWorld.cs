namespace VemkaRobots.Engine;

// A cell index of the colliders, kept while the physics world stands unchanged (its version). A dense level asks
// hundreds of queries of one layout (every robot's conflict check, every robot's support cast in a frame): within a
// version, overlap queries, short casts and short rays look only at the colliders whose boxes share a whole cell
// with what they sweep, plus the few large ones; answers and their order are those of the full walk. The first
// query of a new version walks everything, the second builds the index, so a world that changes between every
// query pays no more than before.
public static partial class Physics2D
{
    /// <summary>Boxes wider or taller than this many cells are always looked at rather than indexed.</summary>
    const int IndexedSpan = 4;
    /// <summary>Casts and rays longer than this many cells walk every collider.</summary>
    const float IndexedReach = 8f;

    sealed partial class World
    {
        public int frozenDepth;
        /// <summary>Tests compare the indexed answers with the full walk's by switching the index off.</summary>
        public bool indexOff;
        public int indexVersion = -1, seenVersion = -1;
        public readonly Dictionary<long, List<int>> cells = new();
        public readonly Stack<List<int>> spareLists = new();
        public readonly List<int> wide = new(), candidates = new();
        // Each indexed collider's solid when it is one box (world order index), so a query need not place it again.
        public PhysicsBox[] solids = Array.Empty<PhysicsBox>();
        public bool[] oneBox = Array.Empty<bool>();
    }

    /// <summary>
    /// Starts a run of queries that move nothing (the grid driver's conflict checks); dispose it to end the run. The
    /// index is built at once rather than at the second query; it still follows the world's version.
    /// </summary>
    public static FrozenWorldScope FreezeWorld()
    {
        var w = W;
        w.frozenDepth++;
        return new FrozenWorldScope(w);
    }

    public readonly struct FrozenWorldScope : IDisposable
    {
        readonly object? _world;
        internal FrozenWorldScope(object world) => _world = world;
        public void Dispose()
        {
            if (_world is World w && w.frozenDepth > 0) w.frozenDepth--;
        }
    }

    /// <summary>Switches the cell index off (true) or on, for tests that hold its answers against the full walk.</summary>
    internal static bool cellIndexOff { get => W.indexOff; set => W.indexOff = value; }

    static long CellKey(int x, int y) => ((long)x << 32) ^ (uint)y;

    static void BuildCellIndex(World w)
    {
        w.indexVersion = w.version;
        foreach (var list in w.cells.Values) { list.Clear(); w.spareLists.Push(list); }
        w.cells.Clear();
        w.wide.Clear();
        var all = w.colliders;
        if (w.solids.Length < all.Count)
        {
            w.solids = new PhysicsBox[all.Count * 2];
            w.oneBox = new bool[all.Count * 2];
        }
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            w.oneBox[i] = false;
            if (!c.TryGetWorldBox(out var b)) { w.wide.Add(i); continue; }
            if (c is BoxCollider2D) { w.solids[i] = b.Shrunk(skin); w.oneBox[i] = true; }
            // The cells the box's points lie in (lower edges in, upper edges out): a whole-cell box files under one.
            int x0 = (int)MathF.Floor(b.minX), x1 = (int)MathF.Ceiling(b.maxX) - 1;
            int y0 = (int)MathF.Floor(b.minY), y1 = (int)MathF.Ceiling(b.maxY) - 1;
            if (x1 < x0) x1 = x0;
            if (y1 < y0) y1 = y0;
            if (x1 - x0 >= IndexedSpan || y1 - y0 >= IndexedSpan) { w.wide.Add(i); continue; }
            for (int x = x0; x <= x1; x++)
                for (int y = y0; y <= y1; y++)
                {
                    long k = CellKey(x, y);
                    if (!w.cells.TryGetValue(k, out var list))
                        w.cells[k] = list = w.spareLists.Count > 0 ? w.spareLists.Pop() : new List<int>();
                    list.Add(i);
                }
        }
    }

    /// <summary>Whether the collider at a world index overlaps any of the boxes, from the index's solid when it has one.</summary>
    static bool IndexedOverlap(World w, int i, Collider2D c, List<PhysicsBox> boxes)
    {
        if (!w.oneBox[i]) return AnyOverlap(c, boxes);
        var s = w.solids[i];
        for (int k = 0; k < boxes.Count; k++)
            if (s.Overlaps(boxes[k])) return true;
        return false;
    }

    /// <summary>
    /// The world indices of the colliders that may touch the region, ascending (the world's order), each once; false
    /// when the index does not serve this query (the first of a new world version, or a region too large).
    /// </summary>
    static bool IndexedCandidates(in PhysicsBox region, out List<int> candidates)
    {
        var w = W;
        candidates = w.candidates;
        if (w.indexOff) return false;
        if (!(region.maxX - region.minX <= IndexedReach + IndexedSpan && region.maxY - region.minY <= IndexedReach + IndexedSpan)) return false;
        if (w.indexVersion != w.version)
        {
            if (w.frozenDepth == 0 && w.seenVersion != w.version)
            {
                w.seenVersion = w.version;
                return false;
            }
            BuildCellIndex(w);
        }
        candidates.Clear();
        int x0 = (int)MathF.Floor(region.minX), x1 = (int)MathF.Floor(region.maxX);
        int y0 = (int)MathF.Floor(region.minY), y1 = (int)MathF.Floor(region.maxY);
        candidates.AddRange(w.wide);
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                if (w.cells.TryGetValue(CellKey(x, y), out var list)) candidates.AddRange(list);
        candidates.Sort();
        int n = 0;
        for (int i = 0; i < candidates.Count; i++)
            if (n == 0 || candidates[i] != candidates[n - 1]) candidates[n++] = candidates[i];
        candidates.RemoveRange(n, candidates.Count - n);
        return true;
    }

    static PhysicsBox UnionOf(List<PhysicsBox> boxes)
    {
        var u = boxes[0];
        for (int i = 1; i < boxes.Count; i++) u = u.Union(boxes[i]);
        return u;
    }

    /// <summary>The region a box swept along a unit direction for a distance passes through, a skin wider all round.</summary>
    static PhysicsBox SweptRegion(in PhysicsBox b, Vector2 d, float distance)
    {
        float ex = d.x * distance, ey = d.y * distance;
        return new PhysicsBox(
            MathF.Min(b.minX, b.minX + ex) - skin, MathF.Min(b.minY, b.minY + ey) - skin,
            MathF.Max(b.maxX, b.maxX + ex) + skin, MathF.Max(b.maxY, b.maxY + ey) + skin);
    }
}
