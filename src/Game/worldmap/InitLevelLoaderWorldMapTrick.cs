/// <summary>Authoring tool: turns the flat list of level texts of the level loader on this object into a world of entries.</summary>
public class InitLevelLoaderWorldMapTrick : MonoBehaviour
{
    InitLevelLoader? _initLvl;
    public InitLevelLoader? initLvl => this.Own(ref _initLvl);

    public void StealLevels()
    {
        var loader = initLvl;
        if (loader == null) { Log.Warning("[InitLevelLoaderWorldMapTrick] No level loader on this object", this); return; }
        foreach (var text in loader.initLevels)
        {
            var record = VemkaLevel.GetLevelFromString(text);
            var go = new GameObject(record.levelName);
            go.transform.SetParent(transform, false);
            go.AddComponent<WorldMapLevelComponent>().level = record;
        }
        (GetComponent<WorldMap>() ?? gameObject.AddComponent<WorldMap>()).RefillFromChildren();
    }
}
