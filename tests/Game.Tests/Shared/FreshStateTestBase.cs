namespace Game.Tests.Shared;

/// <summary>
/// What the scene-level test bases share: a fresh scene, time, input and level and menu statics, stores in a
/// private data folder read afresh, and a record of the log. The folder and the log hook go when the test does.
/// </summary>
public abstract class FreshStateTestBase : EngineTest
{
    readonly IDisposable _folder;
    protected readonly List<(LogLevel level, string message)> logs = new();
    readonly Action<LogLevel, string, EngineObject?> _record;

    protected FreshStateTestBase()
    {
        // A private data folder (set with AppPaths.OverrideRoot) and store caches read afresh from it.
        _folder = StorageTestRoot.Isolate(out _);

        Log.toConsole = false;
        _record = (l, m, _) => logs.Add((l, m));
        Log.OnLog += _record;
    }

    public override void Dispose()
    {
        Log.OnLog -= _record;

        ResetAfterScene();

        _folder.Dispose();
        base.Dispose();
    }

    /// <summary>The area's own statics, cleared once the test's scene is gone.</summary>
    protected virtual void ResetAfterScene() { }
}
