/// <summary>The grid cursor's objects: the click point, the selection frame and the ghost wall, all on the cell's centre.</summary>
public static partial class EditorScene
{
    /// <summary>
    /// The selection frame uses this order and the ghost wall one less, 29, so the yellow border is
    /// drawn over the preview.
    /// </summary>
    public const int CursorSortingOrder = 30;
    public const float GhostWallAlpha = 0.5f;
    /// <summary>The cursor rests inside the level: the lowest row it steps to is the level's bottom row.</summary>
    public static readonly Vector2 CursorMin = new(-9, -4), CursorMax = new(8, 5);

    /// <summary>
    /// Sixteen rows of sixteen characters: a border two pixels thick marked 'y' around '.' pixels,
    /// which have no entry in the colour dictionary.
    /// </summary>
    static readonly string[] FrameRows =
    {
        "yyyyyyyyyyyyyyyy", "yyyyyyyyyyyyyyyy", "yy............yy", "yy............yy",
        "yy............yy", "yy............yy", "yy............yy", "yy............yy",
        "yy............yy", "yy............yy", "yy............yy", "yy............yy",
        "yy............yy", "yy............yy", "yyyyyyyyyyyyyyyy", "yyyyyyyyyyyyyyyy",
    };

    static Sprite? _frame;
    /// <summary>
    /// Painted on the first read and kept in _frame, so later reads return the same sprite.
    /// </summary>
    public static Sprite FrameSprite => LazyInitializer.EnsureInitialized(ref _frame, () => ArtPixels.PaintSprite("Cursor Frame", FrameRows, new Dictionary<char, Color> { ['y'] = SelectedMarkColour }));

    static void BuildCursor(Parts p)
    {
        var root = new GameObject("[GridCursor]");
        // The root stays inactive until every reference is set, so the components added below
        // first wake at SetActive(true), fully wired.
        root.SetActive(false);
        // The root stands on a cell's lower-left corner and its children half a cell in: with the
        // root at (-9, -4) they sit at (-8.5, -3.5).
        var centre = new Vector3(0.5f, 0.5f, 0);
        var click = new GameObject("Click Point");
        click.transform.SetParent(root.transform, false);
        click.transform.localPosition = centre;

        var frame = new GameObject("Selection Frame");
        frame.transform.SetParent(root.transform, false);
        frame.transform.localPosition = centre;
        var fr = frame.AddComponent<SpriteRenderer>();
        fr.sprite = FrameSprite;
        fr.sortingOrder = CursorSortingOrder;

        var ghost = new GameObject("Tile Preview");
        ghost.transform.SetParent(root.transform, false);
        ghost.transform.localPosition = centre;
        var gr = ghost.AddComponent<SpriteRenderer>();
        gr.sprite = ArtWalls.WallSprite;
        gr.color = new Color(1, 1, 1, GhostWallAlpha);
        gr.sortingOrder = CursorSortingOrder - 1;
        ghost.AddComponent<TilePreviewHandler>().spriteRenderer = gr;

        var c = root.AddComponent<LevelEditTileSelectGizmoController>();
        c.selectionGraphic = frame;
        c.tilePreview = gr;
        // Both limits are inclusive cells: -9 to 8 gives 18 columns and -4 to 5 gives 10 rows, the
        // same size BuildGridLines draws. Change them together.
        c.minPos = CursorMin;
        c.maxPos = CursorMax;
        c.soundOnMove = GameSceneSounds.Add(root.transform, "Sound Cursor", "cursor");
        root.SetActive(true);
        // BuildPalette and BuildTutorial read p.cursor while they build, so this method has to run
        // before them.
        p.cursor = c;
    }
}
