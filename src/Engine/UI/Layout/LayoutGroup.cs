namespace VemkaRobots.Engine;

/// <summary>
/// Places its active children (those not ignoring layout) inside its rectangle less <see cref="padding"/>.
/// Layout runs in two passes per axis, widths before heights, so wrapped text knows its width before its height
/// is asked: sizes are gathered from the deepest groups up, then set from the outermost groups down.
/// Children are anchored to the group's upper-left corner.
/// </summary>
public abstract class LayoutGroup : UIBehaviour
{
    public RectOffset padding = new();
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    readonly float[] _min = new float[2], _pref = new float[2], _flex = new float[2];
    protected readonly List<RectTransform> rectChildren = new();

    public float minWidth => _min[0];
    public float preferredWidth => _pref[0];
    public float flexibleWidth => _flex[0];
    public float minHeight => _min[1];
    public float preferredHeight => _pref[1];
    public float flexibleHeight => _flex[1];

    protected float GetTotalMinSize(int axis) => _min[axis];
    protected float GetTotalPreferredSize(int axis) => _pref[axis];
    protected float GetTotalFlexibleSize(int axis) => _flex[axis];

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        _min[axis] = min;
        _pref[axis] = preferred;
        _flex[axis] = flexible;
    }

    /// <summary>Gathers the children the group places.</summary>
    protected void CollectChildren()
    {
        rectChildren.Clear();
        foreach (var t in transform.children)
        {
            if (!t.gameObject.activeInHierarchy) continue;
            var rt = t.gameObject.GetComponent<RectTransform>();
            if (rt == null || LayoutUtility.IgnoresLayout(rt)) continue;
            rectChildren.Add(rt);
        }
    }

    public virtual void CalculateLayoutInputHorizontal() => CollectChildren();
    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    /// <summary>0, 0.5 or 1 along the axis (left/centre/right, top/middle/bottom).</summary>
    protected float GetAlignmentOnAxis(int axis)
    {
        int a = (int)childAlignment;
        return axis == 0 ? a % 3 * 0.5f : a / 3 * 0.5f;
    }

    /// <summary>Offset from the padding edge that places a block of this size per the child alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? padding.horizontal : padding.vertical);
        float available = axis == 0 ? rectTransform.rect.width : rectTransform.rect.height;
        float surplus = available - required;
        return (axis == 0 ? padding.left : padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size)
    {
        rect.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, pos, size);
    }

    /// <summary>Places the child along the axis keeping its present size.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos)
    {
        float size = axis == 0 ? rect.rect.width : rect.rect.height;
        rect.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, pos, size);
    }

    protected static float Size(RectTransform rt, int axis) => axis == 0 ? rt.rect.width : rt.rect.height;
}
