namespace VemkaRobots.Engine;

public enum HorizontalWrapMode { Wrap, Overflow }
public enum VerticalWrapMode { Truncate, Overflow }
public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }

/// <summary>
/// A text label inside its rectangle. <see cref="fontSize"/> is in canvas units; lines wrap at the rectangle's
/// width unless <see cref="horizontalOverflow"/> says otherwise, and lines that do not fit its height are cut
/// unless <see cref="verticalOverflow"/> lets them spill. Widths come from <see cref="TextMetrics"/>, which the
/// host points at its font.
/// </summary>
public class Text : Graphic
{
    public string text = "";
    public int fontSize = 14;
    public FontStyle fontStyle = FontStyle.Normal;
    /// <summary>Name of a font the host knows; none means the host's default font.</summary>
    public string? font;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;
    public float lineSpacing = 1f;
    public bool supportRichText = true;
    /// <summary>Shrinks (or grows) the font between the two sizes so the text fits the rectangle.</summary>
    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 10;
    public int resizeTextMaxSize = 40;

    // Layout cache: rebuilt when any input changes.
    (string text, float size, float width, bool wrap, bool rich, float spacing) _key;
    TextLayoutResult? _cached;

    public string textWithoutMarkup => RichText.Strip(text, supportRichText);

    /// <summary>The layout as drawn now, in the element's own units.</summary>
    public TextLayoutResult GetLayout()
    {
        var r = rectTransform.rect;
        bool wrap = horizontalOverflow == HorizontalWrapMode.Wrap;
        float size = resizeTextForBestFit ? BestFitSize(r) : fontSize;
        return LayoutAt(size, r.width, wrap);
    }

    TextLayoutResult LayoutAt(float size, float width, bool wrap)
    {
        var key = (text ?? "", size, wrap ? width : -1f, wrap, supportRichText, lineSpacing);
        if (_cached != null && key.Equals(_key)) return _cached;
        _key = key;
        _cached = TextLayout.Layout(text ?? "", size, width, wrap, supportRichText, lineSpacing);
        return _cached;
    }

    float BestFitSize(Rect r)
    {
        int lo = Math.Max(1, Math.Min(resizeTextMinSize, resizeTextMaxSize)), hi = Math.Max(resizeTextMinSize, resizeTextMaxSize);
        bool wrap = horizontalOverflow == HorizontalWrapMode.Wrap;
        bool Fits(int s)
        {
            var l = LayoutAt(s, r.width, wrap);
            return l.height <= r.height + 0.001f && l.width <= r.width + 0.001f;
        }
        if (Fits(hi)) return hi;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (Fits(mid)) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    /// <summary>Lines that are drawn: all of them with vertical overflow, else those that fit the height (at least one).</summary>
    public IReadOnlyList<TextLine> VisibleLines(TextLayoutResult layout)
    {
        if (verticalOverflow == VerticalWrapMode.Overflow || layout.lines.Count <= 1) return layout.lines;
        float h = rectTransform.rect.height;
        int fit = Math.Max(1, (int)MathF.Floor((h + 0.001f) / layout.lineHeight));
        return fit >= layout.lines.Count ? layout.lines : layout.lines.Take(fit).ToList();
    }

    /// <summary>Where line <paramref name="index"/> of <paramref name="visibleCount"/> starts: its left end and its top, in own space.</summary>
    public Vector2 LineOrigin(TextLayoutResult layout, TextLine line, int index, int visibleCount)
    {
        var r = rectTransform.rect;
        int a = (int)alignment;
        float hAlign = a % 3 * 0.5f, vAlign = a / 3 * 0.5f; // 0 = left/top
        float blockH = visibleCount * layout.lineHeight;
        float top = r.yMax - (r.height - blockH) * vAlign;
        float x = r.xMin + (r.width - line.width) * hAlign;
        return new Vector2(x, top - index * layout.lineHeight);
    }

    public float preferredWidth => LayoutAt(fontSize, 0, false).width;

    /// <summary>Height of the text when wrapped at the present width.</summary>
    public float preferredHeight => GetPreferredHeight(rectTransform.rect.width);

    public float GetPreferredHeight(float width)
        => LayoutAt(fontSize, width, horizontalOverflow == HorizontalWrapMode.Wrap).height;

    public override Vector2 preferredSize => new(preferredWidth, preferredHeight);
}
