/// <summary>Moves its rectangle's top and bottom edges in by set amounts, per bar mode.</summary>
public class RectTransformAdjuster : MonoBehaviour
{
    public bool adjustForLetterbox;
    public float letterboxTop, letterboxBottom;
    public bool adjustForPillarbox;
    public float pillarboxTop, pillarboxBottom;
    // Kept for scenes that set them; only the top and bottom edges move.
    public float letterboxRight, letterboxLeft, pillarboxRight, pillarboxLeft;
    public RectTransform? rect;
    public Letterbox? letterboxManager;

    public override void Awake()
    {
        rect = GetComponent<RectTransform>();
        letterboxManager = Letterbox.instance;
    }

    public override void OnEnable()
    {
        if (rect == null || letterboxManager == null) return;
        if (letterboxManager.LetterboxActive && adjustForLetterbox) SetTopBottom(letterboxTop, letterboxBottom);
        else if (letterboxManager.PillarboxActive && adjustForPillarbox) SetTopBottom(pillarboxTop, pillarboxBottom);
    }

    void SetTopBottom(float top, float bottom)
    {
        rect!.offsetMax = new Vector2(rect.offsetMax.x, -top);
        rect.offsetMin = new Vector2(rect.offsetMin.x, bottom);
    }
}
