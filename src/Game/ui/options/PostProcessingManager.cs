/// <summary>The scene's post-processing volume and its colour grading, for the brightness slider.</summary>
public class PostProcessingManager : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public PostProcessingManager? instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public static ref PostProcessingManager? instance => ref PerEngineNow.instance;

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
