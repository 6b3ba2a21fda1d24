/// <summary>
/// The game's one scene, "Level 1": the camera fitted to the level area, the store flushers, the play area (level
/// runtime, robot registry with every kind, level tilemap with the wall tile, tile painter, grid driver, contact
/// filters, undo history, input hub and input sources, shared with the headless level runner), the win manager,
/// one canvas with the touch controls and the menu pages, which open on their first page, and the music manager.
/// </summary>
public static class GameScene
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public Parts? built;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const string Name = "Level 1";
    public const string CanvasName = "[Canvas]";
    /// <summary>Printed once the scene has woken; window tests wait for it.</summary>
    public const string ReadyMessage = "Game scene ready";
    /// <summary>Set to "1" to log the main robot's cell after every move (window tests read it).</summary>
    public const string MoveLogVariable = "VEMKAROBOTS_MOVE_LOG";

    public sealed class Parts
    {
        public LevelPlayArea area = null!;
        public WinMan win = null!;
        public Canvas canvas = null!;
        public MenuScene.Parts menus = null!;
        public TouchControlsScene.Parts touch = null!;
        public CameraResizeScript cameraFit = null!;
        public MusicSoundMan music = null!;
        public WorldMapScene.Parts worldMap = null!;
        public MyLevelsScene.Parts myLevels = null!;
        public ShareScene.Parts share = null!;
        public EditorScene.Parts editor = null!;
    }

    /// <summary>The parts of the scene built last, for tests and tools.</summary>
    public static Parts? built { get => PerEngineNow.built; private set => PerEngineNow.built = value; }

    public static void Register() => SceneManager.Register(Name, s => Build(s));

    public static Parts Build(Scene scene)
    {
        var p = new Parts();
        p.cameraFit = ScreenFitScene.AddTo(SceneCamera.Build());
        BootScene.AddStoreFlushers();

        p.area = LevelPlayArea.Build(null, RobotTemplates.IdSetups(), ArtWalls.WallTile);
        p.win = p.area.levelMan.gameObject.AddComponent<WinMan>();
        GameSceneSounds.WireManagers(p.area.levelMan, p.win);
        // Each undone state pauses input briefly and plays the music backwards.
        p.area.undo.inhibitInputOnUndo = true;
        p.area.levelMan.gameObject.AddComponent<UndoInput>();

        p.canvas = DefaultControls.CreateCanvas(CanvasName);
        p.menus = MenuScene.Build(p.canvas.transform);
        p.touch = TouchControlsScene.Build(p.canvas.transform);
        p.share = ShareScene.Build(p.canvas.transform, p.menus.menu.tweetAutoRecordMode);
        p.editor = EditorScene.Build(p.menus, p.cameraFit.GetCamera()!, p.cameraFit, p.share.menu);
        // Messages stay over every panel.
        p.menus.toasts.transform.SetAsLastSibling();
        if (p.menus.menu.playMode != null) StepCounterLabel.Build(p.menus.menu.playMode.transform);
        // The menus play the first world's music until a world page picks its own.
        p.music = MusicScene.Build(startLayer: MusicScene.WorldLayerName(0));
        HelpScene.Build();
        VibrationScene.AddTo(p);
        PlatformScene.Build(p.menus);
        OnlineServicesScene.Build(p.menus);
        PlacedPartsScene.Build(p);
        (p.worldMap, p.myLevels) = WorldMapSceneSetup.Build(p.canvas.transform, p.menus);
        p.myLevels.levels.shareMenu = p.share.menu;
        // Messages stay over every panel, the world map's included.
        p.menus.toasts.transform.SetAsLastSibling();

        // A developer's level file skips the menus and plays at once.
        if (DefaultLevelStart.RequestedFile() != null) new GameObject("[DefaultLevelStart]").AddComponent<DefaultLevelStart>();
        if (Environment.GetEnvironmentVariable(MoveLogVariable) == "1") new GameObject("[MoveLog]").AddComponent<MainRobotMoveLog>();
        new GameObject("[SceneReady]").AddComponent<SceneReadyNote>().message = ReadyMessage;
        built = p;
        return p;
    }
}
