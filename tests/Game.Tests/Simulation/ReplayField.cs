/// <summary>Small test levels placed in the top-left corner of a full 18 x 10 level, walled everywhere else.</summary>
static class ReplayField
{
    public const int Width = 18, Height = 10;

    static string[] Rows(string level) => level.Split(new[] { ' ', '\n', '\r', '\t' }, StringSplitOptions.RemoveEmptyEntries);

    public static string LevelText(string small)
    {
        var rows = Rows(small);
        var lines = new List<string> { "#VemkaRobots Test", "by Tester" };
        for (int r = 0; r < Height; r++)
        {
            string row = r < rows.Length ? rows[r].Replace('.', '0') : "";
            lines.Add(row.PadRight(Width, '1').Substring(0, Width));
        }
        return string.Join("\n", lines);
    }

    /// <summary>The top-left part of a snapshot, as many rows and columns as the small level has.</summary>
    public static string Crop(string snapshot, string small)
    {
        var shape = Rows(small);
        var rows = snapshot.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return string.Join("\n", shape.Select((r, i) => rows[i].Substring(0, r.Length)));
    }
}
