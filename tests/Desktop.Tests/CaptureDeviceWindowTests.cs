namespace Desktop.Tests;

/// <summary>
/// The capture device on the share panel in the real window: the button under the pointer lights up, and the
/// flap rises while the grip is held and falls when it is let go.
/// </summary>
public class CaptureDeviceWindowTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    static readonly string SceneArgs = "--scene \"" + global::GameScene.Name + "\" --size 1920x1080";
    static string? ShotDir => Environment.GetEnvironmentVariable("VEMKA_SHOTS");

    // Screen pixels of the 1920x1080 window; the panel's centre is the window's.
    static (int x, int y) OnScreen(Vector2 panel) => (960 + (int)panel.x, 540 - (int)panel.y);
    static Vector2 Device(Vector2 local) => SharePropsBuilder.DevicePosition + local;

    sealed class Session(GameProcess game, string wid, string dir)
    {
        int _shots;

        public void Move((int x, int y) p)
        {
            GameProcess.Run("xdotool", $"mousemove --window {wid} {p.x} {p.y}");
            Thread.Sleep(120);
        }

        public void Button(bool down) { GameProcess.Run("xdotool", down ? "mousedown 1" : "mouseup 1"); Thread.Sleep(200); }

        public void Click((int x, int y) p) { Move(p); Button(true); Button(false); Thread.Sleep(400); }

        public PngReader.Image Shot(string name)
        {
            string path = Path.Combine(dir, $"{++_shots}-{name}");
            GameProcess.Run("import", $"-window root {path}");
            if (ShotDir != null) { Directory.CreateDirectory(ShotDir); File.Copy(path, Path.Combine(ShotDir, "device-" + name), true); }
            return PngReader.Read(path);
        }

        public void Expect(string line, string what, int seconds = 30) =>
            Assert.True(game.WaitForLine(line, TimeSpan.FromSeconds(seconds)), $"{what}. Output:\n{game.output}");
    }

    static int Brightness(PngReader.Image img, (int x, int y) p) { var c = img[p.x, p.y]; return c.r + c.g + c.b; }

    [XdotoolFact]
    public void The_button_under_the_pointer_lights_up_and_the_flap_rises_while_the_grip_is_held()
    {
        if (!Tools.Exists("import")) return;
        string dir = Path.Combine(Path.GetTempPath(), "vemka-device-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(Path.Combine(dir, "docs"));
        using var game = GameProcess.Start(SceneArgs, new Dictionary<string, string?> { ["XDG_DOCUMENTS_DIR"] = Path.Combine(dir, "docs") });
        Assert.True(game.WaitForLine(global::GameScene.ReadyMessage, Patience), $"no game scene. Output:\n{game.output}");
        Assert.True(game.WaitForLine("First frame after", Patience), $"no first frame. Output:\n{game.output}");
        string wid = GameProcess.Run("xdotool", $"search --sync --pid {game.pid}").Split('\n', StringSplitOptions.RemoveEmptyEntries).First().Trim();
        GameProcess.Run("xdotool", $"windowfocus --sync {wid}");
        Thread.Sleep(500);
        var s = new Session(game, wid, dir);

        s.Click((960, 580));            // Start
        Thread.Sleep(800);
        s.Click((960, 688));            // Level Editor
        s.Expect("[Editor] Editing ", "the editor did not open", 60);
        Thread.Sleep(500);
        // Escape closes the editor's first-time explanation; without one it only leaves the grid.
        GameProcess.Run("xdotool", "keydown Escape");
        Thread.Sleep(150);
        GameProcess.Run("xdotool", "keyup Escape");
        Thread.Sleep(400);
        s.Click((960 + 351, 540 - 485));   // Share, in the editor's menu bar
        s.Expect(ShareMenu.OpenedLine, "the share panel did not open", 60);
        Thread.Sleep(800);
        s.Click((960, 840));            // "Got it" on the first-time explanation
        // Opening the panel films the level: the device shows the recording's end, scrap below, tweet above.
        s.Expect("[Pixostaff] File saved after", "the opening recording was not saved", 40);
        s.Move((960 - 600, 540 + 400)); // away from the device
        Thread.Sleep(400);

        // A pixel of the tweet button's round face, left of its paper plane.
        var face = OnScreen(Device(SharePropsBuilder.TweetIconPosition + new Vector2(-17, -17)));
        // A point 40 pixels along the flap when it stands at 45 degrees: panel background while it lies flat.
        var flapTip = OnScreen(Device(SharePropsBuilder.FlapHinge + new Vector2(28, 28)));
        var rest = s.Shot("1-rest.png");

        s.Move(OnScreen(Device(SharePropsBuilder.TweetIconPosition)));
        Thread.Sleep(400);
        var lit = s.Shot("2-tweet-lit.png");
        Assert.True(Brightness(lit, face) > Brightness(rest, face) + 60, $"the face went from {rest[face.x, face.y]} to {lit[face.x, face.y]}");
        Assert.True(Brightness(rest, flapTip) < 250, $"the flap is up at rest: {rest[flapTip.x, flapTip.y]}");

        s.Move(OnScreen(Device(SharePropsBuilder.GripPosition)));
        s.Button(true);
        Thread.Sleep(500);
        var held = s.Shot("3-grip-held.png");
        s.Button(false);
        Thread.Sleep(600);
        var let = s.Shot("4-let-go.png");
        Assert.True(Brightness(held, flapTip) > 350, $"the flap did not rise: {held[flapTip.x, flapTip.y]}");
        Assert.True(Brightness(let, flapTip) < 250, $"the flap did not fall: {let[flapTip.x, flapTip.y]}");
        Assert.DoesNotContain("[CheckForLayer]", game.output);
    }
}
