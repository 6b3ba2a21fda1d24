/*
 * Fills a card with one level and draws its preview a moment later. SetLevel stores the level,
 * looks up its map entry and writes the labels; RunPreview then starts a short delayed routine
 * that hands the drawing to WorldMapLevelDisplay, and an inactive card leaves that to OnEnable.
 * Enabling hooks the buttons, makes this card the shared instance and raises a signal; disabling
 * removes the hooks and raises the opposite signal, which is how the click-away panel follows the
 * open card. Update keeps the preview hidden while any component stands in the inhibitor set.
 */
using System.Collections;

/// <summary>
/// A level card: name, creator, best moves, win mark, par with its reached or missed mark, a live preview of the
/// level, and play, remix and delete. The world map's card, every cell of the player's levels grid and that
/// grid's details card are each one of these.
/// </summary>
public class MenuLevelLoader : MonoBehaviour
{
    public const float PreviewDelay = 0.05f;

    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public MenuLevelLoader? instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    /// <summary>The card enabled last, even after it was hidden.</summary>
    public static MenuLevelLoader? instance { get => PerEngineNow.instance; private set => PerEngineNow.instance = value; }

    MenuLevelsDeleter? _menuLevelsDeleter;
    public Button? playButton, playButtonAlt, deleteButton, remixButton;
    public bool closeWindowWhenPressingRemix, closeWindowWhenPressingPlay;
    Text? _levelName;
    public Text? creatorName;
    public GameObject? winIconToggled;
    public Text? winMovesText;
    public Text? zoboMovesText;
    public GameObject? zoboMovesIconLocked, zoboMovesIconUnlocked;
    VemkaLevel _level = VemkaLevel.GetDefaultLevel();
    WorldMapLevelDisplay? _levelDisplay;
    /// <summary>
    /// Components that want the preview hidden. Being a set, it holds a sender once however often
    /// it asks, so one removal releases it; Update applies the result.
    /// </summary>
    public readonly HashSet<Component> levelDisplayInhibitors = new();
    WorldMapLevelComponent? selectedLevel;
    public float xOffsetWhenSelectingLevel = 330f;
    public bool loadLevelAgainFromDbOnEnable;
    public PreviewLoadingPanel? loadingPanel;
    Routine? setLevelRoutine;

    /// <summary>The delete confirmation: the one the list page set, else the one among the card's parents.</summary>
    public MenuLevelsDeleter? menuLevelsDeleter
    {
        get
        {
            if (!_menuLevelsDeleter.IsAlive()) _menuLevelsDeleter = GetComponentInParent<MenuLevelsDeleter>();
            return _menuLevelsDeleter;
        }
        set => _menuLevelsDeleter = value;
    }

    public Text? levelName { get => this.Own(ref _levelName); set => _levelName = value; }
    public VemkaLevel level => _level;
    public WorldMapLevelComponent? curSelectedLevelComponent => selectedLevel;

    public WorldMapLevelDisplay? levelDisplay
    {
        get
        {
            // The search includes inactive children, since Update itself switches the display's
            // object off and must find it again.
            if (!_levelDisplay.IsAlive()) _levelDisplay = GetComponentInChildren<WorldMapLevelDisplay>(true);
            return _levelDisplay;
        }
        set => _levelDisplay = value;
    }

    public override void Awake() => loadingPanel ??= GetComponentInChildren<PreviewLoadingPanel>(true);

    public void SetLevel(VemkaLevel level, string displayName)
    {
        _level = level;
        // Set before UpdateMovesAndPar, which takes the par from this entry.
        selectedLevel = WorldMapManager.instance?.GetCurrentWorldLevel(level);
        if (levelName != null) levelName.text = string.IsNullOrEmpty(displayName) ? level.levelName : displayName;
        UpdateMovesAndPar();
        if (creatorName != null) creatorName.text = VemkaLevel.CreatorPrefix + level.creatorName;
        var display = levelDisplay;
        if (display != null)
        {
            display.level = level;
            // An inactive card only stores the level here; OnEnable starts the preview when it
            // opens.
            if (isActiveAndEnabled) RunPreview();
        }
    }

    void UpdateMovesAndPar()
    {
        int count = 0;
        bool won = _level.winStatus == VemkaLevelWinStatus.Won;
        if (winMovesText != null)
        {
            // A level that is not won counts as 0 moves, which can never reach par below.
            count = _level.winMoves != 0 && won ? _level.winMoves : 0;
            winMovesText.text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (winIconToggled != null) winIconToggled.SetActive(won);
        var entry = selectedLevel;
        if (zoboMovesText != null && entry != null)
        {
            // With a par of 14, a win in 12 or 14 moves shows the reached mark; a win in 15, or a
            // count of 0, shows the missed one.
            bool reached = count != 0 && count <= entry.zoboMoves;
            zoboMovesIconUnlocked?.SetActive(reached);
            zoboMovesIconLocked?.SetActive(!reached);
            zoboMovesText.text = entry.zoboMoves.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    void RunPreview()
    {
        var display = levelDisplay;
        if (display == null) return;
        display.SetColor();
        // Stopping the pending wait means that several levels set within the delay lead to one
        // drawing, that of the last.
        if (setLevelRoutine != null) StopCoroutine(setLevelRoutine);
        setLevelRoutine = StartCoroutine(PreviewRoutine(display));
    }

    IEnumerator PreviewRoutine(WorldMapLevelDisplay display)
    {
        yield return new WaitForSeconds(PreviewDelay);
        // Cleared before drawing, so a later RunPreview does not try to stop a routine that is
        // past its wait.
        setLevelRoutine = null;
        var menu = MenuUI.instance;
        if (menu != null && menu.CurrentMenu != null && menu.CurrentMenu == menu.worldMap) RobotManager.KillRoutines();
        // The display may have been destroyed during the wait, so it is checked again.
        if (display.IsAlive()) display.Set(loadingPanel);
    }

    /// <summary>
    /// Places the card beside the entry's button, vertically centred on the canvas, on the right when it fits and
    /// on the left otherwise.
    /// </summary>
    public void SetPositioning(WorldMapLevelComponent worldMapLevel)
    {
        var card = RectTransform.Of(gameObject);
        var canvasRt = card.parentRectTransform;
        var button = worldMapLevel.GetComponent<RectTransform>();
        if (canvasRt == null || button == null) return;
        // Buttons sit inside their world's page; measure them in the card's parent space.
        var canvas = canvasRt.rect;
        var buttonRect = ButtonRectIn(canvasRt, button);
        // The card's centre when it stands right of the button. On a canvas 1920 wide, with a card
        // of 400 and an offset of 330, a button ending at 200 gives 730, which fits. A button from
        // 1500 to 1600 gives 2130, which is clamped to 1720, so the left side is tried: 1500 - 330
        // - 200 = 970.
        float x = buttonRect.xMax + xOffsetWhenSelectingLevel + 0.5f * card.rect.width;
        float clamped = KeepInside(x, card.rect.width, canvas.width);
        if (clamped != x)
        {
            x = buttonRect.xMin - xOffsetWhenSelectingLevel - 0.5f * card.rect.width;
            clamped = KeepInside(x, card.rect.width, canvas.width);
        }
        // Anchoring to the parent's left edge at mid height matches x, which is measured from that
        // same edge.
        card.anchorMin = card.anchorMax = new Vector2(0, 0.5f);
        card.pivot = new Vector2(0.5f, 0.5f);
        card.anchoredPosition = new Vector2(clamped, 0);
    }

    /// <summary>The button's rectangle with x measured from the left edge of <paramref name="space"/>.</summary>
    static Rect ButtonRectIn(RectTransform space, RectTransform button)
    {
        var sr = button.screenRect;
        var spaceRect = space.screenRect;
        // Converts screen units to the parent's own: a parent 1920 wide that covers 960 on screen
        // gives 2. A parent of no width on screen falls back to 1 and avoids a division by zero.
        float scale = spaceRect.width > 0 ? space.rect.width / spaceRect.width : 1f;
        return new Rect((sr.xMin - spaceRect.xMin) * scale, (sr.yMin - spaceRect.yMin) * scale, sr.width * scale, sr.height * scale);
    }

    /// <summary>
    /// Math.Max keeps the upper bound from dropping below the lower one when the card is wider than
    /// the canvas: a card of 500 on a canvas of 400 is centred at 250, flush with the left edge.
    /// </summary>
    static float KeepInside(float centreX, float width, float canvasWidth) =>
        Mathf.Clamp(centreX, 0.5f * width, Math.Max(0.5f * width, canvasWidth - 0.5f * width));

    public void InhibitLevelDisplay(Component sender) => levelDisplayInhibitors.Add(sender);
    public void UninhibitLevelDisplay(Component sender) => levelDisplayInhibitors.Remove(sender);

    public override void OnEnable()
    {
        deleteButton?.onClick.AddListener(OnDeleteClick);
        playButton?.onClick.AddListener(OnPlayClick);
        if (playButton != null) playButtonAlt?.onClick.AddListener(OnPlayClick);
        remixButton?.onClick.AddListener(OnRemixClick);
        if (loadLevelAgainFromDbOnEnable)
        {
            SetLevel(LevelDatabase.LoadVemkaLevel(_level.levelName), "");
            if (levelDisplay != null) levelDisplay.level = _level;
        }
        // SetLevel may just have started a preview; this call replaces it, so one stays pending.
        RunPreview();
        UpdateMovesAndPar();
        // Must precede the signal: CloseLevelLoaderPanel reads the instance in its handler to
        // learn which card to hook.
        instance = this;
        GlobalSignals.OnLevelLoaderPanelEnable.Trigger();
    }

    public override void OnDisable()
    {
        // Only the card's own listeners go: other components' listeners on these buttons stay theirs.
        deleteButton?.onClick.RemoveListener(OnDeleteClick);
        playButton?.onClick.RemoveListener(OnPlayClick);
        playButtonAlt?.onClick.RemoveListener(OnPlayClick);
        remixButton?.onClick.RemoveListener(OnRemixClick);
        setLevelRoutine = null;
        RobotManager.KillRoutines();
        GlobalSignals.OnLevelLoaderPanelDisable.Trigger();
    }

    public override void Update()
    {
        var deleter = menuLevelsDeleter;
        if (deleter != null)
        {
            if (deleter.isVisible) levelDisplayInhibitors.Add(this);
            else levelDisplayInhibitors.Remove(this);
        }
        var display = levelDisplay;
        if (display == null) return;
        bool hide = levelDisplayInhibitors.Count > 0;
        if (hide && display.gameObject.activeSelf) display.gameObject.SetActive(false);
        else if (!hide && !display.gameObject.activeSelf) display.gameObject.SetActive(true);
    }

    public void OnPlayClick()
    {
        var lm = LevelMan.instance;
        if (lm == null) { Log.Warning("[MenuLevelLoader] No level runtime in the scene; nothing to play", this); return; }
        lm.LoadLevelPlayMode(_level, "", "");
        if (closeWindowWhenPressingPlay) OnClickAwaySetActive();
    }

    public void OnRemixClick()
    {
        LevelEditorEntry.Remix(_level);
        if (closeWindowWhenPressingRemix) OnClickAwaySetActive();
    }

    public void OnDeleteClick() => menuLevelsDeleter?.ReallyDelete(_level);

    /// <summary>
    /// Deactivating the object leads to OnDisable, which unhooks the buttons and signals the
    /// click-away panel to let go.
    /// </summary>
    public void OnClickAwaySetActive() => gameObject.SetActive(false);
}
