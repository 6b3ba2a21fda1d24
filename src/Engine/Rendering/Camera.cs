namespace VemkaRobots.Engine;

public enum CameraClearFlags { SolidColor, Depth, Nothing }

/// <summary>
/// An orthographic view of the world: centred on its object's position, <see cref="orthographicSize"/> world units
/// above and below the centre, as wide as its pixel area's aspect allows. It draws into its <see cref="rect"/>
/// (a normalized part of the screen, lower-left origin) or into <see cref="targetTexture"/>. Cameras draw in
/// ascending <see cref="depth"/>. Screen points are pixels with a lower-left origin, y up.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public float orthographicSize = 5f;
    public bool orthographic = true;
    public Rect rect = new(0, 0, 1, 1);
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    public float depth;
    /// <summary>Layers this camera draws (bit per layer); every layer by default.</summary>
    public int cullingMask = -1;
    public RenderTexture? targetTexture;

    sealed class Registry { public readonly List<Camera> enabled = new(); }
    static List<Camera> _enabled => HostLocal<Registry>.value.enabled;

    public override void OnEnable() { if (!_enabled.Contains(this)) _enabled.Add(this); }
    public override void OnDisable() => _enabled.Remove(this);

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one; none when no camera is enabled.</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var c in _enabled)
            {
                if (!c.isActiveAndEnabled) continue;
                if (c.gameObject.CompareTag(MainCameraTag)) return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>Enabled cameras in drawing order: ascending depth, ties in the order they were enabled.</summary>
    public static Camera[] allCameras
    {
        get
        {
            // A stable sort keeps enable order among equal depths.
            return _enabled.Where(c => c.isActiveAndEnabled).OrderBy(c => c.depth).ToArray();
        }
    }

    public static int allCamerasCount => _enabled.Count(c => c.isActiveAndEnabled);

    /// <summary>Size in pixels of what the camera draws into: its render texture, else the screen.</summary>
    public Vector2 targetSize => targetTexture != null ? new Vector2(targetTexture.width, targetTexture.height) : new Vector2(Screen.width, Screen.height);

    /// <summary>The camera's drawing area in target pixels (lower-left origin), its normalized rect clipped to 0..1.</summary>
    public Rect pixelRect
    {
        get
        {
            var t = targetSize;
            float x0 = Mathf.Clamp01(rect.xMin), y0 = Mathf.Clamp01(rect.yMin);
            float x1 = Mathf.Clamp01(rect.xMax), y1 = Mathf.Clamp01(rect.yMax);
            return new Rect(x0 * t.x, y0 * t.y, Math.Max(0, x1 - x0) * t.x, Math.Max(0, y1 - y0) * t.y);
        }
    }

    public int pixelWidth => (int)MathF.Round(pixelRect.width);
    public int pixelHeight => (int)MathF.Round(pixelRect.height);

    /// <summary>Width over height of the drawing area; 1 when it has no height.</summary>
    public float aspect
    {
        get
        {
            var r = pixelRect;
            return r.height > 0 ? r.width / r.height : 1f;
        }
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float pixelsPerUnit => orthographicSize > 0 ? pixelRect.height / (2f * orthographicSize) : 0f;

    /// <summary>The visible world box.</summary>
    public Bounds viewBounds
    {
        get
        {
            float h = 2f * orthographicSize;
            return new Bounds(transform.position, new Vector2(h * aspect, h));
        }
    }

    /// <summary>Whether this camera draws objects on the given layer.</summary>
    public bool SeesLayer(int layer) => layer is >= 0 and < 32 && (cullingMask & (1 << layer)) != 0;

    // ---- conversions (z passes through: the world z of a screen point is the camera's z plus the point's z) ----

    public Vector3 ViewportToWorldPoint(Vector3 v)
    {
        var c = transform.position;
        float h = 2f * orthographicSize, w = h * aspect;
        return new Vector3(c.x + (v.x - 0.5f) * w, c.y + (v.y - 0.5f) * h, c.z + v.z);
    }

    public Vector3 WorldToViewportPoint(Vector3 p)
    {
        var c = transform.position;
        float h = 2f * orthographicSize, w = h * aspect;
        return new Vector3(w > 0 ? (p.x - c.x) / w + 0.5f : 0.5f, h > 0 ? (p.y - c.y) / h + 0.5f : 0.5f, p.z - c.z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 s)
    {
        var r = pixelRect;
        return new Vector3(r.width > 0 ? (s.x - r.x) / r.width : 0f, r.height > 0 ? (s.y - r.y) / r.height : 0f, s.z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 v)
    {
        var r = pixelRect;
        return new Vector3(r.x + v.x * r.width, r.y + v.y * r.height, v.z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));
}
