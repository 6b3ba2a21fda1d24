/// <summary>
/// Building a level with a gamepad or the keyboard: the grid cursor is the pen, one action clicks at it, others
/// switch between the tile and robot tools, cycle the robot kinds, jump to Play and leave the grid for the menus.
/// </summary>
public class TilemapPainterJoystick : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public TilemapPainterJoystick? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    static ref TilemapPainterJoystick? _instance => ref PerEngineNow._instance;
    public static TilemapPainterJoystick? instance => SceneLookup.Find(ref _instance);

    public string keymapCancel = "EditorCancel";
    public string keymapJoyClick = "EditorJoyClick";
    public string keymapHoriz = "EditorMoveX";
    public string keymapVerti = "EditorMoveY";
    public string keymapBotSelect = "EditorBotSelect";
    public string keymapBotDeselect = "EditorBotDeselect";
    public string keymapMenuPlaySelect = "EditorMenuPlaySelect";
    /// <summary>
    /// Menu buttons from which a push down returns to the grid. Awake fills the list from the
    /// utility menu only when it is empty, so entries set beforehand are kept.
    /// </summary>
    public List<GameObject> verticals = new();
    public GameObject? defaultEscNavigation;
    /// <summary>
    /// The button that the deselect action brings back on its next press.
    /// EnsurePrevRobotToolDefault picks a replacement when it is unset or no longer alive.
    /// </summary>
    public Button_SpawnRobotDragger? prevRobotToolSelected;
    /// <summary>
    /// One active entry stops the whole of Update, cancel included; the list below blocks only
    /// cancel.
    /// </summary>
    public List<GameObject> doNotControlWhenTheseAreEnabled = new();
    public List<GameObject> doNotCancelWhenTheseAreEnabled = new();
    /// <summary>
    /// True from the press that began a tile stroke until the action is up or the cursor is
    /// inactive. It keeps a held press that began with the robot tool from painting tiles.
    /// </summary>
    public bool paintingTilesMode;
    public KeymapInputMan.InputSource autoSelectLevelGizmosOnEnable = KeymapInputMan.InputSource.Keyboard | KeymapInputMan.InputSource.Mouse | KeymapInputMan.InputSource.Joystick;
    public bool autoSelectFirstBotOnEnable;
    public SmartSound? soundOnBotToggleOn, soundOnBotToggleOff, soundOnBotNextPrev;
    public LevelEditTileSelectGizmoController? gizmoController;
    public TilemapPainterUI? tilemapPainterUI;
    public Camera? mainCamera;

    TilemapPainterUI? ui => tilemapPainterUI ??= GetComponent<TilemapPainterUI>() ?? TilemapPainterUI.instance;
    LevelEditTileSelectGizmoController? cursor => gizmoController ??= LevelEditTileSelectGizmoController.instance;

    public override void Awake()
    {
        gizmoController ??= LevelEditTileSelectGizmoController.instance;
        var u = ui?.utilityMenu;
        if (u != null && verticals.Count == 0)
            foreach (var b in new Selectable?[] { u.playButton, u.saveButton, u.saveAsButton, u.revertButton, u.shareButton, u.mainMenuButton, u.helpButton })
                if (b != null) verticals.Add(b.gameObject);
    }

    public override void OnEnable()
    {
        // Without an input manager the source is 0, which matches no flag, so the cursor is not
        // switched on.
        var last = KeymapInputMan.instance?.lastInputSource ?? 0;
        if ((autoSelectLevelGizmosOnEnable & last) != 0 && cursor is { foundOutside: false }) cursor.SetActive(true);
        if (autoSelectFirstBotOnEnable)
            StartCoroutine(pTween.WaitFrames(1, () =>
            {
                // Looked up one frame after enabling. Index 1, the second button, is the default
                // choice here, so a list with a single button selects nothing.
                var list = ui?.spawnedRobotButtons;
                if (list != null && list.Count >= 2) MenuEditorRobotPlacement.instance?.SelectRobot(list[1].GetComponent<Button_SpawnRobotDragger>());
            }));
    }

    static bool AnyActive(List<GameObject> list)
    {
        // Tests activeInHierarchy, so an entry under an inactive parent does not count. Null
        // entries are skipped and an empty list gives false.
        foreach (var go in list) if (go != null && go.activeInHierarchy) return true;
        return false;
    }

    static void Focus(GameObject? go) => EventSystem.current?.SetSelectedGameObject(go);
    static GameObject? Selected => EventSystem.current?.currentSelectedGameObject;

    Vector3 ClickScreen()
    {
        // The camera is looked up again once the remembered one is gone or disabled. If there is
        // no main camera either, the world point is returned unprojected.
        if (!mainCamera.IsAlive() || !mainCamera!.isActiveAndEnabled) mainCamera = Camera.main;
        var p = LevelEditTileSelectGizmoController.GetPosition();
        return mainCamera != null ? mainCamera.WorldToScreenPoint(p) : p;
    }

    /// <summary>The click point lies in the level area: the cursor's box reaches a row below the level.</summary>
    static bool ClickInside() => MainLevelTilemapCollider.instance is { } a && a.IsInsideBounds(LevelEditTileSelectGizmoController.GetPosition());

    public override void Update()
    {
        var km = KeymapInputMan.instance;
        if (AnyActive(doNotControlWhenTheseAreEnabled) || km?.lastInputSource == KeymapInputMan.InputSource.Touch) return;
        var input = KeymapInputMan.input;
        var placement = MenuEditorRobotPlacement.instance;
        var c = cursor;

        // Handled before the keyboard check below, so cancel still works while canUseKeyboard is
        // false.
        if (!AnyActive(doNotCancelWhenTheseAreEnabled) && input.GetButtonDown(keymapCancel)) Cancel(c, placement, km);
        if (!KeymapInputMan.canUseKeyboard) return;

        // Read after Cancel, which may just have moved the focus and hidden the cursor.
        var sel = Selected;
        if (sel != null && c != null && !c.isActive)
        {
            // The push must pass half of the axis: -0.4 keeps the focus in the menu, -0.6 returns
            // to the grid. Down leaves the menu buttons, left leaves the palette.
            bool fromMenu = verticals.Contains(sel) && input.GetAxis(keymapVerti) < -0.5f;
            bool fromPalette = IsPaletteButton(sel) && input.GetAxis(keymapHoriz) < -0.5f;
            if (fromMenu || fromPalette) c.SetActive(true);
        }

        // A cursor switched on just above is handled in this same frame, so a click pressed
        // together with the push already counts.
        if (c != null && c.isActive) Click(input, placement);
        else
        {
            paintingTilesMode = false;
            // The grid was left with the action possibly still held: a robot that was moved is
            // settled, an unmoved one stays where it stands.
            if (placement != null) DropCarried(placement, false);
        }

        if (input.GetButtonDown(keymapBotDeselect) && placement != null)
        {
            if (placement.isRobotToolSelected)
            {
                // Stored before the deselect, so that the next press can select the same button
                // again.
                prevRobotToolSelected = placement.curRobotButton;
                placement.DeselectRobotButton();
                soundOnBotToggleOff?.Play();
            }
            else
            {
                EnsurePrevRobotToolDefault();
                placement.SelectRobot(prevRobotToolSelected);
                soundOnBotToggleOn?.Play();
            }
        }

        if (input.GetButtonDown(keymapMenuPlaySelect) && c != null)
        {
            var play = ui?.utilityMenu?.playButton;
            // With the cursor on the grid, focus goes to Play. With the cursor off and something
            // focused, the focus is cleared and the cursor returns. With neither, Play gets the
            // focus.
            if (c.isActive) { c.SetActive(false); Focus(play != null ? play.gameObject : null); }
            else if (Selected != null) { Focus(null); c.SetActive(true); }
            else Focus(play != null ? play.gameObject : null);
        }

        float axis = input.GetAxis(keymapBotSelect);
        // The repeat checks set the pace while the action is held; the axis gives only the
        // direction, so either sign steps by exactly one tool.
        bool rep = input.GetButtonRepeating(keymapBotSelect) || input.GetNegativeButtonRepeating(keymapBotSelect);
        if (axis != 0 && rep && placement != null)
        {
            // From the tile tool, one press selects the remembered robot and then steps on from
            // it. The state is tested again afterwards because there may be no button to select.
            if (!placement.isRobotToolSelected) { EnsurePrevRobotToolDefault(); placement.SelectRobot(prevRobotToolSelected); }
            if (placement.isRobotToolSelected) placement.NextTool(axis > 0 ? 1 : -1);
            soundOnBotNextPrev?.Play();
        }
    }

    void Cancel(LevelEditTileSelectGizmoController? c, MenuEditorRobotPlacement? placement, KeymapInputMan? km)
    {
        // Taken before any focus change below, because the signal reports whether something was
        // selected when cancel was pressed.
        bool hadSelection = Selected != null;
        // Cancel works in two stages. The first press only leaves the grid and keeps the chosen
        // tool; a press with the cursor already off lets the robot tool go and focuses the main
        // menu button.
        if (c != null && c.isActive)
        {
            c.SetActive(false);
            GlobalSignals.OnLevelEditorCancel.Trigger(hadSelection);
            Focus(defaultEscNavigation);
            if (km != null) km.lastInputSource = KeymapInputMan.InputSource.Keyboard;
            return;
        }
        placement?.DeselectRobotButton();
        GlobalSignals.OnLevelEditorCancel.Trigger(hadSelection);
        var home = ui?.utilityMenu?.mainMenuButton;
        Focus(home != null ? home.gameObject : null);
    }

    bool IsPaletteButton(GameObject go)
    {
        // The focused object itself must be in one of the two lists; a child of a palette button
        // does not match.
        var u = ui;
        return u != null && (u.spawnedRobotButtons.Contains(go) || u.otherToolsSpawned.Contains(go));
    }

    void Click(InputPlayer input, MenuEditorRobotPlacement? placement)
    {
        var painter = TilemapPainterCore.instance;
        // The branches are ordered: a new press, a held tile stroke, a held robot, then the action
        // being up. A held press that just placed a new robot matches none of them, so holding
        // does not place more.
        if (input.GetButtonDown(keymapJoyClick))
        {
            if (placement != null && placement.isRobotToolSelected)
            {
                var at = LevelEditTileSelectGizmoController.GetPosition();
                var tm = LevelMan.instance?.tilemap;
                var there = tm != null ? placement.RobotAtCell(tm.WorldToCell(at)) : null;
                // A robot in the cursor's cell is picked up without asking ClickInside; only
                // placing a new one needs the click point within the level.
                if (there != null) PickUp(placement, there, tm!.WorldToCell(at));
                else if (ClickInside()) PlaceAtCursor(placement, at);
            }
            else if (painter != null && ClickInside())
            {
                painter.OnInputDown(ClickScreen());
                paintingTilesMode = true;
            }
            // Raised on the press whatever it did, and once more on the release below.
            GlobalSignals.OnEditorPlacementOrErase.Trigger();
        }
        else if (input.GetButton(keymapJoyClick) && paintingTilesMode)
        {
            // Outside the level the stroke only pauses: the mode stays on, so painting goes on
            // when the cursor comes back with the action still held.
            if (ClickInside()) painter?.OnInput(ClickScreen());
        }
        else if (input.GetButton(keymapJoyClick) && carried != null)
        {
            if (placement != null) Carry(placement);
        }
        else if (!input.GetButton(keymapJoyClick))
        {
            // Runs on each frame with the action up, not just at the release. DropCarried returns
            // at once when nothing is carried.
            paintingTilesMode = false;
            if (placement != null) DropCarried(placement, true);
            if (input.GetButtonUp(keymapJoyClick)) GlobalSignals.OnEditorPlacementOrErase.Trigger();
        }
    }

    // A robot held with the click action: it follows the cursor cell by cell and settles where the action is
    // released, as a pointer drag does. Released where it was picked up, the press was a click and deletes it.
    RobotTag? carried;
    /// <summary>
    /// The cell the robot was last put in, starting with the pick-up cell; Carry compares against
    /// it to act only on a change.
    /// </summary>
    Vector3Int carriedCell;
    /// <summary>
    /// Set by the first change of cell and not cleared on the way back. Picked up at (3,2), carried
    /// to (4,2) and back to (3,2), a robot is settled on release, not deleted.
    /// </summary>
    bool carriedMoved;

    /// <summary>The robot being carried with the click action held, if any.</summary>
    public RobotTag? carriedRobot => carried.IsAlive() ? carried : null;

    void PickUp(MenuEditorRobotPlacement placement, RobotTag robot, Vector3Int cell)
    {
        (carried, carriedCell, carriedMoved) = (robot, cell, false);
        // Tells the placement which robot is meant, since its placing call takes only an id and a
        // position.
        placement.curDraggedRobot = robot;
    }

    void Carry(MenuEditorRobotPlacement placement)
    {
        var tm = LevelMan.instance?.tilemap;
        // If the robot died or the tilemap went away, carrying just ends; the later release then
        // finds nothing to drop and deletes nothing.
        if (!carried.IsAlive() || tm == null) { carried = null; return; }
        var cell = tm.WorldToCell(LevelEditTileSelectGizmoController.GetPosition());
        if (cell == carriedCell) return;
        carriedCell = cell;
        carriedMoved = true;
        placement.curDraggedRobot = carried;
        placement.PlaceRobot_SpawnOrUpdate(carried!.id, tm.GetCellCenterWorld(cell));
    }

    /// <summary>
    /// Lets go of a carried robot: moved, it is settled on the cursor's cell (and destroyed when it sticks out of the
    /// level); not moved, a released press deletes it, while leaving the grid (<paramref name="released"/> false)
    /// leaves it standing.
    /// </summary>
    void DropCarried(MenuEditorRobotPlacement placement, bool released)
    {
        var robot = carried;
        if (robot == null) return;
        // Cleared before the work below, because Update comes back here on the following frames
        // and must not settle or delete the robot twice.
        carried = null;
        if (!robot.IsAlive())
        {
            // Cleared only if it still points to this robot, so another robot being dragged is
            // left alone.
            if (placement.curDraggedRobot == robot) placement.curDraggedRobot = null;
            return;
        }
        if (carriedMoved)
        {
            // Named again as the dragged robot, because EndPlacingRobot is given only a position.
            placement.curDraggedRobot = robot;
            placement.EndPlacingRobot(LevelEditTileSelectGizmoController.GetPosition());
            return;
        }
        if (placement.curDraggedRobot == robot) placement.curDraggedRobot = null;
        if (!released) return;
        MenuEditorRobotPlacement.RemoveNow(robot.gameObject);
        // A deletion by the pad sounds twice.
        placement.Sound_RemoveRobot();
        placement.Sound_RemoveRobot();
    }

    /// <summary>
    /// Spawns the robot first and tests it afterwards, because the checks need a real instance; one
    /// that does not fit is removed again. Without a tilemap, a robot manager or a chosen kind it
    /// does nothing.
    /// </summary>
    static void PlaceAtCursor(MenuEditorRobotPlacement placement, Vector3 at)
    {
        var tm = LevelMan.instance?.tilemap;
        var rm = RobotManager.instance;
        if (tm == null || rm == null || placement.curRobotId is not { } id) return;
        var cell = tm.WorldToCell(at);
        var robot = rm.SpawnRobot(id, tm.CellToWorld(cell), tm);
        if (robot == null) return;
        // Refreshed before the check, since SnakeInside reads the tail pieces.
        robot.gameObject.GetComponent<SnakeFiller>()?.RefreshSnake();
        if (placement.IsRobotWellInsideTilemap(robot) && SnakeInside(robot, tm))
        {
            // Clearing waits until the robot has passed both checks, so a rejected one leaves the
            // tiles and robots below untouched. The removal sound plays only if something was
            // cleared.
            if (placement.ClearTilesAndBotsBelow(robot)) placement.Sound_RemoveRobot();
            placement.Sound_PlaceRobot();
        }
        else MenuEditorRobotPlacement.RemoveNow(robot.gameObject);
    }

    static bool SnakeInside(RobotTag robot, Tilemap tm)
    {
        var snake = robot.gameObject.GetComponent<SnakeFiller>();
        // A robot without a snake passes. For a snake, one living piece outside the level is
        // enough to reject the whole robot; dead pieces are ignored.
        if (snake == null) return true;
        foreach (var piece in snake.TailPieces)
            if (piece.IsAlive() && !piece.CheckIfInsideWorld(tm)) return false;
        return true;
    }

    public void EnsurePrevRobotToolDefault()
    {
        if (prevRobotToolSelected.IsAlive()) return;
        var list = ui?.spawnedRobotButtons;
        if (list == null || list.Count == 0) { prevRobotToolSelected = null; return; }
        // Prefers the second button and falls back to the only one: five buttons give index 1, one
        // button gives index 0.
        prevRobotToolSelected = list[list.Count >= 2 ? 1 : 0].GetComponent<Button_SpawnRobotDragger>();
    }
}
