/// <summary>What a mover's last conflict check found; the resolves read it.</summary>
public sealed class ConflictDataUber
{
    public readonly List<GridMoverBase> overlaps = new();
    /// <summary>The last reason noted, for trace lines only.</summary>
    public string? conflictId;
    public bool limitedByMoveLimits;
    public bool limitedByUnknownCollider;
    public bool dependentMoveReverted;
    public List<UberGridMover.Move>? movesToRevert;

    public static ConflictDataUber Default => new();

    public bool hasConflict => limitedByMoveLimits || limitedByUnknownCollider || dependentMoveReverted || overlaps.Count > 0;

    /// <summary>Back to the default state, reusing the lists (checks run every pass for every mover).</summary>
    public void Reset()
    {
        overlaps.Clear();
        conflictId = null;
        limitedByMoveLimits = false;
        limitedByUnknownCollider = false;
        dependentMoveReverted = false;
        movesToRevert?.Clear();
    }
}
