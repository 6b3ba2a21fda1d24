namespace Desktop.Tests;

/// <summary>Input the device delivers pressed and released between two frames still counts as a press.</summary>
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
}
