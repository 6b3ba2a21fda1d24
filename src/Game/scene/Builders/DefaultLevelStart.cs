/// <summary>
/// Starts a level in play mode once, before the first frame: the default level, or the level text in the file
/// named by <see cref="LevelFileVariable"/> (a developer's way to try a level; a file that cannot be used is
/// reported and the default level plays).
/// </summary>
public class DefaultLevelStart : MonoBehaviour
{
    public const string LevelFileVariable = "VEMKAROBOTS_LEVEL_FILE";

    public override void Start()
    {
        var lm = LevelMan.instance;
        if (lm == null)
        {
            Log.Error("[DefaultLevelStart] The scene has no level runtime; no level is started", this);
            return;
        }
        var level = VemkaLevel.GetLevelFromString(LevelText());
        lm.LoadLevelPlayMode(level, level.levelName, level.creatorName);
    }

    /// <summary>The level file named by <see cref="LevelFileVariable"/>, none when it is unset.</summary>
    public static string? RequestedFile()
    {
        string? path = Environment.GetEnvironmentVariable(LevelFileVariable);
        return string.IsNullOrWhiteSpace(path) ? null : path;
    }

    string LevelText()
    {
        string? path = RequestedFile();
        if (path == null) return LevelDatabase.GetDefaultLevel();
        if (!LevelFileReader.TryRead(path, out string text, out string error))
            Log.Warning("[DefaultLevelStart] Cannot read " + path + ": " + error + "; playing the default level", this);
        else if (LevelMan.IsValidLevelText(text)) return text;
        else Log.Warning("[DefaultLevelStart] " + path + " holds no level text (no \"" + VemkaLevel.TitlePrefix + "<title>\" line); playing the default level", this);
        return LevelDatabase.GetDefaultLevel();
    }
}
