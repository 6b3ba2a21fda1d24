using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>
/// In a window of another shape than the game's the picture has bars; the button probe still logs where each button
/// is drawn in the window, so a click there presses it.
/// </summary>
public class UiButtonProbeWindowTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // The Start button's centre sits at (960, 580) of the 1920x1080 picture; both windows show the picture at 1440x810.
    [XdotoolFact]
    public void Under_bars_above_and_below_the_logged_place_is_where_the_button_is_drawn() =>
        StartIsLoggedAtAndPressedThere("1440x1080", 720, 135 + 435);

    [XdotoolFact]
    public void Under_bars_at_the_sides_the_logged_place_is_where_the_button_is_drawn() =>
        StartIsLoggedAtAndPressedThere("1920x810", 240 + 720, 435);

    static void StartIsLoggedAtAndPressedThere(string size, int x, int y)
    {
        using var game = GameProcess.Start("--size " + size, new Dictionary<string, string?> { [global::UiButtonProbe.Variable] = "1" });
        var start = new Regex(Regex.Escape(global::UiButtonProbe.Prefix + "Start' at (") + @"(\d+), (\d+)\)");
        Match? at = null;
        for (var until = DateTime.UtcNow + Patience; at == null && DateTime.UtcNow < until; Thread.Sleep(100))
            at = game.output.Split('\n').Select(l => start.Match(l)).FirstOrDefault(m => m.Success);
        Assert.True(at != null, $"no Start button. Output:\n{game.output}");
        Assert.InRange(int.Parse(at!.Groups[1].Value), x - 2, x + 2);
        Assert.InRange(int.Parse(at.Groups[2].Value), y - 2, y + 2);

        string wid = GameProcess.Run("xdotool", $"search --sync --pid {game.pid}").Split('\n', StringSplitOptions.RemoveEmptyEntries).First().Trim();
        GameProcess.Run("xdotool", $"windowfocus --sync {wid}");
        GameProcess.Run("xdotool", $"mousemove --window {wid} {at.Groups[1].Value} {at.Groups[2].Value}");
        Thread.Sleep(1000); // the pointer's place reaches the game, and the page has settled
        GameProcess.Run("xdotool", "mousedown 1");
        Thread.Sleep(100);
        GameProcess.Run("xdotool", "mouseup 1");
        Assert.True(game.WaitForLine(global::UiButtonProbe.Prefix + "Play' at (", TimeSpan.FromSeconds(20)),
            $"the click at the logged place missed the button. Output:\n{game.output}");
        XDisplay.RequestClose(ulong.Parse(wid));
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
    }
}
