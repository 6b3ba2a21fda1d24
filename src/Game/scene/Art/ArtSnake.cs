/// <summary>
/// The snake: a head looking away from its tail and a tail piece that joins its neighbours edge to edge, plus the
/// dimmed piece shown where the tail runs through a wall cell. Drawn for a tail to the left; mirror for the right.
/// </summary>
public static class ArtSnake
{
    static Sprite? _head, _tail, _tailInWall;

    public static Sprite Head => LazyInitializer.EnsureInitialized(ref _head, () => ArtPixels.PaintSprite("Snake head", HeadRows(), ArtRobots.Key(RobotType.BotType.Snake)));
    public static Sprite Tail => LazyInitializer.EnsureInitialized(ref _tail, () => ArtPixels.PaintSprite("Snake tail", TailRows(false), ArtRobots.Key(RobotType.BotType.Snake)));
    public static Sprite TailInWall => LazyInitializer.EnsureInitialized(ref _tailInWall, () => ArtPixels.PaintSprite("Snake tail in wall", TailRows(true), ArtRobots.Key(RobotType.BotType.Snake)));

    public static string[] HeadRows()
    {
        // The neck runs to the left edge, where the first tail piece joins it.
        var c = new ArtCanvas(16, 16).Rect(0, 5, 6, 7, 'b').Ellipse(2, 2, 13, 12, 'b');
        c.Ellipse(3, 2, 10, 4, 'h', only: 'b');
        c.Rect(0, 11, 8, 1, 's').Ellipse(3, 10, 11, 4, 's', only: 'b');
        c.Ellipse(9, 4, 4, 4, 'w').Rect(11, 5, 1, 2, 'p');
        c.Rect(10, 10, 4, 1, 'm');
        c.Outline('o');
        // No outline across the neck's open end.
        for (int y = 5; y <= 11; y++) c[0, y] = y == 11 ? 's' : 'b';
        return c.Rows();
    }

    public static string[] TailRows(bool inWall)
    {
        var c = new ArtCanvas(16, 16).Rect(0, 4, 16, 1, 'o').Rect(0, 5, 16, 1, 'h').Rect(0, 6, 16, 5, 'b')
            .Rect(0, 10, 16, 1, 's').Rect(0, 11, 16, 1, 'o');
        // Scale marks, placed so they repeat evenly across pieces.
        foreach (int x in new[] { 3, 11 })
        {
            c[x, 7] = 's'; c[x + 1, 8] = 's'; c[x, 9] = 's';
        }
        if (inWall)
            for (int x = 0; x < 16; x++)
                for (int y = 5; y <= 10; y++)
                    if ((x + y) % 2 == 0) c[x, y] = 'k';
        return c.Rows();
    }
}
