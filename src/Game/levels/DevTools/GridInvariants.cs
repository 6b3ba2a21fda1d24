using System.Text;

/// <summary>
/// The rules the grid keeps after every move, whatever the level: no two robot bodies in one cell and every
/// robot inside the field. Read from the registered movers' grid colliders; used by property tests and the bench.
/// </summary>
public static class GridInvariants
{
    /// <summary>
    /// The cells each registered mover's enabled grid colliders cover, movers in registration order. A snake's tail
    /// is not among them: robots may stand inside a tail (levels are built on a robot riding in one).
    /// </summary>
    public static List<(GridMoverBase mover, List<Vector2Int> cells)> Bodies(GridMoverSystem driver)
    {
        var result = new List<(GridMoverBase, List<Vector2Int>)>();
        for (int i = 0; i < driver.movers.SlotCount; i++)
        {
            if (driver.movers[i] is not GridMoverBase m || !m.IsAlive()) continue;
            var cells = new List<Vector2Int>();
            foreach (var c in m.cols) AddCells(c, cells);
            result.Add((m, cells));
        }
        return result;
    }

    static void AddCells(Collider2D? c, List<Vector2Int> cells)
    {
        if (c == null || !c.isActiveAndEnabled || c.isTrigger) return;
        var b = c.bounds;
        int x0 = (int)MathF.Round(b.min.x), x1 = (int)MathF.Round(b.max.x);
        int y0 = (int)MathF.Round(b.min.y), y1 = (int)MathF.Round(b.max.y);
        for (int x = x0; x < Math.Max(x1, x0 + 1); x++)
            for (int y = y0; y < Math.Max(y1, y0 + 1); y++)
                if (!cells.Contains(new Vector2Int(x, y))) cells.Add(new Vector2Int(x, y));
    }

    /// <summary>Every mover with its cells, one line each, sorted: a picture of the layout that registration order does not change.</summary>
    public static string Layout(GridMoverSystem driver)
    {
        var lines = new List<string>();
        foreach (var (m, cells) in Bodies(driver))
        {
            var sb = new StringBuilder(m.name).Append(':');
            foreach (var c in cells) sb.Append(' ').Append(c.x).Append(',').Append(c.y);
            lines.Add(sb.ToString());
        }
        lines.Sort(StringComparer.Ordinal);
        return string.Join("\n", lines) + "\n";
    }

    /// <summary>The first broken rule, or null: two bodies in one cell, or a body outside the 18 x 10 field.</summary>
    public static string? Broken(GridMoverSystem driver)
    {
        var owner = new Dictionary<Vector2Int, string>();
        foreach (var (m, cells) in Bodies(driver))
            foreach (var c in cells)
            {
                int col = c.x - TilemapPainterCore.GridMinX, row = TilemapPainterCore.GridMaxY - c.y;
                if (col < 0 || col >= TilemapPainterCore.GridWidth || row < 0 || row >= TilemapPainterCore.GridHeight)
                    return m.name + " is outside the field at column " + col + ", row " + row;
                if (owner.TryGetValue(c, out var other) && other != m.name + "#" + m.GetInstanceID())
                    return other.Split('#')[0] + " and " + m.name + " share column " + col + ", row " + row;
                owner[c] = m.name + "#" + m.GetInstanceID();
            }
        return null;
    }
}
