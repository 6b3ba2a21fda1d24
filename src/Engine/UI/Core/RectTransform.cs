namespace VemkaRobots.Engine;

/// <summary>
/// The placement of a UI element inside its parent's rectangle: anchors (fractions of the parent rectangle),
/// a pivot (fraction of its own rectangle), the pivot's offset from the anchor point and the size beyond the
/// anchors' span. The object's <see cref="Transform"/> keeps its rotation and scale; its local position is
/// written from these values (and a move of the local position by other code is taken back into
/// <see cref="anchoredPosition"/>), so the transform's world position of a UI element is its pivot in screen pixels.
/// Screen space is y-up with the origin at the lower-left corner of the game area.
/// </summary>
public sealed class RectTransform : Component
{
    public enum Axis { Horizontal = 0, Vertical = 1 }
    public enum Edge { Left = 0, Right = 1, Top = 2, Bottom = 3 }

    Vector2 _anchorMin = new(0.5f, 0.5f), _anchorMax = new(0.5f, 0.5f);
    Vector2 _anchoredPosition, _sizeDelta = new(100, 100), _pivot = new(0.5f, 0.5f);
    Vector2 _writtenLocal;
    bool _hasWritten;
    // Bumped on every change of the fields above; rectangles and positions are cached against it and the parent's rectangle.
    int _version;
    int _rectVersion = -1, _writtenVersion = -1;
    Rect _rect, _rectParentRect, _writtenParentRect;
    RectTransform? _rectParent, _writtenParent;

    public Vector2 anchorMin { get => _anchorMin; set { SyncFromTransform(); if (_anchorMin == value) return; _anchorMin = value; Changed(); } }
    public Vector2 anchorMax { get => _anchorMax; set { SyncFromTransform(); if (_anchorMax == value) return; _anchorMax = value; Changed(); } }
    public Vector2 pivot { get => _pivot; set { SyncFromTransform(); if (_pivot == value) return; _pivot = value; Changed(); } }
    public Vector2 sizeDelta { get => _sizeDelta; set { SyncFromTransform(); if (_sizeDelta == value) return; _sizeDelta = value; Changed(); } }

    /// <summary>The pivot's offset from the anchor reference point, in parent units.</summary>
    public Vector2 anchoredPosition
    {
        get { SyncFromTransform(); return _anchoredPosition; }
        set { SyncFromTransform(); if (_anchoredPosition == value) return; _anchoredPosition = value; Changed(); }
    }

    public Vector3 anchoredPosition3D
    {
        get { var p = anchoredPosition; return new Vector3(p.x, p.y, transform.localPosition.z); }
        set { anchoredPosition = new Vector2(value.x, value.y); transform.localPosition = new Vector3(transform.localPosition.x, transform.localPosition.y, value.z); }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - Vector2.Scale(_sizeDelta, _pivot);
        set
        {
            Vector2 offset = value - offsetMin;
            SyncFromTransform();
            _sizeDelta -= offset;
            _anchoredPosition += Vector2.Scale(offset, Vector2.one - _pivot);
            Changed();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + Vector2.Scale(_sizeDelta, Vector2.one - _pivot);
        set
        {
            Vector2 offset = value - offsetMax;
            SyncFromTransform();
            _sizeDelta += offset;
            _anchoredPosition += Vector2.Scale(offset, _pivot);
            Changed();
        }
    }

    /// <summary>
    /// An object has one rectangle. UI components add one when they arrive first; adding one by hand afterwards
    /// takes over that one's values and replaces it, so the reference the caller holds is the one in use.
    /// </summary>
    internal override void OnAttached()
    {
        base.OnAttached();
        foreach (var other in gameObject.GetComponents<RectTransform>())
        {
            if (other == this) continue;
            _anchorMin = other._anchorMin; _anchorMax = other._anchorMax; _pivot = other._pivot;
            _anchoredPosition = other._anchoredPosition; _sizeDelta = other._sizeDelta;
            _writtenLocal = other._writtenLocal; _hasWritten = other._hasWritten; canvasHere = other.canvasHere;
            DestroyImmediate(other);
        }
    }

    // ---- hierarchy ----

    // Cached look-ups: the parent rectangle is found again when the transform's parent changes or it goes away.
    Transform? _parentKey;
    RectTransform? _parentRt;
    internal Canvas? canvasHere;

    /// <summary>The nearest ancestor rectangle (plain transforms between count as no offset).</summary>
    public RectTransform? parentRectTransform
    {
        get
        {
            var tp = transform.parent;
            if (_parentRt != null && tp == _parentKey && !_parentRt.isDestroyed) return _parentRt;
            _parentKey = tp;
            _parentRt = null;
            for (var t = tp; t != null; t = t.parent)
            {
                var rt = t.gameObject.GetComponent<RectTransform>();
                if (rt != null) { _parentRt = rt; break; }
            }
            return _parentRt;
        }
    }

    /// <summary>The canvas this rectangle is the root of, when it is one.</summary>
    internal Canvas? rootCanvasHere
    {
        get
        {
            var c = canvasHere;
            if (c == null || c.isDestroyed) return null;
            return c.isRootCanvas ? c : null;
        }
    }

    /// <summary>Size the anchors are fractions of.</summary>
    public Vector2 parentSize
    {
        get
        {
            var p = parentRectTransform;
            return p == null ? Vector2.zero : p.rect.size;
        }
    }

    /// <summary>The rectangle in the element's own space: the pivot is at the origin.</summary>
    public Rect rect
    {
        get
        {
            var root = rootCanvasHere;
            if (root != null)
            {
                var cs = root.canvasSize;
                return new Rect(-0.5f * cs.x, -0.5f * cs.y, cs.x, cs.y);
            }
            var p = parentRectTransform;
            Rect pr = p == null ? default : p.rect;
            if (_rectVersion == _version && _rectParent == p && _rectParentRect == pr) return _rect;
            Vector2 size = Vector2.Scale(pr.size, _anchorMax - _anchorMin) + _sizeDelta;
            _rect = new Rect(-_pivot.x * size.x, -_pivot.y * size.y, size.x, size.y);
            _rectVersion = _version;
            _rectParent = p;
            _rectParentRect = pr;
            return _rect;
        }
    }

    /// <summary>Where the pivot sits in the parent's own space (what the transform's local position is set to).</summary>
    public Vector2 ComputeLocalPosition()
    {
        var p = parentRectTransform;
        if (p == null) return _anchoredPosition;
        return LocalPositionIn(p.rect);
    }

    Vector2 LocalPositionIn(Rect pr)
    {
        Vector2 anchorRef = new(Mathf.LerpUnclamped(_anchorMin.x, _anchorMax.x, _pivot.x), Mathf.LerpUnclamped(_anchorMin.y, _anchorMax.y, _pivot.y));
        return pr.min + Vector2.Scale(pr.size, anchorRef) + _anchoredPosition;
    }

    /// <summary>Takes a move of the transform's local position made by other code into the anchored position.</summary>
    void SyncFromTransform()
    {
        if (!_hasWritten || isDestroyed || rootCanvasHere != null) return;
        var lp = transform.localPosition;
        if (lp.x != _writtenLocal.x || lp.y != _writtenLocal.y)
        {
            _anchoredPosition += new Vector2(lp.x - _writtenLocal.x, lp.y - _writtenLocal.y);
            _writtenLocal = new Vector2(lp.x, lp.y);
            _version++;
        }
    }

    void WriteLocal()
    {
        if (isDestroyed) return;
        var root = rootCanvasHere;
        if (root != null)
        {
            var sr = root.screenRect;
            float s = root.scaleFactor;
            transform.localPosition = new Vector3(sr.center.x, sr.center.y, transform.localPosition.z);
            transform.localScale = new Vector3(s, s, 1);
            return;
        }
        // Parents first, so the world position read through the transforms is current all the way up.
        var p = parentRectTransform;
        p?.Refresh();
        Rect pr = p == null ? default : p.rect;
        if (_hasWritten && _writtenVersion == _version && _writtenParent == p && _writtenParentRect == pr) return;
        var lp = p == null ? _anchoredPosition : LocalPositionIn(pr);
        transform.localPosition = new Vector3(lp.x, lp.y, transform.localPosition.z);
        _writtenLocal = lp;
        _hasWritten = true;
        _writtenVersion = _version;
        _writtenParent = p;
        _writtenParentRect = pr;
    }

    void Changed()
    {
        _version++;
        WriteLocal();
    }

    /// <summary>Brings the transform's local position up to date with the anchors and the parent's present size.</summary>
    public void Refresh()
    {
        SyncFromTransform();
        WriteLocal();
    }

    // ---- screen mapping ----

    /// <summary>Maps the element's own space to screen pixels (through every rectangle up to its root canvas).</summary>
    public UiMatrix localToScreenMatrix
    {
        get
        {
            Refresh();
            return MatrixUpToRoot();
        }
    }

    /// <summary>The chain of local maps up to the root canvas (positions already refreshed).</summary>
    UiMatrix MatrixUpToRoot()
    {
        var root = rootCanvasHere;
        if (root != null)
        {
            var sr = root.screenRect;
            float s = root.scaleFactor;
            return new UiMatrix(s, 0, 0, s, sr.center.x, sr.center.y);
        }
        var t = transform;
        var lp = t.localPosition;
        var local = UiMatrix.TRS(new Vector2(lp.x, lp.y), t.localRotationZ, new Vector2(t.localScale.x, t.localScale.y));
        var p = parentRectTransform;
        return p == null ? local : p.MatrixUpToRoot() * local;
    }

    /// <summary>Corners in screen pixels: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners == null || corners.Length < 4) { Log.Error("GetWorldCorners needs an array of four", this); return; }
        var m = localToScreenMatrix;
        var r = rect;
        corners[0] = m.MultiplyPoint(new Vector2(r.xMin, r.yMin));
        corners[1] = m.MultiplyPoint(new Vector2(r.xMin, r.yMax));
        corners[2] = m.MultiplyPoint(new Vector2(r.xMax, r.yMax));
        corners[3] = m.MultiplyPoint(new Vector2(r.xMax, r.yMin));
    }

    /// <summary>Corners in the element's own space, in the same order as <see cref="GetWorldCorners"/>.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin);
        corners[1] = new Vector3(r.xMin, r.yMax);
        corners[2] = new Vector3(r.xMax, r.yMax);
        corners[3] = new Vector3(r.xMax, r.yMin);
    }

    /// <summary>The axis-aligned screen box around the element (its exact area when it is not rotated).</summary>
    public Rect screenRect
    {
        get
        {
            var m = localToScreenMatrix;
            var r = rect;
            Vector2 p0 = m.MultiplyPoint(new Vector2(r.xMin, r.yMin)), p1 = m.MultiplyPoint(new Vector2(r.xMin, r.yMax));
            Vector2 p2 = m.MultiplyPoint(new Vector2(r.xMax, r.yMax)), p3 = m.MultiplyPoint(new Vector2(r.xMax, r.yMin));
            float x0 = MathF.Min(MathF.Min(p0.x, p1.x), MathF.Min(p2.x, p3.x)), x1 = MathF.Max(MathF.Max(p0.x, p1.x), MathF.Max(p2.x, p3.x));
            float y0 = MathF.Min(MathF.Min(p0.y, p1.y), MathF.Min(p2.y, p3.y)), y1 = MathF.Max(MathF.Max(p0.y, p1.y), MathF.Max(p2.y, p3.y));
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }
    }

    /// <summary>The screen point of a point of the element's own space.</summary>
    public Vector2 LocalToScreenPoint(Vector2 local) => localToScreenMatrix.MultiplyPoint(local);

    /// <summary>The element's own-space point under a screen point; false when the element has no area to map through.</summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 local)
    {
        if (!localToScreenMatrix.TryInvert(out var inv)) { local = Vector2.zero; return false; }
        local = inv.MultiplyPoint(screenPoint);
        return true;
    }

    /// <summary>Whether a screen point lies inside the element's rectangle (rotation and scale honoured).</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        if (!ScreenPointToLocalPoint(screenPoint, out var local)) return false;
        var r = rect;
        return local.x >= r.xMin && local.x <= r.xMax && local.y >= r.yMin && local.y <= r.yMax;
    }

    /// <summary>Screen point to the element's own space (helper form of <see cref="ScreenPointToLocalPoint"/>).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rt, Vector2 screenPoint, out Vector2 local)
        => rt.ScreenPointToLocalPoint(screenPoint, out local);

    public static bool RectangleContainsScreenPoint(RectTransform rt, Vector2 screenPoint) => rt.ContainsScreenPoint(screenPoint);

    // ---- sizing ----

    /// <summary>Sets the size along one axis, keeping the anchors; the pivot stays put.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int i = (int)axis;
        var sd = _sizeDelta;
        float span = i == 0 ? parentSize.x * (_anchorMax.x - _anchorMin.x) : parentSize.y * (_anchorMax.y - _anchorMin.y);
        if (i == 0) sd.x = size - span; else sd.y = size - span;
        sizeDelta = sd;
    }

    /// <summary>Anchors the element to one parent edge along that axis, at a distance (inset) from it, with a size.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool end = edge is Edge.Top or Edge.Right;
        float anchor = end ? 1 : 0;
        SyncFromTransform();
        var before = (_anchorMin, _anchorMax, _sizeDelta, _anchoredPosition);
        if (axis == 0) { _anchorMin.x = anchor; _anchorMax.x = anchor; _sizeDelta.x = size; }
        else { _anchorMin.y = anchor; _anchorMax.y = anchor; _sizeDelta.y = size; }
        float piv = axis == 0 ? _pivot.x : _pivot.y;
        float pos = end ? -inset - size * (1 - piv) : inset + size * piv;
        if (axis == 0) _anchoredPosition.x = pos; else _anchoredPosition.y = pos;
        // Layout passes set the same values frame after frame; only a real change invalidates.
        if (before != (_anchorMin, _anchorMax, _sizeDelta, _anchoredPosition)) Changed();
    }

    /// <summary>Fills the parent exactly (anchors at the corners, no offsets).</summary>
    public void Stretch()
    {
        SyncFromTransform();
        _anchorMin = Vector2.zero; _anchorMax = Vector2.one; _sizeDelta = Vector2.zero; _anchoredPosition = Vector2.zero;
        Changed();
    }

    // ---- the object's transform, reachable from the rectangle as code written for UI expects ----

    public Vector3 position { get { Refresh(); return transform.position; } set => transform.position = value; }
    public Vector3 localPosition { get { Refresh(); return transform.localPosition; } set => transform.localPosition = value; }
    public Vector3 localScale { get => transform.localScale; set => transform.localScale = value; }
    public Vector3 lossyScale => transform.lossyScale;
    public float localRotationZ { get => transform.localRotationZ; set => transform.localRotationZ = value; }
    public float rotationZ { get => transform.rotationZ; set => transform.rotationZ = value; }
    public Transform? parent { get => transform.parent; set => transform.SetParent(value, true); }
    public int childCount => transform.childCount;
    public Transform GetChild(int i) => transform.GetChild(i);
    public Transform? Find(string path) => transform.Find(path);
    public void SetParent(Transform? newParent, bool worldPositionStays = true) => transform.SetParent(newParent, worldPositionStays);
    public int GetSiblingIndex() => transform.GetSiblingIndex();
    public void SetSiblingIndex(int index) => transform.SetSiblingIndex(index);
    public void SetAsLastSibling() => transform.SetAsLastSibling();
    public void SetAsFirstSibling() => transform.SetAsFirstSibling();
    public Vector3 TransformPoint(Vector3 p) { Refresh(); return transform.TransformPoint(p); }
    public Vector3 InverseTransformPoint(Vector3 p) { Refresh(); return transform.InverseTransformPoint(p); }

    /// <summary>Gets the rectangle of the object, adding one when it has none.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
}

public static class RectTransformExtensions
{
    /// <summary>The object's UI rectangle, or none for a plain object.</summary>
    public static RectTransform? GetRectTransform(this GameObject go) => go.GetComponent<RectTransform>();
    public static RectTransform? GetRectTransform(this Component c) => c.gameObject.GetComponent<RectTransform>();
}
