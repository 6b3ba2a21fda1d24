/*
 * Attach hangs the animated pieces on a finished robot, chosen by its bot type: child objects
 * under the template's Art child that carry renderers, animators and dust points. It hands over to
 * one builder per family of robots, which adds the driver component and fills its fields through
 * helpers such as Body, MainAnimator, Legs, Lids and Point. Sprites and controllers come from the
 * shared caches of ArtAnimations and ArtAnimationsControllers. Order matters: Art must exist
 * before the call, and HideWithBody comes last because it looks the new children up by name.
 */
using Bot = RobotType.BotType;
using Game.Scripts.Animations;

/// <summary>
/// Gives a robot template its animation: the driver of its kind with its animators, legs, eyelids and face,
/// the dust puffs and where they appear, the crash sparks, and the win target's turn towards its wall.
/// Called once per template after the rest of the robot is built.
/// </summary>
public static class RobotAnimationSetup
{
    /// <summary>How far below the art's centre the feet are, in cells, for a one-cell robot.</summary>
    public const float FeetDepth = 0.45f;
    /// <summary>How far to each side of the centre the landing dust starts, as a share of the half width.</summary>
    public const float LandPuffSpread = 0.6f;
    public const float LegLineWidth = 1f / ArtPixels.CellPixels;

    public static readonly Template MovePuffTemplate = new("MovePuff", go => Puff(go, landing: false));
    public static readonly Template LandPuffTemplate = new("LandPuff", go => Puff(go, landing: true));

    /// <summary>
    /// A puff ends itself: when its one run is over, the controller calls DestroyMe on the
    /// DestroyObject of the same object, so without that component finished puffs would stay in the
    /// scene.
    /// </summary>
    static void Puff(GameObject go, bool landing)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sortingOrder = RobotTemplates.RobotSortingOrder - 1;
        go.AddComponent<DestroyObject>();
        go.AddComponent<Animator>().runtimeAnimatorController = ArtAnimationsControllers.Puff(landing);
        if (landing) ArtParticles.LandingDust(go.transform).playOnStart = true;
    }

    /// <summary>
    /// Nothing here looks for the results of an earlier call, so a second one on the same root
    /// would double its drivers and children. A root with no Art child is left as it is.
    /// </summary>
    public static void Attach(GameObject root, RobotTemplates.Kind kind)
    {
        var art = root.transform.Find("Art");
        if (art == null) return;
        var k = kind.botType;
        // The win target leaves before the mover test, so it turns towards its wall even without a
        // mover, and it gets no crash sparks.
        if (k == Bot.WinTarget)
        {
            root.AddComponent<Win_AutoRotate>().toFlip = art;
            return;
        }
        if (!kind.hasMover) return;
        AddCrashEffect(root, art, kind);

        switch (k)
        {
            case Bot.MainBot or Bot.ReverseBot or Bot.AntiGravUp or Bot.AntiGravLeft or Bot.AntiGravRight:
                MainRobot(root, art, k);
                break;
            case Bot.FlyingMain or Bot.FlyingReverse:
                FlyingMain(root, art, k);
                break;
            // Two robots share the type Flying and are told apart by name. The guarded case must
            // come first, as the plain one takes whatever is left: a renamed Hoverskull would be
            // built as a bee.
            case Bot.Flying when kind.robotName == "Hoverskull":
                Hoverskull(root, art, k);
                break;
            case Bot.Flying:
                Bee(root, art, k);
                break;
            case Bot.SmallBox or Bot.FatBox:
                Block(root, art, kind);
                break;
            case Bot.Snail:
                Snail(root, art, kind);
                break;
        }
        // Has to follow the switch, because the builders put the animator on the art. For the main
        // and flying robots it runs the face, for a bee the wings; the block and snail builders
        // add none.
        if (kind.player) root.AddComponent<RobotAnimHandler>()._anim = art.GetComponent<Animator>();
        HideWithBody(root, art);
    }

    /// <summary>A squashed robot switches its body off; the legs, lids and face drawn over it go with it.</summary>
    static void HideWithBody(GameObject root, Transform art)
    {
        var bot = root.GetComponent<DestroyableBot>();
        if (bot == null) return;
        var extra = new List<Behaviour>();
        // Children a kind lacks are skipped, so one list serves them all: a main robot yields
        // Legs, Eyelids and Face, a bee Eyelids and Wings.
        foreach (var name in new[] { "Legs", "Eyelids", "Face", "Wings" })
            if (art.Find(name)?.GetComponent<SpriteRenderer>() is { } r) extra.Add(r);
        // Extends the list the robot already has, so earlier entries are still disabled; a missing
        // list counts as empty.
        bot.scriptsToDisableOnDestroy = (bot.scriptsToDisableOnDestroy ?? Array.Empty<Behaviour>()).Concat(extra).ToArray();
    }

    /// <summary>The angle that turns "down" into the robot's own gravity direction.</summary>
    static float GroundAngle(Bot k) => k switch { Bot.AntiGravLeft => -90f, Bot.AntiGravRight => 90f, Bot.AntiGravUp => 180f, _ => 0f };

    static void MainRobot(GameObject root, Transform art, Bot k)
    {
        var d = root.AddComponent<MainGuyRobotAnimations>();
        var body = Body(art, k, right: k != Bot.ReverseBot);
        d.BodyRenderer = body;
        d.BodyMovingRightSprite = ArtAnimations.Body(k, true);
        d.BodyMovingLeftSprite = ArtAnimations.Body(k, false);
        d._animator = MainAnimator(art, k);
        d.LegsAnimator = Legs(art, flyer: false, GroundAngle(k));
        d.EyeLidRenderer = Lids(art, k);
        // Both directions use the body colour, the same tint Lids gives the white eyelids, so a
        // shut eye blends into the body.
        d.RightMainColor = d.LeftMainColor = ArtPalette.RobotColours(k).body;
        d.MovePuff = MovePuffTemplate;
        d.LandPuff = LandPuffTemplate;

        // Side-falling robots turn their dust points with their ground; the up-falling one mirrors its dust
        // instead, so its points only move to its ceiling.
        float angle = k is Bot.AntiGravLeft or Bot.AntiGravRight ? GroundAngle(k) : 0f;
        float feet = k == Bot.AntiGravUp ? FeetDepth : -FeetDepth;
        float spread = 0.5f * LandPuffSpread;
        d.MovePuffSpawnTransform = Point(art, "MovePuffSpawn", new Vector2(0f, feet), angle);
        d.LandPuffSpawnTransformLeft = Point(art, "LandPuffLeft", new Vector2(-spread, feet), angle);
        d.LandPuffSpawnTransformRight = Point(art, "LandPuffRight", new Vector2(spread, feet), angle);
    }

    /// <summary>
    /// Differs from MainRobot in setting no dust and in its legs, which take the flyers' cycle and
    /// stay unturned. FlyingReverse starts out looking left.
    /// </summary>
    static void FlyingMain(GameObject root, Transform art, Bot k)
    {
        var d = root.AddComponent<MainGuyRobotFlyingAnimations>();
        d.BodyRenderer = Body(art, k, right: k != Bot.FlyingReverse);
        d.BodyMovingRightSprite = ArtAnimations.Body(k, true);
        d.BodyMovingLeftSprite = ArtAnimations.Body(k, false);
        d._animator = MainAnimator(art, k);
        d.LegsAnimator = Legs(art, flyer: true, 0f);
        d.EyeLidRenderer = Lids(art, k);
        d.RightMainColor = d.LeftMainColor = ArtPalette.RobotColours(k).body;
    }

    static void Hoverskull(GameObject root, Transform art, Bot k)
    {
        var d = root.AddComponent<HoverskullAnimations>();
        d.BodyRenderer = Body(art, k, right: true);
        d.BodyMovingRightSprite = ArtAnimations.Body(k, true);
        d.BodyMovingLeftSprite = ArtAnimations.Body(k, false);
        // The returned animator isn't handed to this driver, but the call is still needed: it
        // makes the Face child and puts the animator on the art, where Attach finds it for a
        // player.
        MainAnimator(art, k);
        d.LegsAnimator = Legs(art, flyer: true, 0f);
        d.EyeLidRenderer = Lids(art, k);
        d.RightMainColor = d.LeftMainColor = ArtPalette.RobotColours(k).body;
    }

    /// <summary>
    /// A bee has no face overlay: the art's one animator runs the wings instead, with IsMoving and
    /// the four directions as its parameters.
    /// </summary>
    static void Bee(GameObject root, Transform art, Bot k)
    {
        var d = root.AddComponent<BeeBotAnimations>();
        d.BodyRenderer = Body(art, k, right: true);
        d.BodyMovingRightSprite = ArtAnimations.Body(k, true);
        d.BodyMovingLeftSprite = ArtAnimations.Body(k, false);
        Lids(art, k).color = ArtPalette.RobotColours(k).body;

        var wings = Child(art, "Wings", Vector2.zero).AddComponent<SpriteRenderer>();
        wings.sortingOrder = RobotTemplates.RobotSortingOrder + 1;
        var a = art.GetComponent<Animator>() ?? art.gameObject.AddComponent<Animator>();
        // The renderer first: a new controller shows its first frame at once.
        a.spriteRenderer = wings;
        a.runtimeAnimatorController = ArtAnimationsControllers.Bee();
        d._animator = a;

        // Two thin bent legs hanging under the body.
        foreach (float side in new[] { -1f, 1f })
        {
            var legGo = Child(art, side < 0 ? "LegLeft" : "LegRight", Vector2.zero);
            var line = legGo.AddComponent<LineRenderer>();
            line.width = LegLineWidth;
            line.color = ArtPalette.MetalShade;
            line.sortingOrder = RobotTemplates.RobotSortingOrder - 1;
            var leg = legGo.AddComponent<BeebotLeg>();
            leg.LegRenderer = line;
            for (int i = 0; i < BeebotLeg.PointCount; i++)
            {
                // Runs from 0 at the hip to 1 at the foot, which needs a PointCount of at least 2,
                // or the divisor is zero.
                float t = i / (float)(BeebotLeg.PointCount - 1);
                // Down from the hip, a knee bent outwards, then the foot tucked back in.
                float x = side * (0.2f + 0.12f * MathF.Sin(t * MathF.PI));
                // The right leg goes from (0.2, -0.3) through the knee at (0.32, -0.4) to the foot
                // at (0.2, -0.5), and side mirrors x for the left. The leg must already hold an
                // array with PointCount slots.
                leg.LegPointTransforms[i] = Child(legGo.transform, "P" + i, new Vector2(x, -0.3f - 0.2f * t)).transform;
            }
        }
    }

    static void Block(GameObject root, Transform art, RobotTemplates.Kind kind)
    {
        var d = root.AddComponent<BlockBotAnimations>();
        d.LandPuff = LandPuffTemplate;
        // Follows the block's size, 0.05 above its lower edge: a block two cells wide and high
        // gets its points at x -0.6 and 0.6, y -0.95. At one cell high, y equals -FeetDepth.
        float hx = kind.size.x * 0.5f, feet = -kind.size.y * 0.5f + 0.05f;
        d.LandPuffSpawnTransformLeft = Point(art, "LandPuffLeft", new Vector2(-hx * LandPuffSpread, feet), 0f);
        d.LandPuffSpawnTransformRight = Point(art, "LandPuffRight", new Vector2(hx * LandPuffSpread, feet), 0f);
    }

    static void Snail(GameObject root, Transform art, RobotTemplates.Kind kind)
    {
        var d = root.AddComponent<SnailbotAnimations>();
        // Taken as it is, not added when absent as in Body, so the snail's art must bring its own
        // renderer.
        d.BodyRenderer = art.GetComponent<SpriteRenderer>();
        d.BodyMovingRightSprite = ArtSnail.Right;
        d.BodyMovingLeftSprite = ArtSnail.Left;
        d.MovePuff = MovePuffTemplate;
        d.LandPuff = LandPuffTemplate;
        float hx = kind.size.x * 0.5f, feet = -kind.size.y * 0.5f + 0.05f;
        d.MovePuffSpawnTransform = Point(art, "MovePuffSpawn", new Vector2(0f, feet), 0f);
        d.LandPuffSpawnTransformLeft = Point(art, "LandPuffLeft", new Vector2(-hx * LandPuffSpread, feet), 0f);
        d.LandPuffSpawnTransformRight = Point(art, "LandPuffRight", new Vector2(hx * LandPuffSpread, feet), 0f);
    }

    /// <summary>
    /// Reuses the art's own renderer if it has one, so the legless body replaces the sprite shown
    /// there instead of being drawn along with it.
    /// </summary>
    static SpriteRenderer Body(Transform art, Bot k, bool right)
    {
        var r = art.GetComponent<SpriteRenderer>() ?? art.gameObject.AddComponent<SpriteRenderer>();
        r.sprite = ArtAnimations.Body(k, right);
        return r;
    }

    /// <summary>The art's animator runs the face; the body sprite stays the driver's to set.</summary>
    static Animator MainAnimator(Transform art, Bot k)
    {
        // On a child of its own, because the art's renderer shows the body. The idle and step
        // frames are empty overlays that leave the body's painted eyes visible.
        var face = Child(art, "Face", Vector2.zero).AddComponent<SpriteRenderer>();
        face.sortingOrder = RobotTemplates.RobotSortingOrder + 1;
        var a = art.GetComponent<Animator>() ?? art.gameObject.AddComponent<Animator>();
        // The renderer first: a new controller shows its first frame at once.
        a.spriteRenderer = face;
        a.runtimeAnimatorController = ArtAnimationsControllers.Main(k);
        return a;
    }

    static Animator Legs(Transform art, bool flyer, float angle)
    {
        var legs = Child(art, "Legs", Vector2.zero);
        // Turns the drawn feet towards the robot's ground: the -90 degrees of AntiGravLeft swing
        // them from below the body to its left.
        legs.transform.localRotationZ = angle;
        // Behind the body, so a lifted foot tucks under it.
        legs.AddComponent<SpriteRenderer>().sortingOrder = RobotTemplates.RobotSortingOrder - 1;
        var a = legs.AddComponent<Animator>();
        a.runtimeAnimatorController = ArtAnimationsControllers.Legs(flyer);
        return a;
    }

    static SpriteRenderer Lids(Transform art, Bot k)
    {
        var lids = Child(art, "Eyelids", Vector2.zero);
        var r = lids.AddComponent<SpriteRenderer>();
        // One above the face, so a blink covers the eyes of whichever face is showing.
        r.sortingOrder = RobotTemplates.RobotSortingOrder + 2;
        r.color = ArtPalette.RobotColours(k).body;
        var a = lids.AddComponent<Animator>();
        a.runtimeAnimatorController = ArtAnimationsControllers.Lids();
        // The lids have an animator apart from the face's, so a blink can play during a step or a
        // fall without changing the face's state.
        lids.AddComponent<Blinking>().FaceAnimator = a;
        return r;
    }

    /// <summary>Sparks on every side of the robot, on an object of its own that follows the robot's cells.</summary>
    static void AddCrashEffect(GameObject root, Transform art, RobotTemplates.Kind kind)
    {
        // Hung on the root at the art's offset, so the bursts centre on the robot but don't turn
        // or flip with the art.
        var fxGo = Child(root.transform, "CrashEffect", new Vector2(art.localPosition.x, art.localPosition.y));
        var fx = fxGo.AddComponent<RobotCrashEffect>();
        float hx = kind.size.x * 0.5f, hy = kind.size.y * 0.5f;
        ParticleSystem Burst(string name, float x, float y, float dx, float dy) =>
            ArtParticles.CrashSparks(fxGo.transform, name, new Vector2(x, y), new Vector2(dx, dy));
        // The first word names the side, the second the part of it: on a one-cell robot RightUp
        // starts at (0.5, 0.2) and heads along (1, 0.6). The signs of position and direction must
        // agree, or sparks would fly into the robot.
        fx.particleRightUp = Burst("RightUp", hx, hy * 0.4f, 1f, 0.6f);
        fx.particleRightDown = Burst("RightDown", hx, -hy * 0.4f, 1f, -0.6f);
        fx.particleLeftUp = Burst("LeftUp", -hx, hy * 0.4f, -1f, 0.6f);
        fx.particleLeftDown = Burst("LeftDown", -hx, -hy * 0.4f, -1f, -0.6f);
        fx.particleUpRight = Burst("UpRight", hx * 0.4f, hy, 0.6f, 1f);
        fx.particleUpLeft = Burst("UpLeft", -hx * 0.4f, hy, -0.6f, 1f);
        fx.particleDownRight = Burst("DownRight", hx * 0.4f, -hy, 0.6f, -1f);
        fx.particleDownLeft = Burst("DownLeft", -hx * 0.4f, -hy, -0.6f, -1f);
    }

    /// <summary>
    /// Turns the offset about the art's centre and the point itself by the same degrees, so what is
    /// placed there lines up with the robot's ground. At -90 degrees (cosine 0, sine -1) the left
    /// landing point (-0.3, -0.45) becomes (-0.45, 0.3).
    /// </summary>
    static Transform Point(Transform art, string name, Vector2 offset, float angle)
    {
        float a = angle * Mathf.Deg2Rad, c = MathF.Cos(a), s = MathF.Sin(a);
        var p = Child(art, name, new Vector2(offset.x * c - offset.y * s, offset.x * s + offset.y * c)).transform;
        p.localRotationZ = angle;
        return p;
    }

    static GameObject Child(Transform parent, string name, Vector2 local)
    {
        var go = new GameObject(name);
        // False keeps the new object's local values rather than its world pose, so it takes on the
        // parent's rotation and scale.
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(local.x, local.y, 0f);
        return go;
    }
}
