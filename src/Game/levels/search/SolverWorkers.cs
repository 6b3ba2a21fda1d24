/// <summary>
/// Threads that each hold a solver session of their own (a level built in the thread's own engine) and expand
/// slices of a breadth-first layer: for every layout of the slice and every move, the layout reached, or a dead
/// state. The caller merges the results in layer order, so the search finds what a single thread would.
/// </summary>
sealed class SolverWorkers : IDisposable
{
    public readonly record struct Outcome(SolverState? state, bool won);

    readonly Thread[] _threads;
    readonly string _levelText;
    readonly SemaphoreSlim[] _go;
    readonly CountdownEvent _done;
    readonly string?[] _errors;
    List<SolverState> _layer = new();
    Outcome[] _out = Array.Empty<Outcome>();
    volatile bool _stop;
    int _next;
    const int Slice = 64;

    public long framesStepped;

    public SolverWorkers(string levelText, int count)
    {
        _levelText = levelText;
        _threads = new Thread[count];
        _go = new SemaphoreSlim[count];
        _errors = new string?[count];
        _done = new CountdownEvent(count);
        for (int i = 0; i < count; i++)
        {
            int id = i;
            _go[i] = new SemaphoreSlim(0);
            _threads[i] = new Thread(() => Run(id)) { IsBackground = true, Name = "solver " + id };
        }
        foreach (var t in _threads) t.Start();
        // Every worker builds its level before the first layer; a level that cannot be built fails them all alike.
        _done.Wait();
        _done.Reset();
        if (_errors.FirstOrDefault(e => e != null) is { } error) throw new InvalidOperationException(error);
    }

    /// <summary>The outcomes of every layout of the layer, four per layout in the order of <see cref="SolverSession.Moves"/>.</summary>
    public Outcome[] Expand(List<SolverState> layer)
    {
        _layer = layer;
        _out = new Outcome[layer.Count * SolverSession.Moves.Length];
        _next = 0;
        foreach (var g in _go) g.Release();
        _done.Wait();
        _done.Reset();
        if (_errors.FirstOrDefault(e => e != null) is { } error) throw new InvalidOperationException(error);
        return _out;
    }

    void Run(int id)
    {
        SolverSession? session = null;
        try
        {
            session = SolverSession.Load(_levelText, out var error);
            if (session == null) _errors[id] = error ?? "the level could not be built";
        }
        catch (Exception e) { _errors[id] = e.Message; }
        _done.Signal();
        try
        {
            while (true)
            {
                _go[id].Wait();
                if (_stop) return;
                try
                {
                    if (session != null) Work(session);
                }
                catch (Exception e) { _errors[id] = e.Message; }
                _done.Signal();
            }
        }
        finally
        {
            if (session != null) Interlocked.Add(ref framesStepped, session.framesStepped);
            session?.Dispose();
        }
    }

    void Work(SolverSession session)
    {
        var moves = SolverSession.Moves;
        while (true)
        {
            int start = Interlocked.Add(ref _next, Slice) - Slice;
            if (start >= _layer.Count) return;
            int end = Math.Min(start + Slice, _layer.Count);
            for (int i = start; i < end; i++)
                for (int d = 0; d < moves.Length; d++)
                {
                    session.Restore(_layer[i]);
                    _out[i * moves.Length + d] = session.Apply(moves[d].direction)
                        ? new Outcome(session.Capture(), session.IsWon())
                        : new Outcome(null, false);
                }
        }
    }

    public void Dispose()
    {
        _stop = true;
        foreach (var g in _go) g.Release();
        foreach (var t in _threads) t.Join();
        foreach (var g in _go) g.Dispose();
        _done.Dispose();
    }
}
