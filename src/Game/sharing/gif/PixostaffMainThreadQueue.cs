using System.Collections.Concurrent;

namespace Fernwick.Pixostaff;

/// <summary>
/// Work the encoder thread hands to frame code: its progress and its finished file reach the game only
/// through this queue, drained on the main thread once per frame, so no worker writes game state.
/// </summary>
public static class PixostaffMainThreadQueue
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public readonly ConcurrentQueue<Action> _queue = new();
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    static ConcurrentQueue<Action> _queue => PerEngineNow._queue;

    public static void Post(Action action) => _queue.Enqueue(action);

    /// <summary>Runs what is queued now; an error in one item is logged and the rest still run.</summary>
    public static void Drain()
    {
        int n = _queue.Count;
        for (int i = 0; i < n && _queue.TryDequeue(out var a); i++)
        {
            try { a(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    public static void Clear() { while (_queue.TryDequeue(out _)) { } }
}
