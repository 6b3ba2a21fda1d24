/*
 * Checks pixel storage in Texture2D, colour conversion, sprite geometry and copying from a
 * RenderTexture, including how each handles bad input. Bad arguments are expected to be logged and
 * corrected or ignored, not thrown, so each test object records Log messages in _log and several
 * tests assert on both the result and the message.
 */
namespace Engine.Tests;

public class RenderingTextureTests : EngineTest
{
    readonly List<(LogLevel level, string msg)> _log = new();

    public RenderingTextureTests()
    {
        Log.toConsole = false;
        Log.OnLog += Record;
    }

    void Record(LogLevel l, string m, EngineObject? _) => _log.Add((l, m));
    /// <summary>
    /// Log.OnLog is static, so a handler left attached would keep this object alive and collect
    /// messages from later tests.
    /// </summary>
    public override void Dispose() { Log.OnLog -= Record; base.Dispose(); }

    [Fact]
    public void Pixels_read_back_what_was_written_and_apply_bumps_the_version()
    {
        var t = new Texture2D(4, 3);
        // Writing a pixel leaves the version alone; only Apply raises it, so several writes can
        // count as one change.
        int v0 = t.version;
        t.SetPixel(3, 2, Color.red);
        Assert.Equal(v0, t.version);
        Assert.Equal((Color32)Color.red, t.GetPixel32(3, 2));
        Assert.Equal(Color32.clear, t.GetPixel32(0, 0));
        t.Apply();
        Assert.True(t.version > v0);
        // Row-major from the lower-left corner: (3, 2) is the last pixel.
        Assert.Equal((Color32)Color.red, t.rawPixels[^1]);
    }

    /// <summary>
    /// Each row lies just past or well beyond one edge of the 4 by 3 texture. The uniform blue fill
    /// means any clamped read returns blue, while a stray write would leave a red pixel.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(4, 0)]
    [InlineData(0, 3)]
    [InlineData(0, -5)]
    public void Writing_outside_the_texture_changes_nothing_and_reading_clamps_to_the_edge(int x, int y)
    {
        var t = new Texture2D(4, 3);
        t.Fill(Color.blue);
        t.SetPixel(x, y, Color.red);
        Assert.All(t.GetPixels32(), p => Assert.Equal((Color32)Color.blue, p));
        Assert.Equal((Color32)Color.blue, t.GetPixel32(x, y));
    }

    [Fact]
    public void SetPixels_of_the_wrong_length_is_refused_with_an_error()
    {
        var t = new Texture2D(2, 2);
        // Three colours for four pixels: the whole call is refused, with no partial write. In the
        // valid call, index 2 is the first pixel of the second row, (0, 1).
        t.SetPixels(new[] { Color.red, Color.red, Color.red });
        Assert.All(t.GetPixels32(), p => Assert.Equal(Color32.clear, p));
        Assert.Contains(_log, e => e.level == LogLevel.Error && e.msg.Contains("3 colours"));
        t.SetPixels(new[] { Color.red, Color.green, Color.blue, Color.white });
        Assert.Equal((Color32)Color.blue, t.GetPixel32(0, 1));
    }

    [Fact]
    public void FillRect_cuts_off_the_parts_outside()
    {
        var t = new Texture2D(4, 4);
        // The rectangle spans x -2 to 1 and y 2 to 11, of which a 2 by 2 corner lies inside.
        t.FillRect(-2, 2, 4, 10, Color.white);
        int white = t.GetPixels32().Count(p => p == Color32.white);
        Assert.Equal(4, white); // x 0..1, y 2..3
        Assert.Equal(Color32.white, t.GetPixel32(1, 3));
        Assert.Equal(Color32.clear, t.GetPixel32(2, 3));
    }

    [Fact]
    public void Color32_converts_to_and_from_float_colours()
    {
        // Channels are clamped and rounded: 0.5 * 255 = 127.5 becomes 128, and 2 becomes 255.
        // Going back, 51 / 255 = 0.2.
        Color32 c = new Color(1f, 0.5f, 0f, 2f);
        Assert.Equal(new Color32(255, 128, 0, 255), c);
        Color back = new Color32(51, 102, 153, 0);
        Assert.Equal(0.2f, back.r, 3);
        Assert.Equal(0f, back.a);
        Assert.True(Color32.TryParseHex("#336699", out var h));
        Assert.Equal(new Color32(0x33, 0x66, 0x99), h);
    }

    [Fact]
    public void Sprite_size_and_bounds_follow_rect_pivot_and_pixels_per_unit()
    {
        var t = new Texture2D(32, 16);
        // Sixteen pixels at 16 per unit make one unit. The pivot is the origin of the bounds, so
        // bottom centre gives x from -0.5 to 0.5 and y from 0 to 1.
        var s = Sprite.Create(t, new Rect(16, 0, 16, 16), new Vector2(0.5f, 0f), 16);
        Assert.Equal(new Vector2(1, 1), s.size);
        Assert.Equal(new Vector2(-0.5f, 0f), s.bounds.min);
        Assert.Equal(new Vector2(0.5f, 1f), s.bounds.max);
    }

    [Fact]
    public void Sprite_rect_outside_the_texture_is_cut_with_a_warning()
    {
        var t = new Texture2D(8, 8);
        // The rect would reach 12 in an 8 pixel texture, so 4 by 4 remains. A pixels-per-unit of 0
        // falls back to the default.
        var s = Sprite.Create(t, new Rect(4, 4, 8, 8), new Vector2(0.5f, 0.5f), 0);
        Assert.Equal(new Rect(4, 4, 4, 4), s.rect);
        Assert.Equal(Sprite.DefaultPixelsPerUnit, s.pixelsPerUnit);
        Assert.Contains(_log, e => e.level == LogLevel.Warning && e.msg.Contains("outside"));
    }

    [Fact]
    public void Bad_sizes_and_a_missing_texture_are_reported_and_made_usable()
    {
        var t = new Texture2D(0, -3);
        Assert.Equal((1, 1), (t.width, t.height));
        var rt = new RenderTexture(-1, 10);
        Assert.Equal((1, 10), (rt.width, rt.height));
        var s = Sprite.Create(null!, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f));
        Assert.Same(Texture2D.whiteTexture, s.texture);
        // One error each for the texture, the render texture and the sprite without a texture.
        Assert.Equal(3, _log.Count(e => e.level == LogLevel.Error));
    }

    [Fact]
    public void Texture_ReadPixels_copies_a_render_texture_frame()
    {
        var rt = new RenderTexture(2, 2);
        rt.StoreFrame(new[] { Color32.white, Color32.black, Color32.black, new Color32(1, 2, 3) });
        Assert.Equal(1, rt.contentVersion);
        var t = new Texture2D(3, 3);
        // The frame lands with its lower-left corner at (1, 1), so its last pixel goes to (2, 2)
        // and the rest stays clear.
        t.ReadPixels(rt, 1, 1);
        Assert.Equal(Color32.white, t.GetPixel32(1, 1));
        Assert.Equal(new Color32(1, 2, 3), t.GetPixel32(2, 2));
        Assert.Equal(Color32.clear, t.GetPixel32(0, 0));
    }
}
