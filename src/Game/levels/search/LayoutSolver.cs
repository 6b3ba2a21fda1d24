using System.Diagnostics;
using System.Text;

/// <summary>
/// Breadth-first search over the layouts a level reaches by L, R, U and D, each move played by the game's own
/// simulation (<see cref="SolverSession"/>). The first winning layout found is reached by a shortest move string.
/// Layouts that do not come to rest are dead: counted, never expanded.
/// </summary>
public sealed class LayoutSolver
{
    public enum Verdict { Solved, Unsolvable, Unknown }

    public sealed record Result(Verdict verdict, string moves, long layouts, long expanded, long deadStates,
        long movesSimulated, double seconds)
    {
        public double layoutsPerSecond => seconds > 0 ? expanded / seconds : 0;
        public double movesPerSecond => seconds > 0 ? movesSimulated / seconds : 0;
    }

    /// <summary>Distinct layouts kept at most before the search gives up with <see cref="Verdict.Unknown"/>.</summary>
    public long maxStates = 2_000_000;
    /// <summary>Seconds between two progress reports.</summary>
    public double progressEverySeconds = 2;
    /// <summary>Hears a progress line now and then during long searches.</summary>
    public Action<string>? progress;

    readonly SolverSession _session;

    public LayoutSolver(SolverSession session) => _session = session;

    /// <summary>
    /// Threads that expand each breadth-first layer, each with its own engine and copy of the level; 1 searches on
    /// the calling thread alone. The answer is the same either way: layers are merged in order.
    /// </summary>
    public int threads = 1;
    /// <summary>The level text the worker threads build their copies from.</summary>
    public string? levelText;

    public static Result? Solve(string levelText, out string? error, long maxStates = 2_000_000, Action<string>? progress = null, int threads = 1)
    {
        using var session = SolverSession.Load(levelText, out error);
        if (session == null) return null;
        return new LayoutSolver(session) { maxStates = maxStates, progress = progress, threads = threads, levelText = levelText }.Run();
    }

    public Result Run() => threads > 1 && levelText != null ? RunLayers() : RunSingle();

    /// <summary>
    /// The layouts found so far, each with the layout it came from and the move that led to it, and the counts the
    /// result reports; both search orders fill it alike.
    /// </summary>
    sealed class Tree
    {
        public readonly Stopwatch watch = Stopwatch.StartNew();
        public readonly List<SolverState> states = new();
        readonly List<int> _parent = new();
        readonly List<byte> _via = new();
        readonly HashSet<SolverState> _seen = new();
        public long expanded, dead, simulated;

        public Tree(SolverState start) => Add(start, -1, 0);

        /// <summary>Keeps a layout not seen before; false when it was.</summary>
        public bool Add(SolverState state, int from, int move)
        {
            if (!_seen.Add(state)) return false;
            states.Add(state);
            _parent.Add(from);
            _via.Add((byte)move);
            return true;
        }

        public int Depth(int i)
        {
            int n = 0;
            while (_parent[i] >= 0) { i = _parent[i]; n++; }
            return n;
        }

        public Result Done(Verdict v, int goal)
        {
            watch.Stop();
            var sb = new StringBuilder();
            for (int i = goal; i > 0; i = _parent[i]) sb.Insert(0, SolverSession.Moves[_via[i]].letter);
            return new Result(v, sb.ToString(), states.Count, expanded, dead, simulated, watch.Elapsed.TotalSeconds);
        }
    }

    Result RunLayers()
    {
        var start = _session.Capture();
        var t = new Tree(start);
        double nextReport = progressEverySeconds;
        if (_session.IsWon()) return t.Done(Verdict.Solved, 0);

        using var workers = new SolverWorkers(levelText!, threads);
        var layer = new List<SolverState> { start };
        int layerBase = 0, depth = 0;
        int n = SolverSession.Moves.Length;
        while (layer.Count > 0)
        {
            var outs = workers.Expand(layer);
            var next = new List<SolverState>();
            int nextBase = t.states.Count;
            for (int i = 0; i < layer.Count; i++)
            {
                t.expanded++;
                for (int d = 0; d < n; d++)
                {
                    t.simulated++;
                    var o = outs[i * n + d];
                    if (o.state == null) { t.dead++; continue; }
                    if (!t.Add(o.state, layerBase + i, d)) continue;
                    if (o.won) return t.Done(Verdict.Solved, t.states.Count - 1);
                    if (t.states.Count >= maxStates) return t.Done(Verdict.Unknown, -1);
                    next.Add(o.state);
                }
            }
            depth++;
            layer = next;
            layerBase = nextBase;
            if (progress != null && t.watch.Elapsed.TotalSeconds >= nextReport)
            {
                nextReport = t.watch.Elapsed.TotalSeconds + progressEverySeconds;
                progress($"{t.states.Count:N0} layouts, {t.expanded:N0} expanded, depth {depth}, {t.expanded / t.watch.Elapsed.TotalSeconds:N0} layouts/s ({threads} threads)");
            }
        }
        return t.Done(Verdict.Unsolvable, -1);
    }

    Result RunSingle()
    {
        var t = new Tree(_session.Capture());
        double nextReport = progressEverySeconds;
        if (_session.IsWon()) return t.Done(Verdict.Solved, 0);

        for (int head = 0; head < t.states.Count; head++)
        {
            var from = t.states[head];
            t.expanded++;
            for (int d = 0; d < SolverSession.Moves.Length; d++)
            {
                _session.Restore(from);
                t.simulated++;
                if (!_session.Apply(SolverSession.Moves[d].direction))
                {
                    t.dead++;
                    continue;
                }
                if (!t.Add(_session.Capture(), head, d)) continue;
                if (_session.IsWon()) return t.Done(Verdict.Solved, t.states.Count - 1);
                if (t.states.Count >= maxStates) return t.Done(Verdict.Unknown, -1);
            }
            if (progress != null && t.watch.Elapsed.TotalSeconds >= nextReport)
            {
                nextReport += progressEverySeconds;
                progress($"{t.states.Count:N0} layouts, {t.expanded:N0} expanded, depth {t.Depth(head)}, {t.expanded / t.watch.Elapsed.TotalSeconds:N0} layouts/s");
            }
        }
        return t.Done(Verdict.Unsolvable, -1);
    }
}
