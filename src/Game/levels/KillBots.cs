/// <summary>An empty scene singleton kept for the scene data that names it.</summary>
public class KillBots : MonoBehaviour
{
    static KillBots? _instance;
    public static KillBots? instance => SceneLookup.Find(ref _instance);
}
