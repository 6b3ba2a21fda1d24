/// <summary>
/// The live preview on a level card: the level's walls drawn on the preview tilemap and its robots spawned there as
/// previews, tinted with the current world's tilemap colour. A camera draws that tilemap into the card's picture.
/// </summary>
public class WorldMapLevelDisplay : MonoBehaviour
{
    public const int OriginX = -9, OriginY = -5;

    public VemkaLevel level = VemkaLevel.GetDefaultLevel();
    Tilemap? _previewTilemap;
    public Tilemap? bgTiles;
    public bool redrawBgTilesBasedOnLevel;
    public TileBase? blackTile;
    public bool showRobotsToo = true;
    /// <summary>All robots in one go rather than one a frame: a card that is filmed must show the whole level at once.</summary>
    public bool spawnRobotsAtOnce;
    /// <summary>The camera that draws the preview tilemap into the card; it runs only while the preview is shown.</summary>
    public Camera? previewCamera;

    public Tilemap? previewTilemap
    {
        get
        {
            if (!_previewTilemap.IsAlive()) _previewTilemap = GetComponentInChildren<Tilemap>(true);
            return _previewTilemap;
        }
        set => _previewTilemap = value;
    }

    public override void OnEnable()
    {
        if (previewCamera != null) previewCamera.enabled = true;
    }

    public override void OnDisable()
    {
        if (previewCamera != null) previewCamera.enabled = false;
    }

    public void Set(PreviewLoadingPanel? loadingPanel)
    {
        var map = previewTilemap;
        if (map == null) return;
        RobotManager.instance?.ClearRobots(map);
        level.ValidateSerializedLevel();
        string text = level.GetLevelString(false);
        TilemapPainterCore.DeserializeToTilemap(map, text, false, true, OriginX, OriginY);
        var menu = MenuUI.instance;
        bool editMode = spawnRobotsAtOnce || (menu != null && menu.CurrentMenu != null && menu.CurrentMenu == menu.editMode);
        if (showRobotsToo)
        {
            if (loadingPanel != null) loadingPanel.gameObject.SetActive(true);
            RobotManager.SpawnRobotsOnTilemap(map, text, RobotManager.RobotSpawnType.PreviewReal, loadingPanel, editMode);
        }
        else if (loadingPanel != null) loadingPanel.gameObject.SetActive(false);
        SetColor();
        if (redrawBgTilesBasedOnLevel && bgTiles != null && blackTile != null)
        {
            bgTiles.ClearAllTiles();
            map.CompressBounds();
            var b = map.cellBounds;
            for (int x = b.xMin; x < b.xMax; x++)
                for (int y = b.yMin; y < b.yMax; y++)
                    bgTiles.SetTile(new Vector3Int(x, y, 0), blackTile);
        }
    }

    /// <summary>Tints the preview with the current world's tilemap colour.</summary>
    public void SetColor()
    {
        var map = previewTilemap;
        var world = WorldMapManager.instance?.lastActiveWorldMap;
        if (map != null && world != null) map.color = world.worldColorTilemap;
    }
}
