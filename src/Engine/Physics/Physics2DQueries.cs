namespace VemkaRobots.Engine;

// The queries. Rules shared by all of them:
// - Only colliders in the world are seen: enabled, on an active object, not destroyed, body simulated.
// - Colliders are their solids (boxes shrunk by skin); boxes given by the caller are used as given. Boxes that only
//   touch do not overlap, and a sweep must enter a solid to hit it, so sliding along an edge is no hit. A ray reaches
//   one skin past its distance and reports the unshrunk edge, so a ray ending exactly on an edge hits that box.
// - Point tests use the half-open rule of PhysicsBox.ContainsHalfOpen on unshrunk boxes: every point belongs to
//   exactly one of two boxes on neighbouring whole cells. A ray of no length or no direction is such a point test.
// - Hits come nearest first, equal distances in the order the colliders came alive; overlaps come in that order.
//   A caller buffer takes as many as fit; the rest are lost.
public static partial class Physics2D
{
    sealed partial class World
    {
        public RaycastHit2D[] hits = new RaycastHit2D[64];
        public int hitCount;
        public readonly List<PhysicsBox> movers = new(), pairSolids = new();
        // Every collider's whole world box and whether it is in the world, found once per world version (a query
        // would otherwise place every collider again through its transforms, for every caster).
        public int boxesVersion = -1;
        public PhysicsBox[] worldBoxes = new PhysicsBox[64];
        public byte[] boxState = new byte[64];
    }

    const byte OutOfWorld = 0, NoBox = 1, HasBox = 2;

    /// <summary>The world boxes of <see cref="World.colliders"/> by index, as they are now.</summary>
    static void EnsureBoxes(World w)
    {
        if (w.boxesVersion == w.version) return;
        var colliders = w.colliders;
        int count = colliders.Count;
        if (w.worldBoxes.Length < count)
        {
            int n = Math.Max(count, w.worldBoxes.Length * 2);
            w.worldBoxes = new PhysicsBox[n];
            w.boxState = new byte[n];
        }
        var boxes = w.worldBoxes;
        var state = w.boxState;
        for (int i = 0; i < count; i++)
        {
            var c = colliders[i];
            state[i] = !c.isInWorld ? OutOfWorld : c.TryGetWorldBox(out boxes[i]) ? HasBox : NoBox;
        }
        w.boxesVersion = w.version;
    }

    /// <summary>The boxes are apart by more than a skin: no solid inside one can touch anything inside the other.</summary>
    static bool Apart(in PhysicsBox a, in PhysicsBox b)
        => a.maxX < b.minX - skin || a.minX > b.maxX + skin || a.maxY < b.minY - skin || a.minY > b.maxY + skin;

    static ref RaycastHit2D[] _hits => ref W.hits;
    static ref int _hitCount => ref W.hitCount;
    static List<PhysicsBox> _movers => W.movers;

    static ContactFilter2D SimpleFilter(int layerMask)
    {
        var f = ContactFilter2D.NoFilter();
        f.useTriggers = queriesHitTriggers;
        f.SetLayerMask(layerMask);
        return f;
    }

    static bool Visible(Collider2D c, in ContactFilter2D filter) => !filter.IsFiltering(c) && c.isInWorld;

    // ---- points ----

    /// <summary>The first collider holding the point, or none.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        var f = SimpleFilter(layerMask);
        foreach (var c in _colliders)
            if (Visible(c, f) && c.ContainsPoint(point)) return c;
        return null;
    }

    public static int OverlapPoint(Vector2 point, ContactFilter2D contactFilter, Collider2D[] results)
    {
        int n = 0;
        foreach (var c in _colliders)
        {
            if (n >= results.Length) break;
            if (Visible(c, contactFilter) && c.ContainsPoint(point)) results[n++] = c;
        }
        return n;
    }

    // ---- boxes ----

    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = AllLayers)
    {
        var f = SimpleFilter(layerMask);
        var q = QueryBox(point, size, angle);
        foreach (var c in _colliders)
            if (Visible(c, f) && c.SolidOverlaps(q)) return c;
        return null;
    }

    public static int OverlapBox(Vector2 point, Vector2 size, float angle, ContactFilter2D contactFilter, Collider2D[] results)
    {
        var q = QueryBox(point, size, angle);
        int n = 0;
        foreach (var c in _colliders)
        {
            if (n >= results.Length) break;
            if (Visible(c, contactFilter) && c.SolidOverlaps(q)) results[n++] = c;
        }
        return n;
    }

    // ---- colliders ----

    /// <summary>Colliders overlapping <paramref name="collider"/> (itself left out); none when it is not in the world.</summary>
    public static int OverlapCollider(Collider2D collider, ContactFilter2D contactFilter, Collider2D[] results)
    {
        if (!collider.isInWorld) return 0;
        _movers.Clear();
        collider.CollectSolids(_movers);
        if (_movers.Count == 0) return 0;
        var w = W;
        EnsureBoxes(w);
        var all = Bounds(_movers);
        var colliders = w.colliders;
        int n = 0;
        var near = CellCandidates(w, all);
        int count = near?.Count ?? colliders.Count;
        for (int k = 0; k < count; k++)
        {
            if (n >= results.Length) break;
            int i = near != null ? near[k] : k;
            var c = colliders[i];
            if (c != collider && Near(w, i, all) && !contactFilter.IsFiltering(c) && SolidOverlapsAny(w, i, c, _movers)) results[n++] = c;
        }
        return n;
    }

    /// <summary>As the array form, into a list that is cleared first and takes every result.</summary>
    public static int OverlapCollider(Collider2D collider, ContactFilter2D contactFilter, List<Collider2D> results)
    {
        results.Clear();
        if (!collider.isInWorld) return 0;
        _movers.Clear();
        collider.CollectSolids(_movers);
        if (_movers.Count == 0) return 0;
        var w = W;
        EnsureBoxes(w);
        var all = Bounds(_movers);
        var colliders = w.colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c != collider && Near(w, i, all) && !contactFilter.IsFiltering(c) && AnyOverlap(c, _movers)) results.Add(c);
        }
        return results.Count;
    }

    /// <summary>The collider at index i is in the world and its box may reach into the area (boxes found by <see cref="EnsureBoxes"/>).</summary>
    static bool Near(World w, int i, in PhysicsBox area)
    {
        byte st = w.boxState[i];
        return st == HasBox ? !Apart(w.worldBoxes[i], area) : st == NoBox;
    }

    static PhysicsBox Bounds(List<PhysicsBox> boxes)
    {
        var all = boxes[0];
        for (int i = 1; i < boxes.Count; i++) all = all.Union(boxes[i]);
        return all;
    }

    /// <summary>As <see cref="AnyOverlap"/>, from the box found for this world version when the collider is one box.</summary>
    static bool SolidOverlapsAny(World w, int i, Collider2D c, List<PhysicsBox> solids)
    {
        if (c is not BoxCollider2D || w.boxState[i] != HasBox) return AnyOverlap(c, solids);
        var solid = w.worldBoxes[i].Shrunk(skin);
        for (int k = 0; k < solids.Count; k++)
            if (solid.Overlaps(solids[k])) return true;
        return false;
    }

    static bool AnyOverlap(Collider2D c, List<PhysicsBox> solids)
    {
        for (int i = 0; i < solids.Count; i++)
            if (c.SolidOverlaps(solids[i])) return true;
        return false;
    }

    static List<PhysicsBox> _pairSolids => W.pairSolids;

    /// <summary>Solids of the two colliders overlap (the cheaper one supplies the boxes).</summary>
    internal static bool SolidsOverlap(Collider2D a, Collider2D b)
    {
        if (a is TilemapCollider2D && b is not TilemapCollider2D) (a, b) = (b, a);
        _pairSolids.Clear();
        a.CollectSolids(_pairSolids);
        return AnyOverlap(b, _pairSolids);
    }

    // ---- rays ----

    /// <summary>The nearest hit of the ray; an empty hit when there is none.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        RayCore(origin, direction, SimpleFilter(layerMask), distance);
        return TakeFirst();
    }

    public static int Raycast(Vector2 origin, Vector2 direction, ContactFilter2D contactFilter, RaycastHit2D[] results, float distance = float.PositiveInfinity)
    {
        RayCore(origin, direction, contactFilter, distance);
        return TakeHits(results);
    }

    public static int Raycast(Vector2 origin, Vector2 direction, ContactFilter2D contactFilter, List<RaycastHit2D> results, float distance = float.PositiveInfinity)
    {
        RayCore(origin, direction, contactFilter, distance);
        return TakeHits(results);
    }

    /// <summary>Every hit of the ray under the simple settings (layer mask, <see cref="queriesHitTriggers"/>), nearest first, into a buffer.</summary>
    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        RayCore(origin, direction, SimpleFilter(layerMask), distance);
        return TakeHits(results);
    }

    /// <summary>Every hit of the ray, nearest first, in a new array (allocates; hot paths use the buffer form).</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        RayCore(origin, direction, SimpleFilter(layerMask), distance);
        var all = new RaycastHit2D[_hitCount];
        TakeHits(all);
        return all;
    }

    static void RayCore(Vector2 origin, Vector2 direction, in ContactFilter2D filter, float distance)
    {
        ClearHits();
        distance = SaneDistance(distance);
        float len = direction.magnitude;
        if (len <= 1e-12f || distance == 0f)
        {
            // No travel: the colliders holding the origin, by the point rule.
            if (!queriesStartInColliders) return;
            foreach (var c in _colliders)
                if (Visible(c, filter) && c.ContainsPoint(origin))
                    AddHit(new RaycastHit2D { collider = c, point = origin, centroid = origin });
            return;
        }
        var d = direction / len;
        var pt = new PhysicsBox(origin.x, origin.y, origin.x, origin.y);
        // A ray reaches one skin further than asked and reports the box's true edge, so a ray that ends exactly
        // on a neighbour's edge (half a cell from a centre) finds it, while a ray sliding along an edge still does not.
        float reach = float.IsPositiveInfinity(distance) ? distance : distance + skin;
        foreach (var c in _colliders)
        {
            if (!Visible(c, filter)) continue;
            if (!c.SweepSolids(pt, d, reach, out float dist, out var n, out _, out bool inside)) continue;
            if (inside && !queriesStartInColliders) continue;
            if (!inside) dist = MathF.Min(MathF.Max(0f, dist - skin), distance);
            if (filter.IsFilteringNormalAngle(n)) continue;
            var p = origin + d * dist;
            AddHit(new RaycastHit2D { collider = c, point = p, normal = n, centroid = p, distance = dist, fraction = Fraction(dist, distance) });
        }
    }

    // ---- shape casts ----

    /// <summary>Sweeps a box (used as given, not shrunk) along the direction; hits nearest first.</summary>
    public static int BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, ContactFilter2D contactFilter, RaycastHit2D[] results, float distance = float.PositiveInfinity)
    {
        _movers.Clear();
        _movers.Add(QueryBox(origin, size, angle));
        SweepCore(direction, contactFilter, distance, null, false);
        return TakeHits(results);
    }

    /// <summary>The nearest hit of a box sweep; an empty hit when there is none.</summary>
    public static RaycastHit2D BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        _movers.Clear();
        _movers.Add(QueryBox(origin, size, angle));
        SweepCore(direction, SimpleFilter(layerMask), distance, null, false);
        return TakeFirst();
    }

    internal static int ColliderCast(Collider2D caster, Vector2 direction, in ContactFilter2D filter, RaycastHit2D[] results, float distance, bool ignoreSiblingColliders)
    {
        ClearHits();
        var w = W;
        var memory = caster.castMemory;
        if (memory != null && memory.Answers(w.version, direction, distance, filter, ignoreSiblingColliders, w.queriesStartInColliders))
        {
            int n = Math.Min(memory.count, results.Length);
            Array.Copy(memory.hits, results, n);
            return n;
        }
        if (!caster.isInWorld) return 0;
        _movers.Clear();
        caster.CollectSolids(_movers);
        SweepCore(direction, filter, distance, caster, ignoreSiblingColliders);
        Remember(caster, direction, filter, distance, ignoreSiblingColliders);
        return TakeHits(results);
    }

    static void Remember(Collider2D caster, Vector2 direction, in ContactFilter2D filter, float distance, bool ignoreBody)
    {
        var w = W;
        var m = caster.castMemory ??= new CastMemory();
        if (m.hits.Length < w.hitCount) m.hits = new RaycastHit2D[Math.Max(w.hitCount, m.hits.Length * 2)];
        else if (m.count > w.hitCount) Array.Clear(m.hits, w.hitCount, m.count - w.hitCount);
        Array.Copy(w.hits, m.hits, w.hitCount);
        m.count = w.hitCount;
        m.worldVersion = w.version;
        m.direction = direction;
        m.distance = distance;
        m.filter = filter;
        m.ignoreBody = ignoreBody;
        m.startInside = w.queriesStartInColliders;
    }

    /// <summary>Sweeps the boxes in <see cref="_movers"/> together; a caster and, when asked, its body are left out.</summary>
    static void SweepCore(Vector2 direction, in ContactFilter2D filter, float distance, Collider2D? caster, bool ignoreBody)
    {
        ClearHits();
        var w = W;
        var _movers = w.movers;
        bool startInside = w.queriesStartInColliders;
        if (_movers.Count == 0) return;
        distance = SaneDistance(distance);
        var all = Bounds(_movers);
        float len = direction.magnitude;
        bool still = len <= 1e-12f || distance == 0f;
        var d = still ? Vector2.zero : direction / len;
        EnsureBoxes(w);
        // Everything the shapes pass through on their way; an endless cast can reach anything.
        bool bounded = still || !float.IsPositiveInfinity(distance);
        var reach = still || !bounded ? all : all.Union(Offset(all, d * distance));
        var colliders = w.colliders;
        var boxes = w.worldBoxes;
        var state = w.boxState;
        var near = bounded ? CellCandidates(w, reach) : null;
        int count = near?.Count ?? colliders.Count;

        for (int k = 0; k < count; k++)
        {
            int ci = near != null ? near[k] : k;
            var c = colliders[ci];
            byte st = state[ci];
            if (st == OutOfWorld || (bounded && st == HasBox && Apart(boxes[ci], reach))) continue;
            if (caster is not null && (c == caster || (ignoreBody && SameBody(caster, c)))) continue;
            if (filter.IsFiltering(c)) continue;
            if (still)
            {
                // No travel: what the shape overlaps where it stands.
                if (!startInside) continue;
                for (int i = 0; i < _movers.Count; i++)
                {
                    if (!c.SolidOverlaps(_movers[i])) continue;
                    var at = all.center;
                    if (c.TryGetWorldBox(out var wb)) at = Intersection(_movers[i], wb).center;
                    AddHit(new RaycastHit2D { collider = c, point = at, centroid = all.center });
                    break;
                }
                continue;
            }
            bool found = false, inside = false;
            float best = float.PositiveInfinity;
            Vector2 normal = default;
            PhysicsBox hitSolid = default, hitMover = default;
            bool plainBox = st == HasBox && c is BoxCollider2D;
            for (int i = 0; i < _movers.Count; i++)
            {
                float dist;
                Vector2 n;
                PhysicsBox solid;
                bool ins;
                // A box's solid is its world box found above, shrunk: the same numbers its own sweep would place.
                if (plainBox)
                {
                    solid = boxes[ci].Shrunk(skin);
                    if (!solid.Sweep(_movers[i], d, distance, out dist, out n, out ins)) continue;
                }
                else if (!c.SweepSolids(_movers[i], d, distance, out dist, out n, out solid, out ins)) continue;
                if (dist >= best) continue;
                found = true; best = dist; normal = n; hitSolid = solid; hitMover = _movers[i]; inside = ins;
            }
            if (!found || (inside && !startInside) || filter.IsFilteringNormalAngle(normal)) continue;
            var moved = Offset(hitMover, d * best);
            AddHit(new RaycastHit2D
            {
                collider = c,
                point = ContactPoint(moved, hitSolid, normal, inside),
                normal = normal,
                centroid = all.center + d * best,
                distance = best,
                fraction = Fraction(best, distance),
            });
        }
    }

    // ---- helpers ----

    static float SaneDistance(float d) => float.IsNaN(d) || d < 0f ? 0f : d;

    static float Fraction(float dist, float max) => float.IsPositiveInfinity(max) || max <= 0f ? 0f : dist / max;

    static PhysicsBox Offset(in PhysicsBox b, Vector2 by) => new(b.minX + by.x, b.minY + by.y, b.maxX + by.x, b.maxY + by.y);

    static PhysicsBox Intersection(in PhysicsBox a, in PhysicsBox b)
    {
        float x0 = MathF.Max(a.minX, b.minX), x1 = MathF.Min(a.maxX, b.maxX);
        float y0 = MathF.Max(a.minY, b.minY), y1 = MathF.Min(a.maxY, b.maxY);
        if (x0 > x1) x0 = x1 = (x0 + x1) * 0.5f;
        if (y0 > y1) y0 = y1 = (y0 + y1) * 0.5f;
        return new PhysicsBox(x0, y0, x1, y1);
    }

    /// <summary>Middle of the touching part of the hit face (of the overlap, for a shape that started inside).</summary>
    static Vector2 ContactPoint(in PhysicsBox moved, in PhysicsBox hit, Vector2 normal, bool inside)
    {
        var mid = Intersection(moved, hit);
        if (inside) return mid.center;
        if (normal.x != 0f) return new Vector2(normal.x < 0f ? hit.minX : hit.maxX, mid.centerY);
        return new Vector2(mid.centerX, normal.y < 0f ? hit.minY : hit.maxY);
    }

    /// <summary>The axis-aligned box of a query box turned by angle degrees (quarter turns are exact).</summary>
    static PhysicsBox QueryBox(Vector2 center, Vector2 size, float angle)
    {
        float a = angle % 180f;
        if (a < 0) a += 180f;
        if (a != 0f)
        {
            if (a == 90f) size = new Vector2(size.y, size.x);
            else
            {
                float r = a * Mathf.Deg2Rad, c = MathF.Abs(MathF.Cos(r)), s = MathF.Abs(MathF.Sin(r));
                size = new Vector2(MathF.Abs(size.x) * c + MathF.Abs(size.y) * s, MathF.Abs(size.x) * s + MathF.Abs(size.y) * c);
            }
        }
        return PhysicsBox.FromCenterSize(center, size);
    }

    static void ClearHits()
    {
        if (_hitCount > 0) Array.Clear(_hits, 0, _hitCount);
        _hitCount = 0;
    }

    /// <summary>Inserts in distance order; an equal distance goes after those already there (the world's order).</summary>
    static void AddHit(in RaycastHit2D h)
    {
        if (_hitCount == _hits.Length) Array.Resize(ref _hits, _hits.Length * 2);
        int i = _hitCount++;
        while (i > 0 && _hits[i - 1].distance > h.distance)
        {
            _hits[i] = _hits[i - 1];
            i--;
        }
        _hits[i] = h;
    }

    static int TakeHits(RaycastHit2D[] results)
    {
        int n = Math.Min(_hitCount, results.Length);
        Array.Copy(_hits, results, n);
        ClearHits();
        return n;
    }

    static int TakeHits(List<RaycastHit2D> results)
    {
        results.Clear();
        for (int i = 0; i < _hitCount; i++) results.Add(_hits[i]);
        ClearHits();
        return results.Count;
    }

    static RaycastHit2D TakeFirst()
    {
        var h = _hitCount > 0 ? _hits[0] : default;
        ClearHits();
        return h;
    }
}
