using System.Diagnostics;
using System.Globalization;

// Plays a level text file headless and prints the layout the moves lead to:
//   LevelRunner LEVELFILE MOVES [--dt SECONDS] [--repeat N] [--steps] [--verbose]
// MOVES is a string of L, R, U, D (one arrow press each), Z (undo) and X (reset).
// After the grid comes "won" or "not won"; a won level ends the play, and the grid is the layout it was won in.
// --steps adds a line "steps N": the move count (undo snapshots held) at the end, or at the win.
// --repeat plays the moves N times from a fresh start and reports the speed on stderr.
// A bad file, an unknown letter or a move that cannot be played: one line on stderr, exit code 2.

const int Bad = 2;

string? file = null, moves = null;
float dt = LevelReplay.DefaultFrameDelta;
int repeat = 0;
bool verbose = false, steps = false;
for (int i = 0; i < args.Length; i++)
{
    string a = args[i];
    if (a == "--dt" && i + 1 < args.Length && float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out dt) && dt > 0) { i++; continue; }
    if (a == "--repeat" && i + 1 < args.Length && int.TryParse(args[i + 1], out repeat) && repeat > 0) { i++; continue; }
    if (a == "--verbose") { verbose = true; continue; }
    if (a == "--steps") { steps = true; continue; }
    if (a.StartsWith("--", StringComparison.Ordinal)) return Fail("unknown or incomplete option " + a);
    if (file == null) file = a;
    else if (moves == null) moves = a;
    else return Fail("too many arguments; usage: LevelRunner LEVELFILE MOVES [--dt SECONDS] [--repeat N] [--steps] [--verbose]");
}
if (file == null) return Fail("usage: LevelRunner LEVELFILE MOVES [--dt SECONDS] [--repeat N] [--steps] [--verbose]");
moves ??= "";

if (!LevelFileReader.TryRead(file, out string text, out string readError)) return Fail("cannot read " + file + ": " + readError);

string unknown = LevelReplay.UnknownMoves(moves);
if (unknown.Length > 0) return Fail("unknown move letter(s) " + unknown + "; use L R U D Z X");

Log.toConsole = false;
if (verbose) Log.OnLog += (level, message, _) => Console.Error.WriteLine("[" + level + "] " + message);

using (var replay = LevelReplay.Load(text, out var loadError, dt, watchWin: true))
{
    if (replay == null) return Fail(file + ": " + loadError);
    // The win sequence runs as in the game; the layout and move count are taken at the moment of winning.
    var outcome = replay.PlayUntilWon(moves);
    if (outcome is not { } o) return Fail(replay.error ?? "the moves could not be played");
    Console.Out.Write(o.grid);
    Console.Out.WriteLine(o.won ? "won" : "not won");
    if (steps) Console.Out.WriteLine("steps " + o.steps);
}

if (repeat > 0)
{
    int moveCount = moves.Count(c => !char.IsWhiteSpace(c));
    var watch = Stopwatch.StartNew();
    long frames = 0;
    for (int r = 0; r < repeat; r++)
    {
        using var replay = LevelReplay.Load(text, out _, dt)!;
        replay.Play(moves);
        frames += replay.framesStepped;
    }
    watch.Stop();
    double seconds = watch.Elapsed.TotalSeconds;
    Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{repeat} runs of {moveCount} moves in {seconds:F3} s: {repeat * moveCount / seconds:F0} moves/s, {frames / seconds:F0} frames/s ({frames / (double)repeat:F0} frames per run, load included)"));
}
return 0;

static int Fail(string message)
{
    Console.Error.WriteLine("LevelRunner: " + message.Replace('\n', ' '));
    return Bad;
}
