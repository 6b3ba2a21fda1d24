/// <summary>
/// The crumbling block's looks by stability: a brick block whose face goes from happy through neutral and sad to
/// cracked and dead. The block's own component picks one per stability.
/// </summary>
public static class ArtPoof
{
    public enum Mood { Happy = 0, Neutral = 1, Sad = 2, Dead = 3 }

    static readonly string[] Block =
    {
        "................",
        ".oooooooooooooo.",
        ".ohhhhhhhhhhhho.",
        ".ohbbbbbsbbbbbo.",
        ".obbbbbbsbbbbbo.",
        ".osssssssssssso.",
        ".obbbsbbbbbsbbo.",
        ".obbbsbbbbbsbbo.",
        ".osssssssssssso.",
        ".obbbbbbsbbbbbo.",
        ".obbbbbbsbbbbbo.",
        ".osssssssssssso.",
        ".obbbsbbbbbsbbo.",
        ".obbbsbbbbbsbbo.",
        ".oooooooooooooo.",
        "................",
    };

    // Eyes and mouth drawn over the bricks: (x, y) from the top-left, per mood.
    static readonly (int x, int y)[] Eyes = { (5, 6), (10, 6) };
    static readonly Dictionary<Mood, (int x, int y)[]> Mouths = new()
    {
        [Mood.Happy] = new[] { (5, 9), (6, 10), (7, 10), (8, 10), (9, 10), (10, 9) },
        [Mood.Neutral] = new[] { (6, 10), (7, 10), (8, 10), (9, 10) },
        [Mood.Sad] = new[] { (5, 11), (6, 10), (7, 10), (8, 10), (9, 10), (10, 11) },
        [Mood.Dead] = new[] { (6, 10), (7, 11), (8, 10), (9, 11) },
    };
    static readonly (int x, int y)[] Cracks = { (3, 3), (4, 4), (4, 5), (12, 12), (11, 11), (12, 10), (8, 2), (7, 3) };

    static readonly System.Collections.Concurrent.ConcurrentDictionary<Mood, Sprite> _sprites = new(); // shared by every engine, built once

    public static Sprite Happy => Get(Mood.Happy);
    public static Sprite Neutral => Get(Mood.Neutral);
    public static Sprite Sad => Get(Mood.Sad);
    public static Sprite Dead => Get(Mood.Dead);

    public static Sprite Get(Mood mood)
    {
        if (_sprites.TryGetValue(mood, out var s)) return s;
        s = ArtPixels.PaintSprite($"PoofBot {mood}", Rows(mood), ArtRobots.Key(RobotType.BotType.PoofBot));
        return _sprites.GetOrAdd(mood, s);
    }

    public static string[] Rows(Mood mood)
    {
        var c = ArtCanvas.FromRows(Block);
        foreach (var (x, y) in Eyes)
        {
            if (mood == Mood.Dead)
            {
                c[x - 1, y - 1] = 'p'; c[x + 1, y - 1] = 'p'; c[x, y] = 'p'; c[x - 1, y + 1] = 'p'; c[x + 1, y + 1] = 'p';
            }
            else
            {
                c[x, y] = 'p'; c[x, y + 1] = 'p';
            }
        }
        foreach (var (x, y) in Mouths[mood]) c[x, y] = 'm';
        if (mood is Mood.Sad or Mood.Dead) foreach (var (x, y) in Cracks) c[x, y] = 'k';
        return c.Rows();
    }
}
