public static partial class RobotTemplates
{
    // Layers of the robots. Walls and wall tiles stay on layer 0 ("Default").
    public const int RobotLayer = 8;
    public const int RobotArtLayer = 9;
    public const int WinTargetLayer = 10;
    /// <summary>For scene colliders that robots must never meet (the level-area box, helpers).</summary>
    public const int LevelAreaLayer = 11;
    /// <summary>Crumbling blocks' face triggers and the robots' proxies they sense; they meet only each other.</summary>
    public const int PoofLayer = 12;

    public const string RobotLayerName = "Robot";
    public const string RobotArtLayerName = "RobotArt";
    public const string WinTargetLayerName = "WinTarget";
    public const string LevelAreaLayerName = "LevelArea";
    public const string PoofLayerName = "Poof";

    /// <summary>
    /// Names the robot layers and writes their rows of the layer collision matrix: a robot's cells meet walls,
    /// other robots' cells and other robots' drawn-sprite colliders, and nothing else; the win target's cell
    /// and the level-area layer meet nothing, so robots walk onto the target and through the level box.
    /// </summary>
    public static void SetupLayers()
    {
        Layers.SetName(RobotLayer, RobotLayerName);
        Layers.SetName(RobotArtLayer, RobotArtLayerName);
        Layers.SetName(WinTargetLayer, WinTargetLayerName);
        Layers.SetName(LevelAreaLayer, LevelAreaLayerName);
        Layers.SetName(PoofLayer, PoofLayerName);

        Physics2D.SetLayerCollisionMask(RobotLayer, (1 << 0) | (1 << RobotLayer) | (1 << RobotArtLayer));
        Physics2D.SetLayerCollisionMask(RobotArtLayer, 1 << RobotLayer);
        Physics2D.SetLayerCollisionMask(WinTargetLayer, 0);
        Physics2D.SetLayerCollisionMask(LevelAreaLayer, 0);
        Physics2D.SetLayerCollisionMask(PoofLayer, 1 << PoofLayer);
    }

    /// <summary>
    /// Four solid boxes on the wall layer just outside a level area given in cells (lower-left cell and size),
    /// so a level whose border cells are open still keeps its robots inside.
    /// </summary>
    public static GameObject BuildLevelFrame(Transform? parent, Vector2Int minCell, Vector2Int size)
    {
        var frame = new GameObject("[LevelFrame]");
        if (parent != null) frame.transform.SetParent(parent, false);
        float x0 = minCell.x, y0 = minCell.y, x1 = minCell.x + size.x, y1 = minCell.y + size.y;
        float midX = (x0 + x1) * 0.5f, midY = (y0 + y1) * 0.5f;
        AddFrameBox(frame, "Left", new Vector2(x0 - 0.5f, midY), new Vector2(1, size.y + 2));
        AddFrameBox(frame, "Right", new Vector2(x1 + 0.5f, midY), new Vector2(1, size.y + 2));
        AddFrameBox(frame, "Bottom", new Vector2(midX, y0 - 0.5f), new Vector2(size.x + 2, 1));
        AddFrameBox(frame, "Top", new Vector2(midX, y1 + 0.5f), new Vector2(size.x + 2, 1));
        return frame;
    }

    /// <summary>The frame around the 18 x 10 level area of cells x −9..8, y −4..5.</summary>
    public static GameObject BuildLevelFrame(Transform? parent) => BuildLevelFrame(parent, new Vector2Int(-9, -4), new Vector2Int(18, 10));

    static void AddFrameBox(GameObject frame, string name, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(frame.transform, false);
        go.transform.position = new Vector3(centre.x, centre.y, 0);
        go.AddComponent<BoxCollider2D>().size = size;
    }
}
