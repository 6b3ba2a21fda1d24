// Minimal form of the world map's show-and-hide call, made by the page controller on every page change.
// The real world map manager's own SetActive(bool) takes precedence over this extension once it exists;
// delete this file then.
public static class WorldMapManagerPageLink
{
    public static void SetActive(this WorldMapManager manager, bool active) { }
}
