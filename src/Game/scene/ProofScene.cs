/// <summary>
/// A first scene that shows the whole stack at work: the default level's walls on a tilemap, its main robot and win
/// target on their cells, a second robot, labels and a marker the arrow keys move. Scaffolding until the real scenes are built.
/// </summary>
public static class ProofScene
{
    public const string Name = "Proof";
    public const int WallOrder = 0, RobotOrder = 10, MarkerOrder = 20, LabelOrder = 30;
    /// <summary>Codes of the default level's two non-wall cells: the main robot and the win target.</summary>
    public const char MainBotCode = '3', WinTargetCode = '7';
    public static readonly Vector3Int SecondRobotCell = new(2, -2, 0);

    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var camGo = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camGo.transform.position = new Vector3(0, 1, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.backgroundColor = ArtPalette.Background;
        camGo.AddComponent<CameraLevelFit>();

        var level = VemkaLevel.GetDefaultLevel();
        var rows = level.levelCodeWithoutHeaders.Replace("\r", "").Split('\n');
        var gridGo = new GameObject("Grid");
        gridGo.AddComponent<Grid>();
        var mapGo = new GameObject("Level Tilemap");
        mapGo.transform.SetParent(gridGo.transform, false);
        var map = mapGo.AddComponent<Tilemap>();
        mapGo.AddComponent<TilemapRenderer>().sortingOrder = WallOrder;

        for (int row = 0; row < rows.Length && row < 10; row++)
            for (int col = 0; col < rows[row].Length && col < 18; col++)
            {
                var cell = new Vector3Int(col - 9, 5 - row, 0);
                char c = rows[row][col];
                if (c == '1') map.SetTile(cell, ArtWalls.WallTile);
                else if (c == WinTargetCode) AddFlag(cell);
                else if (c != '0') AddRobot(c == MainBotCode ? RobotType.BotType.MainBot : RobotType.BotType.Default, c, cell);
            }
        // A second kind beside the main robot, to show the kinds apart.
        AddRobot(RobotType.BotType.ReverseBot, '5', SecondRobotCell);

        var marker = new GameObject("Marker");
        marker.AddComponent<SpriteRenderer>().sprite = ArtMarker.Sprite;
        marker.GetComponent<SpriteRenderer>()!.sortingOrder = MarkerOrder;
        marker.AddComponent<CellStepper>().cell = new Vector2Int(0, 1);

        AddLabel(GameInfo.Title, new Vector3(0, 5f), 1.1f);
        AddLabel("Arrow keys move the marker", new Vector3(0, 3f), 0.6f);
    }

    static void AddRobot(RobotType.BotType kind, char code, Vector3Int cell)
    {
        var go = new GameObject($"{code} {kind}");
        go.transform.position = new Vector3(cell.x + 0.5f, cell.y + 0.5f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = ArtRobots.Frames(kind)[0];
        r.sortingOrder = RobotOrder;
        go.AddComponent<Animator>().runtimeAnimatorController = ArtRobots.BlinkController(kind, openSeconds: kind == RobotType.BotType.MainBot ? 2f : 2.7f);
    }

    static void AddFlag(Vector3Int cell)
    {
        var go = new GameObject($"{WinTargetCode} WinTarget");
        go.transform.position = new Vector3(cell.x + 0.5f, cell.y + 0.5f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = ArtRobots.WinFlag;
        r.sortingOrder = RobotOrder;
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
}
