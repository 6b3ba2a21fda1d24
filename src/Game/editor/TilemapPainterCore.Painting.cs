/// <summary>
/// The painter's strokes: a stroke keeps the mode its first cell chose (an empty cell paints, a wall erases), and a
/// painted cell loses the robots standing in it. Strokes change the live level tilemap directly.
/// </summary>
public partial class TilemapPainterCore
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEnginePainting
    {
        public readonly Collider2D[] overlapResults = new Collider2D[4];
        public readonly List<RobotTag> _toRemove = new();
        public Action? OnTilemapChanged;
    }

    static PerEnginePainting PerEnginePaintingNow => HostLocal<PerEnginePainting>.value;

    public enum Modes { Paint = 0, Erase = 1, ModesCOUNT = 2 }

    /// <summary>Box side of the robot removal query: a little under a cell, so neighbours are never touched.</summary>
    public float clearBotsBoxSize = 0.9f;

    public Camera? mainCamera;
    /// <summary>Strokes are taken only while the tool palette is shown.</summary>
    public bool editMode = true;
    public Modes mode = Modes.Paint;
    public bool showeDebug;

    /// <summary>Shared buffer of the removal queries (a stroke cell never allocates).</summary>
    public static Collider2D[] overlapResults => PerEnginePaintingNow.overlapResults;
    static List<RobotTag> _toRemove => PerEnginePaintingNow._toRemove;

    /// <summary>Raised after tiles were set or cleared by the painter (not when a level is read).</summary>
    public static event Action? OnTilemapChanged { add => PerEnginePaintingNow.OnTilemapChanged += value; remove => PerEnginePaintingNow.OnTilemapChanged -= value; }

    /// <summary>Tells the listeners that the painter changed tiles.</summary>
    public static void RaiseTilemapChanged() => PerEnginePaintingNow.OnTilemapChanged?.Invoke();

    Camera? cam
    {
        get
        {
            if (!mainCamera.IsAlive()) mainCamera = Camera.main;
            return mainCamera;
        }
    }

    Vector3 ScreenToWorld(Vector3 screenPosition)
    {
        var c = cam;
        var w = c != null ? c.ScreenToWorldPoint(screenPosition) : screenPosition;
        w.z = 0;
        return w;
    }

    // ---- strokes from screen positions ----

    public void OnInputDown(Vector3 screenPosition)
    {
        if (!editMode) return;
        OnInputDownWorld(ScreenToWorld(screenPosition));
    }

    public void OnInput(Vector3 screenPosition)
    {
        if (!editMode) return;
        OnInputWorld(ScreenToWorld(screenPosition));
    }

    /// <summary>Starts a stroke at a world position: the cell there picks the mode, which is then applied to it.</summary>
    public void OnInputDownWorld(Vector3 worldPos)
    {
        if (!editMode) return;
        var tm = tilemap;
        if (tm != null)
        {
            if (!tm.HasTile(tm.WorldToCell(worldPos)))
            {
                mode = Modes.Paint;
                GlobalSignals.OnStartedPaintingTiles.Trigger();
            }
            else
            {
                mode = Modes.Erase;
                GlobalSignals.OnStartedErasingTiles.Trigger();
            }
        }
        OnInputWorld(worldPos);
        GlobalSignals.OnEditorPlacementOrErase.Trigger();
    }

    /// <summary>Continues the stroke at a world position in the stroke's mode.</summary>
    public void OnInputWorld(Vector3 worldPos)
    {
        if (!editMode) return;
        if (mode == Modes.Erase) ClearTile(worldPos);
        else
        {
            Paint(worldPos);
            ClearBotsFromUnderPaintedPos(worldPos);
        }
    }

    // ---- strokes by cell, kept inside the level area ----

    /// <summary>Starts a stroke on a cell; false (nothing changed) when the cell lies outside the level area.</summary>
    public bool StrokeDownAtCell(Vector3Int cell)
    {
        if (!TryCellCentre(cell, out var p)) return false;
        OnInputDownWorld(p);
        return editMode;
    }

    /// <summary>Continues the stroke on a cell; false (nothing changed) when the cell lies outside the level area.</summary>
    public bool StrokeAtCell(Vector3Int cell)
    {
        if (!TryCellCentre(cell, out var p)) return false;
        OnInputWorld(p);
        return editMode;
    }

    /// <summary>The centre of a cell of the level tilemap, when there is one and the centre lies inside the level area.</summary>
    public bool TryCellCentre(Vector3Int cell, out Vector3 centre)
    {
        centre = default;
        var tm = tilemap;
        if (tm == null) return false;
        centre = tm.GetCellCenterWorld(cell);
        centre.z = 0;
        var area = MainLevelTilemapCollider.instance;
        return area != null && area.IsInsideBounds(centre);
    }

    // ---- tile operations ----

    public void Paint(Vector3 worldPos)
    {
        var tm = tilemap;
        if (tm == null) return;
        var cell = tm.WorldToCell(worldPos);
        if (tm.GetTile(cell) != tile) MenuEditorRobotPlacement.instance?.Sound_TilePaint();
        tm.SetTile(cell, tile);
        RaiseTilemapChanged();
        GlobalSignals.OnEditorPlacementOrErase.Trigger();
    }

    public void ClearTile(Vector3 worldPos)
    {
        var tm = tilemap;
        if (tm == null) return;
        var cell = tm.WorldToCell(worldPos);
        if (tm.HasTile(cell)) MenuEditorRobotPlacement.instance?.Sound_TileClear();
        tm.SetTile(cell, null);
        RaiseTilemapChanged();
    }

    /// <summary>Destroys the robots standing in the cell of a world position (the win target through its trigger).</summary>
    public void ClearBotsFromUnderPaintedPos(Vector3 worldPos)
    {
        var centre = new Vector2(MathF.Floor(worldPos.x) + 0.5f, MathF.Floor(worldPos.y) + 0.5f);
        var size = new Vector2(clearBotsBoxSize, clearBotsBoxSize);
        var filters = ContactFilterManager.instance;
        var baseFilter = filters != null ? filters.baseContactFilter : new ContactFilter2D { useTriggers = false };
        _toRemove.Clear();

        int n = Physics2D.OverlapBox(centre, size, 0f, baseFilter, overlapResults);
        for (int i = 0; i < n; i++)
        {
            var c = overlapResults[i];
            if (c == null || c.gameObject.GetComponent<PoofInteractor>() != null) continue;
            var robot = c.gameObject.GetComponentInParent<RobotTag>();
            if (robot != null && !_toRemove.Contains(robot)) _toRemove.Add(robot);
        }

        n = Physics2D.OverlapBox(centre, size, 0f, ContactFilterManager.AllLayersFilter(), overlapResults);
        for (int i = 0; i < n; i++)
        {
            var c = overlapResults[i];
            var win = c?.gameObject.GetComponentInParent<WinTrigger>();
            var robot = win?.gameObject.GetComponent<RobotTag>();
            if (robot != null && !_toRemove.Contains(robot)) _toRemove.Add(robot);
        }
        Array.Clear(overlapResults);

        bool removed = false;
        foreach (var robot in _toRemove)
        {
            if (!robot.IsAlive()) continue;
            MenuEditorRobotPlacement.RemoveNow(robot.gameObject);
            removed = true;
        }
        _toRemove.Clear();
        if (removed) MenuEditorRobotPlacement.instance?.Sound_RemoveRobot();
    }

    /// <summary>Removes every tile whose cell centre lies inside the collider; tells the listeners once more at the end.</summary>
    public void ClearTilesUnderCollider(Collider2D c)
    {
        var tm = tilemap;
        if (tm != null && c != null)
        {
            var b = c.bounds;
            for (int x = Mathf.FloorToInt(b.min.x); x <= Mathf.CeilToInt(b.max.x); x++)
                for (int y = Mathf.FloorToInt(b.min.y); y <= Mathf.CeilToInt(b.max.y); y++)
                {
                    var p = new Vector3(x + 0.5f, y + 0.5f, 0);
                    if (c.OverlapPoint(p) && tm.HasTile(tm.WorldToCell(p))) ClearTile(p);
                }
        }
        RaiseTilemapChanged();
    }

    /// <summary>The tiles of the tilemap's cell bounds as rows, each as wide as the bounds, with a trailing empty row.</summary>
    public static List<List<TileBase?>> GetAllTiles(Tilemap tm, out BoundsInt bounds)
    {
        bounds = tm.cellBounds;
        var rows = new List<List<TileBase?>>();
        for (int y = bounds.yMin; y < bounds.yMax; y++)
        {
            var row = new List<TileBase?>(bounds.size.x);
            for (int x = bounds.xMin; x < bounds.xMax; x++) row.Add(tm.GetTile(new Vector3Int(x, y, 0)));
            rows.Add(row);
        }
        rows.Add(new List<TileBase?>());
        return rows;
    }
}
