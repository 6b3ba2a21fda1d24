/// <summary>
/// Swipes turn the pages of the world map and of the player's levels: a swipe to the left presses the page's
/// next button, one to the right its previous button (a quick mouse drag does the same where there is no touch
/// screen). Touch players also get a line under the world map saying how, worded for the touch control chosen
/// in the options. Sizes are canvas units of the 1920x1080 reference canvas.
/// </summary>
public static class SwipePagingScene
{
    public const string SwipeHint = "Swipe sideways to turn the page";
    public const string TapHint = "Tap < or > to turn the page";
    public const float HintBottom = 40f;
    public const int HintFontSize = 32;
    static readonly Vector2 HintSize = new(900, 50);
    static readonly Color HintColor = new(0.97f, 0.95f, 0.88f, 0.85f);

    /// <summary>Each paged page's previous and next buttons, by the names the page builders give them.</summary>
    static readonly (string previous, string next)[] PageButtons =
    {
        ("World Map Previous", "World Map Next"), ("My Levels Previous", "My Levels Next"),
    };

    public sealed class Parts
    {
        public readonly List<MenuSwipeFakeButtonPress> presses = new();
        public EnablePerSwipeInput? hint;
        public SwipePagingBinder binder = null!;
    }

    /// <summary>
    /// The swipes are put on the page buttons before the first frame, when every page builder has run, so the
    /// order of the builders does not matter.
    /// </summary>
    public static Parts Build(MenuScene.Parts menus)
    {
        var parts = new Parts();
        parts.binder = new GameObject("[SwipePaging]").AddComponent<SwipePagingBinder>();
        parts.binder.bind = () => Bind(menus, parts);
        return parts;
    }

    static void Bind(MenuScene.Parts menus, Parts parts)
    {
        var scene = Scene.active;
        scene?.BeginBuild();
        try
        {
            foreach (var (previous, next) in PageButtons)
            {
                // On the buttons themselves: a swipe acts only while its page, and its button, is showing.
                if (menus.buttons.TryGetValue(next, out var n)) parts.presses.Add(Press(n, new Vector2Int(-1, 0)));
                if (menus.buttons.TryGetValue(previous, out var p)) parts.presses.Add(Press(p, new Vector2Int(1, 0)));
            }
            if (menus.menu.worldMap != null) parts.hint = Hint(menus.menu.worldMap.transform);
        }
        finally { scene?.EndBuild(); }
    }

    static MenuSwipeFakeButtonPress Press(Button button, Vector2Int dir)
    {
        var press = button.gameObject.AddComponent<MenuSwipeFakeButtonPress>();
        press.swipeDir = dir;
        press.fakeButtonToPress = button;
        return press;
    }

    /// <summary>The how-to line, shown to touch players only, in the words of their chosen control.</summary>
    static EnablePerSwipeInput Hint(Transform page)
    {
        var shower = DefaultControls.CreateUIObject("Swipe Hint Shower", page, Vector2.zero);
        var holder = DefaultControls.CreateUIObject("Swipe Hint", page, HintSize);
        var rt = RectTransform.Of(holder);
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0f);
        rt.anchoredPosition = new Vector2(0, HintBottom);
        var per = holder.AddComponent<EnablePerSwipeInput>();
        per.swipeOn = new GameObject?[] { Line(holder.transform, SwipeHint) };
        per.swipeOff = new GameObject?[] { Line(holder.transform, TapHint) };
        var touchOnly = shower.AddComponent<EnablePerLastInputDetected>();
        touchOnly.onlyEnabledOnInputSource = KeymapInputMan.InputSource.Touch;
        touchOnly.target = holder;
        holder.SetActive(false);
        return per;
    }

    static GameObject Line(Transform holder, string text)
    {
        var t = DefaultControls.CreateText(holder, text, "Text " + text, HintFontSize, HintSize);
        t.rectTransform.Stretch();
        t.alignment = TextAnchor.MiddleCenter;
        t.color = HintColor;
        t.raycastTarget = false;
        return t.gameObject;
    }
}
