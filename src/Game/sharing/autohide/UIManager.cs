/// <summary>
/// Slides its panels out of view while the mouse rests and nothing keeps them open, and back when it moves;
/// shows the hardware cursor whenever the mouse moves.
/// </summary>
public class UIManager : MonoBehaviour
{
    public static UIManager? inst { get; private set; }

    public float _minDistance = 3f;
    public List<UIMovement> _uiMovements = new();
    Vector2 _lastMouse;

    public override void Awake()
    {
        inst = this;
        _uiMovements = GetComponentsInChildren<UIMovement>(true).ToList();
    }

    public override void OnDestroy() { if (inst == this) inst = null; }

    public override void Start()
    {
        _lastMouse = Input.mousePosition;
        Cursor.visible = false;
    }

    public override void Update()
    {
        var mouse = Input.mousePosition;
        bool moved = (mouse - _lastMouse).magnitude >= _minDistance;
        _lastMouse = mouse;
        // Only a real movement shows the cursor: slow drift stays below the distance and counts for nothing.
        if (moved) Cursor.visible = true;
        float now = Time.time;
        float w = Screen.width, h = Screen.height;
        foreach (var m in _uiMovements)
        {
            if (m == null) continue;
            if (moved && m.visibleOnMouseMove) m.lastInterfaceVisibilityTime = now;
            if (m.inputFieldsToKeepInterfaceOn.Any(f => f != null && f.isFocused)) m.lastInterfaceVisibilityTime = now;
            var r = m.keepOnRect;
            float fromTop = h - mouse.y;
            if (mouse.x > r.x * w && mouse.x <= (r.x + r.width) * w && fromTop > r.y * h && fromTop < (r.y + r.height) * h)
                m.lastInterfaceVisibilityTime = now;
            if (now - m.lastInterfaceVisibilityTime < m.maxTimeForInterfaceVisible)
            {
                if (!m.interfaceVisible) m.SetInterfaceVisibility(true);
            }
            else if (now > m.firstVisibilityDuration && m.interfaceVisible) m.SetInterfaceVisibility(false);
        }
    }
}
