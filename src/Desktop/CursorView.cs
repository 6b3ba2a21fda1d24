using static Raylib_cs.Raylib;
using NVec = System.Numerics.Vector2;
using Rl = Raylib_cs;

namespace VemkaRobots.Desktop;

/// <summary>
/// Applies the engine's cursor wishes: shown or hidden, and a picture of the game's own drawn over everything
/// at the mouse (the system arrow is hidden meanwhile).
/// </summary>
sealed class CursorView
{
    readonly TextureCache _textures;
    bool? _systemShown;

    public CursorView(TextureCache textures) { _textures = textures; }

    /// <summary>Call inside the frame's drawing, after the scene.</summary>
    public void Draw()
    {
        var picture = Cursor.texture;
        bool system = Cursor.visible && picture == null;
        if (_systemShown != system)
        {
            if (system) ShowCursor(); else HideCursor();
            _systemShown = system;
        }
        if (!Cursor.visible || picture == null || !IsCursorOnScreen()) return;
        var gpu = _textures.Get(picture);
        var m = GetMousePosition();
        var hot = Cursor.hotspot;
        // Texture rows run bottom to top; the negative height draws them upright.
        DrawTexturePro(gpu, new Rl.Rectangle(0, 0, picture.width, -picture.height),
            new Rl.Rectangle(m.X - hot.x, m.Y - hot.y, picture.width, picture.height), NVec.Zero, 0f, new Rl.Color(255, 255, 255, 255));
    }
}
