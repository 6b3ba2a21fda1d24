using System.Collections.Concurrent;
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>The real game executable, started with arguments; its output is collected line by line.</summary>
sealed class GameProcess : IDisposable
{
    static readonly object BuildLock = new();
    static string? _exe;

    readonly Process _p;
    readonly ConcurrentQueue<string> _lines = new();
    readonly bool _ownsData;
    public string dataHome { get; }

    GameProcess(Process p, string dataHome, bool ownsData)
    {
        _p = p;
        this.dataHome = dataHome;
        _ownsData = ownsData;
    }

    public int pid => _p.Id;
    public string output => string.Join("\n", _lines);
    public bool hasExited => _p.HasExited;

    /// <summary>
    /// Starts the game with its own data folder so the tests leave the user's log alone; a folder given by the
    /// caller (a restart in the same folder) is the caller's to delete.
    /// </summary>
    public static GameProcess Start(string args, IDictionary<string, string?>? env = null, string? dataHome = null)
    {
        var psi = new ProcessStartInfo(Executable(), args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        string data = dataHome ?? NewDataFolder();
        psi.Environment["XDG_DATA_HOME"] = data;
        psi.Environment["XDG_CONFIG_HOME"] = data;
        if (env != null)
            foreach (var (k, v) in env)
                if (v == null) psi.Environment.Remove(k); else psi.Environment[k] = v;
        var p = new Process { StartInfo = psi };
        var gp = new GameProcess(p, data, ownsData: dataHome == null);
        p.OutputDataReceived += (_, e) => { if (e.Data != null) gp._lines.Enqueue(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) gp._lines.Enqueue(e.Data); };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return gp;
    }

    public static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "vemka-desktop-tests-" + Guid.NewGuid().ToString("N"));

    /// <summary>Waits for the process to end; kills it and fails after the timeout.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!_p.WaitForExit(timeout))
        {
            _p.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not exit within {timeout.TotalSeconds:0} s. Output:\n{output}");
        }
        _p.WaitForExit(); // drains the output readers
        return _p.ExitCode;
    }

    /// <summary>Waits until a line containing the text is printed.</summary>
    public bool WaitForLine(string text, TimeSpan timeout)
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed < timeout)
        {
            if (_lines.Any(l => l.Contains(text, StringComparison.Ordinal))) return true;
            if (_p.HasExited) { _p.WaitForExit(); return _lines.Any(l => l.Contains(text, StringComparison.Ordinal)); }
            Thread.Sleep(20);
        }
        return false;
    }

    public void Dispose()
    {
        try { if (!_p.HasExited) _p.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        _p.Dispose();
        if (!_ownsData) return;
        try { Directory.Delete(dataHome, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// The built executable beside this test build: src/Desktop/bin/&lt;Config&gt;/net10.0/VemkaRobots.
    /// The test project references the desktop project, so a normal build makes it; otherwise it is built once here.
    /// </summary>
    public static string Executable()
    {
        lock (BuildLock)
        {
            if (_exe != null) return _exe;
            var testDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            string tfm = testDir.Name, config = testDir.Parent!.Name;
            var root = testDir;
            while (root != null && !File.Exists(Path.Combine(root.FullName, "VemkaRobots.slnx"))) root = root.Parent;
            if (root == null) throw new InvalidOperationException($"Repository root not found above {testDir.FullName}");
            string exe = Path.Combine(root.FullName, "src", "Desktop", "bin", config, tfm, "VemkaRobots");
            if (!File.Exists(exe))
            {
                var build = Process.Start(new ProcessStartInfo("dotnet", $"build \"{Path.Combine(root.FullName, "src", "Desktop")}\" -c {config}") { UseShellExecute = false })!;
                build.WaitForExit();
                if (!File.Exists(exe)) throw new InvalidOperationException($"Building the game did not produce {exe}");
            }
            return _exe = exe;
        }
    }

    /// <summary>Runs a command to its end and gives its standard output.</summary>
    public static string Run(string file, string args)
    {
        var p = Process.Start(new ProcessStartInfo(file, args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false })!;
        string o = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10_000);
        return o;
    }
}
