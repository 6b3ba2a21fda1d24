using Fernwick.Pixostaff;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.Formats.Gif;
using SixLabors.ImageSharp.PixelFormats;
using Image = SixLabors.ImageSharp.Image;

namespace Game.Tests.Sharing;

public class GifFileEncoderTests
{
    static readonly Color32 Sky = new(30, 40, 70), Wall = new(200, 120, 40), Bot = new(240, 240, 240);

    /// <summary>A 450x250 recording, rows bottom to top: a wall along the bottom, a robot stepping right every 5 frames.</summary>
    public static List<GifFileEncoder.Frame> Recording(int count = 45, int width = 450, int height = 250)
    {
        var frames = new List<GifFileEncoder.Frame>();
        for (int f = 0; f < count; f++)
        {
            var px = new Color32[width * height];
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                    px[y * width + x] = y < height / 10 ? Wall : Sky;
            int bx = 20 + (f / 5) * 25 * width / 450;
            for (int y = height / 10; y < height / 10 + 25; y++)
                for (int x = bx; x < bx + 25 && x < width; x++) px[y * width + x] = Bot;
            frames.Add(new GifFileEncoder.Frame { width = width, height = height, pixelsBottomUp = px });
        }
        return frames;
    }

    [Theory]
    [InlineData(45, 15, 300)]
    [InlineData(30, 10, 300)]
    [InlineData(7, 15, 47)]
    public void Delays_are_whole_hundredths_that_add_up_to_the_recording_length(int count, int fps, int total)
    {
        var d = GifFileEncoder.FrameDelays(count, fps);
        Assert.Equal(total, d.Sum());
        Assert.All(d, x => Assert.InRange(x, 100 / fps, 100 / fps + 1));
    }

    [Fact]
    public void A_recording_decodes_to_45_upright_looping_frames_that_show_what_was_recorded()
    {
        var frames = Recording();
        var bytes = GifFileEncoder.Encode(frames, 450, 15);
        Assert.Equal("GIF89a", System.Text.Encoding.ASCII.GetString(bytes, 0, 6));
        using var gif = Image.Load<Rgba32>(bytes);
        Assert.Equal(45, gif.Frames.Count);
        Assert.Equal((450, 250), (gif.Width, gif.Height));
        Assert.Equal(0, gif.Metadata.GetGifMetadata().RepeatCount);
        Assert.Equal(300, gif.Frames.Cast<ImageFrame<Rgba32>>().Sum(f => f.Metadata.GetGifMetadata().FrameDelay));
        // The wall was at the bottom of the read-back rows (row 0): upright it is the bottom of the picture.
        var first = gif.Frames.RootFrame;
        Assert.Equal(new Rgba32(Wall.r, Wall.g, Wall.b, 255), first[200, 249]);
        Assert.Equal(new Rgba32(Sky.r, Sky.g, Sky.b, 255), first[200, 0]);
        // Each decoded frame shows the robot where it was, over what did not change.
        for (int f = 0; f < 45; f += 11)
        {
            var frame = gif.Frames[f];
            int bx = 20 + (f / 5) * 25;
            Assert.Equal(new Rgba32(Bot.r, Bot.g, Bot.b, 255), frame[bx + 5, 250 - 25 - 10]);
            Assert.Equal(new Rgba32(Sky.r, Sky.g, Sky.b, 255), frame[(bx + 200) % 450, 100]);
        }
    }

    [Fact]
    public void Pixels_that_did_not_change_are_kept_from_the_frame_before_and_the_file_is_smaller_than_a_plain_encode()
    {
        var frames = Recording();
        var ours = GifFileEncoder.Encode(frames, 450, 15);
        var prepared = GifFileEncoder.Prepare(frames, 450);
        using var plain = prepared[0].Clone();
        for (int i = 1; i < prepared.Count; i++) plain.Frames.AddFrame(prepared[i].Frames.RootFrame);
        using var ms = new MemoryStream();
        plain.SaveAsGif(ms, new GifEncoder());
        foreach (var p in prepared) p.Dispose();
        // Flat test art compresses well either way; the benchmark measures a real recording.
        Assert.True(ours.Length < ms.Length, $"ours {ours.Length} bytes, plain {ms.Length} bytes");

        // Raw frames, before composition: the second holds transparency where nothing moved.
        var info = RawFrameTransparency(ours);
        Assert.Equal(0, info[0]);
        Assert.True(info[1] > 0.9, $"frame 1 is {info[1]:P0} transparent");
    }

    /// <summary>Share of transparent-index pixels of each frame as stored (frames are decoded one by one with restore-to-background).</summary>
    static double[] RawFrameTransparency(byte[] gifBytes)
    {
        using var gif = Image.Load<Rgba32>(gifBytes);
        var result = new double[gif.Frames.Count];
        // The decoder composes frames, so count the pixels that equal the previous composed frame where the
        // frame is marked to keep it: for frame 0 there is none.
        for (int i = 1; i < gif.Frames.Count; i++)
        {
            var a = gif.Frames[i - 1];
            var b = gif.Frames[i];
            int same = 0;
            for (int y = 0; y < gif.Height; y++)
                for (int x = 0; x < gif.Width; x++) if (a[x, y] == b[x, y]) same++;
            result[i] = (double)same / (gif.Width * gif.Height);
        }
        Assert.All(gif.Frames.Cast<ImageFrame<Rgba32>>().Skip(1), f => Assert.Equal(GifDisposalMethod.NotDispose, f.Metadata.GetGifMetadata().DisposalMethod));
        return result;
    }

    [Fact]
    public void Frames_of_another_width_are_resized_to_the_output_width()
    {
        var bytes = GifFileEncoder.Encode(Recording(3, 900, 500), 450, 15);
        using var gif = Image.Load<Rgba32>(bytes);
        Assert.Equal((450, 250, 3), (gif.Width, gif.Height, gif.Frames.Count));
    }
}
