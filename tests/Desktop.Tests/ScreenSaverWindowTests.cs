/*
 * Starts the real executable with a one-second idle time and checks that the attract display comes
 * and goes. One test lets a fixed number of frames run and examines the final screenshot; the
 * other follows the printed messages and sends a key through xdotool. Both end by requiring exit
 * code 0.
 */
namespace Desktop.Tests;

/// <summary>The screen saver in the real window, with its idle time shortened by the developer switch.</summary>
public class ScreenSaverWindowTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    static readonly Color AttractBackground = new(0.04f, 0.05f, 0.09f, 1f);

    /// <summary>
    /// Goes into the child process's environment only, so the test process and other tests keep
    /// theirs.
    /// </summary>
    static Dictionary<string, string?> Idle(string seconds) => new() { [PlatformScene.IdleSecondsVariable] = seconds };

    [DisplayFact]
    public void After_the_idle_time_the_attract_display_fills_the_window()
    {
        string shot = Path.Combine(Path.GetTempPath(), $"vemka-shot-{Guid.NewGuid():N}.png");
        try
        {
            // 3 s of frames at 60 per second, the idle time 1 s: the last frame shows the attract display.
            using var game = GameProcess.Start($"--scene \"Level 1\" --frames 180 --size 640x360 --screenshot \"{shot}\"", Idle("1"));
            // Waiting for the exit comes first, so the screenshot is complete when it is read.
            Assert.Equal(0, game.WaitForExit(Patience));
            Assert.Contains(ScreenSaver.ShownMessage, game.output);
            var img = PngReader.Read(shot);
            Color32 bg = AttractBackground;
            // Counts pixels within 3 steps of the background on each channel; red 0.04 is about 10
            // of 255, so roughly 7 to 13 passes.
            int hits = 0;
            for (int i = 0; i < img.rgba.Length; i += 4)
                if (Math.Abs(img.rgba[i] - bg.r) <= 3 && Math.Abs(img.rgba[i + 1] - bg.g) <= 3 && Math.Abs(img.rgba[i + 2] - bg.b) <= 3) hits++;
            // Over half is enough, leaving room for whatever is drawn on the background: at
            // 640x360, more than 115200 of 230400 pixels.
            Assert.True(hits > img.width * img.height / 2, $"the attract background covers {hits} of {img.width * img.height} pixels");
        }
        finally { File.Delete(shot); }
    }

    [XdotoolFact]
    public void A_key_sends_the_attract_display_away()
    {
        using var game = GameProcess.Start("--scene \"Level 1\" --size 640x360", Idle("1"));
        // The key must come after the display is up, or there would be nothing for it to send
        // away.
        Assert.True(game.WaitForLine(ScreenSaver.ShownMessage, Patience), $"no screen saver. Output:\n{game.output}");
        string wid = GameProcess.Run("xdotool", $"search --sync --pid {game.pid}").Split('\n', StringSplitOptions.RemoveEmptyEntries).First().Trim();
        GameProcess.Run("xdotool", $"windowfocus --sync {wid}");
        GameProcess.Run("xdotool", "keydown shift");
        // Held for several frames, so that the game sees the key down before it is released.
        Thread.Sleep(100);
        GameProcess.Run("xdotool", "keyup shift");
        Assert.True(game.WaitForLine(ScreenSaver.HiddenMessage, TimeSpan.FromSeconds(60)), $"the key did not end the screen saver. Output:\n{game.output}");
        XDisplay.RequestClose(ulong.Parse(wid));
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
    }
}
