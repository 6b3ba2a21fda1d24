using Bot = RobotType.BotType;

/// <summary>
/// The moving parts of the robots' art, drawn as pixel rows like the rest of the art: bodies without legs that
/// look the way they walk, legs with a walk cycle, eyelids for blinks, faces for falling, landing and winning,
/// dust puffs and crash sparks. Everything is made once and shared by every robot of a kind.
/// </summary>
public static class ArtAnimations
{
    // The body of the plain robot art without its legs, looking right: the pupils sit at the front of the eyes.
    static readonly string[] BodyRight =
    {
        "................",
        ".......tt.......",
        ".......gg.......",
        "...oooooooooo...",
        "..ohhhhhhhhhho..",
        "..obbbbbbbbbso..",
        "..obwwwbbwwwso..",
        "..obwwpbbwwpso..",
        "..obwwpbbwwpso..",
        "..obbbbbbbbbso..",
        "..obbmmmmmbbso..",
        "..obbbbbbbbbso..",
        "..osssssssssso..",
        "...oooooooooo...",
        "................",
        "................",
    };

    static readonly string[] Propeller =
    {
        "....gggggggg....",
        "......tttt......",
        ".......gg.......",
    };

    static readonly string[] LegsStand = LegRows((3, 14), (10, 14));
    static readonly string[] LegsWalk1 = LegRows((3, 13), (10, 14));
    static readonly string[] LegsWalk2 = LegRows((3, 14), (10, 13));
    static readonly string[] LegsFly1 = LegRows((4, 14), (9, 14), thin: true);
    static readonly string[] LegsFly2 = LegRows((3, 14), (10, 14), thin: true);

    /// <summary>Pixel rows of an overlay, every pixel transparent: the face or lid showing nothing.</summary>
    public static string[] EmptyRows(int size = ArtPixels.CellPixels) => Enumerable.Repeat(new string('.', size), size).ToArray();

    static readonly System.Collections.Concurrent.ConcurrentDictionary<(Bot, bool), Sprite> _bodies = new(); // shared by every engine, built once
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Sprite> _named = new(); // shared by every engine, built once
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(Bot, string), Sprite> _faces = new(); // shared by every engine, built once

    public static bool IsFlyer(Bot kind) => kind is Bot.Flying or Bot.FlyingMain or Bot.FlyingReverse;

    public static string[] BodyRows(Bot kind, bool right)
    {
        var rows = IsFlyer(kind) ? Propeller.Concat(BodyRight.Skip(Propeller.Length)).ToArray() : (string[])BodyRight.Clone();
        return right ? rows : ArtCanvas.FromRows(rows).Mirrored().Rows();
    }

    /// <summary>The kind's body looking right or left, one cell in size, without legs.</summary>
    public static Sprite Body(Bot kind, bool right)
    {
        if (_bodies.TryGetValue((kind, right), out var s)) return s;
        s = ArtPixels.PaintSprite($"{kind} body {(right ? "right" : "left")}", BodyRows(kind, right), ArtRobots.Key(kind));
        // Engines on other threads may paint the same body at once: all keep the first one stored.
        return _bodies.GetOrAdd((kind, right), s);
    }

    static string[] LegRows((int x, int top) left, (int x, int top) right, bool thin = false)
    {
        var c = new ArtCanvas(16, 16);
        foreach (var (x, top) in new[] { left, right })
        {
            int w = thin ? 1 : 3;
            int x0 = thin ? x + 1 : x;
            c.Rect(x0, top, w, 1, 'g').Rect(x0, top + 1, w, 1, 'k');
        }
        return c.Rows();
    }

    internal static Sprite Named(string name, Func<Sprite> make)
    {
        if (_named.TryGetValue(name, out var s)) return s;
        return _named.GetOrAdd(name, make());
    }

    static Sprite Legs(string name, string[] rows) => Named(name, () => ArtPixels.PaintSprite(name, rows, ArtRobots.Key(Bot.MainBot)));

    /// <summary>Standing, then the walk cycle (one foot up, both down, the other up, both down).</summary>
    public static Sprite[] WalkingLegs(bool flyer)
    {
        if (flyer)
        {
            var a = Legs("Legs fly 1", LegsFly1);
            var b = Legs("Legs fly 2", LegsFly2);
            return new[] { a, a, b, a, b };
        }
        var stand = Legs("Legs stand", LegsStand);
        var w1 = Legs("Legs walk 1", LegsWalk1);
        var w2 = Legs("Legs walk 2", LegsWalk2);
        return new[] { stand, w1, stand, w2, stand };
    }

    /// <summary>An overlay of no pixels, for states that show the art beneath unchanged.</summary>
    public static Sprite Empty => Named("Empty overlay", () => ArtPixels.PaintSprite("Empty overlay", EmptyRows(), new Dictionary<char, Color>()));

    /// <summary>
    /// Eyelids in white, tinted by their renderer: half shut, then shut with a dark lash line. Both eyes of the
    /// robot art sit on rows 6 to 8, columns 4 to 6 and 9 to 11.
    /// </summary>
    public static Sprite[] BlinkLids()
    {
        var half = Named("Lids half", () => Lids("Lids half", 1));
        var shut = Named("Lids shut", () => Lids("Lids shut", 2));
        return new[] { half, shut, shut, half };
    }

    static Sprite Lids(string name, int lidRows)
    {
        var c = new ArtCanvas(16, 16);
        foreach (int x in new[] { 4, 9 })
        {
            c.Rect(x, 6, 3, lidRows, 'l');
            c.Rect(x, 6 + lidRows, 3, 1, 'd');
        }
        return ArtPixels.PaintSprite(name, c.Rows(), new Dictionary<char, Color>
        {
            ['l'] = Color.white, ['d'] = Color.FromRgb(0x30, 0x30, 0x40),
        });
    }

    /// <summary>Wide eyes and a round mouth: the robot has lost its footing.</summary>
    public static Sprite FallFace(Bot kind) => Face(kind, "fall", c =>
    {
        foreach (int x in new[] { 4, 9 }) c.Rect(x, 6, 3, 3, 'w').Rect(x + 1, 7, 1, 1, 'p');
        c.Rect(4, 5, 3, 1, 'w').Rect(9, 5, 3, 1, 'w');
        c.Rect(5, 10, 5, 1, 'b').Rect(6, 10, 3, 2, 'm');
    });

    /// <summary>Eyes squeezed shut on impact ("&gt; &lt;").</summary>
    public static Sprite LandFace(Bot kind) => Face(kind, "land", c =>
    {
        foreach (int x in new[] { 4, 9 }) c.Rect(x, 6, 3, 3, 'b');
        c[4, 6] = 'p'; c[5, 7] = 'p'; c[6, 7] = 'p'; c[4, 8] = 'p';
        c[11, 6] = 'p'; c[10, 7] = 'p'; c[9, 7] = 'p'; c[11, 8] = 'p';
        c.Rect(5, 10, 5, 1, 'b').Rect(6, 10, 3, 1, 'm');
    });

    /// <summary>Happy arched eyes and a wide smile, with sparkles around the robot in two positions.</summary>
    public static Sprite[] WinFaces(Bot kind) => new[]
    {
        Face(kind, "win 1", c => { Happy(c); Sparkle(c, 1, 3); Sparkle(c, 14, 9); }),
        Face(kind, "win 2", c => { Happy(c); Sparkle(c, 14, 2); Sparkle(c, 1, 11); }),
    };

    static void Happy(ArtCanvas c)
    {
        foreach (int x in new[] { 4, 9 })
        {
            c.Rect(x, 6, 3, 3, 'b');
            c[x, 8] = 'p'; c[x + 1, 7] = 'p'; c[x + 2, 8] = 'p';
        }
        c.Rect(5, 10, 5, 1, 'b');
        c[4, 9] = 'm'; c.Rect(5, 10, 5, 1, 'm'); c[10, 9] = 'm'; c.Rect(6, 11, 3, 1, 'm');
    }

    static void Sparkle(ArtCanvas c, int x, int y)
    {
        c[x, y] = 'y'; c[x - 1, y] = 'z'; c[x + 1, y] = 'z'; c[x, y - 1] = 'z'; c[x, y + 1] = 'z';
    }

    static Sprite Face(Bot kind, string what, Action<ArtCanvas> draw)
    {
        if (_faces.TryGetValue((kind, what), out var s)) return s;
        var c = new ArtCanvas(16, 16);
        draw(c);
        var key = new Dictionary<char, Color>(ArtRobots.Key(kind))
        {
            ['y'] = Color.white, ['z'] = ArtPalette.FlagCloth,
        };
        s = ArtPixels.PaintSprite($"{kind} {what} face", c.Rows(), key);
        _faces[(kind, what)] = s;
        return s;
    }

    static readonly string[][] MovePuffRows =
    {
        new[] { "........", "........", "........", "........", "........", "......l.", ".....lll", "......d." },
        new[] { "........", "........", "........", "........", ".....ll.", "....llll", "...lllll", "....ddd." },
        new[] { "........", "........", "........", "...ll...", "..llll.l", "..llllll", "..lddll.", "........" },
        new[] { "........", "........", ".ll.....", "lllll...", ".llll...", "..dd.l..", "........", "........" },
        new[] { "........", "l.......", "ll......", ".l......", "........", "........", "........", "........" },
    };

    static readonly string[][] LandPuffRows =
    {
        new[] { "........", "........", "........", "........", "........", "........", "ll......", "dl......" },
        new[] { "........", "........", "........", "........", "........", "ll......", "lll.....", "ddll...." },
        new[] { "........", "........", "........", "........", ".ll.....", "llll.l..", "lllll...", ".dd....." },
        new[] { "........", "........", "........", "..ll....", ".llll...", "..ll..l.", "........", "........" },
        new[] { "........", "........", "...l....", "..l.l...", "........", "........", "........", "........" },
    };

    static readonly Dictionary<char, Color> DustKey = new()
    {
        ['l'] = Color.FromRgb(0xE6, 0xE2, 0xD8), ['d'] = Color.FromRgb(0xA9, 0xA3, 0x96),
    };

    /// <summary>
    /// A step's dust: a small cloud that grows and drifts away to the left of its spawn point (mirror it for
    /// a robot walking left) and thins out. Its pivot is its bottom-right corner.
    /// </summary>
    public static Sprite[] MovePuffFrames() => PuffFrames("Move puff", MovePuffRows, new Vector2(1f, 0f));

    /// <summary>A landing's dust: a cloud rolling outwards to the right of its spawn point. Pivot: bottom-left.</summary>
    public static Sprite[] LandPuffFrames() => PuffFrames("Land puff", LandPuffRows, new Vector2(0f, 0f));

    static Sprite[] PuffFrames(string name, string[][] rows, Vector2 pivot) =>
        rows.Select((r, i) => Named($"{name} {i}", () => ArtPixels.PaintSprite($"{name} {i}", r, DustKey, pivot))).ToArray();

    /// <summary>One crash spark: a bright two-pixel square.</summary>
    public static Sprite Spark => Named("Spark", () => ArtPixels.PaintSprite("Spark", new[] { "yy", "yy" },
        new Dictionary<char, Color> { ['y'] = Color.white }));

    /// <summary>The bee's wings over its body, up and down.</summary>
    public static Sprite[] Wings() => new[]
    {
        Named("Wings up", () => WingSprite("Wings up", up: true)),
        Named("Wings down", () => WingSprite("Wings down", up: false)),
    };

    static Sprite WingSprite(string name, bool up)
    {
        var c = new ArtCanvas(16, 16);
        if (up) c.Ellipse(0, 1, 5, 5, 'l').Ellipse(11, 1, 5, 5, 'l');
        else c.Ellipse(0, 5, 4, 4, 'l').Ellipse(12, 5, 4, 4, 'l');
        return ArtPixels.PaintSprite(name, c.Rows(), new Dictionary<char, Color> { ['l'] = new Color(0.85f, 0.95f, 1f, 0.75f) });
    }
}
