/// <summary>After every issued move, logs the direction and the main robot's logical cell ("Move (1, 0): main robot at (-5, -2)").</summary>
public class MainRobotMoveLog : MonoBehaviour
{
    public const string Prefix = "Move ";

    public override void OnEnable() => GridMoverSystem.OnSuccessfulMove += OnMove;
    public override void OnDisable() => GridMoverSystem.OnSuccessfulMove -= OnMove;

    void OnMove(Vector2Int direction)
    {
        var cell = MainRobotCell();
        Log.Info(Prefix + direction + ": main robot at " + (cell?.ToString() ?? "none"));
    }

    /// <summary>The logical cell of the first main robot of the level, none without one.</summary>
    public static Vector2Int? MainRobotCell()
    {
        var rm = RobotManager.instance;
        if (rm == null) return null;
        foreach (var robot in rm.spawnedRobots)
        {
            if (!robot.IsAlive() || robot.botType != RobotType.BotType.MainBot || robot.IsPreview) continue;
            if (LevelReplay.TryLogicalCell(robot, robot.GetComponent<GridMoverBase>(), out var cell)) return cell;
        }
        return null;
    }
}
