/// <summary>
/// Keeps the whole level area in view: the orthographic size is the larger of half the area's height and half its
/// width over the camera's aspect, plus a margin, and the camera sits over the area's centre.
/// </summary>
public class CameraLevelFit : MonoBehaviour
{
    /// <summary>The level field in cells: x −9..8, y −4..5, so its corners are (−9, −4) and (9, 6) in world units.</summary>
    public Rect levelArea = new(-9, -4, 18, 10);
    public float margin = 0.25f;

    Camera? _cam;

    public override void Awake() => Fit();
    public override void LateUpdate() => Fit();

    public void Fit()
    {
        _cam ??= GetComponent<Camera>();
        if (_cam == null) return;
        float halfH = levelArea.height * 0.5f + margin, halfW = levelArea.width * 0.5f + margin;
        float aspect = _cam.aspect > 0 ? _cam.aspect : 16f / 9f;
        _cam.orthographicSize = MathF.Max(halfH, halfW / aspect);
        var c = levelArea.center;
        transform.position = new Vector3(c.x, c.y, transform.position.z);
    }
}
