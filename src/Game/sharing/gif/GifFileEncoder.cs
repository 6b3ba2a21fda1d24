using System.Runtime.InteropServices;
using SixLabors.ImageSharp;
using Image = SixLabors.ImageSharp.Image;
using IsColor = SixLabors.ImageSharp.Color;
using SixLabors.ImageSharp.Formats.Gif;
using SixLabors.ImageSharp.PixelFormats;
using SixLabors.ImageSharp.Processing;
using SixLabors.ImageSharp.Processing.Processors.Quantization;

namespace Fernwick.Pixostaff;

/// <summary>
/// Turns captured frames into a looping GIF89a. Frames arrive as the render texture read them back (rows
/// bottom to top) and are flipped, resized to the output width, and mapped onto one palette built from the
/// whole recording, so a colour never flickers between frames. A pixel whose colour is the same as in the
/// frame before is written as the transparent index over a frame that is not disposed, so each frame holds
/// only what changed; the encoder does not do that by itself.
/// </summary>
public static class GifFileEncoder
{
    /// <summary>255 colours and the transparent entry.</summary>
    public const int PaletteColors = 255;
    /// <summary>Every how many pixels of every frame one goes into the palette histogram.</summary>
    public const int PaletteSampleStep = 3;

    public sealed class Frame
    {
        public Color32[] pixelsBottomUp = Array.Empty<Color32>();
        public int width, height;
    }

    /// <summary>
    /// Delays in hundredths of a second for <paramref name="count"/> frames at <paramref name="fps"/>; they add up
    /// to the recording's length exactly, since the GIF counts in whole hundredths.
    /// </summary>
    public static int[] FrameDelays(int count, int fps)
    {
        var delays = new int[count];
        if (count == 0) return delays;
        fps = Math.Max(1, fps);
        for (int i = 0; i < count; i++)
            delays[i] = (int)Math.Round((i + 1) * 100.0 / fps) - (int)Math.Round(i * 100.0 / fps);
        return delays;
    }

    /// <summary>The frames flipped upright and resized, ready to encode (the benchmark encodes them plainly too).</summary>
    public static List<Image<Rgba32>> Prepare(IReadOnlyList<Frame> frames, int outputWidth, Action<float>? progress = null)
    {
        var images = new List<Image<Rgba32>>(frames.Count);
        for (int i = 0; i < frames.Count; i++)
        {
            var f = frames[i];
            var upright = new Rgba32[f.width * f.height];
            var src = MemoryMarshal.Cast<Color32, Rgba32>(f.pixelsBottomUp.AsSpan());
            for (int y = 0; y < f.height; y++)
                src.Slice((f.height - 1 - y) * f.width, f.width).CopyTo(upright.AsSpan(y * f.width, f.width));
            var img = Image.LoadPixelData<Rgba32>(upright, f.width, f.height);
            if (outputWidth > 0 && outputWidth != f.width)
            {
                int h = Math.Max(1, (int)Math.Round(f.height * (double)outputWidth / f.width));
                img.Mutate(c => c.Resize(outputWidth, h, KnownResamplers.Bicubic));
            }
            images.Add(img);
            progress?.Invoke((i + 1f) / frames.Count);
        }
        return images;
    }

    /// <summary>Frames to GIF bytes: looping (<paramref name="repeat"/> 0) unless told otherwise.</summary>
    public static byte[] Encode(IReadOnlyList<Frame> frames, int outputWidth, int fps, int repeat = 0,
                                Action<float>? preProcessProgress = null, Action<float>? saveProgress = null)
    {
        if (frames.Count == 0) throw new ArgumentException("no frames to encode");
        var images = Prepare(frames, outputWidth, preProcessProgress);
        try { return EncodeWithOnlyChanges(images, fps, repeat, saveProgress); }
        finally { foreach (var i in images) i.Dispose(); }
    }

    public static byte[] EncodeWithOnlyChanges(List<Image<Rgba32>> images, int fps, int repeat, Action<float>? progress = null)
    {
        int w = images[0].Width, h = images[0].Height;
        var palette = BuildPalette(images);
        var nearest = new ColorTable(palette);
        var shown = new uint[w * h];
        var delays = FrameDelays(images.Count, fps);
        var gif = new Image<Rgba32>(w, h);
        try
        {
            var pixels = new Rgba32[w * h];
            for (int i = 0; i < images.Count; i++)
            {
                images[i].CopyPixelDataTo(pixels);
                for (int p = 0; p < pixels.Length; p++)
                {
                    var mapped = nearest.Map(pixels[p]);
                    // The first frame is whole; later ones carry a pixel only where what shows would change.
                    if (i > 0 && mapped == shown[p]) pixels[p] = default;
                    else { shown[p] = mapped; pixels[p] = new Rgba32(mapped | 0xFF000000u); }
                }
                var frame = i == 0 ? gif.Frames.RootFrame : gif.Frames.CreateFrame();
                if (!frame.DangerousTryGetSinglePixelMemory(out var memory)) throw new InvalidOperationException("frame memory is not contiguous");
                pixels.AsSpan().CopyTo(memory.Span);
                var meta = frame.Metadata.GetGifMetadata();
                meta.FrameDelay = delays[i];
                meta.DisposalMethod = GifDisposalMethod.NotDispose;
                progress?.Invoke((i + 1f) / images.Count * 0.5f);
            }
            var gifMeta = gif.Metadata.GetGifMetadata();
            gifMeta.RepeatCount = (ushort)Math.Clamp(repeat, 0, ushort.MaxValue);
            gifMeta.ColorTableMode = GifColorTableMode.Global;
            var withTransparent = new IsColor[palette.Length + 1];
            for (int i = 0; i < palette.Length; i++) withTransparent[i] = new IsColor(palette[i]);
            withTransparent[palette.Length] = IsColor.Transparent;
            var encoder = new GifEncoder
            {
                ColorTableMode = GifColorTableMode.Global,
                // Every pixel is already a palette colour, so the mapping is exact and nothing is dithered.
                Quantizer = new PaletteQuantizer(withTransparent, new QuantizerOptions { Dither = null, MaxColors = withTransparent.Length }),
            };
            using var ms = new MemoryStream();
            gif.SaveAsGif(ms, encoder);
            progress?.Invoke(1f);
            return ms.ToArray();
        }
        finally { gif.Dispose(); }
    }

    /// <summary>
    /// Colour to nearest palette colour (packed RGB, alpha left out), remembered in an open-addressed table: a
    /// recording repeats the same few colours millions of times.
    /// </summary>
    sealed class ColorTable
    {
        const int Size = 1 << 16;
        readonly uint[] _keys = new uint[Size];
        readonly uint[] _values = new uint[Size];
        readonly Rgba32[] _palette;

        public ColorTable(Rgba32[] palette) { _palette = palette; }

        public uint Map(Rgba32 c)
        {
            // Keys carry a set top byte so that 0 means an empty slot.
            uint key = (c.PackedValue & 0x00FFFFFFu) | 0xFF000000u;
            int slot = (int)((key * 2654435761u) >> 16);
            for (int probe = 0; probe < Size; probe++, slot = (slot + 1) & (Size - 1))
            {
                uint k = _keys[slot];
                if (k == key) return _values[slot];
                if (k == 0)
                {
                    var n = Nearest(_palette, c);
                    _keys[slot] = key;
                    _values[slot] = n.PackedValue & 0x00FFFFFFu;
                    return _values[slot];
                }
            }
            return Nearest(_palette, c).PackedValue & 0x00FFFFFFu;
        }
    }

    /// <summary>One palette for the whole recording, from a sample of every frame's pixels.</summary>
    static Rgba32[] BuildPalette(List<Image<Rgba32>> images)
    {
        int w = images[0].Width, h = images[0].Height;
        var pixels = new Rgba32[w * h];
        var distinct = new HashSet<uint>();
        var sample = new List<Rgba32>();
        foreach (var img in images)
        {
            img.CopyPixelDataTo(pixels);
            uint last = 0;
            for (int p = 0; p < pixels.Length; p += PaletteSampleStep)
            {
                var c = pixels[p];
                c.A = 255;
                sample.Add(c);
                if (c.PackedValue != last && distinct.Count <= PaletteColors) distinct.Add(c.PackedValue);
                last = c.PackedValue;
            }
        }
        // Flat art often has few colours: then they are the palette, exactly.
        if (distinct.Count <= PaletteColors) return distinct.Select(v => new Rgba32(v)).ToArray();
        int sw = 1024, sh = (sample.Count + sw - 1) / sw;
        while (sample.Count < sw * sh) sample.Add(sample[^1]);
        using var strip = Image.LoadPixelData<Rgba32>(sample.ToArray(), sw, sh);
        var wu = new WuQuantizer(new QuantizerOptions { Dither = null, MaxColors = PaletteColors });
        using var q = wu.CreatePixelSpecificQuantizer<Rgba32>(Configuration.Default);
        using var indexed = q.BuildPaletteAndQuantizeFrame(strip.Frames.RootFrame, strip.Bounds());
        var result = indexed.Palette.ToArray();
        for (int i = 0; i < result.Length; i++) result[i].A = 255;
        return result.Distinct().ToArray();
    }

    static Rgba32 Nearest(Rgba32[] palette, Rgba32 c)
    {
        int best = 0, bestD = int.MaxValue;
        for (int i = 0; i < palette.Length; i++)
        {
            int dr = palette[i].R - c.R, dg = palette[i].G - c.G, db = palette[i].B - c.B;
            int d = dr * dr + dg * dg + db * db;
            if (d < bestD) { bestD = d; best = i; if (d == 0) break; }
        }
        return palette[best];
    }
}
