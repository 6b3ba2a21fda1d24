/// <summary>
/// A full-screen colour that fades out over the flash's length. The engine has no immediate-mode GUI of its
/// own: the host calls <see cref="OnGUI"/> once per drawn frame and draws the texture it returns over the screen.
/// </summary>
public class ScreenFlash : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public ScreenFlash? instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public static ref ScreenFlash? instance => ref PerEngineNow.instance;

    public Texture2D? solidColor;
    public Color color = Color.white;
    /// <summary>Game time at which the flash has faded out.</summary>
    public float flashTimer;
    public float flashTimerDuration = 1f;

    public override void Start()
    {
        instance = this;
        solidColor = new Texture2D(1, 1) { name = "ScreenFlash", filterMode = FilterMode.Point };
        solidColor.SetPixel(0, 0, new Color(color.r, color.g, color.b, 1f));
        solidColor.Apply();
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static void Flash(float duration, Color color)
    {
        var f = instance;
        if (!f.IsAlive()) return;
        f!.color = color;
        f.flashTimerDuration = duration;
        f.flashTimer = Time.time + duration;
    }

    /// <summary>The opacity the flash has now: 1 when it starts, falling linearly to 0 at its end.</summary>
    public float currentAlpha
    {
        get
        {
            float left = flashTimer - Time.time;
            return left > 0f && flashTimerDuration > 0f ? Mathf.Clamp01(left / flashTimerDuration) : 0f;
        }
    }

    /// <summary>Fills the texture for this pass and returns it while the flash shows, else null.</summary>
    public Texture2D? OnGUI()
    {
        if (solidColor == null || !isActiveAndEnabled || !(flashTimer > Time.time)) return null;
        // The colour's own alpha is ignored: the fade alone sets the opacity.
        solidColor.SetPixel(0, 0, new Color(color.r, color.g, color.b, currentAlpha));
        solidColor.Apply();
        return solidColor;
    }
}
