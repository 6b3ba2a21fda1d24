/// <summary>
/// Holds the button on its object down while one of its actions is held ("Undo" by default): a pointer-down to
/// the object's pointer handler when the hold starts and a pointer-up when it ends, so the undo button repeats
/// as it does under a finger. Nothing is sent while the button is not interactable; a hold that outlives the
/// button's interactability therefore ends with its pointer-up only once the button is interactable again.
/// </summary>
public class UIButtonFakePointerHoldOnKeyHold : MonoBehaviour
{
    public string keymapAction = "Undo";
    public List<string> extraKeymapActions = new();
    public List<GameObject> doNotPressWhenAnyAreActive = new();
    public bool _wasButtonDown;

    Button? _button;
    IPointerHandler? _pointerHandler;
    bool _warnedNoHandler;

    public Button? button
    {
        get => this.Own(ref _button);
        set => _button = value;
    }

    public IPointerHandler? pointerHandler => _pointerHandler;

    public override void Awake() => _pointerHandler = GetComponent<IPointerHandler>();

    public override void Update()
    {
        var b = button;
        if (b == null || !b.IsInteractable()) return;
        bool down = KeymapInputMan.canUseKeyboard
            && KeyBridge.AnyHeld(keymapAction, extraKeymapActions)
            && !KeyBridge.AnyActive(doNotPressWhenAnyAreActive);
        if (down == _wasButtonDown) return;
        _wasButtonDown = down;
        var handler = _pointerHandler;
        if (handler is Component c && !c.IsAlive()) handler = null;
        if (handler == null)
        {
            if (!_warnedNoHandler) Log.Warning("Key hold on " + name + " has no pointer handler on its object", this);
            _warnedNoHandler = true;
            return;
        }
        if (down) handler.OnPointerDown(KeyBridge.FreshPointer());
        else handler.OnPointerUp(KeyBridge.FreshPointer());
    }
}
