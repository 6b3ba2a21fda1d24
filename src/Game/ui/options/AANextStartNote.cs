/// <summary>
/// Says on the options page when the anti-aliasing switch differs from the running window: the host chooses
/// multisampling only when it opens the window, so a change takes effect at the next start.
/// </summary>
public class AANextStartNote : MonoBehaviour
{
    public const string NextStartText = "takes effect at next start";

    public Toggle? toggle;
    public Text? note;

    public override void Update()
    {
        if (toggle == null || note == null) return;
        bool pending = toggle.isOn != DisplaySettings.antiAliasingActive;
        if (note.gameObject.activeSelf != pending) note.gameObject.SetActive(pending);
    }
}
