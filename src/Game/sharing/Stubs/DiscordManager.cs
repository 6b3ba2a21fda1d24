// Minimal form of the presence reporter: the flag and the call the page controller makes; presence brings the real one.
[MinimalStandIn]
public class DiscordManager : MonoBehaviour
{
    static DiscordManager? _instance;
    public static DiscordManager? instance => SceneLookup.Find(ref _instance);

    public bool DiscordActive;

    public void ChangeActivity(string state, string details) { }
}
