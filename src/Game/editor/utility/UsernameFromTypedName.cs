/// <summary>The creator name the player typed in the editor, kept in the preferences; below the signed-in name in priority.</summary>
public class UsernameFromTypedName : UsernameProvider
{
    public const string PrefKey = "EDITOR_CREATOR_NAME";
    public const int MaxLength = 40;

    public override bool canUseName => GetUsername().Trim().Length > 0;

    public override string GetUsername() => Preferences.GetString(PrefKey, "");

    /// <summary>Stores a typed name (one line, trimmed, capped) and tells the listeners of the creator name.</summary>
    public static void Store(string typed)
    {
        var name = VemkaLevel.StripLineBreaks(typed).Trim();
        if (name.Length > MaxLength) name = name.Substring(0, MaxLength);
        Preferences.SetString(PrefKey, name);
        UsernameManager.instance?.SetUsername(name);
    }
}
