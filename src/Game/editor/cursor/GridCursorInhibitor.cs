/// <summary>
/// Holds the editor's grid cursor still while its object is shown (a panel over the level): the cursor would
/// otherwise follow the mouse behind the panel and take the focus from the panel's own fields each frame.
/// </summary>
public class GridCursorInhibitor : MonoBehaviour
{
    public LevelEditTileSelectGizmoController? gizmoController;

    LevelEditTileSelectGizmoController? cursor => gizmoController ??= LevelEditTileSelectGizmoController.instance;

    public override void OnEnable() => cursor?.Inhibit(this);
    public override void OnDisable()
    {
        if (gizmoController.IsAlive()) gizmoController!.UnInhibit(this);
    }
}
