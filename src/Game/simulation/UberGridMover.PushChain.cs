public partial class UberGridMover
{
    /// <summary>Chains longer than this are treated as blocked; rays only go one way, so real chains are short.</summary>
    const int MaxPushChainDepth = 64;

    /// <summary>
    /// Layers the chain rays see: all but the level-area box, which covers every cell and blocks nothing, so a
    /// ray starting inside it must look through it.
    /// </summary>
    public static int PushChainRayLayers => ~(1 << RobotTemplates.LevelAreaLayer);

    /// <summary>
    /// Both kinds end a push chain: each of the four searches answers false when the robot ahead is
    /// one of them, without asking what lies beyond it.
    /// </summary>
    internal static bool IsReverseType(RobotType.BotType t) => t is RobotType.BotType.ReverseBot or RobotType.BotType.FlyingReverse;

    /// <summary>Where the robot's drawn sprite is (the rays start from what the player sees).</summary>
    internal Vector3 ArtPosition()
    {
        if (selfMover != null && selfMover.art != null) return selfMover.art.position;
        // Without art, the first collider's position stands in, and the robot's own transform when
        // it has no collider either.
        return FirstCollider()?.transform.position ?? transform.position;
    }

    /// <summary>
    /// A robot without a tag counts as Default, so code that has matched a more specific kind may
    /// read Tag without a null check.
    /// </summary>
    internal RobotType.BotType Kind => Tag?.botType ?? RobotType.BotType.Default;

    /// <summary>
    /// True only for a snail whose stepper reports it stopped; a snail without a stepper counts as
    /// moving, so it can still be pushed along the chain.
    /// </summary>
    internal bool IsStoppedSnail()
    {
        if (Kind != RobotType.BotType.Snail) return false;
        var stepper = GetComponent<UberStepperMover>();
        return stepper != null && stepper.isStopped;
    }

    /// <summary>Could this robot move one cell along the horizontal <paramref name="dir"/>, with whatever it pushes?</summary>
    public bool FindOtherMover(Vector2Int dir, bool reverseMoving) => FindOtherMover(dir, reverseMoving, 0);

    /// <summary>
    /// The shape is chosen by the caller, not checked against Kind: this entry casts the snail's
    /// two rays from whatever robot it is called on.
    /// </summary>
    public bool FindOtherMoverSnail(Vector2Int dir, bool reverseMoving) => FindOtherMoverSnail(dir, reverseMoving, 0);

    public bool FindOtherMoverBigBox(Vector2Int dir, bool reverseMoving) => FindOtherMoverBigBox(dir, reverseMoving, 0);

    public bool FindOtherMoverSmallBox(Vector2Int dir, bool reverseMoving) => FindOtherMoverSmallBox(dir, reverseMoving, 0);

    bool FindOtherMover(Vector2Int dir, bool reverseMoving, int depth)
    {
        // The starting robot has depth 0 and each robot ahead adds one, so the robot at depth 65
        // answers false without casting a ray. This also ends the recursion should two robots keep
        // finding each other.
        if (depth > MaxPushChainDepth) return false;
        var p = ArtPosition();
        float s = Side(dir);
        Vector2 origin = new(p.x, p.y);
        var kind = Kind;
        // These kinds start the ray ahead of their art. At (3, 2) moving right, a snail casts from
        // (4, 1.5), so the unit ray ends at x = 5; moving left it casts from (2, 1.5).
        if (kind == RobotType.BotType.Snail) origin = new Vector2(p.x + s, p.y - 0.5f);
        else if (kind == RobotType.BotType.Flying && Tag!.robotName == "Hoverskull") origin = new Vector2(p.x + s, p.y);
        else if (kind == RobotType.BotType.Flying && Tag!.robotName == "Bumblebuzz") origin = new Vector2(p.x + 0.5f * s, p.y);

        var hit = FirstOtherHit(origin, null, dir, out _);
        if (hit.decided) return hit.answer;
        var other = hit.robot!;
        var otherKind = other.Kind;
        // Reached only when a robot is ahead: a ReverseBot may enter free space but pushes nobody.
        if (kind == RobotType.BotType.ReverseBot) return false;
        // Both flags are needed whatever the direction, so a robot barred only from moving left
        // also stops a push to the right.
        if (!other.allowLeftMove || !other.allowRightMove) return false;
        if (other.IsStoppedSnail()) return false;
        if (IsReverseType(otherKind)) return false;
        // The robot ahead now answers the same question for itself, with rays to suit its kind;
        // the last robot's answer becomes that of the whole chain.
        return otherKind switch
        {
            RobotType.BotType.Snail => other.FindOtherMoverSnail(dir, false, depth + 1),
            RobotType.BotType.FatBox => other.FindOtherMoverBigBox(dir, false, depth + 1),
            _ => other.FindOtherMover(dir, false, depth + 1),
        };
    }

    bool FindOtherMoverSnail(Vector2Int dir, bool reverseMoving, int depth)
    {
        if (depth > MaxPushChainDepth) return false;
        var p = ArtPosition();
        float s = Side(dir);
        // The upper ray goes first, and the lower one counts only if the upper meets nothing
        // foreign. At (3, 2) moving right they start at (4, 2.5) and (4, 1.5).
        var hit = FirstOtherHit(new Vector2(p.x + s, p.y + 0.5f), new Vector2(p.x + s, p.y - 0.5f), dir, out _);
        if (hit.decided) return hit.answer;
        var other = hit.robot!;
        var otherKind = other.Kind;
        if (other.IsStoppedSnail()) return false;
        if (IsReverseType(otherKind)) return false;
        return otherKind switch
        {
            RobotType.BotType.FatBox => other.FindOtherMoverBigBox(dir, reverseMoving, depth + 1),
            RobotType.BotType.Snail => other.FindOtherMoverSnail(dir, reverseMoving, depth + 1),
            _ => other.FindOtherMover(dir, false, depth + 1),
        };
    }

    bool FindOtherMoverBigBox(Vector2Int dir, bool reverseMoving, int depth)
    {
        if (depth > MaxPushChainDepth) return false;
        var p = ArtPosition();
        float s = Side(dir);
        var hit = FirstOtherHit(new Vector2(p.x + s, p.y + 0.5f), new Vector2(p.x + s, p.y - 0.5f), dir, out bool onSecondRay);
        if (hit.decided) return hit.answer;
        var other = hit.robot!;
        var otherKind = other.Kind;
        if (other.IsStoppedSnail()) return false;
        // Tested after the decided answer, so a reverse-moving big box can still enter free space
        // but cannot push a robot.
        if (reverseMoving) return false;
        if (IsReverseType(otherKind)) return false;
        // A small box takes its own search only when the upper ray met it. Met by the lower ray,
        // it goes through the general search, which also checks the next robot's left and right
        // flags.
        return otherKind switch
        {
            RobotType.BotType.FatBox => other.FindOtherMoverBigBox(dir, reverseMoving, depth + 1),
            RobotType.BotType.SmallBox when !onSecondRay => other.FindOtherMoverSmallBox(dir, reverseMoving, depth + 1),
            RobotType.BotType.Snail => other.FindOtherMoverSnail(dir, reverseMoving, depth + 1),
            _ => other.FindOtherMover(dir, false, depth + 1),
        };
    }

    bool FindOtherMoverSmallBox(Vector2Int dir, bool reverseMoving, int depth)
    {
        if (depth > MaxPushChainDepth) return false;
        var p = ArtPosition();
        var hit = FirstOtherHit(new Vector2(p.x, p.y), null, dir, out _);
        if (hit.decided) return hit.answer;
        var other = hit.robot!;
        var otherKind = other.Kind;
        if (reverseMoving) return false;
        if (IsReverseType(otherKind)) return false;
        return otherKind switch
        {
            RobotType.BotType.FatBox => other.FindOtherMoverBigBox(dir, false, depth + 1),
            RobotType.BotType.SmallBox => other.FindOtherMoverSmallBox(dir, false, depth + 1),
            RobotType.BotType.Snail => other.FindOtherMoverSnail(dir, false, depth + 1),
            _ => other.FindOtherMover(dir, false, depth + 1),
        };
    }

    /// <summary>
    /// Expects a horizontal direction: an x of zero counts as left.
    /// </summary>
    static float Side(Vector2Int dir) => dir.x > 0 ? 1f : -1f;

    /// <summary>
    /// Either decided, with the answer valid and no robot, or undecided, with a robot to examine.
    /// The private constructor and two factories keep these states apart, and callers rely on that
    /// when they read robot after testing decided.
    /// </summary>
    readonly struct ChainHit
    {
        public readonly bool decided, answer;
        public readonly UberGridMover? robot;
        ChainHit(bool decided, bool answer, UberGridMover? robot) { this.decided = decided; this.answer = answer; this.robot = robot; }
        public static ChainHit Answer(bool a) => new(true, a, null);
        public static ChainHit Robot(UberGridMover r) => new(false, false, r);
    }

    /// <summary>
    /// The first hit of one or two unit rays that is not this robot: a wall or any collider outside a robot
    /// answers false, a robot is handed back for the caller's tests; no such hit answers true.
    /// </summary>
    ChainHit FirstOtherHit(Vector2 origin1, Vector2? origin2, Vector2Int dir, out bool onSecondRay)
    {
        var d = new Vector2(dir.x, dir.y);
        onSecondRay = false;
        for (int ray = 0; ray < 2; ray++)
        {
            Vector2? origin = ray == 0 ? origin1 : origin2;
            if (origin == null) break;
            // Hits come ordered by distance, so the first one left after the skips below is the
            // nearest obstacle.
            var hits = Physics2D.RaycastAll(origin.Value, d, 1f, PushChainRayLayers);
            foreach (var h in hits)
            {
                if (h.collider == null) continue;
                var robot = h.collider.gameObject.GetComponentInParent<UberGridMover>();
                // A ray may start inside the robot's own colliders; without this skip the robot
                // would find itself and recurse until the depth limit answered false.
                if (ReferenceEquals(robot, this)) continue;
                onSecondRay = ray == 1;
                return robot == null ? ChainHit.Answer(false) : ChainHit.Robot(robot);
            }
        }
        return ChainHit.Answer(true);
    }
}
