using Bot = RobotType.BotType;

public partial class ArtMover
{
    /// <summary>Robots stacked deeper than this are taken as standing on nothing that lifts them.</summary>
    const int MaxLifterDepth = 32;

    static readonly Vector2 DownRay = new(0f, -1f);

    /// <summary>Pressing down while standing on this robot's lifter: something below that will itself go down.</summary>
    bool StandsOnLifter()
    {
        if (direction != MoveDirection.Down || art == null) return false;
        var p = art.position;
        return FindLifter(Physics2D.RaycastAll(new Vector2(p.x, p.y), DownRay, lifterRayLength));
    }

    /// <summary>A fat box goes down only with a lifter under both of its columns.</summary>
    bool StandsOnLifterBothSides()
    {
        if (direction != MoveDirection.Down || art == null) return false;
        var p = art.position;
        return FindLifter(Physics2D.RaycastAll(new Vector2(p.x + fatBoxRayOffset, p.y), DownRay, fatBoxRayLength))
            && FindLifter(Physics2D.RaycastAll(new Vector2(p.x - fatBoxRayOffset, p.y), DownRay, fatBoxRayLength));
    }

    /// <summary>
    /// Walks the hits of a downward ray, nearest first: a flyer (or a snake that will not simply walk on) lifts,
    /// a crumbling block does not, another robot lifts when whatever it stands on does. Past the last hit the
    /// answer is yes unless that hit was a wall.
    /// </summary>
    public bool FindLifter(RaycastHit2D[] hits) => FindLifter(hits, 0);

    bool FindLifter(RaycastHit2D[] hits, int depth)
    {
        Collider2D? last = null;
        for (int i = 0; i < hits.Length; i++)
        {
            var col = hits[i].collider;
            if (col == null) continue;
            last = col;
            var robot = col.gameObject.GetComponentInParent<RobotTag>();
            if (robot == null) continue;
            switch (robot.botType)
            {
                case Bot.FlyingMain or Bot.FlyingReverse or Bot.Flying:
                    return true;
                case Bot.Snake:
                    var snake = robot.GetComponent<UberGridMover>();
                    return snake == null || snake.moveSpeed.x != 1;
                case Bot.PoofBot:
                    return false;
            }
            if (ReferenceEquals(robot, Tag)) continue;
            // A robot without a follower of its own (the win target) carries nobody; look past it.
            var other = col.gameObject.GetComponentInParent<ArtMover>();
            if (other == null || other.art == null) continue;
            if (depth >= MaxLifterDepth) return false;
            var p = other.art.position;
            return other.FindLifter(Physics2D.RaycastAll(new Vector2(p.x, p.y), DownRay, other.lifterRayLength), depth + 1);
        }
        return last == null || !IsWall(last);
    }

    /// <summary>
    /// A wall tile, or any other solid collider outside every robot (the boxes that frame the level area stand
    /// where wall tiles would).
    /// </summary>
    static bool IsWall(Collider2D col)
    {
        if (col.gameObject.GetComponent<TilemapRenderer>() != null) return true;
        return !col.isTrigger && col.gameObject.GetComponentInParent<RobotTag>() == null;
    }
}
