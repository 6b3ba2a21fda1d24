/// <summary>Shows an object exactly while the button on its own object is interactable (a glow, a badge).</summary>
public class ButtonSwag : MonoBehaviour
{
    public GameObject? activeWhenButtonInteractable;

    Button? _button;

    public Button? button
    {
        get
        {
            if (!_button.IsAlive()) _button = GetComponent<Button>();
            return _button;
        }
    }

    public override void Update()
    {
        if (!activeWhenButtonInteractable.IsAlive()) return;
        bool on = button is { } b && b.IsInteractable();
        if (activeWhenButtonInteractable!.activeSelf != on) activeWhenButtonInteractable.SetActive(on);
    }
}
