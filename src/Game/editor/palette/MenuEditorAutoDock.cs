/// <summary>
/// Docks the palette to the nearer side of the screen after a touch drag and folds its robot column while it is
/// dragged. Keyboard, mouse and gamepad users get it fixed on the right with the utility menu open.
/// </summary>
public class MenuEditorAutoDock : MonoBehaviour, IBeginDragHandler, IEndDragHandler
{
    public RectTransform? left, right;
    public MenuEditorUtility? utilityMenu;
    public RectTransform? utilityMenuLeft, utilityMenuRight;
    public TilemapPainterUI? tilemapPainterUI;
    public GameObject? robotsMenuLeft, robotsMenuRight;
    public Transform? robotsMenuContentsLeft, robotsMenuContentsRight;
    /// <summary>
    /// Share of the remaining difference covered per update: folding from 1 gives 0.7, 0.49, 0.343
    /// and so on.
    /// </summary>
    public float smoothLerpRobotMenuScale = 0.3f;
    public float smoothLerp = 0.4f;
    public RectTransform? nearestDock;
    public KeymapInputMan.InputSource dockRightAndDisableInputSources = KeymapInputMan.InputSource.Keyboard | KeymapInputMan.InputSource.Mouse | KeymapInputMan.InputSource.Joystick;

    UI_DraggableWindow? _window;
    float _columnScale = 1f;

    UI_DraggableWindow? window => this.Own(ref _window);
    public bool isDragging => window != null && window.realIsDragging;
    /// <summary>
    /// Follows the last used input, so it can change while the palette is shown. Without an input
    /// manager it is false and the palette docks freely.
    /// </summary>
    bool isFixed => ((KeymapInputMan.instance?.lastInputSource ?? 0) & dockRightAndDisableInputSources) != 0;
    public bool IsForbiddenPlatform() => isFixed;

    public override void OnEnable()
    {
        if (isFixed)
        {
            nearestDock = right;
            utilityMenu?.Show(-1, false);
            RefreshDock();
        }
        else
        {
            utilityMenu?.Hide(0, true);
            SetNearestDock();
        }
    }

    public void SetNearestDock()
    {
        var p = (Vector2)transform.position;
        // Squared distances are enough for comparing. A missing dock counts as farthest away, and
        // a tie goes to the left.
        float dl = left != null ? (p - (Vector2)left.position).sqrMagnitude : float.MaxValue;
        float dr = right != null ? (p - (Vector2)right.position).sqrMagnitude : float.MaxValue;
        nearestDock = dr < dl ? right : left;
        RefreshDock();
    }

    public void RefreshDock()
    {
        bool onLeft = nearestDock == left;
        var showAt = onLeft ? utilityMenuLeft : utilityMenuRight;
        if (utilityMenu != null && showAt != null && utilityMenu.showPosition != null)
            utilityMenu.showPosition.position = showAt.position;
        // Must be set before SpawnButtonsForRobots below, so that the buttons are made for the
        // column on the docked side.
        if (tilemapPainterUI != null) tilemapPainterUI.robotButtonParent = onLeft ? robotsMenuContentsLeft : robotsMenuContentsRight;
        robotsMenuLeft?.SetActive(onLeft);
        robotsMenuRight?.SetActive(!onLeft);
        tilemapPainterUI?.SpawnButtonsForRobots();
    }

    public override void Update()
    {
        if (isFixed)
        {
            // Catches a switch to a fixed input while the palette is open. The refresh runs only
            // on a change of dock, since it also asks for the robot buttons to be spawned.
            if (nearestDock != right) { nearestDock = right; RefreshDock(); }
            utilityMenu?.Show(0, true);
        }
        if (!isDragging && nearestDock != null)
        {
            var p = transform.position;
            var d = nearestDock.position;
            // Clamped so that a factor above 1 cannot overshoot the dock. At 0.4 a gap of 100
            // shrinks to 60, then 36.
            float k = Mathf.Clamp01(smoothLerp);
            transform.position = new Vector3(p.x + (d.x - p.x) * k, p.y + (d.y - p.y) * k, 0);
        }
        float target = isDragging ? 0f : 1f;
        // Once the scale has reached its target the columns are no longer touched.
        if (MathF.Abs(_columnScale - target) < 1e-10f) return;
        _columnScale += (target - _columnScale) * smoothLerpRobotMenuScale;
        // The easing only creeps toward its target, so the last thousandth is snapped to exactly 0
        // or 1, which lets the early return above take effect.
        if (_columnScale < 0.001f) _columnScale = 0f;
        if (_columnScale > 0.999f) _columnScale = 1f;
        // Both columns are scaled, the hidden one too, so a change of side after a drag shows the
        // same fold. Only the height changes.
        foreach (var col in new[] { robotsMenuLeft, robotsMenuRight })
            if (col != null) { var s = col.transform.localScale; col.transform.localScale = new Vector3(s.x, _columnScale, s.z); }
    }

    public void OnBeginDrag(PointerEventData e)
    {
        // With a free palette the utility menu is put away for the drag. With a fixed one the drag
        // only confirms the right dock.
        if (!isFixed) { utilityMenu?.Hide(-1, false); return; }
        nearestDock = right;
        utilityMenu?.Show(-1, true);
        RefreshDock();
        MenuEditorRobotPlacement.instance?.RefreshSelectedRobotFeedback();
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (isFixed) return;
        // The dock is chosen from where the palette was let go; Update then glides it there.
        SetNearestDock();
        utilityMenu?.Hide(-1, false);
        // Comes after the dock refresh, which respawns the robot buttons, so that the chosen one
        // is marked on the current set.
        MenuEditorRobotPlacement.instance?.RefreshSelectedRobotFeedback();
    }
}
