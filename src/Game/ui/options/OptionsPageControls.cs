/// <summary>
/// Builds the options page's display, sound and vibration controls as one column of labelled rows, wires them
/// to their option components, and places the start-up appliers and scene managers they rely on.
/// </summary>
public static class OptionsPageControls
{
    /// <summary>
    /// The measure the layout rests on: the label takes 360 at the left and the control 480 at the
    /// right, which leaves 40 between them. Changing one width shifts the positions worked out
    /// below.
    /// </summary>
    public static readonly Vector2 RowSize = new(880, 58);
    public const float RowSpacing = 6f;
    public const float LabelWidth = 360f;
    public static readonly Vector2 ControlSize = new(480, 52);
    public static readonly Vector2 StepButtonSize = new(64, 52);
    public const int FontSize = 34;
    public const int NoteFontSize = 24;
    /// <summary>Rows of the display column, the window-size list included.</summary>
    public const int Rows = 13;
    public const float ColumnGap = 60f;
    /// <summary>The sizes of the older window-size list, tallest first.</summary>
    public static readonly Vector2Int[] WindowSizes = { new(1920, 1080), new(1600, 900), new(1280, 720) };
    /// <summary>Brightness steps either side of unchanged.</summary>
    public const int BrightnessSteps = 5;
    public const int MinValueFontSize = 20;
    public static readonly Vector2 MarkerSize = new(14, 14);
    public static readonly Color MarkerColor = new(1f, 0.8f, 0.2f, 1f);

    /// <summary>
    /// What Build made, for the code that extends or drives the page. The fields are filled one by
    /// one during Build and can be relied on only once it has returned.
    /// </summary>
    public sealed class Controls
    {
        public Slider musicSlider = null!, soundSlider = null!, brightness = null!;
        public Toggle music = null!, sound = null!, fullscreen = null!, vSync = null!, antiAliasing = null!, vibration = null!;
        public AAOption aaOption = null!;
        public Text aaNote = null!;
        public Button fpsPrevious = null!, fpsNext = null!, resolutionPrevious = null!, resolutionNext = null!, apply = null!;
        public Text fpsText = null!, resolutionText = null!;
        public FPSLimiter fpsLimiter = null!;
        public VSyncOption vSyncOption = null!;
        public ResolutionManager resolutionManager = null!;
        public ResolutionFullscreenToggle fullscreenOption = null!;
        public ApplyDisplaySettings applier = null!;
        public GameObject group = null!, switches = null!;
        public Toggle touchKind = null!, pointerUi = null!, helpTexts = null!;
        public MenuOptions menuOptions = null!;
        public ResolutionShit windowSizes = null!;
        /// <summary>
        /// The controls from top to bottom, the display column first and Apply last. The
        /// window-size list is not in it, and rows added after Build are not either.
        /// </summary>
        public readonly List<Selectable> inOrder = new();
    }

    /// <summary>
    /// The two columns under <paramref name="page"/>: display and sound with its top centre at
    /// <paramref name="topCentre"/>, and the game's switches with Apply at <paramref name="switchesTopCentre"/>
    /// (by default one column width to the right), which the menu fills further.
    /// </summary>
    public static Controls Build(GameObject page, Transform sceneRoot, Vector2 topCentre, Color textColor, Vector2? switchesTopCentre = null)
    {
        var c = new Controls();
        // Rows counts ten single rows plus the window-size list, which is as tall as three: 13 *
        // (58 + 6) = 832 high.
        c.group = Column(page.transform, "Options Group", topCentre, Rows);
        // By default the centre lies 880 + 60 = 940 to the right, which leaves a gap of 60 between
        // the columns.
        c.switches = Column(page.transform, "Switches Group", switchesTopCentre ?? topCentre + new Vector2(RowSize.x + ColumnGap, 0), Rows);
        var t = c.group.transform;

        c.musicSlider = VolumeRow(t, "Music volume", AudioSlider.AudioType.Music, textColor);
        c.soundSlider = VolumeRow(t, "Sound volume", AudioSlider.AudioType.Sound, textColor);
        c.music = ToggleRow(t, "Music", textColor);
        c.sound = ToggleRow(t, "Sound", textColor);
        // One component serves both columns: music and sound are set here, the two touch switches
        // further down once their rows exist.
        var menuOptions = c.group.AddComponent<MenuOptions>();
        (menuOptions.music, menuOptions.sound) = (c.music, c.sound);
        c.menuOptions = menuOptions;

        c.brightness = BrightnessRow(t, "Brightness", textColor);

        c.vSync = ToggleRow(t, "V-sync", textColor, isOn: false);
        var vSync = c.vSync.gameObject.AddComponent<VSyncOption>();
        vSync.toggle = c.vSync;
        c.vSync.onValueChanged.AddListener(_ => vSync.ToggleVSync());
        c.vSyncOption = vSync;

        var fpsRow = StepperRow(t, "Frame limit", textColor, out c.fpsPrevious, out c.fpsText, out c.fpsNext, out var fpsMarker);
        var fps = fpsRow.AddComponent<FPSLimiter>();
        (fps.FPSText, fps.unsavedStar, fps.VSync) = (c.fpsText, fpsMarker, vSync);
        // The link goes both ways. The limiter needs the v-sync option to ignore steps while
        // v-sync is on, and the option gets the limiter in return, so each is set after both
        // exist.
        vSync.fpsLimiter = fps;
        c.fpsPrevious.onClick.AddListener(fps.PreviousFPS);
        c.fpsNext.onClick.AddListener(fps.NextFPS);
        c.fpsLimiter = fps;

        c.antiAliasing = ToggleRow(t, "Anti-aliasing", textColor, isOn: false);
        var aa = c.antiAliasing.gameObject.AddComponent<AAOption>();
        aa.toggle = c.antiAliasing;
        // The passed value is dropped because ToggleAA reads the switch itself. It only updates
        // the pending choice; storing it and setting the camera layer wait for Apply.
        c.antiAliasing.onValueChanged.AddListener(_ => aa.ToggleAA());
        c.aaOption = aa;
        c.aaNote = Note(c.antiAliasing.transform.parent!, AANextStartNote.NextStartText, textColor);
        // The component sits on the switch rather than on the note, because it hides the note's
        // object, and an Update on a hidden object would not run to show it again.
        var aaNote = c.antiAliasing.gameObject.AddComponent<AANextStartNote>();
        (aaNote.toggle, aaNote.note) = (c.antiAliasing, c.aaNote);

        var resRow = StepperRow(t, "Resolution", textColor, out c.resolutionPrevious, out c.resolutionText, out c.resolutionNext, out var resMarker);
        var res = resRow.AddComponent<ResolutionManager>();
        var display = resRow.AddComponent<ResolutionDisplay>();
        (display.resText, display.unsavedStar) = (c.resolutionText, resMarker);
        // The table runs from the largest size down, so "<" (smaller) steps forward through it and ">" (larger) back.
        c.resolutionPrevious.onClick.AddListener(res.GoToNextResolution);
        c.resolutionNext.onClick.AddListener(res.GoToPreviousResolution);
        c.resolutionManager = res;

        c.fullscreen = ToggleRow(t, "Full screen", textColor, isOn: false);
        c.fullscreenOption = c.fullscreen.gameObject.AddComponent<ResolutionFullscreenToggle>();
        var fullOption = c.fullscreenOption;
        c.fullscreen.onValueChanged.AddListener(_ => fullOption.ToggleFullscreen());
        // Explicit navigation goes only to the neighbours named. Here that is just up, to the "<"
        // button of the resolution row; the switch is then handed to the window-size list as its
        // neighbour above.
        c.fullscreen.navigation = new Navigation { mode = Navigation.Mode.Explicit, selectOnUp = c.resolutionPrevious };

        c.windowSizes = WindowSizeList(t, c.fullscreen, textColor);

        var s = c.switches.transform;
        c.vibration = ToggleRow(s, "Vibration", textColor);
        c.vibration.gameObject.AddComponent<VibrationToggler>();
        c.touchKind = ToggleRow(s, "Touch control", textColor, onText: "Joystick", offText: "D-pad");
        menuOptions.toggleSwipeUi = c.touchKind;
        // The inverse of the flag, as in MenuOptions.OnSwipeUi: useClickUi true gives an off
        // switch that reads "D-pad". Setting isOn with notification also runs the listener from
        // ToggleRow that refreshes this text.
        c.touchKind.isOn = !TouchInputSystem.useClickUi;
        TouchControlsScene.AddSwapHelper(c.touchKind);
        c.pointerUi = ToggleRow(s, "Show joystick", textColor);
        menuOptions.togglePointerUi = c.pointerUi;
        c.pointerUi.isOn = TouchInputSystem.showPointerUi;
        c.helpTexts = ToggleRow(s, "Help texts", textColor);
        c.helpTexts.gameObject.AddComponent<HelpUITextToggler>()._toggle = c.helpTexts;

        // Apply closes the switches column as built. OptionsPageExtras finds its place through
        // this row's sibling index, so the button must stay a direct child of the row.
        var applyRow = Row(s, "Apply Row");
        c.apply = DefaultControls.CreateButton(applyRow.transform, "Apply", "Options Apply", new Vector2(ControlSize.x, RowSize.y));
        c.apply.rectTransform.anchoredPosition = ControlCentre;
        c.apply.GetComponentInChildren<Text>()!.fontSize = FontSize;
        c.apply.gameObject.AddComponent<CursorButtonHighlight>();
        c.apply.gameObject.AddComponent<VibrationOnButtonPress>();
        c.applier = c.apply.gameObject.AddComponent<ApplyDisplaySettings>();
        // The click only raises OnSettingsApplied. Each option that subscribes stores and applies
        // its own pending value, so a new option needs a subscription and no change here.
        c.apply.onClick.AddListener(c.applier.ApplySettings);

        c.inOrder.AddRange(new Selectable[] { c.musicSlider, c.soundSlider, c.music, c.sound, c.brightness, c.vSync,
            c.fpsPrevious, c.fpsNext, c.antiAliasing, c.resolutionPrevious, c.resolutionNext, c.fullscreen,
            c.vibration, c.touchKind, c.pointerUi, c.helpTexts, c.apply });
        AddSceneServices(sceneRoot);
        return c;
    }

    static GameObject Column(Transform parent, string name, Vector2 topCentre, int rows)
    {
        var group = DefaultControls.CreateUIObject(name, parent);
        var grt = RectTransform.Of(group);
        // With the pivot at the top centre, topCentre marks the upper edge and the column extends
        // downwards from it.
        grt.pivot = new Vector2(0.5f, 1f);
        grt.anchoredPosition = topCentre;
        grt.sizeDelta = new Vector2(RowSize.x, rows * (RowSize.y + RowSpacing));
        var layout = group.AddComponent<VerticalLayoutGroup>();
        layout.spacing = RowSpacing;
        layout.childAlignment = TextAnchor.UpperCenter;
        // The layout only places the children, in sibling order, and neither sizes nor stretches
        // them. Each row must therefore bring its own size, and moving a row means changing its
        // sibling index.
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        return group;
    }

    /// <summary>Window sizes a click picks at once, the first row labelled; the list makes its buttons when shown.</summary>
    static ResolutionShit WindowSizeList(Transform parent, Selectable fullscreen, Color color)
    {
        // Three rows and the two gaps between them: 3 * 64 - 6 = 186. As a single child of the
        // column the list thus takes exactly the room of three ordinary rows.
        var list = DefaultControls.CreateUIObject("Window Sizes", parent, new Vector2(RowSize.x, WindowSizes.Length * (RowSize.y + RowSpacing) - RowSpacing));
        var label = DefaultControls.CreateText(list.transform, "Window size", "Label", FontSize, new Vector2(LabelWidth, RowSize.y));
        label.alignment = TextAnchor.MiddleLeft;
        label.color = color;
        label.raycastTarget = false;
        var lrt = label.rectTransform;
        // Anchors and pivot at the top left keep the label level with the first button; centred as
        // in other rows, it would stand beside the second.
        lrt.anchorMin = lrt.anchorMax = lrt.pivot = new Vector2(0, 1);
        lrt.anchoredPosition = Vector2.zero;
        var buttons = DefaultControls.CreateUIObject("Buttons", list.transform, new Vector2(ControlSize.x, list.GetComponent<RectTransform>()!.sizeDelta.y));
        buttons.GetComponent<RectTransform>()!.anchoredPosition = ControlCentre;
        var layout = buttons.AddComponent<VerticalLayoutGroup>();
        layout.spacing = RowSpacing;
        layout.childAlignment = TextAnchor.UpperCenter;
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;

        var shit = list.AddComponent<ResolutionShit>();
        shit.fullscreenToggle = fullscreen;
        shit.resButtonsParent = buttons.transform;
        // One entry per size in the order of WindowSizes. The list must be set before
        // SetNamesToResss, which is given no sizes of its own.
        shit.resolutions = WindowSizes.Select(r => new ResolutionShit.ResClass { resolution = r }).ToList();
        shit.SetNamesToResss();
        shit.resButtonTemplate = new Template("Window Size", go =>
        {
            var rt = go.AddComponent<RectTransform>();
            // The layout above does not size its children, so each button's root needs the full
            // row height here or the buttons would overlap.
            rt.sizeDelta = new Vector2(ControlSize.x, RowSize.y);
            var b = DefaultControls.CreateButton(go.transform, "", "Button", new Vector2(ControlSize.x, RowSize.y));
            b.GetComponentInChildren<Text>()!.fontSize = FontSize;
            b.gameObject.AddComponent<CursorButtonHighlight>();
            b.gameObject.AddComponent<VibrationOnButtonPress>();
            // Added last, when the button and its text are already in place below it.
            go.AddComponent<ResolutionButton>();
        });
        return shit;
    }

    /// <summary>What must run even when the options page never opens: the stored display settings, vibration, brightness.</summary>
    static void AddSceneServices(Transform sceneRoot)
    {
        // The searches include inactive objects, so a service that is present but switched off is
        // not added twice. With no active scene each search yields null and all the services are
        // added.
        var scene = Scene.active;
        var root = sceneRoot.gameObject;
        // The two start-up appliers go on the scene root rather than on the page, since Start does
        // not run on a page that is still hidden.
        if (scene?.FindObjectOfType<GetSavedDisplaySettings>(true) == null) root.AddComponent<GetSavedDisplaySettings>();
        if (scene?.FindObjectOfType<GetCameraDisplaySettings>(true) == null) root.AddComponent<GetCameraDisplaySettings>();
        if (scene?.FindObjectOfType<VibrationManager>(true) == null)
            new GameObject("[VibrationManager]").AddComponent<VibrationManager>().vibrationModels = VibrationManager.DefaultModels();
        if (scene?.FindObjectOfType<PostProcessingManager>(true) == null)
        {
            var pp = new GameObject("[PostProcessing]");
            pp.AddComponent<PostProcessVolume>();
            // Volume and manager are added as a pair, decided by the manager alone.
            // BrightnessSlider and DisplaySettings.brightness both reach the colour grading
            // through this manager's instance.
            pp.AddComponent<PostProcessingManager>();
        }
    }

    public static GameObject Row(Transform parent, string name) => DefaultControls.CreateUIObject(name, parent, RowSize);

    public static GameObject LabelledRow(Transform parent, string label, Color color)
    {
        var row = Row(parent, label + " Row");
        var text = DefaultControls.CreateText(row.transform, label, "Label", FontSize, new Vector2(LabelWidth, RowSize.y));
        text.alignment = TextAnchor.MiddleLeft;
        text.color = color;
        text.raycastTarget = false;
        // -(880 - 360) / 2 = -260 from the row's centre, so the label spans -440 to -80 and starts
        // at the row's left edge.
        text.rectTransform.anchoredPosition = new Vector2(-(RowSize.x - LabelWidth) / 2, 0);
        return row;
    }

    /// <summary>
    /// The centre of the control area, measured from the row's centre: (880 - 480) / 2 = 200.
    /// Controls span -40 to 440 and end at the row's right edge.
    /// </summary>
    public static Vector2 ControlCentre => new((RowSize.x - ControlSize.x) / 2, 0);

    static Slider VolumeRow(Transform parent, string label, AudioSlider.AudioType type, Color color)
    {
        var row = LabelledRow(parent, label, color);
        // The slider runs from 0 to 10 and starts full; AudioSlider.OnEnable then puts in the
        // stored volume without notifying.
        var slider = DefaultControls.CreateSlider(row.transform, label, 0, AudioSlider.SliderScale, AudioSlider.SliderScale);
        // Whole steps make each one a tenth of the stored volume: slider 7 sends 0.7.
        slider.wholeNumbers = true;
        slider.rectTransform.sizeDelta = new Vector2(ControlSize.x, DefaultControls.SliderSize.y);
        slider.rectTransform.anchoredPosition = ControlCentre;
        var audio = slider.gameObject.AddComponent<AudioSlider>();
        audio.sliderType = type;
        slider.onValueChanged.AddListener(_ => audio.ChangeVolume(slider));
        return slider;
    }

    /// <summary>Brightness around unchanged in whole steps; it acts at once and is not stored.</summary>
    static Slider BrightnessRow(Transform parent, string label, Color color)
    {
        var row = LabelledRow(parent, label, color);
        // From -5 to 5, starting at 0, which leaves the picture unchanged. The slider's value is
        // passed on unscaled.
        var slider = DefaultControls.CreateSlider(row.transform, label, -BrightnessSteps, BrightnessSteps, 0);
        slider.wholeNumbers = true;
        slider.rectTransform.sizeDelta = new Vector2(ControlSize.x, DefaultControls.SliderSize.y);
        slider.rectTransform.anchoredPosition = ControlCentre;
        var brightness = slider.gameObject.AddComponent<BrightnessSlider>();
        slider.onValueChanged.AddListener(_ => brightness.ChangeBrightness(slider));
        return slider;
    }

    /// <summary>A small remark at the right end of a row.</summary>
    static Text Note(Transform row, string text, Color color)
    {
        var note = DefaultControls.CreateText(row, text, "Note", NoteFontSize, new Vector2(ControlSize.x / 2, RowSize.y));
        note.alignment = TextAnchor.MiddleRight;
        note.color = color;
        // The note lies over the right half of the switch, so it must let clicks through to it.
        note.raycastTarget = false;
        // 440 - 120 = 320: the 240 wide note spans 200 to 440, flush with the row's end.
        note.rectTransform.anchoredPosition = new Vector2(RowSize.x / 2 - ControlSize.x / 4, 0);
        // Hidden at first; AANextStartNote shows it while the switch differs from the running
        // window.
        note.gameObject.SetActive(false);
        return note;
    }

    /// <summary>A labelled switch whose own text says its state.</summary>
    public static Toggle ToggleRow(Transform parent, string label, Color color, bool isOn = true, string onText = "On", string offText = "Off")
    {
        var row = LabelledRow(parent, label, color);
        var toggle = DefaultControls.CreateToggle(row.transform, isOn ? onText : offText, label, isOn);
        toggle.rectTransform.sizeDelta = new Vector2(ControlSize.x, DefaultControls.ToggleSize.y * 0.85f);
        toggle.rectTransform.anchoredPosition = ControlCentre;
        var state = toggle.GetComponentInChildren<Text>()!;
        state.color = color;
        state.fontSize = FontSize;
        var stateText = toggle.gameObject.AddComponent<ToggleStateText>();
        (stateText.toggle, stateText.label, stateText.onText, stateText.offText) = (toggle, state, onText, offText);
        // The text passed to CreateToggle fits only the starting state; from then on this listener
        // keeps it in step with the switch.
        toggle.onValueChanged.AddListener(_ => stateText.Refresh());
        return toggle;
    }

    static GameObject StepperRow(Transform parent, string label, Color color, out Button previous, out Text value, out Button next, out Image marker)
    {
        var row = LabelledRow(parent, label, color);
        // The control area's edges, -40 and 440. The 64 wide buttons sit just inside them, with
        // their centres at -8 and 408.
        float left = ControlCentre.x - ControlSize.x / 2, right = ControlCentre.x + ControlSize.x / 2;
        previous = StepButton(row.transform, "<", label + " Previous", left + StepButtonSize.x / 2);
        next = StepButton(row.transform, ">", label + " Next", right - StepButtonSize.x / 2);
        // 480 - 2 * 64 - 16 = 336, which leaves 8 free between the text and each button.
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
        // Centred at 460, the marker stands just outside the row, which ends at 440. At 14 wide it
        // reaches 467, well within the default gap of 60 between the columns.
        marker.rectTransform.anchoredPosition = new Vector2(right + 20, 0);
        // Hidden until the row's option has an unsaved value; FPSLimiter, for one, shows it when
        // the step differs from the applied limit.
        marker.gameObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// The x given is the button's centre, measured from the row's centre.
    /// </summary>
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
