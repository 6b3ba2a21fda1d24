/// <summary>Robots under the mouse in the editor ask the mouse cursor for its highlight look.</summary>
public class MouseHighlightLevelEditor : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public readonly Collider2D[] _buffer = new Collider2D[16];
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    static Collider2D[] _buffer => PerEngineNow._buffer;

    public override void Update()
    {
        if (KeymapInputMan.instance?.lastInputSource != KeymapInputMan.InputSource.Mouse) return;
        var cursor = CursorController.instance;
        var cam = Camera.main;
        if (cursor == null || cam == null) return;
        var w = cam.ScreenToWorldPoint(Input.mousePosition);
        int n = Physics2D.OverlapPoint(new Vector2(w.x, w.y), ContactFilter2D.NoFilter(), _buffer);
        bool any = false;
        for (int i = 0; i < n; i++)
        {
            var r = _buffer[i]?.gameObject.GetComponentInParent<RobotTag>();
            if (r == null || r.IsPreview) continue;
            cursor.robotOrdersToMakeCursorHighlighted.Add(r);
            any = true;
        }
        if (!any) cursor.robotOrdersToMakeCursorHighlighted.Clear();
    }
}
