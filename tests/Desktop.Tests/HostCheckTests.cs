using System.Globalization;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>The host's check scene: render-texture read-back keeps the picture upright, clicks land where they point.</summary>
public class HostCheckTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [DisplayFact]
    public void A_render_texture_reads_back_the_right_way_up_and_a_resolution_request_resizes_the_window()
    {
        using var game = GameProcess.Start("--frames 20 --size 640x360 --scene HostCheck");
        Assert.Equal(0, game.WaitForExit(Patience));
        Assert.Contains("Render target check: top red, bottom blue", game.output);
        Assert.Contains("Screen after request: 800x450", game.output);
    }

    [XdotoolFact]
    public void A_click_reaches_the_world_point_under_it_and_a_terminate_signal_quits_cleanly()
    {
        using var game = GameProcess.Start("--size 640x360 --scene HostCheck");
        // The scene asks for an 800x450 window first; the click then also checks the mapping after a resize.
        Assert.True(game.WaitForLine("Screen after request: 800x450", Patience), game.output);
        string wid = GameProcess.Run("xdotool", $"search --sync --pid {game.pid}").Split('\n', StringSplitOptions.RemoveEmptyEntries).First().Trim();
        // A quarter in from the left and from the top: world (-4.44, 2.5) for a camera at the origin showing 5 units up.
        GameProcess.Run("xdotool", $"mousemove --window {wid} 200 112");
        Thread.Sleep(100);
        GameProcess.Run("xdotool", "mousedown 1");
        Thread.Sleep(120);
        GameProcess.Run("xdotool", "mouseup 1");
        Assert.True(game.WaitForLine("Click at world", TimeSpan.FromSeconds(60)), game.output);
        var m = Regex.Match(game.output, @"Click at world \((-?[\d.]+), (-?[\d.]+)\)");
        Assert.Equal(-4.44, double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), 1);
        Assert.Equal(2.5, double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), 1);

        GameProcess.Run("kill", $"-TERM {game.pid}");
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains("Stop signal received", game.output);
        Assert.Contains("Application quit sent to scene 'HostCheck'", game.output);
    }
}
