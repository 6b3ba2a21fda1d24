/// <summary>
/// Sizes the joystick's ring to the knob's reach each time the joystick appears: the reach is set in world units,
/// so its size on screen follows the camera, and a ring of fixed size would let the knob wander off it.
/// The arrows keep their directions and sit just outside the ring.
/// </summary>
public class JoystickRingFit : MonoBehaviour
{
    public TouchInputSystem? controls;
    public RectTransform? ring;
    public RectTransform?[] arrows = Array.Empty<RectTransform?>();
    /// <summary>The knob's size in canvas units; the ring reaches a quarter of it beyond the knob's centre.</summary>
    public float knobSize = 130f;
    public float rimAllowance = 0.25f;
    /// <summary>Canvas units between the ring's edge and an arrow's centre.</summary>
    public float arrowGap = 40f;

    public override void OnEnable() => Fit();

    public void Fit()
    {
        var cam = Camera.main;
        if (cam == null || controls == null || ring == null) return;
        float pixelsPerUnit = ((Vector2)(cam.WorldToScreenPoint(Vector3.right) - cam.WorldToScreenPoint(Vector3.zero))).magnitude;
        float scale = GetComponentInParent<Canvas>()?.scaleFactor ?? 1f;
        if (!(pixelsPerUnit > 0) || !(scale > 0)) return;
        float radius = controls.screenJoystickSizeInWorldUnits * pixelsPerUnit / scale + knobSize * rimAllowance;
        ring.sizeDelta = new Vector2(radius * 2, radius * 2);
        foreach (var a in arrows)
        {
            if (a == null) continue;
            var dir = a.anchoredPosition.normalized;
            if (dir != Vector2.zero) a.anchoredPosition = dir * (radius + arrowGap);
        }
    }
}
