/// <summary>Raises <see cref="OnClickDown"/> on the pointer's press, where a click waits for the release.</summary>
public class ButtonClickDownEvent : MonoBehaviour, IPointerDownHandler
{
    public SceneEvent OnClickDown = new();

    Button? _button;

    public Button? button
    {
        get
        {
            if (!_button.IsAlive()) _button = GetComponent<Button>();
            return _button;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        var b = button;
        if (b == null || (b.enabled && b.IsInteractable())) OnClickDown.Invoke();
    }
}
