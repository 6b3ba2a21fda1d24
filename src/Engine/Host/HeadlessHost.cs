namespace VemkaRobots.Engine;

/// <summary>
/// A fresh engine without a window, for tests, the level replay, the solver and the benchmarks: it becomes the
/// calling thread's current engine at once, with an empty scene, time at zero, nothing pressed, default physics
/// settings and preferences read from its own storage root. Dispose it to destroy its scene, delete the folder it
/// made and return to the engine that was current before.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    readonly string? _ownFolder;

    /// <param name="storageRoot">Folder for data, config and documents; none makes a temporary one, deleted on dispose.</param>
    public HeadlessHost(string? storageRoot = null, string sceneName = "Scene")
    {
        if (storageRoot == null)
        {
            _ownFolder = Path.Combine(Path.GetTempPath(), "vemka-host-" + Guid.NewGuid().ToString("N"));
            storageRoot = _ownFolder;
        }
        this.storageRoot = Path.GetFullPath(storageRoot);
        Enter();
        activeScene = new Scene(sceneName);
    }

    /// <summary>The folder data, config and documents go to.</summary>
    public string root => storageRoot!;

    /// <summary>
    /// Off by default. On, a frame leaves device input and input mapping as they stand and mixes no audio (voices
    /// end at once): for a search that issues moves straight to the game's systems, where nothing reads them.
    /// </summary>
    public bool searchFrames { get => searchFramesOn; set => searchFramesOn = value; }

    /// <summary>One frame of the given real delta.</summary>
    public void Frame(float realDelta = 1f / 60f) => EngineLoop.Frame(realDelta);

    /// <summary>n frames of the given real delta.</summary>
    public void Frames(int n, float realDelta = 1f / 60f) => EngineLoop.Frames(n, realDelta);

    protected override void OnDispose()
    {
        if (_ownFolder == null) return;
        try { if (Directory.Exists(_ownFolder)) Directory.Delete(_ownFolder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
