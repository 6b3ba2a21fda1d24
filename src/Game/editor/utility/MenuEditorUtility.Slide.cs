/// <summary>The menu's slide in and out beside the palette, and the unsaved-changes marker's place.</summary>
public partial class MenuEditorUtility
{
    public bool isShowing;
    public float scrollAnim = 0.5f;
    public RectTransform? showHideMover, showPosition, hidePosition;
    public Image? showHideAntiClicker;
    public bool notifPositionOpen;
    public Transform? notifPosOpen, notifPosClosed;

    Routine? _slide;

    Selectable?[] slideButtons => new Selectable?[] { playButton, saveButton, saveAsButton, revertButton, shareButton, mainMenuButton, helpButton };

    void SetNavigationMode(Navigation.Mode mode)
    {
        foreach (var b in slideButtons)
        {
            if (b == null) continue;
            // Navigation is a struct, so the changed copy has to be assigned back to take effect.
            var n = b.navigation;
            n.mode = mode;
            b.navigation = n;
        }
    }

    void StopSlide()
    {
        if (_slide != null) StopCoroutine(_slide);
        _slide = null;
    }

    public void Show(float delay, bool forced)
    {
        if (isShowing && !forced) return;
        SetNavigationMode(Navigation.Mode.Horizontal);
        isShowing = true;
        Slide(delay, showPosition, true);
    }

    public void Hide(float delay, bool forced)
    {
        if (!isShowing && !forced) return;
        SetNavigationMode(Navigation.Mode.None);
        isShowing = false;
        // Turned on before the first step of a hide; MoveStep turns it off only when a show
        // reaches its end.
        if (showHideAntiClicker != null) showHideAntiClicker.enabled = true;
        Slide(delay, hidePosition, false);
    }

    void Slide(float delay, RectTransform? target, bool show)
    {
        // A negative delay stands for scrollAnim, while 0 moves at once without a coroutine.
        if (delay < 0) delay = scrollAnim;
        if (delay == 0) { MoveStep(1, target, show); return; }
        StopSlide();
        // Unity cannot start a coroutine on an inactive object, so the menu jumps to its end
        // position.
        if (!gameObject.activeInHierarchy) { MoveStep(1, target, show); return; }
        _slide = StartCoroutine(pTween.To(delay, t => MoveStep(t, target, show)));
    }

    void MoveStep(float t, RectTransform? target, bool show)
    {
        // Set ahead of the null check, so MoveMarker switches places even when there is nothing to
        // slide.
        notifPositionOpen = show;
        if (showHideMover == null || target == null) return;
        var p = showHideMover.position;
        var d = target.position;
        float k = Mathf.Clamp01(t);
        // Each step covers the fraction k of the distance still left, not of the whole way: from
        // 100 units away, steps at t 0.5 and 0.75 leave 50 and then 12.5. A t of 1 lands on the
        // target; z is kept.
        showHideMover.position = new Vector3(p.x + (d.x - p.x) * k, p.y + (d.y - p.y) * k, p.z);
        if (showHideAntiClicker != null)
        {
            showHideAntiClicker.transform.position = showHideMover.position;
            if (show && t >= 1) showHideAntiClicker.enabled = false;
        }
    }

    void MoveMarker()
    {
        var at = notifPositionOpen ? notifPosOpen : notifPosClosed;
        if (saveButtonNotifGizmo != null && at != null) saveButtonNotifGizmo.transform.position = at.position;
    }
}
