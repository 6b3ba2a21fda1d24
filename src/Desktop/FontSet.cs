using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace VemkaRobots.Desktop;

/// <summary>The game's font, rasterised once at a large size and scaled down with mipmaps for smaller text.</summary>
sealed class FontSet : IDisposable
{
    public const string FontFile = "fonts/DejaVuSans.ttf";
    const int AtlasSize = 96;
    /// <summary>Space between letters as a share of the font size.</summary>
    public const float Spacing = 0.02f;

    public Rl.Font font { get; }
    readonly bool _owned;

    FontSet(Rl.Font f, bool owned) { font = f; _owned = owned; }

    /// <summary>Loads the shipped font; without it the library's built-in font serves, with a warning.</summary>
    public static unsafe FontSet Load()
    {
        string path = Path.Combine(AppContext.BaseDirectory, FontFile);
        if (!File.Exists(path))
        {
            Log.Warning($"Font not found at {path}; using the built-in font");
            return new FontSet(GetFontDefault(), false);
        }
        var f = LoadFontEx(path, AtlasSize, Codepoints(), Codepoints().Length);
        if (f.Texture.Id == 0 || f.GlyphCount == 0)
        {
            Log.Warning($"Font {path} could not be read; using the built-in font");
            return new FontSet(GetFontDefault(), false);
        }
        var tex = f.Texture;
        GenTextureMipmaps(&tex);
        f.Texture = tex;
        SetTextureFilter(f.Texture, Rl.TextureFilter.Trilinear);
        return new FontSet(f, true);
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
