/// <summary>
/// The editor's tile painter. This file holds its scene lookup, the wall tile and the tile grid text: the ten
/// rows of 18 characters ("1" wall, "0" empty) that stand for the wall tiles of a level.
/// </summary>
public partial class TilemapPainterCore : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public TilemapPainterCore? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const int GridWidth = 18;
    public const int GridHeight = 10;
    /// <summary>Cell of the top-left character of the fixed level field.</summary>
    public const int GridMinX = -9;
    public const int GridMaxY = 5;

    static ref TilemapPainterCore? _instance => ref PerEngineNow._instance;

    /// <summary>The scene's one painter, found by type on first use and kept.</summary>
    public static TilemapPainterCore? instance => SceneLookup.Find(ref _instance);

    /// <summary>The wall tile written for every "1"; the scene set-up gives the drawn one.</summary>
    public TileBase tile = new Tile { name = "Wall" };

    /// <summary>The level tilemap of the moment (never cached: the level runtime owns it).</summary>
    public Tilemap? tilemap => LevelMan.instance?.tilemap;

    public static string GetTileChar(TileBase? t) => t != null ? "1" : "0";

    /// <summary>The painter's wall tile for "1", no tile for anything else.</summary>
    public static TileBase? GetTileFromChar(char c) => c == '1' ? instance?.tile : null;

    /// <summary>The wall tiles of the fixed field x −9..8, y −4..5 as ten rows, each ended by "\n".</summary>
    public static string SerializeTilemap(Tilemap tilemap)
    {
        tilemap.CompressBounds();
        var chars = new char[(GridWidth + 1) * GridHeight];
        int i = 0;
        for (int row = 0; row < GridHeight; row++)
        {
            int y = GridMaxY - row;
            for (int col = 0; col < GridWidth; col++)
                chars[i++] = tilemap.HasTile(new Vector3Int(GridMinX + col, y, 0)) ? '1' : '0';
            chars[i++] = '\n';
        }
        return new string(chars);
    }

    /// <summary>
    /// Writes the grid of a level text into a tilemap: the rows after the title line (and after a creator line when
    /// the text has one) fill a cell area placed by the two flags and the positioning origin.
    /// </summary>
    public static void DeserializeToTilemap(Tilemap tilemap, string level, bool levelPosCentered, bool centeredWhenSmaller,
        int levelPositioningX, int levelPositioningY)
    {
        var rows = LevelText.Parse(level).rows;
        // A text that ends in a line break counts one more, empty line: that is what puts row 0 of a stored
        // level on the top row of the field (a bare ten-row grid, as previews read it, sits one row lower).
        bool finalBreak = level != null && level.EndsWith('\n');

        tilemap.ClearAllTiles();

        // The cell area is laid out in the tilemap's own unscaled frame, whatever the scene has done to it.
        var t = tilemap.transform;
        var keepPos = t.localPosition;
        var keepScale = t.localScale;
        var parent = t.parent;
        var keepParentScale = parent != null ? parent.localScale : Vector3.one;
        t.localPosition = Vector3.zero;
        t.localScale = Vector3.one;
        if (parent != null) parent.localScale = Vector3.one;
        try
        {
            int width = 0;
            foreach (var row in rows) width = Math.Max(width, row.Length);
            int height = rows.Count + (finalBreak ? 1 : 0);

            int ox, oy;
            if (levelPosCentered) { ox = -width / 2; oy = -height / 2; }
            else if (centeredWhenSmaller) { ox = Math.Max(levelPositioningX, -width / 2); oy = Math.Max(levelPositioningY, -height / 2); }
            else { ox = levelPositioningX; oy = levelPositioningY; }

            var area = new BoundsInt(new Vector3Int(ox, oy, 0), new Vector3Int(width, height, 1));
            tilemap.origin = area.position;
            tilemap.size = area.size;

            var painter = instance;
            if (painter == null) return;
            for (int row = 0; row < rows.Count; row++)
            {
                string line = rows[row];
                for (int col = 0; col < line.Length; col++)
                {
                    var cell = tilemap.SerializedPosToCellPos(col, row, area);
                    tilemap.SetTile(cell, line[col] == '1' ? painter.tile : null);
                }
            }
        }
        finally
        {
            t.localPosition = keepPos;
            t.localScale = keepScale;
            if (parent != null) parent.localScale = keepParentScale;
        }
    }

    /// <summary>Debug: the painter's tilemap as grid text in the log.</summary>
    public void PrintSerializedTilemap()
    {
        var tm = tilemap;
        if (tm != null) Log.Info(SerializeTilemap(tm), this);
    }
}
