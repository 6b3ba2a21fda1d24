namespace VemkaRobots.Engine;

/// <summary>One graphic in the overall drawing order, with what its ancestors add: clipping, group alpha, hit rules.</summary>
public readonly struct UiDrawItem
{
    public Graphic graphic { get; init; }
    /// <summary>The root canvas the graphic is drawn on.</summary>
    public Canvas canvas { get; init; }
    /// <summary>Screen rectangle the graphic is clipped to, when a mask above it clips.</summary>
    public Rect? clip { get; init; }
    /// <summary>Product of the canvas group alphas above it.</summary>
    public float groupAlpha { get; init; }
    /// <summary>The canvas groups above it let pointer rays hit it.</summary>
    public bool blocksRaycasts { get; init; }
    /// <summary>Its canvas takes pointer hits (no switched-off raycaster on it).</summary>
    public bool raycastable { get; init; }
    /// <summary>False for the graphic of a mask that is set not to show it (it still takes hits).</summary>
    public bool visible { get; init; }
    public int sortingOrder { get; init; }
    public GraphicRaycaster? module { get; init; }
}

/// <summary>
/// Walks the live canvases into one list in drawing order: canvases by sorting order (camera canvases first),
/// then graphics in hierarchy order. Nested canvases that override sorting become layers of their own.
/// The host draws the list front to back; hit tests read it from the end.
/// </summary>
public static class UiDrawList
{
    sealed class Layer
    {
        public int order;
        public bool overlay;
        public readonly List<UiDrawItem> items = new();
    }

    // Per engine: the layers of the last walk, kept for the next one, so that a walk allocates nothing once warm.
    sealed class Scratch
    {
        public readonly List<Canvas> roots = new();
        public readonly List<Layer> pool = new();
        public readonly List<Layer> layers = new();
        public readonly List<UiDrawItem> shared = new();
    }

    static Scratch S => HostLocal<Scratch>.value;

    /// <summary>Every live canvas's graphics in drawing order, in a new list.</summary>
    public static List<UiDrawItem> Build()
    {
        var result = new List<UiDrawItem>();
        BuildInto(result);
        return result;
    }

    /// <summary>As <see cref="Build()"/>, into a list that is cleared first (a caller that builds every frame keeps one).</summary>
    public static void BuildInto(List<UiDrawItem> result)
    {
        var s = S;
        BeginLayers(s);
        Canvas.RootCanvasesInDrawOrder(s.roots);
        foreach (var root in s.roots) CollectRoot(root, s);
        Flatten(s, result);
    }

    /// <summary>The list for one root canvas only.</summary>
    public static List<UiDrawItem> Build(Canvas root)
    {
        var result = new List<UiDrawItem>();
        var s = S;
        BeginLayers(s);
        if (root.isActiveAndEnabled && root.isRootCanvas && root.renderMode != RenderMode.WorldSpace) CollectRoot(root, s);
        Flatten(s, result);
        return result;
    }

    /// <summary>The whole list in this engine's own buffer, good until the next walk (hit tests read it at once).</summary>
    internal static List<UiDrawItem> BuildShared()
    {
        var list = S.shared;
        BuildInto(list);
        return list;
    }

    static void BeginLayers(Scratch s)
    {
        foreach (var l in s.layers) { l.items.Clear(); s.pool.Add(l); }
        s.layers.Clear();
    }

    static Layer NewLayer(Scratch s, int order, bool overlay)
    {
        Layer l;
        if (s.pool.Count > 0) { l = s.pool[^1]; s.pool.RemoveAt(s.pool.Count - 1); }
        else l = new Layer();
        l.order = order;
        l.overlay = overlay;
        s.layers.Add(l);
        return l;
    }

    static void Flatten(Scratch s, List<UiDrawItem> result)
    {
        result.Clear();
        var layers = s.layers;
        // Overlays after the others, then by sorting order; an insertion sort is stable, so discovery order (root
        // order, then hierarchy) stays among equal orders.
        for (int i = 1; i < layers.Count; i++)
        {
            var l = layers[i];
            int j = i - 1;
            while (j >= 0 && Before(l, layers[j])) { layers[j + 1] = layers[j]; j--; }
            layers[j + 1] = l;
        }
        foreach (var l in layers) result.AddRange(l.items);
    }

    static bool Before(Layer a, Layer b)
    {
        int oa = a.overlay ? 1 : 0, ob = b.overlay ? 1 : 0;
        return oa != ob ? oa < ob : a.order < b.order;
    }

    static void CollectRoot(Canvas root, Scratch s)
    {
        var layer = NewLayer(s, root.sortingOrder, root.renderMode == RenderMode.ScreenSpaceOverlay);
        var raycaster = root.GetComponent<GraphicRaycaster>();
        Walk(root.gameObject, root, layer, s, null, 1f, true, raycaster == null || raycaster.enabled, raycaster, isRoot: true);
    }

    static void Walk(GameObject go, Canvas root, Layer layer, Scratch s, Rect? clip, float alpha, bool blocks,
        bool raycastable, GraphicRaycaster? module, bool isRoot)
    {
        if (!go.activeInHierarchy) return;
        if (!isRoot && go.GetComponent<Canvas>() is { isDestroyed: false } nested)
        {
            if (!nested.enabled) return;
            if (nested.overrideSorting) layer = NewLayer(s, nested.sortingOrder, layer.overlay);
            var rc = nested.GetComponent<GraphicRaycaster>();
            if (rc != null) { raycastable = rc.enabled; module = rc; }
        }
        // Components are read in place: this runs for every UI object every frame.
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (!CanvasGroup.IsOn(components[i], out var g)) continue;
            alpha = g.ignoreParentGroups ? Mathf.Clamp01(g.alpha) : alpha * Mathf.Clamp01(g.alpha);
            blocks = g.ignoreParentGroups ? g.blocksRaycasts : blocks && g.blocksRaycasts;
        }
        var mask = go.GetComponent<Mask>();
        bool maskOn = mask != null && mask.isActiveAndEnabled;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !graphic.isActiveAndEnabled) continue;
            layer.items.Add(new UiDrawItem
            {
                graphic = graphic, canvas = root, clip = clip, groupAlpha = alpha, blocksRaycasts = blocks,
                raycastable = raycastable, visible = !maskOn || mask!.showMaskGraphic, sortingOrder = layer.order, module = module,
            });
        }
        var rect2d = go.GetComponent<RectMask2D>();
        if (maskOn || (rect2d != null && rect2d.isActiveAndEnabled))
        {
            var rt = go.GetComponent<RectTransform>();
            if (rt != null) clip = Intersect(clip, rt.screenRect);
        }
        // The walk runs no hooks, so the children cannot change under it.
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++)
            Walk(t.GetChild(i).gameObject, root, layer, s, clip, alpha, blocks, raycastable, module, isRoot: false);
    }

    public static Rect Intersect(Rect? a, Rect b)
    {
        if (a == null) return b;
        var r = a.Value;
        float x0 = MathF.Max(r.xMin, b.xMin), y0 = MathF.Max(r.yMin, b.yMin);
        float x1 = MathF.Min(r.xMax, b.xMax), y1 = MathF.Min(r.yMax, b.yMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
