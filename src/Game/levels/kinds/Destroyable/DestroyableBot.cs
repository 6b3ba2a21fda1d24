using System.Collections;
using Bot = RobotType.BotType;

/// <summary>
/// A robot that can be squashed flat by a robot landing on it. Squashed, it flattens, puffs, takes on its dead
/// look and stops taking part in movement; undo brings it back with the flattening played backwards. Every undo
/// snapshot records whether it is squashed.
/// </summary>
public class DestroyableBot : MonoBehaviour, UndoMan.IUndoMan
{
    /// <summary>Flattening time, seconds.</summary>
    public float animDur = 1f;
    /// <summary>Play the flattening.</summary>
    public bool squishEffect = true;
    /// <summary>Wait before the flattening starts, seconds.</summary>
    public float squishEffectDelay = 0f;
    /// <summary>Wait before the death particles, seconds.</summary>
    public float particlesDelay = 0.2f;
    /// <summary>Further wait before the dead look, seconds.</summary>
    public float deathArtSwitchDelay = 0.2f;

    /// <summary>Squashed (not the engine's destroyed-object flag, which this hides on purpose).</summary>
    public new bool isDestroyed { get; private set; }

    public Collider2D[] extraColliders = Array.Empty<Collider2D>();
    public UberGridGravity? _gravity;
    public bool gravityEnabledWhenNotDestroyed = true;
    public Behaviour[] scriptsToDisableOnDestroy = Array.Empty<Behaviour>();
    public GameObject[] goToEnableOnDestroy = Array.Empty<GameObject>();
    public GameObject[] goToDisableOnDestroy = Array.Empty<GameObject>();

    public Transform? scaleTo;
    public Vector3 nonDestroyedScale = Vector3.one, destroyedScale = Vector3.one;
    public Vector3 nonDestroyedOffsetPos, destroyedOffsetPos;

    public GameObject? deathParticlesParent, reverseDeathParticleParent;
    public ParticleSystem[] deathParticles = Array.Empty<ParticleSystem>();
    public ParticleSystem[] reverseDeathParticles = Array.Empty<ParticleSystem>();
    public GameObject? deathGraphic, aliveGraphic;
    public SmartSound? soundDestroyed, soundUndestroyed;

    public new RobotTag? tag;
    public bool isFlyingVariant;
    public bool isReverseVariant;
    /// <summary>A robot was below it when it was squashed.</summary>
    public bool botBelow;

    public UberGridGravity? gravity => _gravity.IsAlive() ? _gravity : _gravity = GetComponent<UberGridGravity>();

    [Serializable]
    public sealed class DestroyableUndoState : UndoMan.SerializableUndoStateBase
    {
        public bool isDestroyed;

        public override bool IsSameAs(UndoMan.SerializableUndoStateBase prevUndoableCompoValue) =>
            prevUndoableCompoValue is DestroyableUndoState prev && prev.isDestroyed == isDestroyed;
    }

    public override void Awake()
    {
        tag ??= GetComponent<RobotTag>();
    }

    public override void OnEnable()
    {
        var g = gravity;
        if (g != null) gravityEnabledWhenNotDestroyed = g.enabled;
    }

    public override void Start()
    {
        if (deathParticlesParent != null) deathParticles = deathParticlesParent.GetComponentsInChildren<ParticleSystem>(true);
        if (reverseDeathParticleParent != null) reverseDeathParticles = reverseDeathParticleParent.GetComponentsInChildren<ParticleSystem>(true);
        var kind = tag != null ? tag.botType : Bot.Default;
        isFlyingVariant = kind is Bot.Flying or Bot.FlyingMain or Bot.FlyingReverse;
        isReverseVariant = kind is Bot.ReverseBot or Bot.FlyingReverse;
    }

    /// <summary>Squash the robot; nothing when it already is.</summary>
    public void DestroyBot()
    {
        if (isDestroyed) return;
        isDestroyed = true;
        if (squishEffect) StartCoroutine(pTween.Wait(squishEffectDelay, () => StartCoroutine(Flatten(0f, 1f))));
        botBelow = gravity is { } g && g.robotsBelowLocal.Count > 0;
        StartCoroutine(DeathSequence());

        SetScripts(false);
        SetObjects(goToEnableOnDestroy, true);
        SetObjects(goToDisableOnDestroy, false);
        SetColliders(false);
        if (gravity != null) gravity.enabled = true;

        GlobalSignals.OnDestroyBot.Trigger();
    }

    /// <summary>Bring the robot back; nothing when it is whole.</summary>
    public void UndestroyBot()
    {
        if (!isDestroyed) return;
        // A flattening or death sequence still under way ends here, particles and dead look included.
        StopAllCoroutines();
        foreach (var p in deathParticles)
            if (p != null && p.isPlaying) p.Stop();

        isDestroyed = false;
        if (squishEffect) StartCoroutine(Flatten(1f, 0f));
        foreach (var p in reverseDeathParticles)
            if (p != null) p.Play();
        SetDeadGraphic(false);

        SetScripts(true);
        SetObjects(goToEnableOnDestroy, false);
        SetObjects(goToDisableOnDestroy, true);
        SetColliders(true);
        if (gravity != null) gravity.enabled = gravityEnabledWhenNotDestroyed;

        if (soundUndestroyed != null) soundUndestroyed.Play();
        GlobalSignals.OnUnDestroyBot.Trigger();
    }

    IEnumerator DeathSequence()
    {
        yield return new WaitForSeconds(particlesDelay);
        foreach (var p in deathParticles)
            if (p != null) p.Play();
        yield return new WaitForSeconds(deathArtSwitchDelay);
        SetDeadGraphic(true);
        if (soundDestroyed != null) soundDestroyed.Play();
    }

    IEnumerator Flatten(float from, float to) => pTween.To(animDur, from, to, ApplyFlatness);

    /// <summary>Places the flattened object at flatness <paramref name="t"/> (0 whole, 1 flat), eased at both ends.</summary>
    public void ApplyFlatness(float t)
    {
        if (scaleTo == null) return;
        t = Mathf.Clamp01(t);
        float s = Mathf.Clamp01(t * t * (3f - 2f * t));
        var whole = nonDestroyedScale;
        var flat = destroyedScale;
        if (isReverseVariant)
        {
            // The robot faces the other way; only the scales are mirrored.
            whole.x = -whole.x;
            flat.x = -flat.x;
        }
        scaleTo.localScale = whole + (flat - whole) * s;
        scaleTo.localPosition = nonDestroyedOffsetPos + (destroyedOffsetPos - nonDestroyedOffsetPos) * s;
    }

    /// <summary>The dead or the alive look. A flying robot, or one squashed on top of another, shows no dead look.</summary>
    public void SetDeadGraphic(bool dead)
    {
        if (dead)
        {
            if (deathGraphic != null && !isFlyingVariant && !botBelow) deathGraphic.SetActive(true);
            if (aliveGraphic != null) aliveGraphic.SetActive(false);
        }
        else
        {
            if (deathGraphic != null && !isFlyingVariant) deathGraphic.SetActive(false);
            if (aliveGraphic != null) aliveGraphic.SetActive(true);
        }
    }

    void SetScripts(bool on)
    {
        foreach (var s in scriptsToDisableOnDestroy)
            if (s.IsAlive()) s.enabled = on;
    }

    static void SetObjects(GameObject[] objects, bool active)
    {
        foreach (var go in objects)
            if (go.IsAlive()) go.SetActive(active);
    }

    void SetColliders(bool on)
    {
        foreach (var c in extraColliders)
            if (c.IsAlive()) c.enabled = on;
    }

    public UndoMan.SerializableUndoStateBase GetUndoState() => new DestroyableUndoState { isDestroyed = isDestroyed };

    public void SetUndoState(UndoMan.SerializableUndoStateBase undoState)
    {
        if (undoState is not DestroyableUndoState state) return;
        if (state.isDestroyed) DestroyBot();
        else UndestroyBot();
    }
}
