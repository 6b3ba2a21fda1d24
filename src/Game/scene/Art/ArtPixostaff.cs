/// <summary>
/// The capture device's pictures: its round button faces (record, recording, scrap, tweet, tweet not ready,
/// cancel) and the frames of the little robot that looks about on its screen.
/// </summary>
public static class ArtPixostaff
{
    /// <summary>
    /// The shapes below use literal coordinates for a 16 by 16 grid, so raising this alone enlarges
    /// the canvas without scaling the drawings.
    /// </summary>
    public const int ButtonPixels = 16;
    public const int ScreenWidth = 24, ScreenHeight = 16;
    /// <summary>
    /// Must not exceed the length of the look table in ScreenSaverFrames, which is indexed by frame
    /// number.
    /// </summary>
    public const int ScreenFrames = 8;

    /// <summary>
    /// Upper and lower case are separate entries, often a light and a darker tone. A character
    /// missing here is logged by ArtPixels.Paint and its pixel stays transparent.
    /// </summary>
    static readonly Dictionary<char, Color> Key = new()
    {
        ['o'] = ArtPalette.Outline,
        ['g'] = ArtPalette.MetalShade,
        ['G'] = ArtPalette.Metal,
        ['r'] = Color.FromRgb(0xE5, 0x2B, 0x2B),
        ['R'] = Color.FromRgb(0xFF, 0x7A, 0x6E),
        ['w'] = ArtPalette.EyeWhite,
        ['b'] = Color.FromRgb(0x2F, 0x95, 0xE8),
        ['B'] = Color.FromRgb(0x8C, 0xCB, 0xFF),
        ['d'] = Color.FromRgb(0x44, 0x48, 0x56),
        ['k'] = Color.FromRgb(0x77, 0x7C, 0x8C),
        ['y'] = Color.FromRgb(0xF2, 0x8C, 0x28),
        ['Y'] = Color.FromRgb(0xFF, 0xC0, 0x6A),
        ['n'] = Color.FromRgb(0x12, 0x2A, 0x2A),
        ['N'] = Color.FromRgb(0x1C, 0x3E, 0x3A),
        ['a'] = ArtPalette.AntennaTip,
        ['p'] = ArtPalette.Pupil,
        ['O'] = Color.FromRgb(0xF2, 0xA2, 0x2C),
        ['Q'] = Color.FromRgb(0xC9, 0x7A, 0x14),
    };

    /// <summary>A round face: an outlined disc with a lighter upper rim.</summary>
    static ArtCanvas Face(char body, char rim)
    {
        var c = new ArtCanvas(ButtonPixels, ButtonPixels);
        // The body covers this disc except along the top, because its box starts one row lower and
        // both end at row 14. Starting at 1 leaves a free pixel all round for the outline, which
        // must come last.
        c.Ellipse(1, 1, 14, 14, rim);
        c.Ellipse(1, 2, 14, 13, body);
        c.Outline('o');
        return c;
    }

    /// <summary>
    /// Nothing is cached here: each call paints a new texture.
    /// </summary>
    static Texture2D Paint(string name, ArtCanvas c) => ArtPixels.Paint(name, c.Rows(), Key);

    public static Texture2D ButRecord() => Paint("butRecord", Face('g', 'G').Ellipse(5, 5, 6, 6, 'r').Ellipse(6, 5, 3, 2, 'R'));

    public static Texture2D ButRecording() => Paint("butRecording", Face('r', 'R').Rect(5, 5, 6, 6, 'w'));

    public static Texture2D ButPlaybackTrash()
    {
        var c = Face('g', 'G');
        c.Rect(6, 3, 4, 1, 'w').Rect(4, 4, 8, 1, 'w').Rect(5, 6, 6, 6, 'w');
        // The slits use the face's own body colour, so they look cut through the bin.
        c.Rect(7, 7, 1, 4, 'g').Rect(9, 7, 1, 4, 'g');
        return Paint("butPlaybackTrash", c);
    }

    /// <summary>A paper plane pointing right, the sign for sending.</summary>
    static ArtCanvas Plane(ArtCanvas c, char fill, char fold)
    {
        for (int x = 4; x <= 12; x++)
        {
            // Integer division narrows the plane towards its nose: x = 4 gives half 4 (rows 4 to
            // 12), x = 11 gives 1 (rows 7 to 9), and x = 12 gives 0, a single pixel at row 8.
            int half = (12 - x) * 3 / 8 + (x < 12 ? 1 : 0);
            for (int y = 8 - half; y <= 8 + half; y++) c[x, y] = fill;
        }
        c.Line(5, 8, 11, 8, fold);
        return c;
    }

    public static Texture2D ButTweet() => Paint("butTweet", Plane(Face('b', 'B'), 'w', 'B'));

    /// <summary>
    /// The fold takes the body colour 'd', so it reads as a slit in the plane.
    /// </summary>
    public static Texture2D ButTweetInactive() => Paint("butTweetInactive", Plane(Face('d', 'k'), 'k', 'd'));

    public static Texture2D ButTweetCancel()
    {
        var c = Face('y', 'Y');
        // Each stroke is two lines one column apart, which makes the cross two pixels thick.
        c.Line(5, 5, 10, 10, 'w').Line(6, 5, 11, 10, 'w').Line(10, 5, 5, 10, 'w').Line(11, 5, 6, 10, 'w');
        return Paint("butTweetCancel", c);
    }

    /// <summary>The screen's frames: a robot face looking left, ahead, right and back, blinking once.</summary>
    public static List<Texture2D> ScreenSaverFrames()
    {
        // Pupil offset in pixels per frame; the entry for frame 6 goes unused because that frame
        // blinks.
        int[] look = { -1, 0, 1, 1, 0, -1, 0, 0 };
        var frames = new List<Texture2D>();
        for (int i = 0; i < ScreenFrames; i++)
        {
            var c = new ArtCanvas(ScreenWidth, ScreenHeight).Rect(0, 0, ScreenWidth, ScreenHeight, 'n');
            // Lighter stripes on rows 1, 4, 7, 10 and 13, laid before the robot so that it covers
            // them.
            for (int y = 1; y < ScreenHeight; y += 3) c.Rect(0, y, ScreenWidth, 1, 'N');
            c.Rect(11, 1, 2, 2, 'a').Rect(11, 3, 2, 1, 'g');
            c.Rect(7, 4, 10, 9, 'O').Rect(7, 11, 10, 2, 'Q');
            bool blink = i == 6;
            foreach (int ex in new[] { 8, 13 })
            {
                if (blink) { c.Rect(ex, 7, 3, 1, 'p'); continue; }
                c.Rect(ex, 6, 3, 3, 'w');
                // The white is three pixels wide, so only offsets from -1 to 1 keep the pupil
                // inside: for the eye at 8, columns 8 to 10.
                c[ex + 1 + look[i], 7] = 'p';
            }
            c.Rect(10, 10, 4, 1, 'p');
            frames.Add(Paint($"Pixostaff Screen {i}", c));
        }
        return frames;
    }
}
