/// <summary>The two file-backed stores of levels and progress; each engine has its own, cached while it lives.</summary>
public static class LevelStores
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public readonly FileKeyValueStore general = new(GeneralFileName);
        public readonly FileKeyValueStore userLevels = new(UserLevelsFileName);
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const string GeneralFileName = "SteamCloud_VemkaRobots.sav";
    public const string UserLevelsFileName = "SteamCloud_UserLevels_VemkaRobots.sav";

    /// <summary>Built-in levels, a copy of the level index, the level count and a few settings of other parts.</summary>
    public static FileKeyValueStore general => PerEngineNow.general;

    /// <summary>Levels made or imported by the player, and the index of their names.</summary>
    public static FileKeyValueStore userLevels => PerEngineNow.userLevels;

    /// <summary>Forgets both caches so the files are read again (tests pointing the data folder elsewhere).</summary>
    public static void DropCaches()
    {
        general.DropCache();
        userLevels.DropCache();
    }
}
