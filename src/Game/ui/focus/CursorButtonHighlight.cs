/// <summary>Asks for the highlight cursor while the pointer is over this control (an interactable one, when it is a button).</summary>
public class CursorButtonHighlight : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler
{
    public bool shouldHighlightCursor = true;

    Button? _button;

    public Button? button => this.Own(ref _button);

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (!shouldHighlightCursor) return;
        var b = button;
        if (b != null && !b.IsInteractable()) return;
        CursorController.instance?.ordersToMakeCursorHighlighted.Add(gameObject);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (shouldHighlightCursor) CursorController.instance?.ordersToMakeCursorHighlighted.Remove(gameObject);
    }
}
