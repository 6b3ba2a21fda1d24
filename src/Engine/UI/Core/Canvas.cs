namespace VemkaRobots.Engine;

public enum RenderMode { ScreenSpaceOverlay, ScreenSpaceCamera, WorldSpace }

/// <summary>
/// The root of a UI tree drawn in screen space. An overlay canvas covers the whole game area; a camera canvas
/// with a <see cref="worldCamera"/> covers that camera's pixel area. Canvases draw after the world in ascending
/// <see cref="sortingOrder"/> (camera canvases before overlay ones); within a canvas, graphics draw in hierarchy
/// order, so later siblings are on top. A nested canvas draws as part of its parent unless it sets
/// <see cref="overrideSorting"/>. World-space canvases are laid out but neither drawn nor hit.
/// </summary>
public class Canvas : UIBehaviour
{
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    public Camera? worldCamera;
    public int sortingOrder;
    public bool overrideSorting;
    public float planeDistance = 100f;
    public bool pixelPerfect;
    public float referencePixelsPerUnit = 100f;

    float _scaleFactor = 1f;

    // Every canvas of the engine, kept in hierarchy order when asked, so that a frame never searches the scene for them.
    sealed class Registry
    {
        public readonly List<Canvas> all = new();
        public bool dirty;
        public int hierarchySeen = -1;
        public readonly List<Canvas> roots = new();
        // The object tree and active flags as the last layout pass found them.
        public int laidOutHierarchy = -1, laidOutActive = -1;
    }

    static Registry Canvases => HostLocal<Registry>.value;

    internal override void OnAttached()
    {
        base.OnAttached();
        rectTransform.canvasHere ??= this;
        var r = Canvases;
        r.all.Add(this);
        r.dirty = true;
    }

    internal override void OnRemoved()
    {
        base.OnRemoved();
        var reg = Canvases;
        if (reg.all.Remove(this)) reg.dirty = true;
        var rt = gameObject.GetComponent<RectTransform>();
        if (rt != null && rt.canvasHere == this) rt.canvasHere = gameObject.GetComponents<Canvas>().FirstOrDefault(c => c != this && !c.isDestroyed);
    }
    CanvasScaler? _scaler;

    /// <summary>Canvas units to screen pixels: from the scaler when there is one, else set directly.</summary>
    public float scaleFactor
    {
        get
        {
            if (!isRootCanvas) return rootCanvas.scaleFactor;
            if (!_scaler.IsAlive()) _scaler = GetComponent<CanvasScaler>();
            if (_scaler != null && _scaler.enabled)
            {
                float s = _scaler.ComputeScaleFactor(screenRect.size);
                return s > 0 && float.IsFinite(s) ? s : 1f;
            }
            return _scaleFactor;
        }
        set => _scaleFactor = value > 0 ? value : 1f;
    }

    /// <summary>True when no canvas sits above this one.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var p = rectTransform.parentRectTransform; p != null; p = p.parentRectTransform)
                if (p.canvasHere is { isDestroyed: false }) return false;
            return true;
        }
    }

    /// <summary>The topmost canvas of this tree (this one when it is the root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            Canvas top = this;
            for (var p = rectTransform.parentRectTransform; p != null; p = p.parentRectTransform)
                if (p.canvasHere is { isDestroyed: false } c) top = c;
            return top;
        }
    }

    /// <summary>The sorting order this canvas draws with (a nested canvas without override uses its root's).</summary>
    public int effectiveSortingOrder => isRootCanvas || overrideSorting ? sortingOrder : rootCanvas.sortingOrder;

    /// <summary>The screen area the root canvas covers, in pixels (lower-left origin).</summary>
    public Rect screenRect
    {
        get
        {
            var root = isRootCanvas ? this : rootCanvas;
            if (root.renderMode == RenderMode.ScreenSpaceCamera && root.worldCamera.IsAlive() && root.worldCamera!.targetTexture == null)
                return root.worldCamera.pixelRect;
            return new Rect(0, 0, Screen.width, Screen.height);
        }
    }

    /// <summary>Size of the root canvas in canvas units.</summary>
    public Vector2 canvasSize
    {
        get
        {
            var r = screenRect;
            float s = scaleFactor;
            return new Vector2(r.width / s, r.height / s);
        }
    }

    /// <summary>Whether the canvas is drawn and hit-tested now.</summary>
    public bool isDrawn => isActiveAndEnabled && rootCanvas.renderMode != RenderMode.WorldSpace && (isRootCanvas || rootCanvas.isActiveAndEnabled);

    /// <summary>Live root canvases in drawing order (the first is drawn first, so the last is on top).</summary>
    public static List<Canvas> RootCanvasesInDrawOrder()
    {
        var list = new List<Canvas>();
        RootCanvasesInDrawOrder(list);
        return list;
    }

    /// <summary>As <see cref="RootCanvasesInDrawOrder()"/>, into a list that is cleared first.</summary>
    internal static void RootCanvasesInDrawOrder(List<Canvas> into)
    {
        into.Clear();
        var scene = Scene.active;
        if (scene == null) return;
        foreach (var c in InHierarchyOrder(scene))
            if (c.gameObject.activeInHierarchy && c.isActiveAndEnabled && c.isRootCanvas && c.renderMode != RenderMode.WorldSpace) into.Add(c);
        // Stable insertion sort: camera canvases first, then by sorting order; equal ones keep hierarchy order.
        for (int i = 1; i < into.Count; i++)
        {
            var c = into[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(into[j], c)) { into[j + 1] = into[j]; j--; }
            into[j + 1] = c;
        }
    }

    static bool DrawsAfter(Canvas a, Canvas b)
    {
        int ka = a.renderMode == RenderMode.ScreenSpaceOverlay ? 1 : 0, kb = b.renderMode == RenderMode.ScreenSpaceOverlay ? 1 : 0;
        return ka != kb ? ka > kb : a.sortingOrder > b.sortingOrder;
    }

    /// <summary>
    /// Brings every live canvas up to date: root sizes from the screen, then layout groups and size fitters.
    /// The event system runs it before it handles input and the host before it draws.
    /// </summary>
    public static void ForceUpdateCanvases()
    {
        var scene = Scene.active;
        if (scene == null) return;
        var reg = Canvases;
        reg.laidOutHierarchy = Transform.hierarchyVersion;
        reg.laidOutActive = GameObject.activeVersion;
        foreach (var c in InHierarchyOrder(scene))
        {
            if (!c.gameObject.activeInHierarchy || !c.isRootCanvas) continue;
            c.rectTransform.Refresh();
            LayoutRebuilder.RebuildTree(c.rectTransform);
        }
    }

    /// <summary>
    /// Lays the canvases out again when objects were made, destroyed, moved in the tree, shown or hidden since the
    /// last pass. The frame ends with it, so what a click spawned or showed stands where it will be drawn before the
    /// next input is read, with a window or without one.
    /// </summary>
    public static void UpdateCanvasesIfTreeChanged()
    {
        var reg = Canvases;
        if (reg.laidOutHierarchy == Transform.hierarchyVersion && reg.laidOutActive == GameObject.activeVersion) return;
        ForceUpdateCanvases();
    }

    /// <summary>The scene's canvases in hierarchy order (the order a scene search finds them in), active or not.</summary>
    static List<Canvas> InHierarchyOrder(Scene scene)
    {
        var r = Canvases;
        if (r.dirty || r.hierarchySeen != Transform.hierarchyVersion)
        {
            r.all.RemoveAll(c => c.isDestroyed);
            var keyed = r.all.Select(c => (c, path: HierarchyPath(c.transform))).ToList();
            keyed.Sort((a, b) => ComparePaths(a.path, b.path));
            r.all.Clear();
            foreach (var (c, _) in keyed) r.all.Add(c);
            r.dirty = false;
            r.hierarchySeen = Transform.hierarchyVersion;
        }
        r.roots.Clear();
        foreach (var c in r.all)
            if (!c.isDestroyed && ReferenceEquals(c.gameObject.scene, scene)) r.roots.Add(c);
        return r.roots;
    }

    static int[] HierarchyPath(Transform t)
    {
        var path = new List<int>();
        for (var x = t; x != null; x = x.parent) path.Add(x.GetSiblingIndex());
        path.Reverse();
        return path.ToArray();
    }

    static int ComparePaths(int[] a, int[] b)
    {
        for (int i = 0; i < a.Length && i < b.Length; i++)
            if (a[i] != b[i]) return a[i].CompareTo(b[i]);
        return a.Length.CompareTo(b.Length);
    }
}
