/// <summary>The tool palette: the utility-menu button and the tool label on top, then a scroll list of the tile tool and every robot kind.</summary>
public static partial class EditorScene
{
    /// <summary>
    /// Reads p.utility, its buttons and p.cursor, so the utility bar and the cursor must be built
    /// first. The palette, pad and placement components are put into p only at the very end.
    /// </summary>
    static void BuildPalette(Transform page, Parts p)
    {
        var canvasH = 1080f;
        // The two docks and two bars are empty rectangles without graphics; MenuEditorAutoDock
        // gets them as the positions for either side.
        var dockRight = DefaultControls.CreateUIObject("Dock Right", page);
        Place(dockRight, new Vector2(1920 - PaletteWidth, 0), new Vector2(PaletteWidth, canvasH));
        var dockLeft = DefaultControls.CreateUIObject("Dock Left", page);
        Place(dockLeft, Vector2.zero, new Vector2(PaletteWidth, canvasH));
        // The bar rectangles take the width the palette leaves free: with the palette on the right
        // the bar starts at x = 0, with it on the left it starts at PaletteWidth.
        var barRight = DefaultControls.CreateUIObject("Utility Show Right", page);
        Place(barRight, new Vector2(0, canvasH - BarHeight), new Vector2(1920 - PaletteWidth, BarHeight));
        var barLeft = DefaultControls.CreateUIObject("Utility Show Left", page);
        Place(barLeft, new Vector2(PaletteWidth, canvasH - BarHeight), new Vector2(1920 - PaletteWidth, BarHeight));

        var panel = DefaultControls.CreateImage(page, "Tool Palette", PanelColour);
        panel.cornerRadius = 0;
        Place(panel.gameObject, new Vector2(1920 - PaletteWidth, 0), new Vector2(PaletteWidth, canvasH));
        var go = panel.gameObject;
        // Inactive while it is wired, so that the components below wake together at
        // SetActive(true) with their references, sounds and templates in place.
        go.SetActive(false);

        var menuButton = SmallButton(go.transform, "Menu", new Vector2(PaletteWidth - 20, 60), p, "Editor Utility Menu");
        // Positions count up from the bottom edge. The button spans 1010 to 1070, the label below
        // it 962 to 1002, and the list 5 to 955, so a change to one height must be carried to the
        // others.
        Place(menuButton.gameObject, new Vector2(10, canvasH - 70), new Vector2(PaletteWidth - 20, 60));
        var toolLabel = Label(go.transform, "Tile", new Vector2(PaletteWidth - 20, 40), SmallFontSize);
        Place(toolLabel.gameObject, new Vector2(10, canvasH - 118), new Vector2(PaletteWidth - 20, 40));
        go.AddComponent<RobotNameShowcase>().robotNameText = toolLabel;

        var scroll = DefaultControls.CreateScrollView(go.transform, "Tools", new Vector2(PaletteWidth - 10, canvasH - 130));
        Place(scroll.gameObject, new Vector2(5, 5), new Vector2(PaletteWidth - 10, canvasH - 130));
        scroll.horizontal = false;
        // Clamped stops the list at its ends instead of letting it be pulled past them and spring
        // back.
        scroll.movementType = ScrollRect.MovementType.Clamped;
        var content = scroll.content!;
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = ToolButtonSpacing;
        layout.padding = new RectOffset { left = 5, right = 5, top = 5, bottom = 5 };
        // The group sets the buttons' width but leaves their height alone, so each keeps the
        // ToolButtonHeight that ToolButton gives it.
        layout.childControlWidth = true;
        layout.childControlHeight = false;
        layout.childForceExpandHeight = false;
        var fitter = content.gameObject.AddComponent<ContentSizeFitter>();
        // Makes the content as tall as its buttons, spacing and padding together; without it the
        // content's height would not follow the number of buttons, and the scroll range would be
        // wrong.
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;

        var ui = go.AddComponent<TilemapPainterUI>();
        ui.buttonUtilityMenu = menuButton;
        ui.utilityMenu = p.utility;
        ui.scrollRect = scroll;
        ui.robotButtonParent = content.transform;
        ui.soundLockedUtilityMenu = GameSceneSounds.Add(go.transform, "Sound Locked", "locked");
        // The template holds a function that fills a given root object. The tile tool has its
        // label and icon fixed here.
        ui.otherToolButtonsToSpawn.Add(new Template("Tile Tool", root => ToolButton(root, "Tile", ArtWalls.WallSprite, false)));
        // The robot template starts with an empty label and no icon; Button_SpawnRobotDragger gets
        // references to both, so one template can serve every kind.
        ui.robotButtonTemplate = new Template("Robot Button", root => ToolButton(root, "", null, true));
        // Runs while the panel is still inactive, so the kinds' names and icons are set before the
        // palette's components wake.
        FillKindLooks();

        var window = go.AddComponent<UI_DraggableWindow>();
        window.dragTarget = RectTransform.Of(go);
        var dock = go.AddComponent<MenuEditorAutoDock>();
        dock.left = RectTransform.Of(dockLeft);
        dock.right = RectTransform.Of(dockRight);
        dock.utilityMenu = p.utility;
        dock.utilityMenuLeft = RectTransform.Of(barLeft);
        dock.utilityMenuRight = RectTransform.Of(barRight);
        dock.tilemapPainterUI = ui;
        // Both sides get the same content object: there is one list of robots, whichever side the
        // palette docks on.
        dock.robotsMenuContentsLeft = content.transform;
        dock.robotsMenuContentsRight = content.transform;

        var pad = go.AddComponent<TilemapPainterJoystick>();
        pad.tilemapPainterUI = ui;
        pad.gizmoController = p.cursor;
        pad.soundOnBotToggleOn = GameSceneSounds.Add(go.transform, "Sound Toggle On", "toggleOn");
        pad.soundOnBotToggleOff = GameSceneSounds.Add(go.transform, "Sound Toggle Off", "toggleOff");
        pad.soundOnBotNextPrev = GameSceneSounds.Add(go.transform, "Sound Next", "select");
        // Adds the bar's buttons in this order, Play first and Help last, and skips a field that
        // is null.
        foreach (var b in new Selectable?[] { p.utility.playButton, p.utility.saveButton, p.utility.saveAsButton, p.utility.revertButton,
                                              p.utility.shareButton, p.utility.mainMenuButton, p.utility.helpButton })
            if (b != null) pad.verticals.Add(b.gameObject);

        var placement = go.AddComponent<MenuEditorRobotPlacement>();
        placement.soundSpawnRobot = GameSceneSounds.Add(go.transform, "Sound Spawn Robot", "spawnRobot");
        placement.soundPlaceRobot = GameSceneSounds.Add(go.transform, "Sound Place Robot", "placeRobot");
        placement.soundRemoveRobot = GameSceneSounds.Add(go.transform, "Sound Remove Robot", "removeRobot");
        placement.soundClearTile = GameSceneSounds.Add(go.transform, "Sound Clear Tile", "clearTile");
        placement.soundPaintTile = GameSceneSounds.Add(go.transform, "Sound Paint Tile", "paint");
        go.SetActive(true);
        (p.palette, p.pad, p.placement) = (ui, pad, placement);
    }

    /// <summary>The palette shows each kind under its own name (or its robot's) with its drawn look.</summary>
    static void FillKindLooks()
    {
        var rm = RobotManager.instance;
        // Without a robot manager there are no kinds to fill in, and the palette is still built.
        if (rm == null) return;
        foreach (var k in rm.robotTemplateSetup)
        {
            // An empty id would make the [0] below throw. Only the first character of a longer id
            // is used for the lookup.
            if (k.robotIdOneChar.Length == 0) continue;
            var kind = RobotTemplates.KindOf(k.robotIdOneChar[0]);
            if (kind == null) continue;
            // A non-empty robot name replaces the text already set, whereas the icon below is
            // drawn only when the kind has none.
            if (kind.robotName.Length > 0) k.editorText = kind.robotName;
            k.editorIcon ??= ArtRobots.KindSprite(kind.botType, new Vector2Int(1, 1));
        }
    }

    /// <summary>
    /// Builds the look shared by both sorts of button on the root it is given; the flag at the end
    /// picks the behaviour components.
    /// </summary>
    static void ToolButton(GameObject root, string text, Sprite? icon, bool robot)
    {
        var rt = RectTransform.Of(root);
        rt.sizeDelta = new Vector2(PaletteWidth - 30, ToolButtonHeight);
        // Created first so that, as the earliest child, it is drawn above the root's background
        // but behind the icon and the label. It starts hidden.
        var mark = DefaultControls.CreateImage(root.transform, "Selected", SelectedMarkColour);
        RectTransform.Of(mark.gameObject).Stretch();
        // The mark, icon and label ignore the pointer, so hits land on the root's own Image, which
        // belongs to the button.
        mark.raycastTarget = false;
        mark.gameObject.SetActive(false);
        var bg = root.AddComponent<Image>();
        // The button tints this graphic by multiplying colours, so white lets its state colours
        // show unchanged.
        bg.color = Color.white;
        var button = root.AddComponent<Button>();
        button.targetGraphic = bg;
        var img = DefaultControls.CreateImage(root.transform, "Icon", Color.white, new Vector2(44, 44));
        img.raycastTarget = false;
        if (icon != null) img.sprite = icon;
        var irt = RectTransform.Of(img.gameObject);
        // Anchored to the middle of the left edge, so icon and label keep their place when the
        // layout group changes the button's width. The icon is centred at 30 and 44 wide, so it
        // spans 8 to 52.
        irt.anchorMin = irt.anchorMax = new Vector2(0, 0.5f);
        irt.anchoredPosition = new Vector2(30, 0);
        var label = DefaultControls.CreateText(root.transform, text, "Text", 22, new Vector2(PaletteWidth - 90, ToolButtonHeight));
        label.alignment = TextAnchor.MiddleLeft;
        label.raycastTarget = false;
        var lrt = label.rectTransform;
        lrt.anchorMin = lrt.anchorMax = new Vector2(0, 0.5f);
        lrt.pivot = new Vector2(0, 0.5f);
        // With its pivot on the left edge, the label starts at 58, 6 units after the icon.
        lrt.anchoredPosition = new Vector2(58, 0);
        root.AddComponent<CursorButtonHighlight>();
        root.AddComponent<ChildButtonDragger>();
        if (robot)
        {
            // A robot button holds its own selection mark; the tile tool's is handled by a
            // separate TileToolMark component.
            var b = root.AddComponent<Button_SpawnRobotDragger>();
            b.robotSelectedGraphics = mark.gameObject;
            b.textField = label;
            b.image = img;
            root.AddComponent<ScrollIntoView>();
        }
        else
        {
            var t = root.AddComponent<Button_EditorToolBase>();
            t.textField = label;
            t.image = img;
            root.AddComponent<TileToolMark>().mark = mark.gameObject;
        }
    }
}
