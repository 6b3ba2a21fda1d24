namespace VemkaRobots.Engine;

/// <summary>
/// A particle effect: while it plays it emits particles from its object (a burst at the start of each cycle and a
/// steady rate over <see cref="duration"/>), each thrown out in a cone around <see cref="direction"/> with a speed,
/// a lifetime, a size and a spin picked between two bounds, pulled by <see cref="gravity"/>, slowed by
/// <see cref="drag"/>, and coloured and sized from its start to its end value over its life. Particles live in
/// world space, so they stay where they were thrown when the object moves on. The host draws each particle as the
/// sprite (or, without one, a filled square) at its size, colour and angle.
/// Playing a system that is already playing stops it and clears its particles first, so each play restarts the
/// effect. A non-zero <see cref="randomSeed"/> makes every play throw the same particles.
/// </summary>
public class ParticleSystem : Renderer
{
    /// <summary>Seconds one emission cycle lasts.</summary>
    public float duration = 1f;
    /// <summary>Starts a new cycle (with its burst) when one ends, until stopped.</summary>
    public bool loop;
    /// <summary>Plays once before its first frame, when whoever made it has placed and turned it.</summary>
    public bool playOnStart;
    /// <summary>Particles thrown at once at the start of every cycle.</summary>
    public int burstCount = 10;
    /// <summary>Particles per second over the cycle, besides the burst.</summary>
    public float rateOverTime;
    /// <summary>The most particles alive at once; emission beyond it is dropped.</summary>
    public int maxParticles = 200;

    public float startLifetimeMin = 0.4f, startLifetimeMax = 0.6f;
    /// <summary>Start speed in world units per second.</summary>
    public float startSpeedMin = 1f, startSpeedMax = 2f;
    /// <summary>Start size (the side of the drawn square, or the sprite's width) in world units.</summary>
    public float startSizeMin = 0.1f, startSizeMax = 0.15f;
    /// <summary>Size at the end of life as a share of the start size.</summary>
    public float endSizeFactor = 1f;
    /// <summary>Spin in degrees per second.</summary>
    public float rotationSpeedMin, rotationSpeedMax;

    /// <summary>
    /// Centre of the cone particles are thrown in, world axes as the object faces them: a mirrored object (a
    /// negative world scale) throws mirrored. Zero throws straight up.
    /// </summary>
    public Vector2 direction = Vector2.up;
    /// <summary>Half the cone's opening in degrees; 180 throws in every direction.</summary>
    public float spreadDegrees = 180f;
    /// <summary>Size of the box around the object's position that particles start in.</summary>
    public Vector2 shapeSize = Vector2.zero;

    /// <summary>Acceleration in world units per second squared (negative y falls).</summary>
    public Vector2 gravity = Vector2.zero;
    /// <summary>Share of the speed lost per second, 0..1.</summary>
    public float drag;

    /// <summary>Colour over life: from start to end, linearly.</summary>
    public Color startColor = Color.white, endColor = Color.white.WithAlpha(0f);
    public Sprite? sprite;
    /// <summary>Runs on real time instead of game time (effects seen while the game is slowed or stopped).</summary>
    public bool useUnscaledTime;
    /// <summary>Zero: a different throw on every play. Anything else: every play throws the same particles.</summary>
    public int randomSeed;

    /// <summary>One particle, in world space.</summary>
    public struct Particle
    {
        public Vector2 position, velocity;
        public float age, lifetime, startSize, rotation, rotationSpeed;
        /// <summary>0 when thrown, 1 at the end of its life.</summary>
        public readonly float life => lifetime > 0f ? Mathf.Clamp01(age / lifetime) : 1f;
    }

    Particle[] _particles = new Particle[16];
    int _count;
    // The shared generator is safe to use from several hosts on their own threads.
    Random _random = Random.Shared;
    float _cycleTime, _playTime;
    int _emittedByRate;
    /// <summary>Rounding slack of the rate count, in particles.</summary>
    const float RateTolerance = 1e-3f;
    bool _emitting;

    /// <summary>Still to emit: within a cycle with a rate, or looping.</summary>
    public bool isEmitting => _emitting;
    /// <summary>Emitting, or particles from it still alive.</summary>
    public bool isPlaying => _emitting || _count > 0;
    public int particleCount => _count;
    /// <summary>Seconds since the last play, while it plays.</summary>
    public float time => _playTime;

    /// <summary>The living particles, oldest first.</summary>
    public ReadOnlySpan<Particle> particles => new(_particles, 0, _count);

    public Color ColorOf(in Particle p) => Color.Lerp(startColor, endColor, p.life);
    public float SizeOf(in Particle p) => p.startSize * Mathf.Lerp(1f, endSizeFactor, p.life);

    protected override bool HasContent() => _count > 0;

    public override void Start()
    {
        if (playOnStart) Play();
    }

    public void Play()
    {
        if (isPlaying) Clear();
        _random = randomSeed != 0 ? new Random(randomSeed) : Random.Shared;
        _cycleTime = _playTime = 0f;
        _emittedByRate = 0;
        Emit(burstCount);
        // A single burst has nothing more to emit; it plays on as long as its particles live.
        _emitting = loop || rateOverTime > 0f;
    }

    /// <summary>Stops emitting; living particles run out their lives unless <paramref name="clear"/> takes them away at once.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) Clear();
    }

    /// <summary>Takes every living particle away at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>Throws <paramref name="count"/> particles now, as many as room is left for.</summary>
    public void Emit(int count)
    {
        count = Math.Min(count, Math.Max(0, maxParticles - _count));
        if (count <= 0) return;
        if (_particles.Length < _count + count) Array.Resize(ref _particles, Math.Max(_count + count, _particles.Length * 2));
        Vector2 origin = transform.position;
        var d = direction.sqrMagnitude > 0f ? direction.normalized : Vector2.up;
        var scale = transform.lossyScale;
        if (scale.x < 0f) d.x = -d.x;
        if (scale.y < 0f) d.y = -d.y;
        float baseAngle = MathF.Atan2(d.y, d.x);
        for (int i = 0; i < count; i++)
        {
            float a = baseAngle + Between(-spreadDegrees, spreadDegrees) * Mathf.Deg2Rad;
            float speed = Between(startSpeedMin, startSpeedMax);
            var offset = new Vector2(Between(-0.5f, 0.5f) * shapeSize.x, Between(-0.5f, 0.5f) * shapeSize.y);
            _particles[_count++] = new Particle
            {
                position = origin + offset,
                velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed,
                lifetime = Between(startLifetimeMin, startLifetimeMax),
                startSize = Between(startSizeMin, startSizeMax),
                rotation = Between(0f, 360f),
                rotationSpeed = Between(rotationSpeedMin, rotationSpeedMax),
            };
        }
    }

    float Between(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public override void Update() => Simulate(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    /// <summary>Advances the effect by <paramref name="dt"/> seconds: ages, moves and drops particles, then emits.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        if (isPlaying) _playTime += dt;
        AgeParticles(dt);
        if (!_emitting) return;

        _cycleTime += dt;
        if (_cycleTime < duration)
        {
            EmitUpTo(_cycleTime);
            return;
        }
        EmitUpTo(duration);
        if (!loop || duration <= 0f)
        {
            _emitting = false;
            return;
        }
        // A new cycle starts with its own burst.
        _cycleTime %= duration;
        _emittedByRate = 0;
        Emit(burstCount);
        EmitUpTo(_cycleTime);
    }

    /// <summary>
    /// Emits what the rate owes up to <paramref name="cycleTime"/>. Counting from the cycle's start rather than
    /// adding up fractions keeps the count exact whatever the frame steps.
    /// </summary>
    void EmitUpTo(float cycleTime)
    {
        if (rateOverTime <= 0f) return;
        int owed = (int)(rateOverTime * cycleTime + RateTolerance);
        if (owed <= _emittedByRate) return;
        Emit(owed - _emittedByRate);
        _emittedByRate = owed;
    }

    void AgeParticles(float dt)
    {
        float keep = drag > 0f ? MathF.Pow(Mathf.Clamp01(1f - drag), dt) : 1f;
        int alive = 0;
        for (int i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime) continue;
            p.velocity = (p.velocity + gravity * dt) * keep;
            p.position += p.velocity * dt;
            p.rotation += p.rotationSpeed * dt;
            _particles[alive++] = p;
        }
        _count = alive;
    }

    public override Bounds bounds
    {
        get
        {
            if (_count == 0) return new Bounds(transform.position, Vector2.zero);
            Vector2 min = _particles[0].position, max = min;
            float pad = 0f;
            for (int i = 0; i < _count; i++)
            {
                var p = _particles[i].position;
                min = new Vector2(MathF.Min(min.x, p.x), MathF.Min(min.y, p.y));
                max = new Vector2(MathF.Max(max.x, p.x), MathF.Max(max.y, p.y));
                pad = MathF.Max(pad, _particles[i].startSize * MathF.Max(1f, endSizeFactor));
            }
            return Bounds.FromMinMax(min - new Vector2(pad, pad), max + new Vector2(pad, pad));
        }
    }
}
