/// <summary>
/// The only way levels go in and out of the stores. A level lives under "Level_" + its unique name as its full
/// text with header line, so its status and best move count travel inside it. Built-in levels go to the general
/// store, the player's own and imported levels to the user-level store; lookups try the user-level store first.
/// </summary>
public class LevelDatabase : MonoBehaviour
{
    public const string LevelKeyPrefix = "Level_";
    public const string AllLevelsKey = "AllLevels";
    public const string LevelCountKey = "LevelCount";
    public const string DefaultLevelTitle = "Vemka Robots Level";

    static FileKeyValueStore general => LevelStores.general;
    static FileKeyValueStore userLevels => LevelStores.userLevels;

    /// <summary>The store key of a level. Names are single lines: a line break would split the name index.</summary>
    public static string LevelKey(string levelUniqueName) => LevelKeyPrefix + CleanName(levelUniqueName);

    static string CleanName(string? name) => VemkaLevel.StripLineBreaks(name);

    static FileKeyValueStore StoreFor(VemkaLevelType type) => type == VemkaLevelType.Dev ? general : userLevels;

    // ---- saving ----

    /// <summary>Stores a record in the store of its type, unless a level of that name is there and overwrite is off.</summary>
    public static void SaveLevel(string levelUniqueName, VemkaLevel level, bool overwrite)
    {
        string name = CleanName(levelUniqueName);
        var store = StoreFor(level.levelType);
        if (!CanSave(store, name, overwrite)) return;
        // The level first: a stop between the two writes then leaves a stored level the index misses, never an
        // index entry naming a level that is not there.
        store.SetString(LevelKey(name), level.GetLevelString(true));
        SaveNewLevelName_IntoAllLevelNames(name, store == userLevels);
    }

    /// <summary>Stores a level text, read and written again with its header; its name always joins the user-level index.</summary>
    public static void SaveLevel(string levelUniqueName, string levelSerialized, bool overwrite)
    {
        string name = CleanName(levelUniqueName);
        var level = VemkaLevel.GetLevelFromString(levelSerialized ?? "");
        var store = StoreFor(level.levelType);
        if (!CanSave(store, name, overwrite)) return;
        store.SetString(LevelKey(name), level.GetLevelString(true));
        SaveNewLevelName_IntoAllLevelNames(name, true);
    }

    static bool CanSave(FileKeyValueStore store, string name, bool overwrite)
    {
        if (overwrite || !store.HasKey(LevelKey(name))) return true;
        Log.Warning("Warning: Level Not Saved! The level " + name + " has already been saved!!");
        return false;
    }

    // ---- loading ----

    /// <summary>The stored record of a name (user-level store first); the default level when neither store has it.</summary>
    public static VemkaLevel LoadVemkaLevel(string levelUniqueName)
    {
        var text = StoredText(levelUniqueName);
        return text == null ? VemkaLevel.GetDefaultLevel() : VemkaLevel.GetLevelFromString(text);
    }

    /// <summary>The stored text of a name (user-level store first); the default level text when neither store has it.</summary>
    public static string LoadLevel(string levelUniqueName) => StoredText(levelUniqueName) ?? GetDefaultLevel();

    static string? StoredText(string levelUniqueName)
    {
        string key = LevelKey(levelUniqueName);
        if (userLevels.TryGetString(key, out var text)) return text;
        if (general.TryGetString(key, out text)) return text;
        return null;
    }

    public static bool HasLevelWithName(string levelUniqueName)
    {
        string key = LevelKey(levelUniqueName);
        return userLevels.HasKey(key) || general.HasKey(key);
    }

    // ---- deleting ----

    /// <summary>Removes the level from the store that has it (user-level first) and the name from the index; false when neither has it.</summary>
    public static bool DeleteLevel(string levelUniqueName)
    {
        string name = CleanName(levelUniqueName);
        string key = LevelKey(name);
        FileKeyValueStore store;
        if (userLevels.HasKey(key)) store = userLevels;
        else if (general.HasKey(key)) store = general;
        else return false;

        store.DeleteKey(key);
        var names = LoadAllLevelNames();
        names.RemoveAll(n => n == name);
        store.SetString(AllLevelsKey, JoinIndex(names));
        SetSavedLevelCount(names.Count);
        return true;
    }

    /// <summary>Empties the user-level store, then the general store.</summary>
    public static void DeleteAllPreferences()
    {
        userLevels.DeleteAll();
        general.DeleteAll();
        Log.Info("Delete all");
    }

    // ---- the name index ----

    /// <summary>The user-level store's index: names without blanks, sorted ascending (stable).</summary>
    public static List<string> LoadAllLevelNames()
    {
        var index = userLevels.GetString(AllLevelsKey, "");
        return SortNames(index.Split('\n').Where(n => !string.IsNullOrWhiteSpace(n)));
    }

    /// <summary>Adds a name to the index and writes it to the user-level store or the general store.</summary>
    public static void SaveNewLevelName_IntoAllLevelNames(string levelUniqueName, bool userLevel)
    {
        string name = CleanName(levelUniqueName);
        var names = LoadAllLevelNames();
        if (name.Length > 0 && !names.Contains(name)) names.Add(name);
        names = SortNames(names);
        (userLevel ? userLevels : general).SetString(AllLevelsKey, JoinIndex(names));
        SetSavedLevelCount(names.Count);
    }

    public static void SetSavedLevelCount(int levelCount) => general.SetInt(LevelCountKey, levelCount);

    // The platform's default text order, as a stable sort.
    static List<string> SortNames(IEnumerable<string> names) => names.OrderBy(n => n, StringComparer.CurrentCulture).ToList();

    static string JoinIndex(List<string> names) => string.Concat(names.Select(n => n + "\n"));

    // ---- default level ----

    /// <summary>The text of a new level: the title line and the default grid, without a final line break.</summary>
    public static string GetDefaultLevel() => VemkaLevel.TitlePrefix + DefaultLevelTitle + "\n" + VemkaLevel.DefaultGridText;
}
