using Fernwick.Pixostaff;

/// <summary>
/// Builds the sharing kit into the game scene: the sign-in controller, the capture rig (a camera on the level
/// area drawing into a read-back render texture, the recorder, the record-preview controller, the saver and
/// the tweeter), the card recorder with the level card it films, and the share panel under the canvas, hidden until an owner opens it.
/// </summary>
public static class ShareScene
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public Parts? built;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const int CaptureWidth = 450;
    public const int CaptureHeight = 250;
    public const string PanelName = "SharePanel";

    public sealed class Parts
    {
        public TwitterController twitter = null!;
        public Camera captureCamera = null!;
        public RenderTexture captureTexture = null!;
        public GifRecorder recorder = null!;
        public PixostaffRecordPreviewController controller = null!;
        public PixostaffRecordingSaver saver = null!;
        public PixostaffTweeter tweeter = null!;
        public GifRecordManager cardRecorder = null!;
        public ShareMenu menu = null!;
        public SharePanelBuilder.Controls controls = null!;
        /// <summary>Slides the panel away on the recording page while the mouse rests.</summary>
        public UIMovement? autoHide;
        /// <summary>The capture device beside the preview.</summary>
        public SharePropsBuilder.Device props = null!;
    }

    public static Parts? built { get => PerEngineNow.built; private set => PerEngineNow.built = value; }


    public static Parts Build(Transform canvasRoot, GameObject? recordPage = null)
    {
        var p = new Parts();
        var scene = Scene.active;
        scene?.BeginBuild();
        try
        {
            p.twitter = new GameObject("[TwitterController]").AddComponent<TwitterController>();
            var names = scene?.FindObjectOfType<UsernameManager>(true) ?? new GameObject("[UsernameManager]").AddComponent<UsernameManager>();
            var twitterName = names.gameObject.AddComponent<UsernameFromTwitterLogin>();
            twitterName.priority = 1;
            // Into the list itself: other builders add their providers to it before the manager wakes.
            names.usernameProviders.Add(twitterName);

            BuildRig(p);
            p.cardRecorder = new GameObject("[GifRecordManager]").AddComponent<GifRecordManager>();
            GifCardScene.Build(p.cardRecorder, p.captureCamera);
            p.controls = SharePanelBuilder.Build(canvasRoot, p);
            p.props = SharePropsBuilder.Build(p, p.controls);
            if (recordPage != null) p.autoHide = SharePanelBuilder.AddAutoHide(recordPage, p.controls);
            p.menu = p.controls.menu;
            p.menu.gameObject.SetActive(false);
        }
        finally { scene?.EndBuild(); }
        built = p;
        return p;
    }

    static void BuildRig(Parts p)
    {
        var rig = new GameObject("[Pixostaff]");
        var rts = rig.AddComponent<PixostaffRenderTextureManager>();
        p.captureTexture = new RenderTexture(CaptureWidth, CaptureHeight) { name = "Capture", readable = true };
        rts._renderTextures.Add(p.captureTexture);

        var camGo = new GameObject("Capture Camera");
        camGo.transform.position = new Vector3(LevelPlayArea.AreaCentre.x, LevelPlayArea.AreaCentre.y, SceneCamera.Depth);
        p.captureCamera = camGo.AddComponent<Camera>();
        p.captureCamera.backgroundColor = ArtPalette.Background;
        // The level area is 18 by 10 cells, as wide as the capture is: half its height in world units.
        p.captureCamera.orthographicSize = LevelPlayArea.AreaSize.y / 2f;
        p.captureCamera.depth = SceneCamera.Depth - 10;

        p.recorder = rig.AddComponent<GifRecorder>();
        p.recorder.camera = p.captureCamera;
        rig.AddComponent<PixostaffGifCapture>();
        p.controller = rig.AddComponent<PixostaffRecordPreviewController>();
        p.controller.recorder = p.recorder;
        // A level is not mirrored: it is shown as it is played.
        p.controller.doMirrorStuff = false;
        AddSounds(rig, rig.AddComponent<PixostaffSounds>(), p.controller);
        rig.AddComponent<Pixostaff>().controller = p.controller;
        p.saver = rig.AddComponent<PixostaffRecordingSaver>();
        p.saver.gifRecorder = p.recorder;
        p.saver.saveOnPreview = true;
        p.tweeter = rig.AddComponent<PixostaffTweeter>();
        p.tweeter.ssController = p.controller;
        p.tweeter.gifRecorder = p.recorder;
        p.tweeter.saver = p.saver;
        p.tweeter.twitterController = p.twitter;
        p.controller.tweeter = p.tweeter;
        p.tweeter.tweetSuccessSound = GameSceneSounds.Add(rig.transform, "Sound Tweet Posted", "tweetPosted");
        p.tweeter.soundCannotTweet = GameSceneSounds.Add(rig.transform, "Sound Cannot Tweet", "error");
    }

    /// <summary>The countdown beeps, the ticking while frames are taken, the shutter and confirmation, the camera coming back.</summary>
    static void AddSounds(GameObject rig, PixostaffSounds sounds, PixostaffRecordPreviewController controller)
    {
        sounds.countDownClip = GameSceneSounds.Add(rig.transform, "Sound Countdown", "countdown");
        sounds.recording = GameSceneSounds.Add(rig.transform, "Sound Recording", "recording");
        // One second of ticks, for as long as the recording runs.
        sounds.recording.audio!.loop = true;
        sounds.photoDone = GameSceneSounds.Add(rig.transform, "Sound Shutter", "shutter");
        sounds.recordingConfirm = GameSceneSounds.Add(rig.transform, "Sound Recording Confirm", "recordConfirm");
        controller.resetCameraSound = GameSceneSounds.Add(rig.transform, "Sound Camera Reset", "cameraReset");
    }
}
