/// <summary>A rumble on each click of this object's button.</summary>
public class VibrationOnButtonPress : MonoBehaviour
{
    public string vibName = "ButtonPress";
    /// <summary>
    /// Tested as a bit mask against the last input source at click time; a click whose source
    /// shares no bit with it gives no rumble.
    /// </summary>
    public KeymapInputMan.InputSource onlyEnabledOnInputSource = KeymapInputMan.InputSource.Joystick;
    Button? _button;

    public override void Awake() => _button = GetComponent<Button>();
    public override void OnEnable() => _button?.onClick.AddListener(OnClick);
    public override void OnDisable() => _button?.onClick.RemoveListener(OnClick);

    void OnClick() => VibrationGate.Request(onlyEnabledOnInputSource, vibName);
}
