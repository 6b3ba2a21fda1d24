namespace VemkaRobots.Engine;

/// <summary>
/// Which graphics lie under a screen point, topmost first. A graphic counts when it is a raycast target, the canvas
/// groups above it block raycasts, its canvas takes hits, the point is inside its rectangle and inside every mask above.
/// </summary>
public static class UiHitTest
{
    public static void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        Collect(UiDrawList.BuildShared(), screenPoint, results);
    }

    internal static void RaycastCanvas(Canvas canvas, Vector2 screenPoint, List<RaycastResult> appendTo, GraphicRaycaster module)
    {
        var root = canvas.rootCanvas;
        var items = UiDrawList.Build(root);
        // A raycaster of a nested canvas answers for that canvas's graphics only.
        if (!canvas.isRootCanvas) items = items.Where(i => i.graphic.canvas == canvas).ToList();
        int before = appendTo.Count;
        Collect(items, screenPoint, appendTo);
        for (int i = before; i < appendTo.Count; i++) { var r = appendTo[i]; r.module = module; appendTo[i] = r; }
    }

    static void Collect(List<UiDrawItem> items, Vector2 p, List<RaycastResult> results)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var it = items[i];
            if (!Hits(it, p)) continue;
            results.Add(new RaycastResult
            {
                gameObject = it.graphic.gameObject, graphic = it.graphic, canvas = it.canvas, module = it.module,
                depth = i, sortingOrder = it.sortingOrder, screenPosition = p, index = results.Count,
            });
        }
    }

    static bool Hits(in UiDrawItem it, Vector2 p)
    {
        var g = it.graphic;
        if (!g.raycastTarget || !it.blocksRaycasts || !it.raycastable || !g.isActiveAndEnabled) return false;
        if (it.clip is Rect c && !(p.x >= c.xMin && p.x <= c.xMax && p.y >= c.yMin && p.y <= c.yMax)) return false;
        var rt = g.rectTransform;
        var m = rt.localToScreenMatrix;
        if (it.module is { ignoreReversedGraphics: true } && m.determinant < 0) return false;
        if (!m.TryInvert(out var inv)) return false;
        var local = inv.MultiplyPoint(p);
        var r = rt.rect;
        return local.x >= r.xMin && local.x <= r.xMax && local.y >= r.yMin && local.y <= r.yMax && g.Raycast(p);
    }
}
