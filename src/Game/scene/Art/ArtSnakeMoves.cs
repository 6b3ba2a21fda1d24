/// <summary>
/// The snake's head on the move: while "Moving" it works its jaw and flicks its tongue past its snout; at rest it
/// shows the plain head. Frames are the head of <see cref="ArtSnake"/> with the mouth and tongue drawn over.
/// </summary>
public static class ArtSnakeMoves
{
    public const string Rest = "Rest", Slither = "Slither";
    public const float SlitherFps = 12f;

    static Sprite[]? _frames;
    static AnimatorController? _controller;

    /// <summary>Jaw open with the tongue out, the tongue forked, the jaw open again, the plain head.</summary>
    public static Sprite[] SlitherFrames() => LazyInitializer.EnsureInitialized(ref _frames, () => new[]
    {
        Frame("Snake head tongue", c => { Jaw(c); c[14, 10] = 't'; c[15, 10] = 't'; }),
        Frame("Snake head fork", c => { c[14, 10] = 't'; c[15, 9] = 't'; c[15, 11] = 't'; }),
        Frame("Snake head jaw", Jaw),
        ArtSnake.Head,
    });

    static void Jaw(ArtCanvas c) => c.Rect(10, 10, 4, 2, 'm');

    static Sprite Frame(string name, Action<ArtCanvas> draw)
    {
        var c = ArtCanvas.FromRows(ArtSnake.HeadRows());
        draw(c);
        return ArtPixels.PaintSprite(name, c.Rows(), ArtRobots.Key(RobotType.BotType.Snake));
    }

    /// <summary>The head's animator: the bool "Moving" switches between rest and the slither loop.</summary>
    public static AnimatorController Controller()
    {
        if (_controller != null) return _controller;
        var c = new AnimatorController("Snake head");
        c.AddBool("Moving");
        c.AddState(Rest, new[] { ArtSnake.Head }).AddTransition(Slither).When("Moving");
        c.AddState(Slither, SlitherFrames(), SlitherFps).AddTransition(Rest).WhenNot("Moving");
        return Interlocked.CompareExchange(ref _controller, c, null) ?? c;
    }
}
