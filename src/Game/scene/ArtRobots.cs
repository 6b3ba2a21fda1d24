/// <summary>
/// The robots as simple pixel art: a rounded body with a screen face, two eyes and a mouth, an antenna (a propeller
/// for flying kinds), in a colour of its own per kind; boxes are crates, and the win target is a flag.
/// Each robot has an eyes-open and a blinking frame.
/// </summary>
public static class ArtRobots
{
    static readonly string[] Body =
    {
        "................",
        ".......tt.......",
        ".......gg.......",
        "...oooooooooo...",
        "..ohhhhhhhhhho..",
        "..obbbbbbbbbso..",
        "..obwwwbbwwwso..",
        "..obwpwbbwpwso..",
        "..obwwwbbwwwso..",
        "..obbbbbbbbbso..",
        "..obbmmmmmbbso..",
        "..obbbbbbbbbso..",
        "..osssssssssso..",
        "...oooooooooo...",
        "...ggg....ggg...",
        "...kkk....kkk...",
    };

    static readonly string[] Propeller =
    {
        "....gggggggg....",
        "......tttt......",
        ".......gg.......",
    };

    static readonly string[] Crate =
    {
        "................",
        ".oooooooooooooo.",
        ".ohhhhhhhhhhhho.",
        ".ohsbbbbbbbbsho.",
        ".ohbsbbbbbbsbho.",
        ".ohbbsbbbbsbbho.",
        ".ohbbbsbbsbbbho.",
        ".ohbbbbssbbbbho.",
        ".ohbbbbssbbbbho.",
        ".ohbbbsbbsbbbho.",
        ".ohbbsbbbbsbbho.",
        ".ohbsbbbbbbsbho.",
        ".ohsbbbbbbbbsho.",
        ".ohhhhhhhhhhhho.",
        ".oooooooooooooo.",
        "................",
    };

    static readonly string[] Flag =
    {
        "................",
        "...pcccccccc....",
        "...pcccccccccc..",
        "...pccddccccc...",
        "...pcddddccc....",
        "...pccddcccccc..",
        "...pccccccccccc.",
        "...p............",
        "...p............",
        "...p............",
        "...p............",
        "...p............",
        "...p............",
        "..bbbb..........",
        ".bbbbbb.........",
        "................",
    };

    static readonly Dictionary<RobotType.BotType, Sprite[]> _frames = new();
    static Sprite? _flag;

    /// <summary>Eyes open, then the blink, for a robot kind.</summary>
    public static Sprite[] Frames(RobotType.BotType kind)
    {
        if (_frames.TryGetValue(kind, out var f)) return f;
        var (body, light, shade) = ArtPalette.RobotColours(kind);
        var key = new Dictionary<char, Color>
        {
            ['o'] = ArtPalette.Outline, ['b'] = body, ['h'] = light, ['s'] = shade, ['t'] = ArtPalette.AntennaTip,
            ['w'] = ArtPalette.EyeWhite, ['p'] = ArtPalette.Pupil, ['m'] = ArtPalette.Mouth,
            ['g'] = ArtPalette.Metal, ['k'] = ArtPalette.MetalShade,
        };
        string[] open = kind switch
        {
            RobotType.BotType.FatBox or RobotType.BotType.SmallBox => Crate,
            RobotType.BotType.Flying or RobotType.BotType.FlyingMain or RobotType.BotType.FlyingReverse => Propeller.Concat(Body.Skip(Propeller.Length)).ToArray(),
            _ => Body,
        };
        var frames = new[]
        {
            ArtPixels.PaintSprite($"{kind}", open, key, new Vector2(0.5f, 0.5f)),
            ArtPixels.PaintSprite($"{kind} blink", Blink(open), key, new Vector2(0.5f, 0.5f)),
        };
        _frames[kind] = frames;
        return frames;
    }

    /// <summary>Closed eyes: the eye rows become body colour with a dark lid line across the middle.</summary>
    static string[] Blink(string[] open)
    {
        var rows = (string[])open.Clone();
        for (int i = 0; i < rows.Length; i++)
        {
            if (!rows[i].Contains('w')) continue;
            bool pupilRow = rows[i].Contains('p');
            rows[i] = rows[i].Replace('w', pupilRow ? 'p' : 'b');
        }
        return rows;
    }

    public static Sprite WinFlag => _flag ??= ArtPixels.PaintSprite("WinTarget", Flag, new Dictionary<char, Color>
    {
        ['p'] = ArtPalette.FlagPole, ['c'] = ArtPalette.FlagCloth, ['d'] = ArtPalette.FlagClothShade, ['b'] = ArtPalette.FlagBase,
    });

    /// <summary>A blink now and then: eyes open for a while, closed for a moment.</summary>
    public static AnimatorController BlinkController(RobotType.BotType kind, float openSeconds = 2.4f)
    {
        var f = Frames(kind);
        var c = new AnimatorController($"{kind} blink");
        const float fps = 10f;
        int openFrames = Math.Max(1, (int)MathF.Round(openSeconds * fps));
        var timeline = Enumerable.Repeat(f[0], openFrames).Append(f[1]).ToArray();
        c.AddState("Idle", timeline, fps);
        return c;
    }
}
