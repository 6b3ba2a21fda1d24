/// <summary>
/// The editor's grid cursor: a marker on one cell of the level that shows what a click there would do (the ghost
/// wall of the tile tool or a half-transparent robot of the chosen kind). The mouse moves it cell by cell; keyboard
/// and gamepad step it one cell per repeated direction, and the gamepad editor clicks at its click point. With touch
/// it stays off.
/// </summary>
public partial class LevelEditTileSelectGizmoController : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public LevelEditTileSelectGizmoController? _instance;
        public readonly List<RaycastResult> _uiHits = new();
        public readonly List<Collider2D> _hits = new();
        public readonly Collider2D[] _pointBuffer = new Collider2D[16];
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    /// <summary>Highest row and column a switched-off or pad-stepped cursor may rest on.</summary>
    public const int ClampTopY = 5, ClampRightX = 8;

    static ref LevelEditTileSelectGizmoController? _instance => ref PerEngineNow._instance;
    public static LevelEditTileSelectGizmoController? instance => SceneLookup.Find(ref _instance);

    public KeymapInputMan? keymapInputManager;
    public Camera? mainCamera;
    public Tilemap? tilemap;
    public string keymapHoriz = "MoveX";
    public string keymapVerti = "MoveY";
    public Vector2 minPos = new(-9, -5);
    public Vector2 maxPos = new(8, 5);
    public bool isActive;
    public GameObject? selectionGraphic;
    public bool giveSoundFeedbackWhenAtMapLimit;
    public Transform? robotPreviewParent;
    public RobotTag? robotPreviewSpawned;
    public SpriteRenderer? tilePreview;
    public SmartSound? soundOnMove;
    public readonly HashSet<Component> inhibitors = new();
    public bool levelIsPlaying = true;
    public bool foundOutside;
    public bool usedMouseLastInput;
    public MenuUI? menuUI;

    static List<RaycastResult> _uiHits => PerEngineNow._uiHits;
    static List<Collider2D> _hits => PerEngineNow._hits;
    static Collider2D[] _pointBuffer => PerEngineNow._pointBuffer;

    public bool inhibited => inhibitors.Count > 0;
    public void Inhibit(Component c) => inhibitors.Add(c);
    public void UnInhibit(Component c) => inhibitors.Remove(c);

    public override void Awake()
    {
        _instance = this;
        if (robotPreviewParent == null) robotPreviewParent = transform;
        SetActive(false);
    }

    public override void Start()
    {
        keymapInputManager ??= KeymapInputMan.instance;
        mainCamera ??= Camera.main;
        tilemap ??= LevelMan.instance?.tilemap;
        menuUI ??= MenuUI.instance;
    }

    public override void OnEnable()
    {
        GlobalSignals.OnLevelStart.Subscribe(OnLevelStart);
        GlobalSignals.RobotToolSelected.Subscribe(OnRobotToolSelected);
        GlobalSignals.TileToolSelected.Subscribe(OnTileToolSelected);
        GlobalSignals.OnLevelPlaying.Subscribe(OnLevelPlaying);
        transform.position = Vector3.zero;
    }

    public override void OnDisable()
    {
        if (KeymapInputMan.instance != null) SetActive(false);
        GlobalSignals.OnLevelStart.Unsubscribe(OnLevelStart);
        GlobalSignals.RobotToolSelected.Unsubscribe(OnRobotToolSelected);
        GlobalSignals.TileToolSelected.Unsubscribe(OnTileToolSelected);
        GlobalSignals.OnLevelPlaying.Unsubscribe(OnLevelPlaying);
    }

    KeymapInputMan.InputSource lastSource => (keymapInputManager ??= KeymapInputMan.instance)?.lastInputSource ?? 0;
    static bool robotToolOn => MenuEditorRobotPlacement.instance is { isRobotToolSelected: true };
    bool editPageShown => (menuUI ??= MenuUI.instance) is { editMode: { } p } && p.activeInHierarchy;

    /// <summary>World position of the click point (the first child; the cursor itself without children).</summary>
    public static Vector3 GetPosition()
    {
        var c = instance;
        if (c == null) return Vector3.zero;
        return c.transform.childCount > 0 ? c.transform.GetChild(0).position : c.transform.position;
    }

    public Vector3Int GetCellPosition()
    {
        var tm = tilemap ??= LevelMan.instance?.tilemap;
        return tm != null ? tm.WorldToCell(transform.position) : Floor(transform.position);
    }

    public void SetActive(bool active)
    {
        var source = lastSource;
        // An inhibited cursor stays off whoever asks for it (an explanation shown over the level holds it off).
        if (!active || levelIsPlaying || inhibited)
        {
            SetTilePreviewRenderer(false);
            isActive = false;
            ShowFrame(false);
            if (source != KeymapInputMan.InputSource.Joystick) return;
            ClampOnTop();
            return;
        }
        if (!robotToolOn) SetTilePreviewRenderer(true);
        isActive = true;
        if (source == KeymapInputMan.InputSource.Mouse) { ShowFrame(false); return; }
        ShowFrame(true);
        if (source == KeymapInputMan.InputSource.Keyboard || source == KeymapInputMan.InputSource.Joystick) ClampOnTop();
    }

    void ClampOnTop()
    {
        var p = transform.position;
        if (p.y > ClampTopY) p.y = ClampTopY;
        if (p.x > ClampRightX) p.x = ClampRightX;
        p.z = 0;
        transform.position = p;
    }

    void ShowFrame(bool show)
    {
        if (selectionGraphic != null && selectionGraphic.activeSelf != show) selectionGraphic.SetActive(show);
    }

    void SetTilePreviewRenderer(bool on)
    {
        if (tilePreview != null) tilePreview.enabled = on;
    }

    void SetTilePreviewObject(bool on)
    {
        if (tilePreview != null && tilePreview.gameObject.activeSelf != on) tilePreview.gameObject.SetActive(on);
    }

    // ---- signals ----

    void OnLevelStart(string name, string creator)
    {
        SetActive(false);
        SetRobotPreview(false, null);
        ShowFrame(false);
        SetTilePreviewRenderer(false);
    }

    void OnRobotToolSelected() => SetTilePreviewRenderer(false);

    void OnTileToolSelected()
    {
        if (EventSystem.current?.currentSelectedGameObject == null) SetTilePreviewRenderer(true);
    }

    void OnLevelPlaying(bool playing)
    {
        levelIsPlaying = playing;
        if (playing) return;
        SetActive(false);
        SetTilePreviewRenderer(false);
    }
}

public partial class LevelEditTileSelectGizmoController
{
    static Vector3Int Floor(Vector3 p) => new((int)MathF.Floor(p.x), (int)MathF.Floor(p.y), 0);
}
