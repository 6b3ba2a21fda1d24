/// <summary>Asks for a new window size after a few frames and reports the screen size the host then gives.</summary>
public class ScreenRequestProbe : MonoBehaviour
{
    public int requestAtFrame = 3, reportAtFrame = 12;
    public int width = 800, height = 450;
    int _frames;

    public override void Update()
    {
        _frames++;
        if (_frames == requestAtFrame) Screen.SetResolution(width, height, false);
        if (_frames == reportAtFrame) Log.Info($"Screen after request: {Screen.width}x{Screen.height}");
    }
}
