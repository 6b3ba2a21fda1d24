namespace VemkaRobots.Engine;

/// <summary>The cell layout shared by the tilemaps below it. Cells are one world unit in this game.</summary>
public class Grid : Behaviour
{
    public Vector3 cellSize = new(1, 1, 0);
}
