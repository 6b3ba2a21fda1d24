namespace SimulationAudit;

/// <summary>Plays a small level (top-left corner of a walled 18 x 10 field) through the real level runtime.</summary>
static class AuditReplay
{
    public static void Reset()
    {
        Scene.CreateNew();
        Time.Reset();
        Input.ResetAll();
    }

    /// <summary>The small level's part of the layout after the moves, with the error lines logged on the way.</summary>
    public static string Play(string level, string moves, out List<string> errors)
    {
        var errs = new List<string>();
        void OnLog(LogLevel l, string m, EngineObject? c) { if (l == LogLevel.Error) errs.Add(m); }
        Log.OnLog += OnLog;
        try
        {
            string? grid = LevelReplay.Run(ReplayField.LevelText(level), moves, out string? error);
            Assert.True(grid != null, error);
            errors = errs;
            return ReplayField.Crop(grid!, level);
        }
        finally { Log.OnLog -= OnLog; }
    }

    public static string Rows(string level) => SimHarness.Normalize(level);

    /// <summary>The grid mover of the first robot of a kind in a loaded replay.</summary>
    public static UberGridMover Mover(LevelReplay replay, RobotType.BotType kind, int index = 0) =>
        replay.area.robotManager.spawnedRobots.Where(r => r.IsAlive() && r.botType == kind).ElementAt(index).GetComponent<UberGridMover>()!;
}
