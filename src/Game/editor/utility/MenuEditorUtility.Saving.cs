/// <summary>Save, Save As, Revert, Delete, Play, Main Menu and Share.</summary>
public partial class MenuEditorUtility
{
    public const string OverwriteQuestion = "Overwrite your level \"{0}\"?";
    public const string LeaveQuestion = "Save changes before leaving?";
    public const string DeleteQuestion = "Delete \"{0}\"?";

    /// <summary>
    /// Saves through the naming routine, asking first where it says so; <paramref name="then"/> runs after a save.
    /// False when the save was refused or is waiting for an answer.
    /// </summary>
    bool SaveThen(bool askForOwnBaseline, Action<VemkaLevel>? then)
    {
        var plan = EditorSaveNaming.PlanSave(typedName, oldVemkaLevel, EditorSaveNaming.StoredType, askForOwnBaseline);
        switch (plan.outcome)
        {
            case EditorSaveNaming.Outcome.Refused:
                Toast(plan.message ?? EditorSaveNaming.BlankNameMessage);
                return false;
            case EditorSaveNaming.Outcome.AskOverwrite when dialog != null:
                dialog.Show(() => { ActualSave(plan); then?.Invoke(oldVemkaLevel); }, null, null, string.Format(OverwriteQuestion, plan.name));
                return false;
            default:
                ActualSave(plan);
                then?.Invoke(oldVemkaLevel);
                return true;
        }
    }

    /// <summary>
    /// The one save step of Save, Save As and the saves before test play or leaving: the live level is stored under
    /// the planned name as the player's own, with the creator name; only once the new text is stored does a renamed
    /// own level's old name go. The final name is already in the field and the running level.
    /// </summary>
    public void ActualSave(EditorSaveNaming.Plan plan)
    {
        string name = plan.name;
        ShowName(name);
        var record = LevelMan.SerializeVemkaLevel();
        record.levelName = name;
        record.levelType = VemkaLevelType.UserMade;
        record.winStatus = VemkaLevelWinStatus.None;
        record.creatorName = userName;
        LevelDatabase.SaveLevel(name, record, !plan.asNew);
        if (!LevelDatabase.HasLevelWithName(name))
        {
            Toast("Could not save " + name);
            return;
        }
        if (plan.deleteAfter is { } old && old != name && LevelStores.userLevels.HasKey(LevelDatabase.LevelKey(old)))
            LevelDatabase.DeleteLevel(old);
        oldVemkaLevel = record;
        anyChanges = false;
        if (plan.asNew)
        {
            // A new level beside the old: the unsaved marker is left as it was.
            Toast("Saved new level " + name);
            PerEngineNow.OnSaveLevel?.Invoke(oldVemkaLevel);
            return;
        }
        Toast("Saved " + name);
        if (saveButtonNotifGizmo != null) saveButtonNotifGizmo.SetActive(false);
        Log.Info("Saved " + name + "\n" + record.GetLevelString(false), this);
        Log.Info("Creator name on save - " + record.creatorName, this);
    }

    public void OnSaveClick() => SaveThen(true, saved => PerEngineNow.OnSaveLevel?.Invoke(saved));

    public void OnSaveAsClick()
    {
        var plan = EditorSaveNaming.PlanSaveAs(typedName, EditorSaveNaming.StoredType);
        if (plan.outcome == EditorSaveNaming.Outcome.Refused) { Toast(plan.message ?? EditorSaveNaming.BlankNameMessage); return; }
        ActualSave(plan);
    }

    public void OnRevertClick()
    {
        var lm = LevelMan.instance;
        if (lm != null) lm.LoadLevel_DeserializeSpawn(oldVemkaLevel.GetLevelString(true));
        string name = oldVemkaLevel.levelName ?? "";
        if (oldVemkaLevel.levelType is VemkaLevelType.Dev or VemkaLevelType.Imported) name += EditorSaveNaming.RemixSuffix;
        if (levelNameInput != null) levelNameInput.text = name;
        if (lm != null) lm.curLevelName = name;
        anyChanges = false;
    }

    public void OnDeleteClick()
    {
        if (dialog == null) { OnDeleteYes(); return; }
        dialog.Show(OnDeleteYes, null, null, string.Format(DeleteQuestion, oldVemkaLevel.levelName));
    }

    /// <summary>
    /// Deletes the level being edited, the baseline's own: only the player's own or an imported level, and only from
    /// the user-level store, whatever the name field holds now.
    /// </summary>
    public void OnDeleteYes()
    {
        string name = oldVemkaLevel.levelName ?? "";
        bool deletable = oldVemkaLevel.levelType is VemkaLevelType.UserMade or VemkaLevelType.Imported
                         && LevelStores.userLevels.HasKey(LevelDatabase.LevelKey(name));
        if (!deletable || !LevelDatabase.DeleteLevel(name))
        {
            // Nothing was deleted, so unsaved changes are still unsaved.
            Toast("Level Not Found " + name);
            return;
        }
        Toast("Deleted " + name);
        var lm = LevelMan.instance;
        if (lm != null && lm.LoadLevel_DeserializeSpawn(LevelDatabase.GetDefaultLevel()))
            oldVemkaLevel = LevelMan.SerializeVemkaLevel();
        anyChanges = false;
        ShowName(oldVemkaLevel.levelName ?? "");
    }

    public void OnPlayClick()
    {
        if (CheckForLevelChanges())
        {
            SaveThen(false, saved =>
            {
                PerEngineNow.OnSaveLevel?.Invoke(saved);
                var cur = LevelMan.GetCurVemkaLevel();
                GlobalSignals.OnLevelStart.Trigger(cur.levelName, cur.creatorName);
                StartEditorPlay();
            });
            return;
        }
        StartEditorPlay();
    }

    void StartEditorPlay()
    {
        var menu = MenuUI.instance;
        menu?.SetPage(menu.editorPlayMode);
        if (WinMan.instance != null) WinMan.instance.isEditorPlayMode = true;
        PerEngineNow.OnPlayLevel?.Invoke(oldVemkaLevel);
    }

    public void OnMainMenuClick() => RequestLeave(() => { var m = MenuUI.instance; m?.SetPage(m.mainMenu); });

    /// <summary>Every way out of the editor comes here: with unsaved changes the player is asked first.</summary>
    public void RequestLeave(Action leave)
    {
        if (!CheckForLevelChanges() || dialog == null) { leave(); return; }
        dialog.Show(
            onYes: () => SaveThen(false, _ => leave()),
            onNo: () => { OnRevertClick(); leave(); },
            onCancel: () => { },
            question: LeaveQuestion);
    }

    public void OnShareClick()
    {
        CheckForLevelChanges();
        if (shareMenu == null) return;
        shareMenu.gameObject.SetActive(true);
        var record = LevelMan.SerializeVemkaLevel();
        record.creatorName = UsernameManager.instance?.username ?? "";
        shareMenu.SetLevel(record);
    }

    public void SwagOnSharing() => shareTweetSound?.Play();
}
