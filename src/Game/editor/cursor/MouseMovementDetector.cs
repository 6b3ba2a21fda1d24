/// <summary>Switches the grid cursor on the first time the mouse rests over the level, not over a button.</summary>
public class MouseMovementDetector : MonoBehaviour
{
    public LevelEditTileSelectGizmoController? cursor;
    public Tilemap? tilemap;
    /// <summary>
    /// Latch: set once the cursor has been switched on, and cleared by a level start or by the
    /// mouse leaving the level. While it is set, Update does nothing.
    /// </summary>
    public bool hasEnabledMouse;

    public override void OnEnable()
    {
        GlobalSignals.OnLevelStart.Subscribe(OnLevelStart);
        GlobalSignals.OnMouseLeftBounds.Subscribe(OnMouseLeft);
    }

    public override void OnDisable()
    {
        GlobalSignals.OnLevelStart.Unsubscribe(OnLevelStart);
        GlobalSignals.OnMouseLeftBounds.Unsubscribe(OnMouseLeft);
    }

    void OnLevelStart(string name, string creator) => hasEnabledMouse = false;
    void OnMouseLeft() => hasEnabledMouse = false;

    public override void Update()
    {
        var edit = MenuUI.instance?.editMode;
        if (edit == null || !edit.activeInHierarchy || hasEnabledMouse) return;
        cursor ??= LevelEditTileSelectGizmoController.instance;
        tilemap ??= LevelMan.instance?.tilemap;
        var cam = Camera.main;
        if (cursor == null || cam == null) return;
        var world = cam.ScreenToWorldPoint(Input.mousePosition);
        // Without a tilemap, cells are one unit wide and found by rounding down, so x -0.3 lies in
        // cell -1 with its centre at -0.5; a plain cast would give cell 0.
        var cell = tilemap != null ? tilemap.WorldToCell(world) : new Vector3Int((int)MathF.Floor(world.x), (int)MathF.Floor(world.y), 0);
        var centre = tilemap != null ? tilemap.GetCellCenterWorld(cell) : new Vector3(cell.x + 0.5f, cell.y + 0.5f, 0);
        var area = MainLevelTilemapCollider.instance;
        if (area == null || !area.IsInsideBounds(centre)) return;
        if (LevelEditTileSelectGizmoController.OverButton(Input.mousePosition)) return;
        // SetActive refuses while a level plays, but the latch below would still be set, so this
        // must be tested first and tried again next frame.
        if (cursor.foundOutside || cursor.levelIsPlaying) return;
        cursor.SetActive(true);
        hasEnabledMouse = true;
    }
}
