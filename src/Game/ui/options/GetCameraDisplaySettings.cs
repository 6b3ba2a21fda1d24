/// <summary>Gives a camera the stored anti-aliasing mode at start, before the options page is ever opened.</summary>
public class GetCameraDisplaySettings : MonoBehaviour
{
    public PostProcessLayer? PPLayer;

    public override void Start()
    {
        if (!Preferences.HasKey(AAOption.PrefKey)) return;
        PPLayer ??= GetComponent<PostProcessLayer>() ?? PostProcessLayer.OfMainCamera();
        if (PPLayer == null) return;
        PPLayer.antialiasingMode = Preferences.GetInt(AAOption.PrefKey) == 1
            ? PostProcessLayer.Antialiasing.SubpixelMorphologicalAntialiasing
            : PostProcessLayer.Antialiasing.None;
    }
}
