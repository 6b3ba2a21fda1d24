namespace Fernwick.Pixostaff;

/// <summary>Starts the sign-in and opens the PIN panel; shown while nobody is signed in.</summary>
public class TwitterSignInButton : MonoBehaviour
{
    public GameObject? activateDeactivateRoot;
    public GameObject? enterPinPanel;
    public InputField? enterPinInputField;
    public Button? button;

    public override void OnEnable()
    {
        button ??= GetComponent<Button>() ?? GetComponentInChildren<Button>(true);
        var c = TwitterController.inst;
        activateDeactivateRoot?.SetActive(c == null || !c.IsLoggedIn());
        button?.onClick.AddListener(OnClick);
        TwitterController.OnUsernameUpdated += OnUsernameUpdated;
        TwitterController.OnLogOut += OnLogOut;
    }

    public override void OnDisable()
    {
        button?.onClick.RemoveListener(OnClick);
        TwitterController.OnUsernameUpdated -= OnUsernameUpdated;
        TwitterController.OnLogOut -= OnLogOut;
    }

    void OnClick()
    {
        var c = TwitterController.inst;
        // Without a consumer key the controller says so, and the sign-in stays as it is.
        if (c == null || !c.GoToTwitterForLogInCode()) return;
        enterPinPanel?.SetActive(true);
        activateDeactivateRoot?.SetActive(false);
        if (enterPinInputField != null) enterPinInputField.text = "";
    }

    void OnUsernameUpdated(bool success, string _) => activateDeactivateRoot?.SetActive(!success);
    void OnLogOut() => activateDeactivateRoot?.SetActive(true);
}
