namespace Game.Scripts.Animations;

/// <summary>What every animation driver shares: the four step directions and the report of any other vector.</summary>
public static class AnimSteps
{
    public const string UnknownMovementMessage = "Unknown movement registered: ";

    public static readonly Vector2Int Left = new(-1, 0), Right = new(1, 0), Up = new(0, 1), Down = new(0, -1);

    /// <summary>Whether the step is one of the four unit steps; any other vector is reported and must be ignored.</summary>
    public static bool Known(Vector2Int step, EngineObject? context)
    {
        if (step == Left || step == Right || step == Up || step == Down) return true;
        Log.Error(UnknownMovementMessage + step, context);
        return false;
    }
}
