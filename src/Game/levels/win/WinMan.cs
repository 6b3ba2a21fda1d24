/// <summary>
/// Runs the win of a level: blocks play, announces the win, stores the level as won with its best move count,
/// waits the win delay, announces it again and then returns to the level list or starts the next level.
/// In the editor's play test it only marks the level as winnable. Also keeps the set of win inhibitors.
/// The sequence itself is in WinMan.Sequence.cs.
/// </summary>
public partial class WinMan : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public Action<WinEventArgs>? OnInstaWinEvent;
        public Action<WinEventArgs>? OnWinne;
        public WinMan? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public enum WinBehaviour { GoToNextLevel = 0, GoBackToWorldMap = 1 }

    /// <summary>What a win announcement carries: the level's record and whether it was an editor play-test win.</summary>
    public sealed class WinEventArgs
    {
        public VemkaLevel level;
        public bool isEditor;

        public WinEventArgs(VemkaLevel level, bool isEditor)
        {
            this.level = level;
            this.isEditor = isEditor;
        }
    }

    public SmartSound? soundWin;
    public SmartSound? soundEditorWin;
    /// <summary>Game seconds between the win and <see cref="OnWinne"/>.</summary>
    public float winDelay = 1f;
    /// <summary>Set by a win in the editor's play test; the editor clears it on any change.</summary>
    public bool levelIsWinnable;
    /// <summary>Set and cleared by the editor's play button; selects the editor branch of the sequence.</summary>
    public bool isEditorPlayMode;
    public bool canCheatALevel;
    public KeyCode winLevelCheat = KeyCode.K;
    /// <summary>What follows a win of a level without world-map entry.</summary>
    public WinBehaviour defaultWinBehaviour = WinBehaviour.GoBackToWorldMap;

    /// <summary>At the moment of winning, with the stored record as it was before the win.</summary>
    public static event Action<WinEventArgs>? OnInstaWinEvent { add => PerEngineNow.OnInstaWinEvent += value; remove => PerEngineNow.OnInstaWinEvent -= value; }
    /// <summary>After the win delay, with the record as stored by the win.</summary>
    public static event Action<WinEventArgs>? OnWinne { add => PerEngineNow.OnWinne += value; remove => PerEngineNow.OnWinne -= value; }

    static ref WinMan? _instance => ref PerEngineNow._instance;

    /// <summary>The scene's win manager, found on first use and kept; none when the scene has none.</summary>
    public static WinMan? instance => SceneLookup.Find(ref _instance);

    // Components that currently forbid a win (falling robots). An entry stays until its owner removes it.
    readonly HashSet<Component> _winInhibitors = new();

    public IReadOnlyCollection<Component> winInhibitors => _winInhibitors;

    public void AddWinInhibitor(Component who)
    {
        if (who != null) _winInhibitors.Add(who);
    }

    public void RemoveWinInhibitor(Component who)
    {
        if (who != null) _winInhibitors.Remove(who);
    }

    /// <summary>No component forbids a win (true when the scene has no win manager).</summary>
    public static bool IsWinAllowed
    {
        get
        {
            var wm = instance;
            return wm == null || wm._winInhibitors.Count == 0;
        }
    }

    /// <summary>Runs the win sequence of the scene's win manager.</summary>
    public static void Win(WinTrigger? winTrigger)
    {
        var wm = instance;
        if (wm == null)
        {
            Log.Warning("[WinMan] A win was reached, but the scene has no win manager", winTrigger);
            return;
        }
        wm.Winne(winTrigger);
    }

    public override void Update()
    {
        if (canCheatALevel && Input.GetKeyDown(winLevelCheat)) Winne(null);
    }

    public override void OnDisable()
    {
        // A win cut short must not leave the game blocked and the input held for good.
        StopAllCoroutines();
        ReleaseHolds();
    }

    // Each handler runs on its own: one that fails is logged and the sequence still lifts its block.
    static void Raise(Action<WinEventArgs>? handlers, WinEventArgs args)
    {
        if (handlers == null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action<WinEventArgs>)d)(args); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
