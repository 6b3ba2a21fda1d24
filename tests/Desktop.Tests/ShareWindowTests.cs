using Game.Tests.Sharing;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.PixelFormats;

namespace Desktop.Tests;

/// <summary>
/// The share panel in the real window: the level text through the system clipboard (read and set with xclip
/// while the game runs), a recording that counts down, is previewed and saved, and the PIN sign-in against a
/// scripted service on the loopback address that stays signed in across a restart until the player logs out.
/// </summary>
public class ShareWindowTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    static readonly string SceneArgs = "--scene \"" + global::GameScene.Name + "\" --size 1920x1080";
    const string Level = "#VemkaRobots Window Share\nby Tester\n" +
        "111111111111111111\n111111111111111111\n110000000000000011\n110000000000000011\n110000000000000011\n" +
        "110000000000000011\n110000000000000011\n110300000000000711\n111111111111111111\n111111111111111111";
    const string ConsumerKey = "window-key", ConsumerSecret = "window-secret";
    static string? ShotDir => Environment.GetEnvironmentVariable("VEMKA_SHOTS");

    sealed class Window
    {
        readonly string _wid;
        readonly GameProcess _game;
        public Window(GameProcess game)
        {
            _game = game;
            Assert.True(game.WaitForLine(global::GameScene.ReadyMessage, Patience), $"no game scene. Output:\n{game.output}");
            Assert.True(game.WaitForLine("First frame after", Patience), $"no first frame. Output:\n{game.output}");
            _wid = GameProcess.Run("xdotool", $"search --sync --pid {game.pid}").Split('\n', StringSplitOptions.RemoveEmptyEntries).First().Trim();
            GameProcess.Run("xdotool", $"windowfocus --sync {_wid}");
            Thread.Sleep(500);
        }

        /// <summary>A click at canvas units of the 1920x1080 reference canvas, origin at its centre, y up.</summary>
        public void Click(float x, float y)
        {
            GameProcess.Run("xdotool", $"mousemove --window {_wid} {(int)(960 + x)} {(int)(540 - y)}");
            Thread.Sleep(120);
            GameProcess.Run("xdotool", "mousedown 1");
            // Held over several frames, so a slow frame on a busy machine still sees the press.
            Thread.Sleep(200);
            GameProcess.Run("xdotool", "mouseup 1");
            Thread.Sleep(400);
        }

        public void Shot(string name)
        {
            if (ShotDir == null || !Tools.Exists("import")) return;
            Directory.CreateDirectory(ShotDir);
            GameProcess.Run("import", $"-window root {Path.Combine(ShotDir, name)}");
        }

        public void Expect(string line, string what, int seconds = 20) =>
            Assert.True(_game.WaitForLine(line, TimeSpan.FromSeconds(seconds)), $"{what}. Output:\n{_game.output}");

        public void OpenShare()
        {
            Click(0, -40);     // Start
            Thread.Sleep(800);
            Click(0, -148);    // Level Editor
            // The editor's menu bar takes clicks only once the editor is built; on a loaded machine that comes
            // later than any fixed pause, so wait for the editor to say so before pressing Share.
            Expect("[Editor] Editing ", "the editor did not open", 60);
            Thread.Sleep(500);
            // Escape closes the editor's first-time explanation; without one it only leaves the grid.
            GameProcess.Run("xdotool", "keydown Escape");
            Thread.Sleep(150);
            GameProcess.Run("xdotool", "keyup Escape");
            Thread.Sleep(400);
            Click(351, 485);   // Share, in the editor's menu bar
            Expect(ShareMenu.OpenedLine, "the share panel did not open", 60);
            Thread.Sleep(800);
            Click(0, -300);    // "Got it" on the first-time explanation (empty panel space when it is not shown)
            Thread.Sleep(500);
        }
    }

    static string Clipboard() => GameProcess.Run("xclip", "-o -selection clipboard");

    static void SetClipboard(string text, string dir)
    {
        var file = Path.Combine(dir, "clip.txt");
        File.WriteAllText(file, text);
        // xclip keeps serving the selection from a process of its own until another owner takes it, so its
        // output is not read (the server would hold the pipe open).
        using var p = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("xclip") { ArgumentList = { "-selection", "clipboard", "-i", file }, UseShellExecute = false })!;
        p.WaitForExit(10_000);
    }

    [XdotoolFact]
    public void Copy_paste_load_then_a_recording_counts_down_is_previewed_and_saved_as_a_looping_gif()
    {
        if (!Tools.Exists("xclip")) return;
        string dir = Path.Combine(Path.GetTempPath(), "vemka-share-" + Guid.NewGuid().ToString("N")[..8]);
        string docs = Path.Combine(dir, "docs");
        Directory.CreateDirectory(docs);
        using var game = GameProcess.Start(SceneArgs, new Dictionary<string, string?> { ["XDG_DOCUMENTS_DIR"] = docs });
        var w = new Window(game);
        w.OpenShare();
        w.Shot("share-1-opened.png");

        w.Click(-700, -220); // Copy
        w.Expect("[Share] " + ShareMenu.CopiedMessage, "Copy said nothing");
        var copied = Clipboard();
        Assert.StartsWith("#VemkaRobots ", copied);
        Assert.Equal(12, copied.Split('\n').Length);

        SetClipboard(Level, dir);
        w.Click(-430, -220); // Paste
        w.Expect("[Share] Pasted " + Level.Length + " characters", "Paste did not read the clipboard");
        w.Click(-160, -220); // Load
        w.Expect("[Share] " + ShareMenu.LoadedMessage, "Load did not build the pasted level");
        w.Shot("share-2-loaded.png");

        w.Click(250, -90);   // Record GIF
        Thread.Sleep(1200);
        w.Shot("share-3-countdown.png");
        w.Expect("[Pixostaff] File saved after", "the recording was not saved", 40);
        // Filming the level is a trip from the editor, not a way out of it: the panel is still open on its return.
        w.Expect(MenuEditorUtility.LogPrefix + "Back from recording ", "the recording did not come back to the editor", 40);
        Thread.Sleep(500);
        w.Shot("share-4-preview.png");
        int copies = game.output.Split('\n').Count(l => l.Contains("[Share] " + ShareMenu.CopiedMessage));
        w.Click(-700, -220); // Copy, on the panel still open
        for (var wait = System.Diagnostics.Stopwatch.StartNew(); wait.Elapsed < TimeSpan.FromSeconds(20)
             && game.output.Split('\n').Count(l => l.Contains("[Share] " + ShareMenu.CopiedMessage)) == copies;) Thread.Sleep(100);
        Assert.True(game.output.Split('\n').Count(l => l.Contains("[Share] " + ShareMenu.CopiedMessage)) > copies, "the panel was not open after the recording");
        var gifs = Directory.GetFiles(Path.Combine(docs, "Fernwick", "Rallyhop"), "RallyhopGif *.gif");
        var path = Assert.Single(gifs);
        using (var gif = SixLabors.ImageSharp.Image.Load<Rgba32>(path))
        {
            Assert.Equal(45, gif.Frames.Count);
            Assert.Equal(0, gif.Metadata.GetGifMetadata().RepeatCount);
            Assert.Equal(300, Enumerable.Range(0, 45).Sum(i => gif.Frames[i].Metadata.GetGifMetadata().FrameDelay));
            Assert.Equal(450, gif.Width);
        }
    }

    [XdotoolFact]
    public void Sign_in_with_a_pin_against_the_loopback_service_stays_signed_in_after_a_restart_until_log_out()
    {
        using var server = new LoopbackTwitterServer(ConsumerKey, ConsumerSecret);
        server.tokenSecrets["reqtoken1"] = "";
        server.tokenSecrets["user-token-9"] = "user-secret-9";
        server.Answer("/oauth/request_token", new ScriptedReply(200, "oauth_token=reqtoken1&oauth_token_secret=reqsecret1&oauth_callback_confirmed=true", "text/html"));
        server.Answer("/oauth/access_token", new ScriptedReply(200, "oauth_token=user-token-9&oauth_token_secret=user-secret-9&user_id=42&screen_name=robot_player", "text/html"));
        string config = Path.Combine(Path.GetTempPath(), "vemka-signin-" + Guid.NewGuid().ToString("N")[..8]);
        var env = new Dictionary<string, string?>
        {
            ["VEMKA_TWITTER_API_HOST"] = server.baseUrl, ["VEMKA_TWITTER_UPLOAD_HOST"] = server.baseUrl,
            ["VEMKA_TWITTER_CONSUMER_KEY"] = ConsumerKey, ["VEMKA_TWITTER_CONSUMER_SECRET"] = ConsumerSecret,
            ["XDG_CONFIG_HOME"] = config,
        };
        Directory.CreateDirectory(config);
        using (var game = GameProcess.Start(SceneArgs, env))
        {
            var w = new Window(game);
            w.Expect("Twitter account: Not Connected to Twitter", "did not start signed out");
            w.OpenShare();
            w.Click(430, -340);    // Sign in to Twitter
            Thread.Sleep(1500);
            // The PIN as the player copies it from the sign-in page: the panel pastes a number it sees on the clipboard.
            SetClipboard("0123456", config);
            Thread.Sleep(1000);
            w.Shot("share-5-pin.png");
            w.Click(640, -430);    // Confirm PIN
            w.Expect("Twitter account: @robot_player", "the PIN did not sign in");
            w.Shot("share-6-signed-in.png");
            Assert.DoesNotContain("user-secret-9", game.output);
            Assert.DoesNotContain("user-token-9", game.output);
            Assert.DoesNotContain("reqsecret1", game.output);
        }
        Assert.All(server.seen, r => Assert.Null(r.signatureProblem));
        Assert.Equal("0123456", Assert.Single(server.seen, r => r.path == "/oauth/access_token").authorization
            .Split(',').Select(p => p.Trim()).Single(p => p.StartsWith("oauth_verifier=")).Split('"')[1]);
        var creds = Path.Combine(config, "VemkaRobots", FileCredentialStore.FileName);
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(creds));
        Assert.Contains("user-secret-9", File.ReadAllText(creds));
        foreach (var f in Directory.GetFiles(Path.Combine(config, "VemkaRobots")).Where(f => f != creds))
            Assert.DoesNotContain("user-secret-9", File.ReadAllText(f));

        using (var game = GameProcess.Start(SceneArgs, env))
        {
            var w = new Window(game);
            w.Expect("Twitter account: @robot_player", "the restart forgot the sign-in");
            w.OpenShare();
            w.Shot("share-7-after-restart.png");
            w.Click(-155, -340);   // Log Out
            w.Expect("Twitter account: Not Connected to Twitter", "log-out did not sign out");
            w.Shot("share-8-logged-out.png");
        }
        Assert.DoesNotContain("user-secret-9", File.ReadAllText(creds));
        try { Directory.Delete(config, true); } catch (IOException) { }
    }
}
