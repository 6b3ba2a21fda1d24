/// <summary>A window the pointer drags by its body; it stays on screen unless allowed off, and holds swipes back while dragged.</summary>
public class UI_DraggableWindow : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float SwipeReleaseDelay = 0.2f;

    public RectTransform? dragTarget;
    public Canvas? canvas;
    public Vector2 prevPointerPosition, initDragPointerPos;
    public bool realIsDragging;
    public bool canTakeOffScreen;
    /// <summary>
    /// Negative turns the repeated check off, 0 checks every frame, and 10 checks on frames
    /// divisible by 10.
    /// </summary>
    public int keepInScreenUpdateFrames = -1;
    public float minDragForDraggingInScreenPercent = 0.03f;

    Routine? _swipeReset;

    public bool isDragging => realIsDragging;
    /// <summary>
    /// Falls back to this object's own rectangle when no target is assigned, and remembers it.
    /// </summary>
    RectTransform target => dragTarget ??= RectTransform.Of(gameObject);
    Canvas? rootCanvas => canvas ??= gameObject.GetComponentInParent<Canvas>();

    public override void OnEnable()
    {
        if (canTakeOffScreen) return;
        var t = target;
        if ((t.anchorMin - Vector2.zero).sqrMagnitude >= 1e-10f || (t.anchorMax - Vector2.zero).sqrMagnitude >= 1e-10f)
            Log.Warning("Warning! Draggable window won't work with anchors set to nonzero on " + t.name, this);
        KeepInsideScreen();
    }

    public override void Update()
    {
        if (keepInScreenUpdateFrames < 0) return;
        // Zero is tested first, which also keeps the modulo from dividing by zero.
        if (keepInScreenUpdateFrames == 0 || Time.frameCount % keepInScreenUpdateFrames == 0) KeepInsideScreen();
    }

    public void KeepInsideScreen()
    {
        if (rootCanvas != null) RectTransformUtility.KeepInsideScreen(target, rootCanvas);
    }

    public void OnBeginDrag(PointerEventData e)
    {
        prevPointerPosition = initDragPointerPos = e.position;
        if (minDragForDraggingInScreenPercent <= 0) { realIsDragging = true; return; }
        realIsDragging = false;
        if (MenuSwipeControls.instance != null) MenuSwipeControls.instance.objectIsBeingDragged = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!realIsDragging)
        {
            // The threshold is a share of the screen height for movement in any direction: at 1080
            // pixels, 0.03 gives 32.4, so a 32 pixel move is ignored and a 33 pixel move starts
            // the drag.
            if ((e.position - initDragPointerPos).magnitude <= minDragForDraggingInScreenPercent * Screen.height) return;
            realIsDragging = true;
            // Starting from the current position keeps the window from jumping by the distance
            // spent crossing the threshold.
            prevPointerPosition = e.position;
        }
        var delta = e.position - prevPointerPosition;
        prevPointerPosition = e.position;
        // The converter takes positions, not distances, so the converted zero point is subtracted
        // to cancel its offset. If it mapped x to x/2 - 100, a delta of 10 would give -95 - (-100)
        // = 5.
        if (rootCanvas != null)
            delta = RectTransformUtility.ScreenPositionToCanvasSpace(delta, rootCanvas) - RectTransformUtility.ScreenPositionToCanvasSpace(Vector2.zero, rootCanvas);
        target.anchoredPosition += delta;
        if (!canTakeOffScreen) KeepInsideScreen();
    }

    public void OnEndDrag(PointerEventData e)
    {
        realIsDragging = false;
        // Only the latest release keeps a timer running; the swipe flag is cleared when that one
        // ends.
        if (_swipeReset != null) StopCoroutine(_swipeReset);
        _swipeReset = StartCoroutine(pTween.Wait(SwipeReleaseDelay, () =>
        {
            if (MenuSwipeControls.instance != null) MenuSwipeControls.instance.objectIsBeingDragged = false;
        }));
    }
}
