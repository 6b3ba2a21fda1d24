using System.Text.RegularExpressions;

namespace Fernwick.Pixostaff;

/// <summary>Cuts a text down to its first run of plain characters.</summary>
public static class StringIllegalCharacterCleanup
{
    static readonly Regex Plain = new("([A-Za-z0-9 .,_*!;:@#$%^&(){}/\\'\"?|><=\\][-])+", RegexOptions.CultureInvariant);

    public static string CleanedUp(string str)
    {
        var m = Plain.Match(str ?? "");
        return m.Success ? m.Value : "";
    }
}
