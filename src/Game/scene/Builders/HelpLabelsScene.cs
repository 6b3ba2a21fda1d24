/// <summary>
/// The help texts: a small key label under each play-page button (pause, undo, reset, in both button layouts),
/// and a line telling how to hide them. Each label shows only while help texts are on (the options page's
/// switch, or the help key). Sizes are canvas units of the 1920x1080 reference canvas.
/// </summary>
public static class HelpLabelsScene
{
    public const int LabelFontSize = 26;
    public const float LabelGap = 8f;
    public static readonly Vector2 LabelSize = new(240, 36);
    public const string HideLine = "H or F1: hide these help texts";
    static readonly Color LabelColor = new(0.97f, 0.95f, 0.88f, 0.85f);

    const string UndoKeys = "Z / U: undo", ResetKeys = "R: reset";

    /// <summary>The play page's buttons, by the names the menu builder gives them (both undo/reset layouts), and their keys.</summary>
    static readonly (string button, string keys)[] ButtonKeys =
    {
        ("Pause", "Esc / Start"),
        ("playMode Undo", UndoKeys), ("playMode Reset", ResetKeys),
        ("playMode swapped Undo", UndoKeys), ("playMode swapped Reset", ResetKeys),
    };

    public sealed class Parts
    {
        public readonly List<HelpUIText> labels = new();
        public HelpUITextToggler? toggler;
    }

    public static Parts Build(MenuScene.Parts menus)
    {
        var parts = new Parts();
        var scene = Scene.active;
        scene?.BeginBuild();
        try
        {
            foreach (var (name, keys) in ButtonKeys)
                if (menus.buttons.TryGetValue(name, out var button)) parts.labels.Add(UnderButton(button, keys));
            if (menus.menu.playMode != null) parts.labels.Add(HideHint(menus.menu.playMode.transform));
            // The options page carries the switch for them all.
            if (menus.menu.options != null) parts.toggler = menus.menu.options.GetComponentInChildren<HelpUITextToggler>(true);
        }
        finally { scene?.EndBuild(); }
        return parts;
    }

    static Text Label(Transform parent, string text, string name)
    {
        var t = DefaultControls.CreateText(parent, text, name, LabelFontSize, LabelSize);
        t.alignment = TextAnchor.MiddleCenter;
        t.color = LabelColor;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A key label hanging under the button, travelling with it when the layout swaps.</summary>
    static HelpUIText UnderButton(Button button, string keys)
    {
        var t = Label(button.transform, keys, "Help " + keys);
        var rt = t.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0f);
        rt.pivot = new Vector2(0.5f, 1f);
        rt.anchoredPosition = new Vector2(0, -LabelGap);
        var help = button.gameObject.AddComponent<HelpUIText>();
        help._text = t;
        return help;
    }

    static HelpUIText HideHint(Transform page)
    {
        var holder = DefaultControls.CreateUIObject("Help Hide Hint", page, new Vector2(LabelSize.x * 3, LabelSize.y));
        var rt = RectTransform.Of(holder);
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0, 0);
        rt.anchoredPosition = new Vector2(MenuScene.PlayButtonInset, MenuScene.PlayButtonInset);
        var t = Label(holder.transform, HideLine, "Text");
        t.rectTransform.Stretch();
        t.alignment = TextAnchor.MiddleLeft;
        var help = holder.AddComponent<HelpUIText>();
        help._text = t;
        return help;
    }

}
