/// <summary>
/// Points the capture camera at the share menu's level card while the card is shown, and back at what it filmed
/// before (the level area) when the card is hidden: one camera films both the card and the level in play.
/// </summary>
public class GifCardFraming : MonoBehaviour
{
    public Camera? captureCamera;
    /// <summary>Half the filmed height in world units: the card's preview with its name and creator above it.</summary>
    public float orthographicSize = 6.5f;
    public Color backgroundColor = Color.black;

    Vector3 _position;
    float _size;
    Color _background;
    bool _framed;

    public override void OnEnable()
    {
        var cam = captureCamera;
        if (cam == null || _framed) return;
        _position = cam.transform.position;
        _size = cam.orthographicSize;
        _background = cam.backgroundColor;
        _framed = true;
        var at = transform.position;
        cam.transform.position = new Vector3(at.x, at.y, _position.z);
        cam.orthographicSize = orthographicSize;
        cam.backgroundColor = backgroundColor;
    }

    public override void OnDisable()
    {
        var cam = captureCamera;
        if (cam == null || !_framed) return;
        _framed = false;
        cam.transform.position = _position;
        cam.orthographicSize = _size;
        cam.backgroundColor = _background;
    }
}
