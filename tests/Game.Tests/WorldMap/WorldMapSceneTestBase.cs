namespace Game.Tests.WorldMapArea;

/// <summary>The whole game scene built headless on empty data folders, driven by clicks and keys frame by frame.</summary>
public abstract class WorldMapSceneTestBase : Game.Tests.SceneSetup.GameSceneTestBase
{
    protected GameScene.Parts game = null!;

    protected WorldMapSceneTestBase()
    {
        Input.SetMousePresent(true);
    }

    protected void BuildGame()
    {
        StartGameScene();
        game = GameScene.built!;
        // Past the start-page pick, whose page announcement closes a card opened by mouse.
        Seconds(0.5f);
    }


    protected MenuUI Menu => game.menus.menu;
    protected WorldMapManager Map => game.worldMap.manager;
    protected MenuLevelLoader Card => game.worldMap.card.card;

    protected WorldMapLevelComponent Entry(string title) => game.worldMap.entries.Single(e => e.level.levelName == title);

    protected static void Seconds(float s) => Frames((int)Math.Ceiling(s * 60f) + 1);

    /// <summary>A real mouse click on the middle of a shown button.</summary>
    protected static void Click(Button b)
    {
        Assert.True(b.gameObject.activeInHierarchy, b.name + " is not on screen");
        Input.SetMousePosition(b.rectTransform.screenRect.center);
        Frames(1);
        Input.SetMouseButton(0, true);
        Frames(1);
        Input.SetMouseButton(0, false);
        Frames(1);
    }

    protected Button Named(string name) => game.menus.buttons[name];

    protected static Button LevelButton(WorldMapLevelComponent entry) => entry.uiButton!.button!;

    protected void OpenMap()
    {
        Menu.SetPage(Menu.mainMenu);
        Frames(1);
        Click(Named("Play"));
        Assert.True(Menu.worldMap!.activeSelf);
    }

    /// <summary>Plays moves through the keyboard, each held one frame, then waits for the robots to rest.</summary>
    protected static void PlayMoves(string moves)
    {
        Frames(12);
        foreach (char m in moves)
        {
            var key = m switch { 'L' => KeyCode.LeftArrow, 'R' => KeyCode.RightArrow, 'U' => KeyCode.UpArrow, _ => KeyCode.DownArrow };
            Input.SetKeyState(key, true);
            Frames(1);
            Input.SetKeyState(key, false);
            Frames(40);
        }
    }

    protected static VemkaLevel Stored(string name) => LevelDatabase.LoadVemkaLevel(name);
}
