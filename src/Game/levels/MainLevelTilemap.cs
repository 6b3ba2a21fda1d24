/// <summary>
/// Holder of the level tilemap (the wall tiles of the level being played or edited) and its renderer: tints it
/// with the current world page's colour and shows or hides it; hiding also clears the level's robots.
/// </summary>
public class MainLevelTilemap : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public MainLevelTilemap? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    static ref MainLevelTilemap? _instance => ref PerEngineNow._instance;
    public static MainLevelTilemap? instance => SceneLookup.Find(ref _instance);

    public Tilemap? _levelTilemap;
    public TilemapRenderer? _levelRenderer;

    /// <summary>The level tilemap: scene data, else the first tilemap among the holder's children (inactive ones too).</summary>
    public Tilemap? levelTilemap
    {
        get
        {
            if (!_levelTilemap.IsAlive()) _levelTilemap = gameObject.GetComponentInChildren<Tilemap>(true);
            return _levelTilemap;
        }
        set => _levelTilemap = value;
    }

    public TilemapRenderer? levelRenderer
    {
        get
        {
            if (!_levelRenderer.IsAlive()) _levelRenderer = levelTilemap?.gameObject.GetComponent<TilemapRenderer>();
            return _levelRenderer;
        }
        set => _levelRenderer = value;
    }

    /// <summary>The last value passed to <see cref="SetActive"/>; false until then.</summary>
    public bool isActive { get; private set; }

    public Color color
    {
        get => levelTilemap?.color ?? Color.white;
        set { var tm = levelTilemap; if (tm != null) tm.color = value; }
    }

    public override void OnEnable()
    {
        WorldMapManager.OnPageChanged += OnWorldPageChanged;
        var world = WorldMapManager.instance?.lastActiveWorldMap;
        if (world != null) color = world.worldColorTilemap;
    }

    public override void OnDisable()
    {
        WorldMapManager.OnPageChanged -= OnWorldPageChanged;
    }

    void OnWorldPageChanged(int worldIndex)
    {
        var worlds = WorldMapManager.instance?.worldMaps;
        if (worlds != null && worldIndex >= 0 && worldIndex < worlds.Count && worlds[worldIndex] != null)
            color = worlds[worldIndex].worldColorTilemap;
        GlobalSignals.OnPageChanged.Trigger();
    }

    /// <summary>Shows or hides the level's walls; hiding destroys the level's robots and keeps the tiles.</summary>
    public void SetActive(bool active)
    {
        var r = levelRenderer;
        if (r != null) r.enabled = active;
        if (!active) RobotManager.instance?.ClearRobots(levelTilemap);
        isActive = active;
    }
}
