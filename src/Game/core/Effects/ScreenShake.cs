using System.Collections;

/// <summary>
/// Shakes its object (usually the camera) by whole multiples of a fading amount, on real time so a paused
/// game still shakes. The offset it applies is kept in <see cref="shakeDelta"/> and taken off again.
/// </summary>
public class ScreenShake : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public ScreenShake? instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public static ref ScreenShake? instance => ref PerEngineNow.instance;
    public Vector3 shakeDelta;

    Routine? _shaking;
    static System.Random _random => System.Random.Shared;

    public override void Awake()
    {
        if (instance.IsAlive() && instance != this)
        {
            Log.Warning("More than one ScreenShake", this);
            return;
        }
        instance = this;
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static void StartShaking(float duration, float intensity)
    {
        var s = instance;
        if (!s.IsAlive() || !s!.gameObject.activeInHierarchy) return;
        s.StopCoroutine(s._shaking);
        s.TakeOffDelta();
        s._shaking = s.StartCoroutine(s.Shake(duration, intensity));
    }

    // The offset is cleared once taken off, so a later shake never takes the same offset off twice.
    void TakeOffDelta()
    {
        transform.position -= shakeDelta;
        shakeDelta = Vector3.zero;
    }

    IEnumerator Shake(float duration, float intensity)
    {
        shakeDelta = Vector3.zero;
        double start = Time.unscaledTimeAsDouble, end = start + duration;
        var next = new NextFrame();
        while (Time.unscaledTimeAsDouble < end)
        {
            float amount = Mathf.Lerp(intensity, 0f, (float)((Time.unscaledTimeAsDouble - start) / duration));
            TakeOffDelta();
            var scale = transform.lossyScale;
            shakeDelta = new Vector3(amount * scale.x * _random.Next(-1, 1), amount * scale.y * _random.Next(-1, 1), 0f);
            transform.position += shakeDelta;
            yield return next.Arm();
        }
        TakeOffDelta();
    }
}
