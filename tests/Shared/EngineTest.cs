/// <summary>
/// The one fixture base of the tests: every test runs in a fresh headless engine of its own (scene, time, input,
/// physics, preferences and a storage folder of its own), current on the test's thread and gone when the test is.
/// Classes that add game set-up derive from it and call <c>base.Dispose()</c> last.
/// </summary>
public abstract class EngineTest : IDisposable
{
    protected readonly HeadlessHost engine;

    protected EngineTest()
    {
        engine = new HeadlessHost();
        Log.toConsole = false;
    }

    public virtual void Dispose()
    {
        engine.Dispose();
        GC.SuppressFinalize(this);
    }
}
