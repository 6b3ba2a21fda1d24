// Minimal form of the presence reporter: the flag and the call the page controller makes; presence brings the real one.
[MinimalStandIn]
public class DiscordManager : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public DiscordManager? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    static ref DiscordManager? _instance => ref PerEngineNow._instance;
    public static DiscordManager? instance => SceneLookup.Find(ref _instance);

    public bool DiscordActive;

    public void ChangeActivity(string state, string details) { }
}
