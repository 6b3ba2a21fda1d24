/// <summary>
/// The level runtime: builds the live level from level text, starts, resets and gives up levels, turns the live
/// level back into text, keeps the game-blocker set and counts play time. Split over LevelMan.*.cs by concern.
/// </summary>
public partial class LevelMan : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public LevelDelegate? OnStartLevel;
        public LevelDelegate? OnLoadLevelFail;
        public LevelDelegate? OnUserResetLevel;
        public LevelDelegate? OnUserGiveUpLevel;
        public LevelMan? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    static ref LevelMan? _instance => ref PerEngineNow._instance;

    /// <summary>The scene's level runtime, found on first use and kept; none when the scene has none.</summary>
    public static LevelMan? instance => SceneLookup.Find(ref _instance);

    /// <summary>Whether the kept instance still exists, without a scene lookup.</summary>
    public static bool hasInstance => _instance.IsAlive();

    public delegate void LevelDelegate(VemkaLevel level);

    public static event LevelDelegate? OnStartLevel { add => PerEngineNow.OnStartLevel += value; remove => PerEngineNow.OnStartLevel -= value; }
    public static event LevelDelegate? OnLoadLevelFail { add => PerEngineNow.OnLoadLevelFail += value; remove => PerEngineNow.OnLoadLevelFail -= value; }
    public static event LevelDelegate? OnUserResetLevel { add => PerEngineNow.OnUserResetLevel += value; remove => PerEngineNow.OnUserResetLevel -= value; }
    public static event LevelDelegate? OnUserGiveUpLevel { add => PerEngineNow.OnUserGiveUpLevel += value; remove => PerEngineNow.OnUserGiveUpLevel -= value; }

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
}
