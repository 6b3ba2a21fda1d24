/// <summary>
/// Keeps a toggle's own label saying its state ("On" or "Off", or the texts given), also when the state was
/// set without notifying listeners, as the options do when they show a stored choice.
/// </summary>
public class ToggleStateText : MonoBehaviour
{
    public Toggle? toggle;
    public Text? label;
    public string onText = "On", offText = "Off";

    public override void Start() => Refresh();
    public override void LateUpdate() => Refresh();

    public void Refresh()
    {
        if (toggle == null || label == null) return;
        string text = toggle.isOn ? onText : offText;
        if (label.text != text) label.text = text;
    }
}
