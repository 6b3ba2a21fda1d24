/// <summary>Keeps keyboard and gamepad focus on a tutorial's close button while it shows.</summary>
public class TutorialPage : MonoBehaviour
{
    public Button? awayButton;
    public KeymapInputMan? inputManager;

    /// <summary>
    /// Looked up only once: if there is no input manager yet, Update does nothing, as nothing here
    /// asks again.
    /// </summary>
    public override void Start() => inputManager = KeymapInputMan.instance;

    public override void Update()
    {
        if (!inputManager.IsAlive() || !awayButton.IsAlive()) return;
        var source = inputManager!.lastInputSource;
        if (source != KeymapInputMan.InputSource.Keyboard && source != KeymapInputMan.InputSource.Joystick) return;
        var events = EventSystem.current;
        // Focus is set only when it differs, lost focus included, so a button already focused is
        // not selected again each frame.
        if (events != null && events.currentSelectedGameObject != awayButton!.gameObject)
            events.SetSelectedGameObject(awayButton.gameObject);
    }
}
