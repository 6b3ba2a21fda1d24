/// <summary>
/// The objects a scene needs to build and play a level: the level tilemap with its walls collider and bounds,
/// the level runtime, the robot registry with the kind table, the tile painter, the grid driver with its contact
/// filters, the undo history and the input hub. Built as one tree so every component wakes with the rest in place.
/// </summary>
public sealed class LevelPlayArea
{
    public const string RootName = "[LevelPlayArea]";
    /// <summary>Centre and size of the 18 x 10 level area (cells x −9..8, y −4..5).</summary>
    public static readonly Vector2 AreaCentre = new(0f, 1f);
    public static readonly Vector2 AreaSize = new(18f, 10f);

    public GameObject root = null!;
    public LevelMan levelMan = null!;
    public RobotManager robotManager = null!;
    public MainLevelTilemap levelTilemapHolder = null!;
    public Tilemap tilemap = null!;
    public TilemapPainterCore painter = null!;
    public GridMoverSystem driver = null!;
    public GrandInputSystem input = null!;
    public UndoMan undo = null!;
    public MainLevelTilemapCollider bounds = null!;

    /// <summary>Builds the play area into the active scene (under <paramref name="parent"/> when given).</summary>
    public static LevelPlayArea Build(Transform? parent = null, List<RobotManager.IdSetup>? kinds = null, TileBase? wallTile = null)
    {
        var scene = Scene.active ?? throw new InvalidOperationException("No active scene");
        RobotTemplates.SetupLayers();
        var a = new LevelPlayArea();
        scene.BeginBuild();
        try
        {
            a.root = new GameObject(RootName);
            if (parent != null) a.root.transform.SetParent(parent, false);

            var managers = Child(a.root, "[Managers]");
            a.levelMan = managers.AddComponent<LevelMan>();
            a.driver = managers.AddComponent<GridMoverSystem>();
            a.driver.debugEnabled = false;
            managers.AddComponent<ContactFilterManager>().SetupContactFilter();
            a.undo = managers.AddComponent<UndoMan>();
            a.painter = managers.AddComponent<TilemapPainterCore>();
            a.painter.tile = wallTile ?? ArtWalls.WallTile;
            managers.AddComponent<KeymapInputMan>();

            var inputGo = Child(a.root, GrandInputSystem.ObjectName);
            a.input = inputGo.AddComponent<GrandInputSystem>();
            a.input.repeatRateSetups.Add(new RepeatDelaySetups());

            var holder = Child(a.root, "[MainLevelTilemap]");
            holder.AddComponent<Grid>();
            var mapGo = Child(holder, "Level Tilemap");
            a.tilemap = mapGo.AddComponent<Tilemap>();
            mapGo.AddComponent<TilemapRenderer>();
            mapGo.AddComponent<TilemapCollider2D>();
            a.levelTilemapHolder = holder.AddComponent<MainLevelTilemap>();
            a.levelTilemapHolder.levelTilemap = a.tilemap;
            RobotTemplates.BuildLevelFrame(holder.transform);

            var boundsGo = Child(a.root, "[LevelBounds]");
            boundsGo.layer = RobotTemplates.LevelAreaLayer;
            boundsGo.transform.position = new Vector3(AreaCentre.x, AreaCentre.y, 0);
            var box = boundsGo.AddComponent<BoxCollider2D>();
            box.size = AreaSize;
            box.isTrigger = true;
            a.bounds = boundsGo.AddComponent<MainLevelTilemapCollider>();

            var robotsGo = Child(a.root, "[RobotManager]");
            a.robotManager = robotsGo.AddComponent<RobotManager>();
            a.robotManager.robotTemplateSetup = kinds ?? RobotTemplates.IdSetups();
        }
        finally { scene.EndBuild(); }
        return a;
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }
}
