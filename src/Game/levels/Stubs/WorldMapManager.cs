// Minimal form of the world map manager: only the page colour lookups the level tilemap uses.
[MinimalStandIn]
public class WorldMapManager : MonoBehaviour
{
    static WorldMapManager? _instance;
    public static WorldMapManager? instance => SceneLookup.Find(ref _instance);

    public static event Action<int>? OnPageChanged;

    public List<WorldMap> worldMaps = new();
    public int _lastActiveWorldMap;

    public WorldMap? lastActiveWorldMap =>
        worldMaps.Count == 0 ? null : worldMaps[_lastActiveWorldMap >= 0 && _lastActiveWorldMap < worldMaps.Count ? _lastActiveWorldMap : 0];

    /// <summary>The world-map entry registered under the level's name, or none.</summary>
    public WorldMapLevelComponent? GetCurrentWorldLevel(VemkaLevel level) => WorldMapLevelComponent.GetWorldMapLevelComponent(level);

    public static void RaisePageChanged(int worldIndex) => OnPageChanged?.Invoke(worldIndex);
}
