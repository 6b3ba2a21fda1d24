using System.Collections.Concurrent;

namespace Fernwick.Pixostaff;

/// <summary>
/// Work the encoder thread hands to frame code: its progress and its finished file reach the game only
/// through this queue, drained on the main thread once per frame, so no worker writes game state. Each
/// recorder owns one, so a worker never needs to know which engine it belongs to.
/// </summary>
public sealed class PixostaffMainThreadQueue
{
    readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action action) => _queue.Enqueue(action);

    /// <summary>Runs what is queued now; an error in one item is logged and the rest still run.</summary>
    public void Drain()
    {
        int n = _queue.Count;
        for (int i = 0; i < n && _queue.TryDequeue(out var a); i++)
        {
            try { a(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
