/// <summary>
/// The one reader of the lines of a level text; the level record, the tile grid reader, the robot spawner and the
/// runtime's title test all take their parts from it, so they agree on which line is which:
/// the title line is the first line holding "#VemkaRobots"; the header line is the last line before it that begins
/// with a type letter (d, i or u), so a title is never read as a header; every later line beginning with "by "
/// is a creator line (the last one names the creator) and no grid row; the grid is the other lines after the title
/// (the whole text when it has no title), without its leading blank lines, cut to the 18 x 10 field.
/// </summary>
public sealed class LevelText
{
    /// <summary>The text's lines after line ends were made "\n" and one was put at the end.</summary>
    public readonly string[] lines;
    public readonly int titleLine = -1;
    public readonly int headerLine = -1;
    public readonly string title = "";
    /// <summary>The text after "by " on the last creator line; null without one.</summary>
    public readonly string? creator;
    /// <summary>The grid rows, row 0 first, each at most as wide as the field; no blank rows at the end.</summary>
    public readonly List<string> rows = new();

    public bool hasTitle => titleLine >= 0;
    public string? header => headerLine >= 0 ? lines[headerLine] : null;

    LevelText(string? text)
    {
        lines = VemkaLevel.NormalizeLineEnds(text).Split('\n');
        for (int i = 0; i < lines.Length; i++)
            if (lines[i].Contains(VemkaLevel.TitleTag, StringComparison.Ordinal)) { titleLine = i; break; }

        int beforeTitle = hasTitle ? titleLine : lines.Length;
        for (int i = beforeTitle - 1; i >= 0; i--)
            if (lines[i].Length > 0 && lines[i][0] is 'd' or 'i' or 'u') { headerLine = i; break; }

        if (hasTitle)
        {
            string line = lines[titleLine];
            int withBlank = line.IndexOf(VemkaLevel.TitlePrefix, StringComparison.Ordinal);
            title = withBlank >= 0
                ? line.Substring(withBlank + VemkaLevel.TitlePrefix.Length)
                : line.Substring(line.IndexOf(VemkaLevel.TitleTag, StringComparison.Ordinal) + VemkaLevel.TitleTag.Length);
        }

        var grid = new List<string>();
        for (int i = titleLine + 1; i < lines.Length; i++)
        {
            string line = lines[i];
            if (hasTitle && line.StartsWith(VemkaLevel.CreatorPrefix, StringComparison.Ordinal))
            {
                creator = line.Substring(VemkaLevel.CreatorPrefix.Length);
                continue;
            }
            if (grid.Count == 0 && string.IsNullOrWhiteSpace(line)) continue;
            grid.Add(line);
        }
        int end = grid.Count;
        while (end > 0 && string.IsNullOrWhiteSpace(grid[end - 1])) end--;
        // Cells outside the field belong to no level: a pasted text that is wider or taller is cut to it.
        for (int r = 0; r < end && r < TilemapPainterCore.GridHeight; r++)
        {
            string row = grid[r];
            rows.Add(row.Length > TilemapPainterCore.GridWidth ? row.Substring(0, TilemapPainterCore.GridWidth) : row);
        }
        // The grid ends at its last non-blank character, as the record keeps it.
        while (rows.Count > 0 && string.IsNullOrWhiteSpace(rows[^1])) rows.RemoveAt(rows.Count - 1);
        if (rows.Count > 0) rows[^1] = rows[^1].TrimEnd();
    }

    public static LevelText Parse(string? text) => new(text);

    /// <summary>The grid rows joined by "\n", as the level record keeps them.</summary>
    public string GridText => string.Join("\n", rows);
}
