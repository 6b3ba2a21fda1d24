/// <summary>A button that starts a level in play mode: the level stored under its name, else the default level.</summary>
public class MenuPlayLevelButton : MonoBehaviour
{
    /// <summary>The level to start; empty: the default level.</summary>
    public string levelName = "";

    Button? _button;

    public Button? button => this.Own(ref _button);

    public override void OnEnable() => button?.onClick.AddListener(Play);

    public override void OnDisable() => button?.onClick.RemoveListener(Play);

    public void Play()
    {
        var levelMan = LevelMan.instance;
        if (levelMan == null)
        {
            Log.Warning("[MenuPlayLevelButton] No level runtime in the scene; nothing to play", this);
            return;
        }
        var level = string.IsNullOrEmpty(levelName)
            ? VemkaLevel.GetLevelFromString(LevelDatabase.GetDefaultLevel())
            : LevelDatabase.LoadVemkaLevel(levelName);
        levelMan.LoadLevelPlayMode(level, level.levelName, level.creatorName);
    }
}
