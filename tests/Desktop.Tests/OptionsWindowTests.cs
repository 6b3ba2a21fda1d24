namespace Desktop.Tests;

/// <summary>Options chosen in the window are stored and come back, applied, at the next start.</summary>
public class OptionsWindowTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // Places on a 960x540 window: half the 1920x1080 canvas positions of the main menu and the options page.
    static readonly (int x, int y) MainOptions = (480, 402), AntiAliasing = (240, 333), TouchControl = (710, 172), Apply = (815, 333);

    [XdotoolFact]
    public void Anti_aliasing_and_the_d_pad_chosen_on_the_options_page_are_there_after_a_restart()
    {
        string data = GameProcess.NewDataFolder();
        try
        {
            using (var first = Open(data))
            {
                var w = Window(first);
                Press("Return");
                Press("Return");
                Click(w, MainOptions);
                Click(w, AntiAliasing);
                Click(w, TouchControl);
                Click(w, Apply);
                Close(first, w);
            }
            string prefs = File.ReadAllText(Path.Combine(data, "VemkaRobots", "preferences.json"));
            Assert.Matches("\"AA\":\\s*1", prefs);
            Assert.Matches("\"CLIUIKII\":\\s*1", prefs);
            Assert.Matches("\"SwapTouchControls\":\\s*1", prefs);

            using var second = Open(data);
            // Multisampling is chosen when the window opens, so it shows at this start, not the one that chose it.
            Assert.Contains("Anti-aliasing: 4x multisampling", second.output);
            Close(second, Window(second));
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    // Before the mend an Apply with no size chosen asked for the game area's size, and a window of another shape shrank to it.
    [XdotoolFact]
    public void Apply_with_no_size_chosen_keeps_a_window_of_another_shape_as_it_is()
    {
        string data = GameProcess.NewDataFolder();
        try
        {
            using var game = Open(data, "1000x700");
            var w = Window(game);
            Press("Return");
            Press("Return");
            // The 16:9 game area is 1000x562, 69 pixels below the window's top.
            Click(w, (500, 487));
            Click(w, (849, 416));
            Thread.Sleep(500);
            Assert.Contains("at the present size", game.output);
            string geometry = GameProcess.Run("xdotool", $"getwindowgeometry {w}");
            Assert.Contains("1000x700", geometry);
            Close(game, w);
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    static GameProcess Open(string data, string size = "960x540")
    {
        var game = GameProcess.Start($"--scene \"Level 1\" --size {size}", dataHome: data);
        Assert.True(game.WaitForLine(global::GameScene.ReadyMessage, Patience), $"no game scene. Output:\n{game.output}");
        Assert.True(game.WaitForLine("First frame after", Patience), $"no first frame. Output:\n{game.output}");
        return game;
    }

    static string Window(GameProcess game)
    {
        string wid = GameProcess.Run("xdotool", $"search --sync --pid {game.pid}").Split('\n', StringSplitOptions.RemoveEmptyEntries).First().Trim();
        GameProcess.Run("xdotool", $"windowfocus --sync {wid}");
        Thread.Sleep(300);
        return wid;
    }

    static void Close(GameProcess game, string wid)
    {
        XDisplay.RequestClose(ulong.Parse(wid));
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
    }

    // A press and release inside one frame is never seen as a press, so each is held for a few frames.
    static void Press(string key)
    {
        GameProcess.Run("xdotool", $"keydown {key}");
        Thread.Sleep(100);
        GameProcess.Run("xdotool", $"keyup {key}");
        Thread.Sleep(250);
    }

    static void Click(string wid, (int x, int y) at)
    {
        GameProcess.Run("xdotool", $"mousemove --window {wid} {at.x} {at.y}");
        Thread.Sleep(100);
        GameProcess.Run("xdotool", "mousedown 1");
        Thread.Sleep(100);
        GameProcess.Run("xdotool", "mouseup 1");
        Thread.Sleep(300);
    }
}
