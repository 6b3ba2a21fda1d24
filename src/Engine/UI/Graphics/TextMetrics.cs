namespace VemkaRobots.Engine;

/// <summary>
/// How wide text is. The host sets <see cref="measureWidth"/> to measure with the font it draws with; headless,
/// an average glyph width stands in. Widths and sizes share one unit (canvas units for UI text).
/// </summary>
public static class TextMetrics
{
    /// <summary>Width of a plain (tag-free) single-line string at a font size; set by the host.</summary>
    sealed class State { public Func<string, float, float>? measureWidth; }
    public static ref Func<string, float, float>? measureWidth => ref HostLocal<State>.value.measureWidth;

    /// <summary>Average glyph width as a fraction of the font size, for measuring without a font.</summary>
    public const float ApproxCharWidth = 0.55f;

    /// <summary>Height of one line as a multiple of the font size (before a label's own line spacing).</summary>
    public const float LineHeightFactor = 1.2f;

    public static float MeasureWidth(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0) return 0f;
        var m = measureWidth;
        if (m != null)
        {
            try
            {
                float w = m(text, fontSize);
                if (float.IsFinite(w) && w >= 0) return w;
            }
            catch (Exception e) { Log.Exception(e); }
        }
        return text.Length * fontSize * ApproxCharWidth;
    }

    public static float LineHeight(float fontSize, float lineSpacing = 1f) => fontSize * LineHeightFactor * lineSpacing;
}
