namespace VemkaRobots.Engine;

/// <summary>Draws a sprite at its object's position, tinted by <see cref="color"/>, mirrored by the flips and negative scales.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;

    protected override bool HasContent() => sprite != null && color.a > 0f;

    /// <summary>The drawn size in world units: the sprite's size times the object's world scale (always positive).</summary>
    public Vector2 size
    {
        get
        {
            if (sprite == null) return Vector2.zero;
            var s = sprite.size;
            var scale = transform.lossyScale;
            return new Vector2(MathF.Abs(s.x * scale.x), MathF.Abs(s.y * scale.y));
        }
    }

    /// <summary>Mirrored across, counting both the flag and a negative world x scale.</summary>
    public bool mirroredX => flipX ^ (transform.lossyScale.x < 0);
    public bool mirroredY => flipY ^ (transform.lossyScale.y < 0);

    /// <summary>The pivot as drawn, after mirroring: a mirrored picture turns about its pivot.</summary>
    public Vector2 drawnPivot
    {
        get
        {
            var p = sprite?.pivot ?? new Vector2(0.5f, 0.5f);
            return new Vector2(mirroredX ? 1f - p.x : p.x, mirroredY ? 1f - p.y : p.y);
        }
    }

    /// <summary>World box of the picture (rotation ignored).</summary>
    public override Bounds bounds
    {
        get
        {
            var s = size;
            var p = drawnPivot;
            Vector2 pos = transform.position;
            var min = pos - new Vector2(p.x * s.x, p.y * s.y);
            return Bounds.FromMinMax(min, min + s);
        }
    }
}
