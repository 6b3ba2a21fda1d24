// Minimal form of one world page: only its tilemap colour.
[MinimalStandIn]
public class WorldMap : MonoBehaviour
{
    public Color worldColorTilemap = new(0, 0, 0, 0);
}
