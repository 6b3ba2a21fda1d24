/// <summary>
/// The game's one scene, "Level 1": the camera fitted to the level area, the store flushers, the play area (level
/// runtime, robot registry with every kind, level tilemap with the wall tile, tile painter, grid driver, contact
/// filters, undo history, input hub and input sources, shared with the headless level runner), the win manager,
/// the page controller with its pages and the toasts.
/// </summary>
public static class GameScene
{
    public const string Name = "Level 1";
    /// <summary>Printed once the scene has woken; window tests wait for it.</summary>
    public const string ReadyMessage = "Game scene ready";
    /// <summary>Set to "1" to log the main robot's cell after every move (window tests read it).</summary>
    public const string MoveLogVariable = "VEMKAROBOTS_MOVE_LOG";

    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build(Scene scene)
    {
        SceneCamera.Build();
        BootScene.AddStoreFlushers();

        var area = LevelPlayArea.Build(null, RobotTemplates.IdSetups(), ArtWalls.WallTile);
        area.levelMan.gameObject.AddComponent<WinMan>();

        var ui = GameSceneUi.Build();
        GameSceneUi.BuildPages(ui);
        // Until the menus bring their own first page, the scene plays the default level at once.
        new GameObject("[DefaultLevelStart]").AddComponent<DefaultLevelStart>();

        if (Environment.GetEnvironmentVariable(MoveLogVariable) == "1") new GameObject("[MoveLog]").AddComponent<MainRobotMoveLog>();
        new GameObject("[SceneReady]").AddComponent<SceneReadyNote>().message = ReadyMessage;
    }
}
