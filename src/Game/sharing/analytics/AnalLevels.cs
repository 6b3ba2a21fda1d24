/// <summary>
/// Reports level play: starts, wins and repeated resets of world-map levels as the service's standard level
/// events, starts of the player's own and imported levels, give-ups and failed loads as custom events.
/// </summary>
public class AnalLevels : MonoBehaviour
{
    /// <summary>
    /// Resets per level name since that level's last reported win. Levels sharing a name share a
    /// count, and an absent name counts as zero.
    /// </summary>
    public readonly Dictionary<string, int> levelNameToResetCount = new();
    /// <summary>
    /// One list reused by the win, fail and give-up events, so it must be cleared and refilled
    /// before each send.
    /// </summary>
    public readonly List<KeyValuePair<string, object>> levelArgsCache = new();
    /// <summary>Reset counts at which a level's fail event is sent.</summary>
    public int[] levelResetMessageThresholds = { 1, 5, 10, 25, 50, 100, 250, 1000 };
    /// <summary>Also send the per-level custom events named after each entry's analytics name.</summary>
    public bool sendHeavyAnalytics = true;

    public override void OnEnable()
    {
        // Each subscription here needs its match in OnDisable, or a disabled component would go on
        // reporting.
        LevelMan.OnStartLevel += OnStartLevel;
        LevelMan.OnLoadLevelFail += OnLoadLevelFail;
        LevelMan.OnUserResetLevel += OnUserResetLevel;
        LevelMan.OnUserGiveUpLevel += OnUserGiveUpLevel;
        WinMan.OnWinne += OnWin;
    }

    public override void OnDisable()
    {
        LevelMan.OnStartLevel -= OnStartLevel;
        LevelMan.OnLoadLevelFail -= OnLoadLevelFail;
        LevelMan.OnUserResetLevel -= OnUserResetLevel;
        LevelMan.OnUserGiveUpLevel -= OnUserGiveUpLevel;
        WinMan.OnWinne -= OnWin;
    }

    /// <summary>
    /// Asks the world map manager first, then the static lookup if there is no manager or it finds
    /// nothing. Null means the level is not on the world map.
    /// </summary>
    static WorldMapLevelComponent? Entry(VemkaLevel level) => WorldMapManager.instance?.GetCurrentWorldLevel(level) ?? WorldMapLevelComponent.GetWorldMapLevelComponent(level);
    static int Index(WorldMapLevelComponent entry) => WorldMapManager.instance?.GetLevelIndex(entry) ?? -1;

    void Heavy(string prefix, WorldMapLevelComponent entry)
    {
        // Goes out as a custom event besides the standard one, so unlike that one it counts
        // against the caps.
        if (sendHeavyAnalytics && !string.IsNullOrWhiteSpace(entry.analyticsName)) AnalyticsManager.AnalEvent(prefix + entry.analyticsName);
    }

    void OnStartLevel(VemkaLevel level)
    {
        var entry = Entry(level);
        // The level type matters only without a map entry; other types then report nothing.
        if (entry != null)
        {
            AnalyticsManager.LevelStart(level.levelName, Index(entry));
            Heavy("level_start_", entry);
        }
        else if (level.levelType == VemkaLevelType.UserMade) AnalyticsManager.AnalEvent(AnalWords.PlayUserLevel);
        else if (level.levelType == VemkaLevelType.Imported) AnalyticsManager.AnalEvent(AnalWords.PlayImportedLevel);
    }

    void OnWin(WinMan.WinEventArgs e)
    {
        var entry = Entry(e.level);
        if (entry == null) return;
        // Starting again from zero lets the same thresholds fire again after a win.
        levelNameToResetCount[e.level.levelName] = 0;
        FillMovesAndTime();
        AnalyticsManager.LevelComplete(e.level.levelName, Index(entry), levelArgsCache);
        Heavy("level_complete_", entry);
    }

    void OnUserResetLevel(VemkaLevel level)
    {
        var entry = Entry(level);
        if (entry == null) return;
        // A missing name leaves count at 0, so the first reset stores 1.
        levelNameToResetCount.TryGetValue(level.levelName, out int count);
        levelNameToResetCount[level.levelName] = ++count;
        // Needs an exact match: with the default thresholds, resets 1 and 5 are sent, while 2 to 4
        // are only counted.
        if (Array.IndexOf(levelResetMessageThresholds, count) < 0) return;
        levelArgsCache.Clear();
        levelArgsCache.Add(new(AnalWords.FailResetCount, count));
        AnalyticsManager.LevelFail(level.levelName, Index(entry), levelArgsCache);
        Heavy("level_fail_", entry);
    }

    /// <summary>
    /// Has no map entry check, so it reports levels of every kind, without their name.
    /// </summary>
    void OnUserGiveUpLevel(VemkaLevel level)
    {
        FillMovesAndTime();
        AnalyticsManager.AnalEvent(AnalWords.GiveUpLevel, levelArgsCache);
    }

    void OnLoadLevelFail(VemkaLevel level) => AnalyticsManager.AnalEvent(AnalWords.LevelLoadFail);

    /// <summary>
    /// Replaces whatever the list held; a missing manager gives zero.
    /// </summary>
    void FillMovesAndTime()
    {
        levelArgsCache.Clear();
        levelArgsCache.Add(new(AnalWords.MoveCount, UndoMan.instance?.stepCounter ?? 0));
        levelArgsCache.Add(new(AnalWords.LevelTime, LevelMan.instance?.timeSpentInLevel ?? 0f));
    }
}
