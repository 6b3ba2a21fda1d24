/// <summary>The options page's vibration switch; switching on plays a rumble as confirmation.</summary>
public class VibrationToggler : MonoBehaviour
{
    public string vibrationOnToggleEnabled = "ToggleEnabled";
    Toggle? _toggle;

    Toggle? toggle => _toggle ??= GetComponent<Toggle>();

    public override void OnEnable()
    {
        var man = VibrationManager.instance;
        if (toggle == null) return;
        // Shows the manager's current state without raising onValueChanged, so enabling the switch
        // does not count as a change.
        if (man != null) toggle.SetIsOnWithoutNotify(man.vibEnabled);
        toggle.onValueChanged.AddListener(OnChanged);
    }

    public override void OnDisable() => toggle?.onValueChanged.RemoveListener(OnChanged);

    void OnChanged(bool on)
    {
        var man = VibrationManager.instance;
        if (man == null) return;
        // Must come before DoVibration, which returns at once while vibEnabled is false; it also
        // stores the choice and, on switching off, stops running rumbles.
        man.SetVibrationActive(on);
        if (on) man.DoVibration(vibrationOnToggleEnabled);
    }
}
