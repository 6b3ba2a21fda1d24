/// <summary>
/// A palette button with static pointer events. Its drag events stay silent: the drag threshold is never let go,
/// so robots are placed from the grid rather than dragged out of the palette.
/// </summary>
public abstract class TaskUIDraggableBase<T> : MonoBehaviour, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    where T : TaskUIDraggableBase<T>
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public PointerEventDelegate? OnClick, OnBeginDragEvent, OnDragEvent, OnEndDragEvent;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public delegate void PointerEventDelegate(T button, PointerEventData eventData);

    public Text? textField;
    public Image? image;
    public Vector2 startMousePosition;
    public int dragStartThreshold = 10;
    public bool dragThresholdActive = true;
    public Color iconColorWhenDragging = new(1, 1, 1, 0.8f);
    public Color iconColorNormal = Color.white;
    public bool canDrag = true;

    public static event PointerEventDelegate? OnClick { add => PerEngineNow.OnClick += value; remove => PerEngineNow.OnClick -= value; }
    public static event PointerEventDelegate? OnBeginDragEvent { add => PerEngineNow.OnBeginDragEvent += value; remove => PerEngineNow.OnBeginDragEvent -= value; }
    public static event PointerEventDelegate? OnDragEvent { add => PerEngineNow.OnDragEvent += value; remove => PerEngineNow.OnDragEvent -= value; }
    public static event PointerEventDelegate? OnEndDragEvent { add => PerEngineNow.OnEndDragEvent += value; remove => PerEngineNow.OnEndDragEvent -= value; }

    Text? label => textField ??= gameObject.GetComponentInChildren<Text>(true);
    Image? icon => image ??= FindIcon();

    // The button's own background is an image too; the icon is the child image, when there is one.
    Image? FindIcon()
    {
        foreach (var i in gameObject.GetComponentsInChildren<Image>(true)) if (i.gameObject != gameObject) return i;
        return null;
    }

    public void SetGraphics(string text, Sprite? sprite)
    {
        if (label != null) label.text = text;
        if (icon != null && sprite != null) icon.sprite = sprite;
    }

    public void SetIsDragged(bool dragged)
    {
        if (icon != null) icon.color = dragged ? iconColorWhenDragging : iconColorNormal;
    }

    public static void CancelDrag()
    {
        if (DragFrame.isDragging) DragFrame.instance?.Hide();
    }

    public virtual void OnBeginDrag(PointerEventData eventData) { }
    public virtual void OnDrag(PointerEventData eventData) { }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (DragFrame.isDragging) DragFrame.instance?.Hide();
        if (dragThresholdActive) return;
        PerEngineNow.OnEndDragEvent?.Invoke((T)this, eventData);
    }

    public virtual void OnPointerClick(PointerEventData eventData) => PerEngineNow.OnClick?.Invoke((T)this, eventData);

    /// <summary>Kept for the drag path that a released threshold would open.</summary>
    protected void RaiseDrag(PointerEventData e, bool begin)
    {
        if (begin) PerEngineNow.OnBeginDragEvent?.Invoke((T)this, e);
        else PerEngineNow.OnDragEvent?.Invoke((T)this, e);
    }
}
