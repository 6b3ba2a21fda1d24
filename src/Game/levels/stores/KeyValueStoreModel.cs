/// <summary>One typed entry of a key-value store file.</summary>
public sealed class StoreEntry<T>
{
    public string Key;
    public T Value;

    public StoreEntry(string key, T value) { Key = key; Value = value; }
}

/// <summary>
/// The whole content of one key-value store file: four typed lists, each in the order its keys were first added.
/// A key may stand in more than one list; each typed read looks only into its own list.
/// </summary>
public sealed class KeyValueStoreModel
{
    public readonly List<StoreEntry<string>> StringData = new();
    public readonly List<StoreEntry<int>> IntData = new();
    public readonly List<StoreEntry<float>> FloatData = new();
    public readonly List<StoreEntry<bool>> BoolData = new();

    public bool isEmpty => StringData.Count == 0 && IntData.Count == 0 && FloatData.Count == 0 && BoolData.Count == 0;

    /// <summary>First entry with the key, as reads see it.</summary>
    public static bool TryGet<T>(List<StoreEntry<T>> list, string key, out T value)
    {
        foreach (var e in list)
            if (e.Key == key) { value = e.Value; return true; }
        value = default!;
        return false;
    }

    /// <summary>Sets every entry with the key, or appends one at the end when the list has none.</summary>
    public static void Set<T>(List<StoreEntry<T>> list, string key, T value)
    {
        bool found = false;
        foreach (var e in list)
            if (e.Key == key) { e.Value = value; found = true; }
        if (!found) list.Add(new StoreEntry<T>(key, value));
    }

    public bool HasKey(string key) =>
        StringData.Exists(e => e.Key == key) || IntData.Exists(e => e.Key == key)
        || FloatData.Exists(e => e.Key == key) || BoolData.Exists(e => e.Key == key);

    /// <summary>Removes the key from all four lists; true when anything was removed.</summary>
    public bool DeleteKey(string key)
    {
        int n = StringData.RemoveAll(e => e.Key == key) + IntData.RemoveAll(e => e.Key == key)
              + FloatData.RemoveAll(e => e.Key == key) + BoolData.RemoveAll(e => e.Key == key);
        return n > 0;
    }

    public void Clear()
    {
        StringData.Clear();
        IntData.Clear();
        FloatData.Clear();
        BoolData.Clear();
    }
}
