namespace VemkaRobots.Engine;

/// <summary>
/// A picture filling its rectangle: a sprite tinted by <see cref="Graphic.color"/>, or, without a sprite,
/// a plain colour panel with rounded corners (<see cref="cornerRadius"/> in canvas units).
/// A filled image shows only <see cref="fillAmount"/> of itself, cut horizontally or vertically.
/// </summary>
public class Image : Graphic
{
    public enum Type { Simple, Sliced, Tiled, Filled }
    public enum FillMethod { Horizontal, Vertical }
    /// <summary>For horizontal fills 0 = from the left, 1 = from the right; for vertical 0 = from the bottom, 1 = from the top.</summary>
    public enum OriginHorizontal { Left, Right }

    public Sprite? sprite;
    /// <summary>Shown instead of <see cref="sprite"/> while set (controls swap pictures through it).</summary>
    public Sprite? overrideSprite;
    public Type type = Type.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public float fillAmount = 1f;
    public int fillOrigin;
    public bool preserveAspect;
    public bool fillCenter = true;
    /// <summary>Corner rounding of a plain colour panel, in canvas units; clamped to half the shorter side.</summary>
    public float cornerRadius = DefaultCornerRadius;

    public const float DefaultCornerRadius = 8f;

    /// <summary>The sprite drawn now.</summary>
    public Sprite? activeSprite => overrideSprite ?? sprite;

    public bool hasSprite => activeSprite != null;

    /// <summary>The part of the rectangle that is drawn, in the element's own space (fill and aspect applied).</summary>
    public Rect GetDrawRect()
    {
        var r = rectTransform.rect;
        var s = activeSprite;
        if (preserveAspect && s != null && s.rect.width > 0 && s.rect.height > 0)
        {
            float spriteAspect = s.rect.width / s.rect.height, rectAspect = r.height > 0 ? r.width / r.height : spriteAspect;
            if (rectAspect > spriteAspect)
            {
                float w = r.height * spriteAspect;
                r = new Rect(r.x + (r.width - w) * rectTransform.pivot.x, r.y, w, r.height);
            }
            else
            {
                float h = spriteAspect > 0 ? r.width / spriteAspect : r.height;
                r = new Rect(r.x, r.y + (r.height - h) * rectTransform.pivot.y, r.width, h);
            }
        }
        if (type == Type.Filled)
        {
            float f = Mathf.Clamp01(fillAmount);
            if (fillMethod == FillMethod.Horizontal)
                r = fillOrigin == 1 ? new Rect(r.xMax - r.width * f, r.y, r.width * f, r.height) : new Rect(r.x, r.y, r.width * f, r.height);
            else
                r = fillOrigin == 1 ? new Rect(r.x, r.yMax - r.height * f, r.width, r.height * f) : new Rect(r.x, r.y, r.width, r.height * f);
        }
        return r;
    }

    /// <summary>The fraction of the sprite's texture rectangle matching <see cref="GetDrawRect"/> (0..1 of the sprite).</summary>
    public Rect GetSpriteUv()
    {
        if (type != Type.Filled) return new Rect(0, 0, 1, 1);
        float f = Mathf.Clamp01(fillAmount);
        if (fillMethod == FillMethod.Horizontal) return fillOrigin == 1 ? new Rect(1 - f, 0, f, 1) : new Rect(0, 0, f, 1);
        return fillOrigin == 1 ? new Rect(0, 1 - f, 1, f) : new Rect(0, 0, 1, f);
    }

    /// <summary>The sprite's pixel size, converted to canvas units by the canvas's reference pixels per unit.</summary>
    public override Vector2 preferredSize
    {
        get
        {
            var s = activeSprite;
            if (s == null) return Vector2.zero;
            float ppu = canvas?.referencePixelsPerUnit ?? 100f;
            float k = s.pixelsPerUnit > 0 ? ppu / s.pixelsPerUnit : 1f;
            return new Vector2(s.rect.width * k, s.rect.height * k);
        }
    }

    public void SetNativeSize()
    {
        var size = preferredSize;
        if (size.x <= 0 || size.y <= 0) return;
        rectTransform.anchorMax = rectTransform.anchorMin;
        rectTransform.sizeDelta = size;
    }
}
