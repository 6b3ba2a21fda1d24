using System.Globalization;
using System.Text.Json;

/// <summary>
/// The built-in level set as data: worlds in page order, each with its name, music layer, colours and levels;
/// each level with its text file, title, button label, par, a known winning move string and its unlocks.
/// Read from one JSON file (see content/levels/README.md); the scene builder, the tests and the tools all take
/// the set from here, so a mistake in the file is found the same way everywhere.
/// </summary>
public sealed class WorldData
{
    public sealed class Level
    {
        public string file = "";
        public string title = "";
        /// <summary>Label of the level's map button.</summary>
        public string button = "";
        /// <summary>Shown instead of the title where the map shows names; empty: the title.</summary>
        public string display = "";
        public int par;
        /// <summary>A move string (L R U D) that wins the level in <see cref="par"/> moves.</summary>
        public string solution = "";
        public bool unlockedByDefault;
        /// <summary>The milestone a win of this level marks (the store's review prompt asks on one); empty: none.</summary>
        public string achievement = "";
        /// <summary>Titles this level's win unlocks.</summary>
        public List<string> unlocks = new();
        /// <summary>The level text as read from its file.</summary>
        public string text = "";
        public int worldIndex;
    }

    public sealed class World
    {
        public string name = "";
        public string music = "";
        public Color light = Color.white, mid = Color.white, dark = Color.white, tilemap = Color.white, background = Color.white;
        public bool secret;
        public List<Level> levels = new();
    }

    public List<World> worlds = new();

    public IEnumerable<Level> AllLevels => worlds.SelectMany(w => w.levels);

    /// <summary>
    /// Reads the set. <paramref name="readLevelFile"/> gives a level file's text, or null when it does not exist.
    /// Any mistake throws <see cref="WorldDataException"/> naming what is wrong and where.
    /// </summary>
    public static WorldData Parse(string json, Func<string, string?> readLevelFile)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }); }
        catch (JsonException e) { throw new WorldDataException("the world data is not valid JSON: " + e.Message); }
        using (doc)
        {
            var data = new WorldData();
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("worlds", out var worlds) || worlds.ValueKind != JsonValueKind.Array)
                throw new WorldDataException("the world data needs an object with a \"worlds\" list");
            int w = 0;
            foreach (var we in worlds.EnumerateArray())
            {
                string where = $"world {w + 1}";
                var world = new World
                {
                    name = RequiredString(we, "name", where),
                    music = OptionalString(we, "music", ""),
                    secret = OptionalBool(we, "secret", false),
                };
                where = $"world \"{world.name}\"";
                if (we.TryGetProperty("colors", out var colours))
                {
                    world.light = ColourOf(colours, "light", where, Color.white);
                    world.mid = ColourOf(colours, "mid", where, Color.white);
                    world.dark = ColourOf(colours, "dark", where, Color.white);
                    world.tilemap = ColourOf(colours, "tilemap", where, world.light);
                    world.background = ColourOf(colours, "background", where, Color.white);
                }
                if (!we.TryGetProperty("levels", out var levels) || levels.ValueKind != JsonValueKind.Array)
                    throw new WorldDataException(where + " needs a \"levels\" list");
                int l = 0;
                foreach (var le in levels.EnumerateArray())
                {
                    string lwhere = $"{where}, level {l + 1}";
                    var level = new Level
                    {
                        worldIndex = w,
                        file = RequiredString(le, "file", lwhere),
                        title = RequiredString(le, "title", lwhere),
                        button = OptionalString(le, "button", (l + 1).ToString(CultureInfo.InvariantCulture)),
                        display = OptionalString(le, "display", ""),
                        solution = OptionalString(le, "solution", ""),
                        unlockedByDefault = OptionalBool(le, "unlockedByDefault", false),
                        achievement = OptionalString(le, "achievement", ""),
                    };
                    if (!le.TryGetProperty("par", out var par) || par.ValueKind != JsonValueKind.Number || !par.TryGetInt32(out level.par) || level.par <= 0)
                        throw new WorldDataException(lwhere + " (\"" + level.title + "\") needs a \"par\" above 0");
                    if (le.TryGetProperty("unlocks", out var unlocks))
                    {
                        if (unlocks.ValueKind != JsonValueKind.Array) throw new WorldDataException(lwhere + ": \"unlocks\" must be a list of level titles");
                        level.unlocks = unlocks.EnumerateArray().Select(u => u.GetString() ?? "").ToList();
                    }
                    else level.unlocks = null!; // filled below: the next level in order
                    level.text = readLevelFile(level.file) ?? throw new WorldDataException(lwhere + ": the level file \"" + level.file + "\" does not exist");
                    string fileTitle = VemkaLevel.GetLevelFromString(level.text).levelName;
                    if (fileTitle != level.title)
                        throw new WorldDataException($"{lwhere}: the title \"{level.title}\" differs from the title \"{fileTitle}\" in {level.file}");
                    world.levels.Add(level);
                    l++;
                }
                data.worlds.Add(world);
                w++;
            }
            data.CheckNamesAndUnlocks();
            return data;
        }
    }

    void CheckNamesAndUnlocks()
    {
        // The title is a level's identity in the stores and on the map: two levels of one title would share progress.
        var byTitle = new Dictionary<string, Level>();
        foreach (var level in AllLevels)
        {
            if (byTitle.TryGetValue(level.title, out var first))
                throw new WorldDataException($"two levels are named \"{level.title}\" ({first.file} and {level.file}); every level needs its own name");
            byTitle[level.title] = level;
        }
        var open = AllLevels.Where(l => !worlds[l.worldIndex].secret).ToList();
        for (int i = 0; i < open.Count; i++)
            open[i].unlocks ??= i + 1 < open.Count ? new List<string> { open[i + 1].title } : new List<string>();
        foreach (var level in AllLevels)
        {
            level.unlocks ??= new List<string>();
            foreach (var u in level.unlocks)
                if (!byTitle.ContainsKey(u))
                    throw new WorldDataException($"\"{level.title}\" unlocks \"{u}\", which is no level of the world data");
        }
    }

    static string RequiredString(JsonElement e, string name, string where)
    {
        if (!e.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(v.GetString()))
            throw new WorldDataException(where + " needs a \"" + name + "\" text");
        return v.GetString()!;
    }

    static string OptionalString(JsonElement e, string name, string fallback) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : fallback;

    static bool OptionalBool(JsonElement e, string name, bool fallback) =>
        e.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : fallback;

    static Color ColourOf(JsonElement colours, string name, string where, Color fallback)
    {
        if (!colours.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.String && TryParseHex(v.GetString()!, out var c)) return c;
        throw new WorldDataException($"{where}: colour \"{name}\" must be written #RRGGBB or #RRGGBBAA");
    }

    public static bool TryParseHex(string s, out Color c)
    {
        c = Color.white;
        if (s.Length is not (7 or 9) || s[0] != '#') return false;
        var bytes = new int[4] { 0, 0, 0, 255 };
        for (int i = 0; i < (s.Length - 1) / 2; i++)
            if (!int.TryParse(s.AsSpan(1 + i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out bytes[i])) return false;
        c = Color.FromRgb(bytes[0], bytes[1], bytes[2], bytes[3]);
        return true;
    }
}

/// <summary>A mistake in the world data, with what is wrong and where.</summary>
public sealed class WorldDataException : Exception
{
    public WorldDataException(string message) : base(message) { }
}
