/// <summary>
/// The player's levels page: a grid of level cards, a page at a time, with the make-new cell first or last, page
/// buttons, a page label and the make-new key. The grid is built when the page opens, on every page turn and after
/// every deletion, and cleared when the page closes.
/// </summary>
public class MenuLevels : MonoBehaviour
{
    MenuMyLevelsDetails? _detailsViewer;
    public Template? levelLoaderButtonTemplate;
    public Transform? levelButtonParent;
    /// <summary>
    /// The cards of the grid now shown, in the order of their levels. WireNavigation takes a card's
    /// neighbours from this order, and ClearLevelButtons destroys the cards and empties the list
    /// before each rebuild.
    /// </summary>
    public List<MenuLevelLoader> spawnedButtons = new();
    public bool spawnMakeYoOwnAtBeginningOfList, spawnMakeYoOwnAtEndOfList;
    public Template? makeNewLevelTemplate;
    /// <summary>
    /// The make-new cells of the current grid. Each is null when the page has none at that end, so
    /// a first page of several can hold a leading cell and no trailing one.
    /// </summary>
    public GameObject? makeNewLevelSpawnedBeginning, makeNewLevelSpawnedEnd;
    public Button? buttonHome, buttonWorldMap;
    public GameObject? makeNewLevelExistingInScene;
    public string keymapMakeYoOwnButton = "MyLevelsNewLevel";
    public bool useVerticalNavigation;
    public bool use3x3Pag;
    /// <summary>
    /// Zero-based. SetupLevels overwrites it with the clamped page, so callers may ask for a page
    /// past either end.
    /// </summary>
    public int pageIndex;
    public int max3x3Pages { get; private set; }
    public int cellsPerPage = 6;
    public GameObject? button3x3PagePrevRoot, button3x3PageNextRoot;
    public Button? buttonNext3x3Page, buttonPrev3x3Page;
    public Text? pageNumberDisplay;
    MenuLevelsDeleter? _levelDeleter;
    public bool hideDetailViewOnDelete = true;
    public bool filterOnlyUserLevels = true;
    /// <summary>The page's focus giver: it is pointed at the first cell of every grid built, so keys land on the grid.</summary>
    public UISelectedOnSceneObjectEnable? pageFocus;
    /// <summary>Opens the share menu for the details card's level.</summary>
    public Button? shareButton;
    public ShareMenu? shareMenu;

    public MenuMyLevelsDetails? detailsViewer => this.Own(ref _detailsViewer);
    public MenuLevelsDeleter? levelDeleter => this.Own(ref _levelDeleter);

    public override void OnEnable()
    {
        SetupAllLevels();
        if (levelDeleter != null) levelDeleter.OnReallyDeleteConfirmed += OnDeleted;
        buttonNext3x3Page?.onClick.AddListener(NextPage);
        buttonPrev3x3Page?.onClick.AddListener(PrevPage);
        // Runs after the grid is built, because the page buttons and the label read the pageIndex
        // and max3x3Pages that SetupLevels has just stored.
        RefreshNextPrevButtonStatus();
        shareButton?.onClick.AddListener(OnShareClick);
        if (shareMenu != null)
        {
            shareMenu.OnUiDisabled += OnShareMenuDisabled;
            shareMenu.OnUiEnabled += OnShareMenuEnabled;
            // Closed while this page was away (during a recording): nobody here heard it.
            if (!shareMenu.gameObject.activeSelf) OnShareMenuDisabled();
        }
    }

    public override void OnDisable()
    {
        ClearLevelButtons();
        if (levelDeleter != null) levelDeleter.OnReallyDeleteConfirmed -= OnDeleted;
        buttonNext3x3Page?.onClick.RemoveListener(NextPage);
        buttonPrev3x3Page?.onClick.RemoveListener(PrevPage);
        shareButton?.onClick.RemoveListener(OnShareClick);
        if (shareMenu == null) return;
        // The panel lies over the page, not in it: it goes with the page, unless Record GIF is filming the level
        // on the recording page and comes back here.
        var pages = MenuUI.instance;
        bool recording = pages != null && pages.tweetAutoRecordMode != null && pages.CurrentMenu == pages.tweetAutoRecordMode;
        // Closed before the handlers come off below, so a close reported through OnUiDisabled
        // still reaches OnShareMenuDisabled and the details card gets its preview back.
        if (!recording && shareMenu.gameObject.activeSelf) shareMenu.gameObject.SetActive(false);
        shareMenu.OnUiDisabled -= OnShareMenuDisabled;
        shareMenu.OnUiEnabled -= OnShareMenuEnabled;
    }

    /// <summary>
    /// Null when either the details component or its card is missing; callers then leave the
    /// preview alone.
    /// </summary>
    MenuLevelLoader? detailsCard => detailsViewer?.detailsViewer;

    /// <summary>
    /// The share menu opens even without a details card, but it is then given no level. The preview
    /// is inhibited with this page as the argument, and OnShareMenuDisabled passes the same page to
    /// lift it.
    /// </summary>
    public void OnShareClick()
    {
        if (shareMenu == null) return;
        shareMenu.gameObject.SetActive(true);
        shareMenu.SetTweetable(true);
        var card = detailsCard;
        if (card == null) return;
        shareMenu.SetLevel(card.level);
        card.InhibitLevelDisplay(this);
    }

    // The details card's preview is hidden while the share menu is open over it.
    void OnShareMenuEnabled() => detailsCard?.InhibitLevelDisplay(this);
    void OnShareMenuDisabled() => detailsCard?.UninhibitLevelDisplay(this);

    /// <summary>
    /// With paging on, SetupLevels does all the work at the current page. Otherwise every level
    /// goes into one grid, and filterOnlyUserLevels decides whether Dev levels are left out.
    /// </summary>
    public void SetupAllLevels()
    {
        if (use3x3Pag) { SetupLevels(pageIndex); return; }
        ClearLevelButtons();
        if (spawnMakeYoOwnAtBeginningOfList) makeNewLevelSpawnedBeginning = MakeNew();
        foreach (var name in LevelDatabase.LoadAllLevelNames())
        {
            var level = LevelDatabase.LoadVemkaLevel(name);
            if (filterOnlyUserLevels && level.levelType == VemkaLevelType.Dev) continue;
            SpawnLevelButton(level);
        }
        if (spawnMakeYoOwnAtEndOfList) makeNewLevelSpawnedEnd = MakeNew();
        if (useVerticalNavigation) WireNavigation();
        PointFocusAtFirstCell();
    }

    /// <summary>
    /// Worked case with 6 cells, both make-new cells and 11 levels: 13 cells need 3 pages. Page 0
    /// shows the leading make-new cell and levels 0 to 4, page 1 shows levels 5 to 10, and page 2
    /// shows only the trailing make-new cell.
    /// </summary>
    public void SetupLevels(int requested)
    {
        int c = cellsPerPage, b = spawnMakeYoOwnAtBeginningOfList ? 1 : 0, e = spawnMakeYoOwnAtEndOfList ? 1 : 0;
        ClearLevelButtons();
        // All records are loaded on every page turn, since the page count and the indices below
        // refer to the list left after Dev levels are dropped. This path does so whatever
        // filterOnlyUserLevels says.
        var records = LevelDatabase.LoadAllLevelNames().Select(LevelDatabase.LoadVemkaLevel).Where(l => l.levelType != VemkaLevelType.Dev).ToList();
        int n = records.Count;
        int pages = MenuLevelsPaging.PageCount(n, c, b, e);
        max3x3Pages = pages;
        // A deletion can remove the page being viewed. With 6 cells and no make-new cells, going
        // from 7 levels to 6 leaves one page, so a request for page 1 becomes page 0.
        int p = MenuLevelsPaging.Clamp(requested, pages);
        pageIndex = p;
        if (p == 0 && b == 1) makeNewLevelSpawnedBeginning = MakeNew();
        // Falls below the first index when the page holds no level, and the loop then spawns
        // nothing. On page 2 of the case above the first index is 11 and the last is min(16, 10) =
        // 10.
        int last = MenuLevelsPaging.LastIndex(p, c, b, n);
        for (int i = MenuLevelsPaging.FirstIndex(p, c, b); i <= last; i++) SpawnLevelButton(records[i]);
        // Spawned after the levels so that it is the last child of the grid. With no pages at all,
        // pages - 1 is -1 and the test fails.
        if (e == 1 && p == pages - 1) makeNewLevelSpawnedEnd = MakeNew();
        if (useVerticalNavigation) WireNavigation();
        PointFocusAtFirstCell();
    }

    /// <summary>The first cell in the grid's order: the leading make-new cell, else the first level's, else the trailing make-new cell.</summary>
    public Selectable? FirstCell()
    {
        // Only active buttons count, because the result is meant to receive focus. A destroyed or
        // missing cell gives null and the search moves on.
        Selectable? Of(GameObject? go) => go.IsAlive() ? go!.GetComponentInChildren<Button>(false) : null;
        var lead = Of(makeNewLevelSpawnedBeginning);
        if (lead != null) return lead;
        foreach (var cell in spawnedButtons)
            if (cell.IsAlive() && Of(cell.gameObject) is { } b) return b;
        return Of(makeNewLevelSpawnedEnd);
    }

    void PointFocusAtFirstCell()
    {
        if (pageFocus == null) return;
        var first = FirstCell();
        // An empty grid leaves the focus giver pointing where it did before.
        if (first != null) pageFocus.selectable = pageFocus.defaultOwnSelectable = first;
    }

    GameObject? MakeNew() => makeNewLevelTemplate?.Instantiate(levelButtonParent);

    /// <summary>
    /// Adds one card at the end of the grid. A template without a MenuLevelLoader is logged and its
    /// object destroyed, so spawnedButtons holds only real cards.
    /// </summary>
    public void SpawnLevelButton(VemkaLevel level)
    {
        if (levelLoaderButtonTemplate == null) return;
        var go = levelLoaderButtonTemplate.Instantiate(levelButtonParent);
        var card = go.GetComponent<MenuLevelLoader>();
        if (card == null) { Log.Error("[MenuLevels] The cell template makes no level card", this); Destroy(go); return; }
        card.menuLevelsDeleter = levelDeleter;
        card.SetLevel(level, "");
        spawnedButtons.Add(card);
    }

    /// <summary>
    /// Can be called on an empty grid. The alive checks skip cells that were already destroyed
    /// elsewhere, and the references are dropped so that FirstCell and MakeNewButtonObject cannot
    /// pick an old cell.
    /// </summary>
    public void ClearLevelButtons()
    {
        foreach (var cell in spawnedButtons)
            if (cell.IsAlive()) DestroyNow(cell.gameObject);
        spawnedButtons.Clear();
        if (makeNewLevelSpawnedEnd.IsAlive()) DestroyNow(makeNewLevelSpawnedEnd!);
        if (makeNewLevelSpawnedBeginning.IsAlive()) DestroyNow(makeNewLevelSpawnedBeginning!);
        makeNewLevelSpawnedEnd = makeNewLevelSpawnedBeginning = null;
    }

    // Destroy is deferred to the frame's end; the grid's layout must not count the old cells before then.
    static void DestroyNow(GameObject go)
    {
        go.SetActive(false);
        go.transform.SetParent(null, false);
        Destroy(go);
    }

    public void NextPage() => TurnPage(+1, buttonNext3x3Page, buttonPrev3x3Page);

    public void PrevPage() => TurnPage(-1, buttonPrev3x3Page, buttonNext3x3Page);

    void TurnPage(int delta, Button? pressed, Button? other)
    {
        var events = EventSystem.current;
        // Read before the page is rebuilt, while the pressed button is still visible and its focus
        // untouched.
        bool focused = pressed != null && events != null && events.currentSelectedGameObject == pressed.gameObject;
        SetupLevels(pageIndex + delta);
        RefreshNextPrevButtonStatus();
        // A page button pressed by keys that hides itself on the end page hands the focus on instead of dropping it.
        if (!focused || pressed!.gameObject.activeInHierarchy) return;
        // With two pages, pressing next on page 0 hides the next button and shows the previous
        // one, which takes the focus. If that one is hidden too, the first cell takes it.
        var to = other != null && other.gameObject.activeInHierarchy ? other : FirstCell();
        if (to != null) events!.SetSelectedGameObject(to.gameObject);
    }

    /// <summary>
    /// Both buttons are shown first and then hidden at the ends, so no state from the former page
    /// remains. On the last of 3 pages pageIndex is 2, next is hidden and the label reads "3/3".
    /// </summary>
    public void RefreshNextPrevButtonStatus()
    {
        button3x3PagePrevRoot?.SetActive(true);
        button3x3PageNextRoot?.SetActive(true);
        if (pageIndex == 0) button3x3PagePrevRoot?.SetActive(false);
        if (max3x3Pages == pageIndex + 1) button3x3PageNextRoot?.SetActive(false);
        if (pageNumberDisplay != null) pageNumberDisplay.text = (pageIndex + 1) + "/" + max3x3Pages;
    }

    /// <summary>
    /// Rebuilds at the same pageIndex, which SetupLevels clamps if the page is gone. Hiding the
    /// details card also lets MenuMyLevelsDetails.Update show the grid again.
    /// </summary>
    void OnDeleted()
    {
        SetupAllLevels();
        RefreshNextPrevButtonStatus();
        var details = detailsViewer;
        if (hideDetailViewOnDelete && details?.detailsViewer != null) details.detailsViewer.gameObject.SetActive(false);
    }

    /// <summary>
    /// A make-new object placed in the scene wins over the spawned ones, and the trailing cell over
    /// the leading one. Inactive buttons are found too. The result is null when the current page
    /// has no make-new cell.
    /// </summary>
    GameObject? MakeNewButtonObject()
    {
        var root = makeNewLevelExistingInScene.IsAlive() ? makeNewLevelExistingInScene
            : makeNewLevelSpawnedEnd.IsAlive() ? makeNewLevelSpawnedEnd
            : makeNewLevelSpawnedBeginning.IsAlive() ? makeNewLevelSpawnedBeginning : null;
        return root?.GetComponentInChildren<Button>(true)?.gameObject;
    }

    public override void Update()
    {
        if (!KeymapInputMan.canUseKeyboard || !KeymapInputMan.input.GetButtonDown(keymapMakeYoOwnButton)) return;
        var make = MakeNewButtonObject();
        if (make == null) return;
        // Sends the button a click event, so the key takes the same route as a pointer click on
        // it.
        ExecuteEvents.Execute(make, new PointerEventData(EventSystem.current), ExecuteEvents.pointerClickHandler);
    }

    /// <summary>
    /// Links each card's play, remix and delete buttons left to right, and each to the same button
    /// of the cards before and after. The first card leads up to the home or world map button and
    /// the last leads down to make-new, so this must run after the trailing cell is spawned.
    /// </summary>
    void WireNavigation()
    {
        var makeNew = MakeNewButtonObject()?.GetComponent<Button>();
        for (int i = 0; i < spawnedButtons.Count; i++)
        {
            var cell = spawnedButtons[i];
            var prev = i > 0 ? spawnedButtons[i - 1] : null;
            var next = i + 1 < spawnedButtons.Count ? spawnedButtons[i + 1] : null;
            Wire(cell.playButton, prev?.playButton ?? (Selectable?)buttonHome, next?.playButton ?? (Selectable?)makeNew, buttonHome, cell.remixButton);
            Wire(cell.remixButton, prev?.remixButton ?? (Selectable?)buttonWorldMap, next?.remixButton ?? (Selectable?)makeNew, cell.playButton, cell.deleteButton);
            Wire(cell.deleteButton, prev?.deleteButton ?? (Selectable?)buttonWorldMap, next?.deleteButton ?? (Selectable?)makeNew, cell.remixButton, buttonWorldMap);
        }
        // Up returns to the last card's play button, or nowhere when the page has no cards.
        if (makeNew != null) Wire(makeNew, spawnedButtons.Count > 0 ? spawnedButtons[^1].playButton : null, null, buttonHome, buttonWorldMap);
    }

    /// <summary>
    /// Explicit mode uses only the four targets given, so a null direction is a dead end for the
    /// keys.
    /// </summary>
    static void Wire(Selectable? s, Selectable? up, Selectable? down, Selectable? left, Selectable? right)
    {
        if (s == null) return;
        s.navigation = new Navigation
        {
            mode = Navigation.Mode.Explicit,
            selectOnUp = up, selectOnDown = down, selectOnLeft = left, selectOnRight = right,
        };
    }
}
