/// <summary>While its field takes typing, every action key of the game is silent; leaving the field asks the editor to re-check the level.</summary>
public class InputFieldInhibitor : MonoBehaviour
{
    InputField? _inputField;
    public bool wasjustFocused;
    InputField? field => this.Own(ref _inputField);

    public override void Update()
    {
        if (field != null && field.isFocused)
        {
            KeymapInputMan.InhibitKeyboardInput(this);
            wasjustFocused = true;
            return;
        }
        KeymapInputMan.UninhibitKeyboardInput(this);
        if (!wasjustFocused) return;
        wasjustFocused = false;
        GlobalSignals.OnEditorPlacementOrErase.Trigger();
    }

    public override void OnDisable() => KeymapInputMan.UninhibitKeyboardInput(this);
}
