namespace Game.Tests.SceneSetup;

/// <summary>The boot scene and the game scene: start-up, the default level, play with the arrow keys, a win.</summary>
public class GameSceneTests : GameSceneTestBase
{
    [Fact]
    public void The_boot_scene_shows_its_title_card_then_switches_to_the_game_and_keeps_its_store_flushers()
    {
        GameBoot.Start();
        Assert.Equal(BootScene.Name, Scene.active!.name);
        Assert.Contains(Scene.active.FindObjectsOfType<TextLabel>(), l => l.text == GameInfo.Title);
        var flusher = StoreFlushListener.InstanceOf<GeneralPrefsQuitListener>();
        Assert.NotNull(flusher);

        Frames(170); // under 3 s
        Assert.Equal(BootScene.Name, Scene.active.name);
        Frames(20);
        Assert.Equal(GameScene.Name, Scene.active.name);
        Frames(3);

        // The flushers came along; the game scene's own copies removed themselves.
        Assert.Same(flusher, StoreFlushListener.InstanceOf<GeneralPrefsQuitListener>());
        Assert.Single(Scene.active.FindObjectsOfType<GeneralPrefsQuitListener>());
        Assert.Single(Scene.active.FindObjectsOfType<UserLevelsPrefsQuiteListener>());
        // The title card went with the boot scene (the capture's own tag is the game scene's only world text).
        Assert.DoesNotContain(Scene.active.FindObjectsOfType<TextLabel>(), l => l.text == GameInfo.Title);
        // The game opens on its start page; no level is built until one is asked for.
        Assert.Equal("startMenu", ShownPage());
        Assert.Null(MainCell());
        Assert.Contains(logs, l => l.message == GameScene.ReadyMessage);
        Assert.Empty(Problems);
    }

    [Fact]
    public void From_the_start_page_the_keyboard_leads_through_the_main_menu_and_the_world_map_to_the_first_level()
    {
        StartGameScene();
        Assert.Equal("startMenu", ShownPage());
        Assert.True(LevelMan.isGamePaused);
        Assert.False(MainLevelTilemap.instance!.levelRenderer!.enabled);
        // Nothing has focus until the player uses keys: the first press only gives it.
        Tap(KeyCode.Return);
        Assert.Equal("startMenu", ShownPage());
        Tap(KeyCode.Return);
        Assert.Equal("mainMenu", ShownPage());
        Tap(KeyCode.Return);
        Assert.Equal("worldMap", ShownPage());
        // The open level is selected and, with keys, its card follows the selection; the confirm key plays it.
        Frames(30);
        Assert.True(MenuLevelLoader.instance!.gameObject.activeSelf);
        Tap(KeyCode.Return);
        Assert.Equal("playMode", ShownPage());
        Settle();

        Assert.Equal("First Push", LevelMan.instance!.curLevelName);
        Assert.True(MainLevelTilemap.instance.levelRenderer.enabled);
        Assert.All(MainLevelTilemap.instance.levelTilemap!.AllTiles(), t => Assert.Same(ArtWalls.WallTile, t.tile));
        Assert.NotNull(MainCell());
        Assert.False(LevelMan.isGamePaused);
        Assert.True(TouchInputSystem.instance!.gameObject.activeSelf);
        Assert.NotNull(WinMan.instance);
        Assert.NotNull(UndoMan.instance);
        Assert.NotNull(MenuUiFeedbackMan.instance);
        Assert.False(GridMoverSystem.instance!.debugEnabled);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Each_arrow_press_moves_the_main_robot_one_cell_and_the_walls_stop_it()
    {
        PlayDefaultLevel();
        Press(KeyCode.RightArrow);
        Assert.Equal(new Vector2Int(-5, -2), MainCell());
        // The drawn robot has caught up with its cell.
        Assert.Equal(new Vector3(-4.5f, -1.5f), Robot('3').transform.Find("Art")!.position);

        Press(KeyCode.RightArrow);
        Press(KeyCode.LeftArrow);
        Assert.Equal(new Vector2Int(-5, -2), MainCell());

        // The main robot walks sideways only; up does nothing.
        Press(KeyCode.UpArrow);
        Assert.Equal(new Vector2Int(-5, -2), MainCell());

        for (int i = 0; i < 4; i++) Press(KeyCode.LeftArrow);
        Assert.Equal(new Vector2Int(-7, -2), MainCell()); // the wall at x = -8
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_held_key_moves_once_until_the_repeat_delay_has_passed()
    {
        PlayDefaultLevel();
        Input.SetKeyState(KeyCode.RightArrow, true);
        Frames(6);
        Assert.Equal(new Vector2Int(-5, -2), MainCell());
        Input.SetKeyState(KeyCode.RightArrow, false);
        Settle();
        Assert.Equal(new Vector2Int(-5, -2), MainCell());
    }

    [Fact]
    public void Walking_onto_the_flag_wins_and_leads_back_to_the_level_list()
    {
        PlayDefaultLevel();
        int wins = 0, steps = -1;
        WinMan.OnInstaWinEvent += _ => steps = UndoMan.instance!.stepCounter;
        WinMan.OnWinne += _ => wins++;
        for (int i = 0; i < 11; i++) Press(KeyCode.RightArrow);
        Frames(90);
        Assert.Equal(0, wins); // one cell short

        // The last step onto the flag: the win holds the game, so there is no rest to wait for.
        Tap(KeyCode.RightArrow);
        Frames(90); // the win delay
        Assert.Equal(1, wins);
        Assert.Equal(12, steps);
        // The default level is in no store: the default record stands in for it, stored won under its title.
        Assert.Empty(Problems);
        var won = LevelDatabase.LoadVemkaLevel(VemkaLevel.DefaultLevelTitle);
        Assert.Equal((VemkaLevelWinStatus.Won, 12), (won.winStatus, won.winMoves));
        // The world map (the last levels page) opens and the level's robots go.
        Assert.Equal("worldMap", ShownPage());
        Assert.Null(MainCell());
        Assert.DoesNotContain(GrandInputSystem.instance!.inputInhibitors, c => c is not MenuUI);

        // With keys the map selects its open level and shows its card: the way back closes the card, then leaves
        // the map for the main menu; the level plays again from its start.
        Frames(5);
        Assert.True(MenuLevelLoader.instance!.gameObject.activeSelf);
        Tap(KeyCode.Escape);
        Assert.Equal("worldMap", ShownPage());
        Tap(KeyCode.Escape);
        Assert.Equal("mainMenu", ShownPage());
        LevelMan.instance!.LoadLevelPlayMode(VemkaLevel.GetLevelFromString(LevelDatabase.GetDefaultLevel()), "", "");
        Settle();
        Assert.Equal(new Vector2Int(-6, -2), MainCell());
        Press(KeyCode.RightArrow);
        Assert.Equal(new Vector2Int(-5, -2), MainCell());
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1600, 1200)]
    [InlineData(2560, 1080)]
    public void The_camera_keeps_the_whole_level_field_in_view(int w, int h)
    {
        Screen.SetSize(w, h);
        StartGameScene();
        var view = Camera.main!.viewBounds;
        Assert.True(view.min.x <= -9 && view.max.x >= 9 && view.min.y <= -4 && view.max.y >= 6, $"view {view.min}..{view.max}");
        // Fitted, not merely inside: one of the two sides leaves only the margin.
        Assert.True(MathF.Min(view.size.x - 18f, view.size.y - 10f) < 0.6f, $"view {view.size} is larger than the field needs");
    }
}
