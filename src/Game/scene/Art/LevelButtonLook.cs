/// <summary>
/// The drawn look of a world-map level button, read from the flags its lock and win parts set on their animators:
/// a lock while locked, a star once won, a crown within par, the world's colour when open, and a short pop when
/// a first win or a first unlock is played.
/// </summary>
public class LevelButtonLook : MonoBehaviour
{
    public const float PopSeconds = 0.45f;
    public const float PopScale = 1.35f;
    public static readonly Color LockedColour = new(0.32f, 0.33f, 0.38f, 1f);

    public Animator? lockAnimator, winAnimator;
    public GameObject? lockIcon, winMark, parMark;
    public Image? face;
    public Text? label;
    public WorldMap? world;
    float _pop;

    static readonly string[] PopTriggers = { "FirstTimeWin", "WinAgain", "FirstTimeWinZobo", "WinAgainZobo" };

    public override void Update()
    {
        bool locked = lockAnimator != null && lockAnimator.GetBool("IsLocked");
        lockIcon?.SetActive(locked);
        if (label != null) label.enabled = !locked;
        winMark?.SetActive(winAnimator != null && winAnimator.GetBool("IsWin"));
        parMark?.SetActive(winAnimator != null && winAnimator.GetBool("IsWinZobo"));
        if (face != null) face.color = locked ? LockedColour : world != null ? world.worldColorMid : Color.white;

        if (Consume(lockAnimator, "FirstTimeUnlocked") | ConsumeAny(winAnimator)) _pop = PopSeconds;
        if (_pop > 0) _pop = Math.Max(0, _pop - Time.deltaTime);
        float s = 1f + (PopScale - 1f) * (_pop / PopSeconds);
        transform.localScale = new Vector3(s, s, 1);
    }

    static bool ConsumeAny(Animator? a)
    {
        bool any = false;
        foreach (var t in PopTriggers) any |= Consume(a, t);
        return any;
    }

    static bool Consume(Animator? a, string trigger)
    {
        if (a == null || !a.HasParameter(trigger) || !a.IsTriggerSet(trigger)) return false;
        a.ResetTrigger(trigger);
        return true;
    }

    public override void OnDisable()
    {
        _pop = 0;
        transform.localScale = Vector3.one;
    }

    public static AnimatorController LockController() => new AnimatorController("LevelLock").AddBool("IsLocked").AddTrigger("FirstTimeUnlocked");

    public static AnimatorController WinController() => new AnimatorController("LevelWin")
        .AddBool("IsWin").AddBool("IsWinZobo").AddTrigger("FirstTimeWin").AddTrigger("WinAgain")
        .AddTrigger("FirstTimeWinZobo").AddTrigger("WinAgainZobo").AddTrigger("Selected");
}
