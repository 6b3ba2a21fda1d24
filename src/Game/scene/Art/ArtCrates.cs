/// <summary>
/// Crates of any whole number of cells: an outlined plank frame with a diagonal brace, at the robots' pixel density,
/// so a 2x2 crate is twice as large with pixels as fine as a 1x1 one.
/// </summary>
public static class ArtCrates
{
    public const int FrameWidth = 2;

    static readonly System.Collections.Concurrent.ConcurrentDictionary<(int, int), Sprite> _crates = new(); // shared by every engine, built once

    /// <summary>The crate covering <paramref name="cellsWide"/> by <paramref name="cellsHigh"/> cells.</summary>
    public static Sprite Crate(int cellsWide, int cellsHigh)
    {
        if (_crates.TryGetValue((cellsWide, cellsHigh), out var s)) return s;
        s = ArtPixels.PaintSprite($"Crate {cellsWide}x{cellsHigh}", Rows(cellsWide, cellsHigh), ArtRobots.Key(RobotType.BotType.FatBox));
        return _crates.GetOrAdd((cellsWide, cellsHigh), s);
    }

    public static string[] Rows(int cellsWide, int cellsHigh)
    {
        int w = Math.Max(1, cellsWide) * ArtPixels.CellPixels, h = Math.Max(1, cellsHigh) * ArtPixels.CellPixels;
        // One transparent pixel all round, so crates side by side still read as two.
        var c = new ArtCanvas(w, h).Rect(1, 1, w - 2, h - 2, 'o').Rect(2, 2, w - 4, h - 4, 'h');
        int inner = 2 + FrameWidth * Math.Max(1, cellsWide / 2);
        c.Rect(inner, inner, w - 2 * inner, h - 2 * inner, 'b');
        int thick = Math.Max(1, cellsWide);
        for (int t = 0; t < thick; t++)
        {
            c.Line(inner + t, inner, w - inner - 1, h - inner - 1 - t, 's');
            c.Line(inner + t, h - inner - 1, w - inner - 1, inner + t, 's');
            c.Line(inner, inner + t, w - inner - 1 - t, h - inner - 1, 's');
            c.Line(inner, h - inner - 1 - t, w - inner - 1 - t, inner, 's');
        }
        return c.Rows();
    }
}
