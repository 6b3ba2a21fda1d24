/// <summary>
/// The level runtime: builds the live level from level text, starts, resets and gives up levels, turns the live
/// level back into text, keeps the game-blocker set and counts play time. Split over LevelMan.*.cs by concern.
/// </summary>
public partial class LevelMan : MonoBehaviour
{
    static LevelMan? _instance;

    /// <summary>The scene's level runtime, found on first use and kept; none when the scene has none.</summary>
    public static LevelMan? instance => SceneLookup.Find(ref _instance);

    /// <summary>Whether the kept instance still exists, without a scene lookup.</summary>
    public static bool hasInstance => _instance.IsAlive();

    public delegate void LevelDelegate(VemkaLevel level);

    public static event LevelDelegate? OnStartLevel;
    public static event LevelDelegate? OnLoadLevelFail;
    public static event LevelDelegate? OnUserResetLevel;
    public static event LevelDelegate? OnUserGiveUpLevel;

    public bool showDebugs = false;
    public string curLevelName = "NewLevel";
    public bool levelPosCentered = false;
    public bool centeredWhenSmaller = true;
    public Vector2Int levelPositioning = new(-9, -5);

    // Components that currently pause the game; a set, so adding twice keeps one entry.
    readonly HashSet<Component> _gameBlockers = new();

    public void AddGameBlocker(Component sender)
    {
        if (sender != null) _gameBlockers.Add(sender);
    }

    public void RemoveGameBlocker(Component sender)
    {
        if (sender != null) _gameBlockers.Remove(sender);
    }

    /// <summary>True while any component blocks the game (menus, a running simulation, a win in progress, editor tools).</summary>
    public static bool isGamePaused
    {
        get
        {
            var lm = instance;
            return lm != null && lm._gameBlockers.Count > 0;
        }
    }

    public int gameBlockerCount => _gameBlockers.Count;

    static void Raise(LevelDelegate? handlers, VemkaLevel level) => handlers?.Invoke(level);

    /// <summary>Forgets every static subscriber (tests start from a clean process state).</summary>
    internal static void ResetStaticsForTests()
    {
        OnStartLevel = null;
        OnLoadLevelFail = null;
        OnUserResetLevel = null;
        OnUserGiveUpLevel = null;
        _instance = null;
    }
}
