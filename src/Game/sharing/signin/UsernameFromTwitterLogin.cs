/*
 * Supplies the controller's username to the username system, and on each successful username
 * update calls SetUsername on the manager beside it, or on the shared one when there is none.
 */
namespace Fernwick.Pixostaff;

/// <summary>Offers "@" + the signed-in screen name as the creator name of shared levels.</summary>
public class UsernameFromTwitterLogin : UsernameProvider
{
    public override bool canUseName => TwitterController.inst?.IsLoggedIn() ?? false;
    /// <summary>
    /// Returns the controller's username unchanged; no prefix is added here.
    /// </summary>
    public override string GetUsername() => TwitterController.inst?.username ?? "";

    public override void OnEnable() => TwitterController.OnUsernameUpdated += OnUsernameUpdated;
    public override void OnDisable() => TwitterController.OnUsernameUpdated -= OnUsernameUpdated;

    void OnUsernameUpdated(bool success, string _)
    {
        if (success) (GetComponent<UsernameManager>() ?? UsernameManager.instance)?.SetUsername("");
    }
}
