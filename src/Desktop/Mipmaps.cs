namespace VemkaRobots.Desktop;

/// <summary>
/// A full mipmap chain made on the CPU: each level halves the one before (never below one pixel) and each of its
/// pixels is the mean of the two-by-two block under it, as a GPU's own mipmap pass makes them.
/// </summary>
public static class Mipmaps
{
    /// <summary>
    /// All levels of an image of <paramref name="channels"/> bytes a pixel, level 0 first and each following the one
    /// before in one array (the layout the GPU upload takes), with the number of levels.
    /// </summary>
    public static (byte[] pixels, int levels) Build(ReadOnlySpan<byte> level0, int width, int height, int channels)
    {
        if (width < 1 || height < 1 || channels < 1 || level0.Length < width * height * channels)
            throw new ArgumentException($"an image of {width}x{height}x{channels} needs {width * height * channels} bytes, got {level0.Length}");
        int levels = 1, total = width * height;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h;
        }
        var all = new byte[total * channels];
        level0[..(width * height * channels)].CopyTo(all);
        int src = 0, dst = width * height * channels;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(all.AsSpan(src, w * h * channels), w, h, all.AsSpan(dst, nw * nh * channels), nw, nh, channels);
            src = dst;
            dst += nw * nh * channels;
            w = nw;
            h = nh;
        }
        return (all, levels);
    }

    static void Halve(ReadOnlySpan<byte> from, int w, int h, Span<byte> to, int nw, int nh, int channels)
    {
        int stride = w * channels;
        for (int y = 0; y < nh; y++)
        {
            // A side of one pixel has no second row or column: the block is that one row or column.
            int r0 = Math.Min(2 * y, h - 1) * stride, r1 = Math.Min(2 * y + 1, h - 1) * stride;
            int o = y * nw * channels;
            for (int x = 0; x < nw; x++)
            {
                int c0 = Math.Min(2 * x, w - 1) * channels, c1 = Math.Min(2 * x + 1, w - 1) * channels;
                for (int c = 0; c < channels; c++)
                    to[o++] = (byte)((from[r0 + c0 + c] + from[r0 + c1 + c] + from[r1 + c0 + c] + from[r1 + c1 + c] + 2) >> 2);
            }
        }
    }
}
