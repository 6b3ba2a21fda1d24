/// <summary>
/// The resolution stepper over a fixed table. Steps announce the pending choice; Apply stores it and asks the
/// screen for it, in full screen when the full-screen switch says so.
/// </summary>
public class ResolutionManager : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public ResolutionManager? instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const string WidthKey = "ScreenWidth", HeightKey = "ScreenHeight";
    /// <summary>A side this small or smaller is no real screen; the default size stands in for it.</summary>
    public const int SmallestSide = 100;
    public const int FallbackWidth = 1920, FallbackHeight = 1080;

    public static ref ResolutionManager? instance => ref PerEngineNow.instance;

    /// <summary>
    /// Awake replaces this list with the built-in table, so entries set before then are lost.
    /// </summary>
    public List<Resolution> resolutions = new();
    /// <summary>
    /// The pending choice, which reaches the screen only on Apply. It stays null while no table
    /// entry has matched and no step was taken.
    /// </summary>
    public Resolution? currentResolutionOption;
    /// <summary>
    /// Index of the current option in resolutions, not a number of entries. With no match it is
    /// still 0, so the first step forward lands on entry 1, 4096x2304.
    /// </summary>
    public int count;
    public bool foundInitialRes;

    public static List<Resolution> BuiltInTable() => new()
    {
        new(5120, 2880, "16:9"), new(4096, 2304, "16:9"), new(3840, 2160, "16:9"), new(2560, 1440, "16:9"),
        new(1920, 1080, "16:9"), new(1600, 900, "16:9"), new(1366, 768, "16:9"), new(1280, 720, "16:9"),
        new(1152, 648, "16:9"), new(1024, 576, "16:9"),
        new(2880, 1800, "16:10"), new(2560, 1600, "16:10"), new(1920, 1200, "16:10"), new(1680, 1050, "16:10"),
        new(1440, 900, "16:10"), new(1280, 800, "16:10"),
        new(2048, 1536, "4:3"), new(1920, 1440, "4:3"), new(1856, 1392, "4:3"), new(1600, 1200, "4:3"),
        new(1440, 1080, "4:3"), new(1400, 1050, "4:3"), new(1280, 960, "4:3"), new(1024, 768, "4:3"),
        new(960, 720, "4:3"), new(800, 600, "4:3"), new(640, 480, "4:3"),
    };

    public override void Awake()
    {
        instance = this;
        resolutions = BuiltInTable();
    }

    public override void OnEnable() => GlobalSignals.OnSettingsApplied.Subscribe(OnSettingsApplied);

    public override void OnDisable()
    {
        GlobalSignals.OnSettingsApplied.Unsubscribe(OnSettingsApplied);
        // Start does not run again on re-enabling, so clearing this lets the next Update pick
        // afresh. A stored size in the table then replaces a step that was never applied.
        foundInitialRes = false;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public override void Start() => PickInitial();

    public override void Update()
    {
        if (foundInitialRes) return;
        PickInitial();
        foundInitialRes = true;
    }

    /// <summary>
    /// Tries the stored size, then the screen's own. When neither is in the table, the option and
    /// count keep their earlier values.
    /// </summary>
    void PickInitial()
    {
        int found = -1;
        if (Preferences.HasKey(WidthKey) && Preferences.HasKey(HeightKey))
            found = IndexOf(Preferences.GetInt(WidthKey), Preferences.GetInt(HeightKey));
        if (found < 0)
        {
            int w = Screen.width, h = Screen.height;
            // One small side replaces both: 1920x100 becomes 1920x1080, which is entry 4 of the
            // table.
            if (w <= SmallestSide || h <= SmallestSide) (w, h) = (FallbackWidth, FallbackHeight);
            found = IndexOf(w, h);
            if (found >= 0)
            {
                Preferences.SetInt(WidthKey, w);
                Preferences.SetInt(HeightKey, h);
            }
        }
        if (found >= 0)
        {
            count = found;
            currentResolutionOption = resolutions[found];
        }
        // Goes out even without a match. It must follow the assignment above, because
        // ResolutionDisplay reads currentResolutionOption when it hears this.
        GlobalSignals.OnSettingStartResolution.Trigger();
    }

    int IndexOf(int w, int h) => resolutions.FindIndex(r => r.width == w && r.height == h);

    public void GoToNextResolution() => Step(+1);
    public void GoToPreviousResolution() => Step(-1);

    void Step(int by)
    {
        if (resolutions.Count == 0) return;
        // The remainder keeps the sign in C#, so the length is added before a second remainder.
        // With 27 entries, stepping back from 0 gives -1, then 26; stepping on from 26 gives 27,
        // then 0.
        count = ((count + by) % resolutions.Count + resolutions.Count) % resolutions.Count;
        // Set before the signal, since ResolutionDisplay compares the announced object with this
        // one by reference to decide on its unsaved marker.
        currentResolutionOption = resolutions[count];
        GlobalSignals.OnNextResolution.Trigger(currentResolutionOption);
    }

    void OnSettingsApplied()
    {
        // Without a full-screen switch in the scene, Apply chooses windowed mode.
        bool full = ResolutionFullscreenToggle.instance != null && ResolutionFullscreenToggle.instance.ShouldBeFullscreen;
        if (currentResolutionOption == null)
        {
            // The screen matched no entry and the player chose none: keep the size, apply only the mode.
            Screen.fullScreen = full;
        }
        else
        {
            Preferences.SetInt(WidthKey, currentResolutionOption.width);
            Preferences.SetInt(HeightKey, currentResolutionOption.height);
            Screen.SetResolution(currentResolutionOption.width, currentResolutionOption.height, full);
        }
        GlobalSignals.OnApplyResolution.Trigger();
    }
}
