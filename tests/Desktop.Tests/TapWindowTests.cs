using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>Keys and clicks the device delivers pressed and released between two frames still count as presses.</summary>
public class TapWindowTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // xdotool's plain "key" sends the press and the release at once, so both reach the window in one frame.
    [XdotoolFact]
    public void A_key_pressed_and_released_within_one_frame_moves_the_robot()
    {
        string levelFile = Path.Combine(Path.GetTempPath(), "vemka-tap-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(levelFile, "#VemkaRobots Tap\nby Tester\n111111111111111111\n111111111111111111\n" +
            "110000000000000011\n110000000000000011\n110000000000000011\n110000000000000011\n110000000000000011\n" +
            "110300000000000711\n111111111111111111\n111111111111111111");
        var env = new Dictionary<string, string?>
        {
            [global::GameScene.MoveLogVariable] = "1",
            [global::DefaultLevelStart.LevelFileVariable] = levelFile,
        };
        using var game = GameProcess.Start("--size 960x540", env);
        Assert.True(game.WaitForLine(global::GameScene.ReadyMessage, Patience), $"no game scene. Output:\n{game.output}");
        string wid = GameProcess.Run("xdotool", $"search --sync --pid {game.pid}").Split('\n', StringSplitOptions.RemoveEmptyEntries).First().Trim();
        GameProcess.Run("xdotool", $"windowfocus --sync {wid}");
        Thread.Sleep(300);
        // The level file is played at once; fresh robots wait a few quiet frames before they take a move.
        Thread.Sleep(1500);
        GameProcess.Run("xdotool", "key Right");
        Assert.True(game.WaitForLine("Move (1, 0)", TimeSpan.FromSeconds(60)), $"the tap was lost. Output:\n{game.output}");
        XDisplay.RequestClose(ulong.Parse(wid));
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
        File.Delete(levelFile);
    }

    // Both button events in one xdotool call, with no pause: they reach the window within the same frame.
    [XdotoolFact]
    public void A_click_pressed_and_released_within_one_frame_presses_the_button()
    {
        using var game = GameProcess.Start("--size 960x540", new Dictionary<string, string?> { [global::UiButtonProbe.Variable] = "1" });
        var start = new Regex(Regex.Escape(global::UiButtonProbe.Prefix + "Start' at (") + @"(\d+), (\d+)\)");
        Match? at = null;
        for (var until = DateTime.UtcNow + Patience; at == null && DateTime.UtcNow < until; Thread.Sleep(100))
            at = game.output.Split('\n').Select(l => start.Match(l)).FirstOrDefault(m => m.Success);
        Assert.True(at != null, $"no Start button. Output:\n{game.output}");
        string wid = GameProcess.Run("xdotool", $"search --sync --pid {game.pid}").Split('\n', StringSplitOptions.RemoveEmptyEntries).First().Trim();
        GameProcess.Run("xdotool", $"windowfocus --sync {wid}");
        GameProcess.Run("xdotool", $"mousemove --window {wid} {at!.Groups[1].Value} {at.Groups[2].Value}");
        Thread.Sleep(1000); // the pointer's place reaches the game, and the page has settled
        GameProcess.Run("xdotool", "mousedown 1 mouseup 1");
        Assert.True(game.WaitForLine(global::UiButtonProbe.Prefix + "Play' at (", TimeSpan.FromSeconds(20)),
            $"the click was lost. Output:\n{game.output}");
        XDisplay.RequestClose(ulong.Parse(wid));
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
    }
}
