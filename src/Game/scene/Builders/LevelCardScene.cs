/// <summary>
/// Builds a level card (the world map's and the level browser's details card): name, creator, best moves with the
/// win mark, par with its marks, the live preview, and the play, remix and (optionally) delete buttons. The preview's
/// tilemap sits far off in the world with a camera of its own that draws it into the card's picture.
/// </summary>
public static class LevelCardScene
{
    public static readonly Vector2 CardSize = new(780, 740);
    /// <summary>
    /// Has the same 18:10 shape as the render texture that Build makes, 18 * 40 by 10 * 40 = 720 by
    /// 400, so the picture is shown unstretched, one texel to a canvas unit.
    /// </summary>
    public static readonly Vector2 PreviewSize = new(720, 400);
    public const int PreviewPixelsPerCell = 40;
    /// <summary>
    /// Three of these fit a row at a spacing of 250 with gaps of 30, and the outer edges at 250 +
    /// 110 = 360 stay inside the card's half width of 390.
    /// </summary>
    public static readonly Vector2 CardButtonSize = new(220, 84);
    public const int NameFontSize = 46, SmallFontSize = 32;
    public static readonly Color CardColour = new(0.13f, 0.14f, 0.21f, 0.97f);
    public static readonly Color StarColour = Color.FromRgb(0xFF, 0xD2, 0x3F);
    public static readonly Color MissedColour = new(0.45f, 0.46f, 0.52f, 1f);

    public sealed class Parts
    {
        public MenuLevelLoader card = null!;
        public WorldMapLevelDisplay display = null!;
        public Camera previewCamera = null!;
        public Tilemap previewTilemap = null!;
    }

    /// <summary>
    /// The preview stage and camera become objects outside the card's hierarchy, so hiding or
    /// moving the card leaves them alone. Each card needs a previewOrigin well away from other
    /// drawn objects, or its camera would picture them too. Without withPar or withDelete the
    /// matching fields of the card are left unset.
    /// </summary>
    public static Parts Build(Transform parent, string name, Vector3 previewOrigin, bool withDelete, bool withPar)
    {
        var p = new Parts();
        var go = DefaultControls.CreateUIObject(name, parent, CardSize);
        var bg = go.AddComponent<Image>();
        bg.color = CardColour;
        var card = go.AddComponent<MenuLevelLoader>();
        p.card = card;

        card.levelName = Label(go.transform, name + " Name", new Vector2(0, 320), NameFontSize, 740);
        card.creatorName = Label(go.transform, name + " Creator", new Vector2(0, 268), SmallFontSize, 740);

        var pic = DefaultControls.CreateRawImage(go.transform, name + " Preview", PreviewSize);
        pic.rectTransform.anchoredPosition = new Vector2(0, 40);
        pic.raycastTarget = false;
        var display = pic.gameObject.AddComponent<WorldMapLevelDisplay>();
        p.display = display;
        card.levelDisplay = display;
        var loading = Label(pic.transform, name + " Loading", Vector2.zero, SmallFontSize, 600);
        loading.text = "Loading…";
        card.loadingPanel = loading.gameObject.AddComponent<PreviewLoadingPanel>();

        // The stage the preview camera looks at.
        var stage = new GameObject(name + " Preview Stage");
        stage.transform.position = previewOrigin;
        stage.AddComponent<Grid>();
        var mapGo = new GameObject(name + " Preview Tilemap");
        mapGo.transform.SetParent(stage.transform, false);
        p.previewTilemap = mapGo.AddComponent<Tilemap>();
        mapGo.AddComponent<TilemapRenderer>();
        display.previewTilemap = p.previewTilemap;
        var camGo = new GameObject(name + " Preview Camera");
        // Ten units back on z, so the camera looks at the stage from the front. An orthographic
        // size of 5 is half the view's height: 10 units tall, and 18 wide through the texture's
        // shape.
        camGo.transform.position = previewOrigin + new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 5f;
        cam.backgroundColor = ArtPalette.Background;
        cam.targetTexture = new RenderTexture(18 * PreviewPixelsPerCell, 10 * PreviewPixelsPerCell);
        // Disabled, so it does not render every frame by itself; the display component holds the
        // reference it needs to draw with it.
        cam.enabled = false;
        p.previewCamera = cam;
        display.previewCamera = cam;
        // Camera and picture share one texture, so a new drawing shows on the card without
        // copying. This must come after targetTexture is set.
        pic.texture = cam.targetTexture;

        // The preview's lower edge is at 40 - 200 = -160 and a small label is 48 tall, so this row
        // starts at -166, just beneath it.
        float statsY = -190;
        Label(go.transform, name + " Best Label", new Vector2(-250, statsY), SmallFontSize, 200).text = "Best";
        card.winMovesText = Label(go.transform, name + " Best", new Vector2(-140, statsY), SmallFontSize, 100);
        card.winIconToggled = Mark(go.transform, name + " Win Mark", new Vector2(-60, statsY), StarColour);
        if (withPar)
        {
            Label(go.transform, name + " Par Label", new Vector2(90, statsY), SmallFontSize, 200).text = "Par";
            card.zoboMovesText = Label(go.transform, name + " Par", new Vector2(190, statsY), SmallFontSize, 100);
            card.zoboMovesIconUnlocked = Mark(go.transform, name + " Par Reached", new Vector2(270, statsY), StarColour);
            // Lies exactly on the reached mark and is drawn over it, being created later, so the
            // gold one is visible only while this one is inactive.
            card.zoboMovesIconLocked = Mark(go.transform, name + " Par Missed", new Vector2(270, statsY), MissedColour);
        }

        float buttonsY = -290;
        // Without delete there are just two positions, so xs[2] may be read only when withDelete
        // is true.
        float[] xs = withDelete ? new[] { -250f, 0f, 250f } : new[] { -130f, 130f };
        card.playButton = CardButton(go.transform, "Play", name + " Play", new Vector2(xs[0], buttonsY));
        card.remixButton = CardButton(go.transform, "Remix", name + " Remix", new Vector2(xs[1], buttonsY));
        if (withDelete) card.deleteButton = CardButton(go.transform, "Delete", name + " Delete", new Vector2(xs[2], buttonsY));
        card.closeWindowWhenPressingPlay = true;
        // Done last, once all is wired. The card stays hidden until something activates it.
        go.SetActive(false);
        return p;
    }

    /// <summary>
    /// Starts with empty text, which the caller or a component fills in later. The box is 1.5 times
    /// the font size high, so size 32 gives 48. It ignores raycasts, so a label lying over a button
    /// lets the click through.
    /// </summary>
    public static Text Label(Transform parent, string name, Vector2 at, int size, float width)
    {
        var t = DefaultControls.CreateText(parent, "", name, size, new Vector2(width, size * 1.5f));
        t.alignment = TextAnchor.MiddleCenter;
        t.color = MenuScene.TitleColor;
        t.raycastTarget = false;
        t.rectTransform.anchoredPosition = at;
        return t;
    }

    static GameObject Mark(Transform parent, string name, Vector2 at, Color colour)
    {
        var img = DefaultControls.CreateImage(parent, name, colour, new Vector2(40, 40));
        // Half of the 40-unit side, which rounds the square into a disc.
        img.cornerRadius = 20;
        img.raycastTarget = false;
        img.rectTransform.anchoredPosition = at;
        return img.gameObject;
    }

    /// <summary>
    /// Does not enter the button in the menu's button table; a caller that wants it found by name
    /// adds it there, as the delete panel does.
    /// </summary>
    public static Button CardButton(Transform parent, string label, string name, Vector2 at)
    {
        var b = DefaultControls.CreateButton(parent, label, name, CardButtonSize);
        b.GetComponentInChildren<Text>(true)!.fontSize = MenuScene.ButtonFontSize;
        b.rectTransform.anchoredPosition = at;
        b.gameObject.AddComponent<CursorButtonHighlight>();
        return b;
    }
}
