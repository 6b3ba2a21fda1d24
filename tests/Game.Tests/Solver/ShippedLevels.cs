using System.Text.Json;

/// <summary>The built-in level texts as the game embeds them, in the index's order.</summary>
static class ShippedLevels
{
    public static string Read(string name)
    {
        using var stream = typeof(LevelMan).Assembly.GetManifestResourceStream(name);
        Assert.True(stream != null, "missing embedded resource " + name);
        using var reader = new StreamReader(stream!);
        return reader.ReadToEnd();
    }

    public static IEnumerable<string> Texts()
    {
        using var doc = JsonDocument.Parse(Read("content/levels/levels.json"));
        foreach (var file in Files(doc.RootElement)) yield return Read("content/levels/" + file);
    }

    static IEnumerable<string> Files(JsonElement root)
    {
        if (root.ValueKind == JsonValueKind.Array)
        {
            foreach (var e in root.EnumerateArray()) yield return e.GetProperty("file").GetString()!;
            yield break;
        }
        foreach (var w in root.GetProperty("worlds").EnumerateArray())
            foreach (var e in w.GetProperty("levels").EnumerateArray()) yield return e.GetProperty("file").GetString()!;
    }
}
