/*
 * Boots the game inside the test process and inspects the resulting scene objects, with no window.
 * The constructor resets the engine's static state and starts the game; xUnit creates a new
 * instance for each test, so each begins from a newly booted scene. Tests advance time by calling
 * EngineLoop and then read positions, tiles or art. Log entries are gathered in _log from before
 * the boot, which lets a test fail on warnings raised at any point up to its check.
 */
namespace Desktop.Tests;

/// <summary>The first scene and the drawn art, headless: what the window shows, checked on the scene itself.</summary>
public class ProofSceneTests : IDisposable
{
    readonly List<(LogLevel level, string msg)> _log = new();

    public ProofSceneTests()
    {
        // These are static and would carry keys, screen size or scene objects over from an earlier
        // test.
        Scene.CreateNew(); Time.Reset(); Input.ResetAll(); Screen.Reset(); SceneManager.Reset(); InputMapping.Reset();
        Log.toConsole = false;
        // Hooked before GameBoot.Start so that messages logged during the boot are recorded too.
        Log.OnLog += Record;
        GameBoot.Start();
    }

    void Record(LogLevel l, string m, EngineObject? _) => _log.Add((l, m));
    /// <summary>
    /// The event is static: left hooked, it would keep this instance alive and feed it later tests'
    /// messages.
    /// </summary>
    public void Dispose() { Log.OnLog -= Record; Log.toConsole = true; Input.ResetAll(); }

    /// <summary>
    /// One frame with the key down and one with it up; without the released frame, a second Press
    /// of the same key would look like a hold.
    /// </summary>
    static void Press(KeyCode key)
    {
        Input.SetKeyState(key, true);
        EngineLoop.Frame(1f / 60f);
        Input.SetKeyState(key, false);
        EngineLoop.Frame(1f / 60f);
    }

    [Fact]
    public void The_default_level_is_drawn_as_walls_with_its_robot_and_win_target_on_their_cells()
    {
        EngineLoop.Frame(1f / 60f);
        var map = Scene.active!.FindObjectOfType<Tilemap>()!;
        // 2 full rows at the top and bottom, 2 wall cells at each side of the 6 rows between.
        Assert.Equal(4 * 18 + 6 * 4, map.AllTiles().Count());
        // The field spans cells x -9 to 8 and y -4 to 5, so these are two opposite corners; (-7,
        // 3) is the first open cell inside the two-cell border.
        Assert.True(map.HasTile(new Vector3Int(-9, 5)));
        Assert.True(map.HasTile(new Vector3Int(8, -4)));
        Assert.False(map.HasTile(new Vector3Int(-7, 3)));

        // Sorted by x so the comparison does not depend on search order. Positions are cell
        // centres: cell -6 has its centre at -5.5.
        var robots = Scene.active.FindObjectsOfType<Animator>().Select(a => a.transform.position).OrderBy(p => p.x).ToArray();
        Assert.Equal(new[] { new Vector3(-5.5f, -1.5f), new Vector3(2.5f, -1.5f) }, robots);
        Assert.Equal(new Vector3(6.5f, -1.5f), GameObject.Find("7 WinTarget")!.transform.position);
        Assert.Same(ArtRobots.WinFlag, GameObject.Find("7 WinTarget")!.GetComponent<SpriteRenderer>()!.sprite);
        Assert.All(Scene.active.FindObjectsOfType<Animator>(), a => Assert.True(a.IsInState("Idle")));
        Assert.Equal(2, Scene.active.FindObjectsOfType<TextLabel>().Length);
        Assert.DoesNotContain(_log, e => e.level != LogLevel.Info);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1600, 1200)]
    [InlineData(2560, 1080)]
    public void The_camera_keeps_the_whole_level_field_in_view(int w, int h)
    {
        // The size is set before the frame, so the camera fits itself to it during that frame.
        Screen.SetSize(w, h);
        EngineLoop.Frame(1f / 60f);
        var view = Camera.main!.viewBounds;
        // The field is 18 by 10 units. At 1600x1200 the width is the tight side, since 18 units
        // across give 13.5 in height; at 2560x1080 it is the height.
        Assert.True(view.min.x <= -9 && view.max.x >= 9 && view.min.y <= -4 && view.max.y >= 6, $"view {view.min}..{view.max}");
        // Fitted, not merely inside: one of the two sides leaves only the margin.
        Assert.True(MathF.Min(view.size.x - 18f, view.size.y - 10f) < 0.6f, $"view {view.size} is larger than the field needs");
    }

    [Fact]
    public void The_marker_moves_one_cell_per_press_and_stays_in_the_field()
    {
        var marker = GameObject.Find("Marker")!.transform;
        EngineLoop.Frame(1f / 60f);
        Assert.Equal(new Vector3(0.5f, 1.5f), marker.position);

        Input.SetKeyState(KeyCode.RightArrow, true);
        EngineLoop.Frames(10);
        Input.SetKeyState(KeyCode.RightArrow, false);
        EngineLoop.Frame(1f / 60f);
        Assert.Equal(new Vector3(1.5f, 1.5f), marker.position); // held: still one step

        Press(KeyCode.DownArrow);
        Press(KeyCode.LeftArrow);
        Press(KeyCode.LeftArrow);
        Assert.Equal(new Vector3(-0.5f, 0.5f), marker.position);

        // Five steps lead from 0.5 to 5.5, so the remaining seven presses must be stopped by the
        // edge.
        for (int i = 0; i < 12; i++) Press(KeyCode.UpArrow);
        Assert.Equal(5.5f, marker.position.y); // the top row of the field
    }

    [Fact]
    public void Every_kind_has_clean_art_with_a_blink_and_the_main_kinds_differ_in_colour()
    {
        foreach (var kind in Enum.GetValues<RobotType.BotType>())
        {
            var f = ArtRobots.Frames(kind);
            Assert.Equal(2, f.Length);
            Assert.Equal(new Vector2(1, 1), f[0].size);
            // Compares pixels, not references, as two separate textures could still hold the same
            // picture.
            bool blinks = !f[0].texture.GetPixels32().SequenceEqual(f[1].texture.GetPixels32());
            bool crate = kind is RobotType.BotType.FatBox or RobotType.BotType.SmallBox;
            // Unequal flags mean exactly one is true: a robot with identical frames fails, and so
            // does a crate with differing ones.
            Assert.True(blinks != crate, $"{kind}: a robot blinks, a crate does not");
        }
        // Fetched only so that anything logged while doing so counts in the check below.
        _ = ArtRobots.WinFlag; _ = ArtWalls.WallTile; _ = ArtMarker.Sprite;
        Assert.DoesNotContain(_log, e => e.level != LogLevel.Info);

        var mainKinds = new[] { RobotType.BotType.MainBot, RobotType.BotType.ReverseBot, RobotType.BotType.AntiGravUp,
            RobotType.BotType.AntiGravLeft, RobotType.BotType.AntiGravRight, RobotType.BotType.Flying, RobotType.BotType.Snake, RobotType.BotType.Snail };
        // Two kinds sharing a body colour would make the distinct count fall short.
        Assert.Equal(mainKinds.Length, mainKinds.Select(k => ArtPalette.RobotColours(k).body).Distinct().Count());
    }
}
