/*
 * Hands the input field itself, not its text, to the controller's InterfaceLoginUsingPin on each
 * click; without a controller instance a click does nothing.
 */
namespace Fernwick.Pixostaff;

/// <summary>Sends the typed PIN.</summary>
public class TwitterPinConfirmButton : MonoBehaviour
{
    public InputField? pinInput;
    public Button? button;

    public override void OnEnable()
    {
        button ??= GetComponent<Button>() ?? GetComponentInChildren<Button>(true);
        button?.onClick.AddListener(OnClick);
    }

    public override void OnDisable() => button?.onClick.RemoveListener(OnClick);

    void OnClick() => TwitterController.inst?.InterfaceLoginUsingPin(pinInput);
}
