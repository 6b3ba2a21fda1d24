namespace VemkaRobots.Desktop;

/// <summary>The part of the window the game draws into: the largest centred rectangle of the game's aspect.</summary>
readonly record struct GameArea(int x, int y, int width, int height)
{
    public const float Aspect = 16f / 9f;
    public const int LogicalWidth = 1920, LogicalHeight = 1080;

    /// <summary>Letterboxed (bars above and below) or pillarboxed (bars at the sides) inside the window.</summary>
    public static GameArea Fit(int windowWidth, int windowHeight, float aspect = Aspect)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        if (aspect <= 0) return new GameArea(0, 0, windowWidth, windowHeight);
        int w = windowWidth, h = (int)MathF.Round(windowWidth / aspect);
        if (h > windowHeight)
        {
            h = windowHeight;
            w = (int)MathF.Round(windowHeight * aspect);
        }
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        return new GameArea((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>The window to open: the logical size when the screen holds it, else the largest 16:9 size within 90% of the screen.</summary>
    public static (int w, int h) InitialWindow(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return (LogicalWidth, LogicalHeight);
        if (screenWidth >= LogicalWidth && screenHeight >= LogicalHeight) return (LogicalWidth, LogicalHeight);
        float scale = MathF.Min(screenWidth * 0.9f / LogicalWidth, screenHeight * 0.9f / LogicalHeight);
        int w = Math.Max(320, (int)(LogicalWidth * scale)), h = (int)MathF.Round(w / Aspect);
        return (w, h);
    }

    /// <summary>A window point (top-left origin, y down) as an engine screen point (game-area lower-left origin, y up).</summary>
    public Vector2 ToEngineScreen(float windowX, float windowY) => new(windowX - x, y + height - windowY);
}
