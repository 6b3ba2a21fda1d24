/// <summary>Unlocks every locked built-in level.</summary>
public class ImageCheatUnlockAllLevels : ImageCheatClickerHandlerBase
{
    public SceneEvent OnCheat = new();

    protected override void CheatImplementation(string cheatId)
    {
        UnlockableSystemManager.instance?.SetAllLevelsToUnlocked();
        // Raised after the unlock call, and also when no manager exists and nothing was unlocked.
        OnCheat.Invoke();
    }
}
