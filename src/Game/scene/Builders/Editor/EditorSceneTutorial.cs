/// <summary>
/// The editor's first-time explanation over the level, the faint cell lines shown while editing, and the palette's
/// drag icon (kept hidden).
/// </summary>
public static partial class EditorScene
{
    public const string TutorialText =
        "Build your own level!\n" +
        "Click an empty cell to paint a wall, a wall to erase it; drag to paint a line.\n" +
        "Pick a robot on the right and click a cell to place it. Drag a robot to move it, click it to delete it.\n" +
        "Keys or pad: arrows move the cursor, Space (A) paints or places, Tab (X) switches to the robots, " +
        "Q / E (bumpers) pick the kind, hold Space on a robot and move to carry it, Escape (B) leaves the grid, P (Y) goes to Play.\n" +
        "Win your level in test play before you share it.";
    public static readonly Vector2 TutorialSize = new(1300, 640);
    public const int GridLineSortingOrder = 1;
    /// <summary>The layer of what only the editor shows: the capture camera leaves it out of previews and GIFs.</summary>
    public const int EditorOnlyLayer = 13;
    public static readonly Color GridLineColour = new(1f, 1f, 1f, 0.16f);

    static GameObject BuildTutorial(Transform page, Parts p)
    {
        var shade = DefaultControls.CreateImage(page, "Editor Tutorial", new Color(0, 0, 0, 0.5f));
        RectTransform.Of(shade.gameObject).Stretch();
        var go = shade.gameObject;
        var panel = DefaultControls.CreateImage(go.transform, "Panel", MenuScene.DialogBackground, TutorialSize);
        RectTransform.Of(panel.gameObject).anchoredPosition = new Vector2(-PaletteWidth * 0.5f, -BarHeight * 0.5f);
        var text = Label(panel.transform, TutorialText, new Vector2(TutorialSize.x - 80, TutorialSize.y - 170), 32);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.rectTransform.anchoredPosition = new Vector2(0, 55);
        var ok = SmallButton(panel.transform, "Got it", new Vector2(300, 84), p, "Editor Tutorial Close");
        ok.GetComponentInChildren<Text>(true)!.fontSize = MenuScene.ButtonFontSize;
        ok.rectTransform.anchoredPosition = new Vector2(0, -TutorialSize.y * 0.5f + 70);
        ok.onClick.AddListener(() =>
        {
            go.SetActive(false);
            // Keys and pad go straight onto the grid, a frame later so the press that closed this does not paint.
            var last = KeymapInputMan.instance?.lastInputSource ?? 0;
            if ((last & (KeymapInputMan.InputSource.Keyboard | KeymapInputMan.InputSource.Joystick)) != 0 && p.pad.IsAlive())
                p.pad.StartCoroutine(pTween.WaitFrames(1, JoystickKeyboardTyper.SelectTilemapTingy));
        });
        // Back (Escape, pad East) closes it too.
        ok.gameObject.AddComponent<UIButtonFakePressOnKeypress>();
        var focus = go.AddComponent<UISelectedOnSceneObjectEnable>();
        focus.selectable = ok;
        focus.defaultOwnSelectable = ok;
        focus.waitFramesOnEnable = MenuScene.FocusWaitFrames;
        go.AddComponent<EnableEditorTutorialOnce>().gizmoController = p.cursor;
        return go;
    }

    /// <summary>One faint line around every cell of the level, shown only while the editor page is.</summary>
    static void BuildGridLines()
    {
        const int cols = 18, rows = 10, px = ArtPixels.CellPixels;
        var lines = new string[rows * px];
        for (int y = 0; y < lines.Length; y++)
        {
            var row = new char[cols * px];
            for (int x = 0; x < row.Length; x++) row[x] = x % px == 0 || y % px == 0 || x == row.Length - 1 || y == lines.Length - 1 ? 'g' : '.';
            lines[y] = new string(row);
        }
        var sprite = ArtPixels.PaintSprite("Editor Grid", lines, new Dictionary<char, Color> { ['g'] = GridLineColour }, Vector2.zero);
        var grid = new GameObject("Editor Grid Lines") { layer = EditorOnlyLayer };
        grid.transform.position = new Vector3(TilemapPainterCore.GridMinX, TilemapPainterCore.GridMaxY + 1 - rows, 0);
        var r = grid.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = GridLineSortingOrder;
        grid.SetActive(false);
        // The switch lives outside the page, so it still runs to hide the lines once the page is gone.
        var host = new GameObject("[EditorOnlyObjects]");
        host.AddComponent<EnableOnlyOnLevelEditMode>().enabledWhenEditMode.Add(grid);
        if (ShareScene.built?.captureCamera is { } capture) capture.cullingMask &= ~(1 << EditorOnlyLayer);
    }

    static void BuildDragFrame(Transform page)
    {
        var frame = DefaultControls.CreateImage(page, "Drag Frame", new Color(1, 1, 1, 0.8f), new Vector2(ToolButtonHeight, ToolButtonHeight));
        frame.raycastTarget = false;
        var redX = DefaultControls.CreateImage(frame.transform, "Red X", new Color(0.9f, 0.15f, 0.15f, 0.9f), new Vector2(24, 24));
        redX.raycastTarget = false;
        redX.gameObject.SetActive(false);
        var d = frame.gameObject.AddComponent<DragFrame>();
        d.icon = frame;
        d.redXSprite = redX;
    }
}
