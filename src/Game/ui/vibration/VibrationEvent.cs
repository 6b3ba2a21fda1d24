/// <summary>A rumble when this object is switched on or off, or when a scene event asks for it.</summary>
public class VibrationEvent : MonoBehaviour
{
    public string vibName = "Vibration";
    public bool onEnable = true;
    public bool onDisable;
    public KeymapInputMan.InputSource onlyEnabledOnInputSource = KeymapInputMan.InputSource.Joystick;

    public override void OnEnable()
    {
        if (onEnable) DoVibration();
    }

    public override void OnDisable()
    {
        if (onDisable) DoVibration();
    }

    public void DoVibration() => VibrationGate.Request(onlyEnabledOnInputSource, vibName);
}
