/// <summary>Moves its object one cell per press of a move action (arrow keys, WASD, d-pad), kept inside the level field.</summary>
public class CellStepper : MonoBehaviour
{
    public string keymapHorizontal = "MoveX";
    public string keymapVertical = "MoveY";
    /// <summary>
    /// The upper bounds are exclusive: cells run from -9 to 8 across and from -4 to 5 up.
    /// </summary>
    public BoundsInt field = new(new Vector3Int(-9, -4), new Vector3Int(18, 10, 1));
    public Vector2Int cell;

    public override void Start() => Place();

    public override void Update()
    {
        var player = InputMapping.GetPlayer(0);
        var step = Vector2Int.zero;
        // One step per frame at most; when several presses fall in the same frame, horizontal wins
        // over vertical.
        if (player.GetNegativeButtonDown(keymapHorizontal)) step = Vector2Int.left;
        else if (player.GetButtonDown(keymapHorizontal)) step = Vector2Int.right;
        else if (player.GetButtonDown(keymapVertical)) step = Vector2Int.up;
        else if (player.GetNegativeButtonDown(keymapVertical)) step = Vector2Int.down;
        if (step == Vector2Int.zero) return;
        var next = cell + step;
        // A step out of the field is dropped, leaving cell unchanged.
        if (!field.Contains(new Vector3Int(next.x, next.y, field.position.z))) return;
        cell = next;
        Place();
        Log.Info($"Marker moved to {cell}");
    }

    /// <summary>
    /// Adds half a cell to reach its centre: cell (0, 0) is at (0.5, 0.5).
    /// </summary>
    void Place() => transform.position = new Vector3(cell.x + 0.5f, cell.y + 0.5f, transform.position.z);
}
