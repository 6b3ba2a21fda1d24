/// <summary>A gamepad user who moves the focus onto the field gets the on-screen keyboard instead; keyboard or touch use closes it.</summary>
public class InputFieldNavigationHack : MonoBehaviour
{
    InputField? _inputField;
    public string keymapEditorDown = "EditorMoveY";
    public string keymapEditorSubmit = "EditorJoyClick";
    public GameObject? keyboard;
    public KeymapInputMan.InputSource enableKeyboardOnInputSource = KeymapInputMan.InputSource.Joystick;
    /// <summary>
    /// Checked only after the enabling mask fails, so a source set in both masks can open the
    /// keyboard but not close it.
    /// </summary>
    public KeymapInputMan.InputSource disableKeyboardOnInputSource = KeymapInputMan.InputSource.Keyboard | KeymapInputMan.InputSource.Touch;

    InputField? field => this.Own(ref _inputField);
    public bool keyboardVisible => keyboard != null && keyboard.activeSelf;
    public void SetKeyboard(bool active) { if (keyboard != null) keyboard.SetActive(active); }

    public override void Update()
    {
        // With no manager the value is 0, which matches neither mask, so the keyboard stays as it
        // is.
        var last = KeymapInputMan.instance?.lastInputSource ?? 0;
        if ((enableKeyboardOnInputSource & last) != 0)
        {
            var es = EventSystem.current;
            if (field != null && es != null && es.currentSelectedGameObject == field.gameObject && !keyboardVisible)
            {
                // Cleared before the keyboard is shown: a JoystickKeyboardTyper activated with it
                // selects its first key in OnEnable, and clearing afterwards would drop that
                // selection.
                es.SetSelectedGameObject(null);
                Log.Info("DESELECT InputFieldNavigationHack", this);
                SetKeyboard(true);
            }
        }
        else if ((disableKeyboardOnInputSource & last) != 0 && keyboardVisible) SetKeyboard(false);
    }
}
