using System.Globalization;
using System.Text;

/// <summary>
/// The level record and its text form: an optional header line (type, status, best move count, notes),
/// the title line "#VemkaRobots " + name, the creator line "by " + name, then the ten grid rows.
/// A value type so that world-map entries and callers each hold their own copy.
/// </summary>
[Serializable]
public struct VemkaLevel
{
    public const string TitleTag = "#VemkaRobots";
    public const string TitlePrefix = "#VemkaRobots ";
    public const string CreatorPrefix = "by ";
    public const string DefaultLevelName = "Name Your Level";
    public const string DefaultCreatorName = "Player";
    public const string DefaultLevelTitle = "VemkaRobots Level";

    /// <summary>Rows of the level every empty store starts from: a walled box with the main robot and the win target.</summary>
    public static readonly string[] DefaultGridRows =
    {
        "111111111111111111",
        "111111111111111111",
        "110000000000000011",
        "110000000000000011",
        "110000000000000011",
        "110000000000000011",
        "110000000000000011",
        "110300000000000711",
        "111111111111111111",
        "111111111111111111",
    };

    public string levelName;
    public string creatorName;
    public VemkaLevelType levelType;
    public bool _foundLevelType;
    public bool _foundWinStatus;
    int _winMoves;
    public string levelCodeWithoutHeaders;
    public string devNotes;
    public VemkaLevelWinStatus winStatus;

    public VemkaLevel()
    {
        levelName = DefaultLevelName;
        creatorName = DefaultCreatorName;
        levelType = VemkaLevelType.UserMade;
        levelCodeWithoutHeaders = "";
        devNotes = "";
        winStatus = VemkaLevelWinStatus.None;
    }

    /// <summary>Best move count of a win; 0 while the level has none.</summary>
    public int winMoves { readonly get => _winMoves; set => _winMoves = value; }

    public static string DefaultGridText => string.Join("\n", DefaultGridRows);

    // ---- writer ----

    public readonly string GetLevelString(bool includeHeader)
    {
        var sb = new StringBuilder(256);
        if (includeHeader)
        {
            sb.Append(levelType switch { VemkaLevelType.Dev => 'd', VemkaLevelType.Imported => 'i', _ => 'u' });
            sb.Append(GetWinChar(winStatus));
            sb.Append(winMoves.ToString(CultureInfo.InvariantCulture));
            sb.Append(' ');
            // The notes stay on the header line, and a header holding the title tag would read as the title line.
            sb.Append(StripLineBreaks(devNotes).Replace(TitleTag, "", StringComparison.Ordinal));
            sb.Append('\n');
        }
        // A line break inside a name would end its line early and turn the rest into grid or title text.
        sb.Append(TitlePrefix).Append(StripLineBreaks(levelName)).Append('\n');
        sb.Append(CreatorPrefix).Append(StripLineBreaks(GetCreatorNameWithoutEmojis(creatorName ?? ""))).Append('\n');
        sb.Append(levelCodeWithoutHeaders ?? "");
        return sb.ToString();
    }

    /// <summary>A name as it may stand on one line of level text: carriage returns and line feeds removed.</summary>
    public static string StripLineBreaks(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        if (name.IndexOfAny(LineBreakChars) < 0) return name;
        return name.Replace("\r", "").Replace("\n", "");
    }

    static readonly char[] LineBreakChars = { '\r', '\n' };

    /// <summary>Drops ":code:" emoji names: text between pairs of colons goes, unless fewer than two colons stand in the name.</summary>
    public static string GetCreatorNameWithoutEmojis(string creator)
    {
        if (string.IsNullOrEmpty(creator)) return creator ?? "";
        var sb = new StringBuilder(creator.Length);
        bool inside = false;
        int colons = 0;
        foreach (char c in creator)
        {
            if (c == ':')
            {
                colons++;
                inside = !inside;
                continue;
            }
            if (!inside) sb.Append(c);
        }
        return colons >= 2 ? sb.ToString() : creator;
    }

    public static char GetWinChar(VemkaLevelWinStatus winStatus) => winStatus switch
    {
        VemkaLevelWinStatus.None => 'n',
        VemkaLevelWinStatus.LockedLevel => 'l',
        VemkaLevelWinStatus.Unlocked => 'u',
        VemkaLevelWinStatus.Won => 'w',
        _ => 'n',
    };

    public static VemkaLevelWinStatus GetWinStatus(char winChar) => winChar switch
    {
        'l' => VemkaLevelWinStatus.LockedLevel,
        'u' => VemkaLevelWinStatus.Unlocked,
        'w' => VemkaLevelWinStatus.Won,
        _ => VemkaLevelWinStatus.None,
    };

    // ---- reader ----

    /// <summary>Line ends of every platform become "\n", and the text ends in one.</summary>
    public static string NormalizeLineEnds(string? text)
    {
        text ??= "";
        text = text.Replace("\r\n", "\n").Replace("\n\r", "\n").Replace("\r", "\n");
        if (text.Length == 0 || text[^1] != '\n') text += "\n";
        return text;
    }

    /// <summary>
    /// Reads any text into a complete record; missing parts take their defaults (an empty text gives the defaults).
    /// Which line is which is the one rule of <see cref="LevelText"/>, so whatever this reads, the writer writes
    /// back to the same record.
    /// </summary>
    public static VemkaLevel GetLevelFromString(string levelString)
    {
        var text = LevelText.Parse(levelString);
        var level = new VemkaLevel();
        if (text.header is { } header) level = DeserializeHeader(level, header);
        level.levelName = text.title;
        level.creatorName = text.creator ?? "";
        level.levelCodeWithoutHeaders = text.hasTitle ? text.GridText : "";
        if (string.IsNullOrWhiteSpace(level.levelName)) level.levelName = DefaultLevelName;
        if (string.IsNullOrWhiteSpace(level.creatorName)) level.creatorName = DefaultCreatorName;
        return level;
    }

    /// <summary>Applies a header line ("dw12 notes"): type letter, status letter, best move count, one blank, notes.</summary>
    public static VemkaLevel DeserializeHeader(VemkaLevel level, string headerLine)
    {
        if (string.IsNullOrEmpty(headerLine)) return level;
        switch (headerLine[0])
        {
            case 'd': level.levelType = VemkaLevelType.Dev; break;
            case 'i': level.levelType = VemkaLevelType.Imported; break;
            case 'u': level.levelType = VemkaLevelType.UserMade; break;
            default: return level;
        }
        level._foundLevelType = true;
        int notesStart = 1;
        char status = '\0';
        if (headerLine.Length > 1)
        {
            status = headerLine[1];
            if (status is 'l' or 'u' or 'w')
            {
                level.winStatus = GetWinStatus(status);
                level._foundWinStatus = true;
            }
            notesStart = 2;
        }
        int blank = headerLine.IndexOf(' ');
        if (headerLine.Length > 2 && blank >= 3)
        {
            bool parsed = int.TryParse(headerLine.AsSpan(2, blank - 2), NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture, out int moves);
            if (parsed) notesStart = blank + 1;
            if (status == 'w') level.winMoves = parsed ? moves : 0;
        }
        if (notesStart < headerLine.Length) level.devNotes = headerLine.Substring(notesStart);
        return level;
    }

    /// <summary>Takes title, creator and grid from a text, and type and status only where its header gives them.</summary>
    public void SetFromString(string newLevelText)
    {
        var parsed = GetLevelFromString(newLevelText);
        levelName = parsed.levelName;
        if (!string.IsNullOrWhiteSpace(parsed.creatorName)) creatorName = parsed.creatorName;
        levelCodeWithoutHeaders = parsed.levelCodeWithoutHeaders;
        if (parsed._foundLevelType) levelType = parsed.levelType;
        if (parsed._foundWinStatus) winStatus = parsed.winStatus;
    }

    public void SetFromStringPasteNPlay(string newLevelText, string lvlName)
    {
        SetFromString(newLevelText);
        levelName = lvlName;
    }

    /// <summary>A grid pasted together with its title lines is read as a whole level.</summary>
    public void ValidateSerializedLevel()
    {
        if (levelCodeWithoutHeaders != null && levelCodeWithoutHeaders.Contains(TitlePrefix, StringComparison.Ordinal))
            SetFromString(levelCodeWithoutHeaders);
    }

    public static VemkaLevel GetDefaultLevel() =>
        GetLevelFromString(TitlePrefix + DefaultLevelTitle + "\n" + DefaultGridText);

    public override readonly string ToString() => GetLevelString(true);
}
