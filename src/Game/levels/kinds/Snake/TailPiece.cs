/// <summary>
/// One cell of a snake's tail: a logical collider the snake places on whole cells, and a drawn sprite that
/// travels with the head's sprite. A piece inside a wall cell keeps its collider off and shows its wall look.
/// </summary>
public class TailPiece : MonoBehaviour
{
    /// <summary>The look of a piece inside a wall cell.</summary>
    public Sprite? altArt;
    public Sprite? defaultArt;
    /// <summary>The collider's position relative to the head's collider, set at each refresh.</summary>
    public Vector3 artOffsetPosition;
    public SpriteRenderer? rend;
    public RobotTag? tagSelf;

    SnakeFiller? _snakeFiller;
    Collider2D? _col;
    Renderer? _art;

    public SnakeFiller? snakeFiller => _snakeFiller.IsAlive() ? _snakeFiller : _snakeFiller = GetComponentInParent<SnakeFiller>();
    public Collider2D? col => _col.IsAlive() ? _col : _col = GetComponentInChildren<Collider2D>(true);
    public Renderer? art => _art.IsAlive() ? _art : _art = GetComponentInChildren<Renderer>(true);

    public override void Awake()
    {
        rend = GetComponentInChildren<SpriteRenderer>(true);
        if (rend != null) defaultArt = rend.sprite;
        tagSelf = GetComponentInParent<RobotTag>();
    }

    public override void OnEnable() => GlobalSignals.OnStoppedUsingTileTool.Subscribe(OnStoppedUsingTileTool);

    public override void OnDisable() => GlobalSignals.OnStoppedUsingTileTool.Unsubscribe(OnStoppedUsingTileTool);

    void OnStoppedUsingTileTool() => CheckIfInsideWorld(LevelMan.instance?.tilemap);

    /// <summary>The collider goes to <paramref name="worldPos"/>, on exactly when it is not inside a wall.</summary>
    public void SetPosition(Vector3 worldPos, bool insideWall)
    {
        var c = col;
        if (c == null) return;
        c.transform.position = worldPos;
        c.enabled = !insideWall;
    }

    public void SetAltArt(bool b)
    {
        if (rend != null) rend.sprite = b ? altArt : defaultArt;
    }

    /// <summary>
    /// False, with the whole snake destroyed, when part of this piece lies outside the level area (the editor
    /// asks after each stroke and each drop).
    /// </summary>
    public bool CheckIfInsideWorld(Tilemap? tmap)
    {
        var c = col;
        var area = MainLevelTilemapCollider.instance;
        if (c == null || area == null) return true;
        // A tail that reaches the field's edge ends there with its last piece, switched off, just outside.
        if (!area.IsInsideBounds(c.transform.position))
        {
            if (tagSelf.IsAlive()) Destroy(tagSelf!.gameObject);
            return false;
        }
        var b = c.bounds;
        int x0 = Mathf.FloorToInt(b.min.x), x1 = Mathf.CeilToInt(b.max.x);
        int y0 = Mathf.FloorToInt(b.min.y), y1 = Mathf.CeilToInt(b.max.y);
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                if (!c.OverlapPoint(p) || area.IsInsideBounds(new Vector3(p.x, p.y, 0))) continue;
                if (tagSelf.IsAlive()) Destroy(tagSelf!.gameObject);
                return false;
            }
        return true;
    }
}
