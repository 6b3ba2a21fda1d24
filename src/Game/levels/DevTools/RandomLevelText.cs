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
    public static string Build(IReadOnlyList<char> cells, bool walled, string title = "Generated")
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
        var sb = new StringBuilder(VemkaLevel.TitlePrefix).Append(title).Append("\nby Generator\n");
        for (int r = 0; r < h; r++)
        {
            for (int c = 0; c < w; c++) sb.Append(g[r, c]);
            sb.Append('\n');
        }
        return sb.ToString();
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
