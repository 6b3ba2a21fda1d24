/*
 * Checks how long an undo holds back directional input and keeps the music in its undoing state.
 * The constructor stores six snapshots, leaves the robot beyond the last one and keeps a direction
 * pressed. Tests then call Undo and step frames of 1/64 s, so the quarter second lasts exactly 16
 * frames. The other tests cover a pause that is restarted, turned off by the setting, or cut short
 * when the manager is switched off.
 */
namespace Game.Tests.Undo;

/// <summary>The pause of directional input and the undoing music cue after undone states, on the frame clock.</summary>
public class UndoInputPauseTests : EngineTest
{
    // A binary fraction keeps game time exact, so the 0.25 s edge falls on a frame.
    const float Dt = 1f / 64f;

    readonly UndoScene _s;
    readonly HandRobot _robot;

    public UndoInputPauseTests()
    {
        _s = new UndoScene();
        _robot = _s.Robot("Main", 0.5f, 0.5f);
        for (int x = 0; x < 6; x++)
        {
            _robot.Put(x + 0.5f, 0.5f);
            _s.undo.SaveUndoState();
        }
        // The robot stands at 6.5 and the newest snapshot at 5.5, so each undo takes off just one
        // unless a test moves the robot first.
        _robot.Put(6.5f, 0.5f);
        _s.hub.SetInput(new Vector2Int(1, 0));
        _s.undo.inhibitInputOnUndo = true;
    }

    public override void Dispose() { _s.Dispose(); base.Dispose(); }

    /// <summary>
    /// Zero input means held only because the constructor keeps a direction pressed.
    /// </summary>
    bool InputHeld => GrandInputSystem.GetInput() == Vector2.zero;
    bool MusicUndoing => _s.music.undoingInhibitors.Count > 0;

    [Fact]
    public void Four_undos_hold_input_and_the_reverse_music_until_a_quarter_second_after_the_last()
    {
        Assert.False(InputHeld);
        double lastUndo = double.NaN;
        for (int frame = 0; frame < 60; frame++)
        {
            // Undos fall on frames 0, 6, 12 and 18. The gap of 6/64 s, about 0.09 s, is shorter
            // than the pause, so input stays held throughout.
            if (frame % 6 == 0 && frame < 24)
            {
                Assert.True(_s.undo.Undo());
                lastUndo = Time.timeAsDouble;
            }
            EngineLoop.Frame(Dt);
            // The comparison is strict: when exactly the pause length has passed, input is already
            // free. The last undo is at 18/64 s, so release comes at 34/64 s.
            bool expected = Time.timeAsDouble - lastUndo < _s.undo.undoInputPauseSeconds;
            Assert.True(expected == InputHeld, $"input at t={Time.timeAsDouble}");
            Assert.True(expected == MusicUndoing, $"music at t={Time.timeAsDouble}");
        }
        Assert.False(_s.undo.isPausingInput);
        Assert.Null(_s.undo.delayMoveRoutine);
    }

    [Fact]
    public void Every_snapshot_taken_off_restarts_the_pause()
    {
        // Two equal snapshots in one undo: both restart it, and the one routine left ends it.
        _robot.Put(5.5f, 0.5f);
        Assert.True(_s.undo.Undo());
        Assert.Equal(2, _s.onUndo);
        // After 15 frames 0.234 s have passed and input is still held; the 16th reaches 0.25 s and
        // frees it.
        EngineLoop.Frames(15, Dt);
        Assert.True(InputHeld);
        EngineLoop.Frame(Dt);
        Assert.False(InputHeld);
        Assert.False(MusicUndoing);
    }

    [Fact]
    public void Without_the_setting_an_undo_holds_nothing()
    {
        _s.undo.inhibitInputOnUndo = false;
        Assert.True(_s.undo.Undo());
        Assert.False(InputHeld);
        Assert.False(MusicUndoing);
    }

    public static TheoryData<string> SwitchOffs => new() { "component disabled", "object deactivated", "manager destroyed" };

    /// <summary>A manager switched off mid-pause lets go at once, so the level can never stay frozen.</summary>
    [Theory]
    [MemberData(nameof(SwitchOffs))]
    public void Switching_the_manager_off_mid_pause_releases_input_and_music(string how)
    {
        Assert.True(_s.undo.Undo());
        EngineLoop.Frames(4, Dt);
        Assert.True(InputHeld && MusicUndoing);

        switch (how)
        {
            case "component disabled": _s.undo.enabled = false; break;
            case "object deactivated": _s.undo.gameObject.SetActive(false); break;
            default: EngineObject.DestroyImmediate(_s.undo); break;
        }

        // No frame runs between the switch-off and these checks, so the release cannot wait for a
        // routine. The 30 frames that follow outlast the pause and show that nothing takes hold
        // again.
        Assert.False(InputHeld);
        Assert.False(MusicUndoing);
        EngineLoop.Frames(30, Dt);
        Assert.False(InputHeld);
        Assert.False(MusicUndoing);
    }

    [Fact]
    public void A_switched_off_manager_still_undoes_but_holds_nothing()
    {
        // A routine cannot run on an inactive object, so a hold begun here would have nothing to
        // end it.
        _s.undo.gameObject.SetActive(false);
        Assert.True(_s.undo.Undo());
        Assert.Equal(5.5f, _robot.Cell().x);
        Assert.False(InputHeld);
        Assert.False(MusicUndoing);
    }
}
