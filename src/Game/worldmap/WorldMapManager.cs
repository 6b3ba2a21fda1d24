using System.Collections;

/// <summary>
/// The world map's pages: which world is current, showing and hiding the worlds with the world-map page,
/// the start page after start-up, the last chosen and last won entries, and the par celebration after wins.
/// </summary>
public partial class WorldMapManager : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public WorldMapManager? _instance;
        public Action<int>? OnPageChanged;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public float startPagePickDelay = 0.3f;
    public float zoboNotifDelay = 0.2f;

    static ref WorldMapManager? _instance => ref PerEngineNow._instance;
    public static WorldMapManager? instance => SceneLookup.Find(ref _instance);

    /// <summary>The current world page index changed or was announced.</summary>
    public static event Action<int>? OnPageChanged { add => PerEngineNow.OnPageChanged += value; remove => PerEngineNow.OnPageChanged -= value; }

    public bool isActive { get; private set; }
    public int _lastActiveWorldMap;
    public List<WorldMap> worldMaps = new();
    public List<GameObject> hideWhenWorldMapInactive = new();
    public WorldMapLevelComponent? lastPlayedLevel { get; set; }
    public WorldMapLevelComponent? lastWonLevel { get; set; }
    public GameObject? zoboScoreNotifaction;
    WorldMapUI? _worldMapUi;
    /// <summary>The world-map screen controller on the same object.</summary>
    public WorldMapUI? worldMapUi => this.Own(ref _worldMapUi);

    /// <summary>The current world page; an index out of range reads as the first world.</summary>
    public WorldMap? lastActiveWorldMap =>
        worldMaps.Count == 0 ? null : worldMaps[_lastActiveWorldMap >= 0 && _lastActiveWorldMap < worldMaps.Count ? _lastActiveWorldMap : 0];

    public override void Awake() => WinMan.OnWinne += OnWinne;

    public override void OnEnable()
    {
        RebuildWorldMaps();
        SetActive(false);
        StartCoroutine(pTween.Wait(startPagePickDelay, PickStartPage));
    }

    /// <summary>The non-secret worlds among the children, inactive ones included, in hierarchy order.</summary>
    public void RebuildWorldMaps()
    {
        worldMaps.Clear();
        foreach (var world in GetComponentsInChildren<WorldMap>(true))
            if (!world.secretWorld) worldMaps.Add(world);
    }

    /// <summary>The last entry whose stored status is exactly Unlocked becomes the last won one and its world the page.</summary>
    public void PickStartPage()
    {
        if (lastWonLevel != null) return;
        for (int w = 0; w < worldMaps.Count; w++)
        {
            bool matched = false;
            foreach (var entry in worldMaps[w].levels)
            {
                if (entry == null) continue;
                if (LevelDatabase.LoadVemkaLevel(entry.level.levelName).winStatus != VemkaLevelWinStatus.Unlocked) continue;
                lastWonLevel = entry;
                matched = true;
            }
            if (matched) _lastActiveWorldMap = w;
        }
        RaisePageChanged(_lastActiveWorldMap);
    }

    /// <summary>Called by the page controller on every page change: true while the world-map page is shown.</summary>
    public void SetActive(bool active)
    {
        isActive = active;
        var card = worldMapUi?.levelLoader;
        if (card != null) card.gameObject.SetActive(false);
        foreach (var go in hideWhenWorldMapInactive)
            if (go != null) go.SetActive(active);
        if (active) SetActiveWorldMap(_lastActiveWorldMap);
        else
            foreach (var world in worldMaps)
                if (world != null) world.gameObject.SetActive(false);
    }

    public void SetActiveWorldMap(int worldMapId)
    {
        _lastActiveWorldMap = worldMapId;
        for (int i = 0; i < worldMaps.Count; i++)
            if (worldMaps[i] != null) worldMaps[i].gameObject.SetActive(i == worldMapId);
        RaisePageChanged(worldMapId);
    }

    /// <summary>Moves the page by the delta, wrapping at both ends.</summary>
    public void SetNextPage(int pageDelta)
    {
        int n = worldMaps.Count;
        if (n == 0) return;
        SetActiveWorldMap((((pageDelta + _lastActiveWorldMap) % n) + n) % n);
    }

    /// <summary>Index of the first world whose object is shown; 0 when none is.</summary>
    public int GetActivePage()
    {
        for (int i = 0; i < worldMaps.Count; i++)
            if (worldMaps[i] != null && worldMaps[i].gameObject.activeSelf) return i;
        return 0;
    }

    /// <summary>The world-map entry registered under the level's name, or none.</summary>
    public WorldMapLevelComponent? GetCurrentWorldLevel(VemkaLevel level) => WorldMapLevelComponent.GetWorldMapLevelComponent(level);

    /// <summary>The entry's index counted over the entries of all non-secret worlds; −1 when absent.</summary>
    public int GetLevelIndex(WorldMapLevelComponent worldMapLvl)
    {
        int count = 0;
        foreach (var world in worldMaps)
        {
            int i = Array.IndexOf(world.levels, worldMapLvl);
            if (i >= 0) return count + i;
            count += world.levels.Length;
        }
        return -1;
    }

    public static void RaisePageChanged(int worldIndex) => PerEngineNow.OnPageChanged?.Invoke(worldIndex);

    void OnWinne(WinMan.WinEventArgs args)
    {
        // Subscribed for the whole run; a manager of a scene that is gone hears nothing.
        if (!this.IsAlive() || args.isEditor) return;
        var entry = GetCurrentWorldLevel(args.level);
        if (entry != null) lastWonLevel = entry;
        CheckZoboMoves();
    }

    /// <summary>When par stands on every world, celebrates it.</summary>
    public void CheckZoboMoves()
    {
        foreach (var world in worldMaps)
            if (world != null && !world.ReachedWorldZoboScores()) return;
        Log.Info("All zobo scores reached!", this);
        if (zoboScoreNotifaction != null && isActiveAndEnabled) StartCoroutine(ShowZoboScoreNotifRoutine());
    }

    IEnumerator ShowZoboScoreNotifRoutine()
    {
        yield return new WaitForSeconds(zoboNotifDelay);
        var menu = MenuUI.instance;
        var current = menu?.CurrentMenu;
        if (menu != null && current != null && current == menu.worldMap && zoboScoreNotifaction != null)
            zoboScoreNotifaction.SetActive(true);
        Log.Info("current menu - " + (current != null ? current.name : ""), this);
    }
}
