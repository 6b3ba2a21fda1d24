/// <summary>
/// A small particle system for the crash sparks: a burst of sprite particles thrown out in a cone, slowing and
/// fading over their life. Playing it while it plays stops it and clears its particles first, so each crash
/// restarts the burst. The particles are children made once and reused.
/// </summary>
public class SparkBurst : MonoBehaviour
{
    public int count = 5;
    /// <summary>Seconds a particle lives.</summary>
    public float lifetime = 0.28f;
    /// <summary>Start speed in cells per second, between the two.</summary>
    public float speedMin = 2.5f, speedMax = 5f;
    /// <summary>Half the opening of the cone, in degrees, around <see cref="direction"/>.</summary>
    public float spreadDegrees = 30f;
    /// <summary>Share of the speed kept after a second.</summary>
    public float drag = 0.02f;
    /// <summary>Direction of the cone in world space (the side of the crash).</summary>
    public Vector2 direction = new(1f, 0f);
    public Sprite? sprite;
    public Color startColor = Color.white, endColor = new(1f, 0.6f, 0.2f, 0f);
    public int sortingOrder = 12;

    static System.Random Rng => System.Random.Shared;

    readonly List<(Transform t, SpriteRenderer r)> _particles = new();
    readonly List<Vector2> _velocities = new();
    float _age;
    bool _playing;

    public bool isPlaying => _playing;
    /// <summary>How many particles are showing.</summary>
    public int particleCount => _playing ? _particles.Count : 0;
    /// <summary>Seconds since the burst started.</summary>
    public float time => _age;

    public void Play()
    {
        Stop();
        Clear();
        Build();
        _velocities.Clear();
        var d = direction.sqrMagnitude > 0f ? direction.normalized : new Vector2(1f, 0f);
        float baseAngle = MathF.Atan2(d.y, d.x);
        foreach (var (t, r) in _particles)
        {
            float a = baseAngle + (float)(Rng.NextDouble() * 2 - 1) * spreadDegrees * Mathf.Deg2Rad;
            float speed = speedMin + (float)Rng.NextDouble() * (speedMax - speedMin);
            _velocities.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed);
            t.localPosition = Vector3.zero;
            r.color = startColor;
            t.gameObject.SetActive(true);
        }
        _age = 0f;
        _playing = true;
    }

    public void Stop() => _playing = false;

    /// <summary>Takes every particle away at once.</summary>
    public void Clear()
    {
        foreach (var (t, _) in _particles) if (t.IsAlive()) t.gameObject.SetActive(false);
    }

    void Build()
    {
        while (_particles.Count < count)
        {
            var go = new GameObject("Spark");
            go.transform.SetParent(transform, false);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingOrder = sortingOrder;
            go.SetActive(false);
            _particles.Add((go.transform, r));
        }
    }

    public override void Update()
    {
        if (!_playing) return;
        float dt = Time.deltaTime;
        _age += dt;
        if (_age >= lifetime)
        {
            Stop();
            Clear();
            return;
        }
        float k = _age / lifetime;
        float keep = MathF.Pow(drag, dt);
        var c = Color.Lerp(startColor, endColor, k);
        for (int i = 0; i < _particles.Count; i++)
        {
            var (t, r) = _particles[i];
            _velocities[i] *= keep;
            var p = t.position;
            t.position = new Vector3(p.x + _velocities[i].x * dt, p.y + _velocities[i].y * dt, p.z);
            r.color = c;
        }
    }
}
