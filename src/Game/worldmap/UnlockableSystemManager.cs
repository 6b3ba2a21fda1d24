/// <summary>
/// Unlocks the entries a won level lists, and the whole-map operations: the progress reset and the unlock cheat.
/// </summary>
public class UnlockableSystemManager : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public UnlockableSystemManager? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    static ref UnlockableSystemManager? _instance => ref PerEngineNow._instance;
    public static UnlockableSystemManager? instance => SceneLookup.Find(ref _instance);

    public bool showGizmos;

    public override void OnEnable() => WinMan.OnWinne += OnWinne;
    public override void OnDisable() => WinMan.OnWinne -= OnWinne;

    // Editor test wins count too: a level carrying an entry's name unlocks that entry's list.
    void OnWinne(WinMan.WinEventArgs args)
    {
        var entry = WorldMapManager.instance?.GetCurrentWorldLevel(args.level);
        var lockVisuals = entry?.unlockableComponent;
        if (lockVisuals == null) return;
        foreach (var next in lockVisuals.unlocks)
            next?.unlockableComponent?.Unlock();
    }

    static IEnumerable<WorldMapLevelComponent> AllEntries()
    {
        var man = WorldMapManager.instance;
        if (man == null) yield break;
        foreach (var world in man.worldMaps)
        {
            if (world == null) continue;
            foreach (var entry in world.levels)
                if (entry != null) yield return entry;
        }
    }

    /// <summary>The progress reset: every entry's record saved as Unlocked when unlocked by default, else LockedLevel.</summary>
    public void SetAllLevelsToLocked()
    {
        var locked = new System.Text.StringBuilder();
        var unlocked = new System.Text.StringBuilder();
        foreach (var entry in AllEntries())
        {
            var status = entry.unlockedByDefault ? VemkaLevelWinStatus.Unlocked : VemkaLevelWinStatus.LockedLevel;
            entry.level.winStatus = status;
            LevelDatabase.SaveLevel(entry.level.levelName, entry.level, true);
            (entry.unlockedByDefault ? unlocked : locked).Append(entry.level.levelName).Append('\n');
        }
        Log.Info("Set Locked levels:\n" + locked + "Set Unlocked:\n" + unlocked, this);
    }

    /// <summary>The unlock cheat: locked entries become Unlocked, others keep their status; every record is saved.</summary>
    public void SetAllLevelsToUnlocked()
    {
        foreach (var entry in AllEntries())
        {
            if (entry.level.winStatus == VemkaLevelWinStatus.LockedLevel) entry.level.winStatus = VemkaLevelWinStatus.Unlocked;
            LevelDatabase.SaveLevel(entry.level.levelName, entry.level, true);
        }
    }

    /// <summary>Authoring: empties every unlock list.</summary>
    public void ResetAllUnlocksLists()
    {
        foreach (var entry in AllEntries()) entry.unlocks.Clear();
    }

    /// <summary>Authoring: each entry unlocks the next one, across world ends.</summary>
    public void AddUnlockableNextLevel()
    {
        var all = AllEntries().ToList();
        foreach (var entry in all) entry.unlocks.RemoveAll(e => e == null || !e.IsAlive());
        for (int i = 0; i + 1 < all.Count; i++)
            if (!all[i].unlocks.Contains(all[i + 1])) all[i].unlocks.Add(all[i + 1]);
    }
}
