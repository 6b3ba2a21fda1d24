using Bot = RobotType.BotType;

/// <summary>
/// The parts of the robot kinds with behaviour of their own: the crumbling block's face triggers and looks, the
/// trigger proxy every moving robot carries for the blocks, the snake's tail and dummy cell, the squashable
/// robots' flattening set-up, and the snail's stepper with its two looks.
/// </summary>
public static partial class RobotTemplates
{
    /// <summary>
    /// The block's face triggers: along each face two strips, one each side of the line from the block's middle
    /// through the face, short of the corners. A robot on a diagonal cell touches none; one that slides onto a
    /// face has crossed that line when it reaches the far strip, so the block's ray along the line finds it then;
    /// one that steps off a face leaves the near strip while still over the face.
    /// </summary>
    const float FaceStripGap = 0.1f, FaceStripWidth = 0.3f, FaceStripDepth = 0.4f;
    /// <summary>How flat a squashed robot gets, and how far down its middle goes, in cells.</summary>
    const float SquashedHeight = 0.3f, SquashedDrop = 0.35f;
    static readonly Color DeadTint = new(0.55f, 0.55f, 0.6f);
    static void BuildPoofBlock(GameObject root, BoxCollider2D mainCollider, SpriteRenderer sprite)
    {
        mainCollider.gameObject.AddComponent<PoofCollider>();
        var block = root.AddComponent<PoofBot>();
        block.mainCollider = mainCollider;
        block.spriteRenderer = sprite;
        block.happySprite = ArtPoof.Happy;
        block.neutralSprite = ArtPoof.Neutral;
        block.sadSprite = ArtPoof.Sad;
        block.deadSprite = ArtPoof.Dead;

        var triggers = new List<Collider2D>();
        float along = FaceStripGap + FaceStripWidth * 0.5f;
        foreach (var (name, face) in new[] { ("Up", Vector2.up), ("Down", Vector2.down), ("Left", Vector2.left), ("Right", Vector2.right) })
        {
            var across = new Vector2(face.y, face.x);
            var size = face.x == 0 ? new Vector2(FaceStripWidth, FaceStripDepth) : new Vector2(FaceStripDepth, FaceStripWidth);
            foreach (float side in new[] { -1f, 1f })
            {
                var at = face * 0.5f + across * (along * side);
                triggers.Add(FaceTrigger(root, "Trigger" + name + (side < 0 ? "A" : "B"), new Vector3(at.x, at.y, 0), size));
            }
        }
        block.triggerColliders = triggers.ToArray();
        var centre = sprite.transform;
        block.poofParticles = ArtParticles.Poof(centre);
        block.poofParticlesUndo = ArtParticles.PoofUndo(centre);
        block.fallingBricks = new[] { ArtParticles.FallingBricks(centre) };
    }

    static Collider2D FaceTrigger(GameObject root, string name, Vector3 at, Vector2 size)
    {
        var go = Child(root, name, at);
        go.layer = PoofLayer;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
        // The block starts sensing when the registry spawns it.
        box.enabled = false;
        return box;
    }

    static void AddKindParts(GameObject root, Kind k, UberGridMover mover, BoxCollider2D cellBox, GameObject art, SpriteRenderer sprite)
    {
        var centre = art.transform.localPosition;
        var proxy = AddPoofProxy(root, k, centre);
        if (k.botType == Bot.Snake) AddSnakeParts(root);
        if (k.botType is Bot.MainBot or Bot.ReverseBot or Bot.FlyingMain or Bot.FlyingReverse)
            AddSquashSetup(root, k, mover, cellBox, art, sprite, proxy);
        if (k.botType == Bot.Snail)
        {
            var stepper = root.AddComponent<UberStepperMover>();
            stepper.moveSpeed = new Vector2Int(1, 0);
            stepper.movingRenderers = new[] { sprite };
            var stopped = Child(art, "Stopped", Vector3.zero);
            var stoppedSprite = stopped.AddComponent<SpriteRenderer>();
            stoppedSprite.sprite = ArtSnail.Stopped;
            stoppedSprite.sortingOrder = RobotSortingOrder;
            stopped.SetActive(false);
            stepper.spritesStopped = new[] { stopped };
            // A falling snail flattens the player robots it lands on.
            root.GetComponent<UberGridGravity>()!.canSquashBots = true;
        }
    }

    /// <summary>A trigger over the robot's cells that follows them; crumbling blocks sense robots by it.</summary>
    static Collider2D AddPoofProxy(GameObject root, Kind k, Vector3 centre)
    {
        var go = Child(root, "PoofInteractor", centre);
        go.layer = PoofLayer;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(k.size.x, k.size.y);
        box.isTrigger = true;
        box.enabled = false;
        go.AddComponent<PoofInteractor>();
        if (k.botType is Bot.MainBot or Bot.ReverseBot or Bot.SmallBox) go.AddComponent<StartPoofFinder>();
        return box;
    }

    static void AddSnakeParts(GameObject root)
    {
        var filler = root.AddComponent<SnakeFiller>();
        filler.tailPiece = TailPieceTemplate;
        filler.tailParent = Child(root, "Tail", Vector3.zero).transform;

        var dummy = Child(root, "HeadCellHolder", Vector3.zero);
        dummy.layer = RobotLayer;
        var box = dummy.AddComponent<BoxCollider2D>();
        box.enabled = false;
        filler.dummyColliderForHeadMovements = box;
    }

    /// <summary>One tail cell: its collider and its drawn piece, each on a child.</summary>
    public static readonly Template TailPieceTemplate = new("TailPiece", piece =>
    {
        var col = Child(piece, "Collider", Vector3.zero);
        col.layer = RobotLayer;
        col.AddComponent<BoxCollider2D>();
        var art = Child(piece, "Art", Vector3.zero);
        var r = art.AddComponent<SpriteRenderer>();
        r.sprite = ArtSnake.Tail;
        r.sortingOrder = RobotSortingOrder - 1;
        piece.AddComponent<TailPiece>().altArt = ArtSnake.TailInWall;
    });

    /// <summary>
    /// What a squash does to the robot: it leaves the simulation (its mover and its own look go off, its cells,
    /// sprite collider and block proxy stop counting) while a flattened copy of its look, then its dead look, shows.
    /// </summary>
    static void AddSquashSetup(GameObject root, Kind k, UberGridMover mover, BoxCollider2D cellBox, GameObject art,
        SpriteRenderer sprite, Collider2D proxy)
    {
        var bot = root.AddComponent<DestroyableBot>();
        var squash = Child(art, "Squash", Vector3.zero);
        var flat = Child(squash, "Flat", Vector3.zero);
        var flatSprite = flat.AddComponent<SpriteRenderer>();
        flatSprite.sprite = sprite.sprite;
        flatSprite.sortingOrder = RobotSortingOrder;
        flat.SetActive(false);
        var dead = Child(squash, "Dead", Vector3.zero);
        var deadSprite = dead.AddComponent<SpriteRenderer>();
        deadSprite.sprite = ArtRobots.Frames(k.botType)[1];
        deadSprite.color = DeadTint;
        deadSprite.sortingOrder = RobotSortingOrder;
        dead.SetActive(false);

        bot.scaleTo = squash.transform;
        bot.nonDestroyedScale = Vector3.one;
        bot.destroyedScale = new Vector3(1f, SquashedHeight, 1f);
        bot.nonDestroyedOffsetPos = Vector3.zero;
        bot.destroyedOffsetPos = new Vector3(0f, -SquashedDrop, 0f);
        bot.aliveGraphic = flat;
        bot.deathGraphic = dead;
        bot.goToEnableOnDestroy = new[] { flat };

        var scripts = new List<Behaviour> { mover, sprite };
        if (art.GetComponent<Animator>() is { } animator) scripts.Add(animator);
        bot.scriptsToDisableOnDestroy = scripts.ToArray();

        var extra = new List<Collider2D> { cellBox, proxy };
        if (art.GetComponent<ArtCollider>() != null && art.GetComponent<BoxCollider2D>() is { } artBox) extra.Add(artBox);
        bot.extraColliders = extra.ToArray();

        bot.deathParticlesParent = Child(art, "DeathParticles", Vector3.zero);
        ArtParticles.Squash(bot.deathParticlesParent.transform, k.botType);
        bot.reverseDeathParticleParent = Child(art, "ReverseDeathParticles", Vector3.zero);
        ArtParticles.Unsquash(bot.reverseDeathParticleParent.transform, k.botType);
    }
}
