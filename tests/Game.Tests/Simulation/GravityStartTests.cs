/*
 * Loads robots already resting on the floor and watches 60 frames for a landing flag or a playing
 * sound.
 */
namespace Game.Tests.Motion;

public class GravityStartTests : EngineTest
{
    MotionLevel? _l;
    public override void Dispose() { _l?.Dispose(); base.Dispose(); }

    [Fact]
    public void Robots_that_start_on_the_floor_have_not_landed_and_play_no_landing_sound()
    {
        _l = MotionLevel.Load("1111111 1032601 1111111");
        var landed = new List<string>();
        int voices = 0;
        for (int i = 0; i < 60; i++)
        {
            _l.Frame();
            foreach (var g in Scene.active!.FindObjectsOfType<UberGridGravity>())
                if (g.justLanded) landed.Add(g.name);
            // Keeping the peak means a sound that starts and ends within the loop still counts.
            voices = Math.Max(voices, AudioSystem.playingVoiceCount);
        }
        Assert.Empty(landed);
        Assert.Equal(0, voices); // the landing sound would start 0.125 s after the level's first frame
    }
}
