/// <summary>
/// Pixel art written as rows of characters, top row first, one character per pixel; '.' is transparent and every
/// other character is looked up in a colour key. The result is a point-filtered texture, one cell per 16 pixels.
/// </summary>
public static class ArtPixels
{
    public const int CellPixels = 16;

    public static Texture2D Paint(string name, string[] rows, IReadOnlyDictionary<char, Color> key)
    {
        int h = rows.Length, w = rows.Length == 0 ? 0 : rows.Max(r => r.Length);
        var tex = new Texture2D(Math.Max(1, w), Math.Max(1, h)) { name = name, filterMode = FilterMode.Point };
        for (int row = 0; row < h; row++)
        {
            if (rows[row].Length != w) Log.Warning($"Art '{name}': row {row} is {rows[row].Length} pixels, not {w}");
            for (int x = 0; x < rows[row].Length; x++)
            {
                char c = rows[row][x];
                if (c == '.') continue;
                if (!key.TryGetValue(c, out var col)) { Log.Warning($"Art '{name}': no colour for '{c}'"); continue; }
                tex.SetPixel(x, h - 1 - row, col); // texture rows run bottom to top
            }
        }
        tex.Apply();
        return tex;
    }

    public static Sprite ToSprite(Texture2D tex, Vector2? pivot = null)
    {
        var s = Sprite.Create(tex, pivot ?? new Vector2(0.5f, 0.5f), CellPixels);
        s.name = tex.name;
        return s;
    }

    public static Sprite PaintSprite(string name, string[] rows, IReadOnlyDictionary<char, Color> key, Vector2? pivot = null)
        => ToSprite(Paint(name, rows, key), pivot);
}
