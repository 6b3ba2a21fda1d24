/// <summary>Starts the default level in play mode once, before the first frame.</summary>
public class DefaultLevelStart : MonoBehaviour
{
    public override void Start()
    {
        var lm = LevelMan.instance;
        if (lm == null)
        {
            Log.Error("[DefaultLevelStart] The scene has no level runtime; no level is started", this);
            return;
        }
        var level = VemkaLevel.GetLevelFromString(LevelDatabase.GetDefaultLevel());
        lm.LoadLevelPlayMode(level, level.levelName, level.creatorName);
    }
}
