using System.Collections;

/// <summary>
/// The robot registry: knows every robot kind, turns the grid rows of a level text into robots on a tilemap and
/// keeps the robots it made, so that a level's robots can be cleared before the next is built.
/// </summary>
public partial class RobotManager : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public RobotManager? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    // Pauses of the timed preview spawn on level cards.
    public float previewStartDelay = 0.01f;
    public float previewRobotDelay = 0.009f;

    static ref RobotManager? _instance => ref PerEngineNow._instance;
    public static RobotManager? instance => SceneLookup.Find(ref _instance);

    /// <summary>Spawned by a direct spawn call for a code no kind has.</summary>
    public Template? defaultRobot;
    public Sprite? defaultIcon;
    /// <summary>The kind table, in palette order; the first kind with a code wins.</summary>
    public List<IdSetup> robotTemplateSetup = new();
    public List<RobotTag> spawnedRobots = new();
    bool _spawningLevel;
    public Transform? _spawnParent;
    public GameObject? currentPage;
    public GameObject? pageRunningSpawning;
    public List<Tilemap> tilemapsSpawning = new();

    public Transform spawnParent
    {
        get => _spawnParent.IsAlive() ? _spawnParent! : transform;
        set => _spawnParent = value;
    }

    public override void OnEnable()
    {
        foreach (var r in Scene.active?.FindObjectsOfType<RobotTag>() ?? Array.Empty<RobotTag>())
            if (!spawnedRobots.Contains(r)) spawnedRobots.Add(r);
        GlobalSignals.OnPageSet.Subscribe(OnPageSet);
    }

    public override void OnDisable() => GlobalSignals.OnPageSet.Unsubscribe(OnPageSet);

    void OnPageSet(GameObject page)
    {
        currentPage = page;
        if (page != pageRunningSpawning)
        {
            // An unfinished preview stays as far as it got.
            StopAllCoroutines();
            tilemapsSpawning.Clear();
        }
    }

    // ---- the kind table ----

    /// <summary>The first kind whose template name starts with the code; none when no kind has it.</summary>
    IdSetup? FindKind(int robotId)
    {
        foreach (var k in robotTemplateSetup)
            if (k?.template != null && k.template.name.Length > 0 && k.template.name[0] == robotId) return k;
        return null;
    }

    public bool RobotSetupExists(int robotId) => FindKind(robotId) != null;

    /// <summary>The first kind with the code; for an unknown code a fresh kind holding the default robot.</summary>
    public IdSetup GetRobot(int robotId) => FindKind(robotId) ?? new IdSetup { template = defaultRobot };

    public TileBase? GetRobotPreviewTile(int robotId) => GetRobot(robotId).previewSmall;

    public string GetStringForRobot(RobotTag robot) => robot.id;

    /// <summary>
    /// The tag of the kind with that code, none when no kind has it. It is read from an unwoken copy of the template
    /// kept under an inactive holder, so it never plays, draws or collides.
    /// </summary>
    public RobotTag? GetRobotFromID(string id)
    {
        foreach (var k in robotTemplateSetup)
            if (k?.template != null && k.robotIdOneChar == id) return Prototype(k.template);
        return null;
    }

    readonly Dictionary<Template, RobotTag?> _prototypes = new();
    GameObject? _prototypeHolder;

    RobotTag? Prototype(Template template)
    {
        if (_prototypes.TryGetValue(template, out var tag) && tag.IsAlive()) return tag;
        if (!_prototypeHolder.IsAlive())
        {
            _prototypeHolder = new GameObject("[RobotPrototypes]");
            _prototypeHolder.SetActive(false);
            _prototypeHolder.transform.SetParent(transform, false);
        }
        tag = template.Instantiate(_prototypeHolder!.transform).GetComponent<RobotTag>();
        _prototypes[template] = tag;
        return tag;
    }

    // ---- spawning ----

    /// <summary>Spawns the kind of the first character of the code (the default robot for an unknown code).</summary>
    public RobotTag? SpawnRobot(string robotId, Vector3 worldPos, Tilemap? tilemap)
    {
        if (string.IsNullOrEmpty(robotId)) return null;
        return SpawnKind(GetRobot(robotId[0]), worldPos, tilemap);
    }

    /// <summary>Spawns the kind of a level-text character; none for an unknown code or a small preview.</summary>
    public static RobotTag? SpawnRobot(char robotTileChar, Vector3 worldPos, RobotSpawnType spawnType, Tilemap? tilemap)
    {
        var rm = instance;
        if (rm == null)
        {
            Log.Warning("[RobotManager] No robot registry in the scene; robot '" + robotTileChar + "' not spawned");
            return null;
        }
        var kind = rm.FindKind(robotTileChar);
        if (kind == null || spawnType == RobotSpawnType.PreviewSmall) return null;
        tilemap ??= MainLevelTilemap.instance?.levelTilemap;
        return rm.SpawnKind(kind, worldPos, tilemap);
    }

    RobotTag? SpawnKind(IdSetup kind, Vector3 worldPos, Tilemap? tilemap)
    {
        if (kind.template == null)
        {
            Log.Warning("[RobotManager] A robot kind without a template was asked for", this);
            return null;
        }
        var pos = worldPos + HalfCell(tilemap);
        var go = kind.template.Instantiate(spawnParent, pos);
        go.transform.position = pos;
        var robot = go.GetComponent<RobotTag>();
        if (robot == null)
        {
            Log.Error("[RobotManager] Template '" + kind.template.name + "' makes no RobotTag; removed", this);
            Destroy(go);
            return null;
        }
        robot.tilemap = tilemap;
        RunSpawnHooks(robot);
        // Robots gone by other ways (the editor's deletions) are forgotten, so the list does not grow for a whole run.
        // A whole level's spawn skips it: its clearing has just pruned the list, and a walk per robot made loading
        // a full level quadratic in its robots.
        if (!_spawningLevel) spawnedRobots.RemoveAll(r => !r.IsAlive());
        spawnedRobots.Add(robot);
        return robot;
    }

    /// <summary>Half a cell up and right through the tilemap's transform: a cell corner becomes the cell centre.</summary>
    static Vector3 HalfCell(Tilemap? tilemap)
    {
        var half = new Vector3(0.5f, 0.5f, 0f);
        if (tilemap == null) return half;
        var t = tilemap.transform;
        return t.TransformPoint(half) - t.TransformPoint(Vector3.zero);
    }

    static void RunSpawnHooks(RobotTag robot)
    {
        if (robot.botType == RobotType.BotType.PoofBot)
        {
            robot.gameObject.GetComponent<PoofBot>()?.OnSpawn();
            return;
        }
        foreach (var pi in robot.gameObject.GetComponentsInChildren<PoofInteractor>(true)) pi.OnSpawn();
    }

    public void PositionRobot(RobotTag robot, Vector3 tileWorldPos, Tilemap? tilemap) =>
        robot.transform.localPosition = tileWorldPos;

    /// <summary>Spawns the robots of a level text onto a tilemap, after clearing the robots it already has.</summary>
    public static void SpawnRobotsOnTilemap(Tilemap tilemap, string level, RobotSpawnType robotSpawnType,
        PreviewLoadingPanel? loadingPanel, bool editMode)
    {
        var rm = instance;
        if (rm == null)
        {
            Log.Warning("[RobotManager] No robot registry in the scene; no robots spawned");
            return;
        }
        var rows = LevelText.Parse(level).rows;
        rm.ClearRobots(tilemap);

        if (robotSpawnType == RobotSpawnType.PreviewReal && !editMode)
        {
            if (!rm.tilemapsSpawning.Contains(tilemap))
            {
                rm.tilemapsSpawning.Add(tilemap);
                rm.StartCoroutine(rm.TimedPreviewSpawn(tilemap, rows, loadingPanel));
            }
        }
        else
        {
            var area = tilemap.cellBounds;
            rm._spawningLevel = true;
            try
            {
                for (int row = 0; row < rows.Count; row++)
                {
                    string line = rows[row];
                    for (int col = 0; col < line.Length; col++)
                        rm.SpawnCell(tilemap, area, line[col], col, row, robotSpawnType);
                }
            }
            finally { rm._spawningLevel = false; }
        }
        rm.pageRunningSpawning = MenuUI.instance?.CurrentMenu;
    }

    /// <summary>Spawns what one grid character stands for; true when a robot was made.</summary>
    bool SpawnCell(Tilemap tilemap, BoundsInt area, char c, int col, int row, RobotSpawnType type)
    {
        var cell = tilemap.SerializedPosToCellPos(col, row, area);
        var corner = tilemap.CellToWorld(cell);
        switch (type)
        {
            case RobotSpawnType.RealRobot:
                return SpawnRobot(c, corner, RobotSpawnType.RealRobot, null) != null;
            case RobotSpawnType.PreviewReal:
                var robot = SpawnRobot(c, corner, RobotSpawnType.PreviewReal, tilemap);
                if (robot == null) return false;
                robot.gameObject.GetComponent<RobotPreviewHandler>()?.SetTilemapMode();
                robot.transform.SetParent(tilemap.transform, true);
                robot.transform.localScale = Vector3.one;
                if (robot.botType != RobotType.BotType.WinTarget) robot.SetPreview(true);
                return true;
            default:
                var t = FindKind(c)?.previewSmall;
                if (t != null) tilemap.SetTile(cell, t);
                return false;
        }
    }

    IEnumerator TimedPreviewSpawn(Tilemap tilemap, List<string> rows, PreviewLoadingPanel? loadingPanel)
    {
        yield return new WaitForSeconds(previewStartDelay);
        if (tilemap.IsAlive())
        {
            var area = tilemap.cellBounds;
            for (int row = 0; row < rows.Count; row++)
            {
                string line = rows[row];
                for (int col = 0; col < line.Length; col++)
                {
                    if (!tilemap.IsAlive()) break;
                    if (SpawnCell(tilemap, area, line[col], col, row, RobotSpawnType.PreviewReal))
                        yield return new WaitForSeconds(previewRobotDelay);
                }
            }
        }
        if (loadingPanel.IsAlive()) loadingPanel!.gameObject.SetActive(false);
        tilemapsSpawning.Remove(tilemap);
    }

    /// <summary>Destroys the robots of one tilemap (none given: the level tilemap).</summary>
    public void ClearRobots(Tilemap? tilemap = null)
    {
        tilemap ??= MainLevelTilemap.instance?.levelTilemap;
        for (int i = 0; i < spawnedRobots.Count;)
        {
            var r = spawnedRobots[i];
            if (!r.IsAlive())
            {
                spawnedRobots.RemoveAt(i);
                continue;
            }
            if (r.tilemap == tilemap)
            {
                Destroy(r.gameObject);
                spawnedRobots.RemoveAt(i);
            }
            else i++;
        }
    }

    public static void KillRoutines()
    {
        var rm = instance;
        if (rm == null) return;
        rm.StopAllCoroutines();
        rm.tilemapsSpawning.Clear();
    }

    /// <summary>Debug: one robot of every kind, at the template's own placement.</summary>
    public void SpawnOneOfEach()
    {
        foreach (var k in robotTemplateSetup)
        {
            if (k?.template == null) continue;
            var tag = k.template.InstantiateSmart(Vector3.zero, spawnParent).GetComponent<RobotTag>();
            if (tag != null) spawnedRobots.Add(tag);
        }
    }
}
