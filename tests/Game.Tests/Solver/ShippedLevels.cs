/*
 * Reads the level list embedded in the assembly that holds LevelMan, and for each entry the level
 * text its file name points to. Entries walks worlds and levels in document order, and Texts keeps
 * just the texts. Nothing is cached, so each call parses and reads again.
 */
using System.Text.Json;

/// <summary>The built-in level set as the game embeds it: every entry of the world data with its level text.</summary>
static class ShippedLevels
{
    /// <summary>
    /// The index restarts at 0 in each world, so a level is identified by world and index together;
    /// unlocks is null when the entry lacks that property.
    /// </summary>
    public sealed record Entry(int world, int index, string file, string title, int par, string solution,
        bool unlockedByDefault, IReadOnlyList<string>? unlocks, string text);

    public static string Read(string name)
    {
        using var stream = typeof(LevelMan).Assembly.GetManifestResourceStream(name);
        // A missing resource comes back as a null stream, so the assertion names it before the
        // reader fails.
        Assert.True(stream != null, "missing embedded resource " + name);
        using var reader = new StreamReader(stream!);
        return reader.ReadToEnd();
    }

    public static IEnumerable<string> Texts() => Entries().Select(e => e.text);

    /// <summary>Every level in world and entry order; the world names alongside.</summary>
    public static List<Entry> Entries() => Entries(out _);

    public static List<Entry> Entries(out List<string> worldNames)
    {
        using var doc = JsonDocument.Parse(Read("content/levels/levels.json"));
        var list = new List<Entry>();
        worldNames = new List<string>();
        int w = 0;
        foreach (var world in doc.RootElement.GetProperty("worlds").EnumerateArray())
        {
            worldNames.Add(world.GetProperty("name").GetString()!);
            int i = 0;
            foreach (var e in world.GetProperty("levels").EnumerateArray())
            {
                string file = e.GetProperty("file").GetString()!;
                // Values are copied out here because the document is disposed on return; a missing
                // unlockedByDefault counts as false.
                list.Add(new Entry(w, i++, file, e.GetProperty("title").GetString()!, e.GetProperty("par").GetInt32(),
                    e.GetProperty("solution").GetString()!,
                    e.TryGetProperty("unlockedByDefault", out var u) && u.GetBoolean(),
                    e.TryGetProperty("unlocks", out var ul) ? ul.EnumerateArray().Select(x => x.GetString()!).ToList() : null,
                    Read("content/levels/" + file)));
            }
            w++;
        }
        return list;
    }
}
