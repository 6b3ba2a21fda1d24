/*
 * Drives the built menu pages with simulated keyboard and gamepad input, then checks which page
 * shows, whether the game is paused and how many undo steps are left. The constructor builds
 * camera, level area and menu for every test, and StartLevel loads a small corridor into them and
 * waits until it rests. Input is only read while frames run, so the helpers set a key, run a
 * frame, release it and run more. Move lets the level settle after each press, which is what lets
 * the tests equate the number of moves with the step counter.
 */
namespace Game.Tests.Keys;

/// <summary>
/// The key bridges on the real menu pages over a playable level: "Cancel" opens the pause page from play and
/// goes back from the menu pages, and the undo key holds the play page's undo button.
/// </summary>
public class MenuKeysTests : EngineTest
{
    const float Dt = 1f / 60f;
    /// <summary>
    /// Each row is 18 cells wide with two border cells at either end, so the open rows span 14
    /// cells, enough for the six steps right of the longest walk below.
    /// </summary>
    const string Corridor =
        "#VemkaRobots Corridor\nby Tester\n" +
        "111111111111111111\n111111111111111111\n110000000000000011\n110000000000000011\n110000000000000011\n" +
        "110000000000000011\n110000000000000011\n113000000000000711\n111111111111111111\n111111111111111111";

    readonly IDisposable _folder;
    readonly MenuScene.Parts _parts;
    /// <summary>
    /// Components that closed the keyboard gate. The gate is static and would outlast the test, so
    /// Dispose releases each of them.
    /// </summary>
    readonly List<Component> _gateHolders = new();

    public MenuKeysTests()
    {
        // Taken before anything is built and released in Dispose, so the whole scene lives inside
        // the isolated storage.
        _folder = StorageTestRoot.Isolate(out _);

        Log.toConsole = false;

        SceneCamera.Build();
        var area = LevelPlayArea.Build(null, RobotTemplates.IdSetups(), ArtWalls.WallTile);
        area.levelMan.gameObject.AddComponent<WinMan>();
        var canvas = DefaultControls.CreateCanvas();
        _parts = MenuScene.Build(canvas.transform);
        Frames(2);
    }

    /// <summary>
    /// The gate is opened even when a test failed halfway, because the holder was noted before the
    /// gate was closed.
    /// </summary>
    public override void Dispose()
    {
        foreach (var c in _gateHolders) KeymapInputMan.UninhibitKeyboardInput(c);



        _folder.Dispose();
        base.Dispose();
    }

    MenuUI Menu => _parts.menu;

    static void Frames(int n)
    {
        for (int i = 0; i < n; i++) EngineLoop.Frame(Dt);
    }

    /// <summary>
    /// Reads the page fields of MenuUI by name and joins the active ones with commas. Comparing
    /// with a single name therefore also proves that no other listed page is open: two open pages
    /// would give "playMode,pauseMenu". A field that is null counts as not showing.
    /// </summary>
    string Showing() => string.Join(",", new[] { "playMode", "startMenu", "mainMenu", "pauseMenu", "options", "worldMap", "myLevels", "editMode", "editorPlayMode", "tweetAutoRecordMode" }
        .Where(n => typeof(MenuUI).GetField(n)!.GetValue(Menu) is GameObject { activeSelf: true }));

    /// <summary>
    /// The key is down for exactly one frame. The three frames after the release let the page
    /// change finish before the caller asserts.
    /// </summary>
    static void Tap(KeyCode key)
    {
        Input.SetKeyState(key, true);
        Frames(1);
        Input.SetKeyState(key, false);
        Frames(3);
    }

    /// <summary>
    /// SetGamepad replaces the whole state, so the release is a fresh state without buttons that
    /// stays connected; otherwise the pad would seem to be unplugged.
    /// </summary>
    static void PadTap(GamepadButton button)
    {
        var s = new GamepadState { connected = true };
        s.buttons[(int)button] = true;
        Input.SetGamepad(0, s);
        Frames(1);
        Input.SetGamepad(0, new GamepadState { connected = true });
        Frames(3);
    }

    void Cancel(string how)
    {
        switch (how)
        {
            case "Escape": Tap(KeyCode.Escape); break;
            case "Backspace": Tap(KeyCode.Backspace); break;
            case "pad East": PadTap(GamepadButton.East); break;
            case "pad Start": PadTap(GamepadButton.Start); break;
            default: throw new ArgumentException(how);
        }
    }

    /// <summary>
    /// Ends with an assertion, so a level that fails to start is reported here and not as a
    /// puzzling key failure later.
    /// </summary>
    void StartLevel()
    {
        var level = VemkaLevel.GetLevelFromString(Corridor);
        LevelMan.instance!.LoadLevelPlayMode(level, level.levelName, level.creatorName);
        Frames(2);
        Settle();
        Assert.Equal("playMode", Showing());
    }

    /// <summary>
    /// Runs frames until two in a row are quiet: no simulation, no art movement and no input
    /// inhibitor. A busy frame resets the count, so quiet, busy, quiet, quiet ends after the fourth
    /// frame, and one idle frame between two movements does not pass for rest. It gives up after
    /// 600 frames, ten seconds of game time.
    /// </summary>
    static void Settle()
    {
        var driver = GridMoverSystem.instance!;
        var hub = GrandInputSystem.instance!;
        int quiet = 0;
        for (int i = 0; i < 600 && quiet < 2; i++)
        {
            EngineLoop.Frame(Dt);
            bool busy = driver.simulating || driver.IsAnimatingArtMovements || hub.inputInhibitors.Count > 0;
            quiet = busy ? 0 : quiet + 1;
        }
        Assert.True(quiet >= 2, "the level did not come to rest");
    }

    /// <summary>
    /// Each press lasts one frame and is followed by a full settle, since input given while the
    /// level is busy could be lost and the step count would fall short.
    /// </summary>
    static void Move(int rights)
    {
        for (int i = 0; i < rights; i++)
        {
            Input.SetKeyState(KeyCode.RightArrow, true);
            EngineLoop.Frame(Dt);
            Input.SetKeyState(KeyCode.RightArrow, false);
            Settle();
        }
    }

    /// <summary>
    /// Throws when there is no main robot cell, which fails the test at once.
    /// </summary>
    static int MainColumn() => MainRobotMoveLog.MainRobotCell()!.Value.x;

    static int Steps => UndoMan.instance!.stepCounter;

    [Theory]
    [InlineData("Escape")]
    [InlineData("Backspace")]
    [InlineData("pad East")]
    [InlineData("pad Start")]
    public void Cancel_on_the_play_page_opens_the_pause_page_and_on_the_pause_page_returns_to_play(string how)
    {
        StartLevel();
        // Twice: from the second visit on, the pause page's own bridges are awake when the press opens it.
        for (int round = 0; round < 2; round++)
        {
            Cancel(how);
            Assert.Equal("pauseMenu", Showing());
            Assert.True(LevelMan.isGamePaused);
            // Half a second more: if another bridge also answered the same press, the page would
            // have flipped back by now.
            Frames(30);
            Assert.Equal("pauseMenu", Showing());

            Cancel(how);
            Assert.Equal("playMode", Showing());
            Assert.False(LevelMan.isGamePaused);
            Frames(30);
            Assert.Equal("playMode", Showing());
        }
    }

    [Fact]
    public void Cancel_walks_back_from_the_options_to_the_pause_page_and_on_to_play()
    {
        StartLevel();
        Tap(KeyCode.Escape);
        // Options is opened on top of the pause page, so two presses are needed: the first returns
        // to pause, the second to play.
        Menu.SetPage(Menu.options);
        Tap(KeyCode.Escape);
        Assert.Equal("pauseMenu", Showing());
        Tap(KeyCode.Escape);
        Assert.Equal("playMode", Showing());
    }

    [Theory]
    [InlineData("editMode", "editMode")]            // the editor asks before it is left; a bare key does not leave it
    [InlineData("editorPlayMode", "editMode")]
    [InlineData("mainMenu", "mainMenu")]
    [InlineData("startMenu", "startMenu")]
    public void Cancel_on_a_menu_page_presses_its_way_back(string page, string after)
    {
        // Goes through the main menu first, so every case starts from the same page history. The
        // last two cases expect the page itself, meaning that Cancel does not leave it.
        Menu.SetPage(Menu.mainMenu);
        Frames(1);
        Menu.SetPage((GameObject)typeof(MenuUI).GetField(page)!.GetValue(Menu)!);
        Frames(1);
        Tap(KeyCode.Escape);
        Assert.Equal(after, Showing());
    }

    [Fact]
    public void With_the_dialog_open_cancel_answers_no_and_only_the_next_one_leaves_the_page()
    {
        StartLevel();
        Tap(KeyCode.Escape);
        Menu.SetPage(Menu.options);
        Frames(1);
        _parts.buttons["Reset Progress"].onClick.Invoke();
        Frames(1);
        Assert.True(_parts.dialog.isShown);

        // One press must do one thing. If the page below also saw this Escape, the dialog would
        // close and the options page would be left together.
        Tap(KeyCode.Escape);
        Assert.False(_parts.dialog.isShown);
        Assert.Equal("options", Showing());
        Tap(KeyCode.Escape);
        Assert.Equal("pauseMenu", Showing());
    }

    [Fact]
    public void While_a_text_field_holds_the_keyboard_cancel_and_undo_do_nothing()
    {
        StartLevel();
        Move(2);
        var field = new GameObject("text field").AddComponent<Image>();
        _gateHolders.Add(field);
        KeymapInputMan.InhibitKeyboardInput(field);
        Tap(KeyCode.Escape);
        Assert.Equal("playMode", Showing());
        // Held for 30 frames, although with the gate open a single frame is enough for the first
        // undo. The counter staying at 2 shows that the key was not read.
        Input.SetKeyState(KeyCode.Z, true);
        Frames(30);
        Input.SetKeyState(KeyCode.Z, false);
        Frames(2);
        Assert.Equal(2, Steps);
    }

    [Fact]
    public void A_tap_of_the_undo_key_undoes_one_step_through_the_undo_button()
    {
        StartLevel();
        int start = MainColumn();
        Move(3);
        Assert.Equal(start + 3, MainColumn());
        Assert.Equal(3, Steps);

        // Counting the button's own event shows that the key works through the button and does not
        // call the undo manager directly. Three moves less one undo leave step 2 and column start
        // + 2.
        int undos = 0;
        _parts.buttons["playMode Undo"].GetComponent<Menu_UndoButton>()!.OnUndo.AddListener(() => undos++);
        Tap(KeyCode.Z);
        Settle();
        Assert.Equal(1, undos);
        Assert.Equal(2, Steps);
        Assert.Equal(start + 2, MainColumn());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Holding_the_undo_key_undoes_step_after_step_until_the_start_in_either_layout(bool swapped)
    {
        // Set before the level starts, so the play page already has the swapped layout when it
        // opens.
        if (swapped) MenuResetSwapManager.instance!.isSwapped = true;
        StartLevel();
        int start = MainColumn();
        Move(6);
        var undoButton = _parts.buttons[swapped ? "playMode swapped Undo" : "playMode Undo"];
        Assert.True(undoButton.gameObject.activeInHierarchy);

        // Six steps are recorded. The first undo comes in the frame of the press, the next six
        // frames (0.1 s) bring none, and the following 120 frames (2 s) are ample for the other
        // five. At step 0 the button turns itself off.
        Input.SetKeyState(KeyCode.Z, true);
        Frames(1);
        Assert.Equal(5, Steps);                   // at once
        Frames(6);
        Assert.Equal(5, Steps);                   // then a pause before repeating
        Frames(120);
        Input.SetKeyState(KeyCode.Z, false);
        Settle();
        Assert.Equal(0, Steps);
        Assert.Equal(start, MainColumn());
        Assert.False(undoButton.interactable);
    }

    [Fact]
    public void The_undo_key_does_nothing_on_the_pause_page()
    {
        StartLevel();
        Move(2);
        Tap(KeyCode.Escape);
        Input.SetKeyState(KeyCode.Z, true);
        Frames(60);
        Input.SetKeyState(KeyCode.Z, false);
        Frames(2);
        Assert.Equal(2, Steps);
        // Back in play, a tap of U takes the counter from 2 to 1, so undo still works and it was
        // the pause page that kept the held key silent.
        Tap(KeyCode.Escape);
        Tap(KeyCode.U);
        Settle();
        Assert.Equal(1, Steps);
    }
}
