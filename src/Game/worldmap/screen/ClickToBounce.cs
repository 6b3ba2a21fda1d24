/// <summary>A tap makes its target bounce, turn and (optionally) squash for a moment, with a sound and particles.</summary>
public class ClickToBounce : MonoBehaviour, IPointerDownHandler
{
    public Transform? targetToBounce;
    public MinMaxCurve animTime = MinMaxCurve.Of(0.3f);
    public bool doBounce = true;
    public MinMaxCurve bounceX = MinMaxCurve.Between(AnimationCurve.Constant(0, 1, 0), AnimationCurve.Constant(0, 1, 1));
    public MinMaxCurve bounceY = MinMaxCurve.Between(AnimationCurve.Constant(0, 1, 0), AnimationCurve.Constant(0, 1, 1));
    public bool doRotation = true;
    public MinMaxCurve rotationZ = MinMaxCurve.Of(AnimationCurve.Linear(0, 0, 1, 1));
    public bool doScale;
    public bool useScaleXForAllAxes;
    public MinMaxCurve bounceScaleX = MinMaxCurve.Between(AnimationCurve.Constant(0, 1, 0), AnimationCurve.Constant(0, 1, 1));
    public MinMaxCurve bounceScaleY = MinMaxCurve.Of(1f), bounceScaleZ = MinMaxCurve.Of(1f);
    public ParticleSystem? particlesOnTap;
    public SmartSound? soundOnTap;
    /// <summary>
    /// The bounce offset now contained in the target's position. It outlives a single bounce, so a
    /// new one can take out what an interrupted one left.
    /// </summary>
    public Vector3 prevDeltaPos;
    public Vector3 idleScale = Vector3.one;

    /// <summary>
    /// Remembers the object's own scale before any bounce, for OnDisable to restore.
    /// </summary>
    public override void Awake() => idleScale = transform.localScale;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (targetToBounce == null) return;
        float duration = animTime.Evaluate(UnityRandom());
        // A second tap during a bounce replaces the running one; otherwise two coroutines would
        // write the same transform with different times.
        StopAllCoroutines();
        StartCoroutine(pTween.To(duration, 0f, 1f, Step));
        particlesOnTap?.Play();
        soundOnTap?.Play();
    }

    static float UnityRandom() => (float)Random.Shared.NextDouble();

    /// <summary>
    /// Called by the tween with t running from 0 to 1 over the chosen duration.
    /// </summary>
    void Step(float t)
    {
        var target = targetToBounce;
        if (target == null) return;
        if (doBounce)
        {
            var offset = new Vector3(bounceX.Evaluate(t), bounceY.Evaluate(t), 0);
            // Replaces the previous offset with the new one instead of setting an absolute
            // position, so movement from elsewhere is kept. If the offset goes from 0.2 to 0.5,
            // the target moves by 0.3.
            target.localPosition = target.localPosition + offset - prevDeltaPos;
            prevDeltaPos = offset;
        }
        if (doRotation) target.localRotationZ = rotationZ.Evaluate(t);
        if (doScale)
        {
            float x = bounceScaleX.Evaluate(t);
            // With one curve for all axes, the Y and Z curves are ignored.
            target.localScale = useScaleXForAllAxes ? new Vector3(x, x, x) : new Vector3(x, bounceScaleY.Evaluate(t), bounceScaleZ.Evaluate(t));
        }
    }

    /// <summary>
    /// Ends a bounce half way and resets this object's rotation and scale. The position offset
    /// stays in prevDeltaPos, and the first step of the next bounce subtracts it.
    /// </summary>
    public override void OnDisable()
    {
        transform.localRotationZ = 0;
        transform.localScale = idleScale;
        StopAllCoroutines();
    }
}
