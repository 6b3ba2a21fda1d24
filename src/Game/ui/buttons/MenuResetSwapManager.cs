/// <summary>
/// Swaps the places of the undo and reset buttons between two prepared layouts and remembers the choice
/// under "PREFS_SWAP_UNDO" (1 swapped, 0 normal).
/// </summary>
public class MenuResetSwapManager : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public MenuResetSwapManager? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const string prefsKey = "PREFS_SWAP_UNDO";

    static ref MenuResetSwapManager? _instance => ref PerEngineNow._instance;
    public static MenuResetSwapManager? instance => SceneLookup.Find(ref _instance);

    /// <summary>The layout now shown; at start the scene's own visibility stands for the normal one.</summary>
    public bool currentSwapped;
    public List<GameObject?> nonSwappedButtons = new();
    public List<GameObject?> swappedButtons = new();
    bool _isSwapped;

    /// <summary>The chosen layout; setting it stores it at once and shows it.</summary>
    public bool isSwapped
    {
        get => _isSwapped;
        set
        {
            _isSwapped = value;
            Preferences.SetInt(prefsKey, value ? 1 : 0);
            SetPositions();
        }
    }

    public override void Awake() => isSwapped = Preferences.GetInt(prefsKey, 0) != 0;

    public void SetPositions()
    {
        if (currentSwapped == isSwapped) return;
        currentSwapped = isSwapped;
        foreach (var go in nonSwappedButtons) go?.SetActive(!currentSwapped);
        foreach (var go in swappedButtons) go?.SetActive(currentSwapped);
    }
}
