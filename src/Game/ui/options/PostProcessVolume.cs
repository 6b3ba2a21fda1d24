/// <summary>Minimal form of a post-processing volume: only the colour grading the brightness slider sets.</summary>
public class PostProcessVolume : MonoBehaviour
{
    public ColorGrading colorGrading = new();
}

/// <summary>The colour-grading settings of a volume; brightness runs around 0 (unchanged).</summary>
public class ColorGrading
{
    public float brightness;
}
