/// <summary>One d-pad button: its pointer-down tells the touch controls above it which way was pressed.</summary>
public class TouchClickUiButton : MonoBehaviour, IPointerDownHandler
{
    public Button? _button;
    public TouchInputSystem? _touchInputSys;

    public override void Awake() => _button ??= GetComponent<Button>();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_touchInputSys.IsAlive()) _touchInputSys = GetComponentInParent<TouchInputSystem>();
        _touchInputSys?.OnDirectionDown(this, eventData);
    }
}
