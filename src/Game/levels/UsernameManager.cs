/// <summary>
/// The player's name as creator of saved and shared levels: the name of the highest-priority provider that
/// can give one, else a default; announces the current name when asked to.
/// </summary>
public class UsernameManager : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public Action<string>? OnUsernameChanged;
        public UsernameManager? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public List<UsernameProvider> usernameProviders = new();
    public string defaultUsername = "Zobo";

    /// <summary>Carries the current name (not the text handed to <see cref="SetUsername"/>).</summary>
    public static event Action<string>? OnUsernameChanged { add => PerEngineNow.OnUsernameChanged += value; remove => PerEngineNow.OnUsernameChanged -= value; }

    static ref UsernameManager? _instance => ref PerEngineNow._instance;
    public static UsernameManager? instance => SceneLookup.Find(ref _instance);

    /// <summary>The current creator name, never carrying a line break: it ends up on a level's creator line.</summary>
    public string username => VemkaLevel.StripLineBreaks(RawUsername());

    string RawUsername()
    {
        for (int i = usernameProviders.Count - 1; i >= 0; i--)
        {
            var p = usernameProviders[i];
            if (p.IsAlive() && p.canUseName) return p.GetUsername() ?? "";
        }
        return defaultUsername ?? "";
    }

    /// <summary>Announces the current name; the argument only says that something changed.</summary>
    public void SetUsername(string newUsername)
    {
        var name = username;
        var handlers = PerEngineNow.OnUsernameChanged;
        if (handlers == null) return;
        foreach (Action<string> h in handlers.GetInvocationList())
        {
            try { h(name); }
            catch (Exception e) { Log.Exception(e, this); }
        }
    }

    public override void OnEnable()
    {
        if (usernameProviders.Count == 0 || !IsAscending(usernameProviders))
            usernameProviders = ProvidersOnObject();
    }

    List<UsernameProvider> ProvidersOnObject() =>
        GetComponents<UsernameProvider>().OrderBy(p => p.priority).ToList(); // OrderBy is stable

    static bool IsAscending(List<UsernameProvider> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            if (!list[i - 1].IsAlive() || !list[i].IsAlive()) return false;
            if (list[i - 1].priority > list[i].priority) return false;
        }
        return true;
    }
}
