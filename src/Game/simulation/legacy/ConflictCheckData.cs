/// <summary>What the older mover's last conflict check found.</summary>
public sealed class ConflictCheckData
{
    public bool limitedByUnmovableCollider;
    public bool limitedByMoveLimits;
    /// <summary>The blocked step could be handed to a parent mover (never for the move-limits case).</summary>
    public bool addMoveToParent;
    public List<SimpleGridoMover> movables = new();
    public List<GridMoverBase>? overlaps;
    public string conflictId = NoReason;

    public const string NoReason = "no reason";
    public const string MoveLimits = "movelimits";
    public const string UnmovableCollider = "unmovable collider";
    public const string RevertedMovable = "reverted movable";
    public const string NewMovable = "new movable";

    public bool hasConflict => limitedByUnmovableCollider || limitedByMoveLimits;
}
