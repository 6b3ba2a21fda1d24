/// <summary>
/// The hint guide on the main menu: the snake in the lower-left corner with a speech bubble, the title turned
/// into the logo button that asks it for a tip, and the snake itself a button that grows or shrinks it. Sizes
/// are canvas units of the 1920x1080 reference canvas.
/// </summary>
public static class HintGuideScene
{
    public const string GuideName = "HintGuide";
    public const string LogoName = "Logo";
    public static readonly Vector2 LogoSize = new(760, 150);
    public const float LogoY = 360f;
    public const float SnakeCell = 120f;
    public static readonly Vector2 GuideInset = new(60, 40);
    public static readonly Vector2 BubbleSize = new(460, 120);
    public const int BubbleFontSize = 32;
    /// <summary>How much larger the snake grows when maximized; its bubble sits clear of it either way.</summary>
    public const float MaximizedScale = 1.3f;
    static readonly Color BubbleColor = new(0.97f, 0.95f, 0.88f, 1f);
    static readonly Color BubbleText = new(0.12f, 0.13f, 0.2f, 1f);
    static readonly Color LogoTint = new(1f, 1f, 1f, 0.06f);

    public static readonly string[] Lines =
    {
        "Hello again!",
        "Most robots fall. Plan for it.",
        "Boxes only move when they are pushed.",
        "Have you been to the world map yet?",
        "I am a snake, not a robot. I think.",
        "Some levels have a par. Can you beat it?",
    };

    public static readonly string[] Tips =
    {
        "Z undoes your last move. Hold it to keep undoing.",
        "R puts every robot back where it started.",
        "The purple robot walks the other way.",
        "Crumbling blocks break once you step off them.",
        "A snail that lands on robots squashes them. Undo brings them back.",
        "Flying robots carry whatever stands on them.",
        "The snail is slow: it moves on every other step.",
        "H or F1 shows or hides the help texts.",
    };

    public sealed class Parts
    {
        public HintSnakeText text = null!;
        public HintSnake snake = null!;
        public Button logo = null!, body = null!;
    }

    public static Parts Build(MenuScene.Parts menus)
    {
        var parts = new Parts();
        var page = menus.menu.mainMenu;
        if (page == null) return parts;
        var scene = Scene.active;
        scene?.BeginBuild();
        try
        {
            var guide = DefaultControls.CreateUIObject(GuideName, page.transform, new Vector2(SnakeCell * 3, SnakeCell));
            var rt = RectTransform.Of(guide);
            rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0, 0);
            rt.anchoredPosition = GuideInset;

            parts.body = Body(guide.transform);
            parts.snake = guide.AddComponent<HintSnake>();
            parts.snake._animator = SizeAnimator(guide, parts.body.transform);
            parts.body.onClick.AddListener(parts.snake.ToggleHintSize);

            var text = guide.AddComponent<HintSnakeText>();
            text.HintGuyText = Bubble(guide.transform);
            text.HintGuyLines = Lines;
            text.HintGuyTipLines = Tips;
            text.logoSound = GameSceneSounds.Add(guide.transform, "Logo Sound", "logo");
            parts.text = text;

            parts.logo = Logo(page.transform);
            parts.logo.onClick.AddListener(text.SetRandomHint);
        }
        finally { scene?.EndBuild(); }
        return parts;
    }

    /// <summary>Two tail pieces and the head, as the snake looks in the levels, pressed as one button.</summary>
    static Button Body(Transform guide)
    {
        var go = DefaultControls.CreateUIObject("Snake", guide, new Vector2(SnakeCell * 3, SnakeCell));
        RectTransform.Of(go).Stretch();
        // Grows up and to the right, away from the screen's corner.
        RectTransform.Of(go).pivot = Vector2.zero;
        var hit = go.AddComponent<Image>();
        hit.color = Color.clear;
        var button = go.AddComponent<Button>();
        button.targetGraphic = hit;
        for (int i = 0; i < 3; i++)
        {
            var piece = DefaultControls.CreateImage(go.transform, i < 2 ? "Tail" : "Head", Color.white, new Vector2(SnakeCell, SnakeCell));
            piece.sprite = i < 2 ? ArtSnake.Tail : ArtSnake.Head;
            piece.raycastTarget = false;
            var p = piece.rectTransform;
            p.anchorMin = p.anchorMax = p.pivot = new Vector2(0, 0);
            p.anchoredPosition = new Vector2(i * SnakeCell, 0);
        }
        return button;
    }

    static Text Bubble(Transform guide)
    {
        var bubble = DefaultControls.CreateImage(guide, "Bubble", BubbleColor, BubbleSize);
        bubble.raycastTarget = false;
        var b = bubble.rectTransform;
        b.anchorMin = b.anchorMax = b.pivot = new Vector2(0, 0);
        b.anchoredPosition = new Vector2(0, SnakeCell * MaximizedScale + 16);
        var t = DefaultControls.CreateText(bubble.transform, "", "Speech", BubbleFontSize, BubbleSize);
        t.rectTransform.Stretch();
        t.rectTransform.offsetMin = new Vector2(24, 16);
        t.rectTransform.offsetMax = new Vector2(-24, -16);
        t.alignment = TextAnchor.MiddleCenter;
        t.horizontalOverflow = HorizontalWrapMode.Wrap;
        t.color = BubbleText;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>The snake's size follows the animator's "Maximized" bool; entering each state sets its scale.</summary>
    static Animator SizeAnimator(GameObject guide, Transform snake)
    {
        var c = new AnimatorController("Hint guide");
        c.AddBool(HintSnake.MaximizedParameter);
        void Scale(Animator a, float s) => snake.localScale = new Vector3(s, s, 1f);
        c.AddState("Small").AddEvent(0f, a => Scale(a, 1f)).AddTransition("Big").When(HintSnake.MaximizedParameter);
        c.AddState("Big").AddEvent(0f, a => Scale(a, MaximizedScale)).AddTransition("Small").WhenNot(HintSnake.MaximizedParameter);
        var animator = guide.AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        return animator;
    }

    /// <summary>The title is the logo: a faint button over it that asks the guide for a tip.</summary>
    static Button Logo(Transform page)
    {
        var go = DefaultControls.CreateUIObject(LogoName, page, LogoSize);
        RectTransform.Of(go).anchoredPosition = new Vector2(0, LogoY);
        var img = go.AddComponent<Image>();
        img.color = LogoTint;
        var button = go.AddComponent<Button>();
        button.targetGraphic = img;
        go.AddComponent<CursorButtonHighlight>();
        // The title stays drawn over the button.
        go.transform.SetAsFirstSibling();
        return button;
    }
}
