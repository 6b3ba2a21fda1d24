/// <summary>
/// Builds the menu pages under a canvas: the ten page objects with readable buttons (start, main menu with Play,
/// play page with pause, undo and reset, pause with resume, give up, options and main menu, an options page with
/// the button swap and reset progress), the confirmation dialog, the toasts and the focus and cursor managers.
/// Pages whose content comes later (world map, my levels, editor, share recording) are titled placeholders that
/// lead back. Sizes are canvas units of the 1920x1080 reference canvas.
/// </summary>
public static class MenuScene
{
    public static readonly Vector2 MenuButtonSize = new(520, 96);
    /// <summary>
    /// Centre-to-centre step of a button column; with buttons 96 high it leaves a gap of 20 units.
    /// </summary>
    public const float MenuButtonSpacing = 116f;
    public const int ButtonFontSize = 40;
    public const int TitleFontSize = 96;
    public const int TextFontSize = 40;
    public static readonly Vector2 PlayButtonSize = new(200, 90);
    /// <summary>Distance of the play page's buttons from the top and side edges.</summary>
    public const float PlayButtonInset = 40f;
    public const float ToastSpacing = 12f;
    public const float ToastBottom = 60f;
    public const int FocusWaitFrames = 1;
    public static readonly Color MenuBackground = new(0.10f, 0.11f, 0.17f, 1f);
    /// <summary>
    /// Alpha 0.8 lets whatever is drawn behind the pause page show through, unlike the opaque
    /// MenuBackground.
    /// </summary>
    public static readonly Color PauseBackground = new(0.05f, 0.05f, 0.09f, 0.8f);
    public static readonly Color DialogBackground = new(0.16f, 0.17f, 0.25f, 1f);
    public static readonly Color TitleColor = new(0.97f, 0.95f, 0.88f, 1f);

    /// <summary>
    /// What Build hands back. The fields start as null and are filled one by one while Build runs,
    /// so a step that reads them, such as MenuKeyBridges.AddTo, has to come after the step that
    /// sets them.
    /// </summary>
    public sealed class Parts
    {
        public MenuUI menu = null!;
        public AreYouSureMenu dialog = null!;
        public MenuUiFeedbackMan toasts = null!;
        public PageManager pageManager = null!;
        /// <summary>
        /// Keyed by object name, not by label. A second button under the same name would replace
        /// the first entry without an error, which is why the two "Options" buttons are named "Main
        /// Options" and "Pause Options". MenuKeyBridges looks its buttons up here and skips a name
        /// it does not find, so renaming a button here silently costs it its key.
        /// </summary>
        public readonly Dictionary<string, Button> buttons = new();
    }

    /// <summary>
    /// Makes the managers, then the pages, then the links between pages, then the key bridges, and
    /// returns with the ten pages and the dialog inactive. Which page comes first is only noted in
    /// menu.pageToSetOnEnable.
    /// </summary>
    public static Parts Build(Transform canvasRoot)
    {
        var parts = new Parts();
        var scene = Scene.active;
        // Paired with EndBuild in the finally block, so the bracket is closed even when a page
        // builder throws. With no active scene both calls are skipped and the build still runs.
        scene?.BeginBuild();
        try
        {
            // The page stack first, so it hears the first page that is shown.
            parts.pageManager = new GameObject("[PageManager]").AddComponent<PageManager>();
            new GameObject("[UISelectionManager]").AddComponent<UISelectionManager>();
            new GameObject("[CursorController]").AddComponent<CursorController>();
            // The search includes inactive objects, so a switched-off event system also prevents a
            // second one. With no active scene the result is null and one is created.
            if (scene?.FindObjectOfType<EventSystem>(true) == null) DefaultControls.CreateEventSystem();

            var menuGo = new GameObject("[MenuUI]");
            var menu = menuGo.AddComponent<MenuUI>();
            parts.menu = menu;
            // Made before the pages because PlayPage registers its two button pairs with it.
            var swap = menuGo.AddComponent<MenuResetSwapManager>();

            // One builder serves the whole build: the links its page methods queue are only run by
            // WireTargets on this same instance.
            var b = new Builder(canvasRoot, parts);
            menu.startMenu = b.StartPage();
            menu.mainMenu = b.MainMenu();
            menu.playMode = b.PlayPage("playMode", swap, withPause: true);
            menu.pauseMenu = b.PausePage();
            // The world map and the player's levels fill their pages themselves (WorldMapScene, MyLevelsScene).
            menu.worldMap = Builder.Page(canvasRoot, "worldMap", MenuBackground);
            menu.myLevels = Builder.Page(canvasRoot, "myLevels", MenuBackground);
            // The editor fills its page itself (EditorScene); leaving it asks about unsaved changes there.
            menu.editMode = Builder.Page(canvasRoot, "editMode", null);
            menu.editorPlayMode = b.PlayPage("editorPlayMode", null, withPause: false);
            menu.tweetAutoRecordMode = Builder.Page(canvasRoot, "tweetAutoRecordMode", null);
            // Made before the options page, whose Reset Progress button needs it. The options page
            // thereby becomes a later sibling that would draw over the dialog, hence the move to
            // the end further down; the toasts are created after that move and so stay on top.
            parts.dialog = b.Dialog();
            menu.options = b.OptionsPage(parts.dialog);
            // The dialog over every page, the toasts over everything.
            parts.dialog.transform.SetAsLastSibling();
            parts.toasts = b.Toasts();
            // Every page field of the menu must be set by now, since the queued links read them at
            // this moment; a page assigned later would be linked as null.
            b.WireTargets();
            // Reads the dialog and the button table, so it follows the last page and the dialog.
            MenuKeyBridges.AddTo(parts);
            menu.pageToSetOnEnable = menu.startMenu;
            // A page added to the menu has to be listed here as well, or it is still active when
            // Build returns. A null entry throws, so each field must have been assigned above.
            foreach (var page in new[] { menu.startMenu, menu.mainMenu, menu.playMode, menu.pauseMenu, menu.options, menu.worldMap,
                                         menu.myLevels, menu.editMode, menu.editorPlayMode, menu.tweetAutoRecordMode })
                page!.SetActive(false);
            // This is the object that carries the AreYouSureMenu component itself, so the
            // component is inactive along with its picture.
            parts.dialog.theMenuParent!.SetActive(false);
        }
        finally { scene?.EndBuild(); }
        return parts;
    }

    /// <summary>
    /// Holds what the page methods share during one build: the canvas root, the Parts whose button
    /// table they fill, and the queue of links to pages that do not exist yet.
    /// </summary>
    sealed class Builder
    {
        readonly Transform _root;
        readonly Parts _parts;

        public Builder(Transform root, Parts parts)
        {
            _root = root;
            _parts = parts;
        }

        public static GameObject Page(Transform parent, string name, Color? background)
        {
            var go = DefaultControls.CreateUIObject(name, parent);
            RectTransform.Of(go).Stretch();
            // Without a colour no Image is added, so the play pages neither cover what is behind
            // them nor put a full-screen graphic in the way of pointer rays.
            if (background is Color c)
            {
                var img = go.AddComponent<Image>();
                img.color = c;
                img.cornerRadius = 0;
            }
            return go;
        }

        static Text Label(Transform parent, string text, float y, int size, Color color, float width = 1600)
        {
            // The box is 1.6 times the font size high, 64 units for size 40 and 153.6 for size 96,
            // which leaves room for one line.
            var t = DefaultControls.CreateText(parent, text, "Text " + text, size, new Vector2(width, size * 1.6f));
            t.alignment = TextAnchor.MiddleCenter;
            t.color = color;
            // A label is often wider than its text; without this it would catch clicks meant for
            // whatever it overlaps.
            t.raycastTarget = false;
            t.rectTransform.anchoredPosition = new Vector2(0, y);
            return t;
        }

        /// <summary>
        /// The name defaults to the label and is also the key in the button table, so pass one
        /// whenever the label is used on another page or a key bridge looks for a particular name.
        /// </summary>
        Button MenuButton(Transform parent, string label, float y, string? name = null)
        {
            var button = DefaultControls.CreateButton(parent, label, name ?? label, MenuButtonSize);
            button.GetComponentInChildren<Text>()!.fontSize = ButtonFontSize;
            button.rectTransform.anchoredPosition = new Vector2(0, y);
            button.gameObject.AddComponent<CursorButtonHighlight>();
            _parts.buttons[name ?? label] = button;
            return button;
        }

        /// <summary>A column of buttons centred below <paramref name="top"/>.</summary>
        static float Row(float top, int i) => top - i * MenuButtonSpacing;

        /// <summary>
        /// Callers give exactly one of the four destinations. The target is read when this runs, so
        /// a link to a page that is made later must be queued in _deferred, while the back, home
        /// and levels flags need no page and can be set at once.
        /// </summary>
        static ToggleMenuPage GoTo(Button b, GameObject? target = null, bool back = false, bool home = false, bool levels = false)
        {
            var t = b.gameObject.AddComponent<ToggleMenuPage>();
            (t.targetPage, t.goBack, t.goHome, t.goBackToLastActiveLevelsPage) = (target, back, home, levels);
            return t;
        }

        /// <summary>
        /// For pages that are worked with the arrows and a confirm key. The play pages do not call
        /// it, because their buttons take no part in navigation.
        /// </summary>
        static void Focus(GameObject page, Selectable first)
        {
            var f = page.AddComponent<UISelectedOnSceneObjectEnable>();
            f.selectable = first;
            f.defaultOwnSelectable = first;
            // One frame later the page is on top, so a page shown again while keys are in use gets its focus back.
            f.waitFramesOnEnable = FocusWaitFrames;
        }

        public GameObject StartPage()
        {
            var page = Page(_root, "startMenu", MenuBackground);
            Label(page.transform, "VemkaRobots", 220, TitleFontSize, TitleColor);
            var title = page.AddComponent<TitleScreen>();
            // The four prompts, one for each kind of input, sit on the same spot at y -260 and
            // would overlap if more than one were shown. TitleScreen receives the label objects,
            // not their texts.
            title.keyboardTarget = Label(page.transform, "Press Enter to start", -260, TextFontSize, TitleColor).gameObject;
            title.mouseTarget = Label(page.transform, "Click Start", -260, TextFontSize, TitleColor).gameObject;
            title.joystickTarget = Label(page.transform, "Press A to start", -260, TextFontSize, TitleColor).gameObject;
            title.touchTarget = Label(page.transform, "Tap Start", -260, TextFontSize, TitleColor).gameObject;
            var start = MenuButton(page.transform, "Start", -40);
            GoTo(start, home: true);
            Focus(page, start);
            return page;
        }

        public GameObject MainMenu()
        {
            var page = Page(_root, "mainMenu", MenuBackground);
            Label(page.transform, "VemkaRobots", 360, TitleFontSize, TitleColor);
            // Play opens the world map, where the levels are chosen; the World Map button names it outright.
            var play = MenuButton(page.transform, "Play", Row(200, 0));
            // Row(200, i) steps down by 116, so the six buttons stand at 200, 84, -32, -148, -264
            // and -380.
            Button worldMap = MenuButton(page.transform, "World Map", Row(200, 1));
            Button myLevels = MenuButton(page.transform, "My Levels", Row(200, 2));
            Button editor = MenuButton(page.transform, "Level Editor", Row(200, 3));
            Button options = MenuButton(page.transform, "Options", Row(200, 4), "Main Options");
            Button quit = MenuButton(page.transform, "Quit", Row(200, 5));
            // MenuQuit adds its own click listener when enabled, so this button gets no page link.
            quit.gameObject.AddComponent<MenuQuit>();
            // The menu's page fields are still null while this page is being made, so the links
            // wait until WireTargets passes the menu in.
            _deferred.Add(m =>
            {
                GoTo(play, m.worldMap);
                GoTo(worldMap, m.worldMap);
                GoTo(myLevels, m.myLevels);
                GoTo(editor, m.editMode);
                GoTo(options, m.options);
            });
            Focus(page, play);
            return page;
        }

        // Page buttons whose target page is made later.
        readonly List<Action<MenuUI>> _deferred = new();

        /// <summary>
        /// Call once, after the last page is assigned: the queue is not emptied, so a second call
        /// would put a second ToggleMenuPage on each queued button.
        /// </summary>
        public void WireTargets()
        {
            foreach (var wire in _deferred) wire(_parts.menu);
        }

        /// <summary>
        /// The page name is also the prefix of its button names: "playMode" yields "playMode Undo"
        /// and "playMode swapped Undo", the exact strings MenuKeyBridges.UndoButtons lists.
        /// Changing a prefix means changing that list too.
        /// </summary>
        public GameObject PlayPage(string name, MenuResetSwapManager? swap, bool withPause)
        {
            var page = Page(_root, name, null);
            if (withPause)
            {
                var pause = CornerButton(page.transform, "Pause", new Vector2(0, 1), new Vector2(PlayButtonInset, -PlayButtonInset));
                _deferred.Add(m => GoTo(pause, m.pauseMenu));
            }
            else
            {
                // Labelled "Editor" but stored as "editorPlayMode Back", the name under which
                // "Cancel" finds it.
                var back = CornerButton(page.transform, "Editor", new Vector2(0, 1), new Vector2(PlayButtonInset, -PlayButtonInset), name + " Back");
                _deferred.Add(m => GoTo(back, m.editMode));
            }
            var normal = UndoResetPair(page.transform, name, "Undo", "Reset");
            var swapped = UndoResetPair(page.transform, name + " swapped", "Reset", "Undo");
            // Both pairs fill the same two places at the top right, so only one may be visible at
            // a time.
            swapped.SetActive(false);
            // With no swap manager, as on the editor's play page, neither pair is registered, and
            // Build leaves the normal pair on and the swapped one off.
            if (swap != null)
            {
                swap.nonSwappedButtons.Add(normal);
                swap.swappedButtons.Add(swapped);
            }
            return page;
        }

        /// <summary>Two buttons at the top right: the inner one (nearer the middle) first.</summary>
        GameObject UndoResetPair(Transform page, string name, string inner, string outer)
        {
            var holder = DefaultControls.CreateUIObject(name + " " + inner + outer, page);
            // Stretched over the page, so the holder's top right corner, which its buttons are
            // anchored to, is the page's own.
            RectTransform.Of(holder).Stretch();
            Button Make(string kind, float fromRight)
            {
                var b = CornerButton(holder.transform, kind, new Vector2(1, 1), new Vector2(-fromRight, -PlayButtonInset), name + " " + kind);
                // The label decides the behaviour: "Undo" gets the undo component and anything
                // else the reset one.
                if (kind == "Undo") b.gameObject.AddComponent<Menu_UndoButton>();
                else b.gameObject.AddComponent<Menu_ResetButton>();
                return b;
            }
            Make(outer, PlayButtonInset);
            // Clears the outer button: 40 * 2 + 200 = 280 units from the right edge. The outer one
            // covers 40 to 240, which leaves a gap of 40.
            Make(inner, PlayButtonInset * 2 + PlayButtonSize.x);
            return holder;
        }

        Button CornerButton(Transform parent, string label, Vector2 corner, Vector2 offset, string? name = null)
        {
            var b = DefaultControls.CreateButton(parent, label, name ?? label, PlayButtonSize);
            b.GetComponentInChildren<Text>()!.fontSize = ButtonFontSize;
            var rt = b.rectTransform;
            // Anchor and pivot share one corner, so the offset is the distance between the
            // button's corner and the page's. It must point inwards: y is negative from the top
            // and x is negative from the right.
            rt.anchorMin = rt.anchorMax = rt.pivot = corner;
            rt.anchoredPosition = offset;
            b.gameObject.AddComponent<CursorButtonHighlight>();
            // The arrows steer the robots during play, so these buttons never take the focus; keys reach them through their bridges.
            b.navigation = new Navigation { mode = Navigation.Mode.None };
            _parts.buttons[name ?? label] = b;
            return b;
        }

        public GameObject PausePage()
        {
            var page = Page(_root, "pauseMenu", PauseBackground);
            Label(page.transform, "Paused", 300, TitleFontSize, TitleColor);
            var resume = MenuButton(page.transform, "Resume", Row(140, 0));
            // Straight back to play: after a visit to the options, going back would return there.
            _deferred.Add(m => GoTo(resume, m.playMode));
            var giveUp = MenuButton(page.transform, "Give Up", Row(140, 1));
            giveUp.gameObject.AddComponent<UIPauseGiveUpLevel>();
            GoTo(giveUp, levels: true);
            var options = MenuButton(page.transform, "Options", Row(140, 2), "Pause Options");
            // Queued because the options page is built after this one.
            _deferred.Add(m => GoTo(options, m.options));
            var home = MenuButton(page.transform, "Main Menu", Row(140, 3));
            GoTo(home, home: true);
            Focus(page, resume);
            return page;
        }

        /// <summary>Top centres of the options page's two columns.</summary>
        static readonly Vector2 OptionsLeftTop = new(-470, 350), OptionsRightTop = new(470, 350);

        /// <summary>
        /// Needs the finished dialog, which is handed to the Reset Progress button to ask its
        /// question with.
        /// </summary>
        public GameObject OptionsPage(AreYouSureMenu dialog)
        {
            var page = Page(_root, "options", MenuBackground);
            Label(page.transform, "Options", 440, TitleFontSize, TitleColor);
            // Display and sound on the left; the game's own switches, Apply and the way out on the right.
            var controls = OptionsPageControls.Build(page, _root, OptionsLeftTop, TitleColor, OptionsRightTop);
            // This button is made by OptionsPageControls and not by a method of this builder, so
            // it has to be entered in the table by hand.
            _parts.buttons["Options Apply"] = controls.apply;
            var column = controls.switches.transform;
            var toggle = OptionsPageControls.ToggleRow(column, "Swap undo/reset", TitleColor, isOn: false);
            toggle.name = "Swap Toggle";
            // The toggle sits inside a row, so it is the row, its parent, that moves to the top of
            // the column.
            toggle.transform.parent!.SetAsFirstSibling();
            toggle.gameObject.AddComponent<MenuUndoResetSwapper>();
            OptionsPageExtras.AddTo(controls, TitleColor);
            var reset = RowButton(column, "Reset Progress", "Reset Progress");
            reset.gameObject.AddComponent<MenuResetButtonsVanilla>().areYouSure = dialog;
            var back = RowButton(column, "Back", "Options Back");
            // The options open from both the main menu and the pause page, so the way out is a
            // step back and not a fixed target.
            GoTo(back, back: true);
            Focus(page, back);
            return page;
        }

        /// <summary>A button filling the control part of a row in an options column.</summary>
        Button RowButton(Transform column, string label, string name)
        {
            var row = OptionsPageControls.Row(column, name + " Row");
            var b = DefaultControls.CreateButton(row.transform, label, name, new Vector2(OptionsPageControls.ControlSize.x, OptionsPageControls.RowSize.y));
            b.rectTransform.anchoredPosition = OptionsPageControls.ControlCentre;
            b.GetComponentInChildren<Text>()!.fontSize = OptionsPageControls.FontSize;
            b.gameObject.AddComponent<CursorButtonHighlight>();
            _parts.buttons[name] = b;
            return b;
        }

        /// <summary>
        /// The full-screen shade is both the dim background and the object that is shown and
        /// hidden. Its Image catches pointer rays, which keeps the page below from being clicked,
        /// and MenuKeyBridges uses the same object as the blocker that silences the pages' "Cancel"
        /// while the dialog is up.
        /// </summary>
        public AreYouSureMenu Dialog()
        {
            var shade = Page(_root, "AreYouSure", new Color(0, 0, 0, 0.6f));
            var panel = DefaultControls.CreateImage(shade.transform, "Panel", DialogBackground, new Vector2(1200, 520));
            var dialog = shade.AddComponent<AreYouSureMenu>();
            dialog.theMenuParent = shade;
            dialog.questionText = Label(panel.transform, "Are you sure?", 80, TextFontSize, TitleColor, 1100);
            // Replaces the one-line height of 64 that Label gave it, so that a longer question can
            // wrap onto several lines.
            dialog.questionText.rectTransform.sizeDelta = new Vector2(1100, 260);
            dialog.questionText.horizontalOverflow = HorizontalWrapMode.Wrap;
            dialog.yes = MenuButton(panel.transform, "Yes", -160, "Dialog Yes");
            // At the usual width of 520 the two answers, whose centres are 480 apart, would
            // overlap by 40; at 400 they leave a gap of 80.
            dialog.yes.rectTransform.sizeDelta = new Vector2(400, MenuButtonSize.y);
            dialog.yes.rectTransform.anchoredPosition = new Vector2(-240, -160);
            // The name must equal MenuKeyBridges.DialogCancelButton, or "Cancel" no longer answers
            // the dialog.
            dialog.no = MenuButton(panel.transform, "No", -160, "Dialog No");
            dialog.no.rectTransform.sizeDelta = new Vector2(400, MenuButtonSize.y);
            dialog.no.rectTransform.anchoredPosition = new Vector2(240, -160);
            // A stray confirm key lands on the harmless answer.
            Focus(shade, dialog.no);
            return dialog;
        }

        public MenuUiFeedbackMan Toasts()
        {
            var go = DefaultControls.CreateUIObject("[Toasts]", _root, new Vector2(MenuToastLook.Size.x, 600));
            var rt = RectTransform.Of(go);
            // Anchored by its bottom middle, so the 600 high area reaches upwards from 60 units
            // above the canvas's lower edge, and the lower-centre alignment keeps the stack at its
            // foot.
            rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0);
            rt.anchoredPosition = new Vector2(0, ToastBottom);
            var layout = go.AddComponent<VerticalLayoutGroup>();
            layout.spacing = ToastSpacing;
            layout.childAlignment = TextAnchor.LowerCenter;
            // The layout only places the toasts; each one keeps the size it brings along.
            layout.childControlWidth = layout.childControlHeight = false;
            layout.childForceExpandWidth = layout.childForceExpandHeight = false;
            return go.AddComponent<MenuUiFeedbackMan>();
        }
    }
}
