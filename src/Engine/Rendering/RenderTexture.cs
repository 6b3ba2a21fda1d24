namespace VemkaRobots.Engine;

/// <summary>
/// An off-screen image a camera draws into instead of the screen. When <see cref="readable"/> is on, the host copies
/// each rendered frame back into <see cref="pixels"/> (rows bottom to top) and bumps <see cref="contentVersion"/>.
/// </summary>
public sealed class RenderTexture : EngineObject
{
    Color32[] _pixels;

    public int width { get; private set; }
    public int height { get; private set; }
    public FilterMode filterMode = FilterMode.Bilinear;
    /// <summary>Read-back costs a copy per rendered frame, so only textures that are asked for pay it.</summary>
    public bool readable;
    /// <summary>Grows each time the host writes a new frame into <see cref="pixels"/>.</summary>
    public int contentVersion { get; private set; }
    /// <summary>Grows on a resize; the host then makes its target again.</summary>
    public int version { get; private set; } = 1;

    /// <summary>A size below one pixel is reported and made one pixel.</summary>
    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0) Log.Error($"Render texture size {width}x{height} must be positive; made {Math.Max(1, width)}x{Math.Max(1, height)}");
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        this.width = width;
        this.height = height;
        _pixels = new Color32[width * height];
        name = "RenderTexture";
    }

    /// <summary>The last frame read back (all clear until one was); rows bottom to top.</summary>
    public Color32[] pixels => _pixels;

    public Color32 GetPixel(int x, int y) => _pixels[Mathf.Clamp(y, 0, height - 1) * width + Mathf.Clamp(x, 0, width - 1)];

    public void Resize(int newWidth, int newHeight)
    {
        if (newWidth <= 0 || newHeight <= 0) { Log.Error($"Render texture size {newWidth}x{newHeight} must be positive", this); return; }
        if (newWidth == width && newHeight == height) return;
        width = newWidth;
        height = newHeight;
        _pixels = new Color32[newWidth * newHeight];
        version++;
    }

    // ---- host side ----

    /// <summary>
    /// Stores a frame the host read back from the GPU for a <see cref="readable"/> texture and bumps
    /// <see cref="contentVersion"/>. Rows come bottom to top; a frame of another size is ignored.
    /// </summary>
    public void StoreFrame(ReadOnlySpan<Color32> bottomUpRows)
    {
        if (bottomUpRows.Length != _pixels.Length) return;
        bottomUpRows.CopyTo(_pixels);
        contentVersion++;
    }
}
