/// <summary>
/// The level tutorials: a short line on the play page of the built-in levels that bring something new, bound
/// to their world-map entries by level name. Each shows when its level starts and whenever play returns to it,
/// and hides as soon as another page opens. Sizes are canvas units of the 1920x1080 reference canvas.
/// </summary>
public static class LevelTutorialsScene
{
    public const string HolderName = "[Tutorials]";
    /// <summary>Under the move counter, between the corner buttons' help labels, over the level's top wall rows.</summary>
    public static readonly Vector2 PanelSize = new(940, 84);
    public const float PanelTop = 112f;
    public const int TutorialFontSize = 30;
    static readonly Color PanelColor = new(0.05f, 0.05f, 0.09f, 0.78f);
    static readonly Color TextColor = new(0.97f, 0.95f, 0.88f, 1f);

    /// <summary>Level name to its tutorial line.</summary>
    public static readonly (string level, string text)[] Tutorials =
    {
        ("First Push", "Walk with the arrow keys, A and D, or the d-pad; push the crate into the gap."),
        ("Heavy Crate", "A wrong push? Z undoes a move, R starts the level over."),
        ("Backwards", "The purple robot walks the other way."),
        ("Crumble", "Crumbling blocks hold you once, then break when you step off."),
        ("Snake Bridge", "As the snake moves, its tail stretches back to the wall behind it."),
        ("Lift Shafts", "The green robots fall sideways and move only up and down."),
        ("Lift Off", "Flying robots go up and down as well as sideways."),
        ("Snail Mail", "The snail only moves on every other step."),
    };

    public sealed class Parts
    {
        public TutorialEventRegistration registration = null!;
        public TutorialLevelBinder binder = null!;
        public readonly List<EnableTutorialOnLevel> enablers = new();
    }

    /// <summary>
    /// The tutorials under a holder of their own on the canvas, drawn just over the play page (under the pages,
    /// dialog and toasts that come after it).
    /// </summary>
    public static Parts Build(Transform canvasRoot, GameObject? playPage)
    {
        var parts = new Parts();
        var scene = Scene.active;
        scene?.BeginBuild();
        try
        {
            var holder = DefaultControls.CreateUIObject(HolderName, canvasRoot);
            RectTransform.Of(holder).Stretch();
            if (playPage != null && playPage.transform.parent == canvasRoot)
                holder.transform.SetSiblingIndex(playPage.transform.GetSiblingIndex() + 1);
            foreach (var (level, text) in Tutorials) parts.enablers.Add(Panel(holder.transform, level, text));
            // The binder first: it hears each level start before the tutorials do, so their entries are set.
            parts.binder = holder.AddComponent<TutorialLevelBinder>();
            parts.binder.levelNames = Tutorials.Select(t => t.level).ToArray();
            parts.registration = holder.AddComponent<TutorialEventRegistration>();
        }
        finally { scene?.EndBuild(); }
        return parts;
    }

    static EnableTutorialOnLevel Panel(Transform holder, string level, string text)
    {
        var panel = DefaultControls.CreateImage(holder, "Tutorial " + level, PanelColor, PanelSize);
        panel.raycastTarget = false;
        var rt = panel.rectTransform;
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 1f);
        rt.anchoredPosition = new Vector2(0, -PanelTop);
        var t = DefaultControls.CreateText(panel.transform, text, "Text", TutorialFontSize, PanelSize);
        t.rectTransform.Stretch();
        t.rectTransform.offsetMin = new Vector2(20, 0);
        t.rectTransform.offsetMax = new Vector2(-20, 0);
        t.horizontalOverflow = HorizontalWrapMode.Wrap;
        t.alignment = TextAnchor.MiddleCenter;
        t.color = TextColor;
        t.raycastTarget = false;
        var enabler = panel.gameObject.AddComponent<EnableTutorialOnLevel>();
        enabler.toEnableWhenLevelIsLoaded = panel.gameObject;
        panel.gameObject.SetActive(false);
        return enabler;
    }
}
