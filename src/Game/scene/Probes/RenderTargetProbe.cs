/// <summary>Reports, once a frame has been read back, the colours at the top and bottom of its camera's render texture.</summary>
public class RenderTargetProbe : MonoBehaviour
{
    Camera? _cam;
    bool _reported;

    public override void Update()
    {
        _cam ??= GetComponent<Camera>();
        var rt = _cam?.targetTexture;
        if (_reported || rt == null || rt.contentVersion == 0) return;
        _reported = true;
        Color32 top = rt.GetPixel(rt.width / 2, rt.height - 3), bottom = rt.GetPixel(rt.width / 2, 2);
        Log.Info($"Render target check: top {Name(top)}, bottom {Name(bottom)}");
    }

    static string Name(Color32 c) => c.r > 200 && c.b < 60 ? "red" : c.b > 200 && c.r < 60 ? "blue" : $"{c}";
}
