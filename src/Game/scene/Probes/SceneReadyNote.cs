/// <summary>Logs a line before the scene's first frame, so a watcher knows the scene has woken.</summary>
public class SceneReadyNote : MonoBehaviour
{
    public string message = "";

    public override void Start() => Log.Info(message);
}
