/// <summary>
/// The snail, two cells wide and high: a ringed shell on a long foot with the head and eye stalks at the front.
/// Facing right, facing left, and withdrawn into its shell for its stopped turns.
/// </summary>
public static class ArtSnail
{
    public const int Cells = 2;
    const int Size = Cells * ArtPixels.CellPixels;

    static Sprite? _right, _left, _stopped;

    public static Sprite Right => LazyInitializer.EnsureInitialized(ref _right, () => Paint("Snail right", RightRows()));
    public static Sprite Left => LazyInitializer.EnsureInitialized(ref _left, () => Paint("Snail left", ArtCanvas.FromRows(RightRows()).Mirrored().Rows()));
    public static Sprite Stopped => LazyInitializer.EnsureInitialized(ref _stopped, () => Paint("Snail stopped", StoppedRows()));

    static Sprite Paint(string name, string[] rows) => ArtPixels.PaintSprite(name, rows, ArtRobots.Key(RobotType.BotType.Snail));

    public static string[] RightRows()
    {
        var c = new ArtCanvas(Size, Size);
        // Head and neck, then the stalks with their eyes.
        c.Ellipse(21, 10, 9, 9, 'h').Rect(21, 14, 8, 10, 'h');
        c.Line(24, 11, 23, 5, 'h').Line(27, 11, 28, 5, 'h');
        c.Ellipse(21, 2, 4, 4, 'w').Ellipse(26, 2, 4, 4, 'w');
        c[23, 3] = 'p'; c[23, 4] = 'p'; c[28, 3] = 'p'; c[28, 4] = 'p';
        c.Rect(26, 17, 2, 1, 'm');
        Foot(c, 2, 28);
        Shell(c);
        return c.Outline('o').Rows();
    }

    public static string[] StoppedRows()
    {
        var c = new ArtCanvas(Size, Size);
        Foot(c, 4, 20);
        Shell(c);
        return c.Outline('o').Rows();
    }

    static void Foot(ArtCanvas c, int x0, int x1)
    {
        c.Rect(x0, 23, x1 - x0 + 1, 5, 'h').Rect(x0, 27, x1 - x0 + 1, 2, 's');
    }

    static void Shell(ArtCanvas c)
    {
        c.Ellipse(3, 5, 19, 20, 'b');
        c.Ellipse(7, 9, 12, 12, 's', only: 'b').Ellipse(9, 11, 8, 8, 'b').Ellipse(11, 13, 4, 4, 's');
        c.Ellipse(6, 7, 6, 3, 'h', only: 'b');
    }
}
