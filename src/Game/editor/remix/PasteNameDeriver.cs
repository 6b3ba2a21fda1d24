using System.Globalization;

/// <summary>
/// Names for pasted levels whose title is taken. Only one final group of ASCII digits in brackets, "(n)", counts
/// as a copy number: it becomes "(n+1)". Any other name, including one ending in ")" that closes no such group,
/// gets "(1)" appended. A number too large to count on is treated as plain text.
/// </summary>
public static class PasteNameDeriver
{
    /// <summary>How many names are derived before a paste gives up.</summary>
    public const int MaxTries = 1000;

    /// <summary>The next name after <paramref name="name"/>.</summary>
    public static string Next(string name)
    {
        if (TryFinalGroup(name, out int open, out int n) && n < int.MaxValue)
            return name.Substring(0, open) + "(" + (n + 1).ToString(CultureInfo.InvariantCulture) + ")";
        return name + "(1)";
    }

    /// <summary>The first derived name that <paramref name="isTaken"/> says is free; none within the bound.</summary>
    public static string? FreeName(string name, Func<string, bool> isTaken)
    {
        string candidate = name;
        for (int i = 0; i < MaxTries; i++)
        {
            candidate = Next(candidate);
            if (!isTaken(candidate)) return candidate;
        }
        return null;
    }

    static bool TryFinalGroup(string name, out int open, out int number)
    {
        open = -1;
        number = 0;
        if (name.Length < 3 || name[^1] != ')') return false;
        int i = name.Length - 2;
        while (i >= 0 && name[i] is >= '0' and <= '9') i--;
        if (i < 0 || name[i] != '(' || i == name.Length - 2) return false;
        if (!int.TryParse(name.AsSpan(i + 1, name.Length - 2 - i), NumberStyles.None, CultureInfo.InvariantCulture, out number)) return false;
        open = i;
        return true;
    }
}
