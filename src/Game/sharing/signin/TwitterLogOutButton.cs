/*
 * Passes clicks to the controller's LogOut while enabled; OnDisable removes the listener, so
 * enabling the button again does not make one click log out twice.
 */
namespace Fernwick.Pixostaff;

/// <summary>A stand-alone log-out button.</summary>
public class TwitterLogOutButton : MonoBehaviour
{
    public Button? button;

    public override void OnEnable()
    {
        button ??= GetComponent<Button>() ?? GetComponentInChildren<Button>(true);
        button?.onClick.AddListener(OnClick);
    }

    public override void OnDisable() => button?.onClick.RemoveListener(OnClick);

    void OnClick() => TwitterController.inst?.LogOut();
}
