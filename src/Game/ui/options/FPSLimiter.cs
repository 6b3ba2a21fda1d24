/// <summary>
/// The frame-rate limit stepper. Steps change a pending value only; Apply makes it the target and stores it.
/// While v-sync is on the display decides the pace, so the steppers do nothing.
/// </summary>
public class FPSLimiter : MonoBehaviour
{
    public const string PrefKey = "FPSLimit";
    public const int FirstRunLimit = 60;

    public Text? FPSText;
    public Image? unsavedStar;
    /// <summary>The limits offered, in stepping order; <see cref="DisplaySettings.Unlimited"/> means none.</summary>
    public int[] FPSLimits = { 30, 60, 120, 144, DisplaySettings.Unlimited };
    public int currentFPSLimitOption;
    public int appliedFPS;
    public int count;
    public VSyncOption? VSync;

    public override void OnEnable() => GlobalSignals.OnSettingsApplied.Subscribe(OnSettingsApplied);
    public override void OnDisable() => GlobalSignals.OnSettingsApplied.Unsubscribe(OnSettingsApplied);

    public override void Start()
    {
        if (Preferences.HasKey(PrefKey))
        {
            appliedFPS = Preferences.GetInt(PrefKey);
        }
        else
        {
            appliedFPS = FirstRunLimit;
            Preferences.SetInt(PrefKey, FirstRunLimit);
        }
        DisplaySettings.targetFrameRate = appliedFPS;

        int index = Array.IndexOf(FPSLimits, appliedFPS);
        if (index < 0)
        {
            // A stored limit the page does not offer stays in force: an Apply without a step keeps it
            // rather than setting a limit of nothing.
            currentFPSLimitOption = appliedFPS;
            return;
        }
        count = index;
        currentFPSLimitOption = FPSLimits[index];
        ShowMarker(false);
        if (Preferences.HasKey(VSyncOption.PrefKey) && Preferences.GetInt(VSyncOption.PrefKey) == 0) ShowLabel(appliedFPS);
    }

    public void NextFPS() => Step(+1);
    public void PreviousFPS() => Step(-1);

    void Step(int by)
    {
        if (VSync != null && VSync.isVSyncEnabled == 1) return;
        if (FPSLimits.Length == 0) return;
        count = ((count + by) % FPSLimits.Length + FPSLimits.Length) % FPSLimits.Length;
        currentFPSLimitOption = FPSLimits[count];
        ShowLabel(currentFPSLimitOption);
        ShowMarker(currentFPSLimitOption != appliedFPS);
    }

    void OnSettingsApplied()
    {
        DisplaySettings.targetFrameRate = currentFPSLimitOption;
        appliedFPS = currentFPSLimitOption;
        Preferences.SetInt(PrefKey, appliedFPS);
        ShowMarker(false);
    }

    public void ShowLabel(int fps) => ShowLabel(DisplaySettings.FrameRateLabel(fps));

    public void ShowLabel(string text)
    {
        if (FPSText != null) FPSText.text = text;
    }

    void ShowMarker(bool on)
    {
        if (unsavedStar != null) unsavedStar.gameObject.SetActive(on);
    }
}
