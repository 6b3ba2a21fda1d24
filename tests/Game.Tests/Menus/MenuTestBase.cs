namespace Game.Tests.Menus;

/// <summary>A fresh scene, time, input, UI registry and private store folder for each menu test.</summary>
public abstract class MenuTestBase : IDisposable
{
    public const float Dt = 1f / 64f; // exact in binary, so game times compare exactly

    readonly IDisposable _folder;
    protected readonly List<(LogLevel level, string message)> logs = new();
    readonly Action<LogLevel, string, EngineObject?> _record;

    protected MenuTestBase()
    {
        Scene.CreateNew(); Time.Reset(); Input.ResetAll();
        InputMapping.Reset();
        EventSystem.ResetAll();
        Cursor.Reset();
        LevelMan.ResetStaticsForTests();
        MenuUI.ResetStaticsForTests();
        _folder = Game.Tests.Engine.StorageTestRoot.Isolate(out _);
        LevelStores.DropCaches();
        _record = (l, m, _) => logs.Add((l, m));
        Log.OnLog += _record;
    }

    public virtual void Dispose()
    {
        Log.OnLog -= _record;
        Scene.CreateNew();
        MenuUI.ResetStaticsForTests();
        LevelMan.ResetStaticsForTests();
        LevelStores.DropCaches();
        _folder.Dispose();
    }

    protected static void Frame(int n = 1) => EngineLoop.Frames(n, Dt);

    /// <summary>A left click as the pointer gives it.</summary>
    protected static void Click(Button b) => b.OnPointerClick(new PointerEventData(EventSystem.current) { button = PointerEventData.InputButton.Left });

    protected static void Build(Action build)
    {
        var scene = Scene.active!;
        scene.BeginBuild();
        try { build(); }
        finally { scene.EndBuild(); }
    }
}
