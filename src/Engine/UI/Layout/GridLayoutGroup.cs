/*
 * Arranges children in a grid by first reporting how much room it wants on each axis, then sizing
 * and placing the cells. The horizontal steps must come before the vertical ones: a flexible grid
 * derives its row count from the width the rectangle has by then, and the final pass reads both
 * dimensions to place children on both axes. The fixed counts go through one clamped value, so
 * measuring and placing agree on them.
 */
namespace VemkaRobots.Engine;

/// <summary>
/// Children in cells of one size, filled row by row (or column by column) from a start corner. The number of
/// columns follows the width unless a constraint fixes the column or row count.
/// </summary>
public class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// The numbers matter: the remainder by 2 tells right from left and the quotient tells lower
    /// from upper, so LowerRight (3) gives 1 and 1.
    /// </summary>
    public enum Corner { UpperLeft = 0, UpperRight = 1, LowerLeft = 2, LowerRight = 3 }
    public enum Axis { Horizontal = 0, Vertical = 1 }
    public enum Constraint { Flexible = 0, FixedColumnCount = 1, FixedRowCount = 2 }

    public Corner startCorner = Corner.UpperLeft;
    public Axis startAxis = Axis.Horizontal;
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing = Vector2.zero;
    public Constraint constraint = Constraint.Flexible;
    public int constraintCount = 2;

    int count => rectChildren.Count;
    /// <summary>
    /// At least 1, since it is used as a divisor.
    /// </summary>
    int safeConstraint => Math.Max(1, constraintCount);

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int minColumns, preferredColumns;
        if (constraint == Constraint.FixedColumnCount) minColumns = preferredColumns = safeConstraint;
        else if (constraint == Constraint.FixedRowCount) minColumns = preferredColumns = Mathf.CeilToInt(count / (float)safeConstraint - 0.001f);
        else { minColumns = 1; preferredColumns = Mathf.CeilToInt(MathF.Sqrt(count)); }
        // n cells have n - 1 gaps, so one spacing is taken off: 3 columns of 100 with spacing 10
        // need 320 plus padding.
        SetLayoutInputForAxis(
            padding.horizontal + (cellSize.x + spacing.x) * minColumns - spacing.x,
            padding.horizontal + (cellSize.x + spacing.x) * preferredColumns - spacing.x, -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int minRows;
        if (constraint == Constraint.FixedColumnCount) minRows = Mathf.CeilToInt(count / (float)safeConstraint - 0.001f);
        else if (constraint == Constraint.FixedRowCount) minRows = safeConstraint;
        else
        {
            float width = rectTransform.rect.width;
            // One spacing is added because the last cell has no gap after it: 320 units with cells
            // of 100 and spacing 10 give 330 / 110 = 3 columns, not 2.
            int cellCountX = Math.Max(1, Mathf.FloorToInt((width - padding.horizontal + spacing.x + 0.001f) / (cellSize.x + spacing.x)));
            minRows = Mathf.CeilToInt(count / (float)cellCountX);
        }
        float minSpace = padding.vertical + (cellSize.y + spacing.y) * minRows - spacing.y;
        SetLayoutInputForAxis(minSpace, minSpace, -1, 1);
    }

    public override void SetLayoutHorizontal()
    {
        // Sizes first; positions need both axes and are set in the vertical pass.
        foreach (var child in rectChildren)
        {
            // Both anchors share one point, so sizeDelta is the child's full size and does not
            // stretch with the parent.
            child.anchorMin = Vector2.up;
            child.anchorMax = Vector2.up;
            child.sizeDelta = cellSize;
        }
    }

    public override void SetLayoutVertical()
    {
        float width = rectTransform.rect.width, height = rectTransform.rect.height;
        int cellCountX = 1, cellCountY = 1;
        if (constraint == Constraint.FixedColumnCount)
        {
            cellCountX = safeConstraint;
            // Whole division plus one for a remainder: 7 children in 3 columns take 3 rows.
            if (count > cellCountX) cellCountY = count / cellCountX + (count % cellCountX > 0 ? 1 : 0);
        }
        else if (constraint == Constraint.FixedRowCount)
        {
            cellCountY = safeConstraint;
            if (count > cellCountY) cellCountX = count / cellCountY + (count % cellCountY > 0 ? 1 : 0);
        }
        else
        {
            // Cells that do not advance along an axis would give no usable quotient, so the line
            // counts as unlimited; the clamps below bring it down to the child count.
            cellCountX = cellSize.x + spacing.x <= 0 ? int.MaxValue : Math.Max(1, Mathf.FloorToInt((width - padding.horizontal + spacing.x + 0.001f) / (cellSize.x + spacing.x)));
            cellCountY = cellSize.y + spacing.y <= 0 ? int.MaxValue : Math.Max(1, Mathf.FloorToInt((height - padding.vertical + spacing.y + 0.001f) / (cellSize.y + spacing.y)));
        }
        // Leaves before the clamps, whose upper limit would be 0, below their lower limit of 1.
        if (count == 0) return;
        int cornerX = (int)startCorner % 2, cornerY = (int)startCorner / 2;
        int cellsPerMainAxis, actualX, actualY;
        if (startAxis == Axis.Horizontal)
        {
            cellsPerMainAxis = cellCountX;
            // The used size, not the capacity, is what gets aligned: 2 children where 5 columns
            // fit make a block 2 wide.
            actualX = Mathf.Clamp(cellCountX, 1, count);
            actualY = Mathf.Clamp(cellCountY, 1, Mathf.CeilToInt(count / (float)cellsPerMainAxis));
        }
        else
        {
            cellsPerMainAxis = cellCountY;
            actualY = Mathf.Clamp(cellCountY, 1, count);
            actualX = Mathf.Clamp(cellCountX, 1, Mathf.CeilToInt(count / (float)cellsPerMainAxis));
        }
        var required = new Vector2(actualX * cellSize.x + (actualX - 1) * spacing.x, actualY * cellSize.y + (actualY - 1) * spacing.y);
        var start = new Vector2(GetStartOffset(0, required.x), GetStartOffset(1, required.y));
        for (int i = 0; i < count; i++)
        {
            int px, py;
            // With 3 cells per line, child 5 lands in column 2, row 1; filling by columns it lands
            // in column 1, row 2.
            if (startAxis == Axis.Horizontal) { px = i % cellsPerMainAxis; py = i / cellsPerMainAxis; }
            else { px = i / cellsPerMainAxis; py = i % cellsPerMainAxis; }
            // Mirrors within the used columns, so with 3 of them the first child goes to column 2.
            if (cornerX == 1) px = actualX - 1 - px;
            if (cornerY == 1) py = actualY - 1 - py;
            SetChildAlongAxis(rectChildren[i], 0, start.x + (cellSize.x + spacing.x) * px, cellSize.x);
            SetChildAlongAxis(rectChildren[i], 1, start.y + (cellSize.y + spacing.y) * py, cellSize.y);
        }
    }
}
