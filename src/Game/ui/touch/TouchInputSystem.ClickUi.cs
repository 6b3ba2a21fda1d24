public partial class TouchInputSystem
{
    /// <summary>A d-pad button went down: its direction is injected at once.</summary>
    public void OnDirectionDown(TouchClickUiButton touchClickUiButton, PointerEventData eventData)
    {
        if (!useClickUi) return;
        var b = touchClickUiButton != null ? touchClickUiButton._button ?? touchClickUiButton.GetComponent<Button>() : null;
        var dir = b == null ? Vector2Int.zero
            : b == clickUiUpppp ? new Vector2Int(0, 1)
            : b == clickUiDownn ? new Vector2Int(0, -1)
            : b == clickUiRight ? new Vector2Int(1, 0)
            : b == clickUiLeftt ? new Vector2Int(-1, 0)
            : Vector2Int.zero;
        clickUiTouching = true;
        clickUiTouchTime = Time.time;
        clickUiTouchDir = dir;
        _firstMove = true;
        Inject(dir);
    }

    /// <summary>
    /// The d-pad's frame: the pressed direction lasts while any finger (or mouse button 0) stays down, even off the
    /// button. The press keeps its direction until the grid driver has made a move from it, so the first move is
    /// never lost to the order in which this step and the driver run; after that move, nothing until the hold-back
    /// since the press has passed.
    /// </summary>
    public void Update_ClickUI(bool useClickUi)
    {
        if (useClickUi && isActiveAndEnabled && (Input.touchCount > 0 || Input.GetMouseButton(0)))
        {
            bool holdBack = !_firstMove && Time.time - clickUiTouchTime < delayAfterFirstMove;
            Inject(holdBack ? Vector2Int.zero : clickUiTouchDir);
            return;
        }
        clickUiTouching = false;
        clickUiTouchDir = Vector2Int.zero;
        Inject(Vector2Int.zero);
    }
}
