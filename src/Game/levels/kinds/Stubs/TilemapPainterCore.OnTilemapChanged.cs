// Minimal form of the tile painter's change notice, kept apart from the painter's own files: the editor's
// painting and erasing raise it; the snake hears it. The painter's full form replaces this file.
public partial class TilemapPainterCore
{
    /// <summary>Raised after tiles were set or cleared by the painter (not when a level is read).</summary>
    public static event Action? OnTilemapChanged;

    /// <summary>Tells the listeners that the painter changed tiles.</summary>
    public static void RaiseTilemapChanged() => OnTilemapChanged?.Invoke();
}
