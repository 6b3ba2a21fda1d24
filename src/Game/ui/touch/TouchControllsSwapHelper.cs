/// <summary>
/// The options toggle of "SwapTouchControls": shows its graphic and sets its toggle from the stored choice once
/// before its first frame, and stores the toggle's state when it is pressed. Nothing else reads the key.
/// </summary>
public class TouchControllsSwapHelper : MonoBehaviour
{
    public GameObject? disableGraphic;
    public string swapString = "SwapTouchControls";
    public Toggle? swapButton;
    public TouchInputSystem? touchInput;

    public override void Start()
    {
        if (!touchInput.IsAlive()) touchInput = TouchInputSystem.instance;
        bool on = Preferences.HasKey(swapString)
            ? Preferences.GetInt(swapString) == 1
            : !(touchInput?.useSwipeAsDefault ?? true);
        disableGraphic?.SetActive(on);
        if (swapButton != null) swapButton.isOn = !on;
    }

    /// <summary>Bound to the toggle: 0 while it is on, 1 while it is off.</summary>
    public void OnTogglePress()
    {
        if (swapButton == null) return;
        Preferences.SetInt(swapString, swapButton.isOn ? 0 : 1);
    }
}
