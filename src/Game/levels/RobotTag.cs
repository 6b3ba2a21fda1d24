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
    public Tilemap? _tilemap;

    /// <summary>The first character of the object's name, as a one-character text.</summary>
    public string id => string.IsNullOrEmpty(gameObject.name) ? "" : gameObject.name.Substring(0, 1);

    /// <summary>The tilemap the robot belongs to; while unset, the level tilemap, which is then kept.</summary>
    public Tilemap? tilemap
    {
        get
        {
            if (_tilemap == null) _tilemap = MainLevelTilemap.instance?.levelTilemap;
            return _tilemap;
        }
        set => _tilemap = value;
    }

    /// <summary>A preview stands still: its own animators and those of its children stop.</summary>
    public void SetPreview(bool isPreview)
    {
        IsPreview = isPreview;
        foreach (var a in gameObject.GetComponentsInChildren<Animator>(true)) a.enabled = !isPreview;
    }
}
