/// <summary>
/// Narrows the main camera's viewport to the game's 16:9 picture, with black bars above and below on
/// narrower screens and at the sides on wider ones, and announces which. A 16:9 screen counts as
/// pillarboxed with bars of no width.
/// </summary>
public class Letterbox : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public Letterbox? instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public static Letterbox? instance { get => PerEngineNow.instance; private set => PerEngineNow.instance = value; }

    public bool AllowLetterboxing = true;
    public bool AllowPillarboxing = true;
    public bool LetterboxActive;
    public bool PillarboxActive;
    public float TargetAspect = 16f / 9f;
    /// <summary>Kept for scenes that set it; the fitting uses <see cref="TargetAspect"/> only.</summary>
    public float SecondaryTargetAspect = 1.6f;
    public Camera? cam;

    public override void OnEnable()
    {
        instance = this;
        GlobalSignals.OnSettingsApplied.Subscribe(CalculateBlackBars);
    }

    public override void OnDisable() => GlobalSignals.OnSettingsApplied.Unsubscribe(CalculateBlackBars);

    public override void Start()
    {
        cam = GetComponent<Camera>();
        CalculateBlackBars();
    }

    public virtual void CalculateBlackBars()
    {
        float a = Screen.width / (float)Screen.height / TargetAspect;
        if (a < 1)
        {
            if (AllowLetterboxing)
            {
                if (cam != null) cam.rect = new Rect(0, (1 - a) / 2, 1, a);
                GlobalSignals.OnLetterboxSet.Trigger();
            }
            LetterboxActive = true;
            PillarboxActive = false;
        }
        else
        {
            if (AllowPillarboxing)
            {
                if (cam != null) cam.rect = new Rect((1 - 1 / a) / 2, 0, 1 / a, 1);
                GlobalSignals.OnPillarboxSet.Trigger();
            }
            LetterboxActive = false;
            PillarboxActive = true;
        }
    }
}
