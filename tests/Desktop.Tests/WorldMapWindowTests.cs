using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>
/// The world map in the real window, by keys only and again by mouse: the map, a level card with its preview, play,
/// a win, back on the map with the win mark and the next level open; progress kept over a restart; the player's
/// levels over more than one page. Each step leaves a screenshot in the shots folder (VEMKAROBOTS_SHOTS, else a
/// temporary one of this run's own).
/// </summary>
public class WorldMapWindowTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    const int W = 1280, H = 720;
    static readonly string Shots = Environment.GetEnvironmentVariable("VEMKAROBOTS_SHOTS") is { Length: > 0 } s ? s
        : Path.Combine(Path.GetTempPath(), $"vemka-worldmap-shots-{Environment.ProcessId}"); // runs at once never share a picture

    sealed class Window : IDisposable
    {
        public readonly GameProcess game;
        public readonly string wid;

        public Window(string? dataHome)
        {
            game = GameProcess.Start($"--size {W}x{H}", new Dictionary<string, string?>
            {
                [global::GameScene.MoveLogVariable] = "1",
                [UiButtonProbe.Variable] = "1",
            }, dataHome);
            Assert.True(game.WaitForLine(global::GameScene.ReadyMessage, Patience), $"no game scene. Output:\n{game.output}");
            wid = GameProcess.Run("xdotool", $"search --sync --pid {game.pid}").Split('\n', StringSplitOptions.RemoveEmptyEntries).First().Trim();
            GameProcess.Run("xdotool", $"windowfocus --sync {wid}");
            Thread.Sleep(500);
        }

        public void Key(string key, int afterMs = 250)
        {
            GameProcess.Run("xdotool", $"keydown --window {wid} {key}");
            Thread.Sleep(100);
            GameProcess.Run("xdotool", $"keyup --window {wid} {key}");
            Thread.Sleep(afterMs);
        }

        /// <summary>The window point of a shown button, from the game's own report.</summary>
        public (int x, int y) Where(string button)
        {
            Thread.Sleep(300);
            var rx = new Regex(Regex.Escape(UiButtonProbe.Prefix + button + "' at (") + @"(\d+), (\d+)\)");
            Match? m = null;
            // A slow machine may show the page some frames later.
            for (var until = DateTime.UtcNow.AddSeconds(15); m == null && DateTime.UtcNow < until; Thread.Sleep(100))
                m = game.output.Split('\n').Select(l => rx.Match(l)).LastOrDefault(x => x.Success);
            Assert.True(m != null, $"the button '{button}' was never shown. Output:\n{game.output}");
            return (int.Parse(m!.Groups[1].Value), int.Parse(m.Groups[2].Value));
        }

        public void ClickAt(int x, int y)
        {
            GameProcess.Run("xdotool", $"mousemove --window {wid} {x} {y}");
            Thread.Sleep(120);
            GameProcess.Run("xdotool", "mousedown 1");
            Thread.Sleep(100);
            GameProcess.Run("xdotool", "mouseup 1");
            Thread.Sleep(400);
        }

        public void Click(string button)
        {
            var (x, y) = Where(button);
            ClickAt(x, y);
        }

        /// <summary>Clicks until the next button shows: a click in the frame a page opens may be missed on a busy machine.</summary>
        public void ClickUntilShown(string button, string next)
        {
            string line = UiButtonProbe.Prefix + next + "' at (";
            for (int tries = 0; tries < 3; tries++)
            {
                Click(button);
                if (game.WaitForLine(line, TimeSpan.FromSeconds(4))) return;
            }
            Assert.Fail($"'{next}' did not show after clicking '{button}'. Output:\n{game.output}");
        }

        int Moves => game.output.Split('\n').Count(l => l.Contains(MainRobotMoveLog.Prefix + "(", StringComparison.Ordinal));

        /// <summary>Plays a move string with the arrow keys, each move waited for.</summary>
        public void Play(string moves)
        {
            Thread.Sleep(400);
            foreach (char m in moves)
            {
                int before = Moves;
                // A press while the robot still falls is not taken: press again until the move is logged.
                for (int tries = 0; tries < 8 && Moves == before; tries++)
                {
                    Key(m switch { 'L' => "Left", 'R' => "Right", 'U' => "Up", _ => "Down" }, 50);
                    var until = DateTime.UtcNow.AddMilliseconds(700);
                    while (Moves == before && DateTime.UtcNow < until) Thread.Sleep(20);
                }
                Assert.True(Moves > before, $"move {m} was not taken. Output:\n{game.output}");
                Thread.Sleep(150);
            }
        }

        public PngReader.Image Shot(string name)
        {
            Thread.Sleep(300);
            Directory.CreateDirectory(Shots);
            string path = Path.Combine(Shots, name + ".png");
            GameProcess.Run("import", $"-window {wid} \"{path}\"");
            Assert.True(File.Exists(path), "no screenshot " + path);
            return PngReader.Read(path);
        }

        /// <summary>How many lines the game has printed so far: a mark to look for later lines from.</summary>
        public int Mark => game.output.Split('\n').Length;

        /// <summary>Whether the button was reported shown in a line printed after the mark.</summary>
        public bool ShownSince(int mark, string button, TimeSpan wait)
        {
            string line = UiButtonProbe.Prefix + button + "' at (";
            for (var until = DateTime.UtcNow + wait; ; Thread.Sleep(100))
            {
                if (game.output.Split('\n').Skip(mark).Any(l => l.Contains(line, StringComparison.Ordinal))) return true;
                if (DateTime.UtcNow > until) return false;
            }
        }

        public void Close()
        {
            Assert.False(game.hasExited, $"the game ended by itself. Output:\n{game.output}");
            XDisplay.RequestClose(ulong.Parse(wid));
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
        }

        public void Dispose() => game.Dispose();
    }

    /// <summary>The won mark: the star badge at the top right of a level button.</summary>
    static bool WonMarkAt(PngReader.Image img, (int x, int y) button)
    {
        int bx = button.x + (int)(62 * H / 1080f), by = button.y - (int)(62 * H / 1080f);
        Color32 star = LevelCardScene.StarColour;
        for (int dy = -4; dy <= 4; dy++)
            for (int dx = -4; dx <= 4; dx++)
            {
                int i = ((by + dy) * img.width + bx + dx) * 4;
                if (Math.Abs(img.rgba[i] - star.r) < 12 && Math.Abs(img.rgba[i + 1] - star.g) < 12 && Math.Abs(img.rgba[i + 2] - star.b) < 12) return true;
            }
        return false;
    }

    static string FirstSolution => BuiltInLevelSet.Load().worlds[0].levels[0].solution;

    [XdotoolFact]
    public void By_keys_the_map_a_card_a_win_and_the_next_level_open_and_the_progress_stays_over_a_restart()
    {
        string data = Path.Combine(Path.GetTempPath(), "vemka-worldmap-keys-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var w = new Window(data))
            {
                w.Key("Return");
                w.Key("Return");
                w.Shot("keys-01-main-menu");
                w.Key("Return", 1500);
                w.Where("World Card Play");
                w.Shot("keys-02-map-with-card-and-preview");
                w.Key("Return", 800);
                w.Shot("keys-03-playing-first-level");
                w.Play(FirstSolution);
                Assert.True(w.game.WaitForLine("Unlocked! (UnlockFunk)", TimeSpan.FromSeconds(60)), $"no unlock shown. Output:\n{w.game.output}");
                var img = w.Shot("keys-04-won-back-on-map");
                Assert.True(WonMarkAt(img, w.Where("Level First Push")), "no win mark on the first level");
                w.Close();
            }
            using (var w = new Window(data))
            {
                w.Key("Return");
                w.Key("Return");
                w.Key("Return", 1500);
                var img = w.Shot("keys-05-after-restart");
                Assert.True(WonMarkAt(img, w.Where("Level First Push")), "the win mark did not survive the restart");
                // The open level is the one picked: its card shows, ready to play.
                w.Where("World Card Play");
                w.Key("Return", 800);
                w.Shot("keys-06-playing-the-next-level");
                w.Close();
            }
        }
        finally { try { Directory.Delete(data, true); } catch (IOException) { } }
    }

    [XdotoolFact]
    public void By_mouse_the_map_a_card_a_win_the_unlock_pictures_remixes_saved_in_the_editor_and_my_levels_over_two_pages()
    {
        using var w = new Window(null);
        w.ClickUntilShown("Start", "Play");
        w.ClickUntilShown("Play", "Level First Push");
        w.Click("Level First Push");
        w.Shot("mouse-01-card-with-preview");
        w.Click("World Card Play");
        w.Shot("mouse-02-playing");
        w.Play(FirstSolution);
        Assert.True(w.game.WaitForLine("Unlocked! (UnlockFunk)", TimeSpan.FromSeconds(60)), $"no unlock shown. Output:\n{w.game.output}");
        var img = w.Shot("mouse-03-won-back-on-map");
        Assert.True(WonMarkAt(img, w.Where("Level First Push")), "no win mark on the first level");

        // The three little robots in their secret order open every level.
        foreach (var id in WorldMapScene.CheatSequence) w.Click("Cheat " + id);
        w.Shot("mouse-04-cheat-unlocked-all");
        // A card closes on a click on the map's background.
        w.Click("Level Heavy Crate");
        w.ClickAt(W / 2, H - 20);
        w.Shot("mouse-05-card-closed-by-click-away");
        // Six remixes, each opened in the editor from its card and saved there as the player's own level.
        foreach (var title in new[] { "Heavy Crate", "Down the Hatch", "Stepping Stones", "Crate and Barrel", "Fill the Holes", "Big Box Shuffle" })
        {
            w.Click("Level " + title);
            w.Click("World Card Remix");
            if (title == "Heavy Crate") w.Click("Editor Tutorial Close"); // the editor explains itself on the first visit
            w.Click("Editor Save");
            w.Click("Editor Main Menu");
            w.Click("Play");
        }
        w.Click("World Map My Levels");
        Assert.True(w.game.WaitForLine(UiButtonProbe.Prefix + "My Levels Next'", TimeSpan.FromSeconds(60)), "My Levels shows one page only");
        w.Shot("mouse-06-my-levels-page-1");
        w.Click("My Levels Next");
        w.Shot("mouse-07-my-levels-page-2");
        w.Click("Open Level");
        w.Shot("mouse-08-my-level-details");
        w.Where("Details Card Play");
        w.Close();
    }
    /// <summary>
    /// The first level of every world, opened from the map after the cheat opens every world, and won by its stored
    /// solution: back on the map when the win flow ends.
    /// </summary>
    [XdotoolFact]
    public void The_first_level_of_every_world_is_played_from_the_map_and_won_by_its_stored_solution()
    {
        var worlds = BuiltInLevelSet.Load().worlds;
        using var w = new Window(null);
        w.ClickUntilShown("Start", "Play");
        w.ClickUntilShown("Play", "Level " + worlds[0].levels[0].title);
        foreach (var id in WorldMapScene.CheatSequence) w.Click("Cheat " + id);
        for (int k = 0; k < worlds.Count; k++)
        {
            string first = "Level " + worlds[k].levels[0].title;
            // The map opens on the first world; after a win it may show any world: page forward, then back, until
            // the world's first level shows.
            if (k > 0)
            {
                int mark = w.Mark;
                int turns = 0;
                while (!w.ShownSince(mark, first, TimeSpan.FromSeconds(2)))
                {
                    Assert.True(turns < 2 * worlds.Count, $"the map never showed '{first}'. Output:\n{w.game.output}");
                    w.Click(turns++ < worlds.Count ? "World Map Next" : "World Map Previous");
                }
            }
            w.Click(first);
            w.Where("World Card Play");
            w.Click("World Card Play");
            w.Shot($"worlds-{k + 1}-playing");
            int played = w.Mark;
            w.Play(worlds[k].levels[0].solution);
            // Back on the map, the card of the level just won opens again.
            Assert.True(w.ShownSince(played, "World Card Play", TimeSpan.FromSeconds(20)), $"no way back to the map after '{first}'. Output:\n{w.game.output}");
            w.Shot($"worlds-{k + 1}-won-back-on-map");
        }
        w.Close();
    }
}
