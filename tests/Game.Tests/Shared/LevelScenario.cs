namespace Game.Tests.Shared;

/// <summary>Level rows and a move string played through the game's level runtime, the error lines logged on the way.</summary>
static class LevelScenario
{
    /// <summary>The small level's part of the layout after the moves; a level that cannot run fails with its reason.</summary>
    public static string Play(string level, string moves, out List<string> errors, string? label = null)
    {
        var errs = new List<string>();
        void OnLog(LogLevel l, string m, EngineObject? c) { if (l == LogLevel.Error) errs.Add(m); }
        Log.OnLog += OnLog;
        try
        {
            string? grid = LevelReplay.Run(ReplayField.LevelText(level), moves, out string? error);
            Assert.True(grid != null, label == null ? error : label + ": " + error);
            errors = errs;
            return ReplayField.Crop(grid!, level);
        }
        finally { Log.OnLog -= OnLog; }
    }

    /// <summary>One row of a scenario table: after the moves the rows are the expected ones and nothing logged an error.</summary>
    public static void Check(string name, string level, string moves, string expected)
    {
        string got = Play(level, moves, out var errors, name);
        Assert.True(SimHarness.Normalize(expected) == got, name + "\n" + got);
        Assert.Empty(errors);
    }
}
