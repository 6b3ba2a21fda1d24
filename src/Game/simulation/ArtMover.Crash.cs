using Bot = RobotType.BotType;

public partial class ArtMover
{
    static readonly Vector2 LeftRay = new(-1f, 0f), RightRay = new(1f, 0f), UpRay = new(0f, 1f);

    /// <summary>A step of this robot was reverted (its colliders are back already): bump, and maybe crash.</summary>
    public void GridMover_OnFailMoveDirectionEvent(Vector2Int move, RobotTag? otherTag, bool unknownCol)
    {
        var col = FirstCollider();
        if (col == null) return;
        // The bump and the crash are only shown; a search that places sprites at once skips them.
        if (GridMoverSystem.instance is { placeSpritesAtOnce: true }) return;
        GlitchyAnim(move, col);

        if (move.y == 0 && otherTag != null && unknownCol)
        {
            CrashEffect();
        }
        else if (otherTag != null && otherTag.botType == Bot.PoofBot)
        {
            // Falls onto a crumbling block crash once until the art rests; sideways steps crash each time.
            if (move.y == 0 || !crashed)
            {
                CrashEffect();
                crashed = true;
            }
        }
        else if (otherTag == null || unknownCol)
        {
            CrashEffect();
            crashed = true;
        }
        // A step blocked by another robot alone only bumps.
    }

    /// <summary>Half a cell towards the blocked cell and stop; the normal travel then brings the art back.</summary>
    void GlitchyAnim(Vector2Int move, Collider2D col)
    {
        if (art == null || !gameObject.activeInHierarchy) return;
        var artTransform = art;
        Vector3 start = artTransform.position;
        Vector3 c = col.transform.position;
        Vector3 end = new(c.x + bumpReach * move.x, c.y + bumpReach * move.y, c.z);
        StopBump();
        glitching = true;
        _bump = StartCoroutine(pTween.To(glitchingDuratino, t =>
        {
            t = Mathf.Clamp01(t);
            artTransform.position = start + (end - start) * t;
            OnArtPositionUpdate?.Invoke(artTransform.position);
            if (t >= 1f) glitching = false;
        }));
    }

    void StopBump()
    {
        StopAllCoroutines();
        _bump = null;
        glitching = false;
    }

    /// <summary>The crash particles on the side the robot ran into (boxes: the side away from their pusher).</summary>
    public void CrashEffect()
    {
        if (!canCrash) return;
        if (isSmallBox) HandleSmallBoxCrash();
        else if (isBigBix) HandleBigBoxCrash();
        else if (direction != MoveDirection.Stationary) Crash(direction);
    }

    void HandleSmallBoxCrash()
    {
        if (art == null) return;
        var p = new Vector2(art.position.x, art.position.y);
        float len = smallBoxRayLength;
        if (FindPusher(Physics2D.RaycastAll(p, LeftRay, len), RayDirection.Left)) Crash(MoveDirection.Right);
        if (FindPusher(Physics2D.RaycastAll(p, RightRay, len), RayDirection.Right)) Crash(MoveDirection.Left);
        if (FindPusher(Physics2D.RaycastAll(p, UpRay, len), RayDirection.Up)) Crash(MoveDirection.Down);
        if (FindPusher(Physics2D.RaycastAll(p, DownRay, len), RayDirection.Down)) Crash(MoveDirection.Up);
    }

    void HandleBigBoxCrash()
    {
        if (art == null) return;
        var p = new Vector2(art.position.x, art.position.y);
        float len = fatBoxRayLength, o = fatBoxRayOffset;
        Vector2 upper = p + new Vector2(0f, o), lower = p - new Vector2(0f, o);
        Vector2 right = p + new Vector2(o, 0f), left = p - new Vector2(o, 0f);
        if (PusherOnEither(upper, lower, LeftRay, len, RayDirection.Left)) Crash(MoveDirection.Right);
        if (PusherOnEither(upper, lower, RightRay, len, RayDirection.Right)) Crash(MoveDirection.Left);
        if (PusherOnEither(right, left, UpRay, len, RayDirection.Up)) Crash(MoveDirection.Down);
        if (PusherOnEither(right, left, DownRay, len, RayDirection.Down)) Crash(MoveDirection.Up);
    }

    bool PusherOnEither(Vector2 a, Vector2 b, Vector2 dir, float len, RayDirection rayDir) =>
        FindPusher(Physics2D.RaycastAll(a, dir, len), rayDir) | FindPusher(Physics2D.RaycastAll(b, dir, len), rayDir);

    /// <summary>
    /// Whether a robot along the ray was moving towards this one: a walking robot is seen by its drawn sprite's
    /// collider, a box (which has none) by its cells.
    /// </summary>
    public bool FindPusher(RaycastHit2D[] hits, RayDirection rayDir)
    {
        var towardsMe = rayDir switch
        {
            RayDirection.Left => MoveDirection.Right,
            RayDirection.Up => MoveDirection.Down,
            RayDirection.Down => MoveDirection.Up,
            _ => MoveDirection.Left,
        };
        for (int i = 0; i < hits.Length; i++)
        {
            var col = hits[i].collider;
            if (col == null || col.gameObject.GetComponent<PoofInteractor>() != null) continue;
            var robot = col.gameObject.GetComponentInParent<RobotTag>();
            if (robot == null) continue;
            bool isBox = robot.botType is Bot.FatBox or Bot.SmallBox;
            bool counts = col.gameObject.GetComponent<ArtCollider>() != null ? !isBox : isBox && !ReferenceEquals(robot, Tag);
            if (!counts) continue;
            var follower = robot.GetComponent<ArtMover>();
            if (follower != null && follower.direction == towardsMe) return true;
        }
        return false;
    }

    void Crash(MoveDirection side)
    {
        var fx = crashEffect;
        if (fx.IsAlive())
            switch (side)
            {
                case MoveDirection.Up: fx!.CrashUp(); break;
                case MoveDirection.Down: fx!.CrashDown(); break;
                case MoveDirection.Right: fx!.CrashRight(); break;
                case MoveDirection.Left: fx!.CrashLeft(); break;
            }
        OnCrashShown?.Invoke(side);
    }
}
