namespace VemkaRobots.Engine;

public enum TextAlignment { Left, Center, Right }

/// <summary>Which point of the text block sits on the label's position.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// Text drawn in the world at its object's position: <see cref="fontSize"/> is the height of one line in world units
/// (times the object's world y scale). Lines break at "\n"; <see cref="alignment"/> lines them up against each other.
/// </summary>
public class TextLabel : Renderer
{
    public string text = "";
    public Color color = Color.white;
    public float fontSize = 1f;
    public TextAlignment alignment = TextAlignment.Center;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    /// <summary>Extra space between lines, in line heights.</summary>
    public float lineSpacing = 0.15f;

    /// <summary>Rough width of one character in line heights, for bounds without a real font at hand.</summary>
    public const float AverageCharWidth = 0.55f;

    protected override bool HasContent() => !string.IsNullOrEmpty(text) && color.a > 0f && fontSize > 0f;

    public string[] lines => (text ?? "").Replace("\r\n", "\n").Split('\n');

    /// <summary>The drawn line height in world units.</summary>
    public float worldLineHeight => fontSize * MathF.Abs(transform.lossyScale.y);

    /// <summary>Where, as 0..1 of the block's width and height from its lower-left corner, the position sits.</summary>
    public Vector2 anchorPivot => anchor switch
    {
        TextAnchor.UpperLeft => new(0f, 1f), TextAnchor.UpperCenter => new(0.5f, 1f), TextAnchor.UpperRight => new(1f, 1f),
        TextAnchor.MiddleLeft => new(0f, 0.5f), TextAnchor.MiddleCenter => new(0.5f, 0.5f), TextAnchor.MiddleRight => new(1f, 0.5f),
        TextAnchor.LowerLeft => new(0f, 0f), TextAnchor.LowerCenter => new(0.5f, 0f), _ => new(1f, 0f),
    };

    /// <summary>Height of the whole block in world units.</summary>
    public float blockHeight
    {
        get
        {
            int n = lines.Length;
            return worldLineHeight * (n + (n - 1) * lineSpacing);
        }
    }

    /// <summary>An estimate of the block (the host measures the real glyphs when it draws).</summary>
    public override Bounds bounds
    {
        get
        {
            float h = worldLineHeight;
            float w = lines.Max(l => l.Length) * h * AverageCharWidth;
            var p = anchorPivot;
            Vector2 pos = transform.position;
            var min = pos - new Vector2(p.x * w, p.y * blockHeight);
            return Bounds.FromMinMax(min, min + new Vector2(w, blockHeight));
        }
    }
}
