/// <summary>
/// An options toggle for the "ResetSwap" flag (1 or missing: off; any other value: on). A press only stores
/// the value; the graphic follows at the next start. Nothing else reads the key.
/// </summary>
public class MenuResetSwapHelper : MonoBehaviour
{
    public GameObject? disableGraphic;
    public string resetSwapString = "ResetSwap";
    public Toggle? resetSwapButton;

    public override void Start()
    {
        bool on = Preferences.HasKey(resetSwapString) && Preferences.GetInt(resetSwapString, 1) != 1;
        disableGraphic?.SetActive(!on);
        resetSwapButton?.SetIsOnWithoutNotify(on);
    }

    /// <summary>Bound to the toggle's changes in the scene.</summary>
    public void OnTogglePress()
    {
        bool on = resetSwapButton != null && resetSwapButton.isOn;
        Preferences.SetInt(resetSwapString, on ? 0 : 1);
    }
}
