/// <summary>Releases robot kinds hidden from the editor palette until the game ends.</summary>
public class ImageCheatUnlockBots : ImageCheatClickerHandlerBase
{
    public List<Template> robotsToUnSecretify = new();
    public SceneEvent OnCheat = new();

    protected override void CheatImplementation(string cheatId)
    {
        var rm = RobotManager.instance;
        if (rm != null)
            foreach (var template in robotsToUnSecretify)
            {
                var kind = rm.robotTemplateSetup.FirstOrDefault(k => k.template == template);
                if (kind != null) kind.secret = false;
            }
        OnCheat.Invoke();
    }
}
