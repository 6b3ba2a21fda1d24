/// <summary>Raises <see cref="OnClickDown"/> on the pointer's press, where a click waits for the release.</summary>
public class ButtonClickDownEvent : MonoBehaviour, IPointerDownHandler
{
    public SceneEvent OnClickDown = new();

    Button? _button;

    public Button? button => this.Own(ref _button);

    public void OnPointerDown(PointerEventData eventData)
    {
        var b = button;
        if (b == null || (b.enabled && b.IsInteractable())) OnClickDown.Invoke();
    }
}
