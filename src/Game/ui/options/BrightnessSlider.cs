/// <summary>Sets the brightness at once; it is not stored.</summary>
public class BrightnessSlider : MonoBehaviour
{
    public ColorGrading? colorGrading;

    public override void Start() => colorGrading = PostProcessingManager.instance?.colorGrading;

    public void ChangeBrightness(Slider slider)
    {
        if (colorGrading != null) colorGrading.brightness = slider.value;
    }
}
