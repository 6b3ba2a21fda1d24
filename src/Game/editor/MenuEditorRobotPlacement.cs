/// <summary>
/// The editor's robot tool: spawns a robot of the chosen kind on the live level, moves it cell by cell while it
/// is dragged and settles it at the drop (a robot sticking out of the level area is destroyed; otherwise the walls
/// under it are cleared and the robots it overlaps are deleted). Also deletes robots under a point and holds the
/// editor's sounds.
/// </summary>
public partial class MenuEditorRobotPlacement : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public MenuEditorRobotPlacement? _instance;
        public readonly Collider2D[] overlaps = new Collider2D[13];
        public readonly List<RobotTag> _toDelete = new();
        public readonly List<Collider2D> _hits = new();
        public Action<RobotTag>? OnPreDonePlacingRobot;
        public Action<RobotTag>? OnDonePlacingRobot;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    static ref MenuEditorRobotPlacement? _instance => ref PerEngineNow._instance;
    public static MenuEditorRobotPlacement? instance => SceneLookup.Find(ref _instance);

    public Camera? mainCamera;
    public RobotTag? curDraggedRobot;
    public bool isRobotToolSelected;
    /// <summary>One-character code of the chosen robot kind; none while the tile tool is chosen.</summary>
    public string? chosenRobotId;
    public bool debugSound;
    public SmartSound? soundSpawnRobot, soundPlaceRobot, soundRemoveRobot, soundClearTile, soundPaintTile;

    /// <summary>Result buffer of the drop overlap query.</summary>
    public static Collider2D[] overlaps => PerEngineNow.overlaps;
    static List<RobotTag> _toDelete => PerEngineNow._toDelete;
    static List<Collider2D> _hits => PerEngineNow._hits;

    /// <summary>Raised at a drop before anything is cleared.</summary>
    public static event Action<RobotTag>? OnPreDonePlacingRobot { add => PerEngineNow.OnPreDonePlacingRobot += value; remove => PerEngineNow.OnPreDonePlacingRobot -= value; }
    /// <summary>Raised at a drop after the clearing.</summary>
    public static event Action<RobotTag>? OnDonePlacingRobot { add => PerEngineNow.OnDonePlacingRobot += value; remove => PerEngineNow.OnDonePlacingRobot -= value; }

    public Tilemap? tilemap => LevelMan.instance?.tilemap;
    public string? curRobotId => !isRobotToolSelected ? null : curRobotButton != null ? curRobotButton.id : chosenRobotId;

    // ---- tool choice ----

    /// <summary>The robot tool with a kind by its code alone (no palette button).</summary>
    public void SelectRobot(string? robotId)
    {
        if (string.IsNullOrEmpty(robotId)) { DeselectRobotButton(); return; }
        chosenRobotId = robotId;
        curRobotButton = null;
        isRobotToolSelected = true;
        RefreshSelectedRobotFeedback();
        GlobalSignals.RobotToolSelected.Trigger();
    }

    public void DeselectRobotButton()
    {
        isRobotToolSelected = false;
        chosenRobotId = null;
        curRobotButton = null;
        RefreshSelectedRobotFeedback();
        GlobalSignals.TileToolSelected.Trigger();
    }

    // ---- placing ----

    /// <summary>Spawns a robot of the kind at the cell of a world position, or moves the dragged one there.</summary>
    public RobotTag? PlaceRobot_SpawnOrUpdate(string robotId, Vector3 worldPos)
    {
        var tm = tilemap;
        var rm = RobotManager.instance;
        if (tm == null || rm == null) return curDraggedRobot;
        var cell = tm.WorldToCell(worldPos);
        if (!curDraggedRobot.IsAlive())
        {
            curDraggedRobot = rm.SpawnRobot(robotId, tm.CellToWorld(cell), tm);
            if (curDraggedRobot == null) return null;
            LevelMan.instance?.AddGameBlocker(this);
            Sound_SpawnRobot();
        }
        PutOnCell(rm, curDraggedRobot!, tm, cell);
        return curDraggedRobot;
    }

    /// <summary>
    /// The drop. The robot goes on the cell's centre, where spawning puts it, rather than on the cell's corner:
    /// a cornered robot would straddle four cells and clear and delete around them.
    /// </summary>
    static void PutOnCell(RobotManager rm, RobotTag robot, Tilemap tm, Vector3Int cell)
    {
        var centre = tm.GetCellCenterWorld(cell);
        var parent = robot.transform.parent;
        rm.PositionRobot(robot, parent != null ? parent.InverseTransformPoint(centre) : centre, tm);
    }

    /// <summary>Settles the dragged robot (or <paramref name="robotToCleanup"/>) on the cell of a world position.</summary>
    public void EndPlacingRobot(Vector3 worldPos, RobotTag? robotToCleanup = null)
    {
        LevelMan.instance?.RemoveGameBlocker(this);
        if (curDraggedRobot == null) return;
        var robot = robotToCleanup ?? curDraggedRobot;
        curDraggedRobot = null;
        if (!robot.IsAlive()) return;

        var tm = tilemap;
        var rm = RobotManager.instance;
        if (tm != null && rm != null) PutOnCell(rm, robot, tm, tm.WorldToCell(worldPos));

        if (!IsRobotWellInsideTilemap(robot))
        {
            RemoveNow(robot.gameObject);
            return;
        }
        if (ClearTilesAndBotsBelow(robot)) Sound_RemoveRobot();

        if (robot.botType == RobotType.BotType.Snake)
        {
            var snake = robot.gameObject.GetComponent<SnakeFiller>();
            if (snake != null)
                foreach (var piece in snake.TailPieces)
                    if (piece.IsAlive() && !piece.CheckIfInsideWorld(tm)) return;
        }
        Sound_PlaceRobot();
    }

    /// <summary>Every cell the robot's editor colliders cover lies inside the level area.</summary>
    public bool IsRobotWellInsideTilemap(RobotTag robot)
    {
        var deleter = robot.gameObject.GetComponent<RobotEditorDeleter>();
        if (deleter == null) return true;
        var area = MainLevelTilemapCollider.instance;
        foreach (var c in deleter.overlapColliders)
        {
            if (!c.IsAlive()) continue;
            var b = c.bounds;
            for (int x = Mathf.FloorToInt(b.min.x); x <= Mathf.CeilToInt(b.max.x); x++)
                for (int y = Mathf.FloorToInt(b.min.y); y <= Mathf.CeilToInt(b.max.y); y++)
                {
                    var p = new Vector3(x + 0.5f, y + 0.5f, 0);
                    if (c.OverlapPoint(p) && (area == null || !area.IsInsideBounds(p))) return false;
                }
        }
        return true;
    }

    /// <summary>Clears the walls under a placed robot and deletes the robots it overlaps; true when one was deleted.</summary>
    public bool ClearTilesAndBotsBelow(RobotTag? bot)
    {
        if (bot == null) return false;
        PerEngineNow.OnPreDonePlacingRobot?.Invoke(bot);
        bool deleted = false;
        var deleter = bot.gameObject.GetComponent<RobotEditorDeleter>();
        if (deleter != null)
        {
            var own = deleter.overlapColliders;
            var filters = ContactFilterManager.instance;
            _toDelete.Clear();
            foreach (var c in own)
            {
                if (!c.IsAlive()) continue;
                var filter = filters != null ? filters.GetEditorContactFilter(c) : ContactFilterManager.FilterFor(c);
                int n = c.OverlapCollider(filter, overlaps);
                for (int i = 0; i < n; i++)
                {
                    var o = overlaps[i];
                    if (o == null || Contains(own, o) || o.gameObject.GetComponent<PoofInteractor>() != null) continue;
                    var other = o.gameObject.GetComponentInParent<RobotTag>();
                    // A robot's own colliders left out of its editor list must not make it delete itself.
                    if (other != null && other != bot && !_toDelete.Contains(other)) _toDelete.Add(other);
                }
                Array.Clear(overlaps);
                bool keepTiles = c.gameObject.GetComponent<PoofInteractor>() != null && c.gameObject.GetComponent<UndoAntiGravityCollision>() != null;
                if (!keepTiles) TilemapPainterCore.instance?.ClearTilesUnderCollider(c);
            }
            foreach (var r in _toDelete)
            {
                if (!r.IsAlive()) continue;
                RemoveNow(r.gameObject);
                deleted = true;
            }
            _toDelete.Clear();
        }
        PerEngineNow.OnDonePlacingRobot?.Invoke(bot);
        return deleted;
    }

    static bool Contains(IReadOnlyList<Collider2D> list, Collider2D c)
    {
        for (int i = 0; i < list.Count; i++) if (list[i] == c) return true;
        return false;
    }

    // ---- by cell ----

    /// <summary>Spawns a robot of the kind on a cell and drops it there; none when it could not stay.</summary>
    public RobotTag? PlaceRobotAtCell(string robotId, Vector3Int cell)
    {
        var tm = tilemap;
        if (tm == null || curDraggedRobot.IsAlive()) return null;
        var pos = tm.GetCellCenterWorld(cell);
        var robot = PlaceRobot_SpawnOrUpdate(robotId, pos);
        if (robot == null) { LevelMan.instance?.RemoveGameBlocker(this); return null; }
        EndPlacingRobot(pos);
        return robot.IsAlive() ? robot : null;
    }

    /// <summary>Places the chosen kind on a cell; none without a chosen kind.</summary>
    public RobotTag? PlaceChosenRobotAtCell(Vector3Int cell) => curRobotId is { } id ? PlaceRobotAtCell(id, cell) : null;

    /// <summary>Picks up an existing robot and drops it on a cell; false when it did not survive the drop.</summary>
    public bool MoveRobotToCell(RobotTag robot, Vector3Int cell)
    {
        var tm = tilemap;
        if (tm == null || !robot.IsAlive()) return false;
        curDraggedRobot = robot;
        EndPlacingRobot(tm.GetCellCenterWorld(cell));
        return robot.IsAlive();
    }

    /// <summary>The first robot with a collider on the cell's centre, if any.</summary>
    public RobotTag? RobotAtCell(Vector3Int cell)
    {
        var tm = tilemap;
        if (tm == null) return null;
        return FirstRobotAt(tm.GetCellCenterWorld(cell), null);
    }

    /// <summary>Deletes the first robot found on a cell; true when one was.</summary>
    public bool DeleteRobotAtCell(Vector3Int cell)
    {
        var tm = tilemap;
        return tm != null && ClickDownAndRemoveRobotsWorld(tm.GetCellCenterWorld(cell));
    }

    // ---- removal under a point ----

    /// <summary>All colliders under a world point; true when one belongs to a robot.</summary>
    public bool FoundRobotAtWorld(Vector3 worldPos, List<Collider2D> hits)
    {
        hits.Clear();
        var buffer = new Collider2D[16];
        var filter = ContactFilter2D.NoFilter();
        int n = Physics2D.OverlapPoint(new Vector2(worldPos.x, worldPos.y), filter, buffer);
        bool found = false;
        for (int i = 0; i < n; i++)
        {
            hits.Add(buffer[i]);
            if (buffer[i].gameObject.GetComponentInParent<RobotTag>() != null) found = true;
        }
        return found;
    }

    RobotTag? FirstRobotAt(Vector3 worldPos, RobotTag? except)
    {
        if (!FoundRobotAtWorld(worldPos, _hits)) return null;
        foreach (var h in _hits)
        {
            var r = h.gameObject.GetComponentInParent<RobotTag>();
            if (r.IsAlive() && r != except) return r;
        }
        return null;
    }

    public bool ClickDownAndRemoveRobotsWorld(Vector3 worldPos) => RemoveFirstAt(worldPos, null);

    public bool ClickReleaseAndRemoveRobotsWorld(Vector3 worldPos, RobotTag? currentDraggedRobot) =>
        RemoveFirstAt(worldPos, currentDraggedRobot);

    public bool ClickDownAndRemoveRobots(Vector3 screenPos) => ClickDownAndRemoveRobotsWorld(ScreenToWorld(screenPos));

    public bool ClickReleaseAndRemoveRobots(Vector3 screenPos, RobotTag? currentDraggedRobot) =>
        ClickReleaseAndRemoveRobotsWorld(ScreenToWorld(screenPos), currentDraggedRobot);

    bool RemoveFirstAt(Vector3 worldPos, RobotTag? except)
    {
        var robot = FirstRobotAt(worldPos, except);
        if (robot == null) return false;
        RemoveNow(robot.gameObject);
        Sound_RemoveRobot();
        return true;
    }

    Vector3 ScreenToWorld(Vector3 screenPos)
    {
        if (!mainCamera.IsAlive() || !mainCamera!.isActiveAndEnabled) mainCamera = Camera.main;
        var w = mainCamera != null ? mainCamera.ScreenToWorldPoint(screenPos) : screenPos;
        w.z = 0;
        return w;
    }

    // ---- sounds ----

    public void Sound_SpawnRobot() => PlaySound(soundSpawnRobot, "spawn robot sound");
    public void Sound_PlaceRobot() => PlaySound(soundPlaceRobot, "place robot sound");
    public void Sound_RemoveRobot() => PlaySound(soundRemoveRobot, "remove robot sound");
    public void Sound_TileClear() => PlaySound(soundClearTile, "clear tile sound");
    public void Sound_TilePaint() => PlaySound(soundPaintTile, "paint tile sound");

    void PlaySound(SmartSound? s, string line)
    {
        if (debugSound) Log.Info(line, this);
        if (s.IsAlive()) s!.Play();
    }
}
