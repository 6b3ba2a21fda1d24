namespace VemkaRobots.Engine;

/// <summary>Named scene builders; loading one replaces the active scene's non-persistent objects at the end of the frame.</summary>
public static class SceneManager
{
    // Each engine registers its own scenes.
    sealed class State { public readonly Dictionary<string, Action<Scene>> builders = new(); public string? pending; }
    static Dictionary<string, Action<Scene>> _builders => HostLocal<State>.value.builders;
    static ref string? _pending => ref HostLocal<State>.value.pending;

    public static void Register(string name, Action<Scene> builder) => _builders[name] = builder;
    public static bool HasScene(string name) => _builders.ContainsKey(name);

    public static void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name)) { Log.Error($"Scene '{name}' is not registered"); return; }
        _pending = name;
    }

    /// <summary>Loads a scene now: old non-persistent roots go, the builder runs inside a build so hooks wake afterwards.</summary>
    public static void LoadSceneNow(string name)
    {
        if (!_builders.TryGetValue(name, out var build)) { Log.Error($"Scene '{name}' is not registered"); return; }
        var scene = Scene.active ?? Scene.CreateNew(name);
        scene.DestroyAll(includePersistent: false);
        scene.name = name;
        scene.BeginBuild();
        try { build(scene); }
        finally { scene.EndBuild(); }
    }

    internal static void ProcessPendingLoad()
    {
        if (_pending == null) return;
        var n = _pending;
        _pending = null;
        LoadSceneNow(n);
    }
}
