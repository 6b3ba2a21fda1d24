/// <summary>Raises a scene-wired event.</summary>
public class ImageCheatEvent : ImageCheatClickerHandlerBase
{
    public SceneEvent OnCheat = new();
    /// <summary>
    /// Ignores the id: the base calls this once its sequence is complete.
    /// </summary>
    protected override void CheatImplementation(string cheatId) => OnCheat.Invoke();
}
