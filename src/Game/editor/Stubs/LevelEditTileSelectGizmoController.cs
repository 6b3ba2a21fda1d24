// Minimal form of the editor's grid cursor: only the flag the focus repair reads; the editor brings the real one.
[MinimalStandIn]
public class LevelEditTileSelectGizmoController : MonoBehaviour
{
    public bool isActive;
}
