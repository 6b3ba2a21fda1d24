/// <summary>
/// Applies the stored display settings at start, only as far as they are stored: pacing only with "Vsync",
/// the size only with both sides, full screen only with "Fullscreen" too.
/// </summary>
public class GetSavedDisplaySettings : MonoBehaviour
{
    public override void Start()
    {
        if (Preferences.HasKey(VSyncOption.PrefKey))
        {
            if (Preferences.GetInt(VSyncOption.PrefKey) == 1)
            {
                DisplaySettings.vSyncCount = 1;
            }
            else
            {
                if (Preferences.HasKey(FPSLimiter.PrefKey)) DisplaySettings.targetFrameRate = Preferences.GetInt(FPSLimiter.PrefKey);
                DisplaySettings.vSyncCount = 0;
            }
        }

        if (!Preferences.HasKey(ResolutionManager.WidthKey) || !Preferences.HasKey(ResolutionManager.HeightKey)) return;
        int w = Preferences.GetInt(ResolutionManager.WidthKey), h = Preferences.GetInt(ResolutionManager.HeightKey);
        if (w <= ResolutionManager.SmallestSide || h <= ResolutionManager.SmallestSide)
            (w, h) = (ResolutionManager.FallbackWidth, ResolutionManager.FallbackHeight);
        bool full = Preferences.HasKey(ResolutionFullscreenToggle.PrefKey) && Preferences.GetInt(ResolutionFullscreenToggle.PrefKey) == 1;
        if (DisplaySettings.sizeFromCommandLine)
        {
            Log.Info($"Stored resolution {w}x{h} not applied: the command line chose the window size for this run");
            return;
        }
        Screen.SetResolution(w, h, full);
    }
}
