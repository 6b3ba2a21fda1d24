/*
 * Checks how a ParticleSystem emits, ages, moves, colours and draws its particles. The usual path
 * builds a system with NewSystem, sets a few fields, calls Play, which throws the burst at once,
 * and then advances it with Step, so elapsed time is exactly dt times the number of steps. Two
 * tests go through EngineLoop instead, because start-up and time scaling happen only in whole
 * frames. Expected counts and positions are worked out by hand, so changing a default in NewSystem
 * or the step order of Simulate shifts them.
 */
namespace Engine.Tests;

/// <summary>The particle model, stepped by hand (or by whole frames where the hook matters): no clocks involved.</summary>
public class RenderingParticleTests : EngineTest
{
    public RenderingParticleTests()
    {
    }

    /// <summary>
    /// Builds a system that emits nothing unless burst or rate is given, and that stays idle until
    /// Play or its first frame. Setting both lifetime bounds to one value removes the random
    /// spread, and the fixed seed makes the remaining randomness repeatable.
    /// </summary>
    static ParticleSystem NewSystem(int burst = 0, float rate = 0f, float lifetime = 1f, float duration = 1f, int seed = 7)
    {
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        ps.burstCount = burst;
        ps.rateOverTime = rate;
        ps.startLifetimeMin = ps.startLifetimeMax = lifetime;
        ps.duration = duration;
        ps.randomSeed = seed;
        return ps;
    }

    static void Step(ParticleSystem ps, float dt, int times)
    {
        for (int i = 0; i < times; i++) ps.Simulate(dt);
    }

    /// <summary>
    /// Expected counts are the burst plus rate times emitting time: 3 + 4 * (2 * 0.5) = 7 in the
    /// fourth row. The last row steps through 1.8 seconds, but the default duration of 1 allows
    /// only 10 * 1 = 10.
    /// </summary>
    [Theory]
    // burst, rate per second, step, steps, particles alive (lifetime longer than the run)
    [InlineData(12, 0f, 0.1f, 5, 12)]
    [InlineData(0, 10f, 0.1f, 5, 5)]
    [InlineData(0, 10f, 0.25f, 4, 10)]
    [InlineData(3, 4f, 0.5f, 2, 7)]
    // The cycle ends at one second: emission stops there, whatever the step.
    [InlineData(0, 10f, 0.3f, 6, 10)]
    public void A_burst_and_a_rate_emit_exactly_their_counts(int burst, float rate, float dt, int steps, int expected)
    {
        var ps = NewSystem(burst, rate, lifetime: 5f);
        ps.Play();
        Step(ps, dt, steps);
        Assert.Equal(expected, ps.particleCount);
    }

    [Fact]
    public void Particles_expire_at_the_end_of_their_lifetimes_and_the_system_then_stops_playing()
    {
        var ps = NewSystem(burst: 20, lifetime: 1f);
        // Lowering only the minimum spreads the lifetimes between 0.5 and 1 second. All 20 must
        // therefore live at 0.4 s, some but not all at 0.7 s, and none at 1.1 s.
        ps.startLifetimeMin = 0.5f;
        ps.Play();
        Assert.True(ps.isPlaying);
        Step(ps, 0.1f, 4);
        Assert.Equal(20, ps.particleCount);
        Step(ps, 0.1f, 3);
        Assert.InRange(ps.particleCount, 1, 19);
        Assert.All(ps.particles.ToArray(), p => Assert.True(p.age < p.lifetime));
        Step(ps, 0.1f, 4);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.False(ps.isVisible);
    }

    [Fact]
    public void The_same_seed_throws_the_same_particles_and_another_seed_does_not()
    {
        // Returns the final positions, which depend on the random speed, direction and spawn point
        // as well as on gravity. A seed that failed to reach any draw would show up as a
        // difference between two runs.
        static Vector2[] Run(int seed)
        {
            var ps = NewSystem(burst: 8, rate: 20f, seed: seed);
            ps.startSpeedMin = 1f; ps.startSpeedMax = 4f;
            ps.shapeSize = new Vector2(1f, 1f);
            ps.gravity = new Vector2(0f, -9f);
            ps.Play();
            Step(ps, 1f / 60f, 30);
            return ps.particles.ToArray().Select(p => p.position).ToArray();
        }
        var a = Run(42);
        Assert.Equal(a, Run(42));
        Assert.NotEqual(a, Run(43));
        // 8 from the burst plus 20 * 0.5 s from the rate; the one-second lifetime means none has
        // expired yet.
        Assert.Equal(18, a.Length);
    }

    [Fact]
    public void Velocity_gravity_and_drag_move_a_particle()
    {
        var ps = NewSystem(burst: 1, lifetime: 10f);
        ps.transform.position = new Vector3(2f, 1f, 0f);
        ps.startSpeedMin = ps.startSpeedMax = 3f;
        ps.direction = Vector2.right;
        ps.spreadDegrees = 0f;
        ps.gravity = new Vector2(0f, -10f);
        ps.Play();
        Step(ps, 0.1f, 10);
        var p = ps.particles[0];
        // One second at speed 3 from the emitter's x of 2 gives 5; gravity has no sideways part.
        Assert.Equal(5f, p.position.x, 4);
        // Each step takes the new speed: -10 * 0.1 * (1 + 2 + ... + 10) * 0.1.
        Assert.Equal(1f - 5.5f, p.position.y, 4);
        Assert.Equal(-10f, p.velocity.y, 4);

        var slowed = NewSystem(burst: 1, lifetime: 10f);
        slowed.startSpeedMin = slowed.startSpeedMax = 3f;
        slowed.direction = Vector2.right;
        slowed.spreadDegrees = 0f;
        slowed.drag = 0.5f;
        slowed.Play();
        // Two half-second steps make one second, so a drag of 0.5 takes the speed from 3 to 1.5.
        Step(slowed, 0.5f, 2);
        // Half the speed kept per second.
        Assert.Equal(1.5f, slowed.particles[0].velocity.x, 4);
    }

    [Fact]
    public void Colour_and_size_follow_the_particles_life()
    {
        var ps = NewSystem(burst: 1, lifetime: 2f);
        ps.startColor = new Color(1f, 0f, 0f, 1f);
        ps.endColor = new Color(0f, 0f, 1f, 0f);
        ps.startSizeMin = ps.startSizeMax = 0.4f;
        ps.endSizeFactor = 0.5f;
        ps.Play();
        // The burst particle already exists before any step, with no age, so it must show the
        // start colour exactly.
        Assert.Equal(ps.startColor, ps.ColorOf(ps.particles[0]));
        Step(ps, 0.5f, 2);
        var p = ps.particles[0];
        Assert.Equal(0.5f, p.life, 4);
        var c = ps.ColorOf(p);
        Assert.Equal(0.5f, c.r, 4);
        Assert.Equal(0.5f, c.b, 4);
        Assert.Equal(0.5f, c.a, 4);
        // At half its life the size factor is midway between 1 and 0.5, which is 0.75, and 0.4 *
        // 0.75 = 0.3.
        Assert.Equal(0.3f, ps.SizeOf(p), 4);
    }

    [Fact]
    public void Playing_again_restarts_stop_lets_particles_run_out_and_the_cap_holds()
    {
        var ps = NewSystem(burst: 5, rate: 10f, lifetime: 1f);
        ps.Play();
        Step(ps, 0.5f, 1);
        Assert.Equal(10, ps.particleCount);
        // A second Play drops the 10 living particles, rewinds the time and throws a fresh burst
        // of 5.
        ps.Play();
        Assert.Equal(5, ps.particleCount);
        Assert.Equal(0f, ps.time);

        // Stop ends emission only, so the system still counts as playing while its particles, now
        // 0.5 s old of 1, live on. Clearing removes them and ends playing at once.
        ps.Stop();
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying);
        Step(ps, 0.5f, 1);
        Assert.Equal(5, ps.particleCount);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);

        // The cap holds for both ways in: the burst of 50 is cut to 12, and the direct Emit finds
        // no room.
        var capped = NewSystem(burst: 50);
        capped.maxParticles = 12;
        capped.Play();
        capped.Emit(3);
        Assert.Equal(12, capped.particleCount);
    }

    [Fact]
    public void A_looping_system_bursts_again_each_cycle_until_stopped()
    {
        // Bursts fall at 0, 0.5 and 1 second, giving 4, 8 and 12. The long lifetime keeps expiry
        // out of the counts, and the four steps after Stop cover two more cycles that must add
        // nothing.
        var ps = NewSystem(burst: 4, lifetime: 10f, duration: 0.5f);
        ps.loop = true;
        ps.Play();
        Step(ps, 0.25f, 2);
        Assert.Equal(8, ps.particleCount);
        Step(ps, 0.25f, 2);
        Assert.Equal(12, ps.particleCount);
        ps.Stop();
        Step(ps, 0.25f, 4);
        Assert.Equal(12, ps.particleCount);
    }

    [Fact]
    public void Particles_stay_where_they_were_thrown_when_the_emitter_moves_on()
    {
        // With no speed, the only thing that could move the particles is the emitter, so this pins
        // their positions to world space. The bounds must follow the particles too, not the
        // emitter's new place.
        var ps = NewSystem(burst: 3, lifetime: 10f);
        ps.startSpeedMin = ps.startSpeedMax = 0f;
        ps.transform.position = new Vector3(4f, 4f, 0f);
        ps.Play();
        ps.transform.position = new Vector3(-4f, 0f, 0f);
        Step(ps, 0.1f, 3);
        Assert.All(ps.particles.ToArray(), p => Assert.Equal(new Vector2(4f, 4f), p.position));
        var b = ps.bounds;
        Assert.True(b.Contains(new Vector3(4f, 4f, 0f)));
    }

    [Fact]
    public void A_mirrored_emitter_throws_mirrored_and_play_on_start_waits_until_it_is_placed()
    {
        var ps = NewSystem(burst: 4, lifetime: 10f);
        ps.playOnStart = true;
        ps.direction = new Vector2(1f, 0.5f);
        ps.spreadDegrees = 0f;
        // Placed and mirrored after it was made, as a puff spawned on a left-walking robot is.
        ps.transform.position = new Vector3(3f, 0f, 0f);
        ps.transform.localScale = new Vector3(-1f, 1f, 1f);
        Assert.Equal(0, ps.particleCount);
        // The first frame runs the start step, which reads the transform as it is by then. The
        // negative x scale turns the direction (1, 0.5) into (-1, 0.5), so particles go left and
        // up.
        EngineLoop.Frame(0.1f);
        Assert.Equal(4, ps.particleCount);
        Assert.All(ps.particles.ToArray(), p =>
        {
            Assert.True(p.velocity.x < 0f && p.velocity.y > 0f);
            Assert.True(p.position.x < 3f);
        });
    }

    [Fact]
    public void Frames_drive_it_on_game_time_and_it_is_drawn_only_while_particles_live()
    {
        var ps = NewSystem(burst: 6, lifetime: 0.5f);
        var queue = new RenderQueue();
        queue.Collect(Scene.active);
        Assert.DoesNotContain(ps, queue.items);
        ps.Play();
        queue.Collect(Scene.active);
        Assert.Contains(ps, queue.items);

        // Sixty frames of 0.1 s would outlast the 0.5 s lifetime many times over, so all 6
        // surviving shows that ageing uses scaled time. The scale is static and must return to 1
        // before the next frames.
        Time.timeScale = 0f;
        EngineLoop.Frames(60, 0.1f);
        Assert.Equal(6, ps.particleCount);
        Time.timeScale = 1f;
        EngineLoop.Frames(6, 0.1f);
        Assert.Equal(0, ps.particleCount);
        queue.Collect(Scene.active);
        Assert.DoesNotContain(ps, queue.items);
    }
}
