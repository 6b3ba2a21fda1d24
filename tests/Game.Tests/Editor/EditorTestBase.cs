namespace Game.Tests.Editor;

/// <summary>
/// A live level for the editor: the play area with the real robot kinds (each given the editor's collider list),
/// a robot tool, and a level read from a grid of ten rows of 18 characters.
/// </summary>
public abstract class EditorTestBase : EngineTest
{
    // Walled border two cells thick at the bottom, one elsewhere; a main robot at row 7 col 3, the win target at col 15.
    public const string Grid =
        "111111111111111111\n" +
        "100000000000000001\n" +
        "100000000000000001\n" +
        "100000000000000001\n" +
        "100000000000000001\n" +
        "100000000000000001\n" +
        "100000000000000001\n" +
        "100300000000000701\n" +
        "111111111111111111\n" +
        "111111111111111111";

    protected readonly LevelPlayArea area;
    protected readonly TilemapPainterCore painter;
    protected readonly MenuEditorRobotPlacement placement;
    protected int tilemapChanged, preDone, done;
    protected readonly List<string> order = new();

    protected EditorTestBase()
    {
        Log.toConsole = false;

        var kinds = RobotTemplates.IdSetups();
        foreach (var k in kinds)
        {
            var inner = k.template!;
            k.template = new Template(inner.name, root =>
            {
                inner.BuildInto(root);
                root.AddComponent<RobotEditorDeleter>().getAllFromChildren = true;
            });
        }
        area = LevelPlayArea.Build(null, kinds);
        painter = area.painter;
        placement = new GameObject("[MenuEditorRobotPlacement]").AddComponent<MenuEditorRobotPlacement>();
        TilemapPainterCore.OnTilemapChanged += CountChange;
        MenuEditorRobotPlacement.OnPreDonePlacingRobot += CountPre;
        MenuEditorRobotPlacement.OnDonePlacingRobot += CountDone;
        Assert.True(area.levelMan.LoadLevel_DeserializeSpawn("#VemkaRobots Edit\n" + Grid));
        tilemapChanged = 0;
    }

    void CountChange() { tilemapChanged++; order.Add("changed"); }
    void CountPre(RobotTag r) { preDone++; order.Add("pre " + r.id); }
    void CountDone(RobotTag r) { done++; order.Add("done " + r.id); }

    public override void Dispose()
    {
        TilemapPainterCore.OnTilemapChanged -= CountChange;
        MenuEditorRobotPlacement.OnPreDonePlacingRobot -= CountPre;
        MenuEditorRobotPlacement.OnDonePlacingRobot -= CountDone;

        base.Dispose();
    }

    /// <summary>The cell of a grid character (column from the left, row from the top).</summary>
    protected static Vector3Int Cell(int col, int row) =>
        new(TilemapPainterCore.GridMinX + col, TilemapPainterCore.GridMaxY - row, 0);

    /// <summary>The grid rows of the live level as saved, robots included.</summary>
    protected string[] Rows() => area.levelMan.SerializeLevel().Split('\n').Skip(1).Take(10).ToArray();

    protected char At(int col, int row) => Rows()[row][col];

    protected RobotTag[] Alive() => area.robotManager.gameObject.GetComponentsInChildren<RobotTag>();
}
