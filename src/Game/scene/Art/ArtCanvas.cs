/// <summary>
/// A character grid to draw larger pixel art with shapes instead of hand-written rows: rectangles, ellipses,
/// lines and an automatic outline, then <see cref="Rows"/> for <see cref="ArtPixels.Paint"/>. (0, 0) is the
/// top-left pixel, y grows downwards like the rows; '.' is transparent.
/// </summary>
public sealed class ArtCanvas
{
    readonly char[,] _px;
    public int width { get; }
    public int height { get; }

    public ArtCanvas(int width, int height)
    {
        this.width = width;
        this.height = height;
        _px = new char[width, height];
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++) _px[x, y] = '.';
    }

    public char this[int x, int y]
    {
        get => Inside(x, y) ? _px[x, y] : '.';
        set { if (Inside(x, y)) _px[x, y] = value; }
    }

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;

    public ArtCanvas Rect(int x0, int y0, int w, int h, char c)
    {
        for (int x = x0; x < x0 + w; x++)
            for (int y = y0; y < y0 + h; y++) this[x, y] = c;
        return this;
    }

    /// <summary>Fills the ellipse inscribed in the box; <paramref name="only"/> limits it to pixels already holding that character.</summary>
    public ArtCanvas Ellipse(int x0, int y0, int w, int h, char c, char? only = null)
    {
        float cx = x0 + w * 0.5f, cy = y0 + h * 0.5f, rx = w * 0.5f, ry = h * 0.5f;
        for (int x = x0; x < x0 + w; x++)
            for (int y = y0; y < y0 + h; y++)
            {
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                if (dx * dx + dy * dy > 1f) continue;
                if (only != null && this[x, y] != only) continue;
                this[x, y] = c;
            }
        return this;
    }

    /// <summary>A line one pixel wide between two pixels, both ends included.</summary>
    public ArtCanvas Line(int x0, int y0, int x1, int y1, char c)
    {
        int steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        for (int i = 0; i <= steps; i++)
        {
            float t = steps == 0 ? 0 : (float)i / steps;
            this[(int)MathF.Round(x0 + (x1 - x0) * t), (int)MathF.Round(y0 + (y1 - y0) * t)] = c;
        }
        return this;
    }

    /// <summary>Every transparent pixel beside a drawn one (not diagonally) becomes the outline.</summary>
    public ArtCanvas Outline(char c)
    {
        var add = new List<(int, int)>();
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
            {
                if (_px[x, y] != '.') continue;
                if (Drawn(x - 1, y, c) || Drawn(x + 1, y, c) || Drawn(x, y - 1, c) || Drawn(x, y + 1, c)) add.Add((x, y));
            }
        foreach (var (x, y) in add) _px[x, y] = c;
        return this;
    }

    bool Drawn(int x, int y, char outline) => Inside(x, y) && _px[x, y] != '.' && _px[x, y] != outline;

    /// <summary>The picture mirrored left to right.</summary>
    public ArtCanvas Mirrored()
    {
        var m = new ArtCanvas(width, height);
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++) m._px[width - 1 - x, y] = _px[x, y];
        return m;
    }

    public ArtCanvas Clone()
    {
        var m = new ArtCanvas(width, height);
        Array.Copy(_px, m._px, _px.Length);
        return m;
    }

    public string[] Rows()
    {
        var rows = new string[height];
        var line = new char[width];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++) line[x] = _px[x, y];
            rows[y] = new string(line);
        }
        return rows;
    }

    public static ArtCanvas FromRows(string[] rows)
    {
        int w = rows.Length == 0 ? 0 : rows.Max(r => r.Length);
        var c = new ArtCanvas(w, rows.Length);
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < rows[y].Length; x++) c._px[x, y] = rows[y][x];
        return c;
    }
}
