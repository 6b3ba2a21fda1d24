/*
 * Assembles the capture device from UI parts and wires its behaviours to the recording rig.
 * ShareScene calls Build once the rig and the panel controls exist, and gets back a Device with
 * references to what was made. Parts are created back to front, since later siblings draw over
 * earlier ones, and a component is wired only once the objects it refers to exist. Build also
 * makes two pieces outside the device: the capture camera's tag and the progress ring on the
 * panel's Tweet button.
 */
using Fernwick.Pixostaff;

/// <summary>
/// The capture device on the share panel, standing between the level text and the preview: a flap on top, a
/// screen with a robot looking about, a standby light, the tweet button in its progress ring over the record
/// button (both on one pad), and a grip below that raises the flap while held. Also the capture's own corner
/// tag, drawn by the capture camera only.
/// </summary>
public static class SharePropsBuilder
{
    /// <summary>Where the device's centre stands on the panel, and its size.</summary>
    public static readonly Vector2 DevicePosition = new(20, 165);
    /// <summary>
    /// Positions below are measured from the device's centre, so with this size they must stay
    /// within -200 and 200 vertically and -48 and 48 horizontally.
    /// </summary>
    public static readonly Vector2 DeviceSize = new(96, 400);
    public static readonly Vector2 IconSize = new(60, 60);
    public static readonly Vector2 TweetIconPosition = new(0, 50);
    public static readonly Vector2 RecordIconPosition = new(0, -45);
    /// <summary>
    /// Must cover both icons: at PadPosition it spans y -92.5 to 97.5, while the tweet icon spans
    /// 20 to 80 and the record icon -75 to -15. Its lower edge stays clear of the grip, whose top
    /// is at -100.
    /// </summary>
    public static readonly Vector2 PadSize = new(84, 190);
    public static readonly Vector2 PadPosition = new(0, 2.5f);
    public static readonly Vector2 GripPosition = new(0, -145);
    public static readonly Vector2 GripSize = new(56, 90);
    public static readonly Vector2 FlapHinge = new(-32, 188);
    public static readonly Vector2 FlapSize = new(64, 12);

    // 13 is the editor's own layer (EditorSceneTutorial.EditorOnlyLayer).
    public const int PixoLayer = 14;
    public const string TagText = "#VemkaRobots";

    static readonly Color BodyColor = new(0.24f, 0.26f, 0.34f, 1f);
    static readonly Color EdgeColor = new(0.09f, 0.1f, 0.15f, 1f);
    static readonly Color RingColor = new(0.55f, 0.8f, 1f, 1f);
    static readonly Color ButtonRingColor = new(0.2f, 0.45f, 0.8f, 1f);
    static readonly Color LightColor = new(0.35f, 0.95f, 0.45f, 1f);

    public sealed class Device
    {
        public GameObject root = null!;
        public PixostaffButtonSetter setter = null!;
        public PixostaffStandbyMode standby = null!;
        public StickWobblyGrabFix flapFix = null!;
        public FixedJoint2D joint = null!;
        public Rigidbody2D hand = null!;
        public PixostaffScreenSaverScript screenSaver = null!;
        public PixostaffTouchpad pad = null!;
        public PixostaffGrip grip = null!;
        public ProgressRing ring = null!;
        public FakePixostaff fake = null!;
        public RawImage recordIcon = null!, tweetIcon = null!;
        public Transform flap = null!;
        public TextLabel captureTag = null!;
        public TweetIconFeedback tweetFeedback = null!;
    }

    /// <summary>
    /// Turns raycastTarget off so that decoration does not catch the pointer meant for the pad or
    /// the grip. A box that should react must have it switched on again, as the grip does.
    /// </summary>
    static Image Box(Transform parent, string name, Color color, Vector2 size, Vector2 pos, float corner = Image.DefaultCornerRadius)
    {
        var img = DefaultControls.CreateImage(parent, name, color, size);
        img.rectTransform.anchoredPosition = pos;
        img.cornerRadius = corner;
        img.raycastTarget = false;
        return img;
    }

    static RawImage Icon(Transform parent, string name, Vector2 pos)
    {
        var icon = DefaultControls.CreateRawImage(parent, name, IconSize);
        icon.rectTransform.anchoredPosition = pos;
        icon.raycastTarget = false;
        return icon;
    }

    /// <summary>
    /// Needs the controller, tweeter and capture camera in parts to be set, and the panel with its
    /// Tweet button to be built. The device becomes a child of the panel, so it shows, hides and
    /// moves with it.
    /// </summary>
    public static Device Build(ShareScene.Parts parts, SharePanelBuilder.Controls c)
    {
        var d = new Device();
        d.root = DefaultControls.CreateUIObject("Pixostaff Device", c.panel, DeviceSize);
        var root = d.root.transform;
        RectTransform.Of(d.root).anchoredPosition = DevicePosition;

        Box(root, "Device Edge", EdgeColor, DeviceSize - new Vector2(8, 6), Vector2.zero, 22);
        Box(root, "Device Body", BodyColor, DeviceSize - new Vector2(14, 12), Vector2.zero, 18);

        // The flap turns about its left end.
        var flap = Box(root, "Device Flap", ArtPalette.Metal, FlapSize, FlapHinge, 5);
        // Moving the pivot to the left edge makes anchoredPosition name that edge, so the flap
        // spans x -32 to 32. With a centred pivot it would sit 32 too far left and turn about its
        // middle.
        flap.rectTransform.pivot = new Vector2(0, 0.5f);
        d.flap = flap.transform;

        Box(root, "Device Screen Frame", EdgeColor, new Vector2(76, 54), new Vector2(0, 148), 6);
        var screen = DefaultControls.CreateRawImage(root, "Device Screen", new Vector2(72, 48));
        screen.rectTransform.anchoredPosition = new Vector2(0, 148);
        screen.raycastTarget = false;
        d.screenSaver = screen.gameObject.AddComponent<PixostaffScreenSaverScript>();
        d.screenSaver.screen = screen;
        d.screenSaver.textures = ArtPixostaff.ScreenSaverFrames();
        // Takes the first frame, so ScreenSaverFrames must return at least one.
        d.screenSaver.defaultTexture = d.screenSaver.textures[0];
        d.screenSaver.framesPerSecond = 6;

        var awakeLight = Box(root, "Device Awake Light", LightColor, new Vector2(10, 10), new Vector2(30, 108), 5);
        // Has the size and place of the screen and is created after it, so it covers the picture
        // when shown. Its text is a child and follows its active state.
        var sleepCover = Box(root, "Device Standby Cover", new Color(0.04f, 0.05f, 0.08f, 0.92f), new Vector2(72, 48), new Vector2(0, 148), 4);
        var zz = DefaultControls.CreateText(sleepCover.transform, "z z", "Device Standby Text", 26, new Vector2(72, 48));
        zz.color = ArtPalette.MetalShade;
        zz.raycastTarget = false;
        sleepCover.gameObject.SetActive(false);

        // Made before the tweet icon so that the icon is drawn over it.
        d.ring = ProgressRing.Build(root, "Tweet Progress Ring", 38, 20, 8, RingColor);
        RectTransform.Of(d.ring.gameObject).anchoredPosition = TweetIconPosition;
        var progress = d.ring.gameObject.AddComponent<SetAlphaCutoffOnMaterial>();
        progress.mat = d.ring;
        var rotate = d.ring.gameObject.AddComponent<PixostaffProgressRotate>();

        d.tweetIcon = Icon(root, "Device Tweet Button", TweetIconPosition);
        d.recordIcon = Icon(root, "Device Record Button", RecordIconPosition);

        var setter = d.setter = d.root.AddComponent<PixostaffButtonSetter>();
        (setter.controller, setter.tweeter) = (parts.controller, parts.tweeter);
        (setter.recordButton, setter.tweetButton) = (d.recordIcon, d.tweetIcon);
        (setter.butRecord, setter.butRecording, setter.butPlaybackTrash) = (ArtPixostaff.ButRecord(), ArtPixostaff.ButRecording(), ArtPixostaff.ButPlaybackTrash());
        (setter.butTweet, setter.butTweetInactive, setter.butTweetCancel) = (ArtPixostaff.ButTweet(), ArtPixostaff.ButTweetInactive(), ArtPixostaff.ButTweetCancel());
        (setter.progressRotate, setter.progressBar) = (rotate, progress);

        // The pad: see-through, over both buttons, taking the pointer.
        var pad = DefaultControls.CreateImage(root, "Device Pad", new Color(1, 1, 1, 0), PadSize);
        pad.rectTransform.anchoredPosition = PadPosition;
        d.pad = pad.gameObject.AddComponent<PixostaffTouchpad>();
        d.pad.setter = setter;
        (d.pad.recordScrap, d.pad.tweetButton, d.pad.tweeter) = (c.panel.GetComponent<TwitterGifRecordScrapperButton>(), c.tweet, parts.tweeter);

        d.standby = d.root.AddComponent<PixostaffStandbyMode>();
        (d.standby.controller, d.standby.tweeter) = (parts.controller, parts.tweeter);
        d.standby.turnOff.Add(awakeLight.gameObject);
        d.standby.turnOn.Add(sleepCover.gameObject);
        // The rig's Pixostaff component sits on the controller's object and was made before the
        // device, so its link to the standby mode is set from here. Without that component the
        // step is skipped.
        var rig = parts.controller.GetComponent<Pixostaff>();
        if (rig != null) rig.standbyMode = d.standby;

        // One joint serves two components: the grip gets it with the hand body, flapFix gets it
        // with the flap. Both must hold this same instance.
        d.joint = d.root.AddComponent<FixedJoint2D>();
        d.flapFix = d.root.AddComponent<StickWobblyGrabFix>();
        (d.flapFix.joint, d.flapFix.flap) = (d.joint, d.flap);
        var handGo = DefaultControls.CreateUIObject("Pointer Hand", root);
        d.hand = handGo.AddComponent<Rigidbody2D>();
        // Kinematic, so gravity and forces do not move it; it goes where code puts it.
        d.hand.bodyType = RigidbodyType2D.Kinematic;

        var grip = Box(root, "Device Grip", EdgeColor, GripSize, GripPosition, 12);
        grip.raycastTarget = true;
        for (int i = 0; i < 4; i++) Box(grip.transform, $"Grip Ridge {i}", ArtPalette.MetalShade, new Vector2(40, 5), new Vector2(0, 27 - 18 * i), 2);
        d.grip = grip.gameObject.AddComponent<PixostaffGrip>();
        (d.grip.joint, d.grip.hand, d.grip.standby) = (d.joint, d.hand, d.standby);

        d.fake = d.root.AddComponent<FakePixostaff>();
        d.fake.controller = parts.controller;

        d.captureTag = BuildCaptureTag(parts.captureCamera);
        d.tweetFeedback = BuildTweetFeedback(parts, c.tweet);
        // The panel's first-time explanation covers the whole panel, the device included.
        var tutorial = c.panel.GetComponentInChildren<EnableShareTutorialOnce>(true);
        // The device was added after the tutorial, so it would draw over it. Taking the tutorial's
        // index pushes the tutorial one place on: from tutorial 5 and device 8 to device 5 and
        // tutorial 6. Indices compare only under one parent, hence the check.
        if (tutorial != null && tutorial.transform.parent == root.parent) root.SetSiblingIndex(tutorial.transform.GetSiblingIndex());
        return d;
    }

    /// <summary>A small ring at the right end of the panel's Tweet button that fills and turns while a post goes out.</summary>
    static TweetIconFeedback BuildTweetFeedback(ShareScene.Parts parts, Button tweet)
    {
        var ring = ProgressRing.Build(tweet.transform, "Tweet Button Progress Ring", 20, 16, 6, ButtonRingColor);
        // Measured from the button's centre: half the width reaches the right edge, and 36 less
        // keeps the ring inside it.
        RectTransform.Of(ring.gameObject).anchoredPosition = new Vector2(SharePanelBuilder.WideButtonSize.x / 2 - 36, 0);
        var bar = ring.gameObject.AddComponent<SetAlphaCutoffOnMaterial>();
        bar.mat = ring;
        var feedback = tweet.gameObject.AddComponent<TweetIconFeedback>();
        (feedback.recordPreviewController, feedback.tweeter) = (parts.controller, parts.tweeter);
        (feedback.tweetProgressBar, feedback.progressBarRotateRoot) = (bar, ring.gameObject.AddComponent<PixostaffProgressRotate>());
        bar.SetAlphaCutoff(0f);
        return feedback;
    }

    /// <summary>
    /// A small tag in the lower right of the level area on a layer of its own: the capture camera draws it into
    /// the recording, the main camera leaves it out (see SceneCamera).
    /// </summary>
    static TextLabel BuildCaptureTag(Camera captureCamera)
    {
        Layers.SetName(PixoLayer, CheckForLayer.DefaultLayer);
        // Adds one bit, 1 << 14 or 16384, and keeps the layers the camera already draws; a plain
        // assignment would leave the level out of the recording.
        captureCamera.cullingMask |= 1 << PixoLayer;

        var go = new GameObject("Capture Tag") { layer = PixoLayer };
        // Only the x of this upper right corner is used; y comes from the lower edge. For an area
        // of 18 by 10 the tag stands 8.7 right of the centre and 4.75 below it, and its lower
        // right anchor makes longer text grow inwards.
        var corner = LevelPlayArea.AreaCentre + LevelPlayArea.AreaSize / 2f;
        go.transform.position = new Vector3(corner.x - 0.3f, LevelPlayArea.AreaCentre.y - LevelPlayArea.AreaSize.y / 2f + 0.25f, 0);
        var label = go.AddComponent<TextLabel>();
        label.text = TagText;
        label.fontSize = 0.55f;
        label.anchor = TextAnchor.LowerRight;
        label.alignment = TextAlignment.Right;
        label.color = new Color(1f, 1f, 1f, 0.8f);
        label.sortingOrder = 100;
        go.AddComponent<CheckForLayer>();
        return label;
    }
}
