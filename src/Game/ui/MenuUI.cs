/// <summary>
/// The one page controller. The game is a single scene; moving between its screens means showing exactly one of
/// ten page objects. Every page change carries out its side effects in a fixed order: the world map on or off,
/// the level tilemap, decoration, game blocker and input inhibition, touch controls, rich presence, the events.
/// </summary>
public partial class MenuUI : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public Action<GameObject?>? OnPageChanged;
        public MenuUI? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    static ref MenuUI? _instance => ref PerEngineNow._instance;

    /// <summary>The scene's page controller, found on first use and kept; the lookup creates nothing.</summary>
    public static MenuUI? instance => SceneLookup.Find(ref _instance);

    /// <summary>Raised at the end of every page change with the page opened.</summary>
    public static event Action<GameObject?>? OnPageChanged { add => PerEngineNow.OnPageChanged += value; remove => PerEngineNow.OnPageChanged -= value; }

    public GameObject? playMode;
    public GameObject? startMenu;
    public GameObject? mainMenu;
    public GameObject? pauseMenu;
    public GameObject? options;
    public GameObject? worldMap;
    public GameObject? myLevels;
    public GameObject? editMode;
    public GameObject? editorPlayMode;
    public GameObject? tweetAutoRecordMode;

    /// <summary>Decoration shown on the menu pages of <see cref="starsPagesMenu"/>.</summary>
    public GameObject?[] starsMenu = Array.Empty<GameObject?>();
    /// <summary>Decoration shown on the game pages of <see cref="starsPagesPlayMode"/>.</summary>
    public GameObject?[] starsPlayMode = Array.Empty<GameObject?>();

    public bool setPageOnEnable = true;
    /// <summary>The first page; none means <see cref="playMode"/>.</summary>
    public GameObject? pageToSetOnEnable;

    public GameObject? CurrentMenu;
    public GameObject? PrevPage;
    public GameObject? lastActiveLevelsPage;

    public override void OnEnable()
    {
        BuildPageLists();
        if (lastActiveLevelsPage == null) lastActiveLevelsPage = worldMap;
        if (setPageOnEnable) SetPage(pageToSetOnEnable);
    }

    /// <summary>Opens <paramref name="menu"/> (none: the play page) and hides every other page.</summary>
    public void SetPage(GameObject? menu)
    {
        // The lists follow the page fields even when the scene set them after the controller woke.
        BuildPageLists();
        menu ??= playMode;

        PrevPage = null;
        foreach (var page in pagesToSaveAsPrevPage)
            if (page != null && page.activeSelf) { PrevPage = page; break; }

        CurrentMenu = menu;
        ShowPages(menu);
        SetLevelTilemap(menu);
        SetDecoration(menu);
        if (menu != null && (menu == worldMap || menu == myLevels)) lastActiveLevelsPage = menu;
        SetBlocking(menu);
        SetTouchControls(menu);
        SetDiscordStatus(menu);

        PerEngineNow.OnPageChanged?.Invoke(menu);
        GlobalSignals.OnPageSet.Trigger(menu!);
    }

    /// <summary>Back to the page that was showing before the last page change (the play page when none was).</summary>
    public void GoBack() => SetPage(PrevPage);

    /// <summary>The world map or the user-levels page, whichever was opened last (the world map until then).</summary>
    public void GoBackToLastActiveLevelsPage() => SetPage(lastActiveLevelsPage ?? worldMap);

    void ShowPages(GameObject? menu)
    {
        // Every page is set, changed or not, in this order: the pages' own hooks run inside these calls.
        Show(playMode, menu);
        Show(mainMenu, menu);
        Show(startMenu, menu);
        Show(pauseMenu, menu);
        Show(options, menu);
        Show(worldMap, menu);
        WorldMapManager.instance?.SetActive(menu != null && menu == worldMap);
        Show(myLevels, menu);
        Show(editMode, menu);
        Show(editorPlayMode, menu);
        Show(tweetAutoRecordMode, menu);
    }

    static void Show(GameObject? page, GameObject? menu)
    {
        if (page != null) page.SetActive(page == menu);
    }

    void SetLevelTilemap(GameObject? menu)
    {
        var holder = MainLevelTilemap.instance;
        if (holder == null) return;
        if (IsIn(menu, gameYesTilemapPages)) holder.SetActive(true);
        else if (IsIn(menu, menuNoTilemapPages)) holder.SetActive(false);
    }

    void SetDecoration(GameObject? menu)
    {
        if (IsIn(menu, starsPagesIgnore)) return;
        bool menuStars = IsIn(menu, starsPagesMenu);
        foreach (var go in starsMenu) go?.SetActive(menuStars);
        bool playStars = IsIn(menu, starsPagesPlayMode);
        foreach (var go in starsPlayMode) go?.SetActive(playStars);
    }

    void SetBlocking(GameObject? menu)
    {
        var levelMan = LevelMan.instance;
        if (IsIn(menu, inhibitInputOnMenus))
        {
            GrandInputSystem.instance?.InhibitInput(this);
            levelMan?.AddGameBlocker(this);
            return;
        }
        // Letting go needs no hub: one that does not exist yet holds nothing of ours.
        var hub = Scene.active?.FindObjectOfType<GrandInputSystem>(true);
        hub?.UninhibitInput(this);
        levelMan?.RemoveGameBlocker(this);
    }

    void SetTouchControls(GameObject? menu)
    {
        var touch = TouchInputSystem.instance;
        if (touch != null) touch.gameObject.SetActive(IsIn(menu, pagesForTouchInputActive));
    }

    /// <summary>True when <paramref name="menu"/> is a listed page; an empty page field never matches.</summary>
    static bool IsIn(GameObject? menu, GameObject?[] list)
    {
        if (menu == null) return false;
        foreach (var page in list)
            if (page == menu) return true;
        return false;
    }
}
