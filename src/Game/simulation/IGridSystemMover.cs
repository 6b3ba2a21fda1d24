/// <summary>What the grid driver asks of everything that takes part in the simulation, in the order it asks.</summary>
public interface IGridSystemMover
{
    GameObject gameObject { get; }
    int tier { get; }
    bool justSpawned { get; set; }
    Collider2D[] cols { get; }
    /// <summary>False holds the whole frame's move back.</summary>
    bool canReceiveInput { get; }
    void OnMoveCommand(Vector2Int move);
    bool HasMoreSteps(int tier);
    void PerformOneStep(int currentTier);
    void ConflictCheck(int currentTier);
    /// <summary>Walls and movement limits; true when a step was reverted.</summary>
    bool ConflictResolveStatic(int currentTier);
    /// <summary>Other movers; true when a step was reverted.</summary>
    bool ConflictResolve(int currentTier);
    void EndTier(int currentTier);
    void EndPerformOneStep();
}
