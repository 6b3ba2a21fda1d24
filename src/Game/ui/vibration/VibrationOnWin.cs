/// <summary>A rumble the moment a level is won.</summary>
public class VibrationOnWin : MonoBehaviour
{
    public string vibName = "Win";
    public KeymapInputMan.InputSource onlyEnabledOnInputSource = KeymapInputMan.InputSource.Joystick;

    public override void OnEnable() => WinMan.OnInstaWinEvent += OnWin;
    public override void OnDisable() => WinMan.OnInstaWinEvent -= OnWin;

    /// <summary>
    /// The default models hold two entries named Win, for motors 0 and 1, and DoVibration plays
    /// each match, so one win drives both.
    /// </summary>
    void OnWin(WinMan.WinEventArgs e) => VibrationGate.Request(onlyEnabledOnInputSource, vibName);
}
