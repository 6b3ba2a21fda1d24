/// <summary>Tells the editor which colliders of a robot count when it is dropped, painted over or tested for the level area.</summary>
public class RobotEditorDeleter : MonoBehaviour
{
    public bool getAllFromChildren = true;
    public bool getFromSimpleGridMover;
    /// <summary>Colliders used when neither switch is on; <see cref="Reset"/> fills it.</summary>
    public List<Collider2D> storedColliders = new();

    GridMoverBase? _mover;
    bool _moverLooked;

    public IReadOnlyList<Collider2D> overlapColliders
    {
        get
        {
            if (getAllFromChildren) return gameObject.GetComponentsInChildren<Collider2D>(true);
            if (getFromSimpleGridMover)
            {
                if (!_moverLooked) { _mover = gameObject.GetComponent<GridMoverBase>(); _moverLooked = true; }
                return _mover.IsAlive() ? _mover!.cols : Array.Empty<Collider2D>();
            }
            return storedColliders;
        }
    }

    /// <summary>Authoring set-up: every collider of the robot is stored.</summary>
    public void Reset() => storedColliders = new List<Collider2D>(gameObject.GetComponentsInChildren<Collider2D>(true));
}
