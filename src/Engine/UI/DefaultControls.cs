/*
 * Assembles UI objects from components and hands back the component a caller is most likely to
 * adjust. CreateUIObject makes the bare rectangle, and CreateImage, CreateText and Stretched build
 * on it. The composite controls use these to lay out their child parts, then assign those parts to
 * the control component, so callers need not look children up by name. Child order matters,
 * because UiDrawList draws a parent's graphics before its children's and siblings in hierarchy
 * order. Apart from the default colours and sizes the class holds no state, and created objects
 * are not tracked here.
 */
namespace VemkaRobots.Engine;

/// <summary>
/// Builds the usual UI pieces with their parts wired (a button with its label, a slider with fill and handle,
/// a scroll view with viewport and content), sized for the 1920x1080 reference canvas. Scene set-up code and
/// tests start from these and then adjust.
/// </summary>
public static class DefaultControls
{
    public static readonly Color PanelColor = new(1f, 1f, 1f, 0.392f);
    public static readonly Color ControlColor = Color.white;
    public static readonly Color TextColor = new(0.196f, 0.196f, 0.196f);
    public static readonly Color CheckColor = new(0.196f, 0.196f, 0.196f);
    public static readonly Color FillColor = new(0.35f, 0.6f, 0.95f);
    /// <summary>
    /// A const rather than a readonly field because CreateText uses it as a default parameter
    /// value; the sizes below cannot be defaults, so methods take a null size and substitute them.
    /// </summary>
    public const int DefaultFontSize = 36;
    public static readonly Vector2 ButtonSize = new(320, 80);
    /// <summary>
    /// The height is also the side of the toggle's square box, so changing it moves the label's
    /// left edge too.
    /// </summary>
    public static readonly Vector2 ToggleSize = new(320, 60);
    /// <summary>
    /// The height is also the handle's width, and half of it is the handle's corner radius.
    /// </summary>
    public static readonly Vector2 SliderSize = new(400, 40);
    public static readonly Vector2 InputSize = new(480, 80);
    public static readonly Vector2 ScrollViewSize = new(600, 600);

    /// <summary>A UI object (with a rectangle) under <paramref name="parent"/>, or a root when there is none.</summary>
    public static GameObject CreateUIObject(string name, Transform? parent, Vector2? size = null)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        // Passing false keeps the local values instead of preserving the world placement, so the
        // new object takes on its parent's scale.
        if (parent != null) go.transform.SetParent(parent, false);
        if (size is Vector2 s) rt.sizeDelta = s;
        return go;
    }

    /// <summary>
    /// The rectangle is stretched after parenting, since it is the parent that it has to fill. The
    /// null-forgiving lookup holds because CreateUIObject adds a RectTransform to each object.
    /// </summary>
    static GameObject Stretched(string name, Transform parent)
    {
        var go = CreateUIObject(name, parent);
        go.GetComponent<RectTransform>()!.Stretch();
        return go;
    }

    /// <summary>A screen-space canvas scaled from the 1920x1080 reference, taking pointer hits.</summary>
    public static Canvas CreateCanvas(string name = "Canvas", int sortingOrder = 0, float matchWidthOrHeight = 0.5f)
    {
        var go = CreateUIObject(name, null);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.matchWidthOrHeight = matchWidthOrHeight;
        // UiDrawList also treats a canvas without a raycaster as hittable. Having one lets hits be
        // switched off through its enabled flag, and makes it the module reported in raycast
        // results.
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>
    /// Built as a plain GameObject with no parent, since it draws nothing and needs no rectangle.
    /// </summary>
    public static EventSystem CreateEventSystem(string name = "EventSystem")
    {
        var go = new GameObject(name);
        return go.AddComponent<EventSystem>();
    }

    /// <summary>A translucent panel filling its parent.</summary>
    public static Image CreatePanel(Transform parent, string name = "Panel")
    {
        var img = Stretched(name, parent).AddComponent<Image>();
        img.color = PanelColor;
        return img;
    }

    public static Image CreateImage(Transform parent, string name = "Image", Color? color = null, Vector2? size = null)
    {
        var img = CreateUIObject(name, parent, size ?? new Vector2(100, 100)).AddComponent<Image>();
        img.color = color ?? Color.white;
        return img;
    }

    public static RawImage CreateRawImage(Transform parent, string name = "RawImage", Vector2? size = null)
        => CreateUIObject(name, parent, size ?? new Vector2(100, 100)).AddComponent<RawImage>();

    public static Text CreateText(Transform parent, string text, string name = "Text", int fontSize = DefaultFontSize, Vector2? size = null)
    {
        var t = CreateUIObject(name, parent, size ?? new Vector2(320, 60)).AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = TextColor;
        return t;
    }

    /// <summary>A button: its image is the tint target, with a centred label filling it.</summary>
    public static Button CreateButton(Transform parent, string label, string name = "Button", Vector2? size = null)
    {
        var go = CreateUIObject(name, parent, size ?? ButtonSize);
        var img = go.AddComponent<Image>();
        img.color = ControlColor;
        var button = go.AddComponent<Button>();
        button.targetGraphic = img;
        // The label is a child, so it is drawn over the button's image. Stretching replaces the
        // fixed size CreateText gave it, so it follows the button's size.
        var text = CreateText(go.transform, label, "Text");
        text.rectTransform.Stretch();
        text.alignment = TextAnchor.MiddleCenter;
        return button;
    }

    /// <summary>A toggle: a box (the tint target) with a check mark on the left and a label beside it.</summary>
    public static Toggle CreateToggle(Transform parent, string label, string name = "Toggle", bool isOn = true)
    {
        var go = CreateUIObject(name, parent, ToggleSize);
        var toggle = go.AddComponent<Toggle>();
        float box = ToggleSize.y;
        var bg = CreateImage(go.transform, "Background", ControlColor, new Vector2(box, box));
        bg.rectTransform.anchorMin = bg.rectTransform.anchorMax = new Vector2(0, 0.5f);
        // Measured from the left edge's middle: with a box of 60 and a centred pivot, x = 30 puts
        // the box's left side flush with the toggle's.
        bg.rectTransform.anchoredPosition = new Vector2(box / 2, 0);
        var check = CreateImage(bg.transform, "Checkmark", CheckColor, new Vector2(box * 0.6f, box * 0.6f));
        var text = CreateText(go.transform, label, "Label");
        text.rectTransform.Stretch();
        // Moves only the left edge: 60 for the box plus a gap of 16 starts the label at 76,
        // leaving 244 of the 320 width.
        text.rectTransform.offsetMin = new Vector2(box + 16, 0);
        text.alignment = TextAnchor.MiddleLeft;
        toggle.targetGraphic = bg;
        toggle.graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        // A zero duration applies the alpha at once, so the mark matches isOn from the start
        // without a visible fade.
        check.CrossFadeAlpha(isOn ? 1 : 0, 0, true);
        return toggle;
    }

    /// <summary>A horizontal slider: a track, a fill area with its fill, and a handle area with its handle.</summary>
    public static Slider CreateSlider(Transform parent, string name = "Slider", float min = 0, float max = 1, float value = 0)
    {
        var go = CreateUIObject(name, parent, SliderSize);
        var bg = CreateImage(go.transform, "Background", new Color(0.8f, 0.8f, 0.8f));
        bg.rectTransform.anchorMin = new Vector2(0, 0.25f);
        bg.rectTransform.anchorMax = new Vector2(1, 0.75f);
        // sizeDelta is added to the span between the anchors, so CreateImage's default of 100x100
        // must be cleared. On a 400x40 slider the track is then 400x20; otherwise it would be
        // 500x120.
        bg.rectTransform.sizeDelta = Vector2.zero;
        // The slider's root has no graphic of its own, so a press beside the handle needs the
        // track as a hit target.
        bg.raycastTarget = true;
        var fillArea = CreateUIObject("Fill Area", go.transform).GetComponent<RectTransform>()!;
        fillArea.anchorMin = new Vector2(0, 0.25f);
        fillArea.anchorMax = new Vector2(1, 0.75f);
        fillArea.sizeDelta = Vector2.zero;
        var fill = CreateImage(fillArea.transform, "Fill", FillColor);
        fill.rectTransform.sizeDelta = Vector2.zero;
        var handleArea = CreateUIObject("Handle Slide Area", go.transform).GetComponent<RectTransform>()!;
        handleArea.Stretch();
        // A height of 0 adds nothing to the vertical anchor span, so the handle's height comes
        // from its anchors alone.
        var handle = CreateImage(handleArea.transform, "Handle", ControlColor, new Vector2(SliderSize.y, 0));
        handle.cornerRadius = SliderSize.y / 2;
        var slider = go.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        slider.targetGraphic = handle;
        // The range goes in before the value, so the value is applied against the final limits
        // rather than the slider's initial ones.
        slider.minValue = min;
        slider.maxValue = max;
        slider.SetValueWithoutNotify(value);
        // Runs last, when rectangles, range and value are all set, so fill and handle are laid out
        // from the finished state.
        slider.UpdateVisuals();
        return slider;
    }

    /// <summary>A single-line text field with its label and a grey placeholder.</summary>
    public static InputField CreateInputField(Transform parent, string placeholderText = "Enter text...", string name = "InputField")
    {
        var go = CreateUIObject(name, parent, InputSize);
        var img = go.AddComponent<Image>();
        img.color = ControlColor;
        var field = go.AddComponent<InputField>();
        field.targetGraphic = img;
        var placeholder = CreateText(go.transform, placeholderText, "Placeholder");
        placeholder.rectTransform.Stretch();
        placeholder.rectTransform.offsetMin = new Vector2(16, 8);
        // offsetMax is measured from the top right corner, so negative values move inwards: a
        // 480x80 field leaves 448x64 for text.
        placeholder.rectTransform.offsetMax = new Vector2(-16, -8);
        placeholder.alignment = TextAnchor.MiddleLeft;
        placeholder.color = TextColor.WithAlpha(0.5f);
        placeholder.fontStyle = FontStyle.Italic;
        var text = CreateText(go.transform, "", "Text");
        text.rectTransform.Stretch();
        // Same insets as the placeholder, so typed text appears exactly where the hint stood.
        text.rectTransform.offsetMin = new Vector2(16, 8);
        text.rectTransform.offsetMax = new Vector2(-16, -8);
        text.alignment = TextAnchor.MiddleLeft;
        // Typed markup must show as plain characters rather than be interpreted as styling.
        text.supportRichText = false;
        field.textComponent = text;
        field.placeholder = placeholder;
        // Needs both text references assigned first, as it refreshes what the field displays.
        field.ForceLabelUpdate();
        return field;
    }

    /// <summary>A scroll view: a clipping viewport filling it and a content rectangle anchored to the viewport's top.</summary>
    public static ScrollRect CreateScrollView(Transform parent, string name = "Scroll View", Vector2? size = null)
    {
        var go = CreateUIObject(name, parent, size ?? ScrollViewSize);
        var bg = go.AddComponent<Image>();
        bg.color = PanelColor;
        var scroll = go.AddComponent<ScrollRect>();
        var viewport = Stretched("Viewport", go.transform);
        // Clipping starts with the viewport's children: UiDrawList adds an object's own graphics
        // before narrowing the clip rectangle.
        viewport.AddComponent<RectMask2D>();
        var vpImage = viewport.AddComponent<Image>();
        // Fully transparent, so the panel colour of the scroll view behind it shows through.
        vpImage.color = Color.clear;
        var content = CreateUIObject("Content", viewport.transform).GetComponent<RectTransform>()!;
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        // With the pivot on the top edge, a taller content grows downwards: going from 600 to 1500
        // keeps the top in place and adds 900 below.
        content.pivot = new Vector2(0, 1);
        // Zero width means exactly as wide as the viewport. The height starts equal to the
        // viewport's, so nothing overflows until the caller enlarges it.
        content.sizeDelta = new Vector2(0, (size ?? ScrollViewSize).y);
        content.anchoredPosition = Vector2.zero;
        scroll.viewport = viewport.GetComponent<RectTransform>();
        scroll.content = content;
        return scroll;
    }
}
