namespace VemkaRobots.Engine;

/// <summary>
/// A component the engine calls: wake-up, enable, start, per-frame, late-frame, disable and destroy hooks,
/// trigger notices and application notices. Override only what is needed.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;
    internal bool awoken, started, live, destroyHookDone;
    internal long sequence;
    internal int executionOrder;
    /// <summary>The per-frame hooks its type overrides (<see cref="BehaviourHooks"/>).</summary>
    internal int hooks;
    internal readonly List<Routine> routines = new();

    /// <summary>Switching it runs the enable or disable hook at once when the object is active in the hierarchy.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!isDestroyed) gameObject.scene?.RefreshBehaviour(this);
        }
    }

    public bool isActiveAndEnabled => live && !isDestroyed;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnTriggerEnter2D(Collider2D other) { }
    public virtual void OnTriggerExit2D(Collider2D other) { }
    public virtual void OnApplicationPause(bool paused) { }
    public virtual void OnApplicationFocus(bool focused) { }
    public virtual void OnApplicationQuit() { }

    /// <summary>Starts a frame-stepped routine owned by this behaviour; its first step runs inside this call.</summary>
    public Routine StartCoroutine(System.Collections.IEnumerator routine)
    {
        var r = new Routine(this, routine);
        if (isDestroyed || !gameObject.activeInHierarchy)
        {
            Log.Warning($"Routine not started: '{name}' is inactive", this);
            r.Finish();
            return r;
        }
        routines.Add(r);
        gameObject.scene?.routines.Add(r);
        r.Step();
        return r;
    }

    public void StopCoroutine(Routine? r)
    {
        if (r == null || r.owner != this) return;
        r.Finish();
    }

    public void StopAllCoroutines()
    {
        foreach (var r in routines.ToArray()) r.Finish();
        routines.Clear();
    }

    /// <summary>Calls a method after a delay in game seconds (a routine of this behaviour).</summary>
    public Routine Invoke(Action action, float delaySeconds)
    {
        return StartCoroutine(DelayRoutine(action, delaySeconds));
    }

    static System.Collections.IEnumerator DelayRoutine(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }
}

/// <summary>A behaviour with no hooks of its own needed; a plain name for game components.</summary>
public abstract class MonoBehaviour : Behaviour { }
