using Game.Tests.Shared;

namespace Game.Tests.Legacy;

/// <summary>
/// A small level with robots of the older mover beside the built-in kinds: 'o' an older robot, 'r' the same
/// walking the other way, 'p' an older box that others push, 'g' an older robot with gravity. None of them
/// takes a push except 'p'; every one of them has the static body, one cell collider and the "art" child.
/// </summary>
sealed class LegacyLevel : SmallLevel
{
    LegacyLevel(LevelReplay replay, string small) : base(replay, small) { }

    public static LegacyLevel Load(string small) => new(Start(small, Kinds()), small);

    static List<RobotManager.IdSetup> Kinds()
    {
        var kinds = RobotTemplates.IdSetups();
        kinds.Add(new RobotManager.IdSetup('o', Older("oOlder", new Vector2Int(1, 1), movable: false, gravity: false)));
        kinds.Add(new RobotManager.IdSetup('r', Older("rOlderReverse", new Vector2Int(-1, 1), movable: false, gravity: false)));
        kinds.Add(new RobotManager.IdSetup('p', Older("pOlderBox", new Vector2Int(0, 0), movable: true, gravity: false)));
        kinds.Add(new RobotManager.IdSetup('g', Older("gOlderFaller", new Vector2Int(1, 1), movable: false, gravity: true)));
        return kinds;
    }

    static Template Older(string name, Vector2Int speed, bool movable, bool gravity) => new(name, root =>
    {
        root.AddComponent<RobotTag>();
        root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        var cell = new GameObject("Collider");
        cell.transform.SetParent(root.transform, false);
        cell.layer = RobotTemplates.RobotLayer;
        var box = cell.AddComponent<BoxCollider2D>();
        var art = new GameObject("art");
        art.transform.SetParent(root.transform, false);
        art.AddComponent<SpriteRenderer>();
        var mover = root.AddComponent<SimpleGridoMover>();
        mover.Reset();
        mover._movingColliders = new Collider2D[] { box };
        mover.moveSpeed = speed;
        mover.movableExternally = movable;
        if (gravity) root.AddComponent<SimpleGridoGravity>();
    });

    public GridMoverSystem driver => area.driver;

    public SimpleGridoMover Mover(char code, int index = 0) => Robot(code, index).GetComponent<SimpleGridoMover>()!;

    public Vector2Int CellOf(char code, int index = 0)
    {
        var r = Robot(code, index);
        Assert.True(LevelReplay.TryLogicalCell(r, r.GetComponent<GridMoverBase>(), out var cell));
        return cell;
    }

    /// <summary>One key press through the keyboard, then frames until every older robot's art has arrived.</summary>
    public void Press(KeyCode key)
    {
        Input.SetKeyState(key, true);
        Frame();
        Input.SetKeyState(key, false);
        Frame();
        WaitForArt();
    }

    public void WaitForArt()
    {
        for (int i = 0; i < 600 && !AllArrived(); i++) Frame();
        Assert.True(AllArrived(), "the older robots' art did not come to rest");
        Frame();
    }

    bool AllArrived()
    {
        foreach (var r in area.robotManager.spawnedRobots)
            if (r.IsAlive() && r.GetComponent<SimpleGridoMover>() is { } m && !m.canReceiveInput) return false;
        return true;
    }
}
