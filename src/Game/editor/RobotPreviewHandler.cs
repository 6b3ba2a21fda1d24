/// <summary>
/// Switches a robot into a preview: half transparent without colliders under the editor's cursor, or, on a level
/// card, without colliders and animation, drawn with the card.
/// </summary>
public class RobotPreviewHandler : MonoBehaviour
{
    public const string CardSortingLayer = "UI";

    public List<GameObject> disableWhenPreviewActive = new();
    /// <summary>
    /// Rebuilt in Awake from the objects listed above, so entries set by hand do not last; an
    /// object without a SpriteRenderer adds nothing here.
    /// </summary>
    public List<SpriteRenderer> disableWhenPreviewRenderers = new();
    public bool autoGetRenderersFromChildren;
    public List<Renderer> renderers = new();
    public bool autoGetColliderersFromChildren = true;
    public List<Collider2D> colliders = new();
    public bool autoGetAnim_animationScripts = true;
    public List<Animator> anim_animationScripts = new();
    SnakeFiller? _snakeFiller;
    public bool IsBee;
    public List<LineRenderer> beeLegs = new();
    /// <summary>
    /// Set by SetTilemapMode and read on a snake refresh, so that the card state is applied again
    /// to the rebuilt lists.
    /// </summary>
    public bool isTilemapMode;

    public SnakeFiller? snakeFiller => this.Own(ref _snakeFiller);

    public override void Awake()
    {
        disableWhenPreviewRenderers.Clear();
        foreach (var go in disableWhenPreviewActive)
        {
            var r = go != null ? go.GetComponent<SpriteRenderer>() : null;
            if (r != null) disableWhenPreviewRenderers.Add(r);
        }
    }

    public override void OnEnable()
    {
        // The lists are filled before the snake can report, and the subscription is paired with
        // OnDisable so that switching the component off and on leaves a single handler.
        Collect();
        var snake = snakeFiller;
        if (snake != null) snake.OnRefreshSnake += OnRefreshSnake;
    }

    public override void OnDisable()
    {
        var snake = snakeFiller;
        if (snake != null) snake.OnRefreshSnake -= OnRefreshSnake;
    }

    /// <summary>
    /// Replaces each list whose auto switch is on; with the switch off, the list keeps what was
    /// assigned. Renderers and colliders are also taken from inactive children, animators only from
    /// active ones.
    /// </summary>
    void Collect()
    {
        if (autoGetRenderersFromChildren) renderers = GetComponentsInChildren<Renderer>(true).ToList();
        if (autoGetColliderersFromChildren) colliders = GetComponentsInChildren<Collider2D>(true).ToList();
        if (autoGetAnim_animationScripts) anim_animationScripts = GetComponentsInChildren<Animator>(false).ToList();
    }

    // New tail pieces get the card treatment too.
    void OnRefreshSnake()
    {
        Collect();
        if (isTilemapMode) SetTilemapMode();
    }

    /// <summary>
    /// Works on the lists as last collected, without a new search. True gives alpha 0.5 and
    /// colliders off; false gives alpha 1 and the listed colliders on.
    /// </summary>
    public void SetPreviewMode(bool previewMode)
    {
        SetGraphics(previewMode ? 0.5f : 1f);
        SetColliders(!previewMode);
        SetObjects(!previewMode);
    }

    public void SetTilemapMode()
    {
        // Collecting comes before the switches below, so that children added since the last
        // collection are covered too.
        isTilemapMode = true;
        Collect();
        SetColliders(false);
        foreach (var r in renderers)
            if (r != null) r.sortingLayerName = CardSortingLayer;
        foreach (var a in anim_animationScripts)
            if (a != null) a.enabled = false;
        SetObjects(false);
    }

    /// <summary>
    /// Opacity replaces the alpha rather than scaling it, so repeated calls do not add up: 0.5
    /// twice stays 0.5. Red, green and blue are kept, and renderers of other kinds are left alone.
    /// </summary>
    public void SetGraphics(float opacity)
    {
        foreach (var r in renderers)
        {
            switch (r)
            {
                case SpriteRenderer s: s.color = new Color(s.color.r, s.color.g, s.color.b, opacity); break;
                case LineRenderer l:
                    l.startColor = new Color(l.startColor.r, l.startColor.g, l.startColor.b, opacity);
                    l.endColor = new Color(l.endColor.r, l.endColor.g, l.endColor.b, opacity);
                    break;
            }
        }
    }

    public void SetColliders(bool active)
    {
        foreach (var c in colliders)
            if (c != null) c.enabled = active;
    }

    public void SetObjects(bool active)
    {
        bool any = false;
        foreach (var r in disableWhenPreviewRenderers)
            if (r != null) { r.enabled = false; any = true; }
        if (!any)
            foreach (var go in disableWhenPreviewActive)
                if (go != null) go.SetActive(active);
        // A bee's leg has two looks on one object, the line and an optional sprite, and they swap:
        // with active false the line goes off and the sprite comes on.
        if (!IsBee) return;
        foreach (var leg in beeLegs)
        {
            if (leg == null) continue;
            leg.enabled = active;
            var body = leg.GetComponent<SpriteRenderer>();
            if (body != null) body.enabled = !active;
        }
    }
}
