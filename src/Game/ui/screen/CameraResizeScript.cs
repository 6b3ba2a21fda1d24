/// <summary>
/// Sets the main camera's orthographic size so the level area always fits: at least
/// <see cref="verticalOrthoSize"/> units above and below the centre and <see cref="horizontalOrthoSize"/>
/// left and right of it, or a fixed size on 64:27 screens when asked; then announces the resize.
/// </summary>
public class CameraResizeScript : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public CameraResizeScript? instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public static CameraResizeScript? instance { get => PerEngineNow.instance; private set => PerEngineNow.instance = value; }

    public float verticalOrthoSize = 5f;
    public float horizontalOrthoSize = 8f;
    public float bigAspectCameraSize = 6.5f;
    public Vector2 aspect21by9 = new(64, 27);
    /// <summary>Kept for scenes that set it; the fitting does not use it.</summary>
    public Vector2 aspect16by10 = new(8, 5);
    public Vector2 resolution;
    public Vector2 aspectRatio;
    public bool letterboxActive;
    public bool pillarboxActive;
    public LetterboxFiller? letterboxFiller;
    public Camera? cam;

    public override void Awake() => instance = this;

    public override void OnEnable()
    {
        Application.runInBackground = true;
        GlobalSignals.OnLetterboxSet.Subscribe(OnLetterboxSet);
        GlobalSignals.OnPillarboxSet.Subscribe(OnPillarboxSet);
    }

    public override void OnDisable()
    {
        GlobalSignals.OnLetterboxSet.Unsubscribe(OnLetterboxSet);
        GlobalSignals.OnPillarboxSet.Unsubscribe(OnPillarboxSet);
    }

    void OnLetterboxSet() { letterboxActive = true; pillarboxActive = false; }
    void OnPillarboxSet() { letterboxActive = false; pillarboxActive = true; }

    /// <summary>Its own camera, taken on first use.</summary>
    public Camera? GetCamera() => this.Own(ref cam);

    public void ChangeCameraSize(bool adjustCamera)
    {
        if (letterboxFiller.IsAlive()) letterboxFiller!.SubscribeToEvents();
        var c = GetCamera();
        if (c == null) return;
        resolution = ViewportResolution(c);
        aspectRatio = AspectRatio.GetAspectRatio(resolution);
        if (adjustCamera && AspectRatio.Same(aspectRatio, aspect21by9)) c.orthographicSize = bigAspectCameraSize;
        else c.orthographicSize = FitSize(c.rect, Screen.width, Screen.height);
        resolution = ViewportResolution(c);
        GlobalSignals.OnCameraResize.Trigger();
    }

    /// <summary>The larger of the vertical size and the horizontal size over the viewport's aspect.</summary>
    public float FitSize(Rect viewport, float screenWidth, float screenHeight)
    {
        float k = viewport.width * screenWidth / (viewport.height * screenHeight);
        return verticalOrthoSize * k > horizontalOrthoSize ? verticalOrthoSize : horizontalOrthoSize / k;
    }

    /// <summary>The viewport's width in pixels over the full screen height (the whole width with no camera), as the canvases read it too.</summary>
    internal static Vector2 ViewportResolution(Camera? c) => new((c != null ? c.rect.width : 1f) * Screen.width, Screen.height);
}
