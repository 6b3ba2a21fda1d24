/// <summary>
/// The on-screen keyboard for gamepad users: keys type into the target field (letters, digits, space, backspace,
/// clear, shift and done); the shift action on the pad works too. While shown it holds the grid cursor still.
/// </summary>
public class JoystickKeyboardTyper : MonoBehaviour
{
    public List<JoystickKeyboardButton> buttons = new();
    public InputField? targetInputField;
    public bool doNotAllowSelectingOtherStuffThanKeyboardButtonsWhileItIsActive = true;
    public GameObject? prevSel;
    public GameObject? initialKeySelected;
    public Text? copyText;
    public bool shiftToggle;
    public LevelEditTileSelectGizmoController? gizmoController;
    JoystickKeyboardHack? _jokeHack;
    public string keymapShiftKey = "EditorJoystickShift";

    JoystickKeyboardHack? hack => _jokeHack.IsAlive() ? _jokeHack : _jokeHack = gameObject.GetComponentInChildren<JoystickKeyboardHack>(true);

    public override void Awake() => gizmoController ??= LevelEditTileSelectGizmoController.instance;

    public override void OnEnable()
    {
        (gizmoController ??= LevelEditTileSelectGizmoController.instance)?.Inhibit(this);
        EventSystem.current?.SetSelectedGameObject(initialKeySelected);
        prevSel = initialKeySelected;
    }

    public override void OnDisable()
    {
        gizmoController?.UnInhibit(this);
        // The hub outlives the keyboard, so the wait runs after this object is hidden.
        // Looked up without creating one: a keyboard hidden while the scene is torn down must not leave a new hub behind.
        var host = Scene.active?.FindObjectOfType<GrandInputSystem>(false);
        if (host != null && host.isActiveAndEnabled) host.StartCoroutine(pTween.WaitFrames(1, SelectTilemapTingy));
        else SelectTilemapTingy();
    }

    /// <summary>Prepares the key list from the buttons below the keyboard.</summary>
    public void EditorSetupButtons()
    {
        buttons.Clear();
        foreach (var b in gameObject.GetComponentsInChildren<Button>(true))
        {
            JoystickKeyboardButton? key = null;
            // The keyboard is prepared while hidden, so its parents are walked by hand.
            for (var t = b.transform; t != null && key == null; t = t.parent) key = t.gameObject.GetComponent<JoystickKeyboardButton>();
            if (key == null)
            {
                var grand = b.transform.parent?.parent ?? b.transform;
                key = grand.gameObject.AddComponent<JoystickKeyboardButton>();
            }
            buttons.Add(key);
        }
    }

    public static void SelectTilemapTingy()
    {
        EventSystem.current?.SetSelectedGameObject(null);
        var c = LevelEditTileSelectGizmoController.instance;
        if (c != null && !c.foundOutside) c.SetActive(true);
    }

    public override void Update()
    {
        if (copyText != null && targetInputField != null) copyText.text = targetInputField.text;
        var input = KeymapInputMan.input;
        if (input.GetButtonDown(keymapShiftKey) || input.GetButtonUp(keymapShiftKey)) ToggleShift();
        if (!doNotAllowSelectingOtherStuffThanKeyboardButtonsWhileItIsActive) return;
        var es = EventSystem.current;
        var sel = es?.currentSelectedGameObject;
        if (es == null || sel == prevSel) return;
        bool isKey = false;
        foreach (var k in buttons) if (k != null && k.button != null && k.button.gameObject == sel) { isKey = true; break; }
        if (isKey) prevSel = sel;
        else es.SetSelectedGameObject(prevSel);
    }

    void ToggleShift()
    {
        shiftToggle = !shiftToggle;
        hack?.SetLetters(shiftToggle);
    }

    public void Clicked(JoystickKeyboardButton key)
    {
        var f = targetInputField;
        if (f == null) return;
        if (key.isBackspace) { if (f.text.Length > 0) f.text = f.text.Substring(0, f.text.Length - 1); }
        else if (key.isClear) f.text = "";
        else if (key.isShitf) ToggleShift();
        else if (key.isDone) gameObject.SetActive(false);
        else f.text += key.gameObject.name;
    }
}
