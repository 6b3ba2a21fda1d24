/*
 * Turns label markup into a list of runs, each carrying one colour and one bold/italic state.
 * Parse scans the text once, hands each bracketed piece to TryTag, and keeps a colour stack and
 * nesting counters as the current style. Text collects in a buffer that is cut into a run before
 * the style changes. Strip joins the runs back together, so the plain text follows exactly the
 * same tag rules as the styled text.
 */
namespace VemkaRobots.Engine;

/// <summary>One stretch of text drawn in one style.</summary>
public readonly record struct TextRun(string text, Color? color, bool bold, bool italic);

/// <summary>
/// The small markup labels understand: &lt;color=#RRGGBB[AA]&gt; or &lt;color=name&gt;, &lt;b&gt;, &lt;i&gt; and &lt;size=n&gt;
/// (size is accepted and dropped). A tag the markup does not know, or one left unclosed at the end, stays as text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Keys ignore case, so "Red" and "red" find the same colour.
    /// </summary>
    static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.black, ["white"] = Color.white, ["red"] = Color.red, ["green"] = Color.FromRgb(0, 128, 0),
        ["lime"] = Color.green, ["blue"] = Color.blue, ["yellow"] = Color.FromRgb(255, 255, 0), ["cyan"] = Color.FromRgb(0, 255, 255),
        ["aqua"] = Color.FromRgb(0, 255, 255), ["magenta"] = Color.magenta, ["fuchsia"] = Color.magenta, ["grey"] = Color.FromRgb(128, 128, 128),
        ["gray"] = Color.FromRgb(128, 128, 128), ["orange"] = Color.FromRgb(255, 165, 0), ["purple"] = Color.FromRgb(128, 0, 128),
        ["brown"] = Color.FromRgb(165, 42, 42), ["navy"] = Color.FromRgb(0, 0, 128), ["teal"] = Color.FromRgb(0, 128, 128),
        ["silver"] = Color.FromRgb(192, 192, 192), ["maroon"] = Color.FromRgb(128, 0, 0), ["olive"] = Color.FromRgb(128, 128, 0),
        ["darkblue"] = Color.FromRgb(0, 0, 160), ["lightblue"] = Color.FromRgb(173, 216, 230),
    };

    public static bool TryParseColor(string value, out Color c)
    {
        // Spaces and then double quotes are cut from both ends, so a quoted name or hex value
        // parses like a bare one.
        value = value.Trim().Trim('"');
        if (value.StartsWith('#')) return Color.TryParseHex(value, out c);
        return Named.TryGetValue(value, out c);
    }

    /// <summary>The text split into styled runs; with <paramref name="enabled"/> false the whole text is one plain run.</summary>
    public static List<TextRun> Parse(string text, bool enabled = true)
    {
        var runs = new List<TextRun>();
        text ??= "";
        if (!enabled || text.IndexOf('<') < 0)
        {
            if (text.Length > 0) runs.Add(new TextRun(text, null, false, false));
            return runs;
        }
        var colors = new Stack<Color>();
        int bold = 0, italic = 0, size = 0;
        var sb = new System.Text.StringBuilder();
        // Must run before the colour stack or a counter changes, because the run takes the style
        // in force at that moment. An empty buffer adds nothing, so adjacent tags leave no empty
        // runs.
        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), colors.Count > 0 ? colors.Peek() : null, bold > 0, italic > 0));
            sb.Clear();
        }
        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            if (ch == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    string tag = text.Substring(i + 1, close - i - 1);
                    if (TryTag(tag, out var kind, out var arg))
                    {
                        bool ok = true;
                        switch (kind)
                        {
                            case "color":
                                // The colour is parsed before flushing; an unreadable one leaves
                                // the state alone and the tag is shown as text.
                                if (TryParseColor(arg, out var c)) { Flush(); colors.Push(c); } else ok = false;
                                break;
                            // Popping brings back the enclosing colour. A closing tag with no open
                            // colour stays as text, whereas a stray closing b, i or size is
                            // swallowed.
                            case "/color": if (colors.Count > 0) { Flush(); colors.Pop(); } else ok = false; break;
                            case "b": Flush(); bold++; break;
                            case "/b": Flush(); bold = Math.Max(0, bold - 1); break;
                            case "i": Flush(); italic++; break;
                            case "/i": Flush(); italic = Math.Max(0, italic - 1); break;
                            // Size never reaches a run, so no flush is needed and the text on both
                            // sides stays in one run.
                            case "size": size++; break;
                            case "/size": size = Math.Max(0, size - 1); break;
                            default: ok = false; break;
                        }
                        if (ok) { i = close + 1; continue; }
                    }
                }
            }
            // For a rejected tag only the "<" is kept and scanning resumes right after it, so in
            // "1 < 2 <b>x</b>" the later b tag is still recognised.
            sb.Append(ch);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>
    /// Only the tag name is lower-cased; the argument after the first "=" keeps its case and
    /// spaces.
    /// </summary>
    static bool TryTag(string tag, out string kind, out string arg)
    {
        arg = "";
        int eq = tag.IndexOf('=');
        kind = (eq >= 0 ? tag[..eq] : tag).Trim().ToLowerInvariant();
        if (eq >= 0) arg = tag[(eq + 1)..];
        return kind is "color" or "/color" or "b" or "/b" or "i" or "/i" or "size" or "/size";
    }

    /// <summary>The text as shown, without markup.</summary>
    public static string Strip(string text, bool enabled = true)
    {
        var runs = Parse(text, enabled);
        return runs.Count == 1 ? runs[0].text : string.Concat(runs.Select(r => r.text));
    }
}
