/*
 * Creates the share panel's object tree in code and links its components by assigning their
 * fields. Build makes the shade, the panel and the panel's children in drawing order, since later
 * siblings draw over earlier ones, and gives the capture controller in the parts its overlays and
 * previewer along the way. It adds the tutorial after the other panel children and the ShareMenu
 * last, when the controls it refers to exist, and returns them in a Controls object. AddAutoHide
 * is a separate step for the recording page and needs the Controls that Build returned.
 */
using Fernwick.Pixostaff;

/// <summary>
/// The share panel's layout on the 1920x1080 reference canvas: the level text with Copy, Paste and Load on
/// the left, the GIF preview with Record / Scrap and Tweet on the right, the sign-in row below, Close at the
/// top right.
/// </summary>
public static class SharePanelBuilder
{
    /// <summary>
    /// Centred on the 1920x1080 canvas, this leaves 80 units free at each side and 50 above and
    /// below.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1760, 980);
    /// <summary>
    /// Sets the scroll area, the field's starting size and its preferred height together, so a new
    /// value here keeps the three in step.
    /// </summary>
    public static readonly Vector2 TextSize = new(800, 540);
    /// <summary>
    /// The countdown and the flash take this size too, so they cover the picture exactly. The two
    /// corner markers have positions of their own and must be moved by hand if it changes.
    /// </summary>
    public static readonly Vector2 PreviewSize = new(720, 400);
    public static readonly Vector2 ButtonSize = new(250, 86);
    public static readonly Vector2 WideButtonSize = new(340, 86);
    public const int ButtonFont = 34;
    public const int LevelTextFont = 28;
    public const int CountdownFont = 180;
    public static readonly Color PanelColor = new(0.13f, 0.14f, 0.21f, 0.97f);
    public static readonly Color RecordColor = new(0.9f, 0.15f, 0.15f, 1f);
    public const string TweetExplanation = "Win this level in test play to tweet it";

    /// <summary>
    /// What Build hands back. The null! initialisers only quiet the compiler; Build assigns each
    /// field before it returns, so a field added here must be assigned there too or callers will
    /// read null from a type that promises otherwise.
    /// </summary>
    public sealed class Controls
    {
        public ShareMenu menu = null!;
        public InputField levelText = null!;
        public Button copy = null!, paste = null!, load = null!, close = null!;
        public Button record = null!, scrap = null!, tweet = null!;
        public Button signIn = null!, logOut = null!, confirmPin = null!;
        public InputField pin = null!;
        public GameObject pinPanel = null!;
        public Text status = null!, countdown = null!;
        public RawImage preview = null!;
        public Transform panel = null!, shownPlace = null!, hiddenPlace = null!;
        public GameObject shade = null!;
    }

    /// <summary>Below the bottom edge of the reference canvas.</summary>
    public static readonly Vector2 HiddenOffset = new(0, -1100);

    /// <summary>
    /// On the recording page the panel slides out of view while the mouse rests, so the level being filmed shows
    /// whole; a moving mouse, a typing field or the pointer over the lower left bring it back.
    /// </summary>
    public static UIMovement AddAutoHide(GameObject recordPage, Controls c)
    {
        // The movement lives under the recording page and not under the panel it moves, so the
        // panel itself carries nothing of this behaviour and works unchanged where AddAutoHide is
        // not called.
        var managerGo = DefaultControls.CreateUIObject("[UIManager]", recordPage.transform);
        var moverGo = DefaultControls.CreateUIObject("Share Panel Movement", managerGo.transform);
        var mover = moverGo.AddComponent<UIMovement>();
        mover._interfaceTransform = c.panel;
        mover._finalIT = c.shownPlace;
        mover._initIT = c.hiddenPlace;
        // These are the panel's two typing fields; a further input field would have to be added
        // here too, or the panel could slide away while someone types in it.
        mover.inputFieldsToKeepInterfaceOn.Add(c.levelText);
        mover.inputFieldsToKeepInterfaceOn.Add(c.pin);
        mover._onlyShowWhenVisible.Add(c.shade);
        managerGo.AddComponent<UIManager>();
        return mover;
    }

    /// <summary>
    /// A size left out becomes ButtonSize in the body, because a static readonly value cannot be a
    /// default parameter.
    /// </summary>
    static Button MakeButton(Transform parent, string label, string name, Vector2 pos, Vector2? size = null)
    {
        var b = DefaultControls.CreateButton(parent, label, name, size ?? ButtonSize);
        b.GetComponentInChildren<Text>(true)!.fontSize = ButtonFont;
        b.rectTransform.anchoredPosition = pos;
        b.gameObject.AddComponent<CursorButtonHighlight>();
        return b;
    }

    static Text Label(Transform parent, string text, string name, Vector2 pos, Vector2 size, int font, Color color, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = DefaultControls.CreateText(parent, text, name, font, size);
        t.rectTransform.anchoredPosition = pos;
        t.color = color;
        t.alignment = align;
        // Labels lie over buttons and the preview, so they must let the pointer through to what is
        // beneath.
        t.raycastTarget = false;
        return t;
    }

    /// <summary>
    /// The three seconds are plain text, not read from the recorder, so a change to the recording
    /// length has to be repeated here.
    /// </summary>
    public const string TutorialText =
        "Copy puts the level's text on the clipboard for a friend to paste and load.\n" +
        "Record GIF films the level for three seconds after a countdown and saves the GIF in your documents.\n" +
        "Win the level in test play, sign in, and Tweet posts it with its GIF.";

    /// <summary>The one-time explanation over the panel, with its own close button.</summary>
    static void BuildTutorial(Transform panel, Controls c)
    {
        // Keys and pad: the panel focuses Copy, and the explanation over it, made later, takes the focus after it.
        Focus(panel.gameObject, c.copy, MenuScene.FocusWaitFrames);
        // Takes the panel's full size so that none of the controls beneath shows around its edges.
        var tutorial = DefaultControls.CreateImage(panel, "Share Tutorial", new Color(0.08f, 0.09f, 0.14f, 0.97f), PanelSize);
        var t = Label(tutorial.transform, TutorialText, "Tutorial Text", new Vector2(0, 80), new Vector2(1400, 500), 40, MenuScene.TitleColor);
        t.horizontalOverflow = HorizontalWrapMode.Wrap;
        var ok = MakeButton(tutorial.transform, "Got it", "Share Tutorial Close", new Vector2(0, -300), WideButtonSize);
        ok.onClick.AddListener(() =>
        {
            tutorial.gameObject.SetActive(false);
            // The button just pressed disappears with the tutorial, which would leave keys and pad
            // with no visible selection, so the focus is handed to Copy.
            EventSystem.current?.SetSelectedGameObject(c.copy.gameObject);
        });
        tutorial.gameObject.AddComponent<EnableShareTutorialOnce>();
        // One frame longer than Copy's wait, so this selection lands second and stays. With equal
        // waits both would fall in the same frame and the order of the components could decide.
        Focus(tutorial.gameObject, ok, MenuScene.FocusWaitFrames + 1);
    }

    /// <summary>
    /// The same control goes in as the current choice and as the default, so the page starts and
    /// falls back on one button.
    /// </summary>
    static void Focus(GameObject page, Selectable first, int waitFrames)
    {
        var f = page.AddComponent<UISelectedOnSceneObjectEnable>();
        (f.selectable, f.defaultOwnSelectable, f.waitFramesOnEnable) = (first, first, waitFrames);
    }

    /// <summary>
    /// The level text: a multi-line field in a scroll area of the text's size. It grows with a longer text (the
    /// area scrolls to its end) and colours its keywords when typing ends.
    /// </summary>
    static InputField LevelTextField(Transform panel)
    {
        var scroll = DefaultControls.CreateScrollView(panel, "Share Level Scroll", TextSize);
        scroll.rectTransform.anchoredPosition = new Vector2(-430, 110);
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        scroll.gameObject.GetComponent<Image>()!.color = DefaultControls.ControlColor;
        var content = scroll.content!;
        // Height travels upwards here: the layout group asks the field for its preferred height,
        // the fitter gives that height to the content, and the scroll area scrolls by whatever
        // exceeds its own 540. Forced expansion is off so that the field gets the height it asked
        // for and no share of spare space.
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.childControlWidth = layout.childControlHeight = true;
        layout.childForceExpandHeight = false;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;

        var field = DefaultControls.CreateInputField(content.transform, "Paste a level here", "Share Level Text");
        field.lineType = InputField.LineType.MultiLineNewline;
        field.rectTransform.sizeDelta = TextSize;
        field.textComponent!.fontSize = LevelTextFont;
        field.textComponent.alignment = TextAnchor.UpperLeft;
        // Asks for the visible area's height from the start, so an empty or short text still fills
        // the area and a click low in it lands in the field.
        field.gameObject.AddComponent<LayoutElement>().preferredHeight = TextSize.y;
        var mod = field.gameObject.AddComponent<InputFieldMod>();
        mod.scrollRect = scroll;
        return field;
    }

    /// <summary>
    /// The parts must already hold their controller and tweeter, as both are used directly while
    /// the panel is built. The order of creation matters twice: for what draws over what, and
    /// because later steps use controls made by earlier ones.
    /// </summary>
    public static Controls Build(Transform canvasRoot, ShareScene.Parts parts)
    {
        var c = new Controls();
        var root = DefaultControls.CreateUIObject(ShareScene.PanelName, canvasRoot);
        RectTransform.Of(root).Stretch();
        // The shade is an object of its own: on the recording page it goes with the panel, so the level shows.
        var shadeGo = DefaultControls.CreateUIObject("Shade", root.transform);
        RectTransform.Of(shadeGo).Stretch();
        var shade = shadeGo.AddComponent<Image>();
        shade.color = new Color(0, 0, 0, 0.55f);
        shade.cornerRadius = 0;
        c.shade = shadeGo;
        var panel = DefaultControls.CreateImage(root.transform, "Panel", PanelColor, PanelSize).transform;
        c.panel = panel;
        // Both places are siblings of the panel, so their positions are in the same space as its
        // own. As children of the panel they would move along with it and could not mark where it
        // should go.
        c.shownPlace = DefaultControls.CreateUIObject("Panel Shown Place", root.transform).transform;
        c.hiddenPlace = DefaultControls.CreateUIObject("Panel Hidden Place", root.transform).transform;
        // The panel is 980 tall, so centred at -1100 its top edge is at -610, 70 below the
        // canvas's bottom edge at -540.
        RectTransform.Of(c.hiddenPlace.gameObject).anchoredPosition = HiddenOffset;
        var title = MenuScene.TitleColor;
        Label(panel, "Share Level", "Title", new Vector2(0, 430), new Vector2(900, 100), 64, title);

        c.close = MakeButton(panel, "Close", "Share Close", new Vector2(730, 430), new Vector2(220, 80));

        c.levelText = LevelTextField(panel);

        // Centres 270 apart leave 20 between buttons 250 wide. The row is 790 wide and shares the
        // text area's centre at x -430, so it fits under its 800.
        c.copy = MakeButton(panel, "Copy", "Share Copy", new Vector2(-700, -220));
        c.paste = MakeButton(panel, "Paste", "Share Paste", new Vector2(-430, -220));
        c.load = MakeButton(panel, "Load", "Share Load", new Vector2(-160, -220));

        // The preview: the live capture until a recording's loop replaces it.
        c.preview = DefaultControls.CreateRawImage(panel, "Share Preview", PreviewSize);
        c.preview.rectTransform.anchoredPosition = new Vector2(430, 170);
        c.preview.texture = parts.captureTexture;
        c.preview.raycastTarget = false;
        var previewer = c.preview.gameObject.AddComponent<GifPreviewer>();
        previewer.gifRecorder = parts.recorder;
        previewer.recPreviewController = parts.controller;
        previewer.rawImage = c.preview;
        // The same texture the preview starts with, so the previewer has the live capture to
        // return to once a recording's loop is gone.
        previewer.defaultTexture = parts.captureTexture;
        // Previewer and controller refer to each other; this is the second half of the link, and a
        // replacement previewer would need both halves set.
        parts.controller.pixostaffPreviewerForMirroring = previewer;

        // The countdown, markers and flash are children of the preview, so they move with it and
        // draw over its picture. They are not hidden here: the controller receives each of them
        // and decides when it shows.
        c.countdown = Label(c.preview.transform, "", "Countdown", Vector2.zero, PreviewSize, CountdownFont, Color.white);
        parts.controller.countdownLabel = c.countdown;
        // A box of 140x60 at (-280, 160) ends 10 units inside the preview's left and top edges.
        // The wider playback marker is placed at x -250 to keep the same margin.
        var rec = Label(c.preview.transform, "REC", "Recording Marker", new Vector2(-280, 160), new Vector2(140, 60), 44, RecordColor);
        parts.controller.overlayWhileRecording = rec.gameObject;
        var flash = DefaultControls.CreateImage(c.preview.transform, "Flash", new Color(1, 1, 1, 0.85f), PreviewSize);
        flash.raycastTarget = false;
        parts.controller.overlayBeforeAndAfter = flash.gameObject;
        var playback = Label(c.preview.transform, "Preview", "Playback Marker", new Vector2(-250, 160), new Vector2(200, 60), 40, title);
        parts.controller.overlayWhilePlayback = playback.gameObject;

        var recordRoot = DefaultControls.CreateUIObject("Record Root", panel, WideButtonSize);
        RectTransform.Of(recordRoot).anchoredPosition = new Vector2(250, -90);
        c.record = MakeButton(recordRoot.transform, "Record GIF", "Share Record", Vector2.zero, WideButtonSize);
        // Scrap stands in exactly the same place as Record, so only one of the two roots may be
        // active at a time; the panel starts with Record.
        var scrapRoot = DefaultControls.CreateUIObject("Scrap Root", panel, WideButtonSize);
        RectTransform.Of(scrapRoot).anchoredPosition = new Vector2(250, -90);
        c.scrap = MakeButton(scrapRoot.transform, "Scrap GIF", "Share Scrap", Vector2.zero, WideButtonSize);
        scrapRoot.SetActive(false);
        // Sits on the panel because it switches the two roots: on either one it would be switched
        // off together with it.
        var scrapper = panel.gameObject.AddComponent<TwitterGifRecordScrapperButton>();
        (scrapper.recordButton, scrapper.scrapTweetButton, scrapper.recordButtonRoot, scrapper.scrapButtonRoot) = (c.record, c.scrap, recordRoot, scrapRoot);

        // Record spans x 80 to 420 and Tweet 440 to 780, so the pair sits centred under the
        // preview's 70 to 790 with a gap of 20.
        c.tweet = MakeButton(panel, "Tweet", "Share Tweet", new Vector2(610, -90), WideButtonSize);
        var tweetButton = c.tweet.gameObject.AddComponent<TwitterTweetButton>();
        tweetButton.button = c.tweet;
        tweetButton.soundCannotTweetYet = GameSceneSounds.Add(parts.tweeter.transform, "Sound Cannot Tweet Yet", "error");
        var explanation = Label(panel, TweetExplanation, "Tweet Explanation", new Vector2(430, -175), new Vector2(760, 50), 30, title);

        // Sign-in row: the status and log-out, the sign-in button, the PIN panel.
        var statusRoot = DefaultControls.CreateUIObject("Twitter Status", panel, new Vector2(800, 80));
        RectTransform.Of(statusRoot).anchoredPosition = new Vector2(-430, -340);
        c.status = Label(statusRoot.transform, "Not Connected to Twitter", "Twitter Name", new Vector2(-100, 0), new Vector2(600, 80), 34, title, TextAnchor.MiddleLeft);
        // Log Out has its own root inside the status row, so it can be hidden while the name
        // stays, yet disappears with the row.
        var logOutRoot = DefaultControls.CreateUIObject("Log Out Root", statusRoot.transform, ButtonSize);
        RectTransform.Of(logOutRoot).anchoredPosition = new Vector2(275, 0);
        c.logOut = MakeButton(logOutRoot.transform, "Log Out", "Twitter Log Out", Vector2.zero);
        var status = statusRoot.AddComponent<TwitterConnectionStatus>();
        (status.connectionStatusPanelRoot, status.usernameText, status.logOutButtonRoot, status.logOutButton) = (statusRoot, c.status, logOutRoot, c.logOut);

        c.pinPanel = DefaultControls.CreateUIObject("PIN Panel", panel, new Vector2(800, 90));
        // At -430 the row reaches from -385 to -475: just under the sign-in button, which ends at
        // -383, and 15 above the panel's bottom edge, so both can be visible without overlapping.
        RectTransform.Of(c.pinPanel).anchoredPosition = new Vector2(430, -430);
        c.pin = DefaultControls.CreateInputField(c.pinPanel.transform, "PIN", "Twitter PIN");
        c.pin.rectTransform.sizeDelta = new Vector2(380, 80);
        c.pin.rectTransform.anchoredPosition = new Vector2(-190, 0);
        // Restricts what can be typed to a whole number, but the field still holds text, so a
        // PIN's leading zeros are kept.
        c.pin.contentType = InputField.ContentType.IntegerNumber;
        c.pin.textComponent!.fontSize = 34;
        c.confirmPin = MakeButton(c.pinPanel.transform, "Confirm PIN", "Twitter Confirm PIN", new Vector2(210, 0), new Vector2(300, 80));
        c.confirmPin.gameObject.AddComponent<TwitterPinConfirmButton>().pinInput = c.pin;
        // On the panel and not on the PIN row, so it keeps running while the row it controls is
        // hidden.
        var pinPanel = panel.gameObject.AddComponent<TwitterEnterPinPanel>();
        (pinPanel.pinPanelRoot, pinPanel.pinFieldForPasting) = (c.pinPanel, c.pin);

        var signInRoot = DefaultControls.CreateUIObject("Sign In Root", panel, WideButtonSize);
        RectTransform.Of(signInRoot).anchoredPosition = new Vector2(430, -340);
        c.signIn = MakeButton(signInRoot.transform, "Sign in to Twitter", "Twitter Sign In", Vector2.zero, new Vector2(420, 86));
        // On the panel, not under the root it hides, so it still hears a refused PIN and brings the button back.
        var signIn = panel.gameObject.AddComponent<TwitterSignInButton>();
        (signIn.activateDeactivateRoot, signIn.enterPinPanel, signIn.enterPinInputField, signIn.button) = (signInRoot, c.pinPanel, c.pin, c.signIn);

        // Must follow the panel's other children, so that it draws over them, and needs Copy to
        // exist for its focus.
        BuildTutorial(panel, c);

        // The fields are filled in only after the component has been added, so nothing the menu
        // runs on being added can rely on them.
        var menu = root.AddComponent<ShareMenu>();
        (menu.shareCloseButton, menu.shareLoadButton, menu.shareCopyToClipboardButton, menu.sharePasteFromClipboardButton) = (c.close, c.load, c.copy, c.paste);
        (menu.shareTweetButton, menu.shareTweetExplanation, menu.shareText) = (c.tweet, explanation.gameObject, c.levelText);
        // Record and Scrap are alternatives for one spot, so the menu gets both and not just the
        // one that is visible now. The login buttons likewise come and go with the sign-in state.
        menu.navRecButtons = new Button?[] { c.record, c.scrap };
        menu.navLoginButtons = new Button?[] { c.signIn, c.confirmPin, c.logOut };
        menu.isEditorShare = true;
        // Set this late because the tweet button is made long before the menu; until this line it
        // has no menu to ask.
        tweetButton.menu = menu;
        c.menu = menu;

        // No page focus of its own: it would take the focus back to a button the moment a field clicked
        // with the mouse is typed into. Keys find the buttons through the explicit navigation.
        return c;
    }
}
