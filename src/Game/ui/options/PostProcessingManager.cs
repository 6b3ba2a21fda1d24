/// <summary>The scene's post-processing volume and its colour grading, for the brightness slider.</summary>
public class PostProcessingManager : MonoBehaviour
{
    public static PostProcessingManager? instance;

    public PostProcessVolume? postProcessingVolume;
    public ColorGrading? colorGrading;

    public override void Awake()
    {
        instance = this;
        postProcessingVolume = GetComponent<PostProcessVolume>();
        colorGrading = postProcessingVolume?.colorGrading;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
