using System.Text.Json;

/// <summary>Developer helper: one <see cref="SteamCloudPrefs"/> record in a file of its own in the data folder.</summary>
public static class SaveLoadFile
{
    /// <summary>Apart from the level store files, so this tool can never overwrite saved levels.</summary>
    public const string FileName = "DevCloudPrefs.json";

    static readonly JsonSerializerOptions Json = new() { IncludeFields = true, WriteIndented = true };

    public static string filePath => Path.Combine(AppPaths.dataFolder, FileName);

    /// <summary>Replaces the file with the whole record; false (and an error in the log) when it cannot be written.</summary>
    public static bool Save(SteamCloudPrefs steamCloudPrefs)
    {
        if (steamCloudPrefs == null) return false;
        return AtomicFile.TryWriteAllText(filePath, JsonSerializer.Serialize(steamCloudPrefs, Json));
    }

    /// <summary>The record read back; none when the file is missing ("File not found." in the log) or holds no such record.</summary>
    public static SteamCloudPrefs? Load()
    {
        string path = filePath;
        if (!File.Exists(path))
        {
            Log.Error("File not found.");
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<SteamCloudPrefs>(File.ReadAllText(path), Json);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning("[SaveLoadFile] " + path + " holds no readable record: " + e.Message);
            return null;
        }
    }
}
