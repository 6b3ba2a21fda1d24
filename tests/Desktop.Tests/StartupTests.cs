/*
 * Starts the game as a child process with one startup condition spoiled, waits up to 60 seconds
 * for it to end, then checks the exit code together with text from its output. The codes tell the
 * causes apart: 2 for bad arguments, 3 for a display or OpenGL that cannot be used, 5 for an
 * unwritable screenshot, 6 for a data folder already held. Code 3 covers two causes, so there only
 * the message shows which check refused. The tests share no fields; each sets up its own condition
 * and process.
 */
namespace Desktop.Tests;

/// <summary>What the executable does before any window: argument checks and the display check. No display needed.</summary>
public class StartupTests
{
    [Fact]
    public void Without_a_display_it_exits_3_with_a_clear_message()
    {
        using var game = GameProcess.Start("--frames 1", new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        int code = game.WaitForExit(TimeSpan.FromSeconds(60));
        Assert.Equal(3, code);
        Assert.Contains("No display: set DISPLAY to a running X server", game.output);
    }

    [Fact]
    public void A_dead_display_is_refused_the_same_way()
    {
        // Here the variable is set but names a display number where no server is expected, so a
        // check for a missing variable alone would not pass.
        using var game = GameProcess.Start("--frames 1", new Dictionary<string, string?> { ["DISPLAY"] = ":987" });
        Assert.Equal(3, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains("No display: set DISPLAY to a running X server", game.output);
    }

    [Theory]
    [InlineData("--frames 0")]
    [InlineData("--frames x")]
    [InlineData("--size 100")]
    [InlineData("--size 16x16")]
    [InlineData("--size 319x180")]
    [InlineData("--screenshot")]
    [InlineData("--fast")]
    [InlineData("--scene")]
    public void Bad_arguments_exit_2_naming_the_problem(string args)
    {
        using var game = GameProcess.Start(args);
        Assert.Equal(2, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains("VemkaRobots: ", game.output);
    }

    // The window library died with a segmentation fault here before the host asked for OpenGL itself.
    [Fact]
    public void A_display_without_OpenGL_exits_3_with_a_clear_message_and_a_log_line()
    {
        if (!Tools.Exists("Xvfb")) return;
        // Process id 1234 gives 300 + 34 = 334; a lock file for that number moves the search on to
        // 335.
        int n = 300 + Environment.ProcessId % 400;
        while (File.Exists($"/tmp/.X{n}-lock")) n++;
        using var xvfb = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("Xvfb", $":{n} -screen 0 1280x720x24 -extension GLX -nolisten tcp")
        {
            RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
        })!;
        try
        {
            // Waits at most about 5 seconds for the server's socket and goes on regardless; a
            // server that never came up shows in the message check below, not in the exit code.
            for (int i = 0; i < 50 && !File.Exists($"/tmp/.X11-unix/X{n}"); i++) Thread.Sleep(100);
            using var game = GameProcess.Start("--frames 1", new Dictionary<string, string?> { ["DISPLAY"] = $":{n}" });
            Assert.Equal(3, game.WaitForExit(TimeSpan.FromSeconds(60)));
            Assert.Contains("No OpenGL: the game's window cannot open on this display", game.output);
            string log = File.ReadAllText(Path.Combine(game.dataHome, "VemkaRobots", "VemkaRobots.log"));
            Assert.Contains("No OpenGL", log);
        }
        finally
        {
            // Disposing a Process does not end it, so the server has to be killed even when an
            // assertion fails.
            xvfb.Kill();
            xvfb.WaitForExit();
        }
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_exits_without_writing()
    {
        string data = GameProcess.NewDataFolder();
        string folder = Path.Combine(data, GameInfo.AppFolderName);
        using var held = DataFolderLock.TryAcquire(folder, out _);
        Assert.NotNull(held);
        // Counted once the lock is held, so any file that taking it creates is already included.
        var before = Directory.GetFiles(folder).Length;
        using var game = GameProcess.Start("--frames 1", dataHome: data);
        Assert.Equal(6, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains("already running", game.output);
        Assert.Equal(before, Directory.GetFiles(folder).Length);
    }

    [DisplayFact]
    public void A_screenshot_that_cannot_be_written_fails_the_run()
    {
        // /proc does not let ordinary folders be created, so the write fails whatever the user's
        // rights.
        using var game = GameProcess.Start("--frames 3 --screenshot /proc/vemka-no-such-folder/shot.png");
        Assert.Equal(5, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains("Screenshot", game.output);
    }
}
