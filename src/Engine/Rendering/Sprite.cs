namespace VemkaRobots.Engine;

/// <summary>
/// A rectangle of a texture drawn as one picture. <see cref="rect"/> is in texture pixels (lower-left origin);
/// <see cref="pivot"/> is the point of the picture that sits on the object's position, 0..1 across and up;
/// <see cref="pixelsPerUnit"/> says how many texture pixels make one world unit.
/// </summary>
public sealed class Sprite : EngineObject
{
    public Texture2D texture { get; }
    public Rect rect { get; }
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }

    Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        name = texture.name;
    }

    public const float DefaultPixelsPerUnit = 100f;

    /// <summary>
    /// Makes a sprite of part of a texture. A rectangle reaching outside the texture is cut to it (with a warning);
    /// a non-positive pixels-per-unit falls back to the default; no texture gives a sprite of the white texture, with an error.
    /// </summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        if (texture is null)
        {
            Log.Error("Sprite.Create: no texture given; the white texture stands in");
            texture = Texture2D.whiteTexture;
        }
        var inside = Clip(rect, texture);
        if (inside != rect) Log.Warning($"Sprite rect {rect} reaches outside the {texture.width}x{texture.height} texture; cut to {inside}", texture);
        if (!(pixelsPerUnit > 0)) pixelsPerUnit = DefaultPixelsPerUnit;
        return new Sprite(texture, inside, pivot, pixelsPerUnit);
    }

    /// <summary>A sprite of the whole texture.</summary>
    public static Sprite Create(Texture2D texture, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
        => Create(texture, new Rect(0, 0, texture.width, texture.height), pivot, pixelsPerUnit);

    static Rect Clip(Rect r, Texture2D t)
    {
        float x0 = Mathf.Clamp(r.xMin, 0, t.width), y0 = Mathf.Clamp(r.yMin, 0, t.height);
        float x1 = Mathf.Clamp(r.xMax, x0, t.width), y1 = Mathf.Clamp(r.yMax, y0, t.height);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Size in world units at scale one.</summary>
    public Vector2 size => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    /// <summary>The picture's box in the object's own space (the pivot at the origin).</summary>
    public Bounds bounds
    {
        get
        {
            var s = size;
            var min = new Vector2(-pivot.x * s.x, -pivot.y * s.y);
            return Bounds.FromMinMax(min, min + s);
        }
    }
}
