namespace VemkaRobots.Engine;

/// <summary>The cell layout shared by the tilemaps below it. Cells are one world unit in this game.</summary>
public class Grid : Behaviour
{
    Vector3 _cellSize = new(1, 1, 0);

    public Vector3 cellSize
    {
        get => _cellSize;
        set { if (value == _cellSize) return; _cellSize = value; Physics2D.NoteChanged(); }
    }

    internal override void OnAttached() => Physics2D.NoteChanged();
    internal override void OnRemoved() => Physics2D.NoteChanged();
}
