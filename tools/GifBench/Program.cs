using System.Diagnostics;
using Fernwick.Pixostaff;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.Formats.Gif;
using SixLabors.ImageSharp.PixelFormats;
using Image = SixLabors.ImageSharp.Image;

// Encodes the 45 frames of a real level recording with the game's GIF encoder (one palette, unchanged pixels
// transparent) and with the library's plain GIF encode of the same prepared frames; prints time and size of both.
// Usage: dotnet run --project tools/GifBench -c Release [-- RECORDING.gif] [--runs N]
string input = Path.Combine(AppContext.BaseDirectory, "level-recording.gif");
int runs = 7;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--runs" && i + 1 < args.Length) runs = int.Parse(args[++i]);
    else input = args[i];
}

var frames = new List<GifFileEncoder.Frame>();
using (var gif = Image.Load<Rgba32>(input))
{
    // The recording as the render texture gave it: whole frames, rows bottom to top.
    for (int f = 0; f < gif.Frames.Count; f++)
    {
        var frame = gif.Frames[f];
        var px = new Color32[gif.Width * gif.Height];
        for (int y = 0; y < gif.Height; y++)
            for (int x = 0; x < gif.Width; x++)
            {
                var c = frame[x, gif.Height - 1 - y];
                px[y * gif.Width + x] = new Color32(c.R, c.G, c.B, 255);
            }
        frames.Add(new GifFileEncoder.Frame { width = gif.Width, height = gif.Height, pixelsBottomUp = px });
    }
}
int changed = 0;
for (int f = 1; f < frames.Count; f++)
    if (!frames[f].pixelsBottomUp.AsSpan().SequenceEqual(frames[f - 1].pixelsBottomUp)) changed++;
Console.WriteLine($"{frames.Count} frames of {frames[0].width}x{frames[0].height} from {Path.GetFileName(input)}; {changed} differ from the frame before");

double Median(List<double> xs) { xs.Sort(); return xs[xs.Count / 2]; }

var ourTimes = new List<double>();
var plainTimes = new List<double>();
long ourSize = 0, plainSize = 0;
// One warm-up round each, then alternate so machine noise falls on both alike.
for (int r = -1; r < runs; r++)
{
    var sw = Stopwatch.StartNew();
    var ours = GifFileEncoder.Encode(frames, 450, 15);
    sw.Stop();
    if (r >= 0) ourTimes.Add(sw.Elapsed.TotalMilliseconds);
    ourSize = ours.Length;

    sw.Restart();
    var prepared = GifFileEncoder.Prepare(frames, 450);
    using var plain = prepared[0].Clone();
    var delays = GifFileEncoder.FrameDelays(prepared.Count, 15);
    for (int i = 1; i < prepared.Count; i++) plain.Frames.AddFrame(prepared[i].Frames.RootFrame);
    for (int i = 0; i < plain.Frames.Count; i++) plain.Frames[i].Metadata.GetGifMetadata().FrameDelay = delays[i];
    plain.Metadata.GetGifMetadata().RepeatCount = 0;
    using var ms = new MemoryStream();
    plain.SaveAsGif(ms, new GifEncoder());
    sw.Stop();
    foreach (var p in prepared) p.Dispose();
    if (r >= 0) plainTimes.Add(sw.Elapsed.TotalMilliseconds);
    plainSize = ms.Length;
}
double ot = Median(ourTimes), pt = Median(plainTimes);
Console.WriteLine($"game encoder : {ourSize,9} bytes  {ot,8:0.0} ms (median of {runs})");
Console.WriteLine($"plain encode : {plainSize,9} bytes  {pt,8:0.0} ms (median of {runs})");
Console.WriteLine($"size ratio {(double)ourSize / plainSize:0.000}  time ratio {ot / pt:0.000}");
