using Game.Tests.Shared;

namespace Game.Tests.SceneSetup;

/// <summary>
/// The game's scenes as the host starts them, headless: a fresh process state, stores in a private folder and a
/// record of the log. Frames run at 60 per second.
/// </summary>
public abstract class GameSceneTestBase : FreshStateTestBase
{
    public const float Dt = 1f / 60f;

    protected GameSceneTestBase()
    {
    }

    public override void Dispose()
    {
        base.Dispose();
    }

    protected override void ResetAfterScene()
    {
    }

    protected IEnumerable<string> Problems => logs.Where(l => l.level != LogLevel.Info).Select(l => l.level + ": " + l.message);

    protected static void Frames(int n)
    {
        for (int i = 0; i < n; i++) EngineLoop.Frame(Dt);
    }

    /// <summary>Starts the game straight in its scene, as "--scene" does: it opens on its first page.</summary>
    protected static void StartGameScene()
    {
        GameBoot.Start(GameScene.Name);
        Frames(3);
    }

    /// <summary>The game scene started and the default level played at once, at rest.</summary>
    protected static void PlayDefaultLevel()
    {
        StartGameScene();
        LevelMan.instance!.LoadLevelPlayMode(VemkaLevel.GetLevelFromString(LevelDatabase.GetDefaultLevel()), "", "");
        Settle();
    }

    /// <summary>A key held for one frame, then a few frames for the pages to follow.</summary>
    protected static void Tap(KeyCode key)
    {
        Input.SetKeyState(key, true);
        EngineLoop.Frame(Dt);
        Input.SetKeyState(key, false);
        Frames(3);
    }

    protected static string ShownPage()
    {
        var m = MenuUI.instance!;
        var pages = new (string name, GameObject? page)[] { ("startMenu", m.startMenu), ("mainMenu", m.mainMenu), ("playMode", m.playMode),
            ("pauseMenu", m.pauseMenu), ("options", m.options), ("worldMap", m.worldMap), ("myLevels", m.myLevels),
            ("editMode", m.editMode), ("editorPlayMode", m.editorPlayMode), ("tweetAutoRecordMode", m.tweetAutoRecordMode) };
        return string.Join(",", pages.Where(p => p.page != null && p.page.activeSelf).Select(p => p.name));
    }

    /// <summary>Holds a key for one frame, then steps until nothing moves.</summary>
    protected static void Press(KeyCode key)
    {
        Input.SetKeyState(key, true);
        EngineLoop.Frame(Dt);
        Input.SetKeyState(key, false);
        Settle();
    }

    protected static void Settle(int limit = 600)
    {
        var driver = GridMoverSystem.instance!;
        var hub = GrandInputSystem.instance!;
        int quiet = 0;
        for (int i = 0; i < limit && quiet < 2; i++)
        {
            EngineLoop.Frame(Dt);
            bool busy = driver.simulating || driver.IsAnimatingArtMovements || hub.inputInhibitors.Count > 0;
            quiet = busy ? 0 : quiet + 1;
        }
        Assert.True(quiet >= 2, "the level did not come to rest");
    }

    protected static Vector2Int? MainCell() => MainRobotMoveLog.MainRobotCell();

    protected static RobotTag Robot(char code) =>
        RobotManager.instance!.spawnedRobots.Single(r => r.IsAlive() && r.id == code.ToString());
}
