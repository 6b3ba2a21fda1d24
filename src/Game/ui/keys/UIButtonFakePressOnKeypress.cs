/// <summary>
/// Clicks the button on its object when one of its actions goes down ("Cancel" by default: a page's back or
/// pause button), unless the keyboard gate is closed, a blocker object is shown or the button is not interactable.
/// </summary>
public class UIButtonFakePressOnKeypress : MonoBehaviour
{
    public string keymapAction = "Cancel";
    public List<string> extraKeymapActions = new();
    /// <summary>While any of these is shown the bridge does nothing (a dialog over the page).</summary>
    public List<GameObject> doNotPressWhenAnyAreActive = new();

    Button? _button;
    int _enabledFrame = -1;

    public Button? button
    {
        get => this.Own(ref _button);
        set => _button = value;
    }

    public override void OnEnable() => _enabledFrame = Time.frameCount;

    public override void Update()
    {
        if (!KeyBridge.Pressed(keymapAction, extraKeymapActions, _enabledFrame, doNotPressWhenAnyAreActive)) return;
        var b = button;
        if (b == null || !b.IsInteractable()) return;
        KeyBridge.Click(b);
    }
}
