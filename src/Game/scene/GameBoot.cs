/// <summary>What the host runs once its window is up: registers the scenes and loads the first one.</summary>
public static class GameBoot
{
    public static string FirstScene => ProofScene.Name;

    public static void Start()
    {
        ProofScene.Register();
        SceneManager.LoadSceneNow(FirstScene);
    }
}
