/*
 * Builds by code the scene that the level tests share, so that they need no scene files. Kind
 * makes robot templates, Build wires the components together and returns them in a Built, and
 * Level wraps a grid in the header lines that the loader expects. RobotCells then turns the
 * spawned robots back into a short string for comparison.
 */
namespace Game.Tests.Levels;

/// <summary>A small level scene without the simulation: walls, registry, painter, runtime and page controller.</summary>
static class LevelFixture
{
    /// <summary>
    /// 18 columns by 10 rows, with the top left character at cell (-9, 5). The 3 in column 3 of row
    /// 7 therefore lands on cell (-6, -2), and the 7 in column 15 on (6, -2).
    /// </summary>
    public const string Grid = "111111111111111111\n111111111111111111\n110000000000000011\n110000000000000011\n110000000000000011\n" +
                               "110000000000000011\n110000000000000011\n110300000000000711\n111111111111111111\n111111111111111111";

    public static void Reset()
    {
    }

    /// <summary>A robot template: a tag of a kind and, as its grid cell, one child box collider.</summary>
    public static Template Kind(string name, RobotType.BotType type, string robotName = "") => new(name, root =>
    {
        var tag = root.AddComponent<RobotTag>();
        tag.botType = type;
        tag.robotName = robotName;
        var body = new GameObject("Body");
        body.transform.SetParent(root.transform, false);
        body.AddComponent<BoxCollider2D>().size = new Vector2(0.9f, 0.9f);
    });

    public static readonly Template Main = Kind("3Main", RobotType.BotType.MainBot, "Vemka");
    public static readonly Template Win = Kind("7Win", RobotType.BotType.WinTarget);
    public static readonly Template Box = Kind("2Box", RobotType.BotType.SmallBox);
    public static readonly Template Fallback = Kind("?Default", RobotType.BotType.Default);

    public sealed class Built
    {
        /// <summary>
        /// Build fills these right after construction; painter stays null when Build is called with
        /// withPainter set to false.
        /// </summary>
        public LevelMan levelMan = null!;
        public RobotManager robots = null!;
        public MainLevelTilemap holder = null!;
        public Tilemap tilemap = null!;
        public TilemapPainterCore painter = null!;
        public MenuUI menu = null!;
    }

    public static Built Build(bool withPainter = true)
    {
        var b = new Built();
        var holderGo = new GameObject("[MainLevelTilemap]");
        holderGo.AddComponent<Grid>();
        var tmGo = new GameObject("Level Tilemap");
        // The tilemap hangs under the holder before MainLevelTilemap is added, so that component
        // starts with its child in place.
        tmGo.transform.SetParent(holderGo.transform, false);
        b.tilemap = tmGo.AddComponent<Tilemap>();
        tmGo.AddComponent<TilemapRenderer>();
        b.holder = holderGo.AddComponent<MainLevelTilemap>();

        b.levelMan = new GameObject("[LevelMan]").AddComponent<LevelMan>();
        var rmGo = new GameObject("[RobotManager]");
        b.robots = rmGo.AddComponent<RobotManager>();
        b.robots.defaultRobot = Fallback;
        // No id is passed for these two, yet their robots carry the ids 3 and 7, the first
        // characters of the template names. The box below gets its id '2' explicitly, as its name
        // has no such prefix.
        b.robots.robotTemplateSetup.Add(new RobotManager.IdSetup { template = Main });
        b.robots.robotTemplateSetup.Add(new RobotManager.IdSetup { template = Win });
        b.robots.robotTemplateSetup.Add(new RobotManager.IdSetup('2', Kind("Box", RobotType.BotType.SmallBox)));
        if (withPainter) b.painter = new GameObject("[TilemapPainterCore]").AddComponent<TilemapPainterCore>();

        var menuGo = new GameObject("[MenuUI]");
        b.menu = menuGo.AddComponent<MenuUI>();
        // Bare objects are enough as pages, because the tests look at which one is current and at
        // its name.
        b.menu.playMode = new GameObject("playMode");
        b.menu.editorPlayMode = new GameObject("editorPlayMode");
        return b;
    }

    public static string Level(string title, string grid = Grid) => "#VemkaRobots " + title + "\nby Tester\n" + grid;

    /// <summary>Cells holding each robot's root, as "code@x,y", in spawn order.</summary>
    public static string RobotCells(Built b) => string.Join(" ", b.robots.spawnedRobots
        .Where(r => r.IsAlive())
        .Select(r => { var c = b.tilemap.WorldToCell(r.transform.position); return $"{r.id}@{c.x},{c.y}"; }));
}
