/// <summary>
/// Mouse and touch presses on the level become editor actions: a press on an empty spot starts a tile stroke or
/// places a robot, a press on a robot and a drag moves it, and a release deletes the robot under the pointer unless
/// it is the one just dropped. A touch reads as the primary button.
/// </summary>
public class TilemapPainterPointerControls : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public TilemapPainterPointerControls? instance;
        /// <summary>
        /// One reused list: FoundRobotAtWorld receives it on a press and during a drag, and
        /// FindNewDragable reads it right after its own call. Don't keep its contents beyond that.
        /// </summary>
        public readonly List<Collider2D> _hits = new();
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public static ref TilemapPainterPointerControls? instance => ref PerEngineNow.instance;

    public Camera? mainCamera;
    /// <summary>
    /// True only between a press that began inside the level and its release; Update does nothing
    /// without it.
    /// </summary>
    public bool clicked;
    public Vector2 startPosition;
    /// <summary>
    /// In screen pixels, measured in a straight line from the press. An offset of (12, 9) is
    /// exactly 15 and not yet a drag; (12, 10) is.
    /// </summary>
    public float distanceToDetectDrag = 15f;
    /// <summary>
    /// Set by the tile tool's signals, not by the press itself. They tell FindNewDragable that a
    /// stroke is under way.
    /// </summary>
    public bool isPaintingTiles, isErasingTiles;
    public bool foundDragable;
    public RobotTag? newDragable;

    static List<Collider2D> _hits => PerEngineNow._hits;

    public bool isRobotPlacementSelected => MenuEditorRobotPlacement.instance is { isRobotToolSelected: true };

    public override void Awake() => instance = this;

    public override void OnEnable()
    {
        GlobalSignals.OnStartedPaintingTiles.Subscribe(OnStartedPainting);
        GlobalSignals.OnStartedErasingTiles.Subscribe(OnStartedErasing);
        GlobalSignals.OnStoppedUsingTileTool.Subscribe(OnStoppedUsingTileTool);
    }

    public override void OnDisable()
    {
        GlobalSignals.OnStartedPaintingTiles.Unsubscribe(OnStartedPainting);
        GlobalSignals.OnStartedErasingTiles.Unsubscribe(OnStartedErasing);
        GlobalSignals.OnStoppedUsingTileTool.Unsubscribe(OnStoppedUsingTileTool);
    }

    void OnStartedPainting() => isPaintingTiles = true;
    void OnStartedErasing() => isErasingTiles = true;
    void OnStoppedUsingTileTool() { isPaintingTiles = false; isErasingTiles = false; }

    Camera? cam
    {
        get
        {
            if (!mainCamera.IsAlive() || !mainCamera!.isActiveAndEnabled) mainCamera = Camera.main;
            return mainCamera;
        }
    }

    Vector3 ToWorld(Vector2 screen)
    {
        // Without a camera the screen position is used as the world position. Depth is then set to
        // 0, so points lie in the level's plane.
        var w = cam != null ? cam.ScreenToWorldPoint(new Vector3(screen.x, screen.y, 0)) : new Vector3(screen.x, screen.y, 0);
        w.z = 0;
        return w;
    }

    static bool Inside(Vector3 world) => MainLevelTilemapCollider.instance is { } a && a.IsInsideBounds(world);

    public void OnPointerDown(PointerEventData e)
    {
        if (e.button != PointerEventData.InputButton.Left) return;
        startPosition = e.position;
        var world = ToWorld(e.position);
        // A press that begins outside stays dead: dragging into the level later neither paints nor
        // moves a robot.
        if (!Inside(world)) { clicked = false; return; }
        var placement = MenuEditorRobotPlacement.instance;
        // A press on a robot changes nothing yet; whether it is moved or deleted is decided by the
        // drag or the release.
        bool onRobot = placement != null && placement.FoundRobotAtWorld(world, _hits);
        if (!onRobot)
        {
            if (isRobotPlacementSelected && placement!.curRobotId is { } id) placement.PlaceRobot_SpawnOrUpdate(id, world);
            else if (!isRobotPlacementSelected) TilemapPainterCore.instance?.OnInputDown(new Vector3(e.position.x, e.position.y, 0));
        }
        clicked = true;
    }

    public override void Update()
    {
        if (!clicked) { foundDragable = false; return; }
        var screen = Input.mousePosition;
        var world = ToWorld(screen);
        // Tested each frame against the start point, so a drag that returns to within the
        // threshold pauses until it moves away again.
        if ((screen - startPosition).magnitude <= distanceToDetectDrag) return;
        var placement = MenuEditorRobotPlacement.instance;
        // Repeated on each dragging frame until a robot is found, so a drag that began on an empty
        // spot can still pick one up on its way, unless a tile stroke has started.
        if (!foundDragable) FindNewDragable(world, placement);
        if ((isRobotPlacementSelected || foundDragable) && placement != null)
        {
            // The chosen kind's id comes first; the dragged robot's own id serves when no kind is
            // chosen, as when a robot is moved with the tile tool.
            string? id = placement.curRobotId ?? (placement.curDraggedRobot != null ? placement.curDraggedRobot.id : null);
            if (id != null) placement.PlaceRobot_SpawnOrUpdate(id, world);
        }
        else if (Inside(world)) TilemapPainterCore.instance?.OnInput(new Vector3(screen.x, screen.y, 0));
    }

    void FindNewDragable(Vector3 world, MenuEditorRobotPlacement? placement)
    {
        if (placement == null || !placement.FoundRobotAtWorld(world, _hits)) return;
        bool strokeStarted = isPaintingTiles || isErasingTiles;
        foreach (var h in _hits)
        {
            // The collider may sit on a child object, so the robot is looked for up the hierarchy.
            var r = h != null ? h.gameObject.GetComponentInParent<RobotTag>() : null;
            if (r == null || r.IsPreview) continue;
            // With the tile tool, a stroke already begun passes over robots without grabbing them.
            if (!isRobotPlacementSelected && strokeStarted) continue;
            newDragable = r;
            placement.curDraggedRobot = r;
            // The loop goes on after a match, so among overlapping robots the last suitable hit is
            // the one dragged.
            foundDragable = true;
        }
    }

    public void ClearDraggable()
    {
        if (!foundDragable) return;
        newDragable = null;
        foundDragable = false;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (e.button != PointerEventData.InputButton.Left) return;
        // Ends the stroke first; the handler above clears both stroke flags through this signal.
        GlobalSignals.OnStoppedUsingTileTool.Trigger();
        newDragable = null;
        foundDragable = false;
        var placement = MenuEditorRobotPlacement.instance;
        if (placement != null)
        {
            // Read before the placing ends, then handed to the release deletion so that the robot
            // just dropped is spared.
            var dropped = placement.curDraggedRobot;
            placement.EndPlacingRobot(ToWorld(e.position));
            if (placement.ClickReleaseAndRemoveRobots(new Vector3(e.position.x, e.position.y, 0), dropped)) e.Use();
        }
        clicked = false;
        // After the drop and the release deletion, so the change check sees a tap that only deleted a robot.
        GlobalSignals.OnEditorPlacementOrErase.Trigger();
    }
}
