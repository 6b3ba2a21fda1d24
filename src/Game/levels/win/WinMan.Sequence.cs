public partial class WinMan
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngineSequence
    {
        public Func<int>? stepCountForTests;
        public GrandInputSystem? _inputHub;
    }

    static PerEngineSequence PerEngineSequenceNow => HostLocal<PerEngineSequence>.value;

    /// <summary>Stands in for the undo history's step count in tests that need a given count.</summary>
    internal static ref Func<int>? stepCountForTests => ref PerEngineSequenceNow.stepCountForTests;

    /// <summary>Moves of the present attempt: the number of undo snapshots held.</summary>
    static int PresentStepCount() => stepCountForTests?.Invoke() ?? UndoMan.instance?.stepCounter ?? 0;

    /// <summary>The win sequence; the trigger that reached the win plays no part in it.</summary>
    public void Winne(WinTrigger? winTrigger)
    {
        HoldGame();
        if (isEditorPlayMode) WinneEditor();
        else WinnePlay();
    }

    void WinnePlay()
    {
        var lm = LevelMan.instance;
        string levelName = lm != null ? lm.curLevelName : "NewLevel";

        Raise(PerEngineNow.OnInstaWinEvent, new WinEventArgs(LevelMan.GetCurVemkaLevel(), isEditorPlayMode));
        if (soundWin != null) soundWin.Play();

        var record = LevelMan.GetCurVemkaLevel();
        bool previouslyWon = record.winStatus == VemkaLevelWinStatus.Won;
        int oldBest = record.winMoves;
        var entry = FindEntry(record);

        // The best move count never grows; 0 means the level had no best yet.
        int steps = PresentStepCount();
        record.winStatus = VemkaLevelWinStatus.Won;
        record.winMoves = oldBest == 0 ? steps : Math.Min(oldBest, steps);

        if (LevelDatabase.HasLevelWithName(levelName)) LevelDatabase.SaveLevel(levelName, record, true);
        else SaveUnstoredWin(levelName, record);

        bool parReachedBefore = entry != null && oldBest != 0 && oldBest <= entry.zoboMoves;
        if (entry != null) entry.UpdateLevelFromDatabase();

        var won = record;
        WaitThen(() => AfterWinPlay(won, entry, previouslyWon, parReachedBefore));
    }

    /// <summary>
    /// A level in neither store has no record of its own: the default record stands in for it and is stored,
    /// won, under its default title, unless a level of that title is stored already, which it would replace.
    /// </summary>
    void SaveUnstoredWin(string levelName, VemkaLevel record)
    {
        string title = record.levelName;
        if (title != levelName && LevelDatabase.HasLevelWithName(title))
        {
            Log.Warning("[WinMan] The level '" + levelName + "' is not stored and a stored level is called '" + title
                + "'; the win is not saved over it", this);
            return;
        }
        LevelDatabase.SaveLevel(title, record, true);
    }

    void AfterWinPlay(VemkaLevel record, WorldMapLevelComponent? entry, bool previouslyWon, bool parReachedBefore)
    {
        Raise(PerEngineNow.OnWinne, new WinEventArgs(record, false));
        ReleaseHolds();

        var behaviour = defaultWinBehaviour;
        if (entry.IsAlive())
        {
            entry!.freshlyWin = true;
            if (!previouslyWon) entry.firstTimeWin = true;
            if (!parReachedBefore) entry.firstTimeZobo = true;
            behaviour = entry.winBehaviour;
        }

        switch (behaviour)
        {
            case WinBehaviour.GoBackToWorldMap:
                GoBackToLevels();
                break;
            case WinBehaviour.GoToNextLevel:
                GoToNextLevel();
                break;
        }
    }

    static void GoBackToLevels()
    {
        LevelMan.ResetLevel(false);
        var menu = MenuUI.instance;
        if (menu != null) menu.GoBackToLastActiveLevelsPage();
    }

    /// <summary>Starts the level after the running one in the user-level index, wrapping to the first.</summary>
    void GoToNextLevel()
    {
        var lm = LevelMan.instance;
        var names = LevelDatabase.LoadAllLevelNames();
        if (lm == null || names.Count == 0)
        {
            // No next level to start: leave the way a plain win does rather than stay on the won level.
            Log.Warning("[WinMan] No next level to start; going back to the levels page", this);
            GoBackToLevels();
            return;
        }
        int at = names.IndexOf(lm.curLevelName);
        string next = names[(at + 1) % names.Count];
        lm.LoadLevelPlayMode(LevelDatabase.LoadVemkaLevel(next), "", "");
    }

    void WinneEditor()
    {
        Raise(PerEngineNow.OnInstaWinEvent, new WinEventArgs(LevelMan.GetCurVemkaLevel(), true));
        if (soundEditorWin != null) soundEditorWin.Play();
        levelIsWinnable = true;
        WaitThen(AfterWinEditor);
    }

    void AfterWinEditor()
    {
        Raise(PerEngineNow.OnWinne, new WinEventArgs(LevelMan.GetCurVemkaLevel(), true));
        ReleaseHolds();
        LevelMan.ResetLevel(false);
        var menu = MenuUI.instance;
        if (menu != null) menu.SetPage(menu.editMode);
    }

    void WaitThen(Action afterDelay)
    {
        // A pause opened during the cheer stays open: the flow goes on once the player has left it.
        var wait = StartCoroutine(pTween.Wait(winDelay, () => StartCoroutine(pTween.WaitCondition(() => !PauseShown(), afterDelay))));
        // A manager switched off cannot wait; it must not keep the game held with nothing left to release it.
        if (wait.isDone) ReleaseHolds();
    }

    /// <summary>The pause page, or the options opened from it, is the page shown now.</summary>
    static bool PauseShown()
    {
        var m = MenuUI.instance;
        var page = m != null ? m.CurrentMenu : null;
        return page != null && (page == m!.pauseMenu || page == m.options);
    }

    static WorldMapLevelComponent? FindEntry(VemkaLevel record)
    {
        var map = WorldMapManager.instance;
        return map != null ? map.GetCurrentWorldLevel(record) : WorldMapLevelComponent.GetWorldMapLevelComponent(record);
    }

    void HoldGame()
    {
        GrandInputSystem.instance?.InhibitInput(this);
        LevelMan.instance?.AddGameBlocker(this);
    }

    static ref GrandInputSystem? _inputHub => ref PerEngineSequenceNow._inputHub;

    void ReleaseHolds()
    {
        // Looked up without creating: releasing must not make a new input hub while the scene closes.
        SceneLookup.Find(ref _inputHub)?.UninhibitInput(this);
        LevelMan.instance?.RemoveGameBlocker(this);
    }
}
