/// <summary>
/// Reports rich presence: the page controller hands it each menu page's state and details while
/// <see cref="DiscordActive"/> is true. The first <see cref="ChangeActivity"/> connects; the connection lives as
/// long as this object. Without a chat client nothing is shown and nothing is reported; results are discarded.
/// The player switches it on and off on the options page; it is off until then.
/// </summary>
public class DiscordManager : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public DiscordManager? instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    /// <summary>Preference key of the player's switch (1 on; off when absent).</summary>
    public const string PrefKey = "PresenceEnabled";
    /// <summary>
    /// The build's application id at the presence service. This build has no registered application, so a running
    /// client that does not know the id shows nothing; a release sets its own.
    /// </summary>
    public const long DefaultApplicationId = 1187654321098765432;

    public static DiscordManager? instance { get => PerEngineNow.instance; private set => PerEngineNow.instance = value; }

    public IPresenceConnection? discord;
    public bool DiscordActive;
    public long applicationId = DefaultApplicationId;

    public static bool enabledByPlayer
    {
        get => Preferences.GetInt(PrefKey, 0) == 1;
        set => Preferences.SetInt(PrefKey, value ? 1 : 0);
    }

    public override void Awake()
    {
        instance = this;
        // A manager set active in the scene connects before its first update.
        if (DiscordActive && discord == null) discord = OsServices.presence.Connect(applicationId);
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
        discord?.Dispose();
        discord = null;
    }

    public void ChangeActivity(string state, string details)
    {
        if (!DiscordActive)
        {
            discord ??= OsServices.presence.Connect(applicationId);
            DiscordActive = true;
        }
        discord?.SetActivity(state, details);
    }

    /// <summary>A player who switched presence on before gets it from the start.</summary>
    public override void Start()
    {
        if (enabledByPlayer && !DiscordActive) ShowCurrentPage();
    }

    /// <summary>The options switch: on shows the present page at once; off clears and closes the connection.</summary>
    public void SetPlayerSwitch(bool on)
    {
        enabledByPlayer = on;
        if (on)
        {
            ShowCurrentPage();
            return;
        }
        if (discord != null)
        {
            discord.Clear();
            discord.Dispose();
            discord = null;
        }
        DiscordActive = false;
    }

    void ShowCurrentPage()
    {
        var menu = MenuUI.instance;
        var page = menu?.CurrentMenu;
        var texts = menu != null && page != null ? menu.PresenceTexts(page) : null;
        var (state, details) = texts ?? ("Main Menu", "Pondering over what to do");
        ChangeActivity(state, details);
    }
}
