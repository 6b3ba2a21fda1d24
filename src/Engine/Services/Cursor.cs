namespace VemkaRobots.Engine;

/// <summary>The hardware mouse cursor as the game wants it; the host applies it each frame.</summary>
public static class Cursor
{
    sealed class State { public bool visible = true; public Texture2D? texture; public Vector2 hotspot; public int version; }
    static State S => HostLocal<State>.value;

    public static ref bool visible => ref S.visible;
    /// <summary>The cursor picture (none: the system arrow) and its hot spot in picture pixels from the top left.</summary>
    public static Texture2D? texture { get => S.texture; private set => S.texture = value; }
    public static Vector2 hotspot { get => S.hotspot; private set => S.hotspot = value; }
    /// <summary>Bumps on every <see cref="SetCursor"/>, so the host reloads the picture only when it changes.</summary>
    public static int version { get => S.version; private set => S.version = value; }

    public static void SetCursor(Texture2D? picture, Vector2 hotspot)
    {
        texture = picture;
        Cursor.hotspot = hotspot;
        version++;
    }
}
