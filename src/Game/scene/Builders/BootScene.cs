/// <summary>
/// The first scene: a title card while the game's scene waits its turn, the two level-store flushers (which outlive
/// the switch) and the one scene switch of the program, <see cref="LoadScene"/>, set to the game scene.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";
    public const string Subtitle = "A puzzle of pushing robots";
    public const int LabelOrder = 30;

    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build(Scene scene)
    {
        SceneCamera.Build();
        AddStoreFlushers();

        var loader = new GameObject("[LoadScene]").AddComponent<LoadScene>();
        loader.sceneName = GameScene.Name;

        AddLabel(GameInfo.Title, new Vector3(0, 3.2f), 1.4f);
        AddLabel(Subtitle, new Vector3(0, 1.6f), 0.55f);
        var kinds = new[] { RobotType.BotType.ReverseBot, RobotType.BotType.MainBot, RobotType.BotType.AntiGravUp, RobotType.BotType.Flying };
        for (int i = 0; i < kinds.Length; i++)
            AddRobot(kinds[i], new Vector3((i - (kinds.Length - 1) * 0.5f) * 1.5f, -0.5f));
    }

    /// <summary>
    /// The flushers of the general and user-level stores. Both scenes add them so a game started straight in its
    /// scene has them too; a second copy removes itself, so the ones from the first scene are kept.
    /// </summary>
    public static void AddStoreFlushers()
    {
        new GameObject("[GeneralPrefsQuitListener]").AddComponent<GeneralPrefsQuitListener>();
        new GameObject("[UserLevelsPrefsQuiteListener]").AddComponent<UserLevelsPrefsQuiteListener>();
    }

    static void AddLabel(string text, Vector3 at, float size)
    {
        var go = new GameObject("Label " + text);
        go.transform.position = at;
        var label = go.AddComponent<TextLabel>();
        label.text = text;
        label.fontSize = size;
        label.color = ArtPalette.LabelText;
        label.sortingOrder = LabelOrder;
    }

    static void AddRobot(RobotType.BotType kind, Vector3 at)
    {
        var go = new GameObject("Title " + kind);
        go.transform.position = at;
        go.transform.localScale = new Vector3(1.25f, 1.25f, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = ArtRobots.Frames(kind)[0];
        r.sortingOrder = RobotTemplates.RobotSortingOrder;
        go.AddComponent<Animator>().runtimeAnimatorController = ArtRobots.BlinkController(kind, 1.6f + (int)kind * 0.3f);
    }
}
