/// <summary>Shows its objects only on the kinds of platform it is meant for, so one scene serves phones and desktops.</summary>
public class EnableBasedOnPlatformDetected : MonoBehaviour
{
    public GameObject?[] sceneObjects = Array.Empty<GameObject?>();
    public bool enabledOnMobile;
    public bool enabledOnConsole;
    public bool enabledWhenNotMobileOrConsole;

    /// <summary>Whether objects belong on the given kind of platform with these switches.</summary>
    public bool IsOnFor(PlatformKind kind)
    {
        bool mobile = kind == PlatformKind.Mobile, console = kind == PlatformKind.Console;
        return (enabledOnMobile && mobile) || (enabledOnConsole && console) || (enabledWhenNotMobileOrConsole && !mobile && !console);
    }

    public override void Update()
    {
        bool on = IsOnFor(OsServices.platform.kind);
        foreach (var go in sceneObjects)
            if (go.IsAlive()) go!.SetActive(on);
    }
}
