/// <summary>
/// Builds the options page's display, sound and vibration controls as one column of labelled rows, wires them
/// to their option components, and places the start-up appliers and scene managers they rely on.
/// </summary>
public static class OptionsPageControls
{
    public static readonly Vector2 RowSize = new(880, 58);
    public const float RowSpacing = 6f;
    public const float LabelWidth = 360f;
    public static readonly Vector2 ControlSize = new(480, 52);
    public static readonly Vector2 StepButtonSize = new(64, 52);
    public const int FontSize = 34;
    public const int MinValueFontSize = 20;
    public static readonly Vector2 MarkerSize = new(14, 14);
    public static readonly Color MarkerColor = new(1f, 0.8f, 0.2f, 1f);

    public sealed class Controls
    {
        public Slider musicSlider = null!, soundSlider = null!;
        public Toggle music = null!, sound = null!, fullscreen = null!, vSync = null!, vibration = null!;
        public Button fpsPrevious = null!, fpsNext = null!, resolutionPrevious = null!, resolutionNext = null!, apply = null!;
        public Text fpsText = null!, resolutionText = null!;
        public FPSLimiter fpsLimiter = null!;
        public VSyncOption vSyncOption = null!;
        public ResolutionManager resolutionManager = null!;
        public ResolutionFullscreenToggle fullscreenOption = null!;
        public ApplyDisplaySettings applier = null!;
        public GameObject group = null!;
        public readonly List<Selectable> inOrder = new();
    }

    /// <summary>The column under <paramref name="page"/>, its top centre at <paramref name="topCentre"/>.</summary>
    public static Controls Build(GameObject page, Transform sceneRoot, Vector2 topCentre, Color textColor)
    {
        var c = new Controls();
        var group = DefaultControls.CreateUIObject("Options Group", page.transform);
        var grt = RectTransform.Of(group);
        grt.pivot = new Vector2(0.5f, 1f);
        grt.anchoredPosition = topCentre;
        grt.sizeDelta = new Vector2(RowSize.x, 10 * (RowSize.y + RowSpacing));
        var layout = group.AddComponent<VerticalLayoutGroup>();
        layout.spacing = RowSpacing;
        layout.childAlignment = TextAnchor.UpperCenter;
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        c.group = group;
        var t = group.transform;

        c.musicSlider = VolumeRow(t, "Music volume", AudioSlider.AudioType.Music, textColor);
        c.soundSlider = VolumeRow(t, "Sound volume", AudioSlider.AudioType.Sound, textColor);
        c.music = ToggleRow(t, "Music", textColor);
        c.sound = ToggleRow(t, "Sound", textColor);
        var menuOptions = group.AddComponent<MenuOptions>();
        (menuOptions.music, menuOptions.sound) = (c.music, c.sound);

        c.fullscreen = ToggleRow(t, "Full screen", textColor, isOn: false);
        c.fullscreenOption = c.fullscreen.gameObject.AddComponent<ResolutionFullscreenToggle>();
        var fullOption = c.fullscreenOption;
        c.fullscreen.onValueChanged.AddListener(_ => fullOption.ToggleFullscreen());

        c.vSync = ToggleRow(t, "V-sync", textColor, isOn: false);
        var vSync = c.vSync.gameObject.AddComponent<VSyncOption>();
        vSync.toggle = c.vSync;
        c.vSync.onValueChanged.AddListener(_ => vSync.ToggleVSync());
        c.vSyncOption = vSync;

        var fpsRow = StepperRow(t, "Frame limit", textColor, out c.fpsPrevious, out c.fpsText, out c.fpsNext, out var fpsMarker);
        var fps = fpsRow.AddComponent<FPSLimiter>();
        (fps.FPSText, fps.unsavedStar, fps.VSync) = (c.fpsText, fpsMarker, vSync);
        vSync.fpsLimiter = fps;
        c.fpsPrevious.onClick.AddListener(fps.PreviousFPS);
        c.fpsNext.onClick.AddListener(fps.NextFPS);
        c.fpsLimiter = fps;

        var resRow = StepperRow(t, "Resolution", textColor, out c.resolutionPrevious, out c.resolutionText, out c.resolutionNext, out var resMarker);
        var res = resRow.AddComponent<ResolutionManager>();
        var display = resRow.AddComponent<ResolutionDisplay>();
        (display.resText, display.unsavedStar) = (c.resolutionText, resMarker);
        c.resolutionPrevious.onClick.AddListener(res.GoToPreviousResolution);
        c.resolutionNext.onClick.AddListener(res.GoToNextResolution);
        c.resolutionManager = res;

        c.vibration = ToggleRow(t, "Vibration", textColor);
        c.vibration.gameObject.AddComponent<VibrationToggler>();

        var applyRow = Row(t, "Apply Row");
        c.apply = DefaultControls.CreateButton(applyRow.transform, "Apply", "Options Apply", new Vector2(ControlSize.x, RowSize.y));
        c.apply.GetComponentInChildren<Text>()!.fontSize = FontSize;
        c.apply.gameObject.AddComponent<CursorButtonHighlight>();
        c.apply.gameObject.AddComponent<VibrationOnButtonPress>();
        c.applier = c.apply.gameObject.AddComponent<ApplyDisplaySettings>();
        c.apply.onClick.AddListener(c.applier.ApplySettings);

        c.inOrder.AddRange(new Selectable[] { c.musicSlider, c.soundSlider, c.music, c.sound, c.fullscreen, c.vSync,
            c.fpsPrevious, c.fpsNext, c.resolutionPrevious, c.resolutionNext, c.vibration, c.apply });
        AddSceneServices(sceneRoot);
        return c;
    }

    /// <summary>What must run even when the options page never opens: the stored display settings, vibration, brightness.</summary>
    static void AddSceneServices(Transform sceneRoot)
    {
        var scene = Scene.active;
        var root = sceneRoot.gameObject;
        if (scene?.FindObjectOfType<GetSavedDisplaySettings>(true) == null) root.AddComponent<GetSavedDisplaySettings>();
        if (scene?.FindObjectOfType<GetCameraDisplaySettings>(true) == null) root.AddComponent<GetCameraDisplaySettings>();
        if (scene?.FindObjectOfType<VibrationManager>(true) == null)
            new GameObject("[VibrationManager]").AddComponent<VibrationManager>().vibrationModels = VibrationManager.DefaultModels();
        if (scene?.FindObjectOfType<PostProcessingManager>(true) == null)
        {
            var pp = new GameObject("[PostProcessing]");
            pp.AddComponent<PostProcessVolume>();
            pp.AddComponent<PostProcessingManager>();
        }
    }

    static GameObject Row(Transform parent, string name) => DefaultControls.CreateUIObject(name, parent, RowSize);

    static GameObject LabelledRow(Transform parent, string label, Color color)
    {
        var row = Row(parent, label + " Row");
        var text = DefaultControls.CreateText(row.transform, label, "Label", FontSize, new Vector2(LabelWidth, RowSize.y));
        text.alignment = TextAnchor.MiddleLeft;
        text.color = color;
        text.raycastTarget = false;
        text.rectTransform.anchoredPosition = new Vector2(-(RowSize.x - LabelWidth) / 2, 0);
        return row;
    }

    static Vector2 ControlCentre => new((RowSize.x - ControlSize.x) / 2, 0);

    static Slider VolumeRow(Transform parent, string label, AudioSlider.AudioType type, Color color)
    {
        var row = LabelledRow(parent, label, color);
        var slider = DefaultControls.CreateSlider(row.transform, label, 0, AudioSlider.SliderScale, AudioSlider.SliderScale);
        slider.wholeNumbers = true;
        slider.rectTransform.sizeDelta = new Vector2(ControlSize.x, DefaultControls.SliderSize.y);
        slider.rectTransform.anchoredPosition = ControlCentre;
        var audio = slider.gameObject.AddComponent<AudioSlider>();
        audio.sliderType = type;
        slider.onValueChanged.AddListener(_ => audio.ChangeVolume(slider));
        return slider;
    }

    static Toggle ToggleRow(Transform parent, string label, Color color, bool isOn = true)
    {
        var row = LabelledRow(parent, label, color);
        var toggle = DefaultControls.CreateToggle(row.transform, isOn ? "On" : "Off", label, isOn);
        toggle.rectTransform.sizeDelta = new Vector2(ControlSize.x, DefaultControls.ToggleSize.y * 0.85f);
        toggle.rectTransform.anchoredPosition = ControlCentre;
        var state = toggle.GetComponentInChildren<Text>()!;
        state.color = color;
        state.fontSize = FontSize;
        toggle.onValueChanged.AddListener(on => state.text = on ? "On" : "Off");
        return toggle;
    }

    static GameObject StepperRow(Transform parent, string label, Color color, out Button previous, out Text value, out Button next, out Image marker)
    {
        var row = LabelledRow(parent, label, color);
        float left = ControlCentre.x - ControlSize.x / 2, right = ControlCentre.x + ControlSize.x / 2;
        previous = StepButton(row.transform, "<", label + " Previous", left + StepButtonSize.x / 2);
        next = StepButton(row.transform, ">", label + " Next", right - StepButtonSize.x / 2);
        value = DefaultControls.CreateText(row.transform, "", label + " Value", FontSize,
            new Vector2(ControlSize.x - 2 * StepButtonSize.x - 16, RowSize.y));
        value.alignment = TextAnchor.MiddleCenter;
        // "Determined by V-sync" is wider than a number; it shrinks to one line rather than wrapping.
        value.resizeTextForBestFit = true;
        value.resizeTextMaxSize = FontSize;
        value.resizeTextMinSize = MinValueFontSize;
        value.color = color;
        value.raycastTarget = false;
        value.rectTransform.anchoredPosition = ControlCentre;
        marker = DefaultControls.CreateImage(row.transform, label + " Unsaved", MarkerColor, MarkerSize);
        marker.raycastTarget = false;
        marker.rectTransform.anchoredPosition = new Vector2(right + 20, 0);
        marker.gameObject.SetActive(false);
        return row;
    }

    static Button StepButton(Transform parent, string label, string name, float x)
    {
        var b = DefaultControls.CreateButton(parent, label, name, StepButtonSize);
        b.GetComponentInChildren<Text>()!.fontSize = FontSize;
        b.rectTransform.anchoredPosition = new Vector2(x, 0);
        b.gameObject.AddComponent<CursorButtonHighlight>();
        b.gameObject.AddComponent<VibrationOnButtonPress>();
        return b;
    }
}
