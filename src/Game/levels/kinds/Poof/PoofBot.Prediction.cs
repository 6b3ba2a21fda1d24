using Bot = RobotType.BotType;

public partial class PoofBot
{
    /// <summary>Length of the prediction's rays.</summary>
    public float predictionRayLength = 1f;

    /// <summary>The level-area box covers every cell and stops nothing; the rays look through it.</summary>
    public static int RayLayers => UberGridMover.PushChainRayLayers;

    /// <summary>
    /// Before a sideways move: will the robot on top walk off (or be pushed off) during it? The block vanishes
    /// only once the robot's proxy has left, frames later; the prediction lets the move already treat it as gone.
    /// </summary>
    void OnPreMove(Vector2Int direction)
    {
        if (direction.x == 0 || stability != 0) return;
        if (!upContact.IsAlive() || upContact!.gridMover is not UberGridMover top) return;
        var topTag = top.GetComponent<RobotTag>();
        var kind = topTag != null ? topTag.botType : Bot.Default;

        var dir = new Vector2Int(direction.x, 0);
        bool reverse = false;
        if (kind == Bot.ReverseBot)
        {
            dir = new Vector2Int(-dir.x, 0);
            reverse = true;
        }

        bool leaves = kind switch
        {
            Bot.Snail => SnailLeaves(top, dir, reverse),
            Bot.SmallBox => SmallBoxLeaves(top, dir, reverse),
            Bot.FatBox => FatBoxLeaves(top, dir, reverse),
            _ => RobotLeaves(top, dir, reverse),
        };
        if (leaves) willPoof = true;
    }

    bool RobotLeaves(UberGridMover top, Vector2Int dir, bool reverse)
    {
        var p = top.ArtPosition();
        var hit = FirstOtherRobotHit(top, new Vector2(p.x, p.y), dir, out bool any);
        if (!any) return true;
        if (hit == null || hit.IsStoppedSnail()) return false;
        return hit.Kind == Bot.SmallBox ? hit.FindOtherMover(dir, reverse) : PredicateByKind(hit, dir, reverse);
    }

    bool SnailLeaves(UberGridMover top, Vector2Int dir, bool reverse)
    {
        if (top.IsStoppedSnail()) return false;
        var p = top.ArtPosition();
        float front = dir.x > 0 ? p.x + 1f : p.x - 1f;
        foreach (float y in new[] { p.y + 0.5f, p.y - 0.5f })
        {
            var hit = FirstOtherRobotHit(top, new Vector2(front, y), dir, out bool any);
            if (!any) continue;
            if (hit == null || hit.IsStoppedSnail()) return false;
            bool pass = hit.Kind == Bot.SmallBox ? hit.FindOtherMover(dir, reverse) : PredicateByKind(hit, dir, reverse);
            if (!pass) return false;
        }
        return true;
    }

    bool SmallBoxLeaves(UberGridMover top, Vector2Int dir, bool reverse)
    {
        var p = top.ArtPosition();
        var origin = new Vector2(p.x, p.y);
        var back = new Vector2Int(-dir.x, 0);

        // A reversed robot in front walks into the box and pushes it off.
        foreach (var robot in RobotsAlong(top, origin, dir))
        {
            if (!UberGridMover.IsReverseType(robot.Kind)) continue;
            if (robot.FindOtherMover(back, reverse)) return true;
            break;
        }
        // A robot behind pushes it off when it can move on.
        foreach (var robot in RobotsAlong(top, origin, back))
            return PredicateByKind(robot, dir, reverse);
        return false;
    }

    bool FatBoxLeaves(UberGridMover top, Vector2Int dir, bool reverse)
    {
        var p = top.ArtPosition();
        bool right = dir.x > 0;
        var back = new Vector2Int(-dir.x, 0);
        var front1 = right ? new Vector2(p.x + 1f, p.y + 0.5f) : new Vector2(p.x - 1f, p.y - 0.5f);
        var front2 = right ? new Vector2(p.x + 1f, p.y - 0.5f) : new Vector2(p.x - 1f, p.y + 0.5f);
        var back1 = right ? new Vector2(p.x - 1f, p.y + 0.5f) : new Vector2(p.x + 1f, p.y + 0.5f);
        var back2 = right ? new Vector2(p.x - 1f, p.y - 0.5f) : new Vector2(p.x + 1f, p.y - 0.5f);

        foreach (var robot in RobotsAlong(top, front1, dir))
        {
            if (!UberGridMover.IsReverseType(robot.Kind)) continue;
            if (!robot.FindOtherMover(dir, reverse)) return false;
            willPoof = true;
        }
        foreach (var robot in RobotsAlong(top, front2, dir))
        {
            if (!UberGridMover.IsReverseType(robot.Kind)) continue;
            if (robot.FindOtherMover(dir, reverse)) willPoof = true;
            return false;
        }
        foreach (var robot in RobotsAlong(top, back1, back))
        {
            if (!PredicateByKind(robot, dir, reverse)) break;
            willPoof = true;
        }
        foreach (var robot in RobotsAlong(top, back2, back))
        {
            if (!PredicateByKind(robot, dir, reverse)) return false;
            willPoof = true;
        }
        return false;
    }

    /// <summary>The push-chain test that fits the robot's kind.</summary>
    static bool PredicateByKind(UberGridMover robot, Vector2Int dir, bool reverse) => robot.Kind switch
    {
        Bot.FatBox => robot.FindOtherMoverBigBox(dir, reverse),
        Bot.SmallBox => robot.FindOtherMoverSmallBox(dir, reverse),
        Bot.Snail => robot.FindOtherMoverSnail(dir, reverse),
        _ => robot.FindOtherMover(dir, reverse),
    };

    /// <summary>
    /// The first hit of a ray that is not the robot on top: its robot, or null for anything that is no robot
    /// (a wall). <paramref name="any"/> says whether there was such a hit at all.
    /// </summary>
    UberGridMover? FirstOtherRobotHit(UberGridMover top, Vector2 origin, Vector2Int dir, out bool any)
    {
        var hits = Physics2D.RaycastAll(origin, new Vector2(dir.x, dir.y), predictionRayLength, RayLayers);
        for (int i = 0; i < hits.Length; i++)
        {
            var col = hits[i].collider;
            if (col == null) continue;
            var robot = col.gameObject.GetComponentInParent<UberGridMover>();
            if (ReferenceEquals(robot, top)) continue;
            any = true;
            return robot;
        }
        any = false;
        return null;
    }

    /// <summary>The robots a ray meets, nearest first, each once, without the robot on top and without walls.</summary>
    IEnumerable<UberGridMover> RobotsAlong(UberGridMover top, Vector2 origin, Vector2Int dir)
    {
        var hits = Physics2D.RaycastAll(origin, new Vector2(dir.x, dir.y), predictionRayLength, RayLayers);
        var seen = new List<UberGridMover>();
        for (int i = 0; i < hits.Length; i++)
        {
            var col = hits[i].collider;
            if (col == null) continue;
            var robot = col.gameObject.GetComponentInParent<UberGridMover>();
            if (robot == null || ReferenceEquals(robot, top) || seen.Contains(robot)) continue;
            seen.Add(robot);
            yield return robot;
        }
    }
}
