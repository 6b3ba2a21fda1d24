using Bot = RobotType.BotType;

/// <summary>
/// The last pieces of a robot template's art: the snake's head animation, and the sprite flipper on the robots
/// whose legs and face are drawn over the body. The animation drivers swap the body sprite for the facing; the
/// flipper turns the overlays with it, so a robot walking left steps with its legs turned left.
/// </summary>
public static class RobotArtPlacement
{
    static readonly string[] Overlays = { "Legs", "Face" };

    public static void Attach(GameObject root, RobotTemplates.Kind kind)
    {
        var art = root.transform.Find("Art");
        if (art == null || !kind.hasMover) return;
        if (kind.botType == Bot.Snake) SnakeHead(root, art);
        AddFlipper(root, art);
    }

    static void SnakeHead(GameObject root, Transform art)
    {
        var animator = art.GetComponent<Animator>() ?? art.gameObject.AddComponent<Animator>();
        // The renderer first: a new controller shows its first frame at once.
        animator.spriteRenderer = art.GetComponent<SpriteRenderer>();
        animator.runtimeAnimatorController = ArtSnakeMoves.Controller();
        root.AddComponent<SnakeBotAnimations>()._animator = animator;
    }

    static void AddFlipper(GameObject root, Transform art)
    {
        var overlays = new List<SpriteRenderer>();
        foreach (var name in Overlays)
            if (art.Find(name)?.GetComponent<SpriteRenderer>() is { } r) overlays.Add(r);
        if (overlays.Count == 0) return;
        var flipper = root.AddComponent<SpriteFlipperGrid>();
        flipper.canFlipLeftRight = true;
        flipper._spritesToFlip = overlays;
    }
}
