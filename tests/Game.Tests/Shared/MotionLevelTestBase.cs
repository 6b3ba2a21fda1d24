using Game.Tests.Motion;

namespace Game.Tests.Shared;

/// <summary>A fresh scene, time, input and level and win statics for tests that drive one small level each.</summary>
public abstract class MotionLevelTestBase : EngineTest
{
    private protected MotionLevel? _l;

    protected MotionLevelTestBase()
    {
        Log.toConsole = false;
    }

    public override void Dispose()
    {
        _l?.Dispose();

        base.Dispose();
    }
}
