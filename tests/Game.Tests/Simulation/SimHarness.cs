using System.Text;

/// <summary>
/// A headless play field for the grid simulation: the grid driver, the input hub, the contact filters and the
/// game blockers, a wall tilemap, and robots spawned from the real templates. Level rows are given top to
/// bottom (separated by line breaks or blanks); row 0 lies at cell y = 5 and column 0 at cell x = −9, as in the game's level area. '1' is a wall,
/// '0' or '.' empty, any other character a robot code.
/// </summary>
sealed class SimHarness : EngineTest
{
    public const int TopY = 5, LeftX = -9;
    /// <summary>Frames stepped at most after a move while something still travels, falls or is queued.</summary>
    public const int SettleFrameLimit = 600;

    public readonly GridMoverSystem driver;
    public readonly GrandInputSystem input;
    public readonly Tilemap tilemap;
    public readonly LevelMan levelMan;
    public readonly List<GameObject> robots = new();
    public readonly List<string> errors = new();
    readonly int _rows, _cols;
    static readonly Tile Wall = new("Wall");

    public SimHarness(string level, bool frame = false)
    {
        RobotTemplates.SetupLayers();
        Log.toConsole = false;
        Log.OnLog += OnLog;

        var sys = new GameObject("[Simulation]");
        driver = sys.AddComponent<GridMoverSystem>();
        driver.debugEnabled = false;
        sys.AddComponent<ContactFilterManager>().SetupContactFilter();
        levelMan = sys.AddComponent<LevelMan>();
        input = new GameObject(GrandInputSystem.ObjectName).AddComponent<GrandInputSystem>();

        var grid = new GameObject("Grid");
        grid.AddComponent<Grid>();
        grid.AddComponent<MainLevelTilemap>();
        var tm = new GameObject("LevelTilemap");
        tm.transform.SetParent(grid.transform, false);
        tilemap = tm.AddComponent<Tilemap>();
        tm.AddComponent<TilemapCollider2D>();
        if (frame) RobotTemplates.BuildLevelFrame(null);

        var rows = Rows(level);
        _rows = rows.Length;
        _cols = rows.Max(r => r.Length);
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
            {
                char ch = rows[r][c];
                var cell = new Vector3Int(LeftX + c, TopY - r, 0);
                if (ch == '1') tilemap.SetTile(cell, Wall);
                else if (ch != '0' && ch != '.') Spawn(ch, new Vector2Int(cell.x, cell.y));
            }
    }

    void OnLog(LogLevel level, string message, EngineObject? context)
    {
        if (level == LogLevel.Error) errors.Add(message);
    }

    public override void Dispose() { Log.OnLog -= OnLog; base.Dispose(); }

    static string[] Rows(string level) =>
        level.Split(new[] { ' ', '\n', '\r', '\t' }, StringSplitOptions.RemoveEmptyEntries);

    public GameObject Spawn(char code, Vector2Int cell)
    {
        var template = RobotTemplates.Get(code) ?? throw new ArgumentException("no robot kind " + code);
        var go = template.Instantiate(null, new Vector3(cell.x + 0.5f, cell.y + 0.5f, 0));
        robots.Add(go);
        return go;
    }

    public UberGridMover Mover(char code, int index = 0) =>
        robots.Where(r => r.IsAlive() && r.GetComponent<RobotTag>()!.id[0] == code).ElementAt(index).GetComponent<UberGridMover>()!;

    /// <summary>The logical cell of a robot: the lower-left cell its colliders cover.</summary>
    public static Vector2Int CellOf(GameObject robot)
    {
        var m = robot.GetComponent<UberGridMover>();
        if (m != null && m.cols.Length > 0)
        {
            var min = m.cols[0].bounds.min;
            return new Vector2Int((int)MathF.Floor(min.x + 0.5f), (int)MathF.Floor(min.y + 0.5f));
        }
        var p = robot.transform.position;
        return new Vector2Int((int)MathF.Floor(p.x), (int)MathF.Floor(p.y));
    }

    /// <summary>The field as level rows: walls, then robots without a mover, then robots with one on top.</summary>
    public string Grid()
    {
        var chars = new char[_rows, _cols];
        for (int r = 0; r < _rows; r++)
            for (int c = 0; c < _cols; c++)
                chars[r, c] = tilemap.HasTile(new Vector3Int(LeftX + c, TopY - r, 0)) ? '1' : '0';
        foreach (var pass in new[] { false, true })
            foreach (var robot in robots)
            {
                if (!robot.IsAlive() || (robot.GetComponent<UberGridMover>() != null) != pass) continue;
                var cell = CellOf(robot);
                int r = TopY - cell.y, c = cell.x - LeftX;
                if (r >= 0 && r < _rows && c >= 0 && c < _cols) chars[r, c] = robot.GetComponent<RobotTag>()!.id[0];
            }
        var sb = new StringBuilder();
        for (int r = 0; r < _rows; r++)
        {
            if (r > 0) sb.Append('\n');
            for (int c = 0; c < _cols; c++) sb.Append(chars[r, c]);
        }
        return sb.ToString();
    }

    public static string Normalize(string level) => string.Join("\n", Rows(level).Select(r => r.Replace('.', '0')));

    public static Vector2Int Direction(char move) => move switch
    {
        'R' => new(1, 0), 'L' => new(-1, 0), 'U' => new(0, 1), 'D' => new(0, -1),
        'Q' => new(-1, 1), 'E' => new(1, 1), 'Z' => new(-1, -1), 'C' => new(1, -1),
        _ => throw new ArgumentException("unknown move " + move),
    };

    public void Frame() => EngineLoop.Frame(1f / 60f);

    public void Frames(int n) { for (int i = 0; i < n; i++) Frame(); }

    /// <summary>Direction-free frames until the robots are ready for input.</summary>
    public void MakeReady() => Frames(2);

    /// <summary>Holds a direction for one frame, releases it, and steps until nothing moves or waits any more.</summary>
    public void Play(char move)
    {
        input.SetInput(Direction(move));
        Frame();
        input.SetInput(Vector2Int.zero);
        Settle();
    }

    public void PlayAll(string moves)
    {
        MakeReady();
        foreach (char m in moves) Play(m);
    }

    public void Settle()
    {
        for (int i = 0; i < SettleFrameLimit; i++)
        {
            Frame();
            if (!Busy()) return;
        }
    }

    bool Busy()
    {
        if (driver.simulating || driver.IsAnimatingArtMovements || input.inputInhibitors.Count > 0) return true;
        foreach (var r in robots)
            if (r.IsAlive() && r.GetComponent<UberGridMover>() is { } m && m._queuedMoves.Count > 0) return true;
        return false;
    }
}
