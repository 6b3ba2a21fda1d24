/// <summary>Passes drags and the scroll wheel on a palette button to the palette's scroll view.</summary>
public class ChildButtonDragger : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public ScrollRect? MainScroll;

    public void OnBeginDrag(PointerEventData e) => MainScroll?.OnBeginDrag(e);
    public void OnDrag(PointerEventData e) => MainScroll?.OnDrag(e);
    public void OnEndDrag(PointerEventData e) => MainScroll?.OnEndDrag(e);
    public void OnScroll(PointerEventData e) => MainScroll?.OnScroll(e);
}
