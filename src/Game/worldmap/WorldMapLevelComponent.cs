/// <summary>
/// One level entry of the world map: the level record, its par, the entries its win unlocks and its display
/// settings. The record's level name is the entry's identity in the store and in the name map.
/// </summary>
public class WorldMapLevelComponent : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public readonly Dictionary<string, WorldMapLevelComponent> levelNamesToWorldMapComponents = new();
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    /// <summary>Level name to entry; filled when entries are enabled and kept for the whole run.</summary>
    public static Dictionary<string, WorldMapLevelComponent> levelNamesToWorldMapComponents => PerEngineNow.levelNamesToWorldMapComponents;

    public const string ReviewPromptAchievement = "World3Unlocked";

    public string displaeName = "";
    public string textOnButton = "1";
    public WinMan.WinBehaviour winBehaviour = WinMan.WinBehaviour.GoBackToWorldMap;
    public string analyticsName = "";
    public string steamAchieve_name = "";
    public bool unlockedByDefault;
    /// <summary>Par: the move count to reach.</summary>
    public int zoboMoves;
    public List<WorldMapLevelComponent>? _unlocks = new();
    UnlockableComponent? _unlockableComponent;
    public VemkaLevel level = VemkaLevel.GetDefaultLevel();
    public bool freshlyWin, firstTimeWin, firstTimeZobo;

    public List<WorldMapLevelComponent> unlocks => _unlocks ??= new();

    /// <summary>The lock visuals: the first among the children, inactive ones included.</summary>
    public UnlockableComponent? unlockableComponent
    {
        get
        {
            if (!_unlockableComponent.IsAlive()) _unlockableComponent = GetComponentInChildren<UnlockableComponent>(true);
            return _unlockableComponent;
        }
    }

    public bool locked => level.winStatus == VemkaLevelWinStatus.LockedLevel;

    WorldMapUiButton? _uiButton;
    /// <summary>The entry's map button: the first among its active children.</summary>
    public WorldMapUiButton? uiButton
    {
        get
        {
            if (!_uiButton.IsAlive()) _uiButton = GetComponentInChildren<WorldMapUiButton>(false);
            return _uiButton;
        }
    }

    /// <summary>Par reached: a best move count above 0 and at most the par.</summary>
    public bool IsWithinPar() => level.winMoves > 0 && level.winMoves <= zoboMoves;

    /// <summary>The entry registered under the level's name, or none.</summary>
    public static WorldMapLevelComponent? GetWorldMapLevelComponent(VemkaLevel level)
    {
        if (level.levelName == null) return null;
        return levelNamesToWorldMapComponents.TryGetValue(level.levelName, out var entry) && entry.IsAlive() ? entry : null;
    }

    /// <summary>The registered entry's display name when it has a non-blank one, else the level name.</summary>
    public static string GetDisplayName(VemkaLevel level)
    {
        var entry = GetWorldMapLevelComponent(level);
        if (entry != null && !string.IsNullOrWhiteSpace(entry.displaeName)) return entry.displaeName;
        return level.levelName;
    }

    public override void OnEnable()
    {
        if (level.levelName != null) levelNamesToWorldMapComponents[level.levelName] = this;
        UpdateLevelFromDatabase();
        var label = uiButton?.buttonText;
        if (label != null) label.text = textOnButton;
        WinMan.OnWinne += OnWin;
    }

    public override void OnDisable() => WinMan.OnWinne -= OnWin;

    /// <summary>Takes the stored record of the entry's level when the store has one, then refreshes the lock look.</summary>
    public void UpdateLevelFromDatabase()
    {
        if (level.levelName != null && LevelDatabase.HasLevelWithName(level.levelName))
            level = LevelDatabase.LoadVemkaLevel(level.levelName);
        unlockableComponent?.SetLockedFeedbackFromLevelData();
    }

    void OnWin(WinMan.WinEventArgs args)
    {
        // Whatever was won: the milestone entry asks for the store's review dialog (none on the desktop).
        if (steamAchieve_name == ReviewPromptAchievement) GoogleManager.instance?.DisplayReviewPrompt();
    }

    /// <summary>Authoring check: repairs the record.</summary>
    public void Validate()
    {
        level.ValidateSerializedLevel();
        var label = uiButton?.buttonText;
        if (label != null) label.text = textOnButton;
    }
}
