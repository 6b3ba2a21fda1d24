using Bot = RobotType.BotType;

/// <summary>
/// The robot kinds of the game as scene data: one template per level-text code, each a root holding the
/// robot's identity, its static body, its grid mover and sprite follower, a child with its logical cells
/// and a child "Art" with its drawn sprite (and, for robots that move by themselves, the sprite's collider).
/// The root stays on its spawn cell; only the cells and the art move.
/// </summary>
public static partial class RobotTemplates
{
    /// <summary>What distinguishes one robot kind from another.</summary>
    public sealed record Kind(char id, string name, Bot botType)
    {
        public string robotName { get; init; } = "";
        /// <summary>Cells covered, anchored on the code's cell and extending right and up.</summary>
        public Vector2Int size { get; init; } = new(1, 1);
        /// <summary>Per-axis factors of move commands; 0 blocks an axis, −1 reverses it.</summary>
        public Vector2Int moveSpeed { get; init; } = new(1, 1);
        /// <summary>Direction of fall; none for robots that do not fall.</summary>
        public Vector2Int? gravity { get; init; }
        public int tier { get; init; }
        public bool externalMovable { get; init; } = true;
        /// <summary>Takes part in the grid simulation (blocks and the win target do not).</summary>
        public bool hasMover { get; init; } = true;
        /// <summary>The drawn sprite carries a collider, so a robot cannot slip through another that moves the other way.</summary>
        public bool artCollider { get; init; } = true;
        /// <summary>Counts for the win target.</summary>
        public bool player { get; init; }
        /// <summary>The kind's colour where it is shown without its art (plain markers, lists).</summary>
        public Color color { get; init; } = Color.white;
    }

    /// <summary>Robots are drawn over the win target, so one standing on it shows.</summary>
    public const int RobotSortingOrder = 10, WinTargetSortingOrder = 5;

    static readonly Vector2Int Down = new(0, -1), Up = new(0, 1), Left = new(-1, 0), Right = new(1, 0);

    /// <summary>
    /// The kind table. Main robots and their reversed and falling variants walk sideways only; robots that fall
    /// sideways walk up and down; flyers move both ways; boxes only move when pushed. Every kind shares tier 0:
    /// a push carries its pusher's tier, and a chain of pushes only settles within one tier.
    /// </summary>
    public static readonly IReadOnlyList<Kind> Kinds = new Kind[]
    {
        new('3', "MainBot", Bot.MainBot) { moveSpeed = new(1, 0), gravity = Down, player = true, color = new Color(0.95f, 0.75f, 0.2f) },
        new('7', "WinTarget", Bot.WinTarget) { hasMover = false, artCollider = false, color = new Color(0.3f, 0.9f, 0.4f) },
        new('2', "SmallBox", Bot.SmallBox) { moveSpeed = new(0, 0), gravity = Down, artCollider = false, color = new Color(0.7f, 0.5f, 0.3f) },
        new('4', "AntiGravUp", Bot.AntiGravUp) { moveSpeed = new(1, 0), gravity = Up, color = new Color(0.6f, 0.4f, 0.9f) },
        new('5', "ReverseBot", Bot.ReverseBot) { moveSpeed = new(-1, 0), gravity = Down, player = true, color = new Color(0.9f, 0.35f, 0.35f) },
        new('6', "FatBox", Bot.FatBox) { size = new(2, 2), moveSpeed = new(0, 0), gravity = Down, artCollider = false, color = new Color(0.6f, 0.45f, 0.25f) },
        new('8', "Snake", Bot.Snake) { moveSpeed = new(1, 0), color = new Color(0.3f, 0.7f, 0.3f) },
        new('9', "PoofBot", Bot.PoofBot) { hasMover = false, artCollider = false, color = new Color(0.8f, 0.8f, 0.7f) },
        new('a', "AntiGravLeft", Bot.AntiGravLeft) { moveSpeed = new(0, 1), gravity = Left, color = new Color(0.5f, 0.4f, 0.95f) },
        new('b', "AntiGravRight", Bot.AntiGravRight) { moveSpeed = new(0, 1), gravity = Right, color = new Color(0.45f, 0.5f, 0.95f) },
        new('c', "FlyingMain", Bot.FlyingMain) { moveSpeed = new(1, 1), player = true, color = new Color(1f, 0.85f, 0.4f) },
        new('e', "FlyingReverse", Bot.FlyingReverse) { moveSpeed = new(-1, -1), player = true, color = new Color(1f, 0.5f, 0.5f) },
        new('f', "Flying", Bot.Flying) { robotName = "Bumblebuzz", moveSpeed = new(1, 1), color = new Color(1f, 0.9f, 0.1f) },
        new('h', "Flying", Bot.Flying) { robotName = "Hoverskull", moveSpeed = new(1, 1), color = new Color(0.85f, 0.85f, 0.95f) },
        new('s', "Snail", Bot.Snail) { size = new(2, 2), moveSpeed = new(1, 0), gravity = Down, color = new Color(0.8f, 0.6f, 0.8f) },
    };

    static IReadOnlyList<(char id, Template template)>? _all;

    /// <summary>Every kind's template under its code, in table order (the editor palette order).</summary>
    public static IReadOnlyList<(char id, Template template)> All => _all ??= Kinds.Select(k => (k.id, Make(k))).ToArray();

    /// <summary>The template of a code, none for a code no kind has.</summary>
    public static Template? Get(char id)
    {
        foreach (var (c, t) in All) if (c == id) return t;
        return null;
    }

    /// <summary>The kind of a code, none for a code no kind has.</summary>
    public static Kind? KindOf(char id) => Kinds.FirstOrDefault(k => k.id == id);

    /// <summary>The kind table as the robot registry holds it.</summary>
    public static List<RobotManager.IdSetup> IdSetups() => All.Select(a => new RobotManager.IdSetup(a.id, a.template) { editorText = KindOf(a.id)!.name }).ToList();

    // The template's name begins with the code: instances are named after it, and a robot's code is the
    // first character of its object's name.
    static Template Make(Kind k) => new(k.id + k.name + (k.robotName.Length > 0 ? "_" + k.robotName : ""), root =>
    {
        Build(root, k);
        RobotAnimationSetup.Attach(root, k);
        RobotArtPlacement.Attach(root, k);
        RobotEditorParts.Attach(root);
    });

    static void Build(GameObject root, Kind k)
    {
        var tag = root.AddComponent<RobotTag>();
        tag.botType = k.botType;
        tag.robotName = k.robotName;

        // One static body holds every collider of the robot, so casts of its cells never meet its own others.
        root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;

        // Cells and art sit at the middle of the covered block; for one cell that is the root itself.
        var centre = new Vector3((k.size.x - 1) * 0.5f, (k.size.y - 1) * 0.5f, 0);
        var size = new Vector2(k.size.x, k.size.y);

        var cells = Child(root, "Collider", centre);
        cells.layer = k.botType == Bot.WinTarget ? WinTargetLayer : k.hasMover ? RobotLayer : 0;
        var cellBox = cells.AddComponent<BoxCollider2D>();
        cellBox.size = size;

        var art = Child(root, "Art", centre);
        var sprite = art.AddComponent<SpriteRenderer>();
        sprite.sprite = ArtRobots.KindSprite(k.botType, k.size);
        sprite.sortingOrder = k.botType == Bot.WinTarget ? WinTargetSortingOrder : RobotSortingOrder;
        if (k.artCollider)
        {
            art.layer = RobotArtLayer;
            art.AddComponent<BoxCollider2D>().size = size;
            art.AddComponent<ArtCollider>();
        }

        if (k.botType == Bot.PoofBot) BuildPoofBlock(root, cellBox, sprite);
        if (k.botType == Bot.WinTarget) root.AddComponent<WinTrigger>();
        if (k.player) root.AddComponent<PlayerWinTarget>();
        if (!k.hasMover) return;

        var mover = root.AddComponent<UberGridMover>();
        mover._tiere = k.tier;
        mover._movingColliders = new Collider2D[] { cellBox };
        mover.moveSpeed = k.moveSpeed;
        mover.externalMovable = k.externalMovable;

        root.AddComponent<ArtMover>().art = art.transform;

        if (k.gravity is { } g) root.AddComponent<UberGridGravity>().gravity = g;
        AddKindParts(root, k, mover, cellBox, art, sprite);
        GameSceneSounds.WireRobot(root);
    }

    static GameObject Child(GameObject root, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = localPosition;
        return go;
    }
}
