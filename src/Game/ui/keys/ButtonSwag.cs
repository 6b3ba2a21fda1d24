/// <summary>Shows an object exactly while the button on its own object is interactable (a glow, a badge).</summary>
public class ButtonSwag : MonoBehaviour
{
    public GameObject? activeWhenButtonInteractable;

    Button? _button;

    public Button? button => this.Own(ref _button);

    public override void Update()
    {
        if (!activeWhenButtonInteractable.IsAlive()) return;
        bool on = button is { } b && b.IsInteractable();
        if (activeWhenButtonInteractable!.activeSelf != on) activeWhenButtonInteractable.SetActive(on);
    }
}
