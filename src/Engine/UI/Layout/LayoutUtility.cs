namespace VemkaRobots.Engine;

/// <summary>
/// The minimum, preferred and flexible sizes of an element, as layout groups read them: a layout element's
/// values win where set; otherwise the largest of what the content offers (a label's text, an image's sprite,
/// a layout group's children). Preferred is never below minimum.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, int axis) => axis == 0 ? GetMinWidth(rt) : GetMinHeight(rt);
    public static float GetPreferredSize(RectTransform rt, int axis) => axis == 0 ? GetPreferredWidth(rt) : GetPreferredHeight(rt);
    public static float GetFlexibleSize(RectTransform rt, int axis) => axis == 0 ? GetFlexibleWidth(rt) : GetFlexibleHeight(rt);

    public static float GetMinWidth(RectTransform rt) => Property(rt, e => e.minWidth, g => g.minWidth, _ => 0f);
    public static float GetMinHeight(RectTransform rt) => Property(rt, e => e.minHeight, g => g.minHeight, _ => 0f);

    public static float GetPreferredWidth(RectTransform rt)
        => MathF.Max(GetMinWidth(rt), Property(rt, e => e.preferredWidth, g => g.preferredWidth, c => c.preferredSize.x));

    public static float GetPreferredHeight(RectTransform rt)
        => MathF.Max(GetMinHeight(rt), Property(rt, e => e.preferredHeight, g => g.preferredHeight, c => PreferredHeightOf(c)));

    public static float GetFlexibleWidth(RectTransform rt) => Property(rt, e => e.flexibleWidth, g => g.flexibleWidth, _ => 0f);
    public static float GetFlexibleHeight(RectTransform rt) => Property(rt, e => e.flexibleHeight, g => g.flexibleHeight, _ => 0f);

    /// <summary>A label's preferred height depends on the width it has been given.</summary>
    static float PreferredHeightOf(Graphic g) => g is Text t ? t.preferredHeight : g.preferredSize.y;

    static float Property(RectTransform rt, Func<LayoutElement, float> fromElement, Func<LayoutGroup, float> fromGroup, Func<Graphic, float> fromGraphic)
    {
        var go = rt.gameObject;
        float best = -1;
        int bestPriority = int.MinValue;
        foreach (var e in go.GetComponents<LayoutElement>())
        {
            if (!e.isActiveAndEnabled) continue;
            float v = fromElement(e);
            if (v < 0) continue;
            if (e.layoutPriority > bestPriority) { bestPriority = e.layoutPriority; best = v; }
            else if (e.layoutPriority == bestPriority) best = MathF.Max(best, v);
        }
        if (bestPriority > 0) return best;
        float content = 0;
        bool any = false;
        foreach (var g in go.GetComponents<LayoutGroup>())
        {
            if (!g.isActiveAndEnabled) continue;
            content = MathF.Max(content, fromGroup(g));
            any = true;
        }
        foreach (var gr in go.GetComponents<Graphic>())
        {
            if (!gr.isActiveAndEnabled) continue;
            content = MathF.Max(content, fromGraphic(gr));
            any = true;
        }
        // The content counts at priority 0: an element at 0 competes with it, one below loses to it.
        if (bestPriority == 0) return MathF.Max(best, content);
        if (any) return content;
        return bestPriority == int.MinValue ? 0f : best;
    }

    public static bool IgnoresLayout(RectTransform rt)
    {
        foreach (var e in rt.gameObject.GetComponents<LayoutElement>())
            if (e.isActiveAndEnabled && e.ignoreLayout) return true;
        return false;
    }
}
