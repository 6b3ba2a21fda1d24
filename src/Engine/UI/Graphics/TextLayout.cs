namespace VemkaRobots.Engine;

/// <summary>One laid-out line: the characters [start, start + length) of the shown text, its drawn width and styled runs.</summary>
public sealed record TextLine(int start, int length, float width, IReadOnlyList<TextRun> runs)
{
    public string Text(string shown) => shown.Substring(start, length);
}

/// <summary>The result of laying out a text: its lines (breaks at "\n" and, when wrapping, between words).</summary>
public sealed class TextLayoutResult
{
    public required string shownText { get; init; }
    public required IReadOnlyList<TextLine> lines { get; init; }
    public required float fontSize { get; init; }
    public required float lineHeight { get; init; }

    public float width => lines.Count == 0 ? 0 : lines.Max(l => l.width);
    public float height => lines.Count * lineHeight;
}

/// <summary>Line breaking shared by labels, measuring and the host's drawing.</summary>
public static class TextLayout
{
    /// <summary>Lays out <paramref name="text"/> (with markup when <paramref name="richText"/>); a non-positive or infinite width does not wrap.</summary>
    public static TextLayoutResult Layout(string text, float fontSize, float maxWidth, bool wrap, bool richText, float lineSpacing = 1f)
    {
        var runs = RichText.Parse(text ?? "", richText);
        var sb = new System.Text.StringBuilder();
        var styleOf = new List<int>();
        for (int r = 0; r < runs.Count; r++)
        {
            sb.Append(runs[r].text);
            for (int k = 0; k < runs[r].text.Length; k++) styleOf.Add(r);
        }
        string shown = sb.ToString().Replace("\r\n", "\n").Replace('\r', '\n');
        if (shown.Length != styleOf.Count) { styleOf.Clear(); for (int k = 0; k < shown.Length; k++) styleOf.Add(0); if (runs.Count == 0) runs.Add(new TextRun("", null, false, false)); }
        bool doWrap = wrap && maxWidth > 0 && float.IsFinite(maxWidth);

        var lines = new List<TextLine>();
        int p = 0;
        while (true)
        {
            int nl = shown.IndexOf('\n', p);
            int end = nl < 0 ? shown.Length : nl;
            if (doWrap) WrapParagraph(shown, p, end, fontSize, maxWidth, runs, styleOf, lines);
            else lines.Add(MakeLine(shown, p, end - p, fontSize, runs, styleOf));
            if (nl < 0) break;
            p = nl + 1;
        }
        return new TextLayoutResult { shownText = shown, lines = lines, fontSize = fontSize, lineHeight = TextMetrics.LineHeight(fontSize, lineSpacing) };
    }

    static void WrapParagraph(string s, int from, int to, float size, float max, List<TextRun> runs, List<int> styleOf, List<TextLine> lines)
    {
        if (from == to) { lines.Add(MakeLine(s, from, 0, size, runs, styleOf)); return; }
        int lineStart = from, i = from;
        while (i < to)
        {
            // Next token: a run of spaces or a run of non-spaces.
            bool space = s[i] == ' ';
            int j = i;
            while (j < to && (s[j] == ' ') == space) j++;
            if (space || Fits(s, lineStart, j, size, max)) { i = j; continue; }
            if (i == lineStart)
            {
                // A word wider than a whole line: break it where a capital starts a new part of a joined name
                // ("AntiGrav|Left"), else between characters (at least one per line).
                int k = lineStart + 1;
                while (k < j && Fits(s, lineStart, k + 1, size, max)) k++;
                for (int c = k; c > lineStart + 1; c--)
                    if (c < j && char.IsUpper(s[c]) && char.IsLower(s[c - 1])) { k = c; break; }
                lines.Add(MakeLine(s, lineStart, k - lineStart, size, runs, styleOf));
                lineStart = i = k;
                continue;
            }
            // The word does not fit: the line ends before it (trailing spaces stay on this line).
            lines.Add(MakeLine(s, lineStart, i - lineStart, size, runs, styleOf));
            lineStart = i;
        }
        lines.Add(MakeLine(s, lineStart, to - lineStart, size, runs, styleOf));
    }

    static bool Fits(string s, int a, int b, float size, float max) => TextMetrics.MeasureWidth(s.Substring(a, b - a).TrimEnd(' '), size) <= max + 0.001f;

    static TextLine MakeLine(string s, int start, int length, float size, List<TextRun> runs, List<int> styleOf)
    {
        string content = s.Substring(start, length);
        float width = TextMetrics.MeasureWidth(content.TrimEnd(' '), size);
        var lineRuns = new List<TextRun>();
        int k = 0;
        while (k < length)
        {
            int style = styleOf[start + k];
            int m = k;
            while (m < length && styleOf[start + m] == style) m++;
            var r = runs[style];
            lineRuns.Add(new TextRun(content.Substring(k, m - k), r.color, r.bold, r.italic));
            k = m;
        }
        return new TextLine(start, length, width, lineRuns);
    }
}
