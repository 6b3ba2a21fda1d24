using System.Text;

/// <summary>
/// Turns a field of cell choices into a well-formed level text: 2 x 2 robots get their other three cells cleared
/// (and are dropped where they would not fit), a walled field gets a wall rim. Property tests and the frame bench
/// make their levels through it, so both play the same kind of text.
/// </summary>
public static class RandomLevelText
{
    /// <summary>Every robot code the game reads, 2 x 2 kinds included.</summary>
    public const string RobotCodes = "3724a6b5cefh89s";
    public const string BigCodes = "6s";

    /// <summary>The level text of 180 cell characters, row 0 first; codes 0 and 1 are empty and wall.</summary>
    /// <param name="clearTails">
    /// Leave no robot in a snake's tail (the cells left of it up to a wall or the edge), as the editor leaves a
    /// placed snake; a robot standing inside a tail is a level of its own kind.
    /// </param>
    public static string Build(IReadOnlyList<char> cells, bool walled, string title = "Generated", bool clearTails = false)
    {
        const int w = TilemapPainterCore.GridWidth, h = TilemapPainterCore.GridHeight;
        var g = new char[h, w];
        for (int r = 0; r < h; r++)
            for (int c = 0; c < w; c++)
            {
                int i = r * w + c;
                g[r, c] = i < cells.Count ? cells[i] : '0';
                if (walled && (r == 0 || c == 0 || r == h - 1 || c == w - 1)) g[r, c] = '1';
            }
        // A 2 x 2 robot stands on its lower-left cell and covers the cell to its right and the two above; one that
        // would not fit, or would cover a cell another one covers, is left out.
        var claimed = new bool[h, w];
        for (int r = h - 1; r >= 0; r--)
            for (int c = 0; c < w; c++)
            {
                if (BigCodes.IndexOf(g[r, c]) < 0) continue;
                bool fits = r > 0 && c < w - 1 && (!walled || (r > 1 && c < w - 2))
                    && !claimed[r, c] && !claimed[r, c + 1] && !claimed[r - 1, c] && !claimed[r - 1, c + 1];
                if (!fits) { g[r, c] = '0'; continue; }
                claimed[r, c] = claimed[r, c + 1] = claimed[r - 1, c] = claimed[r - 1, c + 1] = true;
                g[r, c + 1] = '0';
                g[r - 1, c] = '0';
                g[r - 1, c + 1] = '0';
            }
        if (clearTails)
            for (int r = 0; r < h; r++)
                for (int c = w - 1; c >= 0; c--)
                {
                    if (g[r, c] != '8') continue;
                    for (int t = c - 1; t >= 0 && g[r, t] != '1'; t--)
                    {
                        if (claimed[r, t]) ClearBig(g, claimed, r, t);
                        g[r, t] = '0';
                    }
                }
        var sb = new StringBuilder(VemkaLevel.TitlePrefix).Append(title).Append("\nby Generator\n");
        for (int r = 0; r < h; r++)
        {
            for (int c = 0; c < w; c++) sb.Append(g[r, c]);
            sb.Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>Removes the 2 x 2 robot that covers a cell.</summary>
    static void ClearBig(char[,] g, bool[,] claimed, int r, int c)
    {
        int h = g.GetLength(0), w = g.GetLength(1);
        for (int r0 = r; r0 <= Math.Min(r + 1, h - 1); r0++)
            for (int c0 = Math.Max(c - 1, 0); c0 <= c; c0++)
            {
                if (BigCodes.IndexOf(g[r0, c0]) < 0 || r0 - 1 > r || c0 + 1 < c) continue;
                g[r0, c0] = '0';
                claimed[r0, c0] = claimed[r0, c0 + 1] = claimed[r0 - 1, c0] = claimed[r0 - 1, c0 + 1] = false;
                return;
            }
    }

    /// <summary>A random field: walls and robots at the given shares (0..1), every robot kind alike.</summary>
    public static string Random(Random rng, bool walled, double wallShare, double robotShare, string codes = RobotCodes)
    {
        var cells = new char[TilemapPainterCore.GridWidth * TilemapPainterCore.GridHeight];
        for (int i = 0; i < cells.Length; i++)
        {
            double u = rng.NextDouble();
            cells[i] = u < wallShare ? '1' : u < wallShare + robotShare ? codes[rng.Next(codes.Length)] : '0';
        }
        return Build(cells, walled);
    }
}
