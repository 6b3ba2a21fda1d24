/// <summary>The two file-backed stores of levels and progress; their caches live as long as the process.</summary>
public static class LevelStores
{
    public const string GeneralFileName = "SteamCloud_VemkaRobots.sav";
    public const string UserLevelsFileName = "SteamCloud_UserLevels_VemkaRobots.sav";

    /// <summary>Built-in levels, a copy of the level index, the level count and a few settings of other parts.</summary>
    public static readonly FileKeyValueStore general = new(GeneralFileName);

    /// <summary>Levels made or imported by the player, and the index of their names.</summary>
    public static readonly FileKeyValueStore userLevels = new(UserLevelsFileName);

    /// <summary>Forgets both caches so the files are read again (tests pointing the data folder elsewhere).</summary>
    public static void DropCaches()
    {
        general.DropCache();
        userLevels.DropCache();
    }
}
