/*
 * Each frame asks the input manager which device was used last and shows that device's hint while
 * hiding the other three; a hint left unset is skipped.
 */
using Source = KeymapInputMan.InputSource;

/// <summary>The title screen's hints: shows the one meant for the device the player used last.</summary>
public class TitleScreen : MonoBehaviour
{
    public GameObject? keyboardTarget;
    public GameObject? mouseTarget;
    public GameObject? joystickTarget;
    public GameObject? touchTarget;
    public KeymapInputMan? inputManager;

    public override void Start() => inputManager = KeymapInputMan.instance;

    public override void Update()
    {
        // Start's manager may be missing or gone by now, so the current instance is looked up
        // instead.
        var man = inputManager.IsAlive() ? inputManager : KeymapInputMan.instance;
        var s = man != null ? man.lastInputSource : 0;
        if (s == Source.All)
        {
            // Only the touch hint is switched on; the others keep their last state.
            touchTarget?.SetActive(true);
            return;
        }
        keyboardTarget?.SetActive(s == Source.Keyboard);
        mouseTarget?.SetActive(s == Source.Mouse);
        joystickTarget?.SetActive(s == Source.Joystick);
        touchTarget?.SetActive(s == Source.Touch);
    }
}
