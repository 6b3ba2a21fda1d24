// Minimal form of the built-in level copy: the call the level runtime makes after wiping the stores.
[MinimalStandIn]
public class WorldMapInitLevels : MonoBehaviour
{
    static WorldMapInitLevels? _instance;
    public static WorldMapInitLevels? instance => SceneLookup.Find(ref _instance);

    public void InitAllLevelsFromWorldMap() { }
}
