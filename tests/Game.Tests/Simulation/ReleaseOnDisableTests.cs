/*
 * Checks that a robot that stops existing or running in mid-motion gives back the holds it took on
 * input, sprite movement, winning and the falling sound. A hold left behind would keep blocking
 * its system, since its owner no longer runs to release it. WalkOffLedge brings a robot into the
 * state where all of these are held, a test then switches something off, and AssertNothingHeld
 * looks at the four sets. The bump test loads its own level and checks only the two sets it has.
 */
namespace Game.Tests.Motion;

/// <summary>A robot switched off or destroyed mid-fall or mid-travel lets go of everything it held.</summary>
public class ReleaseOnDisableTests : EngineTest
{
    MotionLevel? _l;
    WinMan? _win;
    MusicSoundMan? _music;

    public ReleaseOnDisableTests()
    {
    }

    public override void Dispose() { _l?.Dispose(); base.Dispose(); }

    /// <summary>A main robot that has just walked off a ledge: its sprite travels and it has no support.</summary>
    void WalkOffLedge()
    {
        // The robot stands on the block in column 1, and the cell below column 2 is open, so one
        // step right leaves it unsupported.
        _l = MotionLevel.Load("111111 130001 110001 111111");
        // Both managers must exist before the key press, as holds are taken during it.
        _win = _l.AddWinMan();
        _music = _l.AddMusic();
        _l.Press(new Vector2Int(1, 0));
        var g = _l.Gravity('3');
        var art = _l.Art('3');
        // Input is held twice, by the gravity and by the sprite follower, so releasing one of them
        // is not enough.
        Assert.Contains(g, _l.input.inputInhibitors);
        Assert.Contains(art, _l.input.inputInhibitors);
        Assert.Contains(art, _l.driver.artMoveInhibitors);
        Assert.Contains(g, _win.winInhibitors);
        // Past the sprite's arrival the fall starts, which holds the falling cue too.
        for (int i = 0; i < 30 && !_music.fallingInhibitors.Contains(g); i++) _l.Frame();
        // The loop gives up after 30 frames; this turns a fall that never started into a failure
        // here and not in the test that relies on it.
        Assert.Contains(g, _music.fallingInhibitors);
    }

    void AssertNothingHeld()
    {
        Assert.Empty(_l!.input.inputInhibitors);
        Assert.Empty(_l.driver.artMoveInhibitors);
        Assert.Empty(_win!.winInhibitors);
        Assert.Empty(_music!.fallingInhibitors);
        Assert.False(_l.driver.IsAnimatingArtMovements);
    }

    [Fact]
    public void Switching_the_robot_off_mid_fall_releases_every_hold()
    {
        WalkOffLedge();
        // No frame runs before the check, so the holds have to be released during the deactivation
        // itself.
        _l!.Robot('3').gameObject.SetActive(false);
        AssertNothingHeld();
    }

    [Fact]
    public void Destroying_the_robot_mid_fall_releases_every_hold()
    {
        WalkOffLedge();
        EngineObject.Destroy(_l!.Robot('3').gameObject);
        // Destroy takes effect at the end of the frame, so one frame has to pass before the check.
        _l.Frame();
        AssertNothingHeld();
    }

    [Fact]
    public void Switching_off_the_follower_and_the_gravity_alone_releases_their_holds()
    {
        WalkOffLedge();
        _l!.Art('3').enabled = false;
        _l.Gravity('3').enabled = false;
        AssertNothingHeld();
    }

    [Fact]
    public void A_robot_switched_off_mid_bump_travels_home_and_lets_go_when_switched_on_again()
    {
        // The wall is directly to the right, so the press makes the sprite bump and the robot
        // keeps its cell.
        _l = MotionLevel.Load("11111 10031 11111");
        var art = _l.Art('3');
        _l.Press(new Vector2Int(1, 0));
        Assert.True(art.glitching);
        var robot = _l.Robot('3').gameObject;
        robot.SetActive(false);
        _l.Frames(10);
        robot.SetActive(true);
        // Checked before any frame runs: switching on again ends the bump at once, and the way
        // home is then ordinary sprite travel.
        Assert.False(art.glitching);
        Assert.True(_l.Settle());
        Assert.Equal(MotionLevel.ColliderPosition(_l.Mover('3')), art.art!.position);
        Assert.Empty(_l.input.inputInhibitors);
        Assert.Empty(_l.driver.artMoveInhibitors);
    }
}
