using Bot = RobotType.BotType;

/// <summary>
/// The robots' particle effects as scene data: the crumbling block's vanishing puff and the chips it sheds, the
/// puff that brings it back, a squashed robot's dust and the dust that rises when it is restored, the landing
/// dust and the crash sparks. Each effect is a particle system on a new child object; sizes are in cells.
/// </summary>
public static class ArtParticles
{
    /// <summary>Drawn over the robots and their puffs.</summary>
    public const int EffectSortingOrder = RobotTemplates.RobotSortingOrder + 3;
    const float Pixel = 1f / ArtPixels.CellPixels;

    static readonly Color Smoke = Color.FromRgb(0xE6, 0xE2, 0xD8);

    /// <summary>A soft round dot, white so each system tints it.</summary>
    public static Sprite Dot => ArtAnimations.Named("Particle dot", () => ArtPixels.PaintSprite("Particle dot",
        new[] { ".ww.", "wwww", "wwww", ".ww." }, new Dictionary<char, Color> { ['w'] = Color.white }));

    public static ParticleSystem Add(Transform parent, string name, Vector2 local)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(local.x, local.y, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.sortingOrder = EffectSortingOrder;
        return ps;
    }

    /// <summary>The block crumbles away: a ring of smoke and its bricks thrown up and falling.</summary>
    public static ParticleSystem[] Poof(Transform block)
    {
        var (body, light, shade) = ArtPalette.RobotColours(Bot.PoofBot);
        var smoke = Add(block, "PoofSmoke", Vector2.zero);
        smoke.sprite = Dot;
        smoke.burstCount = 22;
        smoke.shapeSize = new Vector2(0.8f, 0.8f);
        (smoke.startSpeedMin, smoke.startSpeedMax) = (1.2f, 2.6f);
        (smoke.startLifetimeMin, smoke.startLifetimeMax) = (0.45f, 0.75f);
        (smoke.startSizeMin, smoke.startSizeMax) = (4 * Pixel, 7 * Pixel);
        smoke.endSizeFactor = 2f;
        smoke.drag = 0.95f;
        smoke.startColor = light;
        smoke.endColor = Smoke.WithAlpha(0f);

        var bricks = Add(block, "PoofBricks", Vector2.zero);
        bricks.burstCount = 9;
        bricks.shapeSize = new Vector2(0.7f, 0.7f);
        bricks.spreadDegrees = 75f;
        (bricks.startSpeedMin, bricks.startSpeedMax) = (2.5f, 4.5f);
        (bricks.startLifetimeMin, bricks.startLifetimeMax) = (0.7f, 1f);
        (bricks.startSizeMin, bricks.startSizeMax) = (2 * Pixel, 4 * Pixel);
        (bricks.rotationSpeedMin, bricks.rotationSpeedMax) = (-360f, 360f);
        bricks.gravity = new Vector2(0f, -20f);
        bricks.startColor = body;
        bricks.endColor = shade.WithAlpha(0.2f);
        return new[] { smoke, bricks };
    }

    /// <summary>A few chips drop from the block's underside each time it wears down.</summary>
    public static ParticleSystem FallingBricks(Transform block)
    {
        var (body, _, shade) = ArtPalette.RobotColours(Bot.PoofBot);
        var chips = Add(block, "FallingBricks", new Vector2(0f, -0.45f));
        chips.burstCount = 5;
        chips.shapeSize = new Vector2(0.8f, 0.1f);
        chips.direction = Vector2.down;
        chips.spreadDegrees = 35f;
        (chips.startSpeedMin, chips.startSpeedMax) = (0.3f, 1.2f);
        (chips.startLifetimeMin, chips.startLifetimeMax) = (0.5f, 0.8f);
        (chips.startSizeMin, chips.startSizeMax) = (1 * Pixel, 2.5f * Pixel);
        (chips.rotationSpeedMin, chips.rotationSpeedMax) = (-270f, 270f);
        chips.gravity = new Vector2(0f, -14f);
        chips.startColor = shade;
        chips.endColor = body.WithAlpha(0f);
        return chips;
    }

    /// <summary>Undo brings the block back out of a small gathering cloud.</summary>
    public static ParticleSystem PoofUndo(Transform block)
    {
        var (_, light, _) = ArtPalette.RobotColours(Bot.PoofBot);
        var back = Add(block, "PoofParticlesUndo", Vector2.zero);
        back.sprite = Dot;
        back.burstCount = 12;
        back.shapeSize = new Vector2(1f, 1f);
        (back.startSpeedMin, back.startSpeedMax) = (0.2f, 0.6f);
        (back.startLifetimeMin, back.startLifetimeMax) = (0.25f, 0.4f);
        (back.startSizeMin, back.startSizeMax) = (3 * Pixel, 5 * Pixel);
        back.endSizeFactor = 0.3f;
        back.startColor = Color.white.WithAlpha(0.9f);
        back.endColor = light.WithAlpha(0f);
        return back;
    }

    /// <summary>Dust squirts out to both sides at the feet of a robot being squashed.</summary>
    public static void Squash(Transform parent, Bot kind)
    {
        var (body, light, _) = ArtPalette.RobotColours(kind);
        foreach (var (name, side) in new[] { ("DustLeft", -1f), ("DustRight", 1f) })
        {
            var dust = Add(parent, name, new Vector2(0.3f * side, -0.35f));
            dust.sprite = Dot;
            dust.burstCount = 8;
            dust.direction = new Vector2(side, 0.35f);
            dust.spreadDegrees = 25f;
            (dust.startSpeedMin, dust.startSpeedMax) = (1.5f, 3.2f);
            (dust.startLifetimeMin, dust.startLifetimeMax) = (0.35f, 0.6f);
            (dust.startSizeMin, dust.startSizeMax) = (3 * Pixel, 5 * Pixel);
            dust.endSizeFactor = 1.8f;
            dust.drag = 0.9f;
            dust.gravity = new Vector2(0f, 1.5f);
            dust.startColor = Smoke;
            dust.endColor = Smoke.WithAlpha(0f);
        }
        var bits = Add(parent, "Bits", new Vector2(0f, -0.2f));
        bits.burstCount = 6;
        bits.spreadDegrees = 60f;
        (bits.startSpeedMin, bits.startSpeedMax) = (2f, 3.5f);
        (bits.startLifetimeMin, bits.startLifetimeMax) = (0.5f, 0.7f);
        (bits.startSizeMin, bits.startSizeMax) = (1.5f * Pixel, 2.5f * Pixel);
        (bits.rotationSpeedMin, bits.rotationSpeedMax) = (-300f, 300f);
        bits.gravity = new Vector2(0f, -18f);
        bits.startColor = light;
        bits.endColor = body.WithAlpha(0f);
    }

    /// <summary>A squashed robot pops back up out of rising sparkles.</summary>
    public static void Unsquash(Transform parent, Bot kind)
    {
        var (_, light, _) = ArtPalette.RobotColours(kind);
        var rise = Add(parent, "Sparkles", new Vector2(0f, -0.2f));
        rise.sprite = Dot;
        rise.burstCount = 10;
        rise.shapeSize = new Vector2(0.8f, 0.3f);
        rise.spreadDegrees = 20f;
        (rise.startSpeedMin, rise.startSpeedMax) = (1f, 2f);
        (rise.startLifetimeMin, rise.startLifetimeMax) = (0.3f, 0.5f);
        (rise.startSizeMin, rise.startSizeMax) = (2 * Pixel, 3 * Pixel);
        rise.endSizeFactor = 0.4f;
        rise.startColor = Color.white;
        rise.endColor = light.WithAlpha(0f);
    }

    /// <summary>A landing kicks a little dust out along the ground, beside the landing puff's cloud.</summary>
    public static ParticleSystem LandingDust(Transform puff)
    {
        var dust = Add(puff, "LandingDust", Vector2.zero);
        dust.sprite = Dot;
        dust.burstCount = 5;
        dust.direction = new Vector2(1f, 0.25f);
        dust.spreadDegrees = 20f;
        (dust.startSpeedMin, dust.startSpeedMax) = (0.8f, 2f);
        (dust.startLifetimeMin, dust.startLifetimeMax) = (0.25f, 0.4f);
        (dust.startSizeMin, dust.startSizeMax) = (1.5f * Pixel, 3 * Pixel);
        dust.drag = 0.9f;
        dust.startColor = Smoke;
        dust.endColor = Smoke.WithAlpha(0f);
        dust.sortingOrder = RobotTemplates.RobotSortingOrder - 1;
        return dust;
    }

    /// <summary>One side's crash sparks: a quick bright spray out of the face the robot ran into.</summary>
    public static ParticleSystem CrashSparks(Transform parent, string name, Vector2 local, Vector2 direction)
    {
        var sparks = Add(parent, name, local);
        sparks.sprite = ArtAnimations.Spark;
        sparks.burstCount = 5;
        sparks.direction = direction;
        sparks.spreadDegrees = 30f;
        (sparks.startSpeedMin, sparks.startSpeedMax) = (2.5f, 5f);
        (sparks.startLifetimeMin, sparks.startLifetimeMax) = (0.28f, 0.28f);
        (sparks.startSizeMin, sparks.startSizeMax) = (2 * Pixel, 2 * Pixel);
        sparks.drag = 0.98f;
        sparks.startColor = Color.white;
        sparks.endColor = new Color(ArtPalette.FlagCloth.r, ArtPalette.FlagCloth.g * 0.6f, 0.1f, 0f);
        return sparks;
    }
}
