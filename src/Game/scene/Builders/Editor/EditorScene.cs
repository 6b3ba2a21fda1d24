/// <summary>
/// The level editor as scene data: the grid cursor over the level, the editor page's input surface, the tool
/// palette docked right, the utility menu bar at the top with its own confirmation dialog, the on-screen keyboard,
/// the camera framing while editing, the creator name and the main menu's new-level, paste-and-play and export
/// buttons. Sizes are canvas units of the 1920x1080 reference canvas.
/// </summary>
public static partial class EditorScene
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public Parts? built;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const float PaletteWidth = 210f;
    public const float BarHeight = 110f;
    public const float ToolButtonHeight = 56f;
    public const float ToolButtonSpacing = 6f;
    public const int SmallFontSize = 26;
    public static readonly Color PanelColour = new(0.10f, 0.11f, 0.17f, 0.92f);
    public static readonly Color SelectedMarkColour = new(1f, 0.85f, 0.2f, 1f);
    /// <summary>Camera sizes and offset that keep the 18 x 10 level clear of the palette and the bar.</summary>
    public static readonly Vector2 EditCameraSize = new(6.05f, 10f);
    public static readonly Vector2 EditCameraOffset = new(1.18f, 0.62f);

    public sealed class Parts
    {
        public LevelEditTileSelectGizmoController cursor = null!;
        public TilemapPainterPointerControls pointer = null!;
        public TilemapPainterUI palette = null!;
        public TilemapPainterJoystick pad = null!;
        public MenuEditorRobotPlacement placement = null!;
        public MenuEditorUtility utility = null!;
        public JoystickKeyboardTyper keyboard = null!;
        public AreYouSureMenu dialog = null!;
        public GameObject tutorial = null!;
        public Menu_Remix newLevel = null!, pasteAndPlay = null!;
        public MenuExportButton export = null!;
        public readonly Dictionary<string, Button> buttons = new();
    }

    public static Parts? built { get => PerEngineNow.built; private set => PerEngineNow.built = value; }

    /// <summary>Fills the editor page and adds the editor's buttons to the main menu.</summary>
    public static Parts Build(MenuScene.Parts menus, Camera camera, CameraResizeScript fit, ShareMenu? share = null)
    {
        var p = new Parts();
        var scene = Scene.active;
        scene?.BeginBuild();
        try
        {
            var page = menus.menu.editMode!;
            BuildCursor(p);
            BuildCreatorName();

            // The input surface first, so the panels lie over it.
            var surface = DefaultControls.CreateImage(page.transform, "Edit Surface", Color.clear);
            RectTransform.Of(surface.gameObject).Stretch();
            p.pointer = surface.gameObject.AddComponent<TilemapPainterPointerControls>();
            surface.gameObject.AddComponent<MouseMovementDetector>();
            surface.gameObject.AddComponent<MouseHighlightLevelEditor>();

            p.dialog = BuildDialog(page.transform, p);
            p.utility = BuildUtilityBar(page.transform, p);
            p.utility.shareMenu = share;
            if (share != null) share.gameObject.AddComponent<GridCursorInhibitor>().gizmoController = p.cursor;
            BuildPalette(page.transform, p);
            p.keyboard = BuildKeyboard(page.transform, p);
            BuildDragFrame(page.transform);
            p.tutorial = BuildTutorial(page.transform, p);
            BuildGridLines();
            p.dialog.transform.SetAsLastSibling();
            p.pad.defaultEscNavigation = p.utility.playButton != null ? p.utility.playButton.gameObject : null;
            p.pad.doNotControlWhenTheseAreEnabled.Add(p.dialog.gameObject);
            p.pad.doNotControlWhenTheseAreEnabled.Add(p.keyboard.gameObject);
            p.pad.doNotControlWhenTheseAreEnabled.Add(p.tutorial);
            if (share != null) p.pad.doNotControlWhenTheseAreEnabled.Add(share.gameObject);

            var mover = camera.gameObject.AddComponent<CameraEditorMover>();
            mover.inputType = KeymapInputMan.InputSource.All;
            mover.cameraSizeNormal = new Vector2(fit.verticalOrthoSize, fit.horizontalOrthoSize);
            mover.cameraSizeJE = EditCameraSize;
            mover.cameraOffsetJE = EditCameraOffset;

            BuildMainMenuButtons(menus, p);
        }
        finally { scene?.EndBuild(); }
        built = p;
        return p;
    }

    static void BuildCreatorName()
    {
        var existing = Scene.active?.FindObjectOfType<UsernameManager>(true);
        if (existing != null)
        {
            // Below the signed-in name: providers run lowest priority first.
            var typed = existing.gameObject.AddComponent<UsernameFromTypedName>();
            typed.priority = 0;
            existing.usernameProviders.Insert(0, typed);
            return;
        }
        var go = new GameObject("[UsernameManager]");
        go.SetActive(false);
        go.AddComponent<UsernameFromTypedName>().priority = 0;
        go.AddComponent<UsernameManager>();
        go.SetActive(true);
    }

    internal static Text Label(Transform parent, string text, Vector2 size, int fontSize, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = DefaultControls.CreateText(parent, text, "Label " + text, fontSize, size);
        t.alignment = align;
        t.color = MenuScene.TitleColor;
        t.raycastTarget = false;
        return t;
    }

    internal static Button SmallButton(Transform parent, string label, Vector2 size, Parts p, string? name = null)
    {
        var b = DefaultControls.CreateButton(parent, label, name ?? label, size);
        b.GetComponentInChildren<Text>(true)!.fontSize = SmallFontSize;
        b.gameObject.AddComponent<CursorButtonHighlight>();
        p.buttons[name ?? label] = b;
        return b;
    }

    /// <summary>A rectangle anchored at the canvas's lower-left corner: position and size in canvas units.</summary>
    internal static RectTransform Place(GameObject go, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rt = RectTransform.Of(go);
        rt.anchorMin = rt.anchorMax = Vector2.zero;
        rt.pivot = pivot ?? Vector2.zero;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }
}
