/// <summary>
/// Keeps the one switch for every help label: loads it from the preferences, stores it on every refresh, and
/// flips it on the help action while the keyboard is free.
/// </summary>
public class HelpUITextManager : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public HelpUITextManager? _instance;
        public bool showHelpSetting = true;
        public Action? HelpRefresh;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const string PrefKey = "PREF_SHOW_HELP_TEXT";

    static ref HelpUITextManager? _instance => ref PerEngineNow._instance;

    /// <summary>Whether help labels show; on until the manager loads the stored choice.</summary>
    public static ref bool showHelpSetting => ref PerEngineNow.showHelpSetting;
    /// <summary>Raised after every refresh; help labels and toggles follow <see cref="showHelpSetting"/>.</summary>
    public static event Action? HelpRefresh { add => PerEngineNow.HelpRefresh += value; remove => PerEngineNow.HelpRefresh -= value; }

    /// <summary>The choice when nothing is stored.</summary>
    public bool showHelpDefault = true;
    public string keymapHelpCheat = "Help";

    public static HelpUITextManager? instance => SceneLookup.Find(ref _instance);

    public override void Awake()
    {
        showHelpSetting = Preferences.GetInt(PrefKey, showHelpDefault ? 1 : 0) != 0;
    }

    public override void OnEnable()
    {
        InvokeHelpRefresh();
        // Again a frame later, for labels that woke after the manager.
        StartCoroutine(pTween.WaitFrames(1, InvokeHelpRefresh));
    }

    public override void Update()
    {
        if (!KeymapInputMan.canUseKeyboard) return;
        if (KeymapInputMan.input.GetButtonDown(keymapHelpCheat))
        {
            showHelpSetting = !showHelpSetting;
            InvokeHelpRefresh();
        }
    }

    /// <summary>Stores the setting and tells every help label and toggle.</summary>
    public static void InvokeHelpRefresh()
    {
        Preferences.SetInt(PrefKey, showHelpSetting ? 1 : 0);
        PerEngineNow.HelpRefresh?.Invoke();
    }
}
