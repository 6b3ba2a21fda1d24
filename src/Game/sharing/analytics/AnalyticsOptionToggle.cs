/// <summary>The options switch that lets the player turn analytics off; stored at once.</summary>
public class AnalyticsOptionToggle : MonoBehaviour
{
    public Toggle? toggle;

    public override void OnEnable()
    {
        if (toggle == null) return;
        toggle.SetIsOnWithoutNotify(AnalyticsManager.enabledByPlayer);
        toggle.onValueChanged.AddListener(OnChanged);
    }

    public override void OnDisable() => toggle?.onValueChanged.RemoveListener(OnChanged);

    void OnChanged(bool on) => AnalyticsManager.enabledByPlayer = on;
}
