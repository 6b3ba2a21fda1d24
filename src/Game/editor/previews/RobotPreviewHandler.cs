/// <summary>
/// Switches a robot into a preview state: half transparent and without colliders under the editor's grid cursor,
/// or drawn with the level card (the "UI" sorting layer, no colliders, no animation) on a preview tilemap.
/// </summary>
public class RobotPreviewHandler : MonoBehaviour
{
    public const float PreviewOpacity = 0.5f;
    public const string CardSortingLayer = "UI";

    public List<GameObject> disableWhenPreviewActive = new();
    /// <summary>
    /// Filled in Awake from the objects listed above, in addition to any renderers assigned
    /// beforehand.
    /// </summary>
    public List<SpriteRenderer> disableWhenPreviewRenderers = new();
    public bool autoGetRenderersFromChildren;
    public List<Renderer> renderers = new();
    public bool autoGetColliderersFromChildren = true;
    public List<Collider2D> colliders = new();
    public bool autoGetAnim_animationScripts = true;
    public List<Animator> anim_animationScripts = new();
    public SnakeFiller? snakeFiller;
    public bool IsBee;
    public List<LineRenderer> beeLegs = new();
    /// <summary>
    /// Set by SetTilemapMode and not cleared by any method here; it tells OnRefreshSnake to apply
    /// the card look again.
    /// </summary>
    public bool isTilemapMode;

    public override void Awake()
    {
        foreach (var go in disableWhenPreviewActive)
        {
            var r = go != null ? go.GetComponent<SpriteRenderer>() : null;
            if (r != null) disableWhenPreviewRenderers.Add(r);
        }
    }

    public override void OnEnable()
    {
        Collect();
        snakeFiller ??= GetComponent<SnakeFiller>();
        if (snakeFiller != null) snakeFiller.OnRefreshSnake += OnRefreshSnake;
    }

    public override void OnDisable()
    {
        if (snakeFiller != null) snakeFiller.OnRefreshSnake -= OnRefreshSnake;
    }

    /// <summary>
    /// A refresh may change the snake's child objects, so the lists are gathered anew, and in card
    /// mode the sorting layer, colliders and animators are set again for what is now there.
    /// </summary>
    void OnRefreshSnake()
    {
        Collect();
        if (isTilemapMode) SetTilemapMode();
    }

    /// <summary>
    /// A list whose auto flag is off keeps its assigned contents. Renderers and colliders are taken
    /// from inactive children too, but animators only from active ones.
    /// </summary>
    void Collect()
    {
        if (autoGetRenderersFromChildren) renderers = new List<Renderer>(gameObject.GetComponentsInChildren<Renderer>(true));
        if (autoGetColliderersFromChildren) colliders = new List<Collider2D>(gameObject.GetComponentsInChildren<Collider2D>(true));
        if (autoGetAnim_animationScripts)
        {
            anim_animationScripts.Clear();
            foreach (var a in gameObject.GetComponentsInChildren<Animator>(false)) anim_animationScripts.Add(a);
        }
    }

    /// <summary>Preview (the cursor's ghost robot) or back to normal.</summary>
    public void SetPreviewMode(bool previewMode)
    {
        // Gathering first lets the switch reach children added since the last collection.
        Collect();
        SetGraphics(previewMode ? PreviewOpacity : 1f);
        SetColliders(!previewMode);
        SetObjects(!previewMode);
    }

    /// <summary>The robot as drawn on a level card.</summary>
    public void SetTilemapMode()
    {
        // Set before the work below so that any later snake refresh repeats it.
        isTilemapMode = true;
        Collect();
        SetColliders(false);
        foreach (var r in renderers) if (r != null) r.sortingLayerName = CardSortingLayer;
        foreach (var a in anim_animationScripts) if (a != null) a.enabled = false;
        SetObjects(false);
    }

    public void SetGraphics(float opacity)
    {
        // Only sprite renderers are faded, and their red, green and blue stay as they are; line
        // renderers and other kinds are passed over.
        foreach (var r in renderers)
            if (r is SpriteRenderer s) s.color = new Color(s.color.r, s.color.g, s.color.b, opacity);
    }

    public void SetColliders(bool active)
    {
        foreach (var c in colliders) if (c != null) c.enabled = active;
    }

    public void SetObjects(bool active)
    {
        bool any = false;
        foreach (var r in disableWhenPreviewRenderers)
            if (r != null) { r.enabled = false; any = true; }
        // Whole objects are toggled only as a fallback, when the renderer list holds no live
        // entry.
        if (!any)
            foreach (var go in disableWhenPreviewActive)
                if (go != null) go.SetActive(active);
        if (!IsBee) return;
        // A bee's legs swap their drawing: in the normal state the line renderer shows and a
        // sprite on the same object is hidden, while a preview shows the sprite instead of the
        // line.
        foreach (var leg in beeLegs)
        {
            if (leg == null) continue;
            leg.enabled = active;
            var s = leg.gameObject.GetComponent<SpriteRenderer>();
            if (s != null) s.enabled = !active;
        }
    }
}
