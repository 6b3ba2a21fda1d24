/// <summary>What the host runs once its window is up: registers the scenes and loads the first one.</summary>
public static class GameBoot
{
    public static string FirstScene => BootScene.Name;

    public static void Start() => Start(null);

    /// <summary>Loads the named scene instead of the first one (tests, host checks); an unknown name is reported and the first one loads.</summary>
    public static void Start(string? sceneName)
    {
        Register();
        if (sceneName != null && !SceneManager.HasScene(sceneName))
        {
            Log.Error($"Scene '{sceneName}' is not registered; loading '{FirstScene}'");
            sceneName = null;
        }
        SceneManager.LoadSceneNow(sceneName ?? FirstScene);
    }

    public static void Register()
    {
        BootScene.Register();
        GameScene.Register();
        HostCheckScene.Register();
    }
}
