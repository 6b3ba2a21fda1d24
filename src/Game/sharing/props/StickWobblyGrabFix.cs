using System.Collections;

namespace Fernwick.Pixostaff;

/// <summary>Raises the device's flap while its joint holds a body and lowers it when let go, easing both ways.</summary>
public class StickWobblyGrabFix : MonoBehaviour
{
    public FixedJoint2D? joint;
    public Transform? flap;
    public float flapDuration = 0.2f;
    /// <summary>Degrees about the flap's hinge.</summary>
    public float flapUpAngle = 45f;

    public bool flapUp { get; private set; }
    Routine? _tween;

    public override void Awake() => joint ??= GetComponent<FixedJoint2D>();

    public override void Update()
    {
        bool held = joint != null && joint.isConnected;
        if (held == flapUp) return;
        flapUp = held;
        if (_tween != null) StopCoroutine(_tween);
        _tween = StartCoroutine(Swing(held));
    }

    IEnumerator Swing(bool up) => pTween.To(flapDuration, 0f, 1f, t =>
    {
        if (flap != null) flap.localRotationZ = up ? Mathf.SmoothStep(0f, flapUpAngle, t) : Mathf.SmoothStep(flapUpAngle, 0f, t);
    });
}
