/*
 * Getters and setters all pass through Get or Set, which take the one lock and reach the entries
 * through Entries, where the first use loads and parses the file. Changes stay in memory and raise
 * a dirty flag; Save turns the entries into text under the lock and writes that text after
 * releasing it. Entries, dirty flag and save block live together in a per-engine State, while the
 * lock is shared by every engine. Reload drops all three, so unsaved changes are lost.
 */
using System.Text;
using System.Text.Json;

namespace VemkaRobots.Engine;

/// <summary>
/// The preference store: ints, floats and strings by key (a key holds one type; setting another type
/// replaces it). Kept in "preferences.json" in the config folder, read once on first use and written
/// atomically by <see cref="Save"/>. A file that cannot be read is kept aside and logged, and the store
/// starts empty; when it cannot even be moved, saving is refused so the old content is not overwritten.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    enum Kind { Int, Float, String }
    /// <summary>
    /// Only the field matching the kind carries a value; the others stay 0 or null, so record
    /// equality in Set compares kind and value alone.
    /// </summary>
    readonly record struct Entry(Kind kind, int i, float f, string? s);

    static readonly object _lock = new();
    // Each engine reads and writes the file of its own config folder.
    sealed class State { public Dictionary<string, Entry>? entries; public bool dirty, saveBlocked; }
    static State S => HostLocal<State>.value;
    /// <summary>
    /// Returned by reference, so that assignments such as the one in Entries land in the current
    /// engine's State.
    /// </summary>
    static ref Dictionary<string, Entry>? _entries => ref S.entries;
    static ref bool _dirty => ref S.dirty;
    static ref bool _saveBlocked => ref S.saveBlocked;

    /// <summary>
    /// Worked out at each use, while loaded entries stay in memory: after a folder change without
    /// Reload, Save would write the old folder's entries into the new one.
    /// </summary>
    public static string filePath => Path.Combine(AppPaths.configFolder, FileName);
    public static bool isDirty { get { lock (_lock) return _dirty; } }

    /// <summary>
    /// No conversion between kinds: after SetInt("a", 1), GetFloat("a", 5f) gives 5.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => Get(key, out var e) && e.kind == Kind.Int ? e.i : defaultValue;
    public static float GetFloat(string key, float defaultValue = 0f) => Get(key, out var e) && e.kind == Kind.Float ? e.f : defaultValue;
    public static string GetString(string key, string defaultValue = "") => Get(key, out var e) && e.kind == Kind.String ? e.s! : defaultValue;

    public static void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0, null));
    public static void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));
    /// <summary>
    /// Null is stored as empty text, which keeps the non-null promise GetString relies on.
    /// </summary>
    public static void SetString(string key, string value) => Set(key, new Entry(Kind.String, 0, 0, value ?? ""));

    public static bool HasKey(string key) => Get(key, out _);

    public static void DeleteKey(string key)
    {
        if (key == null) return;
        lock (_lock) { if (Entries().Remove(key)) _dirty = true; }
    }

    public static void DeleteAll()
    {
        lock (_lock)
        {
            var e = Entries();
            if (e.Count > 0) _dirty = true;
            e.Clear();
        }
    }

    /// <summary>Writes the store to its file now. False (and logged) when it could not.</summary>
    public static bool Save()
    {
        string text;
        lock (_lock)
        {
            // Must come before the check below, since it is the load that may set the save block.
            var entries = Entries();
            if (_saveBlocked)
            {
                Log.Error($"Preferences not saved: {filePath} could not be read or kept aside, and is left as it is");
                return false;
            }
            text = Serialize(entries);
            // Cleared before the write, not after: a Set that arrives while the file is being
            // written marks the store dirty again and is picked up by the next save.
            _dirty = false;
        }
        if (AtomicFile.TryWriteAllText(filePath, text)) return true;
        // The change is still only in memory, so the flag is raised again for SaveIfDirty to
        // retry.
        lock (_lock) _dirty = true;
        return false;
    }

    /// <summary>Saves only when something changed since the last save (the host calls it now and then and at quit).</summary>
    public static bool SaveIfDirty() => !isDirty || Save();

    /// <summary>Forgets the loaded state; the next use reads the file again (tests, after changing folders).</summary>
    public static void Reload()
    {
        lock (_lock) { _entries = null; _dirty = false; _saveBlocked = false; }
    }

    static bool Get(string key, out Entry e)
    {
        lock (_lock)
        {
            // A null key counts as absent; the dictionary itself would throw on it.
            if (key != null && Entries().TryGetValue(key, out e)) return true;
            e = default;
            return false;
        }
    }

    static void Set(string key, Entry e)
    {
        if (key == null) { Log.Warning("Preference with no key ignored"); return; }
        lock (_lock)
        {
            var entries = Entries();
            // Setting an equal value leaves the store clean and spares a write. NaN equals NaN
            // here, but int 1 and float 1 differ by kind.
            if (entries.TryGetValue(key, out var old) && old.Equals(e)) return;
            entries[key] = e;
            _dirty = true;
        }
    }

    /// <summary>
    /// Call only with the lock held.
    /// </summary>
    static Dictionary<string, Entry> Entries() => _entries ??= Load();

    static Dictionary<string, Entry> Load()
    {
        var result = new Dictionary<string, Entry>(StringComparer.Ordinal);
        string path = filePath;
        string text;
        try
        {
            // A missing file is a normal first run: empty store, saving allowed.
            if (!File.Exists(path)) return result;
            // Strict decoding sends a file with broken bytes to be kept aside, instead of loading
            // replacement characters that a save would make permanent.
            text = AtomicFile.ReadAllTextStrict(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Log.Error($"Preferences file {path} could not be read: {e.Message}");
            KeepAsideOrBlock(path);
            return result;
        }
        try
        {
            Parse(text, result);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            Log.Error($"Preferences file {path} is damaged ({e.Message}); starting with default preferences");
            // Parse adds entries as it goes, so a throw midway could leave some behind.
            result.Clear();
            KeepAsideOrBlock(path);
        }
        return result;
    }

    static void KeepAsideOrBlock(string path)
    {
        // The block lasts until Reload.
        if (AtomicFile.KeepAside(path) == null) _saveBlocked = true;
    }

    static void Parse(string text, Dictionary<string, Entry> into)
    {
        using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        foreach (var section in doc.RootElement.EnumerateObject())
        {
            Kind? kind = section.Name switch { "ints" => Kind.Int, "floats" => Kind.Float, "strings" => Kind.String, _ => null };
            if (kind == null || section.Value.ValueKind != JsonValueKind.Object) continue;
            foreach (var p in section.Value.EnumerateObject())
            {
                // A later entry wins: "a" under "ints" and then under "floats" ends up as a float.
                // One bad value is skipped without rejecting the file.
                if (TryRead(kind.Value, p.Value, out var entry)) into[p.Name] = entry;
                else Log.Warning($"Preference \"{p.Name}\" has a value of the wrong kind and is ignored");
            }
        }
    }

    static bool TryRead(Kind kind, JsonElement v, out Entry entry)
    {
        entry = default;
        switch (kind)
        {
            // Numbers that are not whole or do not fit, such as 1.5 or 3000000000, fail here and
            // are ignored.
            case Kind.Int when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                entry = new Entry(Kind.Int, i, 0, null); return true;
            case Kind.Float when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f):
                entry = new Entry(Kind.Float, 0, f, null); return true;
            // Reads back the text form Serialize gives NaN and the infinities.
            case Kind.Float when v.ValueKind == JsonValueKind.String && float.TryParse(v.GetString(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float nf):
                entry = new Entry(Kind.Float, 0, nf, null); return true;
            case Kind.String when v.ValueKind == JsonValueKind.String:
                entry = new Entry(Kind.String, 0, 0, v.GetString()!); return true;
            default: return false;
        }
    }

    static string Serialize(Dictionary<string, Entry> entries)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var kind in new[] { Kind.Int, Kind.Float, Kind.String })
            {
                w.WriteStartObject(kind switch { Kind.Int => "ints", Kind.Float => "floats", _ => "strings" });
                // Sorted by key, so equal contents give the same text whatever the order of
                // insertion.
                foreach (var (key, e) in entries.OrderBy(p => p.Key, StringComparer.Ordinal))
                {
                    if (e.kind != kind) continue;
                    switch (kind)
                    {
                        case Kind.Int: w.WriteNumber(key, e.i); break;
                        // JSON has no NaN or infinities; those go as text and read back the same.
                        case Kind.Float when !float.IsFinite(e.f): w.WriteString(key, e.f.ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
                        case Kind.Float: w.WriteNumber(key, e.f); break;
                        default: w.WriteString(key, e.s); break;
                    }
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        // Read only after the writer is disposed, which flushes its buffered output into the
        // stream.
        return Encoding.UTF8.GetString(ms.ToArray());
    }
}
