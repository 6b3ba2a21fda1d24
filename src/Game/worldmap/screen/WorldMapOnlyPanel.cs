/// <summary>A panel over the world map that goes away when the map does (the par celebration).</summary>
public class WorldMapOnlyPanel : MonoBehaviour
{
    public override void Update()
    {
        var map = MenuUI.instance?.worldMap;
        if (map == null || !map.activeSelf) gameObject.SetActive(false);
    }
}
