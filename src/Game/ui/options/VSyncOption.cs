/// <summary>The v-sync switch. A change is pending until Apply; while on, the frame-rate label says v-sync decides.</summary>
public class VSyncOption : MonoBehaviour
{
    public const string PrefKey = "Vsync";

    public FPSLimiter? fpsLimiter;
    public Toggle? toggle;
    public string fpsLimiterText = "Determined by V-sync";
    /// <summary>
    /// The pending state, 1 for on. Only Apply and Start carry it to the display settings and the
    /// store.
    /// </summary>
    public int isVSyncEnabled;

    public override void OnEnable() => GlobalSignals.OnSettingsApplied.Subscribe(OnSettingsApplied);
    public override void OnDisable() => GlobalSignals.OnSettingsApplied.Unsubscribe(OnSettingsApplied);

    public override void Start()
    {
        if (Preferences.HasKey(PrefKey))
        {
            isVSyncEnabled = Preferences.GetInt(PrefKey);
            // Set silently, so showing the stored choice does not count as a change by the player.
            toggle?.SetIsOnWithoutNotify(isVSyncEnabled == 1);
        }
        // Reading the toggle back gives the default when nothing is stored, and turns any stored
        // number other than 1 into 0. Without a toggle the stored number stays as it is.
        if (toggle != null) isVSyncEnabled = toggle.isOn ? 1 : 0;
        DisplaySettings.vSyncCount = isVSyncEnabled == 1 ? 1 : 0;
        ShowFrameRateLabel();
        Preferences.SetInt(PrefKey, isVSyncEnabled);
    }

    public void ToggleVSync()
    {
        if (toggle != null) isVSyncEnabled = toggle.isOn ? 1 : 0;
        ShowFrameRateLabel();
    }

    void ShowFrameRateLabel()
    {
        if (fpsLimiter == null) return;
        // Turning v-sync off puts the limiter's own current option back on the label.
        if (isVSyncEnabled == 1) fpsLimiter.ShowLabel(fpsLimiterText);
        else fpsLimiter.ShowLabel(fpsLimiter.currentFPSLimitOption);
    }

    void OnSettingsApplied()
    {
        Preferences.SetInt(PrefKey, isVSyncEnabled);
        DisplaySettings.vSyncCount = isVSyncEnabled == 1 ? 1 : 0;
    }
}
