namespace VemkaRobots.Engine;

public enum AnimatorUpdateMode { Normal, UnscaledTime }

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: keeps the parameter values, runs the playing state's
/// clock, takes at most one transition per frame and shows the state's frame on the object's sprite renderer.
/// It runs after the game's own updates, so a trigger set in an update acts in the same frame.
/// A parameter or state name the controller lacks is reported once per animator and otherwise ignored.
/// </summary>
[ExecutionOrder(UpdateOrder)]
public sealed class Animator : Behaviour
{
    public const int UpdateOrder = 30000;
    /// <summary>Slack on time comparisons, so that summed frame times land on a state's end rather than just short of it.</summary>
    const float TimeSlack = 1e-4f;

    AnimatorController? _controller;
    readonly Dictionary<string, Value> _values = new();
    readonly HashSet<(char kind, string name)> _reported = new();
    AnimatorState? _state;
    float _time;
    bool _bound, _wasDisabled;
    SpriteRenderer? _renderer;

    public float speed = 1f;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;
    /// <summary>Off: switching the animator off and on again starts it afresh (default state, default values).</summary>
    public bool keepAnimatorStateOnDisable;
    /// <summary>The renderer whose sprite is set; the one on this object when left empty.</summary>
    public SpriteRenderer? spriteRenderer;

    struct Value
    {
        public AnimatorControllerParameterType type;
        public float f;
        public int i;
        public bool b;
    }

    /// <summary>Setting a controller starts it afresh.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set { _controller = value; Rebind(); }
    }

    public AnimatorController? controller { get => runtimeAnimatorController; set => runtimeAnimatorController = value; }

    public bool hasController => _controller != null;
    public string currentStateName => _state?.name ?? "";
    /// <summary>Time into the playing state in full plays (1.5 = one and a half).</summary>
    public float normalizedTime => _state == null ? 0f : _time / _state.length;
    public bool IsInState(string stateName) => _state != null && GetCurrentAnimatorStateInfo(0).IsName(stateName);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
        => _state == null ? default : new AnimatorStateInfo(_state.name, normalizedTime, _state.length, _state.loop);

    public override void Awake() { if (!_bound) Rebind(); }

    public override void OnEnable()
    {
        if (_wasDisabled && !keepAnimatorStateOnDisable) Rebind();
        _wasDisabled = false;
    }

    public override void OnDisable() => _wasDisabled = true;

    /// <summary>Back to the default state and every parameter's default value.</summary>
    public void Rebind()
    {
        _bound = true;
        _values.Clear();
        _state = null;
        _time = 0f;
        if (_controller == null) return;
        foreach (var p in _controller.parameters)
            _values[p.name] = new Value { type = p.type, f = p.defaultFloat, i = p.defaultInt, b = p.defaultBool };
        Enter(_controller.GetDefaultState(), 0f);
    }

    public override void Update()
    {
        float dt = updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        Step(dt);
    }

    /// <summary>Advances the animation by <paramref name="deltaSeconds"/> (before speeds), then takes a transition if one is due.</summary>
    public void Step(float deltaSeconds)
    {
        if (_controller == null) return;
        if (_state == null) { Enter(_controller.GetDefaultState(), 0f); if (_state == null) return; }
        var state = _state;
        float prevN = normalizedTime;
        _time += MathF.Max(0f, deltaSeconds * speed * state.speed);
        float curN = normalizedTime;
        FireEvents(state, prevN, curN);
        if (_state == state) TryTransition(prevN, curN);
        ShowFrame();
    }

    // ---- parameters ----

    public void SetTrigger(string n) => SetBoolLike(n, AnimatorControllerParameterType.Trigger, true);
    public void ResetTrigger(string n) => SetBoolLike(n, AnimatorControllerParameterType.Trigger, false);
    public void SetBool(string n, bool value) => SetBoolLike(n, AnimatorControllerParameterType.Bool, value);

    public void SetFloat(string n, float value)
    {
        if (!Find(n, AnimatorControllerParameterType.Float, out var v)) return;
        v.f = value;
        _values[n] = v;
    }

    public void SetInteger(string n, int value)
    {
        if (!Find(n, AnimatorControllerParameterType.Int, out var v)) return;
        v.i = value;
        _values[n] = v;
    }

    public bool GetBool(string n) => Get(n, AnimatorControllerParameterType.Bool).b;
    public float GetFloat(string n) => Get(n, AnimatorControllerParameterType.Float).f;
    public int GetInteger(string n) => Get(n, AnimatorControllerParameterType.Int).i;
    /// <summary>Whether a trigger is set and not yet used up.</summary>
    public bool IsTriggerSet(string n) => Get(n, AnimatorControllerParameterType.Trigger).b;

    public bool HasParameter(string n) => _values.ContainsKey(n);

    // Drivers set their bools every frame: setting allocates nothing, and a missing parameter is reported once.
    void SetBoolLike(string n, AnimatorControllerParameterType type, bool value)
    {
        if (!Find(n, type, out var v) || v.b == value) return;
        v.b = value;
        _values[n] = v;
    }

    bool Find(string n, AnimatorControllerParameterType type, out Value v)
    {
        if (!_values.TryGetValue(n, out v)) { if (FirstReport('p', n)) Warn($"Animator: parameter '{n}' does not exist"); return false; }
        if (v.type != type) { if (FirstReport('t', n)) Warn($"Animator: parameter '{n}' is a {v.type}, not a {type}"); return false; }
        return true;
    }

    Value Get(string n, AnimatorControllerParameterType type) => Find(n, type, out var v) ? v : default;

    // The message is only put together the first time: asking again for a missing name every frame costs nothing.
    bool FirstReport(char kind, string name) => _reported.Add((kind, name));

    void Warn(string message) => Log.Warning(message + (_controller != null ? $" in '{_controller.name}'" : " (no controller)"), this);

    // ---- states ----

    /// <summary>Switches to a state at once, at a normalized time; an unknown name is reported and changes nothing.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        var s = _controller?.FindState(StripLayer(stateName));
        if (s == null) { if (FirstReport('s', stateName)) Warn($"Animator.Play: state '{stateName}' does not exist"); return; }
        Enter(s, normalizedTime);
    }

    /// <summary>Sprites do not blend, so a cross-fade is a plain switch.</summary>
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTime = 0f) => Play(stateName, layer, normalizedTime);

    static string StripLayer(string n) => n.StartsWith(AnimatorStateInfo.BaseLayerPrefix, StringComparison.Ordinal) ? n[AnimatorStateInfo.BaseLayerPrefix.Length..] : n;

    void Enter(AnimatorState? s, float atNormalizedTime)
    {
        _state = s;
        _time = s == null ? 0f : MathF.Max(0f, atNormalizedTime) * s.length;
        if (s == null) return;
        // Events placed at the very start fire on entry; later ones as the clock passes them.
        foreach (var e in s.events) if (e.normalizedTime <= 0f && atNormalizedTime <= 0f) Fire(e);
        ShowFrame();
    }

    void TryTransition(float prevN, float curN)
    {
        var c = _controller!;
        foreach (var t in c.anyStateTransitions)
        {
            if (!t.canTransitionToSelf && t.destinationState == _state!.name) continue;
            if (Take(t, prevN, curN)) return;
        }
        foreach (var t in _state!.transitions)
            if (Take(t, prevN, curN)) return;
    }

    bool Take(AnimatorTransition t, float prevN, float curN)
    {
        if (t.hasExitTime && !ExitTimeReached(t.exitTime, prevN, curN, _state!.loop)) return false;
        foreach (var cond in t.conditions) if (!Holds(cond)) return false;
        var dest = _controller!.FindState(t.destinationState);
        if (dest == null) { if (FirstReport('s', t.destinationState)) Warn($"Animator: transition to missing state '{t.destinationState}' ignored"); return false; }
        foreach (var cond in t.conditions)
            if (_values.TryGetValue(cond.parameter, out var v) && v.type == AnimatorControllerParameterType.Trigger)
            {
                v.b = false;
                _values[cond.parameter] = v;
            }
        Enter(dest, t.offset);
        return true;
    }

    /// <summary>
    /// A looping state's exit time below one comes round on every loop, so the transition waits for the next pass;
    /// otherwise the time, once reached, stays reached.
    /// </summary>
    static bool ExitTimeReached(float exit, float prevN, float curN, bool loop)
    {
        if (exit <= 0f) return true;
        if (!loop || exit >= 1f) return curN + TimeSlack >= exit;
        float k = MathF.Max(0f, MathF.Floor(prevN + TimeSlack - exit) + 1f);
        return k + exit <= curN + TimeSlack;
    }

    bool Holds(AnimatorCondition c)
    {
        if (!_values.TryGetValue(c.parameter, out var v)) { if (FirstReport('p', c.parameter)) Warn($"Animator: condition on missing parameter '{c.parameter}'"); return false; }
        float num = v.type == AnimatorControllerParameterType.Float ? v.f : v.i;
        return c.mode switch
        {
            AnimatorConditionMode.If => v.b,
            AnimatorConditionMode.IfNot => !v.b,
            AnimatorConditionMode.Greater => num > c.threshold,
            AnimatorConditionMode.Less => num < c.threshold,
            AnimatorConditionMode.Equals => v.i == (int)c.threshold,
            AnimatorConditionMode.NotEqual => v.i != (int)c.threshold,
            _ => false,
        };
    }

    void FireEvents(AnimatorState s, float prevN, float curN)
    {
        if (s.events.Count == 0 || curN <= prevN) return;
        foreach (var e in s.events)
        {
            // Each play of the state passes the event's point once: count the passes inside (prevN, curN].
            float first = MathF.Floor(prevN + TimeSlack - e.normalizedTime) + 1f;
            int plays = s.loop ? int.MaxValue : 1;
            for (float k = MathF.Max(0f, first); k + e.normalizedTime <= curN + TimeSlack && k < plays; k++)
            {
                if (k + e.normalizedTime <= 0f) continue;
                Fire(e);
                if (_state != s) return;
            }
        }
    }

    void Fire(AnimationEvent e)
    {
        try { e.action(this); } catch (Exception ex) { Log.Exception(ex, this); }
    }

    void ShowFrame()
    {
        var frame = _state?.FrameAt(_time);
        if (frame == null) return;
        if (!_renderer.IsAlive() || (spriteRenderer != null && _renderer != spriteRenderer))
            _renderer = spriteRenderer.IsAlive() ? spriteRenderer : GetComponent<SpriteRenderer>();
        if (_renderer != null) _renderer.sprite = frame;
    }
}
