namespace VemkaRobots.Engine;

/// <summary>The hardware mouse cursor as the game wants it; the host applies it each frame.</summary>
public static class Cursor
{
    public static bool visible = true;
    /// <summary>The cursor picture (none: the system arrow) and its hot spot in picture pixels from the top left.</summary>
    public static Texture2D? texture { get; private set; }
    public static Vector2 hotspot { get; private set; }
    /// <summary>Bumps on every <see cref="SetCursor"/>, so the host reloads the picture only when it changes.</summary>
    public static int version { get; private set; }

    public static void SetCursor(Texture2D? picture, Vector2 hotspot)
    {
        texture = picture;
        Cursor.hotspot = hotspot;
        version++;
    }

    public static void Reset()
    {
        visible = true;
        texture = null;
        hotspot = default;
        version++;
    }
}
