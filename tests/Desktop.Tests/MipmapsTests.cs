using VemkaRobots.Desktop;

namespace Desktop.Tests;

/// <summary>The font atlas's mipmaps, made on the CPU: every level down to one pixel, each a two-by-two mean.</summary>
public class MipmapsTests
{
    [Theory]
    [InlineData(2048, 1024, 12)]
    [InlineData(4, 4, 3)]
    [InlineData(1, 1, 1)]
    [InlineData(8, 1, 4)]
    [InlineData(5, 3, 3)]
    public void The_chain_runs_to_one_pixel_and_lays_the_levels_end_to_end(int w, int h, int levels)
    {
        var (pixels, n) = Mipmaps.Build(new byte[w * h * 2], w, h, 2);
        Assert.Equal(levels, n);
        int total = 0;
        for (int lw = w, lh = h, i = 0; i < n; i++, lw = Math.Max(1, lw / 2), lh = Math.Max(1, lh / 2)) total += lw * lh;
        Assert.Equal(total * 2, pixels.Length);
    }

    [Fact]
    public void Each_pixel_is_the_rounded_mean_of_the_block_under_it_per_channel()
    {
        // 4x2, two channels: the left block averages to (1, 100), the right to (255, 3 rounded from 2.5).
        byte[] image =
        {
            0, 100,   1, 100,   255, 0,   255, 5,
            1, 100,   2, 100,   255, 5,   255, 0,
        };
        var (pixels, n) = Mipmaps.Build(image, 4, 2, 2);
        Assert.Equal(3, n);
        Assert.Equal(image, pixels[..16]);
        Assert.Equal(new byte[] { 1, 100, 255, 3 }, pixels[16..20]);
        Assert.Equal(new byte[] { 128, 52 }, pixels[20..22]); // a one-row level halves along its width only
    }

    [Fact]
    public void Too_few_bytes_for_the_size_are_refused()
    {
        Assert.Throws<ArgumentException>(() => Mipmaps.Build(new byte[7], 2, 2, 2));
        Assert.Throws<ArgumentException>(() => Mipmaps.Build(Array.Empty<byte>(), 0, 1, 2));
    }
}
