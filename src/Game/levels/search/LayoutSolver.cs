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

    Result RunLayers()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var states = new List<SolverState>();
        var parent = new List<int>();
        var via = new List<byte>();
        var seen = new HashSet<SolverState>();
        long expanded = 0, dead = 0, simulated = 0;
        double nextReport = progressEverySeconds;

        var start = _session.Capture();
        states.Add(start);
        parent.Add(-1);
        via.Add(0);
        seen.Add(start);
        if (_session.IsWon()) return Done(Verdict.Solved, 0);

        using var workers = new SolverWorkers(levelText!, threads);
        var layer = new List<SolverState> { start };
        int layerBase = 0, depth = 0;
        int n = SolverSession.Moves.Length;
        while (layer.Count > 0)
        {
            var outs = workers.Expand(layer);
            var next = new List<SolverState>();
            int nextBase = states.Count;
            for (int i = 0; i < layer.Count; i++)
            {
                expanded++;
                for (int d = 0; d < n; d++)
                {
                    simulated++;
                    var o = outs[i * n + d];
                    if (o.state == null) { dead++; continue; }
                    if (!seen.Add(o.state)) continue;
                    states.Add(o.state);
                    parent.Add(layerBase + i);
                    via.Add((byte)d);
                    if (o.won) return Done(Verdict.Solved, states.Count - 1);
                    if (states.Count >= maxStates) return Done(Verdict.Unknown, -1);
                    next.Add(o.state);
                }
            }
            depth++;
            layer = next;
            layerBase = nextBase;
            if (progress != null && watch.Elapsed.TotalSeconds >= nextReport)
            {
                nextReport = watch.Elapsed.TotalSeconds + progressEverySeconds;
                progress($"{states.Count:N0} layouts, {expanded:N0} expanded, depth {depth}, {expanded / watch.Elapsed.TotalSeconds:N0} layouts/s ({threads} threads)");
            }
        }
        return Done(Verdict.Unsolvable, -1);

        Result Done(Verdict v, int goal)
        {
            watch.Stop();
            var sb = new StringBuilder();
            for (int i = goal; i > 0; i = parent[i]) sb.Insert(0, SolverSession.Moves[via[i]].letter);
            return new Result(v, sb.ToString(), states.Count, expanded, dead, simulated, watch.Elapsed.TotalSeconds);
        }
    }

    Result RunSingle()
    {
        var watch = Stopwatch.StartNew();
        var states = new List<SolverState>();
        var parent = new List<int>();
        var via = new List<byte>();
        var seen = new HashSet<SolverState>();
        long expanded = 0, dead = 0, simulated = 0;
        double nextReport = progressEverySeconds;

        var start = _session.Capture();
        states.Add(start);
        parent.Add(-1);
        via.Add(0);
        seen.Add(start);
        if (_session.IsWon()) return Done(Verdict.Solved, 0);

        for (int head = 0; head < states.Count; head++)
        {
            var from = states[head];
            expanded++;
            for (int d = 0; d < SolverSession.Moves.Length; d++)
            {
                _session.Restore(from);
                simulated++;
                if (!_session.Apply(SolverSession.Moves[d].direction))
                {
                    dead++;
                    continue;
                }
                var next = _session.Capture();
                if (!seen.Add(next)) continue;
                states.Add(next);
                parent.Add(head);
                via.Add((byte)d);
                if (_session.IsWon()) return Done(Verdict.Solved, states.Count - 1);
                if (states.Count >= maxStates) return Done(Verdict.Unknown, -1);
            }
            if (progress != null && watch.Elapsed.TotalSeconds >= nextReport)
            {
                nextReport += progressEverySeconds;
                progress($"{states.Count:N0} layouts, {expanded:N0} expanded, depth {Depth(head)}, {expanded / watch.Elapsed.TotalSeconds:N0} layouts/s");
            }
        }
        return Done(Verdict.Unsolvable, -1);

        int Depth(int i)
        {
            int n = 0;
            while (parent[i] >= 0) { i = parent[i]; n++; }
            return n;
        }

        Result Done(Verdict v, int goal)
        {
            watch.Stop();
            var sb = new StringBuilder();
            for (int i = goal; i > 0; i = parent[i]) sb.Insert(0, SolverSession.Moves[via[i]].letter);
            return new Result(v, sb.ToString(), states.Count, expanded, dead, simulated, watch.Elapsed.TotalSeconds);
        }
    }
}
