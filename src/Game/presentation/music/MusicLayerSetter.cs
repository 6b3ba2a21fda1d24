/// <summary>Picks the music layer when its object is shown: the last world's layer, or its own (the editor's).</summary>
public class MusicLayerSetter : MonoBehaviour
{
    public bool setToLastActiveWorldMapLayer;
    public string musicLayer = "EditMusic";

    public override void OnEnable()
    {
        var man = MusicSoundMan.instance;
        if (man == null) return;
        if (setToLastActiveWorldMapLayer)
        {
            var world = WorldMapManager.instance?.lastActiveWorldMap;
            man.SetMusicLayer(world != null ? world.MusicLayerName() : musicLayer);
        }
        else man.SetMusicLayer(musicLayer);
    }
}
