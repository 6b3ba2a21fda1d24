namespace Desktop.Tests;

/// <summary>The real window: it opens, draws the level, hears the keyboard and closes cleanly.</summary>
public class WindowTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    const string GameScene = "--scene \"Level 1\"";

    [DisplayFact]
    public void The_game_scene_draws_the_default_level_walls_robot_and_flag()
    {
        string shot = Path.Combine(Path.GetTempPath(), $"vemka-shot-{Guid.NewGuid():N}.png");
        try
        {
            // The level file skips the menus: the default level plays from the first frame.
            string level = Path.Combine(Path.GetTempPath(), $"vemka-level-{Guid.NewGuid():N}.txt");
            File.WriteAllText(level, LevelDatabase.GetDefaultLevel());
            using var game = GameProcess.Start($"{GameScene} --frames 30 --size 960x540 --screenshot \"{shot}\"",
                new Dictionary<string, string?> { [DefaultLevelStart.LevelFileVariable] = level });
            File.Delete(level);
            int code = game.WaitForExit(Patience);
            Assert.True(code == 0, $"exit code {code}. Output:\n{game.output}");
            Assert.Contains("First frame after", game.output);
            Assert.Contains(global::GameScene.ReadyMessage, game.output);
            Assert.True(File.Exists(shot), $"no screenshot. Output:\n{game.output}");

            var img = PngReader.Read(shot);
            Assert.Equal((960, 540), (img.width, img.height));
            double wall = Share(img, ArtPalette.WallFace), background = Share(img, ArtPalette.Background);
            // The walls fill about half the level area, the background most of the rest.
            Assert.True(wall > 0.25, $"wall colour covers {wall:P1} of the frame");
            Assert.True(background > 0.15, $"background colour covers {background:P1} of the frame");
            Assert.True(DistinctColours(img) > 8, "the frame is nearly one flat colour");
            // The main robot's body and the flag are drawn.
            Assert.True(Share(img, ArtPalette.RobotColours(RobotType.BotType.MainBot).body) > 0.0005, "no main robot");
            Assert.True(Share(img, ArtPalette.FlagCloth) > 0.0005, "no flag");
        }
        finally { File.Delete(shot); }
    }

    [DisplayFact]
    public void The_game_starts_on_its_title_card_and_switches_to_the_level_after_three_seconds()
    {
        string shot = Path.Combine(Path.GetTempPath(), $"vemka-shot-{Guid.NewGuid():N}.png");
        try
        {
            using var game = GameProcess.Start($"--frames 20 --size 640x360 --screenshot \"{shot}\"");
            Assert.Equal(0, game.WaitForExit(Patience));
            Assert.DoesNotContain(global::GameScene.ReadyMessage, game.output);
            var img = PngReader.Read(shot);
            Assert.True(Share(img, ArtPalette.WallFace) < 0.01, "the title card shows no walls");
            Assert.True(Share(img, ArtPalette.LabelText) > 0.002, "the title is drawn");
            Assert.True(Share(img, ArtPalette.RobotColours(RobotType.BotType.MainBot).body) > 0.0005, "robots on the card");
        }
        finally { File.Delete(shot); }

        using var longer = GameProcess.Start("--size 640x360");
        Assert.True(longer.WaitForLine("First frame after", Patience), $"no first frame. Output:\n{longer.output}");
        var sw = System.Diagnostics.Stopwatch.StartNew();
        Assert.True(longer.WaitForLine(global::GameScene.ReadyMessage, Patience), $"the game scene never came. Output:\n{longer.output}");
        // The card stays its three seconds of game time (frames are real time here), then the level comes.
        Assert.InRange(sw.Elapsed.TotalSeconds, 2.5, 8);
    }

    [DisplayFact]
    public void A_window_of_another_shape_shows_the_game_at_16_by_9_between_black_bars()
    {
        string shot = Path.Combine(Path.GetTempPath(), $"vemka-shot-{Guid.NewGuid():N}.png");
        try
        {
            using var game = GameProcess.Start($"{GameScene} --frames 5 --size 800x600 --screenshot \"{shot}\"");
            Assert.Equal(0, game.WaitForExit(Patience));
            var img = PngReader.Read(shot);
            Assert.Equal((800, 600), (img.width, img.height));
            // 800 wide at 16:9 is 450 high: bars of 75 rows above and below.
            foreach (int y in new[] { 0, 70, 530, 599 })
                Assert.True(RowIs(img, y, new Color32(0, 0, 0)), $"row {y} should be a black bar");
            foreach (int y in new[] { 80, 300, 519 })
                Assert.False(RowIs(img, y, new Color32(0, 0, 0)), $"row {y} should show the game");
        }
        finally { File.Delete(shot); }
    }

    static bool RowIs(PngReader.Image img, int y, Color32 c)
    {
        for (int x = 0; x < img.width; x++) if (!Near(img, (y * img.width + x) * 4, c, 0)) return false;
        return true;
    }

    [XdotoolFact]
    public void Through_the_menus_to_the_first_level_where_Right_moves_the_main_robot_one_cell_and_closing_quits_cleanly()
    {
        using var game = GameProcess.Start($"{GameScene} --size 640x360", new Dictionary<string, string?> { [global::GameScene.MoveLogVariable] = "1" });
        Assert.True(game.WaitForLine(global::GameScene.ReadyMessage, Patience), $"no game scene. Output:\n{game.output}");
        Assert.True(game.WaitForLine("First frame after", Patience), $"no first frame. Output:\n{game.output}");
        string wid = GameProcess.Run("xdotool", $"search --sync --pid {game.pid}").Split('\n', StringSplitOptions.RemoveEmptyEntries).First().Trim();
        GameProcess.Run("xdotool", $"windowfocus --sync {wid}");
        // A press and release inside one frame is never seen as a press, so hold each key for a few frames.
        void Press(string key)
        {
            GameProcess.Run("xdotool", $"keydown {key}");
            Thread.Sleep(100);
            GameProcess.Run("xdotool", $"keyup {key}");
            Thread.Sleep(250);
        }
        // The start page: the first key gives it focus, the second presses Start; Play on the main menu opens the
        // world map, whose card follows the selected open level; the confirm key plays it.
        Press("Return");
        Press("Return");
        Press("Return");
        Thread.Sleep(1500);
        Press("Return");
        Thread.Sleep(300); // fresh robots take moves after a few input-free frames
        Press("Right");
        Assert.True(game.WaitForLine("Move (1, 0): main robot at (-6, -1)", TimeSpan.FromSeconds(60)), $"the key did not move the robot. Output:\n{game.output}");
        Thread.Sleep(300);
        // One press, one cell.
        Assert.Single(game.output.Split('\n'), l => l.Contains(MainRobotMoveLog.Prefix + "(", StringComparison.Ordinal));

        XDisplay.RequestClose(ulong.Parse(wid));
        int code = game.WaitForExit(TimeSpan.FromSeconds(60));
        Assert.Equal(0, code);
        Assert.Contains("Window closed", game.output);
        Assert.Contains("Application quit sent to scene 'Level 1'", game.output);
        Assert.True(File.Exists(Path.Combine(game.dataHome, "VemkaRobots", "VemkaRobots.log")), "no log file in the data folder");
    }

    static bool Near(PngReader.Image img, int i, Color32 c, int tolerance) =>
        Math.Abs(img.rgba[i] - c.r) <= tolerance && Math.Abs(img.rgba[i + 1] - c.g) <= tolerance && Math.Abs(img.rgba[i + 2] - c.b) <= tolerance;

    static double Share(PngReader.Image img, Color colour, int tolerance = 6)
    {
        Color32 c = colour;
        int hits = 0, n = img.width * img.height;
        for (int i = 0; i < n * 4; i += 4) if (Near(img, i, c, tolerance)) hits++;
        return (double)hits / n;
    }

    static int DistinctColours(PngReader.Image img)
    {
        var set = new HashSet<int>();
        for (int i = 0; i < img.rgba.Length; i += 4) set.Add(img.rgba[i] | (img.rgba[i + 1] << 8) | (img.rgba[i + 2] << 16));
        return set.Count;
    }
}
