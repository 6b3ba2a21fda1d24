using System.Globalization;
using System.Text;

// An authoring aid for the built-in level set: grows candidate levels by random mutation, each judged by the solver
// (the game's own simulation), keeping those whose shortest win is long, winds about and leaves a large search space.
//   LevelForge --kinds 3,2,6 [--must 2] [--seed N] [--rounds N] [--iterations N] [--out DIR] [--max-states N]
// --kinds lists the codes a level may hold (a player robot and the win target are always added); --must the codes
// every kept level must hold; --fixed the codes of a --base level that stay where the designer put them (a
// crumbling block set into a floor, say). Kept levels are written to DIR as text files with their solution in
// the file name's companion .sol file, and summarised on stdout. The results are raw: a designer picks and polishes them.

string kinds = "3", must = "", outDir = "forge-out", fixedCodes = "";
string? baseFile = null, polishFile = null;
bool wallMutations = true, keepRobots = false;
int seed = Environment.TickCount, rounds = 20, iterations = 300;
long maxStates = 20000;
int minOpt = 15, maxRobots = 7;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--kinds": kinds = args[i + 1]; break;
        case "--base": baseFile = args[i + 1]; break;
        case "--polish": polishFile = args[i + 1]; break;
        case "--walls": wallMutations = args[i + 1] != "no"; break;
        case "--keep": keepRobots = args[i + 1] == "yes"; break;
        case "--fixed": fixedCodes = args[i + 1]; break;
        case "--must": must = args[i + 1]; break;
        case "--seed": seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--rounds": rounds = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--iterations": iterations = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--out": outDir = args[i + 1]; break;
        case "--max-states": maxStates = long.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--min-opt": minOpt = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--max-robots": maxRobots = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        default: Console.Error.WriteLine("LevelForge: unknown option " + args[i]); return 2;
    }
}
Log.toConsole = false;
Directory.CreateDirectory(outDir);
var codes = kinds.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(s => s[0]).ToArray();
var mustCodes = must.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(s => s[0]).ToArray();
var rnd = new Random(seed);
const string Players = "35ce";
char[] players = codes.Where(c => Players.IndexOf(c) >= 0).ToArray();
if (players.Length == 0) players = new[] { '3' };
char[] others = codes.Where(c => Players.IndexOf(c) < 0 && c != '7').ToArray();

if (polishFile != null) return Polish(polishFile);

for (int round = 0; round < rounds; round++)
{
    var level = RandomLevel();
    var best = Evaluate(level);
    // Climb from a level that can be won at all.
    for (int tries = 0; tries < 400 && !best.solved; tries++)
    {
        level = RandomLevel();
        best = Evaluate(level);
    }
    for (int it = 0; it < iterations; it++)
    {
        var cand = Mutate(level);
        var e = Evaluate(cand);
        if (e.score >= best.score || rnd.NextDouble() < 0.03)
        {
            level = cand;
            best = e;
        }
    }
    // Keep only what the level runner confirms at the normal frame.
    if (best.solved && best.length >= minOpt && Confirm(level, best.moves))
    {
        string name = $"s{seed}-r{round}-o{best.length}-n{best.layouts}";
        File.WriteAllText(Path.Combine(outDir, name + ".txt"), Text(level, name));
        File.WriteAllText(Path.Combine(outDir, name + ".sol"), best.moves + "\n");
        Console.Out.Flush();
        Console.WriteLine($"{name} opt {best.length} layouts {best.layouts} turns {Turns(best.moves)} score {best.score:F1} {best.moves}");
    }
    else Console.WriteLine($"round {round}: nothing kept (best {best.length}, solved {best.solved})");
}
return 0;

// Tidies a kept level: drops every inner wall cell and every robot the puzzle does not need, as long as the
// shortest win stays as long and the level keeps its required kinds. Writes FILE.polished.txt and .sol.
int Polish(string file)
{
    var parsed = LevelText.Parse(File.ReadAllText(file));
    var rows = parsed.rows;
    string title = parsed.title;
    var g = new char[10, 18];
    for (int r = 0; r < 10; r++)
        for (int c = 0; c < 18; c++)
            g[r, c] = r < rows.Count && c < rows[r].Length ? rows[r][c] : '1';
    var best = Evaluate(g);
    if (!best.solved) { Console.Error.WriteLine("LevelForge: " + file + " is not solved"); return 1; }
    bool changed = true;
    while (changed)
    {
        changed = false;
        for (int r = 1; r < 9; r++)
            for (int c = 1; c < 17; c++)
            {
                char was = g[r, c];
                if (was == '0' || was == '7' || Players.IndexOf(was) >= 0 && CountPlayers(g) < 2) continue;
                if (mustCodes.Contains(was)) continue;
                g[r, c] = '0';
                var e = Evaluate(g);
                if (e.solved && e.length >= best.length && e.layouts >= Math.Min(best.layouts, 200)) { best = e; changed = true; }
                else g[r, c] = was;
            }
    }
    if (!Confirm(g, best.moves)) { Console.Error.WriteLine("LevelForge: the runner does not confirm " + best.moves); return 1; }
    string outName = Path.ChangeExtension(file, null) + ".polished";
    File.WriteAllText(outName + ".txt", Text(g, title));
    File.WriteAllText(outName + ".sol", best.moves + "\n");
    Console.WriteLine($"{outName} opt {best.length} layouts {best.layouts} turns {Turns(best.moves)} {best.moves}");
    return 0;
}

int CountPlayers(char[,] g)
{
    int n = 0;
    foreach (var ch in g) if (Players.IndexOf(ch) >= 0) n++;
    return n;
}

string Text(char[,] g, string title)
{
    var sb = new StringBuilder("#VemkaRobots " + title + "\nby VemkaRobots\n");
    for (int r = 0; r < 10; r++)
    {
        for (int c = 0; c < 18; c++) sb.Append(g[r, c]);
        sb.Append('\n');
    }
    return sb.ToString();
}

char[,] RandomLevel()
{
    var g = baseFile != null ? BaseLevel() : RandomWalls();
    if (baseFile != null && Robots(g) > 0) return g;
    Place(g, players[rnd.Next(players.Length)]);
    Place(g, '7');
    int n = rnd.Next(1, 5);
    for (int i = 0; i < n; i++)
    {
        var pool = others.Length > 0 && rnd.Next(3) > 0 ? others : players;
        Place(g, pool[rnd.Next(pool.Length)]);
    }
    foreach (var m in mustCodes) if (!Has(g, m)) Place(g, m);
    return g;
}

char[,] RandomWalls()
{
    var g = new char[10, 18];
    for (int r = 0; r < 10; r++)
        for (int c = 0; c < 18; c++)
            g[r, c] = r < 2 || r > 7 || c < 2 || c > 15 ? '1' : '0';
    // A few ledges and pits.
    int ledges = rnd.Next(2, 6);
    for (int i = 0; i < ledges; i++)
    {
        int r = rnd.Next(3, 8), c0 = rnd.Next(2, 14), len = rnd.Next(2, 7);
        for (int c = c0; c < Math.Min(16, c0 + len); c++) g[r, c] = '1';
    }
    int pits = rnd.Next(0, 4);
    for (int i = 0; i < pits; i++)
    {
        int c = rnd.Next(3, 15);
        g[8, c] = '0';
    }
    return g;
}

int Robots(char[,] g)
{
    int n = 0;
    foreach (var ch in g) if (ch != '0' && ch != '1') n++;
    return n;
}

// The designer's level as given, its robots shuffled to random free cells of the same rows band.
char[,] BaseLevel()
{
    var rows = LevelText.Parse(File.ReadAllText(baseFile!)).rows;
    var g = new char[10, 18];
    var robots = new List<char>();
    for (int r = 0; r < 10; r++)
        for (int c = 0; c < 18; c++)
        {
            char ch = r < rows.Count && c < rows[r].Length ? rows[r][c] : '1';
            if (ch != '0' && ch != '1' && !keepRobots && fixedCodes.IndexOf(ch) < 0) { robots.Add(ch); ch = '0'; }
            g[r, c] = ch;
        }
    foreach (var code in robots) Place(g, code);
    return g;
}

bool Has(char[,] g, char code)
{
    foreach (var ch in g) if (ch == code) return true;
    return false;
}

bool Big(char code) => code is '6' or 's';

bool Free(char[,] g, int r, int c, char code)
{
    if (r < 1 || r > 8 || c < 1 || c > 16 || g[r, c] != '0') return false;
    if (!Big(code)) return !CoveredByBig(g, r, c);
    if (c + 1 > 16 || r - 1 < 1) return false;
    return g[r, c + 1] == '0' && g[r - 1, c] == '0' && g[r - 1, c + 1] == '0'
        && !CoveredByBig(g, r, c) && !CoveredByBig(g, r, c + 1) && !CoveredByBig(g, r - 1, c) && !CoveredByBig(g, r - 1, c + 1);
}

// A 2x2 robot is written on its lower-left cell and covers the cell right of it and the two above.
bool CoveredByBig(char[,] g, int r, int c)
{
    for (int dr = 0; dr <= 1; dr++)
        for (int dc = 0; dc <= 1; dc++)
        {
            int rr = r + dr, cc = c - dc;
            if (dr == 0 && dc == 0) continue;
            if (rr < 10 && cc >= 0 && Big(g[rr, cc])) return true;
        }
    return false;
}

void Place(char[,] g, char code)
{
    for (int tries = 0; tries < 200; tries++)
    {
        int r = rnd.Next(1, 9), c = rnd.Next(1, 17);
        if (!Free(g, r, c, code)) continue;
        g[r, c] = code;
        return;
    }
}

char[,] Mutate(char[,] src)
{
    var g = (char[,])src.Clone();
    int kind = rnd.Next(10);
    if (kind < 4 && !wallMutations) kind = 4 + rnd.Next(6);
    if (kind < 4)
    {
        // Toggle a wall cell inside the frame.
        int r = rnd.Next(2, 9), c = rnd.Next(2, 16);
        if (g[r, c] == '1') g[r, c] = '0';
        else if (g[r, c] == '0' && !CoveredByBig(g, r, c)) g[r, c] = '1';
    }
    else if (kind < 8)
    {
        // Move a robot to a free cell nearby.
        var cells = new List<(int r, int c)>();
        for (int r = 0; r < 10; r++) for (int c = 0; c < 18; c++)
            if (g[r, c] != '0' && g[r, c] != '1' && fixedCodes.IndexOf(g[r, c]) < 0) cells.Add((r, c));
        if (cells.Count == 0) return g;
        var (rr, cc) = cells[rnd.Next(cells.Count)];
        char code = g[rr, cc];
        g[rr, cc] = '0';
        for (int tries = 0; tries < 30; tries++)
        {
            int r = rr + rnd.Next(-3, 4), c = cc + rnd.Next(-4, 5);
            if (Free(g, r, c, code)) { g[r, c] = code; return g; }
        }
        g[rr, cc] = code;
    }
    else if (kind == 8)
    {
        int count = 0;
        foreach (var ch in g) if (ch != '0' && ch != '1') count++;
        var pool = others.Length > 0 && rnd.Next(3) > 0 ? others : players;
        if (count < maxRobots) Place(g, pool[rnd.Next(pool.Length)]);
    }
    else
    {
        // Remove a robot that is neither the last player, the target nor a required kind.
        var cells = new List<(int r, int c)>();
        for (int r = 0; r < 10; r++) for (int c = 0; c < 18; c++)
            if ((others.Contains(g[r, c]) || players.Contains(g[r, c])) && fixedCodes.IndexOf(g[r, c]) < 0) cells.Add((r, c));
        if (cells.Count > 0)
        {
            var (r, c) = cells[rnd.Next(cells.Count)];
            char code = g[r, c];
            g[r, c] = '0';
            if (mustCodes.Contains(code) && !Has(g, code)) g[r, c] = code;
        }
    }
    return g;
}

(bool solved, int length, long layouts, string moves, double score) Evaluate(char[,] g)
{
    foreach (var m in mustCodes) if (!Has(g, m)) return (false, 0, 0, "", -100);
    if (!Has(g, '7') || !players.Any(p => Has(g, p))) return (false, 0, 0, "", -100);
    var r = LayoutSolver.Solve(Text(g, "Candidate"), out _, maxStates);
    if (r == null) return (false, 0, 0, "", -100);
    if (r.deadStates > 0) return (false, 0, r.layouts, "", -50);
    if (r.verdict != LayoutSolver.Verdict.Solved) return (false, 0, r.layouts, "", -20 + Math.Log(1 + r.layouts));
    int len = r.moves.Length;
    double score = Math.Min(len, 45) + 1.5 * Math.Min(Turns(r.moves), 12) + 2 * Math.Log10(1 + r.layouts);
    return (true, len, r.layouts, r.moves, score);
}

static int Turns(string moves)
{
    int t = 0;
    for (int i = 1; i < moves.Length; i++) if (moves[i] != moves[i - 1]) t++;
    return t;
}

bool Confirm(char[,] g, string moves)
{
    using var replay = LevelReplay.Load(Text(g, "Candidate"), out _);
    if (replay == null) return false;
    var o = replay.PlayUntilWon(moves);
    return o is { won: true } w && w.steps == moves.Length;
}
