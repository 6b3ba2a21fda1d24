/*
 * Mirrors the sign-in state of TwitterController on the UI: OnEnable copies the present state,
 * then two static events keep it current until OnDisable unsubscribes.
 */
namespace Fernwick.Pixostaff;

/// <summary>The signed-in name (or why nobody is) with the log-out button beside it.</summary>
public class TwitterConnectionStatus : MonoBehaviour
{
    public GameObject? connectionStatusPanelRoot;
    public Text? usernameText;
    public GameObject? logOutButtonRoot;
    public Button? logOutButton;

    public override void OnEnable()
    {
        usernameText ??= GetComponentInChildren<Text>(true);
        var c = TwitterController.inst;
        bool signedIn = c != null && c.IsLoggedIn();
        logOutButtonRoot?.SetActive(signedIn);
        // Read here because changes made while this component was disabled raised events it did
        // not hear.
        if (usernameText != null && c != null) usernameText.text = c.username;
        logOutButton?.onClick.AddListener(OnLogOutClick);
        TwitterController.OnUsernameUpdated += OnUsernameUpdated;
        TwitterController.OnLogOut += OnLogOut;
    }

    public override void OnDisable()
    {
        logOutButton?.onClick.RemoveListener(OnLogOutClick);
        TwitterController.OnUsernameUpdated -= OnUsernameUpdated;
        TwitterController.OnLogOut -= OnLogOut;
    }

    void OnLogOutClick() => TwitterController.inst?.LogOut();

    void OnUsernameUpdated(bool success, string name)
    {
        if (usernameText != null) usernameText.text = name;
        logOutButtonRoot?.SetActive(success);
        connectionStatusPanelRoot?.SetActive(true);
    }

    /// <summary>
    /// LogOut raises the username event first, with success false, so the text and the button are
    /// already updated when this runs.
    /// </summary>
    void OnLogOut() => connectionStatusPanelRoot?.SetActive(true);
}
