/// <summary>
/// Sizes the level browser's grid cells to three columns of the grid's own width, whatever width the screen gives
/// it; a cell is as tall as a share of its width, or as a row of a fixed number of rows of the parent's height.
/// </summary>
public class MenuLevels3By3Layout : MonoBehaviour
{
    public enum CellHeightType { RatioCellHeight = 0, FixedRowNumber = 1 }

    public const int Columns = 3;

    GridLayoutGroup? _grid;
    public CellHeightType cellHeightType = CellHeightType.RatioCellHeight;
    public float cellHeightRatio = 0.7f;
    public float numRows = 3;

    public GridLayoutGroup? grid { get => this.Own(ref _grid); set => _grid = value; }

    public override void Update() => Apply();

    /// <summary>Sets the grid's cell size from the widths and heights it has now.</summary>
    public void Apply()
    {
        var g = grid;
        if (g == null) return;
        var own = RectTransform.Of(gameObject);
        var padding = g.padding;
        float w = (own.rect.width - padding.left - padding.right - (Columns - 1) * g.spacing.x) / Columns;
        float h;
        if (cellHeightType == CellHeightType.FixedRowNumber)
        {
            if (numRows <= 0) return;
            float parentHeight = own.parentRectTransform?.rect.height ?? own.rect.height;
            h = (parentHeight - padding.top - padding.bottom - (numRows - 1) * g.spacing.y) / numRows;
        }
        else h = w * cellHeightRatio;
        g.cellSize = new Vector2(w, h);
    }
}
