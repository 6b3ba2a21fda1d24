using System.Globalization;
using System.Text.Json;

// Finds a shortest move string that wins a level, searching through the game's own simulation:
//   Solver LEVELFILE [--max-states N] [--json] [--threads N] [--repeat N]
// Prints the moves, their number, the layouts explored and the layouts per second; or "unsolvable" when every
// layout reachable was explored without a win, or "unknown" when the budget of layouts ran out first.
// Exit codes: 0 solved, 1 unsolvable, 3 unknown, 2 a bad file or option (one line on stderr).
// A progress line goes to stderr every few seconds of a long search. --threads expands each breadth-first layer on
// that many threads, each with its own engine (same answer). --repeat searches N times more in the same process and
// reports the speed of the warm runs on stderr (a benchmark: the first run pays for start-up).

const int Solved = 0, Unsolvable = 1, Bad = 2, Unknown = 3;
const string Usage = "usage: Solver LEVELFILE [--max-states N] [--json] [--threads N] [--repeat N]";

string? file = null;
long maxStates = 2_000_000;
bool json = false;
int threads = 1, repeat = 0;
for (int i = 0; i < args.Length; i++)
{
    string a = args[i];
    if (a == "--max-states")
    {
        if (i + 1 < args.Length && long.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out maxStates) && maxStates > 0) { i++; continue; }
        return Fail("--max-states needs a whole number above 0");
    }
    if (a == "--json") { json = true; continue; }
    if (a == "--threads" || a == "--repeat")
    {
        if (i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v > 0 && v <= 100000)
        {
            if (a == "--threads") threads = v; else repeat = v;
            i++;
            continue;
        }
        return Fail(a + " needs a whole number from 1 to 100000");
    }
    if (a.StartsWith("--", StringComparison.Ordinal)) return Fail("unknown option " + a + "; " + Usage);
    if (file != null) return Fail("too many arguments; " + Usage);
    file = a;
}
if (file == null) return Fail(Usage);

string text;
try { text = File.ReadAllText(file); }
catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
{
    return Fail("cannot read " + file + ": " + e.Message);
}

Log.toConsole = false;
var result = LayoutSolver.Solve(text, out var error, maxStates, line => Console.Error.WriteLine("Solver: " + line), threads);
if (result == null) return Fail(file + ": " + error);
if (repeat > 0)
{
    long expanded = 0, simulated = 0;
    double seconds = 0;
    // One level built once and searched again from its start: the speed of a search at full stride.
    using var session = SolverSession.Load(text, out _)!;
    var start = session.Capture();
    for (int r = 0; r < repeat; r++)
    {
        session.Restore(start);
        var again = new LayoutSolver(session) { maxStates = maxStates, threads = threads, levelText = text }.Run();
        expanded += again.expanded;
        simulated += again.movesSimulated;
        seconds += again.seconds;
    }
    Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"Solver: {repeat} warm searches on {threads} thread(s): {expanded / seconds:F0} layouts/s expanded, {simulated / seconds:F0} moves/s simulated"));
}

string verdict = result.verdict switch
{
    LayoutSolver.Verdict.Solved => "solved",
    LayoutSolver.Verdict.Unsolvable => "unsolvable",
    _ => "unknown",
};
if (json)
{
    var o = new Dictionary<string, object?>
    {
        ["verdict"] = verdict,
        ["moves"] = result.verdict == LayoutSolver.Verdict.Solved ? result.moves : null,
        ["length"] = result.verdict == LayoutSolver.Verdict.Solved ? result.moves.Length : null,
        ["layouts"] = result.layouts,
        ["expanded"] = result.expanded,
        ["deadStates"] = result.deadStates,
        ["movesSimulated"] = result.movesSimulated,
        ["seconds"] = Math.Round(result.seconds, 3),
        ["layoutsPerSecond"] = Math.Round(result.layoutsPerSecond),
    };
    Console.Out.WriteLine(JsonSerializer.Serialize(o));
}
else
{
    Console.Out.WriteLine(result.verdict == LayoutSolver.Verdict.Solved ? result.moves : verdict);
    if (result.verdict == LayoutSolver.Verdict.Solved) Console.Out.WriteLine("length " + result.moves.Length);
    Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"layouts {result.layouts} (expanded {result.expanded}, dead {result.deadStates}) in {result.seconds:F3} s: {result.layoutsPerSecond:F0} layouts/s, {result.movesPerSecond:F0} moves/s"));
}
return result.verdict switch
{
    LayoutSolver.Verdict.Solved => Solved,
    LayoutSolver.Verdict.Unsolvable => Unsolvable,
    _ => Unknown,
};

static int Fail(string message)
{
    Console.Error.WriteLine("Solver: " + message.Replace('\n', ' '));
    return Bad;
}
