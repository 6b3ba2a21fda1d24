/*
 * Checks how the sprite of an older robot trails its colliders, which reach their new cell at once
 * while the art travels there over several frames. Each test loads a small level, drives it by key
 * state or by queued moves, and steps it frame by frame, comparing the art with the first
 * collider. Until the art arrives, canReceiveInput is false and that holds the other robots too.
 * Each level is kept in a field so that Dispose can release it.
 */
namespace Game.Tests.Legacy;

/// <summary>The older mover's own art: straight travel after the colliders, the input hold, and the bump.</summary>
public class SimpleGridoArtTests : EngineTest
{
    LegacyLevel? _l;

    public SimpleGridoArtTests()
    {
    }

    /// <summary>
    /// The level is loaded inside the test, so the field is still null if loading failed.
    /// </summary>
    public override void Dispose() { _l?.Dispose(); base.Dispose(); }

    static Vector3 ColliderPosition(SimpleGridoMover m) => m.cols[0].transform.position;

    [Fact]
    public void The_art_follows_the_collider_and_holds_every_robot_until_it_has_arrived()
    {
        // Robot '3' belongs to the newer mover and has free cells ahead, so it shows whether the
        // older robot's travelling art holds everyone.
        var l = _l = LegacyLevel.Load("11111111 1o000001 13000001 11111111");
        var m = l.Mover('o');
        var positions = new List<Vector3>();
        m.OnArtPositionUpdate += positions.Add;
        var main = l.CellOf('3');

        Input.SetKeyState(KeyCode.RightArrow, true);
        l.Frame();
        Input.SetKeyState(KeyCode.RightArrow, false);
        var target = ColliderPosition(m);
        // After one frame the collider is a full cell ahead, and the art has covered one frame's
        // travel from the old cell, which lies at target.x - 1.
        Assert.Equal(target.x - 1 + SmallLevelDt * m.artMoveSpeed, m.art!.position.x, 4);
        Assert.False(m.canReceiveInput);
        Assert.Equal(main + Vector2Int.right, l.CellOf('3'));

        // A second press while the art travels is no move for anyone.
        l.Frame();
        Input.SetKeyState(KeyCode.RightArrow, true);
        l.Frame();
        Input.SetKeyState(KeyCode.RightArrow, false);
        Assert.Equal(main + Vector2Int.right, l.CellOf('3'));
        Assert.Equal(target, ColliderPosition(m));

        // The limit of 100 frames keeps the test from hanging if the art never arrives.
        int frames = 0;
        while (!m.canReceiveInput && frames++ < 100) l.Frame();
        Assert.True(Vector3.Distance(m.art.position, target) < m.arrivalDistance);
        Assert.Equal(m.art.position, positions[^1]);
        Assert.True(positions.Count >= 7);
    }

    const float SmallLevelDt = Game.Tests.Shared.SmallLevel.Dt;

    [Fact]
    public void The_art_travels_a_diagonal_step_in_a_straight_line()
    {
        var l = _l = LegacyLevel.Load("11111 10p01 10001 11111");
        var box = l.Mover('p');
        var start = box.art!.position;
        // Both pushes wait in the same tier, so they become one step to the lower right. Equal
        // travel on x and y midway shows that the art does not take one axis after the other.
        box.AddMoves(new SimpleGridoMover.Move { moveOwner = box, external = true, move = Vector2Int.right });
        box.AddMoves(new SimpleGridoMover.Move { moveOwner = box, external = true, move = Vector2Int.down });
        l.Frame();
        l.Frame();
        var d = box.art.position - start;
        Assert.True(d.x > 0.1f);
        Assert.Equal(d.x, -d.y, 4);
    }

    [Fact]
    public void A_blocked_step_bumps_the_art_half_a_cell_and_plays_the_particles_there()
    {
        var l = _l = LegacyLevel.Load("1111 1o11 1111");
        var m = l.Mover('o');
        var particles = new GameObject("bump").AddComponent<ParticleSystem>();
        m.glitchingParticles = particles;
        var rest = ColliderPosition(m);
        // Starting from the lowest float lets the first reported position replace it. The peak
        // must then be exactly half a cell, although the collider is back at rest after the first
        // frame.
        float reach = float.MinValue;
        m.OnArtPositionUpdate += p => reach = Math.Max(reach, p.x - rest.x);

        Input.SetKeyState(KeyCode.RightArrow, true);
        l.Frame();
        Input.SetKeyState(KeyCode.RightArrow, false);
        Assert.Equal(rest, ColliderPosition(m));
        Assert.True(m.glitching);
        Assert.False(m.canReceiveInput);
        Assert.True(particles.isPlaying);
        Assert.Equal(rest + new Vector3(0.5f, 0, 0), particles.transform.position);

        l.WaitForArt();
        Assert.False(m.glitching);
        Assert.Equal(0.5f, reach, 4);
        Assert.True(Vector3.Distance(m.art!.position, rest) < m.arrivalDistance);
        Assert.Empty(l.errors);
    }

    [Fact]
    public void Switching_the_robot_off_mid_bump_leaves_it_ready_for_input_when_it_is_back()
    {
        var l = _l = LegacyLevel.Load("1111 1o11 1111");
        var m = l.Mover('o');
        Input.SetKeyState(KeyCode.RightArrow, true);
        l.Frame();
        Input.SetKeyState(KeyCode.RightArrow, false);
        Assert.True(m.glitching);
        // Switching the object off cuts the bump short before the art is back, so the glitching
        // mark must be cleared by the switch itself.
        m.gameObject.SetActive(false);
        m.gameObject.SetActive(true);
        Assert.False(m.glitching);
    }
}
