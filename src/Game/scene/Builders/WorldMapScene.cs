/// <summary>
/// Builds the world map from the shipped world data: the manager (with the built-in copy, the unlocks, the screen
/// controller and the focus rules) on the canvas just above the world-map page, one world page per world with a
/// button per level, the level card with its preview, and on the page the title, page buttons, the button to the
/// player's levels, the way back and the cheat pictures.
/// </summary>
public static class WorldMapScene
{
    public const string ManagerName = "[WorldMapManager]";
    public static readonly Vector3 CardPreviewOrigin = new(1000, 0, 0);
    public static readonly Vector2 LevelButtonSize = new(170, 170);
    public const int LevelButtonFontSize = 64;
    /// <summary>
    /// Five columns at 300 units put button centres from -600 to 600. Neighbouring 170-unit buttons
    /// leave a gap of 130, which is the room the path dots are spread over.
    /// </summary>
    public const int ButtonsPerRow = 5;
    public const float ButtonSpacingX = 300f, RowSpacingY = 300f;
    public static readonly Vector2 PageButtonSize = new(120, 160);
    public const float PageButtonX = 860f;
    public static readonly Vector2 CornerButtonSize = new(300, 90);
    public static readonly string[] CheatIds = { "bolt", "gear", "nut" };
    /// <summary>
    /// Each entry must be one of CheatIds, since those are the only ids the clickable pictures
    /// report.
    /// </summary>
    public static readonly string[] CheatSequence = { "gear", "bolt", "bolt", "nut" };
    public const float CardGap = 40f;
    public const float BounceSeconds = 0.3f, BounceHeight = 18f, BounceDegrees = 8f;
    public const string ParEverywhereMessage = "Par on every level!\nWell played.";
    public const float CheatToastSeconds = 2f;
    public const string CheatMessage = "Every level is unlocked";

    public sealed class Parts
    {
        public GameObject root = null!;
        public WorldMapManager manager = null!;
        public WorldMapUI ui = null!;
        public LevelCardScene.Parts card = null!;
        public readonly List<WorldMap> worlds = new();
        public readonly List<WorldMapLevelComponent> entries = new();
        /// <summary>
        /// Stays null when loading throws a WorldDataException. The error text is set instead, and
        /// the world and entry lists stay empty.
        /// </summary>
        public WorldData? data;
        public string? error;
        public GameObject? newWorldMessage;
    }

    /// <summary>Where the i-th of n level buttons of a world sits on the page (canvas units from the centre): rows of five, snaking.</summary>
    public static Vector2 LevelButtonPosition(int i, int n)
    {
        // Rounds up: 7 levels give (7 + 4) / 5 = 2 rows. The Max keeps one row when there are no
        // levels.
        int rows = Math.Max(1, (n + ButtonsPerRow - 1) / ButtonsPerRow);
        int row = i / ButtonsPerRow, col = i % ButtonsPerRow;
        // Odd rows run right to left, so consecutive levels stay neighbours across a row change:
        // level 5 lands in column 4, straight below level 4.
        if (row % 2 == 1) col = ButtonsPerRow - 1 - col;
        // Centred on the full row of five, so column 2 is at x = 0. A last row with fewer buttons
        // is not centred but starts at the side where the row above ended.
        float x = (col - (ButtonsPerRow - 1) * 0.5f) * ButtonSpacingX;
        // Row 0 is the top one and the rows are centred on the page: two rows sit at y = 150 and y
        // = -150.
        float y = ((rows - 1) * 0.5f - row) * RowSpacingY;
        return new Vector2(x, y);
    }

    /// <summary>
    /// Needs the world-map page and the dialog of the menus to exist already. It adds its own
    /// buttons to menus.buttons, where later builders look them up by name.
    /// </summary>
    public static Parts Build(Transform canvasRoot, MenuScene.Parts menus)
    {
        var p = new Parts();
        var page = menus.menu.worldMap!;
        var scene = Scene.active;
        // Paired with EndBuild in the finally, so the build is closed even when a step below
        // throws.
        scene?.BeginBuild();
        try
        {
            // Only unreadable world data is tolerated: the map is then built without worlds and
            // BuildPage prints the reason on the page. Any other exception ends the build.
            try { p.data = BuiltInLevelSet.Load(); }
            catch (WorldDataException e)
            {
                p.error = e.Message;
                Log.Error("[WorldMapScene] The built-in level set cannot be read: " + e.Message);
            }

            p.root = DefaultControls.CreateUIObject(ManagerName, canvasRoot);
            RectTransform.Of(p.root).Stretch();
            // Later siblings draw on top and get clicks first, so the worlds and the card lie over
            // the page, and the page's background button only gets the clicks they leave.
            p.root.transform.SetSiblingIndex(page.transform.GetSiblingIndex() + 1);
            // Worlds first, so the manager finds them when it wakes; the card above them.
            if (p.data != null) { BuildWorlds(p); WorldMapDotsScene.Build(p); }
            p.card = LevelCardScene.Build(p.root.transform, "World Card", CardPreviewOrigin, withDelete: false, withPar: true);
            p.card.card.gameObject.AddComponent<CloseLevelLoaderOnPageChange>();
            // Close beside its button, so the card does not cover the level buttons next to it.
            p.card.card.xOffsetWhenSelectingLevel = CardGap;
            p.card.card.GetComponent<Image>()!.gameObject.AddComponent<WorldMapColorTargetSingleImage>().colorType = ColorType.dark;
            // With keys the card follows the selected level, and the confirm key plays it.
            var playKey = p.card.card.playButton!.gameObject.AddComponent<UIButtonFakePressOnKeypress>();
            playKey.keymapAction = "Submit";
            // Holds the key back while the dialog is up, so a confirm meant for the dialog does
            // not also start the level.
            playKey.doNotPressWhenAnyAreActive.Add(menus.dialog.theMenuParent!);

            p.manager = p.root.AddComponent<WorldMapManager>();
            p.root.AddComponent<UnlockableSystemManager>();
            p.root.AddComponent<WorldMapInitLevels>();
            p.ui = p.root.AddComponent<WorldMapUI>();
            // The same card goes to this component and to the key and pad selection below, so it
            // has to be built before both.
            p.ui.levelLoader = p.card.card;
            var focus = p.root.AddComponent<UISelectLastPlayedLevelOnWorldMap>();
            p.root.AddComponent<WorldMapAlwaysSelectLevelOnKbJoy>().levelLoader = p.card.card;
            var cheat = p.root.AddComponent<ImageCheatUnlockAllLevels>();
            // ToList makes a copy, so the component's list can change without touching the shared
            // array.
            cheat.cheatSequence = CheatSequence.ToList();
            // The handler runs long after this method and reads the manager from the parts then,
            // not now.
            cheat.OnCheat.AddListener(() => AfterUnlockCheat(p));

            // Comes after the manager is added, because the page step hands the manager its par
            // notice.
            BuildPage(page, p, menus);
            p.newWorldMessage = NewWorldMessageScene.Build(p, focus);
        }
        finally { scene?.EndBuild(); }
        return p;
    }

    /// <summary>
    /// Works in two passes: all entries first, then the unlock links, because a level may unlock
    /// one that comes later or sits in another world. Titles are the key for those links, so they
    /// must be unique across all worlds, and each unlock must name an existing title; an unknown
    /// one throws.
    /// </summary>
    static void BuildWorlds(Parts p)
    {
        var byTitle = new Dictionary<string, WorldMapLevelComponent>();
        var levelsOf = new List<(WorldMapLevelComponent entry, WorldData.Level level)>();
        foreach (var wd in p.data!.worlds)
        {
            var worldGo = DefaultControls.CreateUIObject(wd.name, p.root.transform);
            RectTransform.Of(worldGo).Stretch();
            var world = worldGo.AddComponent<WorldMap>();
            world.secretWorld = wd.secret;
            // The world joins the list only at the end of the loop, so the count here is its own
            // zero-based index. Worlds that name their own music are counted too.
            world.musicLayer = wd.music.Length > 0 ? wd.music : MusicScene.WorldLayerName(p.worlds.Count);
            (world.worldColorLight, world.worldColorMid, world.worldColorDark) = (wd.light, wd.mid, wd.dark);
            (world.worldColorTilemap, world.worldColorBackground) = (wd.tilemap, wd.background);
            var list = new List<WorldMapLevelComponent>();
            for (int i = 0; i < wd.levels.Count; i++)
            {
                var entry = BuildEntry(worldGo.transform, world, wd.levels[i], LevelButtonPosition(i, wd.levels.Count));
                list.Add(entry);
                byTitle[wd.levels[i].title] = entry;
                levelsOf.Add((entry, wd.levels[i]));
            }
            world.levels = list.ToArray();
            // Every world starts hidden. Searches below it, such as the one for the path dots,
            // must therefore include inactive objects.
            worldGo.SetActive(false);
            p.worlds.Add(world);
            p.entries.AddRange(list);
        }
        foreach (var (entry, level) in levelsOf)
            foreach (var title in level.unlocks) entry.unlocks.Add(byTitle[title]);
    }

    /// <summary>
    /// The entry object holds the level's data and position, with the lock and the button as its
    /// children. The path dots take their end points from the entry's position and find the button
    /// by its WorldMapLevelWinJuice, so both must stay where they are.
    /// </summary>
    static WorldMapLevelComponent BuildEntry(Transform world, WorldMap map, WorldData.Level data, Vector2 at)
    {
        var go = DefaultControls.CreateUIObject(data.title, world, LevelButtonSize);
        RectTransform.Of(go).anchoredPosition = at;
        var entry = go.AddComponent<WorldMapLevelComponent>();
        entry.level = BuiltInLevelSet.Record(data);
        entry.zoboMoves = data.par;
        entry.textOnButton = data.button;
        entry.displaeName = data.display;
        entry.unlockedByDefault = data.unlockedByDefault;
        entry.steamAchieve_name = data.achievement;

        var lockGo = DefaultControls.CreateUIObject("Lock", go.transform, LevelButtonSize);
        var lockAnim = lockGo.AddComponent<Animator>();
        lockAnim.runtimeAnimatorController = LevelButtonLook.LockController();
        // The lock and win parts set their flags when the world is shown; a rebind after them would drop those.
        lockAnim.keepAnimatorStateOnDisable = true;
        lockGo.AddComponent<UnlockableComponent>();

        var button = DefaultControls.CreateButton(go.transform, data.button, "Level " + data.title, LevelButtonSize);
        var label = button.GetComponentInChildren<Text>(true)!;
        label.fontSize = LevelButtonFontSize;
        label.color = MenuScene.TitleColor;
        button.gameObject.AddComponent<CursorButtonHighlight>();
        var winAnim = button.gameObject.AddComponent<Animator>();
        winAnim.runtimeAnimatorController = LevelButtonLook.WinController();
        winAnim.keepAnimatorStateOnDisable = true;
        button.gameObject.AddComponent<WorldMapUiButton>();
        button.gameObject.AddComponent<WorldMapLevelWinJuice>();

        // A tap makes the button hop and wobble.
        var bounce = button.gameObject.AddComponent<ClickToBounce>();
        // Only the button moves; the entry keeps the position that the path dots were laid out
        // from.
        bounce.targetToBounce = button.transform;
        // Each hop takes between 0.24 and 0.36 seconds.
        bounce.animTime = MinMaxCurve.Between(BounceSeconds * 0.8f, BounceSeconds * 1.2f);
        bounce.bounceX = MinMaxCurve.Of(0f);
        // Both curves start and end at zero, so the button comes back to rest exactly where it
        // was: up 18 units at half time, tilted 8 degrees one way and then the other.
        bounce.bounceY = MinMaxCurve.Of(new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, BounceHeight), new Keyframe(1, 0)));
        bounce.rotationZ = MinMaxCurve.Of(new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.3f, -BounceDegrees), new Keyframe(0.7f, BounceDegrees), new Keyframe(1, 0)));

        var look = button.gameObject.AddComponent<LevelButtonLook>();
        (look.lockAnimator, look.winAnimator, look.face, look.label, look.world) = (lockAnim, winAnim, button.GetComponent<Image>(), label, map);
        // The padlock and both badges are children of the button, so they hop along with it.
        look.lockIcon = Padlock(button.transform);
        look.winMark = Badge(button.transform, "Won", new Vector2(62, 62), LevelCardScene.StarColour, "");
        look.parMark = Badge(button.transform, "Par", new Vector2(-62, 62), Color.FromRgb(0x7D, 0xE3, 0x8C), "P");
        return entry;
    }

    /// <summary>
    /// Drawn in order, each part over the one before. The hole, in the locked face's colour, turns
    /// the shackle into a ring with sides (60 - 32) / 2 = 14 units thick, and the body then covers
    /// its lower end.
    /// </summary>
    static GameObject Padlock(Transform parent)
    {
        var root = DefaultControls.CreateUIObject("Padlock", parent, new Vector2(90, 100));
        var shackle = DefaultControls.CreateImage(root.transform, "Shackle", ArtPalette.Metal, new Vector2(60, 70));
        shackle.cornerRadius = 28;
        shackle.rectTransform.anchoredPosition = new Vector2(0, 18);
        var hole = DefaultControls.CreateImage(root.transform, "Shackle Hole", LevelButtonLook.LockedColour, new Vector2(32, 44));
        hole.cornerRadius = 14;
        hole.rectTransform.anchoredPosition = new Vector2(0, 22);
        var body = DefaultControls.CreateImage(root.transform, "Body", ArtPalette.FlagCloth, new Vector2(86, 62));
        body.cornerRadius = 10;
        body.rectTransform.anchoredPosition = new Vector2(0, -18);
        // Clicks on the padlock must reach the button beneath it.
        foreach (var g in root.GetComponentsInChildren<Image>(true)) g.raycastTarget = false;
        return root;
    }

    static GameObject Badge(Transform parent, string name, Vector2 at, Color colour, string letter)
    {
        var img = DefaultControls.CreateImage(parent, name, colour, new Vector2(48, 48));
        // Half of the 48-unit side, which makes the square a disc.
        img.cornerRadius = 24;
        img.raycastTarget = false;
        img.rectTransform.anchoredPosition = at;
        if (letter.Length > 0)
        {
            var t = LevelCardScene.Label(img.transform, name + " Letter", Vector2.zero, 30, 48);
            t.text = letter;
            t.color = ArtPalette.Outline;
        }
        return img.gameObject;
    }

    static void BuildPage(GameObject page, Parts p, MenuScene.Parts menus)
    {
        page.AddComponent<WorldMapColorTargetSingleImage>().colorType = ColorType.background;
        // A click on the map's background closes the card.
        var away = page.AddComponent<Button>();
        // Without navigation, arrow keys and pad cannot land on this page-wide button.
        away.navigation = new Navigation { mode = Navigation.Mode.None };
        // No press or hover tint, which would otherwise disturb the background colour the world
        // gives this image.
        away.transition = Selectable.Transition.None;
        page.AddComponent<CloseLevelLoaderPanel>().button = away;

        var title = LevelCardScene.Label(page.transform, "World Map Title", new Vector2(0, 440), MenuScene.TitleFontSize, 1400);
        title.gameObject.AddComponent<WorldMapUiTitle>();
        if (p.error != null)
        {
            var e = LevelCardScene.Label(page.transform, "World Map Error", new Vector2(0, 0), MenuScene.TextFontSize, 1600);
            e.text = "The levels could not be read: " + p.error;
            // The reason can be longer than the label is wide.
            e.horizontalOverflow = HorizontalWrapMode.Wrap;
        }

        var back = Corner(page.transform, "Back", "World Map Back", new Vector2(0, 1), new Vector2(40, -40), menus);
        var toHome = back.gameObject.AddComponent<ToggleMenuPage>();
        toHome.goHome = true;
        var mine = Corner(page.transform, "My Levels", "World Map My Levels", new Vector2(1, 0), new Vector2(-40, 40), menus);
        mine.gameObject.AddComponent<WorldMapPageUserMade>();

        // SwipePagingScene finds these two buttons by exactly these names; after a rename here
        // alone, swipes would no longer turn the map's pages.
        PageButton(page.transform, "<", "World Map Previous", -PageButtonX, WorldMapPageButton.Direction.Previous, menus);
        PageButton(page.transform, ">", "World Map Next", PageButtonX, WorldMapPageButton.Direction.Next, menus);

        // Shown by the manager once every level is won within par; a click puts it away.
        var par = DefaultControls.CreateImage(p.root.transform, "Par Everywhere", MenuScene.DialogBackground, new Vector2(900, 300));
        par.gameObject.AddComponent<WorldMapOnlyPanel>();
        var parText = LevelCardScene.Label(par.transform, "Par Everywhere Text", new Vector2(0, 40), LevelCardScene.NameFontSize, 860);
        parText.text = ParEverywhereMessage;
        // Taller than a single line, since the message contains a line break.
        parText.rectTransform.sizeDelta = new Vector2(860, 160);
        var ok = LevelCardScene.CardButton(par.transform, "OK", "Par Everywhere OK", new Vector2(0, -90));
        ok.onClick.AddListener(() => par.gameObject.SetActive(false));
        // Keys and pad land on OK while the notice shows, so a confirm key puts it away instead of pressing the
        // level button behind it.
        ok.navigation = new Navigation { mode = Navigation.Mode.None };
        // Switched off before the focus part is added, so that part first becomes enabled when the
        // notice is shown, with its fields already set.
        par.gameObject.SetActive(false);
        var parFocus = par.gameObject.AddComponent<UISelectedOnSceneObjectEnable>();
        parFocus.selectable = parFocus.defaultOwnSelectable = ok;
        parFocus.waitFramesOnEnable = MenuScene.FocusWaitFrames;
        p.manager.zoboScoreNotifaction = par.gameObject;

        // Three little robots at the foot of the map; clicked in the right order they unlock every level.
        for (int i = 0; i < CheatIds.Length; i++)
        {
            var img = DefaultControls.CreateImage(page.transform, "Cheat " + CheatIds[i], Color.white, new Vector2(56, 56));
            // The outer two pictures look alike; only their ids tell them apart.
            img.sprite = ArtRobots.KindSprite(i == 1 ? RobotType.BotType.PoofBot : RobotType.BotType.MainBot, Vector2Int.one);
            img.cornerRadius = 0;
            var rt = img.rectTransform;
            rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0, 0);
            // Left edges at 40, 110 and 180, leaving 14 units between the 56-unit pictures.
            rt.anchoredPosition = new Vector2(40 + i * 70, 40);
            var b = img.gameObject.AddComponent<Button>();
            b.navigation = new Navigation { mode = Navigation.Mode.None };
            img.gameObject.AddComponent<ImageCheatClicker>().cheatId = CheatIds[i];
        }
    }

    /// <summary>A button pinned to a corner of its page, as both level browsers place their back and page buttons.</summary>
    internal static Button Corner(Transform page, string label, string name, Vector2 corner, Vector2 offset, MenuScene.Parts menus)
    {
        var b = DefaultControls.CreateButton(page, label, name, CornerButtonSize);
        b.GetComponentInChildren<Text>(true)!.fontSize = MenuScene.ButtonFontSize;
        var rt = b.rectTransform;
        // With anchors and pivot on the same corner, the offset runs from page corner to button
        // corner and must point inwards: (-40, 40) for the bottom right.
        rt.anchorMin = rt.anchorMax = rt.pivot = corner;
        rt.anchoredPosition = offset;
        b.gameObject.AddComponent<CursorButtonHighlight>();
        // A second button with the same name would replace this one in the lookup.
        menus.buttons[name] = b;
        return b;
    }

    static void PageButton(Transform page, string label, string name, float x, WorldMapPageButton.Direction direction, MenuScene.Parts menus)
    {
        var b = DefaultControls.CreateButton(page, label, name, PageButtonSize);
        b.GetComponentInChildren<Text>(true)!.fontSize = MenuScene.TitleFontSize;
        // Measured from the page centre: at 860 the button spans 800 to 920, clear of the level
        // buttons, which end at 685, and inside the half width of 960.
        b.rectTransform.anchoredPosition = new Vector2(x, 0);
        b.gameObject.AddComponent<CursorButtonHighlight>();
        b.gameObject.AddComponent<WorldMapPageButton>().direction = direction;
        menus.buttons[name] = b;
    }

    static void AfterUnlockCheat(Parts p)
    {
        // Without a feedback manager the message is dropped, but the refresh below still runs.
        MenuUiFeedbackMan.instance?.Message(CheatMessage, CheatToastSeconds);
        // The shown world's buttons read their records when enabled: show it afresh.
        var world = p.manager.lastActiveWorldMap;
        // A hidden world is left alone: switching it on would show it, and its buttons read their
        // records when it is next enabled anyway.
        if (world != null && world.gameObject.activeSelf)
        {
            // Enabling an object that is already active does nothing, so it has to go off first.
            world.gameObject.SetActive(false);
            world.gameObject.SetActive(true);
        }
    }
}
