/// <summary>
/// Builds the player's levels page: a paged grid of level cells (the make-new cell first), the page buttons and
/// label, the details card with play, remix, delete and share, the delete confirmation, and the ways back.
/// </summary>
public static class MyLevelsScene
{
    /// <summary>
    /// The world position of the details card's preview stage. Its camera sees 9 units to either
    /// side and 5 up and down, so that area has to stay free of other objects.
    /// </summary>
    public static readonly Vector3 DetailsPreviewOrigin = new(1000, 100, 0);
    /// <summary>The grid spans the page's width less room for the page buttons on both sides; its cells follow that width.</summary>
    public const float GridSideMargin = 210f, GridHeight = 720f;
    /// <summary>
    /// Must stay declared above CellSize: static fields are initialized in textual order, and
    /// CellSize would otherwise be worked out with a spacing of zero, giving cells 500 wide instead
    /// of 470.
    /// </summary>
    public static readonly Vector2 CellSpacing = new(45, 40);
    /// <summary>
    /// Height over width. On the reference canvas a cell is (1920 - 420 - 90) / 3 = 470 wide and
    /// 470 * 0.7 = 329 high.
    /// </summary>
    public const float CellHeightRatio = 0.7f;
    /// <summary>A cell's size on a 1920-wide canvas, which the grid's layout keeps to three columns on others.</summary>
    public static readonly Vector2 CellSize = new((1920 - 2 * GridSideMargin - 2 * CellSpacing.x) / 3, (1920 - 2 * GridSideMargin - 2 * CellSpacing.x) / 3 * CellHeightRatio);
    /// <summary>
    /// Three columns by two rows. Two rows need 2 * 329 + 40 = 698 units, which fits the grid's
    /// height of 720; a third row would not.
    /// </summary>
    public const int CellsPerPage = 6;
    public const string NewLevelLabel = "+ New Level";
    public static readonly Color CellColour = new(0.17f, 0.18f, 0.27f, 1f);
    /// <summary>On the details card, right of the best moves, above Delete.</summary>
    public static readonly Vector2 ShareButtonAt = new(250, -190);

    public sealed class Parts
    {
        public MenuLevels levels = null!;
        public MenuLevelsDeleter deleter = null!;
        public MenuMyLevelsDetails details = null!;
        public LevelCardScene.Parts detailsCard = null!;
        public GameObject grid = null!;
    }

    /// <summary>
    /// Needs the menus built first, with a myLevels page and a dialog parent present. The active
    /// scene is kept in a local so that BeginBuild and EndBuild reach the same one, and the finally
    /// ends the build even if a step throws.
    /// </summary>
    public static Parts Build(MenuScene.Parts menus)
    {
        var p = new Parts();
        var page = menus.menu.myLevels!;
        var scene = Scene.active;
        scene?.BeginBuild();
        try
        {
            LevelCardScene.Label(page.transform, "My Levels Title", new Vector2(0, 460), MenuScene.TitleFontSize, 1400).text = "My Levels";

            p.grid = DefaultControls.CreateUIObject("My Levels Grid", page.transform);
            var gridRect = RectTransform.Of(p.grid);
            gridRect.anchorMin = new Vector2(0, 0.5f);
            gridRect.anchorMax = new Vector2(1, 0.5f);
            // The anchors span the page's width, so a negative x here is taken off that width:
            // 1920 - 420 = 1500, exactly three cells of 470 and two gaps of 45. The height is
            // fixed because both anchors share the same y.
            gridRect.sizeDelta = new Vector2(-2 * GridSideMargin, GridHeight);
            gridRect.anchoredPosition = new Vector2(0, -10);
            var layout = p.grid.AddComponent<GridLayoutGroup>();
            layout.cellSize = CellSize;
            layout.spacing = CellSpacing;
            p.grid.AddComponent<MenuLevels3By3Layout>().cellHeightRatio = CellHeightRatio;
            layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            layout.constraintCount = 3;
            layout.childAlignment = TextAnchor.UpperCenter;

            var levels = page.AddComponent<MenuLevels>();
            p.levels = levels;
            // Despite the 3x3 in the names, a page here is three columns of two rows, as
            // cellsPerPage sets.
            levels.use3x3Pag = true;
            levels.cellsPerPage = CellsPerPage;
            levels.spawnMakeYoOwnAtBeginningOfList = true;
            levels.levelButtonParent = p.grid.transform;
            // The templates are only handed over here; their build code runs when a cell is made
            // from them.
            levels.levelLoaderButtonTemplate = CellTemplate;
            levels.makeNewLevelTemplate = MakeNewTemplate;

            var back = Corner(page.transform, "Back", "My Levels Back", new Vector2(0, 1), new Vector2(40, -40), menus);
            back.gameObject.AddComponent<ToggleMenuPage>().goHome = true;
            var backKey = back.gameObject.AddComponent<UIButtonFakePressOnKeypress>();
            // Lists the dialog as a blocker, so a key meant for the open dialog does not press
            // Back behind it as well.
            backKey.doNotPressWhenAnyAreActive.Add(menus.dialog.theMenuParent!);
            var toMap = Corner(page.transform, "World Map", "My Levels World Map", new Vector2(1, 1), new Vector2(-40, -40), menus);
            toMap.gameObject.AddComponent<ToggleMenuPage>().targetPage = menus.menu.worldMap;
            levels.buttonHome = back;
            levels.buttonWorldMap = toMap;
            // Opened by keys or pad, the page focuses its first cell (Back until the grid is built).
            var focus = page.AddComponent<UISelectedOnSceneObjectEnable>();
            focus.selectable = focus.defaultOwnSelectable = back;
            focus.waitFramesOnEnable = MenuScene.FocusWaitFrames;
            levels.pageFocus = focus;

            levels.buttonPrev3x3Page = PageButton(page.transform, "<", "My Levels Previous", -WorldMapScene.PageButtonX, menus);
            levels.buttonNext3x3Page = PageButton(page.transform, ">", "My Levels Next", WorldMapScene.PageButtonX, menus);
            // The roots are the buttons' own objects, so switching one off hides just that button.
            levels.button3x3PagePrevRoot = levels.buttonPrev3x3Page.gameObject;
            levels.button3x3PageNextRoot = levels.buttonNext3x3Page.gameObject;
            levels.pageNumberDisplay = LevelCardScene.Label(page.transform, "My Levels Page", new Vector2(0, -440), MenuScene.TextFontSize, 300);

            // The details card over the grid, with a close button of its own.
            p.detailsCard = LevelCardScene.Build(page.transform, "Details Card", DetailsPreviewOrigin, withDelete: true, withPar: false);
            var card = p.detailsCard.card;
            card.closeWindowWhenPressingPlay = true;
            var close = LevelCardScene.CardButton(card.transform, "X", "Details Close", new Vector2(330, 320));
            // Narrows the standard card button to a square. Its right edge at 330 + 42 = 372 and
            // top at 362 stay inside the card's 390 and 370.
            close.rectTransform.sizeDelta = new Vector2(84, 84);
            // Only deactivates the card, so the same object and its wiring serve the next time it
            // is opened.
            close.onClick.AddListener(() => card.gameObject.SetActive(false));
            card.gameObject.AddComponent<UiCloseViaKey>();
            // Takes the place of the par display, which covers about x 90 to 290 on this row.
            // Building this card with withPar set to true would put the two on top of each other.
            levels.shareButton = LevelCardScene.CardButton(card.transform, "Share", "Details Share", ShareButtonAt);
            // Both the card and the Back button react to a key. The helper is given Back's key
            // component and the card to track, so that one press does not close the card and leave
            // the page too.
            var guard = page.AddComponent<MultipleFakePressesHelper>();
            guard.fakePressToDisable = backKey;
            guard.objectToTrack = card;

            p.details = page.AddComponent<MenuMyLevelsDetails>();
            p.details.detailsViewer = card;
            p.details.disableWhenDetailsActive = p.grid;

            p.deleter = page.AddComponent<MenuLevelsDeleter>();
            // Built last, so that as the page's latest child the confirmation is drawn over the
            // grid, the page buttons and the details card.
            BuildDeletePanel(page.transform, p.deleter, menus);
        }
        finally { scene?.EndBuild(); }
        return p;
    }

    /// <summary>
    /// All parts hang under one full-page shade, so activating or hiding that object switches the
    /// whole confirmation. The shade's image also catches clicks, which keeps the page behind it
    /// from being pressed. What Yes and No do is left to the deleter, which receives both buttons
    /// here.
    /// </summary>
    static void BuildDeletePanel(Transform page, MenuLevelsDeleter deleter, MenuScene.Parts menus)
    {
        var shade = DefaultControls.CreateUIObject("Delete Level", page);
        RectTransform.Of(shade).Stretch();
        shade.AddComponent<Image>().color = new Color(0, 0, 0, 0.6f);
        var panel = DefaultControls.CreateImage(shade.transform, "Delete Panel", MenuScene.DialogBackground, new Vector2(1100, 480));
        LevelCardScene.Label(panel.transform, "Delete Question", new Vector2(0, 150), MenuScene.TextFontSize, 1000).text = "Delete this level? This cannot be undone.";
        deleter.reallyDeleteLevelName = LevelCardScene.Label(panel.transform, "Delete Name", new Vector2(0, 60), LevelCardScene.NameFontSize, 1000);
        deleter.reallyDeleteLevelCreator = LevelCardScene.Label(panel.transform, "Delete Creator", new Vector2(0, 0), LevelCardScene.SmallFontSize, 1000);
        deleter.reallyDeleteYes = LevelCardScene.CardButton(panel.transform, "Delete", "Delete Yes", new Vector2(-200, -140));
        deleter.reallyDeleteNo = LevelCardScene.CardButton(panel.transform, "Keep", "Delete No", new Vector2(200, -140));
        // The key component goes on Keep and not on Delete, so its key picks the answer that loses
        // nothing.
        deleter.reallyDeleteNo.gameObject.AddComponent<UIButtonFakePressOnKeypress>();
        // CardButton does not register its buttons, so it is done here. The indexer replaces an
        // existing entry, so names have to be unique across the menus.
        menus.buttons["Delete Yes"] = deleter.reallyDeleteYes;
        menus.buttons["Delete No"] = deleter.reallyDeleteNo;
        deleter.reallyDeleteParent = shade;
        shade.SetActive(false);
    }

    /// <summary>One cell of the grid: a level card showing name, creator and best moves; a click opens the details.</summary>
    public static readonly Template CellTemplate = new("My Level Cell", root =>
    {
        Ui(root);
        // Created before the labels, so it lies beneath them; they ignore raycasts, and a click
        // anywhere on the cell reaches this button. Its own caption is left empty.
        var open = DefaultControls.CreateButton(root.transform, "", "Open Level", CellSize);
        // Follows the cell when the layout resizes it, while the labels keep fixed offsets from
        // the centre and a width of 440.
        open.rectTransform.Stretch();
        open.GetComponent<Image>()!.color = CellColour;
        open.gameObject.AddComponent<CursorButtonHighlight>();
        var card = root.AddComponent<MenuLevelLoader>();
        card.levelName = LevelCardScene.Label(root.transform, "Cell Name", new Vector2(0, 80), LevelCardScene.NameFontSize, 440);
        card.creatorName = LevelCardScene.Label(root.transform, "Cell Creator", new Vector2(0, 20), LevelCardScene.SmallFontSize, 440);
        LevelCardScene.Label(root.transform, "Cell Best Label", new Vector2(-60, -80), LevelCardScene.SmallFontSize, 200).text = "Best";
        card.winMovesText = LevelCardScene.Label(root.transform, "Cell Best", new Vector2(40, -80), LevelCardScene.SmallFontSize, 100);
        // No click listener is added in the template: this component gets both the button and the
        // card whose level the details are to show.
        var caller = root.AddComponent<MenuMyLevelsDetailsCallerButton>();
        caller.levelLoaderOnTheButton = card;
        caller.button = open;
    });

    /// <summary>The make-new cell: opens the level editor on a new level.</summary>
    public static readonly Template MakeNewTemplate = new("Make New Level", root =>
    {
        Ui(root);
        var b = DefaultControls.CreateButton(root.transform, NewLevelLabel, "New Level", CellSize);
        b.rectTransform.Stretch();
        b.GetComponentInChildren<Text>(true)!.fontSize = MenuScene.ButtonFontSize;
        b.gameObject.AddComponent<CursorButtonHighlight>();
        b.onClick.AddListener(LevelEditorEntry.NewLevel);
    });

    /// <summary>
    /// Gives the template's root its rectangle and starting size, before the children are stretched
    /// to it.
    /// </summary>
    static void Ui(GameObject root) => RectTransform.Of(root).sizeDelta = CellSize;

    static Button Corner(Transform page, string label, string name, Vector2 corner, Vector2 offset, MenuScene.Parts menus) =>
        WorldMapScene.Corner(page, label, name, corner, offset, menus);

    /// <summary>
    /// Placed at mid-height, x units from the page's centre; the two callers pass the same distance
    /// with opposite signs. The button is also entered in the menu's table under its name,
    /// replacing any entry of that name.
    /// </summary>
    static Button PageButton(Transform page, string label, string name, float x, MenuScene.Parts menus)
    {
        var b = DefaultControls.CreateButton(page, label, name, WorldMapScene.PageButtonSize);
        b.GetComponentInChildren<Text>(true)!.fontSize = MenuScene.TitleFontSize;
        b.rectTransform.anchoredPosition = new Vector2(x, 0);
        b.gameObject.AddComponent<CursorButtonHighlight>();
        menus.buttons[name] = b;
        return b;
    }
}
