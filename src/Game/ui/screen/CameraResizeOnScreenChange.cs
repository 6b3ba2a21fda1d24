/// <summary>
/// Fits the camera once it starts and again whenever the screen or the camera's viewport changes size,
/// so a window resized by the player keeps the whole level in view.
/// </summary>
public class CameraResizeOnScreenChange : MonoBehaviour
{
    public CameraResizeScript? resize;
    public bool adjustCamera;

    int _width, _height;
    Rect _viewport;

    public override void Awake() => resize ??= GetComponent<CameraResizeScript>();

    public override void Start() => Refit();

    public override void LateUpdate()
    {
        var cam = resize.IsAlive() ? resize!.GetCamera() : null;
        if (cam == null) return;
        if (Screen.width != _width || Screen.height != _height || cam.rect != _viewport) Refit();
    }

    public void Refit()
    {
        if (!resize.IsAlive()) return;
        resize!.ChangeCameraSize(adjustCamera);
        _width = Screen.width;
        _height = Screen.height;
        _viewport = resize.GetCamera()?.rect ?? default;
    }
}
