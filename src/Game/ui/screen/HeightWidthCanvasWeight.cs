/// <summary>Retunes its canvas's scaler for the present bars: a narrower reference when pillarboxed, a wider one when letterboxed.</summary>
public class HeightWidthCanvasWeight : MonoBehaviour
{
    public static readonly Vector2 PillarboxReference = new(1100, 900);
    public static readonly Vector2 ShortLetterboxReference = new(1920, 900);
    public static readonly Vector2 LetterboxReference = new(1920, 1080);

    public bool changeRefResolution = true;
    public bool changeWidthHeightWeight = true;
    public float letterboxWeight = 0.6f;
    public float pillarboxWeight = 1f;
    public Vector2 aspect16By10 = new(8, 5);
    public Vector2 aspect16By9 = new(16, 9);
    public Vector2 resolution;
    public Vector2 aspectRatio;
    public bool letterboxActive;
    public bool pillarboxActive;
    public Canvas? canvas;
    public CanvasScaler? scaler;
    public Camera? cam;

    /// <summary>
    /// Both lookups may give null; without a scaler the rules below still record the bar mode but
    /// tune nothing.
    /// </summary>
    public override void Awake()
    {
        canvas = GetComponent<Canvas>();
        scaler = GetComponent<CanvasScaler>();
    }

    public override void OnEnable()
    {
        GlobalSignals.OnPillarboxSet.Subscribe(PillarboxRule);
        GlobalSignals.OnLetterboxSet.Subscribe(LetterboxRule);
    }

    public override void OnDisable()
    {
        GlobalSignals.OnPillarboxSet.Unsubscribe(PillarboxRule);
        GlobalSignals.OnLetterboxSet.Unsubscribe(LetterboxRule);
    }

    public override void Start()
    {
        cam = CameraResizeScript.instance?.GetCamera();
        // The bars may have been set before this object subscribed, so the mode is also read once
        // from the flags. Those flags are set even when the bars are disallowed and no signal is
        // raised.
        var bars = Letterbox.instance;
        if (bars == null) return;
        if (bars.PillarboxActive) PillarboxRule();
        else if (bars.LetterboxActive) LetterboxRule();
    }

    void PillarboxRule()
    {
        pillarboxActive = true;
        letterboxActive = false;
        if (scaler == null) return;
        if (changeRefResolution) scaler.referenceResolution = PillarboxReference;
        // At the default weight of 1 the height alone decides the scale, so the reference width
        // has no effect.
        if (changeWidthHeightWeight) scaler.matchWidthOrHeight = pillarboxWeight;
    }

    void LetterboxRule()
    {
        letterboxActive = true;
        pillarboxActive = false;
        // A letterbox signal can arrive before Start has set the camera, or after that camera is
        // gone.
        if (!cam.IsAlive()) cam = Camera.main;
        resolution = CameraResizeScript.ViewportResolution(cam);
        aspectRatio = AspectRatio.GetAspectRatio(resolution);
        if (scaler == null) return;
        bool is16By9 = AspectRatio.Same(aspectRatio, aspect16By9);
        // A 1920 x 1200 screen with a full-width viewport reduces to 8:5 and takes the 900-high
        // reference; 1024 x 768 reduces to 4:3 and takes the 1080-high one. Both use
        // letterboxWeight below, as only 16:9 matches by height alone.
        if (changeRefResolution)
            scaler.referenceResolution = is16By9 || AspectRatio.Same(aspectRatio, aspect16By10) ? ShortLetterboxReference : LetterboxReference;
        if (changeWidthHeightWeight) scaler.matchWidthOrHeight = is16By9 ? 1f : letterboxWeight;
    }
}
