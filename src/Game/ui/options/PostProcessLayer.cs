/// <summary>
/// Minimal form of a camera's post-processing layer: only the anti-aliasing mode the display options choose.
/// The host draws without post-processing, so the mode is recorded and read back, not yet drawn.
/// </summary>
public class PostProcessLayer : MonoBehaviour
{
    public enum Antialiasing { None, SubpixelMorphologicalAntialiasing }

    public Antialiasing antialiasingMode = Antialiasing.None;

    /// <summary>The main camera's layer, added to it when it has none; null without a main camera.</summary>
    public static PostProcessLayer? OfMainCamera()
    {
        var cam = Camera.main;
        if (cam == null) return null;
        return cam.gameObject.GetComponent<PostProcessLayer>() ?? cam.gameObject.AddComponent<PostProcessLayer>();
    }
}
