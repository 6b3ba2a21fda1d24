/// <summary>Debug switches of the grid driver that travel with the scene.</summary>
[Serializable]
public class DebugThings
{
    /// <summary>Per-mover trace lines; they print only while the driver's own trace switch is on too.</summary>
    public bool debugMoversThoughts;
}
