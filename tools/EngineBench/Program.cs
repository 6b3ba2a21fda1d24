using System.Diagnostics;
using System.Text.RegularExpressions;

// Measures what one engine frame costs headless for a scene of sprite objects with a small behaviour each,
// what one frame of the game scene with a full level costs, how many moves per second the level replay plays,
// and, when a display is there, how long the real window takes from process start to its first frame.
//   dotnet run --project tools/EngineBench -c Release [-- --objects 200 --frames 3000 --replays 20 --window-runs 3]
// --profile rest|play [--profile-frames N] runs N more frames of that phase at the end, for a sampling profiler.

int objects = 200, frames = 3000, warmup = 5000, windowRuns = 3, replays = 20, levelOnly = 0;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--profile") { LevelBench.profilePhase = args[i + 1]; continue; }
    int v = int.Parse(args[i + 1]);
    switch (args[i])
    {
        case "--objects": objects = v; break;
        case "--frames": frames = v; break;
        case "--window-runs": windowRuns = v; break;
        case "--replays": replays = v; break;
        case "--warmup": warmup = v; break;
        case "--level-only": levelOnly = v; break;
        case "--profile-frames": LevelBench.profileFrames = v; break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}

Log.toConsole = false;
using var benchHost = new HeadlessHost(sceneName: "Bench");
var tex = new Texture2D(16, 16) { filterMode = FilterMode.Point };
tex.Fill(Color.white);
tex.Apply();
var sprite = Sprite.Create(tex, new Vector2(0.5f, 0.5f), 16);
var cam = new GameObject("Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
for (int i = 0; i < objects; i++)
{
    var go = new GameObject("Bot " + i);
    go.transform.position = new Vector3(i % 18 - 9, i / 18 % 10 - 4);
    var r = go.AddComponent<SpriteRenderer>();
    r.sprite = sprite;
    r.sortingOrder = i % 3;
    go.AddComponent<Bob>().phase = i * 0.1f;
}

const float dt = 1f / 60f;
for (int i = 0; i < warmup; i++) EngineLoop.Frame(dt);
var samples = new double[frames];
var sw = new Stopwatch();
for (int i = 0; i < frames; i++)
{
    sw.Restart();
    EngineLoop.Frame(dt);
    sw.Stop();
    samples[i] = sw.Elapsed.TotalMicroseconds;
}
Array.Sort(samples);
double mean = samples.Average(), p95 = samples[(int)Math.Ceiling(frames * 0.95) - 1], median = samples[frames / 2];
Console.WriteLine($"Engine frame, {objects} objects with a sprite renderer and a behaviour, {frames} frames:");
Console.WriteLine($"  mean {mean:0.0} us, median {median:0.0} us, p95 {p95:0.0} us");

// ---- full level on the game scene, and the replay speed ----
LevelBench.FrameOfFullLevel(frames, warmup);
if (levelOnly != 0) return 0;
LevelBench.ReplaySpeed(replays);

// ---- window start-up ----
string? exe = FindGame();
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
    Console.WriteLine("Window start-up: skipped (DISPLAY is not set)");
else if (exe == null)
    Console.WriteLine("Window start-up: skipped (build src/Desktop first)");
else
{
    var times = new List<int>();
    for (int run = 0; run < windowRuns; run++)
    {
        var psi = new ProcessStartInfo(exe, "--frames 3 --size 640x360") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(Path.GetTempPath(), "vemka-bench-data");
        using var p = Process.Start(psi)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        var m = Regex.Match(output, @"First frame after (\d+) ms");
        if (m.Success) times.Add(int.Parse(m.Groups[1].Value));
        else Console.WriteLine($"  run {run + 1}: no first frame (exit {p.ExitCode})");
    }
    if (times.Count > 0)
    {
        times.Sort();
        Console.WriteLine($"Window start-up, process start to first frame ({exe}): median {times[times.Count / 2]} ms of {string.Join(", ", times)} ms");
    }
}
return 0;

static string? FindGame()
{
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (dir != null && !File.Exists(Path.Combine(dir.FullName, "VemkaRobots.slnx"))) dir = dir.Parent;
    if (dir == null) return null;
    foreach (var config in new[] { "Release", "Debug" })
    {
        string exe = Path.Combine(dir.FullName, "src", "Desktop", "bin", config, "net10.0", "VemkaRobots");
        if (File.Exists(exe)) return exe;
    }
    return null;
}

/// <summary>The small behaviour of every bench object: a gentle bob and a colour pulse.</summary>
sealed class Bob : MonoBehaviour
{
    public float phase;
    SpriteRenderer? _r;
    Vector3 _home;

    public override void Start()
    {
        _r = GetComponent<SpriteRenderer>();
        _home = transform.position;
    }

    public override void Update()
    {
        float t = Time.time + phase;
        transform.position = _home + new Vector3(0, 0.1f * MathF.Sin(t * 3f));
        if (_r != null) _r.color = new Color(1f, 0.8f + 0.2f * MathF.Sin(t), 1f);
    }
}
