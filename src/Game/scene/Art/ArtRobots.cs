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

    static readonly System.Collections.Concurrent.ConcurrentDictionary<RobotType.BotType, Sprite[]> _frames = new(); // shared by every engine, built once
    static Sprite? _flag;
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(RobotType.BotType, float), AnimatorController> _blinks = new(); // shared by every engine, built once

    /// <summary>Eyes open, then the blink, for a robot kind.</summary>
    /// <summary>
    /// The colour key of a kind's art: 'b' body, 'h' its light edge, 's' its shade, 'o' outline, 'w' eye white,
    /// 'p' pupil, 'm' mouth, 't' antenna tip, 'g' metal, 'k' dark metal.
    /// </summary>
    public static Dictionary<char, Color> Key(RobotType.BotType kind)
    {
        var (body, light, shade) = ArtPalette.RobotColours(kind);
        return new Dictionary<char, Color>
        {
            ['o'] = ArtPalette.Outline, ['b'] = body, ['h'] = light, ['s'] = shade, ['t'] = ArtPalette.AntennaTip,
            ['w'] = ArtPalette.EyeWhite, ['p'] = ArtPalette.Pupil, ['m'] = ArtPalette.Mouth,
            ['g'] = ArtPalette.Metal, ['k'] = ArtPalette.MetalShade,
        };
    }

    /// <summary>
    /// The sprite a robot of this kind shows at rest, sized to the cells it covers: crates, the snail, the snake's
    /// head, the crumbling block and the flag have designs of their own, every other kind the robot body.
    /// </summary>
    public static Sprite KindSprite(RobotType.BotType kind, Vector2Int cells) => kind switch
    {
        RobotType.BotType.WinTarget => WinFlag,
        RobotType.BotType.FatBox or RobotType.BotType.SmallBox => ArtCrates.Crate(cells.x, cells.y),
        RobotType.BotType.Snail => ArtSnail.Right,
        RobotType.BotType.Snake => ArtSnake.Head,
        RobotType.BotType.PoofBot => ArtPoof.Happy,
        _ => Frames(kind)[0],
    };

    /// <summary>Kinds drawn with the robot body, whose eyes blink now and then.</summary>
    public static bool Blinks(RobotType.BotType kind) => kind is not (RobotType.BotType.WinTarget or RobotType.BotType.FatBox
        or RobotType.BotType.SmallBox or RobotType.BotType.Snail or RobotType.BotType.Snake or RobotType.BotType.PoofBot);

    public static Sprite[] Frames(RobotType.BotType kind)
    {
        if (_frames.TryGetValue(kind, out var f)) return f;
        var key = Key(kind);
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
        return _frames.GetOrAdd(kind, frames);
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

    public static Sprite WinFlag => LazyInitializer.EnsureInitialized(ref _flag, () => ArtPixels.PaintSprite("WinTarget", Flag, new Dictionary<char, Color>
    {
        ['p'] = ArtPalette.FlagPole, ['c'] = ArtPalette.FlagCloth, ['d'] = ArtPalette.FlagClothShade, ['b'] = ArtPalette.FlagBase,
    }));

    /// <summary>A blink now and then: eyes open for a while, closed for a moment.</summary>
    public static AnimatorController BlinkController(RobotType.BotType kind, float openSeconds = 2.4f)
    {
        // Shared by every robot of the kind: a level spawns its robots anew on every reset.
        if (_blinks.TryGetValue((kind, openSeconds), out var kept)) return kept;
        var f = Frames(kind);
        var c = new AnimatorController($"{kind} blink");
        const float fps = 10f;
        int openFrames = Math.Max(1, (int)MathF.Round(openSeconds * fps));
        var timeline = Enumerable.Repeat(f[0], openFrames).Append(f[1]).ToArray();
        c.AddState("Idle", timeline, fps);
        return _blinks.GetOrAdd((kind, openSeconds), c);
    }
}
