namespace Game.Tests.Menus;

public class UndoButtonTests : MenuTestBase
{
    /// <summary>The undo button over a counted history: each undo takes one step off and notes the game time.</summary>
    public class CountingUndoButton : Menu_UndoButton
    {
        public int history;
        public readonly List<float> undoTimes = new();
        protected override bool CanUndo() => history > 0;
        protected override void UndoOnce()
        {
            history--;
            undoTimes.Add(Time.time);
        }
    }

    readonly CountingUndoButton _undo;
    readonly Button _button;
    int _onUndo;

    public UndoButtonTests()
    {
        var go = new GameObject("undo");
        _button = go.AddComponent<Button>();
        _undo = go.AddComponent<CountingUndoButton>();
        _undo.OnUndo.AddListener(() => _onUndo++);
        Frame();
    }

    static PointerEventData Pointer() => new(EventSystem.current) { button = PointerEventData.InputButton.Left };
    void Press() => _undo.OnPointerDown(Pointer());
    void Release() => _undo.OnPointerUp(Pointer());

    /// <summary>Holds for a number of frames and gives the undo times relative to the press.</summary>
    float[] Hold(float seconds)
    {
        float t0 = Time.time;
        Press();
        Frame((int)MathF.Round(seconds / Dt));
        return _undo.undoTimes.Select(t => t - t0).ToArray();
    }

    [Fact]
    public void A_held_button_undoes_at_once_again_after_the_delay_and_then_ever_faster_up_to_the_top_rate()
    {
        _undo.history = 1000;
        var times = Hold(3f);

        Assert.Equal(0f, times[0]);
        Assert.Equal(13 * Dt, times[1]);              // the first frame at or past 0.2 s
        var gaps = times.Zip(times.Skip(1), (a, b) => b - a).Skip(1).ToArray();
        // Each gap is the first frame strictly past 1/rate: 10 frames while the rate climbs past 6.4 per second,
        // 6 frames once it is 12 per second.
        Assert.Equal(10 * Dt, gaps[0]);
        for (int i = 1; i < gaps.Length; i++) Assert.True(gaps[i] <= gaps[i - 1], $"gap {i} grew");
        Assert.Equal(6 * Dt, gaps[^1]);
        Assert.Equal(_undo._repeatRateMax, _undo._currentRepeatRate);
        // The top rate is reached about 2 s after the delay: from then on every gap is the shortest.
        Assert.All(times.Zip(times.Skip(1)).Where(p => p.First > 2.25f), p => Assert.Equal(6 * Dt, p.Second - p.First));
        Assert.Contains(times.Zip(times.Skip(1)), p => p.First > 1.5f && p.First < 2.2f && p.Second - p.First > 6 * Dt);
        Assert.Equal(times.Length, _onUndo);
    }

    [Fact]
    public void Releasing_before_the_delay_gives_exactly_one_undo()
    {
        _undo.history = 10;
        Hold(0.1f);
        Release();
        Frame(60);
        Assert.Single(_undo.undoTimes);
        Assert.True(_undo._repeatRoutine == null);
        Assert.Equal(0f, _undo._lastRepeat);
        Assert.Equal(_undo._repeatRateMin, _undo._currentRepeatRate);
    }

    [Fact]
    public void Leaving_the_button_stops_the_hold_like_a_release()
    {
        _undo.history = 100;
        Hold(0.5f);
        int count = _undo.undoTimes.Count;
        _undo.OnPointerExit(Pointer());
        Frame(60);
        Assert.Equal(count, _undo.undoTimes.Count);
    }

    [Fact]
    public void An_empty_history_gives_no_undo_and_no_repetition_and_running_empty_ends_the_hold()
    {
        var times = Hold(1f);
        Assert.Empty(times);
        Assert.True(_undo._repeatRoutine!.isDone);

        _undo.history = 3;
        Release();
        times = Hold(2f);
        Assert.Equal(3, times.Length);
        Assert.True(_undo._repeatRoutine!.isDone);
        Release();
        Press();
        Frame(30);
        Assert.Equal(3, _undo.undoTimes.Count);
    }

    [Fact]
    public void A_second_press_during_a_hold_replaces_the_running_hold()
    {
        _undo.history = 1000;
        Hold(1f);
        var first = _undo._repeatRoutine!;
        float t1 = Time.time;
        Press();                                      // e.g. a click while the undo key is held
        Assert.True(first.isDone);
        Frame(12);                                    // inside the new press's delay: only its own first undo
        Assert.Equal(new[] { t1 }, _undo.undoTimes.Where(t => t >= t1));
        Frame(1);
        Assert.Equal(2, _undo.undoTimes.Count(t => t >= t1));
        Release();
        int count = _undo.undoTimes.Count;
        Frame(60);
        Assert.Equal(count, _undo.undoTimes.Count);   // one release stops everything
    }

    [Fact]
    public void The_button_shows_as_not_interactable_with_nothing_to_undo_and_once_the_win_trigger_fired()
    {
        Frame();
        Assert.False(_button.interactable);
        _undo.history = 5;
        Frame();
        Assert.True(_button.interactable);
        GlobalSignals.OnInsideWinTrigger.Trigger(true);
        Frame();
        Assert.False(_button.interactable);

        // A pointer press still starts the hold, which refuses only an empty history.
        Hold(0.1f);
        Assert.Single(_undo.undoTimes);
        Release();

        GlobalSignals.OnInsideWinTrigger.Trigger(false);
        Frame();
        Assert.True(_button.interactable);
    }

    [Fact]
    public void A_disabled_button_stops_listening_for_the_win_trigger()
    {
        _undo.enabled = false;
        GlobalSignals.OnInsideWinTrigger.Trigger(true);
        Assert.False(_undo.isWinning);
        _undo.enabled = true;
        GlobalSignals.OnInsideWinTrigger.Trigger(true);
        Assert.True(_undo.isWinning);
        GlobalSignals.OnInsideWinTrigger.Trigger(false);
    }
}

public class ResetButtonTests : MenuTestBase
{
    public class SteppedResetButton : Menu_ResetButton
    {
        public bool stepped = true;
        protected override bool CanUndo() => stepped;
    }

    [Fact]
    public void The_reset_button_resets_the_level_and_does_nothing_once_the_win_trigger_fired()
    {
        var b = Levels.LevelFixture.Build();
        Assert.True(b.levelMan.LoadLevel_DeserializeSpawn(Levels.LevelFixture.Level("R")));
        var go = new GameObject("reset");
        var button = go.AddComponent<Button>();
        var reset = go.AddComponent<SteppedResetButton>();
        int resets = 0;
        LevelMan.OnUserResetLevel += _ => resets++;
        Frame();
        Assert.True(button.interactable);
        Click(button);
        Assert.Equal(1, resets);

        GlobalSignals.OnInsideWinTrigger.Trigger(true);
        Frame();
        Assert.False(button.interactable);
        Click(button);
        Assert.Equal(1, resets);
        GlobalSignals.OnInsideWinTrigger.Trigger(false);

        reset.stepped = false;                        // a fresh level cannot be reset
        Frame();
        Assert.False(button.interactable);
    }
}
