/// <summary>The older seeding of the level store from a list of level texts, run each time it is enabled.</summary>
public class InitLevelLoader : MonoBehaviour
{
    public List<string> initLevels = new();

    public override void OnEnable()
    {
        int count = 0;
        foreach (var text in initLevels)
        {
            if (!LevelMan.IsValidLevelText(text)) continue;
            // Each text under its own title: one shared name would keep only the first level and drop the rest.
            LevelDatabase.SaveLevel(VemkaLevel.GetLevelFromString(text).levelName, text, false);
            count++;
        }
        Log.Info("Initialized with " + count + " initial levels", this);
    }
}
