/// <summary>
/// The music layer a world page plays. World pages do not carry a layer name of their own yet, so a world's
/// layer is the built-in one of its place in the world map ("World 1 Music" for the first).
/// </summary>
public static class WorldMapMusic
{
    public static string MusicLayerName(this WorldMap world)
    {
        var worlds = WorldMapManager.instance?.worldMaps;
        int index = worlds?.IndexOf(world) ?? -1;
        return MusicScene.WorldLayerName(Math.Max(0, index));
    }
}
