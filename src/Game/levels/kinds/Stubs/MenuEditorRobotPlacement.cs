/// <summary>
/// Minimal form of the editor's robot tool: the two placement events the snake hears, and the clearing under a
/// placed robot, which raises them and clears nothing yet.
/// </summary>
[MinimalStandIn]
public class MenuEditorRobotPlacement : MonoBehaviour
{
    static MenuEditorRobotPlacement? _instance;
    public static MenuEditorRobotPlacement? instance => SceneLookup.Find(ref _instance);

    /// <summary>Raised at a drop before anything is cleared.</summary>
    public static event Action<RobotTag>? OnPreDonePlacingRobot;
    /// <summary>Raised at a drop after the clearing.</summary>
    public static event Action<RobotTag>? OnDonePlacingRobot;

    /// <summary>Clears under a placed robot; true when another robot was deleted (never, in this form).</summary>
    public bool ClearTilesAndBotsBelow(RobotTag? bot)
    {
        if (bot == null) return false;
        OnPreDonePlacingRobot?.Invoke(bot);
        OnDonePlacingRobot?.Invoke(bot);
        return false;
    }
}
