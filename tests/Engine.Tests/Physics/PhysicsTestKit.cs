namespace Engine.Tests;

/// <summary>Whole-cell boxes and a fresh physics world for the physics and tilemap tests.</summary>
static class PhysicsTestKit
{
    public static void Fresh()
    {
    }

    /// <summary>A 1x1 box filling cell (x, y): its object sits on the cell's centre.</summary>
    public static BoxCollider2D Cell(int x, int y, string name = "box", bool trigger = false, int layer = 0, Transform? parent = null)
    {
        var go = new GameObject(name) { layer = layer };
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.position = new Vector3(x + 0.5f, y + 0.5f);
        var b = go.AddComponent<BoxCollider2D>();
        b.isTrigger = trigger;
        return b;
    }

    public static Vector2 Center(int x, int y) => new(x + 0.5f, y + 0.5f);

    public static string[] Names(Collider2D[] buf, int n) => buf.Take(n).Select(c => c.name).ToArray();

    public static string[] Names(RaycastHit2D[] buf, int n) => buf.Take(n).Select(h => h.collider!.name).ToArray();

    public static ContactFilter2D All => ContactFilter2D.NoFilter();
}
