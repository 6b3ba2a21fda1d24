/// <summary>
/// Brings the built-in levels of the world map into the level store on every start and after a wipe,
/// keeping the player's progress on unchanged levels and an unlock across a changed one.
/// </summary>
public class WorldMapInitLevels : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public WorldMapInitLevels? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    static ref WorldMapInitLevels? _instance => ref PerEngineNow._instance;
    public static WorldMapInitLevels? instance => SceneLookup.Find(ref _instance);

    WorldMapManager? _worldMapMan;
    public WorldMapManager? worldMapMan => this.Own(ref _worldMapMan);

    public bool initLevelsOnEnableFromWorldMapCompos = true;

    public override void OnEnable()
    {
        if (initLevelsOnEnableFromWorldMapCompos) InitAllLevelsFromWorldMap();
    }

    public void InitAllLevelsFromWorldMap()
    {
        var man = worldMapMan;
        if (man == null) { Log.Warning("[WorldMapInitLevels] No world map manager on this object; no levels copied", this); return; }
        // The manager collects its worlds when it is enabled; make sure the list stands even if it wakes after us.
        if (man.worldMaps.Count == 0) man.RebuildWorldMaps();
        foreach (var world in man.worldMaps)
        {
            if (world == null) continue;
            foreach (var entry in world.levels)
                if (entry != null) CopyEntry(entry);
        }
    }

    static void CopyEntry(WorldMapLevelComponent entry)
    {
        string name = entry.level.levelName;
        if (!LevelDatabase.HasLevelWithName(name))
        {
            LevelDatabase.SaveLevel(name, entry.level, true);
            return;
        }
        var stored = LevelDatabase.LoadVemkaLevel(name);
        if (stored.GetLevelString(false) != entry.level.GetLevelString(false))
        {
            // A changed level must be won again, but an unlock carries over.
            bool keepUnlocked = stored.winStatus is VemkaLevelWinStatus.Won or VemkaLevelWinStatus.Unlocked || entry.unlockedByDefault;
            entry.level.winStatus = keepUnlocked ? VemkaLevelWinStatus.Unlocked : VemkaLevelWinStatus.LockedLevel;
            LevelDatabase.SaveLevel(name, entry.level, true);
        }
        else if (entry.unlockedByDefault && stored.winStatus != VemkaLevelWinStatus.Won)
        {
            entry.level.winStatus = VemkaLevelWinStatus.Unlocked;
            LevelDatabase.SaveLevel(name, entry.level, true);
        }
    }
}
