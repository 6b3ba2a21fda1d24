/// <summary>The world data shipped with the game: content/levels/levels.json and one text file per level, embedded.</summary>
public static class BuiltInLevelSet
{
    public const string Folder = "content/levels/";
    public const string DataFile = "levels.json";

    static WorldData? _cached;

    /// <summary>The shipped set, read once; throws <see cref="WorldDataException"/> when the shipped files are wrong.</summary>
    public static WorldData Load() => _cached ??= WorldData.Parse(ReadResource(Folder + DataFile) ?? throw new WorldDataException("the game carries no " + DataFile), f => ReadResource(Folder + f));

    public static string? ReadResource(string name)
    {
        using var stream = typeof(BuiltInLevelSet).Assembly.GetManifestResourceStream(name);
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>A level of the set as the world map holds it: a built-in record, locked unless unlocked by default.</summary>
    public static VemkaLevel Record(WorldData.Level level)
    {
        var record = VemkaLevel.GetLevelFromString(level.text);
        record.levelType = VemkaLevelType.Dev;
        record.winStatus = level.unlockedByDefault ? VemkaLevelWinStatus.Unlocked : VemkaLevelWinStatus.LockedLevel;
        record.winMoves = 0;
        return record;
    }
}
