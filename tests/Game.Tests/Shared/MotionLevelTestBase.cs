using Game.Tests.Motion;

namespace Game.Tests.Shared;

/// <summary>A fresh scene, time, input and level and win statics for tests that drive one small level each.</summary>
public abstract class MotionLevelTestBase : IDisposable
{
    private protected MotionLevel? _l;

    protected MotionLevelTestBase()
    {
        Scene.CreateNew(); Time.Reset(); Input.ResetAll();
        LevelMan.ResetStaticsForTests();
        WinMan.ResetStaticsForTests();
        Log.toConsole = false;
    }

    public virtual void Dispose()
    {
        _l?.Dispose();
        Scene.CreateNew();
        WinMan.ResetStaticsForTests();
    }
}
