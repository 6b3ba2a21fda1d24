/// <summary>
/// The one naming routine of every editor save. A built-in or imported name is never written over: the save goes
/// to a free " (remix)" name. Writing over another of the player's own levels is asked first. A blank name is
/// refused. When an own level is saved under a new name, the old name is removed only after the new text is stored.
/// </summary>
public static class EditorSaveNaming
{
    public const string RemixSuffix = " (remix)";
    /// <summary>How many numbered remix names are tried before the save gives up.</summary>
    public const int MaxRemixTries = 1000;
    public const string BlankNameMessage = "Please type a name for your level";
    public const string NoFreeNameMessage = "No free name for ";

    public enum Outcome { Refused, Save, AskOverwrite }

    /// <summary>
    /// What a save does: store under <see cref="name"/> (asking first or not), then remove <see cref="deleteAfter"/>.
    /// <see cref="asNew"/> (Save As) stores a new level only, never over a stored one.
    /// </summary>
    public readonly record struct Plan(Outcome outcome, string name, string? deleteAfter, string? message, bool asNew = false);

    /// <summary>The name a save will use: the typed one without line breaks and outer blanks.</summary>
    public static string CleanName(string? typedName) => VemkaLevel.StripLineBreaks(typedName).Trim();

    /// <summary>
    /// Plans a save of the level typed as <paramref name="typedName"/> whose baseline is <paramref name="baseline"/>.
    /// <paramref name="storedType"/> gives the type of a stored level of a name, none when nothing is stored.
    /// With <paramref name="askForOwnBaseline"/> even writing over the baseline's own level asks (the Save button).
    /// </summary>
    public static Plan PlanSave(string? typedName, VemkaLevel baseline, Func<string, VemkaLevelType?> storedType, bool askForOwnBaseline)
    {
        string name = CleanName(typedName);
        if (name.Length == 0) return new Plan(Outcome.Refused, "", null, BlankNameMessage);

        var type = storedType(name);
        if (type is VemkaLevelType.Dev or VemkaLevelType.Imported)
        {
            var free = FreeRemixName(name, storedType);
            if (free == null) return new Plan(Outcome.Refused, name, null, NoFreeNameMessage + name);
            name = free;
            type = null;
        }

        bool baselineIsOwn = baseline.levelType == VemkaLevelType.UserMade
                             && storedType(baseline.levelName ?? "") == VemkaLevelType.UserMade;
        string? deleteAfter = baselineIsOwn && baseline.levelName != name ? baseline.levelName : null;

        if (type == null) return new Plan(Outcome.Save, name, deleteAfter, null);
        bool sameAsBaseline = baselineIsOwn && baseline.levelName == name;
        var outcome = sameAsBaseline && !askForOwnBaseline ? Outcome.Save : Outcome.AskOverwrite;
        return new Plan(outcome, name, deleteAfter, null);
    }

    /// <summary>
    /// Plans a Save As: a new level under the typed name, refused when the name is blank or any level (built-in,
    /// imported or own) already has it. Nothing is removed afterwards: the level saved from stays as it was.
    /// </summary>
    public static Plan PlanSaveAs(string? typedName, Func<string, VemkaLevelType?> storedType)
    {
        string name = CleanName(typedName);
        if (name.Length == 0) return new Plan(Outcome.Refused, "", null, BlankNameMessage, true);
        if (storedType(name) != null) return new Plan(Outcome.Refused, name, null, name + ExistsMessage, true);
        return new Plan(Outcome.Save, name, null, null, true);
    }

    public const string ExistsMessage = " already exists! Please rename.";

    /// <summary>"name (remix)", else "name (remix 2)", "name (remix 3)" … up to the bound; none when all are taken.</summary>
    public static string? FreeRemixName(string name, Func<string, VemkaLevelType?> storedType)
    {
        string first = name + RemixSuffix;
        if (storedType(first) == null) return first;
        for (int i = 2; i <= MaxRemixTries; i++)
        {
            string candidate = name + " (remix " + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")";
            if (storedType(candidate) == null) return candidate;
        }
        return null;
    }

    /// <summary>The stored type of a name in the level stores (user-level store first), none when nothing is stored.</summary>
    public static VemkaLevelType? StoredType(string name) =>
        LevelDatabase.HasLevelWithName(name) ? LevelDatabase.LoadVemkaLevel(name).levelType : null;
}
