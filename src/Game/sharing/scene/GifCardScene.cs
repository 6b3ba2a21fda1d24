/// <summary>
/// The level card the share menu films: the level's name and creator over its walls and preview robots, far off in
/// the world where only the capture camera looks, and hidden until a recording of it starts.
/// </summary>
public static class GifCardScene
{
    public static readonly Vector3 CardOrigin = new(-1000, 0, 0);
    /// <summary>Where the level sits below the two name lines, from the card's centre.</summary>
    public static readonly Vector2 LevelOffset = new(0, -0.7f);
    public static readonly Vector2 NameAt = new(0, 5.65f), CreatorAt = new(0, 4.8f);
    public const float NameSize = 0.95f, CreatorSize = 0.65f;
    public const int BackdropOrder = -50, LabelOrder = 50;

    public static GifCardFraming Build(GifRecordManager manager, Camera captureCamera)
    {
        var card = new GameObject("Gif Card");
        card.transform.SetParent(manager.transform, false);
        card.transform.position = CardOrigin;
        var framing = card.AddComponent<GifCardFraming>();
        framing.captureCamera = captureCamera;
        framing.backgroundColor = LevelCardScene.CardColour;

        NameLabel(card.transform, "Gif Card Name", NameAt, NameSize, MenuScene.TitleColor, MenuShowLevelInfo.CanDisplay.LevelName);
        NameLabel(card.transform, "Gif Card Creator", CreatorAt, CreatorSize, ArtPalette.LabelText, MenuShowLevelInfo.CanDisplay.CreatorName);

        var stage = new GameObject("Gif Card Level");
        stage.transform.SetParent(card.transform, false);
        stage.transform.localPosition = new Vector3(LevelOffset.x, LevelOffset.y, 0);
        stage.AddComponent<Grid>();
        // The level's own background under its cells, as the level looks in play, inside the card's colour.
        var backdrop = new GameObject("Gif Card Backdrop");
        backdrop.transform.SetParent(stage.transform, false);
        backdrop.transform.localScale = new Vector3(LevelPlayArea.AreaSize.x, LevelPlayArea.AreaSize.y, 1);
        var fill = backdrop.AddComponent<SpriteRenderer>();
        fill.sprite = WhiteSprite();
        fill.color = ArtPalette.Background;
        fill.sortingOrder = BackdropOrder;
        var mapGo = new GameObject("Gif Card Tilemap");
        mapGo.transform.SetParent(stage.transform, false);
        var map = mapGo.AddComponent<Tilemap>();
        mapGo.AddComponent<TilemapRenderer>();

        var display = card.AddComponent<WorldMapLevelDisplay>();
        display.previewTilemap = map;
        display.spawnRobotsAtOnce = true;
        manager.gifLevelDisplay = display;
        card.SetActive(false);
        return framing;
    }

    static void NameLabel(Transform card, string name, Vector2 at, float size, Color colour, MenuShowLevelInfo.CanDisplay what)
    {
        var go = new GameObject(name);
        go.transform.SetParent(card, false);
        go.transform.localPosition = new Vector3(at.x, at.y, 0);
        var label = go.AddComponent<TextLabel>();
        label.fontSize = size;
        label.color = colour;
        label.sortingOrder = LabelOrder;
        go.AddComponent<MenuShowLevelInfo>().displayWhat = what;
    }

    static Sprite? _white;

    /// <summary>One world unit of plain white, tinted by its renderer.</summary>
    static Sprite WhiteSprite() => LazyInitializer.EnsureInitialized(ref _white, () =>
    {
        var tex = new Texture2D(1, 1) { name = "Gif Card White", filterMode = FilterMode.Point };
        tex.SetPixel(0, 0, Color.white);
        tex.Apply();
        return Sprite.Create(tex, new Vector2(0.5f, 0.5f), 1);
    });
}
