/*
 * Answers the physics queries for a tile layer by working in cell coordinates. A query first has
 * Frame derive the cell-to-world mapping from the transform chain, and gives up when there is
 * none. Area and sweep queries then let CellRange turn a world box into cell indices, and test the
 * box CellBox builds for each filled cell. Those boxes are computed anew on each call, so the only
 * state kept here is the found Tilemap and the warned flag.
 */
namespace VemkaRobots.Engine;

/// <summary>
/// One box per tile of the <see cref="Tilemap"/> on the same object (cells of layer z = 0). Queries look up only
/// the cells their area covers, never every tile. The map may be moved and scaled but not rotated.
/// </summary>
public class TilemapCollider2D : Collider2D
{
    Tilemap? _tilemap;
    bool _warnedMissing;

    public Tilemap? tilemap
    {
        get
        {
            if (_tilemap.IsAlive()) return _tilemap;
            // A failed lookup is not remembered, so a Tilemap added later is found on the next
            // call. The flag below limits only the warning.
            _tilemap = isDestroyed ? null : GetComponent<Tilemap>();
            if (_tilemap is null && !_warnedMissing)
            {
                _warnedMissing = true;
                Log.Warning($"TilemapCollider2D on '{name}' has no Tilemap beside it; it collides with nothing", this);
            }
            return _tilemap;
        }
    }

    /// <summary>Maps cell coordinates to world: world = p + s * cell (per axis); false without a tilemap.</summary>
    bool Frame(out Tilemap map, out float px, out float py, out float sx, out float sy)
    {
        map = tilemap!;
        px = py = 0; sx = sy = 1;
        if (map is null) return false;
        // The collider's offset, placed in the world, becomes the corner of cell (0, 0) from which
        // the others are counted.
        PhysicsPlacement.Place(transform, offset.x, offset.y, out px, out py, out float tx, out float ty);
        var cs = map.cellSize;
        sx = tx * cs.x; sy = ty * cs.y;
        // Callers divide by these scales to get cell indices, so a map flattened to zero on either
        // axis counts as having no frame.
        return sx != 0f && sy != 0f;
    }

    /// <summary>
    /// A negative scale mirrors the map and swaps the edges, hence the Min and Max: with px = 0 and
    /// sx = -1, cell 2 spans -3 to -2.
    /// </summary>
    static PhysicsBox CellBox(int x, int y, float px, float py, float sx, float sy)
    {
        float ax = px + x * sx, bx = px + (x + 1) * sx;
        float ay = py + y * sy, by = py + (y + 1) * sy;
        return new PhysicsBox(MathF.Min(ax, bx), MathF.Min(ay, by), MathF.Max(ax, bx), MathF.Max(ay, by));
    }

    /// <summary>The cells (ends included) a world box may touch, cut to the tiles' range; false when none.</summary>
    static bool CellRange(Tilemap map, in PhysicsBox q, float px, float py, float sx, float sy,
        out int x0, out int y0, out int x1, out int y1)
    {
        x0 = y0 = 0; x1 = y1 = -1;
        if (!map.TryGetTileRange(out int tx0, out int ty0, out int tx1, out int ty1)) return false;
        if (!AxisRange(q.minX, q.maxX, px, sx, tx0, tx1, out x0, out x1)) return false;
        return AxisRange(q.minY, q.maxY, py, sy, ty0, ty1, out y0, out y1);
    }

    /// <summary>
    /// With p = 0, s = 1 and tiles 0 to 10, a query from 1.2 to 3.7 gives cells 1 to 3; one from 20
    /// to 25 gives c0 = 20 and c1 = 10, which is empty and returns false.
    /// </summary>
    static bool AxisRange(float qMin, float qMax, float p, float s, int tMin, int tMax, out int c0, out int c1)
    {
        float a = (qMin - p) / s, b = (qMax - p) / s;
        if (a > b) (a, b) = (b, a);
        // Clamp in floats first: an endless cast gives infinities that must not reach the integer casts.
        a = MathF.Max(a, tMin - 1f);
        b = MathF.Min(b, tMax + 1f);
        c0 = Math.Max((int)MathF.Floor(a), tMin);
        c1 = Math.Min((int)MathF.Floor(b), tMax);
        return c0 <= c1;
    }

    internal override bool TryGetWorldBox(out PhysicsBox box)
    {
        box = default;
        if (!Frame(out var map, out float px, out float py, out float sx, out float sy)) return false;
        if (!map.TryGetTileRange(out int x0, out int y0, out int x1, out int y1)) return false;
        // The range's ends are inclusive and opposite corners, so their union spans the whole
        // area, gaps between tiles included.
        box = CellBox(x0, y0, px, py, sx, sy).Union(CellBox(x1, y1, px, py, sx, sy));
        return true;
    }

    internal override bool SolidOverlaps(in PhysicsBox query)
    {
        if (!Frame(out var map, out float px, out float py, out float sx, out float sy)) return false;
        if (!CellRange(map, query, px, py, sx, sy, out int x0, out int y0, out int x1, out int y1)) return false;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                if (map.HasTileAt(x, y) && CellBox(x, y, px, py, sx, sy).Shrunk(Physics2D.skin).Overlaps(query)) return true;
        return false;
    }

    internal override bool ContainsPoint(Vector2 p)
    {
        if (!Frame(out var map, out float px, out float py, out float sx, out float sy)) return false;
        // Floor rather than a plain cast, which would round -0.5 up to cell 0 instead of down to
        // -1.
        int x = (int)MathF.Floor((p.x - px) / sx), y = (int)MathF.Floor((p.y - py) / sy);
        return map.HasTileAt(x, y) && CellBox(x, y, px, py, sx, sy).ContainsHalfOpen(p);
    }

    internal override bool SweepSolids(in PhysicsBox mover, Vector2 dir, float maxDistance, out float distance, out Vector2 normal, out PhysicsBox hitSolid, out bool startedInside)
    {
        distance = 0; normal = Vector2.zero; hitSolid = default; startedInside = false;
        if (!Frame(out var map, out float px, out float py, out float sx, out float sy)) return false;
        // Zero times an endless cast's infinite distance is NaN, which would spoil the swept box,
        // so a still axis gets a plain 0.
        float dx = dir.x == 0f ? 0f : dir.x * maxDistance, dy = dir.y == 0f ? 0f : dir.y * maxDistance;
        var swept = new PhysicsBox(
            MathF.Min(mover.minX, mover.minX + dx), MathF.Min(mover.minY, mover.minY + dy),
            MathF.Max(mover.maxX, mover.maxX + dx), MathF.Max(mover.maxY, mover.maxY + dy));
        if (!CellRange(map, swept, px, py, sx, sy, out int x0, out int y0, out int x1, out int y1)) return false;
        bool found = false;
        float best = float.PositiveInfinity;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                if (!map.HasTileAt(x, y)) continue;
                var solid = CellBox(x, y, px, py, sx, sy).Shrunk(Physics2D.skin);
                // On equal distances the tile met first in the loop stays the hit.
                if (!solid.Sweep(mover, dir, maxDistance, out float d, out var n, out bool inside) || d >= best) continue;
                found = true; best = d; distance = d; normal = n; hitSolid = solid; startedInside = inside;
            }
        return found;
    }

    /// <summary>
    /// Appends to the list without clearing it, and walks all the map's cells, having no query area
    /// to narrow them.
    /// </summary>
    internal override void CollectSolids(List<PhysicsBox> into)
    {
        if (!Frame(out var map, out float px, out float py, out float sx, out float sy)) return;
        foreach (var c in map.cells)
            if (c.z == 0) into.Add(CellBox(c.x, c.y, px, py, sx, sy).Shrunk(Physics2D.skin));
    }
}
