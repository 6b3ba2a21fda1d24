namespace VemkaRobots.Engine;

// A cell index of the colliders for a run of queries that move nothing (the grid driver's conflict checks, one query
// per robot over a world of thousands of cells in a dense level). Within the scope an overlap query looks only at
// the colliders whose boxes share a whole cell with the query, plus the few large ones; answers and their order are
// those of the full walk.
public static partial class Physics2D
{
    /// <summary>Boxes wider or taller than this many cells are always looked at rather than indexed.</summary>
    const int IndexedSpan = 4;

    sealed partial class World
    {
        public int frozenDepth;
        public readonly Dictionary<long, List<int>> cells = new();
        public readonly Stack<List<int>> spareLists = new();
        public readonly List<int> wide = new(), candidates = new();
        // Each indexed collider's solid when it is one box (world order index), so a query need not place it again.
        public PhysicsBox[] solids = Array.Empty<PhysicsBox>();
        public bool[] oneBox = Array.Empty<bool>();
    }

    /// <summary>
    /// Starts a run of queries during which no collider moves, changes or comes or goes; dispose it to end the run.
    /// Overlap queries inside it use a cell index built once at the start.
    /// </summary>
    public static FrozenWorldScope FreezeWorld()
    {
        var w = W;
        if (w.frozenDepth++ == 0) BuildCellIndex(w);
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

    static long CellKey(int x, int y) => ((long)x << 32) ^ (uint)y;

    static void BuildCellIndex(World w)
    {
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
            if (!c.TryGetWorldBox(out var box)) { w.wide.Add(i); continue; }
            // Solids are what overlap: a whole-cell box's solid lies inside its one cell.
            var b = box.Shrunk(skin);
            if (c is BoxCollider2D) { w.solids[i] = b; w.oneBox[i] = true; }
            int x0 = (int)MathF.Floor(b.minX), x1 = (int)MathF.Floor(b.maxX);
            int y0 = (int)MathF.Floor(b.minY), y1 = (int)MathF.Floor(b.maxY);
            if (x1 - x0 > IndexedSpan || y1 - y0 > IndexedSpan) { w.wide.Add(i); continue; }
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
    static bool FrozenOverlap(World w, int i, Collider2D c, List<PhysicsBox> boxes)
    {
        if (!w.oneBox[i]) return AnyOverlap(c, boxes);
        var s = w.solids[i];
        for (int k = 0; k < boxes.Count; k++)
            if (s.Overlaps(boxes[k])) return true;
        return false;
    }

    /// <summary>
    /// In a frozen run, the world indices of the colliders that may overlap the boxes, ascending (the world's order),
    /// each once; false outside a frozen run.
    /// </summary>
    static bool FrozenCandidates(List<PhysicsBox> boxes, out List<int> candidates)
    {
        var w = W;
        candidates = w.candidates;
        if (w.frozenDepth == 0 || boxes.Count == 0) return false;
        candidates.Clear();
        var u = boxes[0];
        for (int i = 1; i < boxes.Count; i++) u = u.Union(boxes[i]);
        int x0 = (int)MathF.Floor(u.minX), x1 = (int)MathF.Floor(u.maxX);
        int y0 = (int)MathF.Floor(u.minY), y1 = (int)MathF.Floor(u.maxY);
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
}
