namespace VemkaRobots.Engine;

/// <summary>
/// The input-mapping service: named actions over the raw input, per player. The game has one player (0).
/// It refreshes once per frame right after the raw input is taken, so every reader in a frame, and a test
/// reading after the frame, sees the same presses. A read before the first refresh refreshes at once.
/// </summary>
public static class InputMapping
{
    // One engine's player and its refresh state.
    sealed class State
    {
        public readonly InputPlayer player0 = NewPlayer0();
        public readonly InputPlayer none = new(-1, "None");
        public readonly IReadOnlyList<InputPlayer> players;
        public bool neverUpdated = true, updating;
        public Action? onReset;
        public State() => players = new[] { player0 };
    }

    static State S => HostLocal<State>.value;
    static InputPlayer _player0 => S.player0;
    static InputPlayer _none => S.none;
    static ref bool _neverUpdated => ref S.neverUpdated;
    static ref bool _updating => ref S.updating;

    static InputPlayer NewPlayer0()
    {
        var p = new InputPlayer(0, "Player0");
        p.SetMap(_defaultBindings());
        return p;
    }

    /// <summary>Raised after <see cref="Reset"/>; holders of a player handle may fetch it again.</summary>
    public static event Action? OnReset { add => S.onReset += value; remove => S.onReset -= value; }

    // The application's bindings (the engine names no actions); an empty map until the application gives its own.
    static Func<InputMap> _defaultBindings = () => new InputMap();

    static InputMapping() => EngineLoop.BeforeFrame += Update;

    public static IReadOnlyList<InputPlayer> players => S.players;

    /// <summary>The player with that id; an unknown id is reported and gets a player bound to nothing.</summary>
    public static InputPlayer GetPlayer(int playerId)
    {
        if (playerId == 0) return _player0;
        Log.Error($"Input player {playerId} does not exist");
        return _none;
    }

    /// <summary>Makes sure the service is running (the host calls it at start-up).</summary>
    public static void Initialize() { }

    /// <summary>Replaces player 0's bindings; every action starts released.</summary>
    public static void SetMap(InputMap map) => _player0.SetMap(map);

    /// <summary>The application's default bindings, used now and by every <see cref="Reset"/>.</summary>
    public static void SetDefaultBindings(Func<InputMap> create)
    {
        _defaultBindings = create;
        _player0.SetMap(create());
    }

    /// <summary>Back to the default bindings and behaviour, every press and activity forgotten (tests).</summary>
    public static void Reset()
    {
        _player0.SetMap(_defaultBindings());
        _player0.ResetState();
        _neverUpdated = true;
        S.onReset?.Invoke();
    }

    internal static void EnsureUpdated()
    {
        if (_neverUpdated && !_updating) Update();
    }

    static void Update()
    {
        _updating = true;
        try
        {
            _neverUpdated = false;
            _player0.Step(Time.unscaledTimeAsDouble);
        }
        finally { _updating = false; }
    }
}
