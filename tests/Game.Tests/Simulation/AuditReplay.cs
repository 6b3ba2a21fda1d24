using Game.Tests.Shared;

namespace SimulationAudit;

/// <summary>Plays a small level (top-left corner of a walled 18 x 10 field) through the real level runtime.</summary>
static class AuditReplay
{
    public static void Reset()
    {
    }

    /// <summary>The small level's part of the layout after the moves, with the error lines logged on the way.</summary>
    public static string Play(string level, string moves, out List<string> errors)
        => LevelScenario.Play(level, moves, out errors);

    public static string Rows(string level) => SimHarness.Normalize(level);

    /// <summary>The grid mover of the first robot of a kind in a loaded replay.</summary>
    public static UberGridMover Mover(LevelReplay replay, RobotType.BotType kind, int index = 0) =>
        replay.area.robotManager.spawnedRobots.Where(r => r.IsAlive() && r.botType == kind).ElementAt(index).GetComponent<UberGridMover>()!;
}
