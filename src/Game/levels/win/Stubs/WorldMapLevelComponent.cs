// Minimal form of a world-map level entry: the record, par, win behaviour and win flags the win sequence
// reads and writes, and the name-to-entry map it looks entries up in. The world map brings the rest.
[MinimalStandIn]
public class WorldMapLevelComponent : MonoBehaviour
{
    /// <summary>Level name to entry; filled when entries are enabled and kept for the whole run.</summary>
    public static readonly Dictionary<string, WorldMapLevelComponent> levelNamesToWorldMapComponents = new();

    public WinMan.WinBehaviour winBehaviour = WinMan.WinBehaviour.GoBackToWorldMap;
    public bool unlockedByDefault;
    /// <summary>Par: the move count to reach.</summary>
    public int zoboMoves;
    public VemkaLevel level = VemkaLevel.GetDefaultLevel();
    public bool freshlyWin, firstTimeWin, firstTimeZobo;

    /// <summary>The entry registered under the level's name, or none.</summary>
    public static WorldMapLevelComponent? GetWorldMapLevelComponent(VemkaLevel level)
    {
        if (level.levelName == null) return null;
        return levelNamesToWorldMapComponents.TryGetValue(level.levelName, out var entry) && entry.IsAlive() ? entry : null;
    }

    public override void OnEnable()
    {
        if (level.levelName != null) levelNamesToWorldMapComponents[level.levelName] = this;
        UpdateLevelFromDatabase();
    }

    /// <summary>Takes the stored record of the entry's level when the store has one.</summary>
    public void UpdateLevelFromDatabase()
    {
        if (LevelDatabase.HasLevelWithName(level.levelName)) level = LevelDatabase.LoadVemkaLevel(level.levelName);
    }

    internal static void ResetStaticsForTests() => levelNamesToWorldMapComponents.Clear();
}
