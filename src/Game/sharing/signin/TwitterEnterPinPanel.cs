/*
 * Closes the PIN entry panel at the right moments and fills its field from the clipboard. OnEnable
 * switches the panel off and subscribes to the controller's static username and log-out events,
 * which both lead to Hide. OnDisable has to remove the same handlers, or those events would go on
 * calling a disabled component. While the panel is active, Update polls the clipboard each frame.
 */
namespace Fernwick.Pixostaff;

/// <summary>The PIN panel: hidden until a sign-in starts; pastes a PIN from the clipboard once when it sees one.</summary>
public class TwitterEnterPinPanel : MonoBehaviour
{
    public GameObject? pinPanelRoot;
    public InputField? pinFieldForPasting;
    public bool tryToAutoPaste = true;
    public string pastedAlready = "";

    public override void OnEnable()
    {
        pinPanelRoot?.SetActive(false);
        GetComponentInParent<ShareMenu>(true)?.RefreshNavigation();
        TwitterController.OnUsernameUpdated += OnUsernameUpdated;
        TwitterController.OnLogOut += Hide;
    }

    public override void OnDisable()
    {
        TwitterController.OnUsernameUpdated -= OnUsernameUpdated;
        TwitterController.OnLogOut -= Hide;
    }

    void OnUsernameUpdated(bool _, string __) => Hide();
    void Hide() => pinPanelRoot?.SetActive(false);

    public override void Update()
    {
        if (!tryToAutoPaste || pinFieldForPasting == null || pinPanelRoot == null || !pinPanelRoot.activeInHierarchy) return;
        var text = OsServices.clipboard.GetText();
        if (text != pastedAlready && IsPin(text))
        {
            pinFieldForPasting.text = text.Trim();
            // Keeps the untrimmed text because the check above compares raw clipboard text;
            // storing "123" for " 123 " would paste again every frame over the player's typing.
            pastedAlready = text;
        }
    }

    /// <summary>A 32-bit signed decimal integer, blanks around allowed.</summary>
    public static bool IsPin(string text) =>
        int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign | System.Globalization.NumberStyles.AllowLeadingWhite
                           | System.Globalization.NumberStyles.AllowTrailingWhite, System.Globalization.CultureInfo.InvariantCulture, out _);
}
