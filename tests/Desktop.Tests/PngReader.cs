/*
 * Turns a PNG file into a flat RGBA byte array whose pixels tests can compare. Read walks the
 * chunks, joins the compressed image data, inflates it, then undoes the row filters from the top
 * row down, because each row is predicted from the finished row above it. RGB images gain an
 * opaque alpha, so callers see four bytes per pixel either way.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Desktop.Tests;

/// <summary>A small PNG decoder for 8-bit RGB and RGBA images without interlacing: what the host's screenshots are.</summary>
static class PngReader
{
    public sealed record Image(int width, int height, byte[] rgba)
    {
        public (byte r, byte g, byte b, byte a) this[int x, int y]
        {
            // Rows lie end to end from the top: in a 640-pixel-wide image, (2, 1) starts at byte
            // (640 + 2) * 4 = 2568.
            get { int i = (y * width + x) * 4; return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]); }
        }
    }

    static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    public static Image Read(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, colorType = -1, pos = 8;
        using var idat = new MemoryStream();
        while (pos + 8 <= data.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, len);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    int depth = body[8];
                    colorType = body[9];
                    // Colour type 2 is RGB and 6 is RGBA; the unfiltering below relies on
                    // whole-byte channels and rows stored in order.
                    if (depth != 8 || (colorType != 2 && colorType != 6) || body[12] != 0)
                        throw new InvalidDataException($"unsupported PNG: depth {depth}, colour type {colorType}, interlace {body[12]}");
                    break;
                // One zlib stream may be split over several IDAT chunks, so nothing is inflated
                // until they are joined.
                case "IDAT": idat.Write(body); break;
            }
            if (type == "IEND") break;
            // The 12 covers the length, type and checksum fields, 4 bytes each.
            pos += 12 + len;
        }
        int bpp = colorType == 6 ? 4 : 3, stride = width * bpp;
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        // Each row carries one filter byte before its pixels, hence stride + 1.
        var raw = new byte[(stride + 1) * height];
        // A single Read may return fewer bytes than asked, so it repeats until the buffer is full
        // or the stream ends.
        int read = 0, n;
        while (read < raw.Length && (n = z.Read(raw, read, raw.Length - read)) > 0) read += n;
        if (read != raw.Length) throw new InvalidDataException("PNG image data is short");

        var px = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            var src = raw.AsSpan(y * (stride + 1) + 1, stride);
            var dst = px.AsSpan(y * stride, stride);
            var up = y > 0 ? px.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (int i = 0; i < stride; i++)
            {
                // Left, above and above-left bytes of the same channel, already restored;
                // neighbours outside the image count as 0.
                int a = i >= bpp ? dst[i - bpp] : 0, b = up[i], c = i >= bpp ? up[i - bpp] : 0;
                int pred = filter switch
                {
                    0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"bad PNG filter {filter}"),
                };
                // The sum wraps at 256, as PNG filters require: 200 + 100 gives 44.
                dst[i] = (byte)(src[i] + pred);
            }
        }
        var rgba = new byte[width * height * 4];
        for (int i = 0, j = 0; i < px.Length; i += bpp, j += 4)
        {
            rgba[j] = px[i]; rgba[j + 1] = px[i + 1]; rgba[j + 2] = px[i + 2];
            rgba[j + 3] = bpp == 4 ? px[i + 3] : (byte)255;
        }
        return new Image(width, height, rgba);
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b. For 10, 20, 15 the
    /// estimate is 15, so c wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
