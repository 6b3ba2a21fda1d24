/// <summary>
/// The editor utility menu's home button under "Cancel": clicks it only after the editor's own cancel said a UI
/// control was focused and while one of the listed controls holds the focus, so a cancel meant for the grid
/// cursor never leaves the editor.
/// </summary>
public class UtilityMenuHomeFakePress : MonoBehaviour
{
    public string keymapAction = "Cancel";
    public List<string> extraKeymapActions = new();
    public List<GameObject> doNotPressWhenAnyAreActive = new();
    public List<GameObject> pressWhenAnyAreSelected = new();
    public bool canFakePress;

    Button? _button;
    EventSystem? _eventSystem;
    int _enabledFrame = -1;

    public Button? button
    {
        get => this.Own(ref _button);
        set => _button = value;
    }

    public override void OnEnable()
    {
        _enabledFrame = Time.frameCount;
        GlobalSignals.OnLevelEditorCancel.Subscribe(OnLevelEditorCancel);
    }

    public override void OnDisable() => GlobalSignals.OnLevelEditorCancel.Unsubscribe(OnLevelEditorCancel);

    void OnLevelEditorCancel(bool somethingWasSelected) => canFakePress = somethingWasSelected;

    public override void Start()
    {
        _eventSystem = EventSystem.current;
        _eventSystem?.SetSelectedGameObject(null);
    }

    public override void Update()
    {
        if (!KeyBridge.Pressed(keymapAction, extraKeymapActions, _enabledFrame, doNotPressWhenAnyAreActive)) return;
        if (!canFakePress || !AnyListedIsFocused()) return;
        // The click itself refuses a button that is not interactable.
        KeyBridge.Click(button);
    }

    bool AnyListedIsFocused()
    {
        var es = _eventSystem.IsAlive() ? _eventSystem : EventSystem.current;
        var focused = es?.currentSelectedGameObject;
        if (focused == null) return false;
        foreach (var go in pressWhenAnyAreSelected)
            if (go.IsAlive() && go == focused) return true;
        return false;
    }
}
