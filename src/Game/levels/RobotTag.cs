/// <summary>
/// The identity of a robot, on its root object: its kind and, through the object's name (which begins with its
/// template's name), its one-character code in level text.
/// </summary>
public partial class RobotTag : MonoBehaviour
{
    public RobotType.BotType botType = RobotType.BotType.Default;
    /// <summary>Character name of the robot; two robots of one kind but different names behave apart.</summary>
    public string robotName = "";
    public bool IsPreview = false;

    /// <summary>The first character of the object's name, as a one-character text.</summary>
    public string id => string.IsNullOrEmpty(gameObject.name) ? "" : gameObject.name.Substring(0, 1);
}
