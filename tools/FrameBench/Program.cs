/*
 * Collects named level texts first, then loads each into its own LevelReplay and steps the engine
 * frame by frame from here, so that single frames can be timed. Three maxima are kept with the
 * name of the case that set them: wall time of a frame, CPU time of a frame through ThreadCpu, and
 * wall time of a whole move or load. Failed loads and moves that reach the frame limit are counted
 * together in unrested. That count and the worst move decide the exit code.
 */
using System.Diagnostics;
using System.Globalization;

// The worst frame of play over generated levels: every move of every level must simulate in well under a second.
//   FrameBench [--levels N] [--moves M] [--seed S]
// Plays the hardest hand-made fields (a field of snakes, of main robots, of boxes, of every kind densely packed)
// and N random fields (walled and open, dense and sparse, every kind) at the game's own frame delta, pressing M
// random directions in each, and times every single frame: the load, the settling and each move to rest.

int levels = 300, moves = 8, seed = 1;
string? only = null;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--levels") levels = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    else if (args[i] == "--moves") moves = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    else if (args[i] == "--seed") seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    else if (args[i] == "--only") only = args[i + 1];
}
Log.toConsole = false;
const float Dt = 1f / 60f;
const int FrameLimit = 3000;

// One generator serves the fields and then the key presses, so a draw added, removed or moved
// changes everything drawn after it for the same seed.
var rng = new Random(seed);
var cases = new List<(string name, string text)>();
string Fill(char code, bool walled) => RandomLevelText.Build(Enumerable.Repeat(code, 180).ToArray(), walled);
foreach (bool walled in new[] { true, false })
{
    string w = walled ? "walled" : "open";
    foreach (char c in RandomLevelText.RobotCodes) cases.Add(($"field of '{c}', {w}", Fill(c, walled)));
    cases.Add(($"every kind, packed, {w}", RandomLevelText.Random(rng, walled, 0, 1)));
}
for (int i = 0; i < levels; i++)
{
    bool walled = rng.Next(2) == 0;
    // Walls stay below 0.3. One field in three, on average, may take any robot share up to 1, the
    // others stay below 0.4: a draw of 0.5 becomes 0.5 or 0.2.
    double walls = rng.NextDouble() * 0.3, robots = rng.NextDouble() * (rng.Next(3) == 0 ? 1 : 0.4);
    cases.Add(($"random {i} ({(walled ? "walled" : "open")}, walls {walls:0.00}, robots {robots:0.00})", RandomLevelText.Random(rng, walled, walls, robots)));
}

// Filtering after all fields are generated keeps a random field the same as in a full run with the
// same seed and level count. The match is case-sensitive and may be any part of the name.
if (only != null) cases.RemoveAll(c => !c.name.Contains(only, StringComparison.Ordinal));

int budgetHits = 0;
double worst = 0, worstMove = 0, worstCpu = 0;
string worstName = "", worstMoveName = "", worstCpuName = "";
long frames = 0, playedMoves = 0, unrested = 0;
var all = Stopwatch.StartNew();
foreach (var (name, text) in cases)
{
    var load = Stopwatch.StartNew();
    using var replay = LevelReplay.Load(text, out var error, Dt);
    load.Stop();
    Log.toConsole = false;
    if (only != null) Log.OnLog += (l, msg, _) => { if (msg.StartsWith("Too many") || msg.StartsWith("[GridMoverSystem] Could not")) budgetHits++; };
    // A load competes with the moves for worstMove, so a slow load alone can fail the run. This
    // comes before the null check, so failed loads are timed too.
    if (load.Elapsed.TotalMilliseconds > worstMove) { worstMove = load.Elapsed.TotalMilliseconds; worstMoveName = name + ", load and first rest"; }
    if (replay == null) { unrested++; continue; }
    for (int m = 0; m < moves; m++)
    {
        var key = "LRUD"[rng.Next(4)] switch { 'L' => KeyCode.LeftArrow, 'R' => KeyCode.RightArrow, 'U' => KeyCode.UpArrow, _ => KeyCode.DownArrow };
        var move = Stopwatch.StartNew();
        int quiet = 0, f = 0;
        // Ends after two quiet frames in a row, or at the limit of 3000 frames, 50 s of game time.
        // If frames 0 to 9 are busy and 10 and 11 are not, f ends at 12. Even a blocked move takes
        // two frames, so the key pressed in frame 0 is released in frame 1 before the next move
        // presses one.
        for (; f < FrameLimit && quiet < 2; f++)
        {
            Input.SetKeyState(key, f == 0);
            double cpu0 = ThreadCpu.Milliseconds();
            var one = Stopwatch.StartNew();
            EngineLoop.Frame(Dt);
            one.Stop();
            double cpu = ThreadCpu.Milliseconds() - cpu0;
            frames++;
            double ms = one.Elapsed.TotalMilliseconds;
            if (ms > worst) { worst = ms; worstName = name + ", move " + m; }
            if (cpu > worstCpu) { worstCpu = cpu; worstCpuName = name + ", move " + m; }
            quiet = replay.IsBusy() ? 0 : quiet + 1;
        }
        move.Stop();
        if (f >= FrameLimit) unrested++;
        playedMoves++;
        if (only != null) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name} move {m}: {f} frames, {move.Elapsed.TotalMilliseconds:0.0} ms, budget ends so far {budgetHits}"));
        if (move.Elapsed.TotalMilliseconds > worstMove) { worstMove = move.Elapsed.TotalMilliseconds; worstMoveName = name + ", move " + m; }
    }
}
all.Stop();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{cases.Count} levels ({cases.Count - levels} hand-made worst cases, {levels} random), {playedMoves} moves, {frames} frames in {all.Elapsed.TotalSeconds:0.0} s"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"worst frame: {worst:0.00} ms ({worstName}); {worst / (1000.0 / 60):0.00} of a 60 Hz frame"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"worst frame in this thread's CPU time (what a loaded machine does not inflate): {worstCpu:0.00} ms ({worstCpuName})"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"worst move to rest (all its frames, wall time): {worstMove:0.0} ms ({worstMoveName})"));
Console.WriteLine($"moves or loads that did not come to rest within {FrameLimit} frames: {unrested}");
// The worst single frame needs no limit of its own, as its time is part of its move's total, which
// must stay under 1000 ms.
return unrested == 0 && worstMove < 1000 ? 0 : 1;

/// <summary>CPU time the calling thread has used, from the C library's per-thread clock (Linux).</summary>
static class ThreadCpu
{
    /// <summary>
    /// The native call writes straight into this struct, so field order and size must match the C
    /// timespec: two 64-bit values on 64-bit Linux.
    /// </summary>
    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    struct Timespec { public long sec, nsec; }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out Timespec t);

    const int ThreadCpuClock = 3;

    /// <summary>
    /// 2 s and 500,000,000 ns give 2500 ms. A failed call gives 0, so if both readings around a
    /// frame fail, their difference is 0 and leaves worstCpu as it was.
    /// </summary>
    public static double Milliseconds() => ClockGetTime(ThreadCpuClock, out var t) == 0 ? t.sec * 1000.0 + t.nsec / 1e6 : 0;
}
