/// <summary>The anti-aliasing switch; pending until Apply, which sets the camera layer's mode and stores it.</summary>
public class AAOption : MonoBehaviour
{
    public const string PrefKey = "AA";

    public Toggle? toggle;
    public int isAAEnabled;
    public PostProcessLayer? PPLayer;

    public override void OnEnable() => GlobalSignals.OnSettingsApplied.Subscribe(OnSettingsApplied);
    public override void OnDisable() => GlobalSignals.OnSettingsApplied.Unsubscribe(OnSettingsApplied);

    public override void Start()
    {
        if (Preferences.HasKey(PrefKey))
        {
            isAAEnabled = Preferences.GetInt(PrefKey);
            toggle?.SetIsOnWithoutNotify(isAAEnabled == 1);
        }
        // Nothing stored: the switch as shown is the pending choice, so an Apply stores what the player sees.
        else if (toggle != null) isAAEnabled = toggle.isOn ? 1 : 0;
        SetMode(toggle != null ? toggle.isOn : isAAEnabled == 1);
    }

    public void ToggleAA()
    {
        if (toggle != null) isAAEnabled = toggle.isOn ? 1 : 0;
    }

    void OnSettingsApplied()
    {
        Preferences.SetInt(PrefKey, isAAEnabled);
        SetMode(isAAEnabled == 1);
    }

    void SetMode(bool on)
    {
        PPLayer ??= PostProcessLayer.OfMainCamera();
        if (PPLayer != null)
            PPLayer.antialiasingMode = on ? PostProcessLayer.Antialiasing.SubpixelMorphologicalAntialiasing : PostProcessLayer.Antialiasing.None;
    }
}
