/// <summary>The world map's title: the name of the current world's object.</summary>
public class WorldMapUiTitle : MonoBehaviour
{
    Text? _text;
    public Text? text => this.Own(ref _text);

    public override void Awake() => WorldMapManager.OnPageChanged += OnPageChanged;

    void OnPageChanged(int worldId)
    {
        // Subscribed for the whole run; a title of a scene that is gone hears nothing.
        if (!this.IsAlive() || text == null) return;
        var worlds = WorldMapManager.instance?.worldMaps;
        text.text = worlds != null && worldId >= 0 && worldId < worlds.Count ? worlds[worldId].gameObject.name : "";
    }
}
