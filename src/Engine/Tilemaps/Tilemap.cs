namespace VemkaRobots.Engine;

/// <summary>
/// Cells to tiles on a grid of whole cells. The cell area (<see cref="cellBounds"/>) grows to take every tile set
/// outside it and shrinks only on <see cref="CompressBounds"/>; it may also be set outright through
/// <see cref="origin"/> and <see cref="size"/> (tiles outside it then stay). <see cref="version"/> bumps on
/// every change of tiles, area or tint, so drawing and previews can tell when to rebuild.
/// </summary>
public class Tilemap : Behaviour
{
    static readonly Vector3 DefaultCellSize = new(1, 1, 0);

    readonly Dictionary<Vector3Int, TileBase> _tiles = new();
    BoundsInt _area;
    Color _color = Color.white;

    // A box (ends included) holding every tile; it may be larger than needed after removals. Colliders use it
    // to cut their cell ranges short.
    bool _hasTileRange;
    int _tileMinX, _tileMinY, _tileMaxX, _tileMaxY;

    List<(Vector3Int cell, TileBase tile)>? _sorted;
    int _sortedVersion = -1;

    public int version { get; private set; }

    // Tile colliders answer from the tiles, so the physics world hears of every change.
    void Changed() { version++; Physics2D.NoteChanged(); }

    internal override void OnAttached() => Physics2D.NoteChanged();
    internal override void OnRemoved() => Physics2D.NoteChanged();

    /// <summary>Tint multiplied into every tile's colour when drawn.</summary>
    public Color color
    {
        get => _color;
        set { if (_color != value) { _color = value; Changed(); } }
    }

    public BoundsInt cellBounds => _area;

    public Vector3Int origin
    {
        get => _area.position;
        set { if (_area.position != value) { _area.position = value; Changed(); } }
    }

    public Vector3Int size
    {
        get => _area.size;
        set { if (_area.size != value) { _area.size = value; Changed(); } }
    }

    /// <summary>Number of cells holding a tile.</summary>
    public int tileCount => _tiles.Count;

    public Grid? layoutGrid => gameObject.GetComponentInParent<Grid>(includeInactive: true);

    public Vector3 cellSize => layoutGrid?.cellSize ?? DefaultCellSize;

    // ---- tiles ----

    /// <summary>Puts a tile into a cell; none clears the cell.</summary>
    public void SetTile(Vector3Int cell, TileBase? tile)
    {
        if (tile is null)
        {
            if (_tiles.Remove(cell)) Changed();
            return;
        }
        if (_tiles.TryGetValue(cell, out var old) && ReferenceEquals(old, tile)) return;
        _tiles[cell] = tile;
        GrowArea(cell);
        GrowTileRange(cell.x, cell.y);
        Changed();
    }

    public TileBase? GetTile(Vector3Int cell) => _tiles.TryGetValue(cell, out var t) ? t : null;

    public T? GetTile<T>(Vector3Int cell) where T : TileBase => GetTile(cell) as T;

    public bool HasTile(Vector3Int cell) => _tiles.ContainsKey(cell);

    /// <summary>Empties every cell; the cell area becomes empty at (0, 0, 0).</summary>
    public void ClearAllTiles()
    {
        bool changed = _tiles.Count > 0 || _area.size != Vector3Int.zero || _area.position != Vector3Int.zero;
        _tiles.Clear();
        _area = default;
        _hasTileRange = false;
        if (changed) Changed();
    }

    /// <summary>Shrinks (or grows) the cell area to the smallest one holding every tile; empty at (0, 0, 0) when there are none.</summary>
    public void CompressBounds()
    {
        Physics2D.NoteChanged(); // the tile range colliders cut their cell ranges with may shrink
        _hasTileRange = false;
        foreach (var c in _tiles.Keys) GrowTileRange(c.x, c.y);
        BoundsInt area = default;
        if (_hasTileRange)
        {
            int zMin = int.MaxValue, zMax = int.MinValue;
            foreach (var c in _tiles.Keys) { zMin = Math.Min(zMin, c.z); zMax = Math.Max(zMax, c.z); }
            area = new BoundsInt(new Vector3Int(_tileMinX, _tileMinY, zMin),
                new Vector3Int(_tileMaxX - _tileMinX + 1, _tileMaxY - _tileMinY + 1, zMax - zMin + 1));
        }
        if (area.position != _area.position || area.size != _area.size) { _area = area; Changed(); }
    }

    /// <summary>Every tile with its cell, rows bottom to top, cells left to right (a snapshot: changing the map while walking is safe).</summary>
    public IEnumerable<(Vector3Int cell, TileBase tile)> AllTiles()
    {
        if (_sorted is null || _sortedVersion != version)
        {
            var list = new List<(Vector3Int cell, TileBase tile)>(_tiles.Count);
            foreach (var kv in _tiles) list.Add((kv.Key, kv.Value));
            list.Sort(static (a, b) =>
            {
                int c = a.cell.y.CompareTo(b.cell.y);
                if (c == 0) c = a.cell.x.CompareTo(b.cell.x);
                return c != 0 ? c : a.cell.z.CompareTo(b.cell.z);
            });
            _sorted = list;
            _sortedVersion = version;
        }
        return Walk(_sorted);
    }

    static IEnumerable<(Vector3Int cell, TileBase tile)> Walk(List<(Vector3Int cell, TileBase tile)> snapshot)
    {
        foreach (var e in snapshot) yield return e;
    }

    // ---- cells and world ----

    public Vector3 CellToLocal(Vector3Int cell)
    {
        var cs = cellSize;
        return new Vector3(cell.x * cs.x, cell.y * cs.y, cell.z * cs.z);
    }

    public Vector3Int LocalToCell(Vector3 local)
    {
        var cs = cellSize;
        return new Vector3Int(FloorDiv(local.x, cs.x), FloorDiv(local.y, cs.y), FloorDiv(local.z, cs.z));
    }

    /// <summary>The cell holding the world point: the floor of its position in cells.</summary>
    public Vector3Int WorldToCell(Vector3 world) => LocalToCell(transform.InverseTransformPoint(world));

    /// <summary>The world position of the cell's lower-left corner.</summary>
    public Vector3 CellToWorld(Vector3Int cell) => transform.TransformPoint(CellToLocal(cell));

    /// <summary>The world position of the cell's centre.</summary>
    public Vector3 GetCellCenterWorld(Vector3Int cell) => transform.TransformPoint(GetCellCenterLocal(cell));

    public Vector3 GetCellCenterLocal(Vector3Int cell)
    {
        var cs = cellSize;
        return new Vector3((cell.x + 0.5f) * cs.x, (cell.y + 0.5f) * cs.y, cell.z * cs.z);
    }

    static int FloorDiv(float v, float cell) => cell == 0f ? 0 : (int)MathF.Floor(v / cell);

    // ---- for the tilemap collider ----

    internal bool HasTileAt(int x, int y) => _tiles.ContainsKey(new Vector3Int(x, y, 0));

    internal bool TryGetTileRange(out int xMin, out int yMin, out int xMax, out int yMax)
    {
        xMin = _tileMinX; yMin = _tileMinY; xMax = _tileMaxX; yMax = _tileMaxY;
        return _hasTileRange && _tiles.Count > 0;
    }

    internal Dictionary<Vector3Int, TileBase>.KeyCollection cells => _tiles.Keys;

    void GrowArea(Vector3Int cell)
    {
        if (_area.size.x <= 0 || _area.size.y <= 0)
        {
            _area = new BoundsInt(cell, new Vector3Int(1, 1, 1));
            return;
        }
        int xMin = Math.Min(_area.xMin, cell.x), yMin = Math.Min(_area.yMin, cell.y);
        int xMax = Math.Max(_area.xMax, cell.x + 1), yMax = Math.Max(_area.yMax, cell.y + 1);
        _area = new BoundsInt(new Vector3Int(xMin, yMin, _area.position.z), new Vector3Int(xMax - xMin, yMax - yMin, _area.size.z));
    }

    void GrowTileRange(int x, int y)
    {
        if (!_hasTileRange)
        {
            _tileMinX = _tileMaxX = x; _tileMinY = _tileMaxY = y;
            _hasTileRange = true;
            return;
        }
        if (x < _tileMinX) _tileMinX = x; else if (x > _tileMaxX) _tileMaxX = x;
        if (y < _tileMinY) _tileMinY = y; else if (y > _tileMaxY) _tileMaxY = y;
    }
}
