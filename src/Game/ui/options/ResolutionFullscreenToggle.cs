/// <summary>The full-screen switch; the mode itself changes with the resolution's apply, which reads it.</summary>
public class ResolutionFullscreenToggle : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public ResolutionFullscreenToggle? instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const string PrefKey = "Fullscreen";

    public static ref ResolutionFullscreenToggle? instance => ref PerEngineNow.instance;

    Toggle? _toggle;
    public bool ShouldBeFullscreen;
    public int isFullscreen;

    Toggle? toggle => _toggle ??= GetComponent<Toggle>();

    public override void Awake() => instance = this;

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public override void OnEnable() => GlobalSignals.OnSettingsApplied.Subscribe(OnSettingsApplied);
    public override void OnDisable() => GlobalSignals.OnSettingsApplied.Unsubscribe(OnSettingsApplied);

    public override void Start()
    {
        if (!Preferences.HasKey(PrefKey))
        {
            // Nothing stored: the switch as shown is the pending choice, so Apply never drops a mode the player sees.
            if (toggle != null) ToggleFullscreen();
            return;
        }
        isFullscreen = Preferences.GetInt(PrefKey);
        ShouldBeFullscreen = isFullscreen == 1;
        toggle?.SetIsOnWithoutNotify(isFullscreen == 1);
    }

    public void ToggleFullscreen()
    {
        bool on = toggle != null && toggle.isOn;
        ShouldBeFullscreen = on;
        isFullscreen = on ? 1 : 0;
    }

    void OnSettingsApplied() => Preferences.SetInt(PrefKey, isFullscreen);
}
