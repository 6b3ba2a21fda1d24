using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace VemkaRobots.Desktop;

/// <summary>The window's icon: the main robot's picture, scaled up by whole pixels so it stays crisp.</summary>
static class WindowIcon
{
    const int Scale = 4;

    public static unsafe void Apply()
    {
        var tex = ArtRobots.Frames(RobotType.BotType.MainBot)[0].texture;
        int w = tex.width * Scale, h = tex.height * Scale;
        var px = new Color32[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                px[y * w + x] = tex.GetPixel32(x / Scale, tex.height - 1 - y / Scale); // icon rows run top to bottom
        fixed (Color32* p = px)
        {
            var img = new Rl.Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = Rl.PixelFormat.UncompressedR8G8B8A8 };
            SetWindowIcon(img);
        }
    }
}
