/// <summary>A rumble when this object's toggle turns on or off, whatever device turned it.</summary>
public class VibrateOnToggle : MonoBehaviour
{
    public string _vibrationEvent = "ButtonPress";
    public bool _toggleOnVibration = true;
    public bool _toggleOffVibration = true;
    Toggle? _toggle;

    public override void Awake() => _toggle = GetComponent<Toggle>();
    public override void OnEnable() => _toggle?.onValueChanged.AddListener(OnChanged);
    public override void OnDisable() => _toggle?.onValueChanged.RemoveListener(OnChanged);

    void OnChanged(bool on)
    {
        if (on ? _toggleOnVibration : _toggleOffVibration) VibrationManager.instance?.DoVibration(_vibrationEvent);
    }
}
