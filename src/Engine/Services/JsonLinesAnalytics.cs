using System.Globalization;
using System.Text;
using System.Text.Json;

namespace VemkaRobots.Engine;

/// <summary>
/// The desktop's analytics service: nothing leaves the machine. Each event is one JSON line appended to a file
/// in the data folder; when the file would pass its size bound it is moved aside (one older file is kept) and a
/// new one begun, so the two together never hold much more than twice the bound. A write that fails (a full disk,
/// a read-only folder) is logged once and answered with <see cref="AnalyticsResult.SinkUnavailable"/>; the next
/// event tries again, and a failure after a success is logged anew.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const long DefaultMaxBytes = 1 << 20;

    readonly object _lock = new();
    readonly string _path;
    readonly long _maxBytes;
    bool _failing;

    public JsonLinesAnalytics(string path, long maxBytes = DefaultMaxBytes)
    {
        _path = path;
        _maxBytes = Math.Max(256, maxBytes);
    }

    public string path => _path;
    /// <summary>Where the file goes when it reaches its bound.</summary>
    public string olderPath => _path + ".1";

    public AnalyticsResult Send(AnalyticsKind kind, string name, int levelIndex, IReadOnlyList<KeyValuePair<string, object>>? parameters)
    {
        byte[] line;
        try { line = Line(DateTime.UtcNow, kind, name, levelIndex, parameters); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException)
        {
            Log.Warning($"Analytics event '{name}' could not be written as JSON: {e.Message}");
            return AnalyticsResult.InvalidData;
        }
        lock (_lock)
        {
            try
            {
                string? dir = Path.GetDirectoryName(_path);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                var info = new FileInfo(_path);
                if (info.Exists && info.Length + line.Length > _maxBytes) File.Move(_path, olderPath, overwrite: true);
                using (var f = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read))
                    f.Write(line, 0, line.Length);
                _failing = false;
                return AnalyticsResult.Ok;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
            {
                if (!_failing) Log.Warning($"Analytics file {_path} cannot be written ({e.Message}); events are dropped until it can");
                _failing = true;
                return AnalyticsResult.SinkUnavailable;
            }
        }
    }

    static byte[] Line(DateTime time, AnalyticsKind kind, string name, int levelIndex, IReadOnlyList<KeyValuePair<string, object>>? parameters)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteString("time", time.ToString("o", CultureInfo.InvariantCulture));
            w.WriteString("kind", KindName(kind));
            w.WriteString("name", name);
            if (kind != AnalyticsKind.Custom) w.WriteNumber("level_index", levelIndex);
            if (parameters is { Count: > 0 })
            {
                w.WriteStartObject("params");
                foreach (var (k, v) in parameters) WriteValue(w, k, v);
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        ms.WriteByte((byte)'\n');
        return ms.ToArray();
    }

    static void WriteValue(Utf8JsonWriter w, string key, object? v)
    {
        switch (v)
        {
            case null: w.WriteNull(key); break;
            case bool b: w.WriteBoolean(key, b); break;
            case int i: w.WriteNumber(key, i); break;
            case long l: w.WriteNumber(key, l); break;
            case float f when float.IsFinite(f): w.WriteNumber(key, f); break;
            case double d when double.IsFinite(d): w.WriteNumber(key, d); break;
            default: w.WriteString(key, Convert.ToString(v, CultureInfo.InvariantCulture)); break;
        }
    }

    public static string KindName(AnalyticsKind kind) => kind switch
    {
        AnalyticsKind.LevelStart => "level_start",
        AnalyticsKind.LevelComplete => "level_complete",
        AnalyticsKind.LevelFail => "level_fail",
        _ => "custom",
    };
}
