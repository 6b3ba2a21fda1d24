/*
 * Checks that a held action becomes a pair of pointer events on a button, and that the undo button
 * turns such a pair into timed, repeated undos. Recorded builds a button whose handler lists the
 * events it hears, for tests of when the bridge sends down and up. UndoButton and HoldKey build
 * and drive a button with a counted history, for tests of timing, measured in frames from the
 * press. The constructor supplies the keymap manager and a hidden blocker for each test case.
 */
namespace Game.Tests.Keys;

/// <summary>The hold bridge: one pointer-down when an action's hold starts, one pointer-up when it ends.</summary>
public class HoldBridgeTests : KeyTestBase
{
    /// <summary>Notes every pointer event it hears.</summary>
    public class RecordingHandler : MonoBehaviour, IPointerHandler
    {
        public readonly List<string> heard = new();
        public void OnPointerDown(PointerEventData eventData) => heard.Add("down");
        public void OnPointerUp(PointerEventData eventData) => heard.Add("up");
        public void OnPointerExit(PointerEventData eventData) => heard.Add("exit");
    }

    /// <summary>The undo button over a counted history, noting the frame of each undo.</summary>
    public class CountingUndo : Menu_UndoButton
    {
        public int history;
        public readonly List<int> undoFrames = new();
        /// <summary>
        /// Follows the counter, so the inherited button logic sees the history run out at 0 and
        /// come back when a test raises it.
        /// </summary>
        protected override bool CanUndo() => history > 0;
        protected override void UndoOnce()
        {
            history--;
            // Keeps absolute frame numbers; HoldKey subtracts the frame of the press to get
            // offsets.
            undoFrames.Add(Time.frameCount);
        }
    }

    readonly GameObject _blocker;

    public HoldBridgeTests()
    {
        new GameObject("[KeymapInputMan]").AddComponent<KeymapInputMan>();
        _blocker = new GameObject("blocker");
        _blocker.SetActive(false);
    }

    (Button button, RecordingHandler handler, UIButtonFakePointerHoldOnKeyHold bridge) Recorded()
    {
        var go = new GameObject("Undo");
        var button = go.AddComponent<Button>();
        var handler = go.AddComponent<RecordingHandler>();
        var bridge = go.AddComponent<UIButtonFakePointerHoldOnKeyHold>();
        bridge.doNotPressWhenAnyAreActive.Add(_blocker);
        Frame();
        return (button, handler, bridge);
    }

    [Theory]
    [InlineData(KeyCode.Z)]
    [InlineData(KeyCode.U)]
    public void Holding_the_undo_key_sends_exactly_one_down_and_releasing_it_one_up(KeyCode key)
    {
        var (_, handler, bridge) = Recorded();
        Key(key, true);
        Frame(40);
        // Forty held frames give one event, so the bridge sends on a change of state and remembers
        // in _wasButtonDown that an up is still owed.
        Assert.Equal(new[] { "down" }, handler.heard);
        Assert.True(bridge._wasButtonDown);
        Key(key, false);
        Frame(10);
        Assert.Equal(new[] { "down", "up" }, handler.heard);
    }

    [Fact]
    public void The_pad_undo_button_holds_too_and_so_do_extra_actions()
    {
        var (_, handler, bridge) = Recorded();
        // West belongs to Undo just as Z does, so the bridge follows the action and not a certain
        // key. H works only through the extra action added below, which gives the second pair.
        Pad(GamepadButton.West, true);
        Frame(3);
        Pad(GamepadButton.West, false);
        Frame();
        bridge.extraKeymapActions.Add("Help");
        Key(KeyCode.H, true);
        Frame(3);
        Key(KeyCode.H, false);
        Frame();
        Assert.Equal(new[] { "down", "up", "down", "up" }, handler.heard);
    }

    [Theory]
    [InlineData("keyboard gate")]
    [InlineData("blocker")]
    public void A_hold_ends_when_the_gate_closes_or_a_blocker_shows_and_starts_again_when_it_is_clear(string what)
    {
        var (_, handler, _) = Recorded();
        // The key stays down to the end of the test, so both later events come from the obstacle
        // alone. Its appearance has to send the missing up, and its removal a new down without a
        // new key press.
        Key(KeyCode.Z, true);
        Frame(5);
        // The same object has to close and reopen the gate, so it is created once here; the
        // blocker case leaves it unused.
        var gate = new GameObject("text field").AddComponent<Image>();
        if (what == "blocker") _blocker.SetActive(true);
        else KeymapInputMan.InhibitKeyboardInput(gate);
        Frame(5);
        Assert.Equal(new[] { "down", "up" }, handler.heard);
        if (what == "blocker") _blocker.SetActive(false);
        else KeymapInputMan.UninhibitKeyboardInput(gate);
        Frame(5);
        Assert.Equal(new[] { "down", "up", "down" }, handler.heard);
    }

    [Fact]
    public void Nothing_is_sent_while_the_button_is_not_interactable_so_a_hold_that_outlives_it_ends_later()
    {
        var (button, handler, bridge) = Recorded();
        button.interactable = false;
        // The key goes down while nothing may be sent. The bridge looks at the held state, so the
        // down still follows once the button is interactable.
        Key(KeyCode.Z, true);
        Frame(5);
        Assert.Empty(handler.heard);

        button.interactable = true;
        Frame();
        Assert.Equal(new[] { "down" }, handler.heard);
        button.interactable = false;
        // The release is not lost: _wasButtonDown stays true because the up could not be sent, and
        // the up goes out on the first frame in which the button is interactable again.
        Key(KeyCode.Z, false);
        Frame(5);
        Assert.Equal(new[] { "down" }, handler.heard);
        Assert.True(bridge._wasButtonDown);
        button.interactable = true;
        Frame();
        Assert.Equal(new[] { "down", "up" }, handler.heard);
    }

    [Fact]
    public void A_button_without_a_pointer_handler_is_reported_once_and_nothing_breaks()
    {
        var logs = new List<string>();
        Action<LogLevel, string, EngineObject?> record = (l, m, _) => { if (l == LogLevel.Warning) logs.Add(m); };
        // The log outlives this test, so the finally block has to take the recorder off even when
        // a step throws.
        Log.OnLog += record;
        try
        {
            var go = new GameObject("Plain");
            go.AddComponent<Button>();
            go.AddComponent<UIButtonFakePointerHoldOnKeyHold>();
            Frame();
            // Three separate presses would give three warnings if the report were tied to the
            // press.
            for (int i = 0; i < 3; i++)
            {
                Key(KeyCode.Z, true); Frame();
                Key(KeyCode.Z, false); Frame();
            }
        }
        finally { Log.OnLog -= record; }
        Assert.Single(logs);
        Assert.Contains("no pointer handler", logs[0]);
    }

    CountingUndo UndoButton(int history)
    {
        var go = new GameObject("Undo");
        go.AddComponent<Button>();
        var undo = go.AddComponent<CountingUndo>();
        undo.history = history;
        go.AddComponent<UIButtonFakePointerHoldOnKeyHold>();
        Frame();
        return undo;
    }

    /// <summary>Frames after the key went down at which the button undid.</summary>
    static int[] HoldKey(CountingUndo undo, float seconds)
    {
        Key(KeyCode.Z, true);
        Frame();
        // Read after the frame that saw the key go down, so an undo in that frame has offset 0.
        int pressed = Time.frameCount;
        // One frame of the hold has already run, so one is taken off to make the whole hold last
        // the requested seconds.
        Frame((int)MathF.Round(seconds / Dt) - 1);
        Key(KeyCode.Z, false);
        Frame();
        // The list is not cleared between calls, so a second hold on the same button also returns
        // the earlier undos, as negative offsets. The drained-history test reads the count
        // instead.
        return undo.undoFrames.Select(f => f - pressed).ToArray();
    }

    [Fact]
    public void Holding_the_key_on_the_undo_button_undoes_at_once_then_after_the_delay_then_ever_faster()
    {
        // A history of 1000 does not run out in 3 seconds of repeats, so the release is what ends
        // them.
        var undo = UndoButton(1000);
        var frames = HoldKey(undo, 3f);
        Assert.Equal(0, frames[0]);
        Assert.Equal(13, frames[1]);                    // the first frame at or past 0.2 s
        // Undos at 0, 13 and 23 give differences of 13 and 10. Skip(1) drops the 13, which is the
        // initial delay, so gaps holds only the waits between repeats.
        var gaps = frames.Zip(frames.Skip(1), (a, b) => b - a).Skip(1).ToArray();
        Assert.Equal(10, gaps[0]);                      // just past 1/6.4 s
        for (int i = 1; i < gaps.Length; i++) Assert.True(gaps[i] <= gaps[i - 1], $"gap {i} grew");
        Assert.Equal(6, gaps[^1]);                      // 12 per second, reached about 2 s after the delay
        int count = undo.undoFrames.Count;
        Frame(60);
        Assert.Equal(count, undo.undoFrames.Count);     // the release stopped it
    }

    [Fact]
    public void A_short_press_of_the_key_undoes_once()
    {
        var undo = UndoButton(10);
        // A hold of 0.1 s is shorter than the 0.2 s delay, which leaves only the undo made on the
        // press itself, at offset 0.
        Assert.Equal(new[] { 0 }, HoldKey(undo, 0.1f));
        Frame(60);
        Assert.Single(undo.undoFrames);
    }

    [Fact]
    public void With_an_empty_history_the_key_does_nothing_and_a_drained_history_ends_the_hold()
    {
        var undo = UndoButton(0);
        HoldKey(undo, 1f);
        Assert.Empty(undo.undoFrames);

        undo.history = 3;
        // Lets the button notice the new history before the key goes down again.
        Frame();
        HoldKey(undo, 2f);
        Assert.Equal(3, undo.undoFrames.Count);
        // The third undo empties the history while the key is still down, and a button that is not
        // interactable gets no pointer-up, so the up stays owed until the history is refilled.
        Assert.False(undo.button!.interactable);

        // A new step makes it interactable again; the late pointer-up undoes nothing, a new press undoes once.
        undo.history = 5;
        Frame(5);
        Assert.Equal(3, undo.undoFrames.Count);
        HoldKey(undo, 0.05f);
        Assert.Equal(4, undo.undoFrames.Count);
    }
}
