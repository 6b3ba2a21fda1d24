/// <summary>
/// The game scene's pieces that sit beside the pages: the creator name, the shared sounds, the help texts,
/// the hint guide on the main menu, the level tutorials over the play page and the swipes that turn pages.
/// </summary>
public static class PlacedPartsScene
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public Parts? built;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const string UsernameName = "[UsernameManager]";

    public sealed class Parts
    {
        public UsernameManager username = null!;
        public SoundUnitedManager sounds = null!;
        public HelpLabelsScene.Parts help = null!;
        public HintGuideScene.Parts hints = null!;
        public LevelTutorialsScene.Parts tutorials = null!;
        public SwipePagingScene.Parts swipes = null!;
    }

    /// <summary>The parts of the scene built last, for tests and tools.</summary>
    public static Parts? built { get => PerEngineNow.built; private set => PerEngineNow.built = value; }

    public static Parts Build(GameScene.Parts scene)
    {
        var p = new Parts();
        // The share kit may have made it already, with the signed-in name as its provider.
        p.username = Scene.active?.FindObjectOfType<UsernameManager>(true) ?? new GameObject(UsernameName).AddComponent<UsernameManager>();
        p.sounds = SharedSoundsScene.Build();
        p.help = HelpLabelsScene.Build(scene.menus);
        p.hints = HintGuideScene.Build(scene.menus);
        p.tutorials = LevelTutorialsScene.Build(scene.canvas.transform, scene.menus.menu.playMode);
        p.swipes = SwipePagingScene.Build(scene.menus);
        built = p;
        return p;
    }
}
