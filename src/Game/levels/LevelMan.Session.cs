public partial class LevelMan
{
    /// <summary>The stored record of the running level; the default level when nothing is stored under its name.</summary>
    public static VemkaLevel GetCurVemkaLevel()
    {
        var lm = instance;
        return LevelDatabase.LoadVemkaLevel(lm != null ? lm.curLevelName : "NewLevel");
    }

    /// <summary>The stored record with the live title and layout applied (the creator becomes the default).</summary>
    public static VemkaLevel SerializeVemkaLevel()
    {
        var level = GetCurVemkaLevel();
        var lm = instance;
        if (lm != null) level.SetFromString(lm.SerializeLevel());
        return level;
    }

    /// <summary>
    /// Reset button and key: with fewer than two undo snapshots a single undo; otherwise every robot back on its
    /// start cell and an empty history.
    /// </summary>
    public static void ResetLevel(bool userAction)
    {
        var lm = instance;
        if (lm == null) return;
        var undo = UndoMan.instance;
        if (undo != null && undo.stepCounter < 2)
        {
            undo.Undo();
            return;
        }
        GlobalSignals.OnResetLevel.Trigger();
        var level = SerializeVemkaLevel();
        lm.LoadLevel_DeserializeSpawn(level.GetLevelString(true));
        if (userAction) Raise(PerEngineNow.OnUserResetLevel, level);
        lm.PlayResetSound();
    }

    /// <summary>The pause menu's give-up: only a report; the level stays as it is.</summary>
    public static void InvokeGiveUpLevel()
    {
        PerEngineNow.OnUserGiveUpLevel?.Invoke(GetCurVemkaLevel());
    }

    /// <summary>Wipes both level stores and copies the built-in levels back in.</summary>
    public void DeletePrefsAndReloadLevels()
    {
        DeleteEverything();
        var init = WorldMapInitLevels.instance;
        if (init != null) init.InitAllLevelsFromWorldMap();
        else Log.Warning("[LevelMan] No built-in level copy in the scene; the level stores stay empty", this);
    }

    public void DeleteEverything()
    {
        LevelDatabase.DeleteAllPreferences();
        Log.Warning("[LevelMan] All stored levels and progress were deleted. This cannot be undone.", this);
    }

    public void PrintAllLevels()
    {
        var sb = new System.Text.StringBuilder("ALL LEVELS\n");
        foreach (var name in LevelDatabase.LoadAllLevelNames()) sb.Append(name).Append('\n');
        Log.Info(sb.ToString(), this);
    }
}
