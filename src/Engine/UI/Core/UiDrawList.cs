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

    sealed class Scratch { public readonly List<Canvas> roots = new(); }

    public static List<UiDrawItem> Build()
    {
        var layers = new List<Layer>();
        var roots = HostLocal<Scratch>.value.roots;
        Canvas.RootCanvasesInDrawOrder(roots);
        foreach (var root in roots) CollectRoot(root, layers);
        return Flatten(layers);
    }

    /// <summary>The list for one root canvas only.</summary>
    public static List<UiDrawItem> Build(Canvas root)
    {
        var layers = new List<Layer>();
        if (root.isActiveAndEnabled && root.isRootCanvas && root.renderMode != RenderMode.WorldSpace) CollectRoot(root, layers);
        return Flatten(layers);
    }

    static List<UiDrawItem> Flatten(List<Layer> layers)
    {
        var result = new List<UiDrawItem>();
        // Stable sort keeps discovery order (root order, then hierarchy) among equal orders.
        foreach (var l in layers.OrderBy(l => l.overlay ? 1 : 0).ThenBy(l => l.order)) result.AddRange(l.items);
        return result;
    }

    static void CollectRoot(Canvas root, List<Layer> layers)
    {
        var layer = new Layer { order = root.sortingOrder, overlay = root.renderMode == RenderMode.ScreenSpaceOverlay };
        layers.Add(layer);
        var raycaster = root.GetComponent<GraphicRaycaster>();
        Walk(root.gameObject, root, layer, layers, null, 1f, true, raycaster == null || raycaster.enabled, raycaster, isRoot: true);
    }

    static void Walk(GameObject go, Canvas root, Layer layer, List<Layer> layers, Rect? clip, float alpha, bool blocks,
        bool raycastable, GraphicRaycaster? module, bool isRoot)
    {
        if (!go.activeInHierarchy) return;
        if (!isRoot && go.GetComponent<Canvas>() is { isDestroyed: false } nested)
        {
            if (!nested.enabled) return;
            if (nested.overrideSorting)
            {
                layer = new Layer { order = nested.sortingOrder, overlay = layer.overlay };
                layers.Add(layer);
            }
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
            Walk(t.GetChild(i).gameObject, root, layer, layers, clip, alpha, blocks, raycastable, module, isRoot: false);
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
