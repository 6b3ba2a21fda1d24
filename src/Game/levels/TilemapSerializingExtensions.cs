/// <summary>Conversions between tilemap cells and column/row positions in level text.</summary>
public static class TilemapSerializingExtensions
{
    /// <summary>Column and row of a cell in the fixed 18 x 10 field (the tilemap is not consulted).</summary>
    public static Vector3Int CellPosToSerializedPos(this Tilemap? tilemap, Vector3Int cellPos) =>
        new(cellPos.x - TilemapPainterCore.GridMinX, TilemapPainterCore.GridMaxY - cellPos.y, 0);

    /// <summary>The cell of a text position, counted from the top-left of the tilemap's current cell area.</summary>
    public static Vector3Int SerializedPosToCellPos(this Tilemap tilemap, int col, int row) =>
        SerializedPosToCellPos(tilemap, col, row, tilemap.cellBounds);

    public static Vector3Int SerializedPosToCellPos(this Tilemap? tilemap, int col, int row, BoundsInt area) =>
        new(area.xMin + col, area.yMin + area.size.y - 1 - row, 0);
}
