/// <summary>
/// The editor's tool palette: the tile tool on top and one button per robot kind below, built each time the
/// palette shows. While shown it lets the painter take strokes, holds the game and directional input still and
/// hides the touch controls.
/// </summary>
public class TilemapPainterUI : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        /// <summary>
        /// Holds the cached palette for one engine; it is reached only through PerEngineNow, so one
        /// engine's palette is not handed to another.
        /// </summary>
        public TilemapPainterUI? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    /// <summary>
    /// Returned by ref so that SceneLookup.Find, which takes the cache by ref, can write to this
    /// engine's own field.
    /// </summary>
    static ref TilemapPainterUI? _instance => ref PerEngineNow._instance;
    public static TilemapPainterUI? instance => SceneLookup.Find(ref _instance);

    /// <summary>
    /// Sources whose clicks may not open the utility menu, kept as a bit mask that
    /// IsLockedUtilityMenu tests against the last source used.
    /// </summary>
    public KeymapInputMan.InputSource lockUtilityMenuu = KeymapInputMan.InputSource.Keyboard | KeymapInputMan.InputSource.Mouse | KeymapInputMan.InputSource.Joystick;
    public SmartSound? soundLockedUtilityMenu;
    public Button? buttonUtilityMenu;
    public MenuEditorUtility? utilityMenu;
    public List<Template> otherToolButtonsToSpawn = new();
    public List<GameObject> otherToolsSpawned = new();
    public ScrollRect? scrollRect;
    public Template? robotButtonTemplate;
    /// <summary>
    /// Order matters here and in otherToolsSpawned: SetupNavigation links neighbours by index, and
    /// ClearButtons destroys what the two lists hold.
    /// </summary>
    public List<GameObject> spawnedRobotButtons = new();
    public Transform? robotButtonParent;
    /// <summary>
    /// When false, robot buttons drop out of directional navigation: they get mode None, and
    /// neither the utility button nor the last tool leads down to them.
    /// </summary>
    public bool robotSpawnButtonsSelectable = true;
    public KeymapInputMan.InputSource robotButtonsNavigation = KeymapInputMan.InputSource.Joystick;

    /// <summary>
    /// Without an input manager this is 0, which shares no bit with any mask: the utility menu then
    /// counts as unlocked and the spawned buttons get no directional navigation.
    /// </summary>
    static KeymapInputMan.InputSource lastSource => KeymapInputMan.instance?.lastInputSource ?? 0;

    /// <summary>
    /// Whatever is switched here has its counterpart in OnDisable, so a new step needs one there
    /// too. The buttons are the exception: they stay under the hidden palette until the next
    /// ClearButtons.
    /// </summary>
    public override void OnEnable()
    {
        buttonUtilityMenu?.onClick.AddListener(OnUtilityMenuClick);
        if (TilemapPainterCore.instance != null) TilemapPainterCore.instance.editMode = true;
        GrandInputSystem.instance?.InhibitInput(this);
        TouchInputSystem.instance?.gameObject.SetActive(false);
        SpawnButtonsForRobots();
        LevelMan.instance?.AddGameBlocker(this);
    }

    public override void OnDisable()
    {
        LevelMan.instance?.RemoveGameBlocker(this);
        buttonUtilityMenu?.onClick.RemoveListener(OnUtilityMenuClick);
        if (TilemapPainterCore.instance != null) TilemapPainterCore.instance.editMode = false;
        // Searches the active scene with inactive objects included, so the inhibition is lifted
        // even if the input system's object is switched off. The key must be the same object that
        // OnEnable passed.
        Scene.active?.FindObjectOfType<GrandInputSystem>(true)?.UninhibitInput(this);
        // OnEnable switched this object off, so only a search that includes inactive objects can
        // find it again.
        var touch = Scene.active?.FindObjectOfType<TouchInputSystem>(true);
        // The page change that hid the palette decides about the touch controls itself.
        if (touch != null && MenuUI.instance is { } m && m.CurrentMenu != null && m.CurrentMenu == m.editMode) touch.gameObject.SetActive(true);
    }

    /// <summary>
    /// True when the last source shares a bit with the mask. With the default mask a mouse click
    /// gives a nonzero result and is refused.
    /// </summary>
    public bool IsLockedUtilityMenu() => (lastSource & lockUtilityMenuu) != 0;

    public void OnUtilityMenuClick()
    {
        if (IsLockedUtilityMenu()) { soundLockedUtilityMenu?.Play(); return; }
        if (utilityMenu == null) return;
        if (utilityMenu.isShowing) utilityMenu.Hide(-1, false);
        else utilityMenu.Show(-1, false);
    }

    public void ClearButtons()
    {
        // Destroy takes effect only at the end of the frame, so each button is deactivated first;
        // otherwise old and new buttons would show together when the palette is rebuilt.
        foreach (var go in otherToolsSpawned) if (go != null) { go.SetActive(false); Destroy(go); }
        foreach (var go in spawnedRobotButtons) if (go != null) { go.SetActive(false); Destroy(go); }
        otherToolsSpawned.Clear();
        spawnedRobotButtons.Clear();
    }

    /// <summary>
    /// Clearing first makes repeated calls harmless to the button count. Tools are created before
    /// robots under the same parent, and navigation comes last because it reads both finished
    /// lists.
    /// </summary>
    public void SpawnButtonsForRobots()
    {
        ClearButtons();
        var parent = robotButtonParent != null ? robotButtonParent : transform;
        foreach (var t in otherToolButtonsToSpawn) otherToolsSpawned.Add(t.Instantiate(parent));
        var rm = RobotManager.instance;
        if (rm != null && robotButtonTemplate != null)
            foreach (var kind in rm.robotTemplateSetup)
            {
                // Secret kinds get no button, nor do kinds with an empty id, since the id is what
                // the button carries to say which robot it stands for.
                if (kind.secret || kind.robotIdOneChar.Length == 0) continue;
                var go = robotButtonTemplate.Instantiate(parent);
                go.name = "Robot " + kind.robotIdOneChar;
                var b = go.GetComponent<Button_SpawnRobotDragger>();
                if (b != null)
                {
                    b.SetGraphics(kind.editorText, kind.editorIcon);
                    b.id = kind.robotIdOneChar;
                }
                var drag = go.GetComponent<ChildButtonDragger>();
                if (drag != null) drag.MainScroll = scrollRect;
                var into = go.GetComponent<ScrollIntoView>();
                if (into != null) into.scrollRect = scrollRect;
                spawnedRobotButtons.Add(go);
            }
        // The buttons were just replaced, so the selection feedback is asked for again once the
        // new ones exist.
        MenuEditorRobotPlacement.instance?.RefreshSelectedRobotFeedback();
        SetupNavigation();
    }

    /// <summary>
    /// Gives null for a missing or destroyed object as well as for one without a Selectable, so
    /// callers can link the result directly.
    /// </summary>
    static Selectable? Sel(GameObject? go) => go != null ? go.GetComponent<Selectable>() : null;

    /// <summary>
    /// Links one vertical chain: utility button, tools, robots. With tools A, B and robots R1, R2,
    /// down leads from the utility button to A, B, R1, R2 and ends there. The input source is read
    /// once per call, so the links reflect the source in use at that moment.
    /// </summary>
    public void SetupNavigation()
    {
        var firstOther = otherToolsSpawned.Count > 0 ? Sel(otherToolsSpawned[0]) : null;
        var firstRobot = spawnedRobotButtons.Count > 0 ? Sel(spawnedRobotButtons[0]) : null;
        var u = utilityMenu;
        if (buttonUtilityMenu != null)
            buttonUtilityMenu.navigation = new Navigation
            {
                mode = Navigation.Mode.Explicit,
                selectOnDown = firstOther ?? (robotSpawnButtonsSelectable ? firstRobot : null),
                selectOnLeft = u?.helpButton,
                selectOnRight = u?.playButton,
            };
        if (u != null)
        {
            // Navigation is a struct, so the property hands out a copy that must be assigned back.
            // Editing the copy keeps the button's mode and other directions, unlike the name field
            // below, whose links are replaced whole.
            if (u.helpButton != null) { var n = u.helpButton.navigation; n.selectOnRight = buttonUtilityMenu; u.helpButton.navigation = n; }
            if (u.levelNameInput != null) u.levelNameInput.navigation = new Navigation { mode = Navigation.Mode.Explicit, selectOnRight = u.playButton };
            if (u.playButton != null) { var n = u.playButton.navigation; n.selectOnLeft = u.levelNameInput; u.playButton.navigation = n; }
        }

        bool explicitNav = (lastSource & robotButtonsNavigation) != 0;
        for (int i = 0; i < otherToolsSpawned.Count; i++)
        {
            var s = Sel(otherToolsSpawned[i]);
            if (s == null) continue;
            if (!explicitNav) { var keep = s.navigation; keep.mode = Navigation.Mode.None; s.navigation = keep; continue; }
            // The last tool leads on to the first robot, or nowhere when robots are not selectable
            // or none were spawned.
            Selectable? down = i + 1 < otherToolsSpawned.Count ? Sel(otherToolsSpawned[i + 1]) : robotSpawnButtonsSelectable ? firstRobot : null;
            s.navigation = new Navigation
            {
                mode = Navigation.Mode.Explicit,
                selectOnUp = i > 0 ? Sel(otherToolsSpawned[i - 1]) : buttonUtilityMenu,
                selectOnDown = down,
            };
        }
        for (int i = 0; i < spawnedRobotButtons.Count; i++)
        {
            var s = Sel(spawnedRobotButtons[i]);
            if (s == null) continue;
            if (!robotSpawnButtonsSelectable || !explicitNav) { var keep = s.navigation; keep.mode = Navigation.Mode.None; s.navigation = keep; continue; }
            // The first robot leads up to the last tool, the reverse of the link above, or
            // straight to the utility button when there are no tools.
            Selectable? up = i > 0 ? Sel(spawnedRobotButtons[i - 1])
                : otherToolsSpawned.Count > 0 ? Sel(otherToolsSpawned[^1]) : buttonUtilityMenu;
            s.navigation = new Navigation
            {
                mode = Navigation.Mode.Explicit,
                selectOnUp = up,
                selectOnDown = i + 1 < spawnedRobotButtons.Count ? Sel(spawnedRobotButtons[i + 1]) : null,
            };
        }
    }
}
