/// <summary>
/// Builds the touch-control objects: the play pages' controls under a canvas (background catcher, floating
/// joystick, d-pad) and the menu swipe detector, with their art drawn in code. The page controller shows the
/// controls on the play pages only. Sizes are canvas units of the 1920x1080 reference canvas.
/// </summary>
public static class TouchControlsScene
{
    public const string ControlsName = "TouchControls";
    public const string SwipeName = "[MenuSwipeControls]";

    public const float RingSize = 300f, KnobSize = 130f, ArrowSize = 60f;
    /// <summary>How far the joystick's arrows sit from its centre.</summary>
    public const float ArrowDistance = 190f;
    public const float PadButtonSize = 150f;
    /// <summary>Centre-to-centre distance of the d-pad's middle and each button.</summary>
    public const float PadButtonSpacing = 155f;
    /// <summary>The d-pad's centre, measured in from the lower-right corner.</summary>
    public static readonly Vector2 PadInset = new(300f, 300f);
    public const float PadArrowSize = 80f;

    static readonly Color PadButtonColor = new(1f, 1f, 1f, 0.3f);
    static readonly Color PadArrowColor = new(0.1f, 0.14f, 0.24f, 0.9f);

    public sealed class Parts
    {
        public TouchInputSystem controls = null!;
        public TouchInputPointerCheck background = null!;
        public MenuSwipeControls swipe = null!;
    }

    /// <summary>
    /// Makes the controls under <paramref name="canvasRoot"/> (as its first child, so the page's own buttons drawn
    /// after them take presses before the full-screen catcher does) and the swipe detector as a root object.
    /// </summary>
    public static Parts Build(Transform canvasRoot)
    {
        var scene = Scene.active;
        scene?.BeginBuild();
        try
        {
            var parts = new Parts();
            var root = DefaultControls.CreateUIObject(ControlsName, canvasRoot);
            root.GetComponent<RectTransform>()!.Stretch();
            root.transform.SetAsFirstSibling();

            var bg = DefaultControls.CreateImage(root.transform, "Background", Color.clear);
            bg.rectTransform.Stretch();
            parts.background = bg.gameObject.AddComponent<TouchInputPointerCheck>();

            var sys = root.AddComponent<TouchInputSystem>();
            parts.controls = sys;
            // Without a touch screen the mouse is the finger, so a d-pad the player chose shows whatever was used last.
            sys.clickUiOffWhenNotUsingTouch = TouchSupport.supported;
            BuildJoystick(sys, root.transform);
            BuildPad(sys, root.transform);

            parts.swipe = new GameObject(SwipeName).AddComponent<MenuSwipeControls>();
            return parts;
        }
        finally { scene?.EndBuild(); }
    }

    static void BuildJoystick(TouchInputSystem sys, Transform parent)
    {
        var ring = Picture(parent, "Joystick", TouchControlsArt.Ring(), RingSize);
        sys.touchUI = ring.gameObject;
        sys.selected = TouchControlsArt.Arrow(lit: true);
        sys.deselected = TouchControlsArt.Arrow(lit: false);
        sys.upppp = Arrow(ring.transform, "Up", sys.deselected, new Vector2(0, ArrowDistance), 0);
        sys.downn = Arrow(ring.transform, "Down", sys.deselected, new Vector2(0, -ArrowDistance), 180);
        sys.leftt = Arrow(ring.transform, "Left", sys.deselected, new Vector2(-ArrowDistance, 0), 90);
        sys.right = Arrow(ring.transform, "Right", sys.deselected, new Vector2(ArrowDistance, 0), -90);
        sys.touchJoy = Picture(ring.transform, "Knob", TouchControlsArt.Knob(), KnobSize).gameObject;
        var fit = ring.gameObject.AddComponent<JoystickRingFit>();
        fit.controls = sys;
        fit.ring = ring.rectTransform;
        fit.knobSize = KnobSize;
        fit.arrows = new[] { sys.upppp.rectTransform, sys.downn.rectTransform, sys.leftt.rectTransform, sys.right.rectTransform };
        ring.gameObject.SetActive(false);
    }

    static void BuildPad(TouchInputSystem sys, Transform parent)
    {
        var pad = DefaultControls.CreateUIObject("DPad", parent, new Vector2(PadButtonSpacing * 2 + PadButtonSize, PadButtonSpacing * 2 + PadButtonSize));
        var rt = pad.GetComponent<RectTransform>()!;
        rt.anchorMin = rt.anchorMax = new Vector2(1, 0);
        rt.anchoredPosition = new Vector2(-PadInset.x, PadInset.y);
        sys.clickUi = pad;
        var arrow = TouchControlsArt.Arrow(lit: true);
        sys.clickUiUpppp = PadButton(pad.transform, "Up", arrow, new Vector2(0, PadButtonSpacing), 0);
        sys.clickUiDownn = PadButton(pad.transform, "Down", arrow, new Vector2(0, -PadButtonSpacing), 180);
        sys.clickUiLeftt = PadButton(pad.transform, "Left", arrow, new Vector2(-PadButtonSpacing, 0), 90);
        sys.clickUiRight = PadButton(pad.transform, "Right", arrow, new Vector2(PadButtonSpacing, 0), -90);
        pad.SetActive(false);
    }

    static Image Picture(Transform parent, string name, Sprite sprite, float size)
    {
        var img = DefaultControls.CreateImage(parent, name, Color.white, new Vector2(size, size));
        img.sprite = sprite;
        img.raycastTarget = false;
        return img;
    }

    static Image Arrow(Transform parent, string name, Sprite? sprite, Vector2 at, float degrees)
    {
        var img = DefaultControls.CreateImage(parent, name, Color.white, new Vector2(ArrowSize, ArrowSize));
        img.sprite = sprite;
        img.raycastTarget = false;
        img.rectTransform.anchoredPosition = at;
        img.transform.localRotationZ = degrees;
        return img;
    }

    static Button PadButton(Transform parent, string name, Sprite arrow, Vector2 at, float degrees)
    {
        var go = DefaultControls.CreateUIObject(name, parent, new Vector2(PadButtonSize, PadButtonSize));
        go.GetComponent<RectTransform>()!.anchoredPosition = at;
        var bg = go.AddComponent<Image>();
        bg.color = PadButtonColor;
        bg.cornerRadius = PadButtonSize * 0.2f;
        var button = go.AddComponent<Button>();
        button.targetGraphic = bg;
        // Pressed by fingers only; keyboard and pad focus never land here.
        button.navigation = new Navigation { mode = Navigation.Mode.None };
        var a = Arrow(go.transform, "Arrow", arrow, Vector2.zero, degrees);
        a.color = PadArrowColor;
        a.rectTransform.sizeDelta = new Vector2(PadArrowSize, PadArrowSize);
        go.AddComponent<TouchClickUiButton>()._button = button;
        return button;
    }

    /// <summary>Puts the "SwapTouchControls" helper on an options toggle and binds the toggle to it.</summary>
    public static TouchControllsSwapHelper AddSwapHelper(Toggle toggle, GameObject? disableGraphic = null)
    {
        var helper = toggle.gameObject.AddComponent<TouchControllsSwapHelper>();
        helper.swapButton = toggle;
        helper.disableGraphic = disableGraphic;
        toggle.onValueChanged.AddListener(_ => helper.OnTogglePress());
        return helper;
    }
}
