/// <summary>
/// Random eye blinks: after a random pause the face animator gets "Blink", again and again. Blinkers on robots
/// restart blinking when switched on again; a free-standing one is replaced by a fresh copy instead.
/// </summary>
public class Blinking : MonoBehaviour
{
    public const string BlinkTrigger = "Blink", CopyName = "Blinker copy";

    public Animator? FaceAnimator;
    public float BlinkRateMin = 0.1f;
    public float BlinkRateMax = 5f;
    public Transform? parent;
    public new RobotTag? tag;
    public bool shouldRespawn;
    public GameObject? copy;
    /// <summary>What the spare copy of a free-standing blinker is built from; without it no copy is made.</summary>
    public Template? copyTemplate;

    static System.Random Rng => System.Random.Shared;

    public override void Awake()
    {
        parent = transform.parent;
        tag = GetComponentInParent<RobotTag>();
    }

    public override void Start()
    {
        if (tag == null && copyTemplate != null && copy == null)
        {
            copy = copyTemplate.InstantiateSmart(transform.position, parent);
            copy.name = CopyName;
            copy.SetActive(false);
            // The copy's own spare stays empty: only the live blinker keeps one.
            if (copy.GetComponent<Blinking>() is { } b) b.copyTemplate = copyTemplate;
        }
        // A second chain beside the one started on enabling, until the next switch-off.
        StartCoroutine(Blink());
    }

    public override void OnEnable()
    {
        if (shouldRespawn && copy != null)
        {
            copy.SetActive(true);
            if (copy.GetComponent<Blinking>() is { } b) b.shouldRespawn = false;
            EngineObject.Destroy(gameObject);
        }
        StopAllCoroutines();
        StartCoroutine(Blink());
    }

    public override void OnDisable()
    {
        if (tag == null) shouldRespawn = true;
        StopAllCoroutines();
    }

    IEnumerator<object?> Blink()
    {
        while (true)
        {
            float wait = BlinkRateMin + (float)Rng.NextDouble() * (BlinkRateMax - BlinkRateMin);
            yield return new WaitForSeconds(wait);
            FaceAnimator?.SetTrigger(BlinkTrigger);
        }
    }
}
