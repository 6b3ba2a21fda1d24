/// <summary>Developer helper: plain reads and writes of the preference store.</summary>
public static class WriterTool
{
    /// <summary>
    /// Goes straight to the store, past any rule a key's owner keeps: writing
    /// UsernameFromTypedName.PrefKey here skips its trim, its 40-character cap and the
    /// UsernameManager update.
    /// </summary>
    public static void Write(string key, string value) => Preferences.SetString(key, value);
    public static void WriteInt(string key, int value) => Preferences.SetInt(key, value);
    public static void WriteFloat(string key, float value) => Preferences.SetFloat(key, value);

    public static string Read(string key, string defaultValue) => Preferences.GetString(key, defaultValue);
    public static int ReadInt(string key, int defaultValue) => Preferences.GetInt(key, defaultValue);
    public static float ReadFloat(string key, float defaultValue) => Preferences.GetFloat(key, defaultValue);

    /// <summary>
    /// Separates a stored value from a fallback, which ReadInt(key, 0) returning 0 cannot.
    /// </summary>
    public static bool HasKey(string key) => Preferences.HasKey(key);
}
