/// <summary>The options page's Apply button: every display option applies and stores its pending value.</summary>
public class ApplyDisplaySettings : MonoBehaviour
{
    public void ApplySettings() => GlobalSignals.OnSettingsApplied.Trigger();
}
