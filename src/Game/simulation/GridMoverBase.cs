public delegate void OnMoveAttemptDelegate(Vector2Int move);

/// <summary>
/// The component side of every simulated mover: readiness on enable, registration with the grid driver,
/// the move-command events and the whole-cell jump of the colliders.
/// </summary>
public abstract class GridMoverBase : MonoBehaviour, IGridSystemMover
{
    /// <summary>Set by the undo history when it restores this mover; cleared by the next performed or reverted step.</summary>
    public bool isUndoing;
    /// <summary>Set by the first performed or reverted step; never cleared.</summary>
    public bool madeFirstMove;
    /// <summary>The mover starts the level standing on a crumbling block.</summary>
    public bool startOnPoof;

    /// <summary>A move command after the mover's own filters.</summary>
    public event OnMoveAttemptDelegate? OnMoveCommandEvent;
    /// <summary>The raw requested move, before the filters.</summary>
    public event OnMoveAttemptDelegate? OnFakeMoveCommandEvent;
    /// <summary>The move of a step that was reverted.</summary>
    public event OnMoveAttemptDelegate? OnFailMoveDirectionEvent;
    /// <summary>A reverted step: its move, the robot it ran into (or none), and whether a collider outside any robot stopped it.</summary>
    public readonly Signal<Vector2Int, RobotTag?, bool> OnFailMoveSignal = new();

    public abstract int tier { get; }
    public abstract Collider2D[] cols { get; }
    public abstract bool justSpawned { get; set; }
    public abstract bool canReceiveInput { get; }

    public override void OnEnable()
    {
        justSpawned = true;
        GridMoverSystem.Register(this);
    }

    public override void OnDisable()
    {
        GridMoverSystem.Unregister(this);
    }

    public virtual void OnMoveCommand(Vector2Int move) => OnMoveCommandEvent?.Invoke(move);

    public virtual void OnFakeMoveCommand(Vector2Int move) => OnFakeMoveCommandEvent?.Invoke(move);

    public abstract bool HasMoreSteps(int tier);
    public abstract void PerformOneStep(int currentTier);
    public abstract void ConflictCheck(int currentTier);
    public abstract bool ConflictResolveStatic(int currentTier);
    public abstract bool ConflictResolve(int currentTier);
    public abstract void EndPerformOneStep();
    public abstract void EndTier(int currentTier);

    /// <summary>Colliders jump whole cells; the robot's root and its sprite stay where they are.</summary>
    public void MoveCollidersRaw(Vector2Int moveDir)
    {
        var c = cols;
        var d = new Vector3(moveDir.x, moveDir.y, 0);
        for (int i = 0; i < c.Length; i++)
            c[i].transform.position += d;
    }

    /// <summary>The first collider: the one the drawn sprite and the robot's followers track. None when there is none.</summary>
    public Collider2D? FirstCollider()
    {
        var c = cols;
        return c.Length > 0 ? c[0] : null;
    }

    public void InvokeFailMoveDirectionEvent(Vector2Int failDir) => OnFailMoveDirectionEvent?.Invoke(failDir);

    public static Vector3 GetVector(Vector2Int targetPos) => targetPos.GetVector3();

    /// <summary>Truncates toward zero (−0.5 gives 0).</summary>
    public static Vector2Int GetIntVector(Vector3 position) => new((int)position.x, (int)position.y);

    /// <summary>Whether one of this mover's own colliders lies in <paramref name="region"/> (its movement limits).</summary>
    protected bool OwnColliderInside(Collider2D? region, Collider2D[] buffer)
    {
        if (region == null) return false;
        int n = region.OverlapCollider(ContactFilterManager.AllLayersFilter(), buffer);
        var own = cols;
        for (int i = 0; i < n; i++)
            if (Array.IndexOf(own, buffer[i]) >= 0) return true;
        return false;
    }

    public string DebugColor(bool val) => GridMoverSystem.Color(val);
    public string DebugEndColor => GridMoverSystem.endColor;
}
