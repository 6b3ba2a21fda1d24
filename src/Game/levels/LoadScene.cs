/// <summary>The program's one scene switch: a while after it is enabled, the named scene replaces the current one.</summary>
public class LoadScene : MonoBehaviour
{
    public string sceneName = "Level 1";
    public float delay = 3f;

    public override void OnEnable() => StartCoroutine(pTween.Wait(delay, Load));

    void Load()
    {
        if (!SceneManager.HasScene(sceneName))
        {
            Log.Error("[LoadScene] No scene named \"" + sceneName + "\" is registered", this);
            return;
        }
        SceneManager.LoadScene(sceneName);
    }
}
