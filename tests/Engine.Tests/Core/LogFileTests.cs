/*
 * Checks the log's file output through the static Log class: one test writes to a device that is
 * out of space, the other writes past a small size bound. Both change Log's static settings, so
 * the constructor turns console output off and Dispose closes the file and puts the saved values
 * back.
 */
namespace Engine.Tests;

/// <summary>The log file: writing to it never throws, and it is moved aside at its size bound.</summary>
public class LogFileTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "vemka-log-" + Guid.NewGuid().ToString("N"));
    readonly long _keepBound = Log.maxFileBytes;
    readonly bool _keepConsole = Log.toConsole;

    public LogFileTests() => Log.toConsole = false;

    public void Dispose()
    {
        Log.CloseFile();
        Log.maxFileBytes = _keepBound;
        Log.toConsole = _keepConsole;
        // The full-disk test creates no directory; the DirectoryNotFoundException thrown then is
        // an IOException, so it is swallowed here.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void A_log_file_on_a_full_disk_is_dropped_without_an_exception()
    {
        if (!File.Exists("/dev/full")) return;
        Log.OpenFile("/dev/full");
        var heard = new List<string>();
        void Hear(LogLevel l, string m, EngineObject? c) => heard.Add(m);
        Log.OnLog += Hear;
        try
        {
            Log.Error("could not save");
            Log.Warning("again");
        }
        finally { Log.OnLog -= Hear; }
        Assert.Equal(new[] { "could not save", "again" }, heard);
    }

    [Fact]
    public void The_log_file_is_moved_aside_at_its_size_bound_keeping_one_older_file()
    {
        string path = Path.Combine(_dir, "VemkaRobots.log");
        Log.maxFileBytes = 2000;
        Log.OpenFile(path);
        // The messages alone come to 9,490 characters, several times the 2,000 bound, so the file
        // rolls over repeatedly.
        for (int i = 0; i < 200; i++) Log.Info("line " + i + new string('x', 40));
        Log.CloseFile();
        Assert.True(new FileInfo(path).Length <= 2000);
        Assert.True(File.Exists(path + ".1"));
        Assert.True(new FileInfo(path + ".1").Length <= 2000);
        Assert.Contains("line 199", File.ReadAllText(path));
    }
}
