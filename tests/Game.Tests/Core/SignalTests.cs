/*
 * Pins down the order and list rules of Signal and its versions with values, which game code
 * depends on when handlers subscribe or unsubscribe while a signal is running. Handlers append to
 * the calls list, and each test compares that list with the exact expected sequence, clearing it
 * between triggers where needed. The last tests turn to the shared signals in GlobalSignals and to
 * the size of that registry.
 */
namespace Game.Tests.Core;

public class SignalTests : EngineTest
{
    /// <summary>
    /// One log for all handlers of a test, so it shows both who was called and in which order.
    /// </summary>
    readonly List<string> calls = new();

    /// <summary>
    /// Gives handlers a receiver: two delegates made from the same method are equal only when they
    /// share the instance, which is what Unsubscribe matches on.
    /// </summary>
    class Listener
    {
        public readonly List<string> calls;
        public readonly string id;
        public Listener(List<string> calls, string id) { this.calls = calls; this.id = id; }
        public void Heard() => calls.Add(id);
        public void HeardMove(Vector2Int d) => calls.Add($"{id}{d.x},{d.y}");
    }

    public SignalTests()
    {
    }

    [Fact]
    public void DuplicateHandlerIsCalledPerEntryAndOneUnsubscribeRemovesOne()
    {
        var s = new Signal();
        var a = new Listener(calls, "a");
        s.Subscribe(a.Heard);
        s.Subscribe(a.Heard);
        s.Trigger();
        Assert.Equal(new[] { "a", "a" }, calls);

        calls.Clear();
        s.Unsubscribe(a.Heard); // a freshly built handler of the same receiver and method
        s.Trigger();
        Assert.Equal(new[] { "a" }, calls);
    }

    [Fact]
    public void UnsubscribeRemovesTheMostRecentEqualEntry()
    {
        var s = new Signal();
        var a = new Listener(calls, "a");
        var b = new Listener(calls, "b");
        s.Subscribe(a.Heard);
        s.Subscribe(b.Heard);
        s.Subscribe(a.Heard);
        s.Unsubscribe(a.Heard);
        s.Trigger();
        // From a, b, a the last entry goes and a, b stays; taking the first one instead would have
        // left b, a.
        Assert.Equal(new[] { "a", "b" }, calls);

        calls.Clear();
        // Same method but another receiver, so it equals no entry although the id plays no part in
        // that.
        s.Unsubscribe(new Listener(calls, "other").Heard); // absent: nothing happens
        s.Trigger();
        Assert.Equal(new[] { "a", "b" }, calls);
    }

    [Fact]
    public void ChangesDuringATriggerApplyToTheNextTriggerOnly()
    {
        var s = new Signal();
        // Declared before it is assigned because the handler refers to itself in order to
        // unsubscribe.
        Subscriber? self = null;
        Subscriber late = () => calls.Add("late");
        self = () => { calls.Add("self"); s.Unsubscribe(self!); s.Subscribe(late); };
        s.Subscribe(self);
        s.Subscribe(() => calls.Add("after"));

        s.Trigger();
        // The trigger works through the handlers present when it began: self is still followed by
        // after, and late has to wait. The second trigger then finds after and late.
        Assert.Equal(new[] { "self", "after" }, calls);

        calls.Clear();
        s.Trigger();
        Assert.Equal(new[] { "after", "late" }, calls);
    }

    [Fact]
    public void HandlerRemovedByAnEarlierHandlerIsStillCalledByThatTrigger()
    {
        var s = new Signal();
        var b = new Listener(calls, "b");
        s.Subscribe(() => { calls.Add("a"); s.Unsubscribe(b.Heard); });
        s.Subscribe(b.Heard);
        s.Trigger();
        s.Trigger();
        // The first trigger calls a and b although a has just removed b; the second calls only a.
        Assert.Equal(new[] { "a", "b", "a" }, calls);
    }

    [Fact]
    public void FailingHandlerEndsTheTriggerAndIsLoggedNotThrown()
    {
        var s = new Signal<int>();
        var errors = new List<string>();
        void OnLog(LogLevel l, string m, EngineObject? _) { if (l == LogLevel.Error) errors.Add(m); }
        Log.OnLog += OnLog;
        try
        {
            s.Subscribe(v => calls.Add("first" + v));
            s.Subscribe(_ => throw new InvalidOperationException("boom"));
            s.Subscribe(v => calls.Add("third" + v));
            s.Trigger(7);
        }
        finally { Log.OnLog -= OnLog; }

        // The first handler's work stands and the third is skipped. Trigger returns normally, and
        // the exception's message arrives as an error log.
        Assert.Equal(new[] { "first7" }, calls);
        Assert.Contains(errors, m => m.Contains("boom"));
    }

    [Fact]
    public void EmptySignalAndUnsubscribeAll()
    {
        var s = new Signal<string, string>();
        // With no subscribers a trigger does nothing, so callers need no check beforehand.
        s.Trigger("x", "y");
        s.Subscribe((a, b) => calls.Add(a + b));
        s.UnsubscribeAll();
        s.Trigger("x", "y");
        Assert.Empty(calls);
    }

    [Fact]
    public void OnMovePassesTheDirectionUnchangedInSubscriptionOrder()
    {
        var a = new Listener(calls, "a");
        var b = new Listener(calls, "b");
        GlobalSignals.OnMove.Subscribe(a.HeardMove);
        GlobalSignals.OnMove.Subscribe(b.HeardMove);
        // Handlers on the shared signal are removed even if the trigger fails; the count of 0
        // below confirms that none is left.
        try { GlobalSignals.OnMove.Trigger(new Vector2Int(1, 0)); }
        finally
        {
            GlobalSignals.OnMove.Unsubscribe(a.HeardMove);
            GlobalSignals.OnMove.Unsubscribe(b.HeardMove);
        }
        Assert.Equal(new[] { "a1,0", "b1,0" }, calls);
        Assert.Equal(0, GlobalSignals.OnMove.subscriberCount);
    }

    [Fact]
    public void FiveValueSignalPassesEveryValueInOrder()
    {
        var s = new Signal<int, string, bool, float, Vector2Int>();
        // Five different types in one string: a swapped or lost value would change the text.
        s.Subscribe((a, b, c, d, e) => calls.Add($"{a} {b} {c} {d} {e.x},{e.y}"));
        s.Trigger(1, "two", true, 4.5f, new Vector2Int(-1, 2));
        Assert.Equal(new[] { "1 two True 4.5 -1,2" }, calls);
    }

    [Fact]
    public void RegistryHoldsFortyOneSignals()
    {
        var fields = typeof(GlobalSignals).GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static);
        // Counts each public static property of GlobalSignals, so adding or removing one means
        // changing this number too.
        Assert.Equal(41, fields.Length);
        Assert.All(fields, f => Assert.NotNull(f.GetValue(null)));
        Assert.Equal("OnUndo", fields[0].Name);
        Assert.Equal("OnCameraResize", fields[^1].Name);
    }
}
