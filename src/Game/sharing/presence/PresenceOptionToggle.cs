/// <summary>The options switch for rich presence: on connects and shows the page, off clears it; stored at once.</summary>
public class PresenceOptionToggle : MonoBehaviour
{
    public Toggle? toggle;

    public override void OnEnable()
    {
        if (toggle == null) return;
        toggle.SetIsOnWithoutNotify(DiscordManager.enabledByPlayer);
        toggle.onValueChanged.AddListener(OnChanged);
    }

    public override void OnDisable() => toggle?.onValueChanged.RemoveListener(OnChanged);

    void OnChanged(bool on)
    {
        var manager = DiscordManager.instance;
        if (manager != null) manager.SetPlayerSwitch(on);
        else DiscordManager.enabledByPlayer = on;
    }
}
