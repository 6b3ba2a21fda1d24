namespace VemkaRobots.Engine;

/// <summary>
/// A texture shown as it is across its rectangle: a <see cref="Texture2D"/> or a <see cref="RenderTexture"/>
/// (a camera's live picture). <see cref="uvRect"/> picks the part of the texture shown (0..1, lower-left origin).
/// Without a texture it draws as a plain panel of its colour.
/// </summary>
public class RawImage : Graphic
{
    EngineObject? _texture;

    /// <summary>A <see cref="Texture2D"/> or a <see cref="RenderTexture"/>; anything else is refused.</summary>
    public EngineObject? texture
    {
        get => _texture;
        set
        {
            if (value != null && value is not Texture2D && value is not RenderTexture)
            {
                Log.Error($"RawImage shows textures only, not {value.GetType().Name}", this);
                return;
            }
            _texture = value;
        }
    }

    public Rect uvRect = new(0, 0, 1, 1);

    public Texture2D? texture2D => _texture as Texture2D;
    public RenderTexture? renderTexture => _texture as RenderTexture;

    public override Vector2 preferredSize => _texture switch
    {
        Texture2D t => new Vector2(t.width * uvRect.width, t.height * uvRect.height),
        RenderTexture r => new Vector2(r.width * uvRect.width, r.height * uvRect.height),
        _ => Vector2.zero,
    };

    public void SetNativeSize()
    {
        var size = preferredSize;
        if (size.x <= 0 || size.y <= 0) return;
        rectTransform.anchorMax = rectTransform.anchorMin;
        rectTransform.sizeDelta = size;
    }
}
