/// <summary>
/// Debug aid: shoves a robot one step along a direction together with every robot in its way, without the
/// simulation's rules. Only the click-to-push component uses it.
/// </summary>
public static class GridMoveUtils
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public readonly RaycastHit2D[] castCache = new RaycastHit2D[10];
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public static RaycastHit2D[] castCache => PerEngineNow.castCache;
    public static bool showDebug = true;
    /// <summary>How long the debug marks of pushed cells would stay on screen.</summary>
    public static float debugLineDuration = 7f;

    static readonly Color[] DebugColors = { new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(1, 1, 0) };

    /// <summary>False, moving nothing, when something that is no robot is in the way.</summary>
    public static bool Push(GridMoverBase mover, Vector2Int dir, out List<Collider2D> pushedColliders, out List<RobotTag> pushedRobots,
        List<Collider2D>? moveExceptions)
    {
        pushedColliders = new List<Collider2D>();
        pushedRobots = new List<RobotTag>();
        var open = new List<Collider2D>(mover.cols);
        var d = new Vector2(dir.x, dir.y);

        while (open.Count > 0)
        {
            var c = open[^1];
            int n = c.Cast(d, ContactFilterManager.FilterFor(c), castCache, 1f);
            for (int i = 0; i < n; i++)
            {
                var hit = castCache[i];
                if (hit.collider == null) continue;
                Log.Info("Found " + hit.collider.name, hit.collider.gameObject);
                var tag = hit.collider.gameObject.GetComponentInParent<RobotTag>();
                if (tag == null)
                {
                    Abort(hit);
                    return false;
                }
                if (!pushedRobots.Contains(tag)) pushedRobots.Add(tag);
                var other = tag.GetComponent<UberGridMover>();
                if (other == null) continue;
                foreach (var oc in other.cols)
                    if (!pushedColliders.Contains(oc) && !open.Contains(oc)) open.Add(oc);
            }
            open.Remove(c);
            pushedColliders.Add(c);
        }

        var tilemap = MainLevelTilemap.instance?.levelTilemap;
        if (showDebug && tilemap != null)
            for (int i = 0; i < pushedColliders.Count; i++)
                DebugLines(tilemap, pushedColliders[i], DebugColors[i % DebugColors.Length], debugLineDuration);

        var step = new Vector3(dir.x, dir.y, 0);
        foreach (var c in pushedColliders)
            if (moveExceptions == null || !moveExceptions.Contains(c)) c.transform.position += step;
        return true;
    }

    public static void Abort(RaycastHit2D hit)
    {
        if (hit.collider == null) return;
        Log.Info(DebugExt.Color("ff0000") + "Abort: " + hit.collider.name + DebugExt.endColor, hit.collider.gameObject);
    }

    /// <summary>Marks the cells a collider covers. Debug lines are drawn only by an authoring tool; the game has none.</summary>
    public static void DebugLines(Tilemap tilemap, Collider2D c, Color color, float duration)
    {
    }
}
