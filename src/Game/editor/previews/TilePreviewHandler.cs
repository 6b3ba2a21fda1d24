/// <summary>
/// Keeps the editor cursor's ghost wall tinted like the level's walls: each world page recolours the level tilemap,
/// and the ghost takes that colour with its own transparency.
/// </summary>
public class TilePreviewHandler : MonoBehaviour
{
    public SpriteRenderer? spriteRenderer;

    public override void Start() => spriteRenderer ??= GetComponent<SpriteRenderer>();

    public override void OnEnable()
    {
        GlobalSignals.OnPageChanged.Subscribe(OnPageChanged);
        GlobalSignals.OnMouseLeftBounds.Subscribe(OnMouseLeftBounds);
    }

    public override void OnDisable()
    {
        GlobalSignals.OnPageChanged.Unsubscribe(OnPageChanged);
        GlobalSignals.OnMouseLeftBounds.Unsubscribe(OnMouseLeftBounds);
    }

    void OnPageChanged()
    {
        var r = spriteRenderer ??= GetComponent<SpriteRenderer>();
        var level = MainLevelTilemap.instance;
        if (r == null || level == null) return;
        var c = level.color;
        r.color = new Color(c.r, c.g, c.b, r.color.a);
    }

    // Heard so the cursor's signals reach every preview part; leaving the level changes nothing on the ghost wall.
    void OnMouseLeftBounds() { }
}
