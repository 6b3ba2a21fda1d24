/// <summary>
/// A float curve through keys, cubic between neighbours (Hermite, from the keys' tangents), flat before the
/// first key and after the last. An infinite tangent holds the left key's value up to the next key.
/// A curve without keys evaluates to 0.
/// </summary>
public sealed class AnimationCurve
{
    readonly List<Keyframe> _keys = new();

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var k in keys) AddKey(k);
    }

    public int length => _keys.Count;
    public Keyframe[] keys
    {
        get => _keys.ToArray();
        set { _keys.Clear(); foreach (var k in value) AddKey(k); }
    }
    public Keyframe this[int index] => _keys[index];

    /// <summary>Adds a key in time order; returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        int i = _keys.FindIndex(k => k.time > key.time);
        if (i < 0) i = _keys.Count;
        _keys.Insert(i, key);
        return i;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public float Evaluate(float time)
    {
        int n = _keys.Count;
        if (n == 0) return 0f;
        if (n == 1 || time <= _keys[0].time) return _keys[0].value;
        if (time >= _keys[n - 1].time) return _keys[n - 1].value;
        int i = 1;
        while (_keys[i].time < time) i++;
        Keyframe a = _keys[i - 1], b = _keys[i];
        float dt = b.time - a.time;
        if (dt <= 0f) return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;
        float s = (time - a.time) / dt, s2 = s * s, s3 = s2 * s;
        float m0 = a.outTangent * dt, m1 = b.inTangent * dt;
        return (2 * s3 - 3 * s2 + 1) * a.value + (s3 - 2 * s2 + s) * m0 + (-2 * s3 + 3 * s2) * b.value + (s3 - s2) * m1;
    }

    /// <summary>A straight line between two keys.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>Flat at both ends, steepest in the middle.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
        => new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
        => new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));
}
