/*
 * Measures and places a run of children, one axis per call. CalcAlongAxis folds the children's
 * sizes into group totals and stores them through SetLayoutInputForAxis, where a parent group can
 * read them too. SetChildrenAlongAxis later compares those totals with the group's real size, so
 * it must run after CalcAlongAxis for the same axis and with the same isVertical. Both work on
 * rectChildren, which CollectChildren must have filled, and both read each child through
 * GetChildSizes so that measuring and placing agree.
 */
namespace VemkaRobots.Engine;

/// <summary>
/// Lines children up in a row or a column with <see cref="spacing"/> between them. With child-control on, the
/// group sizes its children between their minimum and preferred sizes and shares spare room by their flexible
/// sizes (force-expand gives each a flexible size of at least 1); with it off, children keep their sizes.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childForceExpandWidth = true;
    public bool childForceExpandHeight = true;
    public bool childControlWidth = true;
    public bool childControlHeight = true;
    /// <summary>
    /// Only changes the walk along the line of children; measuring and the crossing axis ignore it.
    /// </summary>
    public bool reverseArrangement;

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float combinedPadding = axis == 0 ? padding.horizontal : padding.vertical;
        bool control = axis == 0 ? childControlWidth : childControlHeight;
        bool expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0;
        // True when the axis crosses the line of children: heights in a row, widths in a column.
        // There the largest child decides the total; along the line sizes add up.
        bool alongOtherAxis = isVertical ^ (axis == 1);
        foreach (var child in rectChildren)
        {
            GetChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
            if (alongOtherAxis)
            {
                totalMin = MathF.Max(min + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        // The loop added a spacing per child, but three children have only two gaps, so one comes
        // off. An empty group added none and stays at its padding.
        if (!alongOtherAxis && rectChildren.Count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = axis == 0 ? rectTransform.rect.width : rectTransform.rect.height;
        bool control = axis == 0 ? childControlWidth : childControlHeight;
        bool expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float alignment = GetAlignmentOnAxis(axis);
        bool alongOtherAxis = isVertical ^ (axis == 1);
        int n = rectChildren.Count;
        if (alongOtherAxis)
        {
            float innerSize = size - (axis == 0 ? padding.horizontal : padding.vertical);
            foreach (var child in rectChildren)
            {
                GetChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
                // With 100 inside the padding, min 20 and preferred 60, an inflexible child gets
                // 60 and a flexible one 100. With only 10 inside, it still gets 20 and overflows.
                float required = Mathf.Clamp(innerSize, min, flexible > 0 ? size : preferred);
                float start = GetStartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - Size(child, axis)) * alignment);
            }
            return;
        }
        float pos = axis == 0 ? padding.left : padding.top;
        float flexMultiplier = 0;
        float surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0)
        {
            // Nothing can stretch, so the whole block shifts by the alignment. Padding is taken
            // off here because GetStartOffset adds it back.
            if (GetTotalFlexibleSize(axis) == 0)
                pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? padding.horizontal : padding.vertical));
            else flexMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        float minMaxLerp = 0;
        // Totals of 100 and 200 in a size of 150 give 0.5, so each child lands halfway between its
        // min and preferred. Equal totals would divide by zero; 0 is right then, as min and
        // preferred match.
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
            minMaxLerp = Mathf.Clamp01((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)));
        for (int k = 0; k < n; k++)
        {
            var child = rectChildren[reverseArrangement ? n - 1 - k : k];
            GetChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
            float childSize = Mathf.LerpUnclamped(min, preferred, minMaxLerp) + flexible * flexMultiplier;
            // An uncontrolled child keeps its size and is aligned within a slot of childSize; the
            // position still advances by the slot.
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - Size(child, axis)) * alignment);
            pos += childSize + spacing;
        }
    }

    static void GetChildSizes(RectTransform child, int axis, bool control, bool expand, out float min, out float preferred, out float flexible)
    {
        if (!control)
        {
            min = Size(child, axis);
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Applies to uncontrolled children too: their slots grow though they do not.
        if (expand) flexible = MathF.Max(flexible, 1);
    }
}
