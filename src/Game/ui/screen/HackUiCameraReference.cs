/// <summary>Gives a canvas without a camera the main camera.</summary>
public class HackUiCameraReference : MonoBehaviour
{
    Canvas? _canvas;

    /// <summary>
    /// Looks on the first child before this object itself, and searches again once the cached
    /// canvas is no longer alive; null when neither holds one.
    /// </summary>
    Canvas? canvas
    {
        get
        {
            if (_canvas.IsAlive()) return _canvas;
            _canvas = transform.childCount > 0 ? transform.GetChild(0).GetComponent<Canvas>() : null;
            if (_canvas == null) _canvas = GetComponent<Canvas>();
            return _canvas;
        }
    }

    public override void OnEnable() => NotSmartRevert();

    public void NotSmartRevert()
    {
        var c = canvas;
        // A camera already set on the canvas is kept.
        if (c != null && c.worldCamera == null) c.worldCamera = Camera.main;
    }
}
