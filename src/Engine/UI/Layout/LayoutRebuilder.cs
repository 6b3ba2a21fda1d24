namespace VemkaRobots.Engine;

/// <summary>
/// Runs the layout of a UI tree: widths gathered from the deepest group up and set from the top down, then the
/// same for heights. Canvases are laid out every frame before input and drawing, so nothing needs marking dirty;
/// <see cref="ForceRebuildLayoutImmediate"/> lays a branch out at once for code that reads sizes straight after a change.
/// </summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot) => RebuildTree(layoutRoot);

    /// <summary>Kept for code written against the usual API: layout runs every frame anyway.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) { }

    internal static void RebuildTree(RectTransform root)
    {
        if (!root.IsAlive() || !root.gameObject.activeInHierarchy) return;
        // Lists come from a per-engine pool: this runs for every canvas every frame, and a layout step may
        // itself ask for a branch to be laid out at once.
        var pool = HostLocal<Pool>.value.free;
        var groups = pool.Count > 0 ? pool.Pop() : new List<UIBehaviour>();
        try
        {
            Collect(root.gameObject, groups);
            if (groups.Count == 0) return;
            for (int i = groups.Count - 1; i >= 0; i--) Safe(groups[i], g => (g as LayoutGroup)?.CalculateLayoutInputHorizontal());
            foreach (var g in groups) Safe(g, x => { if (x is LayoutGroup lg) lg.SetLayoutHorizontal(); else (x as ContentSizeFitter)?.SetLayoutHorizontal(); });
            for (int i = groups.Count - 1; i >= 0; i--) Safe(groups[i], g => (g as LayoutGroup)?.CalculateLayoutInputVertical());
            foreach (var g in groups) Safe(g, x => { if (x is LayoutGroup lg) lg.SetLayoutVertical(); else (x as ContentSizeFitter)?.SetLayoutVertical(); });
        }
        finally
        {
            groups.Clear();
            pool.Push(groups);
        }
    }

    sealed class Pool { public readonly Stack<List<UIBehaviour>> free = new(); }

    static void Safe(UIBehaviour b, Action<UIBehaviour> step)
    {
        try { step(b); }
        catch (Exception e) { Log.Exception(e, b); }
    }

    static void Collect(GameObject go, List<UIBehaviour> into)
    {
        if (!go.activeInHierarchy) return;
        // Read in place: this walks every UI object twice a frame.
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UIBehaviour c and (LayoutGroup or ContentSizeFitter) && c.isActiveAndEnabled) into.Add(c);
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++) Collect(t.GetChild(i).gameObject, into);
    }
}
