namespace VemkaRobots.Engine;

public enum FilterMode { Point, Bilinear }
public enum TextureWrapMode { Clamp, Repeat }

/// <summary>
/// An RGBA image the game draws into. Pixel (0, 0) is the lower-left corner, rows run upward.
/// Pixel edits stay on this side until <see cref="Apply"/>, which bumps <see cref="version"/> so the host uploads it again.
/// </summary>
public sealed class Texture2D : EngineObject
{
    Color32[] _pixels;

    public int width { get; private set; }
    public int height { get; private set; }
    public FilterMode filterMode = FilterMode.Bilinear;
    public TextureWrapMode wrapMode = TextureWrapMode.Clamp;
    /// <summary>Grows on every <see cref="Apply"/> and <see cref="Reinitialize"/>; the host re-uploads when it differs from what it holds.</summary>
    public int version { get; private set; } = 1;

    /// <summary>A clear texture; a size below one pixel is reported and made one pixel, so a bad size never stops the game.</summary>
    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) Log.Error($"Texture size {width}x{height} must be positive; made {Math.Max(1, width)}x{Math.Max(1, height)}");
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        this.width = width;
        this.height = height;
        _pixels = new Color32[width * height];
        name = "Texture2D";
    }

    /// <summary>A one-pixel white texture shared by plain coloured quads.</summary>
    public static Texture2D whiteTexture => LazyInitializer.EnsureInitialized(ref _white, () => MakeWhite());
    static Texture2D? _white;
    static Texture2D MakeWhite()
    {
        var t = new Texture2D(1, 1) { name = "White", filterMode = FilterMode.Point };
        t.SetPixel(0, 0, Color.white);
        t.Apply();
        return t;
    }

    /// <summary>The pixel store itself, rows bottom to top (the host reads it to upload; writers call <see cref="Apply"/> after).</summary>
    public Color32[] rawPixels => _pixels;

    public bool Contains(int x, int y) => (uint)x < (uint)width && (uint)y < (uint)height;

    /// <summary>Sets one pixel; a pixel outside the texture is ignored, as drawing past an edge should be.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        if (Contains(x, y)) _pixels[y * width + x] = c;
    }

    public void SetPixel32(int x, int y, Color32 c)
    {
        if (Contains(x, y)) _pixels[y * width + x] = c;
    }

    /// <summary>The pixel, clamped to the nearest edge pixel outside the texture.</summary>
    public Color GetPixel(int x, int y) => GetPixel32(x, y);

    public Color32 GetPixel32(int x, int y)
    {
        x = Mathf.Clamp(x, 0, width - 1);
        y = Mathf.Clamp(y, 0, height - 1);
        return _pixels[y * width + x];
    }

    public Color[] GetPixels()
    {
        var a = new Color[_pixels.Length];
        for (int i = 0; i < a.Length; i++) a[i] = _pixels[i];
        return a;
    }

    public Color32[] GetPixels32() => (Color32[])_pixels.Clone();

    /// <summary>Replaces every pixel; an array of the wrong length is refused with an error and changes nothing.</summary>
    public void SetPixels(Color[] colors)
    {
        if (!CheckLength(colors?.Length ?? -1)) return;
        for (int i = 0; i < _pixels.Length; i++) _pixels[i] = colors![i];
    }

    public void SetPixels32(Color32[] colors)
    {
        if (!CheckLength(colors?.Length ?? -1)) return;
        Array.Copy(colors!, _pixels, _pixels.Length);
    }

    /// <summary>Fills a block; the parts outside the texture are cut off.</summary>
    public void FillRect(int x, int y, int w, int h, Color c)
    {
        Color32 c32 = c;
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y), x1 = Math.Min(width, x + w), y1 = Math.Min(height, y + h);
        for (int yy = y0; yy < y1; yy++)
            for (int xx = x0; xx < x1; xx++) _pixels[yy * width + xx] = c32;
    }

    public void Fill(Color c) => FillRect(0, 0, width, height, c);

    bool CheckLength(int n)
    {
        if (n == _pixels.Length) return true;
        Log.Error($"SetPixels: {n} colours given for a {width}x{height} texture of {_pixels.Length} pixels", this);
        return false;
    }

    /// <summary>Makes the edits visible: the host uploads the texture again before drawing.</summary>
    public void Apply() => version++;

    /// <summary>Resizes, clearing every pixel.</summary>
    public void Reinitialize(int newWidth, int newHeight)
    {
        if (newWidth <= 0 || newHeight <= 0) { Log.Error($"Texture size {newWidth}x{newHeight} must be positive", this); return; }
        width = newWidth;
        height = newHeight;
        _pixels = new Color32[newWidth * newHeight];
        version++;
    }

    /// <summary>Copies what the host last read back from a render texture (rows bottom to top) into this texture at (destX, destY).</summary>
    public void ReadPixels(RenderTexture source, int destX = 0, int destY = 0)
    {
        var src = source.pixels;
        for (int y = 0; y < source.height; y++)
            for (int x = 0; x < source.width; x++)
                SetPixel32(destX + x, destY + y, src[y * source.width + x]);
    }
}
