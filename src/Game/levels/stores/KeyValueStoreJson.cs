/*
 * Turns a KeyValueStoreModel into JSON text and back. Write streams the four typed lists through
 * one writer into a memory buffer and returns the buffer as a string. Read parses the text,
 * insists on an object at the root and fills a new model list by list. Both directions share the
 * member-name constants and a generic array helper that takes a per-type delegate for the value,
 * so a change to one side's layout needs the same change on the other.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

/// <summary>
/// The file text of a key-value store: one compact JSON object with the members
/// "StringData", "IntData", "FloatData" and "BoolData", each an array of {"Key": ..., "Value": ...}.
/// </summary>
public static class KeyValueStoreJson
{
    /// <summary>
    /// Renaming one of these makes ReadArray treat the list in existing files as missing, so its
    /// entries vanish without an error.
    /// </summary>
    const string StringMember = "StringData", IntMember = "IntData", FloatMember = "FloatData", BoolMember = "BoolData";
    const string KeyMember = "Key", ValueMember = "Value";

    // Level texts are full of line breaks and may carry any script; only what JSON demands is escaped.
    static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Reading is strict: a comment or trailing comma makes Parse throw a JsonException.
    /// </summary>
    static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
    };

    public static string Write(KeyValueStoreModel model)
    {
        using var buffer = new MemoryStream();
        // The inner block ends before the buffer is read because disposing the writer flushes it;
        // read earlier, the text could be cut short.
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            // A null string is written as "", so it comes back as empty text, not null.
            WriteArray(w, StringMember, model.StringData, (w, v) => w.WriteStringValue(v ?? ""));
            WriteArray(w, IntMember, model.IntData, (w, v) => w.WriteNumberValue(v));
            WriteArray(w, FloatMember, model.FloatData, WriteFloat);
            WriteArray(w, BoolMember, model.BoolData, (w, v) => w.WriteBooleanValue(v));
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Entries keep list order and duplicate keys are all written, so a first-match lookup finds
    /// the same entry after a reload. The delegate must write exactly one value, as the property
    /// name is already out.
    /// </summary>
    static void WriteArray<T>(Utf8JsonWriter w, string member, List<StoreEntry<T>> list, Action<Utf8JsonWriter, T> writeValue)
    {
        w.WriteStartArray(member);
        foreach (var e in list)
        {
            w.WriteStartObject();
            w.WriteString(KeyMember, e.Key ?? "");
            w.WritePropertyName(ValueMember);
            writeValue(w, e.Value);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    // JSON has no literal for these; they are kept as their names so a stored value is never lost or fatal.
    static void WriteFloat(Utf8JsonWriter w, float v)
    {
        // These tests come first because WriteNumberValue throws on non-finite floats.
        if (float.IsNaN(v)) w.WriteStringValue("NaN");
        else if (float.IsPositiveInfinity(v)) w.WriteStringValue("Infinity");
        else if (float.IsNegativeInfinity(v)) w.WriteStringValue("-Infinity");
        else w.WriteNumberValue(v);
    }

    /// <summary>Reads a store file's text; throws <see cref="FormatException"/> or <see cref="JsonException"/> when it is not the layout.</summary>
    public static KeyValueStoreModel Read(string text)
    {
        var model = new KeyValueStoreModel();
        using var doc = JsonDocument.Parse(text, ReaderOptions);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException($"the file holds a JSON {root.ValueKind}, not an object");
        // Other root members are ignored, and a later Write of the model leaves them out.
        ReadArray(root, StringMember, model.StringData, ReadString);
        ReadArray(root, IntMember, model.IntData, ReadInt);
        ReadArray(root, FloatMember, model.FloatData, ReadFloat);
        ReadArray(root, BoolMember, model.BoolData, ReadBool);
        return model;
    }

    // A missing member is an empty list: older or hand-made files may leave a type out.
    static void ReadArray<T>(JsonElement root, string member, List<StoreEntry<T>> list, Func<JsonElement, T> readValue)
    {
        if (!root.TryGetProperty(member, out var array)) return;
        // A member that is present but null also fails here; only an absent one counts as empty.
        if (array.ValueKind != JsonValueKind.Array)
            throw new FormatException($"\"{member}\" is a JSON {array.ValueKind}, not an array");
        int i = 0;
        foreach (var item in array.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object)
                throw new FormatException($"\"{member}\"[{i}] is not an object");
            if (!item.TryGetProperty(KeyMember, out var key) || key.ValueKind != JsonValueKind.String)
                throw new FormatException($"\"{member}\"[{i}] has no text \"{KeyMember}\"");
            if (!item.TryGetProperty(ValueMember, out var value))
                throw new FormatException($"\"{member}\"[{i}] has no \"{ValueMember}\"");
            // Readers report only the reason; the catch adds the place. A value of 1.5 in the
            // first int entry gives "IntData"[0] "Value": not a 32-bit integer.
            try { list.Add(new StoreEntry<T>(key.GetString()!, readValue(value))); }
            catch (Exception e) when (e is InvalidOperationException or FormatException)
            {
                throw new FormatException($"\"{member}\"[{i}] \"{ValueMember}\": {e.Message}");
            }
            i++;
        }
    }

    static string ReadString(JsonElement v) =>
        v.ValueKind == JsonValueKind.String ? v.GetString()! : throw new FormatException("not a string");

    /// <summary>
    /// The kind is checked first because TryGetInt32 throws on a non-number. It returns false for
    /// 1.5 or 2147483648, which are refused, not rounded or wrapped.
    /// </summary>
    static int ReadInt(JsonElement v) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) ? n : throw new FormatException("not a 32-bit integer");

    static float ReadFloat(JsonElement v)
    {
        // A number beyond float's range, such as 1e39, becomes infinity in the cast.
        if (v.ValueKind == JsonValueKind.Number) return (float)v.GetDouble();
        // Only the three exact spellings from WriteFloat match; other text, even "1.5", falls
        // through to the throw.
        if (v.ValueKind == JsonValueKind.String)
            switch (v.GetString())
            {
                case "NaN": return float.NaN;
                case "Infinity": return float.PositiveInfinity;
                case "-Infinity": return float.NegativeInfinity;
            }
        throw new FormatException("not a number");
    }

    /// <summary>
    /// Only JSON true and false pass; 0, 1 and "true" are refused.
    /// </summary>
    static bool ReadBool(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new FormatException("not true or false"),
    };
}
