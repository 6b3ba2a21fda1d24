namespace VemkaRobots.Engine;

// A cell index over the colliders' world boxes, kept for one version of the physics world. A dense level asks
// hundreds of queries of one layout (every robot's conflict check between two passes, every robot's support cast
// in a frame), and walking every collider for each made a move of a field full of snakes take a large part of a
// second. Overlap queries and bounded casts look only at the colliders filed under the cells their area covers,
// plus those too large to file; they are visited in the world's order, so answers and their order do not change.
// The first query of a new version walks everything and the second builds the index: a world that changes
// between every query pays nothing more.
public static partial class Physics2D
{
    /// <summary>Boxes covering more than this many cells along an axis are always looked at rather than filed.</summary>
    const int FiledSpan = 4;
    /// <summary>Query areas larger than this many cells along an axis walk every collider.</summary>
    const float IndexedArea = 12f;
    const float Hair = 1e-4f;

    sealed partial class World
    {
        public int indexVersion = -1, indexSeenVersion = -1;
        public readonly Dictionary<long, List<int>> cells = new();
        public readonly Stack<List<int>> spareCells = new();
        public readonly List<int> unfiled = new(), candidates = new();
        /// <summary>Tests hold the indexed answers against the full walk's by switching the index off.</summary>
        public bool indexOff;
    }

    internal static bool cellIndexOff { get => W.indexOff; set => W.indexOff = value; }

    static long CellKey(int x, int y) => ((long)x << 32) ^ (uint)y;

    /// <summary>
    /// The world indices of the colliders whose boxes may reach into the area, ascending, each once; null when the
    /// index does not serve the query (switched off, the first query of a world version, or too large an area).
    /// The boxes of <see cref="EnsureBoxes"/> must be current.
    /// </summary>
    static List<int>? CellCandidates(World w, in PhysicsBox area)
    {
        if (w.indexOff || !(area.maxX - area.minX <= IndexedArea && area.maxY - area.minY <= IndexedArea)) return null;
        if (w.indexVersion != w.version)
        {
            if (w.indexSeenVersion != w.version)
            {
                w.indexSeenVersion = w.version;
                return null;
            }
            BuildCellIndex(w);
        }
        var list = w.candidates;
        list.Clear();
        list.AddRange(w.unfiled);
        // The area is made of solids (shrunk boxes, swept): a solid that can meet it shares a point with it, and that
        // point lies in a cell both are filed under. A hair more all round for rounding.
        int x0 = (int)MathF.Floor(area.minX - Hair), x1 = (int)MathF.Floor(area.maxX + Hair);
        int y0 = (int)MathF.Floor(area.minY - Hair), y1 = (int)MathF.Floor(area.maxY + Hair);
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                if (w.cells.TryGetValue(CellKey(x, y), out var filed)) list.AddRange(filed);
        list.Sort();
        int n = 0;
        for (int i = 0; i < list.Count; i++)
            if (n == 0 || list[i] != list[n - 1]) list[n++] = list[i];
        list.RemoveRange(n, list.Count - n);
        return list;
    }

    static void BuildCellIndex(World w)
    {
        w.indexVersion = w.version;
        foreach (var filed in w.cells.Values) { filed.Clear(); w.spareCells.Push(filed); }
        w.cells.Clear();
        w.unfiled.Clear();
        var boxes = w.worldBoxes;
        var state = w.boxState;
        int count = w.colliders.Count;
        for (int i = 0; i < count; i++)
        {
            if (state[i] == OutOfWorld) continue;
            if (state[i] != HasBox) { w.unfiled.Add(i); continue; }
            var b = boxes[i];
            // The cells the box's points lie in, lower edges in and upper edges out: a whole cell files under one.
            int x0 = (int)MathF.Floor(b.minX), x1 = Math.Max(x0, (int)MathF.Ceiling(b.maxX) - 1);
            int y0 = (int)MathF.Floor(b.minY), y1 = Math.Max(y0, (int)MathF.Ceiling(b.maxY) - 1);
            if (x1 - x0 >= FiledSpan || y1 - y0 >= FiledSpan) { w.unfiled.Add(i); continue; }
            for (int x = x0; x <= x1; x++)
                for (int y = y0; y <= y1; y++)
                {
                    long k = CellKey(x, y);
                    if (!w.cells.TryGetValue(k, out var filed))
                        w.cells[k] = filed = w.spareCells.Count > 0 ? w.spareCells.Pop() : new List<int>();
                    filed.Add(i);
                }
        }
    }
}
