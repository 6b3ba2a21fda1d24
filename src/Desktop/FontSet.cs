using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace VemkaRobots.Desktop;

/// <summary>
/// The game's font, rasterised once at a large size and scaled down with mipmaps for smaller text. The glyphs, the
/// atlas and its mipmaps are all made on the CPU by <see cref="BeginLoad"/>, on a worker thread while the window
/// opens: the GPU's own mipmap pass costs a tenth of a second or more under a software renderer, at every start.
/// </summary>
sealed class FontSet : IDisposable
{
    public const string FontFile = "fonts/DejaVuSans.ttf";
    const int AtlasSize = 96;
    /// <summary>Raylib's own padding round each glyph in the atlas, so neighbours never bleed into a letter.</summary>
    const int GlyphPadding = 4;
    /// <summary>Space between letters as a share of the font size.</summary>
    public const float Spacing = 0.02f;

    public Rl.Font font { get; }
    readonly bool _owned;

    FontSet(Rl.Font f, bool owned) { font = f; _owned = owned; }

    /// <summary>The CPU half of a font: glyphs, their places in the atlas, and the atlas with all its mipmaps.</summary>
    public sealed unsafe class Raster : IDisposable
    {
        public Rl.GlyphInfo* glyphs;
        public Rl.Rectangle* recs;
        public int glyphCount, width, height, levels;
        /// <summary>Two bytes a pixel (grey, alpha), level 0 first, each level half the one before.</summary>
        public byte[] pixels = Array.Empty<byte>();

        /// <summary>Frees the glyphs when the raster never reached the GPU (the font then owns them).</summary>
        public void Dispose()
        {
            if (glyphs != null) UnloadFontData(glyphs, glyphCount);
            if (recs != null) MemFree(recs);
            glyphs = null;
            recs = null;
        }
    }

    /// <summary>The outcome of <see cref="BeginLoad"/>: a raster, or why there is none.</summary>
    public readonly record struct Loaded(Raster? raster, string? problem);

    /// <summary>
    /// Starts making the shipped font's raster on a worker thread. It touches no window or GPU state, so it may run
    /// while the window opens; <see cref="Load(Task{Loaded})"/> then puts it on the GPU.
    /// </summary>
    public static Task<Loaded> BeginLoad() =>
        Task.Run(() => MakeRaster(Path.Combine(AppContext.BaseDirectory, FontFile)));

    /// <summary>Puts a raster on the GPU; without one the library's built-in font serves, with a warning.</summary>
    public static unsafe FontSet Load(Task<Loaded> pending)
    {
        var (raster, problem) = pending.GetAwaiter().GetResult();
        if (raster == null)
        {
            Log.Warning($"{problem}; using the built-in font");
            return new FontSet(GetFontDefault(), false);
        }
        uint id;
        fixed (byte* p = raster.pixels)
            id = Rl.Rlgl.LoadTexture(p, raster.width, raster.height, Rl.PixelFormat.UncompressedGrayAlpha, raster.levels);
        if (id == 0)
        {
            raster.Dispose();
            Log.Warning("The font atlas could not be put on the GPU; using the built-in font");
            return new FontSet(GetFontDefault(), false);
        }
        var f = new Rl.Font
        {
            BaseSize = AtlasSize,
            GlyphCount = raster.glyphCount,
            GlyphPadding = GlyphPadding,
            Texture = new Rl.Texture2D { Id = id, Width = raster.width, Height = raster.height, Mipmaps = raster.levels, Format = Rl.PixelFormat.UncompressedGrayAlpha },
            Recs = raster.recs,
            Glyphs = raster.glyphs,
        };
        raster.glyphs = null; // the font owns them now, and UnloadFont frees them
        raster.recs = null;
        SetTextureFilter(f.Texture, Rl.TextureFilter.Trilinear);
        return new FontSet(f, true);
    }

    static unsafe Loaded MakeRaster(string path)
    {
        if (!File.Exists(path)) return new(null, $"Font not found at {path}");
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return new(null, $"Font {path} could not be read ({e.Message})"); }
        var codepoints = Codepoints();
        var raster = new Raster();
        fixed (byte* d = data)
        fixed (int* cp = codepoints)
            raster.glyphs = LoadFontData(d, data.Length, AtlasSize, cp, codepoints.Length, Rl.FontType.Default);
        if (raster.glyphs == null) return new(null, $"Font {path} could not be read");
        raster.glyphCount = codepoints.Length;
        Rl.Rectangle* recs = null;
        var atlas = GenImageFontAtlas(raster.glyphs, &recs, raster.glyphCount, AtlasSize, GlyphPadding, 0);
        raster.recs = recs;
        if (atlas.Data == null || atlas.Format != Rl.PixelFormat.UncompressedGrayAlpha)
        {
            if (atlas.Data != null) UnloadImage(atlas);
            raster.Dispose();
            return new(null, $"Font {path} gave no usable atlas");
        }
        raster.width = atlas.Width;
        raster.height = atlas.Height;
        var level0 = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 2);
        (raster.pixels, raster.levels) = Mipmaps.Build(level0, atlas.Width, atlas.Height, 2);
        UnloadImage(atlas);
        return new(raster, null);
    }

    static int[]? _codepoints;

    /// <summary>Printable ASCII, Latin-1, Latin Extended-A and a few signs the menus use.</summary>
    static int[] Codepoints()
    {
        if (_codepoints != null) return _codepoints;
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2717 });
        return _codepoints = list.ToArray();
    }

    public System.Numerics.Vector2 Measure(string text, float size) => MeasureTextEx(font, text, size, size * Spacing);

    public void Dispose() { if (_owned) UnloadFont(font); }
}
