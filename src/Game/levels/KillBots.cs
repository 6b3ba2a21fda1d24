/// <summary>An empty scene singleton kept for the scene data that names it.</summary>
public class KillBots : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public KillBots? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    static ref KillBots? _instance => ref PerEngineNow._instance;
    public static KillBots? instance => SceneLookup.Find(ref _instance);
}
