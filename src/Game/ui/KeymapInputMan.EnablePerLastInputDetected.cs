/// <summary>Shows its target only while the last input came from one of the chosen sources.</summary>
public class EnablePerLastInputDetected : MonoBehaviour
{
    public KeymapInputMan.InputSource onlyEnabledOnInputSource = KeymapInputMan.InputSource.Joystick;
    public GameObject? target;

    public override void Update()
    {
        if (target == null) return;
        var man = KeymapInputMan.instance;
        var last = man != null ? man.lastInputSource : 0;
        bool show = (onlyEnabledOnInputSource & last) != 0;
        if (target.activeSelf != show) target.SetActive(show);
    }
}
